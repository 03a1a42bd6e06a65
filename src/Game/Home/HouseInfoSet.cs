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

    /// <summary>Loads and indexes the configuration. Shipped data: a missing file or a bad row throws.</summary>
    public static void Init()
    {
        var text = Runtime.Current.Resources.LoadText(CFG_PATH)
            ?? throw new InvalidOperationException("Failed to load resource   " + CFG_PATH);
        Init(text);
    }

    internal static void Init(string json)
    {
        var set = JsonSerializer.Deserialize<HouseInfoSet>(json, Json)
            ?? throw new InvalidOperationException("@HouseInfoSet empty configuration");
        _dictFurnInfo.Clear();
        foreach (var info in set.furnitureInfos)
        {
            _dictFurnInfo.Add(info.id, info);
            if (info.id % 100 == 3) lstBoxTopRwd.Add(info.id);
        }
    }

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
