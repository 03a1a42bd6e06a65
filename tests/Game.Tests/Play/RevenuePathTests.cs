/*
 * Runs the paths where an ad decides what the player gets: the hint video, the more-time video and
 * the interstitials, plus the fallbacks for a rate-us dialog or settlement animation that stalls.
 * StartAds sets up the ad layer from a configuration of scenes, groups and units, and a second
 * JSON text scripts how loads and shows turn out; it comes before the level is joined. Ads load
 * and close over several frames, so tests wait with Until on a state and then check countdown,
 * windows and rewards.
 */
using Engine;
using FindDiff;
using Toolkit;
using UI.Common;
using static Game.Tests.Services.AdCfgText;

namespace Game.Tests.Play;

/// <summary>The ad-paid paths of the shipped play, fail, settlement and rate-us windows, through the ad stand-in.</summary>
public sealed class RevenuePathTests : IDisposable
{
    private readonly PlayWindowHost _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// One scene, one group and one unit, so the scripted outcome of unit v alone decides what the
    /// scene does.
    /// </summary>
    private static string VideoCfg(string scene) => Cfg([Scene(scene, "g")], [Group("g", 0, "v")], [Unit("v", "reward.video")]);

    private static string Shows(string show) => "{\"rewardedSec\":1,\"loadDelaySec\":0.2,\"units\":{\"*\":{\"shows\":[\"" + show + "\"]}}}";

    /// <summary>Frames until the condition holds (an ad on screen pauses the game, not these frames).</summary>
    private void Until(Func<bool> done, int frames = 600)
    {
        // The condition is evaluated once per frame and again in the assertion, so it must be free
        // of side effects. Running out of frames fails the test instead of hanging it.
        for (var i = 0; i < frames && !done(); i++) _p.Step();
        Assert.True(done());
    }

    [Theory]
    [InlineData("ok", true)]
    [InlineData("fail:-4205", false)]   // a display failure: the show ends as a close without reward
    public void The_hint_button_shows_the_video_holds_the_countdown_and_a_rewarded_close_opens_the_hint(string show, bool rewarded)
    {
        _p.StartAds(VideoCfg(AdSceneName.SCN_VIDEO_HINT), Shows(show));
        var w = _p.Join(1);
        _p.TapPicture(false, 100, 100);
        Until(() => ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_HINT));
        var left = UIClgTimeTickerCom.inst!.secLeft;
        // The stamp starts at 0, so a value above 0 later on proves that the close ran.
        Assert.Equal(0f, AdLabor._lastVideoClose);

        w.frame!.btnUseTips!.FireClick();
        // The hold is on as soon as the click returns, before another frame could take a tick off.
        Assert.True(UIClgTimeTickerCom.adBreaked);
        Until(() => !UIClgTimeTickerCom.adBreaked);

        // The close ran: the hold is off and the close time is stamped, reward or not.
        Assert.True(AdLabor._lastVideoClose > 0);
        Assert.Equal(0, AdMonitor.VideoShowingCnt);
        Assert.True(AdMonitor.LastVideoCloseSec > 0);
        Assert.Equal(left, UIClgTimeTickerCom.inst.secLeft, 0);
        _p.Step();
        var tips = _p.Window<FullTipsWindow>(WindowId.FULL_TIPS);
        Assert.Equal(rewarded, tips != null);
        Assert.Equal(rewarded ? 1 : 0, UIFindDiffItem.curLvInst!.cntUseTips);
        if (rewarded) Assert.Equal(1, tips!.idx);
        // The scene is asked for again for the next hint; a unit that failed waits out its request cool-down first.
        var v = ADUnitBase.FetchUnit("v")!;
        if (rewarded) Until(() => ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_HINT));
        else Assert.Equal(AD_UNIT_STATE.ERROR, v.curState);
    }

    [Fact]
    public void Without_a_ready_hint_video_the_player_is_told_and_nothing_holds_the_countdown()
    {
        _p.StartAds(Cfg([Scene(AdSceneName.SCN_VIDEO_HINT, "g")], [Group("g", 0, "v")], [Unit("v", "reward.video")]),
            "{\"units\":{\"*\":{\"loads\":[\"nofill:204\"]}}}");
        var w = _p.Join(1);
        // The scripted load gives no fill, so after this second the scene still has nothing to
        // show when the button is clicked.
        _p.Seconds(1);
        w.frame!.btnUseTips!.FireClick();
        _p.Step();
        Assert.NotNull(WindowManager.GetWindow(WindowId.FLASH_TIP));
        Assert.False(UIClgTimeTickerCom.adBreaked);
        Assert.Null(WindowManager.GetWindow(WindowId.FULL_TIPS));
    }

    /// <summary>
    /// Uses up the countdown with four misses at 30 s apiece instead of stepping through it, after
    /// one find that callers can check is kept. StartAds must have run, since the wait ends when
    /// the more-time video is available and the fail window's buttons are live.
    /// </summary>
    private ClgDiffFailWindow TimeOut()
    {
        _p.Join(1);
        _p.TapPicture(false, 100, 100);
        for (var i = 0; i < 4; i++) _p.TapPicture(false, 700, 500);
        _p.Step();
        var fail = _p.Window<ClgDiffFailWindow>(WindowId.DIFF_FAIL)!;
        Until(() => fail.buttonsLive && ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_TIME));
        return fail;
    }

    [Fact]
    public void The_more_time_video_adds_sixty_one_seconds_and_the_same_level_plays_on()
    {
        _p.StartAds(VideoCfg(AdSceneName.SCN_VIDEO_TIME), Shows("ok"));
        var fail = TimeOut();
        var play = ClgGameWindow.inst;
        var record = UIFindDiffItem.curLvInst;

        fail.frame!.btnTimeMore!.FireClick();
        Until(() => WindowManager.GetWindow(WindowId.DIFF_FAIL) == null);

        Assert.Same(play, ClgGameWindow.inst);
        Assert.Same(record, UIFindDiffItem.curLvInst);
        // The first tick after the resume takes 61 to 60, as the check after 1.05 s shows.
        Assert.Equal(61f, UIClgTimeTickerCom.inst!.secLeft);
        Assert.Equal("01:01", UIClgTimeTickerCom.inst.lblNum!.Text);
        _p.Seconds(1.05);
        Assert.Equal(60f, UIClgTimeTickerCom.inst.secLeft);
        Assert.Equal(1, UIFindDiffItem.cntCorrect);
        _p.TapPicture(false, 300, 100);
        Assert.Equal(2, UIFindDiffItem.cntCorrect);
        Assert.True(AdLabor._lastVideoClose > 0);
    }

    [Fact]
    public void A_more_time_video_that_fails_to_show_leaves_the_fail_window_and_the_time_at_zero()
    {
        _p.StartAds(VideoCfg(AdSceneName.SCN_VIDEO_TIME), Shows("fail:-4205"));
        var fail = TimeOut();
        fail.frame!.btnTimeMore!.FireClick();
        Until(() => AdLabor._lastVideoClose > 0);
        // The close is stamped for a failed show as well, so these 2 s leave room for a late
        // resume before the window and the zero are checked.
        _p.Seconds(2);
        Assert.Same(fail, WindowManager.GetWindow(WindowId.DIFF_FAIL));
        Assert.Equal(0f, UIClgTimeTickerCom.inst!.secLeft);
    }

    [Fact]
    public void When_the_rate_us_dialog_never_opens_the_level_still_hands_off_to_the_settlement()
    {
        PlayWindowHost.PassSixOthers();
        _p.Join(1);
        _p.FindAll();
        // FindAll has queued the delayed opening by now, and removing it leaves the window waiting
        // for a dialog that does not come.
        FrameTimers.Remove(GameUtil.OnDelayPopRate);   // the dialog's open never comes
        _p.Seconds(2.9);
        Assert.Null(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
        _p.Seconds(1);
        Assert.Null(WindowManager.GetWindow(WindowId.RATE_US));
        Assert.Equal(1, _p.Count(LogKind.Warning, "@ClgGameWindow the rate-us dialog did not open"));
        Assert.NotNull(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
        Assert.Null(WindowManager.GetWindow(WindowId.GAME_PLAY));
    }

    [Fact]
    public void A_settlement_pop_out_that_does_not_finish_in_five_seconds_still_shows_the_confirm_button()
    {
        GameModel.inst.InitCfgInfo();
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(1, 30));
        WindowManager.Open(WindowId.DIFF_SETTLE, DiffModel.inst.FetchPassedInfo(1)!);
        _p.Step();
        var s = _p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE)!;
        var pop = s.frame!.tlPopOutOld!;
        // At a twentieth of its speed the animation is still playing at 4.8 s; by 5.2 s it must
        // have been stopped and the button shown.
        pop.TimeScale = 0.05f;   // a stalled animation
        _p.Seconds(4.8);
        Assert.True(pop.IsPlaying);
        Assert.True(s.frame.btnConfirm!.Alpha < 1);
        Assert.True(s.hasGiveRwd);   // the coins never wait for the animation

        _p.Seconds(0.4);
        Assert.False(pop.IsPlaying);
        Assert.Equal(1f, s.frame.btnConfirm.Alpha);
        Assert.True(s.frame.btnConfirm.Visible);
        var joins = DiffModel.inst.cntJoinGame;
        s.frame.btnConfirm.OnClick.Call();
        _p.Seconds(1);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        // The coins were granted before the confirm click, so a total of one normal reward shows
        // that the click did not pay again.
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, GameModel.inst.coin);
    }

    private static string ShippedAdCfg()
    {
        // Climbs from the build output to the directory holding FindDiff.slnx and reads the
        // configuration below it. If no parent has that file, dir ends as null and the next line
        // throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FindDiff.slnx"))) dir = dir.Parent;
        return File.ReadAllText(Path.Combine(dir!.FullName, "content", "resources", "cfg", "AdCfg.json"));
    }

    [Fact]
    public void One_interstitial_unit_serves_both_interstitial_groups_and_only_the_showing_group_waits_its_cooldown()
    {
        _p.StartAds(ShippedAdCfg(), "{\"interstitialSec\":1,\"loadDelaySec\":0.2}");
        AdAgent.inst!.AppStart();
        for (var i = 0; i < 3; i++) DiffModel.inst.OnJoinOnce();
        _p.Seconds(61);   // the level-start group's first show waits two of its 30-second cooldowns
        var unit = ADUnitBase.FetchUnit("itst_a")!;
        Assert.Equal(AD_UNIT_STATE.LOADED, unit.curState);
        Assert.True(ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_GAME_START));
        Assert.True(ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_NOCD));   // the same unit, held by the other group too
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("itst_b")!.curState);

        _p.Join(1, waitTouchable: false);
        // The level start shows the interstitial at once, so the hold is checked without waiting
        // for taps to count.
        Assert.True(UIClgTimeTickerCom.adBreaked);
        Until(() => !UIClgTimeTickerCom.adBreaked);
        Assert.Equal(1, AdMonitor.InterstitialShowedCnt);
        Assert.Equal(0, AdMonitor.InterstitialShowingCnt);

        // The unit loads again for both groups; the skip entry's group has no cooldown and shows at once.
        Until(() => ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_NOCD));
        // The shared unit is loaded again, so what keeps this scene unavailable is its own group's
        // cooldown.
        Assert.False(ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_GAME_START));
        Assert.Equal(AD_UNIT_STATE.INIT, ADUnitBase.FetchUnit("itst_b")!.curState);   // no second unit was needed
        GameUtil.JoinGame(2, GameUtil.FROM_MAIN, true);
        Until(() => !UIClgTimeTickerCom.adBreaked);
        Assert.Equal(2, AdMonitor.InterstitialShowedCnt);
        _p.Seconds(1.05);
        var left = UIClgTimeTickerCom.inst!.secLeft;
        _p.Seconds(2);
        // Exactly two ticks fall in 2 s, so the second ad's hold has been released and the
        // countdown runs at its normal pace.
        Assert.Equal(left - 2, UIClgTimeTickerCom.inst.secLeft);
    }
}
