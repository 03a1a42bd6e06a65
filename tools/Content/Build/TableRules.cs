/*
 * Yields one message for each broken rule it finds, so an empty result means the table passes. An
 * empty table gives a single message and ends the check.
 */
namespace Content.Build;

/// <summary>The level table's rules: unique ids of at least 1 that are no level number, levels 1..N without gaps, five points each.</summary>
public static class TableRules
{
    public static IEnumerable<string> Check(IReadOnlyList<Verifier.TableEntry> levels)
    {
        if (levels.Count == 0) { yield return "no levels"; yield break; }
        var ids = new HashSet<int>();
        foreach (var l in levels)
        {
            if (!ids.Add(l.Id)) yield return $"id {l.Id} appears twice";
            if (l.Id < 1) yield return $"id {l.Id} is below 1";
            if (l.Points.Length != 5) yield return $"level {l.Level} has {l.Points.Length} points, not 5";
            if (string.IsNullOrEmpty(l.FileA) || string.IsNullOrEmpty(l.FileB)) yield return $"level {l.Level} lacks a picture name";
        }
        var numbers = levels.Select(l => l.Level).ToHashSet();
        foreach (var l in levels)
            if (numbers.Contains(l.Id)) yield return $"id {l.Id} equals a level number";
        var sorted = levels.Select(l => l.Level).Order().ToArray();
        // Sorted numbers must equal their position: levels 1, 2, 4 stop at index 2 with "found 4
        // at position 3". The loop ends at the first mismatch because one gap shifts the numbers
        // after it.
        for (var i = 0; i < sorted.Length; i++)
            if (sorted[i] != i + 1) { yield return $"levels are not 1..{levels.Count} without gaps (found {sorted[i]} at position {i + 1})"; break; }
        if (levels.Select(l => l.Level).SequenceEqual(sorted)) yield return "entries are in level order; the table must not depend on it";
    }
}
