/*
 * Runs the level grid as a virtual list. OnInit takes the frame from the content pane, OnDataReady
 * sets the item count from DiffInfosSet, and the list then calls OnPictureRender for each wrapper
 * it needs, which fills it with a cell now or after a short delay. A tap takes the level id from
 * the cell and passes it to GameUtil. Timers end the entry animation, quit after a long hold and
 * close the window after the fly-out. The frame reference is null before OnInit and after Dispose.
 */
using System.Globalization;
using Engine;
using Toolkit;
using UI.Common;
using UI.Lobby;

namespace FindDiff;

/// <summary>
/// Every level of the table as a scrolling grid of thumbnails; a tap starts that level. Holding the
/// exit button 3 s quits the game, a shorter press closes the lobby. Registered, but nothing opens
/// it in this build.
/// </summary>
public sealed class LobbyWindow : OcclusionFullWinExtend
{
    public const string LOBBY_PACKAGE = "Lobby";
    public const float STOP_ANM_SEC = 2f;
    public const float QUIT_HOLD_SEC = 3f;
    public const float PICTURE_IMPRESSION_SEC = 0.2f;
    public const float CLOSE_DELAY_SEC = 0.8f;
    /// <summary>
    /// CellDelay staggers indexes 0 to 29 in groups of three, ten steps in all; from index 30 on
    /// the delay is 0.
    /// </summary>
    public const int DELAYED_CELLS = 30;

    private float _existTouchBegin;
    private UILobbyFrame? _frmLobby;
    private VListFinger? _finger;
    /// <summary>
    /// Counts the calls of OnSecTicker and is not reset when the pictures are shown again.
    /// </summary>
    private float pass;

    public LobbyWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
        AddUISource(new WindowResource(LOBBY_PACKAGE, this));
    }

    public UILobbyFrame? frame => _frmLobby;
    public float existTouchBegin => _existTouchBegin;
    /// <summary>
    /// Null before OnInit, after Dispose, or when the frame has no such list, so callers test it.
    /// </summary>
    private ItemList? List => _frmLobby?.lstBriefs?.lstPack;

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        ReMakeFullScreen();
        _frmLobby = ContentPane as UILobbyFrame;
        // InitControl uses the frame without a null test, so a pane of the wrong type has to stop
        // here.
        if (_frmLobby == null) throw new InvalidOperationException("@LobbyWindow content pane is not a LobbyFrame");
        InitView();
        InitControl();
    }

    private void InitView()
    {
        var list = List;
        if (list != null)
        {
            list.SetVirtual();
            // The renderer must be in place before OnDataReady sets NumItems, because the list
            // fills its cells through it.
            list.ItemRenderer = OnPictureRender;
        }
        OnDataReady();
    }

    private void OnDataReady()
    {
        if (_frmLobby == null) return;
        // Raised before the count is set, so that cells rendered by that change already see it;
        // the timer lowers it after STOP_ANM_SEC.
        UIAnmCfg.pictureItemAnm = true;
        if (List is { } list) list.NumItems = DiffInfosSet.totalCnt;
        FrameTimers.CallLater(STOP_ANM_SEC, OnDelayStopAnm);
    }

    private static void OnDelayStopAnm() => UIAnmCfg.pictureItemAnm = false;

    private void InitControl()
    {
        var f = _frmLobby!;
        var list = List;
        if (list != null)
        {
            list.OnClickItem.Add(OnItemClick);
            // Drawing is not batched per frame here, so scrolling needs nothing more.
            _finger = new VListFinger();
            _finger.InitGesture(list);
        }
        f.btnExist?.OnTouchBegin.Add(OnExistBeginClick);
        f.btnExist?.OnTouchEnd.Add(OnExistEndClick);
        f.btnSetting?.OnClick.Add(OnSettingClick);
        f.OnSizeChanged.Add(OnSizeChange);
        // No owner: it only touches static probe state and may outlive the window.
        TimeManager.Add(PICTURE_IMPRESSION_SEC, OnCheckPictureImpression, true, null);
    }

    private static void OnCheckPictureImpression() => UIInScreenProbe.OnCheckTimeTicker();

    protected override void OnShown()
    {
        base.OnShown();
        OnSizeChange();
    }

    private void OnSizeChange()
    {
        // Keeps the probes' visible area in step with the layout; it runs on showing and on each
        // size change.
        if (_frmLobby?.gpLoaderViewPort is { } vp) UIInScreenProbe.RectViewPort = vp.rectViewPort;
    }

    protected override void OnUpdateOcclus(bool show)
    {
        if (show != Visible) Visible = show;
    }

    /// <summary>Delay before a cell fills: the first rows come in one after another, the rest at once.</summary>
    public static float CellDelay(int index) =>
        index >= DELAYED_CELLS ? 0f : 2f * UiEaseManager.Evaluate(1, index / 3, 10f);

    private void OnPictureRender(int index, Visual item)
    {
        if (item is not UIItemWrapper wrapper) return;
        wrapper.SetSize(UIBriefItemAnm.STAND_SIZE.Width, UIBriefItemAnm.STAND_SIZE.Height);
        // Stored before any delayed fill, because FetchThemeItem reads the index back from the
        // wrapper.
        wrapper.index = index;
        if (wrapper.GetItem<UIBriefItemAnm>() is { } held)
        {
            // A wrapper reused while scrolling keeps its cell, which only needs the new level id
            // and no second delay.
            held.Init(DiffInfosSet.FetchIdByIdx(index));
            return;
        }
        // Indexes 3, 4 and 5 all give step 1 of 10 and so fill together; index 29 gives step 9.
        wrapper.DelayWrap(CellDelay(index), FetchThemeItem);
    }

    private static IWrapperItem FetchThemeItem(UIItemWrapper wrapper)
    {
        var item = UIBriefItemAnm.CreateInstance() ?? throw new InvalidOperationException("@LobbyWindow the Common package has no BriefItemAnm");
        // The index is read when the delay ends, so the cell gets the level the wrapper stands for
        // at that moment.
        item.Init(DiffInfosSet.FetchIdByIdx(wrapper.index));
        return item;
    }

    private void OnItemClick(UiEventArgs e)
    {
        SoundCache.Play(SoundCache.click);
        // A wrapper still waiting for its cell has no level id: the tap makes its sound and starts
        // nothing.
        if (e.Data is UIItemWrapper wrapper && wrapper.GetItem<UIBriefItemAnm>() is { } cell)
            GameUtil.JoinGame(cell.lvId, GameUtil.FROM_MAIN, false);
    }

    private void OnExistBeginClick(UiEventArgs e)
    {
        _existTouchBegin = (float)Runtime.Current.Clock.RealTimeSinceStartup;
        e.CaptureTouch();
        // This timer alone decides on quitting; the stored touch time is only exposed through
        // existTouchBegin.
        FrameTimers.CallLater(QUIT_HOLD_SEC, OnDelayQuitApp);
    }

    private void OnExistEndClick()
    {
        // A release after 1 s cancels the pending quit, then shows the tip and closes the lobby.
        FrameTimers.Remove(OnDelayQuitApp);
        WinTool.FlashTip(GameText.COMMON_2);
        WindowManager.Close(WindowId.LOBBY);
    }

    private static void OnDelayQuitApp() => Runtime.Current.Quit();

    private void OnSettingClick(UiEventArgs e)
    {
        e.StopPropagation();
        WindowManager.Open(WindowId.SETTING);
    }

    public void ShowPictures() => OnDataReady();

    public void OnBackClick() => OnCloseTrigger();

    /// <summary>The cells fly out, the last first, then the window closes.</summary>
    private void OnCloseTrigger()
    {
        var list = List;
        if (list != null)
        {
            var count = list.NumChildren;
            for (var i = count - 1; i >= 0; i--)
            {
                // With 12 children the last one gets order 1 and the first one order 12, so the
                // eased delay is taken at 1/12 up to 12/12 of the span.
                var order = count - i;
                if (list.GetChildAt(i) is UIItemWrapper w && w.GetItem<UIBriefItemAnm>() is { } cell)
                    cell.DelayFlyOut(0.4f * UiEaseManager.Evaluate(1, order, count));
            }
        }
        FrameTimers.CallLater(CLOSE_DELAY_SEC, OnDelayClose);
    }

    private void OnDelayClose() => Close();

    public void OnSecTicker(object? param)
    {
        pass += 1;
        // Starts near 117% and falls towards 30%: call 1 logs 116.06%, call 92 logs 62.01%. The
        // value goes to the log only.
        var ratio = (0.87 / Math.Exp(pass / 92.0) + 0.3) * 100;
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"{pass} ratio is {ratio:F2}%"));
    }

    private void ReleaseControl()
    {
        FrameTimers.Remove(OnDelayStopAnm);
        _finger?.Dispose();
        _finger = null;
    }

    public override void Dispose()
    {
        // Releases the gesture while the list it was bound to still exists; base.Dispose comes
        // after.
        ReleaseControl();
        base.Dispose();
        _frmLobby = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
