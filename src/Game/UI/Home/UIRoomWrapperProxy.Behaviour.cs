/*
 * Runs the room views through the registry _lstWrappers. InitWrapper binds a view, takes locked or
 * open from the house model and listens for taps. A tap on an open room goes through JoinRoom,
 * which walks over all wrappers to move one in and fade the rest; ExitRoom2House reverses that.
 * PlayUnlockAnm uses the same entry path, then switches on preview mode, blocks touch and lets a
 * tween hand the slots back to the model one after another. OnUnlockEnd ends the preview and
 * announces the end by message.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>
/// The shared behaviour of a room wrapper: locked, open or entered; entering moves the room to the
/// middle and fades the others; slots show by open order; taps in an entered room go to the
/// slots' pixel test; and the unlock animation shows a new room furnished, then empties it.
/// </summary>
public partial class UIRoomWrapperProxy
{
    public const float DUR_STATE_CHANGE = 0.3f;
    public const int STATE_LOCKED = 0, STATE_OPEN = 1, STATE_ENTERED = 2;

    /// <summary>
    /// Set on entering and left alone by ExitRoom2House, so it names the last entered room and does
    /// not tell whether one is entered now.
    /// </summary>
    public static HOUSE_ROOM_TYPE curRoomType;
    private static readonly List<UIRoomWrapperProxy> _lstWrappers = new();

    public IRoomWrapper? wrapper;
    private Panel? _objWrapper;
    private PageController? _ctrlState;
    private Tween? _tlUnlock;
    /// <summary>
    /// Slot number the unlock tween reached at its last update; the next update continues from
    /// here.
    /// </summary>
    private int _numSlotSynced;
    private int _cntSlotCached;
    private bool _isPreviewMode;

    /// <summary>
    /// Controller pages start at 0 and rooms at 1: page 0 is room 1. A missing controller counts as
    /// page -1 and gives 0.
    /// </summary>
    public HOUSE_ROOM_TYPE roomType => (HOUSE_ROOM_TYPE)((ctrlRoomType?.SelectedIndex ?? -1) + 1);
    public Panel? wrapperView => _objWrapper;
    public int state => _ctrlState?.SelectedIndex ?? STATE_LOCKED;
    public bool isPreviewMode => _isPreviewMode;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _lstWrappers.Add(this);
    }

    public void InitWrapper(IRoomWrapper w)
    {
        if (w is not Panel com) return;
        wrapper = w;
        _objWrapper = com;
        _ctrlState = com.GetController("ctrlState");
        ValidateLockState();
        com.OnClick.Add(OnWrapperClick);
        // Slots built before this wrapper take their levels from the model here, before their
        // visibility is decided.
        UIHouseSlotProxy.SyncSlotInfo(roomType);
        UpdateSlotLockState();
        BindWinMask();
    }

    public void ValidateLockState()
    {
        if (_ctrlState != null) _ctrlState.SelectedIndex = HouseModel.inst.HasAchieveRoom(roomType) ? STATE_OPEN : STATE_LOCKED;
    }

    public void InitView() => ValidateLockState();

    /// <summary>Slots show up to two open orders beyond the highest placed piece (all of them during the unlock animation).</summary>
    public void UpdateSlotLockState()
    {
        if (wrapper?.FetchRoomCom() is not { } room) return;
        // With 3 as the highest placed order and an allowance of 2, slots of order 5 and below
        // show and order 6 stays hidden.
        var top = RoomInst.TopOrderPlaced(HouseModel.inst.FetchRoomInst(roomType));
        foreach (var child in room.Children)
        {
            if (child is not IHouseSlotItem slot || slot.FetchSlotProxy() is not { } pxy) continue;
            child.Visible = _isPreviewMode || pxy.FetchUnlockOder() <= top + GlobalDef.HOUSE_SLOT_UNLOCK_CNT_SAME_TIME;
        }
    }

    public void BindWinMask()
    {
        var room = wrapper?.FetchRoomCom();
        // Rooms without a window are skipped; a missing wall or background is passed on as null.
        if (room?.GetChild("comWin") is not UIWinCom win) return;
        win.BindWinMask(room.GetChild("wall") as UIWallPaper, room.GetChild("bgBlank") as UIBlankBGCom);
    }

    public Vector2 FetchSlotGlobalPos(int numSlot)
    {
        if (wrapper?.FetchRoomCom() is not { } room) return Vector2.Zero;
        foreach (var child in room.Children)
            if (child is IHouseSlotItem slot && slot.FetchSlotNum() == numSlot && slot.FetchSlotProxy() is { } pxy) return pxy.FetchFlyInPos();
        // The zero point stands for "not found", both for an unknown number and for a slot without
        // a proxy.
        return Vector2.Zero;
    }

    public int FetchSlotCnt()
    {
        // Just a positive count is kept, so a call made before the room has its slots does not fix
        // the count at 0.
        if (_cntSlotCached > 0) return _cntSlotCached;
        if (wrapper?.FetchRoomCom() is not { } room) return 0;
        _cntSlotCached = room.Children.Count(c => c is IHouseSlotItem);
        return _cntSlotCached;
    }

    // ---- taps ----

    private void OnWrapperClick(UiEventArgs e) => OnWrapperClick(e.InputPosition, true);

    /// <summary>
    /// Taps come in with byTap true; the unlock animation passes false to enter the room without a
    /// tip or a slot test.
    /// </summary>
    private void OnWrapperClick(Vector2 posGlobal, bool byTap)
    {
        // A room that is fading or faded out takes no taps.
        if (_objWrapper == null || _objWrapper.Alpha < 1f) return;
        switch (state)
        {
            case STATE_LOCKED:
                if (!byTap) return;
                WinTool.FlashTip(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameText.TIPS_3, HouseDataUtil.ROOM_UNLOCK_LV[(int)roomType]));
                break;
            case STATE_OPEN:
                JoinRoom(this);
                // Called after the wrappers have switched, so the window finds the room already
                // entered.
                HouseWorldWindow.inst?.JoinRoom();
                break;
            case STATE_ENTERED:
                if (byTap) OnInRoomClick(posGlobal);
                break;
        }
    }

    private void OnInRoomClick(Vector2 posGlobal)
    {
        if (_objWrapper == null || _objWrapper.Alpha < 1f || state != STATE_ENTERED || !_objWrapper.Touchable) return;
        if (wrapper?.FetchRoomCom() is not { } room) return;
        // Goes from the last child to the first and stops at the first slot that accepts the tap,
        // so where pictures overlap the later child wins.
        for (var i = room.Children.Count - 1; i >= 0; i--)
            if (room.Children[i] is IHouseSlotItem slot && room.Children[i].Visible && slot.FetchSlotProxy() is { } pxy && pxy.TryPixelHitTest(posGlobal)) return;
    }

    // ---- entering and leaving ----

    public static void JoinRoom(UIRoomWrapperProxy proxy)
    {
        // A copy is walked, because page changes and analytics calls run other code that could add
        // or remove a wrapper.
        foreach (var p in _lstWrappers.ToArray())
        {
            if (p._objWrapper == null) continue;
            if (p == proxy)
            {
                if (p._ctrlState != null) p._ctrlState.SelectedIndex = STATE_ENTERED;
                // The target is a global point of the window, turned into the parent's coordinates
                // because the move works in those. Without a window or parent the room is entered
                // in place.
                if (HouseWorldWindow.inst is { } win && p._objWrapper.Parent is { } parent)
                    p._objWrapper.TweenMove(parent.GlobalToLocal(win.FetchRoomPos()), DUR_STATE_CHANGE).SetEase(EaseKind.QuadOut);
                p._objWrapper.Touchable = true;
                curRoomType = p.roomType;
                HouseAnalysticUtil.OnJoinRoom(p.roomType);
            }
            else
            {
                Fade(p._objWrapper, 0f);
                // Touch goes off at once, not at the end of the fade, so a disappearing room
                // cannot be tapped.
                p._objWrapper.Touchable = false;
            }
        }
        UIBlankBGCom.OnRoomStateChange(true);
    }

    // A wrapper shows exactly while its alpha is above 0, so a faded-out room draws and takes nothing.
    private static void Fade(Panel wrapperView, float end) =>
        Tweens.To(wrapperView.Alpha, end, DUR_STATE_CHANGE).SetTarget(wrapperView).OnUpdate(t =>
        {
            wrapperView.Alpha = t.X;
            wrapperView.Visible = wrapperView.Alpha > 0f;
        });

    public static void ExitRoom2House()
    {
        UIBlankBGCom.OnRoomStateChange(false);
        foreach (var p in _lstWrappers.ToArray()) p.Back2House();
    }

    private void Back2House()
    {
        if (_objWrapper == null) return;
        _objWrapper.Touchable = true;
        // Rooms that were not entered had been faded out and come back; the entered one stayed
        // visible and just moves home.
        if (state != STATE_ENTERED)
        {
            Fade(_objWrapper, 1f);
            return;
        }
        if (_ctrlState != null) _ctrlState.SelectedIndex = STATE_OPEN;
        if (wrapper != null) _objWrapper.TweenMove(wrapper.FetchPosInHouse(), DUR_STATE_CHANGE).SetEase(EaseKind.QuadOut);
        HouseAnalysticUtil.OnExitRoom(roomType);
    }

    // ---- unlock animation ----

    public static void OnRoomUnlock(HOUSE_ROOM_TYPE type)
    {
        foreach (var p in _lstWrappers.ToArray()) if (p.roomType == type) p.PlayUnlockAnm();
    }

    public static void UpdateRoomSlotOpen(HOUSE_ROOM_TYPE type)
    {
        foreach (var p in _lstWrappers.ToArray()) if (p.roomType == type) p.UpdateSlotLockState();
    }

    public void OnRoomUnlock() => PlayUnlockAnm();

    /// <summary>The new room shows fully furnished, then empties slot by slot from the highest number down.</summary>
    public void PlayUnlockAnm()
    {
        var room = roomType;
        // Puts the preview level on the slots first, so the room is already furnished when it
        // comes into view.
        UIHouseSlotProxy.PreviewOverall(room, room == HOUSE_ROOM_TYPE.BEDROOM ? 2 : 3);
        // The entry below acts on an open room; a page still on locked would make it return
        // without entering.
        if (_ctrlState != null) _ctrlState.SelectedIndex = STATE_OPEN;
        OnWrapperClick(Vector2.Zero, false);
        // Shows the slots that are not open yet as well, and hides the buy markers for the length
        // of the animation.
        SwitchPreviewMode(true);
        PlayAnmHideSlot();
    }

    private void PlayAnmHideSlot()
    {
        KillUnlockTw();
        var start = FetchSlotCnt();
        _numSlotSynced = start;
        var room = roomType;
        // After one second the value runs from the slot count down to 1 within two seconds, and
        // slots are addressed by number, so numbers are expected to run from 1 to that count.
        _tlUnlock = Tweens.To(start, 1, 2f).SetDelay(1f).SetEase(EaseKind.SineIn).SetTarget(this)
            .OnUpdate(t =>
            {
                var v = (int)Math.Round(t.X, MidpointRounding.ToEven);
                // Catches up on numbers skipped between frames: from 8 to a value of 5.2, v is 5
                // and slots 8, 7, 6 and 5 are synced. The next update starts at 5 again, which a
                // fade still running ignores.
                for (var n = _numSlotSynced; n >= v; n--) UIHouseSlotProxy.SyncSlotInfo(room, n, true);
                _numSlotSynced = v;
            })
            .OnComplete(OnUnlockEnd);
        WinTool.BlockTouch(true);
    }

    private void OnUnlockEnd()
    {
        // Cleared first, so a later Dispose does not lift a touch block that is no longer this
        // animation's.
        _tlUnlock = null;
        WinTool.BlockTouch(false);
        SwitchPreviewMode(false);
        // Sent last, so listeners find touch released and the slots at their normal visibility.
        Message.Send(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, null);
    }

    public void SwitchPreviewMode(bool join)
    {
        if (_isPreviewMode == join) return;
        _isPreviewMode = join;
        // Depends on the flag set just above, which overrides the open order while it is on.
        UpdateSlotLockState();
        // A room may unlock while the player is inside another one: that room's markers come back.
        UIBuyBtn.UpdateGlobalState(!join && _lstWrappers.Exists(p => p.state == STATE_ENTERED));
    }

    /// <summary>
    /// Stops the tween but does not lift the touch block; a caller that ends the animation for good
    /// has to do that, as Dispose does.
    /// </summary>
    public void KillUnlockTw()
    {
        _tlUnlock?.Kill();
        _tlUnlock = null;
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        if (_tlUnlock != null)
        {
            KillUnlockTw();
            // The touch block was the animation's; it must not outlive it.
            WinTool.BlockTouch(false);
        }
        _lstWrappers.Remove(this);
        wrapper = null;
        _objWrapper = null;
        _ctrlState = null;
        base.Dispose();
    }

    internal static IReadOnlyList<UIRoomWrapperProxy> all => _lstWrappers;

    internal static void ResetAll()
    {
        _lstWrappers.Clear();
        curRoomType = HOUSE_ROOM_TYPE.NONE;
    }
}
