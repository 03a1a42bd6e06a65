using System.Numerics;
using Toolkit;

namespace FindDiff;

/// <summary>
/// The reuse pool of a pooled effect holder: a holder that finished playing waits here, hidden and
/// off the stage, until the next play takes it.
/// </summary>
internal sealed class EffectPool<T>(Func<T?> create, string missing) where T : Panel
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    /// <summary>The oldest waiting holder, shown again, or a new one from the package.</summary>
    public T Fetch()
    {
        if (_items.Count > 0)
        {
            var item = _items[0];
            _items.RemoveAt(0);
            item.Visible = true;
            return item;
        }
        return create() ?? throw new InvalidOperationException(missing);
    }

    public void Recycle(T item)
    {
        item.RemoveFromParent();
        item.Visible = false;
        if (!item.IsDisposed && !_items.Contains(item)) _items.Add(item);
    }

    public void Forget(T item) => _items.Remove(item);

    public void Clear() => _items.Clear();

    /// <summary>Adds the holder at <paramref name="pos"/>: in the holder panel's space, or a global point on the root when none is given.</summary>
    public static void PlaceIn(T item, Vector2 pos, Panel? holder)
    {
        if (holder == null)
        {
            holder = UiRoot.Instance;
            pos = holder.GlobalToLocal(pos);
        }
        holder.AddChild(item);
        item.SetPosition(pos.X, pos.Y);
    }
}
