using System.Globalization;
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// One box of the reward round. A tap on a closed box spends a key and shows the next reward of
/// the round's list; the opening animation's hooks play the effects and pay the reward.
/// </summary>
public partial class UIBoxRwdItem
{
    public const int PAGE_HIDDEN = 0;
    public const int PAGE_FADE_IN = 1;
    public const int PAGE_CLOSED = 2;
    public const int PAGE_OPENED = 3;
    public const string SOUND_OPEN = "Sound/open_box";

    private int _cntRwd;
    // Set when the box opens, cleared when its reward is paid: a reward is paid exactly once.
    private bool _payPending;
    // The reward's record in the store, written with the key it cost.
    private int _pendingId = PendingRewards.NONE;

    public int cntRwd => _cntRwd;
    public bool payPending => _payPending;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        tlBoxFadeIn?.SetHook("evtFadeInEnd", OnBoxFadeInEnd);
        tlOpenBox?.SetHook("evtPlayDiamondOutEft", OnPlayDiamondOutEft);
        tlOpenBox?.SetHook("evtOpenEft", OnPlayOpenEft);
        OnClick.Add(OnItemClick);
    }

    public void PlayFadeIn()
    {
        if (ctrlState?.SelectedIndex == PAGE_HIDDEN) ctrlState.SetSelectedIndex(PAGE_FADE_IN, false);
    }

    private void OnBoxFadeInEnd()
    {
        if (ctrlState?.SelectedIndex == PAGE_FADE_IN) ctrlState.SetSelectedIndex(PAGE_CLOSED, false);
    }

    public void OnItemClick()
    {
        if (ctrlState?.SelectedIndex != PAGE_CLOSED) return;
        var win = BoxsRwdWindow.inst;
        if (win == null) return;
        _cntRwd = win.UseKey2OpenBox(out _pendingId);
        if (_cntRwd == 0) return;
        var lbl = lblRwdDiamond;
        if (_cntRwd < 0)
        {
            if (BoxsRwdWindow.IsFurnitureId(win.topRwd))
            {
                lbl?.ctrlType?.SetSelectedIndex(1, false);
                if (lbl?.imgIcon != null) lbl.imgIcon.Url = BoxsRwdWindow.FetchFurnIcon(win.topRwd);
            }
            else
            {
                _cntRwd = win.topRwd;
                SetCoinText(lbl, _cntRwd);
            }
        }
        else SetCoinText(lbl, _cntRwd);
        _payPending = true;
        ctrlState.SetSelectedIndex(PAGE_OPENED, false);
    }

    private static void SetCoinText(UIBoxRwdOpenedItem? lbl, int cnt)
    {
        if (lbl == null) return;
        lbl.ctrlType?.SetSelectedIndex(0, false);
        lbl.Text = cnt.ToString(CultureInfo.InvariantCulture);
    }

    private Vector2 OutPos() => (gpOutPos ?? (Visual)this).LocalToGlobal(Vector2.Zero);

    private void OnPlayOpenEft()
    {
        SoundTool.inst.PlaySoundEffect(SOUND_OPEN, false);
        UIFlashEftCom.PlayBoxOpenEft(OutPos());
    }

    private void OnPlayDiamondOutEft()
    {
        if (!_payPending) return;
        _payPending = false;
        var win = BoxsRwdWindow.inst;
        var topRwd = win?.topRwd ?? 0;
        var pos = OutPos();
        if (_cntRwd > 0)
        {
            lblRwdDiamond?.posCoin?.PlayShingOnce();
            AnalysticsUtil.OnCoinIn(COIN_IN.BOX, _cntRwd);
            UIDiamondOutEftCom.FetchInst().Play(pos.X, pos.Y, _cntRwd, COIN_OUT_EFT_TYPE.DIAMOND, null, [_pendingId]);
            if (_cntRwd == topRwd && win != null)
            {
                SoundTool.inst.PlaySoundEffect(BoxsRwdWindow.SOUND_TOP_RWD, false);
                AnalysticsUtil.OnBoxTopRwd(topRwd, win.FetchCurentRound());
            }
        }
        else if (win != null)
        {
            win.OnOpenTopRwd(pos);
            AnalysticsUtil.OnBoxTopRwd(topRwd, win.FetchCurentRound());
        }
    }

    /// <summary>Pays now when the box was opened but its animation has not reached the pay-out.</summary>
    public void PayOutPending()
    {
        if (_payPending) OnPlayDiamondOutEft();
    }
}
