using Engine;

namespace Desktop;

/// <summary>The monitor's density from its size in pixels and in millimetres, as the system reports them.</summary>
internal static class MonitorDensity
{
    /// <summary>Dots per inch; the engine's default when the system knows no physical size or reports nonsense.</summary>
    public static float Dpi(int pixels, int millimetres)
    {
        if (pixels <= 0 || millimetres <= 0) return DeviceInfo.DefaultDpi;
        var dpi = pixels * 25.4f / millimetres;
        // A monitor below 50 or above 1000 dots per inch is a size the system made up.
        return dpi is >= 50 and <= 1000 ? dpi : DeviceInfo.DefaultDpi;
    }
}
