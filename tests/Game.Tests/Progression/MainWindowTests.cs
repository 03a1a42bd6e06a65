using System.Globalization;
using Engine;
using FindDiff;
using Game.Tests.Services;
using Game.Tests.UI;
using UI.Common;

namespace Game.Tests.Progression;

public sealed class MainWindowTests : IDisposable
{
    /// <summary>
    /// Tests that build a host themselves must assign it here, or Dispose will not clean it up.
    /// </summary>
    private ProgressionHost? _h;

    public void Dispose() => _h?.Dispose();

    /// <summary>
    /// A later run is the default here, while ProgressionHost defaults to a first run. The
    /// installation key it writes keeps the main screen from starting a level by itself.
    /// </summary>
    private ProgressionHost Boot(bool withTable = true, bool laterRun = true, Action<KeyValueStore>? prepare = null) =>
        _h = new ProgressionHost(withTable, laterRun, prepare).Boot();

    private static string Fmt(string template, int v) => string.Format(CultureInfo.InvariantCulture, template, v);

    // Steps frame by frame and counts the sweeps that were opened on the way.
    private static int StepCountingSweeps(ProgressionHost h, int frames)
    {
        // A set, because one sweep is seen on many frames but must count once.
        var seen = new HashSet<WindowExtend>();
        for (var i = 0; i < frames; i++)
        {
            // Looks before stepping, so a sweep opened just before the call is counted even if the
            // first step closes it.
            if (WindowManager.GetWindow(WindowId.WIN_SWEEP) is { } w) seen.Add(w);
            h.Host.Step();
        }
        return seen.Count;
    }

    /// <summary>
    /// Builds a history of n passes with ids from 90001 up: n = 2 gives 90001 and 90002. The ids
    /// must differ, since a repeated record is treated as damage. Zero gives null, so the caller
    /// can leave the key unset.
    /// </summary>
    private static string? LogPassed(int n)
    {
        if (n == 0) return null;
        var rows = Enumerable.Range(1, n).Select(i => "{\"id\":" + (90000 + i).ToString(CultureInfo.InvariantCulture) + ",\"durPass\":30,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":0,\"cntUseTips\":0}");
        return "{\"data\":[" + string.Join(",", rows) + "]}";
    }

    [Fact]
    public void The_first_run_starts_the_current_level_from_the_main_screen_without_a_sweep()
    {
        var h = new ProgressionHost(withTable: true, laterRun: false);
        _h = h;
        // Loads the scene directly, because Boot would step 60 frames without watching for sweeps.
        h.Host.Load(GameScene.Build([]));
        var sweeps = StepCountingSweeps(h, 60);
        Assert.Equal(0, sweeps);
        Assert.Equal(1, DiffModel.inst.cntJoinGame);
        Assert.Single(WindowManager.GetWindows(WindowId.GAME_PLAY));
        Assert.Equal([DiffInfosSet.FetchIdByIdx(0)], PlayStandIn.Opened);
        Assert.Single(WindowManager.GetWindows(WindowId.MAIN));
        Assert.DoesNotContain(h.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }

    [Fact]
    public void A_later_run_stays_on_the_main_screen_with_the_next_level_number_and_the_level_picture_behind()
    {
        var h = Boot();
        Assert.Equal(0, DiffModel.inst.cntJoinGame);
        Assert.Equal("WIN_MAIN", UIStacker.CurActiveState);
        Assert.Equal(Fmt(GameText.UI_8, 1), h.Frame.btnNext!.Title);
        Assert.Equal(GameText.UI_4, h.Frame.lblTitle!.Text);
        Assert.Equal(GameText.UI_0, h.Frame.lblJoinTips!.Text);
        var slide = h.Frame.comNextSlider!;
        Assert.Equal(DiffDataUtil.FetchLvIcon(DiffModel.inst.curLvId, false), slide.CurrentName);
        Assert.NotNull(slide.CurrentTexture);
        Assert.True(AdAgent.inst!.hasInit && AdAgent.inst.isStart);
    }

    [Fact]
    public void The_first_run_waits_for_a_late_level_table_and_never_joins_level_zero()
    {
        var h = new ProgressionHost(withTable: false, laterRun: false);
        _h = h;
        h.Boot();
        // Without a table the current level id is 0, and joining with it is what must not happen.
        Assert.Equal(0, DiffModel.inst.curLvId);
        Assert.Equal(0, DiffModel.inst.cntJoinGame);
        Assert.Empty(WindowManager.GetWindows(WindowId.GAME_PLAY));
        Assert.True(h.Main!.isWaitingFirstJoin);
        // No level yet, so the slideshow has not started.
        Assert.Equal(0, h.Main.curBgId);
        Assert.Null(h.Frame.comNextSlider!.CurrentName);

        // Reads the table through DiffInfosSet.Init with OnDiffInfoComplete as its callback, which
        // should release the waiting join.
        h.DeliverTable();
        h.Host.Step(3);
        Assert.Equal(1, DiffModel.inst.cntJoinGame);
        Assert.Equal([DiffInfosSet.FetchIdByIdx(0)], PlayStandIn.Opened);
        Assert.Single(WindowManager.GetWindows(WindowId.GAME_PLAY));
        Assert.False(h.Main.isWaitingFirstJoin);

        // Back on the main screen, the slideshow starts with the now known level.
        WindowManager.Close(WindowId.GAME_PLAY);
        h.Host.StepSeconds(1);
        Assert.Equal(DiffModel.inst.curLvId, h.Main.curBgId);
        Assert.Equal(DiffDataUtil.FetchLvIcon(DiffModel.inst.curLvId, false), h.Frame.comNextSlider.CurrentName);
    }

    [Fact]
    public void A_quick_double_tap_on_the_next_level_button_starts_one_sweep_and_one_join()
    {
        var h = Boot();
        var b = h.Frame.btnNext!;
        var c = b.LocalToGlobal(new System.Numerics.Vector2(b.Width / 2, b.Height / 2));
        // Uses Host.Tap with a single step before the second tap, so that one comes while the
        // first is still being acted on.
        h.Host.Tap(c.X, c.Y);
        h.Host.Step();
        h.Host.Tap(c.X, c.Y);
        var sweeps = StepCountingSweeps(h, 90);
        Assert.Equal(1, sweeps);
        Assert.Equal(1, DiffModel.inst.cntJoinGame);
        Assert.Equal([DiffModel.inst.curLvId], PlayStandIn.Opened);
        Assert.Single(WindowManager.GetWindows(WindowId.GAME_PLAY));
    }

    [Fact]
    public void A_tap_elsewhere_on_the_screen_starts_the_level_too()
    {
        var h = Boot();
        h.Tap(600, 620);
        Assert.Equal(1, StepCountingSweeps(h, 90));
        Assert.Equal(1, DiffModel.inst.cntJoinGame);
    }

    // The house button's own label in the package, as the English table has it.
    private const string HouseLabel = "My house";

    private static void TapCentre(ProgressionHost h, Toolkit.Visual v)
    {
        var c = v.LocalToGlobal(new System.Numerics.Vector2(v.Width / 2, v.Height / 2));
        h.Host.Tap(c.X, c.Y);
    }

    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(5, 0, false)]
    [InlineData(9, 0, false)]
    public void The_house_button_opens_at_five_passed_levels_with_its_own_label(int passed, int page, bool locked)
    {
        // The history is stored before the engine boots, so the main screen meets these passes
        // when it first opens.
        var h = Boot(prepare: s => { if (LogPassed(passed) is { } t) s.SetString(DiffModel.PREFS_PASSED_INFO, t); });
        var house = h.Frame.btnMyHouse!;
        Assert.Equal(page, house.ctrlBgStyle!.SelectedIndex);
        Assert.Equal(locked, h.Frame.imgHouseLock!.Visible);
        // The number on the button follows the count of passes: four passes show level 5.
        Assert.Equal(Fmt(GameText.UI_8, passed + 1), h.Frame.btnNext!.Title);
        Assert.Equal(locked ? Fmt(GameText.UI_12, 5) : HouseLabel, house.Title);

        TapCentre(h, house);
        // TapCentre does not step, so this frame delivers the release and completes the tap.
        h.Host.Step();
        // The visit starts before the sweep covers the screen; the house opens behind it.
        var enters = AnalyticsLog.Events(h.Host.Runtime, "home_enter");
        Assert.Equal(locked ? 0 : 1, enters.Count);
        if (!locked)
        {
            Assert.Equal(GameUtil.FROM_MAIN, AnalyticsLog.Int(enters[0], "from"));
            // The visit is already logged here, yet the house must not be open until the sweep has
            // covered the screen.
            Assert.False(WindowManager.IsOpened(WindowId.MY_HOUSE));
        }
        var sweeps = StepCountingSweeps(h, 60);
        // Locked: nothing at all.
        Assert.Equal(locked ? 0 : 1, sweeps);
        Assert.Equal(!locked, WindowManager.IsOpened(WindowId.MY_HOUSE));
        // A tap elsewhere on the screen starts the level, so this shows that the house button,
        // even when locked, does not let the tap through.
        Assert.Equal(0, DiffModel.inst.cntJoinGame);
        Assert.Equal(locked ? 0 : 1, AnalyticsLog.Events(h.Host.Runtime, "home_enter").Count);
    }

    [Fact]
    public void The_fifth_pass_in_this_run_opens_the_house_button_with_its_own_label()
    {
        var h = Boot(prepare: s => s.SetString(DiffModel.PREFS_PASSED_INFO, LogPassed(4)!));
        var house = h.Frame.btnMyHouse!;
        Assert.Equal(Fmt(GameText.UI_12, 5), house.Title);
        WindowManager.Open(WindowId.GAME_PLAY, DiffModel.inst.curLvId);
        h.Host.StepSeconds(1);
        // Passed while the play window covers the main screen, so the button has to change when
        // the main screen returns. The id differs from the four saved ones and therefore counts as
        // the fifth pass.
        DiffModel.inst.OnLevelPassed(new LevelInst { id = 99999, durPass = 30, arrDurFinded = [1, 2, 3, 4, 5] });
        WindowManager.Close(WindowId.GAME_PLAY);
        h.Host.StepSeconds(1);
        Assert.Equal(0, house.ctrlBgStyle!.SelectedIndex);
        Assert.False(h.Frame.imgHouseLock!.Visible);
        Assert.Equal(HouseLabel, house.Title);
    }

    [Fact]
    public void After_a_level_the_main_screen_refreshes_its_labels_and_changes_the_picture_only_for_a_new_level()
    {
        var h = Boot();
        var slide = h.Frame.comNextSlider!;
        var first = slide.CurrentName;
        WindowManager.Open(WindowId.GAME_PLAY, DiffModel.inst.curLvId);
        h.Host.StepSeconds(1);
        Assert.False(h.Main!.Visible);
        WindowManager.Close(WindowId.GAME_PLAY);
        h.Host.StepSeconds(1);
        Assert.True(h.Main.Visible);
        // The current level has not changed, so coming back must leave the picture as it was.
        Assert.Equal(first, slide.CurrentName);

        var next = DiffInfosSet.FetchIdByIdx(1);
        DiffModel.inst.SetCurLvId(next);
        WindowManager.Open(WindowId.GAME_PLAY, DiffModel.inst.curLvId);
        h.Host.StepSeconds(1);
        WindowManager.Close(WindowId.GAME_PLAY);
        h.Host.StepSeconds(1);
        Assert.Equal(next, h.Main.curBgId);
        Assert.Equal(DiffDataUtil.FetchLvIcon(next, false), slide.CurrentName);
    }

    [Fact]
    public void A_language_switch_re_translates_the_main_screen_which_is_registered_once_and_leaves_at_dispose()
    {
        var h = Boot();
        var main = h.Main!;
        Assert.Single(UILangPickerCom.Items, i => ReferenceEquals(i, main));
        // The second registration of the same window must leave the list unchanged, or a language
        // switch would translate it twice.
        UILangPickerCom.AddItem(main);
        Assert.Single(UILangPickerCom.Items, i => ReferenceEquals(i, main));
        // Marker texts are needed because the language stays the same: without them the labels
        // would already be right and the check would prove nothing.
        h.Frame.lblTitle!.Text = "stale";
        h.Frame.btnNext!.Title = "stale";
        UILangPickerCom.ValidateCodeCached();
        Assert.Equal(GameText.UI_4, h.Frame.lblTitle.Text);
        Assert.Equal(Fmt(GameText.UI_8, 1), h.Frame.btnNext.Title);
        WindowManager.Close(WindowId.MAIN);
        h.Host.StepSeconds(1);
        // The list is static and outlives the window, so a closed window left in it would still be
        // called on a language switch.
        Assert.DoesNotContain(UILangPickerCom.Items, i => ReferenceEquals(i, main));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("1000", false)]
    [InlineData("1110", false)]
    [InlineData("1111", true)]
    [InlineData("11", false)]
    [InlineData("1x11", false)]
    public void Guide_marks_are_all_finished_only_when_no_step_is_pending(string? stored, bool all)
    {
        var h = new ProgressionHost();
        _h = h;
        // A null case leaves the key unset, as on a first start. Of the stored values only "1111"
        // counts as finished: a 0, a missing digit or a letter leaves a step pending.
        if (stored != null) h.Host.Store.SetString(GuideUtil.PREFS_GUIDE_MARK, stored);
        GuideUtil.InitGuideMark();
        Assert.Equal(all, GuideUtil.HasAllGuideFinished());
    }

    [Fact]
    public void The_main_screen_asks_for_the_guide_only_while_steps_are_pending()
    {
        var calls = 0;
        var h = new ProgressionHost(laterRun: true, prepare: s => s.SetString(GuideUtil.PREFS_GUIDE_MARK, "1111"));
        _h = h;
        // The hook must be in place before Boot, because opening the main screen is what would
        // call it.
        MainWindow.calleeGuideInit = () => calls++;
        h.Boot();
        Assert.Equal(0, calls);
        WindowManager.Close(WindowId.MAIN);
        h.Host.StepSeconds(1);
        h.Host.Store.SetString(GuideUtil.PREFS_GUIDE_MARK, "1000");
        // Changing the stored text is not enough: InitGuideMark has to read it again before the
        // main screen reopens and asks.
        GuideUtil.InitGuideMark();
        WindowManager.Open(WindowId.MAIN);
        h.Host.StepSeconds(1);
        Assert.Equal(1, calls);
    }
}
