using UI.Common;

namespace FindDiff;

/// <summary>
/// The sweep that hides a screen change: the change runs in the callback at the covered moment
/// (or at 0.5 s at the latest), exactly once, and the sweep closes by 0.5 s.
/// </summary>
public sealed class WinSweepWindow : WindowExtend
{
    private UIWinSweepFadeFrame? _uiPanel;
    private DelegateDef.calleeVoid? _onBlink;
    private bool _hasBlink;

    public WinSweepWindow(DelegateDef.calleeVoid? onBlink)
    {
        _onBlink = onBlink;
        fitType = FitScreen.FullScreen;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIWinSweepFadeFrame;
        var fade = _uiPanel?.tlFade;
        if (fade != null)
        {
            fade.SetHook("evtSweep", OnSweep);
            fade.Play(() => Close());
        }
        Toolkit.FrameTimers.CallLater(0.5f, OnTimeOut);
    }

    private void OnSweep()
    {
        Blink();
        // Stay above the window the callback opened.
        BringToFront();
    }

    private void OnTimeOut()
    {
        Blink();
        Close();
    }

    /// <summary>The same blink-once step on its own.</summary>
    public void OnBlink() => Blink();

    private void Blink()
    {
        if (_hasBlink) return;
        _hasBlink = true;
        var cb = _onBlink;
        _onBlink = null;
        try { cb?.Invoke(); }
        catch (Exception e) { GameLog.Exception(e, "@WinSweepWindow blink callback threw"); }
    }

    public override void Dispose()
    {
        Toolkit.FrameTimers.Remove(OnTimeOut);
        _uiPanel = null;
        _onBlink = null;
        base.Dispose();
    }
}
