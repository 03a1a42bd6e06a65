using System.Numerics;

namespace FindDiff;

/// <summary>The rule of a quick tap: released within 0.3 s, moved less than 20 stage pixels on each axis.</summary>
public sealed class AgileClickProxy
{
    public const float IVT_CLICK = 0.3f;
    public const float MAX_RANGE = 20f;
    // Frame times are summed in floating point; without a little slack a release exactly
    // 0.3 s after the press can come out a hair later and be refused.
    private const float TIME_SLACK = 1e-4f;

    /// <summary>Judged on the down and up positions only; what happened in between does not matter.</summary>
    public static bool IsQuickTap(double secDown, Vector2 posDown, double secUp, Vector2 posUp) =>
        secUp - secDown <= IVT_CLICK + TIME_SLACK
        && MathF.Abs(posUp.X - posDown.X) < MAX_RANGE
        && MathF.Abs(posUp.Y - posDown.Y) < MAX_RANGE;
}
