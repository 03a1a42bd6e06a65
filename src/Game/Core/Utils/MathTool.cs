namespace FindDiff;

/// <summary>Integer helpers. Nothing calls them.</summary>
public static class MathTool
{
    /// <summary>The least common multiple of two positive ints: the first multiple of the larger that the smaller divides.</summary>
    public static int CalculateLCM(int a, int b)
    {
        var m = Math.Max(a, b);
        var n = Math.Min(a, b);
        if (n < 2) return m * n;
        for (var k = 1; k < n; k++)
            if (k * m % n == 0) return k * m;
        return m * n;
    }
}
