using System.Collections;
using System.Diagnostics;
using Engine;

namespace FindDiff;

/// <summary>
/// A first-in first-out queue of actions run once a frame on <see cref="Core"/> under a budget
/// of real time, so heavy start-up work spreads over frames. The first action of a step always
/// runs; the next ones only while less than <see cref="PROCESS_DUR_SEC"/> has passed since the
/// step began. Main thread only.
/// </summary>
public static class CodePipeline
{
    public const float PROCESS_DUR_SEC = 0.016f;
    // The float constant widened to double is a hair above 16 ms; compare against the exact value.
    private const double BUDGET_SEC = 0.016;

    private static readonly List<Action> _lstCallee = new();
    private static double _startSecOnCurTicker;
    private static bool _hasInit;
    private static JobHandle? _job;

    /// <summary>
    /// Seconds of real time, read inside a step to measure the work done. The engine clock only
    /// moves between frames, so this measures the step itself; tests put a fake in.
    /// </summary>
    public static Func<double> realTimeNow = StopwatchSeconds;

    public static int Pending => _lstCallee.Count;

    /// <summary>
    /// Measures the budget on the engine's real-time clock, which stands still inside a frame, so
    /// every queued action of a step runs: a scripted run with a fixed frame time then replays the
    /// same way every time. Normal play keeps the wall-clock budget.
    /// </summary>
    public static void UseEngineClock() => realTimeNow = () => Runtime.Current.Clock.RealTimeSinceStartup;

    /// <summary>Starts the per-frame step on <see cref="Core.inst"/> (one step runs at once). Later calls do nothing.</summary>
    public static void Init()
    {
        if (_hasInit) return;
        var core = Core.inst ?? throw new InvalidOperationException("@CodePipeline Init before Core exists: Core must be created first");
        _hasInit = true;
        _job = core.StartJob(Ticker());
    }

    public static void Push4Invoke(Action callee)
    {
        ArgumentNullException.ThrowIfNull(callee);
        _lstCallee.Add(callee);
    }

    private static IEnumerator Ticker()
    {
        while (true)
        {
            Step();
            yield return null;
        }
    }

    private static void Step()
    {
        _startSecOnCurTicker = realTimeNow();
        while (_lstCallee.Count > 0 && realTimeNow() - _startSecOnCurTicker < BUDGET_SEC)
        {
            var action = _lstCallee[0];
            _lstCallee.RemoveAt(0);
            // One failing action must not stall the boot behind it.
            try { action(); }
            catch (Exception e) { GameLog.Error("@CodePipeline queued action threw", e); }
        }
    }

    private static double StopwatchSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>Back to the state of a fresh process (tests).</summary>
    internal static void ResetAll()
    {
        _lstCallee.Clear();
        _hasInit = false;
        if (_job != null && Runtime.HasCurrent) Runtime.Current.Jobs.Stop(_job);
        _job = null;
        realTimeNow = StopwatchSeconds;
    }
}
