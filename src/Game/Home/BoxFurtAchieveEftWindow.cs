using System.Numerics;
using Toolkit;
using UI.Home;

namespace FindDiff;

/// <summary>
/// The box round's furniture reward: a copy of the piece's room, entered, with the piece's icon
/// flying from the box into its slot; the piece is owned and placed when it lands, then the
/// window fades out and closes itself.
/// </summary>
public sealed class BoxFurtAchieveEftWindow : WindowExtend
{
    public const float FLY_DELAY_SEC = 0.3f;
    public const float FADE_OUT_DELAY_SEC = 2f;

    public static BoxFurtAchieveEftWindow? inst;

    private readonly int _furnitureId;
    private Vector2 _posBegin;
    private UIBoxFurtAchieveEftFrame? _frmEft;
    private IRoomWrapper? _wrapperRoom;
    // The piece is the player's once: at the landing, or at the close if it never landed.
    private bool _granted;

    private readonly Action _onFly;
    private readonly Action _onClose;

    public BoxFurtAchieveEftWindow(int furtId, Vector2 posRwd)
    {
        useModal = true;
        fitType = FitScreen.FullScreen;
        inst = this;
        _furnitureId = furtId;
        _posBegin = posRwd;
        _onFly = OnFly;
        _onClose = () => Close();
    }

    public int furnitureId => _furnitureId;
    public bool granted => _granted;
    public UIBoxFurtAchieveEftFrame? frame => _frmEft;
    public IRoomWrapper? wrapperRoom => _wrapperRoom;

    protected override void OnInit()
    {
        base.OnInit();
        _frmEft = ContentPane as UIBoxFurtAchieveEftFrame;
        if (_frmEft == null) { OnLanded(); return; }
        var com = GenRoomWrapperItem();
        _wrapperRoom = com as IRoomWrapper;
        if (com == null || _wrapperRoom == null)
        {
            // No room to show: the piece is granted and the window leaves at once.
            GameLog.Warning("@BoxFurtAchieveEftWindow no room for furniture " + _furnitureId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OnLanded();
            return;
        }
        _wrapperRoom.JoinRoomState();
        ShowTargetMarkerOnly();
        _frmEft.wrapperRoom?.AddChild(com);
        if (_frmEft.imgIcon != null) _frmEft.imgIcon.Url = HouseInfoSet.FetchFurnIcon(_furnitureId);
        _frmEft.tlFadeIn?.Play();
        FrameTimers.CallLater(FLY_DELAY_SEC, _onFly);
    }

    // The copy is only looked at: of its buy markers, the one on the slot the piece flies to stays
    // as the flight's target, whatever the house last left the markers as.
    private void ShowTargetMarkerOnly()
    {
        if (_wrapperRoom?.FetchRoomCom() is not { } room) return;
        var target = HouseDataUtil.FuritureId2SlotNum(_furnitureId);
        foreach (var child in room.Children)
            if (child is IHouseSlotItem slot && child is Panel view && view.GetChild("btnBuy") is UIBuyBtn marker)
                marker.Visible = slot.FetchSlotNum() == target;
    }

    // The window binds no controls and keeps no view of its own beyond the frame.
    public void InitControl() { }

    public void ReleaseControl() { }

    public void ReleaseView() { }

    /// <summary>A new wrapper of the piece's room, or null for an id of no room.</summary>
    public Panel? GenRoomWrapperItem() => HouseDataUtil.FuritureId2RoomType(_furnitureId) switch
    {
        HOUSE_ROOM_TYPE.PARLOR => UIParlorUIWrapper.CreateInstance(),
        HOUSE_ROOM_TYPE.GARDEN => UIGardenUIWrapper.CreateInstance(),
        HOUSE_ROOM_TYPE.BEDROOM => UIBedroomUIWrapper.CreateInstance(),
        HOUSE_ROOM_TYPE.KITCHEN => UIKitchenUIWrapper.CreateInstance(),
        HOUSE_ROOM_TYPE.BATHROOM => UIBathroomUIWrapper.CreateInstance(),
        _ => null,
    };

    private void OnFly()
    {
        var f = _frmEft;
        if (f == null || f.IsDisposed) return;
        _posBegin = f.GlobalToLocal(_posBegin);
        f.gpPosIcon?.SetPosition(_posBegin.X, _posBegin.Y);
        var proxy = _wrapperRoom?.FetchWrapperProxy();
        var endGlobal = proxy?.FetchSlotGlobalPos(HouseDataUtil.FuritureId2SlotNum(_furnitureId)) ?? Vector2.Zero;
        var end = endGlobal == Vector2.Zero ? Vector2.Zero : f.GlobalToLocal(endGlobal);
        var tl = f.tlFlyIn;
        if (tl == null) { OnLanded(); return; }
        // The icon is placed by its corner; the flight is between centres.
        var half = f.imgIcon == null ? Vector2.Zero : f.imgIcon.Size / 2;
        tl.SetValue("posIconBegin", _posBegin.X - half.X, _posBegin.Y - half.Y);
        tl.SetValue("posIconEnd", end.X - half.X, end.Y - half.Y);
        tl.Play(OnLanded);
    }

    private void OnLanded()
    {
        Grant();
        if (IsDisposed) return;
        if (_frmEft?.tlFadeOut is { } tl && _wrapperRoom != null) tl.Play(_onClose, 1, FADE_OUT_DELAY_SEC);
        else FrameTimers.CallLater(FLY_DELAY_SEC, _onClose);
    }

    private void Grant()
    {
        if (_granted) return;
        _granted = true;
        GrantReward(_furnitureId);
        UIHouseSlotProxy.Update4BuyFurniture(_furnitureId);
    }

    /// <summary>Owns and places a piece the box round gave, and clears its pending record, in one store write.</summary>
    public static void GrantReward(int furnitureId)
    {
        using (Engine.Runtime.Current.Store.Batch())
        {
            HouseModel.inst.OnFurnitureUnlcok(furnitureId);
            PendingRewards.inst.ClearFurniture(furnitureId);
        }
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        FrameTimers.Remove(_onFly);
        FrameTimers.Remove(_onClose);
        Grant();
        base.Dispose();
        _frmEft = null;
        _wrapperRoom = null;
        if (ReferenceEquals(inst, this)) inst = null;
    }
}
