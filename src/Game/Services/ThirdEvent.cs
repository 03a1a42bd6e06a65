namespace FindDiff;

/// <summary>
/// Hands SDK reports to their listeners on the main thread: the sender (any thread) posts an
/// action through the main-thread poster, and the listener chain is looked up only when that
/// action runs. Events sent before the poster is set are dropped.
/// </summary>
public sealed class ThirdEvent
{
    public static ThirdEvent inst { get; private set; } = new();

    // Registrations and lookups happen on the main thread only.
    private readonly Dictionary<THIRD_EVENT_TYPE, Action<object?>> _list = new();
    private volatile ThirdEventMainThread? _eventMainThread;

    public bool hasPoster => _eventMainThread != null;

    /// <summary>Keeps the first poster given; later ones are ignored.</summary>
    public void Init(ThirdEventMainThread mainThread) => _eventMainThread ??= mainThread;

    public void AddListener(THIRD_EVENT_TYPE eventType, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _list[eventType] = _list.TryGetValue(eventType, out var chain) ? (chain - listener) + listener : listener;
    }

    public void RemoveListener(THIRD_EVENT_TYPE eventType, Action<object?> listener)
    {
        if (listener == null || !_list.TryGetValue(eventType, out var chain)) return;
        var rest = chain - listener;
        if (rest == null) _list.Remove(eventType);
        else _list[eventType] = rest;
    }

    /// <summary>Callable from any thread.</summary>
    public void SendEvent(THIRD_EVENT_TYPE eventType, object? param)
    {
        var poster = _eventMainThread;
        if (poster == null) return;
        poster(() =>
        {
            if (_list.TryGetValue(eventType, out var chain)) chain(param);
        });
    }

    internal static void ResetAll() => inst = new ThirdEvent();
}
