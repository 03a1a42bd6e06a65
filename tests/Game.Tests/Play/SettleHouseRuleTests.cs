/*
 * Checks HouseDataUtil.IsDiamondEnough2Unlock against the passes, coins and keys set through the
 * models. Five passes suffice even with no coins and three keys; at six it takes more than 300
 * coins and no key.
 */
using FindDiff;

namespace Game.Tests.Play;

public class SettleHouseRuleTests
{
    [Theory]
    [InlineData(4, 1000, 0, false)]
    [InlineData(5, 0, 3, true)]
    [InlineData(6, 301, 0, true)]
    [InlineData(6, 300, 0, false)]
    [InlineData(6, 500, 1, false)]
    public void The_house_is_offered_at_five_passes_or_later_with_coins_and_no_keys(int passed, int coins, int keys, bool offered)
    {
        using var h = new PlayHost();
        h.StartWith(PlayHost.Table(8));
        for (var i = 1; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(100 + i, 30));
        GameModel.inst.InitCfgInfo();
        GameModel.inst.AddCoin(coins);
        GameModel.inst.AddBoxKey(keys);
        Assert.Equal(offered, HouseDataUtil.IsDiamondEnough2Unlock());
    }
}
