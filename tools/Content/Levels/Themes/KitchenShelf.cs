using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class KitchenShelf : Theme
{
    public override string Name => "kitchen shelf";
    private static readonly float[] Shelves = [170, 320, 470];

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        var t = Pick(rng, "teal", "blue", "yellow", "green", "pink");
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, Scene.Height), Lighter(t.Light, 0.25f), Lighter(t.Mid, 0.35f))) c.DrawRect(0, 0, Scene.Width, Scene.Height, w);
        // Glazed tiles: each a little lighter at the top, with white grout.
        using (var hi = Fill(new SKColor(255, 255, 255, 40)))
            for (var y = 0; y < Scene.Height; y += 48)
                for (var x = (y / 48) % 2 * 24 - 24; x < Scene.Width; x += 48)
                    c.DrawRoundRect(new SKRect(x + 3, y + 3, x + 45, y + 20), 4, 4, hi);
        using (var grout = Stroke(new SKColor(255, 255, 255, 170), 3))
        {
            for (var y = 0; y < Scene.Height; y += 48)
            {
                c.DrawLine(0, y, Scene.Width, y, grout);
                for (var x = (y / 48) % 2 * 24 - 24; x < Scene.Width; x += 48) c.DrawLine(x, y, x, y + 48, grout);
            }
        }
        var wood = Styles["brown"];
        foreach (var y in Shelves)
        {
            Shadow(c, new SKRect(10, y + 4, Scene.Width - 10, y + 26), 4, 5, 70);
            Chunky(c, new SKRect(0, y, Scene.Width, y + 18), 3, wood, 5);
            using var bracket = Fill(wood.Dark);
            c.DrawRect(60, y + 18, 10, 16, bracket); c.DrawRect(Scene.Width - 70, y + 18, 10, 16, bracket);
        }
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        string[] kinds = ["jar", "cup", "bottle", "teapot", "apple", "vase", "books", "furn_plant", "jar", "cup"];
        var perShelf = 6 + (int)(busy * 2);
        foreach (var shelf in Shelves)
        {
            var size = SmallSize(rng, busy);
            foreach (var p in Spots(rng, new SKRect(50, shelf - size / 2, 670, shelf - size / 2), perShelf, 78, taken))
            {
                var sz = SmallSize(rng, busy);
                PutSmall(s, rng, OneOf(rng, kinds), p.X, shelf - sz / 2 + 2, sz);
            }
        }
    }
}
