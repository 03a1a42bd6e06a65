/*
 * Plays interstitial, rewarded and banner ads through load, show and close against an engine
 * runtime whose frames the tests step by hand. Many tests script the outcome in a JSON settings
 * string, subscribe through Record and then alternate SDK calls with frames, because load answers
 * arrive only as frames advance. A show needs a load that has already answered, so the usual
 * opening is load, run one second, clear the list.
 */
using Engine;
using Sdk.Ads;

namespace Sdk.Tests;

public class AdMediationTests
{
    /// <summary>
    /// Subscribes before a load is issued, so no callback is missed, and returns the live list that
    /// grows as frames run. Load callbacks arrive on the SDK worker, hence the lock; threads, when
    /// given, collects the delivering thread ids.
    /// </summary>
    private static List<AdCallback> Record(TestRuntime t, List<int>? threads = null)
    {
        var list = new List<AdCallback>();
        t.Sdk.Ads.Callback += cb => { lock (list) list.Add(cb); threads?.Add(Environment.CurrentManagedThreadId); };
        return list;
    }

    /// <summary>
    /// Brackets the default load delay instead of pinning it: nothing after 3 frames of 0.1 s, one
    /// callback after 7. The empty list straight after the call proves that the answer is not given
    /// synchronously.
    /// </summary>
    [Fact]
    public void A_load_answers_after_the_delay_on_the_worker_never_inside_the_call()
    {
        using var t = new TestRuntime();
        var threads = new List<int>();
        var cbs = Record(t, threads);
        t.Sdk.Ads.LoadInterstitial("itst");
        Assert.Empty(cbs);
        t.Run(0.3);
        Assert.Empty(cbs);
        t.Run(0.4);
        Assert.Equal([new AdCallback(AdCallbackKind.Loaded, AdFormat.Interstitial, "itst")], cbs);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
        Assert.True(t.Sdk.Ads.IsInterstitialReady("itst"));
    }

    /// <summary>
    /// answerAt is the middle of a 0.4 s window: silence 0.2 s before it, the answer 0.2 s after.
    /// For late:70 that is nothing at 69.8 s and Loaded by 70.2 s, so the scripted seconds replace
    /// the default delay rather than add to it. Failures carry the scripted code, a fill carries 0.
    /// </summary>
    [Theory]
    [InlineData("\"nofill:204\"", AdCallbackKind.LoadFailed, 204, 0.5)]
    [InlineData("\"nofill:-1009\"", AdCallbackKind.LoadFailed, -1009, 0.5)]
    [InlineData("\"late:70\"", AdCallbackKind.Loaded, 0, 70)]
    public void Scripted_loads_answer_as_scripted(string step, AdCallbackKind kind, int code, double answerAt)
    {
        using var t = new TestRuntime("{\"units\":{\"u\":{\"loads\":[" + step + "]}}}");
        var cbs = Record(t);
        t.Sdk.Ads.LoadRewarded("u");
        t.Run(answerAt - 0.2);
        Assert.Empty(cbs);
        t.Run(0.4);
        Assert.Equal([new AdCallback(kind, AdFormat.Rewarded, "u", code)], cbs);
    }

    [Fact]
    public void A_hung_load_never_answers_and_the_next_load_supersedes_it()
    {
        // Each load takes the next step of the list, so the first hangs and the second fills. The
        // hung one must not block the unit.
        using var t = new TestRuntime("{\"units\":{\"u\":{\"loads\":[\"hang\",\"fill\"]}}}");
        var cbs = Record(t);
        t.Sdk.Ads.LoadInterstitial("u");
        t.Run(120, 1);
        Assert.Empty(cbs);
        t.Sdk.Ads.LoadInterstitial("u");
        t.Run(1);
        Assert.Equal(AdCallbackKind.Loaded, Assert.Single(cbs).Kind);
    }

    /// <summary>
    /// The first row shows without loading, so NotReady wins although the script says ok; the
    /// second loads first and gets its scripted -4205. Either way the clock must keep running, or a
    /// failed show would freeze the game.
    /// </summary>
    [Theory]
    [InlineData(false, "ok", AdErrorCodes.NotReady)]
    [InlineData(true, "fail:-4205", -4205)]
    public void Display_failures_are_reported_and_show_no_card(bool load, string show, int code)
    {
        using var t = new TestRuntime("{\"units\":{\"u\":{\"shows\":[\"" + show + "\"]}}}");
        var cbs = Record(t);
        if (load) { t.Sdk.Ads.LoadInterstitial("u"); t.Run(1); cbs.Clear(); }
        t.Sdk.Ads.ShowInterstitial("u");
        t.Run(0.2);
        Assert.Equal([new AdCallback(AdCallbackKind.DisplayFailed, AdFormat.Interstitial, "u", code)], cbs);
        Assert.False(t.Sdk.Ads.Card.Visible);
        Assert.False(t.Rt.Clock.Paused);
    }

    private sealed class PauseProbe : SceneObject
    {
        public readonly List<bool> Calls = new();
        protected override void OnPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void A_rewarded_card_pauses_the_engine_takes_input_and_rewards_only_when_watched_to_the_end()
    {
        using var t = new TestRuntime("{\"rewardedSec\":10}");
        var probe = t.Rt.Create<PauseProbe>();
        var cbs = Record(t);
        var ads = t.Sdk.Ads;
        ads.LoadRewarded("rv");
        t.Run(1);
        cbs.Clear();
        ads.ShowRewarded("rv");
        t.Rt.Frame(0.1);
        var card = ads.Card;
        Assert.True(card.Visible);
        Assert.Equal(AdFormat.Rewarded, card.Format);
        Assert.False(card.CanClose);
        Assert.True(t.Rt.Clock.Paused);
        Assert.Equal([true], probe.Calls);

        // A tap on the close button before the end does nothing; the tap never reaches the frame's input.
        var r = card.CloseRect;
        t.Rt.Input.Pointer(PointerPhase.Up, r.X + r.Width / 2, r.Y + r.Height / 2);
        t.Rt.Frame(0.1);
        Assert.Empty(t.Rt.Input.PointerEvents);
        Assert.True(ads.Card.Visible);
        // Two frames of 0.1 s have passed since the show, so about 9.8 s of the 10 remain: the
        // countdown goes on although the engine clock is paused.
        Assert.InRange(ads.Card.SecondsLeft, 9.7, 9.95);

        // Carries the total past 10 s. Reaching the end only makes the card closable; the reward
        // is reported once the card is closed, ahead of Hidden.
        t.Run(10);
        Assert.True(ads.Card.CanClose);
        Assert.DoesNotContain(cbs, c => c.Kind == AdCallbackKind.RewardReceived);
        t.Rt.Input.Pointer(PointerPhase.Up, r.X + 1, r.Y + 1);
        t.Rt.Frame(0.1);
        t.Rt.Frame(0.1);
        Assert.False(ads.Card.Visible);
        Assert.False(t.Rt.Clock.Paused);
        Assert.Equal([true, false], probe.Calls);
        Assert.Equal([AdCallbackKind.Displayed, AdCallbackKind.RewardReceived, AdCallbackKind.Hidden], cbs.Select(c => c.Kind));
    }

    /// <summary>
    /// With no tap at all, an ok rewarded card pays out, a skip card does not, and a click card
    /// reports Clicked and still pays out. The script under the key * serves unit u, which has no
    /// entry of its own. Five seconds outlast both card lengths, 3 s and 2 s.
    /// </summary>
    [Theory]
    [InlineData("ok", false, true, new[] { AdCallbackKind.Displayed, AdCallbackKind.RewardReceived, AdCallbackKind.Hidden })]
    [InlineData("skip", false, false, new[] { AdCallbackKind.Displayed, AdCallbackKind.Hidden })]
    [InlineData("click", false, true, new[] { AdCallbackKind.Displayed, AdCallbackKind.Clicked, AdCallbackKind.RewardReceived, AdCallbackKind.Hidden })]
    [InlineData("ok", true, false, new[] { AdCallbackKind.Displayed, AdCallbackKind.Hidden })]
    public void Automation_finishes_cards_by_themselves(string show, bool interstitial, bool rewarded, AdCallbackKind[] expected)
    {
        using var t = new TestRuntime("{\"autoFinish\":true,\"rewardedSec\":3,\"interstitialSec\":2,\"units\":{\"*\":{\"shows\":[\"" + show + "\"]}}}");
        var cbs = Record(t);
        var ads = t.Sdk.Ads;
        if (interstitial) ads.LoadInterstitial("u"); else ads.LoadRewarded("u");
        t.Run(1);
        cbs.Clear();
        if (interstitial) ads.ShowInterstitial("u"); else ads.ShowRewarded("u");
        t.Run(5);
        Assert.False(ads.Card.Visible);
        Assert.Equal(expected, cbs.Select(c => c.Kind));
        Assert.Equal(rewarded, cbs.Any(c => c.Kind == AdCallbackKind.RewardReceived));
    }

    [Fact]
    public void The_card_is_drawn_after_the_frame_with_its_texts_and_offers_the_close_cross_only_at_the_end()
    {
        using var t = new TestRuntime("{\"interstitialSec\":2}");
        var ads = t.Sdk.Ads;
        ads.LoadInterstitial("u");
        t.Run(1);
        ads.ShowInterstitial("u");
        t.Rt.DrawList.Clear();
        t.Rt.Frame(0.1);
        var white = DrawCommand.Rgba(255, 255, 255, 255);
        var cmds = t.Rt.DrawList.Commands.ToArray();
        Assert.Equal((float)t.Rt.Screen.Width, cmds[0].P1.X);
        Assert.Contains(cmds, c => c.Texture != null);
        // Untextured white tells the cross from the texts, which are textured. None may appear
        // while the 2 s are running; at the end exactly two such commands start inside CloseRect.
        Assert.DoesNotContain(cmds, c => c.Texture == null && c.C0 == white);
        t.Run(2);
        t.Rt.DrawList.Clear();
        t.Rt.Frame(0.1);
        var r = ads.Card.CloseRect;
        Assert.Equal(2, t.Rt.DrawList.Commands.ToArray().Count(c => c.Texture == null && c.C0 == white && r.Contains(c.P0.X, c.P0.Y)));
    }

    [Fact]
    public void A_skippable_rewarded_card_closed_early_gives_no_reward()
    {
        using var t = new TestRuntime("{\"units\":{\"u\":{\"shows\":[\"skip\"]}}}");
        var cbs = Record(t);
        t.Sdk.Ads.LoadRewarded("u");
        t.Run(1);
        t.Sdk.Ads.ShowRewarded("u");
        t.Rt.Frame(0.1);
        // The skip step makes the card closable at once, where an ok rewarded card must first run
        // to its end.
        Assert.True(t.Sdk.Ads.Card.CanClose);
        var r = t.Sdk.Ads.Card.CloseRect;
        t.Sdk.Ads.Tap(r.X + 1, r.Y + 1);
        t.Rt.Frame(0.1);
        Assert.DoesNotContain(cbs, c => c.Kind == AdCallbackKind.RewardReceived);
        Assert.Contains(cbs, c => c.Kind == AdCallbackKind.Hidden);
    }

    [Fact]
    public void A_second_show_while_a_card_is_up_fails_to_display()
    {
        using var t = new TestRuntime();
        var cbs = Record(t);
        t.Sdk.Ads.LoadInterstitial("a");
        t.Sdk.Ads.LoadInterstitial("b");
        t.Run(1);
        t.Sdk.Ads.ShowInterstitial("a");
        // No frame runs between the two shows, so the first must claim the card at once. Unit b is
        // loaded, so NotReady cannot be the cause.
        t.Sdk.Ads.ShowInterstitial("b");
        t.Rt.Frame(0.1);
        Assert.Contains(new AdCallback(AdCallbackKind.DisplayFailed, AdFormat.Interstitial, "b", AdErrorCodes.AlreadyShowing), cbs);
        Assert.Equal("a", t.Sdk.Ads.Card.AdUnitId);
    }

    [Fact]
    public void A_banner_created_hidden_loads_at_its_first_show_refreshes_and_is_drawn_only_while_shown()
    {
        using var t = new TestRuntime("{\"bannerRefreshSec\":30}");
        var cbs = Record(t);
        var ads = t.Sdk.Ads;
        ads.CreateBanner("bn");
        // Hidden before a frame has run, so the new banner must not load: a second later there is
        // still no callback.
        ads.HideBanner("bn");
        t.Run(1);
        Assert.Empty(cbs);
        ads.ShowBanner("bn");
        t.Run(1);
        Assert.Equal([new AdCallback(AdCallbackKind.Loaded, AdFormat.Banner, "bn")], cbs);
        var strip = Assert.NotNull(ads.VisibleBanner).Rect;
        Assert.Equal(t.Rt.Screen.Height, strip.Y + strip.Height);
        Assert.Equal(t.Rt.Screen.Width, strip.Width);
        Assert.Contains(t.Rt.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Quad && c.P0.Y == strip.Y);
        // These 30 s hold exactly one refresh, taking the Loaded count from 1 to 2.
        t.Run(30, 1);
        Assert.Equal(2, cbs.Count(c => c.Kind == AdCallbackKind.Loaded));
        ads.HideBanner("bn");
        Assert.Null(ads.VisibleBanner);

        // A banner left visible at creation starts at once.
        ads.CreateBanner("bn2");
        t.Run(1);
        Assert.Contains(new AdCallback(AdCallbackKind.Loaded, AdFormat.Banner, "bn2"), cbs);
    }

    [Fact]
    public void A_malformed_settings_file_is_logged_and_the_defaults_apply()
    {
        using var t = new TestRuntime("{\"units\":{\"u\":{\"loads\":[\"sometimes\"]}}}");
        var cbs = Record(t);
        t.Sdk.Ads.LoadInterstitial("u");
        t.Run(1);
        Assert.True(t.Rt.Log.Contains("@AdStandInSettings unreadable"));
        Assert.Equal(AdCallbackKind.Loaded, Assert.Single(cbs).Kind);
    }

    [Fact]
    public void Calls_and_callbacks_are_written_to_the_call_log()
    {
        using var t = new TestRuntime();
        t.Sdk.Ads.SetSdkKey("secret-key-value");
        t.Sdk.Ads.LoadInterstitial("u");
        t.Run(1);
        var lines = JsonLinesFile.Read(t.Sdk.Calls.FilePath);
        // The call is logged with worker false because the test thread made it, its callback with
        // worker true.
        Assert.Contains(lines, l => (string?)l["kind"] == "call" && (string?)l["name"] == "LoadInterstitial" && (string?)l["args"]!["unit"] == "u" && !(bool)l["worker"]!);
        Assert.Contains(lines, l => (string?)l["kind"] == "callback" && (string?)l["name"] == "Loaded" && (bool)l["worker"]!);
        Assert.DoesNotContain("secret-key-value", File.ReadAllText(t.Sdk.Calls.FilePath));
    }
}
