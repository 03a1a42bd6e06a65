namespace FindDiff;

/// <summary>
/// The process-wide synchronous event bus: one listener chain per event id. The same listener
/// may be added twice (it is then called twice); a removal takes out one registration.
/// Main thread only.
/// </summary>
public static class Message
{
    // A multicast delegate per id: it is immutable, so a Send walks the chain as it was when
    // the Send began, whatever its listeners add or remove meanwhile.
    private static readonly Dictionary<Enum, Action<object?>> _list = new();

    public static void AddListener(Enum type, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _list[type] = _list.TryGetValue(type, out var chain) ? chain + listener : listener;
    }

    /// <summary>Removes the last registration equal to the listener; an empty chain drops its entry.</summary>
    public static void RemoveListener(Enum type, Action<object?> listener)
    {
        if (listener == null || !_list.TryGetValue(type, out var chain)) return;
        var rest = chain - listener;
        if (rest == null) _list.Remove(type);
        else _list[type] = rest;
    }

    /// <summary>Calls every listener of the type at once, in registration order. A throwing listener stops the send.</summary>
    public static void Send(Enum type, object? param)
    {
        if (_list.TryGetValue(type, out var chain)) chain(param);
    }

    /// <summary>True when the type has at least one listener.</summary>
    public static bool HasListener(Enum type) => _list.ContainsKey(type);

    internal static void ClearAll() => _list.Clear();
}
