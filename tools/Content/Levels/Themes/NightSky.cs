using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class NightSky : Theme
{
    public override string Name => "night sky";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x14, 0x1C, 0x4E), new SKColor(0x5A, 0x4A, 0xA0), Scene.Height);
        using (var tiny = Fill(new SKColor(255, 255, 230, 200)))
            for (var i = 0; i < 90; i++) c.DrawCircle(Range(rng, 0, Scene.Width), Range(rng, 0, 360), Range(rng, 0.8f, 2f), tiny);
        var mx = Range(rng, 70, 160);
        using (var glow = Radial(new SKPoint(mx, 80), 90, new SKColor(255, 250, 220, 90), new SKColor(255, 250, 220, 0))) c.DrawCircle(mx, 80, 90, glow);
        using (var moon = Fill(new SKColor(0xFF, 0xF4, 0xC8))) c.DrawCircle(mx, 80, 40, moon);
        using (var cut = Fill(new SKColor(0x1C, 0x24, 0x5A))) c.DrawCircle(mx + 22, 70, 34, cut);
        Hills(c, rng, 400, 20, new Tone(new SKColor(0x3A, 0x5A, 0x6E), new SKColor(0x24, 0x3A, 0x4E), new SKColor(0x10, 0x1C, 0x2A)));
        // A little house with lit windows.
        var hx = Range(rng, 460, 600);
        using (var h = Fill(new SKColor(0x2E, 0x34, 0x52))) c.DrawRect(hx, 340, 110, 80, h);
        using (var roof = Fill(new SKColor(0x22, 0x26, 0x40))) { using var r = new SKPath(); r.MoveTo(hx - 12, 342); r.LineTo(hx + 55, 292); r.LineTo(hx + 122, 342); r.Close(); c.DrawPath(r, roof); }
        using var lit = Fill(new SKColor(0xFF, 0xD8, 0x70));
        c.DrawRect(hx + 16, 360, 24, 24, lit); c.DrawRect(hx + 70, 360, 24, 24, lit);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint> { new(120, 80), new(520, 350) };
        var n = 8 + (int)(busy * 5);
        foreach (var p in Spots(rng, new SKRect(60, 60, 660, 320), n, 95, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "star", "star", "planet", "rocket", "star", "cloud", "lantern" }), p.X, p.Y, SmallSize(rng, busy), "yellow", "orange", "pink", "teal", "purple", "red", "white");
        foreach (var p in Spots(rng, new SKRect(60, 400, 400, 450), 2, 150, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "lantern", "cat", "mushroom" }), p.X, p.Y, SmallSize(rng, busy), "yellow", "orange", "teal", "white");
    }
}
