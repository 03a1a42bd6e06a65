/*
 * Holds the scroll position of a panel and changes it by code, touch, glide or tween, all ending
 * in Move, which updates a list owner and raises the scroll event. A touch runs through
 * TouchBegin, TouchMove and TouchEnd; after a drag, TouchEnd either starts a glide that Tick
 * carries on frame by frame, or calls Settle. Settle returns the content to its limits or a snap
 * point. Content size is measured from the owner on demand, except for lists, which supply it
 * through SetContentSize.
 */
using System.Numerics;

namespace Toolkit;

public enum ScrollDirection { Vertical, Horizontal, Both }

/// <summary>
/// The scroll pane of a panel: the panel's box is the view, its children the content. Touch
/// dragging scrolls (with rubber band past the ends), release glides with inertia, bounces back
/// and can snap to item sizes.
/// </summary>
public sealed class Scroller : IDisposable
{
    private readonly Panel _owner;
    private float _x, _y, _contentW = -1, _contentH = -1;
    /// <summary>
    /// Measuring is put off until a size is asked for, so many content changes in a row cost one
    /// measurement.
    /// </summary>
    private bool _contentDirty = true;
    /// <summary>
    /// In content units per second, as a change of position rather than of the finger.
    /// </summary>
    private Vector2 _velocity;
    /// <summary>
    /// _tracking means a touch is down, _dragging that it has moved far enough to scroll, and
    /// _gliding that Tick is moving the content after release.
    /// </summary>
    private bool _gliding, _dragging, _tracking;
    private Vector2 _lastTouch, _startTouch;
    private Tween? _tween;
    private EventSlot? _onScroll, _onScrollEnd;
    /// <summary>
    /// Compared with the distance in stage units, before the owner's scale is taken out.
    /// </summary>
    private const float DragThreshold = 8f;

    internal Scroller(Panel owner) => _owner = owner;

    public ScrollDirection Direction { get; set; } = ScrollDirection.Vertical;
    public bool BounceBack { get; set; } = true;
    public bool SnapToItem { get; set; }
    public bool Inertia { get; set; } = true;
    /// <summary>Touch dragging scrolls (off while code drives the position).</summary>
    public bool TouchEffect { get; set; } = true;
    /// <summary>Snap step when snapping (defaults to the view size).</summary>
    public Vector2 SnapStep { get; set; }
    public bool IsDragging => _dragging;
    public EventSlot OnScroll => _onScroll ??= new EventSlot("onScroll", _owner);
    public EventSlot OnScrollEnd => _onScrollEnd ??= new EventSlot("onScrollEnd", _owner);

    /// <summary>
    /// Assigning goes through SetPos, so it stops a running tween or glide and is clamped.
    /// </summary>
    public float PosX { get => _x; set => SetPos(value, _y, false); }
    public float PosY { get => _y; set => SetPos(_x, value, false); }
    public float ViewWidth => _owner.Width;
    public float ViewHeight => _owner.Height;
    public float ContentWidth { get { UpdateContent(); return _contentW; } }
    public float ContentHeight { get { UpdateContent(); return _contentH; } }
    /// <summary>
    /// Content 500 wide in a view of 300 can scroll by 200; content smaller than the view can't
    /// scroll, hence the 0.
    /// </summary>
    public float MaxX => MathF.Max(0, ContentWidth - ViewWidth);
    public float MaxY => MathF.Max(0, ContentHeight - ViewHeight);
    /// <summary>Overrides the measured content size (lists set it from their layout).</summary>
    public void SetContentSize(float w, float h) { _contentW = w; _contentH = h; _contentDirty = false; Clamp(); }

    /// <summary>
    /// Lists are left out because measuring their children would replace the size they set; in
    /// virtual mode only the items in view exist.
    /// </summary>
    internal void ContentChanged() { if (_owner is not ItemList) _contentDirty = true; }
    /// <summary>
    /// The list goes first, as it may set a new content size, which the limits used by Clamp depend
    /// on.
    /// </summary>
    internal void ViewChanged() { if (_owner is ItemList l) l.ViewResized(); Clamp(); }

    private void UpdateContent()
    {
        if (!_contentDirty) return;
        _contentDirty = false;
        var b = _owner.ContentBounds();
        _contentW = b.Right; _contentH = b.Bottom;
    }

    public void SetPos(float x, float y, bool animated)
    {
        // Whatever was moving the content is stopped first, or it would overwrite the new position
        // on its next update.
        _tween?.Kill();
        _gliding = false;
        if (animated)
        {
            // The target is clamped once, at the start. The scroll end event follows on
            // completion; an immediate jump raises only the scroll event.
            _tween = Tweens.To(new Vector2(_x, _y), new Vector2(Cx(x), Cy(y)), 0.3f).SetEase(EaseKind.CubicOut).SetTarget(this)
                .OnUpdate(t => Move(t.Value.X, t.Value.Y)).OnComplete(() => _onScrollEnd?.Call());
            return;
        }
        Move(Cx(x), Cy(y));
    }

    public void ScrollTop(bool animated = false) => SetPos(_x, 0, animated);
    public void ScrollBottom(bool animated = false) => SetPos(_x, MaxY, animated);

    /// <summary>Scrolls so that a rectangle in content space is in view; with <paramref name="setFirst"/> it goes to the start of the view.</summary>
    public void ScrollToView(RectF rect, bool animated = false, bool setFirst = false)
    {
        float x = _x, y = _y;
        if (Direction != ScrollDirection.Horizontal)
        {
            // Otherwise moves no further than needed. With the view at 100 and 300 high, a
            // rectangle from 380 to 430 scrolls to 130, and one already inside changes nothing.
            if (setFirst) y = rect.Y;
            else if (rect.Y < _y) y = rect.Y;
            else if (rect.Bottom > _y + ViewHeight) y = rect.Bottom - ViewHeight;
        }
        if (Direction != ScrollDirection.Vertical)
        {
            if (setFirst) x = rect.X;
            else if (rect.X < _x) x = rect.X;
            else if (rect.Right > _x + ViewWidth) x = rect.Right - ViewWidth;
        }
        SetPos(x, y, animated);
    }

    public bool IsInView(RectF rect) => rect.Overlaps(new RectF(_x, _y, ViewWidth, ViewHeight));

    /// <summary>
    /// An axis that doesn't scroll is held at 0.
    /// </summary>
    private float Cx(float x) => Direction == ScrollDirection.Vertical ? 0 : Math.Clamp(x, 0, MaxX);
    private float Cy(float y) => Direction == ScrollDirection.Horizontal ? 0 : Math.Clamp(y, 0, MaxY);
    /// <summary>
    /// Skipped during a drag or a tween, so that a content change doesn't cut off the rubber band
    /// or the bounce back.
    /// </summary>
    private void Clamp() { if (!_dragging && _tween is not { IsRunning: true }) Move(Cx(_x), Cy(_y)); }

    private void Move(float x, float y)
    {
        // An unchanged position stops here, which also ends the loop between a list's refresh,
        // SetContentSize and Clamp.
        if (x == _x && y == _y) return;
        _x = x; _y = y;
        // The list swaps its items before the event, so handlers find the children that belong to
        // the new position.
        if (_owner is ItemList l) l.ScrollMoved();
        _onScroll?.Call();
    }

    // ---- touch, fed by the input router ----

    internal void TouchBegin(Vector2 stage)
    {
        if (!TouchEffect) return;
        // Touching the content catches it in mid-movement.
        _tween?.Kill();
        _gliding = false;
        _tracking = true;
        _dragging = false;
        _lastTouch = _startTouch = stage;
        _velocity = Vector2.Zero;
    }

    /// <summary>Returns true once the touch became a scroll (clicks are then cancelled).</summary>
    internal bool TouchMove(Vector2 stage, float dt)
    {
        if (!_tracking || !TouchEffect) return false;
        var scale = StageScale();
        if (!_dragging)
        {
            var d0 = stage - _startTouch;
            // Only movement along the scroll axis counts, so a sideways swipe over a vertical pane
            // doesn't turn into a scroll.
            var along = Direction switch { ScrollDirection.Vertical => MathF.Abs(d0.Y), ScrollDirection.Horizontal => MathF.Abs(d0.X), _ => d0.Length() };
            if (along < DragThreshold) return false;
            _dragging = true;
            // Measuring restarts from here, so the content doesn't jump by the distance used up by
            // the threshold.
            _lastTouch = stage;
            return true;
        }
        // Converts to content units, so the content stays under the finger: at scale 2, 20 stage
        // units move it by 10.
        var d = (stage - _lastTouch) / scale;
        _lastTouch = stage;
        float nx = _x, ny = _y;
        if (Direction != ScrollDirection.Vertical) nx = Rubber(_x, d.X, MaxX);
        if (Direction != ScrollDirection.Horizontal) ny = Rubber(_y, d.Y, MaxY);
        if (dt > 0)
        {
            var v = new Vector2(nx - _x, ny - _y) / dt;
            // Averaging with the earlier speed evens out jerky touch samples before the glide uses
            // it.
            _velocity = Vector2.Lerp(_velocity, v, 0.5f);
        }
        Move(nx, ny);
        return true;
    }

    // Past either end the content follows the finger at half speed.
    private float Rubber(float cur, float delta, float max)
    {
        // Dragging forward moves the position back. At position 0, a delta of 10 would give -10,
        // so the result is -5, or 0 without bounce.
        var n = cur - delta;
        if (!BounceBack) return Math.Clamp(n, 0, max);
        return n < 0 || n > max ? cur - delta * 0.5f : n;
    }

    internal void TouchEnd()
    {
        if (!_tracking) return;
        _tracking = false;
        var wasDragging = _dragging;
        _dragging = false;
        // A plain tap never scrolled, so it neither settles nor raises the scroll end event.
        if (!wasDragging) return;
        // The squared length saves a root: 100 stands for a speed of 10 units per second.
        if (Inertia && _velocity.LengthSquared() > 100) _gliding = true;
        else Settle();
    }

    private float StageScale()
    {
        var m = _owner.GlobalMatrix;
        // The length of the transformed X axis gives the scale even when the owner is rotated. A
        // scale of zero becomes 1, as TouchMove divides by it.
        var s = new Vector2(m.M11, m.M12).Length();
        return s <= 0 ? 1 : s;
    }

    internal void Tick(float dt)
    {
        if (!_gliding || dt <= 0) return;
        var nx = _x + _velocity.X * dt; var ny = _y + _velocity.Y * dt;
        if (Direction == ScrollDirection.Vertical) nx = 0;
        if (Direction == ScrollDirection.Horizontal) ny = 0;
        // Exponential decay slows the glide equally at any frame rate; after one second about 2%
        // of the speed is left.
        _velocity *= MathF.Exp(-4f * dt);
        var outside = nx < 0 || ny < 0 || nx > MaxX || ny > MaxY;
        // A fast glide may overshoot by at most 40 units, after which it ends and Settle brings it
        // back.
        if (outside) { nx = Math.Clamp(nx, -40, MaxX + 40); ny = Math.Clamp(ny, -40, MaxY + 40); }
        Move(nx, ny);
        if (_velocity.Length() < 20 || outside) { _gliding = false; Settle(); }
    }

    private void Settle()
    {
        float tx = Cx(_x), ty = Cy(_y);
        if (SnapToItem)
        {
            var step = SnapStep == Vector2.Zero ? new Vector2(ViewWidth, ViewHeight) : SnapStep;
            // Clamped again after rounding, since the nearest step can lie past the end: with
            // steps of 100 and a limit of 180, 160 rounds to 200 and ends at 180.
            if (step.X > 0 && Direction != ScrollDirection.Vertical) tx = Cx(MathF.Round(tx / step.X) * step.X);
            if (step.Y > 0 && Direction != ScrollDirection.Horizontal) ty = Cy(MathF.Round(ty / step.Y) * step.Y);
        }
        // The scroll end event comes from the tween when there is still a way to go, and directly
        // when the content is already in place.
        if (tx != _x || ty != _y) SetPos(tx, ty, true);
        else _onScrollEnd?.Call();
    }

    /// <summary>
    /// A tween left running would go on moving the disposed pane and calling its owner.
    /// </summary>
    public void Dispose() { _tween?.Kill(); _gliding = false; }
}
