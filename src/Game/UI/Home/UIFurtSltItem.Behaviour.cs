/*
 * Handles the taps on one picker item. A tap on the item previews its level and, if the piece is
 * owned but not placed, places it. A tap on the price button checks the coins, reserves the
 * purchase through the picker's BeginBuy and starts the flying effect; OnDelayBuy then charges and
 * unlocks when the effect calls back. The picker sets state and cost through UpdateState.
 */
using System.Globalization;
using FindDiff;
using Toolkit;
using UI.Common;

namespace UI.Home;

/// <summary>One level of the edited slot in the picker: its picture, and its price or whether it is in use.</summary>
public partial class UIFurtSltItem
{
    public const int STATE_LOCKED = 0, STATE_USING = 1, STATE_OWNED = 2;
    public const float DELAY_TIP_BUY = 0.5f;

    public int lv;
    /// <summary>
    /// Price of a locked level; the picker passes 0 for owned and placed ones.
    /// </summary>
    private int _cost;
    internal UIFurtSltCom? picker;

    public int cost => _cost;
    public int state => ctrlState?.SelectedIndex ?? STATE_LOCKED;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        OnClick.Add(OnItemClick);
        btnBuy?.OnClick.Add(OnBuyClick);
    }

    public void UpdateState(int state, int cost)
    {
        if (ctrlState != null) ctrlState.SelectedIndex = state;
        _cost = cost;
        if (state == STATE_LOCKED && btnBuy != null) btnBuy.Title = cost.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateSltState(bool slt)
    {
        if (ctrlSlt != null) ctrlSlt.SelectedIndex = slt ? 1 : 0;
        if (slt) PlayBuyTip();
        else tlTipBuy?.Stop(true, false);
    }

    public void PlayBuyTip()
    {
        // The tip invites a purchase, so it plays for a locked level alone and is stopped for the
        // others.
        if (state != STATE_LOCKED) { tlTipBuy?.Stop(true, false); return; }
        tlTipBuy?.Play(null, -1, DELAY_TIP_BUY);
    }

    private void OnItemClick()
    {
        if (picker == null) return;
        picker.OnSltFuri(lv);
        // The preview runs first; placing then records the same level in the model. A locked item
        // ends with the preview.
        if (state == STATE_OWNED) picker.OnUsingFuri(lv);
        GuideUtil.TryShowClkGuide(this, GUIDE_ID.CLK_BUY);
    }

    private void OnBuyClick(UiEventArgs e)
    {
        // Without this the tap would also count as a tap on the item around the button.
        e.StopPropagation();
        if (picker == null) return;
        if (GameModel.inst.coin < _cost)
        {
            WindowManager.Open(WindowId.MORE_COIN_ASK, []);
            return;
        }
        // Reserved before the effect starts, so a second tap during the flight cannot start
        // another purchase.
        if (!picker.BeginBuy()) return;
        var from = gpFlyPos?.LocalToGlobal(System.Numerics.Vector2.Zero) ?? System.Numerics.Vector2.Zero;
        UIFuriAchieveEftCom.FetchInst().Play(from, picker.FetchCurFurtPos(), OnDelayBuy);
        GuideUtil.FinishGuide(GUIDE_ID.CLK_BUY, false, false);
    }

    // The effect has landed: charge, then own and place. Coins spent meanwhile elsewhere refuse the buy.
    private void OnDelayBuy()
    {
        if (picker == null) return;
        // Released before the charge, so a refused payment does not leave the picker blocked for
        // later purchases.
        picker.EndBuy();
        if (!GameModel.inst.ConsumeCoin(_cost))
        {
            GameLog.Warning("@UIFurtSltItem buy of level " + lv + " refused: " + GameModel.inst.coin + " coins for " + _cost);
            return;
        }
        // Unlocking comes before selecting: the item is then no longer locked, and selecting it
        // stops the buy tip instead of starting it again.
        picker.OnBuyFuri(lv);
        picker.OnSltFuri(lv);
    }
}
