namespace FindDiff;

/// <summary>The first window on the root, under every other; its frame holds the bottom banner strip.</summary>
public sealed class FullBannerRootWindow : WindowExtend
{
    public FullBannerRootWindow()
    {
        fitType = FitScreen.FullScreen;
    }
}
