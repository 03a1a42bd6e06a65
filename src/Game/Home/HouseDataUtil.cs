namespace FindDiff;

/// <summary>House rules read outside the house: the room thresholds and whether the settlement offers the way to the house.</summary>
public static class HouseDataUtil
{
    /// <summary>Passed levels each room needs, by room type.</summary>
    public static readonly int[] ROOM_UNLOCK_LV = [0, 5, 60, 100, 30, 150];

    /// <summary>Coins above which a player past the parlor threshold is sent to the house.</summary>
    public const int SETTLE_HOUSE_COIN = 300;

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
