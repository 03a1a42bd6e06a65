using System.Numerics;

namespace FindDiff;

/// <summary>
/// The pull of one particle towards an end point: the particle's own motion is kept in an
/// origin that a curve blends into the end point, so that it arrives when its life runs out.
/// </summary>
public static class ParticleEndPosSteer
{
    /// <summary>
    /// The particle's new position after one step, or null when it is not being pulled yet.
    /// <paramref name="startLifetime"/> minus <paramref name="timeDelay"/> is the pulled part of its life.
    /// </summary>
    public static Vector3? Step(Vector3 position, float startLifetime, float remaining, float stepLength,
        Vector3 end, float timeDelay, Func<float, float> ani)
    {
        var pulled = startLifetime - timeDelay;
        // No time left to pull in: the particle is where it must end.
        if (pulled <= 0f) return end;
        var before = 1f - (remaining + stepLength) / pulled;
        if (before <= 0f) return null;
        var c = ani(before);
        // The curve has already arrived: there is no origin left to blend from.
        if (c >= 1f) return end;
        var origin = (position - c * end) / (1f - c);
        var o = ani(1f - remaining / pulled);
        return Vector3.Lerp(origin, end, o);
    }
}
