namespace FindDiff;

/// <summary>
/// Delayed and repeating callbacks counted down by the frame time. <see cref="Core"/> ticks it
/// once a frame. A timer fires at most once per frame; due callbacks run after the scan, in
/// scan order, so callbacks may add and remove timers freely. Main thread only.
/// </summary>
public static class TimeManager
{
    // The standard dictionary scans in insertion order and refills the most recently freed
    // slot first; the firing order of timers follows from that.
    private static readonly Dictionary<uint, TimerStruct> _dicTimer = new();
    private static readonly List<uint> _removeList = new();
    private static readonly List<Action> _callList = new();
    private static float _playingTime;
    private static uint _timeId;

    public static int Count => _dicTimer.Count;

    public static uint Add(float interval, Action callBack, int repeatCount, object? target)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        var id = ++_timeId;
        _dicTimer[id] = new TimerStruct
        {
            timerId = id, timerDelay = interval, callBack = callBack, repeatCount = repeatCount,
            target = target, curTime = interval,
        };
        return id;
    }

    public static uint Add(float delaySecond, Action callBack, bool isLoop, object? target) =>
        Add(delaySecond, callBack, isLoop ? 0 : 1, target);

    /// <summary>A one-shot that fires in the next frame with a non-zero frame time.</summary>
    public static uint CallLater(Action callback, object? target) => Add(0.001f, callback, 1, target);

    /// <summary>
    /// Removes the timers of a callback: all of them, or only the last match in scan order.
    /// Returns how many matched (not how many were removed).
    /// </summary>
    public static int Remove(Action callback, bool removeAll)
    {
        if (callback == null) return 0;
        var matches = 0;
        uint last = 0;
        List<uint>? all = removeAll ? new List<uint>() : null;
        foreach (var (id, t) in _dicTimer)
        {
            if (!t.callBack.Equals(callback)) continue;
            matches++;
            last = id;
            all?.Add(id);
        }
        if (matches == 0) return 0;
        if (all != null) foreach (var id in all) _dicTimer.Remove(id);
        else _dicTimer.Remove(last);
        return matches;
    }

    public static void Remove(uint timerId) => _dicTimer.Remove(timerId);

    public static void Remove(object? target)
    {
        if (target == null) return;
        var ids = new List<uint>();
        foreach (var (id, t) in _dicTimer) if (ReferenceEquals(t.target, target)) ids.Add(id);
        foreach (var id in ids) _dicTimer.Remove(id);
    }

    public static void ClearInvoke() => _dicTimer.Clear();

    public static float GetPlayingTime() => _playingTime;

    public static void Update(float _deltaTime)
    {
        if (_deltaTime == 0f) return;
        _playingTime += _deltaTime;
        _removeList.Clear();
        _callList.Clear();
        foreach (var t in _dicTimer.Values)
        {
            t.curTime -= _deltaTime;
            if (t.curTime > 0f) continue;
            _callList.Add(t.callBack);
            if (t.repeatCount > 0 && --t.repeatCount == 0)
            {
                _removeList.Add(t.timerId);
                continue;
            }
            t.curTime += t.timerDelay;
            if (t.curTime < 0f) t.curTime = 0f;
        }
        foreach (var id in _removeList) _dicTimer.Remove(id);
        // A callback may tick nothing, but it may add timers: take a copy so the lists are free again.
        var calls = _callList.ToArray();
        _callList.Clear();
        foreach (var cb in calls)
        {
            try { cb(); }
            catch (Exception e)
            {
                Remove(cb, true);
                GameLog.Error("@TimeManager timer callback threw, its timers are removed", e);
            }
        }
    }

    /// <summary>Back to the state of a fresh process (tests).</summary>
    internal static void ResetAll()
    {
        _dicTimer.Clear();
        _playingTime = 0;
        _timeId = 0;
    }
}
