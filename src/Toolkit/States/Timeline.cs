using System.Numerics;

namespace Toolkit;

public enum TimelineProp { XY, Size, Scale, Rotation, Alpha, Visible, Color, Hook }

/// <summary>One keyframe: at <see cref="Time"/> the target property takes <see cref="Value"/>; with <see cref="Tween"/> it eases towards the next key of the same target and property.</summary>
public sealed class TimelineKey
{
    public float Time;
    public string Target = "";
    public TimelineProp Prop;
    public Vector4 Value;
    public bool Tween;
    public EaseKind Ease = EaseKind.QuadOut;
    public string? Label;
    internal Action? Hook;
    internal Visual? Resolved;
    internal TimelineKey? Next;
    internal bool Fired;
}

/// <summary>
/// A transition: keyframes of position, size, scale, rotation, alpha, visibility and colour on the
/// owner and its children, with named hooks. Plays a number of times (-1 loops), after a delay,
/// then calls its completion.
/// </summary>
public sealed class Timeline
{
    internal static readonly List<Timeline> Playing = new();
    private static readonly List<Timeline> Snapshot = new();
    private readonly List<TimelineKey> _keys = new();
    private Action? _onComplete;
    private float _elapsed, _delay;
    private int _timesLeft;
    private bool _linked;

    public Timeline(string name) => Name = name;

    public string Name { get; }
    public Panel? Owner { get; internal set; }
    public bool IsPlaying { get; private set; }
    public float Duration { get; private set; }
    public IReadOnlyList<TimelineKey> Keys => _keys;
    public float TimeScale { get; set; } = 1f;

    public void AddKey(TimelineKey key) { _keys.Add(key); _linked = false; }

    /// <summary>Plays <paramref name="times"/> times (-1 = loop until stopped) after <paramref name="delay"/> seconds.</summary>
    public void Play(Action? onComplete = null, int times = 1, float delay = 0)
    {
        Stop(true, false);
        UiSystem.EnsureAttached();
        Link();
        _onComplete = onComplete;
        _timesLeft = times == 0 ? 1 : times;
        _delay = delay;
        _elapsed = 0;
        IsPlaying = true;
        foreach (var k in _keys) k.Fired = false;
        if (!Playing.Contains(this)) Playing.Add(this);
        if (delay <= 0) Apply(0, 0);
    }

    public void Play(int times, float delay, Action? onComplete) => Play(onComplete, times, delay);

    /// <summary>Stops; by default the targets jump to the end values and the completion is not called.</summary>
    public void Stop(bool setToComplete = true, bool processCallback = false)
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Playing.Remove(this);
        if (setToComplete) Apply(Duration, -1);
        var cb = _onComplete;
        _onComplete = null;
        if (processCallback) Safe(cb);
    }

    /// <summary>Sets the callback of the hook key named <paramref name="label"/>; an unknown label is ignored.</summary>
    public void SetHook(string label, Action? callback)
    {
        foreach (var k in _keys) if (k.Prop == TimelineProp.Hook && k.Label == label) k.Hook = callback;
    }

    public void ClearHooks() { foreach (var k in _keys) k.Hook = null; }

    /// <summary>Sets the value of the key named <paramref name="label"/> (x, y for a position); an unknown label is ignored.</summary>
    public void SetValue(string label, params float[] values)
    {
        foreach (var k in _keys)
        {
            if (k.Label != label || k.Prop == TimelineProp.Hook) continue;
            var v = k.Value;
            if (values.Length > 0) v.X = values[0];
            if (values.Length > 1) v.Y = values[1];
            if (values.Length > 2) v.Z = values[2];
            if (values.Length > 3) v.W = values[3];
            k.Value = v;
        }
    }

    public TimelineKey? GetKey(string label) => _keys.Find(k => k.Label == label);

    private void Link()
    {
        if (_linked) return;
        _keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        Duration = 0;
        for (var i = 0; i < _keys.Count; i++)
        {
            var k = _keys[i];
            k.Next = null;
            Duration = MathF.Max(Duration, k.Time);
            if (k.Prop == TimelineProp.Hook) continue;
            for (var j = i + 1; j < _keys.Count; j++)
                if (_keys[j].Target == k.Target && _keys[j].Prop == k.Prop) { k.Next = _keys[j]; break; }
        }
        _linked = true;
    }

    private Visual? Resolve(TimelineKey k)
    {
        if (Owner == null) return null;
        if (k.Resolved != null && !k.Resolved.IsDisposed) return k.Resolved;
        k.Resolved = k.Target.Length == 0 ? Owner : Owner.GetChild(k.Target);
        return k.Resolved;
    }

    internal static void TickAll(float dt)
    {
        if (Playing.Count == 0) return;
        Snapshot.Clear();
        Snapshot.AddRange(Playing);
        foreach (var t in Snapshot) if (t.IsPlaying) t.Advance(dt * t.TimeScale);
        Snapshot.Clear();
    }

    private void Advance(float dt)
    {
        if (Owner == null || Owner.IsDisposed) { IsPlaying = false; Playing.Remove(this); return; }
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0) return;
            dt = -_delay;
            _delay = 0;
            Apply(0, 0);
        }
        var prev = _elapsed;
        _elapsed += dt;
        while (IsPlaying && _elapsed >= Duration)
        {
            Apply(Duration, prev);
            if (!IsPlaying) return;
            if (_timesLeft > 0 && --_timesLeft == 0)
            {
                IsPlaying = false;
                Playing.Remove(this);
                var cb = _onComplete;
                _onComplete = null;
                Safe(cb);
                return;
            }
            _elapsed -= Duration;
            foreach (var k in _keys) k.Fired = false;
            if (Duration <= 0) { _elapsed = 0; return; }
            prev = 0;
            Apply(0, 0);
        }
        if (IsPlaying) Apply(_elapsed, prev);
    }

    /// <summary>Sets every track to its value at <paramref name="time"/>; hooks between the previous time and now fire.</summary>
    private void Apply(float time, float prevTime)
    {
        foreach (var k in _keys)
        {
            if (k.Prop == TimelineProp.Hook)
            {
                if (prevTime >= 0 && !k.Fired && k.Time <= time) { k.Fired = true; Safe(k.Hook); if (!IsPlaying && prevTime >= 0) return; }
                continue;
            }
            if (k.Time > time) continue;
            // Only the key whose span contains the time sets the value.
            if (k.Next != null && k.Next.Time <= time) continue;
            var target = Resolve(k);
            if (target == null) continue;
            var v = k.Value;
            if (k.Tween && k.Next != null && k.Next.Time > k.Time)
            {
                var p = Easing.Evaluate(k.Ease, (time - k.Time) / (k.Next.Time - k.Time));
                v = k.Value + (k.Next.Value - k.Value) * p;
            }
            Write(target, k.Prop, v);
        }
    }

    // An animated value is not the layout's: page gears must not keep it for their page, or a
    // fade caught half way would stick to that page the next time it is selected.
    private static void Write(Visual t, TimelineProp prop, Vector4 v)
    {
        var settling = t.Settling;
        t.Settling = true;
        try { WriteProp(t, prop, v); }
        finally { t.Settling = settling; }
    }

    private static void WriteProp(Visual t, TimelineProp prop, Vector4 v)
    {
        switch (prop)
        {
            case TimelineProp.XY: t.SetPosition(v.X, v.Y); break;
            case TimelineProp.Size: t.SetSize(v.X, v.Y); break;
            case TimelineProp.Scale: t.SetScale(v.X, v.Y); break;
            case TimelineProp.Rotation: t.Rotation = v.X; break;
            case TimelineProp.Alpha: t.Alpha = v.X; break;
            case TimelineProp.Visible: t.Visible = v.X != 0; break;
            case TimelineProp.Color: if (t is IColorable c) c.Color = Gear.Pack(v); break;
        }
    }

    private static void Safe(Action? a)
    {
        if (a == null) return;
        try { a(); }
        catch (Exception e) { UiLog.Exception(e, "@Timeline callback threw"); }
    }
}
