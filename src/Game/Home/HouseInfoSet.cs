using System.Text.Json;
using Engine;

namespace FindDiff;

/// <summary>The house configuration "cfg/hourse_info": every furniture row by id.</summary>
public sealed class HouseInfoSet
{
    public const string CFG_PATH = "cfg/hourse_info";
    public const int DEFAULT_OPEN_ORDER = 100;

    public List<HouseFurnitureInfo> furnitureInfos = new();
    public List<HouseBlankInfo> roomInfo = new();

    private static readonly Dictionary<int, HouseFurnitureInfo> _dictFurnInfo = new();
    public static readonly List<int> lstBoxTopRwd = new();

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Loads and indexes the configuration. A missing file throws; a malformed row is left out
    /// with an error naming it, so the rest of the house keeps its prices and orders.
    /// </summary>
    public static void Init()
    {
        var text = Runtime.Current.Resources.LoadText(CFG_PATH)
            ?? throw new InvalidOperationException("Failed to load resource   " + CFG_PATH);
        Init(text);
    }

    /// <summary>Indexes a configuration text; a text that is not a JSON object throws <see cref="JsonException"/>.</summary>
    internal static void Init(string json)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("@HouseInfoSet " + CFG_PATH + " is not a JSON object");
        _dictFurnInfo.Clear();
        var names = new List<string>();
        var found = SavedJson.Member(doc.RootElement, nameof(furnitureInfos), names);
        foreach (var n in names.Distinct()) GameLog.Error("@HouseInfoSet " + CFG_PATH + ": " + n);
        if (found is not { ValueKind: JsonValueKind.Array } rows)
        {
            GameLog.Error("@HouseInfoSet " + CFG_PATH + " has no \"" + nameof(furnitureInfos) + "\" array; every piece costs the default");
            return;
        }
        var i = -1;
        foreach (var row in rows.EnumerateArray())
        {
            i++;
            var info = ReadRow(row, out var problem);
            if (info != null && _dictFurnInfo.ContainsKey(info.id)) problem = "repeats id " + Num(info.id);
            if (info == null || problem != null)
            {
                GameLog.Error("@HouseInfoSet " + CFG_PATH + " row " + Num(i) + (info != null ? " (id " + Num(info.id) + ")" : "") + " " + problem + "; left out");
                continue;
            }
            _dictFurnInfo.Add(info.id, info);
            if (info.id % 100 == 3) lstBoxTopRwd.Add(info.id);
        }
    }

    // A row the house can use: an object that maps, with the id of a furniture level (room 1 to 5, level 1 to 3) and a price of no fewer than 0 coins.
    private static HouseFurnitureInfo? ReadRow(JsonElement row, out string? problem)
    {
        problem = null;
        if (row.ValueKind != JsonValueKind.Object) { problem = "is " + row.ValueKind.ToString().ToLowerInvariant() + ", not an object"; return null; }
        HouseFurnitureInfo? info;
        try { info = row.Deserialize<HouseFurnitureInfo>(Json); }
        catch (JsonException e) { problem = "does not read: " + e.Message; return null; }
        if (info == null) { problem = "is empty"; return null; }
        var room = info.id / 10000;
        var lv = info.id % 100;
        if (room < (int)HOUSE_ROOM_TYPE.PARLOR || room >= (int)HOUSE_ROOM_TYPE.MAX || lv < 1 || lv > GlobalDef.HOUSE_SLOT_LV_CNT)
            problem = "has no furniture id";
        else if (info.cntCost < 0)
            problem = "has a negative price " + Num(info.cntCost);
        return info;
    }

    private static string Num(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static HouseFurnitureInfo? FetchFurnInfo(int id) => _dictFurnInfo.TryGetValue(id, out var r) ? r : null;

    public static string? FetchFurnIcon(int id) => FetchFurnInfo(id)?.strIcon;

    public static int FetchOpenOrder(HOUSE_ROOM_TYPE room, int slotNum) =>
        FetchFurnInfo(HouseDataUtil.FetchFuritureId(room, slotNum, 1))?.openOrder ?? DEFAULT_OPEN_ORDER;

    public static int FetchOpenOrder(IHouseSlotItem slot) => FetchOpenOrder(slot.FetchRoomType(), slot.FetchSlotNum());

    public static int FetchOpenOrder(int id) => FetchFurnInfo(id - id % 100 + 1)?.openOrder ?? DEFAULT_OPEN_ORDER;

    internal static void ResetAll()
    {
        _dictFurnInfo.Clear();
        lstBoxTopRwd.Clear();
    }
}
