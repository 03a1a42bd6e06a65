/*
 * Wires the pane's three switches and its close button once the window initialises, and hides the
 * pane's language picker. The constructor registers the window with UILangPickerCom and Dispose
 * takes it out again, so the two must stay paired. Showing and disposing both call
 * UIStacker.OcclusionFullWinUpdate, while OnUpdateOcclus applies the visibility it is handed.
 */
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>The settings window of the main screen: music, sound and vibration switches; it never shows the language picker.</summary>
public sealed class DiffSettingWindow : OcclusionFullWinExtend, IRuntimeTsltItem
{
    private UIDiffSettingFrame? _frmSetting;
    private SoundSwitches? _switches;
    /// <summary>
    /// Held in a field so that CallLater and both Remove calls get the same delegate; a fresh
    /// lambda at each place would not match.
    /// </summary>
    private readonly Action _onDelayResetGame = () => { };

    public DiffSettingWindow()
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
        UILangPickerCom.AddItem(this);
    }

    public UIDiffSettingFrame? frame => _frmSetting;

    protected override void OnInit()
    {
        base.OnInit();
        _frmSetting = ContentPane as UIDiffSettingFrame;
        // With a pane of another type nothing is wired, and frame stays null for callers.
        if (_frmSetting == null) return;
        _switches = new SoundSwitches(_frmSetting.btnMusic, _frmSetting.btnSfx, _frmSetting.btnShake);
        UpdateTranslation();
        _switches.Refresh();
        _frmSetting.btnExist?.OnClick.Add(OnCloseClick);
        _switches.Bind();
    }

    /// <summary>The language picker stays hidden in this window, also after a language change.</summary>
    public void UpdateTranslation()
    {
        // The null checks cover a call before OnInit has set the frame, and a pane without this
        // child.
        if (_frmSetting?.GetChild("comLangue") is { } picker) picker.Visible = false;
    }

    private void OnCloseClick(UiEventArgs context)
    {
        // Closing the settings also closes the GAME_PLAY window, which is asked first.
        WindowManager.Close(WindowId.GAME_PLAY);
        Close();
    }

    /// <summary>A long press that resets nothing; nothing binds it.</summary>
    public void OnDelBeginClick(UiEventArgs context)
    {
        context.CaptureTouch();
        FrameTimers.CallLater(3f, _onDelayResetGame);
    }

    public void OnDelEndClick(UiEventArgs context) => FrameTimers.Remove(_onDelayResetGame);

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
        // Drops a callback still waiting out its 3 seconds, in case no end click removed it.
        FrameTimers.Remove(_onDelayResetGame);
        UILangPickerCom.RemoveItem(this);
        base.Dispose();
        _frmSetting = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
