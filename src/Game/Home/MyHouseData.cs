using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace FindDiff;

/// <summary>
/// The saved house under "my_house_data": rooms by type (gaps written as default records) and the
/// owned furniture. The map of owned pieces is the live set; the list is what was last saved.
/// </summary>
public sealed class MyHouseData
{
    public const string PREFS_MY_HOUSE_DATA = "my_house_data";
    /// <summary>Where a "my_house_data" text that did not read is kept, so the house is not lost to a rewrite.</summary>
    public const string PREFS_MY_HOUSE_DATA_DAMAGED = "my_house_data_damaged";

    public List<RoomInst?> lstRooms = new();
    public List<FurnitureInst> lstFurnitures = new();
    [JsonIgnore] public Dictionary<int, FurnitureInst> _dictFurnInst = new();

    private static KeyValueStore Store => Runtime.Current.Store;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>The saved house; without a saved text a new empty one (or null when not asked for).</summary>
    public static MyHouseData? FetchCache(bool autoGenerateInst)
    {
        var text = Store.GetString(PREFS_MY_HOUSE_DATA, "");
        if (text.Length > 0)
        {
            var data = Parse(text);
            if (data != null)
            {
                Compatible(data);
                FillFurnitureInst(data);
                return data;
            }
        }
        return autoGenerateInst ? new MyHouseData() : null;
    }

    private static MyHouseData? Parse(string text)
    {
        try
        {
            var data = JsonSerializer.Deserialize<MyHouseData>(text, Json);
            if (data == null) { KeepAside(text, "null document"); return null; }
            data.lstRooms ??= new();
            data.lstFurnitures ??= new();
            data.lstFurnitures.RemoveAll(f => f == null);
            return data;
        }
        catch (JsonException e)
        {
            KeepAside(text, e.Message);
            return null;
        }
    }

    // The house starts empty for this run; the next save writes a fresh text and the old one stays readable aside.
    private static void KeepAside(string text, string problem)
    {
        GameLog.Error("@MyHouseData damaged " + PREFS_MY_HOUSE_DATA + " (" + problem + "); kept aside as " + PREFS_MY_HOUSE_DATA_DAMAGED);
        var prev = Store.GetString(PREFS_MY_HOUSE_DATA_DAMAGED, "");
        Store.SetString(PREFS_MY_HOUSE_DATA_DAMAGED, prev.Length == 0 ? text : prev + "\n" + text);
    }

    public static void Save(MyHouseData data)
    {
        FillFurnitureInst4Json(data);
        Store.SetString(PREFS_MY_HOUSE_DATA, ToJson(data));
    }

    /// <summary>The saved text: every room index written, gaps as default records, no nulls.</summary>
    internal static string ToJson(MyHouseData data)
    {
        var doc = new SavedHouse
        {
            lstRooms = data.lstRooms.Select(r => new SavedRoom
            {
                type = (int)(r?.type ?? HOUSE_ROOM_TYPE.NONE),
                lstFurniturePlaced = r?.lstFurniturePlaced?.ToList() ?? new(),
                strUtc = r?.strUtc ?? "",
            }).ToList(),
            lstFurnitures = data.lstFurnitures.Select(f => new SavedFurniture { id = f.id, strUtcUnlock = f.strUtcUnlock ?? "" }).ToList(),
        };
        return JsonSerializer.Serialize(doc, Json);
    }

    private static void FillFurnitureInst4Json(MyHouseData data) => data.lstFurnitures = data._dictFurnInst.Values.ToList();

    public static void UnlockRoom(MyHouseData data, HOUSE_ROOM_TYPE typeRoom)
    {
        var idx = (int)typeRoom;
        while (data.lstRooms.Count < idx + 1) data.lstRooms.Add(null);
        data.lstRooms[idx] = new RoomInst { type = typeRoom, strUtc = RoomInst.NowText() };
    }

    public static void UnlockFurniture(MyHouseData data, int id)
    {
        if (data._dictFurnInst.ContainsKey(id)) return;
        data._dictFurnInst[id] = new FurnitureInst { id = id, strUtcUnlock = RoomInst.NowText() };
    }

    public static bool HasUnlockRoom(MyHouseData data, HOUSE_ROOM_TYPE type) =>
        FetchRoomInst(data, type) is { } r && r.type == type;

    public static bool HasFurnitureInst(MyHouseData data, int id) => data._dictFurnInst.ContainsKey(id);

    public static FurnitureInst? FetchFurnitureInst(MyHouseData data, int id) => data._dictFurnInst.TryGetValue(id, out var f) ? f : null;

    public static RoomInst? FetchRoomInst(MyHouseData data, HOUSE_ROOM_TYPE type)
    {
        var idx = (int)type;
        return idx >= 0 && idx < data.lstRooms.Count ? data.lstRooms[idx] : null;
    }

    public static void Compatible(MyHouseData data)
    {
        for (var idx = 1; idx < data.lstRooms.Count; idx++)
            if (data.lstRooms[idx] is { } room) RoomInst.Compatible(room, idx);
    }

    public static void FillFurnitureInst(MyHouseData data)
    {
        data._dictFurnInst ??= new();
        foreach (var f in data.lstFurnitures) data._dictFurnInst[f.id] = f;
    }

    private sealed class SavedHouse
    {
        public List<SavedRoom> lstRooms = new();
        public List<SavedFurniture> lstFurnitures = new();
    }

    private sealed class SavedRoom
    {
        public int type;
        public List<int> lstFurniturePlaced = new();
        public string strUtc = "";
    }

    private sealed class SavedFurniture
    {
        public int id;
        public string strUtcUnlock = "";
    }
}
