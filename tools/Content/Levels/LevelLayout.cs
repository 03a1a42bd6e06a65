namespace Content.Levels;

/// <summary>
/// One scene object as the rules see it: its kind, the zone that placed it, its depth band,
/// whether it is background (allowed to run off the picture, never changed), the object it
/// stands on (-1 for none) and the box of what it paints in picture A and B (null when absent).
/// </summary>
public sealed record LayoutItem(string Kind, string Zone, Layer Layer, bool Background, int Parent, Box? A, Box? B);

/// <summary>Every object of a level in drawing order (later ones cover earlier ones).</summary>
public sealed record LevelLayout(IReadOnlyList<LayoutItem> Items)
{
    /// <summary>
    /// Objects a player can see in picture A: present, at least half inside the picture and not
    /// mostly under objects drawn after them (boxes on a 4-pixel grid, so shapes count as their boxes).
    /// </summary>
    public int VisibleObjects(int width, int height)
    {
        const int cell = 4;
        int gw = width / cell, gh = height / cell;
        var covered = new bool[gw * gh];
        var visible = 0;
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            if (Items[i].A is not { } b) continue;
            int x0 = Math.Max(0, (int)(b.X / cell)), y0 = Math.Max(0, (int)(b.Y / cell));
            int x1 = Math.Min(gw, (int)MathF.Ceiling(b.Right / cell)), y1 = Math.Min(gh, (int)MathF.Ceiling(b.Bottom / cell));
            var whole = Math.Max(1f, b.Area / (cell * cell));
            int inside = 0, open = 0;
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                {
                    inside++;
                    if (!covered[y * gw + x]) { open++; covered[y * gw + x] = true; }
                }
            if (inside >= whole / 2 && open >= inside / 2) visible++;
        }
        return visible;
    }

    /// <summary>What the level is made of: the zones it uses and every zone/kind pair it placed.</summary>
    public HashSet<string> Composition()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var it in Items)
        {
            set.Add("zone " + it.Zone);
            set.Add(it.Zone + "/" + it.Kind);
        }
        return set;
    }

    /// <summary>The share of the smaller composition that the other one also holds.</summary>
    public static double Share(IReadOnlySet<string> a, IReadOnlySet<string> b)
    {
        if (a.Count == 0 || b.Count == 0) return 0;
        var shared = a.Count <= b.Count ? a.Count(b.Contains) : b.Count(a.Contains);
        return shared / (double)Math.Min(a.Count, b.Count);
    }
}
