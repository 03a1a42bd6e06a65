namespace FindDiff;

/// <summary>
/// A full-screen window: hidden while another full-screen window covers it, and able to stop
/// above the bottom banner strip.
/// </summary>
public class OcclusionFullWinExtend : WindowExtend, IOcclusionFullWin, IAdaptFullWin
{
    /// <summary>Height of the bottom banner strip (70 once it is shown, else 0); the strip writes it.</summary>
    public static float FixBottomHeight;

    protected bool _isClosing;
    // Set before the base constructor runs; only windows that sit above the banner clear it.
    protected bool _ignoreAdapt = true;

    public OcclusionFullWinExtend()
    {
        modalAlpha = 0;
    }

    protected override void OnInit()
    {
        base.OnInit();
        ReMakeFullScreen();
    }

    /// <summary>The window below becomes visible before this one starts to hide.</summary>
    public override void Close()
    {
        _isClosing = true;
        UIStacker.OcclusionFullWinUpdate(false);
        base.Close();
    }

    public void OnOcclusUpdate(bool show) => OnUpdateOcclus(show);

    public bool IsOnClosing() => _isClosing;

    public void ValidateSize() => ReMakeFullScreen();

    /// <summary>Each full-screen window sets its own visibility here.</summary>
    protected virtual void OnUpdateOcclus(bool show) { }

    public void ReMakeFullScreen()
    {
        if (_ignoreAdapt) return;
        SetSize(Root.Width, Root.Height - FixBottomHeight);
    }
}
