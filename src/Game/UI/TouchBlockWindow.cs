namespace FindDiff;

/// <summary>Full screen with an invisible modal layer that takes every touch while it is open.</summary>
public sealed class TouchBlockWindow : WindowExtend
{
    public TouchBlockWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
        modalAlpha = 0;
    }
}
