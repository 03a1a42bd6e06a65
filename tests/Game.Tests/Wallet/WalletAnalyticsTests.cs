/*
 * Checks that GameModel.ConsumeCoin sends a "use_gold" event only when the spend is accepted. The
 * balance of 30 must be stored before InitCfgInfo loads it.
 */
using FindDiff;
using Game.Tests.Services;

namespace Game.Tests.Wallet;

public class WalletAnalyticsTests
{
    [Theory]
    [InlineData(50, 30, 0)]
    [InlineData(-5, 30, 0)]
    [InlineData(20, 10, 1)]
    public void Only_a_spend_that_happened_is_reported_to_analytics(int spend, int left, int reported)
    {
        using var sdk = new SdkHost().WithAnalytics();
        sdk.Rt.Store.SetInt("coin_cnt", 30);
        GameModel.inst.InitCfgInfo();
        GameModel.inst.ConsumeCoin(spend);
        // Gives the event time to reach the SDK host before it is read.
        sdk.Step(0.3);
        var events = sdk.Events("use_gold").ToList();
        Assert.Equal(reported, events.Count);
        foreach (var ev in events)
        {
            var num = ev["params"]!.AsArray().Single(p => (string?)p!["name"] == "num");
            // The reported number is the positive amount spent.
            Assert.Equal(spend, (int)num!["value"]!);
        }
        Assert.Equal(left, GameModel.inst.coin);
    }
}
