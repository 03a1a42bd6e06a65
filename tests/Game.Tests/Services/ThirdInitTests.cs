/*
 * Checks the start-up run by ThirdInit: the dependency check, sign-in, analytics events, deep
 * links and the start of the ads, plus its handling of resumes, log messages and attribution data.
 * Boot builds the scene and stops before ThirdInit.Init, so a test can act ahead of the start-up.
 * Init then works over several frames, with answers from the SDK worker, so tests step the host
 * before they read the analytics log and the recorded SDK calls.
 */
using Engine;
using FindDiff;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.Services;

public class ThirdInitTests
{
    /// <summary>
    /// Two scenes share the interstitial unit i through group gi, and the video scene has unit v to
    /// itself.
    /// </summary>
    private static readonly string Cfg1 = Cfg(
        [Scene("scn_insert_game_start", "gi"), Scene("scn_insert_nocd", "gi"), Scene("scn_video_hint", "gv")],
        [Group("gi", 0, "i"), Group("gv", 0, "v")], [Unit("i", "interstitial"), Unit("v", "reward.video")]);

    /// <summary>The start-up objects in a scene, the pipeline running every queued step at once.</summary>
    private static SdkHost Boot(double checkDelay = 0.05, Sdk.Analytics.DependencyStatus status = Sdk.Analytics.DependencyStatus.Available)
    {
        var h = new SdkHost();
        // The delay and status are scripted before ThirdInit.Init starts the check, or the check
        // would run with other values.
        h.Sdk.Analytics.CheckDelaySec = checkDelay;
        h.Sdk.Analytics.ScriptedStatus = status;
        h.Rt.Create<FindDiff.Core>();
        // With the clock held at 0 no step appears to take time, so the queue drains without
        // spreading over frames.
        CodePipeline.realTimeNow = () => 0;
        CodePipeline.Init();
        h.Rt.Create<ThirdInit>();
        h.Rt.Create<AdAgent>();
        RmtCfgDef.AdCfgDefault = Cfg1;
        h.Host.Step();
        return h;
    }

    private static List<string> EventNames(SdkHost h) =>
        h.AnalyticsLines().Where(l => (string?)l["kind"] == "event").Select(l => (string)l["name"]!).ToList();

    [Fact]
    public void The_start_up_signs_in_reports_and_starts_the_ads()
    {
        using var h = Boot();
        ThirdInit.inst!.Init();
        h.Step(1);
        var names = EventNames(h);
        Assert.Equal(["FIREBASE_INIT_COMPLETE", "FIREBASE_LOGIN_SUCCESS"], names.Where(n => n.StartsWith("FIREBASE", StringComparison.Ordinal)));
        // One check is logged for each of the three scenes in Cfg1, although two of them share a
        // unit.
        Assert.Equal(3, names.Count(n => n == "ad_check"));
        var props = h.AnalyticsLines().Where(l => (string?)l["kind"] == "user_property").ToDictionary(l => (string)l["name"]!, l => (string?)l["value"]);
        Assert.Equal("1", props["loginDays"]);
        Assert.Equal("anonymous", props["sign_up_method"]);
        Assert.True(AdAgent.inst!.hasInit && AdAgent.inst.isStart);
        Assert.True(ThirdInit.inst.hasComplete);
        // The analytics user id must be the one of the signed-in user, so sign-in has to finish
        // within the stepped second.
        Assert.Equal(h.Sdk.SignIn.CurrentUser!.UserId, AnalysticsUtil.uid);
    }

    [Fact]
    public void A_failed_dependency_check_still_starts_the_ads_once_without_the_set_up_event()
    {
        using var h = Boot(status: Sdk.Analytics.DependencyStatus.UnavailableOther);
        ThirdInit.inst!.Init();
        h.Step(1);
        // The start-up has already started the ads by now. These extra calls must do nothing,
        // which the single SetSdkKey call below confirms.
        AdAgent.inst!.InitAd();
        AdAgent.inst.AppStart();
        Assert.True(AdAgent.inst.hasInit);
        // Without a successful check analytics stays closed, so even the ad events are missing
        // from the log.
        Assert.Empty(EventNames(h));
        Assert.Equal(1, h.CallCount("SetSdkKey"));
        // The three preloads ran once: one load call per scene's unit at most.
        Assert.Equal(1, h.CallCount("LoadRewarded"));
    }

    [Fact]
    public void A_second_start_up_call_changes_nothing()
    {
        using var h = Boot();
        ThirdInit.inst!.Init();
        ThirdInit.inst.Init();
        h.Step(1);
        Assert.Equal(1, EventNames(h).Count(n => n == "FIREBASE_INIT_COMPLETE"));
        // The SDK call count shows that the second Init did not launch another check, which the
        // event count alone would not prove.
        Assert.Equal(1, h.CallCount("CheckAndFixDependencies"));
    }

    [Fact]
    public void Deep_links_before_set_up_wait_and_only_the_last_is_sent_once_right_after_it()
    {
        // A check that takes a full second leaves a window in which links arrive before analytics
        // can send them.
        using var h = Boot(checkDelay: 1);
        h.Sdk.Social.InjectDeferredLink("abc://promo/1");
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, "xyz://old");
        ThirdInit.inst!.Init();
        h.Step(2);
        var names = EventNames(h);
        var at = names.IndexOf("FIREBASE_INIT_COMPLETE");
        // The link event must come directly behind the init event, with nothing between them, not
        // even a sign-in event.
        Assert.Equal("from_ad", names[at + 1]);
        var link = Assert.Single(h.Events("from_ad"));
        Assert.Equal("promo/1", (string?)link["params"]![0]!["value"]);
    }

    [Fact]
    public void Each_resume_fetches_the_link_again_but_a_link_is_reported_once_per_run()
    {
        using var h = Boot();
        h.Sdk.Social.InjectDeferredLink("abc://promo/1");
        ThirdInit.inst!.Init();
        h.Step(1);
        // The start-up may fetch the link too, so the count is taken here and the three resumes
        // are measured against it.
        var fetches = h.CallCount("FetchDeferredAppLink");
        for (var ad = 0; ad < 3; ad++)
        {
            h.Rt.SetPaused(true);
            h.Rt.SetPaused(false);
            h.Step(0.3);
        }
        Assert.Equal(fetches + 3, h.CallCount("FetchDeferredAppLink"));
        Assert.Single(h.Events("from_ad"));

        // Repeats are judged by the link itself, so a different link is reported in the same run.
        h.Sdk.Social.InjectDeferredLink("abc://promo/2");
        h.Rt.SetPaused(true);
        h.Rt.SetPaused(false);
        h.Step(0.3);
        Assert.Equal(["promo/1", "promo/2"], h.Events("from_ad").Select(e => (string?)e["params"]![0]!["value"]));
    }

    [Theory]
    [InlineData("abc://promo/1", "promo/1")]
    [InlineData("promo/1", "promo/1")]
    [InlineData("a://b://c", "b://c")]
    public void A_deep_link_is_reported_after_its_scheme(string url, string reported) => Assert.Equal(reported, ThirdInit.FormatDLinkUrl(url));

    [Theory]
    [InlineData(LogKind.Log, 0)]
    [InlineData(LogKind.Warning, 0)]
    [InlineData(LogKind.Error, 1)]
    [InlineData(LogKind.Assert, 1)]
    [InlineData(LogKind.Exception, 1)]
    public void Only_errors_asserts_and_exceptions_reach_the_crash_report(LogKind kind, int recorded)
    {
        using var h = new SdkHost();
        // The callback is called directly, and the count starts from zero because the host has
        // reset the statics.
        ThirdInit.OnLogCallback("x", "", kind);
        Assert.Equal(recorded, BuglyManager.inst.recorded);
    }

    [Fact]
    public void A_resume_reaches_the_social_and_attribution_hooks_only_after_the_start_up()
    {
        using var h = Boot();
        h.Rt.SetPaused(true);
        h.Rt.SetPaused(false);
        // These resumes come before Init and must be ignored, not saved up for later.
        Assert.Equal(0, h.Sdk.Social.Activations);
        Assert.Equal(0, h.Sdk.Attribution.Resumes);
        ThirdInit.inst!.Init();
        h.Step(1);
        // The start-up activates the app itself, so the resume is measured as one more than this
        // count.
        var activations = h.Sdk.Social.Activations;
        h.Rt.SetPaused(true);
        h.Rt.SetPaused(false);
        Assert.Equal(activations + 1, h.Sdk.Social.Activations);
        // The total is exactly 1, so neither the early resume nor the start-up was counted.
        Assert.Equal(1, h.Sdk.Attribution.Resumes);
    }

    /// <summary>
    /// Both 1 and true mark a first launch, while false sends nothing. The status and media source
    /// are each followed by a colon, giving appflyer:Non-organic:net: for the second row. Without a
    /// status only the appflyer: prefix is sent.
    /// </summary>
    [Theory]
    [InlineData("{\"is_first_launch\":\"false\",\"af_status\":\"Organic\"}", null)]
    [InlineData("{\"is_first_launch\":\"1\",\"af_status\":\"Non-organic\",\"af_message\":\"\",\"media_source\":\"net\"}", "appflyer:Non-organic:net:")]
    [InlineData("{\"is_first_launch\":\"true\"}", "appflyer:")]
    [InlineData("{ broken", null)]
    public void Conversion_data_reports_a_first_launch_and_survives_bad_data(string data, string? sent)
    {
        using var h = new SdkHost().WithRelay();
        // The data is injected by callback name, so the object that receives it must exist first.
        h.Rt.Create<AppsFlyerTrackerCallbacks>();
        var got = new List<object?>();
        ThirdEvent.inst.AddListener(THIRD_EVENT_TYPE.TET_APPSFLYER_DEEP_LINK_URL, got.Add);
        h.Sdk.Attribution.Inject("didReceiveConversionData", data);
        h.Host.Step(2);
        Assert.Equal(sent == null ? [] : new object?[] { sent }, got);
        // Broken JSON must leave a log line and send no event, while the readable rows must not
        // log it.
        Assert.Equal(data == "{ broken", h.Host.Log.Contains("@AppsFlyerTrackerCallbacks unreadable conversion data"));
    }
}
