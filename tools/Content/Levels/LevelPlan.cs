namespace Content.Levels;

/// <summary>The kinds one level uses from one zone.</summary>
public sealed record ZonePick(Zone Zone, IReadOnlyList<string> Kinds);

/// <summary>What a level is composed of, fixed before anything is drawn: its theme, backdrop variant, palette, zones and kinds.</summary>
public sealed record LevelPlan(int Level, Theme Theme, string Variant, IReadOnlyList<string> Palette, IReadOnlyList<ZonePick> Zones, int Seed)
{
    /// <summary>The zones and zone/kind pairs the plan asks for (what <see cref="LevelLayout.Composition"/> finds once placed).</summary>
    public HashSet<string> Composition()
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        foreach (var z in Zones)
        {
            set.Add("zone " + z.Zone.Name);
            foreach (var k in z.Kinds) set.Add(z.Zone.Name + "/" + k);
        }
        return set;
    }
}
