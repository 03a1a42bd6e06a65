/*
 * Scrolls a list's pane from swipe events and lets it glide on after release. InitGesture hooks
 * the handlers; moves shift the pane directly, and a mostly vertical, fast enough release starts a
 * tween on its position. While that tween runs _onInertia blocks moves, and the next touch kills
 * it.
 */
using Toolkit;

namespace FindDiff;

/// <summary>Inertia for a vertical list after a swipe.</summary>
public sealed class VListFinger
{
    public static float PickInsti = 4;
    public static float PickInstiRatio = 0.46631f;
    public static float gValue = 1.8f;
    /// <summary>
    /// Used twice, as the glide's duration and as a factor of its distance, so raising it increases
    /// both.
    /// </summary>
    public static float scaleValue = 0.9f;

    private SwipeTracker? _gesture;
    private ItemList? _lstHost;
    private Tween? _tEnd;
    private bool _enable;
    private bool _onInertia;

    public bool Enable { set => _enable = value; }

    public void InitGesture(ItemList host)
    {
        _enable = true;
        _lstHost = host;
        if (host.ScrollPane is { } pane)
        {
            pane.BounceBack = true;
            pane.SnapToItem = false;
            pane.Inertia = true;
            pane.TouchEffect = true;
        }
        _gesture = new SwipeTracker(host);
        _gesture.OnBeginGesture.Add(OnSwipeBegin);
        _gesture.OnMoveGesture.Add(OnSwipeMove);
        _gesture.OnEndGesture.Add(OnSwipeEnd);
    }

    private void OnSwipeBegin()
    {
        _tEnd?.Kill();
        _tEnd = null;
        // Restores the flag and the touch effect by hand, because the killed tween's completion is
        // not relied on.
        OnInertiaEnd();
    }

    private void OnSwipeMove()
    {
        if (!_enable || _onInertia || _gesture == null || _lstHost?.ScrollPane is not { } pane) return;
        pane.PosY -= _gesture.Delta.Y;
    }

    private void OnSwipeEnd()
    {
        if (!_enable || _gesture == null || _lstHost?.ScrollPane is not { } pane) return;
        var y = pane.PosY;
        // No glide from an edge or beyond it. Content no taller than the view always returns here.
        if (y <= 0 || y >= pane.ContentHeight - pane.ViewHeight) return;
        var v = _gesture.Velocity;
        if (MathF.Abs(v.Y) <= MathF.Abs(v.X)) return;
        var delta = InertiaDistance(v.Y);
        if (delta == 0) return;
        _tEnd?.Kill();
        _onInertia = true;
        pane.TouchEffect = false;
        _tEnd = Tweens.To(y, y + delta, scaleValue).SetEase(EaseKind.CubicOut).SetTarget(this)
            .OnUpdate(t => pane.PosY = t.X)
            .OnComplete(OnInertiaEnd);
    }

    private void OnInertiaEnd()
    {
        _onInertia = false;
        if (_lstHost?.ScrollPane is { } pane) pane.TouchEffect = true;
    }

    /// <summary>
    /// The scroll distance a swipe of vertical speed <paramref name="vy"/> adds, or 0 when it is
    /// too slow: f = sign(vy)·round(√|vy|) (halves to even), nothing under |f| 2, else −sign(f)·f²·scale/g.
    /// </summary>
    internal static float InertiaDistance(float vy)
    {
        // With the default factors a speed of -100 gives f = -10 and a distance of 50. A speed of
        // 6.25 has root 2.5, which rounds to 2 and gives -2.
        var f = (float)(MathF.Sign(vy) * Math.Round(Math.Sqrt(MathF.Abs(vy)), MidpointRounding.ToEven));
        if (MathF.Abs(f) < 2) return 0;
        return MathF.Sign(-f) * f * f * scaleValue / gValue;
    }

    public void Dispose()
    {
        _tEnd?.Kill();
        _tEnd = null;
        _gesture?.Dispose();
        _gesture = null;
        _lstHost = null;
    }
}
