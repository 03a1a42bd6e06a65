/*
 * Tests the ad layer from configuration text to SDK calls: scenes name groups, groups name units,
 * and ADTrader loads and shows by scene. SdkHost takes a JSON script that decides how each unit's
 * loads and shows turn out, and WithAds deploys the configuration. Tests then step a simulated
 * clock and read unit states through ADUnitBase, availability through ADTrader, and SDK calls from
 * the log. Loads are answered only as the host is stepped, so a Load is followed by a Step before
 * its result is checked.
 */
using Engine;
using FindDiff;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.Services;

public class AdLayerTests
{
    /// <summary>
    /// Builds a configuration with one scene and one group. Without unit codes it has the single
    /// unit a; otherwise the units get 10, 9 and so on in the order given, and the tests expect a
    /// to be requested before b.
    /// </summary>
    private static string OneScene(string format, int cooldown = 0, float loadSec = 0, params string[] unitCodes)
    {
        var codes = unitCodes.Length == 0 ? new[] { "a" } : unitCodes;
        return Cfg([Scene("scn", "g")], [Group("g", cooldown, codes)], codes.Select((c, i) => Unit(c, format, 10 - i)), loadSec);
    }

    [Fact]
    public void Groups_of_equal_cooldown_wait_for_the_first_show_then_share_each_wait()
    {
        var cfg = Cfg([Scene("s1", "g1"), Scene("s2", "g2")], [Group("g1", 30, "a"), Group("g2", 30, "b")],
            [Unit("a", "interstitial"), Unit("b", "interstitial")]);
        using var h = new SdkHost("{\"units\":{\"*\":{\"shows\":[\"ok\"]}}}", autoFinish: true).WithAds(cfg);
        ADTrader.inst.Load("s1");
        ADTrader.inst.Load("s2");
        h.Step(2);
        // Loaded, but the first show of a cooldown-30 group waits until the clock reads 60.
        Assert.False(ADTrader.inst.IsAvaiable("s1"));
        // 59.9 and 60.1 bracket the first-show wait.
        h.StepTo(59.9);
        Assert.False(ADTrader.inst.IsAvaiable("s2"));
        h.StepTo(60.1);
        Assert.True(ADTrader.inst.IsAvaiable("s1"));
        var shownAt = h.AdClock;
        var closed = 0;
        ADTrader.inst.Show("s1", () => closed++);
        // Right after a show of either group, neither scene may show for 30 s.
        Assert.False(ADTrader.inst.IsAvaiable("s2"));
        h.Step(10);
        Assert.Equal(1, closed);
        // The shared wait runs from the close of the ad, not from its start, so the later of the
        // two times is the base for the checks below.
        var closedAt = FindDiff.AdMonitor.LastItstCloseSec;
        Assert.True(closedAt > shownAt);
        // Scene s2 was never shown itself; it is held back for 30 s by the show of s1, because
        // both groups have the same cooldown.
        h.StepTo(closedAt + 29.8);
        Assert.False(ADTrader.inst.IsAvaiable("s2"));
        h.StepTo(closedAt + 30.1);
        Assert.True(ADTrader.inst.IsAvaiable("s2"));
    }

    [Fact]
    public void A_failed_unit_falls_through_to_the_next_one()
    {
        // The script addresses units by their SDK id, which is the code with id- in front, so only
        // unit a fails to load.
        using var h = new SdkHost("{\"units\":{\"id-a\":{\"loads\":[\"nofill:204\"]}}}").WithAnalytics().WithAds(OneScene("interstitial", 0, 0, "a", "b"));
        ADTrader.inst.Load("scn");
        h.Step(3);
        Assert.Equal(AD_UNIT_STATE.ERROR, ADUnitBase.FetchUnit("a")!.curState);
        Assert.Equal(AD_UNIT_STATE.LOADED, ADUnitBase.FetchUnit("b")!.curState);
        Assert.True(ADTrader.inst.IsAvaiable("scn"));
        var error = Assert.Single(h.Events("ad_error"));
        Assert.Contains(error["params"]!.AsArray(), p => (string?)p!["name"] == "reason" && (string?)p["value"] == "204");
    }

    /// <summary>
    /// A configured 0 falls back to 60 s; another value is used as it is.
    /// </summary>
    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(20f, 20f)]
    public void A_load_that_never_answers_times_out_on_the_ad_clock(float configured, float timeout)
    {
        using var h = new SdkHost("{\"units\":{\"id-a\":{\"loads\":[\"hang\"]}}}").WithAds(OneScene("interstitial", 0, configured, "a", "b"));
        h.Step(1);
        var start = h.AdClock;
        ADTrader.inst.Load("scn");
        h.Step(1);
        h.StepTo(start + timeout - 1);
        // One second before the limit a further Load must not move on, so b is still untouched.
        ADTrader.inst.Load("scn");
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("b")!.curState);
        h.StepTo(start + timeout + 1);
        // Past the limit the next Load gives up on the hanging unit and requests b.
        ADTrader.inst.Load("scn");
        Assert.Equal(AD_UNIT_STATE.LOADING, ADUnitBase.FetchUnit("b")!.curState);
        h.Step(2);
        Assert.True(ADTrader.inst.IsAvaiable("scn"));
    }

    [Fact]
    public void A_unit_that_always_fails_is_not_requested_again_within_its_request_cool_down()
    {
        // The replace yields the format word reward.video.
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"nofill:204\"]}}}").WithAds(OneScene("rewarded.video".Replace("rewarded", "reward"), 0, 0, "a"));
        for (var i = 0; i < 300; i++)
        {
            ADTrader.inst.Load("scn");
            h.Step(0.1);
        }
        // 30 s with a request cool-down of 5 s: about six attempts, not one per frame.
        Assert.InRange(h.CallCount("LoadRewarded"), 5, 7);
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("skip", false)]
    public void A_rewarded_close_reports_the_reward_once(string show, bool reward)
    {
        using var h = new SdkHost("{\"rewardedSec\":3,\"units\":{\"*\":{\"shows\":[\"" + show + "\"]}}}", autoFinish: true)
            .WithAds(OneScene("reward.video"));
        ADTrader.inst.Load("scn");
        h.Step(2);
        var results = new List<bool>();
        // The callback must arrive on the main thread, since game code reacts to it directly.
        ADTrader.inst.Show("scn", (bool r) => { Assert.True(h.Rt.IsMainThread); results.Add(r); });
        h.Step(1);
        // After 1 s of a 3 s video the card is still up; a skipped video may already be gone, so
        // that row is let through.
        Assert.True(h.Sdk.Ads.Card.Visible || show == "skip");
        h.Step(5);
        // One entry proves a single callback: true for a watched video, false for a skipped one.
        Assert.Equal([reward], results);
        // The game clock must not stay paused once the ad is over.
        Assert.False(h.Rt.Clock.Paused);
    }

    [Theory]
    [InlineData("reward.video")]
    [InlineData("interstitial")]
    public void A_display_failure_ends_the_show_once_without_reward(string format)
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"shows\":[\"fail:-4205\"]}}}").WithAds(OneScene(format, 0, 0, "a", "b"));
        ADTrader.inst.Load("scn");
        h.Step(2);
        var closes = new List<bool>();
        // The interstitial callback carries no reward, so false is recorded for it and both
        // formats can share one expectation.
        if (format == "interstitial") ADTrader.inst.Show("scn", () => closes.Add(false));
        else ADTrader.inst.Show("scn", (bool r) => closes.Add(r));
        h.Step(3);
        Assert.Equal([false], closes);
        Assert.Equal(AD_UNIT_STATE.ERROR, ADUnitBase.FetchUnit("a")!.curState);
        // The count of ads on screen must return to 0 even though the ad never appeared; otherwise
        // the layer would go on believing one is showing.
        Assert.Equal(0, format == "interstitial" ? AdMonitor.InterstitialShowingCnt : AdMonitor.VideoShowingCnt);
    }

    [Fact]
    public void The_banner_shows_when_its_request_is_served_and_hides_on_request()
    {
        using var h = new SdkHost().WithAds(Cfg([Scene("scn_banner", "gb")], [Group("gb", 0, "bn")], [Unit("bn", "banner")]));
        var ads = h.Sdk.Ads;
        h.Step(1);
        // Created hidden at deployment.
        Assert.Null(ads.VisibleBanner);
        ADTrader.inst.Load("scn_banner");
        h.Step(1);
        Assert.Equal(AD_UNIT_STATE.IMPRESSION, ADUnitBase.FetchUnit("bn")!.curState);
        Assert.Equal("id-bn", ads.VisibleBanner?.AdUnitId);
        // The name passed here is not a configured scene, yet the banner still hides and shows.
        ADTrader.inst.HideBanner("any");
        Assert.Null(ads.VisibleBanner);
        ADTrader.inst.ShowBanner("any");
        Assert.NotNull(ads.VisibleBanner);
        AdAgent.inst!.CloseAllBanner();
        // Closing puts the unit back to INIT, the state of a unit that has not been requested.
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("bn")!.curState);
    }

    /// <summary>
    /// The rows cover empty text, broken JSON, duplicate unit and group codes, a wrong value type,
    /// null entries at the different nesting levels, and units with a null id or platform.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("{\"units\":[{\"code\":\"a\",\"unit\":\"x\",\"platform\":\"maxapplovin\",\"format\":\"interstitial\"},{\"code\":\"a\",\"unit\":\"y\",\"platform\":\"maxapplovin\",\"format\":\"interstitial\"}]}")]
    [InlineData("{\"groups\":[{\"code\":\"g\"},{\"code\":\"g\"}]}")]
    [InlineData("{\"units\":[{\"weight\":\"heavy\"}]}")]
    [InlineData("{\"scenes\":[null]}")]
    [InlineData("{\"groups\":[null]}")]
    [InlineData("{\"units\":[null]}")]
    [InlineData("{\"scenes\":[{\"code\":\"scn\",\"groups\":[null]}]}")]
    [InlineData("{\"scenes\":[{\"code\":\"scn\",\"groups\":[{\"group\":null}]}]}")]
    [InlineData("{\"scenes\":[{\"code\":\"scn\",\"countries\":[null]}]}")]
    [InlineData("{\"scenes\":[{\"code\":\"scn\",\"countries\":[{\"code\":\"\",\"groups\":[null]}]}]}")]
    [InlineData("{\"groups\":[{\"code\":\"g\",\"units\":[null]}]}")]
    [InlineData("{\"units\":[{\"code\":\"a\",\"unit\":null,\"platform\":\"maxapplovin\",\"format\":\"interstitial\"}]}")]
    [InlineData("{\"units\":[{\"code\":\"a\",\"unit\":\"x\",\"platform\":null,\"format\":\"interstitial\"}]}")]
    public void A_missing_unreadable_or_ambiguous_configuration_is_logged_and_leaves_ads_off(string cfg)
    {
        using var h = new SdkHost().WithAds(cfg);
        Assert.True(h.Host.Log.Contains("@ADTrader"));
        // Exactly one error is expected, however many entries are bad.
        Assert.Single(h.Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("ads are off", StringComparison.Ordinal));
        // The calls the game goes on making must do nothing and must not throw while ads are off.
        ADTrader.inst.Load("scn");
        ADTrader.inst.Show("scn", (bool r) => { });
        Assert.False(ADTrader.inst.IsAvaiable("scn"));
        Assert.Empty(ADUnitBase.AllUnits);
        h.Step(1);
    }

    /// <summary>
    /// The last row shows the fallbacks: an unknown platform becomes GOOGLE and an unknown format
    /// NONE.
    /// </summary>
    [Theory]
    [InlineData("MAXAPPLOVIN", "REWARD.VIDEO", AD_CHANNEL.MAXAPPLOVIN, AD_TYPE.VIDEO)]
    [InlineData("MaxAppLovin", "Interstitial", AD_CHANNEL.MAXAPPLOVIN, AD_TYPE.INTERSTITIAL)]
    [InlineData("FACEBOOK", "NATIVE.BANNER", AD_CHANNEL.FACEBOOK, AD_TYPE.NATIVE_BANNER)]
    [InlineData("somenet", "video", AD_CHANNEL.GOOGLE, AD_TYPE.NONE)]
    public void Configuration_words_are_compared_without_the_user_culture(string platform, string format, AD_CHANNEL ch, AD_TYPE type)
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("tr-TR");
        try
        {
            Assert.Equal(ch, ADUtil.Name2AD_CHANNEL(platform));
            Assert.Equal(type, ADUtil.Name2AD_TYPE(format));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void An_sdk_answer_changes_the_unit_only_when_the_main_thread_queue_runs_it()
    {
        using var h = new SdkHost().WithAds(OneScene("interstitial"));
        h.Step(1);
        ADTrader.inst.Load("scn");
        var unit = ADUnitBase.FetchUnit("a")!;
        // The frame in which the stand-in answers (on its worker) ends with the unit untouched...
        while (!h.SdkCalls().Any(l => (string?)l["name"] == "Loaded")) h.Host.Step(1, 0.1);
        Assert.Equal(AD_UNIT_STATE.LOADING, unit.curState);
        // ...and the next frame's queue applies it.
        h.Host.Step(1, 0.1);
        Assert.Equal(AD_UNIT_STATE.LOADED, unit.curState);
    }

    [Fact]
    public void The_banner_rule_needs_the_strip_and_more_than_two_starts()
    {
        using var h = new SdkHost().WithAds(Cfg([Scene("scn_banner", "gb")], [Group("gb", 0, "bn")], [Unit("bn", "banner")]));
        // Five starts satisfy the count, so the missing strip alone keeps the banner away.
        DiffModel.inst.cntJoinGame = 5;
        AdLabor.CheckShowBanner();
        h.Step(1);
        Assert.Equal(0, h.CallCount("ShowBanner"));
    }

    [Fact]
    public void Starting_the_ads_twice_deploys_once()
    {
        using var h = new SdkHost().WithAds(OneScene("interstitial"));
        // WithAds has already started the ads, so this is the second start; the SDK key must still
        // have been set only once.
        AdAgent.inst!.InitAd();
        Assert.Equal(1, h.CallCount("SetSdkKey"));
    }

    [Fact]
    public void The_game_s_empty_country_code_takes_the_first_override_written_for_it()
    {
        // The scene's own group is ga. Of the overrides, US does not match the empty code, and of
        // the two that do, the first names gc, so unit c must be the one used.
        var scene = "{\"code\":\"scn\",\"groups\":[{\"group\":\"ga\"}],\"countries\":[" +
            "{\"code\":\"US\",\"groups\":[{\"group\":\"gb\"}]}," +
            "{\"code\":\"\",\"groups\":[{\"group\":\"gc\"}]}," +
            "{\"code\":\"\",\"groups\":[{\"group\":\"gb\"}]}]}";
        var cfg = Cfg([scene], [Group("ga", 0, "a"), Group("gb", 0, "b"), Group("gc", 0, "c")],
            [Unit("a", "interstitial"), Unit("b", "interstitial"), Unit("c", "interstitial")]);
        using var h = new SdkHost("{\"units\":{\"*\":{\"shows\":[\"ok\"]}}}", autoFinish: true).WithAds(cfg);
        Assert.Equal("", ADUtil.curCountryCode);
        ADTrader.inst.Load("scn");
        h.Step(2);
        Assert.True(ADTrader.inst.IsAvaiable("scn"));
        ADTrader.inst.Show("scn", () => { });
        Assert.True(ADUnitBase.FetchUnit("c")!.showing);
        // Neither the default group nor the later duplicate may even be requested.
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("a")!.curState);
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("b")!.curState);
    }

    [Fact]
    public void A_scene_whose_first_group_is_in_cooldown_shows_its_second_and_the_first_again_once_the_wait_is_over()
    {
        // Group g1 has a cooldown, so its first show waits until the clock reads 60; g2 has none
        // and can show at once.
        var cfg = Cfg([Scene("scn", "g1", "g2")], [Group("g1", 30, "a"), Group("g2", 0, "b")],
            [Unit("a", "reward.video"), Unit("b", "reward.video", 9)]);
        using var h = new SdkHost("{\"rewardedSec\":1,\"units\":{\"*\":{\"shows\":[\"ok\"]}}}", autoFinish: true).WithAds(cfg);
        ADTrader.inst.Load("scn");
        h.Step(2);
        var a = ADUnitBase.FetchUnit("a")!;
        var b = ADUnitBase.FetchUnit("b")!;
        Assert.Equal((AD_UNIT_STATE.LOADED, AD_UNIT_STATE.LOADED), (a.curState, b.curState));

        var rewards = new List<bool>();
        ADTrader.inst.Show("scn", (bool r) => rewards.Add(r));
        Assert.True(b.showing);
        // Unit a stays loaded while it is passed over, so it is ready when its wait ends.
        Assert.Equal(AD_UNIT_STATE.LOADED, a.curState);
        h.Step(4);
        Assert.Equal([true], rewards);

        h.StepTo(60.1);
        Assert.True(ADTrader.inst.IsAvaiable("scn"));
        ADTrader.inst.Show("scn", (bool r) => rewards.Add(r));
        // Once the wait is over, the first group in the scene's order is preferred again.
        Assert.True(a.showing);
        h.Step(4);
        Assert.Equal([true, true], rewards);
    }
}
