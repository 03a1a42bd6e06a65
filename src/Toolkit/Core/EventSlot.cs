namespace Toolkit;

/// <summary>
/// A named event with an ordered list of handlers. Adding a handler that is already there does
/// nothing, so code may add the same handler on every show.
/// </summary>
public sealed class EventSlot
{
    private Delegate[] _handlers = [];
    private static readonly Stack<UiEventArgs> Pool = new();

    public EventSlot(string name, Visual? owner = null) { Name = name; Owner = owner; }

    public string Name { get; }
    public Visual? Owner { get; }
    public bool IsEmpty => _handlers.Length == 0;
    public int Count => _handlers.Length;

    public void Add(Action<UiEventArgs> handler) => AddDelegate(handler);
    public void Add(Action handler) => AddDelegate(handler);
    public void Remove(Action<UiEventArgs> handler) => RemoveDelegate(handler);
    public void Remove(Action handler) => RemoveDelegate(handler);
    public bool Has(Delegate handler) => Array.IndexOf(_handlers, handler) >= 0 || _handlers.Any(h => h.Equals(handler));
    /// <summary>Replaces every handler by this one.</summary>
    public void Set(Action<UiEventArgs> handler) { _handlers = [handler]; }
    public void Clear() => _handlers = [];

    private void AddDelegate(Delegate d)
    {
        foreach (var h in _handlers) if (h.Equals(d)) return;
        var n = new Delegate[_handlers.Length + 1];
        _handlers.CopyTo(n, 0);
        n[^1] = d;
        _handlers = n;
    }

    private void RemoveDelegate(Delegate d)
    {
        var i = Array.FindIndex(_handlers, h => h.Equals(d));
        if (i < 0) return;
        var n = new Delegate[_handlers.Length - 1];
        Array.Copy(_handlers, 0, n, 0, i);
        Array.Copy(_handlers, i + 1, n, i, n.Length - i);
        _handlers = n;
    }

    /// <summary>Calls every handler with a fresh argument object; returns it so the caller can read propagation.</summary>
    public void Call(object? data = null)
    {
        if (_handlers.Length == 0) return;
        var args = Rent().Reset(Name, Owner, UiRoot.HasInstance ? UiRoot.Instance.TouchPosition : default, data);
        try { Invoke(args); }
        finally { Return(args); }
    }

    internal void Invoke(UiEventArgs args)
    {
        var list = _handlers;
        args.Sender = Owner;
        foreach (var h in list)
        {
            try
            {
                if (h is Action<UiEventArgs> a) a(args);
                else ((Action)h)();
            }
            catch (Exception e) { UiLog.Exception(e, "@EventSlot " + Name + " handler threw"); }
        }
    }

    internal static UiEventArgs Rent() => Pool.Count > 0 ? Pool.Pop() : new UiEventArgs();
    internal static void Return(UiEventArgs a) { a.Sender = null; a.Initiator = null; a.Data = null; Pool.Push(a); }
}
