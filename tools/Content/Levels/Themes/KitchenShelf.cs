/*
 * Supplies the zones and paintwork for a kitchen wall with three long shelves. The Shelves heights
 * tie the halves together: row zones end at a shelf's height, and PaintBackdrop draws a board with
 * its top at the same height. Two hanging zones go with two rails whose positions are written out
 * separately. The backdrop is built from back to front, with wall colour, then the variant's
 * pattern, then boards and brackets, then rails.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class KitchenShelf : Theme
{
    /// <summary>
    /// Board tops from high to low. Moving one carries its row zones along, but the rails at 182
    /// and 324 and the "hooks" and "hanging" rectangles are fixed numbers and must be moved by
    /// hand.
    /// </summary>
    private static readonly float[] Shelves = [150, 290, 430];

    public override string Name => "kitchen shelf";
    public override IReadOnlyList<string> Variants { get; } = ["tiles", "wood", "brick"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "green", "blue", "purple", "pink", "teal"],
        ["coral", "mint", "lilac", "sky", "gold", "rose"],
        ["navy", "forest", "plum", "red", "cream", "gold"],
    ];

    /// <summary>
    /// The three lists are shared by zones at different heights, so an edit here reaches two
    /// shelves. As statics they are ready before the instance's Zones initialiser reads them.
    /// </summary>
    private static readonly string[] Pantry = ["jar", "bottle", "cup", "teapot", "kettle", "vase", "apple", "sack", "books"];
    private static readonly string[] Baking = ["cake", "pie", "loaf", "cupcake", "donut", "cookie", "rollingpin", "pretzel", "croissant"];
    private static readonly string[] Bits = ["furn_plant", "cactus", "seedling", "hourglass", "candle", "globe", "wateringcan", "duck"];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("top-pantry", Layer.Mid, R(24, 0, 696, Shelves[0]), Pantry) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("top-baking", Layer.Mid, R(24, 0, 696, Shelves[0]), Baking) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("middle-pantry", Layer.Mid, R(24, 0, 696, Shelves[1]), Pantry) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("middle-bits", Layer.Mid, R(24, 0, 696, Shelves[1]), Bits) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("bottom-baking", Layer.Mid, R(24, 0, 696, Shelves[2]), Baking) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("bottom-bits", Layer.Mid, R(24, 0, 696, Shelves[2]), Bits) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("hooks", Layer.Mid, R(40, 180, 680, 224), "cup", "wallclock", "wreath", "lantern", "torch", "trowel") { Capacity = 8, Size = 40, Picks = 2 }),
        .. Halves(new("hanging", Layer.Mid, R(40, 322, 680, 364), "cup", "kettle", "wallclock", "rollingpin", "pennant") { Capacity = 8, Size = 40, Picks = 2 }),
        new("crates", Layer.Mid, R(40, 0, 680, Shelves[2]), "crate") { Flow = ZoneFlow.Row, Capacity = 2, Size = 80, Shrink = 0.1f, Candidates = false, Picks = 1 },
        new("crate-top", Layer.Mid, R(0, 0, 0, 0), "apple", "jar", "cup", "cat", "cookie", "pumpkin") { On = "crates", Capacity = 3, Size = 36 },
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        // The wall tone is the first draw from rng, before the variant matters, so one seed gives
        // the same wall colour in all three variants.
        var t = Tones.Get(OneOf(rng, new[] { "teal", "blue", "green", "slate", "navy", "forest", "plum", "coral" }));
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, Scene.Height), Lighter(t.Mid, 0.2f), t.Mid)) c.DrawRect(0, 0, Scene.Width, Scene.Height, w);
        switch (variant)
        {
            case "wood":
                // Each 40-wide plank gets a grain line down its middle. Its two ends are drawn
                // independently, so either may be the higher one, which is harmless for a line.
                using (var plank = Stroke(Darker(t.Mid, 0.25f).WithAlpha(90), 2))
                    for (var x = 0f; x < Scene.Width; x += 40) { c.DrawLine(x, 0, x, Scene.Height, plank); c.DrawLine(x + 20, Range(rng, 0, 500), x + 20, Range(rng, 0, 500), plank); }
                break;
            case "brick":
                using (var mortar = Stroke(new SKColor(255, 255, 255, 140), 3))
                    for (var y = 0; y < Scene.Height; y += 26)
                    {
                        c.DrawLine(0, y, Scene.Width, y, mortar);
                        // Integer arithmetic staggers the bricks: row 0 starts at -30 and row 1 at
                        // 0, then back to -30. Starting left of the canvas gives the shifted rows
                        // their cut brick at the edge.
                        for (var x = (y / 26) % 2 * 30 - 30; x < Scene.Width; x += 60) c.DrawLine(x, y, x, y + 26, mortar);
                    }
                break;
            default:
                using (var hi = Fill(new SKColor(255, 255, 255, 40)))
                    for (var y = 0; y < Scene.Height; y += 48)
                        for (var x = (y / 48) % 2 * 24 - 24; x < Scene.Width; x += 48)
                            c.DrawRoundRect(new SKRect(x + 3, y + 3, x + 45, y + 20), 4, 4, hi);
                // Grout repeats the offsets of the highlight loop (-24, then 0), so both must
                // change together. Highlights sit 3 inside each tile, clear of the 3-wide line
                // that reaches only 1.5 to each side.
                using (var grout = Stroke(new SKColor(255, 255, 255, 170), 3))
                    for (var y = 0; y < Scene.Height; y += 48)
                    {
                        c.DrawLine(0, y, Scene.Width, y, grout);
                        for (var x = (y / 48) % 2 * 24 - 24; x < Scene.Width; x += 48) c.DrawLine(x, y, x, y + 48, grout);
                    }
                break;
        }
        var wood = Tones.Get(variant == "wood" ? "cream" : "brown");
        foreach (var y in Shelves)
        {
            // The shadow goes first because the board covers most of it. Its rectangle reaches y +
            // 26 and the board ends at y + 18, leaving a strip showing below.
            Shadow(c, new SKRect(10, y + 4, Scene.Width - 10, y + 26), 4, 5, 70);
            Chunky(c, new SKRect(0, y, Scene.Width, y + 18), 3, wood, 5);
            using var bracket = Fill(wood.Dark);
            // Brackets hang from the board's underside, and Width - 70 with a width of 10 mirrors
            // the left one's 60 margin.
            c.DrawRect(60, y + 18, 10, 16, bracket); c.DrawRect(Scene.Width - 70, y + 18, 10, 16, bracket);
        }
        using var rail = Stroke(Styles["grey"].Dark, 4);
        // Each rail lies 2 below the top of its hanging zone (180 and 322) and runs 10 past it at
        // both ends.
        c.DrawLine(30, 182, 690, 182, rail); c.DrawLine(30, 324, 690, 324, rail);
    }
}
