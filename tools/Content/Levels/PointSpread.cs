namespace Content.Levels;

/// <summary>Finds places far enough apart for the five differences among possible ones.</summary>
public static class PointSpread
{
    /// <summary>
    /// A random choice of <paramref name="need"/> of the places, each at least <paramref name="apart"/>
    /// from the others (their keys), or null when the search finds none within its step budget.
    /// </summary>
    public static int[]? Find(IReadOnlyList<(int Key, float X, float Y)> places, int need, float apart, Random rng, int budget = 5000)
    {
        var order = places.ToArray();
        rng.Shuffle(order);
        var chosen = new List<int>();
        var steps = 0;
        var min = apart * apart;
        bool Far(int a, int b) => (order[a].X - order[b].X) * (order[a].X - order[b].X) + (order[a].Y - order[b].Y) * (order[a].Y - order[b].Y) >= min;
        bool Grow(int from)
        {
            if (chosen.Count == need) return true;
            for (var i = from; i < order.Length && steps++ < budget; i++)
            {
                if (!chosen.All(j => Far(i, j))) continue;
                chosen.Add(i);
                if (Grow(i + 1)) return true;
                chosen.RemoveAt(chosen.Count - 1);
            }
            return false;
        }
        return Grow(0) ? chosen.Select(i => order[i].Key).ToArray() : null;
    }
}
