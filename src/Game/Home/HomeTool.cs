/*
 * Keeps the player's unlocked homes in memory and in the store. One key lists the home numbers
 * joined by "_", and each home has its own JSON record of bought furniture. The first read of
 * dicAllUnlockHome loads both, or unlocks the free homes when no list exists yet; later changes
 * edit the memory copy and write that home's record back. Members that index the dictionary throw
 * for a home that is not unlocked, so ask OnHomeLock first. The price searches combine this state
 * with HomeModel's configuration.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace FindDiff;

/// <summary>The unlocked numbered homes and their bought furniture, written through to the store on every change.</summary>
public static class HomeTool
{
    public const int CHEAP_PRICE_LIMIT = 500000;
    public const int NO_PRICE = 50000000;

    /// <summary>
    /// Null means not loaded yet; an empty dictionary means loaded with no home unlocked.
    /// </summary>
    private static Dictionary<int, HomeUnLockInfo>? _dicAllUnlockHome;

    private static KeyValueStore Store => Runtime.Current.Store;

    private static string InfoKey(int homeNum) => string.Format(CultureInfo.InvariantCulture, HomeDefine.HOME_UNLOCK_INFO, homeNum);

    public static Dictionary<int, HomeUnLockInfo> dicAllUnlockHome
    {
        get
        {
            if (_dicAllUnlockHome != null) return _dicAllUnlockHome;
            // Set before it is filled, so DicAdd enters the homes into this dictionary, and a load
            // that finds none is not repeated on each read.
            _dicAllUnlockHome = [];
            if (Store.HasKey(HomeDefine.HOME_UNLOCK_NUMBER_ALL))
            {
                // A list of "1_3" loads homes 1 and 3; a part that is no number is logged and
                // skipped, and the rest still load.
                foreach (var part in Store.GetString(HomeDefine.HOME_UNLOCK_NUMBER_ALL).Split('_'))
                {
                    if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var num))
                    {
                        GameLog.Error("@HomeTool bad home number in " + HomeDefine.HOME_UNLOCK_NUMBER_ALL + ": " + part);
                        continue;
                    }
                    DicAdd(num, Store.GetString(InfoKey(num)));
                }
            }
            else
            {
                // First start: homes priced 0 are unlocked and saved, which creates the key, so
                // the next load takes the branch above. Homes are looked up as 1 up to the count,
                // so their numbers need to run from 1 without gaps.
                for (var num = 1; num <= HomeModel.inst.GetHomeCount(); num++)
                    if (HomeModel.inst.GetHomeData(num) is { unlockPrice: 0 }) SaveUnlockHomeData(num);
            }
            return _dicAllUnlockHome;
        }
    }

    /// <summary>Enters the stored record of a home; a missing or damaged entry gives the home with no furniture.</summary>
    public static void DicAdd(int homeNum, string json)
    {
        HomeUnLockInfoToJson? stored = null;
        try { if (!string.IsNullOrEmpty(json)) stored = JsonSerializer.Deserialize<HomeUnLockInfoToJson>(json); }
        catch (JsonException e) { GameLog.Error("@HomeTool bad record of home " + homeNum.ToString(CultureInfo.InvariantCulture) + ": " + e.Message); }
        var info = new HomeUnLockInfo { homeNumber = homeNum };
        // Turns the text keys back into types, "2" into type 2; a key that is no number is
        // dropped.
        foreach (var (key, buy) in stored?.allBuyFurniture ?? [])
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t)) info.allBuyFurniture[(FurnitureType)t] = buy;
        (_dicAllUnlockHome ??= [])[homeNum] = info;
    }

    /// <summary>
    /// Appends the number to the list, "1" becoming "1_4" for home 4, and gives the home an empty
    /// record in store and memory. Call it once per home, after dicAllUnlockHome has been read: a
    /// second call would empty the furniture and list the number twice.
    /// </summary>
    public static void SaveUnlockHomeData(int homeNum)
    {
        var num = homeNum.ToString(CultureInfo.InvariantCulture);
        Store.SetString(HomeDefine.HOME_UNLOCK_NUMBER_ALL, Store.HasKey(HomeDefine.HOME_UNLOCK_NUMBER_ALL)
            ? Store.GetString(HomeDefine.HOME_UNLOCK_NUMBER_ALL) + "_" + num
            : num);
        var json = JsonSerializer.Serialize(new HomeUnLockInfoToJson { homeNumber = homeNum });
        Store.SetString(InfoKey(homeNum), json);
        DicAdd(homeNum, json);
    }

    public static void SaveFurnitureInfo(int homeNum, FurnitureType type, int imageType)
    {
        var all = dicAllUnlockHome[homeNum].allBuyFurniture;
        // A piece already owned only changes its look and keeps its onAd mark; a new one is
        // entered with onAd 0.
        if (all.TryGetValue(type, out var buy)) buy.imageType = imageType;
        else all[type] = BuyFurniture(type, imageType);
        SaveData(homeNum);
    }

    public static FurnitureBuy BuyFurniture(FurnitureType types, int imageType) => new() { type = types, imageType = imageType, onAd = 0 };

    /// <summary>
    /// The piece must have been entered by SaveFurnitureInfo before, as the lookup throws for one
    /// not bought.
    /// </summary>
    public static void SaveFurnitureAd(int homeNum, FurnitureType type)
    {
        dicAllUnlockHome[homeNum].allBuyFurniture[type].onAd = 1;
        SaveData(homeNum);
    }

    public static void SaveData(int homeNum)
    {
        var info = dicAllUnlockHome[homeNum];
        var stored = new HomeUnLockInfoToJson { homeNumber = info.homeNumber };
        // Rewrites the whole record from memory, with each type as decimal text, the form DicAdd
        // parses back.
        foreach (var (t, buy) in info.allBuyFurniture) stored.allBuyFurniture[((int)t).ToString(CultureInfo.InvariantCulture)] = buy;
        Store.SetString(InfoKey(homeNum), JsonSerializer.Serialize(stored));
    }

    public static HomeUnLockInfo GetHomeData(int homeNum) => dicAllUnlockHome[homeNum];

    public static FurnitureBuy? GetFurnitureData(int homeNum, FurnitureType type) => dicAllUnlockHome[homeNum].allBuyFurniture.GetValueOrDefault(type);

    /// <summary>
    /// Hands out the live dictionary: a change made to it is seen by every holder, but reaches the
    /// store only through SaveData.
    /// </summary>
    public static Dictionary<FurnitureType, FurnitureBuy> GetFurniture(int homeNum) => dicAllUnlockHome[homeNum].allBuyFurniture;

    /// <summary>True when the home is unlocked.</summary>
    public static bool OnHomeLock(int homeNum) => dicAllUnlockHome.ContainsKey(homeNum);

    /// <summary>The home's configured furniture not bought yet, in configuration order.</summary>
    public static List<FurnitureInfo> GetLockFurniture(int homeNum)
    {
        // A locked home counts as having nothing bought, so its full furniture list comes back.
        var bought = OnHomeLock(homeNum) ? GetFurniture(homeNum) : [];
        return (HomeModel.inst.GetFurnitureInfo(homeNum) ?? []).Where(f => !bought.ContainsKey(f.type)).ToList();
    }

    /// <summary>
    /// The cheapest piece not bought yet, or null when none is below the limit. A price of exactly
    /// 500000 is left out, and on a tie the earlier one stays: of 300, 200 and 200 the second is
    /// returned.
    /// </summary>
    public static FurnitureInfo? GetHomeCheapPrice(int homeNum)
    {
        FurnitureInfo? best = null;
        foreach (var f in GetLockFurniture(homeNum))
            if (f.price < CHEAP_PRICE_LIMIT && (best == null || f.price < best.price)) best = f;
        return best;
    }

    /// <summary>
    /// Unbought furniture of unlocked homes goes first, and unlock prices count only when there is
    /// none: with a piece at 900 and a locked home at 300 the result is 900. With neither left it
    /// returns NO_PRICE.
    /// </summary>
    public static int GetCheapPrice()
    {
        int? best = null;
        foreach (var num in dicAllUnlockHome.Keys)
            if (GetHomeCheapPrice(num) is { } f && (best == null || f.price < best)) best = f.price;
        if (best != null) return best.Value;
        // Makes sure the configuration is loaded before the static dictionary is read; with no
        // home unlocked, the loop above has not done so.
        _ = HomeModel.inst;
        foreach (var (num, data) in HomeModel.dicHomeData)
            if (!OnHomeLock(num) && (best == null || data.unlockPrice < best)) best = data.unlockPrice;
        return best ?? NO_PRICE;
    }

    /// <summary>
    /// Drops only the memory copy; the next read loads from the store again.
    /// </summary>
    internal static void ResetForTests() => _dicAllUnlockHome = null;
}
