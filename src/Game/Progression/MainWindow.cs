/*
 * Shows the hub and routes its taps. OnInit binds the frame, fills the texts, hooks up the buttons
 * and may start the first level by itself. Later refreshes come from three sides: the language
 * picker through UpdateTranslation, the window stack through OnUpdateOcclus, and OnShown, which
 * also pays out earlier runs and starts the ads. Level starts by tap go through a sweep and read
 * the current level from DiffModel when its callback runs; a level id of 0 means the level table
 * has not arrived. Methods that touch the frame tolerate its absence before OnInit and after
 * Dispose.
 */
using System.Globalization;
using Engine;
using Toolkit;
using UI.Common;
using UI.Preload;

namespace FindDiff;

/// <summary>
/// The hub between levels: title, the next-level button, the house and settings buttons over a
/// slowly moving, blurred picture of the current level. A tap anywhere starts the current level
/// behind a sweep; on the first run after install the current level starts by itself.
/// </summary>
public sealed class MainWindow : OcclusionFullWinExtend, IRuntimeTsltItem
{
    public const float PICTURE_IMPRESSION_SEC = 0.2f;
    public const float CHANGE_BG_SEC = 10f;

    /// <summary>Starts the guide manager while guide steps are pending (set by the house tutorial).</summary>
    public static Action? calleeGuideInit = GuideManager.InitInst;

    private UIMainFrame? _frmMain;
    /// <summary>
    /// Level whose picture was last requested; starts at 0, the same value as "no level yet", so
    /// nothing is loaded until a level is known.
    /// </summary>
    private int _curBgId;
    /// <summary>
    /// True from the moment the first run starts waiting until the level id is known;
    /// OpenRewardOnBoot holds back while it is set.
    /// </summary>
    private bool _waitFirstJoin;

    public MainWindow()
    {
        _ignoreAdapt = true;
        useModal = true;
        fitType = FitScreen.FullScreen;
        // Registered before the frame exists, so UpdateTranslation may be called early and has to
        // cope with a null frame. Dispose takes the entry out again.
        UILangPickerCom.AddItem(this);
    }

    public UIMainFrame? frame => _frmMain;
    public int curBgId => _curBgId;

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        ReMakeFullScreen();
        _frmMain = ContentPane as UIMainFrame;
        if (_frmMain == null) throw new InvalidOperationException("@MainWindow content pane is not a MainFrame");
        UpdateTranslation();
        UpdatePg();
        InitControl();
        _frmMain.tlFadeIn?.Play();
        // Comes last, so the texts and handlers are in place before a level can open over this
        // window.
        if (GameModel.inst.is1stInstall && ABConfig.JOIN_GAME_ON_FIRST_INSTALL) JoinOnFirstInstall();
    }

    // The level table may still be on its way; the first run joins once it knows the level.
    private void JoinOnFirstInstall()
    {
        if (DiffModel.inst.curLvId != 0)
        {
            GameUtil.JoinGame(DiffModel.inst.curLvId, GameUtil.FROM_MAIN, false);
            return;
        }
        GameLog.Info("@MainWindow first run waits for the level table");
        _waitFirstJoin = true;
        // Polls until OnWaitLevelTable removes itself, or until Dispose removes it.
        FrameTimers.Add(0, 0, OnWaitLevelTable);
    }

    private void OnWaitLevelTable()
    {
        if (DiffModel.inst.curLvId == 0) return;
        // Removed before joining, otherwise the next tick would join the same level again.
        FrameTimers.Remove(OnWaitLevelTable);
        _waitFirstJoin = false;
        // The button texts were filled before the table came, so they are refreshed first.
        UpdatePg();
        GameUtil.JoinGame(DiffModel.inst.curLvId, GameUtil.FROM_MAIN, false);
    }

    public bool isWaitingFirstJoin => _waitFirstJoin;

    private void InitControl()
    {
        var f = _frmMain!;
        f.btnSetting?.OnClick.Add(OnSettingClick);
        f.btnNext?.OnClick.Add(OnPlayNextLv);
        // The whole frame listens as well as the next button, so each button handler stops
        // propagation; without that, one tap on a button would also reach this handler.
        f.OnClick.Add(OnPlayNextLv);
        f.btnMyHouse?.OnClick.Add(OnHouseClick);
        f.OnSizeChanged.Add(OnSizeChange);
        TimeManager.Add(PICTURE_IMPRESSION_SEC, OnCheckPictureImpression, true, null);
        TimeManager.Add(CHANGE_BG_SEC, OnChangeBg, true, null);
        // With every mark finished the guide manager is not started from here; a null delegate is
        // skipped.
        if (!GuideUtil.HasAllGuideFinished()) calleeGuideInit?.Invoke();
    }

    private static void OnCheckPictureImpression() => UIInScreenProbe.OnCheckTimeTicker();

    private static void OnChangeBg() => UIDynamicBgCom.UpdateState();

    protected override void OnShown()
    {
        base.OnShown();
        GameLog.Info(string.Create(CultureInfo.InvariantCulture, $"@MainWindow shown and taking input at {Runtime.Current.Clock.RealTimeSinceStartup:F3} s of real time"));
        OnSizeChange();
        RandomBg();
        // Stands before the ad agent check, whose early return would otherwise skip the payout
        // when the scene has no agent.
        EarlierRunPayout.Pay();
        var agent = AdAgent.inst;
        if (agent == null)
        {
            GameLog.Warning("@MainWindow no AdAgent in the scene: ads not started");
            return;
        }
        agent.InitAd();
        agent.AppStart();
    }

    protected override void OnUpdateOcclus(bool show)
    {
        // Only a real change passes. Going hidden just sets Visible; coming back also refreshes
        // picture and progress, which may have changed while a level was played.
        if (show == Visible) return;
        Visible = show;
        if (!show) return;
        UIStacker.UpdateUIState(UI_STATE.PICTURE);
        RandomBg();
        UpdatePg();
    }

    public void UpdateTranslation()
    {
        if (_frmMain == null) return;
        if (_frmMain.lblJoinTips != null) _frmMain.lblJoinTips.Text = GameText.UI_0;
        if (_frmMain.lblTitle != null) _frmMain.lblTitle.Text = GameText.UI_4;
        UpdatePg();
    }

    public void UpdatePg()
    {
        if (_frmMain == null) return;
        var passed = DiffModel.inst.FetchPassedCnt();
        // The button shows the level after the passed ones: 7 passed gives 8.
        if (_frmMain.btnNext != null) _frmMain.btnNext.Title = Format(GameText.UI_8, passed + 1);
        // Reaching the parlor's unlock level exactly already opens the house, since the test below
        // is >=.
        var threshold = HouseDataUtil.ROOM_UNLOCK_LV[(int)HOUSE_ROOM_TYPE.PARLOR];
        var house = _frmMain.btnMyHouse;
        if (house?.ctrlBgStyle == null) return;
        if (passed >= threshold)
        {
            // Page 0 is the open house and page 2 the locked one; OnHouseClick reads this page to
            // decide whether a tap counts.
            house.ctrlBgStyle.SetSelectedIndex(0, false);
            // The package's own label: also when the house opened during this run, over the unlock text.
            if (PackageTitle(_frmMain, house) is { } label) house.Title = label;
            _frmMain.ShowHouseLocked(false);
        }
        else
        {
            house.ctrlBgStyle.SetSelectedIndex(2, false);
            house.Title = Format(GameText.UI_12, threshold);
            _frmMain.ShowHouseLocked(true);
        }
    }

    /// <summary>The title a child has in its frame's package description, in the current language.</summary>
    private static string? PackageTitle(Panel frame, Visual child)
    {
        if (frame.SourceItem is not { Component: { } doc } item) return null;
        // The title is read from the package description, so that has to be translated before the
        // lookup. A missing child or title gives null, and the caller then leaves the button's
        // text alone.
        if (!item.Translated) item.Translate();
        return doc.Children.Find(n => n.Name == child.Name)?.Title;
    }

    private static string Format(string template, int value)
    {
        // A translated text with broken placeholders is shown unformatted instead of stopping the
        // refresh.
        try { return string.Format(CultureInfo.InvariantCulture, template, value); }
        catch (FormatException) { return template; }
    }

    public void RandomBg()
    {
        var id = DiffModel.inst.curLvId;
        // Despite the name, the picture follows the current level. Repeated calls for the same
        // level return here, so the running picture is not restarted and no random number is
        // drawn.
        if (id == _curBgId) return;
        _curBgId = id;
        var name = DiffDataUtil.FetchLvIcon(id, false);
        var draw = Runtime.Current.Random.NextDouble();
        // Only this flag is random: a draw of 0.3 passes true, 0.7 passes false.
        _frmMain?.comNextSlider?.FadeIn(name, draw < 0.5, false);
    }

    private void OnPlayNextLv(UiEventArgs e)
    {
        e.StopPropagation();
        // One sweep at a time: a second tap while it runs would start the level twice.
        if (IsSweeping()) return;
        WinTool.Blink(OnBlinkJoin);
    }

    /// <summary>
    /// Covers the sweep while it is still opening too, when IsOpened alone could miss it.
    /// </summary>
    private static bool IsSweeping() => WindowManager.IsOpening(WindowId.WIN_SWEEP) || WindowManager.IsOpened(WindowId.WIN_SWEEP);

    private void OnBlinkJoin()
    {
        // Read when the sweep calls back, not at the tap, so a level that became current in
        // between is the one that starts.
        var id = DiffModel.inst.curLvId;
        if (id == 0)
        {
            GameLog.Warning("@MainWindow no level to start yet: the level table has not arrived");
            return;
        }
        GameUtil.JoinGame(id, GameUtil.FROM_MAIN, false);
    }

    private void OnHouseClick(UiEventArgs e)
    {
        e.StopPropagation();
        var style = _frmMain?.btnMyHouse?.ctrlBgStyle;
        // A locked house, or a button without the style controller, swallows the tap: propagation
        // has already stopped, so no level starts either.
        if (style == null || style.SelectedIndex != 0 || IsSweeping()) return;
        HouseAnalysticUtil.OnEnterHome(GameUtil.FROM_MAIN);
        WinTool.Blink(() => WindowManager.Open(WindowId.MY_HOUSE));
    }

    private void OnSettingClick(UiEventArgs e)
    {
        e.StopPropagation();
        WindowManager.Open(WindowId.SETTING);
    }

    private void OnSizeChange()
    {
        if (_frmMain?.gpLoaderViewPort is { } vp) UIInScreenProbe.RectViewPort = vp.rectViewPort;
    }

    public void InitView()
    {
        UpdateTranslation();
        UpdatePg();
    }

    public void OnFadeBg() => RandomBg();

    public void OnDelayClose(object? param) => Close();

    public void OnDelayQuitApp(object? param) => Runtime.Current.Quit();

    public void ReleaseControl() { }

    public override void Dispose()
    {
        // If the window goes while the first run still waits, the poll would otherwise go on and
        // join a level for a closed window.
        FrameTimers.Remove(OnWaitLevelTable);
        UILangPickerCom.RemoveItem(this);
        base.Dispose();
        // Later calls, for example from a size change, then end at their null tests.
        _frmMain = null;
        UIStacker.OcclusionFullWinUpdate(false);
    }
}
