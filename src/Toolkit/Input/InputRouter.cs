/*
 * Turns a frame's pointer events into hit tests, presses, scrolling, drags, clicks and hover
 * changes on the display tree. Process follows one pointer at a time and hands its events to Down,
 * Move or Up. Down finds the deepest object under the pointer and records it, its ancestors, the
 * scroller and the drag candidate; Move and Up work from that record, and Up clears it. Events
 * then reach handlers either through Bubble, which climbs the parents, or through Raise and Fire,
 * which call one object only.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Input;

/// <summary>
/// Turns the engine's pointer events into toolkit events: hit testing, touch capture from down
/// to up, bubbling clicks, roll-over, scrolling, the toolkit's own dragging and the gestures.
/// </summary>
internal sealed class InputRouter
{
    private Visual? _downTarget, _hover;
    /// <summary>
    /// Pressed object first, then its ancestors, as they stood at the press; later reparenting does
    /// not change it.
    /// </summary>
    private readonly List<Visual> _chain = new();
    private readonly List<Visual> _captured = new();
    private Scroller? _scroller;
    private bool _scrolled;
    private Visual? _dragObj;
    private bool _dragging;
    private Vector2 _downPos, _dragOffset;
    private const float DragStartDistance = 5f;
    /// <summary>
    /// -1 means no pointer is being followed. The finger count covers all pointers and is floored
    /// at zero.
    /// </summary>
    private int _pointer = -1, _fingers;

    public Visual? HitTest(UiRoot root, Vector2 stage) => Hit(root, stage, Matrix3x2.Identity);

    /// <summary>
    /// Searches depth first and returns the deepest hit. The matrix passed in maps the parent's
    /// child space to the stage, so the point stays in stage pixels and is inverted afresh at each
    /// node. A node scaled to zero has no inverse and cannot be hit.
    /// </summary>
    private static Visual? Hit(Visual v, Vector2 p, in Matrix3x2 parent)
    {
        if (!v.ShownInTree || !v.Touchable) return null;
        var m = v.LocalMatrix * parent;
        if (!Matrix3x2.Invert(m, out var inv)) return null;
        var local = Vector2.Transform(p, inv);
        if (v is Panel panel)
        {
            var inBox = local.X >= 0 && local.Y >= 0 && local.X < panel.Width && local.Y < panel.Height;
            // Only a clipping panel rejects points outside its box here; with visible overflow,
            // children sticking out can still be hit.
            if (panel.Overflow != Overflow.Visible && !inBox) return null;
            var cm = panel.ScrollPane == null ? m : panel.ChildOffsetMatrix * m;
            var mask = panel.Mask;
            if (mask != null && mask.Parent == panel)
            {
                var inMask = MaskContains(mask, p, cm);
                if (panel.ReversedMask ? inMask : !inMask) return null;
            }
            var kids = panel.ChildList;
            // Last child first, so among overlapping siblings the later one in the list wins.
            for (var i = kids.Count - 1; i >= 0; i--)
            {
                var c = kids[i];
                if (c == mask) continue;
                var h = Hit(c, p, cm);
                if (h != null) return h;
            }
            // A panel that is not opaque gives null for its empty area, which lets the search go
            // on to siblings behind it.
            return panel.Opaque && inBox ? panel : null;
        }
        return v.HitSelf(local) ? v : null;
    }

    private static bool MaskContains(Visual mask, Vector2 p, in Matrix3x2 parent)
    {
        var m = mask.LocalMatrix * parent;
        if (!Matrix3x2.Invert(m, out var inv)) return false;
        var local = Vector2.Transform(p, inv);
        // Scales the local point to the texture region: at x 30 on a mask 100 wide with a region
        // 50 wide, pixel 15 is read.
        if (mask is Picture pic && pic.Texture is { } t && mask.Width > 0 && mask.Height > 0)
        {
            // The mask's shape is its opaque pixels.
            var tx = (int)(local.X / mask.Width * t.Region.Width); var ty = (int)(local.Y / mask.Height * t.Region.Height);
            return (t.GetPixel(tx, ty) & 0xFF) > 0;
        }
        return mask.HitSelf(local);
    }

    public void Process(UiRoot root, Runtime rt)
    {
        var input = rt.Input;
        var dt = rt.Clock.UnscaledDeltaTime;
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // The first finger drives touches and clicks; further fingers only count (gestures read the count).
            if (e.Phase == PointerPhase.Down)
            {
                _fingers++;
                if (_pointer >= 0) { root.TouchCount = _fingers; continue; }
                _pointer = e.PointerId;
            }
            else if (e.PointerId != _pointer)
            {
                if (e.Phase == PointerPhase.Up) { _fingers = Math.Max(0, _fingers - 1); root.TouchCount = _fingers; }
                continue;
            }
            var p = new Vector2(e.X, e.Y);
            root.TouchPosition = p;
            switch (e.Phase)
            {
                case PointerPhase.Down: root.TouchCount = _fingers; Down(root, p); break;
                case PointerPhase.Move: Move(root, p, dt); break;
                case PointerPhase.Up:
                    _fingers = Math.Max(0, _fingers - 1);
                    Up(root, p);
                    // Fingers still down are not promoted; their events stay ignored until a new
                    // Down picks the pointer to follow.
                    _pointer = -1;
                    root.TouchCount = _fingers;
                    break;
            }
        }
        Gestures.PinchTracker.Feed(root, this, input, rt.Clock.RealTimeSinceStartup);
    }

    private void Down(UiRoot root, Vector2 p)
    {
        var target = HitTest(root, p);
        _downTarget = target;
        _downPos = p;
        _scrolled = false;
        _dragging = false;
        _dragObj = null;
        _scroller = null;
        _captured.Clear();
        BuildChain(target);
        // The walk runs from the deepest object upward, so the innermost scroll pane and the
        // innermost draggable win, while every button on the way shows as pressed.
        foreach (var v in _chain)
        {
            if (v is PushButton b) b.InternalPress(true);
            if (_scroller == null && v is Panel { ScrollPane: { } sp }) { _scroller = sp; sp.TouchBegin(p); }
            if (_dragObj == null && v.Draggable) _dragObj = v;
        }
        var args = Bubble("onTouchBegin", target, p, null);
        if (args.captured != null) _captured.AddRange(args.captured);
    }

    private void Move(UiRoot root, Vector2 p, float dt)
    {
        // Runs before the early return, so roll events fire even when the press landed on nothing.
        UpdateHover(root, p);
        if (_downTarget == null && _captured.Count == 0) return;
        // Once the scroller claims the movement, buttons are released, dragging stops following
        // and Up sends no click. Touch moves still bubble.
        if (_scroller != null && !_scrolled && _scroller.TouchMove(p, dt))
        {
            _scrolled = true;
            foreach (var v in _chain) if (v is PushButton b) b.InternalPress(false);
        }
        else if (_scrolled) _scroller?.TouchMove(p, dt);
        if (_dragObj != null && !_scrolled) DragMove(p);
        Bubble("onTouchMove", _downTarget, p, _captured);
    }

    private void Up(UiRoot root, Vector2 p)
    {
        var down = _downTarget;
        foreach (var v in _chain) if (v is PushButton b) b.InternalPress(false);
        _scroller?.TouchEnd();
        if (_dragging && _dragObj != null) Raise(_dragObj, "onDragEnd", p);
        Bubble("onTouchEnd", down, p, _captured);
        // The drag-end and touch-end handlers have already run and may have disposed the target,
        // hence the check.
        if (down != null && !_scrolled && !_dragging && !down.IsDisposed)
        {
            var up = HitTest(root, p);
            Visual? clickTarget = null;
            // The click goes to the nearest object holding both the press and release targets.
            // Pressing a button's label and releasing on its icon clicks the button; releasing
            // over nothing clicks nothing.
            for (var v = down; v != null; v = v.Parent)
                if (up != null && v.IsAncestorOf(up)) { clickTarget = v; break; }
            if (clickTarget != null)
            {
                if (clickTarget is MarkupText mt && mt.LinkAt(mt.GlobalToLocal(p)) is { } link) mt.RaiseLink(link);
                Bubble("onClick", clickTarget, p, null, click: true);
            }
        }
        _downTarget = null;
        _chain.Clear();
        _captured.Clear();
        _scroller = null;
        _dragObj = null;
        _dragging = false;
    }

    private void DragMove(Vector2 p)
    {
        var obj = _dragObj!;
        if (!_dragging)
        {
            if (Vector2.Distance(p, _downPos) < DragStartDistance) return;
            _dragging = true;
            // Measured from the press point, not the current one, so the object keeps its grip.
            // Object at x 40, pressed at 50 gives offset -10; a pointer at 58 puts it at 48.
            var parentLocal = obj.Parent?.GlobalToLocal(_downPos) ?? _downPos;
            _dragOffset = obj.XY - parentLocal;
            Raise(obj, "onDragStart", p);
        }
        var pl = obj.Parent?.GlobalToLocal(p) ?? p;
        var pos = pl + _dragOffset;
        if (obj.DragBounds.Width > 0 || obj.DragBounds.Height > 0)
        {
            var b = obj.DragBounds;
            // The inner Max keeps the upper limit from dropping below the lower, which would make
            // Clamp throw. An object 120 wide in bounds from 0 to 100 is held at x 0.
            pos = new Vector2(Math.Clamp(pos.X, b.X, MathF.Max(b.X, b.Right - obj.ActualWidth)), Math.Clamp(pos.Y, b.Y, MathF.Max(b.Y, b.Bottom - obj.ActualHeight)));
        }
        obj.XY = pos;
        Raise(obj, "onDragMove", p);
    }

    private void Raise(Visual v, string type, Vector2 p)
    {
        // Uses the creating properties because PeekSlot returns null for drag types.
        var slot = type switch { "onDragStart" => v.OnDragStart, "onDragMove" => v.OnDragMove, _ => v.OnDragEnd };
        if (slot.IsEmpty) return;
        var a = EventSlot.Rent().Reset(type, v, p);
        try { slot.Invoke(a); } finally { EventSlot.Return(a); }
    }

    private void BuildChain(Visual? target)
    {
        _chain.Clear();
        for (var v = target; v != null; v = v.Parent) _chain.Add(v);
    }

    private void UpdateHover(UiRoot root, Vector2 p)
    {
        var h = HitTest(root, p);
        if (h == _hover) return;
        var old = _hover;
        // Stored before any handler runs. Ancestors shared by the old and new objects get neither
        // event: moving from B to C, both inside A, rolls out of B and over C only.
        _hover = h;
        for (var v = old; v != null; v = v.Parent) if (h == null || !v.IsAncestorOf(h)) Fire(v, "onRollOut", p);
        for (var v = h; v != null; v = v.Parent) if (old == null || !v.IsAncestorOf(old)) Fire(v, "onRollOver", p);
    }

    private static void Fire(Visual v, string type, Vector2 p)
    {
        var slot = v.PeekSlot(type);
        if (slot == null || slot.IsEmpty) return;
        var a = EventSlot.Rent().Reset(type, v, p);
        try { slot.Invoke(a); } finally { EventSlot.Return(a); }
    }

    /// <summary>Sends an event up the parent chain from <paramref name="from"/>, then to captured objects not on that chain.</summary>
    private (bool stopped, List<Visual>? captured) Bubble(string type, Visual? from, Vector2 p, List<Visual>? extra, bool click = false)
    {
        var a = EventSlot.Rent().Reset(type, from, p);
        List<Visual>? captured = null;
        try
        {
            for (var v = from; v != null && !a.IsPropagationStopped; v = v.Parent)
            {
                // The button's own click action comes before its handlers, and is skipped if a
                // deeper handler stopped the event.
                if (click && v is PushButton b && !v.IsDisposed) b.InternalClick();
                var slot = v.PeekSlot(type);
                if (slot == null || slot.IsEmpty) continue;
                // Cleared for each object so that a capture request is credited only to the one
                // whose handler made it.
                a.CaptureRequested = false;
                slot.Invoke(a);
                if (a.CaptureRequested) (captured ??= new()).Add(v);
            }
            // Runs even after propagation was stopped. The list is copied because a handler could
            // lead to it being cleared during the loop.
            if (extra != null)
                foreach (var v in extra.ToArray())
                {
                    // Objects still above the start belong to the climb, so they are skipped here;
                    // this serves those moved elsewhere during the touch.
                    if (from != null && v.IsAncestorOf(from)) continue;
                    var slot = v.PeekSlot(type);
                    slot?.Invoke(a);
                }
            return (a.IsPropagationStopped, captured);
        }
        finally { EventSlot.Return(a); }
    }

    /// <summary>
    /// Forgets the current touch without sending end, click or roll-out events. The scrolled and
    /// dragging flags are left alone, as Down resets both.
    /// </summary>
    public void Reset()
    {
        _pointer = -1; _fingers = 0;
        _downTarget = null; _hover = null; _chain.Clear(); _captured.Clear(); _scroller = null; _dragObj = null;
    }
}
