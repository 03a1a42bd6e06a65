namespace FindDiff;

/// <summary>Screen resolution presets of the quality switch; nothing sets them in this build.</summary>
public static class QualityUtil
{
    public const int LOW_RES_W = 1280;
    public static (int width, int height) defaultResolution;
    public static (int x, int y) defaultLow;

    /// <summary>Keeps the presets at their defaults (zero): the game never lowers its resolution.</summary>
    public static void InitDefaultQuality()
    {
        defaultResolution = default;
        defaultLow = default;
    }
}
