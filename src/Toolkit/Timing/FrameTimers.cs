namespace Toolkit;

/// <summary>
/// Frame timers keyed by their callback (method and target): adding the same callback again
/// re-arms it instead of adding a second timer. They advance on the engine clock in the UI update;
/// a callback that throws is logged and removed.
/// </summary>
public static class FrameTimers
{
    private sealed class Entry
    {
        public Delegate Callback = null!;
        public float Interval, Elapsed;
        public int Repeat, Count;
        public object? Param;
        public bool Removed;
    }

    private static readonly Dictionary<Delegate, Entry> ByCallback = new();
    private static readonly List<Entry> Order = new();
    private static readonly List<Entry> Snapshot = new();
    private static readonly Stack<Entry> Free = new();

    public static int Count => ByCallback.Count;

    /// <summary>Calls <paramref name="callback"/> every <paramref name="interval"/> seconds, <paramref name="repeat"/> times (0 = until removed).</summary>
    public static void Add(float interval, int repeat, Action<object?> callback, object? param = null) => AddDelegate(interval, repeat, callback, param);
    public static void Add(float interval, int repeat, Action callback) => AddDelegate(interval, repeat, callback, null);
    public static void CallLater(float delay, Action<object?> callback, object? param = null) => AddDelegate(delay, 1, callback, param);
    public static void CallLater(float delay, Action callback) => AddDelegate(delay, 1, callback, null);
    public static bool Exists(Delegate callback) => ByCallback.ContainsKey(callback);

    public static void Remove(Action<object?> callback) => RemoveDelegate(callback);
    public static void Remove(Action callback) => RemoveDelegate(callback);

    /// <summary>Removes every timer whose callback belongs to <paramref name="owner"/> (done when an object is disposed).</summary>
    public static void RemoveOwner(object owner)
    {
        if (ByCallback.Count == 0) return;
        List<Delegate>? hit = null;
        foreach (var d in ByCallback.Keys) if (ReferenceEquals(d.Target, owner)) (hit ??= new()).Add(d);
        if (hit != null) foreach (var d in hit) RemoveDelegate(d);
    }

    public static void Clear()
    {
        foreach (var e in Order) e.Removed = true;
        ByCallback.Clear();
        Order.Clear();
    }

    private static void AddDelegate(float interval, int repeat, Delegate callback, object? param)
    {
        ArgumentNullException.ThrowIfNull(callback);
        UiSystem.EnsureAttached();
        if (ByCallback.TryGetValue(callback, out var e))
        {
            e.Interval = interval; e.Repeat = repeat; e.Param = param; e.Elapsed = 0; e.Count = 0;
            return;
        }
        e = Free.Count > 0 ? Free.Pop() : new Entry();
        e.Callback = callback; e.Interval = interval; e.Repeat = repeat; e.Param = param; e.Elapsed = 0; e.Count = 0; e.Removed = false;
        ByCallback[callback] = e;
        Order.Add(e);
    }

    private static void RemoveDelegate(Delegate callback)
    {
        if (!ByCallback.Remove(callback, out var e)) return;
        e.Removed = true;
        Order.Remove(e);
    }

    /// <summary>Advances every timer by <paramref name="dt"/>; each due timer fires once this frame.</summary>
    internal static void Tick(float dt)
    {
        if (Order.Count == 0) return;
        Snapshot.Clear();
        Snapshot.AddRange(Order);
        foreach (var e in Snapshot)
        {
            if (e.Removed) continue;
            e.Elapsed += dt;
            if (e.Elapsed < e.Interval) continue;
            e.Elapsed = e.Interval > 0 ? e.Elapsed % e.Interval : 0;
            e.Count++;
            var cb = e.Callback;
            var param = e.Param;
            if (e.Repeat > 0 && e.Count >= e.Repeat) RemoveDelegate(cb);
            try
            {
                if (cb is Action<object?> a) a(param);
                else ((Action)cb)();
            }
            catch (Exception ex)
            {
                UiLog.Exception(ex, "@FrameTimers callback threw and was removed");
                RemoveDelegate(cb);
            }
        }
        foreach (var e in Snapshot) if (e.Removed && !ByCallback.ContainsKey(e.Callback)) { e.Callback = null!; e.Param = null; Free.Push(e); }
        Snapshot.Clear();
    }
}
