namespace FindDiff;

/// <summary>The level table: lookups by level id over the entries loaded at start.</summary>
public sealed class DiffInfosSet
{
    internal static readonly Dictionary<int, LevelInfo> _dictLevelTmp = new();

    public static LevelInfo? FetchInfo(int id) => _dictLevelTmp.TryGetValue(id, out var info) ? info : null;

    /// <summary>The level number of an id; -1 when the id is not in the table.</summary>
    public static int Id2Lv(int id) => _dictLevelTmp.TryGetValue(id, out var info) ? info.level : -1;

    /// <summary>Adds one entry while the table is built; a repeated id is an error.</summary>
    internal static void AddLevel(LevelInfo info)
    {
        if (!_dictLevelTmp.TryAdd(info.id, info)) throw new InvalidOperationException("@DiffInfosSet repeated level id " + info.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
