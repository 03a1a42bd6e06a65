/*
 * Lays out, selects and recycles the entries of a row, column or grid. With real children, adding
 * or removing one leads to Arrange, which positions them and passes the measured size to the
 * scroll pane. After SetVirtual, RefreshVirtual takes over: the scroll pane calls in through
 * ScrollMoved and ViewResized, and the list works out which items are in view, trades children
 * with the pool and renders them again. Selection is held as item indices, apart from the
 * children, so it outlives recycling. Set the layout and the item source before SetVirtual, which
 * takes the scroll direction and item size from them.
 */
using System.Numerics;

namespace Toolkit;

public enum ListLayout { SingleColumn, SingleRow, FlowHorizontal, FlowVertical }
public enum ListSelection { Single, Multiple, None }

/// <summary>
/// A list of items built from a default package item and filled by a renderer callback. In
/// virtual mode only the items in view exist: child index i shows item
/// <see cref="ChildIndexToItemIndex"/>(i), and the renderer runs again as items scroll into view.
/// </summary>
public class ItemList : Panel
{
    /// <summary>
    /// Idle items by address, so that an entry is only reused where the same address is asked for.
    /// </summary>
    private readonly Dictionary<string, Stack<Visual>> _pool = new();
    private readonly HashSet<int> _selected = new();
    /// <summary>
    /// _first is the item index shown by child 0. Setting it to -1 matches no real range and so
    /// forces the next RefreshVirtual to render again.
    /// </summary>
    private int _numItems, _first = -1;
    /// <summary>
    /// _arranging is set while the list itself moves or swaps children, to keep AddChildAt and
    /// RemoveChildAt from starting another Arrange.
    /// </summary>
    private bool _virtual, _arranging;
    /// <summary>
    /// One size shared by all virtual items; positions are computed from it without the item having
    /// to exist.
    /// </summary>
    private Vector2 _itemSize;
    private EventSlot? _onClickItem;
    /// <summary>
    /// Held in a field so that adding and removing the click handler use the same delegate, with
    /// none allocated per child.
    /// </summary>
    private readonly Action<UiEventArgs> _itemClick;

    public ItemList() { _itemClick = OnItemClicked; }

    public ListLayout Layout { get; set; } = ListLayout.SingleColumn;
    public float LineGap { get; set; }
    public float ColumnGap { get; set; }
    /// <summary>Address of the item each entry is built from.</summary>
    public string? DefaultItem { get; set; }
    /// <summary>Called with (item index, item object) to fill an entry.</summary>
    public Action<int, Visual>? ItemRenderer { get; set; }
    /// <summary>Picks the address per item index (null = the default item).</summary>
    public Func<int, string?>? ItemProvider { get; set; }
    public ListSelection SelectionMode { get; set; } = ListSelection.Single;
    /// <summary>Raised with the clicked item as the event data.</summary>
    public EventSlot OnClickItem => _onClickItem ??= new EventSlot("onClickItem", this);
    public bool IsVirtual => _virtual;
    /// <summary>When false (always here), a virtual list brings a scrolled-to item to the start of the view.</summary>
    public bool QuarlinHackIgnoreVirtualScroll2First;

    public int NumItems
    {
        get => _virtual ? _numItems : NumChildren;
        set
        {
            value = Math.Max(0, value);
            // Clearing _first makes even an unchanged count render the visible items again, so
            // assigning NumItems also serves as a refresh.
            if (_virtual) { _numItems = value; _first = -1; RefreshVirtual(); return; }
            while (NumChildren > value) RemoveChildToPool(GetChildAt(NumChildren - 1));
            // Without the break, an item that can't be created would keep this loop running
            // forever.
            while (NumChildren < value) { var v = MakeItem(NumChildren); if (v == null) break; AddChild(v); }
            // The renderer runs for the children that were already there too, not just the new
            // ones.
            if (ItemRenderer != null) for (var i = 0; i < NumChildren; i++) RenderItem(i, GetChildAt(i));
            Arrange();
        }
    }

    /// <summary>Switches to virtual mode (needs the item size of the default item).</summary>
    public void SetVirtual()
    {
        if (_virtual) return;
        _virtual = true;
        // The direction is set on the pane next, so scrolling has to be on by then.
        if (ScrollPane == null) Overflow = Overflow.Scroll;
        ScrollPane!.Direction = Layout is ListLayout.SingleRow or ListLayout.FlowVertical ? ScrollDirection.Horizontal : ScrollDirection.Vertical;
        // Item 0 is built only to be measured, then goes to the pool where the first refresh can
        // pick it up. If none can be built, 100 by 100 is used.
        var probe = MakeItem(0);
        _itemSize = probe == null ? new Vector2(100, 100) : probe.Size;
        if (probe != null) ReturnToPool(probe);
        // Existing children become a plain item count before they are removed; from here on the
        // pool and renderer supply them.
        _numItems = NumChildren;
        RemoveChildren(true);
        RefreshVirtual();
    }

    /// <summary>
    /// With _first at 6, child 2 shows item 8. A negative child index gives -1 rather than an item
    /// before the view.
    /// </summary>
    public int ChildIndexToItemIndex(int childIndex) => _virtual ? (childIndex < 0 ? -1 : _first + childIndex) : childIndex;
    public int ItemIndexToChildIndex(int itemIndex)
    {
        if (!_virtual) return itemIndex;
        var c = itemIndex - _first;
        // An item outside the current range has no child, hence -1: with _first at 6, item 8 gives
        // 2 and item 3 gives -1.
        return c >= 0 && c < NumChildren ? c : -1;
    }

    public Visual? GetFromPool(string? url = null)
    {
        url ??= DefaultItem;
        // Only visibility is restored here. Whatever else the previous use left on the item stays,
        // so the renderer has to set everything that varies between items.
        if (url != null && _pool.TryGetValue(url, out var s) && s.Count > 0) { var v = s.Pop(); v.Visible = true; return v; }
        return url == null ? null : Pack.CreateFromUrl(url);
    }

    public Visual? AddItemFromPool(string? url = null)
    {
        var v = GetFromPool(url);
        if (v != null) AddChild(v);
        return v;
    }

    public void RemoveChildToPool(Visual child)
    {
        RemoveChild(child);
        ReturnToPool(child);
    }

    public void RemoveChildrenToPool() { while (NumChildren > 0) RemoveChildToPool(GetChildAt(NumChildren - 1)); }

    private void ReturnToPool(Visual v)
    {
        // The key must match the address GetFromPool will be asked for, so the item's own source
        // comes first and the default item is the fallback.
        var url = v.SourceItem?.Url ?? DefaultItem ?? "";
        if (!_pool.TryGetValue(url, out var s)) _pool[url] = s = new Stack<Visual>();
        s.Push(v);
    }

    private Visual? MakeItem(int index)
    {
        var url = ItemProvider?.Invoke(index) ?? DefaultItem;
        return GetFromPool(url);
    }

    private void RenderItem(int index, Visual v)
    {
        // PushButton ignores Selected in Common mode, so such a button is switched to Check before
        // the next step can show the selection on it.
        if (v is PushButton b && SelectionMode != ListSelection.None && b.Mode == ButtonMode.Common) b.Mode = ButtonMode.Check;
        if (v is PushButton sb && sb.Mode != ButtonMode.Common) sb.Selected = _selected.Contains(index);
        // An exception is logged and swallowed per item, so one failing entry doesn't stop the
        // others from being filled.
        try { ItemRenderer?.Invoke(index, v); }
        catch (Exception e) { UiLog.Exception(e, "@ItemList renderer threw"); }
    }

    public override Visual AddChildAt(Visual child, int index)
    {
        base.AddChildAt(child, index);
        child.OnClick.Add(_itemClick);
        if (!_arranging) Arrange();
        return child;
    }

    public override Visual RemoveChildAt(int index, bool dispose = false)
    {
        // The child is fetched first because the index no longer leads to it once the base call
        // has removed it.
        var c = GetChildAt(index);
        c.OnClick.Remove(_itemClick);
        var r = base.RemoveChildAt(index, dispose);
        if (!_arranging) Arrange();
        return r;
    }

    private void OnItemClicked(UiEventArgs e)
    {
        // The sender must still be a direct child, otherwise its child index would say nothing
        // about an item.
        if (e.Sender is not { } item || item.Parent != this) return;
        var idx = ChildIndexToItemIndex(GetChildIndex(item));
        // FireClick lets a check button toggle itself before the click event goes out. Syncing
        // afterwards puts it back in line, so clicking the selected item again in Single mode
        // leaves it selected.
        if (SelectionMode == ListSelection.Single) { _selected.Clear(); _selected.Add(idx); SyncSelection(); }
        else if (SelectionMode == ListSelection.Multiple) { if (!_selected.Remove(idx)) _selected.Add(idx); SyncSelection(); }
        // Raised after the selection has changed, so handlers read the new state. It also fires
        // when the selection mode is None.
        _onClickItem?.Call(item);
    }

    public int SelectedIndex
    {
        // With several items selected this is the lowest index, and -1 means none.
        get => _selected.Count == 0 ? -1 : _selected.Min();
        set { _selected.Clear(); if (value >= 0) _selected.Add(value); SyncSelection(); }
    }

    /// <summary>
    /// This is the live set, not a copy, so it changes along with the selection.
    /// </summary>
    public IReadOnlyCollection<int> Selection => _selected;
    public void AddSelection(int index) { _selected.Add(index); SyncSelection(); }
    public void RemoveSelection(int index) { _selected.Remove(index); SyncSelection(); }
    public void ClearSelection() { _selected.Clear(); SyncSelection(); }

    private void SyncSelection()
    {
        // Children are looked up by item index, since in virtual mode child 0 is rarely item 0.
        for (var i = 0; i < NumChildren; i++)
            if (GetChildAt(i) is PushButton b && b.Mode != ButtonMode.Common) b.Selected = _selected.Contains(ChildIndexToItemIndex(i));
    }

    /// <summary>Brings item <paramref name="index"/> into view through this list's scroll pane, or its parent's.</summary>
    public void ScrollToView(int index, bool animated = false, bool setFirst = false)
    {
        if (index < 0 || index >= NumItems) return;
        var rect = ItemRect(index);
        var pane = ScrollPane;
        // A list without its own pane may sit inside a scrolling parent, whose content space is
        // offset by the list's position.
        if (pane == null && Parent?.ScrollPane is { } pp) { pane = pp; rect = new RectF(rect.X + X, rect.Y + Y, rect.Width, rect.Height); }
        if (pane == null) return;
        // In virtual mode the public flag decides the alignment and setFirst is not read.
        pane.ScrollToView(rect, animated, _virtual ? !QuarlinHackIgnoreVirtualScroll2First : setFirst);
    }

    /// <summary>The item's rectangle in the list's content space.</summary>
    public RectF ItemRect(int index)
    {
        if (!_virtual)
        {
            var c = GetChildAt(index);
            return new RectF(c.X, c.Y, c.ActualWidth, c.ActualHeight);
        }
        // Computed from the index alone, so it also works for items that have no child. Cell (1,
        // 2) with 100 by 100 items and gaps of 10 starts at (110, 220).
        var (col, row) = Cell(index);
        return new RectF(col * (_itemSize.X + ColumnGap), row * (_itemSize.Y + LineGap), _itemSize.X, _itemSize.Y);
    }

    public void ResizeToFit(int count = int.MaxValue)
    {
        // The default count is capped to the items present. An empty list keeps its size, as there
        // is no last item to measure.
        var n = Math.Min(count, NumItems);
        if (n == 0) return;
        var last = ItemRect(n - 1);
        if (Layout is ListLayout.SingleColumn or ListLayout.FlowHorizontal) SetSize(Width, last.Bottom);
        else SetSize(last.Right, Height);
    }

    private int PerLine()
    {
        // The gap is added to the width because the last item in a line needs none after it: width
        // 320, items of 100 and a gap of 10 give 330 / 110 = 3. At least 1 keeps Cell from
        // dividing by zero.
        if (Layout == ListLayout.FlowHorizontal) return Math.Max(1, (int)((Width + ColumnGap) / (_itemSize.X + ColumnGap)));
        if (Layout == ListLayout.FlowVertical) return Math.Max(1, (int)((Height + LineGap) / (_itemSize.Y + LineGap)));
        return 1;
    }

    private (int Col, int Row) Cell(int index)
    {
        // With 3 per line, item 7 lands in column 1, row 2 for FlowHorizontal, and in column 2,
        // row 1 for FlowVertical.
        var per = PerLine();
        return Layout switch
        {
            ListLayout.SingleColumn => (0, index),
            ListLayout.SingleRow => (index, 0),
            ListLayout.FlowHorizontal => (index % per, index / per),
            _ => (index / per, index % per),
        };
    }

    /// <summary>Places real children one after another by the layout.</summary>
    public void Arrange()
    {
        if (_virtual) return;
        _arranging = true;
        try
        {
            float x = 0, y = 0, lineMax = 0;
            foreach (var c in ChildList)
            {
                // Hidden children take up neither space nor a gap.
                if (!c.ShownInTree) continue;
                switch (Layout)
                {
                    case ListLayout.SingleColumn: c.SetPosition(c.X, y); y += c.ActualHeight + LineGap; break;
                    case ListLayout.SingleRow: c.SetPosition(x, c.Y); x += c.ActualWidth + ColumnGap; break;
                    case ListLayout.FlowHorizontal:
                        // Wraps when the item would cross the edge, but not at the start of a
                        // line, so an item wider than the list still gets a line of its own. The
                        // next line starts below the tallest item of this one.
                        if (x > 0 && x + c.ActualWidth > Width) { x = 0; y += lineMax + LineGap; lineMax = 0; }
                        c.SetPosition(x, y); x += c.ActualWidth + ColumnGap; lineMax = MathF.Max(lineMax, c.ActualHeight); break;
                    case ListLayout.FlowVertical:
                        if (y > 0 && y + c.ActualHeight > Height) { y = 0; x += lineMax + ColumnGap; lineMax = 0; }
                        c.SetPosition(x, y); y += c.ActualHeight + LineGap; lineMax = MathF.Max(lineMax, c.ActualWidth); break;
                }
            }
        }
        finally { _arranging = false; }
        // Measured after placing, because the bounds depend on it. The pane doesn't measure lists
        // by itself, so it has to be told.
        if (ScrollPane is { } sp) { var b = ContentBounds(); sp.SetContentSize(b.Right, b.Bottom); }
    }

    /// <summary>
    /// A new size can change how many items fit per line, so the old range can't be trusted and is
    /// dropped.
    /// </summary>
    internal void ViewResized() { if (_virtual) { _first = -1; RefreshVirtual(); } else Arrange(); }
    internal void ScrollMoved() { if (_virtual) RefreshVirtual(); }

    private void RefreshVirtual()
    {
        if (!_virtual || ScrollPane == null) return;
        var sp = ScrollPane;
        var per = PerLine();
        // Rounds up so that a partly filled last line counts: 10 items at 3 per line make 4 lines.
        var lines = (_numItems + per - 1) / per;
        var vertical = Layout is ListLayout.SingleColumn or ListLayout.FlowHorizontal;
        var step = vertical ? _itemSize.Y + LineGap : _itemSize.X + ColumnGap;
        // Guards the divisions below when the items have no extent.
        if (step <= 0) step = 1;
        // There is no gap after the last line: 4 lines with a step of 110 and a gap of 10 make
        // 430.
        var contentMain = Math.Max(0, lines * step - (vertical ? LineGap : ColumnGap));
        var crossLen = vertical ? (Layout == ListLayout.SingleColumn ? _itemSize.X : per * (_itemSize.X + ColumnGap) - ColumnGap)
                                : (Layout == ListLayout.SingleRow ? _itemSize.Y : per * (_itemSize.Y + LineGap) - LineGap);
        if (vertical) sp.SetContentSize(crossLen, contentMain); else sp.SetContentSize(contentMain, crossLen);
        // Read only after the content size is set, since that call may clamp the position and
        // re-enter this method through ScrollMoved.
        var pos = vertical ? sp.PosY : sp.PosX;
        var view = vertical ? Height : Width;
        var firstLine = Math.Max(0, (int)MathF.Floor(pos / step));
        var lastLine = Math.Min(lines - 1, (int)MathF.Floor((pos + view) / step));
        var first = firstLine * per;
        var count = lines == 0 ? 0 : Math.Min(_numItems, (lastLine + 1) * per) - first;
        count = Math.Max(0, count);
        // Scrolling within the same lines ends here, without touching children or calling the
        // renderer.
        if (first == _first && count == NumChildren) return;
        _first = first;
        _arranging = true;
        try
        {
            while (NumChildren > count) RemoveChildToPool(GetChildAt(NumChildren - 1));
            while (NumChildren < count) { var v = MakeItem(first + NumChildren); if (v == null) break; AddChild(v); }
            // Children are not matched to the items they showed before; child i simply becomes
            // item first + i, so all of them are placed and rendered again.
            for (var i = 0; i < NumChildren; i++)
            {
                var c = GetChildAt(i);
                var r = ItemRect(first + i);
                c.SetPosition(r.X, r.Y);
                RenderItem(first + i, c);
            }
        }
        finally { _arranging = false; }
    }

    public override void Dispose()
    {
        // Pooled items are not in the child list, so they have to be disposed from here.
        foreach (var s in _pool.Values) foreach (var v in s) v.Dispose();
        _pool.Clear();
        base.Dispose();
    }
}
