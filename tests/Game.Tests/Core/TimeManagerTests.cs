/*
 * Drives the static TimeManager by hand: tests add timers, call Update with a chosen frame time
 * and read from _calls what ran. Update counts each delay down by that time and runs the due
 * callbacks in slot order, each timer at most once per call. Changes made by a callback take
 * effect from the next Update on. The tests need a clean start, since some expect the first id to
 * be 1 and Count to begin at zero.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class TimeManagerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns a new closure each time, so these timers can be removed by id or target, but not by
    /// calling Rec again with the same name.
    /// </summary>
    private Action Rec(string name) => () => _calls.Add(name);

    [Fact]
    public void A_zero_frame_time_freezes_timers_and_play_time()
    {
        TimeManager.Add(0.5f, Rec("a"), false, null);
        // A zero frame stands for a paused game: no delay shrinks and the play time stays put.
        TimeManager.Update(0f);
        TimeManager.Update(0f);
        Assert.Empty(_calls);
        Assert.Equal(0f, TimeManager.GetPlayingTime());
        TimeManager.Update(0.6f);
        Assert.Equal(["a"], _calls);
        Assert.Equal(0.6f, TimeManager.GetPlayingTime(), 5);
    }

    [Fact]
    public void A_repeating_timer_fires_at_most_once_per_frame_and_catches_up()
    {
        TimeManager.Add(0.2f, Rec("f"), true, null);
        // One second spans five beats of 0.2 s, yet the callback runs once and four beats are not
        // made up in this frame.
        TimeManager.Update(1f);
        Assert.Single(_calls);
        // Behind: its time left is floored at zero, so the next frame fires it once more,
        // after which it is back on its 0.2 s beat.
        TimeManager.Update(0.01f);
        Assert.Equal(2, _calls.Count);
        // The timer now has about 0.2 s left, so another 0.01 s does not reach it.
        TimeManager.Update(0.01f);
        Assert.Equal(2, _calls.Count);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_one_shot_fires_in_the_first_non_zero_frame_then_leaves(float delay)
    {
        // The integer argument is a repeat count, where the other overload takes a bool for
        // endless repetition. Even a delay of zero waits for a frame with time in it.
        var id = TimeManager.Add(delay, Rec("x"), 1, null);
        TimeManager.Update(0f);
        Assert.Empty(_calls);
        TimeManager.Update(0.016f);
        TimeManager.Update(0.016f);
        Assert.Equal(["x"], _calls);
        Assert.Equal(0, TimeManager.Count);
        Assert.Equal(1u, id);
    }

    [Fact]
    public void A_repeat_count_fires_that_many_times()
    {
        TimeManager.Add(0.1f, Rec("r"), 3, null);
        // Six frames are twice what three firings need, so a timer that outlived its count would
        // show.
        for (var i = 0; i < 6; i++) TimeManager.Update(0.1f);
        Assert.Equal(3, _calls.Count);
        Assert.Equal(0, TimeManager.Count);
    }

    [Fact]
    public void Due_callbacks_run_in_scan_order_and_a_freed_slot_is_refilled_first()
    {
        TimeManager.Add(0.1f, Rec("a"), false, null);
        var b = TimeManager.Add(0.1f, Rec("b"), false, null);
        TimeManager.Add(0.1f, Rec("c"), false, null);
        // Frees the middle slot. The next Add puts "d" there, so it runs between "a" and "c"
        // although it was added last.
        TimeManager.Remove(b);
        TimeManager.Add(0.1f, Rec("d"), false, null);
        TimeManager.Update(0.2f);
        Assert.Equal(["a", "d", "c"], _calls);
    }

    [Fact]
    public void Removing_one_of_two_timers_of_a_callback_takes_the_later_and_reports_both()
    {
        var counts = new List<string>();
        Action cb = () => counts.Add("cb");
        TimeManager.Add(0.1f, cb, false, "first");
        TimeManager.Add(0.3f, cb, false, "second");
        // The result counts the timers that matched, not those removed: with false just one of the
        // two goes, and it is the later one.
        Assert.Equal(2, TimeManager.Remove(cb, false));
        TimeManager.Update(0.15f);
        Assert.Single(counts);
        // 0.45 s have now passed, enough for the 0.3 s timer to have fired if it were still there.
        TimeManager.Update(0.3f);
        Assert.Single(counts); // the 0.3 s timer was the one removed
        Assert.Equal(0, TimeManager.Remove(() => { }, true));
    }

    [Fact]
    public void Removal_by_target_uses_identity_and_ignores_null()
    {
        var owner = new object();
        TimeManager.Add(0.1f, Rec("a"), true, owner);
        TimeManager.Add(0.1f, Rec("b"), true, new object());
        TimeManager.Add(0.1f, Rec("c"), true, null);
        // The cast selects the overload that takes a target. A null target matches nothing, not
        // even timer "c", which was added with null.
        TimeManager.Remove((object?)null);
        TimeManager.Remove(owner);
        TimeManager.Update(0.1f);
        Assert.Equal(["b", "c"], _calls);
    }

    [Fact]
    public void A_timer_removed_during_a_tick_still_runs_if_due_this_frame_but_never_again()
    {
        uint victim = 0;
        // The lambda captures the variable, not its value, so when it runs it sees the id assigned
        // on the next line.
        TimeManager.Add(0.1f, () => { _calls.Add("killer"); TimeManager.Remove(victim); }, true, null);
        victim = TimeManager.Add(0.1f, Rec("victim"), true, null);
        // Both timers are due in this frame, so the victim runs once more even though the killer
        // has just removed it.
        TimeManager.Update(0.1f);
        Assert.Equal(["killer", "victim"], _calls);
        TimeManager.Update(0.1f);
        Assert.Equal(["killer", "victim", "killer"], _calls);
    }

    [Fact]
    public void A_timer_added_by_a_callback_waits_for_the_next_frame_even_at_zero_delay()
    {
        Action? again = null;
        again = () => { _calls.Add("tick"); TimeManager.Add(0f, again!, false, null); };
        TimeManager.Add(0f, again, false, null);
        // The zero-delay timer added inside the callback must wait; running it in the same Update
        // would loop without end.
        TimeManager.Update(0.016f);
        Assert.Single(_calls);
        TimeManager.Update(0.016f);
        Assert.Equal(2, _calls.Count);
        Assert.Equal(1, TimeManager.Count); // the one-shot left before its callback re-added it
    }

    [Fact]
    public void A_throwing_callback_loses_all_its_timers_is_logged_and_the_rest_still_run()
    {
        Action bad = () => throw new InvalidOperationException("boom");
        TimeManager.Add(0.1f, bad, true, null);
        TimeManager.Add(0.1f, Rec("good"), true, null);
        // Not due in the 0.1 s frame, but it shares its callback with the first timer and is
        // dropped along with it. That leaves "good" as the one timer counted.
        TimeManager.Add(0.5f, bad, true, null);
        TimeManager.Update(0.1f);
        Assert.Equal(["good"], _calls);
        Assert.Equal(1, TimeManager.Count);
        Assert.Equal(1, _host.Count(LogKind.Error, "boom"));
    }

    [Fact]
    public void Clearing_keeps_ids_growing()
    {
        TimeManager.Add(1f, Rec("a"), false, null);
        TimeManager.ClearInvoke();
        Assert.Equal(0, TimeManager.Count);
        // The ids go on from 2 after clearing, so an old id kept by a caller cannot hit a newer
        // timer.
        Assert.Equal(2u, TimeManager.Add(1f, Rec("b"), false, null));
    }
}
