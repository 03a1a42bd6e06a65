namespace Content.Levels;

/// <summary>
/// The rules a level's layout must keep to be fair on a phone, checked on where every object
/// stands (the pixel rules are <see cref="DifferenceRules"/>): a moved object travels far enough
/// to notice and both of its places lie in the difference's disc, so a tap on either counts;
/// nothing but background runs off the picture; and a changed object never sits over a big part
/// of another one (a cup on its own table is fine): no more than a small share of the smaller of the
/// two, or, in front of background (far trees, houses), of the background object.
/// </summary>
public static class FairnessRules
{
    public const float MinMove = 40;
    /// <summary>The most of the smaller of two boxes that a changed object may share with another object.</summary>
    public const float CoverShare = 0.2f;

    /// <summary>Null when the layout is fair, else what is wrong.</summary>
    public static string? Check(LevelLayout layout, IReadOnlyList<Difference> diffs, int width, int height)
    {
        var items = layout.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.A == null && it.B == null) return $"object {i} ({it.Kind}) is in neither picture";
            if (it.Background) continue;
            foreach (var b in new[] { it.A, it.B })
                if (b is { } box && !box.Inside(width, height))
                    return $"{it.Kind} at ({box.MidX:0}, {box.MidY:0}) is cut by the picture edge";
        }
        foreach (var d in diffs)
        {
            if (d.Item < 0 || d.Item >= items.Count) return $"difference at ({d.X}, {d.Y}) names no object";
            var it = items[d.Item];
            var where = $"{d.Kind.ToString().ToLowerInvariant()} {it.Kind} at ({d.X}, {d.Y})";
            if (it.Background) return where + ": background objects are not changed";
            if (d.Kind == DiffKind.Added ? it.A != null || it.B == null : d.Kind == DiffKind.Removed ? it.A == null || it.B != null : it.A == null || it.B == null)
                return where + ": its two pictures do not match the kind of change";
            foreach (var b in new[] { it.A, it.B })
                if (b is { } box && box.Reach(d.X, d.Y) > DifferenceRules.DiscRadius)
                    return where + $": the object reaches {box.Reach(d.X, d.Y):0} px from the point, outside the {DifferenceRules.DiscRadius} px disc";
            if (d.Kind == DiffKind.Moved)
            {
                var a = it.A!.Value; var b = it.B!.Value;
                var move = MathF.Sqrt((a.MidX - b.MidX) * (a.MidX - b.MidX) + (a.MidY - b.MidY) * (a.MidY - b.MidY));
                if (move < MinMove) return where + $": moves only {move:0} px (at least {MinMove:0})";
            }
            var cover = Covers(items, d.Item);
            if (cover != null) return where + ": " + cover;
        }
        return null;
    }

    /// <summary>Null when object <paramref name="index"/> shares at most <see cref="CoverShare"/> of the smaller box with any other object in either picture (of the box of background drawn behind it).</summary>
    public static string? Covers(IReadOnlyList<LayoutItem> items, int index)
    {
        var it = items[index];
        for (var j = 0; j < items.Count; j++)
        {
            if (j == index || j == it.Parent || items[j].Parent == index) continue;
            var o = items[j];
            foreach (var (mine, other) in new[] { (it.A, o.A), (it.B, o.B) })
            {
                if (mine is not { } m || other is not { } q) continue;
                var behind = o.Background && j < index;
                var share = m.Overlap(q) / MathF.Max(1, behind ? q.Area : MathF.Min(m.Area, q.Area));
                if (share > CoverShare) return $"overlaps {o.Kind} at ({q.MidX:0}, {q.MidY:0}) by {share:P0} of {(behind ? "it" : "the smaller")}";
            }
        }
        return null;
    }
}
