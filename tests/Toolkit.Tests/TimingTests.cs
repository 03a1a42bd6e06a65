/*
 * Covers the frame timers and tweens, which advance only when the harness steps its fake clock, so
 * due times can be worked out exactly. Most timer tests record calls in a Probe and compare the
 * log after some steps. The last class leaves the harness out, to show that adding a timer is
 * enough to connect the toolkit to a running engine.
 */
using System.Numerics;

namespace Toolkit.Tests;

public class TimingTests
{
    /// <summary>
    /// Named methods matter here: two delegates made from p.A are equal, since they share target
    /// and method, and this is how Add, Remove and Exists recognise a callback.
    /// </summary>
    private sealed class Probe
    {
        public readonly List<string> Log = new();
        public void A(object? p) => Log.Add("A" + p);
        public void B(object? p) => Log.Add("B");
        public void Boom(object? p) { Log.Add("boom"); throw new InvalidOperationException("bad timer"); }
    }

    [Fact]
    public void Adding_the_same_callback_again_re_arms_it()
    {
        using var ui = new UiHarness();
        var p = new Probe();
        FrameTimers.Add(1f, 1, p.A, 1);
        ui.StepSeconds(0.6);
        FrameTimers.Add(1f, 1, p.A, 2); // re-armed: a full second from now, with the new value
        Assert.Equal(1, FrameTimers.Count);
        // At 1.2 s in all, the first timer would have fired at 1.0 s; the empty log proves it was
        // replaced. The new one is due at 1.6 s and is seen at 1.7 s.
        ui.StepSeconds(0.6);
        Assert.Empty(p.Log);
        ui.StepSeconds(0.5);
        Assert.Equal(["A2"], p.Log);
        Assert.False(FrameTimers.Exists((Action<object?>)p.A));
    }

    [Fact]
    public void A_timer_removed_by_another_in_the_same_tick_does_not_fire()
    {
        using var ui = new UiHarness();
        var p = new Probe();
        // Both timers fall due in the same tick and run in the order they were added, so the
        // removal has to affect a tick already under way.
        FrameTimers.Add(0.1f, 0, _ => { p.Log.Add("first"); FrameTimers.Remove(p.B); });
        FrameTimers.Add(0.1f, 0, p.B);
        ui.StepSeconds(0.12);
        Assert.Equal(["first"], p.Log);
    }

    [Fact]
    public void Repeating_timer_fires_once_per_frame_and_a_throwing_one_is_logged_and_removed()
    {
        using var ui = new UiHarness();
        var p = new Probe();
        var n = 0;
        // The interval is shorter than a frame, and missed rounds are not made up: ten frames give
        // ten calls.
        FrameTimers.Add(0.001f, 0, _ => n++);
        FrameTimers.Add(0.05f, 0, p.Boom);
        ui.Step(10);
        Assert.Equal(10, n);
        // A count of 0 means repeat without end, so a single entry shows that the exception
        // removed the timer. It also did not escape from Step.
        Assert.Equal(["boom"], p.Log);
        Assert.True(ui.Host.Log.Contains("@FrameTimers"));
        Assert.False(FrameTimers.Exists((Action<object?>)p.Boom));
    }

    [Fact]
    public void Timers_stop_while_the_engine_is_paused()
    {
        using var ui = new UiHarness();
        var n = 0;
        FrameTimers.Add(1f, 0, () => n++);
        ui.Host.Runtime.SetPaused(true);
        ui.StepSeconds(3);
        Assert.Equal(0, n);
        ui.Host.Runtime.SetPaused(false);
        // Paused time is not credited: the timer still needs its full second after resuming.
        ui.StepSeconds(1.01);
        Assert.Equal(1, n);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<EaseKind> Eases() { var d = new TheoryData<EaseKind>(); foreach (var e in Enum.GetValues<EaseKind>()) d.Add(e); return d; }

    [Theory]
    [MemberData(nameof(Eases))]
    public void Every_ease_starts_and_ends_exactly_on_its_values(EaseKind ease)
    {
        using var ui = new UiHarness();
        var values = new List<Vector2>();
        var done = 0;
        var t = Tweens.To(new Vector2(0.1f, -3.3f), new Vector2(0.7f, 123.456f), 0.5f).SetEase(ease)
            .OnUpdate(tw => values.Add(tw.Value2)).OnComplete(() => done++);
        ui.StepSeconds(0.7);
        // The match is exact on purpose: computing start + (end - start) in floats can miss the
        // end value by a rounding error.
        Assert.Equal(new Vector2(0.7f, 123.456f), values[^1]);
        Assert.Equal(1, done);
        Assert.True(t.IsCompleted);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Delay_holds_the_start_and_kill_stops_without_completing()
    {
        using var ui = new UiHarness();
        var box = UiHarness.Box(0, 0, 10, 10);
        var completed = false;
        var t = box.TweenMoveX(100, 1f).SetDelay(0.5f).SetEase(EaseKind.Linear).OnComplete(() => completed = true);
        ui.StepSeconds(0.45);
        Assert.Equal(0, box.X);
        // One second in all, less the 0.5 s delay, is half of the tween, so X is near 50.
        ui.StepSeconds(0.55);
        Assert.InRange(box.X, 49, 51);
        t.Kill();
        ui.StepSeconds(1);
        Assert.False(completed);
        Assert.InRange(box.X, 49, 51);
        var t2 = box.TweenFade(0, 1f);
        // Jumps straight to the end value, with no frame stepped in between.
        t2.Kill(complete: true);
        Assert.Equal(0, box.Alpha);
    }
}

public class AttachTests
{
    [Fact]
    public void Timers_run_on_an_engine_the_game_never_attached_the_toolkit_to()
    {
        // Drops any runtime still attached, so the timer below has to find the new host by itself.
        UiSystem.Detach();
        using var host = new Engine.Headless.HeadlessHost();
        var n = 0;
        FrameTimers.Add(0.1f, 1, () => n++);
        host.StepSeconds(0.2);
        Assert.Equal(1, n);
        Assert.Same(host.Runtime, UiSystem.Runtime);
        // Does by hand what UiHarness.Dispose does, in the same order, before the using statement
        // disposes the host.
        UiSystem.Detach();
        UiSystem.Reset();
    }
}
