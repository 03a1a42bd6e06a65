/*
 * Supplies the zones and paintwork for a living room with a window, a wall shelf, furniture and a
 * floor strewn with things. Several zones depend on painted surfaces: sill zones end at 212 and
 * wall-shelf zones at 206, the tops of the sill and plank drawn by PaintBackdrop. Those numbers
 * are repeated by hand, so move them in pairs. The backdrop works forward from wall and floor to
 * window, curtains and shelf, with light last. Wallpaper draws the wall's pattern and is open to
 * the rest of the assembly.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class LivingRoom : Theme
{
    /// <summary>
    /// Line where wall meets floor. The sofa, cabinet and lamp zones end at 380, which is 50 below
    /// it, so they are measured to the floor and not to the skirting.
    /// </summary>
    private const float FloorY = 330;

    public override string Name => "living room";
    public override IReadOnlyList<string> Variants { get; } = ["day", "evening", "sunny"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "green", "blue", "purple", "pink", "teal"],
        ["coral", "mint", "lilac", "sky", "gold", "rose", "teal"],
        ["navy", "forest", "plum", "gold", "coral", "sand", "red"],
    ];

    /// <summary>
    /// Shared by "wall-shelf" and "cabinet-top", so an edit changes what both may hold.
    /// </summary>
    private static readonly string[] Shelf = ["books", "vase", "jar", "candle", "globe", "hourglass", "teapot", "cup", "owl", "cactus"];

    /// <summary>
    /// "cushions" and "sofa-pets" both name "sofa" in On, and other pairs repeat one rectangle with
    /// different pieces. Keep such pairs in step when moving them, and keep each On equal to an
    /// existing zone name.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("rug", Layer.Back, R(250, 0, 470, 496), "furn_rug") { Flow = ZoneFlow.Row, Size = 230, Shrink = 0, Capacity = 1, Candidates = false },
        .. Halves(new("wall-art", Layer.Mid, R(230, 96, 700, 176), "furn_frame", "wallclock", "wreath", "pennant", "kite", "star") { Capacity = 10, Size = 52 }),
        new("wall-shelf", Layer.Mid, R(474, 0, 700, 206), Shelf) { Flow = ZoneFlow.Row, Capacity = 6, Size = 44 },
        new("wall-shelf-plants", Layer.Mid, R(474, 0, 700, 206), "cactus", "seedling", "fern", "vase", "tulips", "furn_plant", "wateringcan") { Flow = ZoneFlow.Row, Capacity = 6, Size = 44 },
        new("sill-things", Layer.Mid, R(60, 0, 180, 212), "cat", "owl", "candle", "books", "cup", "duck", "hourglass") { Flow = ZoneFlow.Row, Capacity = 3, Size = 40, Picks = 2 },
        new("sill", Layer.Mid, R(60, 0, 180, 212), "furn_plant", "cactus", "vase", "cup", "candle", "seedling", "tulips") { Flow = ZoneFlow.Row, Capacity = 3, Size = 40, Picks = 2 },
        new("sofa", Layer.Mid, R(180, 0, 350, 380), "furn_sofa") { Flow = ZoneFlow.Row, Size = 190, Shrink = 0, Capacity = 1, Candidates = false },
        new("cushions", Layer.Mid, R(0, 0, 0, 0), "cushion", "cat", "teddy", "books", "owl", "duck") { On = "sofa", Capacity = 3, Size = 44, Picks = 2 },
        new("sofa-pets", Layer.Mid, R(0, 0, 0, 0), "cat", "owl", "teddy", "duck", "robot", "drum") { On = "sofa", Capacity = 3, Size = 44, Picks = 2 },
        new("cabinet", Layer.Mid, R(560, 0, 650, 380), "furn_cabinet") { Flow = ZoneFlow.Row, Size = 140, Shrink = 0, Capacity = 1, Candidates = false },
        new("cabinet-top", Layer.Mid, R(0, 0, 0, 0), Shelf) { On = "cabinet", Capacity = 3, Size = 42 },
        new("lamp", Layer.Mid, R(390, 0, 520, 380), "furn_lamp", "furn_plant", "furn_chair", "furn_cabinet") { Flow = ZoneFlow.Row, Size = 120, Shrink = 0, Capacity = 2, Candidates = false, Picks = 2 },
        new("table", Layer.Front, R(470, 0, 640, 470), "furn_table") { Flow = ZoneFlow.Row, Size = 124, Shrink = 0, Capacity = 1, Candidates = false },
        new("table-top", Layer.Front, R(0, 0, 0, 0), "cup", "teapot", "apple", "cake", "cookie", "candle", "donut", "cupcake") { On = "table", Capacity = 3, Size = 38 },
        .. Halves(new("toys", Layer.Front, R(40, 400, 690, 498), "ball", "blocks", "teddy", "duck", "drum", "top", "train", "robot") { Capacity = 26, Size = 52 }),
        .. Halves(new("floor-plants", Layer.Front, R(40, 400, 690, 498), "furn_plant", "cactus", "fern", "tulips", "vase", "wateringcan", "seedling") { Capacity = 20, Size = 52 }),
        .. Halves(new("floor-things", Layer.Front, R(40, 400, 690, 498), "books", "gift", "cat", "furn_plant", "backpack", "candle", "vase", "sack") { Capacity = 24, Size = 52 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var wall = variant switch
        {
            "evening" => Tones.Get(OneOf(rng, new[] { "navy", "plum", "teal", "slate" })),
            "sunny" => Tones.Get(OneOf(rng, new[] { "yellow", "gold", "cream", "sand" })),
            _ => Tones.Get(OneOf(rng, new[] { "cream", "teal", "pink", "mint", "sky", "lilac" })),
        };
        // Evening walls are barely lightened. The lower colour gets 0.6 of the amount, so the
        // pairs are 0.05 and 0.03 in the evening, 0.3 and 0.18 otherwise, and the wall darkens
        // towards the floor.
        var dim = variant == "evening" ? 0.05f : 0.3f;
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, FloorY), Lighter(wall.Light, dim), Lighter(wall.Mid, dim * 0.6f))) c.DrawRect(0, 0, Scene.Width, FloorY, w);
        Wallpaper(c, rng, new SKRect(0, 0, Scene.Width, FloorY), wall);
        // Floor boards with staggered joints.
        using (var floor = Vertical(new SKRect(0, FloorY, Scene.Width, Scene.Height), new SKColor(0xD8, 0x9E, 0x62), new SKColor(0xA8, 0x6C, 0x3A))) c.DrawRect(0, FloorY, Scene.Width, Scene.Height - FloorY, floor);
        using (var seam = Stroke(new SKColor(0x7A, 0x4A, 0x24, 90), 2))
            for (var y = FloorY + 28; y < Scene.Height; y += 34)
            {
                c.DrawLine(0, y, Scene.Width, y, seam);
                // Joints hang from the seam above to the next one 34 lower. Each row draws its own
                // start and spacing, so joints seldom line up. The strip between FloorY and the
                // first seam at 358 has none.
                for (var x = Range(rng, 0, 120); x < Scene.Width; x += Range(rng, 120, 200)) c.DrawLine(x, y, x, y + 34, seam);
            }
        // The skirting covers the last 14 of the wall, including any pattern there, so it must
        // follow Wallpaper.
        using (var skirt = Vertical(new SKRect(0, FloorY - 14, Scene.Width, FloorY), SKColors.White, new SKColor(0xD8, 0xDC, 0xE2))) c.DrawRect(0, FloorY - 14, Scene.Width, 14, skirt);
        // A window with a view, and a sill for small things.
        var win = new SKRect(48, 52, 192, 210);
        // Inflate returns a larger copy and leaves win alone. The sky then covers the middle, so a
        // 10-wide frame remains visible.
        Chunky(c, SKRect.Inflate(win, 10, 10), 8, Styles["white"], 4);
        var night = variant == "evening";
        using (var sky = Vertical(win, night ? new SKColor(0x1E, 0x2A, 0x5E) : new SKColor(0x7C, 0xC8, 0xF8), night ? new SKColor(0x4A, 0x5C, 0x9E) : new SKColor(0xD8, 0xF2, 0xFF))) c.DrawRect(win, sky);
        c.Save();
        // The hill's oval is 40 wider than the window on each side and half below it. Clipping
        // leaves only its crest in view, and the matching Restore is needed before the bars, sill
        // and curtains, which would otherwise be cut off too.
        c.ClipRect(win);
        // Stars stop at MidY + 20 = 151, above the hill's crest at 170.
        if (night) { Speckle(c, rng, new SKRect(win.Left, win.Top, win.Right, win.MidY + 20), 14, new SKColor(255, 255, 230, 220), 0.8f, 1.8f); Moon(c, win.Left + 100, win.Top + 34, 14, new SKColor(0x24, 0x32, 0x68)); }
        else CloudShape(c, win.Left + 30, win.Top + 50, 0.6f);
        using (var hill = Fill(night ? new SKColor(0x2E, 0x5A, 0x4A) : new SKColor(0x7C, 0xC8, 0x5A))) c.DrawOval(new SKRect(win.Left - 40, win.Bottom - 40, win.Right + 40, win.Bottom + 40), hill);
        c.Restore();
        using (var bar = Stroke(Styles["white"].Mid, 6)) { c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar); c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bar); }
        // The sill spans x 30 to 210 and its top at 212 is the bottom of both sill zones. It
        // overlaps the frame's lower edge at 220, so it is drawn after the frame.
        Chunky(c, new SKRect(win.Left - 18, 212, win.Right + 18, 224), 3, Styles["white"], 3);
        var curtain = Tones.Get(OneOf(rng, new[] { "red", "purple", "blue", "green", "coral", "gold" }));
        // Each value is a curtain's left edge. With a width of 26 they cover x 22 to 48 and 192 to
        // 218, meeting the glass without hiding it and leaving the sill zones (60 to 180) clear.
        foreach (var side in new[] { win.Left - 26, win.Right })
        {
            using var cp = Vertical(new SKRect(side, 36, side + 26, 246), curtain.Light, curtain.Mid);
            c.DrawRoundRect(new SKRect(side, 36, side + 26, 246), 10, 10, cp);
            using var fold = Stroke(curtain.Dark.WithAlpha(120), 2); c.DrawLine(side + 9, 44, side + 9, 240, fold); c.DrawLine(side + 17, 44, side + 17, 240, fold);
        }
        // The rod follows the curtains so that it crosses in front of their tops.
        using (var rod = Stroke(Styles["brown"].Dark, 5)) c.DrawLine(win.Left - 34, 38, win.Right + 34, 38, rod);
        // A plank shelf on the wall.
        Shadow(c, new SKRect(470, 208, 706, 220), 3, 4, 60);
        // The plank's top at 206 matches the wall-shelf zones, and it runs 10 past them at each
        // end.
        Chunky(c, new SKRect(464, 206, 710, 218), 3, Styles["brown"], 3);
        // Light goes over everything painted so far. At night it is centred at (460, 240) in the
        // room, by day at (120, 300), directly below the window's middle.
        if (night)
            using (var glow = Radial(new SKPoint(460, 240), 320, new SKColor(255, 220, 150, 70), new SKColor(255, 220, 150, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, glow);
        else
            using (var light = Radial(new SKPoint(120, 300), 420, new SKColor(255, 250, 220, 60), new SKColor(255, 250, 220, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, light);
    }

    /// <summary>Stripes, dots or diamonds in a lighter shade of the wall.</summary>
    internal static void Wallpaper(SKCanvas c, Random rng, SKRect area, Tone wall)
    {
        // One rng draw picks the pattern whatever the outcome, so later draws are not shifted by
        // the choice. Nothing is clipped to area: a shape that starts inside may spill over an
        // edge, and callers must paint over that or accept it.
        using var p = Fill(Lighter(wall.Light, 0.35f).WithAlpha(110));
        switch (rng.Next(3))
        {
            case 0:
                for (var x = area.Left; x < area.Right; x += 48) c.DrawRect(x, area.Top, 18, area.Height, p);
                break;
            case 1:
                // Row parity comes from the absolute y. With area.Top at 0, y 18 gives 0 and dots
                // start at 12, while y 54 gives 1 and they start at 36, half of the 48 spacing.
                // The divisor must equal the row step for rows to alternate.
                for (var y = area.Top + 18; y < area.Bottom; y += 36)
                    for (var x = area.Left + ((int)(y / 36) % 2) * 24 + 12; x < area.Right; x += 48) c.DrawCircle(x, y, 5, p);
                break;
            default:
                // Same staggering with a step of 40: row 0 starts at 0 and row 40 at 20. Each
                // diamond is centred on its point, 14 wide and 16 high, so those on the border are
                // half outside.
                for (var y = area.Top; y < area.Bottom; y += 40)
                    for (var x = area.Left + ((int)(y / 40) % 2) * 20; x < area.Right; x += 40)
                    {
                        using var d = new SKPath(); d.MoveTo(x, y - 8); d.LineTo(x + 7, y); d.LineTo(x, y + 8); d.LineTo(x - 7, y); d.Close();
                        c.DrawPath(d, p);
                    }
                break;
        }
    }
}
