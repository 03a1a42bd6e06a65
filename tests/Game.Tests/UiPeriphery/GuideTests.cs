/*
 * Plays the house tutorial on real packages and checks that its steps for slot, piece and buy
 * appear on their targets, finish by taps and are saved. GuideUtil keeps the progress as a string
 * of marks and sends show requests; GuideManager hears them once Init has run and opens a
 * FullGuideWindow for each. Finishing a step sets its mark to 1, stores the string and closes that
 * step's windows. OpenHouse prepares the full scene, while the tests of marks and requests use a
 * bare host.
 */
using System.Numerics;
using FindDiff;
using Game.Tests.Play;
using Toolkit;
using UI.Common;
using UI.Home;

namespace Game.Tests.UiPeriphery;

/// <summary>The house tutorial on the shipped packages: marks, the guide windows and their order.</summary>
public class GuideTests
{
    /// <summary>
    /// Opens the house with five of eight levels passed and the given coins. Progress, coins and
    /// the manager's Init all come before the window opens, because a guide request sent before
    /// Init is lost. The caller owns the returned host and must dispose it.
    /// </summary>
    private static PlayWindowHost OpenHouse(int coins)
    {
        var h = new PlayWindowHost(PlayHost.Table(Enumerable.Range(1, 8).Select(l => PlayHost.Level(l, l)).ToArray()), loadTable: false);
        h.LoadTable(PlayWindowHost.DefaultTable);
        for (var i = 1; i <= 5; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(i, 30));
        GameModel.inst.InitCfgInfo();
        GameModel.inst.AddCoin(coins);
        GuideManager.inst.Init();
        WindowManager.Open(WindowId.MY_HOUSE);
        h.Step(2);
        // The parlor unlocks a second in and its animation runs out.
        h.Seconds(1.1);
        h.Seconds(3.4);
        return h;
    }

    /// <summary>
    /// Taps the middle of the element through the host's input, so a guide window lying on top
    /// takes part in the hit test just as it would for a player.
    /// </summary>
    private static void TapOn(PlayWindowHost h, Visual v)
    {
        var p = v.LocalToGlobal(new Vector2(v.Width / 2, v.Height / 2));
        h.Tap(p.X, p.Y);
    }

    /// <summary>
    /// Null entries are dropped so that counts and Single see real windows only. The result is a
    /// snapshot; call it again after time has moved.
    /// </summary>
    private static List<FullGuideWindow> Guides() =>
        WindowManager.GetWindows<FullGuideWindow>(WindowId.FULL_GUIDE).Where(w => w != null).Select(w => w!).ToList();

    private static void AssertClearsTarget(FullGuideWindow w, Visual target)
    {
        // The hole and its target have different parents, so both are turned into global
        // rectangles before they are compared. Touching edges count as clear.
        var hole = w.frame!.gpMask!.LocalToGlobal(new RectF(0, 0, w.frame.gpMask.Width, w.frame.gpMask.Height));
        var t = target.LocalToGlobal(new RectF(0, 0, target.Width, target.Height));
        Assert.True(hole.X <= t.X && hole.Y <= t.Y && hole.Right >= t.Right && hole.Bottom >= t.Bottom, $"hole {hole} does not clear {t}");
    }

    // The tip text is read whole: its chip lies inside the screen.
    private static void AssertTipOnScreen(PlayWindowHost h, FullGuideWindow w)
    {
        var chip = w.bubble!.imgBubble!;
        var r = chip.LocalToGlobal(new RectF(0, 0, chip.Width, chip.Height));
        Assert.True(r.X >= 0 && r.Right <= h.Root.Width && r.Y >= 0 && r.Bottom <= h.Root.Height, $"tip {r} leaves the screen");
    }

    [Fact]
    public void The_three_steps_show_in_order_on_their_targets_and_are_stored_once_done()
    {
        using var h = OpenHouse(200);
        // The first mark is already 1 at the start; the next three belong to the slot, piece and
        // buy steps in that order.
        Assert.Equal("1000", GuideUtil.Marks);
        var slotBtn = (Panel)((Panel)UIHouseSlotProxy.FetchSlot(HOUSE_ROOM_TYPE.PARLOR, 1)!.itemSlot!).GetChild("btnBuy")!;

        // Step 1: the parlor's unlock animation has ended, so the house points at its first slot itself.
        h.Seconds(0.5);
        // Single also proves that the house asked just once by itself.
        var slotGuide = Assert.Single(Guides());
        Assert.Equal(GUIDE_ID.CLK_SLOT, slotGuide.guideType);
        Assert.Equal(FullGuideWindow.STATE_SHOWN, slotGuide.frame!.ctrlState!.SelectedIndex);
        Assert.Equal(0, slotGuide.bubble!.ctrlDirection!.SelectedIndex);
        AssertClearsTarget(slotGuide, slotBtn);
        AssertTipOnScreen(h, slotGuide);
        // The guide lets the tap through to the slot, which finishes the step.
        TapOn(h, slotBtn);
        h.Seconds(0.5);
        // Reads the store and not GuideUtil.Marks, so this proves that the step was saved and not
        // just changed in memory.
        Assert.Equal("1100", h.Store.GetString(GuideUtil.PREFS_GUIDE_MARK));
        Assert.DoesNotContain(Guides(), g => g.guideType == GUIDE_ID.CLK_SLOT);
        // The probe that ties the guide to its target has to leave the button together with the
        // guide.
        Assert.Null(slotBtn.Children.OfType<UIGuideTgtProbe>().FirstOrDefault());

        // Step 2: the picker has faded in and points at its first piece.
        var picker = UIFurtSltCom.inst!;
        var itemGuide = Assert.Single(Guides());
        Assert.Equal(1, itemGuide.bubble!.ctrlDirection!.SelectedIndex);
        AssertClearsTarget(itemGuide, picker.item0!);
        AssertTipOnScreen(h, itemGuide);
        // The tap goes to the icon inside the piece, while the guide's hole was checked against
        // the whole piece.
        TapOn(h, picker.item0!.imgIcon!);
        h.Seconds(0.5);
        Assert.Equal("1110", h.Store.GetString(GuideUtil.PREFS_GUIDE_MARK));
        Assert.DoesNotContain(Guides(), g => g.guideType == GUIDE_ID.CLK_ITEM);

        // Step 3: the tapped piece asks for the buy.
        AssertClearsTarget(Assert.Single(Guides()), picker.item0!.btnBuy!);
        // Guides() is read again here; the window for this step is a new one and itemGuide is
        // already closed.
        AssertTipOnScreen(h, Guides()[0]);
        TapOn(h, picker.item0!.btnBuy!);
        h.Seconds(1.5);
        Assert.Equal("1111", h.Store.GetString(GuideUtil.PREFS_GUIDE_MARK));
        Assert.True(GuideUtil.HasAllGuideFinished());
        Assert.Empty(Guides());

        // Done steps never show again.
        GuideUtil.TryShowClkGuide(slotBtn, GUIDE_ID.CLK_SLOT);
        h.Step(2);
        Assert.Empty(Guides());
    }

    [Fact]
    public void Finishing_one_step_closes_only_its_own_windows()
    {
        using var h = OpenHouse(0);
        var holder = (Panel)((Panel)UIHouseSlotProxy.FetchSlot(HOUSE_ROOM_TYPE.PARLOR, 1)!.itemSlot!).GetChild("btnBuy")!;
        // The house has asked for the slot step once already; ask again, and for the next step.
        GuideUtil.TryShowClkGuide(holder, GUIDE_ID.CLK_SLOT);
        GuideUtil.TryShowClkGuide(holder, GUIDE_ID.CLK_ITEM);
        h.Seconds(0.5);
        // One slot guide from the house, one from the repeated request and one for the next step:
        // requests for the same step are not merged.
        Assert.Equal(3, Guides().Count);
        Assert.True(GuideManager.inst.HasOpenCurrently(GUIDE_ID.CLK_ITEM));
        // Closes both slot windows at once, since they share the step, and leaves the one for
        // CLK_ITEM.
        GuideUtil.FinishGuide(GUIDE_ID.CLK_SLOT, false, false);
        h.Seconds(0.5);
        Assert.Equal([GUIDE_ID.CLK_ITEM], Guides().Select(g => g.guideType));
    }

    [Fact]
    public void Leaving_the_house_under_a_guide_takes_the_guide_away_and_the_step_stays_pending()
    {
        using var h = OpenHouse(0);
        // The house's own guide on the first slot is up.
        h.Seconds(0.5);
        Assert.Single(Guides());
        // The guide loses its target when the house closes. It must go away without finishing the
        // step, so the marks checked below stay at 1000 and the step can be shown again.
        WindowManager.Close(WindowId.MY_HOUSE);
        h.Seconds(1);
        Assert.Empty(Guides());
        Assert.Equal("1000", GuideUtil.Marks);
    }

    /// <summary>
    /// Saving and sending are separate. A pending step sets the second mark, 1000 to 1100, and
    /// sends one message. A finished step does nothing unless forced, which sends again but leaves
    /// the marks alone. Silence still saves but sends nothing.
    /// </summary>
    [Theory]
    // mark before, force, silence -> stored marks, messages sent
    [InlineData("1000", false, false, "1100", 1)]
    [InlineData("1100", false, false, "1100", 0)]
    [InlineData("1100", true, false, "1100", 1)]
    [InlineData("1000", false, true, "1100", 0)]
    public void Finish_saves_a_pending_step_once_and_only_forced_again(string before, bool force, bool silence, string after, int sent)
    {
        using var h = new PlayWindowHost(loadTable: false);
        // Must be stored before InitGuideMark, which reads the saved string into Marks.
        h.Store.SetString(GuideUtil.PREFS_GUIDE_MARK, before);
        GuideUtil.InitGuideMark();
        var finished = new List<object?>();
        // The listener keeps each message's argument, so the test can check the count and also
        // that the argument is the finished step.
        Message.AddListener(MsgType.LOBBY_GUIDE_FINISHED, finished.Add);
        GuideUtil.FinishGuide(GUIDE_ID.CLK_SLOT, force, silence);
        Assert.Equal(after, h.Store.GetString(GuideUtil.PREFS_GUIDE_MARK));
        Assert.Equal(after, GuideUtil.Marks);
        Assert.Equal(sent, finished.Count);
        if (sent == 1) Assert.Equal(GUIDE_ID.CLK_SLOT, finished[0]);
    }

    [Fact]
    public void A_fresh_install_has_pending_steps_and_the_main_screen_hook_starts_the_manager()
    {
        using var h = new PlayWindowHost(loadTable: false);
        // With nothing stored, the marks start at 1000, which leaves three steps pending.
        GuideUtil.InitGuideMark();
        Assert.Equal("1000", GuideUtil.Marks);
        Assert.False(GuideUtil.HasAllGuideFinished());
        Assert.False(GuideManager.inst.hasInit);
        // The main screen reaches the guide manager only through this delegate; the test calls it
        // directly instead of opening the screen.
        MainWindow.calleeGuideInit!.Invoke();
        Assert.True(GuideManager.inst.hasInit);
    }

    [Fact]
    public void A_show_request_without_a_probe_opens_nothing_and_none_is_heard_before_init()
    {
        using var h = new PlayWindowHost(loadTable: false);
        GuideUtil.InitGuideMark();
        var holder = new Panel();
        h.Root.AddChild(holder);
        // Nobody listens yet, and the request is not kept for later: the list is still empty after
        // Init below.
        GuideUtil.TryShowClkGuide(holder, GUIDE_ID.CLK_SLOT);
        h.Step(2);
        Assert.Empty(Guides());
        GuideManager.inst.Init();
        GuideUtil.TryShowDialogGuide(GUIDE_ID.CLK_ITEM);
        // A request without an argument must be ignored, not throw, now that the manager is
        // listening.
        Message.Send(MsgType.LOBBY_SHOW_GUIDE, null);
        h.Step(2);
        Assert.Empty(Guides());
    }
}
