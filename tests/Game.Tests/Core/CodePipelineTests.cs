/*
 * Checks how CodePipeline shares its queue of actions out over steps under a time budget. The
 * constructor swaps the pipeline's clock for one that reads _now, and an action made by Work moves
 * _now forward as it runs, so costs are exact and nothing has to wait. A typical test calls Init,
 * pushes actions and calls Frame, which runs one step; _ran then shows what ran and in which
 * order.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class CodePipelineTests : IDisposable
{
    private readonly GameHost _host = new();
    private double _now;
    private readonly List<string> _ran = new();

    public CodePipelineTests()
    {
        CodePipeline.realTimeNow = () => _now;
        _host.Runtime.Create<FindDiff.Core>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>An action that "takes" the given milliseconds of real time.</summary>
    private Action Work(string name, double ms) => () => { _ran.Add(name); _now += ms / 1000.0; };

    [Fact]
    public void Init_runs_one_step_at_once_and_later_calls_do_nothing()
    {
        CodePipeline.Push4Invoke(Work("early", 1));
        CodePipeline.Init();
        Assert.Equal(["early"], _ran);
        CodePipeline.Init();
        _host.Frame();
        Assert.Equal(["early"], _ran);
    }

    [Fact]
    public void Init_before_core_is_an_ordering_error()
    {
        // The constructor has created Core, so it is destroyed here to reach the state in which
        // Init must throw.
        _host.Runtime.Find<FindDiff.Core>()!.Destroy();
        Assert.Throws<InvalidOperationException>(CodePipeline.Init);
    }

    /// <summary>
    /// The last row pins the limit: with 16 ms spent the next action waits for the next frame,
    /// while with 15.9 ms spent one more still runs. For 1, 30, 1, 1 the second action starts at 1
    /// ms and ends at 31 ms, so the third waits and the steps hold two and two.
    /// </summary>
    [Theory]
    // Three of 10 ms: the check before the third finds 20 ms spent.
    [InlineData(new[] { 10.0, 10.0, 10.0 }, new[] { 2, 1 })]
    // A slow first action still runs, and ends its step.
    [InlineData(new[] { 30.0, 1.0, 1.0 }, new[] { 1, 2 })]
    [InlineData(new[] { 1.0, 30.0, 1.0, 1.0 }, new[] { 2, 2 })]
    [InlineData(new[] { 16.0, 15.9, 0.0 }, new[] { 1, 2 })]
    public void The_budget_splits_actions_into_steps(double[] costs, int[] perStep)
    {
        CodePipeline.Init();
        for (var i = 0; i < costs.Length; i++) CodePipeline.Push4Invoke(Work("a" + i, costs[i]));
        var got = new List<int>();
        for (var f = 0; f < perStep.Length; f++)
        {
            var before = _ran.Count;
            _host.Frame();
            got.Add(_ran.Count - before);
        }
        Assert.Equal(perStep, got);
        Assert.Equal(Enumerable.Range(0, costs.Length).Select(i => "a" + i), _ran);
    }

    [Fact]
    public void On_the_engine_clock_every_queued_action_of_a_step_runs()
    {
        // Work moves only _now, which the engine clock does not read, so the 4 times 30 ms claimed
        // below use up no budget.
        CodePipeline.UseEngineClock();
        CodePipeline.Init();
        for (var i = 0; i < 4; i++) CodePipeline.Push4Invoke(Work("a" + i, 30));
        _host.Frame();
        Assert.Equal(4, _ran.Count);
        Assert.Equal(_host.Runtime.Clock.RealTimeSinceStartup, CodePipeline.realTimeNow());
    }

    [Fact]
    public void An_action_pushed_by_a_running_action_runs_in_the_same_step_when_the_budget_allows()
    {
        CodePipeline.Init();
        // The outer action takes no time, so the budget is still whole when the inner one joins
        // the queue in the middle of the step.
        CodePipeline.Push4Invoke(() => { _ran.Add("outer"); CodePipeline.Push4Invoke(Work("inner", 1)); });
        _host.Frame();
        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void A_throwing_action_is_logged_and_the_next_one_still_runs()
    {
        CodePipeline.Init();
        CodePipeline.Push4Invoke(() => throw new InvalidOperationException("bad step"));
        CodePipeline.Push4Invoke(Work("after", 1));
        _host.Frame();
        Assert.Equal(["after"], _ran);
        Assert.Equal(1, _host.Count(LogKind.Error, "bad step"));
        // A second frame shows that a throw does not stop later steps either.
        CodePipeline.Push4Invoke(Work("later", 1));
        _host.Frame();
        Assert.Equal(["after", "later"], _ran);
    }

    [Fact]
    public void The_step_runs_after_the_frames_per_frame_callbacks()
    {
        CodePipeline.Init();
        var probe = _host.Runtime.Create<Probe>();
        // Work pushed during Update can run in this same frame only if the pipeline's step comes
        // after the Update callbacks.
        probe.OnUpdate = () => CodePipeline.Push4Invoke(Work("pushed-in-update", 0));
        _host.Frame();
        Assert.Equal(["pushed-in-update"], _ran);
    }

    private sealed class Probe : SceneObject
    {
        public Action? OnUpdate;
        /// <summary>
        /// Cleared after its first call, so the probe pushes once however many frames follow.
        /// </summary>
        protected override void Update() { OnUpdate?.Invoke(); OnUpdate = null; }
    }
}
