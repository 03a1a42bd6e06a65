using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Street : Theme
{
    public override string Name => "street";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x84, 0xCC, 0xF8), new SKColor(0xE4, 0xF6, 0xFF), 330);
        CloudShape(c, Range(rng, 40, 300), 50, 0.8f);
        // A row of house fronts.
        var x = -10f;
        while (x < Scene.Width)
        {
            var w = Range(rng, 130, 180);
            var top = Range(rng, 90, 150);
            var t = Pick(rng, "pink", "yellow", "teal", "orange", "blue", "cream");
            var front = new SKRect(x, top, x + w, 340);
            using (var fp = Vertical(front, t.Light, t.Mid)) c.DrawRect(front, fp);
            using (var edge = Stroke(t.Dark, 3)) c.DrawRect(front, edge);
            using var roof = new SKPath(); roof.MoveTo(x - 8, top); roof.LineTo(x + w / 2, top - 44); roof.LineTo(x + w + 8, top); roof.Close();
            Blob(c, roof, Pick(rng, "red", "brown", "grey"), 3);
            using (var door = Vertical(new SKRect(0, 280, 1, 340), new SKColor(0x9A, 0x5A, 0x28), new SKColor(0x6E, 0x3E, 0x1A))) c.DrawRoundRect(new SKRect(x + w / 2 - 18, 284, x + w / 2 + 18, 340), 8, 8, door);
            using var glass = Vertical(new SKRect(0, top, 1, top + 60), new SKColor(0xCF, 0xEE, 0xFF), new SKColor(0x8C, 0xCC, 0xF0));
            using var frame = Stroke(SKColors.White, 4);
            for (var wy = top + 20; wy < 260; wy += 70)
                foreach (var wx in new[] { x + 18, x + w - 54 })
                { var r = new SKRect(wx, wy, wx + 36, wy + 44); c.DrawRect(r, glass); c.DrawRect(r, frame); }
            x += w;
        }
        using (var walk = Vertical(new SKRect(0, 340, Scene.Width, 380), new SKColor(0xDC, 0xDC, 0xE0), new SKColor(0xB8, 0xBA, 0xC2))) c.DrawRect(0, 340, Scene.Width, 40, walk);
        using (var road = Vertical(new SKRect(0, 380, Scene.Width, Scene.Height), new SKColor(0x6A, 0x6E, 0x78), new SKColor(0x4A, 0x4E, 0x58))) c.DrawRect(0, 380, Scene.Width, Scene.Height - 380, road);
        using var line = Fill(new SKColor(0xFF, 0xF0, 0xA0));
        for (var lx = 10f; lx < Scene.Width; lx += 90) c.DrawRoundRect(new SKRect(lx, 452, lx + 50, 460), 3, 3, line);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        foreach (var p in Spots(rng, new SKRect(80, 40, 660, 90), 3, 150, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "balloon", "bird", "cloud" }), p.X, p.Y, SmallSize(rng, busy));
        foreach (var p in Spots(rng, new SKRect(40, 170, 680, 250), 3, 140, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "window", "cat", "furn_plant", "flower" }), p.X, p.Y, SmallSize(rng, busy));
        var n = 4 + (int)(busy * 3);
        foreach (var p in Spots(rng, new SKRect(40, 320, 680, 350), n, 110, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "hydrant", "sign", "furn_tree", "cat", "gift", "furn_bench" }), p.X, p.Y, SmallSize(rng, busy));
        foreach (var p in Spots(rng, new SKRect(80, 420, 640, 440), 2, 230, taken))
            PutSmall(s, rng, "car", p.X, p.Y, SmallSize(rng, busy));
    }
}
