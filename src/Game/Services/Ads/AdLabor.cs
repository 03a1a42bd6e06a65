using Engine;

namespace FindDiff;

/// <summary>The game's ad rules: the interstitial before a level, the bottom banner, and the rewarded-video reports.</summary>
public static class AdLabor
{
    public static bool hasInit;
    /// <summary>Engine real time of the last rewarded-video close; 0 until the first close.</summary>
    public static float _lastVideoClose;
    public static bool _gameOpBack;
    public static int _cntVideoShowed;
    public static int _cntItstShowed;
    public static int _cntVideoShowedChecking;

    /// <summary>Seconds after a rewarded video during which no interstitial runs.</summary>
    public const float VIDEO_ITST_GAP_SEC = 60f;

    private static float RealTime => (float)Runtime.Current.Clock.RealTimeSinceStartup;

    /// <summary>The interstitial before a normally entered level (applied before the new start is counted).</summary>
    public static void ItstJoinGame()
    {
        if (!hasInit || DiffModel.inst.cntJoinGame <= 2) return;
        if (_lastVideoClose > 0 && RealTime - _lastVideoClose < VIDEO_ITST_GAP_SEC) return;
        ShowOrLoad(AdSceneName.SCN_INSERT_GAME_START);
    }

    /// <summary>The interstitial before a level entered by skipping: the same without the video gap.</summary>
    public static void ItstJoinGameNoCD()
    {
        if (!hasInit || DiffModel.inst.cntJoinGame <= 2) return;
        ShowOrLoad(AdSceneName.SCN_INSERT_NOCD);
    }

    private static void ShowOrLoad(string scene)
    {
        if (ADTrader.inst.IsAvaiable(scene)) ShowInsertAd(scene, false);
        else ADTrader.inst.Load(scene);
    }

    /// <summary>Shows an interstitial scene and preloads the next one when it closes.</summary>
    public static void ShowInsertAd(string adSceneName, bool showAdBreak)
    {
        UI.Common.UIClgTimeTickerCom.SetAdBreak(true);
        ADTrader.inst.Show(adSceneName, () =>
        {
            UI.Common.UIClgTimeTickerCom.SetAdBreak(false);
            ADTrader.inst.Load(adSceneName);
        });
    }

    /// <summary>The banner rule, when a play window shows: the strip shows the banner once more than two levels were started.</summary>
    public static void CheckShowBanner()
    {
        var strip = UI.Preload.UIBannerPlaceHolder.inst;
        if (!ABConfig.USE_BANNER || strip == null || DiffModel.inst.cntJoinGame <= 2) return;
        strip.ShowBanner();
    }

    public static void OnVideoClose() => _lastVideoClose = RealTime;

    public static void OnVideoStateChange(bool avaiable) => Message.Send(MsgType.AD_VIDEO_STATE_CHANGE, avaiable);

    public static void OnAppStartCheck()
    {
        ADTrader.inst.Load(AdSceneName.SCN_INSERT_GAME_START);
        ADTrader.inst.Load(AdSceneName.SCN_INSERT_NOCD);
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
    }

    public static void GameStartCheck(int name)
    {
        if (AdAgent.inst != null) AdAgent.inst.lastJoinGame = name;
    }

    public static void MayCauseGameBack() => _gameOpBack = true;

    public static void CheckBack2MainItst()
    {
        if (GameModel.inst.InstallDay > 0 || DailyResetModel.inst.JoinGameCnt >= 3) ADTrader.inst.Load(AdSceneName.SCN_INSERT_START);
    }

    public static bool AlignAdShowedCnt()
    {
        if (AdMonitor.VideoShowedCnt == _cntVideoShowed && AdMonitor.InterstitialShowedCnt == _cntItstShowed) return false;
        _cntVideoShowed = AdMonitor.VideoShowedCnt;
        _cntItstShowed = AdMonitor.InterstitialShowedCnt;
        return true;
    }

    public static void CheckingVideoShowCntChanged() { }

    internal static void ResetAll()
    {
        hasInit = false;
        _lastVideoClose = 0;
        _gameOpBack = false;
        _cntVideoShowed = _cntItstShowed = _cntVideoShowedChecking = 0;
    }
}
