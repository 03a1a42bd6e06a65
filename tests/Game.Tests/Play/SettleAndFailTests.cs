/*
 * Drives the settlement and fail windows frame by frame and checks that payments and level starts
 * happen once, however taps and timers overlap. Settle() passes level 1 and opens the settlement
 * on that record; the tests then fire buttons, step time and read the coin total, the join counter
 * and the open windows. The fail test joins a level and uses up its clock by tapping the picture.
 * The models and windows are static, so the host has to be disposed after each test.
 */
using Engine;
using FindDiff;
using UI.Common;

namespace Game.Tests.Play;

public sealed class SettleAndFailTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own host.
    /// </summary>
    private readonly PlayWindowHost _p = new();

    public void Dispose() => _p.Dispose();

    private ClgFlatSettleWindow Settle(float dur = 42.36f)
    {
        GameModel.inst.InitCfgInfo();
        // The pass must be recorded before the window opens, because FetchPassedInfo(1) supplies
        // the record the window is given.
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(1, dur));
        WindowManager.Open(WindowId.DIFF_SETTLE, DiffModel.inst.FetchPassedInfo(1)!);
        _p.Step();
        return _p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE)!;
    }

    [Fact]
    public void The_thirty_coins_are_paid_once_whatever_arrives()
    {
        var s = Settle();
        // The default 42.36 tells rounding from cutting off: rounded to one decimal it is 42.4,
        // cut off it would be 42.3.
        Assert.Contains("42.4", s.frame!.lblTime!.Text, StringComparison.Ordinal);
        _p.Seconds(6);   // the hook, the 2-second timer and the end of the pop-out have all come
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, GameModel.inst.coin);
    }

    [Fact]
    public void The_coins_fly_to_the_counter_the_settlement_shows_and_it_rolls_to_the_new_total()
    {
        var s = Settle();
        _p.Seconds(0.5);
        // Live can hold counters of other windows as well, so the settlement's own is found by its
        // ancestors. Assert.Single fails on none and on more than one.
        var counter = Assert.Single(UIDiamondCom.Live, c => IsInside(c, s.frame!));
        Assert.Same(counter, UIDiamondCom.Live[^1]);
        Assert.True(counter.ShownInTree);
        var target = UIDiamondCom.posGlobal2FlyIn;
        Assert.InRange(target.X, 0, _p.Root.Width);
        Assert.InRange(target.Y, 0, _p.Root.Height);
        _p.Seconds(3);
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, counter.shownValue);
    }

    /// <summary>
    /// Climbs the Parent chain until it meets the ancestor or runs out. It starts at the parent, so
    /// a visual does not count as inside itself.
    /// </summary>
    private static bool IsInside(Toolkit.Visual v, Toolkit.Visual ancestor)
    {
        for (var p = v.Parent; p != null; p = p.Parent) if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    [Fact]
    public void Leaving_before_the_payment_still_brings_the_coins()
    {
        var s = Settle();
        // Settle() has stepped only one frame, so the 2-second timer cannot have paid yet.
        s.frame!.btnClose!.FireClick();
        _p.Seconds(2);
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, GameModel.inst.coin);
    }

    [Fact]
    public void Two_confirm_taps_start_the_next_level_once()
    {
        var s = Settle();
        var joins = DiffModel.inst.cntJoinGame;
        // Both taps land with no step between them, so the second arrives before any frame can
        // remove the window.
        s.frame!.btnConfirm!.OnClick.Call();
        s.frame.btnConfirm.OnClick.Call();
        _p.Seconds(1);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        Assert.Equal(2, ClgGameWindow.inst!.levelId);
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
    }

    [Fact]
    public void After_the_video_reward_the_level_moves_on_once_even_with_a_confirm_tap_meanwhile()
    {
        _p.StartAds(Services.AdCfgText.Cfg([Services.AdCfgText.Scene("scn_video_settle", "g")], [Services.AdCfgText.Group("g", 0, "v")],
            [Services.AdCfgText.Unit("v", "reward.video")]), "{\"rewardedSec\":1,\"loadDelaySec\":0.2}");
        var s = Settle();
        // Three seconds cover the 0.2-second ad load and the normal payment, so the total before
        // the video is known.
        _p.Seconds(3);
        Assert.True(ADTrader.inst.IsAvaiable("scn_video_settle"));
        Assert.Equal(0, s.frame!.btnMultiRwd!.ctrlState!.SelectedIndex);
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, GameModel.inst.coin);
        var joins = DiffModel.inst.cntJoinGame;
        s.frame.btnMultiRwd.FireClick();
        // Steps until the button stops taking touches, which marks the moment the reward has
        // arrived, for at most 300 frames. A missing frame gives null, which is not false, so the
        // loop runs on to its limit and the lines below fail.
        for (var i = 0; i < 300 && s.frame?.btnMultiRwd?.Touchable != false; i++) _p.Step();
        Assert.False(s.frame!.btnMultiRwd!.Touchable);
        s.frame.btnConfirm!.OnClick.Call();   // a tap while it moves on by itself
        _p.Seconds(3);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL + ClgFlatSettleWindow.RWD_VIDEO, GameModel.inst.coin);
        Assert.NotNull(ClgGameWindow.inst);
    }

    [Theory]
    [InlineData(5, 0, 0, true)]
    [InlineData(6, 301, 0, true)]
    [InlineData(6, 300, 0, false)]
    public void The_house_button_or_the_video_offer_shows(int passed, int coins, int keys, bool house)
    {
        GameModel.inst.InitCfgInfo();
        // Starts at 2 because Settle() passes level 1 itself: for passed = 5 the loop adds 2 to 5,
        // which makes five.
        for (var i = 2; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(i, 30));
        GameModel.inst.AddCoin(coins);
        GameModel.inst.AddBoxKey(keys);
        // Settle() calls InitCfgInfo again, so the coins and keys added above must survive that
        // second load.
        var s = Settle();
        Assert.Equal(house, s.frame!.btnMyHouse!.Visible);
        Assert.Equal(!house, s.frame.btnMultiRwd!.Visible);
    }

    [Fact]
    public void Time_out_opens_the_fail_window_and_retry_builds_a_fresh_level()
    {
        var first = _p.Join(1);
        _p.TapPicture(false, 100, 100);
        for (var i = 0; i < 4; i++) _p.TapPicture(false, 700, 500);
        var record = UIFindDiffItem.curLvInst!;
        // No seconds are stepped before this check: the taps alone have brought the clock to zero.
        Assert.Equal(0f, UIClgTimeTickerCom.inst!.secLeft);
        _p.Step();
        var fail = _p.Window<ClgDiffFailWindow>(WindowId.DIFF_FAIL);
        Assert.NotNull(fail);
        Assert.True(record.durPass > 0);
        // the buttons react only after the panel's entrance
        fail!.frame!.btnRestart!.OnClick.Call();
        Assert.Same(first, ClgGameWindow.inst);
        _p.Seconds(2);
        Assert.True(fail.buttonsLive);
        // Read after the early tap was ignored, so only the tap that follows may raise the count.
        var joins = DiffModel.inst.cntJoinGame;
        fail.frame.btnRestart.OnClick.Call();
        _p.Seconds(0.5);
        Assert.NotSame(first, ClgGameWindow.inst);
        Assert.Equal(1, ClgGameWindow.inst!.levelId);
        Assert.NotSame(record, UIFindDiffItem.curLvInst);
        Assert.Equal(0, UIFindDiffItem.cntCorrect);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_FAIL));
    }
}
