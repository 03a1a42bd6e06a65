/*
 * Defines a toy room for level pictures: zones on the wall, shelves, bed and floor, and the
 * painted room around them. FloorY, ShelfA and ShelfB tie the two together, since row zones and
 * PaintBackdrop both use them as standing lines. PaintBackdrop works from the wall forward, so
 * later shapes cover earlier ones; night changes its colours and party adds bunting.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class ToyRoom : Theme
{
    private const float FloorY = 318, ShelfA = 120, ShelfB = 214;

    public override string Name => "toy room";
    public override IReadOnlyList<string> Variants { get; } = ["day", "night", "party"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "yellow", "blue", "green", "orange", "purple"],
        ["coral", "mint", "lilac", "sky", "gold", "rose"],
        ["pink", "teal", "lime", "navy", "orange", "plum"],
    ];

    private static readonly string[] Shelf = ["teddy", "robot", "blocks", "train", "drum", "top", "duck", "ball", "books", "rocket", "owl"];

    /// <summary>
    /// The bed and big toys stand at FloorY + 12 = 330 and FloorY + 40 = 358, below the foot of the
    /// wall, so they look set forward into the room. The on-bed area is empty because On sends its
    /// objects to the tops of what the bed zone placed. A Shrink of 0 keeps the bed at 190 up to
    /// the last level.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("wall", Layer.Mid, R(300, 84, 700, 98), "kite", "star", "wallclock", "furn_frame", "balloon", "pennant") { Capacity = 9, Size = 46 }),
        .. Halves(new("upper-shelf", Layer.Mid, R(310, 0, 700, ShelfA), Shelf) { Flow = ZoneFlow.Row, Capacity = 8, Size = 46 }),
        .. Halves(new("lower-shelf", Layer.Mid, R(310, 0, 700, ShelfB), Shelf) { Flow = ZoneFlow.Row, Capacity = 8, Size = 46 }),
        new("bed", Layer.Mid, R(40, 0, 170, FloorY + 12), "furn_bed") { Flow = ZoneFlow.Row, Size = 190, Shrink = 0, Capacity = 1, Candidates = false },
        new("on-bed", Layer.Mid, R(0, 0, 0, 0), "teddy", "cushion", "books", "cat", "duck", "robot") { On = "bed", Capacity = 3, Size = 42, Picks = 2 },
        new("big-toys", Layer.Mid, R(300, 0, 690, FloorY + 40), "tent", "drum", "robot", "castle", "chest", "furn_chair") { Flow = ZoneFlow.Row, Capacity = 4, Size = 80, Shrink = 0.1f, Candidates = false, Picks = 2 },
        .. Halves(new("rug-toys", Layer.Front, R(40, 380, 690, 500), "blocks", "train", "ball", "top", "duck", "rocket", "car") { Capacity = 22, Size = 50 }),
        .. Halves(new("plushes", Layer.Front, R(40, 380, 690, 500), "teddy", "cat", "owl", "duck", "snail", "chicken") { Capacity = 16, Size = 50 }),
        .. Halves(new("crafts", Layer.Front, R(40, 380, 690, 500), "books", "gift", "kite", "drum", "backpack", "lollipop", "cupcake") { Capacity = 14, Size = 48 }),
        new("sky-ceiling", Layer.Mid, R(40, 86, 280, 150), "star", "planet", "cloud", "balloon") { Capacity = 5, Size = 40, Picks = 2 },
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var night = variant == "night";
        // Night takes no random draw here, so the mat colour further down can differ from the
        // day's for the same seed.
        var wall = Tones.Get(night ? "navy" : OneOf(rng, new[] { "sky", "mint", "lilac", "pink", "yellow" }));
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, FloorY), Lighter(wall.Light, night ? 0.05f : 0.3f), Lighter(wall.Mid, night ? 0 : 0.2f))) c.DrawRect(0, 0, Scene.Width, FloorY, w);
        // Rows are 46 apart and alternate ones shift by 23: y 20 leaves 20 after division by 92
        // and starts at x 20, while y 66 leaves 66 and starts at x 43.
        using (var star = Fill(Lighter(wall.Light, 0.5f).WithAlpha(night ? (byte)160 : (byte)90)))
            for (var y = 20f; y < FloorY - 20; y += 46)
                for (var x = 20f + (y % 92 < 46 ? 0 : 23); x < Scene.Width; x += 46) { using var s = Star(x, y, 7, 3); c.DrawPath(s, star); }
        // A bookcase of two shelves on the right.
        var wood = Tones.Get("brown");
        Chunky(c, new SKRect(300, 100, 712, FloorY), 4, Tones.Get("cream"), 4);
        foreach (var y in new[] { ShelfA, ShelfB }) Chunky(c, new SKRect(300, y, 712, y + 12), 2, wood, 3);
        // The panels behind the shelves are written as plain numbers: 132 is ShelfA + 12 and a
        // height of 82 ends at ShelfB, while 226 is ShelfB + 12. Moving a shelf means changing
        // these too.
        using (var back = Fill(Darker(Tones.Get("cream").Mid, 0.08f))) { c.DrawRect(310, 132, 396, 82, back); c.DrawRect(310, 226, 396, 80, back); }
        using (var floor = Vertical(new SKRect(0, FloorY, Scene.Width, Scene.Height), night ? new SKColor(0x6A, 0x5A, 0x8A) : new SKColor(0xF0, 0xC8, 0x9A), night ? new SKColor(0x4A, 0x3A, 0x6A) : new SKColor(0xD0, 0x9A, 0x6A))) c.DrawRect(0, FloorY, Scene.Width, Scene.Height - FloorY, floor);
        // A round play mat with a road on it.
        using (var mat = Fill(Tones.Get(OneOf(rng, new[] { "green", "mint", "teal" })).Mid.WithAlpha(200))) c.DrawOval(new SKRect(60, 360, 680, 506), mat);
        using (var road = Stroke(new SKColor(0x6A, 0x6E, 0x78, 200), 12)) c.DrawOval(new SKRect(120, 384, 620, 492), road);
        // Uses the same oval as the road so that the dashes run along its middle.
        using (var dash = Stroke(new SKColor(255, 255, 255, 200), 2)) { dash.PathEffect = SKPathEffect.CreateDash([10, 10], 0); c.DrawOval(new SKRect(120, 384, 620, 492), dash); }
        // Comes after the bookcase, so it runs across the bookcase's foot.
        using (var skirt = Vertical(new SKRect(0, FloorY - 10, Scene.Width, FloorY), SKColors.White, new SKColor(0xD8, 0xDC, 0xE2))) c.DrawRect(0, FloorY - 10, Scene.Width, 10, skirt);
        if (variant == "party") Bunting(c, 0, 10, 300, 24, 16, ["red", "yellow", "blue", "green"]);
        if (night) using (var glow = Radial(new SKPoint(120, 200), 300, new SKColor(255, 230, 160, 80), new SKColor(255, 230, 160, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, glow);
    }
}
