using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The older play window: the same two pictures, with three error hearts in place of the time
/// penalty, a bar that only counts time, a free hint and a direct hand-off to the settlement.
/// Nothing in the game reaches it: no window id registers it and the picture view reports finds
/// and misses only to <see cref="ClgGameWindow"/>; a developer scene opens it and drives it.
/// </summary>
public sealed class GameWindow : OcclusionFullWinExtend
{
    /// <summary>Misses that fail the level.</summary>
    public const int MAX_ERROR = 3;
    public const float COMPLETE_EFFECT_SEC = 3f;
    public const float STAR_MIN_Y = 45f;

    public static GameWindow? inst;

    private UIGamePlayFrame? _uiPanel;
    private readonly int _levelId;
    private readonly int _cntCorrect4Pass;
    private bool _isComplete;

    public GameWindow(int levelId)
    {
        useModal = true;
        modalAlpha = 0;
        _ignoreAdapt = false;
        fitType = FitScreen.FullScreen;
        inst = this;
        _levelId = levelId;
        _cntCorrect4Pass = DiffInfosSet.FetchCorrectCnt2Pass(levelId);
        ADTrader.inst.Load(AdSceneName.SCN_INSERT_GAME_START);
    }

    public int levelId => _levelId;
    public UIGamePlayFrame? frame => _uiPanel;

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        _uiPanel = ContentPane as UIGamePlayFrame
            ?? throw new InvalidOperationException("@GameWindow content pane is not the older play frame");
        // The frame fills the window, which stops above the banner strip when one shows.
        _uiPanel.SetSize(Width, Height);
        _uiPanel.Links.Add(this, LinkKind.Size);
        InitView();
        InitControl();
        AnalysticsUtil.CollectGameStart(_levelId);
    }

    private void InitView()
    {
        var f = _uiPanel!;
        PlayButtons.HideStockIcon(f.btnBack);
        PlayButtons.HideStockIcon(f.btnPause);
        f.itemA?.Init(false);
        f.itemB?.Init(true);
        f.itemA?.tlFadeLeft?.Play();
        f.itemB?.tlFadeRight?.Play();
        f.tlFadeIn?.Play();
        if (f.lstStar != null)
        {
            f.lstStar.NumItems = _cntCorrect4Pass;
            f.lstStar.ResizeToFit();
            f.lstStar.X = (f.Width - f.lstStar.Width * f.lstStar.ScaleX) / 2;
        }
        UIFindDiffItem.Init(_levelId);
        OnSizeChanged2();
    }

    private void InitControl()
    {
        var f = _uiPanel!;
        f.btnBack?.OnClick.Add(OnExistClick);
        f.comBottom?.btnUseTips?.OnClick.Add(OnUseTips);
        f.btnPause?.OnClick.Add(OnPauseClick);
        f.OnSizeChanged.Add(OnSizeChanged2);
        Runtime.Current.Screen.MultiTouchEnabled = true;
    }

    protected override void OnShown()
    {
        base.OnShown();
        UITimeTickerCom.inst?.Start();
        AdLabor.CheckShowBanner();
    }

    private void OnSizeChanged2()
    {
        if (_uiPanel?.lstStar is { } stars && stars.Y < STAR_MIN_Y) stars.Y = STAR_MIN_Y;
    }

    private void OnExistClick(UiEventArgs context)
    {
        context.StopPropagation();
        Close();
    }

    private void OnUseTips(UiEventArgs context) => UIFindDiffItem.RandomTips();

    private void OnPauseClick(UiEventArgs context)
    {
        UITimeTickerCom.inst?.OnPause(true);
        WindowManager.Open(WindowId.PAUSE);
    }

    /// <summary>A find was counted: the stars light, and the last find hands the level to the settlement.</summary>
    public void OnCorrect()
    {
        var cnt = UIFindDiffItem.cntCorrect;
        var stars = _uiPanel?.lstStar;
        if (stars != null)
            for (var i = 0; i < stars.NumChildren && i < cnt; i++)
                (stars.GetChildAt(i) as UIRateUsStar)?.ctrlSelected?.SetSelectedIndex(1, false);
        // Once: a pass must not be recorded twice.
        if (cnt < _cntCorrect4Pass || _isComplete) return;
        _isComplete = true;
        UIFindDiffItem.OnComplete();
        UIAllCorrectEftCom.PlayAt(_uiPanel?.gpPosA, COMPLETE_EFFECT_SEC);
        UIAllCorrectEftCom.PlayAt(_uiPanel?.gpPosB, COMPLETE_EFFECT_SEC);
        WindowManager.Open(WindowId.DIFF_SETTLE, UIFindDiffItem.curLvInst!);
    }


    /// <summary>A miss: a heart empties; the third fails the level.</summary>
    public void OnError(int cntError)
    {
        UIHeartCntCom.inst?.UpdatePg(cntError);
        if (cntError < MAX_ERROR || UIFindDiffItem.curLvInst == null) return;
        // The fail window is already up: another miss behind it changes nothing.
        if (WindowManager.IsOpening(WindowId.DIFF_FAIL) || WindowManager.IsOpened(WindowId.DIFF_FAIL)) return;
        UIFindDiffItem.OnFail();
        WindowManager.Open(WindowId.DIFF_FAIL, UIFindDiffItem.curLvInst);
    }

    /// <summary>Nothing calls it.</summary>
    public void OnTestScale() => UIFindDiffItem.OnPinchScale(0.1f, false);

    public void ReleaseControl()
    {
        if (Runtime.HasCurrent) Runtime.Current.Screen.MultiTouchEnabled = false;
    }

    protected override void OnUpdateOcclus(bool show)
    {
        base.OnUpdateOcclus(show);
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        ReleaseControl();
        if (ReferenceEquals(inst, this)) inst = null;
        _uiPanel = null;
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    internal static void ResetAll() => inst = null;
}
