/*
 * Keeps the list of live tweens and steps them from Tick. The To overloads pack their numbers into
 * a Vector4 and go through Start, which files the tween in Active, or in Added while Tick is
 * walking Active. Tick drops finished tweens and then merges Added. The Visual helpers build on
 * To, with the object as target and an update callback that writes the property.
 */
using System.Numerics;

namespace Toolkit;

/// <summary>Starts and runs tweens; the UI update advances them once per frame.</summary>
public static class Tweens
{
    private static readonly List<Tween> Active = new();
    private static readonly List<Tween> Added = new();
    private static bool _ticking;

    /// <summary>
    /// Killed tweens still count until the next Tick removes them.
    /// </summary>
    public static int Count => Active.Count + Added.Count;

    public static Tween To(float from, float to, float duration) => Start(new Tween(1, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration));
    public static Tween To(Vector2 from, Vector2 to, float duration) => Start(new Tween(2, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration));
    public static Tween To(Vector4 from, Vector4 to, float duration) => Start(new Tween(4, from, to, duration));
    /// <summary>A tween that only waits (for a delayed callback that dies with its target).</summary>
    public static Tween Delay(float seconds) => Start(new Tween(1, Vector4.Zero, Vector4.One, seconds));

    private static Tween Start(Tween t)
    {
        UiSystem.EnsureAttached();
        // A callback may start a tween in the middle of Tick; parking it in Added delays its first
        // step to the next Tick.
        if (_ticking) Added.Add(t); else Active.Add(t);
        return t;
    }

    public static bool IsTweening(object target)
    {
        foreach (var t in Active) if (t.IsRunning && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in Added) if (t.IsRunning && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Kills every tween of <paramref name="target"/> (without completing unless asked).</summary>
    public static void KillTarget(object target, bool complete = false)
    {
        if (Active.Count == 0 && Added.Count == 0) return;
        // Indexed because a completion callback run by Kill may start a tween and grow the list,
        // which would break a foreach.
        for (var i = 0; i < Active.Count; i++) if (ReferenceEquals(Active[i].Target, target)) Active[i].Kill(complete);
        for (var i = 0; i < Added.Count; i++) if (ReferenceEquals(Added[i].Target, target)) Added[i].Kill(complete);
    }

    /// <summary>
    /// Kill without completing runs no callbacks, so Active cannot change during this foreach.
    /// </summary>
    public static void Clear() { foreach (var t in Active) t.Kill(); Active.Clear(); Added.Clear(); }

    internal static void Tick(float dt, float unscaledDt)
    {
        if (Active.Count == 0 && Added.Count == 0) return;
        _ticking = true;
        try
        {
            // Count is read again on each pass, so a callback that calls Clear simply ends the
            // loop.
            for (var i = 0; i < Active.Count; i++)
            {
                var t = Active[i];
                t.Step(t.IgnoreTimeScale ? unscaledDt : dt);
            }
        }
        finally { _ticking = false; }
        // Removal waits until the walk is over, so indexes stay valid when callbacks kill tweens.
        Active.RemoveAll(static t => !t.IsRunning);
        if (Added.Count > 0) { Active.AddRange(Added); Added.Clear(); }
    }

    // ---- helpers on display objects ----

    public static Tween TweenMove(this Visual v, Vector2 end, float duration) =>
        To(v.XY, end, duration).SetTarget(v).OnUpdate(t => v.XY = t.Value2);
    /// <summary>
    /// The start value is read now, not when a delay ends. OnUpdate holds one callback, so setting
    /// another on the returned tween replaces the one that moves the object.
    /// </summary>
    public static Tween TweenMoveX(this Visual v, float end, float duration) =>
        To(v.X, end, duration).SetTarget(v).OnUpdate(t => v.X = t.X);
    /// <summary>
    /// A one-number tween carries its value in X, even when it drives Y.
    /// </summary>
    public static Tween TweenMoveY(this Visual v, float end, float duration) =>
        To(v.Y, end, duration).SetTarget(v).OnUpdate(t => v.Y = t.X);
    public static Tween TweenScale(this Visual v, Vector2 end, float duration) =>
        To(v.Scale, end, duration).SetTarget(v).OnUpdate(t => v.Scale = t.Value2);
    public static Tween TweenFade(this Visual v, float end, float duration) =>
        To(v.Alpha, end, duration).SetTarget(v).OnUpdate(t => v.Alpha = t.X);
    public static Tween TweenResize(this Visual v, Vector2 end, float duration) =>
        To(v.Size, end, duration).SetTarget(v).OnUpdate(t => v.Size = t.Value2);
    public static Tween TweenRotate(this Visual v, float end, float duration) =>
        To(v.Rotation, end, duration).SetTarget(v).OnUpdate(t => v.Rotation = t.X);
}
