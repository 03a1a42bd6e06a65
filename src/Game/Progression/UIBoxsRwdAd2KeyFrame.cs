using FindDiff;

namespace UI.Common;

/// <summary>The out-of-keys panel: 3 more keys for a rewarded video, or no thanks.</summary>
public partial class UIBoxsRwdAd2KeyFrame
{
    public const float IDLE_DELAY_SEC = 1f;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        // The key and "+3" say it; the count badge of the shared button would say it twice.
        if (btnAd2Keys?.lblCnt != null) btnAd2Keys.lblCnt.Visible = false;
        Message.AddListener(MsgType.AD_VIDEO_STATE_CHANGE, OnAdVideoStateChanged);
    }

    public void OnAdVideoStateChanged(object? _)
    {
        var ready = ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_KEYS);
        btnAd2Keys?.ctrlState?.SetSelectedIndex(ready ? 0 : 1, false);
        if (imgVideo != null) imgVideo.Visible = ready;
        if (ready) btnAd2Keys?.tlLoading?.Stop(false);
        else
        {
            if (btnAd2Keys?.tlLoading is { IsPlaying: false } spin) spin.Play(null, -1, 0);
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_KEYS);
        }
    }

    public void PlayFadeIn()
    {
        OnAdVideoStateChanged(null);
        tlFadeIn?.Play();
        tlFadeIdle?.Play(null, -1, IDLE_DELAY_SEC);
    }

    public void StopIdle() => tlFadeIdle?.Stop(true);

    public override void Dispose()
    {
        if (IsDisposed) return;
        Message.RemoveListener(MsgType.AD_VIDEO_STATE_CHANGE, OnAdVideoStateChanged);
        base.Dispose();
    }
}
