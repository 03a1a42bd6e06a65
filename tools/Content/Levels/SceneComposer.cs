using SkiaSharp;

namespace Content.Levels;

/// <summary>
/// Lays out a level's scene from its plan: every chosen zone gets objects of its chosen kinds
/// (each kind at least once where it fits), as many as the level's place on the curve asks for,
/// kept apart so that any candidate can be changed without covering its neighbours.
/// </summary>
public static class SceneComposer
{
    /// <summary>Objects the first and the last level aim for.</summary>
    public const int FirstCount = 42, LastCount = 78;
    /// <summary>How much of the smaller box two objects of the scene may share; against background, more.</summary>
    private const float Apart = 0.10f, ApartFromBackground = 0.45f;
    private const int TriesPerObject = 40;
    private const int MissesPerZone = 4;
    /// <summary>The share of a size-by-size square that an object's solid paint covers.</summary>
    private const float BodyShare = 0.5f;

    public static int TargetCount(float progress) => (int)MathF.Round(FirstCount + (LastCount - FirstCount) * progress);

    public static Scene Compose(LevelPlan plan, float progress, Random rng)
    {
        var scene = new Scene(plan.Theme, plan.Variant, plan.Seed);
        var target = TargetCount(progress) + rng.Next(-2, 3);
        var capacity = plan.Zones.Sum(z => z.Zone.Capacity);
        var share = Math.Min(1f, target / (float)Math.Max(1, capacity));
        var placed = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (var pick in plan.Zones)
        {
            var list = placed[pick.Zone.Name] = [];
            var want = Math.Min(pick.Zone.Capacity, Math.Max(pick.Kinds.Count, (int)MathF.Round(pick.Zone.Capacity * share)));
            for (var i = 0; i < want; i++)
            {
                var kind = i < pick.Kinds.Count ? pick.Kinds[i] : pick.Kinds[rng.Next(pick.Kinds.Count)];
                var at = Place(scene, plan, pick.Zone, kind, progress, rng, placed);
                if (at >= 0) list.Add(at);
            }
        }
        // Top up towards the target in the zones of small things, as long as they find room.
        var open = plan.Zones.Where(z => z.Zone.Capacity > 2).ToList();
        var misses = open.ToDictionary(z => z, _ => 0);
        while (scene.Items.Count < target && open.Count > 0)
        {
            var pick = open[rng.Next(open.Count)];
            var at = Place(scene, plan, pick.Zone, pick.Kinds[rng.Next(pick.Kinds.Count)], progress, rng, placed);
            if (at >= 0) { placed[pick.Zone.Name].Add(at); misses[pick] = 0; }
            else if (++misses[pick] >= MissesPerZone) open.Remove(pick);
        }
        // Something standing on an object pins it down.
        var parents = scene.Items.Select(i => i.Parent).Where(p => p >= 0).ToHashSet();
        foreach (var p in parents) scene.Items[p] = scene.Items[p] with { Candidate = false };
        scene.Seal();
        return scene;
    }

    private static int Place(Scene scene, LevelPlan plan, Zone zone, string kindName, float progress, Random rng, Dictionary<string, List<int>> placed)
    {
        var kind = ObjectKind.Get(kindName);
        if (scene.Items.Count(i => i.Kind == kind) >= kind.MaxCopies) return -1;
        var size = zone.Size * (1 - zone.Shrink * progress) * (1 + (float)(rng.NextDouble() * 2 - 1) * zone.Spread);
        var variant = rng.Next(2);
        // Sized by the solid body, so a slim rolling pin weighs about as much as a round apple.
        var height = size * MathF.Sqrt(BodyShare / (MathF.Max(0.15f, kind.Shape(variant).Fill) * kind.Aspect));
        var mirror = kind.Asymmetric && rng.Next(2) == 1;
        var colours = kind.Colours ?? zone.Colours ?? plan.Palette;
        var tone = Tones.Get(colours[rng.Next(colours.Count)]);
        List<int>? parents = null;
        if (zone.On != null)
        {
            parents = placed.TryGetValue(zone.On, out var under) ? under.Where(i => scene.Items[i].Kind.Top != null).ToList() : [];
            if (parents.Count == 0) return -1;
        }
        for (var attempt = 0; attempt < TriesPerObject; attempt++)
        {
            float x, bottom;
            var parent = -1;
            var probe = new Pose(0, 0, height, tone, variant, mirror).Body(kind);
            if (parents != null)
            {
                parent = parents[rng.Next(parents.Count)];
                var p = scene.Items[parent];
                var top = p.Kind.Top!.Value;
                var line = p.A!.Map(p.Kind, new SKRect(top.Left, top.Y, top.Right, top.Y));
                if (line.W < probe.W) continue;
                x = line.X + probe.W / 2 + (float)rng.NextDouble() * (line.W - probe.W);
                bottom = line.Y;
            }
            else if (zone.Flow == ZoneFlow.Row)
            {
                x = zone.Area.Left + (float)rng.NextDouble() * zone.Area.Width;
                bottom = zone.Area.Bottom;
            }
            else
            {
                x = zone.Area.Left + (float)rng.NextDouble() * zone.Area.Width;
                bottom = zone.Area.Top + (float)rng.NextDouble() * zone.Area.Height;
            }
            // Put the body's bottom centre at (x, bottom).
            var pose = new Pose(x - probe.MidX, bottom - probe.Bottom, height, tone, variant, mirror);
            var box = pose.Body(kind);
            if (!Fits(scene, box, zone.Background, parent)) continue;
            var item = new SceneItem(kind, pose, pose, zone.Name, zone.Layer, zone.Background, zone.Candidates && !zone.Background, parent) { Depth = box.Bottom };
            scene.Items.Add(item);
            return scene.Items.Count - 1;
        }
        return -1;
    }

    private static bool Fits(Scene scene, Box box, bool background, int parent)
    {
        if (background)
        {
            var inside = Box.FromEdges(MathF.Max(0, box.X), MathF.Max(0, box.Y), MathF.Min(Scene.Width, box.Right), MathF.Min(Scene.Height, box.Bottom));
            if (inside.W <= 0 || inside.H <= 0 || inside.Area < box.Area * 0.4f) return false;
        }
        else if (!box.Inside(Scene.Width, Scene.Height, 2)) return false;
        for (var j = 0; j < scene.Items.Count; j++)
        {
            if (j == parent) continue;
            var other = scene.Items[j];
            var ob = other.A!.Body(other.Kind);
            var limit = background || other.Background ? ApartFromBackground : Apart;
            if (box.Overlap(ob) > limit * MathF.Min(box.Area, ob.Area)) return false;
        }
        return true;
    }
}
