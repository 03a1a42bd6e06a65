namespace FindDiff;

/// <summary>
/// House vocabulary shared with the rest of the game: room thresholds, the furniture id that packs
/// room, slot and level (room x 10000 + slot x 100 + level), prices, the one-room-per-check unlock
/// rule and whether the settlement offers the way to the house.
/// </summary>
public static class HouseDataUtil
{
    /// <summary>Passed levels each room needs, by room type.</summary>
    public static readonly int[] ROOM_UNLOCK_LV = [0, 5, 60, 100, 30, 150];

    /// <summary>Coins above which a player past the parlor threshold is sent to the house.</summary>
    public const int SETTLE_HOUSE_COIN = 300;

    /// <summary>The price of a furniture id the configuration does not know.</summary>
    public const int DEFAULT_PRICE = 1000;

    public static int FetchFuritureId(HOUSE_ROOM_TYPE typeRoom, int slotNum, int lv) => (int)typeRoom * 10000 + slotNum * 100 + lv;

    public static int FetchFuritureId(IHouseSlotItem item, int lv) => FetchFuritureId(item.FetchRoomType(), item.FetchSlotNum(), lv);

    public static int FuritureId2Lv(int id) => id % 100;

    public static HOUSE_ROOM_TYPE FuritureId2RoomType(int id) => (HOUSE_ROOM_TYPE)(id / 10000);

    public static int FuritureId2SlotNum(int id) => id / 100 - id / 10000 * 100;

    public static int IdInSameSlot(int id, int tgtLv) => id / 100 * 100 + tgtLv;

    /// <summary>Reward fields carry either a furniture id or a coin amount; ids are above 10000.</summary>
    public static bool IsFurnitureId(int id) => id > 10000;

    public static int FetchFuriturePrice(int id) => HouseInfoSet.FetchFurnInfo(id)?.cntCost ?? DEFAULT_PRICE;

    /// <summary>
    /// Opens the first locked room, in type order, whose threshold the passed levels meet; at most
    /// one per call, so each visit of the house shows one unlock.
    /// </summary>
    public static bool CheckingRoomUnlock()
    {
        var passed = DiffModel.inst.FetchPassedCnt();
        for (var t = HOUSE_ROOM_TYPE.PARLOR; t < HOUSE_ROOM_TYPE.MAX; t++)
        {
            if (HouseModel.inst.HasAchieveRoom(t) || ROOM_UNLOCK_LV[(int)t] > passed) continue;
            HouseModel.inst.OnRoomUnlock(t);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The settlement shows the house button instead of the video offer: exactly at the parlor's
    /// threshold, or past it with more than 300 coins and no box keys.
    /// </summary>
    public static bool IsDiamondEnough2Unlock()
    {
        var passed = DiffModel.inst.FetchPassedCnt();
        var threshold = ROOM_UNLOCK_LV[(int)HOUSE_ROOM_TYPE.PARLOR];
        if (passed < threshold) return false;
        if (passed == threshold) return true;
        return GameModel.inst.coin > SETTLE_HOUSE_COIN && GameModel.inst.cntKeys == 0;
    }
}
