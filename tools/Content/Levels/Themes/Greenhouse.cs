/*
 * Sets out a greenhouse interior with two benches, and the areas where pots, tools and small
 * animals go. UpperBench and LowerBench tie the parts together: each is the lower edge of its
 * zones and the top of the bench painted by PaintBackdrop. The view outside is painted first, then
 * the glass and frames, then benches and floor, and a wash of light goes over the lot. Rain is the
 * one variant tested for, so spring and summer follow the same painting steps.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Greenhouse : Theme
{
    private const float UpperBench = 170, LowerBench = 320;

    public override string Name => "greenhouse";
    public override IReadOnlyList<string> Variants { get; } = ["spring", "summer", "rain"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "pink", "purple", "blue"],
        ["coral", "gold", "lilac", "rose", "sky", "cream"],
        ["coral", "brown", "orange", "sand", "plum", "white"],
    ];

    /// <summary>
    /// Both benches share these two lists, so an edit here changes what is offered on each of them.
    /// </summary>
    private static readonly string[] Pots = ["cactus", "tulips", "seedling", "fern", "furn_plant", "flower", "sunflower"];
    private static readonly string[] Tools = ["wateringcan", "trowel", "bucket", "sack", "jar", "bottle", "hourglass"];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("upper-pots", Layer.Mid, R(30, 0, 690, UpperBench), Pots) { Flow = ZoneFlow.Row, Capacity = 12, Size = 50 }),
        .. Halves(new("upper-tools", Layer.Mid, R(30, 0, 690, UpperBench), Tools) { Flow = ZoneFlow.Row, Capacity = 10, Size = 48 }),
        .. Halves(new("lower-pots", Layer.Mid, R(30, 0, 690, LowerBench), Pots) { Flow = ZoneFlow.Row, Capacity = 12, Size = 52 }),
        .. Halves(new("lower-tools", Layer.Mid, R(30, 0, 690, LowerBench), Tools) { Flow = ZoneFlow.Row, Capacity = 10, Size = 50 }),
        new("air", Layer.Mid, R(60, 190, 660, 250), "butterfly", "ladybug", "bird", "bubbles") { Capacity = 7, Size = 40, Picks = 2 },
        new("hanging", Layer.Mid, R(60, 86, 660, 104), "fern", "lantern", "wallclock", "bird", "butterfly") { Capacity = 7, Size = 44, Picks = 2 },
        .. Halves(new("floor-pots", Layer.Front, R(40, 400, 690, 500), "cactus", "tulips", "fern", "sunflower", "pumpkin", "bush") { Capacity = 16, Size = 56 }),
        .. Halves(new("floor-life", Layer.Front, R(40, 400, 690, 500), "snail", "ladybug", "cat", "wateringcan", "sack", "bucket", "trowel") { Capacity = 16, Size = 50 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var rain = variant == "rain";
        // The sky is asked to fill the full height because the walls are glass, so it shows behind
        // the benches as well.
        Sky(c, rain ? new SKColor(0x9A, 0xA8, 0xB8) : new SKColor(0x8C, 0xD4, 0xF8), rain ? new SKColor(0xD0, 0xD8, 0xE0) : new SKColor(0xE8, 0xF8, 0xFF), Scene.Height);
        // Trees beyond the glass, blurred by it.
        using (var far = Fill(new SKColor(0x6E, 0xB8, 0x6A, 120))) for (var x = -20f; x < Scene.Width; x += 70) c.DrawCircle(x + Range(rng, 0, 30), 380, Range(rng, 60, 90), far);
        // Glass panes in white frames, with a pitched roof.
        using (var pane = Fill(new SKColor(255, 255, 255, 50))) for (var x = 0f; x < Scene.Width; x += 90) c.DrawRect(x + 6, 0, 40, Scene.Height, pane);
        using (var frame = Stroke(new SKColor(0xF4, 0xF6, 0xF8), 6))
        {
            // The test is <= so that a bar can also land on the right edge when the width is a
            // multiple of 90.
            for (var x = 0f; x <= Scene.Width; x += 90) c.DrawLine(x, 0, x, Scene.Height, frame);
            c.DrawLine(0, 110, Scene.Width, 110, frame); c.DrawLine(0, 250, Scene.Width, 250, frame);
            c.DrawLine(0, 30, 360, 0, frame); c.DrawLine(360, 0, 720, 30, frame);
        }
        // Drops are drawn after the frames but before the benches and floor, which therefore cover
        // them. Each one leans 3 to the left over a fall of 10.
        if (rain) using (var drop = Stroke(new SKColor(255, 255, 255, 150), 1.5f)) for (var i = 0; i < 80; i++) { var x = Range(rng, 0, Scene.Width); var y = Range(rng, 0, 400); c.DrawLine(x, y, x - 3, y + 10, drop); }
        // Two slatted benches and a brick floor.
        var wood = Tones.Get("brown");
        foreach (var y in new[] { UpperBench, LowerBench })
        {
            Shadow(c, new SKRect(14, y + 4, Scene.Width - 14, y + 22), 4, 5, 60);
            Chunky(c, new SKRect(8, y, Scene.Width - 8, y + 14), 2, wood, 3);
            // The exact float comparison holds because y is taken from the same constants. Upper
            // legs are 30 long; lower legs run from 334 to 404, and the floor from 390 hides their
            // ends.
            using var leg = Fill(wood.Dark); foreach (var x in new[] { 30f, 350f, 680f }) c.DrawRect(x, y + 14, 10, y == UpperBench ? 30 : 70, leg);
        }
        using (var floor = Vertical(new SKRect(0, 390, Scene.Width, Scene.Height), new SKColor(0xD8, 0x8A, 0x5E), new SKColor(0xA8, 0x5E, 0x3A))) c.DrawRect(0, 390, Scene.Width, Scene.Height - 390, floor);
        using (var mortar = Stroke(new SKColor(0xF0, 0xD8, 0xC0, 140), 2))
            for (var y = 390; y < Scene.Height; y += 18) { c.DrawLine(0, y, Scene.Width, y, mortar); for (var x = (y / 18) % 2 * 20 - 20; x < Scene.Width; x += 40) c.DrawLine(x, y, x, y + 18, mortar); }
        // Painted last so the light falls on benches and floor too. Rain lowers its alpha from 70
        // to 20 for a duller room.
        using (var light = Radial(new SKPoint(360, 0), 520, new SKColor(255, 255, 220, rain ? (byte)20 : (byte)70), new SKColor(255, 255, 220, 0))) c.DrawRect(0, 0, Scene.Width, Scene.Height, light);
    }
}
