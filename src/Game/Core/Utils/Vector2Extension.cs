using System.Numerics;

namespace FindDiff;

public static class Vector2Extension
{
    /// <summary>True when both axes differ by at most <paramref name="epsilon"/>.</summary>
    public static bool EpsilonEquals(this Vector2 vector, Vector2 other, float epsilon) =>
        Math.Abs(vector.X - other.X) <= epsilon && Math.Abs(vector.Y - other.Y) <= epsilon;
}
