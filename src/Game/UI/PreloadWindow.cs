using UI.Preload;

namespace FindDiff;

/// <summary>
/// The first screen: hands the cipher strings of the Preload package to the asset cipher, starts
/// the language and the "Common" package, and opens the main screen when "Common" first arrives.
/// It stays open under every later screen.
/// </summary>
public sealed class PreloadWindow : OcclusionFullWinExtend
{
    private UIPreloadFrame? _uiPanel;
    private int _loadCnt;

    public PreloadWindow()
    {
        fitType = FitScreen.FullScreen;
    }

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        ReMakeFullScreen();
        GameUtil.RandomPlayBgSound(false);
        _uiPanel = ContentPane as UIPreloadFrame;
        if (_uiPanel?.lblTitle != null)
        {
            _uiPanel.lblTitle.Text = GameText.UI_4;
            _uiPanel.lblTitle.Visible = !GameModel.inst.is1stInstall;
        }
        InitControl();
        if (_uiPanel != null)
            ZubraSishimi.InitSushi(_uiPanel.gpBottom?.Data ?? "", _uiPanel.gpTop?.Data ?? "", _uiPanel.gpMiddle?.Data ?? "");
        DiffModel.inst.InitCfgInfo();
        OnDelayInit(null);
    }

    private void InitControl() => Message.AddListener(MsgType.LOBBY_MAIN_OPEN, OnMainOpen);

    private void ReleaseControl()
    {
        Message.RemoveListener(MsgType.LOBBY_MAIN_OPEN, OnMainOpen);
        Toolkit.FrameTimers.Remove((Action<object?>)OnDelayInit);
    }

    private void OnMainOpen(object? param) => BringToFront();

    private void OnDelayInit(object? param)
    {
        LangueModel.inst.Init();
        PreLoadUIPackage();
    }

    private void PreLoadUIPackage()
    {
        _loadCnt = 0;
        UITool.RemoveAllPackage();
        CodePipeline.Push4Invoke(() => UITool.LoadUIPackage("Common", OnLoadComplete, true, "", OnLoadFailed));
    }

    internal void OnLoadComplete()
    {
        if (_loadCnt++ != 0) return;
        if (ThirdInit.inst != null) ThirdInit.inst.Init();
        else GameLog.Error("@PreloadWindow no ThirdInit in the scene; the SDK layer does not start");
        WindowManager.Open(WindowId.MAIN);
        // Over the main screen: a player whose progress cannot be kept hears of it at once.
        SavingOffNotice.Watch(Engine.Runtime.Current.Store);
    }

    // The package loader has logged and shown the failure; the screen stops claiming to load.
    private void OnLoadFailed()
    {
        GameLog.Error("@PreloadWindow the game cannot go on without the Common package");
        if (_uiPanel?.lblLoading != null) _uiPanel.lblLoading.Text = "Loading failed";
    }

    protected override void OnUpdateOcclus(bool show)
    {
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        _uiPanel = null;
        ReleaseControl();
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
