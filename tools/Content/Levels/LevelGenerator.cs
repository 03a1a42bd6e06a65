using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>
/// Builds level pairs: lays out the level's planned scene, makes five changes for picture B that
/// keep <see cref="FairnessRules"/>, renders both and keeps them once they pass <see cref="DifferenceRules"/>;
/// a change that does not show clearly enough is swapped for another. Everything follows from the
/// seed, the level number and the level count; levels can be generated in any order and in parallel.
/// </summary>
public sealed class LevelGenerator
{
    private const int MaxAttempts = 60;
    private const int MaxRepairs = 8;
    private const int MaxPerKind = 2;
    /// <summary>How many times a level's objects are picked afresh before the scene is laid out anew.</summary>
    private const int Rounds = 12;
    /// <summary>Objects picked for changes stand this far apart, a little over the points' spacing, as a change may shift its point.</summary>
    public const float Apart = DifferenceRules.MinSpacing + 8;
    private readonly Lazy<LevelPlan[]> _plans;

    public LevelGenerator(int seed, int levelCount)
    {
        Seed = seed;
        LevelCount = levelCount;
        _plans = new Lazy<LevelPlan[]>(() => LevelPlanner.Plan(seed, levelCount));
    }

    public int Seed { get; }
    public int LevelCount { get; }

    /// <summary>Ids: unique, above every level number, so an id is never mistaken for a level.</summary>
    public int[] Ids()
    {
        var rng = new Random(Mix(Seed, 7, 0));
        var pool = Enumerable.Range(LevelCount + 1001, LevelCount * 4).ToArray();
        rng.Shuffle(pool);
        return pool[..LevelCount];
    }

    public Theme ThemeOf(int level) => LevelPlanner.ThemeOf(Seed, level);

    public LevelPlan PlanOf(int level) => _plans.Value[level - 1];

    /// <summary>Where a level stands on the curve: 0 for the first, 1 for the last.</summary>
    public float Progress(int level) => LevelCount <= 1 ? 0 : (level - 1) / (float)(LevelCount - 1);

    public GeneratedLevel Generate(int level, int id)
    {
        var plan = PlanOf(level);
        var t = Progress(level);
        string? lastError = null;
        SKBitmap? backdrop = null;
        SKImage? backdropImage = null;
        try
        {
            for (var attempt = 0; attempt < MaxAttempts; attempt++)
            {
                var rng = new Random(Mix(plan.Seed, level, attempt));
                var scene = SceneComposer.Compose(plan, t, rng);
                backdrop ??= scene.RenderBackdrop();
                backdropImage ??= SKImage.FromBitmap(backdrop);
                var original = scene.Items.ToArray();
                var banned = new HashSet<int>();
                var diffs = new List<Difference>();
                for (var repair = 0; repair <= MaxRepairs; repair++)
                {
                    if (!AddDifferences(scene, backdropImage!, diffs, banned, rng, t)) { lastError = "not enough separate objects to change"; break; }
                    var layout = scene.Layout();
                    var unfair = FairnessRules.Check(layout, diffs, Scene.Width, Scene.Height);
                    if (unfair != null) throw new ContentException($"level {level}: a change slipped past the layout rules: {unfair}");
                    var points = diffs.Select(d => (d.X, d.Y)).ToArray();
                    using var a = scene.RenderA(backdrop);
                    using var b = scene.RenderB(a, backdrop, points);
                    var measure = DifferenceRules.Measure(a.GetPixelSpan(), b.GetPixelSpan(), Scene.Width, Scene.Height, points);
                    var err = DifferenceRules.CheckPoints(Scene.Width, Scene.Height, points) ?? DifferenceRules.Judge(measure, points);
                    if (err == null)
                    {
                        var difficulty = Difficulty.Score(layout.VisibleObjects(Scene.Width, Scene.Height), measure);
                        return new GeneratedLevel(level, id, plan.Theme.Name, plan.Variant, $"lv{id}_a.png", $"lv{id}_b.png",
                            diffs, layout, measure, difficulty, ArtKit.EncodePng(a), ArtKit.EncodePng(b));
                    }
                    lastError = err;
                    if (measure.Outside != null) break;
                    // Swap every change that does not show for another one.
                    for (var i = diffs.Count - 1; i >= 0; i--)
                    {
                        if (DifferenceRules.JudgeDisc(measure.Discs[i]) == null) continue;
                        banned.Add(diffs[i].Item);
                        scene.Items[diffs[i].Item] = original[diffs[i].Item];
                        diffs.RemoveAt(i);
                    }
                }
            }
        }
        finally { backdropImage?.Dispose(); backdrop?.Dispose(); }
        throw new ContentException($"level {level} ({plan.Theme.Name}): no attempt passed the difference rules; last: {lastError}");
    }

    /// <summary>How likely each kind of change is, from the first level to the last: plain removals and colours early, shades, shapes and mirror images late.</summary>
    private static float Weight(DiffKind kind, float t) => kind switch
    {
        DiffKind.Removed => 3 - 2 * t,
        DiffKind.Added => 3 - 2 * t,
        DiffKind.Recoloured => 3 - 2.2f * t,
        DiffKind.Resized => 2 - 0.6f * t,
        DiffKind.Moved => 1.2f + 0.6f * t,
        DiffKind.Mirrored => 0.3f + 1.2f * t,
        DiffKind.Shape => 0.5f + 2.5f * t,
        DiffKind.Shaded => t < 0.2f ? 0 : 3.2f * t,
        _ => 0,
    };

    /// <summary>
    /// Tops the differences up to five: picks objects that stand far enough apart for five points,
    /// then gives each a change that suits it; an object no change suits is swapped for another.
    /// The changes already made stay.
    /// </summary>
    private static bool AddDifferences(Scene scene, SKImage backdrop, List<Difference> diffs, HashSet<int> banned, Random rng, float t)
    {
        var layout = scene.Layout().Items.ToArray();
        var bad = new HashSet<int>(banned);
        for (var round = 0; round < Rounds && diffs.Count < 5; round++)
        {
            var pool = new List<(int Index, float X, float Y)>();
            for (var i = 0; i < scene.Items.Count; i++)
            {
                var it = scene.Items[i];
                if (!it.Candidate || bad.Contains(i) || diffs.Any(d => d.Item == i)) continue;
                var ink = it.A!.Ink(it.Kind);
                const float m = DifferenceRules.EdgeMargin + 4;
                if (ink.MidX < m || ink.MidY < m || ink.MidX > Scene.Width - m || ink.MidY > Scene.Height - m) continue;
                if (diffs.Any(d => Distance(d.X, d.Y, ink.MidX, ink.MidY) < Apart)) continue;
                pool.Add((i, ink.MidX, ink.MidY));
            }
            var pick = PointSpread.Find(pool, 5 - diffs.Count, Apart, rng);
            if (pick == null) return false;
            foreach (var idx in pick)
                if (!TryChange(scene, backdrop, layout, diffs, idx, rng, t)) bad.Add(idx);
        }
        return diffs.Count == 5;
    }

    private static float Distance(float x0, float y0, float x1, float y1) => MathF.Sqrt((x0 - x1) * (x0 - x1) + (y0 - y1) * (y0 - y1));

    /// <summary>Gives object <paramref name="idx"/> a change (kinds in a weighted random order) that keeps every rule; false when none does.</summary>
    private static bool TryChange(Scene scene, SKImage backdrop, LayoutItem[] layout, List<Difference> diffs, int idx, Random rng, float t)
    {
        var kinds = Enum.GetValues<DiffKind>().Where(k => Weight(k, t) > 0 && diffs.Count(d => d.Kind == k) < MaxPerKind).ToList();
        var item = scene.Items[idx];
        // An object whose removal would not show is too small or too like its surroundings for any change.
        if (!ShowsAt(scene, backdrop, idx, item with { B = null }, diffs)) return false;
        while (kinds.Count > 0)
        {
            var kind = PickWeighted(kinds, k => Weight(k, t), rng);
            kinds.Remove(kind);
            var changed = Change(item, kind, rng, t, scene);
            if (changed == null) continue;
            var point = Place(changed, diffs);
            if (point == null) continue;
            var was = layout[idx];
            layout[idx] = changed.ToLayout();
            scene.Items[idx] = changed;
            if (FairnessRules.Covers(layout, idx) != null || (changed.B is { } nb && !nb.Body(changed.Kind).Inside(Scene.Width, Scene.Height))
                || !Shows(scene, backdrop, point.Value.X, point.Value.Y))
            {
                layout[idx] = was;
                scene.Items[idx] = item;
                continue;
            }
            diffs.Add(new Difference(kind, point.Value.X, point.Value.Y, item.Kind.Name, idx));
            return true;
        }
        return false;
    }

    /// <summary>Whether a trial change of object <paramref name="idx"/> would show at its own point.</summary>
    private static bool ShowsAt(Scene scene, SKImage backdrop, int idx, SceneItem trial, List<Difference> diffs)
    {
        var point = Place(trial, diffs);
        if (point == null) return true;
        var item = scene.Items[idx];
        scene.Items[idx] = trial;
        try { return Shows(scene, backdrop, point.Value.X, point.Value.Y); }
        finally { scene.Items[idx] = item; }
    }

    /// <summary>Whether the change shows clearly enough, measured on its disc drawn alone in both pictures.</summary>
    private static bool Shows(Scene scene, SKImage backdrop, int x, int y)
    {
        using var a = scene.RenderPatch(backdrop, x, y, false);
        using var b = scene.RenderPatch(backdrop, x, y, true);
        return DifferenceRules.JudgeDisc(DifferenceRules.Tally(a.GetPixelSpan(), b.GetPixelSpan(), Scene.PatchSize, Scene.PatchSize)) == null;
    }

    private static T PickWeighted<T>(IReadOnlyList<T> items, Func<T, float> weight, Random rng)
    {
        var total = items.Sum(weight);
        var r = (float)rng.NextDouble() * total;
        foreach (var it in items)
        {
            r -= weight(it);
            if (r <= 0) return it;
        }
        return items[^1];
    }

    /// <summary>The point of a change: the middle of everything it paints, when that all lies in the disc and the disc stands clear of the edges and the other points.</summary>
    private static (int X, int Y)? Place(SceneItem item, List<Difference> diffs)
    {
        var ink = (item.A ?? item.B)!.Ink(item.Kind);
        if (item.A != null && item.B != null) ink = ink.Union(item.B.Ink(item.Kind));
        var x = (int)MathF.Round(ink.MidX); var y = (int)MathF.Round(ink.MidY);
        const float room = DifferenceRules.DiscRadius - 2;
        if (item.A != null && item.A.Ink(item.Kind).Reach(x, y) > room) return null;
        if (item.B != null && item.B.Ink(item.Kind).Reach(x, y) > room) return null;
        const int m = DifferenceRules.EdgeMargin;
        if (x < m || y < m || x > Scene.Width - m || y > Scene.Height - m) return null;
        foreach (var d in diffs)
            if ((d.X - x) * (d.X - x) + (d.Y - y) * (d.Y - y) < DifferenceRules.MinSpacing * DifferenceRules.MinSpacing) return null;
        return (x, y);
    }

    private static SceneItem? Change(SceneItem item, DiffKind kind, Random rng, float t, Scene scene)
    {
        var a = item.A!;
        switch (kind)
        {
            case DiffKind.Removed: return item with { B = null };
            case DiffKind.Added: return item with { A = null };
            case DiffKind.Recoloured:
            {
                var need = 0.32f - 0.14f * t;
                var l0 = Luma(a.Tone.Mid);
                var options = Tones.All.Values.Where(o => MathF.Abs(Luma(o.Mid) - l0) >= need).ToArray();
                return options.Length == 0 ? null : item with { B = a with { Tone = options[rng.Next(options.Length)] } };
            }
            case DiffKind.Shaded:
            {
                // Same colour, lighter or darker: the hardest colour change that still reads by lightness.
                var l0 = Luma(a.Tone.Mid);
                var step = 0.55f - 0.15f * t;
                Tone tone = l0 > 0.55f
                    ? new(ArtStyle.Darker(a.Tone.Light, step * 0.7f), ArtStyle.Darker(a.Tone.Mid, step * 0.7f), ArtStyle.Darker(a.Tone.Dark, step * 0.5f))
                    : new(ArtStyle.Lighter(a.Tone.Light, step), ArtStyle.Lighter(a.Tone.Mid, step), ArtStyle.Lighter(a.Tone.Dark, step));
                return MathF.Abs(Luma(tone.Mid) - l0) < 0.12f ? null : item with { B = a with { Tone = tone } };
            }
            case DiffKind.Resized:
            {
                var f = rng.Next(2) == 0 ? 1.42f - 0.16f * t : 0.62f + 0.12f * t;
                return item with { B = Standing(a, item.Kind, a.Size * f) };
            }
            case DiffKind.Moved:
            {
                var d = 56 - 12 * t + (float)rng.NextDouble() * 4;
                var sideways = item.Parent >= 0 || scene.Theme.Zone(item.Zone).Flow == ZoneFlow.Row;
                var angle = sideways ? (rng.Next(2) == 0 ? 0 : MathF.PI) : rng.Next(8) * MathF.PI / 4;
                var b = a with { X = a.X + MathF.Cos(angle) * d, Y = a.Y + MathF.Sin(angle) * d };
                if (item.Parent >= 0)
                {
                    // Stay on the table it stands on.
                    var p = scene.Items[item.Parent];
                    var top = p.Kind.Top!.Value;
                    var line = p.A!.Map(p.Kind, new SKRect(top.Left, top.Y, top.Right, top.Y));
                    var body = b.Body(item.Kind);
                    if (body.X < line.X || body.Right > line.Right) return null;
                }
                return item with { B = b };
            }
            case DiffKind.Mirrored:
                return item.Kind.Asymmetric ? item with { B = a with { Mirror = !a.Mirror } } : null;
            case DiffKind.Shape:
                return item with { B = a with { Variant = 1 - a.Variant } };
            default: return null;
        }
    }

    /// <summary>The pose at another size with its body still standing on the same line.</summary>
    private static Pose Standing(Pose a, ObjectKind kind, float size)
    {
        var bottom = a.Body(kind).Bottom;
        var b = a with { Size = size };
        return b with { Y = b.Y + bottom - b.Body(kind).Bottom };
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
