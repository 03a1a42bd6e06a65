/*
 * Exercises native ads from the scene request down to the panel that displays them. The trader
 * tests build an SdkHost with a small ad configuration, call ADTrader.ShowNative and compare the
 * wrapper handed out with the ad_scene_show events logged. The panel tests write a template
 * resource, run FBNativePreloader.InitAdPanel and then take copies with GenAdPanel, in that order.
 * The rest cover the SDK event listener, the ad view, the banner holder source and the shift away
 * from a screen cut-out. Units, groups, scenes and the trader are reached through static members,
 * so a test creates its host before it uses them.
 */
using FindDiff;
using FindDiff.Ad;
using Game.Tests.Services;
using Toolkit;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.ServicesPeriphery;

public sealed class NativeAdPathTests
{
    private const string Scn = "scn_native_settle";

    /// <summary>
    /// Does nothing when shown or disposed and converts to no native type; the tests only care
    /// which instance they receive.
    /// </summary>
    private sealed class Wrapper : INativeWrapper
    {
        public void Show() { }
        public void Dispose() { }
        public AD_CHANNEL GetAdChannel() => AD_CHANNEL.MAXAPPLOVIN;
        public void Show(int x, int y, int w, int h, NATIVE_STYLE style) { }
        public T? Cvt2Native<T>() where T : class => null;
    }

    /// <summary>No unit class of the game offers native ads; this one stands in for one.</summary>
    private sealed class NativeUnit : ADUnitBase, INativeUnit
    {
        public readonly Wrapper Ad = new();
        /// <summary>
        /// Counts hand-outs, because PopAsWrapper returns the same object each time and a second
        /// pop could not be seen from the result.
        /// </summary>
        public int Pops;
        public INativeWrapper PopAsWrapper() { Pops++; return Ad; }
    }

    /// <summary>
    /// One scene points to group g, which lists an interstitial, a rewarded video and a native
    /// unit. The code "nat" is what the tests look up or register a unit under.
    /// </summary>
    private static string Config() =>
        Cfg([Scene(Scn, "g")], [Group("g", 30, "itst", "video", "nat")],
            [Unit("itst", "interstitial"), Unit("video", "reward.video"), Unit("nat", "native")]);

    /// <summary>
    /// Turns each event into one string of its reason and scene values in the order they were
    /// logged, each with a bar in front. A failed show of the test scene becomes
    /// "|fail|scn_native_settle".
    /// </summary>
    private static List<string?> ShowEvents(SdkHost h) =>
        h.Events("ad_scene_show").Select(e => e["params"]!.AsArray()
            .Where(p => (string?)p!["name"] is "reason" or "scene").Select(p => (string?)p!["value"]).Aggregate("", (a, b) => a + "|" + b)).ToList<string?>();

    [Fact]
    public void Without_a_native_unit_a_show_reports_fail_and_hands_over_nothing_once()
    {
        using var h = new SdkHost().WithAnalytics().WithAds(Config());
        // The configuration names the unit, yet no unit object exists for it.
        Assert.Null(ADUnitBase.FetchUnit("nat"));
        ADTrader.inst.Load(Scn);
        h.Step(2);
        h.StepTo(61);
        // The scene counts as available although its native unit is missing, so the fail reported
        // below is not caused by a scene that was not ready.
        Assert.True(ADTrader.inst.IsAvaiable(Scn));
        // A list and not a single variable, so a second callback would show up as a second entry.
        var calls = new List<INativeWrapper?>();
        ADTrader.inst.ShowNative(Scn, calls.Add);
        Assert.Equal([null], calls);
        h.Step(0.2);
        Assert.Equal(["|fail|" + Scn], ShowEvents(h));
    }

    /// <summary>
    /// Unlike a known scene without a native unit, an unknown one does not run the callback at all,
    /// not even with null, and logs no show event.
    /// </summary>
    [Fact]
    public void An_unknown_scene_does_nothing()
    {
        using var h = new SdkHost().WithAnalytics().WithAds(Config());
        var called = false;
        ADTrader.inst.ShowNative("scn_none", _ => called = true);
        h.Step(0.2);
        Assert.False(called);
        Assert.Empty(h.Events("ad_scene_show"));
    }

    [Fact]
    public void A_loaded_native_unit_is_handed_out_without_touching_cooldowns_or_close_callbacks()
    {
        using var h = new SdkHost().WithAnalytics().WithAds(Config());
        var unit = new NativeUnit();
        unit.InitUint(new AdUnitRawData { code = "nat", unit = "id-nat", adChannel = AD_CHANNEL.MAXAPPLOVIN, adType = AD_TYPE.NATIVE });
        // Registered under its code before InitUnits runs on the group, so that the group can pick
        // it up; the ContainNative assertion confirms that it did.
        ADUnitBase._dictUnit["nat"] = unit;
        ADGroup.FetchGroup("g")!.InitUnits();
        Assert.True(ADUtil.ContainNative(ADGroup.FetchGroup("g")!.info));
        h.StepTo(61);
        // Called by hand in place of an ad SDK reporting that the ad has arrived.
        unit.OnLoaded();
        var closed = 0;
        ADSceneBase.FetchScene(Scn)!.calleeClose = () => closed++;
        // ToDictionary takes a copy. Holding the static dictionary itself would compare it with
        // itself later and could not reveal a change.
        var cooldowns = AdMonitor._dictGlobalGroupLastShowSec.ToDictionary();

        INativeWrapper? got = null;
        ADTrader.inst.ShowNative(Scn, w => got = w);
        h.Step(0.2);
        Assert.Same(unit.Ad, got);
        Assert.Equal(1, unit.Pops);
        Assert.Equal(["|show|" + Scn], ShowEvents(h));
        Assert.Equal(cooldowns, AdMonitor._dictGlobalGroupLastShowSec);
        Assert.Equal(0, closed);
        // The close callback is neither run nor cleared by a native show, so it is still there for
        // whoever set it.
        Assert.NotNull(ADSceneBase.FetchScene(Scn)!.calleeClose);
    }

    [Fact]
    public void The_panel_template_is_missing_so_no_panel_is_made_and_the_miss_is_logged()
    {
        using var h = new SdkHost();
        // Asking before InitAdPanel has run gives null and does not throw.
        Assert.Null(FBNativePreloader.GenAdPanel());
        FBNativePreloader.InitAdPanel();
        Assert.Null(FBNativePreloader.GenAdPanel());
        Assert.Contains(h.Rt.Log.Recent, e => e.Message.Contains(FBNativePreloader.PANEL_PATH, StringComparison.Ordinal) && e.Message.StartsWith("@FBNativePreloader", StringComparison.Ordinal));

        // An empty JSON object is already enough for a panel. This second InitAdPanel succeeds
        // after the first one failed, so a miss does not block a later attempt.
        h.Host.WriteResource(FBNativePreloader.PANEL_PATH + ".json", "{}"u8.ToArray());
        FBNativePreloader.InitAdPanel();
        var a = FBNativePreloader.GenAdPanel();
        Assert.NotNull(a);
        Assert.NotSame(a, FBNativePreloader.GenAdPanel());
    }

    /// <summary>
    /// Holds three known parts and one unknown name, sparkles, and leaves out body on purpose, so
    /// that the test can check both a skipped part and an absent one.
    /// </summary>
    private const string Template = """
        {"w":600,"h":320,"parts":[
          {"name":"advertiserName","x":10,"y":8,"w":400,"h":40,"text":"Advertiser"},
          {"name":"mediaView","x":10,"y":60,"w":580,"h":200},
          {"name":"callToActionButton","x":420,"y":270,"w":170,"h":44,"text":"Install"},
          {"name":"sparkles","x":0,"y":0,"w":1,"h":1}]}
        """;

    [Fact]
    public void Each_panel_is_a_fresh_copy_of_the_loaded_template()
    {
        using var h = new SdkHost();
        h.Host.WriteResource(FBNativePreloader.PANEL_PATH + ".json", System.Text.Encoding.UTF8.GetBytes(Template));
        FBNativePreloader.InitAdPanel();
        // An unknown part is logged and skipped; the parts around it are still built, as the list
        // of children below shows.
        Assert.Contains(h.Rt.Log.Recent, e => e.Message.Contains("@FBNativeAd unknown part of the panel template: sparkles", StringComparison.Ordinal));
        var a = FBNativePreloader.GenAdPanel()!;
        var b = FBNativePreloader.GenAdPanel()!;

        Assert.Equal((600f, 320f), (a.Width, a.Height));
        Assert.Equal(["advertiserName", "mediaView", "callToActionButton"], a.Children.Select(c => c.Name));
        Assert.Equal("Advertiser", a.advertiserName!.Text);
        Assert.Equal("Install", a.callToActionButton!.Title);
        Assert.Equal((420f, 270f, 170f, 44f), (a.callToActionButton.X, a.callToActionButton.Y, a.callToActionButton.Width, a.callToActionButton.Height));
        Assert.NotNull(a.mediaView);
        // A part the template does not mention leaves its property null, so users of a panel have
        // to check for it.
        Assert.Null(a.body);

        // Nothing is shared: changing one panel leaves the next copy as the template made it.
        Assert.NotSame(a.advertiserName, b.advertiserName);
        a.advertiserName.Text = "changed";
        a.SetEnable(false);
        // Taken after the first panel was changed and disabled, so it would carry the new text or
        // the disabled state if the template were shared with its copies.
        var c = FBNativePreloader.GenAdPanel()!;
        Assert.Equal("Advertiser", c.advertiserName!.Text);
        Assert.True(c.clickable && c.callToActionButton!.Touchable);
    }

    /// <summary>
    /// Broken JSON is reported as an error in the log and does not escape as an exception; the
    /// caller only sees null.
    /// </summary>
    [Fact]
    public void An_unreadable_template_is_logged_and_gives_no_panel()
    {
        using var h = new SdkHost();
        h.Host.WriteResource(FBNativePreloader.PANEL_PATH + ".json", "{ not json"u8.ToArray());
        FBNativePreloader.InitAdPanel();
        Assert.Null(FBNativePreloader.GenAdPanel());
        Assert.Contains(h.Rt.Log.Recent, e => e.Kind == Engine.LogKind.Error && e.Message.StartsWith("@FBNativeAd unreadable panel template", StringComparison.Ordinal));
    }

    [Fact]
    public void Sdk_event_texts_reach_every_added_listener_and_none_is_needed()
    {
        using var h = new SdkHost();
        var l = h.Rt.Create<ApplovinListenter>();
        // Sent while no listener is added: it must not throw, and it is not replayed to listeners
        // added later, since the list below holds only "ev".
        l.onAppLovinEventReceived("ignored");
        var got = new List<string>();
        l.AddAdListenter(s => got.Add("a:" + s));
        l.AddAdListenter(s => got.Add("b:" + s));
        l.onAppLovinEventReceived("ev");
        Assert.Equal(["a:ev", "b:ev"], got);
    }

    [Fact]
    public void The_ad_view_tracks_impression_and_enables_its_button()
    {
        var view = new FBNativeAd { callToActionButton = new PushButton() };
        Assert.True(view.clickable);
        view.OnAdWillLogImpression();
        // Show comes after the impression callback, and impression reads false afterwards. The
        // wrapper yields null from Cvt2Native, and nativeWrapper is null too.
        view.Show(new Wrapper());
        Assert.False(view.impression);
        Assert.Null(view.nativeWrapper);
        view.SetEnable(false);
        Assert.False(view.clickable);
        Assert.False(view.callToActionButton.Touchable);
        view.SetEnable(true);
        Assert.True(view.callToActionButton.Touchable);
    }

    private sealed class Holder : IFBNativeBannerHolder
    {
        public object? sceneObject4Banner => null;
        public RectF? rectIcon => null;
        public RectF? rectButton => null;
        public object? adChoices => null;
        public void SetAdContent(int uniqueId, string title, string sponsored, string btnText) { }
        public void Close(int uniqueId) { }
    }

    [Fact]
    public void The_banner_holder_source_answers_the_agents_holder_until_banners_close()
    {
        using var h = new SdkHost();
        // The source is already installed with only the host running, but it has no holder to
        // give, so it returns null and logs the hint.
        Assert.Null(ADUtil.calleeFetchFbBannerHolder!());
        Assert.Contains(h.Rt.Log.Recent, e => e.Message == "Please Insert fetch fb banner holder function from your game logic to show fb native banner !");
        h.WithAds(Config());
        var holder = new Holder();
        AdAgent.inst!.SetNativeBannerHolder(holder);
        Assert.Same(holder, ADUtil.calleeFetchFbBannerHolder!());
        // Closing the banners also drops the holder, so it has to be set again before another
        // banner can use it.
        AdAgent.inst.CloseAllBanner();
        Assert.Null(ADUtil.calleeFetchFbBannerHolder!());
    }

    /// <summary>
    /// The shift is fix times the cut-out size, along y normally and along x when banners are
    /// rotated. From (10, 20) with a cut-out of 12, fix 2 gives y = 20 + 24 = 44, and rotated with
    /// fix -1 gives x = 10 - 12 = -2. With a cut-out of 0 nothing moves.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3, 10f, 20f)]
    [InlineData(12, false, 2, 10f, 44f)]
    [InlineData(12, true, -1, -2f, 20f)]
    public void A_native_holder_moves_clear_of_the_cut_out(int cutout, bool rotated, int fix, float x, float y)
    {
        using var h = new SdkHost();
        ADUtil._screenCutoutSize = cutout;
        ADUtil._useRotateBannerInLandscape = rotated;
        var v = new Visual();
        v.SetPosition(10, 20);
        ADUtil.FixNativePosWithScreenCutSize(v, fix);
        Assert.Equal((x, y), (v.X, v.Y));
        // A null visual is accepted and ignored; the call only has to return without throwing.
        ADUtil.FixNativePosWithScreenCutSize(null, fix);
    }
}
