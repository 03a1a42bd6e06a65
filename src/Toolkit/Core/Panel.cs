using System.Numerics;

namespace Toolkit;

public enum Overflow { Visible, Hidden, Scroll }

/// <summary>
/// A component: ordered children (last drawn on top), controllers, transitions, optional clipping,
/// scrolling and a mask. Its empty area lets touches through unless it is opaque.
/// </summary>
public class Panel : Visual
{
    internal readonly List<Visual> ChildList = new();
    private readonly List<PageController> _controllers = new();
    private readonly List<Timeline> _timelines = new();
    private Overflow _overflow;

    /// <summary>When true the whole box takes touches, not only its children.</summary>
    public bool Opaque { get; set; }
    public Overflow Overflow
    {
        get => _overflow;
        set
        {
            _overflow = value;
            if (value == Overflow.Scroll && ScrollPane == null) ScrollPane = new Scroller(this);
        }
    }
    public Scroller? ScrollPane { get; private set; }
    /// <summary>A child whose shape masks the content; with <see cref="ReversedMask"/> it cuts a hole instead.</summary>
    public Visual? Mask { get; set; }
    public bool ReversedMask { get; set; }

    public IReadOnlyList<Visual> Children => ChildList;
    public int NumChildren => ChildList.Count;
    public IReadOnlyList<PageController> Controllers => _controllers;
    public IReadOnlyList<Timeline> Timelines => _timelines;

    internal Matrix3x2 ChildOffsetMatrix => ScrollPane == null ? Matrix3x2.Identity : Matrix3x2.CreateTranslation(-ScrollPane.PosX, -ScrollPane.PosY);

    public Visual AddChild(Visual child) => AddChildAt(child, child.Parent == this ? ChildList.Count - 1 : ChildList.Count);

    public virtual Visual AddChildAt(Visual child, int index)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child == this) throw new ArgumentException("an object cannot hold itself", nameof(child));
        if (child.Parent == this) { SetChildIndex(child, index); return child; }
        child.Parent?.RemoveChild(child);
        index = Math.Clamp(index, 0, ChildList.Count);
        ChildList.Insert(index, child);
        child.Parent = this;
        ChildrenChanged();
        if (IsOnStage) child.SetOnStage(true);
        return child;
    }

    public virtual Visual? RemoveChild(Visual child, bool dispose = false)
    {
        var i = ChildList.IndexOf(child);
        return i < 0 ? null : RemoveChildAt(i, dispose);
    }

    public virtual Visual RemoveChildAt(int index, bool dispose = false)
    {
        var child = ChildList[index];
        ChildList.RemoveAt(index);
        child.Parent = null;
        if (child.IsOnStage) child.SetOnStage(false);
        if (Mask == child) Mask = null;
        ChildrenChanged();
        if (dispose) child.Dispose();
        return child;
    }

    public void RemoveChildren(bool dispose = false)
    {
        for (var i = ChildList.Count - 1; i >= 0; i--) RemoveChildAt(i, dispose);
    }

    public Visual? GetChild(string name)
    {
        foreach (var c in ChildList) if (c.Name == name) return c;
        return null;
    }

    public T? GetChild<T>(string name) where T : Visual => GetChild(name) as T;
    public Visual GetChildAt(int index) => ChildList[index];
    public int GetChildIndex(Visual child) => ChildList.IndexOf(child);

    public void SetChildIndex(Visual child, int index)
    {
        var old = ChildList.IndexOf(child);
        if (old < 0) throw new ArgumentException("not a child", nameof(child));
        index = Math.Clamp(index, 0, ChildList.Count - 1);
        if (old == index) return;
        ChildList.RemoveAt(old);
        ChildList.Insert(index, child);
        ChildrenChanged();
    }

    /// <summary>Finds a descendant by a dotted path of names ("frame.btnClose").</summary>
    public Visual? GetChildByPath(string path)
    {
        Visual? cur = this;
        foreach (var part in path.Split('.'))
        {
            if (cur is not Panel p) return null;
            cur = p.GetChild(part);
            if (cur == null) return null;
        }
        return cur;
    }

    // ---- controllers and transitions ----

    public void AddController(PageController c) { c.Owner = this; _controllers.Add(c); }
    public PageController? GetController(string name) => _controllers.Find(c => c.Name == name);
    public void AddTimeline(Timeline t) { t.Owner = this; _timelines.Add(t); }
    public Timeline? GetTransition(string name) => _timelines.Find(t => t.Name == name);

    internal void ControllerChanged(PageController c)
    {
        foreach (var child in ChildList) child.GearsOrNull?.ControllerChanged(c);
        GearsOrNull?.ControllerChanged(c);
    }

    // ---- notifications from children ----

    internal virtual void ChildMoved(Visual child, float dx, float dy) => ScrollPane?.ContentChanged();
    internal virtual void ChildVisibilityChanged(Visual child) => ScrollPane?.ContentChanged();
    protected virtual void ChildrenChanged() => ScrollPane?.ContentChanged();

    protected override void OnSizeSet() => ScrollPane?.ViewChanged();

    /// <summary>Bounds of the visible children in this panel's space (before scrolling).</summary>
    public RectF ContentBounds()
    {
        float minX = 0, minY = 0, maxX = 0, maxY = 0;
        foreach (var c in ChildList)
        {
            if (!c.ShownInTree) continue;
            minX = MathF.Min(minX, c.X); minY = MathF.Min(minY, c.Y);
            maxX = MathF.Max(maxX, c.X + c.ActualWidth); maxY = MathF.Max(maxY, c.Y + c.ActualHeight);
        }
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    // ---- building from packages ----

    /// <summary>Runs once while the toolkit builds this object from a package item; view classes bind their fields here after the base call.</summary>
    protected virtual void BuildFromItem(PackItem item, ComponentDoc doc) => PackBuilder.BuildPanel(this, item, doc);

    /// <summary>Runs once the object and its children are built (hand-written set-up goes here).</summary>
    protected virtual void OnBuilt() { }

    internal void RunBuild(PackItem item, ComponentDoc doc) => BuildFromItem(item, doc);
    internal void RunBuilt() => OnBuilt();

    // ---- life ----

    internal override void Tick(float dt) { }

    public override void Dispose()
    {
        if (IsDisposed) return;
        foreach (var t in _timelines) t.Stop(false, false);
        base.Dispose();
        for (var i = ChildList.Count - 1; i >= 0; i--)
        {
            var c = ChildList[i];
            c.Parent = null;
            c.Dispose();
        }
        ChildList.Clear();
        ScrollPane?.Dispose();
    }
}
