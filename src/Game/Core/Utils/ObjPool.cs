namespace FindDiff;

/// <summary>A last-in first-out pool: objects come back reset, or new from the factory. Nothing uses it.</summary>
public sealed class ObjPool<T>
{
    private readonly Stack<T> stack = new();
    private readonly Func<T> funNew;
    private readonly Action<T>? actReset;

    public ObjPool(Func<T> funNew, Action<T>? actReset)
    {
        ArgumentNullException.ThrowIfNull(funNew);
        this.funNew = funNew;
        this.actReset = actReset;
    }

    public T Get()
    {
        if (stack.Count == 0) return funNew();
        var o = stack.Pop();
        actReset?.Invoke(o);
        return o;
    }

    public void Store(T obj) => stack.Push(obj);

    public Stack<T> GetAll() => stack;

    public void Clear() => stack.Clear();
}
