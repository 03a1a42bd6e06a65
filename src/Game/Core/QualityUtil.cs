using Engine;

namespace FindDiff;

/// <summary>
/// Screen resolution presets of the quality switch and the graphics quality levels. Nothing
/// sets the presets or calls the switch in this build.
/// </summary>
public static class QualityUtil
{
    public const int LOW_RES_W = 1280;
    public static (int width, int height) defaultResolution;
    public static (int x, int y) defaultLow;

    /// <summary>The graphics quality levels, lowest first (the debug console steps through them).</summary>
    public static readonly string[] QualityNames = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];
    private static int _qualityLevel = QualityNames.Length - 1;

    /// <summary>The current quality level, kept inside the table.</summary>
    public static int QualityLevel
    {
        get => _qualityLevel;
        set => _qualityLevel = Math.Clamp(value, 0, QualityNames.Length - 1);
    }

    /// <summary>Keeps the presets at their defaults (zero): the game never lowers its resolution.</summary>
    public static void InitDefaultQuality()
    {
        defaultResolution = default;
        defaultLow = default;
    }

    /// <summary>
    /// Stores the choice under "sys_hd_mod" and switches the screen to the high or the low
    /// preset. A preset that was never set (zero) is not applied: a zero-sized screen or a
    /// ratio divided by zero would wreck every layout.
    /// </summary>
    public static void SetResolution(bool isHeight)
    {
        var rt = Runtime.Current;
        rt.Store.SetInt(PrefsDef.SYS_HD_MOD, isHeight ? 1 : 0);
        var hi = defaultResolution;
        if (hi.width <= 0 || hi.height <= 0)
        {
            GameLog.Warning("@QualityUtil no resolution preset, the screen is left as it is");
            return;
        }
        if (isHeight)
        {
            GlobalDef.ResolutionRatio = 1f;
            SetScreen(rt, hi.width, hi.height);
            return;
        }
        var lo = defaultLow;
        if (lo.x <= 0 || lo.y <= 0)
        {
            GameLog.Warning("@QualityUtil no low resolution preset, the screen is left as it is");
            return;
        }
        GlobalDef.ResolutionRatio = (float)lo.x / hi.width;
        SetScreen(rt, lo.x, lo.y);
    }

    public static bool IsHeighResolution() => Runtime.Current.Store.GetInt(PrefsDef.SYS_HD_MOD, 1) == 1;

    private static void SetScreen(Runtime rt, int width, int height)
    {
        rt.Screen.Width = width;
        rt.Screen.Height = height;
    }

    internal static void ResetForTests()
    {
        InitDefaultQuality();
        _qualityLevel = QualityNames.Length - 1;
    }
}
