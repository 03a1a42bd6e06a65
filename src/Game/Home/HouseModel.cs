using Engine;
using UI.Home;

namespace FindDiff;

/// <summary>
/// The player's house: open rooms, owned furniture and the piece placed in each slot, written
/// through to "my_house_data" on every change. Owning never ends; a placed piece is always owned.
/// </summary>
public sealed class HouseModel
{
    public static HouseModel inst { get; private set; } = new();

    private bool _hasInit;
    private MyHouseData? _dataMyHouse;

    public bool hasInit => _hasInit;

    /// <summary>Once per run, when the level table is in: the configuration, then the saved house.</summary>
    public void Init()
    {
        if (_hasInit) return;
        _hasInit = true;
        // Without its configuration the house still opens, at default prices and orders.
        try { HouseInfoSet.Init(); }
        catch (Exception e) when (e is InvalidOperationException or System.Text.Json.JsonException or ArgumentException)
        {
            GameLog.Error("@HouseModel house configuration " + HouseInfoSet.CFG_PATH + " not loaded: " + e.Message);
        }
        _dataMyHouse = MyHouseData.FetchCache(true);
    }

    private MyHouseData Data => _dataMyHouse ??= new MyHouseData();

    public bool HasAchieveRoom(HOUSE_ROOM_TYPE type) => MyHouseData.HasUnlockRoom(Data, type);

    public void OnRoomUnlock(HOUSE_ROOM_TYPE type)
    {
        if (HasAchieveRoom(type)) return;
        MyHouseData.UnlockRoom(Data, type);
        Save();
        Message.Send(MsgType.HOUSE_ROOM_UNLOCK, type);
        AnalysticsUtil.OnRoomUnlock(type, DiffModel.inst.curLv);
    }

    public RoomInst? FetchRoomInst(HOUSE_ROOM_TYPE type) => MyHouseData.FetchRoomInst(Data, type);

    public int FetchSlotFunitureId(HOUSE_ROOM_TYPE type, int slotNum) => RoomInst.FetchId(FetchRoomInst(type), slotNum);

    public int FetchSlotFunitureId(IHouseSlotItem item) => FetchSlotFunitureId(item.FetchRoomType(), item.FetchSlotNum());

    public bool IsOnUsing(HOUSE_ROOM_TYPE type, int id) => FetchRoomInst(type)?.lstFurniturePlaced?.Contains(id) == true;

    public bool IsOnUsing(int id) => IsOnUsing((HOUSE_ROOM_TYPE)(id / 10000), id);

    public bool HasAchieveFurniture(int id) => MyHouseData.HasFurnitureInst(Data, id);

    public bool HasAchieveFurniture(HOUSE_ROOM_TYPE type, int slotNum, int lv) => HasAchieveFurniture(HouseDataUtil.FetchFuritureId(type, slotNum, lv));

    /// <summary>The owned piece as last saved or loaded (the list, not the live map).</summary>
    public FurnitureInst? FetchFurnitureInst(int id) => Data.lstFurnitures.Find(f => f.id == id);

    public void OnUsingFurniture(IHouseSlotItem item, int id) => Place(item.FetchRoomType(), item.FetchSlotNum(), id);

    public void OnUsingFurniture(int id) => Place(HouseDataUtil.FuritureId2RoomType(id), HouseDataUtil.FuritureId2SlotNum(id), id);

    /// <summary>Places and saves; false when the room has no record, so nothing was placed or saved.</summary>
    private bool Place(HOUSE_ROOM_TYPE room, int slotNum, int id)
    {
        var inst = FetchRoomInst(room);
        if (inst == null) return false;
        RoomInst.UpdateFurniturePlaced(inst, slotNum, id);
        Save();
        return true;
    }

    public void OnFurnitureUnlcok(IHouseSlotItem item, int lv) => OnFurnitureUnlcok(HouseDataUtil.FetchFuritureId(item, lv));

    public void OnFurnitureUnlcok(int id)
    {
        MyHouseData.UnlockFurniture(Data, id);
        // A piece of a room without a record (a reward the box round gave for no open room) is
        // owned all the same: it is saved, though there is nowhere to place it.
        if (!Place(HouseDataUtil.FuritureId2RoomType(id), HouseDataUtil.FuritureId2SlotNum(id), id)) Save();
        UIRoomWrapperProxy.UpdateRoomSlotOpen(HouseDataUtil.FuritureId2RoomType(id));
    }

    /// <summary>
    /// The box round's furniture: the top level of a slot the player has bought into and not yet
    /// topped, chosen at random; -1 when there is none.
    /// </summary>
    public int RdmFetchBoxRwdId()
    {
        var candidates = new List<int>();
        foreach (var f in Data.lstFurnitures)
        {
            var top = f.id / 100 * 100 + 3;
            if (!HasAchieveFurniture(top) && !candidates.Contains(top)) candidates.Add(top);
        }
        return candidates.Count == 0 ? -1 : candidates[Runtime.Current.Random.Next(candidates.Count)];
    }

    public void SaveData() => Save();

    private void Save() => MyHouseData.Save(Data);

    internal static void ResetAll() => inst = new HouseModel();
}
