using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>
/// Builds level pairs: composes a scene of the level's theme, applies five changes to picture B,
/// renders both and keeps the first attempt that passes <see cref="DifferenceRules"/>.
/// Everything follows from the seed, the level number and the level count.
/// </summary>
public sealed class LevelGenerator(int seed, int levelCount)
{
    private const int MaxAttempts = 200;
    private static readonly DiffKind[] Kinds = Enum.GetValues<DiffKind>();

    public int Seed { get; } = seed;
    public int LevelCount { get; } = levelCount;

    /// <summary>Ids: unique, above every level number, so an id is never mistaken for a level.</summary>
    public int[] Ids()
    {
        var rng = new Random(Mix(Seed, 7, 0));
        var pool = Enumerable.Range(LevelCount + 1001, LevelCount * 4).ToArray();
        rng.Shuffle(pool);
        return pool[..LevelCount];
    }

    public Theme ThemeOf(int level)
    {
        // Each run of eight levels shows every theme once, in a shuffled order.
        var block = (level - 1) / Theme.All.Count;
        var order = Enumerable.Range(0, Theme.All.Count).ToArray();
        new Random(Mix(Seed, 11, block)).Shuffle(order);
        return Theme.All[order[(level - 1) % Theme.All.Count]];
    }

    public GeneratedLevel Generate(int level, int id)
    {
        var theme = ThemeOf(level);
        var busy = LevelCount <= 1 ? 0f : (level - 1) / (float)(LevelCount - 1);
        string? lastError = null;
        for (var attempt = 0; attempt < MaxAttempts; attempt++)
        {
            var rng = new Random(Mix(Seed, level, attempt));
            var scene = new Scene(theme, rng.Next());
            theme.Compose(scene, rng, busy);
            var diffs = ApplyDifferences(scene, rng, busy);
            if (diffs == null) { lastError = "not enough separate objects to change"; continue; }
            using var a = scene.Render(false);
            using var b = scene.Render(true);
            var err = DifferenceRules.Check(a.GetPixelSpan(), b.GetPixelSpan(), Scene.Width, Scene.Height, diffs.Select(d => (d.X, d.Y)).ToArray());
            if (err != null) { lastError = err; continue; }
            return new GeneratedLevel(level, id, theme.Name, $"lv{id}_a.png", $"lv{id}_b.png", diffs, ArtKit.EncodePng(a), ArtKit.EncodePng(b));
        }
        throw new ContentException($"level {level} ({theme.Name}): no attempt passed the difference rules; last: {lastError}");
    }

    private static List<Difference>? ApplyDifferences(Scene scene, Random rng, float busy)
    {
        var candidates = Enumerable.Range(0, scene.Items.Count).Where(i => scene.Items[i].Candidate).ToArray();
        rng.Shuffle(candidates);
        // A varied set of five kinds: no kind more than twice.
        var bag = Kinds.Concat(Kinds).ToArray();
        rng.Shuffle(bag);
        var used = new HashSet<int>();
        var diffs = new List<Difference>();
        foreach (var kind in bag)
        {
            if (diffs.Count == 5) break;
            foreach (var idx in candidates)
            {
                if (used.Contains(idx)) continue;
                var item = scene.Items[idx];
                var changed = Change(item, kind, rng, busy);
                if (changed == null) continue;
                var extent = Extent(changed);
                var cx = (int)MathF.Round(extent.MidX);
                var cy = (int)MathF.Round(extent.MidY);
                var half = MathF.Sqrt(extent.Width * extent.Width + extent.Height * extent.Height) / 2;
                if (half > DifferenceRules.DiscRadius - 4) continue;
                if (cx < DifferenceRules.EdgeMargin || cy < DifferenceRules.EdgeMargin || cx > Scene.Width - DifferenceRules.EdgeMargin || cy > Scene.Height - DifferenceRules.EdgeMargin) continue;
                if (diffs.Any(d => (d.X - cx) * (d.X - cx) + (d.Y - cy) * (d.Y - cy) < DifferenceRules.MinSpacing * DifferenceRules.MinSpacing)) continue;
                scene.Items[idx] = changed;
                used.Add(idx);
                diffs.Add(new Difference(kind, cx, cy, item.Kind.Name));
                break;
            }
        }
        return diffs.Count == 5 ? diffs : null;
    }

    // The area a change can touch: both poses, with room for outlines and soft shadows.
    private static SKRect Extent(SceneItem item)
    {
        SKRect? r = null;
        foreach (var p in new[] { item.A, item.B })
        {
            if (p == null) continue;
            var b = p.Bounds(item.Kind);
            r = r == null ? b : SKRect.Union(r.Value, b);
        }
        var e = r!.Value;
        e.Inflate(4 + e.Width * 0.04f, 4 + e.Height * 0.04f);
        return e;
    }

    private static SceneItem? Change(SceneItem item, DiffKind kind, Random rng, float busy)
    {
        var a = item.A!;
        switch (kind)
        {
            case DiffKind.Removed: return item with { B = null };
            case DiffKind.Added: return item with { A = null };
            case DiffKind.Recoloured:
                var tone = Recolour(a.Tone, rng, busy);
                return tone == null ? null : item with { B = a with { Tone = tone.Value } };
            case DiffKind.Resized:
            {
                // Grow only while the bigger pose still fits a disc; otherwise shrink.
                var grow = rng.Next(2) == 0 && a.Size * item.Kind.Aspect * 1.3f <= 70;
                var f = grow ? MathF.Min(1.45f - 0.15f * busy, 70 / (a.Size * MathF.Max(1, item.Kind.Aspect))) : 0.62f + 0.08f * busy;
                var size = a.Size * f;
                // Keep the object standing where it stood.
                return item with { B = a with { Size = size, Y = a.Y + (a.Size - size) / 2 } };
            }
            case DiffKind.Moved:
            {
                var d = (34 - 8 * busy) * (rng.Next(2) == 0 ? -1 : 1);
                return item with { B = a with { X = a.X + d } };
            }
            case DiffKind.Mirrored:
                return item.Kind.Asymmetric ? item with { B = a with { Mirror = !a.Mirror } } : null;
            case DiffKind.Shape:
                return item.Kind.HasShapeVariant ? item with { B = a with { Variant = 1 - a.Variant } } : null;
            default: return null;
        }
    }

    /// <summary>Another palette colour whose lightness differs clearly; the step narrows gently with difficulty.</summary>
    private static Tone? Recolour(Tone from, Random rng, float busy)
    {
        var need = 0.30f - 0.08f * busy;
        var l0 = Luma(from.Mid);
        var options = ArtStyle.Styles.Values.Where(t => MathF.Abs(Luma(t.Mid) - l0) >= need).ToArray();
        if (options.Length == 0) return null;
        return options[rng.Next(options.Length)];
    }

    private static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    /// <summary>A stable mix of integers into a seed (no string hashing, which changes per process).</summary>
    public static int Mix(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u;
            h ^= (uint)b + 0x7F4A7C15u + (h << 6) + (h >> 2);
            h ^= (uint)c * 0x85EBCA77u + (h << 6) + (h >> 2);
            h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
