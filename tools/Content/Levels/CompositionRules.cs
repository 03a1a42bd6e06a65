namespace Content.Levels;

/// <summary>Every level is a new scene: no two levels share more than half of their zones and zone/kind pairs.</summary>
public static class CompositionRules
{
    public const double MaxShare = 0.5;

    /// <summary>Each pair of levels over the limit, as "level a and level b share x".</summary>
    public static IEnumerable<string> Check(IReadOnlyList<(int Level, LevelLayout Layout)> levels)
    {
        var comps = levels.Select(l => (l.Level, Set: l.Layout.Composition())).ToArray();
        for (var i = 0; i < comps.Length; i++)
            for (var j = 0; j < i; j++)
            {
                var share = LevelLayout.Share(comps[i].Set, comps[j].Set);
                if (share > MaxShare) yield return $"levels {comps[j].Level} and {comps[i].Level} share {share:P0} of their composition (at most {MaxShare:P0})";
            }
    }
}
