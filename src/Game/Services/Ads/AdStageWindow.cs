namespace FindDiff.Ad;

/// <summary>A full-screen window for ads; no window id opens it.</summary>
public sealed class AdStageWindow : OcclusionFullWinExtend
{
    public AdStageWindow() { }
}
