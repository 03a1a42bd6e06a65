using System.Numerics;

namespace Toolkit;

/// <summary>
/// A value tween of up to four numbers, advanced on the engine clock in the UI update. The last
/// step lands exactly on the end value; <see cref="Kill"/> stops it without completing unless asked.
/// </summary>
public sealed class Tween
{
    private Action<Tween>? _onUpdate, _onComplete, _onStart;
    private bool _started;

    internal Tween(int dims, Vector4 from, Vector4 to, float duration)
    {
        Dimensions = dims; StartValue = from; EndValue = to; Value = from; Duration = Math.Max(0, duration);
    }

    public int Dimensions { get; }
    public Vector4 StartValue { get; private set; }
    public Vector4 EndValue { get; private set; }
    /// <summary>The current value (X for one number, X and Y for a vector).</summary>
    public Vector4 Value { get; private set; }
    public float X => Value.X;
    public Vector2 Value2 => new(Value.X, Value.Y);
    public float Duration { get; }
    public float Delay { get; private set; }
    public float Elapsed { get; private set; }
    public EaseKind Ease { get; private set; } = EaseKind.QuadOut;
    public object? Target { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsRunning => !IsCompleted && !IsKilled;
    /// <summary>Remaining repeats after the first run (-1 = forever); with yoyo every other run goes back.</summary>
    public int Repeat { get; private set; }
    public bool Yoyo { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public object? UserData { get; set; }

    public Tween SetEase(EaseKind ease) { Ease = ease; return this; }
    public Tween SetDelay(float delay) { Delay = Math.Max(0, delay); return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetRepeat(int times, bool yoyo = false) { Repeat = times; Yoyo = yoyo; return this; }
    public Tween SetIgnoreTimeScale(bool ignore) { IgnoreTimeScale = ignore; return this; }
    public Tween OnUpdate(Action<Tween> cb) { _onUpdate = cb; return this; }
    public Tween OnStart(Action<Tween> cb) { _onStart = cb; return this; }
    public Tween OnComplete(Action<Tween> cb) { _onComplete = cb; return this; }
    public Tween OnComplete(Action cb) { _onComplete = _ => cb(); return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning) return;
        if (complete)
        {
            Value = EndValue;
            IsCompleted = true;
            Invoke(_onUpdate);
            Invoke(_onComplete);
        }
        IsKilled = true;
    }

    /// <summary>Moves to a point in time (for tests and seeking).</summary>
    internal bool Step(float dt)
    {
        if (!IsRunning) return false;
        Elapsed += dt;
        if (Elapsed < Delay) return true;
        if (!_started) { _started = true; Invoke(_onStart); if (!IsRunning) return false; }
        var t = Elapsed - Delay;
        if (Duration <= 0 || t >= Duration)
        {
            if (Repeat != 0)
            {
                if (Repeat > 0) Repeat--;
                if (Yoyo) (StartValue, EndValue) = (EndValue, StartValue);
                Elapsed = Delay + (Duration > 0 ? t - Duration : 0);
                Value = Yoyo ? StartValue : StartValue;
                Invoke(_onUpdate);
                return IsRunning;
            }
            Value = EndValue;
            IsCompleted = true;
            Invoke(_onUpdate);
            Invoke(_onComplete);
            return false;
        }
        var k = Easing.Evaluate(Ease, t / Duration);
        Value = StartValue + (EndValue - StartValue) * k;
        Invoke(_onUpdate);
        return IsRunning;
    }

    private void Invoke(Action<Tween>? cb)
    {
        if (cb == null) return;
        try { cb(this); }
        catch (Exception e) { UiLog.Exception(e, "@Tween callback threw"); }
    }
}
