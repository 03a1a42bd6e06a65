/*
 * Keeps a furniture view in step with the house model or, during editing, with a previewed level.
 * InitSlot must run first, since it looks up the view's controllers and fade. SyncSlotInfo takes
 * the level from the model, UpdateItemInfo takes it from the caller, and both end in
 * ValidateShowState. With a fade, the picture changes when the fade reaches its hook, and edit
 * mode at that moment decides which source counts. The static methods find proxies by room and
 * slot number in the shared registry.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>
/// The shared behaviour of every furniture slot view: shows the placed level with a change fade,
/// the preview look while the picker edits the slot, and the tap test on the picture's pixels.
/// All live proxies sit in one registry so rooms, picker and box round can find a slot.
/// </summary>
public partial class UIHouseSlotProxy
{
    public const string EVT_CHANGEING_STATE = "evtChange";
    public const int SHOW_STATE_SHOWN = 0, SHOW_STATE_PREVIEW = 1, SHOW_STATE_HIDDEN = 2;

    private static readonly List<UIHouseSlotProxy> _lstProxy = new();

    /// <summary>
    /// Level now drawn, which may be a preview that the model does not hold; 0 or less means an
    /// empty slot.
    /// </summary>
    public int curLv;
    /// <summary>
    /// A negative value means the order has not been looked up yet.
    /// </summary>
    private int _unlockOder = -1;
    private bool _isOpMode;
    public IHouseSlotItem? itemSlot;
    private Panel? _objSlot;
    private PageController? _ctrlShowState, _ctrlItem, _ctrlType;
    private Timeline? _tlFadeChangeState;

    public bool isOpMode => _isOpMode;
    public Panel? slotView => _objSlot;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _lstProxy.Add(this);
    }

    public void InitSlot(IHouseSlotItem slot)
    {
        itemSlot = slot;
        // The controllers, children and fade are looked up by name on the view, which needs a
        // Panel; failing here beats a slot that silently shows nothing.
        if (slot is not Panel com) throw new InvalidOperationException("@UIHouseSlotProxy a slot must be a component: " + slot);
        _objSlot = com;
        _ctrlItem = com.GetController("ctrlItem");
        _ctrlType = com.GetController("ctrlType");
        _ctrlShowState = com.GetController("ctrlShowState");
        _tlFadeChangeState = com.GetTransition("tlFadeChangeState");
        com.GetChild("btnBuy")?.OnClick.Add(OnSlotClick);
        // The swap hangs on this hook so that the picture changes during the fade and not at its
        // start.
        _tlFadeChangeState?.SetHook(EVT_CHANGEING_STATE, OnStatChangeState);
    }

    public void SyncSlotInfo()
    {
        if (itemSlot == null) return;
        var lv = HouseDataUtil.FuritureId2Lv(HouseModel.inst.FetchSlotFunitureId(itemSlot));
        curLv = lv;
        // An empty slot keeps its last picture page, since there is no page for level 0; the show
        // state hides it instead.
        if (lv > 0 && _ctrlItem != null) _ctrlItem.SelectedIndex = HouseSlotUtil.Lv2FurnitureStateIdx(_ctrlType, lv);
        ValidateShowState();
    }

    public void UpdateItemInfo(int lv, bool anm)
    {
        curLv = lv;
        if (anm) PlayChangeFade(true);
        else ValidateItemState(false);
    }

    public void Anm2Syncinfo() => PlayChangeFade(false);

    private void PlayChangeFade(bool restart)
    {
        // A view without a fade changes at once, so callers need not care whether one exists.
        if (_tlFadeChangeState == null) { OnStatChangeState(); return; }
        // A sync may arrive several times in a row; letting the running fade finish avoids a
        // restart, and its hook reads the model anyway.
        if (!restart && _tlFadeChangeState.IsPlaying) return;
        _tlFadeChangeState.Play();
    }

    /// <summary>
    /// Edit mode is read when the hook fires, not when the fade began. While editing, curLv is
    /// shown; otherwise the model is read again and overwrites curLv.
    /// </summary>
    private void OnStatChangeState() => ValidateItemState(!_isOpMode);

    public void ValidateItemState(bool sync)
    {
        if (sync) { SyncSlotInfo(); return; }
        if (_ctrlItem != null && curLv > 0) _ctrlItem.SelectedIndex = HouseSlotUtil.Lv2FurnitureStateIdx(_ctrlType, curLv);
        ValidateShowState();
    }

    public void ValidateShowState()
    {
        if (_ctrlShowState == null) return;
        // Level 0 gives the hidden page even while editing; level 2 gives the preview page while
        // editing and the shown page otherwise.
        _ctrlShowState.SelectedIndex = curLv <= 0 ? SHOW_STATE_HIDDEN : _isOpMode ? SHOW_STATE_PREVIEW : SHOW_STATE_SHOWN;
    }

    public void UpdateOpMode(bool state)
    {
        _isOpMode = state;
        if (state)
        {
            ValidateShowState();
            // TryPixelHitTest turns down an untouchable view, so the slot being edited does not
            // answer room taps.
            if (_objSlot != null) _objSlot.Touchable = false;
        }
        else
        {
            // Reading the model again throws away a previewed level that was not placed.
            SyncSlotInfo();
            if (_objSlot != null) _objSlot.Touchable = true;
        }
    }

    /// <summary>A tap inside the entered room: opens the picker when it lands on a drawn pixel of the picture.</summary>
    public bool TryPixelHitTest(Vector2 posGlobal)
    {
        if (_objSlot == null || _ctrlShowState == null) return false;
        if (_ctrlShowState.SelectedIndex == SHOW_STATE_HIDDEN || !_objSlot.Touchable) return false;
        if (_objSlot.GetChild("furniture") is not ImageLoader loader) return false;
        // Transparent parts of the picture let the tap go on to the next slot, because the caller
        // continues after false.
        if (!GLoaderBaseHitTest.HitTest(loader, posGlobal)) return false;
        UIFurtSltCom.inst?.SetSlot(this);
        return true;
    }

    public int FetchUnlockOder()
    {
        // Looked up once and then kept; a negative answer is not kept and is asked for again.
        if (_unlockOder < 0 && itemSlot != null) _unlockOder = HouseInfoSet.FetchOpenOrder(itemSlot);
        return _unlockOder;
    }

    public int FetchFurnitureId() => itemSlot == null ? 0 : HouseDataUtil.FetchFuritureId(itemSlot, curLv);

    /// <summary>
    /// XY is relative to the parent, so the parent does the conversion to global coordinates.
    /// </summary>
    public Vector2 FetchGlobalPos() => Parent == null ? Vector2.Zero : Parent.LocalToGlobal(XY);

    /// <summary>The point where a flying piece lands.</summary>
    public Vector2 FetchFlyInPos() => gpPos != null ? gpPos.LocalToGlobal(Vector2.Zero) : FetchGlobalPos();

    public void OnUnlockFurniture() { }

    private void OnSlotClick(UiEventArgs e)
    {
        e.StopPropagation();
        UIFurtSltCom.inst?.SetSlot(this);
    }

    public override void Dispose()
    {
        // A second call would otherwise repeat the teardown and the base Dispose.
        if (IsDisposed) return;
        _lstProxy.Remove(this);
        itemSlot = null;
        _objSlot = null;
        _ctrlItem = _ctrlType = _ctrlShowState = null;
        _tlFadeChangeState = null;
        base.Dispose();
    }

    // ---- registry ----

    private bool Is(HOUSE_ROOM_TYPE room) => itemSlot != null && itemSlot.FetchRoomType() == room;
    /// <summary>
    /// The room test comes first because it also proves that itemSlot is not null.
    /// </summary>
    private bool Is(HOUSE_ROOM_TYPE room, int slotNum) => Is(room) && itemSlot!.FetchSlotNum() == slotNum;

    public static void SyncSlotInfo(HOUSE_ROOM_TYPE room)
    {
        // Works on a copy, since a slot created or disposed during the sync would change the
        // registry and break the loop.
        foreach (var p in _lstProxy.ToArray()) if (p.Is(room)) p.SyncSlotInfo();
    }

    public static void SyncSlotInfo(HOUSE_ROOM_TYPE room, int slotNum, bool anm)
    {
        foreach (var p in _lstProxy.ToArray())
        {
            if (!p.Is(room, slotNum)) continue;
            if (anm) p.Anm2Syncinfo(); else p.SyncSlotInfo();
        }
    }

    /// <summary>
    /// Gives the whole room one level without a fade and without touching the model; a later
    /// SyncSlotInfo brings back what is placed.
    /// </summary>
    public static void PreviewOverall(HOUSE_ROOM_TYPE room, int lv)
    {
        foreach (var p in _lstProxy.ToArray())
        {
            if (!p.Is(room)) continue;
            p.curLv = lv;
            p.ValidateItemState(false);
        }
    }

    public static void Update4BuyFurniture(int id)
    {
        var room = HouseDataUtil.FuritureId2RoomType(id);
        var slot = HouseDataUtil.FuritureId2SlotNum(id);
        // The id carries room, slot number and level. Every live view of that slot is updated, as
        // the same slot may be shown more than once.
        foreach (var p in _lstProxy.ToArray()) if (p.Is(room, slot)) p.UpdateItemInfo(HouseDataUtil.FuritureId2Lv(id), true);
    }

    /// <summary>
    /// Returns the first match in order of creation, or null when no such slot is live.
    /// </summary>
    public static UIHouseSlotProxy? FetchSlot(HOUSE_ROOM_TYPE room, int slotNum) => _lstProxy.Find(p => p.Is(room, slotNum));

    public static UIHouseSlotProxy? FetchSlotByOrder(HOUSE_ROOM_TYPE room, int order) => _lstProxy.Find(p => p.Is(room) && p.FetchUnlockOder() == order);

    /// <summary>Developer aid: configuration rows derived from the live slot views (prices and orders left 0).</summary>
    public static List<HouseFurnitureInfo> EditorGenInfos()
    {
        var list = new List<HouseFurnitureInfo>();
        foreach (var p in _lstProxy)
            for (var lv = 1; lv <= GlobalDef.HOUSE_SLOT_LV_CNT; lv++)
                if (p.GenInfo(lv) is { } info) list.Add(info);
        return list;
    }

    private HouseFurnitureInfo? GenInfo(int lv) => itemSlot == null ? null : new HouseFurnitureInfo
    {
        id = HouseDataUtil.FetchFuritureId(itemSlot, lv),
        typeRoom = itemSlot.FetchRoomType(),
        slotNum = itemSlot.FetchSlotNum(),
        level = lv,
        strIcon = itemSlot.FetchIconUrl(lv) ?? "",
    };

    internal static IReadOnlyList<UIHouseSlotProxy> all => _lstProxy;

    internal static void ResetAll() => _lstProxy.Clear();
}
