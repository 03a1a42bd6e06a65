/*
 * Edits one furniture slot at a time, held in _proxySlot. SetSlot puts that slot into edit mode,
 * fills the three items from the house model and marks the level now shown. The items call back:
 * OnSltFuri changes just the slot's look, while OnUsingFuri and OnBuyFuri change the model and
 * then refresh the item states. UnsetSlot ends the edit, and the slot then re-reads the model,
 * which drops an unplaced preview. BeginBuy and EndBuy bracket a purchase while its effect flies.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>
/// The furniture picker: three levels of the edited slot. Tapping an item previews it, tapping an
/// owned one places it, its price button buys it. Closing puts back what is really placed.
/// </summary>
public partial class UIFurtSltCom
{
    public const int STATE_OPEN = 0, STATE_CLOSED = 1;

    public static UIFurtSltCom? inst { get; private set; }

    private UIHouseSlotProxy? _proxySlot;
    // A buy runs from the price tap until its effect lands; a second tap meanwhile is ignored.
    private bool _isBuying;

    public UIHouseSlotProxy? proxySlot => _proxySlot;
    public bool isBuying => _isBuying;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
        Touchable = false;
        if (item0 != null) item0.lv = 1;
        if (item1 != null) item1.lv = 2;
        if (item2 != null) item2.lv = 3;
        // The items do nothing on a tap until they know their picker.
        foreach (var it in Items) it.picker = this;
        if (btnClose != null) { btnClose.Touchable = true; btnClose.OnClick.Add(OnCloseClick); }
    }

    private IEnumerable<UIFurtSltItem> Items
    {
        get
        {
            if (item0 != null) yield return item0;
            if (item1 != null) yield return item1;
            if (item2 != null) yield return item2;
        }
    }

    public void SetSlot(UIHouseSlotProxy itemSlot)
    {
        AnalysticsUtil.CollectEvent("room_furt_click");
        // Tapping the slot already being edited keeps its current preview instead of resetting it.
        if (itemSlot == _proxySlot) return;
        if (_proxySlot != null)
        {
            // The previous slot leaves edit mode first, so it shows its placed level again before
            // the new one takes over.
            _proxySlot.UpdateOpMode(false);
            _proxySlot = null;
        }
        Touchable = true;
        tlFadeIn?.SetHook("evtFadeIn", OnFadeIn);
        if (ctrlState != null) ctrlState.SelectedIndex = STATE_OPEN;
        _proxySlot = itemSlot;
        itemSlot.UpdateOpMode(true);
        // Item states must be set before the selection: UpdateSltItem starts the buy tip, and that
        // looks at whether the item is locked.
        InitFuriInfo();
        UpdateSltItem(itemSlot.curLv);
        GuideUtil.FinishGuide(GUIDE_ID.CLK_SLOT, false, false);
    }

    public void UnsetSlot()
    {
        _proxySlot?.UpdateOpMode(false);
        _proxySlot = null;
        Touchable = false;
        if (ctrlState != null) ctrlState.SelectedIndex = STATE_CLOSED;
    }

    /// <summary>
    /// Releases the slot but, unlike UnsetSlot, leaves the picker's page and touch state as they
    /// are.
    /// </summary>
    public void CleanSlot()
    {
        _proxySlot?.UpdateOpMode(false);
        _proxySlot = null;
    }

    public void InitFuriInfo()
    {
        if (item0 != null) InitFuri(item0, 1);
        if (item1 != null) InitFuri(item1, 2);
        if (item2 != null) InitFuri(item2, 3);
    }

    public void InitFuri(UIFurtSltItem item, int lv)
    {
        item.lv = lv;
        // With no slot being edited the address is null and the picture is cleared.
        if (item.imgIcon != null) item.imgIcon.Url = _proxySlot?.itemSlot?.FetchIconUrl(lv);
        ValidateFuriState(item, lv);
    }

    public void InitFuriState()
    {
        foreach (var it in Items) ValidateFuriState(it, it.lv);
    }

    public void ValidateFuriState(UIFurtSltItem item, int lv)
    {
        if (_proxySlot?.itemSlot is not { } slot) return;
        var id = HouseDataUtil.FetchFuritureId(slot, lv);
        // Locked means the model has no instance of this furniture id; just this case carries a
        // price. An instance placed in the room counts as in use, and one that is not placed as
        // owned.
        if (HouseModel.inst.FetchFurnitureInst(id) == null) item.UpdateState(UIFurtSltItem.STATE_LOCKED, HouseDataUtil.FetchFuriturePrice(id));
        else if (HouseModel.inst.IsOnUsing(slot.FetchRoomType(), id)) item.UpdateState(UIFurtSltItem.STATE_USING, 0);
        else item.UpdateState(UIFurtSltItem.STATE_OWNED, 0);
    }

    public void UpdateSltItem(int lv)
    {
        foreach (var it in Items) it.UpdateSltState(lv == it.lv);
    }

    /// <summary>Previews a level in the slot; the model keeps what is placed.</summary>
    public void OnSltFuri(int lv)
    {
        if (_proxySlot?.itemSlot is not { } slot) return;
        HouseAnalysticUtil.OnRoomFurtSetOnce(slot.FetchRoomType());
        _proxySlot.UpdateItemInfo(lv, true);
        UpdateSltItem(lv);
        GuideUtil.FinishGuide(GUIDE_ID.CLK_ITEM, false, false);
    }

    public void OnUsingFuri(int lv)
    {
        if (_proxySlot?.itemSlot is not { } slot) return;
        HouseModel.inst.OnUsingFurniture(slot, HouseDataUtil.FetchFuritureId(slot, lv));
        // Placing one level takes another out of use, so all three items are checked again, not
        // just the tapped one.
        InitFuriState();
    }

    public void OnBuyFuri(int lv)
    {
        if (_proxySlot?.itemSlot is not { } slot) return;
        HouseModel.inst.OnFurnitureUnlcok(slot, lv);
        // Refreshed after the model has changed, so the bought item loses its locked look and
        // price.
        InitFuriState();
        AnalysticsUtil.OnBuyFurt(slot.FetchRoomType(), _proxySlot.FetchFurnitureId());
    }

    /// <summary>
    /// Landing point for the buy effect; without an edited slot it is the zero point.
    /// </summary>
    public Vector2 FetchCurFurtPos() => _proxySlot?.FetchFlyInPos() ?? Vector2.Zero;

    /// <summary>Starts a buy unless one is running; false when refused.</summary>
    internal bool BeginBuy()
    {
        if (_isBuying || _proxySlot == null) return false;
        _isBuying = true;
        return true;
    }

    internal void EndBuy() => _isBuying = false;

    private void OnFadeIn()
    {
        // The picker may have been closed while it was still fading in, and then no guide should
        // point at it.
        if (ctrlState?.SelectedIndex != STATE_OPEN) return;
        if (item0 != null) GuideUtil.TryShowClkGuide(item0, GUIDE_ID.CLK_ITEM);
    }

    private void OnCloseClick(UiEventArgs e)
    {
        // Keeps the tap from reaching the views underneath as well.
        e.StopPropagation();
        UnsetSlot();
    }

    public override void Dispose()
    {
        // Clears the shared reference just when it still points here, so a newer picker stays
        // reachable.
        if (inst == this) inst = null;
        _proxySlot = null;
        base.Dispose();
    }
}
