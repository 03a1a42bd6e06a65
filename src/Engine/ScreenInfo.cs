namespace Engine;

public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

/// <summary>The window in pixels and the display switches (some are no-ops on the desktop).</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 720;
    public int Height { get; set; } = 1280;
    public int TargetFrameRate { get; set; } = -1;
    public bool VSync { get; set; } = true;
    public bool NeverSleep { get; set; }
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;
    public bool AutoRotateToLandscapeRight { get; set; } = true;
    public bool MultiTouchEnabled { get; set; } = true;
}
