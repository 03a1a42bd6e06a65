namespace Content.Levels;

/// <summary>
/// Chooses, level by level, which theme each level shows and what it is made of, so that no two
/// levels share a composition: a plan is drawn again until it shares at most <see cref="MaxPlannedShare"/>
/// of its zones and zone/kind pairs with every earlier level of its theme. Sequential and cheap;
/// the pictures are then drawn from the plans in any order.
/// </summary>
public static class LevelPlanner
{
    /// <summary>Below the shipped limit of one half, so a kind that finds no room cannot push a level over it.</summary>
    public const double MaxPlannedShare = 0.38;
    private const int Tries = 300;

    public static Theme ThemeOf(int seed, int level)
    {
        var n = Theme.All.Count;
        return Theme.All[Order(seed, (level - 1) / n)[(level - 1) % n]];
    }

    // Each run of as many levels as there are themes shows every theme once, in a shuffled order
    // that never starts with the theme the run before ended on.
    private static int[] Order(int seed, int block)
    {
        var n = Theme.All.Count;
        var order = Enumerable.Range(0, n).ToArray();
        new Random(LevelGenerator.Mix(seed, 11, block)).Shuffle(order);
        if (block > 0 && n > 1 && order[0] == Order(seed, block - 1)[n - 1]) (order[0], order[1]) = (order[1], order[0]);
        return order;
    }

    public static LevelPlan[] Plan(int seed, int count)
    {
        var plans = new LevelPlan[count];
        // A theme's levels only have to differ from each other, so each theme is planned on its own.
        var byTheme = Enumerable.Range(1, count).GroupBy(l => ThemeOf(seed, l)).ToArray();
        Parallel.ForEach(byTheme, group =>
        {
            var theme = group.Key;
            var earlier = new List<HashSet<string>>();
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var level in group.Order())
            {
                LevelPlan? best = null;
                var bestShare = double.MaxValue;
                for (var attempt = 0; attempt < Tries && bestShare > MaxPlannedShare; attempt++)
                {
                    var plan = Draw(theme, level, count, earlier.Count, counts, seed, new Random(LevelGenerator.Mix(seed, 13, level * 1000 + attempt)));
                    var comp = plan.Composition();
                    var share = earlier.Count == 0 ? 0 : earlier.Max(e => LevelLayout.Share(comp, e));
                    if (share < bestShare) { best = plan; bestShare = share; }
                }
                plans[level - 1] = best!;
                var kept = best!.Composition();
                earlier.Add(kept);
                foreach (var token in kept) counts[token] = counts.GetValueOrDefault(token) + 1;
            }
        });
        return plans;
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Theme, Zone[][]> Regions = new();

    /// <summary>Orders the items at random, the less used ones first more often.</summary>
    private static void Fresh<T>(T[] items, Func<T, string> token, IReadOnlyDictionary<string, int> used, Random rng)
    {
        var keys = items.Select(i => rng.NextDouble() * (1 + used.GetValueOrDefault(token(i)))).ToArray();
        Array.Sort(keys, items);
    }

    // Zones on the same place (or the same tops) are alternatives: a region.
    private static string RegionOf(Zone z) => z.On != null ? "on " + z.On : $"{z.Layer} {z.Flow} {z.Area}";

    // Where a zone's objects stand, top to bottom: a row stands on its line.
    private static (float Top, float Bottom) Reach(Zone z) => z.Flow == ZoneFlow.Row ? (z.Area.Bottom, z.Area.Bottom) : (z.Area.Top, z.Area.Bottom);

    private static bool Changeable(Zone z) => z.Candidates && !z.Background;

    /// <summary>Whether the changeable zones leave room for five points apart, judged on a grid of where their objects' middles can be.</summary>
    private static bool Roomy(IEnumerable<Zone> zones, Random rng)
    {
        const float step = 24, m = DifferenceRules.EdgeMargin + 6;
        var places = new List<(int, float, float)>();
        foreach (var z in zones)
        {
            if (z.On != null || !Changeable(z)) continue;
            var (top, bottom) = Reach(z);
            for (var x = z.Area.Left + step / 2; x < z.Area.Right; x += step)
                for (var y = top; y <= bottom; y += step)
                {
                    var cy = y - z.Size * 0.45f;
                    if (x >= m && x <= Scene.Width - m && cy >= m && cy <= Scene.Height - m) places.Add((places.Count, x, cy));
                }
        }
        // A little more room than the objects need, as they do not stand on every grid point.
        return PointSpread.Find(places, 5, LevelGenerator.Apart + 12, rng, 3000) != null;
    }

    /// <summary>A random plan that leans towards the zones and kinds earlier levels of the theme used least.</summary>
    private static LevelPlan Draw(Theme theme, int level, int count, int occurrence, IReadOnlyDictionary<string, int> used, int seed, Random rng)
    {
        var turn = new Random(LevelGenerator.Mix(seed, 17, Theme.All.ToList().IndexOf(theme)));
        var variant = theme.Variants[(occurrence + turn.Next(theme.Variants.Count)) % theme.Variants.Count];
        var palette = theme.Palettes[(occurrence * 7 + turn.Next(theme.Palettes.Count) + rng.Next(2)) % theme.Palettes.Count];
        var progress = count <= 1 ? 0 : (level - 1) / (float)(count - 1);
        var chosen = new HashSet<Zone>();
        var regions = Regions.GetOrAdd(theme, t => t.Zones.GroupBy(RegionOf).Select(g => g.ToArray()).ToArray());
        foreach (var region in regions)
        {
            var zones = region.ToArray();
            if (zones[0].On != null) continue;
            // Set pieces come and go; the places where small things stand fill up as levels get busier.
            var keep = zones.All(z => !Changeable(z)) ? 0.6 : 0.7 + 0.3 * progress;
            if (rng.NextDouble() >= keep) continue;
            Fresh(zones, z => "zone " + z.Name, used, rng);
            chosen.Add(zones[0]);
            if (zones.Length > 1 && rng.NextDouble() < 0.3) chosen.Add(zones[1]);
        }
        // Changes need room to stand apart: something changeable high in the picture and something low.
        foreach (var (want, test) in new (string, Func<Zone, bool>)[] { ("high", z => Reach(z).Bottom <= 250), ("low", z => Reach(z).Top >= 300) })
        {
            if (chosen.Any(z => z.On == null && Changeable(z) && test(z))) continue;
            var options = theme.Zones.Where(z => z.On == null && Changeable(z) && test(z)).ToArray();
            if (options.Length > 0) chosen.Add(options[rng.Next(options.Length)]);
        }
        // And room across the picture for five points: add places for small things until there is.
        var spare = theme.Zones.Where(z => z.On == null && Changeable(z) && !chosen.Contains(z)).ToList();
        while (!Roomy(chosen, rng) && spare.Count > 0)
        {
            var z = spare[rng.Next(spare.Count)];
            spare.Remove(z);
            chosen.Add(z);
        }
        foreach (var region in regions)
        {
            var zones = region.ToArray();
            if (zones[0].On == null || !chosen.Any(p => p.Name == zones[0].On) || rng.NextDouble() >= 0.8) continue;
            chosen.Add(zones[rng.Next(zones.Length)]);
        }
        var picks = new List<ZonePick>();
        foreach (var z in theme.Zones)
        {
            if (!chosen.Contains(z)) continue;
            var kinds = z.Kinds.Distinct().ToArray();
            Fresh(kinds, k => z.Name + "/" + k, used, rng);
            picks.Add(new ZonePick(z, kinds.Take(Math.Min(z.Picks, kinds.Length)).ToArray()));
        }
        return new LevelPlan(level, theme, variant, palette, picks, rng.Next());
    }
}
