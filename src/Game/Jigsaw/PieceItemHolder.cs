using System.Numerics;
using Toolkit;

namespace FindDiff;

/// <summary>One piece slot of a list: its width fades in and out, its content flies in from the right.</summary>
public sealed class PieceItemHolder
{
    public const float STAND_W = 210.0f;
    public const float STAND_H = 200.0f;
    public const float FADE_SECONDS = 0.2f;

    private Vector2 _size = new(STAND_W, STAND_H);
    private Visual? _rt;

    /// <summary>Takes the slot at creation and gives it the standard size.</summary>
    public PieceItemHolder(Visual rt)
    {
        _rt = rt;
        _rt.SetSize(_size.X, _size.Y);
    }

    public Visual? slot => _rt;

    public Tween? FadeIn() => TweenWidth(0, STAND_W, null);

    public Tween? FadeOut() => TweenWidth(STAND_W, 0, OnFadeOutDestory);

    private Tween? TweenWidth(float from, float to, Action? done)
    {
        if (_rt == null) return null;
        var rt = _rt;
        rt.SetSize(from, rt.Height);
        var t = Tweens.To(from, to, FADE_SECONDS).SetEase(EaseKind.Linear).SetTarget(rt)
            .OnUpdate(tw => rt.SetSize(tw.X, rt.Height));
        if (done != null) t.OnComplete(done);
        return t;
    }

    /// <summary>The first child starts 20 units right and slides home, later for later slots.</summary>
    public Tween? FlyIn(int idx)
    {
        if (_rt is not Panel p || p.NumChildren == 0) return null;
        var child = p.GetChildAt(0);
        child.SetPosition(20, 0);
        return Tweens.To(20f, 0f, 0.6f - 0.05f * idx).SetDelay(0.1f * idx).SetEase(EaseKind.Linear).SetTarget(child)
            .OnUpdate(tw => child.SetPosition(tw.X, child.Y));
    }

    public void OnFadeOutDestory()
    {
        _rt?.Dispose();
        _rt = null;
    }
}
