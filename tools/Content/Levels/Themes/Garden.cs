/*
 * Describes a garden scene: a picket fence across the middle, a lawn with a path in front, and
 * areas for plants, animals and toys around them. Zones and PaintBackdrop agree through matching
 * literal heights, such as 254 for the fence rail, so an edit to one needs the same edit in the
 * other. PaintBackdrop paints from the sky forward, and the fence goes in before the lawn so that
 * the grass meets its foot. Spring changes the greens, evening the sky, sun and clouds, and autumn
 * the sky and the greens as well as adding fallen leaves.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Garden : Theme
{
    public override string Name => "garden";
    public override IReadOnlyList<string> Variants { get; } = ["spring", "summer", "autumn", "evening"];
    /// <summary>
    /// There are four variants but three palettes, so the two lists do not pair up by position.
    /// </summary>
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "blue", "purple", "pink", "white"],
        ["coral", "gold", "lilac", "rose", "sky", "mint"],
        ["red", "orange", "gold", "brown", "plum", "cream"],
    ];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("treeline", Layer.Back, R(-20, 0, 740, 262), "furn_tree", "pine", "bush") { Flow = ZoneFlow.Row, Size = 150, Spread = 0.2f, Shrink = 0.1f, Capacity = 7, Background = true, Picks = 2, Colours = ["green", "forest", "lime"] },
        .. Halves(new("sky", Layer.Back, R(210, 96, 700, 190), "butterfly", "bird", "balloon", "cloud", "kite") { Capacity = 8, Size = 50 }),
        new("fence-top", Layer.Mid, R(24, 0, 696, 254), "bird", "cat", "pumpkin", "lantern", "flower", "owl", "wateringcan", "cup") { Flow = ZoneFlow.Row, Capacity = 7, Size = 42, Picks = 2 },
        .. Halves(new("borders", Layer.Mid, R(20, 0, 700, 336), "bush", "furn_plant", "sunflower", "tulips", "fern", "cactus", "seedling") { Flow = ZoneFlow.Row, Capacity = 10, Size = 62, Picks = 2 }),
        new("pieces", Layer.Mid, R(60, 340, 660, 380), "furn_flowerbed", "furn_bench", "furn_fountain") { Size = 110, Shrink = 0.05f, Capacity = 2, Candidates = false, Picks = 2 },
        new("bench-top", Layer.Mid, R(0, 0, 0, 0), "cat", "books", "cup", "teddy", "apple") { On = "pieces", Capacity = 2, Size = 38, Picks = 2 },
        .. Halves(new("flowers", Layer.Front, R(30, 360, 690, 500), "flower", "sunflower", "tulips", "mushroom", "fern", "seedling") { Capacity = 22, Size = 50 }),
        .. Halves(new("critters", Layer.Front, R(30, 360, 690, 500), "snail", "ladybug", "bird", "cat", "duck", "chicken", "butterfly") { Capacity = 16, Size = 48 }),
        .. Halves(new("picnic", Layer.Front, R(30, 360, 690, 500), "cup", "teapot", "cake", "apple", "cookie", "sack", "books") { Capacity = 14, Size = 46 }),
        .. Halves(new("play", Layer.Front, R(30, 360, 690, 500), "ball", "duck", "teddy", "blocks", "drum") { Capacity = 14, Size = 48 }),
        .. Halves(new("tools", Layer.Front, R(30, 360, 690, 500), "wateringcan", "trowel", "bucket", "seedling", "sack", "apple", "pumpkin") { Capacity = 14, Size = 48 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var (top, bottom) = variant switch
        {
            "evening" => (new SKColor(0xF0, 0x8A, 0x6A), new SKColor(0xFF, 0xE0, 0xA8)),
            "autumn" => (new SKColor(0x8C, 0xC4, 0xE8), new SKColor(0xF4, 0xEC, 0xD8)),
            _ => (new SKColor(0x6E, 0xC0, 0xF6), new SKColor(0xD8, 0xF2, 0xFF)),
        };
        Sky(c, top, bottom, 320);
        // Evening makes one random draw here and the other variants two, so the clouds that follow
        // land elsewhere for the same seed.
        if (variant == "evening") Sun(c, Range(rng, 520, 640), 200, 40); else Sun(c, Range(rng, 560, 660), Range(rng, 50, 80), 32);
        for (var i = 0; i < 3; i++) CloudShape(c, Range(rng, 20, 480), Range(rng, 40, 120), Range(rng, 0.7f, 1.1f), variant == "evening" ? (byte)170 : (byte)235);
        // Summer and evening both use the default greens. The far tone colours the hills, and the
        // near tone the lawn, its stripes and its tufts.
        var (far, near) = variant switch
        {
            "autumn" => (Tone.Of(0xF0D890, 0xD8B060, 0x9A7A34), Tone.Of(0xC8D870, 0x9AB040, 0x5E7A22)),
            "spring" => (Tone.Of(0xC8F0A0, 0x98D870, 0x5E9A40), Tone.Of(0xA8E878, 0x6EC448, 0x3A8A28)),
            _ => (Tone.Of(0xB6E88A, 0x86C85E, 0x4E8E34), Tone.Of(0x9CDE6A, 0x5EB03E, 0x2E7A22)),
        };
        Hills(c, rng, 230, 24, far);
        // Picket fence with a top rail things can sit on.
        using var post = Vertical(new SKRect(0, 250, 10, 318), SKColors.White, new SKColor(0xDD, 0xE2, 0xE8));
        using var edge = Stroke(new SKColor(0x9A, 0xA4, 0xB0), 1.5f);
        for (var x = 6f; x < Scene.Width; x += 30)
        {
            // Pickets are 18 wide every 30, which leaves gaps of 12. At x 6 the outline rises from
            // (6, 318) to the shoulder at 266, the tip at (15, 256), and down again at x 24.
            using var pk = new SKPath(); pk.MoveTo(x, 318); pk.LineTo(x, 266); pk.LineTo(x + 9, 256); pk.LineTo(x + 18, 266); pk.LineTo(x + 18, 318); pk.Close();
            c.DrawPath(pk, post); c.DrawPath(pk, edge);
        }
        // Painted after the pickets so that this rail, from 254 to 262, covers their tips and
        // gives a flat ledge.
        Chunky(c, new SKRect(0, 254, Scene.Width, 262), 2, Styles["white"], 2);
        Chunky(c, new SKRect(0, 290, Scene.Width, 298), 2, Styles["white"], 2);
        using (var lawn = Vertical(new SKRect(0, 318, Scene.Width, Scene.Height), near.Light, near.Mid)) c.DrawRect(0, 318, Scene.Width, Scene.Height - 318, lawn);
        using (var stripe = Fill(near.Light.WithAlpha(70))) for (var y = 330f; y < Scene.Height; y += 40) c.DrawRect(0, y, Scene.Width, 18, stripe);
        Tufts(c, rng, new SKRect(0, 326, Scene.Width, Scene.Height - 4), 110, near.Dark.WithAlpha(200));
        using var path = Vertical(new SKRect(0, 380, Scene.Width, Scene.Height), new SKColor(0xF0, 0xD8, 0xA8), new SKColor(0xD8, 0xB4, 0x78));
        // The path widens from 40 at the fence (330 to 370) to 120 at the bottom (400 to 520),
        // which makes it seem to come towards the viewer. Being opaque and painted late, it hides
        // the stripes and tufts beneath.
        using var pp = new SKPath(); pp.MoveTo(330, 318); pp.CubicTo(290, 400, 440, 430, 400, Scene.Height); pp.LineTo(520, Scene.Height); pp.CubicTo(560, 430, 410, 400, 370, 318); pp.Close();
        c.DrawPath(pp, path);
        Speckle(c, rng, new SKRect(340, 330, 520, Scene.Height), 40, new SKColor(0xB8, 0x94, 0x5A, 150), 1.5f, 3.5f);
        if (variant == "autumn")
            using (var leaf = Fill(new SKColor(0xE8, 0x8A, 0x2A, 200)))
                for (var i = 0; i < 40; i++) c.DrawOval(SKRect.Create(Range(rng, 0, Scene.Width), Range(rng, 330, Scene.Height), 7, 4), leaf);
    }
}
