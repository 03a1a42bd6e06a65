/*
 * Reads the home configuration once, when inst is first used, into a static dictionary keyed by
 * homeNumber, and answers lookups from it. An unknown home gives null, a price of 0 or an empty
 * price list instead of an exception.
 */
using System.Text.Json;
using Engine;

namespace FindDiff;

/// <summary>The configuration of the numbered homes, read from every text resource of "Home/HomeData".</summary>
public sealed class HomeModel
{
    /// <summary>
    /// Static, but filled only once inst has been made, so code that reads it directly has to touch
    /// inst first, as HomeTool.GetCheapPrice does.
    /// </summary>
    public static Dictionary<int, HomeData> dicHomeData { get; } = [];

    private static HomeModel? _inst;

    /// <summary>Made, with the configuration loaded, on first use.</summary>
    public static HomeModel inst => _inst ??= new HomeModel();

    private HomeModel() => LoadData();

    private static readonly string[] TextExt = [".json", ".txt"];

    public void LoadData()
    {
        // Without a runtime or the folder nothing is loaded, yet the instance is kept, so inst
        // does not try again by itself.
        if (!Runtime.HasCurrent) return;
        var dir = EnginePaths.Join(Runtime.Current.Paths.Resources, HomeDefine.HOME_DATA_PATH);
        if (dir == null || !Directory.Exists(dir)) return;
        // Sorting by name settles duplicates: if a.json and b.json both describe home 2, b.json is
        // read later and wins.
        foreach (var file in Directory.GetFiles(dir).Where(f => TextExt.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            // The try is inside the loop, so a file with malformed JSON is logged and skipped
            // while the others still load.
            try
            {
                var data = JsonSerializer.Deserialize<HomeData>(File.ReadAllText(file));
                if (data != null) dicHomeData[data.homeNumber] = data;
            }
            catch (JsonException e) { GameLog.Error("@HomeModel bad home data " + Path.GetFileName(file) + ": " + e.Message); }
        }
    }

    public HomeData? GetHomeData(int num) => dicHomeData.GetValueOrDefault(num);

    /// <summary>
    /// Gives 0 for an unknown home as well as for a free one; GetHomeData tells them apart.
    /// </summary>
    public int GetHomeCoinUnlock(int num) => GetHomeData(num)?.unlockPrice ?? 0;

    public int GetHomeCount() => dicHomeData.Count;

    public List<FurnitureInfo>? GetFurnitureInfo(int num) => GetHomeData(num)?.allFurniture;

    public Dictionary<FurnitureType, int> GetAllFurniturePrice(int homeNum)
    {
        var d = new Dictionary<FurnitureType, int>();
        // Add throws if a home lists the same type twice, so types must be unique within a home.
        foreach (var f in GetFurnitureInfo(homeNum) ?? []) d.Add(f.type, f.price);
        return d;
    }

    /// <summary>Forgets the configuration; the next use reads it again (tests).</summary>
    internal static void ResetForTests()
    {
        dicHomeData.Clear();
        _inst = null;
    }
}
