/*
 * Checks the runtime's work queue, which accepts actions from other threads and runs them when the
 * host steps a frame on the test's own thread. The tests cover order per posting thread, an action
 * that throws, and an action posted during the drain.
 */
using Engine.Headless;

namespace Engine.Tests;

public sealed class MainThreadQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Posts_from_many_threads_all_run_on_the_main_thread_in_each_posters_order()
    {
        const int threads = 8, perThread = 2000;
        var q = _host.Runtime.WorkQueue;
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Thread, int Seq)>();
        var offMain = 0;
        // The barrier releases the eight posters together, so that their posts really compete.
        using var gate = new Barrier(threads);
        var posters = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            gate.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // A for loop has one shared variable, so the closure needs its own copy to keep
                // the right number.
                var seq = i;
                q.Post(() =>
                {
                    // Neither the counter nor the list is locked; that works only while the
                    // actions run on one thread.
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                    seen.Add((t, seq));
                });
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        while (posters.Any(p => p.IsAlive)) _host.Step();   // drain while they post
        posters.ForEach(p => p.Join());
        // Picks up posts made after the loop's last drain but before the threads ended.
        _host.Step();

        Assert.Equal(0, offMain);
        Assert.Equal(threads * perThread, seen.Count);
        foreach (var g in seen.GroupBy(s => s.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), g.Select(s => s.Seq));
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_rest_still_run_in_order()
    {
        var q = _host.Runtime.WorkQueue;
        var ran = new List<int>();
        q.Post(() => ran.Add(1));
        q.Post(() => throw new InvalidOperationException("queue boom"));
        q.Post(() => ran.Add(3));
        _host.Step();
        Assert.Equal([1, 3], ran);
        Assert.True(_host.Log.Contains(LogKind.Exception, "queue boom"));
    }

    [Fact]
    public void An_action_posted_while_draining_runs_in_the_next_frame()
    {
        var q = _host.Runtime.WorkQueue;
        var frames = new List<long>();
        q.Post(() => { frames.Add(_host.Clock.FrameCount); q.Post(() => frames.Add(_host.Clock.FrameCount)); });
        _host.Step(2);
        // The outer action runs in frame 1, and the one it posts waits for frame 2.
        Assert.Equal([1, 2], frames);
    }
}
