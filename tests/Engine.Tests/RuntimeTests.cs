/*
 * Tests the runtime's frame loop and object life cycle by recording callbacks. Scene objects and
 * frame stages defined here append their names to one shared list, and each test loads or creates
 * them, steps the host, and compares the list with the expected order. Other tests use counters
 * and the clock to check pausing, time scale and fixed steps. The last ones cover quitting and the
 * calls passed on to the platform.
 */
using System.Collections;
using Engine.Headless;

namespace Engine.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Static so that the nested classes can write to it without a reference. It outlives each test
    /// instance, so the constructor has to clear it.
    /// </summary>
    private static readonly List<string> Trace = new();

    public RuntimeTests() => Trace.Clear();
    public void Dispose() => _host.Dispose();

    private sealed class Stage(string name, int order) : IFrameStage
    {
        public int Order => order;
        public void RunFrame(Runtime rt) => Trace.Add(name);
    }

    /// <summary>
    /// Logs each callback under the object's name, which by default matches its class name, as the
    /// expected texts show.
    /// </summary>
    private class Recorder : SceneObject
    {
        protected internal override void Awake() => Trace.Add(Name + ".Awake");
        protected internal override void Start()
        {
            Trace.Add(Name + ".Start");
            StartJob(Job());
        }
        protected internal override void Update() => Trace.Add(Name + ".Update");
        protected internal override void OnPause(bool paused) => Trace.Add(Name + ".Pause:" + paused);
        protected internal override void OnQuit() => Trace.Add(Name + ".Quit");
        protected internal override void OnDestroyed() => Trace.Add(Name + ".Destroyed");

        private IEnumerator Job()
        {
            // This part runs inside StartJob itself, up to the first yield, so it is traced
            // directly after Start.
            Trace.Add(Name + ".job-first");
            while (true)
            {
                yield return null;
                Trace.Add(Name + ".job");
            }
        }
    }

    /// <summary>
    /// Two empty subclasses exist only to give the trace two distinguishable names.
    /// </summary>
    private sealed class First : Recorder;
    private sealed class Second : Recorder;

    [Fact]
    public void A_frame_runs_start_update_jobs_requests_work_queue_then_the_stages_in_order()
    {
        var rt = _host.Runtime;
        rt.AddFrameStage(new Stage("draw", 20));
        // Added after "draw" but with a lower Order, so it runs earlier; "ui-late" has the same
        // Order and keeps its place behind "ui".
        rt.AddFrameStage(new Stage("ui", 10));
        rt.AddFrameStage(new Stage("ui-late", 10));
        _host.Load(new StartScene().With<First>().With<Second>());
        _host.WritePackaged("a.txt", [1]);
        var req = rt.Requests.Get("a.txt");
        rt.WorkQueue.Post(() => Trace.Add("queue:request-done=" + req.IsDone));
        // Awake has already run by the time Load returns, before any frame.
        Assert.Equal(["First.Awake", "Second.Awake"], Trace);
        Trace.Clear();

        _host.Step();
        // The jobs do not resume in the frame that started them. The queued action sees the
        // request as done, which shows that requests are polled before the work queue is drained.
        Assert.Equal(["First.Start", "First.job-first", "Second.Start", "Second.job-first", "First.Update", "Second.Update",
            "queue:request-done=True", "ui", "ui-late", "draw"], Trace);

        Trace.Clear();
        _host.Step();
        // From the second frame on, jobs resume after all the updates.
        Assert.Equal(["First.Update", "Second.Update", "First.job", "Second.job", "ui", "ui-late", "draw"], Trace);
    }

    private sealed class Singleton : SceneObject
    {
        public static Singleton? Inst;
        public int Updates;
        protected internal override void Awake()
        {
            // Returning here matters: the copy must neither replace Inst nor mark itself to be
            // kept.
            if (Inst != null && Inst != this) { Destroy(); return; }
            Inst = this;
            KeepAcrossScenes();
        }
        protected internal override void Update() => Updates++;
        /// <summary>
        /// Adding 1000 lets one counter show both updates and pauses.
        /// </summary>
        protected internal override void OnPause(bool paused) => Updates += 1000;
    }

    [Fact]
    public void A_second_singleton_destroying_itself_in_awake_gets_no_callbacks_and_the_first_is_kept_across_scenes()
    {
        // The static field may hold an object from an earlier runtime, which would make the new
        // one destroy itself.
        Singleton.Inst = null;
        var scene = new StartScene().With<Singleton>().With<First>();
        _host.Load(scene);
        var first = Singleton.Inst!;
        _host.Step();

        _host.Load(scene);   // loads again: First is replaced, the singleton's copy destroys itself
        var copy = _host.Runtime.Objects.OfType<Singleton>().ToList();
        _host.Step(2);
        _host.Runtime.SetPaused(true);

        Assert.Same(first, Assert.Single(copy));
        // One update before the reload, two after it and one pause: 1 + 2 + 1000 = 1003.
        Assert.Equal(1003, first.Updates);
        Assert.Contains("First.Destroyed", Trace);
        Assert.Single(_host.Runtime.Objects.OfType<First>());
    }

    /// <summary>
    /// Fails in both callbacks; an exception in Awake does not stop its updates, so the counter
    /// still reaches 2.
    /// </summary>
    private sealed class Thrower : SceneObject
    {
        public int Updates;
        protected internal override void Awake() => throw new InvalidOperationException("awake boom");
        protected internal override void Update() { Updates++; throw new InvalidOperationException("update boom"); }
    }

    [Fact]
    public void A_throwing_callback_or_stage_is_logged_and_the_frame_goes_on()
    {
        var t = _host.Runtime.Create<Thrower>();
        _host.Runtime.Create<First>();
        _host.Runtime.AddFrameStage(new ThrowingStage());
        // Order 1 puts this stage behind the throwing one at 0, so its trace shows that the frame
        // carried on.
        _host.Runtime.AddFrameStage(new Stage("after", 1));

        _host.Step(2);

        Assert.Equal(2, t.Updates);
        Assert.Equal(2, Trace.Count(x => x == "First.Update"));
        Assert.Equal(2, Trace.Count(x => x == "after"));
        Assert.True(_host.Log.Contains(LogKind.Exception, "awake boom"));
        Assert.True(_host.Log.Contains(LogKind.Exception, "update boom"));
        Assert.True(_host.Log.Contains(LogKind.Exception, "stage boom"));
    }

    private sealed class ThrowingStage : IFrameStage
    {
        public int Order => 0;
        public void RunFrame(Runtime rt) => throw new InvalidOperationException("stage boom");
    }

    [Fact]
    public void Pause_stops_game_time_keeps_real_time_and_fires_the_pause_callbacks()
    {
        _host.Runtime.Create<First>();
        var clock = _host.Clock;
        _host.Step(60);
        _host.Runtime.SetPaused(true);
        _host.Runtime.SetPaused(true);   // no second callback
        _host.Step(30);
        // Sixty default steps make one second. The thirty paused steps add half a second to real
        // time only, giving 1.0 and 1.5.
        Assert.Equal(1.0, clock.Time, 6);
        Assert.Equal(1.5, clock.RealTimeSinceStartup, 6);
        Assert.Equal(0f, clock.DeltaTime);
        _host.Runtime.SetPaused(false);
        _host.Step();
        Assert.Equal(["First.Pause:True", "First.Pause:False"], Trace.Where(x => x.Contains("Pause")));
        Assert.True(clock.DeltaTime > 0);
    }

    /// <summary>
    /// A negative scale acts like 0: game time stands still and does not run backwards.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 0.5)]
    [InlineData(0f, 0.0)]
    [InlineData(-3f, 0.0)]
    public void Frame_time_follows_the_time_scale(float scale, double expectedGameSeconds)
    {
        _host.Clock.TimeScale = scale;
        _host.Step(60);
        Assert.Equal(expectedGameSeconds, _host.Clock.Time, 5);
        Assert.Equal(1.0, _host.Clock.RealTimeSinceStartup, 5);
    }

    private sealed class Fixed : SceneObject
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void The_fixed_step_callback_runs_once_per_step_of_game_time()
    {
        var f = _host.Runtime.Create<Fixed>();
        _host.Clock.FixedDeltaTime = 0.02f;
        _host.Step(60);                       // one second of game time
        // One second of game time divided by 0.02 gives 50 steps.
        Assert.Equal(50, f.Steps);
        _host.Runtime.SetPaused(true);
        _host.Step(60);
        Assert.Equal(50, f.Steps);
        _host.Runtime.SetPaused(false);
        // Ten seconds would call for 500 steps of 0.02, but the clock's limit per frame caps the
        // number.
        _host.Step(1, dt: 10);                // a stall does not turn into hundreds of steps
        Assert.Equal(50 + _host.Clock.MaxFixedStepsPerFrame, f.Steps);
    }

    [Fact]
    public void Quit_calls_on_quit_once()
    {
        _host.Runtime.Create<First>();
        _host.Runtime.Quit();
        // The second call must not fire the callback again.
        _host.Runtime.Quit();
        Assert.Single(Trace, "First.Quit");
    }

    [Fact]
    public void Open_url_and_vibration_reach_the_platform_with_a_log_line()
    {
        _host.Runtime.OpenUrl("mailto:a@b.c?subject=x");
        _host.Runtime.Vibrate();
        // The headless platform only records the URL and counts vibrations, so nothing is opened.
        Assert.Equal(["mailto:a@b.c?subject=x"], _host.Platform.OpenedUrls);
        Assert.Equal(1, _host.Platform.Vibrations);
        Assert.True(_host.Log.Contains("@Platform open url mailto:a@b.c?subject=x"));
        Assert.True(_host.Log.Contains("@Platform vibrate"));
    }
}
