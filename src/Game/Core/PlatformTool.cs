namespace FindDiff;

/// <summary>The platform the game was built for, as the window layout reads it.</summary>
public static class PlatformTool
{
    public static bool isIOS = false;
    public static bool isAndroid = true;
    /// <summary>A screen notch; read by the window base class.</summary>
    public static bool hasBangs = false;
    public const int BANGS_HEIGHT = 60;
}
