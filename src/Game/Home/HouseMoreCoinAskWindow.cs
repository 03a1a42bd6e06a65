/*
 * Offers three ways out of a purchase the player cannot afford, and each of them ends in Close.
 * OnInit wires the buttons, subscribes to ad state messages and runs the handler once itself, so
 * the coin button starts on the right page. The video path closes only from the ad callback, which
 * hands the coins to the fly-out first. That callback may come after Dispose, so it checks
 * _isDisposed before touching the panel.
 */
using System.Globalization;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// Too few coins for a piece: 150 coins for a rewarded video (credited by the coin fly-out when it
/// lands), or go and play the next level, or cancel.
/// </summary>
public class HouseMoreCoinAskWindow : WindowExtend
{
    private UIHomeMoreCoinAskFrame? _uiPanel;
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate OnInit added.
    /// </summary>
    private readonly Action<object?> _onAdVideoStateChanged;
    private bool _isDisposed;

    public HouseMoreCoinAskWindow()
    {
        useModal = true;
        UseStandScaleFadeAnm();
        _onAdVideoStateChanged = OnAdVideoStateChanged;
    }

    public UIHomeMoreCoinAskFrame? frame => _uiPanel;

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = ContentPane as UIHomeMoreCoinAskFrame;
        if (_uiPanel != null)
        {
            if (_uiPanel.txtContent != null) _uiPanel.txtContent.Text = GameText.UI_11;
            if (_uiPanel.btnMoreCoin != null) _uiPanel.btnMoreCoin.Title = "+" + GlobalDef.VIDEO_COIN_OUT_CNT.ToString(CultureInfo.InvariantCulture);
            if (_uiPanel.btnCancel != null) { _uiPanel.btnCancel.Touchable = true; _uiPanel.btnCancel.OnClick.Add(OnCloseClick); }
            _uiPanel.btnConfirm?.OnClick.Add(OnConfirmClick);
            _uiPanel.btnMoreCoin?.OnClick.Add(OnMoreCoinClick);
        }
        Message.AddListener(MsgType.AD_VIDEO_STATE_CHANGE, _onAdVideoStateChanged);
        OnAdVideoStateChanged(null);
    }

    /// <summary>
    /// Page 0 means a video is ready; otherwise page 1 is shown and a load is requested. The
    /// payload is not read, so direct calls pass null.
    /// </summary>
    private void OnAdVideoStateChanged(object? payload)
    {
        var ctrl = _uiPanel?.btnMoreCoin?.ctrlState;
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_HOME_ASK))
        {
            if (ctrl != null) ctrl.SelectedIndex = 0;
            return;
        }
        if (ctrl != null) ctrl.SelectedIndex = 1;
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HOME_ASK);
    }

    private void OnMoreCoinClick()
    {
        AnalysticsUtil.CollectEvent("video_more_ask");
        // Asked again at the tap, since the button's page only reflects the last refresh.
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_HOME_ASK))
            ADTrader.inst.Show(AdSceneName.SCN_VIDEO_HOME_ASK, new ADExternalHandleDef.calleeBool2Void(OnMoreCoinClose));
        else
        {
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HOME_ASK);
            WinTool.FlashTip(GameText.UI_5);
        }
    }

    private void OnMoreCoinClose(bool rwd)
    {
        // Comes before the guard, so it runs even when the dialog is already gone.
        AdLabor.OnVideoClose();
        if (_isDisposed || _uiPanel == null) return;
        if (rwd)
        {
            AnalysticsUtil.OnCoinIn(COIN_IN.MORE_COIN_ASK, GlobalDef.VIDEO_COIN_OUT_CNT);
            // The anchor's origin in global coordinates is where the coins start; without an
            // anchor they start at (0, 0).
            var pos = _uiPanel.posCoin?.LocalToGlobal(System.Numerics.Vector2.Zero) ?? System.Numerics.Vector2.Zero;
            UIDiamondOutEftCom.FetchInst().Play(pos.X, pos.Y, GlobalDef.VIDEO_COIN_OUT_CNT, COIN_OUT_EFT_TYPE.DIAMOND, null);
        }
        OnAdVideoStateChanged(null);
        Close();
    }

    protected virtual void OnConfirmClick()
    {
        Close();
        // Null stands for the missing tap; with no house window open, confirming only closes the
        // dialog.
        HouseWorldWindow.inst?.OnPlayGameClick(null);
    }

    private void OnCloseClick(UiEventArgs e)
    {
        e.StopPropagation();
        Close();
    }

    public override void Dispose()
    {
        _isDisposed = true;
        Message.RemoveListener(MsgType.AD_VIDEO_STATE_CHANGE, _onAdVideoStateChanged);
        base.Dispose();
    }
}
