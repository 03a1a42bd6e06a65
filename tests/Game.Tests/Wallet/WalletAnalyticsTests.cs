using FindDiff;
using Game.Tests.Services;

namespace Game.Tests.Wallet;

public class WalletAnalyticsTests
{
    [Theory]
    [InlineData(50, 30)]
    [InlineData(20, 10)]
    public void Every_spend_is_reported_to_analytics_refused_or_not(int spend, int left)
    {
        using var sdk = new SdkHost().WithAnalytics();
        sdk.Rt.Store.SetInt("coin_cnt", 30);
        GameModel.inst.InitCfgInfo();
        GameModel.inst.ConsumeCoin(spend);
        sdk.Step(0.3);
        var ev = Assert.Single(sdk.Events("use_gold"));
        var num = ev["params"]!.AsArray().Single(p => (string?)p!["name"] == "num");
        Assert.Equal(spend, (int)num!["value"]!);
        Assert.Equal(left, GameModel.inst.coin);
    }
}
