namespace FindDiff;

/// <summary>
/// Base of models that raise their own events. Unlike the bus, a listener is held at most once
/// per event: adding it again moves it to the end of the chain.
/// </summary>
public class ModelBase : IDisposable
{
    private readonly Dictionary<Enum, Action<object?>> _list = new();

    public void AddListener(Enum modelEvent, Action<object?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_list.TryGetValue(modelEvent, out var chain))
        {
            var rest = chain - listener;
            _list[modelEvent] = rest == null ? listener : rest + listener;
        }
        else _list[modelEvent] = listener;
    }

    public void RemoveListener(Enum modelEvent, Action<object?> listener)
    {
        if (listener == null || !_list.TryGetValue(modelEvent, out var chain)) return;
        var rest = chain - listener;
        if (rest == null) _list.Remove(modelEvent);
        else _list[modelEvent] = rest;
    }

    public void SendEvent(Enum modelEvent, object? param)
    {
        if (_list.TryGetValue(modelEvent, out var chain)) chain(param);
    }

    public void ClearAllEventListener() => _list.Clear();

    public virtual void Dispose()
    {
        ClearAllEventListener();
        GC.SuppressFinalize(this);
    }
}
