using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// One guide step on screen: a full-screen shade with a clear hole over the target and a tapping
/// finger beside it. Touches pass through to the game under it; it fades out and closes when
/// its step is done.
/// </summary>
public sealed class FullGuideWindow : WindowExtend
{
    public const int STATE_HIDDEN = 0, STATE_SHOWN = 1, STATE_NO_MASK = 2;

    private UIFullGuideFrame? _frmGuide;
    private UIGuidePopCom? _comGuideBubble;
    private readonly GUIDE_ID _type;
    private UIGuideTgtProbe? _probe;
    private bool _closing;

    public FullGuideWindow(UIGuideTgtProbe tgt)
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
        _type = tgt.guideId;
        _probe = tgt;
        closeWhenClickModal = false;
    }

    public GUIDE_ID guideType => _type;
    public UIFullGuideFrame? frame => _frmGuide;
    public UIGuidePopCom? bubble => _comGuideBubble;
    public UIGuideTgtProbe? probe => _probe;

    protected override void OnInit()
    {
        base.OnInit();
        // A target that goes away (the house closed under the guide) takes its guide with it.
        _probe?.OnRemovedFromStage.Add(OnTargetGone);
        _frmGuide = ContentPane as UIFullGuideFrame;
        // The shade only shows the way: taps reach the target under it.
        if (_frmGuide != null) _frmGuide.Touchable = false;
        InitView();
        InitControl();
    }

    public void InitView() { }
    public void InitControl() { }
    public void ReleaseControl() { }

    protected override void OnShown()
    {
        base.OnShown();
        ShowGuideBubble(true);
        GuideUtil.SendGuideEvent(_type, false);
    }

    public void ShowGuideBubble(bool needMask)
    {
        var bubble = UIGuidePopCom.CreateInstance();
        if (bubble == null) return;
        _comGuideBubble = bubble;
        bubble.SetDirection(_type);
        AddChild(bubble);
        var pos = _probe == null ? System.Numerics.Vector2.Zero : GlobalToLocal(_probe.FetchGuidePos());
        bubble.ShowTips(pos.X, pos.Y, GuideUtil.Type2Tips(_type));
        if (needMask)
        {
            bubble.tlFadeIn?.Play(OnBubbleFadeIn);
            UpdateMask();
        }
        else
        {
            Opaque = true;
            Touchable = true;
            if (_frmGuide != null)
            {
                _frmGuide.Opaque = true;
                _frmGuide.Touchable = true;
                _frmGuide.ctrlState?.SetSelectedIndex(STATE_NO_MASK, false);
            }
        }
    }

    private void OnTargetGone()
    {
        _probe?.OnRemovedFromStage.Remove(OnTargetGone);
        if (!_closing) FadeOutClose();
    }

    // The target may move under the guide (a panel sliding in): hole and bubble follow it.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_closing || _probe == null || !_probe.IsOnStage) return;
        UpdateMask();
        if (_comGuideBubble != null)
        {
            var pos = GlobalToLocal(_probe.FetchGuidePos());
            _comGuideBubble.SetPosition(pos.X, pos.Y);
        }
    }

    private void OnBubbleFadeIn() => _frmGuide?.ctrlState?.SetSelectedIndex(STATE_SHOWN, false);

    public void UpdateMask()
    {
        if (_probe == null || _frmGuide?.gpMask is not { } mask) return;
        var area = _frmGuide.GlobalToLocal(_probe.FetchGuideArea());
        mask.SetPosition(area.X, area.Y);
        mask.SetSize(area.Width, area.Height);
    }

    /// <summary>The shade goes; the window closes once the bubble has faded out.</summary>
    public void FadeOutClose()
    {
        _closing = true;
        _frmGuide?.ctrlState?.SetSelectedIndex(STATE_HIDDEN, false);
        // Finished before its bubble came up: nothing to fade, so it simply goes.
        if (_comGuideBubble is not { } bubble) { Close(); return; }
        if (bubble.tlFadeOut != null) bubble.tlFadeOut.Play(Close);
        else Close();
    }

    public override void Dispose()
    {
        _closing = true;
        _probe?.OnRemovedFromStage.Remove(OnTargetGone);
        UIGuideTgtProbe.PullProbe(_probe);
        _probe = null;
        base.Dispose();
        _frmGuide = null;
        _comGuideBubble = null;
        Message.Send(MsgType.LOBBY_GUIDE_CLOSED, _type);
    }
}
