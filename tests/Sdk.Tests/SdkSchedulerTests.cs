/*
 * Checks that queued SDK answers run on one worker thread, and only while the main thread is
 * inside Pump. Time comes from a delegate, so a test moves the clock by setting a variable and
 * then pumps. The last test also replaces the wait for the worker, to play a slow answer without
 * real delays.
 */
namespace Sdk.Tests;

public class SdkSchedulerTests
{
    [Fact]
    public void Answers_run_on_the_worker_when_due_in_due_then_post_order()
    {
        var now = 0.0;
        using var s = new SdkScheduler(() => now);
        var order = new List<string>();
        var threads = new HashSet<int>();
        void Add(string name, double after) => s.After(after, () => { lock (order) order.Add(name); threads.Add(Environment.CurrentManagedThreadId); });
        // Posted first but due last: a and b, due at 1, run in the order posted, and late follows
        // in the pump at 5.
        Add("late", 2);
        Add("a", 1);
        Add("b", 1);
        s.Pump();
        Assert.Empty(order);
        now = 1;
        s.Pump();
        Assert.Equal(["a", "b"], order);
        now = 5;
        s.Pump();
        Assert.Equal(["a", "b", "late"], order);
        Assert.Equal([s.WorkerThreadId], threads);
        Assert.NotEqual(Environment.CurrentManagedThreadId, s.WorkerThreadId);
    }

    [Fact]
    public void Zero_delay_follow_ups_run_in_the_same_pump_and_a_throwing_answer_does_not_stop_the_rest()
    {
        var errors = new List<Exception>();
        using var s = new SdkScheduler(() => 0, errors.Add);
        var ran = new List<int>();
        // The follow-up is queued while the pump is running and still belongs to it. It goes
        // behind the answers already waiting, which gives 1, 2, 3, and the exception thrown
        // between them reaches the error handler once.
        s.After(0, () => { ran.Add(1); s.After(0, () => ran.Add(3)); });
        s.After(0, () => throw new InvalidOperationException("boom"));
        s.After(0, () => ran.Add(2));
        s.Pump();
        Assert.Equal([1, 2, 3], ran);
        Assert.Single(errors);
    }

    [Fact]
    public void A_slow_answer_is_logged_as_an_error_after_each_wait_and_waited_for_so_it_never_runs_beside_the_main_thread()
    {
        var log = new Engine.Log(null, null);
        using var release = new ManualResetEventSlim();
        var waits = 0;
        // In place of the wall clock: the first two waits run out at once, the second lets the answer go on, the third sees it end.
        bool Wait(ManualResetEventSlim done, TimeSpan limit)
        {
            Assert.Equal(SdkScheduler.SlowAfter, limit);
            // Wait 1 times out and logs 5 s. Wait 2 frees the answer but also reports a timeout,
            // logging 10 s. Wait 3 really blocks until the answer has ended, so Pump returns after
            // exactly three waits.
            switch (++waits)
            {
                case 1: return false;
                case 2: release.Set(); return false;
                default: return done.Wait(TimeSpan.FromMinutes(1));
            }
        }
        using var s = new SdkScheduler(() => 0, SdkScheduler.LogTo(log), Wait);
        var pumping = false;
        var ranBesideMain = false;
        var ended = false;
        s.After(0, () =>
        {
            release.Wait(TimeSpan.FromMinutes(1));
            // True if the answer gets here after Pump has returned, which would mean it ran beside
            // the main thread.
            ranBesideMain |= !Volatile.Read(ref pumping);
            Volatile.Write(ref ended, true);
        });

        Volatile.Write(ref pumping, true);
        s.Pump();
        Volatile.Write(ref pumping, false);

        Assert.True(Volatile.Read(ref ended));
        Assert.False(ranBesideMain);
        Assert.Equal(3, waits);
        Assert.Equal(
            ["@SdkScheduler SDK answers still running after 5 s; the frame waits for them", "@SdkScheduler SDK answers still running after 10 s; the frame waits for them"],
            log.Recent.Select(e => e.Kind == Engine.LogKind.Error ? e.Message : e.Kind + ": " + e.Message));
    }
}
