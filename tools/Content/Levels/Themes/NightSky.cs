/*
 * Supplies the zones and paintwork for an open night landscape. Zones are stacked by height, from
 * two sky bands down through a skyline to the ground, and PaintBackdrop paints from far to near to
 * match: sky, aurora, stars, moon, hills, grass. The height 440 links the two, as the top of the
 * grass, the top of the ground zones and the bottom of the lamp zone.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class NightSky : Theme
{
    public override string Name => "night sky";
    public override IReadOnlyList<string> Variants { get; } = ["moonlit", "aurora", "dusk"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["yellow", "orange", "pink", "teal", "purple", "red", "white"],
        ["gold", "coral", "mint", "lilac", "rose", "sky"],
        ["yellow", "lime", "plum", "white", "orange", "sky"],
    ];

    /// <summary>
    /// The high band spans y 96 to 200 and the low one 220 to 340, a gap of 20 that keeps their
    /// rectangles apart. Stars, flyers and toys reuse these numbers, so move a band in all its
    /// zones.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("skyline", Layer.Back, R(-20, 0, 740, 430), "cottage", "pine", "bush") { Flow = ZoneFlow.Row, Size = 110, Spread = 0.25f, Shrink = 0.1f, Capacity = 7, Background = true, Picks = 2, Colours = ["slate", "navy", "forest", "plum"] },
        .. Halves(new("stars-high", Layer.Mid, R(60, 96, 670, 200), "star", "planet", "snowflake", "cloud") { Capacity = 10, Size = 44, Picks = 2 }),
        .. Halves(new("stars-low", Layer.Mid, R(60, 220, 670, 340), "star", "planet", "snowflake", "lantern") { Capacity = 10, Size = 44, Picks = 2 }),
        .. Halves(new("flyers-high", Layer.Mid, R(60, 96, 670, 200), "rocket", "balloon", "lantern", "kite", "owl", "bird") { Capacity = 8, Size = 50 }),
        .. Halves(new("flyers-low", Layer.Mid, R(60, 220, 670, 340), "rocket", "balloon", "lantern", "kite", "owl", "bird") { Capacity = 8, Size = 50 }),
        new("clouds", Layer.Mid, R(60, 60, 670, 300), "cloud") { Capacity = 5, Size = 56, Picks = 1, Colours = ["white", "lilac", "grey", "sky"] },
        .. Halves(new("ground", Layer.Front, R(40, 440, 690, 500), "lantern", "cat", "mushroom", "campfire", "tent", "owl", "candle") { Capacity = 14, Size = 50 }),
        new("lamps", Layer.Mid, R(30, 0, 690, 440), "lamppost", "pine", "furn_bench") { Flow = ZoneFlow.Row, Capacity = 4, Size = 86, Shrink = 0.1f, Candidates = false, Picks = 2, Colours = ["slate", "forest", "brown"] },
        .. Halves(new("night-garden", Layer.Front, R(40, 440, 690, 500), "flower", "tulips", "bush", "snail", "fern", "pumpkin", "mushroom") { Capacity = 12, Size = 48 }),
        .. Halves(new("sky-toys", Layer.Mid, R(60, 96, 670, 200), "kite", "balloon", "butterfly", "bird", "rocket", "teddy") { Capacity = 8, Size = 46 }),
        .. Halves(new("watchers", Layer.Front, R(40, 440, 690, 500), "teddy", "robot", "globe", "torch", "backpack", "duck") { Capacity = 12, Size = 48 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var (top, bottom) = variant switch
        {
            "dusk" => (new SKColor(0x2A, 0x2A, 0x6E), new SKColor(0xE8, 0x8A, 0x8A)),
            "aurora" => (new SKColor(0x0A, 0x14, 0x3A), new SKColor(0x1E, 0x5A, 0x6E)),
            _ => (new SKColor(0x14, 0x1C, 0x4E), new SKColor(0x5A, 0x4A, 0xA0)),
        };
        // The sky runs the full height although grass covers the foot, which leaves no bare strip
        // behind the uneven hills.
        Sky(c, top, bottom, Scene.Height);
        if (variant == "aurora")
            foreach (var (col, y) in new[] { (new SKColor(0x6A, 0xF0, 0xB0, 70), 120f), (new SKColor(0x9A, 0x7A, 0xF0, 60), 170f) })
            {
                // The lower edge is the upper curve traced backwards and shifted down 60, so the
                // ribbon is 60 tall throughout. For y 120 it spans 120 to 180 at the left and 80
                // to 140 at the right. Shift both curves together or the ribbon pinches.
                using var band = new SKPath(); band.MoveTo(0, y); band.CubicTo(200, y - 80, 420, y + 60, 720, y - 40); band.LineTo(720, y + 20); band.CubicTo(420, y + 120, 200, y - 20, 0, y + 60); band.Close();
                using var p = Fill(col); c.DrawPath(band, p);
            }
        // Stars follow the aurora so that they show at full strength over its translucent bands.
        Speckle(c, rng, new SKRect(0, 0, Scene.Width, 380), 140, new SKColor(255, 255, 230, 200), 0.8f, 2f);
        // Dusk has no moon and skips its random draw, so the hills and tufts that follow differ
        // from other variants for the same seed. Moon also receives the sky's top colour, so it
        // follows the variant.
        if (variant != "dusk") Moon(c, Range(rng, 70, 160), 80, 40, top);
        Hills(c, rng, 420, 20, new Tone(new SKColor(0x3A, 0x5A, 0x6E), new SKColor(0x24, 0x3A, 0x4E), new SKColor(0x10, 0x1C, 0x2A)));
        // Grass begins 20 below the 420 passed to Hills and is painted over their lower part.
        using (var grass = Vertical(new SKRect(0, 440, Scene.Width, Scene.Height), new SKColor(0x2E, 0x4A, 0x3A), new SKColor(0x1A, 0x2E, 0x26))) c.DrawRect(0, 440, Scene.Width, Scene.Height - 440, grass);
        // Tufts are kept 6 below the grass edge and 4 above the canvas bottom.
        Tufts(c, rng, new SKRect(0, 446, Scene.Width, Scene.Height - 4), 70, new SKColor(0x5A, 0x8A, 0x6A, 200));
    }
}
