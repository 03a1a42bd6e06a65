/*
 * Conducts one level from its fade-in to the window that follows it. OnInit prepares both
 * pictures, the stars and a possible key, and a timer opens the frame to touch. Finds arrive
 * through OnCorrect, which reads the shared count in UIFindDiffItem, lights stars and, at the
 * required number, stops the countdown. OnDelaySettle then follows, by timer or after the rate-us
 * dialog, and _hasSettled makes the hand-off happen once. The static inst points to the newest
 * window, and Dispose undoes the timers, the listener and multi-touch.
 */
using System.Numerics;
using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The play window: the two pictures of a level, the stars, the countdown, hint, pause and back.
/// It runs the level from its opening to the hand-off to the settlement (or the box round).
/// </summary>
public sealed class ClgGameWindow : OcclusionFullWinExtend
{
    /// <summary>
    /// Touch stays off this long after opening; the same timer also forces the pictures into view.
    /// </summary>
    public const float UNTOUCHABLE_SEC = 1f;
    public const float SETTLE_DELAY_SEC = 3f;
    /// <summary>
    /// Used instead of SETTLE_DELAY_SEC for the win effect when the rate-us dialog is due, since
    /// the hand-off then waits for the player to close it.
    /// </summary>
    public const float RATE_US_EFFECT_SEC = 30f;
    public const int KEYS_FOR_BOX_ROUND = 3;
    public const string SOUND_WIN = "Sound/win";

    public static ClgGameWindow? inst;

    private UIClgGamePlayFrame? _uiPanel;
    private readonly int _levelId;
    private readonly int _cntCorrect4Pass;
    private bool _hasRandomKey;
    /// <summary>
    /// Zero-based number of the find that carries the key, or -1 for none: 1 means the second find.
    /// </summary>
    private int _idxHideKey = -1;
    private bool _isComplete;
    /// <summary>
    /// Needed because the settle timer, the dialog's close message and the dialog check can each
    /// lead to OnDelaySettle.
    /// </summary>
    private bool _hasSettled;
    private bool _waitRateUs;
    private bool _picturesShown;

    private readonly Action _onDelayTouchable;
    private readonly Action _onDelaySettle;
    private readonly Action _onRateUsCheck;
    private readonly Action<object?> _onRateUsClose;

    public ClgGameWindow(int levelId)
    {
        useModal = true;
        modalAlpha = 0;
        _ignoreAdapt = false;
        fitType = FitScreen.FullScreen;
        // Set at construction, before the window is shown, so a new window can replace inst while
        // the previous one still exists.
        inst = this;
        _levelId = levelId;
        _cntCorrect4Pass = DiffInfosSet.FetchCorrectCnt2Pass(levelId);
        _onDelayTouchable = OnDelayTouchable;
        _onDelaySettle = OnDelaySettle;
        _onRateUsCheck = OnRateUsCheck;
        _onRateUsClose = _ => OnDelaySettle();
        ADTrader.inst.Load(AdSceneName.SCN_INSERT_GAME_START);
    }

    public int levelId => _levelId;
    public UIClgGamePlayFrame? frame => _uiPanel;
    public bool isComplete => _isComplete;
    public int idxHideKey => _idxHideKey;
    public bool hasRandomKey => _hasRandomKey;

    protected override void OnInit()
    {
        UIStacker.OcclusionFullWinUpdate(false);
        base.OnInit();
        _uiPanel = ContentPane as UIClgGamePlayFrame
            ?? throw new InvalidOperationException("@ClgGameWindow content pane is not the play frame");
        // Off until OnDelayTouchable, so taps during the fade-in cannot count as finds or misses.
        _uiPanel.Touchable = false;
        // The frame fills the window, which stops above the banner strip when one shows.
        _uiPanel.SetSize(Width, Height);
        _uiPanel.Links.Add(this, LinkKind.Size);
        FrameTimers.CallLater(UNTOUCHABLE_SEC, _onDelayTouchable);
        InitView();
        InitControl();
        AnalysticsUtil.CollectGameStart(_levelId);
        _uiPanel.tlFadeIn?.Play();
    }

    private void InitView()
    {
        var f = _uiPanel!;
        PlayButtons.HideStockIcon(f.btnBack);
        PlayButtons.HideStockIcon(f.btnPause);
        f.itemA?.Init(false);
        f.itemB?.Init(true);
        // The pictures are hidden here and come back through ShowPictures, called by the fade-in
        // hook or, failing that, by the touch timer.
        if (f.itemA != null) f.itemA.Visible = false;
        if (f.itemB != null) f.itemB.Visible = false;
        if (f.comKeyClt != null) f.comKeyClt.Visible = false;
        UIFindDiffItem.Init(_levelId);
        OnSizeChanged2();
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
        InitRandomKey();
        if (f.lstStar != null)
        {
            // One star for each find needed to pass.
            f.lstStar.NumItems = _cntCorrect4Pass;
            f.lstStar.ResizeToFit();
            // Centres the list by its scaled width: a frame 720 wide and a list 300 wide at scale
            // 0.8 give (720 - 240) / 2 = 240.
            f.lstStar.X = (f.Width - f.lstStar.Width * f.lstStar.ScaleX) / 2;
            for (var i = 0; i < f.lstStar.NumChildren; i++) (f.lstStar.GetChildAt(i) as UIRateUsStar)?.ctrlSelected?.SetSelectedIndex(0, true);
        }
    }

    private void InitControl()
    {
        var f = _uiPanel!;
        f.btnBack?.OnClick.Add(OnExistClick);
        f.btnUseTips?.OnClick.Add(OnUseTips);
        f.btnPause?.OnClick.Add(OnPauseClick);
        f.OnSizeChanged.Add(OnSizeChanged2);
        f.holderAdapt?.OnSizeChanged.Add(OnAdaptUpdate);
        f.tlFadeIn?.SetHook("evtFadeItem", OnFadeItem);
        // Turned on for this window's lifetime; ReleaseControl turns it off again.
        Runtime.Current.Screen.MultiTouchEnabled = true;
    }

    /// <summary>Levels passed before a find may carry a hidden key.</summary>
    public const int HIDE_KEY_PASSED_CNT = 3;

    // Whether this level carries a key, and on which find (the 2nd, 3rd or 4th); with keys not
    // hidden in finds, a key lies on one of the pictures instead.
    private void InitRandomKey()
    {
        // A key is offered only below KEYS_FOR_BOX_ROUND, that is with 0, 1 or 2 in hand.
        // ABConfig.HIDE_KEY_IN_CORRECT then picks one of two ways, so a level cannot have both a
        // key in a find and a key on a picture.
        var keys = GameModel.inst.cntKeys;
        _idxHideKey = keys <= 2 && ABConfig.HIDE_KEY_IN_CORRECT && DiffModel.inst.FetchPassedCnt() >= HIDE_KEY_PASSED_CNT
            && UIKeyChainCltCom.CanRwdKey(_levelId)
            ? Runtime.Current.Random.Next(1, 4)
            : -1;
        _hasRandomKey = keys <= 2 && !ABConfig.HIDE_KEY_IN_CORRECT;
        if (_uiPanel?.comKey != null)
        {
            _uiPanel.comKey.Visible = _hasRandomKey;
            _uiPanel.comKey.ctrlState?.SetSelectedIndex(1, false);
        }
        if (_hasRandomKey) UIFindDiffItem.ShowRandomKey();
    }

    protected override void OnShown()
    {
        base.OnShown();
        UIClgTimeTickerCom.inst?.Start();
        AdLabor.CheckShowBanner();
    }

    private void OnSizeChanged2()
    {
        var f = _uiPanel;
        if (f == null) return;
        // Keeps the stars at least 45 units from the top; a lower position is left alone.
        if (f.lstStar != null && f.lstStar.Y < 45) f.lstStar.Y = 45;
        OnAdaptUpdate();
        AdaptUI4Banner();
    }

    private void AdaptUI4Banner() => _uiPanel?.ctrlAdaptSize?.SetSelectedIndex(0, false);

    private void OnAdaptUpdate()
    {
        _uiPanel?.itemA?.ReadaptLayout();
        _uiPanel?.itemB?.ReadaptLayout();
    }

    private void OnFadeItem()
    {
        ShowPictures();
        _uiPanel?.itemA?.PlayFadeIn();
        _uiPanel?.itemB?.PlayFadeIn();
    }

    private void OnDelayTouchable()
    {
        if (_uiPanel == null) return;
        // A level already completed within the first second must stay closed to touch.
        if (!_isComplete) _uiPanel.Touchable = true;
        OnFadeInDelayProtected();
    }

    /// <summary>
    /// Puts the pictures at full opacity whether or not the fade-in ran, so a missing timeline or
    /// hook cannot leave them invisible.
    /// </summary>
    private void OnFadeInDelayProtected()
    {
        ShowPictures();
        if (_uiPanel?.itemA != null) _uiPanel.itemA.Alpha = 1;
        if (_uiPanel?.itemB != null) _uiPanel.itemB.Alpha = 1;
        OnAdaptUpdate();
    }

    private void ShowPictures()
    {
        _picturesShown = true;
        if (_uiPanel?.itemA != null) _uiPanel.itemA.Visible = true;
        if (_uiPanel?.itemB != null) _uiPanel.itemB.Visible = true;
    }

    /// <summary>A find was counted; <paramref name="posCorrectGlobal"/> is the new mark on the tapped picture.</summary>
    public void OnCorrect(Vector2 posCorrectGlobal)
    {
        var cnt = UIFindDiffItem.cntCorrect;
        // The index counts from zero and the find count from one: an index of 1 matches when cnt
        // is 2. As cnt grows past it, the key is not given again.
        if (_idxHideKey != -1 && cnt == _idxHideKey + 1 && UIKeyChainCltCom.inst != null)
        {
            var mid = _uiPanel?.gpPosMiddle?.LocalToGlobal(Vector2.Zero) ?? posCorrectGlobal;
            // The level's key is given and in the air in one store write: a kill mid-flight keeps it.
            using (Runtime.Current.Store.Batch())
            {
                UIKeyChainCltCom.inst.OnCltKey(posCorrectGlobal, mid);
                UIKeyChainCltCom.OnKeyReward(_levelId);
            }
        }
        WindowManager.Close(WindowId.FULL_TIPS);
        var stars = _uiPanel?.lstStar;
        // Walks all of the first cnt stars rather than just the latest, so a star missed earlier
        // is caught up, while the test for state 0 keeps lit stars from replaying.
        if (stars != null)
            for (var i = 0; i < stars.NumChildren && i < cnt; i++)
                if (stars.GetChildAt(i) is UIRateUsStar s && s.ctrlSelected is { SelectedIndex: 0 } c)
                {
                    c.SetSelectedIndex(1, false);
                    s.tlLit?.Play();
                }
        // Finds below the target end here, and so does any call after completion, which would
        // otherwise schedule the hand-off again.
        if (cnt < _cntCorrect4Pass || _isComplete) return;
        _isComplete = true;
        UIClgTimeTickerCom.inst?.Stop();
        UIFindDiffItem.OnComplete();
        // The answer decides both the length of the effect and the way to the settlement: by
        // dialog or by plain timer.
        var r = GameUtil.Try2PopRate();
        var dur = r ? RATE_US_EFFECT_SEC : SETTLE_DELAY_SEC;
        UIAllCorrectEftCom.PlayAt(_uiPanel?.gpPosA, dur);
        UIAllCorrectEftCom.PlayAt(_uiPanel?.gpPosB, dur);
        if (_uiPanel != null) _uiPanel.Touchable = false;
        SoundTool.inst.PlaySoundEffect(SOUND_WIN, false);
        if (r)
        {
            _waitRateUs = true;
            Message.AddListener(MsgType.LOBBY_RATE_US_CLOSE, _onRateUsClose);
            // The dialog opens a second from now; if it never does, the level must still move on.
            FrameTimers.CallLater(SETTLE_DELAY_SEC, _onRateUsCheck);
        }
        else FrameTimers.CallLater(SETTLE_DELAY_SEC, _onDelaySettle);
    }


    private void OnRateUsCheck()
    {
        // An open or opening dialog needs no help, because its close message will call
        // OnDelaySettle.
        if (WindowManager.IsOpening(WindowId.RATE_US) || WindowManager.IsOpened(WindowId.RATE_US)) return;
        GameLog.Warning("@ClgGameWindow the rate-us dialog did not open; moving on");
        OnDelaySettle();
    }

    /// <summary>A miss: the hint button pulses and the countdown loses 30 s.</summary>
    public void OnError(int cntError)
    {
        _uiPanel?.btnUseTips?.tlUseTips?.Play(null, 3, 1f);
        UIClgTimeTickerCom.inst?.OnErrorOnce();
    }

    /// <summary>The key flight landed: the key icon shows as collected.</summary>
    public void OnRandomKeyClted() => _uiPanel?.comKey?.ctrlState?.SetSelectedIndex(0, false);

    private void OnDelaySettle()
    {
        if (_hasSettled) return;
        _hasSettled = true;
        ReleaseRateUs();
        // Key count and level record are read before the blink, so the choice made below does not
        // depend on what changes during it. With 0 to 2 keys the settlement opens, with 3 or more
        // the box round.
        var keys = GameModel.inst.cntKeys;
        var record = UIFindDiffItem.curLvInst;
        WinTool.Blink(() =>
        {
            if (keys < KEYS_FOR_BOX_ROUND) WindowManager.Open(WindowId.DIFF_SETTLE, record!);
            else WindowManager.Open(WindowId.BOXS_RWD);
            Close();
        });
    }

    private void ReleaseRateUs()
    {
        // Does nothing unless completion took the dialog route, so both OnDelaySettle and Dispose
        // can call it.
        if (!_waitRateUs) return;
        _waitRateUs = false;
        Message.RemoveListener(MsgType.LOBBY_RATE_US_CLOSE, _onRateUsClose);
        FrameTimers.Remove(_onRateUsCheck);
    }

    private void OnUseTips(UiEventArgs context)
    {
        AnalysticsUtil.CollectEvent("video_tips");
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_HINT))
        {
            // The break starts before the ad is shown, and OnVideoHintClose ends it whether or not
            // a reward was earned.
            UIClgTimeTickerCom.SetAdBreak(true);
            ADTrader.inst.Show(AdSceneName.SCN_VIDEO_HINT, OnVideoHintClose);
        }
        else
        {
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
            WinTool.FlashTip(GameText.UI_5);
        }
    }

    private void OnVideoHintClose(bool rwd)
    {
        // These first three steps run even if the window has closed meanwhile; just the hint
        // itself needs a reward, a live window and an unfinished level.
        UIClgTimeTickerCom.SetAdBreak(false);
        AdLabor.OnVideoClose();
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
        if (rwd && !IsDisposed && !_isComplete) UIFindDiffItem.RandomFullTips();
    }

    private void OnPauseClick(UiEventArgs context)
    {
        // The countdown is paused before the pause window opens; this class does not resume it.
        UIClgTimeTickerCom.inst?.OnPause(true);
        WindowManager.Open(WindowId.PAUSE);
    }

    private void OnExistClick(UiEventArgs context)
    {
        context.StopPropagation();
        WinTool.Blink(() => Close());
    }

    protected override void OnUpdateOcclus(bool show)
    {
        base.OnUpdateOcclus(show);
        if (Visible != show) Visible = show;
    }

    public bool picturesShown => _picturesShown;

    public override void Dispose()
    {
        WindowManager.Close(WindowId.FULL_TIPS);
        ReleaseControl();
        // The next level's window may already have put itself in inst, and clearing that would cut
        // it off from its callers.
        if (ReferenceEquals(inst, this)) inst = null;
        _uiPanel = null;
        base.Dispose();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    internal static void ResetAll() => inst = null;

    private void ReleaseControl()
    {
        // Stops a pending hand-off, so leaving by the back button after the last find does not
        // open a settlement later.
        FrameTimers.Remove(_onDelaySettle);
        FrameTimers.Remove(_onDelayTouchable);
        ReleaseRateUs();
        // The window can be disposed when no runtime is current, and reading Current is skipped
        // then.
        if (Runtime.HasCurrent) Runtime.Current.Screen.MultiTouchEnabled = false;
    }
}
