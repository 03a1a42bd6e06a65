using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>
/// A kind of scene and its parts: backdrop variants (time of day, season, wall colours), colour
/// palettes for its objects and the zones where objects go. Levels compose their scenes from these.
/// </summary>
public abstract class Theme
{
    public abstract string Name { get; }

    /// <summary>Names of the backdrop's looks; consecutive levels of a theme use different ones.</summary>
    public abstract IReadOnlyList<string> Variants { get; }

    /// <summary>Colour styles (see <see cref="Tones"/>) a level's objects are painted in; a level uses one palette.</summary>
    public abstract IReadOnlyList<string[]> Palettes { get; }

    /// <summary>Every zone, parents before the zones that stand on them.</summary>
    public abstract IReadOnlyList<Zone> Zones { get; }

    public abstract void PaintBackdrop(SKCanvas c, Random rng, string variant);

    /// <summary>Painted over everything in both pictures (light rays, vignette); optional.</summary>
    public virtual void PaintOverlay(SKCanvas c, Random rng, string variant) { }

    public static readonly IReadOnlyList<Theme> All =
    [
        new Themes.LivingRoom(), new Themes.Garden(), new Themes.Beach(), new Themes.Street(),
        new Themes.UnderWater(), new Themes.KitchenShelf(), new Themes.NightSky(), new Themes.Farm(),
        new Themes.Bakery(), new Themes.ToyRoom(), new Themes.WinterVillage(), new Themes.Camping(),
        new Themes.Library(), new Themes.Fairground(), new Themes.Harbour(), new Themes.Greenhouse(),
    ];

    public Zone Zone(string name) => Zones.First(z => z.Name == name);

    protected static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    protected static T OneOf<T>(Random rng, IReadOnlyList<T> items) => items[rng.Next(items.Count)];

    protected static SKRect R(float left, float top, float right, float bottom) => new(left, top, right, bottom);

    /// <summary>A zone as a left and a right half: a level may fill one side with one set of things and the other with another.</summary>
    protected static Zone[] Halves(Zone z)
    {
        var mid = (z.Area.Left + z.Area.Right) / 2;
        var cap = (z.Capacity + 1) / 2;
        return
        [
            z with { Name = z.Name + "-left", Area = new SKRect(z.Area.Left, z.Area.Top, mid, z.Area.Bottom), Capacity = cap },
            z with { Name = z.Name + "-right", Area = new SKRect(mid, z.Area.Top, z.Area.Right, z.Area.Bottom), Capacity = cap },
        ];
    }

    protected static void Sky(SKCanvas c, SKColor top, SKColor bottom, float h)
    {
        using var p = Vertical(new SKRect(0, 0, Scene.Width, h), top, bottom);
        c.DrawRect(0, 0, Scene.Width, h, p);
    }

    protected static void Hills(SKCanvas c, Random rng, float baseY, float amp, Tone t, float bottom = Scene.Height)
    {
        using var path = new SKPath();
        path.MoveTo(0, bottom);
        path.LineTo(0, baseY);
        var x = 0f;
        var y = baseY;
        while (x < Scene.Width)
        {
            var nx = x + Range(rng, 140, 260);
            var ny = baseY + Range(rng, -amp, amp);
            path.CubicTo(x + (nx - x) * 0.4f, y, x + (nx - x) * 0.6f, ny, nx, ny);
            x = nx; y = ny;
        }
        path.LineTo(Scene.Width, bottom);
        path.Close();
        using var p = Vertical(new SKRect(0, baseY - amp, Scene.Width, bottom), t.Light, t.Mid);
        c.DrawPath(path, p);
        using var rim = Stroke(t.Dark.WithAlpha(90), 3);
        c.DrawPath(path, rim);
    }

    /// <summary>Little tufts of grass scattered over a band of the ground.</summary>
    protected static void Tufts(SKCanvas c, Random rng, SKRect band, int count, SKColor color)
    {
        using var p = Stroke(color, 2.2f);
        for (var i = 0; i < count; i++)
        {
            var x = Range(rng, band.Left, band.Right);
            var y = Range(rng, band.Top, band.Bottom);
            var h = Range(rng, 6, 12);
            c.DrawLine(x, y, x - 3, y - h, p);
            c.DrawLine(x + 2, y, x + 2, y - h * 1.2f, p);
            c.DrawLine(x + 4, y, x + 7, y - h, p);
        }
    }

    /// <summary>Small dots (pebbles, sand grains, snow) over a band.</summary>
    protected static void Speckle(SKCanvas c, Random rng, SKRect band, int count, SKColor color, float r0, float r1)
    {
        using var p = Fill(color);
        for (var i = 0; i < count; i++) c.DrawCircle(Range(rng, band.Left, band.Right), Range(rng, band.Top, band.Bottom), Range(rng, r0, r1), p);
    }

    protected static void CloudShape(SKCanvas c, float x, float y, float s, byte alpha = 235)
    {
        using var p = Fill(new SKColor(255, 255, 255, alpha));
        c.DrawCircle(x, y, 22 * s, p); c.DrawCircle(x + 26 * s, y - 12 * s, 28 * s, p); c.DrawCircle(x + 56 * s, y, 22 * s, p);
        c.DrawRoundRect(new SKRect(x - 10 * s, y - 4 * s, x + 70 * s, y + 18 * s), 12 * s, 12 * s, p);
    }

    protected static void Sun(SKCanvas c, float x, float y, float r)
    {
        using (var g = Radial(new SKPoint(x, y), r * 2.6f, new SKColor(255, 246, 190, 200), new SKColor(255, 246, 190, 0))) c.DrawCircle(x, y, r * 2.6f, g);
        using var p = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.3f, new SKColor(0xFF, 0xF6, 0xA0), new SKColor(0xFF, 0xC2, 0x30));
        c.DrawCircle(x, y, r, p);
    }

    protected static void Moon(SKCanvas c, float x, float y, float r, SKColor sky)
    {
        using (var glow = Radial(new SKPoint(x, y), r * 2.2f, new SKColor(255, 250, 220, 90), new SKColor(255, 250, 220, 0))) c.DrawCircle(x, y, r * 2.2f, glow);
        using (var moon = Fill(new SKColor(0xFF, 0xF4, 0xC8))) c.DrawCircle(x, y, r, moon);
        using var cut = Fill(sky); c.DrawCircle(x + r * 0.55f, y - r * 0.25f, r * 0.85f, cut);
    }

    /// <summary>A string of little triangle flags hanging between two points.</summary>
    protected static void Bunting(SKCanvas c, float x0, float y0, float x1, float y1, float sag, string[] colours)
    {
        using var line = Stroke(new SKColor(0x6A, 0x5A, 0x4A), 2);
        using var path = new SKPath(); path.MoveTo(x0, y0); path.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
        c.DrawPath(path, line);
        using var measure = new SKPathMeasure(path);
        var n = (int)(measure.Length / 26);
        for (var i = 0; i < n; i++)
        {
            measure.GetPosition((i + 0.5f) * measure.Length / n, out var p);
            using var flag = new SKPath(); flag.MoveTo(p.X - 9, p.Y); flag.LineTo(p.X + 9, p.Y); flag.LineTo(p.X, p.Y + 18); flag.Close();
            Blob(c, flag, Tones.Get(colours[i % colours.Length]), 1.2f);
        }
    }
}
