/*
 * Runs the lost-level dialog from a hidden start to one of two exits. OnInit hides the frame and
 * schedules OnShowSettle, which reveals it and plays the entrance; OnShowEnd then attaches the
 * button handlers. A rewarded video adds time to the running countdown, while a retry joins the
 * same level again, and both close the window. The _isLeaving flag lets just one of these exits
 * happen.
 */
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>Opens over the play window when the time runs out: 61 more seconds for a video, or a retry.</summary>
public sealed class ClgDiffFailWindow : OcclusionFullWinExtend
{
    public const float SHOW_DELAY = 1f;
    public const string SOUND_LOSE = "Sound/lose";

    private UIClgDiffFailFrame? _frmSettle;
    private readonly LevelInst _lvInfo;
    /// <summary>
    /// Held in a field so that Dispose can remove the same delegate that OnInit scheduled.
    /// </summary>
    private readonly Action _onShowSettle;
    private bool _isLeaving;

    public ClgDiffFailWindow(LevelInst lvInst)
    {
        useModal = true;
        modalAlpha = 0;
        _lvInfo = lvInst;
        fitType = FitScreen.FullScreen;
        fadeOutType = FadeOutType.AlphaOut;
        fadeOutEase = EaseKind.Linear;
        fadeOutDuration = 0.33f;
        _onShowSettle = OnShowSettle;
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_TIME);
    }

    public UIClgDiffFailFrame? frame => _frmSettle;
    /// <summary>The buttons react (after the entrance).</summary>
    public bool buttonsLive { get; private set; }

    protected override void OnInit()
    {
        base.OnInit();
        _frmSettle = ContentPane as UIClgDiffFailFrame
            ?? throw new InvalidOperationException("@ClgDiffFailWindow content pane is not the fail frame");
        // The frame stays hidden and deaf to touch until OnShowSettle runs, SHOW_DELAY seconds
        // later.
        _frmSettle.Touchable = false;
        _frmSettle.Visible = false;
        _frmSettle.ctrlState?.SetSelectedIndex(0, false);
        FrameTimers.CallLater(SHOW_DELAY, _onShowSettle);
        AnalysticsUtil.CollectGameFail(_lvInfo);
    }

    private void OnShowSettle()
    {
        if (_frmSettle == null) return;
        SoundTool.inst.PlaySoundEffect(SOUND_LOSE, false);
        UIStacker.OcclusionFullWinUpdate(false);
        _frmSettle.Visible = true;
        _frmSettle.Touchable = true;
        _frmSettle.ctrlState?.SetSelectedIndex(1, false);
        if (_frmSettle.tlSettle != null) _frmSettle.tlSettle.Play(OnShowEnd);
        else OnShowEnd();
    }

    private void OnShowEnd()
    {
        // The buttonsLive test keeps the handlers from being added twice, and the null test covers
        // an entrance that ends after disposal.
        if (_frmSettle == null || buttonsLive) return;
        buttonsLive = true;
        _frmSettle.btnTimeMore?.OnClick.Add(OnMoreTimeClick);
        _frmSettle.btnRestart?.OnClick.Add(OnTryAgain);
    }

    private void OnMoreTimeClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        AnalysticsUtil.CollectEvent("video_more_time");
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_TIME))
            ADTrader.inst.Show(AdSceneName.SCN_VIDEO_TIME, new ADExternalHandleDef.calleeBool2Void(OnTimeVideoClose));
        else
        {
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_TIME);
            WinTool.FlashTip(GameText.UI_5);
        }
    }

    private void OnTimeVideoClose(bool rwd)
    {
        AdLabor.OnVideoClose();
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_TIME);
        // The next video is requested before this test, so one is loading even when the window has
        // gone. Without a reward the window stays open and both buttons still work.
        if (IsDisposed || _frmSettle == null || !rwd || _isLeaving) return;
        _isLeaving = true;
        UIClgTimeTickerCom.inst?.Append(UIClgTimeTickerCom.MORE_TIME_SEC);
        Close();
    }

    private void OnTryAgain(UiEventArgs context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        GameUtil.JoinGame(_lvInfo.id, GameUtil.FROM_FAIL_RETRY, false);
        Close();
    }

    protected override void OnUpdateOcclus(bool show)
    {
        base.OnUpdateOcclus(show);
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        // Cancels the entrance when the window goes within its first second.
        FrameTimers.Remove(_onShowSettle);
        base.Dispose();
        _frmSettle = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
