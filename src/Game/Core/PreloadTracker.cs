namespace FindDiff;

/// <summary>Start-up progress marks; switched off in this build.</summary>
public static class PreloadTracker
{
    internal static float _lastSec;

    public static void Log(string tips) { }
}
