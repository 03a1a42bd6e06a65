/*
 * Measures elapsed game time per id, leaving out paused spans. CreateTimeCounter hands out an id,
 * TimeStart stamps it, TimePause and TimeContinue bracket each break, and GetTime can be read
 * while running or paused. An endTime of 0 means the counter is running.
 */
using Engine;

namespace FindDiff;

/// <summary>Pausable stopwatches over game time, by id. Nothing uses them.</summary>
public sealed class ActiveTimeCounter
{
    public static readonly ActiveTimeCounter inst = new();

    private uint _timeId;
    private readonly Dictionary<uint, TimeCounter> _dicTimeCounter = new();

    public sealed class TimeCounter
    {
        public float startTime;
        public float endTime;
        public float pauseTime;
    }

    private static float Now => (float)Runtime.Current.Clock.Time;

    public uint CreateTimeCounter()
    {
        var id = ++_timeId;
        _dicTimeCounter[id] = new TimeCounter();
        return id;
    }

    public void RemoveTimeCounter(uint timeId) => _dicTimeCounter.Remove(timeId);

    public void TimeStart(uint timeId)
    {
        if (!_dicTimeCounter.TryGetValue(timeId, out var c)) return;
        c.startTime = Now;
        c.endTime = 0;
        c.pauseTime = 0;
    }

    /// <summary>
    /// A repeated pause keeps the first stamp, so the break is measured from where it began.
    /// </summary>
    public void TimePause(uint timeId)
    {
        if (_dicTimeCounter.TryGetValue(timeId, out var c) && c.endTime == 0) c.endTime = Now;
    }

    public void TimeContinue(uint timeId)
    {
        if (!_dicTimeCounter.TryGetValue(timeId, out var c) || c.endTime == 0) return;
        c.pauseTime += Now - c.endTime;
        c.endTime = 0;
    }

    /// <summary>Seconds counted, pauses left out; 0 for an unknown id.</summary>
    public float GetTime(uint timeId)
    {
        if (!_dicTimeCounter.TryGetValue(timeId, out var c)) return 0;
        // Started at 10, paused at 15, continued at 18 and read at 20 gives 20 - 10 - 3 = 7.
        // During a pause the stamp replaces Now, so the value stands still.
        return (c.endTime != 0 ? c.endTime : Now) - c.startTime - c.pauseTime;
    }

    internal void ResetForTests()
    {
        _timeId = 0;
        _dicTimeCounter.Clear();
    }
}
