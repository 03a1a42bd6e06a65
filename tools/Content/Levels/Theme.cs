using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>
/// A kind of scene: paints its backdrop and fills it with objects. Objects marked as candidates
/// are small enough that a change to one stays inside a difference disc.
/// </summary>
public abstract class Theme
{
    public abstract string Name { get; }

    public abstract void PaintBackdrop(SKCanvas c, Random rng);

    /// <summary>Painted over everything in both pictures (light rays, vignette); optional.</summary>
    public virtual void PaintOverlay(SKCanvas c, Random rng) { }

    /// <summary>Adds objects; <paramref name="busy"/> runs from 0 (first levels) to 1 (last levels).</summary>
    public abstract void Compose(Scene scene, Random rng, float busy);

    public static readonly IReadOnlyList<Theme> All =
    [
        new Themes.LivingRoom(), new Themes.Garden(), new Themes.Beach(), new Themes.Street(),
        new Themes.UnderWater(), new Themes.KitchenShelf(), new Themes.NightSky(), new Themes.Farm(),
    ];

    protected static readonly string[] Bright = ["red", "orange", "yellow", "green", "blue", "purple", "pink", "teal"];

    protected static Tone Pick(Random rng, params string[] styles) => Styles[styles[rng.Next(styles.Length)]];

    protected static T OneOf<T>(Random rng, IReadOnlyList<T> items) => items[rng.Next(items.Count)];

    protected static float Range(Random rng, float a, float b) => a + (float)rng.NextDouble() * (b - a);

    protected static void Put(Scene s, string kind, float x, float y, float size, Tone tone, bool candidate, int variant = 0, bool mirror = false)
        => s.Items.Add(SceneItem.Fixed(ObjectKind.Get(kind), new Pose(x, y, size, tone, variant, mirror), candidate));

    /// <summary>A small object with a random colour, shape variant and facing.</summary>
    /// <remarks>The size is the height of a square object; narrow objects get taller and wide ones lower, so all fit a disc alike.</remarks>
    protected static void PutSmall(Scene s, Random rng, string kind, float x, float y, float size, params string[] styles)
    {
        var aspect = ObjectKind.Get(kind).Aspect;
        var h = size * 1.414f / MathF.Sqrt(1 + aspect * aspect);
        // Clouds start out cloud-coloured; a recolour may still make one stand out.
        if (kind == "cloud") styles = ["white", "cream", "grey"];
        Put(s, kind, x, y - (h - size) / 2, h, Pick(rng, styles.Length > 0 ? styles : Bright), true, rng.Next(2), rng.Next(2) == 1);
    }

    /// <summary>Candidate size: large and easy at first, smaller later.</summary>
    protected static float SmallSize(Random rng, float busy) => Range(rng, 52 - 10 * busy, 60 - 10 * busy);

    /// <summary>Random points in a band, kept apart from each other and from points already taken.</summary>
    protected static List<SKPoint> Spots(Random rng, SKRect band, int count, float minDist, List<SKPoint> taken)
    {
        var got = new List<SKPoint>();
        for (var tries = 0; tries < 400 && got.Count < count; tries++)
        {
            var p = new SKPoint(Range(rng, band.Left, band.Right), Range(rng, band.Top, band.Bottom));
            if (taken.Any(q => SKPoint.Distance(p, q) < minDist)) continue;
            taken.Add(p); got.Add(p);
        }
        got.Sort((a, b) => a.Y.CompareTo(b.Y));
        return got;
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
}
