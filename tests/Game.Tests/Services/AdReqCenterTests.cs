/*
 * Checks how AdReqCenter limits the ad loads that run at once and orders the ones that must wait.
 * The tests deploy small configurations through SdkHost.WithAds, fetch units by code and call
 * Request on them, then read curLoadingCnt, maxCnt and pending on the shared AdReqCenter.inst.
 * Loads scripted as hang do not answer, so they hold their slots and force later requests into the
 * queue. Each test builds its own host, because the centre and the units are statics that the host
 * resets.
 */
using FindDiff;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.Services;

public class AdReqCenterTests
{
    /// <summary>
    /// Builds a configuration with no scenes or groups, so the units are driven directly by code
    /// and no scene logic adds requests of its own.
    /// </summary>
    private static string Units(params (string code, int weight)[] units) =>
        Cfg([], [], units.Select(u => Unit(u.code, "interstitial", u.weight)));

    [Fact]
    public void Requests_arriving_while_the_queue_is_full_are_served_by_weight_and_equal_weights_keep_their_order()
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"hang\"]}}}")
            .WithAds(Units(("f1", 1), ("f2", 1), ("f3", 1), ("f4", 1), ("f5", 1), ("f6", 1), ("w10", 10), ("w30", 30), ("w20", 20), ("e1", 5), ("e2", 5)));
        var q = AdReqCenter.inst;
        foreach (var c in new[] { "f1", "f2", "f3", "f4", "f5", "f6" }) ADUnitBase.FetchUnit(c)!.Request(false, -1);
        Assert.Equal(6, q.curLoadingCnt);
        // Requests come in mixed weight order. w10 and e1 queue first, w30 goes to the front, e2
        // stays behind e1 because both weigh 5, and w20 lands between w30 and w10.
        foreach (var c in new[] { "w10", "e1", "w30", "e2", "w20" }) ADUnitBase.FetchUnit(c)!.Request(false, -1);
        Assert.Equal(["w30", "w20", "w10", "e1", "e2"], q.pending);
        // A code already pending keeps its place.
        q.LoadAd("w10");
        Assert.Equal(["w30", "w20", "w10", "e1", "e2"], q.pending);
    }

    [Fact]
    public void Stalled_loads_raise_the_limit_and_two_answers_bring_it_back()
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"hang\"]},\"id-late1\":{\"loads\":[\"late:130\"]},\"id-late2\":{\"loads\":[\"late:130\"]}}}")
            .WithAds(Units(("late1", 9), ("late2", 9), ("c", 1), ("d", 1), ("e", 1), ("f", 1), ("g", 1), ("h", 1), ("i", 1)));
        var q = AdReqCenter.inst;
        h.StepTo(1);
        // Seven requests meet six free slots, so g, the last one, has to wait.
        foreach (var c in new[] { "late1", "late2", "c", "d", "e", "f", "g" }) ADUnitBase.FetchUnit(c)!.Request(false, -1);
        Assert.Equal(6, q.curLoadingCnt);
        Assert.Equal(["g"], q.pending);
        h.StepTo(62);
        ADUnitBase.FetchUnit("h")!.Request(false, -1);
        Assert.Equal(6, q.maxCnt);
        // Seven loads run while maxCnt reads 6, so the running count may stand one above maxCnt.
        Assert.Equal(7, q.curLoadingCnt);
        h.StepTo(126);
        ADUnitBase.FetchUnit("i")!.Request(false, -1);
        Assert.Equal(7, q.maxCnt);
        // late1 and late2 were requested at about 1 s and answer 130 s later, near 131 s, so 134 s
        // leaves room for both.
        h.StepTo(134);
        Assert.Equal(AD_UNIT_STATE.LOADED, ADUnitBase.FetchUnit("late1")!.curState);
        Assert.Equal(AdReqCenter.STD_MAX_CNT, q.maxCnt);
    }

    [Fact]
    public void Answers_that_no_serve_waits_for_never_take_the_running_count_below_zero()
    {
        using var h = new SdkHost("{\"bannerRefreshSec\":5}").WithAds(Cfg([Scene("scn_banner", "gb")], [Group("gb", 0, "bn")], [Unit("bn", "banner")]));
        ADTrader.inst.Load("scn_banner");
        h.Step(2);
        Assert.Equal(0, AdReqCenter.inst.curLoadingCnt);
        // Every refresh answers again, with no serve behind it.
        h.Step(30);
        Assert.Equal(0, AdReqCenter.inst.curLoadingCnt);
    }

    [Fact]
    public void Removing_pending_banners_keeps_the_other_codes_in_order()
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"hang\"]}}}")
            .WithAds(Cfg([], [], new[] { "a", "b", "c", "d", "e", "f" }.Select(c => Unit(c, "interstitial", 50))
                .Concat([Unit("i1", "interstitial", 3), Unit("b1", "banner", 2), Unit("r1", "reward.video", 1)])));
        // The six units of weight 50 take the slots, leaving i1, b1 and r1 to queue by weights 3,
        // 2 and 1.
        foreach (var c in new[] { "a", "b", "c", "d", "e", "f", "i1", "b1", "r1" }) ADUnitBase.FetchUnit(c)!.Request(false, -1);
        Assert.Equal(["i1", "b1", "r1"], AdReqCenter.inst.pending);
        AdReqCenter.inst.RemovePendingBanner();
        Assert.Equal(["i1", "r1"], AdReqCenter.inst.pending);
    }

    [Fact]
    public void A_pending_code_whose_unit_is_gone_after_a_new_deployment_is_dropped_and_the_next_one_served()
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"hang\"]}}}")
            .WithAds(Units(("a", 1), ("b", 1), ("c", 1), ("d", 1), ("e", 1), ("f", 1), ("gone", 9)));
        foreach (var c in new[] { "a", "b", "c", "d", "e", "f", "gone" }) ADUnitBase.FetchUnit(c)!.Request(false, -1);
        Assert.Equal(["gone"], AdReqCenter.inst.pending);
        // The new deployment lacks gone, yet its code is still queued, and with weight 9 it stands
        // ahead of new with weight 1.
        ADTrader.inst.Deploy(Units(("a", 1), ("b", 1), ("c", 1), ("d", 1), ("e", 1), ("f", 1), ("new", 1)));
        ADUnitBase.FetchUnit("new")!.Request(false, -1);
        // Feedback is given by hand because the hanging loads would not free a slot themselves.
        foreach (var c in new[] { "a", "b" }) AdReqCenter.inst.OnUnitFeedback(ADUnitBase.FetchUnit(c)!);
        Assert.Empty(AdReqCenter.inst.pending);
        Assert.Equal(AD_UNIT_STATE.LOADING, ADUnitBase.FetchUnit("new")!.curState);
    }
}
