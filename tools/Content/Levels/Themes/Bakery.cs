/*
 * Describes a bakery scene in two linked parts: Zones lists the areas for items with the item
 * names each one takes, and PaintBackdrop draws the room behind them. The shelf constants join the
 * two, since one y value is both the lower edge of a zone and the top of a painted board.
 * PaintBackdrop works from back to front, with later shapes covering the edges of earlier ones, so
 * its order matters. The variant string selects colours and extras, while rng is used for the wall
 * colour.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Bakery : Theme
{
    /// <summary>
    /// Each y value feeds both zone rectangles and the board painted at that height, so changing
    /// one moves items and woodwork together. The trays and shine in the counter use fixed numbers
    /// and do not follow.
    /// </summary>
    private const float TopShelf = 132, MidShelf = 236, Counter = 352;

    public override string Name => "bakery";
    public override IReadOnlyList<string> Variants { get; } = ["morning", "evening", "festive"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["pink", "yellow", "teal", "red", "purple", "white"],
        ["rose", "mint", "lilac", "gold", "sky", "cream"],
        ["red", "forest", "gold", "white", "plum", "coral"],
    ];

    /// <summary>
    /// These lists are static because Zones is filled by an instance initialiser, and C# does not
    /// let that read instance members.
    /// </summary>
    private static readonly string[] Breads = ["loaf", "croissant", "pretzel", "sack", "jar", "rollingpin"];
    private static readonly string[] Sweets = ["cake", "pie", "cupcake", "donut", "cookie", "icecream", "lollipop"];
    private static readonly string[] Counters = ["cupcake", "donut", "cookie", "cup", "teapot", "jar", "cake", "vase", "candle"];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("top-breads", Layer.Mid, R(30, 0, 690, TopShelf), Breads) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("top-sweets", Layer.Mid, R(30, 0, 690, TopShelf), Sweets) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("middle-breads", Layer.Mid, R(30, 0, 690, MidShelf), Breads) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("middle-sweets", Layer.Mid, R(30, 0, 690, MidShelf), Sweets) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("counter-treats", Layer.Mid, R(30, 0, 690, Counter), Counters) { Flow = ZoneFlow.Row, Capacity = 12, Size = 50 }),
        .. Halves(new("counter-tools", Layer.Mid, R(30, 0, 690, Counter), "rollingpin", "kettle", "teapot", "jar", "bottle", "hourglass", "furn_plant") { Flow = ZoneFlow.Row, Capacity = 10, Size = 50 }),
        .. Halves(new("wall", Layer.Mid, R(40, 262, 680, 300), "wallclock", "furn_frame", "wreath", "pennant", "sign", "lantern") { Capacity = 8, Size = 42, Picks = 2 }),
        .. Halves(new("floor", Layer.Front, R(40, 440, 690, 500), "sack", "crate", "barrel", "cat", "bucket", "furn_plant", "gift") { Capacity = 14, Size = 54 }),
        .. Halves(new("customers", Layer.Front, R(40, 440, 690, 500), "teddy", "duck", "backpack", "cat", "balloon", "gift", "books") { Capacity = 12, Size = 50 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        // Morning has no test of its own: it is what remains when neither evening nor festive
        // matches. Evening takes plum without a random pick.
        var wall = Tones.Get(variant == "evening" ? "plum" : variant == "festive" ? OneOf(rng, new[] { "red", "forest" }) : OneOf(rng, new[] { "cream", "pink", "mint", "sky", "yellow" }));
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, Counter), Lighter(wall.Light, 0.25f), Lighter(wall.Mid, 0.15f))) c.DrawRect(0, 0, Scene.Width, Counter, w);
        // Half-timber panels: small bricks behind the shelves.
        using (var mortar = Stroke(Lighter(wall.Light, 0.5f).WithAlpha(120), 2))
            for (var y = 0; y < Counter; y += 22)
            {
                c.DrawLine(0, y, Scene.Width, y, mortar);
                // Integer division gives the row number, and its parity shifts alternate rows by
                // half a brick: y 0 starts at x -24, y 22 at x 0, y 44 at -24 again. The last row
                // starts at 330 and ends exactly at the counter, 352.
                for (var x = (y / 22) % 2 * 24 - 24; x < Scene.Width; x += 48) c.DrawLine(x, y, x, y + 22, mortar);
            }
        var wood = Tones.Get("brown");
        foreach (var y in new[] { TopShelf, MidShelf })
        {
            Shadow(c, new SKRect(20, y + 4, Scene.Width - 20, y + 22), 4, 5, 70);
            Chunky(c, new SKRect(14, y, Scene.Width - 14, y + 14), 3, wood, 4);
            using var lip = Fill(Tones.Get("cream").Mid); for (var x = 20f; x < Scene.Width - 20; x += 28) c.DrawCircle(x, y + 14, 6, lip);
        }
        // The glass counter with trays inside and a wooden top.
        using (var glass = Vertical(new SKRect(0, Counter, Scene.Width, 440), new SKColor(0xE8, 0xF8, 0xFF), new SKColor(0xB8, 0xD8, 0xE8))) c.DrawRect(0, Counter + 12, Scene.Width, 440 - Counter - 12, glass);
        using (var tray = Fill(new SKColor(0xF2, 0xCF, 0x8E)))
            for (var x = 20f; x < Scene.Width; x += 46) { c.DrawOval(new SKRect(x, 396, x + 34, 414), tray); }
        using (var shine = Stroke(new SKColor(255, 255, 255, 160), 4)) { c.DrawLine(40, 372, 90, 430, shine); c.DrawLine(380, 372, 430, 430, shine); }
        Chunky(c, new SKRect(0, Counter, Scene.Width, Counter + 14), 2, wood, 4);
        Chunky(c, new SKRect(0, 436, Scene.Width, 446), 2, wood, 3);
        using (var floor = Vertical(new SKRect(0, 446, Scene.Width, Scene.Height), new SKColor(0xE8, 0xD8, 0xC0), new SKColor(0xC8, 0xB0, 0x90))) c.DrawRect(0, 446, Scene.Width, Scene.Height - 446, floor);
        using (var tile = Stroke(new SKColor(0xA8, 0x90, 0x70, 90), 2)) for (var x = 0f; x < Scene.Width; x += 40) c.DrawLine(x, 446, x - 20, Scene.Height, tile);
        if (variant == "festive") Bunting(c, 0, 14, Scene.Width, 14, 18, ["red", "gold", "forest", "white"]);
        // Painted last so the warm tint, which fades to nothing 420 from its centre, falls on
        // everything drawn above.
        if (variant == "evening") using (var glow = Radial(new SKPoint(360, 100), 420, new SKColor(255, 210, 140, 70), new SKColor(255, 210, 140, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, glow);
    }
}
