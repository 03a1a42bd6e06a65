/*
 * Shows the result of a passed level, pays its coins and leads the player onward. OnInit fills the
 * frame, attaches the handlers and starts the entrance together with two timers, one for the
 * payment and one that forces the confirm button into view. The payment has several triggers, and
 * _hasGiveRwd lets the first one win. Leaving by confirm, house or close is guarded by _isLeaving,
 * and Dispose pays whatever is still owed before it releases the timers and the listener.
 */
using System.Globalization;
using System.Numerics;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The settlement after a pass: time and beat percentage, 30 coins once, then either 150 more
/// coins for a video or the way to the house; confirm starts the next level.
/// </summary>
public sealed class ClgFlatSettleWindow : OcclusionFullWinExtend
{
    public const int RWD_NORMAL = 30;
    public const int RWD_VIDEO = 150;
    /// <summary>
    /// Fallback for the payment, in case neither the timeline hook nor the end of the timeline has
    /// fired by then.
    /// </summary>
    public const float GIVE_RWD_DELAY = 2f;
    /// <summary>
    /// Longest wait for the entrance to finish before the confirm button is shown by force.
    /// </summary>
    public const float OVERTIME_PROTECT = 5f;
    public const float AUTO_NEXT_DELAY = 2f;

    private UIFlatSettleFrame? _frmSettle;
    private readonly LevelInst _lvInfo;
    public int cntStar;
    private int _lvBitThem;
    private readonly int _cntRwdDiamond;
    /// <summary>
    /// Set before the coins fly and not cleared again, so the hook, the timer, the timeline end and
    /// Dispose can all call OnGiveNormalRwd freely.
    /// </summary>
    private bool _hasGiveRwd;
    // One way out: two taps, or a tap during the automatic move on, leave once.
    private bool _isLeaving;

    private readonly Action _onDelayGiveNormalRwd;
    private readonly Action _onOverTimeProtected;
    private readonly Action _onDelayAutoCloseFromAd;
    /// <summary>
    /// Kept in a field because removal needs the delegate that was added; a second lambda with the
    /// same body need not match it.
    /// </summary>
    private readonly Action<object?> _onAdVideoStateChanged;

    public ClgFlatSettleWindow(LevelInst lvInst)
    {
        _cntRwdDiamond = RWD_NORMAL;
        useModal = true;
        modalAlpha = 0;
        _hasGiveRwd = false;
        _lvInfo = lvInst;
        fitType = FitScreen.FullScreen;
        _onDelayGiveNormalRwd = OnGiveNormalRwd;
        _onOverTimeProtected = OnOverTimeProtected;
        _onDelayAutoCloseFromAd = OnDelayAutoCloseFromAd;
        _onAdVideoStateChanged = _ => OnAdVideoStateChanged();
    }

    public UIFlatSettleFrame? frame => _frmSettle;
    public bool hasGiveRwd => _hasGiveRwd;
    public int lvBitThem => _lvBitThem;

    protected override void OnInit()
    {
        base.OnInit();
        // A pane of another type leaves this null; the later steps then skip their work and no
        // timer starts.
        _frmSettle = ContentPane as UIFlatSettleFrame;
        InitView();
        InitControl();
        AnalysticsUtil.CollectGameEnd(_lvInfo);
        ShowSettle();
    }

    private void InitView()
    {
        var f = _frmSettle;
        if (f == null) return;
        f.Visible = false;
        PlayButtons.HideStockIcon(f.btnClose);
        PlayButtons.HideStockIcon(f.btnMyHouse);
        // Decides between two offers that exclude each other: with enough coins for an unlock the
        // house button shows, otherwise the video button does.
        var house = HouseDataUtil.IsDiamondEnough2Unlock();
        if (f.btnMyHouse != null) f.btnMyHouse.Visible = house;
        if (f.imgHouseIcon != null) f.imgHouseIcon.Visible = house;
        if (f.btnMultiRwd != null)
        {
            f.btnMultiRwd.Visible = !house;
            f.btnMultiRwd.Title = "+" + RWD_VIDEO.ToString(CultureInfo.InvariantCulture);
        }
        // Derived from the pass time alone and shown beside it; a time of 12.34 prints as 12.3
        // whatever the device's culture.
        _lvBitThem = GameUtil.Time2BitThem(_lvInfo.durPass);
        if (f.lblTime != null)
            f.lblTime.Text = string.Format(CultureInfo.InvariantCulture, GameText.UI_9,
                _lvInfo.durPass.ToString("f1", CultureInfo.InvariantCulture), _lvBitThem);
        if (f.comDiamond?.lblRwdDiamondCnt != null) f.comDiamond.lblRwdDiamondCnt.Text = "+" + _cntRwdDiamond.ToString(CultureInfo.InvariantCulture);
        OnAdVideoStateChanged();
    }

    private void InitControl()
    {
        var f = _frmSettle;
        if (f == null) return;
        f.btnClose?.OnClick.Add(OnCloseClick);
        f.btnConfirm?.OnClick.Add(OnConfirmClick);
        f.btnMyHouse?.OnClick.Add(OnMyHouseClick);
        f.tlPopOutOld?.SetHook("evtGiveRwd", OnGiveNormalRwd);
        f.btnMultiRwd?.OnClick.Add(OnMoreRwdClick);
        Message.AddListener(MsgType.AD_VIDEO_STATE_CHANGE, _onAdVideoStateChanged);
    }

    private void ShowSettle()
    {
        if (_frmSettle == null) return;
        _frmSettle.Visible = true;
        UIStacker.OcclusionFullWinUpdate(false);
        OnBitRatioEnd();
    }

    /// <summary>
    /// Starts the entrance and both timers at once, so a timeline that is missing or stalls can
    /// hold back neither the coins nor the confirm button.
    /// </summary>
    private void OnBitRatioEnd()
    {
        _frmSettle?.tlPopOutOld?.Play(OnFadeInComplete);
        _frmSettle?.ctrlStage?.SetSelectedIndex(1, false);
        FrameTimers.CallLater(GIVE_RWD_DELAY, _onDelayGiveNormalRwd);
        FrameTimers.CallLater(OVERTIME_PROTECT, _onOverTimeProtected);
    }

    /// <summary>Pays the 30 coins through the fly-out, once, whichever trigger comes first.</summary>
    private void OnGiveNormalRwd()
    {
        if (_hasGiveRwd) return;
        _hasGiveRwd = true;
        var pos = _frmSettle?.comDiamond?.posCoin;
        // The coins start from the middle of the coin icon, or from the middle of the screen when
        // the frame has no such icon.
        var p = pos != null ? pos.LocalToGlobal(pos.Size / 2) : new Vector2(UiRoot.Instance.Width / 2, UiRoot.Instance.Height / 2);
        _frmSettle?.comDiamond?.tlShing?.Play();
        pos?.PlayShingOnce();
        // The coins were recorded as pending at the pass; the fly-out's credit clears that record.
        GiveRwd(p, _cntRwdDiamond, PendingRewards.inst.TakeSettle(_lvInfo.id));
        AnalysticsUtil.OnCoinIn(COIN_IN.SETTLE, _cntRwdDiamond);
    }

    /// <summary>
    /// Callers that have no pending record, such as the video reward, leave pendingId at NONE.
    /// </summary>
    private static void GiveRwd(Vector2 p, int cnt, int pendingId = PendingRewards.NONE) =>
        UIDiamondOutEftCom.FetchInst().Play(p.X, p.Y, cnt, COIN_OUT_EFT_TYPE.DIAMOND, null, [pendingId]);

    private void OnFadeInComplete()
    {
        _frmSettle?.tlPopIdle?.Play(null, 0, 1f);
        OnGiveNormalRwd();
        // The entrance has ended by itself, so the forced display of the confirm button is no
        // longer needed. The payment timer may still fire, but _hasGiveRwd makes it do nothing.
        FrameTimers.Remove(_onOverTimeProtected);
    }

    private void OnOverTimeProtected()
    {
        _frmSettle?.tlPopOutOld?.Stop(true);
        if (_frmSettle?.btnConfirm == null) return;
        _frmSettle.btnConfirm.Alpha = 1;
        _frmSettle.btnConfirm.Visible = true;
        if (_frmSettle.imgConfirmBg != null) _frmSettle.imgConfirmBg.Alpha = 1;
    }

    private void OnAdVideoStateChanged()
    {
        var btn = _frmSettle?.btnMultiRwd;
        if (btn == null) return;
        var ready = ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_RWD);
        // State 0 marks a video ready to play and state 1 one that is not. A video that is not
        // ready is requested here, and the state-change message brings control back to this
        // method.
        btn.ctrlState?.SetSelectedIndex(ready ? 0 : 1, false);
        if (!ready) ADTrader.inst.Load(AdSceneName.SCN_VIDEO_RWD);
    }

    private void OnMoreRwdClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        AnalysticsUtil.CollectEvent("video_settle");
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_RWD))
            ADTrader.inst.Show(AdSceneName.SCN_VIDEO_RWD, new ADExternalHandleDef.calleeBool2Void(OnMultiRwdVideoClose));
        else
        {
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_RWD);
            WinTool.FlashTip(GameText.UI_5);
        }
    }

    private void OnMultiRwdVideoClose(bool rwd)
    {
        AdLabor.OnVideoClose();
        // The ad can close after this window is gone; nothing is paid then, as there is no frame
        // left to fly coins from.
        if (IsDisposed || _frmSettle == null) return;
        if (rwd)
        {
            var btn = _frmSettle.btnMultiRwd;
            var p = btn?.gpPosCoin != null ? btn.gpPosCoin.LocalToGlobal(Vector2.Zero) : Vector2.Zero;
            AnalysticsUtil.OnCoinIn(COIN_IN.SETTLE_VIDEO, RWD_VIDEO);
            GiveRwd(p, RWD_VIDEO);
            // Blocks a second video during the AUTO_NEXT_DELAY seconds before the window moves on
            // by itself. Confirm still works in that time and cancels the timer through
            // OnNextClick.
            if (btn != null) btn.Touchable = false;
            FrameTimers.CallLater(AUTO_NEXT_DELAY, _onDelayAutoCloseFromAd);
        }
        OnAdVideoStateChanged();
    }

    private void OnDelayAutoCloseFromAd() => OnNextClick();

    private void OnConfirmClick(UiEventArgs context) => OnNextClick();

    /// <summary>
    /// Shared by the confirm button and the timer that follows a rewarded video.
    /// </summary>
    private void OnNextClick()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        FrameTimers.Remove(_onDelayAutoCloseFromAd);
        WinTool.Blink(() =>
        {
            // The level to join comes from the model's current id, not from _lvInfo, which
            // describes the level just passed.
            GameUtil.JoinGame(DiffModel.inst.curLvId, GameUtil.FROM_SETTLE, false);
            Close();
        });
    }

    private void OnMyHouseClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        WinTool.Blink(OnJoinMyHouse);
    }

    private void OnJoinMyHouse()
    {
        // The house visit's clock starts here, so its exit event reports the time spent.
        HouseAnalysticUtil.OnEnterHome(GameUtil.FROM_SETTLE);
        WindowManager.Open(WindowId.MY_HOUSE);
        Close();
    }

    /// <summary>
    /// Closes without joining a level or opening the house.
    /// </summary>
    private void OnCloseClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        Close();
    }

    protected override void OnUpdateOcclus(bool show)
    {
        base.OnUpdateOcclus(show);
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        // Coins not yet paid when the player leaves early still fly, and the fly-out credits them.
        if (!_hasGiveRwd && _frmSettle != null) OnGiveNormalRwd();
        // Comes after the payment above, which reads the coin position from the frame, and before
        // the frame is dropped, so no timer or message calls into a disposed window.
        ReleaseControl();
        _frmSettle = null;
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    private void ReleaseControl()
    {
        Message.RemoveListener(MsgType.AD_VIDEO_STATE_CHANGE, _onAdVideoStateChanged);
        FrameTimers.Remove(_onOverTimeProtected);
        FrameTimers.Remove(_onDelayAutoCloseFromAd);
        FrameTimers.Remove(_onDelayGiveNormalRwd);
    }
}
