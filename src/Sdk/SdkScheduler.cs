using System.Collections.Concurrent;
using Engine;

namespace Sdk;

/// <summary>
/// Timed SDK answers. Work is due on the engine's real-time clock and runs on a worker thread of
/// its own when <see cref="Pump"/> is called (once a frame, by the SDK's frame stage), so answers
/// never run inside the call that caused them, arrive on another thread as real SDKs' do, and a
/// scripted run with a fixed frame time is the same every time.
/// </summary>
public sealed class SdkScheduler : IDisposable
{
    /// <summary>How long a pump waits for its answers before it logs that they are slow (and waits on).</summary>
    public static readonly TimeSpan SlowAfter = TimeSpan.FromSeconds(5);

    private readonly Func<double> _now;
    private readonly Action<Exception>? _onError;
    private readonly Func<ManualResetEventSlim, TimeSpan, bool> _wait;
    private readonly object _gate = new();
    private readonly List<Item> _items = new();
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;
    private long _seq;

    private readonly record struct Item(double Due, long Seq, Action Action);

    private static int _workersStarted;
    /// <summary>Worker threads started in this process (tests check that none leak).</summary>
    internal static int WorkersStarted => Volatile.Read(ref _workersStarted);

    /// <param name="wait">Waits for a pump's answers up to a time and tells whether they ended (tests replace the wall clock here).</param>
    public SdkScheduler(Func<double> now, Action<Exception>? onError = null, Func<ManualResetEventSlim, TimeSpan, bool>? wait = null)
    {
        _now = now;
        _onError = onError;
        _wait = wait ?? ((done, limit) => done.Wait(limit));
        _thread = new Thread(WorkerLoop) { IsBackground = true, Name = "sdk-worker" };
        _thread.Start();
        Interlocked.Increment(ref _workersStarted);
    }

    /// <summary>The seconds the scheduler runs on (the engine's real time).</summary>
    public double Now => _now();

    public int Pending { get { lock (_gate) return _items.Count; } }

    public bool IsWorkerThread => Thread.CurrentThread == _thread;

    public int WorkerThreadId => _thread.ManagedThreadId;

    /// <summary>Runs <paramref name="action"/> on the worker once <paramref name="seconds"/> have passed (0: at the next pump). Any thread.</summary>
    public void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (double.IsNaN(seconds) || seconds < 0) seconds = 0;
        lock (_gate) _items.Add(new Item(_now() + seconds, _seq++, action));
    }

    /// <summary>
    /// Runs every due item on the worker thread, earliest first and in posting order for equal
    /// times, and waits for them; items that become due while running (0-second follow-ups)
    /// run in the same pump. Answers touch game-side state, so the main thread never runs on
    /// beside them: answers still running after <see cref="SlowAfter"/> are reported as an
    /// error, again after each further wait, and waited for.
    /// </summary>
    public void Pump()
    {
        for (var round = 0; round < 64; round++)
        {
            var batch = TakeDue();
            if (batch.Count == 0) return;
            var done = new ManualResetEventSlim();
            _work.Add(() =>
            {
                try
                {
                    foreach (var a in batch)
                    {
                        try { a(); }
                        catch (Exception e) { _onError?.Invoke(e); }
                    }
                }
                finally { done.Set(); }
            });
            for (var waits = 1; !_wait(done, SlowAfter); waits++)
                _onError?.Invoke(new SlowAnswersException(SlowAfter * waits));
            done.Dispose();
        }
    }

    private List<Action> TakeDue()
    {
        var now = _now();
        lock (_gate)
        {
            var due = _items.Where(i => i.Due <= now).OrderBy(i => i.Due).ThenBy(i => i.Seq).ToList();
            foreach (var d in due) _items.Remove(d);
            return due.Select(d => d.Action).ToList();
        }
    }

    private void WorkerLoop()
    {
        try { foreach (var a in _work.GetConsumingEnumerable()) a(); }
        catch (ObjectDisposedException) { }
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        lock (_gate) _items.Clear();
    }

    /// <summary>Reported while a pump still waits for its answers.</summary>
    public sealed class SlowAnswersException(TimeSpan waited) : TimeoutException(FormattableString.Invariant(
        $"SDK answers still running after {waited.TotalSeconds:0} s; the frame waits for them"));

    /// <summary>An error handler that writes to the engine log.</summary>
    public static Action<Exception> LogTo(Log log) => e =>
    {
        if (e is SlowAnswersException) log.Error("@SdkScheduler " + e.Message);
        else log.Exception(e, "@SdkScheduler answer threw");
    };
}
