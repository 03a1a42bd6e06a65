using System.Numerics;

namespace Toolkit;

/// <summary>
/// A swipe gesture on an object: begin, move (with the finger's movement of this step) and end
/// (with the release velocity). Movement and velocity are in stage pixels (per second).
/// </summary>
public sealed class SwipeTracker : IDisposable
{
    private readonly Visual _host;
    private Vector2 _last;
    private double _lastTime;
    private bool _active;
    private readonly Action<UiEventArgs> _begin, _move, _end;

    public SwipeTracker(Visual host)
    {
        _host = host;
        _begin = OnBegin; _move = OnMove; _end = OnEnd;
        host.OnTouchBegin.Add(_begin);
        host.OnTouchMove.Add(_move);
        host.OnTouchEnd.Add(_end);
    }

    public EventSlot OnBeginGesture { get; } = new("onSwipeBegin");
    public EventSlot OnMoveGesture { get; } = new("onSwipeMove");
    public EventSlot OnEndGesture { get; } = new("onSwipeEnd");
    /// <summary>Movement of the last step.</summary>
    public Vector2 Delta { get; private set; }
    public Vector2 Velocity { get; private set; }
    public Vector2 Position { get; private set; }
    public bool Active => _active;

    private static double Now => Engine.Runtime.HasCurrent ? Engine.Runtime.Current.Clock.RealTimeSinceStartup : 0;

    private void OnBegin(UiEventArgs e)
    {
        _active = true;
        _last = Position = e.InputPosition;
        _lastTime = Now;
        Delta = Vector2.Zero; Velocity = Vector2.Zero;
        e.CaptureTouch();
        OnBeginGesture.Call(this);
    }

    private void OnMove(UiEventArgs e)
    {
        if (!_active) return;
        var now = Now;
        Delta = e.InputPosition - _last;
        var dt = (float)(now - _lastTime);
        if (dt > 0) Velocity = Vector2.Lerp(Velocity, Delta / dt, 0.6f);
        _last = Position = e.InputPosition;
        _lastTime = now;
        OnMoveGesture.Call(this);
    }

    private void OnEnd(UiEventArgs e)
    {
        if (!_active) return;
        _active = false;
        // A finger that rested before lifting has no speed left.
        if (Now - _lastTime > 0.1) Velocity = Vector2.Zero;
        Delta = Vector2.Zero;
        OnEndGesture.Call(this);
    }

    public void Dispose()
    {
        _host.OnTouchBegin.Remove(_begin);
        _host.OnTouchMove.Remove(_move);
        _host.OnTouchEnd.Remove(_end);
        OnBeginGesture.Clear(); OnMoveGesture.Clear(); OnEndGesture.Clear();
    }
}
