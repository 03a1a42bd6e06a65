/*
 * Checks the rules AdLabor applies before it shows an interstitial: enough earlier level starts,
 * and a pause after a rewarded video. Started brings up a host with a loaded interstitial, so a
 * missing show can only come from the rule under test. Shows are counted as ShowInterstitial calls
 * reaching the SDK, compared with the count taken just before.
 */
using FindDiff;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.Services;

public class AdLaborTests
{
    private static SdkHost Started()
    {
        // Both scenes use the same group and unit, so loading the first also serves the entry that
        // skips the pause.
        var h = new SdkHost("{\"interstitialSec\":1}", autoFinish: true)
            .WithAds(Cfg([Scene("scn_insert_game_start", "g"), Scene("scn_insert_nocd", "g")], [Group("g", 0, "i")], [Unit("i", "interstitial")]));
        h.Step(1);
        ADTrader.inst.Load("scn_insert_game_start");
        h.Step(2);
        Assert.True(ADTrader.inst.IsAvaiable("scn_insert_game_start"));
        return h;
    }

    /// <summary>
    /// The counter must exceed 2, so 2 and 3 are the two sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_interstitial_before_a_level_needs_more_than_two_earlier_starts(int joins, bool shown)
    {
        using var h = Started();
        var before = h.CallCount("ShowInterstitial");
        DiffModel.inst.cntJoinGame = joins;
        AdLabor.ItstJoinGame();
        Assert.Equal(shown ? before + 1 : before, h.CallCount("ShowInterstitial"));
    }

    [Theory]
    [InlineData(59.5, false, false)]
    [InlineData(60.5, false, true)]
    [InlineData(10, true, true)]
    public void No_interstitial_follows_a_rewarded_video_within_60_seconds_unless_the_entry_skips(double after, bool skip, bool shown)
    {
        using var h = Started();
        // Well above the start limit, which leaves the pause after the video as the deciding rule.
        DiffModel.inst.cntJoinGame = 5;
        AdLabor.OnVideoClose();
        var closedAt = h.Rt.Clock.RealTimeSinceStartup;
        // The rows probe half a second on either side of 60 s; the skipping entry shows after only
        // 10 s.
        h.StepTo(closedAt + after);
        var before = h.CallCount("ShowInterstitial");
        if (skip) AdLabor.ItstJoinGameNoCD(); else AdLabor.ItstJoinGame();
        Assert.Equal(shown ? before + 1 : before, h.CallCount("ShowInterstitial"));
    }

    [Fact]
    public void After_an_interstitial_closes_its_scene_is_loaded_again()
    {
        using var h = Started();
        DiffModel.inst.cntJoinGame = 3;
        AdLabor.ItstJoinGame();
        // Long enough for the 1 s ad to finish by itself and for the next load to be answered.
        h.Step(4);
        Assert.False(h.Sdk.Ads.Card.Visible);
        Assert.True(ADTrader.inst.IsAvaiable("scn_insert_game_start"));
    }

    [Fact]
    public void Each_rewarded_video_state_report_becomes_one_message()
    {
        using var h = new SdkHost().WithAds(Cfg([Scene("scn_video_hint", "g")], [Group("g", 0, "v")], [Unit("v", "reward.video")]));
        var got = new List<object?>();
        Message.AddListener(MsgType.AD_VIDEO_STATE_CHANGE, got.Add);
        h.Step(1);
        ADTrader.inst.Load("scn_video_hint");
        h.Step(2);
        // The listener was added before the first step, so this is the full list: false first,
        // then true once the video is loaded.
        Assert.Equal([false, true], got);
    }
}
