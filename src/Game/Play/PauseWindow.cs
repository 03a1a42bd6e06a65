using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>The pause window: continue resumes the countdown; exit abandons the level without a fail window.</summary>
public sealed class PauseWindow : OcclusionFullWinExtend
{
    private UIPauseFrame? _frmPause;
    private SoundSwitches? _switches;
    private bool _isLeaving;
    // Exit ends the level, so its countdown must not run again while the play window goes.
    private bool _exitsLevel;

    public PauseWindow()
    {
        useModal = true;
        modalAlpha = 0;
        fitType = FitScreen.FullScreen;
        fadeInType = FadeInType.DownIn;
        fadeInEase = EaseKind.QuadOut;
        fadeOutType = FadeOutType.DownOut;
        fadeOutEase = EaseKind.QuadIn;
        fadeInDuration = 0.33f;
        fadeOutDuration = 0.33f;
    }

    public UIPauseFrame? frame => _frmPause;

    protected override void OnInit()
    {
        base.OnInit();
        _frmPause = ContentPane as UIPauseFrame;
        if (_frmPause == null) return;
        _switches = new SoundSwitches(_frmPause.btnMusic, _frmPause.btnSfx, _frmPause.btnShake);
        InitView();
        InitControl();
    }

    private void InitView()
    {
        _switches?.Refresh();
        PlayButtons.HideStockIcon(_frmPause?.btnExit);
    }

    private void InitControl()
    {
        _frmPause!.btnExit?.OnClick.Add(OnCloseClick);
        _frmPause.btnContinue?.OnClick.Add(OnNextClick);
        _switches?.Bind();
    }

    private void OnNextClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        Close();
        UIClgTimeTickerCom.inst?.OnPause(false);
    }

    private void OnCloseClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        _exitsLevel = true;
        UIFindDiffItem.OnFail();
        if (UIFindDiffItem.curLvInst != null) AnalysticsUtil.CollectPauseExit(UIFindDiffItem.curLvInst);
        WindowManager.Close(WindowId.GAME_PLAY);
        Close();
    }

    /// <summary>Nothing to do on this platform; nothing calls it.</summary>
    public void RefreshResolution() { }

    protected override void OnShown()
    {
        base.OnShown();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    protected override void OnUpdateOcclus(bool show)
    {
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        // However the window goes, the countdown it paused runs again.
        if (!_exitsLevel) UIClgTimeTickerCom.inst?.OnPause(false);
        base.Dispose();
        _frmPause = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
