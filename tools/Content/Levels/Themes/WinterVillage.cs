/*
 * Defines a snowy village for level pictures: zones for houses, trees and things in the snow, and
 * the hills, pond and path painted behind them. PaintBackdrop draws from the sky down to the near
 * snow, with later layers covering parts of earlier ones. It looks only for dusk, so snowfall
 * shares its scenery with day and differs through the flakes that PaintOverlay adds.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class WinterVillage : Theme
{
    public override string Name => "winter village";
    public override IReadOnlyList<string> Variants { get; } = ["day", "dusk", "snowfall"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "blue", "green", "orange", "purple", "teal"],
        ["coral", "navy", "forest", "gold", "plum", "red"],
        ["red", "forest", "gold", "navy", "cream", "plum"],
    ];

    /// <summary>
    /// Houses stand on y 330, where PaintBackdrop starts the flat snow; trees and path-side things
    /// stand lower, at 336 and 372, so they read as nearer. A Capacity of 2 makes houses a set
    /// piece that is not topped up. Snow-fun, market, toys-in-snow and animals cover one and the
    /// same area.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("far-houses", Layer.Back, R(-30, 0, 750, 250), "cottage", "snowpine") { Flow = ZoneFlow.Row, Size = 110, Spread = 0.2f, Shrink = 0.1f, Capacity = 8, Background = true, Picks = 2, Colours = ["coral", "sky", "sand", "mint", "lilac", "forest"] }),
        .. Halves(new("sky", Layer.Back, R(60, 92, 680, 180), "snowflake", "bird", "star", "balloon", "cloud", "kite") { Capacity = 9, Size = 40 }),
        new("houses", Layer.Mid, R(40, 0, 680, 330), "cottage") { Flow = ZoneFlow.Row, Size = 150, Shrink = 0.05f, Capacity = 2, Candidates = false, Picks = 1, Colours = ["red", "blue", "gold", "mint", "coral"] },
        new("trees", Layer.Mid, R(30, 0, 690, 336), "snowpine", "pine", "lamppost") { Flow = ZoneFlow.Row, Size = 90, Spread = 0.2f, Shrink = 0.1f, Capacity = 7, Candidates = false, Picks = 2, Colours = ["forest", "green", "teal"] },
        .. Halves(new("snow-fun", Layer.Front, R(40, 380, 690, 500), "snowman", "sled", "skates", "snowflake", "gift", "lantern", "ball", "teddy") { Capacity = 18, Size = 54 }),
        .. Halves(new("market", Layer.Front, R(40, 380, 690, 500), "wreath", "candle", "cookie", "cup", "gift", "crate", "sack", "cake", "kettle", "teapot", "pretzel") { Capacity = 16, Size = 50 }),
        .. Halves(new("toys-in-snow", Layer.Front, R(40, 380, 690, 500), "ball", "train", "drum", "teddy", "top", "robot") { Capacity = 12, Size = 50 }),
        .. Halves(new("animals", Layer.Front, R(40, 380, 690, 500), "bird", "cat", "owl", "duck", "teddy", "chicken") { Capacity = 12, Size = 48 }),
        .. Halves(new("path-side", Layer.Mid, R(30, 0, 690, 372), "snowman", "lantern", "furn_bench", "bush", "crate", "barrel", "lamppost", "sled", "snowpine") { Flow = ZoneFlow.Row, Capacity = 9, Size = 62 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var dusk = variant == "dusk";
        Sky(c, dusk ? new SKColor(0x4A, 0x3E, 0x8A) : new SKColor(0x9C, 0xC8, 0xEE), dusk ? new SKColor(0xF4, 0xB0, 0xA0) : new SKColor(0xE8, 0xF4, 0xFF), 300);
        // Both branches make one random draw, so the hills and drifts that follow come out alike
        // at dusk and by day for the same seed.
        if (dusk) Moon(c, Range(rng, 520, 640), 70, 26, new SKColor(0x5A, 0x4E, 0x96)); else Sun(c, Range(rng, 560, 660), 60, 26);
        // Snowy hills and a frozen pond.
        Hills(c, rng, 220, 24, Tone.Of(0xFFFFFF, 0xE4F0FA, 0xA8BCD0));
        // Has to follow the farther hills drawn at 220, because it paints over them.
        Hills(c, rng, 300, 14, Tone.Of(0xFFFFFF, 0xEEF6FF, 0xB0C4D8));
        using (var ground = Vertical(new SKRect(0, 330, Scene.Width, Scene.Height), new SKColor(0xEC, 0xF2, 0xFA), new SKColor(0xC8, 0xD8, 0xEA))) c.DrawRect(0, 330, Scene.Width, Scene.Height - 330, ground);
        using (var pond = Vertical(new SKRect(380, 346, 680, 376), new SKColor(0xB8, 0xE0, 0xF8), new SKColor(0x8C, 0xC4, 0xE8))) c.DrawOval(new SKRect(400, 344, 690, 378), pond);
        // The outline goes down the left side and back up the right, widening from 40 at y 330 to
        // 100 at the bottom edge, which suggests depth.
        using (var path = Fill(new SKColor(0xE0, 0xD0, 0xC0, 160))) { using var p = new SKPath(); p.MoveTo(300, 330); p.CubicTo(260, 400, 360, 440, 320, Scene.Height); p.LineTo(420, Scene.Height); p.CubicTo(440, 440, 340, 400, 340, 330); p.Close(); c.DrawPath(p, path); }
        // Skia measures angles clockwise from the right, so 200 to 340 traces only the top of a 50
        // by 12 oval, a low hump.
        using (var drift = Stroke(new SKColor(0xC0, 0xD4, 0xE8, 160), 2))
            for (var i = 0; i < 24; i++) { var x = Range(rng, 0, 680); var y = Range(rng, 340, 500); c.DrawArc(new SKRect(x, y, x + 50, y + 12), 200, 140, false, drift); }
    }

    public override void PaintOverlay(SKCanvas c, Random rng, string variant)
    {
        if (variant != "snowfall") return;
        Speckle(c, rng, new SKRect(0, 0, Scene.Width, Scene.Height), 160, new SKColor(255, 255, 255, 200), 1.2f, 2.6f);
    }
}
