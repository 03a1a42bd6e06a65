/*
 * Plays the GameWindow play window on a headless screen, where time and windows move on as frames
 * are stepped. The host field is built before the constructor body runs, so the game's own
 * registrations are in place when the test id is added. Tests open a level with Open, then report
 * finds and misses by hand through Find, OnCorrect and OnError, because the picture judge does not
 * tell this window. Results are read back from static state: GameWindow.inst, the heart and
 * time-bar instances, UIFindDiffItem and WindowManager.
 */
using System.Numerics;
using FindDiff;
using Toolkit;
using UI.Common;

namespace Game.Tests.Play;

/// <summary>The older play window, registered under an id of the test's own (the game registers none) and driven by hand.</summary>
public sealed class OldPlayWindowTests : IDisposable
{
    private enum TestWindowId { OLD_GAME_PLAY = 1000 }

    private readonly PlayWindowHost _p = new();

    public OldPlayWindowTests()
    {
        // The game itself never registers the older window.
        Assert.Null(WindowManager.GetWindowInfo(typeof(GameWindow)));
        WindowManager.Register(TestWindowId.OLD_GAME_PLAY, "Common", typeof(CommonBinder), typeof(UIGamePlayFrame), typeof(GameWindow), false);
    }

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// Opening takes a stepped frame before inst can be read. Both pictures must have loaded too,
    /// so a level without picture files stops here and not later in a test.
    /// </summary>
    private GameWindow Open(int levelId = 1)
    {
        WindowManager.Open(TestWindowId.OLD_GAME_PLAY, levelId);
        _p.Step();
        Assert.True(UIFindDiffItem.BothLoaded);
        return GameWindow.inst!;
    }

    // A find through the picture view's own judge; it reports to the current play window only, so the test tells the older one.
    private static void Find(GameWindow w, int idx, bool report = true)
    {
        // Table points are in the standard picture size, so the point is scaled by holder size
        // over STAND_SIZE; at the standard size it stays as it is. The false argument picks
        // picture A.
        var holder = PlayWindowHost.Item(false).holderPicture!;
        UIFindDiffItem.OnPictureClick(UIFindDiffItem.infoLv!.diffs[idx] * holder.Size / UIFindDiffItem.STAND_SIZE, false);
        // With report false the find still counts in UIFindDiffItem, but the window's OnCorrect
        // does not run.
        if (report) w.OnCorrect();
    }

    // Pages of hearts 0, 1, 2: 1 kept, 0 lost.
    private static int[] Hearts()
    {
        var h = UIHeartCntCom.inst!;
        return [h.imgHeart0!.ctrlSelected!.SelectedIndex, h.imgHeart1!.ctrlSelected!.SelectedIndex, h.imgHeart2!.ctrlSelected!.SelectedIndex];
    }

    private static int LitStars(GameWindow w) =>
        Enumerable.Range(0, w.frame!.lstStar!.NumChildren).Count(i => ((UIRateUsStar)w.frame.lstStar.GetChildAt(i)).ctrlSelected!.SelectedIndex == 1);

    [Fact]
    public void Three_misses_empty_the_hearts_from_the_right_and_the_third_records_the_time_and_opens_the_fail_window()
    {
        var w = Open();
        Find(w, 0);
        Assert.Equal(1, LitStars(w));
        Assert.Equal([1, 1, 1], Hearts());
        _p.Seconds(2);
        // OnError takes the running number of misses, so the calls go 1, 2, 3: miss 1 clears heart
        // 2, and miss 3 clears heart 0 and ends the level.
        w.OnError(1);
        Assert.Equal([1, 1, 0], Hearts());
        w.OnError(2);
        Assert.Equal([1, 0, 0], Hearts());
        _p.Step();
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_FAIL));
        Assert.Equal(-1f, UIFindDiffItem.curLvInst!.durPass);
        w.OnError(3);
        Assert.Equal([0, 0, 0], Hearts());
        _p.Step();
        var fail = _p.Window<ClgDiffFailWindow>(WindowId.DIFF_FAIL);
        Assert.NotNull(fail);
        // Two seconds were stepped by hand; the 0.2 s of slack covers the single frames stepped
        // around them.
        Assert.InRange(UIFindDiffItem.curLvInst.durPass, 2f, 2.2f);
        // no countdown took part: the older window has only its time bar
        Assert.Null(UIClgTimeTickerCom.inst);
        Assert.Null(ClgGameWindow.inst);
        Assert.False(DiffModel.inst.hasPassed(1));
    }

    [Fact]
    public void The_last_find_records_the_pass_and_opens_the_settlement_with_the_record()
    {
        var w = Open();
        for (var i = 0; i < 4; i++) Find(w, i);
        Assert.Equal(4, LitStars(w));
        _p.Step();
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
        Find(w, 4);
        Assert.Equal(5, LitStars(w));
        _p.Step();
        Assert.NotNull(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
        Assert.True(DiffModel.inst.hasPassed(1));
        Assert.True(UIFindDiffItem.curLvInst!.durPass >= 0);
    }

    [Fact]
    public void The_time_bar_empties_over_two_minutes_holds_while_paused_and_nothing_happens_when_empty()
    {
        var w = Open();
        var bar = UITimeTickerCom.inst!.imgPg!;
        // The extra 0.05 s carries the clock past its third one-second tick, so the fill is 1 -
        // 3/120 = 0.975.
        _p.Seconds(3.05);
        Assert.Equal(1 - 3 / 120f, bar.FillAmount, 4);
        w.frame!.btnPause!.FireClick();
        _p.Step();
        Assert.NotNull(WindowManager.GetWindow(WindowId.PAUSE));
        _p.Seconds(5);
        Assert.Equal(3f, UITimeTickerCom.inst.secPass);
        UITimeTickerCom.inst.OnPause(false);
        WindowManager.Close(WindowId.PAUSE);
        // With 3 s used, 117 s are left, so 130 s runs well past the empty bar.
        _p.Seconds(130);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_FAIL));
        Assert.Same(w, GameWindow.inst);
    }

    [Fact]
    public void The_free_hint_sparkles_the_lowest_unfound_difference_on_one_picture_and_counts_a_hint()
    {
        var w = Open();
        Find(w, 0);
        w.frame!.comBottom!.btnUseTips!.FireClick();
        Assert.Equal(1, UIFindDiffItem.curLvInst!.cntUseTips);
        var sparkle = Assert.Single(Playing());
        var at = sparkle.LocalToGlobal(Vector2.Zero);
        var onA = UIFindDiffItem.FetchCorrectPosGlobal(false, 1);
        var onB = UIFindDiffItem.FetchCorrectPosGlobal(true, 1);
        // The hint may land on A or B, so either is accepted; index 1 is expected because point 0
        // is already found.
        Assert.True(Vector2.Distance(at, onA) < 0.5f || Vector2.Distance(at, onB) < 0.5f, $"{at} is on neither {onA} nor {onB}");
        // every difference found: no hint, none counted
        for (var i = 1; i < 5; i++) Find(w, i, report: false);
        UIFindDiffItem.RandomTips();
        Assert.Equal(1, UIFindDiffItem.curLvInst.cntUseTips);
        Assert.Single(Playing());
    }

    [Fact]
    public void Back_closes_the_window_at_once()
    {
        var w = Open();
        w.frame!.btnBack!.FireClick();
        _p.Step();
        Assert.Null(GameWindow.inst);
        Assert.True(w.IsDisposed);
        Assert.Null(UITimeTickerCom.inst);
        Assert.Null(UIHeartCntCom.inst);
    }

    private List<UICustomCoinEftCom> Playing()
    {
        var found = new List<UICustomCoinEftCom>();
        void Walk(Visual v)
        {
            // The effect's own Visible flag decides, not that of its parents, so a visible effect
            // inside a hidden panel would be counted too.
            if (v is UICustomCoinEftCom { Visible: true } e) found.Add(e);
            if (v is Panel p) foreach (var c in p.Children) Walk(c);
        }
        Walk(_p.Root);
        return found;
    }
}
