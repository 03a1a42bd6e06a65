/*
 * Computes an easing curve from a kind number in one stateless switch, working from the elapsed
 * fraction of the duration.
 */
namespace FindDiff;

/// <summary>Eased progress of <c>time</c> over <c>duration</c> by ease kind number; kinds past 21 read as quad-out. Not clamped.</summary>
public static class UiEaseManager
{
    public static float Evaluate(int easeType, float time, float duration)
    {
        // Over the duration p runs from 0 to 1 and q from 0 to 2, so q < 1 means the first half.
        // The duration must not be zero, or the divisions give NaN or infinity.
        var p = time / duration;
        var q = time / (duration * 0.5f);
        switch (easeType)
        {
            case 0: return p;
            case 1: return 1 - MathF.Cos(p * MathF.PI / 2);
            case 2: return MathF.Sin(p * MathF.PI / 2);
            case 3: return -0.5f * (MathF.Cos(MathF.PI * time / duration) - 1);
            // Kind 5 has no case and takes the default formula.
            case 4: return p * p;
            case 6: return q < 1 ? 0.5f * q * q : -0.5f * ((q - 1) * (q - 3) - 1);
            case 7: return p * p * p;
            case 8: { var r = p - 1; return r * r * r + 1; }
            // At p = 0.75, q is 1.5 and r is -0.5, giving 0.5 * (-0.125 + 2) = 0.9375.
            case 9: { if (q < 1) return 0.5f * q * q * q; var r = q - 2; return 0.5f * (r * r * r + 2); }
            case 10: return p * p * p * p;
            case 11: { var r = p - 1; return -(r * r * r * r - 1); }
            case 12: { if (q < 1) return 0.5f * q * q * q * q; var r = q - 2; return -0.5f * (r * r * r * r - 2); }
            case 13: return p * p * p * p * p;
            case 14: { var r = p - 1; return r * r * r * r * r + 1; }
            case 15: { if (q < 1) return 0.5f * q * q * q * q * q; var r = q - 2; return 0.5f * (r * r * r * r * r + 2); }
            // The power alone would start at 2^-10, about 0.001, so the start is pinned to 0; kind
            // 17 pins its end to 1 likewise.
            case 16: return time == 0 ? 0 : MathF.Pow(2, 10 * (p - 1));
            case 17: return time == duration ? 1 : 1 - MathF.Pow(2, -10 * p);
            case 18:
                if (time == 0) return 0;
                if (time == duration) return 1;
                return q < 1 ? 0.5f * MathF.Pow(2, 10 * (q - 1)) : 0.5f * (2 - MathF.Pow(2, -10 * (q - 1)));
            // Past the duration p exceeds 1 and the root becomes NaN.
            case 19: return -(MathF.Sqrt(1 - p * p) - 1);
            case 20: { var r = p - 1; return MathF.Sqrt(1 - r * r); }
            case 21: { if (q < 1) return -0.5f * (MathF.Sqrt(1 - q * q) - 1); var r = q - 2; return 0.5f * (MathF.Sqrt(1 - r * r) + 1); }
            default: return -p * (p - 2);
        }
    }
}
