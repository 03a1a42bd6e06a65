using System.Globalization;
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

    /// <summary>
    /// The saved house; without a saved text a new empty one (or null when not asked for). Every
    /// room and piece that reads is kept; when anything did not read, the text as it was goes
    /// aside once and what was read replaces it at once, so the next start meets no damage.
    /// </summary>
    public static MyHouseData? FetchCache(bool autoGenerateInst)
    {
        var text = Store.GetString(PREFS_MY_HOUSE_DATA, "");
        if (text.Length == 0) return autoGenerateInst ? new MyHouseData() : null;
        var problems = new List<string>();
        var data = Parse(text, problems);
        Compatible(data);
        FillFurnitureInst(data);
        if (problems.Count > 0)
        {
            KeepAside(text, string.Join("; ", problems.Distinct().Take(3)));
            Save(data);
        }
        return data;
    }

    private static MyHouseData Parse(string text, List<string> problems)
    {
        var data = new MyHouseData();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { problems.Add(e.Message); return data; }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { problems.Add("not a JSON object"); return data; }
            ReadLists(doc.RootElement, data, problems);
        }
        return data;
    }

    private static void ReadLists(JsonElement root, MyHouseData data, List<string> problems)
    {
        // A room that does not read stays a locked place in the list: the rooms after it keep their types.
        ReadList(root, nameof(lstRooms), "room", problems, el =>
        {
            RoomInst? room = null;
            var ok = el.ValueKind == JsonValueKind.Null || TryRead(el, out room);
            data.lstRooms.Add(room);
            return ok;
        });
        ReadList(root, nameof(lstFurnitures), "piece", problems, el =>
        {
            if (!TryRead<FurnitureInst>(el, out var f) || f == null || !HouseDataUtil.IsFurnitureId(f.id)) return false;
            data.lstFurnitures.Add(f);
            return true;
        });
    }

    // Each entry of an optional list, by index; what an entry cannot take in is a problem named by its index.
    private static void ReadList(JsonElement root, string name, string what, List<string> problems, Func<JsonElement, bool> take)
    {
        if (SavedJson.Member(root, name, problems) is not { } list) return;
        if (list.ValueKind != JsonValueKind.Array) { problems.Add("no " + what + " list"); return; }
        var i = 0;
        foreach (var el in list.EnumerateArray())
        {
            if (!take(el)) problems.Add(what + " " + i.ToString(CultureInfo.InvariantCulture) + " does not read");
            i++;
        }
    }

    private static bool TryRead<T>(JsonElement el, out T? value) where T : class
    {
        value = null;
        if (el.ValueKind != JsonValueKind.Object) return false;
        try { value = el.Deserialize<T>(Json); }
        catch (JsonException) { return false; }
        return value != null;
    }

    // The house starts with what read; the text as it was stays readable aside.
    private static void KeepAside(string text, string problem)
    {
        GameLog.Error("@MyHouseData damaged " + PREFS_MY_HOUSE_DATA + " (" + problem + "); kept aside as " + PREFS_MY_HOUSE_DATA_DAMAGED);
        var prev = Store.GetString(PREFS_MY_HOUSE_DATA_DAMAGED, "");
        if (prev.Contains(text, StringComparison.Ordinal)) return;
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
