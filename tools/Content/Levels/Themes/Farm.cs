using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Farm : Theme
{
    public override string Name => "farm";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x88, 0xD0, 0xFA), new SKColor(0xFF, 0xF0, 0xD0), 300);
        Sun(c, Range(rng, 300, 420), 60, 30);
        CloudShape(c, Range(rng, 460, 600), 70, 0.9f);
        Hills(c, rng, 230, 20, new Tone(new SKColor(0xC8, 0xE8, 0x7A), new SKColor(0xA0, 0xC8, 0x50), new SKColor(0x6A, 0x8E, 0x2A)));
        // Field rows.
        using (var field = Vertical(new SKRect(0, 280, Scene.Width, Scene.Height), new SKColor(0x9E, 0xD8, 0x5E), new SKColor(0x64, 0xAE, 0x3A))) c.DrawRect(0, 280, Scene.Width, Scene.Height - 280, field);
        using (var row = Stroke(new SKColor(0x4A, 0x8A, 0x2A, 80), 3))
            for (var y = 300f; y < Scene.Height; y += 28) c.DrawLine(0, y, Scene.Width, y + 6, row);
        Tufts(c, rng, new SKRect(0, 300, Scene.Width, Scene.Height - 6), 60, new SKColor(0x3A, 0x7A, 0x22, 190));
        // The barn.
        var bx = Range(rng, 30, 90);
        var barn = Styles["red"];
        Chunky(c, new SKRect(bx, 160, bx + 180, 310), 4, barn, 5);
        using (var roof = new SKPath()) { roof.MoveTo(bx - 14, 166); roof.LineTo(bx + 40, 110); roof.LineTo(bx + 140, 110); roof.LineTo(bx + 194, 166); roof.Close(); Blob(c, roof, Styles["grey"], 3); }
        using (var door = Fill(SKColors.White)) { c.DrawRect(bx + 60, 220, 60, 90, door); }
        using (var x = Stroke(barn.Mid, 5)) { c.DrawLine(bx + 62, 222, bx + 118, 308, x); c.DrawLine(bx + 118, 222, bx + 62, 308, x); }
        using var fence = Fill(new SKColor(0xC8, 0x94, 0x5A));
        for (var fx = bx + 200f; fx < Scene.Width; fx += 40) c.DrawRect(fx, 262, 8, 48, fence);
        c.DrawRect(bx + 200, 274, Scene.Width, 7, fence); c.DrawRect(bx + 200, 292, Scene.Width, 7, fence);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint> { new(140, 230) };
        foreach (var p in Spots(rng, new SKRect(300, 90, 660, 180), 2, 150, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "bird", "cloud", "balloon" }), p.X, p.Y, SmallSize(rng, busy));
        Put(s, "furn_tree", Range(rng, 560, 660), 250, 170, Styles["green"], false, 1);
        foreach (var p in Spots(rng, new SKRect(300, 300, 660, 320), 2, 150, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "chicken", "haystack", "pumpkin", "cat" }), p.X, p.Y, SmallSize(rng, busy), "yellow", "orange", "red", "white", "brown");
        var n = 9 + (int)(busy * 5);
        foreach (var p in Spots(rng, new SKRect(50, 370, 680, 450), n, 80 - 14 * busy, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "chicken", "pumpkin", "haystack", "sunflower", "chicken", "apple", "bucket", "cat" }), p.X, p.Y, SmallSize(rng, busy), "yellow", "orange", "red", "white", "brown", "pink");
    }
}
