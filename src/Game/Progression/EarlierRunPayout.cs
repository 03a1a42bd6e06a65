using System.Globalization;
using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// Pays, once, what an earlier run decided and never paid because it ended first (a kill, a crash,
/// a quit during the settlement): coins fly into the main screen's counter and the fly-out credits
/// them, keys go to the wallet, furniture into the house once the house has loaded.
/// </summary>
public static class EarlierRunPayout
{
    private static readonly List<PendingReward> _furnitureWaiting = new();

    /// <summary>Called when the main screen first shows.</summary>
    public static void Pay()
    {
        var left = PendingRewards.inst.TakeEarlierRun();
        if (left.Count == 0) return;
        var coins = left.Where(r => r.type == PENDING_RWD_TYPE.COIN).ToList();
        var keys = left.Where(r => r.type == PENDING_RWD_TYPE.BOX_KEY).ToList();
        var sumCoins = (int)Math.Min(int.MaxValue, coins.Sum(r => (long)r.cnt));
        var sumKeys = (int)Math.Min(int.MaxValue, keys.Sum(r => (long)r.cnt));
        _furnitureWaiting.AddRange(left.Where(r => r.type == PENDING_RWD_TYPE.FURNITURE));
        GameLog.Info(string.Create(CultureInfo.InvariantCulture,
            $"@EarlierRunPayout an earlier run left {sumCoins} coins, {sumKeys} keys and {_furnitureWaiting.Count} pieces of furniture unpaid: paying them now"));
        if (coins.Count > 0)
        {
            var root = UiRoot.Instance;
            UIDiamondOutEftCom.FetchInst().Play(root.Width / 2, root.Height / 2, sumCoins, COIN_OUT_EFT_TYPE.DIAMOND, null, coins.Select(r => r.id).ToList());
        }
        if (keys.Count > 0)
            using (Runtime.Current.Store.Batch())
            {
                GameModel.inst.AddBoxKey(sumKeys);
                PendingRewards.inst.Clear(keys.Select(r => r.id));
            }
        if (_furnitureWaiting.Count > 0) OnWaitHouse();
    }

    // Furniture goes into the saved house, which loads with the level table.
    private static void OnWaitHouse()
    {
        if (!HouseModel.inst.hasInit)
        {
            if (!FrameTimers.Exists(OnWaitHouse)) FrameTimers.Add(0, 0, OnWaitHouse);
            return;
        }
        FrameTimers.Remove(OnWaitHouse);
        foreach (var r in _furnitureWaiting) BoxFurtAchieveEftWindow.GrantReward(r.cnt);
        _furnitureWaiting.Clear();
    }

    internal static void ResetForTests() => _furnitureWaiting.Clear();
}
