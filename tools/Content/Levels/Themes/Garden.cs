using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Garden : Theme
{
    public override string Name => "garden";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x6E, 0xC0, 0xF6), new SKColor(0xD8, 0xF2, 0xFF), 320);
        Sun(c, Range(rng, 560, 660), Range(rng, 60, 90), 34);
        for (var i = 0; i < 3; i++) CloudShape(c, Range(rng, 20, 480), Range(rng, 40, 120), Range(rng, 0.7f, 1.1f));
        Hills(c, rng, 250, 24, new Tone(new SKColor(0xB6, 0xE8, 0x8A), new SKColor(0x86, 0xC8, 0x5E), new SKColor(0x4E, 0x8E, 0x34)));
        Hills(c, rng, 300, 14, new Tone(new SKColor(0x9C, 0xDE, 0x6A), new SKColor(0x5E, 0xB0, 0x3E), new SKColor(0x2E, 0x7A, 0x22)));
        // A picket fence along the lawn.
        using var post = Vertical(new SKRect(0, 250, 10, 310), SKColors.White, new SKColor(0xDD, 0xE2, 0xE8));
        using var edge = Stroke(new SKColor(0x9A, 0xA4, 0xB0), 1.5f);
        for (var x = 8f; x < Scene.Width; x += 34)
        {
            using var pk = new SKPath(); pk.MoveTo(x, 310); pk.LineTo(x, 262); pk.LineTo(x + 10, 252); pk.LineTo(x + 20, 262); pk.LineTo(x + 20, 310); pk.Close();
            c.DrawPath(pk, post); c.DrawPath(pk, edge);
        }
        using var rail = Fill(new SKColor(0xF4, 0xF6, 0xF8)); c.DrawRect(0, 276, Scene.Width, 8, rail);
        Tufts(c, rng, new SKRect(0, 320, Scene.Width, Scene.Height - 6), 70, new SKColor(0x3E, 0x8E, 0x2A, 200));
        using var path = Vertical(new SKRect(0, 380, Scene.Width, Scene.Height), new SKColor(0xF0, 0xD8, 0xA8), new SKColor(0xD8, 0xB4, 0x78));
        using var pp = new SKPath(); pp.MoveTo(300, 320); pp.CubicTo(260, 400, 420, 430, 380, Scene.Height); pp.LineTo(520, Scene.Height); pp.CubicTo(560, 430, 380, 400, 350, 320); pp.Close();
        c.DrawPath(pp, path);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        Put(s, "furn_tree", Range(rng, 70, 130), 220, 230, Styles["green"], false, 1);
        Put(s, "furn_fountain", Range(rng, 560, 640), 300, 120, Styles["grey"], false, rng.Next(2));
        foreach (var p in Spots(rng, new SKRect(220, 60, 660, 190), 3, 130, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "butterfly", "bird", "balloon", "cloud" }), p.X, p.Y, SmallSize(rng, busy));
        Put(s, "furn_bench", Range(rng, 200, 300), 300, 120, Pick(rng, "brown", "green", "blue"), false, 0);
        var n = 9 + (int)(busy * 5);
        foreach (var p in Spots(rng, new SKRect(50, 350, 680, 450), n, 80, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "flower", "mushroom", "flower", "apple", "bird", "furn_flowerbed", "sunflower", "cat" }), p.X, p.Y, SmallSize(rng, busy));
    }
}
