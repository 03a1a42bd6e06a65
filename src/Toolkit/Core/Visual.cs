using System.Numerics;

namespace Toolkit;

/// <summary>
/// A node of the display tree. Position is the top-left of the unscaled box in the parent's
/// space; scaling and rotation turn about the pivot, so they never move that unscaled position.
/// </summary>
public class Visual : IDisposable
{
    private float _x, _y, _width, _height, _pivotX, _pivotY, _scaleX = 1, _scaleY = 1, _rotation, _alpha = 1;
    private bool _visible = true, _touchable = true;
    private EventSlot? _onClick, _onTouchBegin, _onTouchMove, _onTouchEnd, _onRollOver, _onRollOut,
        _onAdded, _onRemoved, _onSizeChanged, _onPositionChanged, _onDragStart, _onDragMove, _onDragEnd;
    internal GearSet? GearsOrNull;
    internal LinkSet? LinksOrNull;
    internal bool InternalVisible = true;  // gears and groups
    internal bool Settling;                // gears applying values must not record them back

    public string Name { get; set; } = "";
    /// <summary>Free text attached in the package (the Preload frame keeps its cipher strings here).</summary>
    public string? Data { get; set; }
    public object? Tag { get; set; }
    public Panel? Parent { get; internal set; }
    /// <summary>The package item this object was built from, when any.</summary>
    public PackItem? SourceItem { get; internal set; }
    public bool IsDisposed { get; private set; }
    public bool IsOnStage { get; private set; }
    /// <summary>A filter applied when drawing (a blur on pictures).</summary>
    public BlurFilter? Filter { get; set; }
    /// <summary>The toolkit's own dragging: the object follows the pointer.</summary>
    public bool Draggable { get; set; }
    /// <summary>Parent-space rectangle the toolkit's dragging keeps the object in; empty means none.</summary>
    public RectF DragBounds { get; set; }

    public float X { get => _x; set => SetPosition(value, _y); }
    public float Y { get => _y; set => SetPosition(_x, value); }
    public Vector2 XY { get => new(_x, _y); set => SetPosition(value.X, value.Y); }
    public float Width { get { if (NeedsMeasure) Measure(); return _width; } set => SetSize(value, Height); }
    public float Height { get { if (NeedsMeasure) Measure(); return _height; } set => SetSize(Width, value); }
    public Vector2 Size { get { if (NeedsMeasure) Measure(); return new(_width, _height); } set => SetSize(value.X, value.Y); }
    /// <summary>Width after scaling.</summary>
    public float ActualWidth => Width * MathF.Abs(_scaleX);
    public float ActualHeight => Height * MathF.Abs(_scaleY);

    /// <summary>Set by kinds whose size follows their content (auto-sized text) until they measure it.</summary>
    internal bool NeedsMeasure;
    internal virtual void Measure() => NeedsMeasure = false;
    public float PivotX { get => _pivotX; set => _pivotX = value; }
    public float PivotY { get => _pivotY; set => _pivotY = value; }
    public void SetPivot(float x, float y) { _pivotX = x; _pivotY = y; }
    public float ScaleX { get => _scaleX; set => SetScale(value, _scaleY); }
    public float ScaleY { get => _scaleY; set => SetScale(_scaleX, value); }
    public Vector2 Scale { get => new(_scaleX, _scaleY); set => SetScale(value.X, value.Y); }
    /// <summary>Degrees, clockwise (y grows downward).</summary>
    public float Rotation { get => _rotation; set { _rotation = value; GearsOrNull?.Record(GearKind.Look, this); } }
    public float Alpha { get => _alpha; set { _alpha = Math.Clamp(value, 0f, 1f); GearsOrNull?.Record(GearKind.Look, this); } }
    public bool Visible
    {
        get => _visible;
        set { if (_visible == value) return; _visible = value; OnVisibleChanged(); }
    }
    /// <summary>False keeps touches away from this object and everything under it.</summary>
    public bool Touchable { get => _touchable; set => _touchable = value; }
    /// <summary>Visible and not hidden by a display gear or a group.</summary>
    public bool ShownInTree => _visible && InternalVisible;

    public EventSlot OnClick => _onClick ??= new EventSlot("onClick", this);
    public EventSlot OnTouchBegin => _onTouchBegin ??= new EventSlot("onTouchBegin", this);
    public EventSlot OnTouchMove => _onTouchMove ??= new EventSlot("onTouchMove", this);
    public EventSlot OnTouchEnd => _onTouchEnd ??= new EventSlot("onTouchEnd", this);
    public EventSlot OnRollOver => _onRollOver ??= new EventSlot("onRollOver", this);
    public EventSlot OnRollOut => _onRollOut ??= new EventSlot("onRollOut", this);
    public EventSlot OnAddedToStage => _onAdded ??= new EventSlot("onAddedToStage", this);
    public EventSlot OnRemovedFromStage => _onRemoved ??= new EventSlot("onRemovedFromStage", this);
    public EventSlot OnSizeChanged => _onSizeChanged ??= new EventSlot("onSizeChanged", this);
    public EventSlot OnPositionChanged => _onPositionChanged ??= new EventSlot("onPositionChanged", this);
    public EventSlot OnDragStart => _onDragStart ??= new EventSlot("onDragStart", this);
    public EventSlot OnDragMove => _onDragMove ??= new EventSlot("onDragMove", this);
    public EventSlot OnDragEnd => _onDragEnd ??= new EventSlot("onDragEnd", this);
    internal EventSlot? PeekSlot(string type) => type switch
    {
        "onClick" => _onClick, "onTouchBegin" => _onTouchBegin, "onTouchMove" => _onTouchMove, "onTouchEnd" => _onTouchEnd,
        "onRollOver" => _onRollOver, "onRollOut" => _onRollOut, _ => null,
    };

    /// <summary>Page gears (display, position, size, colour, icon) driven by controllers.</summary>
    public GearSet Gears => GearsOrNull ??= new GearSet(this);
    /// <summary>Layout links to other objects (size, centre, middle, edges).</summary>
    public LinkSet Links => LinksOrNull ??= new LinkSet(this);

    public void SetPosition(float x, float y)
    {
        if (_x == x && _y == y) return;
        var dx = x - _x; var dy = y - _y;
        _x = x; _y = y;
        if (!Settling) GearsOrNull?.Record(GearKind.Position, this);
        LinksOrNull?.TargetMoved(dx, dy);
        Parent?.ChildMoved(this, dx, dy);
        _onPositionChanged?.Call();
    }

    public void SetSize(float width, float height)
    {
        if (width < 0) width = 0;
        if (height < 0) height = 0;
        if (_width == width && _height == height) return;
        var dw = width - _width; var dh = height - _height;
        _width = width; _height = height;
        OnSizeSet();
        if (!Settling) GearsOrNull?.Record(GearKind.Size, this);
        LinksOrNull?.TargetResized(dw, dh);
        _onSizeChanged?.Call();
    }

    /// <summary>Sets size without telling links (used by links themselves to avoid loops).</summary>
    internal void SetSizeQuiet(float width, float height)
    {
        _width = Math.Max(0, width); _height = Math.Max(0, height);
        OnSizeSet();
        _onSizeChanged?.Call();
    }

    public void SetScale(float sx, float sy)
    {
        if (_scaleX == sx && _scaleY == sy) return;
        _scaleX = sx; _scaleY = sy;
        if (!Settling) GearsOrNull?.Record(GearKind.Size, this);
        OnScaleSet();
    }

    protected virtual void OnSizeSet() { }
    protected virtual void OnScaleSet() { }
    protected virtual void OnVisibleChanged() { Parent?.ChildVisibilityChanged(this); }

    public void Center(bool restrain = false)
    {
        var w = Parent?.Width ?? (UiRoot.HasInstance ? UiRoot.Instance.Width : 0);
        var h = Parent?.Height ?? (UiRoot.HasInstance ? UiRoot.Instance.Height : 0);
        SetPosition((int)((w - _width) / 2), (int)((h - _height) / 2));
        if (restrain) { Links.Add(Parent ?? (Visual)UiRoot.Instance, LinkKind.CenterCenter); Links.Add(Parent ?? (Visual)UiRoot.Instance, LinkKind.MiddleMiddle); }
    }

    public void MakeFullScreen() { if (UiRoot.HasInstance) SetSize(UiRoot.Instance.Width, UiRoot.Instance.Height); }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    // ---- transforms ----

    /// <summary>The local-to-parent transform (row vectors: p * M).</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_scaleX == 1 && _scaleY == 1 && _rotation == 0) return Matrix3x2.CreateTranslation(_x, _y);
            var px = _pivotX * _width; var py = _pivotY * _height;
            var m = Matrix3x2.CreateTranslation(-px, -py) * Matrix3x2.CreateScale(_scaleX, _scaleY);
            if (_rotation != 0) m *= Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f);
            m *= Matrix3x2.CreateTranslation(px + _x, py + _y);
            return m;
        }
    }

    /// <summary>The local-to-stage (screen pixel) transform.</summary>
    public Matrix3x2 GlobalMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m = m * p.ChildOffsetMatrix * p.LocalMatrix;
            return m;
        }
    }

    public Vector2 LocalToGlobal(Vector2 p) => Vector2.Transform(p, GlobalMatrix);
    public Vector2 GlobalToLocal(Vector2 p) => Matrix3x2.Invert(GlobalMatrix, out var inv) ? Vector2.Transform(p, inv) : p;
    public RectF LocalToGlobal(RectF r)
    {
        var m = GlobalMatrix;
        return RectF.FromPoints(Vector2.Transform(r.Position, m), Vector2.Transform(new Vector2(r.Right, r.Y), m),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), m), Vector2.Transform(new Vector2(r.X, r.Bottom), m));
    }
    public RectF GlobalToLocal(RectF r)
    {
        if (!Matrix3x2.Invert(GlobalMatrix, out var m)) return r;
        return RectF.FromPoints(Vector2.Transform(r.Position, m), Vector2.Transform(new Vector2(r.Right, r.Y), m),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), m), Vector2.Transform(new Vector2(r.X, r.Bottom), m));
    }
    /// <summary>A point in this object's space converted into <paramref name="target"/>'s space (null = the UI root).</summary>
    public Vector2 TransformPoint(Vector2 p, Visual? target)
    {
        target ??= UiRoot.HasInstance ? UiRoot.Instance : null;
        var g = LocalToGlobal(p);
        return target == null ? g : target.GlobalToLocal(g);
    }
    public RectF TransformRect(RectF r, Visual? target)
    {
        target ??= UiRoot.HasInstance ? UiRoot.Instance : null;
        var g = LocalToGlobal(r);
        return target == null ? g : target.GlobalToLocal(g);
    }
    public Vector2 RootToLocal(Vector2 p) => UiRoot.HasInstance ? GlobalToLocal(UiRoot.Instance.LocalToGlobal(p)) : p;

    // ---- stage ----

    internal void SetOnStage(bool on)
    {
        if (IsOnStage == on) return;
        IsOnStage = on;
        if (this is Panel p) foreach (var c in p.ChildList) c.SetOnStage(on);
        if (on) { OnEnterStage(); _onAdded?.Call(); }
        else { OnLeaveStage(); _onRemoved?.Call(); }
    }

    protected virtual void OnEnterStage() { }
    protected virtual void OnLeaveStage() { }

    /// <summary>True when <paramref name="other"/> is this object or lies under it.</summary>
    public bool IsAncestorOf(Visual? other)
    {
        for (var v = other; v != null; v = v.Parent) if (v == this) return true;
        return false;
    }

    // ---- input and drawing (overridden by kinds) ----

    /// <summary>Whether a local point hits this object's own content (its box for most kinds).</summary>
    protected internal virtual bool HitSelf(Vector2 local) => local.X >= 0 && local.Y >= 0 && local.X < _width && local.Y < _height;

    /// <summary>Emits this object's own quads; children are drawn by the panel.</summary>
    internal virtual void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha) { }

    /// <summary>Per-frame work for kinds that animate (movie clips, hosted objects).</summary>
    internal virtual void Tick(float dt) { }
    internal bool WantsTick;

    // ---- life ----

    /// <summary>Stops this object's tweens, timers and transitions, leaves the parent and disposes the subtree.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Tweens.KillTarget(this);
        FrameTimers.RemoveOwner(this);
        GearsOrNull?.Dispose();
        LinksOrNull?.Clear();
        Parent?.RemoveChild(this);
        ReleaseResources();
        Filter?.Release();
        _onClick?.Clear(); _onTouchBegin?.Clear(); _onTouchMove?.Clear(); _onTouchEnd?.Clear();
        _onAdded?.Clear(); _onRemoved?.Clear(); _onSizeChanged?.Clear(); _onPositionChanged?.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>Frees cached textures and similar; called once by Dispose.</summary>
    protected virtual void ReleaseResources() { }

    public override string ToString() => $"{GetType().Name}({Name})";
}
