using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Beach : Theme
{
    public override string Name => "beach";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x5E, 0xB8, 0xF4), new SKColor(0xE0, 0xF6, 0xFF), 200);
        Sun(c, Range(rng, 80, 200), 70, 36);
        for (var i = 0; i < 2; i++) CloudShape(c, Range(rng, 260, 600), Range(rng, 40, 110), Range(rng, 0.7f, 1f));
        using (var sea = Vertical(new SKRect(0, 200, Scene.Width, 320), new SKColor(0x2E, 0x9E, 0xE0), new SKColor(0x6E, 0xD8, 0xE8))) c.DrawRect(0, 200, Scene.Width, 120, sea);
        using (var wave = Stroke(new SKColor(255, 255, 255, 150), 3))
            for (var y = 220f; y < 310; y += 26)
                for (var x = Range(rng, -40, 0); x < Scene.Width; x += Range(rng, 80, 140))
                    c.DrawArc(new SKRect(x, y, x + 40, y + 14), 200, 140, false, wave);
        // Sailing boat on the horizon.
        var bx = Range(rng, 420, 620);
        using (var hull = Fill(new SKColor(0xA0, 0x5A, 0x2A))) { using var h = new SKPath(); h.MoveTo(bx - 40, 200); h.LineTo(bx + 40, 200); h.LineTo(bx + 28, 214); h.LineTo(bx - 28, 214); h.Close(); c.DrawPath(h, hull); }
        using (var sail = Fill(SKColors.White)) { using var sp = new SKPath(); sp.MoveTo(bx, 140); sp.LineTo(bx + 32, 196); sp.LineTo(bx, 196); sp.Close(); c.DrawPath(sp, sail); }
        using var sand = new SKPath(); sand.MoveTo(0, 330); sand.CubicTo(200, 300, 480, 340, Scene.Width, 310); sand.LineTo(Scene.Width, Scene.Height); sand.LineTo(0, Scene.Height); sand.Close();
        using (var foam = Stroke(new SKColor(255, 255, 255, 220), 10)) c.DrawPath(sand, foam);
        using (var sp2 = Vertical(new SKRect(0, 300, Scene.Width, Scene.Height), new SKColor(0xFF, 0xE8, 0xB0), new SKColor(0xF0, 0xC8, 0x80))) c.DrawPath(sand, sp2);
        using var speck = Fill(new SKColor(0xC8, 0x9A, 0x5A, 110));
        for (var i = 0; i < 140; i++) c.DrawCircle(Range(rng, 0, Scene.Width), Range(rng, 340, Scene.Height), Range(rng, 1, 2.2f), speck);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        foreach (var p in Spots(rng, new SKRect(260, 70, 660, 150), 1, 140, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "bird", "cloud", "balloon" }), p.X, p.Y, SmallSize(rng, busy), "white", "grey", "red", "yellow");
        foreach (var p in Spots(rng, new SKRect(80, 240, 640, 280), 2, 170, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "ball", "bird", "fish" }), p.X, p.Y, SmallSize(rng, busy) * 0.85f);
        var ux = Range(rng, 90, 220);
        Put(s, "umbrella", ux, 300, 170, Pick(rng, "red", "blue", "orange", "purple"), false, rng.Next(2));
        taken.Add(new SKPoint(ux, 300));
        var n = 9 + (int)(busy * 5);
        foreach (var p in Spots(rng, new SKRect(50, 360, 680, 450), n, 80, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "shell", "starfish", "crab", "bucket", "castle", "ball", "shell" }), p.X, p.Y, SmallSize(rng, busy), "red", "orange", "yellow", "pink", "blue", "purple", "teal");
    }
}
