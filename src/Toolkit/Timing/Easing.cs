/*
 * Turns linear progress into eased progress, without keeping state. Evaluate answers the two ends
 * itself and picks a formula by kind for everything between. Many curves are given only as an
 * ease-in shape, which Out mirrors and InOut plays forward and then mirrored, so a changed shape
 * must still reach 1 at 1.
 */
namespace Toolkit;

/// <summary>Evaluates easing curves on progress 0..1; every curve maps 0 to 0 and 1 to 1 exactly.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the Back curves overshoot: BackIn stays below 0 until t passes Back / (Back +
    /// 1), about 0.63.
    /// </summary>
    private const float Back = 1.70158f;

    public static float Evaluate(EaseKind kind, float t)
    {
        // The ends are answered here because some formulas miss them: ExpoIn at 0 would give
        // 2^-10, about 0.001.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return kind switch
        {
            EaseKind.Linear => t,
            EaseKind.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseKind.SineOut => MathF.Sin(t * MathF.PI / 2f),
            EaseKind.SineInOut => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            EaseKind.QuadIn => t * t,
            EaseKind.QuadOut => -t * (t - 2f),
            EaseKind.QuadInOut => InOut(t, x => x * x),
            EaseKind.CubicIn => t * t * t,
            EaseKind.CubicOut => Out(t, x => x * x * x),
            EaseKind.CubicInOut => InOut(t, x => x * x * x),
            EaseKind.QuartIn => t * t * t * t,
            EaseKind.QuartOut => Out(t, x => x * x * x * x),
            EaseKind.QuartInOut => InOut(t, x => x * x * x * x),
            EaseKind.QuintIn => t * t * t * t * t,
            EaseKind.QuintOut => Out(t, x => x * x * x * x * x),
            EaseKind.QuintInOut => InOut(t, x => x * x * x * x * x),
            EaseKind.ExpoIn => MathF.Pow(2f, 10f * (t - 1f)),
            EaseKind.ExpoOut => 1f - MathF.Pow(2f, -10f * t),
            EaseKind.ExpoInOut => InOut(t, x => MathF.Pow(2f, 10f * (x - 1f))),
            EaseKind.CircIn => 1f - MathF.Sqrt(1f - t * t),
            EaseKind.CircOut => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseKind.CircInOut => InOut(t, x => 1f - MathF.Sqrt(1f - x * x)),
            EaseKind.ElasticIn => ElasticIn(t),
            EaseKind.ElasticOut => 1f - ElasticIn(1f - t),
            EaseKind.ElasticInOut => InOut(t, ElasticIn),
            EaseKind.BackIn => t * t * ((Back + 1f) * t - Back),
            EaseKind.BackOut => Out(t, x => x * x * ((Back + 1f) * x - Back)),
            EaseKind.BackInOut => InOut(t, x => x * x * ((Back * 1.525f + 1f) * x - Back * 1.525f)),
            EaseKind.BounceIn => 1f - BounceOut(1f - t),
            EaseKind.BounceOut => BounceOut(t),
            EaseKind.BounceInOut => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) * 0.5f : BounceOut(2f * t - 1f) * 0.5f + 0.5f,
            _ => t,
        };
    }

    /// <summary>
    /// Runs the shape backwards from the end: CubicOut at 0.5 is 1 - 0.125 = 0.875.
    /// </summary>
    private static float Out(float t, Func<float, float> @in) => 1f - @in(1f - t);
    /// <summary>
    /// Each half runs the shape at double speed and half height: with x * x, 0.25 gives 0.125 and
    /// 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, Func<float, float> @in) => t < 0.5f ? @in(2f * t) * 0.5f : 1f - @in(2f - 2f * t) * 0.5f;
    private static float ElasticIn(float t) => t <= 0 ? 0 : t >= 1 ? 1 : -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.075f) * (2f * MathF.PI) / 0.3f);

    /// <summary>
    /// Joins four parabolas, each later one shifted to its own lowest point. At 0.5 the second
    /// applies: t becomes about -0.045 and the result is 0.7656.
    /// </summary>
    private static float BounceOut(float t)
    {
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }
}
