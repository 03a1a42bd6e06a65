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

/// <summary>Anything a job may yield to wait on (a request, a resource load).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

public sealed class JobHandle
{
    internal JobHandle(SceneObject owner, IEnumerator routine) { Owner = owner; Routine = routine; }
    internal SceneObject Owner { get; }
    internal Stack<IEnumerator> Stack { get; } = new();
    internal IEnumerator Routine { get; }
    internal object? Waiting;
    internal double WaitUntilTime;
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>
/// Runs stepwise jobs: each job advances one step per frame after the per-frame callbacks.
/// A job may yield null (next frame), a <see cref="WaitUntil"/>, a <see cref="WaitSeconds"/>,
/// an <see cref="IWaitable"/>, or another enumerator (run as a nested job).
/// </summary>
public sealed class JobRunner
{
    private readonly Runtime _rt;
    private readonly List<JobHandle> _jobs = new();
    private readonly List<JobHandle> _step = new();

    internal JobRunner(Runtime rt) => _rt = rt;

    public int Count => _jobs.Count;

    public JobHandle Start(SceneObject owner, IEnumerator routine)
    {
        var h = new JobHandle(owner, routine);
        h.Stack.Push(routine);
        _jobs.Add(h);
        Step(h);
        return h;
    }

    public void Stop(JobHandle h)
    {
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
        foreach (var h in _step)
        {
            if (!h.IsRunning) continue;
            if (h.Owner.IsDestroyed) { Stop(h); continue; }
            if (!Ready(h)) continue;
            Step(h);
        }
    }

    private bool Ready(JobHandle h) => h.Waiting switch
    {
        null => true,
        WaitUntil w => w.Until(),
        WaitSeconds => _rt.Clock.Time >= h.WaitUntilTime,
        IWaitable w => w.IsDone,
        _ => true,
    };

    private void Step(JobHandle h)
    {
        h.Waiting = null;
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
            if (!more) { h.Stack.Pop(); continue; }
            var y = top.Current;
            if (y is IEnumerator nested) { h.Stack.Push(nested); continue; }
            if (y is WaitSeconds ws) h.WaitUntilTime = _rt.Clock.Time + ws.Seconds;
            h.Waiting = y;
            return;
        }
        if (h.Stack.Count == 0) Stop(h);
    }
}
