using System.Collections;

namespace Engine;

/// <summary>Yield this from a job to wait until <see cref="Until"/> returns true.</summary>
public sealed class WaitUntil(Func<bool> until)
{
    public Func<bool> Until { get; } = until;
}

/// <summary>Yield this from a job to wait for a number of seconds of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a job to wait for a number of seconds of real time (runs on through pauses).</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Anything a job may yield to wait on (a request, a resource load, another job).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A running job; yield it from another job to wait for its end.</summary>
public sealed class JobHandle : IWaitable
{
    internal JobHandle(SceneObject owner, IEnumerator routine) { Owner = owner; Routine = routine; }
    internal SceneObject Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal IEnumerator Routine { get; }
    internal object? Waiting;
    internal double WaitUntilTime;
    internal long SteppedFrame = -1;
    public bool IsRunning { get; internal set; } = true;
    public bool IsDone => !IsRunning;
}

/// <summary>
/// Runs stepwise jobs: each job advances one step per frame after the per-frame callbacks.
/// A job may yield null (next frame), a <see cref="WaitUntil"/>, a <see cref="WaitSeconds"/>,
/// a <see cref="WaitRealSeconds"/>, an <see cref="IWaitable"/>, a <see cref="Task"/>, or another
/// enumerator (run as a nested job; the outer one goes on when it ends). A job that throws is
/// logged and stopped; a job of a destroyed object stops.
/// </summary>
public sealed class JobRunner
{
    private readonly Runtime _rt;
    private readonly List<JobHandle> _jobs = new();
    private readonly List<JobHandle> _step = new();

    internal JobRunner(Runtime rt) => _rt = rt;

    public int Count => _jobs.Count;

    /// <summary>Starts a job and runs its first step at once.</summary>
    public JobHandle Start(SceneObject owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        var h = new JobHandle(owner, routine);
        if (owner.IsDestroyed) { h.IsRunning = false; return h; }
        h.Stack.Push(routine);
        _jobs.Add(h);
        Step(h);
        return h;
    }

    public void Stop(JobHandle h)
    {
        if (!h.IsRunning) return;
        h.IsRunning = false;
        _jobs.Remove(h);
    }

    public void StopAll(SceneObject owner)
    {
        foreach (var j in _jobs.Where(j => j.Owner == owner).ToList()) Stop(j);
    }

    internal void Tick()
    {
        _step.Clear();
        _step.AddRange(_jobs);
        var frame = _rt.Clock.FrameCount;
        foreach (var h in _step)
        {
            if (!h.IsRunning) continue;
            if (h.Owner.IsDestroyed) { Stop(h); continue; }
            // A job started (or stepped) earlier in this frame, e.g. from Update, waits for the next one.
            if (h.SteppedFrame == frame) continue;
            bool ready;
            try { ready = Ready(h); }
            catch (Exception e)
            {
                _rt.Log.Exception(e, $"@JobRunner wait condition of a job of {h.Owner.Name} threw");
                Stop(h);
                continue;
            }
            if (ready) Step(h);
        }
        _step.Clear();
    }

    private bool Ready(JobHandle h) => h.Waiting switch
    {
        null => true,
        WaitUntil w => w.Until(),
        WaitSeconds or WaitRealSeconds => (h.Waiting is WaitSeconds ? _rt.Clock.Time : _rt.Clock.RealTimeSinceStartup) >= h.WaitUntilTime,
        IWaitable w => w.IsDone,
        Task t => t.IsCompleted,
        _ => true,
    };

    private void Step(JobHandle h)
    {
        h.Waiting = null;
        h.SteppedFrame = _rt.Clock.FrameCount;
        while (h.IsRunning && h.Stack.Count > 0)
        {
            var top = h.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                _rt.Log.Exception(e, $"@JobRunner job of {h.Owner.Name} threw");
                Stop(h);
                return;
            }
            if (!h.IsRunning) return;
            if (!more) { h.Stack.Pop(); continue; }
            var y = top.Current;
            if (y is IEnumerator nested) { h.Stack.Push(nested); continue; }
            if (y is WaitSeconds ws) h.WaitUntilTime = _rt.Clock.Time + ws.Seconds;
            else if (y is WaitRealSeconds wr) h.WaitUntilTime = _rt.Clock.RealTimeSinceStartup + wr.Seconds;
            h.Waiting = y;
            return;
        }
        if (h.Stack.Count == 0) Stop(h);
    }
}
