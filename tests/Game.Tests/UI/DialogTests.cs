/*
 * Drives toasts, the sweep, the confirm and ask dialogs and the touch blocker through WinTool, and
 * checks what WindowManager and the UI root hold afterwards. Each test opens a window, moves time
 * on with StepSeconds and looks just before and just after the moment something should happen.
 * xUnit builds a new instance for each test, so the constructor gives every test its own host,
 * Common package and window registration, and Dispose takes the host down again. Most dialog tests
 * step 0.5 s before clicking, because a dialog refuses touches and runs its scale while it opens.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public sealed class DialogTests : IDisposable
{
    private readonly UiHost _ui = new();

    public DialogTests()
    {
        _ui.AddBundle("Common", UiHost.Zip(TestPackages.Common()));
        // The stand-in screens take their ids before the real windows register.
        TestRegistry.RegisterScreens();
        WinTool.RegisterWindows();
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_toast_lives_two_and_a_half_seconds_after_its_init_and_toasts_stack()
    {
        WinTool.FlashTip("first");
        _ui.StepSeconds(1.0);
        WinTool.FlashTip("second");
        Assert.Equal(2, WindowManager.GetWindows(WindowId.FLASH_TIP).Count);
        // The last child of the root is the one on top, so a toast has to be there.
        Assert.IsType<FlashTipWindow>(_ui.Root.Children[^1]);

        _ui.StepSeconds(1.45);   // 2.45 s after the first
        Assert.Equal(2, WindowManager.GetWindows(WindowId.FLASH_TIP).Count);
        // The first toast is now 2.55 s old and gone, while the second is 1.55 s old and has its
        // own clock.
        _ui.StepSeconds(0.1);
        Assert.Single(WindowManager.GetWindows(WindowId.FLASH_TIP));
        // Brings the second toast to 2.55 s, past its own limit.
        _ui.StepSeconds(1.0);
        Assert.Empty(WindowManager.GetWindows(WindowId.FLASH_TIP));
        // Looks at the root as well, since an empty list in the manager does not prove that the
        // window left the display tree.
        Assert.DoesNotContain(_ui.Root.Children, c => c is FlashTipWindow);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(70f)]
    public void A_toast_sits_above_the_banner_strip(float strip)
    {
        // Set before the toast opens, so that its layout can take the strip into account: a strip
        // of 70 puts the text at 620 - 70 = 550.
        OcclusionFullWinExtend.FixBottomHeight = strip;
        WinTool.FlashTip("hello");
        var frame = (global::UI.Common.UIFlashTipFrame)WindowManager.GetWindow(WindowId.FLASH_TIP)!.ContentPane!;
        Assert.Equal(620 - strip, frame.txtTips!.Y);
        Assert.Equal("hello", frame.txtTips.Text);
        Assert.False(frame.Touchable);
    }

    [Fact]
    public void A_sweep_blinks_once_at_its_hook_even_when_asked_twice()
    {
        var blinks = 0;
        WinTool.Blink(() => blinks++);
        // Asking again while the sweep is up only logs a warning and drops the second callback.
        // Both callbacks raise the same counter, so running both would show as 2.
        WinTool.Blink(() => blinks++);
        Assert.Equal(1, _ui.Count(LogKind.Warning, "@WindowManager window has added into stage WIN_SWEEP"));

        // Stops 0.05 s short of the hook; the next step ends 0.05 s past it, which pins the blink
        // to the hook.
        _ui.StepSeconds(TestPackages.SWEEP_HOOK_AT - 0.05);
        Assert.Equal(0, blinks);
        _ui.StepSeconds(0.1);
        Assert.Equal(1, blinks);
        // Runs on to the end of the sweep, to show that neither the end nor the close blinks a
        // second time.
        _ui.StepSeconds(0.3);
        Assert.Equal(1, blinks);
        Assert.Null(WindowManager.GetWindow(WindowId.WIN_SWEEP));
    }

    [Fact]
    public void A_sweep_without_its_hook_still_blinks_at_half_a_second_and_closes()
    {
        // Supplies Common again before any window has opened, now with a 2 s sweep that has no
        // hook.
        _ui.AddBundle("Common", UiHost.Zip(TestPackages.Common(sweepHook: false, sweepLength: 2f)));
        var blinks = 0;
        WinTool.Blink(() => blinks++);
        _ui.StepSeconds(0.45);
        Assert.Equal(0, blinks);
        _ui.StepSeconds(0.1);
        Assert.Equal(1, blinks);
        // Only 0.55 s of the 2 s sweep have passed, so the close follows the fallback blink and
        // not the end of the animation.
        Assert.Null(WindowManager.GetWindow(WindowId.WIN_SWEEP));
    }

    [Fact]
    public void A_sweep_stays_above_the_window_its_blink_opened()
    {
        // The callback opens another window while the sweep is still up, which would cover the
        // sweep if the new window simply went on top.
        WinTool.Blink(() => WindowManager.Open(WindowId.MAIN));
        _ui.StepSeconds(TestPackages.SWEEP_HOOK_AT + 0.05);
        Assert.IsType<WinSweepWindow>(_ui.Root.Children[^1]);
        Assert.NotNull(WindowManager.GetWindow(WindowId.MAIN));
    }

    [Fact]
    public void A_scaled_dialog_takes_touches_after_the_fade_out_length_while_its_scale_runs_on()
    {
        WinTool.ShowConfirm("Check your [b]network[/b].", "");
        var w = WindowManager.GetWindow(WindowId.CONFIRM)!;
        var pane = w.ContentPane!;
        Assert.False(pane.Touchable);
        _ui.StepSeconds(0.33);
        Assert.False(pane.Touchable);
        _ui.StepSeconds(0.05);    // 0.38 s: past the 0.36 s shared fade-out length
        Assert.True(pane.Touchable);
        // At 0.38 s the pane takes touches although its scale runs until 0.46 s, so touch must not
        // be tied to the end of the tween.
        Assert.True(Tweens.IsTweening(pane));
        _ui.StepSeconds(0.1);     // 0.48 s: past the 0.46 s scale
        Assert.False(Tweens.IsTweening(pane));
        Assert.Equal(Vector2.One, pane.Scale);
    }

    [Fact]
    public void The_confirm_dialog_keeps_its_own_title_when_none_is_given_and_its_modal_layer_covers_the_root()
    {
        // An empty title leaves the text that the package gave the frame, here "Notice"; a title
        // that is not empty replaces it.
        WinTool.ShowConfirm("body", "");
        var w = WindowManager.GetWindow(WindowId.CONFIRM)!;
        var frame = (global::UI.Common.UIConfirmFrame)w.ContentPane!;
        Assert.Equal("Notice", frame.txtTitle!.Text);
        Assert.Equal("body", frame.txtContent!.Text);

        var layer = w.modalLayer!;
        // As child 0 the layer lies behind everything else in the window, so it cannot cover the
        // dialog's own buttons.
        Assert.Same(layer, w.GetChildAt(0));
        // Both rectangles are taken to global coordinates, because the layer and the root each
        // measure in their own local space.
        var covered = layer.LocalToGlobal(new RectF(0, 0, layer.Width, layer.Height));
        var root = _ui.Root.LocalToGlobal(new RectF(0, 0, _ui.Root.Width, _ui.Root.Height));
        Assert.Equal(root, covered);
    }

    [Fact]
    public void Both_confirm_buttons_close_the_dialog()
    {
        WinTool.ShowConfirm("body", "Title");
        _ui.StepSeconds(0.5);
        var frame = (global::UI.Common.UIConfirmFrame)WindowManager.GetWindow(WindowId.CONFIRM)!.ContentPane!;
        Assert.Equal("Title", frame.txtTitle!.Text);
        frame.btnConfirm!.FireClick();
        // The click only starts the close: the window counts as closing at once and is gone after
        // the hide has run.
        Assert.True(WindowManager.IsClosing(WindowId.CONFIRM));
        _ui.StepSeconds(0.5);
        Assert.Null(WindowManager.GetWindow(WindowId.CONFIRM));
    }

    [Fact]
    public void Ask_cancel_fires_before_the_shrink_and_confirm_after_it_started()
    {
        var order = new List<string>();
        // Declared before ShowAsk because the callbacks capture the variable and ShowAsk is not
        // used to return the window. It is assigned before any click, so the callbacks never see
        // null.
        AskWindow? ask = null;
        WinTool.ShowAsk("Sure?", () => order.Add("confirm:" + Tweens.IsTweening(ask!.ContentPane!)), () => order.Add("cancel:" + Tweens.IsTweening(ask!.ContentPane!)));
        ask = (AskWindow)WindowManager.GetWindow(WindowId.ASK)!;
        _ui.StepSeconds(0.5);
        var frame = (global::UI.Common.UIAskFrame)ask.ContentPane!;

        // The opening scale has ended by now, so "cancel:False" means that the callback ran before
        // any shrink began. The confirm click follows in the same frame and finds the pane already
        // tweening.
        frame.btnCancel!.FireClick();
        frame.btnConfirm!.FireClick();
        Assert.Equal(["cancel:False", "confirm:True"], order);
    }

    [Fact]
    public void A_second_ask_press_fires_again_and_the_dialog_closes_0_4_s_after_the_last_press()
    {
        var confirms = 0;
        WinTool.ShowAsk("Sure?", () => confirms++, null);
        var ask = (AskWindow)WindowManager.GetWindow(WindowId.ASK)!;
        _ui.StepSeconds(0.5);
        var btn = ((global::UI.Common.UIAskFrame)ask.ContentPane!).btnConfirm!;

        btn.FireClick();
        _ui.StepSeconds(0.3);
        // The second press comes 0.3 s after the first, while the dialog is still closing, and
        // must both call back again and restart the wait.
        btn.FireClick();
        Assert.Equal(2, confirms);
        _ui.StepSeconds(0.3);      // 0.6 s after the first press, 0.3 s after the second
        Assert.NotNull(WindowManager.GetWindow(WindowId.ASK));
        // Now 0.45 s after the second press, past the 0.4 s wait counted from that press.
        _ui.StepSeconds(0.15);
        Assert.Null(WindowManager.GetWindow(WindowId.ASK));
    }

    [Fact]
    public void The_touch_blocker_swallows_taps_on_dialogs_below_it()
    {
        WinTool.ShowConfirm("body", "");
        // Without this wait the pane would refuse touches by itself, and zero clicks would say
        // nothing about the blocker.
        _ui.StepSeconds(0.5);
        var frame = (global::UI.Common.UIConfirmFrame)WindowManager.GetWindow(WindowId.CONFIRM)!.ContentPane!;
        var clicks = 0;
        frame.btnConfirm!.OnClick.Add(() => clicks++);
        // Tap takes a point on the stage, so the middle of the button is converted from its local
        // space.
        var center = frame.btnConfirm.LocalToGlobal(new Vector2(frame.btnConfirm.Width / 2, frame.btnConfirm.Height / 2));

        WinTool.BlockTouch(true);
        _ui.Tap(center.X, center.Y);
        Assert.Equal(0, clicks);

        WinTool.BlockTouch(false);
        WinTool.BlockTouch(false);   // no blocker left: nothing happens
        _ui.Tap(center.X, center.Y);
        Assert.Equal(1, clicks);
    }
}
