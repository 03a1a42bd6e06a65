using System.Numerics;
using Engine.Effects;
using Toolkit;

namespace FindDiff;

/// <summary>Plays particle effects in the UI: at a point, or flown along a path.</summary>
public static class UIParticleTool
{
    /// <summary>
    /// Flies a new effect along <paramref name="lstPaths"/> (UI root coordinates) over
    /// <paramref name="duration"/> seconds: straight for two points, a smooth curve through three or
    /// more with <paramref name="smooth"/> points per segment. Null with fewer than two points.
    /// </summary>
    public static Tween? FlyParticle(EffectDefinition? prefabs, IReadOnlyList<Vector2> lstPaths, float duration, Panel? parent,
        Action? onPlayComplete, EaseKind ease, int smooth)
    {
        if (lstPaths == null || lstPaths.Count < 2)
        {
            GameLog.Error("@UIParticalTool fly ptah must more than 1 position!");
            return null;
        }
        var holder = parent ?? UiRoot.Instance;
        var particle = new UIParticle(prefabs, true, true);
        holder.AddChild(particle);
        var path = lstPaths.Count == 2 ? lstPaths.ToArray() : Smooth(lstPaths, Math.Max(1, smooth));
        // Points come in root space; the particle moves in its parent's.
        var local = path.Select(p => holder.RootToLocal(p)).ToArray();
        particle.XY = local[0];
        var lengths = new float[local.Length];
        for (var i = 1; i < local.Length; i++) lengths[i] = lengths[i - 1] + Vector2.Distance(local[i - 1], local[i]);
        var total = lengths[^1];
        Tween? tween = null;
        tween = Tweens.To(0f, 1f, duration).SetEase(ease).SetTarget(particle)
            .OnUpdate(t => particle.XY = PointAt(local, lengths, total, t.X))
            .OnComplete(() =>
            {
                tween?.Kill();
                particle.Dispose();
                onPlayComplete?.Invoke();
            });
        return tween;
    }

    private static Vector2 PointAt(Vector2[] pts, float[] lengths, float total, float progress)
    {
        if (total <= 0) return pts[^1];
        var d = Math.Clamp(progress, 0f, 1f) * total;
        for (var i = 1; i < pts.Length; i++)
        {
            if (d > lengths[i] && i < pts.Length - 1) continue;
            var seg = lengths[i] - lengths[i - 1];
            return seg <= 0 ? pts[i] : Vector2.Lerp(pts[i - 1], pts[i], (d - lengths[i - 1]) / seg);
        }
        return pts[^1];
    }

    /// <summary>A Catmull-Rom curve through every point, <paramref name="smooth"/> points per segment.</summary>
    internal static Vector2[] Smooth(IReadOnlyList<Vector2> pts, int smooth)
    {
        var list = new List<Vector2>();
        for (var i = 0; i < pts.Count - 1; i++)
        {
            var p0 = pts[Math.Max(0, i - 1)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(pts.Count - 1, i + 2)];
            for (var s = 0; s < smooth; s++) list.Add(CatmullRom(p0, p1, p2, p3, s / (float)smooth));
        }
        list.Add(pts[^1]);
        return list.ToArray();
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>Plays an effect on <paramref name="parent"/> at <paramref name="position"/>; disposed at its end when <paramref name="autoDestroy"/>.</summary>
    public static UIParticle PlayParticle(EffectDefinition? prefabs, Panel parent, Vector2 position, bool autoDestroy, int childIndex,
        Action? onPlayComplete, bool needZoom)
    {
        var particle = new UIParticle(prefabs, true, needZoom);
        if (childIndex < 0) parent.AddChild(particle); else parent.AddChildAt(particle, childIndex);
        particle.XY = position;
        particle.onPlayComplete.Add(() =>
        {
            if (autoDestroy) particle.Dispose();
            onPlayComplete?.Invoke();
        });
        return particle;
    }

    /// <summary>The same on the UI root, always disposed at the end.</summary>
    public static UIParticle PlayParticle(EffectDefinition? prefabs, Vector3 position, Action? onPlayComplete, bool needZoom) =>
        PlayParticle(prefabs, UiRoot.Instance, new Vector2(position.X, position.Y), true, -1, onPlayComplete, needZoom);
}
