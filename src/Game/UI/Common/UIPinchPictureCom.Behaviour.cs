using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Common;

// The container that takes the pinch and the one-finger drag of its picture holder.
public partial class UIPinchPictureCom
{
    private PinchTracker? _finger;
    private DragProxy? _proxyDrag;
    // Part of the drag set-up that nothing reads: the proxy keeps its own border.
    internal RectF _rectDrag;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _finger = new PinchTracker(this);
        _finger.OnAction.Add(OnPinch);
        _finger.OnBeginGesture.Add(OnPinchBegin);
        _finger.OnEndGesture.Add(OnPinchEnd);
        OnSizeChanged.Add(OnSizeChange);
        if (holderPicture != null)
        {
            holderPicture.Draggable = false;
            _proxyDrag = new DragProxy(holderPicture, OnDragged);
        }
        OnSizeChange();
    }

    private void OnSizeChange() => _proxyDrag?.UpdateDragBorder(new RectF(0, 0, ActualWidth, ActualHeight));

    private void OnPinch()
    {
        if (_finger != null) UIFindDiffItem.OnPinchScale(_finger.Delta, false);
    }

    private static void OnPinchBegin() => UIFindDiffItem.UpdatePinchState(true);
    private static void OnPinchEnd() => UIFindDiffItem.UpdatePinchState(false);

    private static void OnDragged(Vector2 posLocal) => UIFindDiffItem.OnPictureDrag(posLocal);

    /// <summary>Clamps the holder again for the current zoom; both pictures take the result.</summary>
    public void ValidatePos()
    {
        if (_proxyDrag != null && holderPicture != null) _proxyDrag.ValidatePos(holderPicture.XY);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        _finger?.Dispose();
        _finger = null;
        _proxyDrag?.Dispose();
        _proxyDrag = null;
        base.Dispose();
    }
}
