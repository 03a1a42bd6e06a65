/*
 * Checks the job scheduler: when each step of an enumerator runs, what a job may wait for, and how
 * jobs end. Jobs write entries with the frame number into _trace, and the tests compare that list
 * after stepping the host, so both order and timing are pinned down. Jobs belong to a SceneObject,
 * here mostly _owner, and end with it.
 */
using System.Collections;
using Engine.Headless;

namespace Engine.Tests;

public sealed class JobTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _trace = new();
    private readonly Owner _owner;

    private sealed class Owner : SceneObject;

    /// <summary>
    /// The owner is made here because a field initializer cannot use another instance field such as
    /// _host.
    /// </summary>
    public JobTests() => _owner = _host.Runtime.Create<Owner>();
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Writes one entry per step and an end entry one frame after the last step: started in frame 0
    /// with 2 steps it gives 0, 1 and end at 2.
    /// </summary>
    private IEnumerator Counting(string name, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            _trace.Add($"{name}{i}@{_host.Clock.FrameCount}");
            yield return null;
        }
        _trace.Add($"{name}-end@{_host.Clock.FrameCount}");
    }

    [Fact]
    public void Start_runs_the_first_step_at_once_and_yield_null_waits_one_frame()
    {
        // StartJob itself runs the job up to its first yield, so a0 is there before any Step.
        var h = _owner.StartJob(Counting("a", 2));
        Assert.Equal(["a0@0"], _trace);
        _host.Step(3);
        Assert.Equal(["a0@0", "a1@1", "a-end@2"], _trace);
        Assert.False(h.IsRunning);
        Assert.True(h.IsDone);
    }

    private sealed class UpdateStarter : SceneObject
    {
        public Func<IEnumerator>? Make;
        protected internal override void Update()
        {
            // Make is cleared after use, so later updates do not start the job again.
            if (Make != null) { StartJob(Make()); Make = null; }
        }
    }

    [Fact]
    public void A_job_started_in_update_takes_its_second_step_in_the_next_frame()
    {
        var starter = _host.Runtime.Create<UpdateStarter>();
        starter.Make = () => Counting("u", 2);
        _host.Step(2);
        // Update runs in frame 1 and the first step with it. The second must wait for frame 2 and
        // not follow later in frame 1.
        Assert.Equal(["u0@1", "u1@2"], _trace);
    }

    private IEnumerator Outer()
    {
        _trace.Add("outer-before");
        yield return Counting("inner", 2);
        _trace.Add($"outer-after@{_host.Clock.FrameCount}");
    }

    [Fact]
    public void A_nested_enumerator_runs_to_its_end_before_the_outer_job_goes_on()
    {
        _owner.StartJob(Outer());
        _host.Step(3);
        // Neither entering nor leaving the inner enumerator costs a frame: it starts in frame 0
        // with the outer job, and the outer goes on in frame 2, where the inner ends.
        Assert.Equal(["outer-before", "inner0@0", "inner1@1", "inner-end@2", "outer-after@2"], _trace);
    }

    [Fact]
    public void Wait_until_and_waitables_hold_the_job_until_they_are_true()
    {
        var go = false;
        _host.WritePackaged("x.bin", [7]);
        var req = _host.Runtime.Requests.Get("x.bin");
        IEnumerator Job()
        {
            yield return new WaitUntil(() => go);
            _trace.Add($"until@{_host.Clock.FrameCount}");
            yield return req;
            _trace.Add($"request@{_host.Clock.FrameCount}:{req.Bytes![0]}");
        }
        _owner.StartJob(Job());
        _host.Step(3);
        Assert.Empty(_trace);
        // Three frames pass with the condition false, so frame 4 is the first that can see it
        // true. The wait on the request then holds the job until frame 5.
        go = true;
        _host.Step(2);
        Assert.Equal(["until@4", "request@5:7"], _trace);
    }

    [Fact]
    public void Wait_seconds_follows_game_time_and_real_seconds_run_through_a_pause()
    {
        IEnumerator Game() { yield return new WaitSeconds(1f); _trace.Add("game"); }
        IEnumerator Real() { yield return new WaitRealSeconds(1f); _trace.Add("real"); }
        _owner.StartJob(Game());
        _owner.StartJob(Real());
        // During the 1.5 s pause only the real-time wait passes its second. The game-time wait
        // starts counting afterwards and ends within the next 1.1 s.
        _host.Runtime.SetPaused(true);
        _host.StepSeconds(1.5);
        Assert.Equal(["real"], _trace);
        _host.Runtime.SetPaused(false);
        _host.StepSeconds(1.1);
        Assert.Equal(["real", "game"], _trace);
    }

    [Fact]
    public void A_job_can_wait_for_another_job_and_a_resource_load()
    {
        _host.WriteResource("cfg/a.json", "{}"u8.ToArray());
        var other = _owner.StartJob(Counting("o", 3));
        IEnumerator Job()
        {
            yield return other;
            var load = _host.Runtime.Resources.LoadTextAssetAsync("cfg/a");
            yield return load;
            _trace.Add($"loaded@{_host.Clock.FrameCount}:{load.Asset!.Text}");
        }
        _owner.StartJob(Job());
        _host.Step(6);
        Assert.Contains("o-end@3", _trace);
        // The other job ends in frame 3, and the load adds one frame, so the text is there in
        // frame 4.
        Assert.Equal("loaded@4:{}", _trace[^1]);
    }

    [Fact]
    public void Stop_by_handle_ends_a_job_and_destroying_the_owner_ends_all_its_jobs()
    {
        var a = _owner.StartJob(Counting("a", 10));
        _owner.StartJob(Counting("b", 10));
        _host.Step();
        _owner.StopJob(a);
        _host.Step();
        // Frame 1 ran a1 and b1 before the stop, so a2 is the first entry that must be missing,
        // while b goes on untouched.
        Assert.DoesNotContain("a2@2", _trace);
        Assert.Contains("b2@2", _trace);
        _owner.Destroy();
        _host.Step(3);
        Assert.Equal(0, _host.Runtime.Jobs.Count);
        Assert.DoesNotContain(_trace, t => t.EndsWith("@3", StringComparison.Ordinal));
        // A destroyed owner still returns a handle, but the job behind it does not run.
        Assert.False(_owner.StartJob(Counting("c", 1)).IsRunning);
    }

    [Fact]
    public void A_job_stopping_itself_mid_step_takes_no_further_steps()
    {
        JobHandle? self = null;
        IEnumerator Job()
        {
            // This yield is needed: the first step runs inside StartJob, before self has been
            // assigned. From the second step on, self holds the handle.
            yield return null;
            _owner.StopJob(self);
            // StopJob does not cut off the step in progress; the code runs on to its next yield
            // and is not resumed after that.
            _trace.Add("after-stop-same-step");
            yield return null;
            _trace.Add("never");
        }
        self = _owner.StartJob(Job());
        _host.Step(3);
        Assert.Equal(["after-stop-same-step"], _trace);
    }

    [Fact]
    public void A_throwing_job_is_logged_and_stopped_while_the_others_go_on()
    {
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("job boom");
        }
        // The exception comes out of the inner enumerator, and the outer job must end with it and
        // not carry on after its yield.
        IEnumerator BadNested() { yield return Bad(); _trace.Add("never"); }
        var bad = _owner.StartJob(BadNested());
        _owner.StartJob(Counting("ok", 3));
        _host.Step(3);
        Assert.False(bad.IsRunning);
        Assert.Contains("ok-end@3", _trace);
        Assert.DoesNotContain("never", _trace);
        Assert.True(_host.Log.Contains(LogKind.Exception, "job boom"));
    }
}
