using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The hint overlay: spotlights one unfound difference on both pictures. Taps pass through it to
/// the pictures; while it is open the countdown and the zoom are held. Any find closes it.
/// </summary>
public sealed class FullTipsWindow : WindowExtend
{
    private UIFullTipFrame? _frmTips;
    private readonly int _idx;

    public FullTipsWindow(int idx)
    {
        useModal = false;
        modalAlpha = 0;
        _idx = idx;
        fitType = FitScreen.FullScreen;
        Touchable = false;
        UIFindDiffItem.PinchScaleable(false);
        UIClgTimeTickerCom.SetGlobalBreak(true);
    }

    public int idx => _idx;

    protected override void OnInit()
    {
        base.OnInit();
        _frmTips = ContentPane as UIFullTipFrame;
        if (_frmTips != null) _frmTips.Touchable = false;
        InitView();
    }

    private void InitView()
    {
        if (_frmTips == null) return;
        Place(_frmTips.comTipTop, _frmTips.frmMaskTop, false);
        Place(_frmTips.comTipBottom, _frmTips.frmMaskBottom, true);
    }

    private void Place(UITipsAnmComHolder? holder, UICircelMaskBg? mask, bool isB)
    {
        var tips = holder?.comTips;
        if (holder == null || tips == null) return;
        var p = holder.GlobalToLocal(UIFindDiffItem.FetchCorrectPosGlobal(isB, _idx));
        tips.SetPosition(p.X, p.Y);
        holder.tlIdle?.Play();
        mask?.UpdateMask(tips.FetchGlobalRect());
    }

    public override void Dispose()
    {
        UIClgTimeTickerCom.SetGlobalBreak(false);
        UIFindDiffItem.PinchScaleable(true);
        base.Dispose();
        _frmTips = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
