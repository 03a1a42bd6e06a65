/*
 * Runs the house screen from opening to leaving. OnInit binds the view and the buttons and starts
 * a timer; when it fires, CheckingRoomUnlock may open a room through HouseModel, whose message
 * comes back to OnRoomUnlock and goes on to the room proxy. JoinRoom and OnExitRoomClick move the
 * frame and villa controllers together between page 1, inside a room, and page 0, the whole house.
 * Closing and playing share _isLeaving, so only the first of them starts a blink and closes the
 * window.
 */
using System.Globalization;
using System.Numerics;
using Toolkit;
using UI.Home;

namespace FindDiff;

/// <summary>
/// The house: five room wrappers on a time-of-day sky, the play button with the next level, and
/// the furniture picker. One second after it opens it checks whether a room can unlock.
/// </summary>
public sealed class HouseWorldWindow : OcclusionFullWinExtend
{
    public const float DELAY_CHECK_UNLOCK = 1f;

    /// <summary>
    /// Set by the constructor and cleared by Dispose, so callers must expect null while no house is
    /// open.
    /// </summary>
    public static HouseWorldWindow? inst { get; private set; }
    /// <summary>
    /// Static, so the time of day carries over from one window to the next; -1 means none has been
    /// picked yet.
    /// </summary>
    private static int _idxTime = -1;

    private UIMyVillaWorldFrame? _frmHouseWorld;
    private readonly Action _onCheckUnlock;
    private readonly Action<object?> _onRoomUnlock;
    private bool _isLeaving;

    public HouseWorldWindow()
    {
        _ignoreAdapt = false;
        useModal = true;
        fitType = FitScreen.FullScreen;
        inst = this;
        _onCheckUnlock = OnCheckUnlock;
        _onRoomUnlock = OnRoomUnlock;
    }

    public UIMyVillaWorldFrame? frame => _frmHouseWorld;
    internal static int idxTime => _idxTime;

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        ReMakeFullScreen();
        _frmHouseWorld = ContentPane as UIMyVillaWorldFrame;
        InitView();
        InitControl();
        UIFlowerbed.inst?.ShowButterfly();
        FrameTimers.CallLater(DELAY_CHECK_UNLOCK, _onCheckUnlock);
    }

    private void InitView()
    {
        UIBuyBtn.UpdateGlobalState(false);
        // The label is the passed count plus one: after 12 passed levels the button reads 13.
        if (_frmHouseWorld?.btnPlayGame is { } play) play.Title = (DiffModel.inst.FetchPassedCnt() + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void InitControl()
    {
        var f = _frmHouseWorld;
        if (f == null) return;
        f.btnClose?.OnClick.Add(OnCloseClick);
        f.btnExitRoom?.OnClick.Add(OnExitRoomClick);
        f.btnPlayGame?.OnClick.Add(e => OnPlayGameClick(e));
        f.comBg?.OnClick.Add(OnBgClick);
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK, _onRoomUnlock);
    }

    private void OnCheckUnlock() => HouseDataUtil.CheckingRoomUnlock();

    protected override void OnShown()
    {
        base.OnShown();
        // The page count must be above zero, as it is the divisor below and the bound of the
        // random pick.
        if (_frmHouseWorld?.comBg?.ctrlTime is not { PageCount: > 0 } ctrl) return;
        // The first showing picks a random page and later ones step on, wrapping at the end: with
        // 4 pages, 3 is followed by (3 + 1) % 4 = 0.
        _idxTime = _idxTime < 0 ? Engine.Runtime.Current.Random.Next(ctrl.PageCount) : (_idxTime + 1) % ctrl.PageCount;
        ctrl.SelectedIndex = _idxTime;
    }

    protected override void OnUpdateOcclus(bool show) => Visible = show;

    private void OnRoomUnlock(object? payload)
    {
        if (payload is HOUSE_ROOM_TYPE room) UIRoomWrapperProxy.OnRoomUnlock(room);
    }

    public Vector2 FetchRoomPos() => _frmHouseWorld?.posRoomMiddle?.LocalToGlobal(Vector2.Zero) ?? Vector2.Zero;

    /// <summary>
    /// Switches only the window's own controllers and the global buy button state; OnExitRoomClick
    /// reverses these and also drops the selected slot and sends the room proxy back to the house.
    /// </summary>
    public void JoinRoom()
    {
        if (_frmHouseWorld?.ctrlState != null) _frmHouseWorld.ctrlState.SelectedIndex = 1;
        if (_frmHouseWorld?.comVilla?.ctrlState != null) _frmHouseWorld.comVilla.ctrlState.SelectedIndex = 1;
        UIBuyBtn.UpdateGlobalState(true);
    }

    private void OnExitRoomClick()
    {
        UIFurtSltCom.inst?.UnsetSlot();
        UIRoomWrapperProxy.ExitRoom2House();
        if (_frmHouseWorld?.ctrlState != null) _frmHouseWorld.ctrlState.SelectedIndex = 0;
        if (_frmHouseWorld?.comVilla?.ctrlState != null) _frmHouseWorld.comVilla.ctrlState.SelectedIndex = 0;
        UIBuyBtn.UpdateGlobalState(false);
    }

    private void OnBgClick() => UIFurtSltCom.inst?.UnsetSlot();

    private void OnCloseClick()
    {
        if (_isLeaving) return;
        _isLeaving = true;
        WinTool.Blink(() => Close());
    }

    /// <summary>Play the next level; the more-coins dialog's confirm calls this too, without a tap.</summary>
    public void OnPlayGameClick(UiEventArgs? context)
    {
        if (_isLeaving) return;
        _isLeaving = true;
        // Playing from inside a room bypasses OnExitRoomClick, so the room's exit is reported
        // here, provided a room is really current.
        if (_frmHouseWorld?.ctrlState?.SelectedIndex == 1 && UIRoomWrapperProxy.curRoomType != HOUSE_ROOM_TYPE.NONE)
            HouseAnalysticUtil.OnExitRoom(UIRoomWrapperProxy.curRoomType);
        WinTool.Blink(OnJoinGame);
    }

    private void OnJoinGame()
    {
        Close();
        GameUtil.JoinGame(DiffModel.inst.curLvId, GameUtil.FROM_HOUSE, false);
    }

    public override void Dispose()
    {
        // Without this, a window closed within the first second would still run its unlock check.
        FrameTimers.Remove(_onCheckUnlock);
        Message.RemoveListener(MsgType.HOUSE_ROOM_UNLOCK, _onRoomUnlock);
        HouseAnalysticUtil.OnExitHome();
        // A newer window may already have taken inst, and its registration must survive this one's
        // disposal.
        if (inst == this) inst = null;
        _frmHouseWorld = null;
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    internal static void ResetAll()
    {
        inst = null;
        _idxTime = -1;
    }
}
