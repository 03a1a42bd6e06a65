/*
 * Runs on two chained timers: OnInit starts the fade-in and the first timer, OnFadeOut plays the
 * fade-out and starts the second, and FadeOutComplete closes the window, 1.3 + 1.2 = 2.5 s after
 * init.
 */
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>A toast: fades in, stays 1.3 s, fades out for 1.2 s and closes. Touches pass through it.</summary>
public sealed class FlashTipWindow : WindowExtend
{
    public const float KEEP_IN = 1.3f;
    public const float FADE_OUT_DURATION = 1.2f;

    private readonly string _content = "";
    private UIFlashTipFrame? _uiPanel;

    public FlashTipWindow(string content)
    {
        _content = content ?? "";
        fitType = FitScreen.FullScreen;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIFlashTipFrame;
        if (_uiPanel != null)
        {
            _uiPanel.Touchable = false;
            if (_uiPanel.txtTips != null)
            {
                _uiPanel.txtTips.Text = _content;
                _uiPanel.txtTips.Y -= OcclusionFullWinExtend.FixBottomHeight;
            }
            _uiPanel.tlFadeIn?.Play();
        }
        // Scheduled outside the null check, so the toast still closes itself when the pane is not
        // a UIFlashTipFrame.
        FrameTimers.CallLater(KEEP_IN, OnFadeOut);
    }

    private void OnFadeOut()
    {
        _uiPanel?.tFadeOut?.Play();
        FrameTimers.CallLater(FADE_OUT_DURATION, FadeOutComplete);
    }

    private void FadeOutComplete() => Close();

    public override void Dispose()
    {
        // An early dispose can leave either timer pending, so both are removed to keep them from
        // calling into a disposed window.
        FrameTimers.Remove(OnFadeOut);
        FrameTimers.Remove(FadeOutComplete);
        _uiPanel?.tFadeOut?.Stop(false);
        _uiPanel = null;
        base.Dispose();
    }
}
