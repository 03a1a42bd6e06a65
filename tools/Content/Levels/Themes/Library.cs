/*
 * Supplies the zones and paintwork for a library: three shelves along the wall and a floor with
 * desk, reading furniture and piles of things. The Shelves and FloorY heights are used by both the
 * zones and PaintBackdrop, which keeps the regions in line with the painted boards. The backdrop
 * fills each bay with painted spines before its board, then adds uprights, floor and rug, and
 * finishes with a wash of light over everything.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Library : Theme
{
    /// <summary>
    /// Board tops, 92 apart. PaintBackdrop also has a list of three bay tops and a loop bound of 3,
    /// so adding a shelf here means extending both.
    /// </summary>
    private static readonly float[] Shelves = [104, 196, 288];
    private const float FloorY = 330;

    public override string Name => "library";
    public override IReadOnlyList<string> Variants { get; } = ["day", "lamplight", "attic"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "blue", "green", "yellow", "purple", "brown"],
        ["navy", "forest", "plum", "gold", "coral", "slate"],
        ["teal", "rose", "sand", "lilac", "orange", "sky"],
    ];

    private static readonly string[] Curios = ["globe", "hourglass", "candle", "owl", "inkpot", "vase", "wallclock", "scroll", "cactus", "jar"];

    /// <summary>
    /// A zone with On is placed by the zone it names, hence the zero rectangles. "desk-top" uses
    /// Layer.Front like "desk", and "cabinet-top" uses Layer.Mid like "reading", so change a pair's
    /// layer together.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("shelf-books-1", Layer.Mid, R(24, 0, 696, Shelves[0]), "books") { Flow = ZoneFlow.Row, Capacity = 9, Size = 46, Picks = 1 }),
        .. Halves(new("shelf-curios-1", Layer.Mid, R(24, 0, 696, Shelves[0]), Curios) { Flow = ZoneFlow.Row, Capacity = 9, Size = 46 }),
        .. Halves(new("shelf-books-2", Layer.Mid, R(24, 0, 696, Shelves[1]), "books", "scroll") { Flow = ZoneFlow.Row, Capacity = 9, Size = 46, Picks = 2 }),
        .. Halves(new("shelf-curios-2", Layer.Mid, R(24, 0, 696, Shelves[1]), Curios) { Flow = ZoneFlow.Row, Capacity = 9, Size = 46 }),
        .. Halves(new("shelf-curios-3", Layer.Mid, R(24, 0, 696, Shelves[2]), Curios) { Flow = ZoneFlow.Row, Capacity = 9, Size = 46 }),
        new("desk", Layer.Front, R(260, 0, 460, 440), "furn_table") { Flow = ZoneFlow.Row, Size = 150, Shrink = 0, Capacity = 1, Candidates = false },
        new("desk-top", Layer.Front, R(0, 0, 0, 0), "candle", "inkpot", "scroll", "books", "globe", "cup", "hourglass") { On = "desk", Capacity = 4, Size = 40 },
        new("reading", Layer.Mid, R(40, 0, 690, FloorY + 60), "furn_chair", "furn_lamp", "furn_plant", "furn_cabinet") { Flow = ZoneFlow.Row, Size = 110, Shrink = 0.05f, Capacity = 3, Candidates = false, Picks = 2 },
        new("cabinet-top", Layer.Mid, R(0, 0, 0, 0), Curios) { On = "reading", Capacity = 3, Size = 40 },
        .. Halves(new("floor-piles", Layer.Front, R(40, 430, 690, 500), "books", "scroll", "globe", "crate", "sack", "backpack") { Capacity = 16, Size = 50 }),
        .. Halves(new("readers", Layer.Front, R(40, 430, 690, 500), "cat", "owl", "teddy", "cup", "candle", "furn_plant") { Capacity = 12, Size = 48 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var warm = variant == "lamplight";
        var wood = Tones.Get(variant == "attic" ? "sand" : "brown");
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, FloorY), Darker(wood.Light, 0.1f), Darker(wood.Mid, 0.2f))) c.DrawRect(0, 0, Scene.Width, FloorY, w);
        // Tall bookcases: the back of each shelf packed with spines, so the eye has plenty to read.
        var spines = new[] { "red", "navy", "forest", "gold", "plum", "coral", "teal", "sand", "slate" };
        // Each lower bay starts where the board above ends, since boards are 12 thick: 104 + 12 =
        // 116 and 196 + 12 = 208. The bays come out 88, 80 and 80 high.
        var tops = new[] { 16f, Shelves[0] + 12, Shelves[1] + 12 };
        for (var i = 0; i < 3; i++)
        {
            var y0 = tops[i]; var y1 = Shelves[i];
            using (var back = Fill(Darker(wood.Dark, 0.3f))) c.DrawRect(12, y0, Scene.Width - 24, y1 - y0, back);
            // The header has no step because the body advances x by the random width of each
            // spine.
            for (var x = 14f; x < Scene.Width - 14;)
            {
                var bw = Range(rng, 6, 12);
                // Spines fill 35 to 55 per cent of the bay, so in an 80-high bay they are 28 to 44
                // tall and stand on the board at y1.
                var bh = (y1 - y0) * Range(rng, 0.35f, 0.55f);
                var t = Tones.Get(OneOf(rng, spines));
                using (var sp = Vertical(new SKRect(x, y1 - bh, x + bw, y1), Darker(t.Mid, 0.3f), Darker(t.Dark, 0.3f))) c.DrawRect(x, y1 - bh, bw - 1, bh, sp);
                // Spines are drawn 1 narrower than the step, which leaves a dark slit between
                // them. About one in eight is followed by a wider gap of 10 to 40, and only then
                // is the second random number drawn.
                x += bw + (rng.Next(8) == 0 ? Range(rng, 10, 40) : 0);
            }
            Chunky(c, new SKRect(8, y1, Scene.Width - 8, y1 + 12), 2, wood, 3);
        }
        // Uprights come after all three bays so that they cover the spines and boards they cross,
        // dividing the wall into two bookcases.
        foreach (var x in new[] { 8f, 356f, 704f }) Chunky(c, new SKRect(x, 10, x + 10, FloorY), 2, wood, 2);
        using (var floor = Vertical(new SKRect(0, FloorY, Scene.Width, Scene.Height), new SKColor(0x9A, 0x5A, 0x3A), new SKColor(0x6A, 0x3A, 0x22))) c.DrawRect(0, FloorY, Scene.Width, Scene.Height - FloorY, floor);
        using (var rug = Fill(Tones.Get(OneOf(rng, new[] { "red", "navy", "forest", "plum" })).Mid.WithAlpha(220))) c.DrawRoundRect(new SKRect(120, 400, 600, 500), 14, 14, rug);
        // The border is inset by 12 at the sides and 10 at top and bottom, so these numbers must
        // follow the rug's rectangle.
        using (var border = Stroke(Tones.Get("gold").Mid, 4)) c.DrawRoundRect(new SKRect(132, 410, 588, 490), 10, 10, border);
        using (var seam = Stroke(new SKColor(0x3A, 0x1A, 0x0A, 90), 2)) for (var y = FloorY + 24; y < Scene.Height; y += 30) c.DrawLine(0, y, Scene.Width, y, seam);
        var glow = warm ? new SKColor(255, 200, 120, 90) : variant == "attic" ? new SKColor(255, 255, 230, 70) : new SKColor(255, 240, 200, 50);
        // Painted last so that it tints the whole scene. Lamplight is centred low in the room at
        // (360, 320), the other variants near the top left. Fading to the same colour at alpha 0
        // keeps the hue steady out to the rim.
        using (var light = Radial(new SKPoint(warm ? 360 : 120, warm ? 320 : 80), 460, glow, glow.WithAlpha(0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, light);
    }
}
