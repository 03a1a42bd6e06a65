namespace FindDiff;

/// <summary>Inertia for a vertical list after a swipe.</summary>
public sealed class VListFinger
{
    public static float PickInsti = 4;
    public static float PickInstiRatio = 0.46631f;
    public static float gValue = 1.8f;
    public static float scaleValue = 0.9f;

    /// <summary>
    /// The scroll distance a swipe of vertical speed <paramref name="vy"/> adds, or 0 when it is
    /// too slow: f = sign(vy)·round(√|vy|) (halves to even), nothing under |f| 2, else −sign(f)·f²·scale/g.
    /// </summary>
    internal static float InertiaDistance(float vy)
    {
        var f = (float)(MathF.Sign(vy) * Math.Round(Math.Sqrt(MathF.Abs(vy)), MidpointRounding.ToEven));
        if (MathF.Abs(f) < 2) return 0;
        return MathF.Sign(-f) * f * f * scaleValue / gValue;
    }
}
