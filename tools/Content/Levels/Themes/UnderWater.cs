/*
 * Defines an undersea scene for level pictures: zones from open water down to the seabed, and the
 * water, light and sand painted around them. PaintBackdrop fills in the water and then adds detail
 * over it; PaintOverlay adds only a translucent tint, so it needs a picture already on the canvas.
 * The variant changes colours and strengths but not the random draws, so one seed gives the same
 * shapes in each variant.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class UnderWater : Theme
{
    public override string Name => "under water";
    public override IReadOnlyList<string> Variants { get; } = ["shallow", "deep", "reef"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "pink", "purple", "teal", "white"],
        ["coral", "gold", "lilac", "mint", "rose", "lime"],
        ["orange", "yellow", "plum", "sky", "red", "mint"],
    ];

    /// <summary>
    /// Shoals and drifters share two bands of open water, 100 to 210 and 230 to 340, while seabed,
    /// sea-garden and treasure share one area on the sand. Kelp runs from -20 to 740 and may be cut
    /// off by the picture's edge because Background is set.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("kelp", Layer.Back, R(-20, 0, 740, 470), "seaweed", "coral", "rock") { Flow = ZoneFlow.Row, Size = 130, Spread = 0.2f, Shrink = 0.1f, Capacity = 8, Background = true, Picks = 2, Colours = ["green", "forest", "teal", "coral", "pink"] }),
        .. Halves(new("shoal-high", Layer.Mid, R(70, 100, 650, 210), "fish") { Capacity = 8, Size = 50, Picks = 1 }),
        .. Halves(new("shoal-low", Layer.Mid, R(70, 230, 650, 340), "fish") { Capacity = 8, Size = 50, Picks = 1 }),
        .. Halves(new("drifters-high", Layer.Mid, R(70, 100, 650, 210), "jellyfish", "bubbles", "starfish", "duck", "buoy", "lifering", "bottle", "snail") { Capacity = 8, Size = 48, Picks = 2 }),
        .. Halves(new("drifters-low", Layer.Mid, R(70, 230, 650, 340), "jellyfish", "bubbles", "snail", "fish", "lifering", "starfish", "crab", "shell") { Capacity = 8, Size = 46 }),
        .. Halves(new("seabed", Layer.Front, R(40, 400, 690, 500), "starfish", "shell", "crab", "coral", "rock", "snail", "anchor", "bottle") { Capacity = 20, Size = 50 }),
        .. Halves(new("sea-garden", Layer.Front, R(40, 400, 690, 500), "coral", "fern", "seaweed", "shell", "snail", "starfish", "rock") { Capacity = 14, Size = 50 }),
        .. Halves(new("treasure", Layer.Front, R(40, 400, 690, 500), "chest", "anchor", "bottle", "jar", "crate", "barrel", "lifering", "teapot", "cup", "hourglass") { Capacity = 14, Size = 52 }),
        .. Halves(new("reef-plants", Layer.Mid, R(30, 0, 690, 440), "coral", "seaweed", "fern") { Flow = ZoneFlow.Row, Capacity = 10, Size = 60, Picks = 2, Colours = ["coral", "pink", "purple", "orange", "green", "lime"] }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        // Shallow has no case of its own and takes the default colours.
        var (top, bottom) = variant switch
        {
            "deep" => (new SKColor(0x1E, 0x78, 0xB0), new SKColor(0x0A, 0x22, 0x5A)),
            "reef" => (new SKColor(0x5A, 0xE0, 0xE0), new SKColor(0x1A, 0x7E, 0xB8)),
            _ => (new SKColor(0x3C, 0xC8, 0xE8), new SKColor(0x0E, 0x4E, 0x9A)),
        };
        Sky(c, top, bottom, Scene.Height);
        using (var ray = Fill(new SKColor(255, 255, 255, variant == "deep" ? (byte)16 : (byte)28)))
            for (var i = 0; i < 6; i++)
            {
                var x = Range(rng, 0, Scene.Width);
                // The ray leans left and widens from 60 to 80: with x at 100 it spans 100 to 160
                // at the top and -40 to 40 at y 420.
                using var p = new SKPath(); p.MoveTo(x, 0); p.LineTo(x + 60, 0); p.LineTo(x - 60, 420); p.LineTo(x - 140, 420); p.Close();
                c.DrawPath(p, ray);
            }
        using (var far = Fill(new SKColor(0x0A, 0x2A, 0x5A, 60)))
        {
            using var ridge = new SKPath(); ridge.MoveTo(0, 420); ridge.CubicTo(120, 340, 260, 400, 380, 360); ridge.CubicTo(500, 330, 620, 390, 720, 350); ridge.LineTo(720, 430); ridge.LineTo(0, 430); ridge.Close();
            c.DrawPath(ridge, far);
        }
        Hills(c, rng, 430, 16, new Tone(new SKColor(0xF4, 0xDC, 0xA0), new SKColor(0xD8, 0xB4, 0x70), new SKColor(0x9A, 0x78, 0x40)));
        Speckle(c, rng, new SKRect(0, 440, Scene.Width, Scene.Height), 160, new SKColor(0xB0, 0x8A, 0x50, 120), 1, 2.5f);
        using var sb = Stroke(new SKColor(255, 255, 255, 80), 2);
        // Centres stay above y 400 and radii within 5, so the bubbles keep clear of the sand
        // speckles, which start at 440.
        for (var i = 0; i < 30; i++) c.DrawCircle(Range(rng, 0, Scene.Width), Range(rng, 0, 400), Range(rng, 2, 5), sb);
    }

    public override void PaintOverlay(SKCanvas c, Random rng, string variant)
    {
        // The tint grows from nothing at the top to an alpha of 60 at the bottom for deep, or 30
        // otherwise, so low objects look further down.
        using var shade = Vertical(new SKRect(0, 0, Scene.Width, Scene.Height), new SKColor(255, 255, 255, 0), new SKColor(0, 20, 60, variant == "deep" ? (byte)60 : (byte)30));
        c.DrawRect(0, 0, Scene.Width, Scene.Height, shade);
    }
}
