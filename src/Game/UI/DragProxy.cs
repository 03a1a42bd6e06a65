using System.Numerics;
using Toolkit;

namespace FindDiff;

/// <summary>Single-finger drag of an object inside a border rectangle (panning the zoomed pictures).</summary>
public sealed class DragProxy
{
    private Vector2 _lastPosDown;
    private Vector2 _deltaPosMove;
    private Visual? _objTgt;
    private AgileClickProxy.calleeClicked? _onDragged;
    private RectF _rectLocalBorder;
    private bool _isDragging;

    public DragProxy(object obj, AgileClickProxy.calleeClicked calleeClick)
    {
        _objTgt = obj as Visual ?? throw new ArgumentException("a drag needs a UI object", nameof(obj));
        _onDragged = calleeClick;
        _objTgt.OnTouchBegin.Add(OnTouchBegin);
        _objTgt.OnTouchMove.Add(OnTouchMove);
        _objTgt.OnTouchEnd.Add(OnTouchEnd);
    }

    public bool isDragging => _isDragging;
    public Vector2 deltaPosMove => _deltaPosMove;

    public void UpdateDragBorder(RectF rectBorder) => _rectLocalBorder = rectBorder;

    private static int TouchCount => UiRoot.HasInstance ? UiRoot.Instance.TouchCount : 0;

    private void OnTouchBegin(UiEventArgs context)
    {
        if (_objTgt == null || TouchCount > 1 || !_objTgt.Touchable) return;
        _lastPosDown = context.InputPosition;
        _isDragging = true;
        context.CaptureTouch();
    }

    private void OnTouchMove(UiEventArgs context)
    {
        if (_objTgt == null || TouchCount > 1 || !_objTgt.Touchable || !_isDragging) return;
        var pos = context.InputPosition;
        // The finger moves in stage pixels; the object moves in its parent's units, which the UI
        // scale makes different, so convert before adding or the picture drifts from the finger.
        var d = StageToParent(pos) - StageToParent(_lastPosDown);
        _lastPosDown = pos;
        if (d == Vector2.Zero) return;
        _deltaPosMove = d;
        ValidatePos(_objTgt.XY + d);
    }

    private Vector2 StageToParent(Vector2 stage) =>
        _objTgt?.Parent is { } parent ? parent.GlobalToLocal(stage) : stage;

    private void OnTouchEnd(UiEventArgs context) => _isDragging = false;

    /// <summary>Clamps into the border, moves the object there and reports the position.</summary>
    public void ValidatePos(Vector2 posDragged)
    {
        if (_objTgt == null) return;
        var border = new RectBorder(_rectLocalBorder.X, _rectLocalBorder.Y, _rectLocalBorder.Width, _rectLocalBorder.Height);
        var pos = ClampToBorder(posDragged, border, new Vector2(_objTgt.PivotX, _objTgt.PivotY), _objTgt.Size, _objTgt.Scale);
        _objTgt.XY = pos;
        _onDragged?.Invoke(pos);
    }

    /// <summary>
    /// Clamps a position so that the object, scaled around its pivot, stays against the border;
    /// an object larger than the border always covers it. A zero border leaves the position as is.
    /// </summary>
    internal static Vector2 ClampToBorder(Vector2 pos, RectBorder border, Vector2 pivot, Vector2 size, Vector2 scale)
    {
        if (border.IsZero) return pos;
        var fx = border.X + pivot.X * size.X * (scale.X - 1);
        var fy = border.Y + pivot.Y * size.Y * (scale.Y - 1);
        var aw = size.X * MathF.Abs(scale.X);
        var ah = size.Y * MathF.Abs(scale.Y);
        var x = pos.X > fx ? fx : pos.X < fx + border.Width - aw ? fx + border.Width - aw : pos.X;
        var y = pos.Y > fy ? fy : pos.Y < fy + border.Height - ah ? fy + border.Height - ah : pos.Y;
        return new Vector2(x, y);
    }

    internal readonly record struct RectBorder(float X, float Y, float Width, float Height)
    {
        public bool IsZero => X == 0 && Y == 0 && Width == 0 && Height == 0;
    }

    public void Dispose()
    {
        if (_objTgt != null)
        {
            _objTgt.OnTouchBegin.Remove(OnTouchBegin);
            _objTgt.OnTouchMove.Remove(OnTouchMove);
            _objTgt.OnTouchEnd.Remove(OnTouchEnd);
        }
        _objTgt = null;
        _onDragged = null;
    }
}
