using System.Numerics;
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>
/// A quick tap on an object: released within 0.3 s and moved less than 20 stage pixels on each
/// axis. Used to judge taps on the difference pictures, where a finger wobbles a little.
/// </summary>
public sealed class AgileClickProxy
{
    public delegate void calleeClicked(Vector2 posLocal);

    public const float IVT_CLICK = 0.3f;
    public const float MAX_RANGE = 20f;
    // Frame times are summed in floating point; without a little slack a release exactly
    // 0.3 s after the press can come out a hair later and be refused.
    private const float TIME_SLACK = 1e-4f;

    private double _lastSecDown;
    private Vector2 _lastPosDown;
    private Visual? _objTgt;
    private calleeClicked? _onClick;

    public AgileClickProxy(object obj, calleeClicked calleeClick)
    {
        _objTgt = obj as Visual ?? throw new ArgumentException("a quick tap needs a UI object", nameof(obj));
        _onClick = calleeClick;
        _objTgt.OnTouchBegin.Add(OnTouchBegin);
        _objTgt.OnTouchEnd.Add(OnTouchEnd);
    }

    private void OnTouchBegin(UiEventArgs context)
    {
        _lastPosDown = context.InputPosition;
        _lastSecDown = Runtime.Current.Clock.Time;
    }

    private void OnTouchEnd(UiEventArgs context)
    {
        if (_objTgt == null || _onClick == null) return;
        var p = context.InputPosition;
        if (!IsQuickTap(_lastSecDown, _lastPosDown, Runtime.Current.Clock.Time, p)) return;
        _onClick(_objTgt.GlobalToLocal(p));
    }

    /// <summary>Judged on the down and up positions only; what happened in between does not matter.</summary>
    public static bool IsQuickTap(double secDown, Vector2 posDown, double secUp, Vector2 posUp) =>
        secUp - secDown <= IVT_CLICK + TIME_SLACK
        && MathF.Abs(posUp.X - posDown.X) < MAX_RANGE
        && MathF.Abs(posUp.Y - posDown.Y) < MAX_RANGE;

    public void Dispose()
    {
        if (_objTgt != null)
        {
            _objTgt.OnTouchBegin.Remove(OnTouchBegin);
            _objTgt.OnTouchEnd.Remove(OnTouchEnd);
        }
        _objTgt = null;
        _onClick = null;
    }
}
