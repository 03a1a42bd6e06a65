/*
 * Defines a street scene for level pictures: the zones where objects may go, and the houses,
 * pavement and road painted behind them. The two halves agree only through coordinates, so the
 * bottom edge of a row zone has to match the ledge or ground line that PaintBackdrop draws at that
 * height. PaintBackdrop works from back to front, from the sky to the road, and takes its random
 * choices from the Random it is given.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Street : Theme
{
    /// <summary>
    /// Pavement is the y where the house fronts end and the walk begins; Road is where the walk
    /// ends. Row zones stand on both, so a change here moves paint and objects together.
    /// </summary>
    private const float Pavement = 352, Road = 392;

    public override string Name => "street";
    /// <summary>
    /// PaintBackdrop tests for evening and market by exact text; day matches neither and gets plain
    /// daylight.
    /// </summary>
    public override IReadOnlyList<string> Variants { get; } = ["day", "evening", "market"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "green", "blue", "purple", "pink"],
        ["coral", "mint", "gold", "sky", "rose", "lilac", "white"],
        ["navy", "red", "forest", "gold", "slate", "cream"],
    ];

    private static readonly string[] SillPlants = ["furn_plant", "flower", "tulips", "cactus", "seedling", "fern", "vase", "sunflower"];
    private static readonly string[] SillThings = ["cat", "bird", "lantern", "pumpkin", "candle", "owl", "books", "teddy"];

    /// <summary>
    /// The sill rows end at y 196 and 266, the heights at which PaintBackdrop draws the window
    /// ledges. Shoppers and kerb stand at Road - 4 = 388, on the kerb stone painted from 386 to
    /// 396. The crate-top area is all zeros because its objects stand on what the stalls zone
    /// placed, found through the name in On, so the two names must change together.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("sky-birds", Layer.Back, R(40, 86, 690, 104), "bird", "cloud", "butterfly") { Capacity = 7, Size = 44, Picks = 2, Colours = ["white", "grey", "sky", "cream"] },
        new("sky", Layer.Back, R(40, 86, 690, 104), "balloon", "bird", "cloud", "kite") { Capacity = 7, Size = 44, Colours = ["white", "red", "yellow", "sky", "pink"] },
        .. Halves(new("upper-sill-plants", Layer.Mid, R(16, 0, 704, 196), SillPlants) { Flow = ZoneFlow.Row, Capacity = 12, Size = 40 }),
        .. Halves(new("upper-sill-things", Layer.Mid, R(16, 0, 704, 196), SillThings) { Flow = ZoneFlow.Row, Capacity = 12, Size = 40 }),
        .. Halves(new("lower-sill-plants", Layer.Mid, R(16, 0, 704, 266), SillPlants) { Flow = ZoneFlow.Row, Capacity = 12, Size = 40 }),
        .. Halves(new("lower-sill-things", Layer.Mid, R(16, 0, 704, 266), SillThings) { Flow = ZoneFlow.Row, Capacity = 12, Size = 40 }),
        .. Halves(new("wall-hangings", Layer.Mid, R(24, 300, 696, 316), "wallclock", "sign", "lantern", "wreath", "pennant") { Capacity = 8, Size = 38, Picks = 2 }),
        .. Halves(new("street-furniture", Layer.Mid, R(20, 0, 700, Pavement), "hydrant", "sign", "lamppost", "furn_bench", "furn_tree", "bush") { Flow = ZoneFlow.Row, Capacity = 8, Size = 74, Shrink = 0.15f }),
        new("stalls", Layer.Mid, R(20, 0, 700, Pavement), "crate", "barrel", "sack", "furn_plant", "pennant") { Flow = ZoneFlow.Row, Capacity = 9, Size = 56 },
        new("crate-top", Layer.Mid, R(0, 0, 0, 0), "apple", "pumpkin", "loaf", "jar", "bottle", "cat") { On = "stalls", Capacity = 4, Size = 36 },
        .. Halves(new("shoppers", Layer.Front, R(20, 0, 700, Road - 4), "backpack", "sack", "gift", "balloon", "teddy", "books", "cup") { Flow = ZoneFlow.Row, Capacity = 14, Size = 42 }),
        .. Halves(new("kerb", Layer.Front, R(20, 0, 700, Road - 4), "cat", "gift", "ball", "bucket", "duck", "backpack", "bird", "sack") { Flow = ZoneFlow.Row, Capacity = 14, Size = 42 }),
        new("traffic", Layer.Front, R(60, 420, 660, 500), "car") { Capacity = 6, Size = 66, Shrink = 0.15f, Picks = 1 },
        new("road-things", Layer.Front, R(60, 420, 660, 500), "ball", "balloon", "duck", "sign", "crate") { Capacity = 6, Size = 44, Picks = 2 },
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var evening = variant == "evening";
        Sky(c, evening ? new SKColor(0x3A, 0x3E, 0x8A) : new SKColor(0x84, 0xCC, 0xF8), evening ? new SKColor(0xF4, 0xA0, 0x8A) : new SKColor(0xE4, 0xF6, 0xFF), 330);
        // Evening skips this random draw, so the same seed gives different houses in evening than
        // by day.
        if (!evening) CloudShape(c, Range(rng, 40, 300), 50, 0.8f);
        // A row of house fronts, each with two floors of windows above a ledge.
        var x = -10f;
        while (x < Scene.Width)
        {
            var w = Range(rng, 130, 180);
            // Of the heights, only the roof line varies; windows, ledges and doors stay at fixed
            // heights so that the zones fit whichever houses come up.
            var top = Range(rng, 104, 132);
            var t = Tones.Get(OneOf(rng, new[] { "pink", "yellow", "teal", "orange", "blue", "cream", "mint", "lilac", "coral" }));
            var front = new SKRect(x, top, x + w, Pavement);
            using (var fp = Vertical(front, t.Light, t.Mid)) c.DrawRect(front, fp);
            using (var brick = Stroke(t.Dark.WithAlpha(40), 1.5f))
                for (var by = top + 12; by < Pavement; by += 14) c.DrawLine(x, by, x + w, by, brick);
            using (var edge = Stroke(t.Dark, 3)) c.DrawRect(front, edge);
            using var roof = new SKPath(); roof.MoveTo(x - 8, top); roof.LineTo(x + w / 2, top - 40); roof.LineTo(x + w + 8, top); roof.Close();
            Blob(c, roof, Tones.Get(OneOf(rng, new[] { "red", "brown", "slate", "navy" })), 3);
            using (var door = Vertical(new SKRect(0, 290, 1, Pavement), new SKColor(0x9A, 0x5A, 0x28), new SKColor(0x6E, 0x3E, 0x1A))) c.DrawRoundRect(new SKRect(x + w / 2 - 18, 300, x + w / 2 + 18, Pavement), 8, 8, door);
            using var glass = Vertical(new SKRect(0, 150, 1, 196), evening ? new SKColor(0xFF, 0xE0, 0x90) : new SKColor(0xCF, 0xEE, 0xFF), evening ? new SKColor(0xFF, 0xB8, 0x50) : new SKColor(0x8C, 0xCC, 0xF0));
            using var frame = Stroke(SKColors.White, 4);
            foreach (var (wy, sill) in new[] { (152f, 196f), (222f, 266f) })
            {
                // Both windows are 36 wide and sit 16 in from the walls. At the least width of 130
                // they span x + 16 to x + 52 and x + 78 to x + 114, leaving 26 between them.
                foreach (var wx in new[] { x + 16, x + w - 52 })
                { var r = new SKRect(wx, wy, wx + 36, wy + 40); c.DrawRect(r, glass); c.DrawRect(r, frame); using var bar = Stroke(SKColors.White, 2); c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, bar); }
                Chunky(c, new SKRect(x + 2, sill, x + w - 2, sill + 8), 2, Tones.Get("cream"), 2);
            }
            // The awning fills the space from 284 to 300, between the lower ledge and the top of
            // the door. Its colour costs one more random draw per house.
            if (variant == "market") { using var awn = new SKPath(); awn.MoveTo(x + 8, 284); awn.LineTo(x + w - 8, 284); awn.LineTo(x + w, 300); awn.LineTo(x, 300); awn.Close(); Blob(c, awn, Tones.Get(OneOf(rng, new[] { "red", "green", "blue", "gold" })), 2); }
            x += w;
        }
        using (var walk = Vertical(new SKRect(0, Pavement, Scene.Width, Road), new SKColor(0xDC, 0xDC, 0xE0), new SKColor(0xB8, 0xBA, 0xC2))) c.DrawRect(0, Pavement, Scene.Width, Road - Pavement, walk);
        using (var slab = Stroke(new SKColor(0x9A, 0x9C, 0xA8, 140), 1.5f)) for (var sx = 0f; sx < Scene.Width; sx += 48) c.DrawLine(sx, Pavement, sx - 8, Road, slab);
        // Drawn after the walk so that it hides the lower ends of the slab lines; the road then
        // starts at its bottom edge, Road + 4.
        Chunky(c, new SKRect(0, Road - 6, Scene.Width, Road + 4), 1, Styles["grey"], 3);
        using (var road = Vertical(new SKRect(0, Road, Scene.Width, Scene.Height), new SKColor(0x6A, 0x6E, 0x78), new SKColor(0x4A, 0x4E, 0x58))) c.DrawRect(0, Road + 4, Scene.Width, Scene.Height - Road, road);
        using var line = Fill(new SKColor(0xFF, 0xF0, 0xA0));
        for (var lx = 10f; lx < Scene.Width; lx += 90) c.DrawRoundRect(new SKRect(lx, 456, lx + 50, 464), 3, 3, line);
        // Painted last so that the faint light tints houses and road as well as sky.
        if (evening) using (var glow = Radial(new SKPoint(360, 300), 420, new SKColor(255, 200, 120, 40), new SKColor(255, 200, 120, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, glow);
    }
}
