/*
 * Checks the life of a window: waiting for its sources, initialising once, animating in and out,
 * and its place in the stack. Source holds back its callbacks until Finish, which lets a test act
 * while a window is still loading. LoggingWindow writes each hook to Log as it runs, so the
 * assertions compare the order of calls as well as their presence. The tests clear Log between
 * phases to look at one transition at a time.
 */
namespace Toolkit.Tests;

public class WindowTests
{
    private sealed class Source : IUiSource
    {
        public readonly List<Action> Waiting = new();
        public bool Loaded { get; private set; }
        public void Load(Action callback) => Waiting.Add(callback);
        /// <summary>
        /// Loaded is set before the callbacks run, so a window that asks during its callback sees
        /// the finished state. The loop runs over a copy because a callback that added to Waiting
        /// would otherwise break the enumeration.
        /// </summary>
        public void Finish() { Loaded = true; foreach (var w in Waiting.ToArray()) w(); Waiting.Clear(); }
    }

    private class LoggingWindow : StageWindow
    {
        public readonly List<string> Log = new();
        public bool AnimateHide;
        protected override void OnInit() { Log.Add("init"); ContentPane = UiHarness.Box(0, 0, 100, 100, opaque: true); }
        protected override void OnShown() => Log.Add("shown");
        protected override void OnHide() => Log.Add("hide");
        protected override void DoShowAnimation() { Log.Add("showAnim"); base.DoShowAnimation(); }
        protected override void DoHideAnimation()
        {
            Log.Add("hideAnim");
            // Stands in for an animation by putting off the removal for 0.3 s; OnHide is logged
            // only once HideImmediately runs.
            if (AnimateHide) FrameTimers.CallLater(0.3f, HideImmediately);
            else base.DoHideAnimation();
        }
    }

    [Fact]
    public void Init_runs_once_after_sources_load_then_the_show_animation_on_every_add()
    {
        using var ui = new UiHarness();
        var src = new Source();
        var w = new LoggingWindow();
        w.AddUISource(src);
        w.Show();
        // The window counts as showing from the moment it is added, although no hook has run while
        // its source is pending.
        Assert.Empty(w.Log);
        Assert.True(w.IsShowing);
        src.Finish();
        Assert.Equal(["init", "showAnim", "shown"], w.Log);

        w.Log.Clear();
        w.Hide();
        Assert.Equal(["hideAnim", "hide"], w.Log);
        Assert.False(w.IsShowing);

        w.Log.Clear();
        w.Hide(); // not on the root: nothing happens
        Assert.Empty(w.Log);
        w.Show();
        Assert.Equal(["showAnim", "shown"], w.Log);
    }

    [Fact]
    public void A_window_removed_while_loading_initialises_without_showing()
    {
        using var ui = new UiHarness();
        var src = new Source();
        var w = new LoggingWindow();
        w.AddUISource(src);
        w.Show();
        w.HideImmediately();
        Assert.Equal(["hide"], w.Log);
        src.Finish();
        // Loading still completes initialisation, but neither the animation nor OnShown follows,
        // because the window has left the root.
        Assert.Equal(["hide", "init"], w.Log);
    }

    [Fact]
    public void Animated_hide_removes_later_and_removal_runs_hide_at_once()
    {
        using var ui = new UiHarness();
        var w = new LoggingWindow { AnimateHide = true };
        w.Show();
        w.Log.Clear();
        w.Hide();
        Assert.Equal(["hideAnim"], w.Log);
        // Steps just past the 0.3 s delay, so the timer has fired.
        ui.StepSeconds(0.35);
        Assert.Equal(["hideAnim", "hide"], w.Log);
    }

    [Fact]
    public void Windows_stack_in_order_and_come_to_front_on_touch()
    {
        using var ui = new UiHarness();
        var a = new LoggingWindow(); var b = new LoggingWindow();
        a.Show(); b.Show();
        Assert.Same(b, ui.Root.TopWindow);
        ui.Tap(50, 50); // b is on top and covers a at this point
        Assert.Same(b, ui.Root.TopWindow);
        // Moving b away uncovers a at (50, 50), so the same tap now reaches a and raises it.
        b.SetPosition(300, 300);
        ui.Tap(50, 50);
        Assert.Same(a, ui.Root.TopWindow);
        a.BringToFrontOnClick = false;
        b.BringToFront();
        a.SetPosition(300, 300);
        ui.Tap(350, 350);
        Assert.Same(b, ui.Root.TopWindow);
        Assert.True(b.IsTop);
    }
}
