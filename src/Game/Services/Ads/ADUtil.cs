/*
 * Gives the ad classes one static place for screen sizes, time, game hooks and configuration
 * clean-up. Init stores the hooks and derives the sizes in density-independent pixels, and
 * OnUpdate then drives the clock and the request queue each frame. Units and scenes send events
 * through Collect and post listener calls through PostMain. FormatAdCfg prepares a parsed
 * configuration before units are built from it, and it reads the country code, so Init has to come
 * first. All state is static and shared until ResetAll restores it.
 */
using Engine;
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>
/// The ad layer's environment: screen facts, the country code, its own clock
/// (<see cref="realtimeSinceStartup"/>, fed every frame by <see cref="AdAgent"/>) and the hook
/// slots the game fills once when the ads start.
/// </summary>
public static class ADUtil
{
    public const float FACEBOOK_ERROR_REQ_CD = 35.0f;
    public const float DEFAULT_LOAD_OVERTIME_SEC = 60f;

    public static int ScreenWidth;
    public static int ScreenHeight;
    public static float ScreenDpi;
    public static int STANDARD_DPI = 160;
    public static string curCountryCode = "";
    public static bool BannerCreateHide;
    /// <summary>The ad clock: real seconds since the app started; 0 until the first update.</summary>
    public static float realtimeSinceStartup;
    public static SceneObject? rootObj;
    public static SceneObject? rootMono;
    /// <summary>
    /// Seconds a load may take. A configuration with a positive unitStandLoadSec replaces it, and
    /// the value stays until another one does or ResetAll runs.
    /// </summary>
    public static float _unitLoadOvertimeSec = DEFAULT_LOAD_OVERTIME_SEC;
    public static bool _useRotateBannerInLandscape;
    public static int _smartBannerFullWidthInDp;
    public static (int Width, int Height) _ScreenSizeInDP;
    public static int _screenCutoutSize;

    /// <summary>
    /// Optional hooks are called with a null check and a fallback, so the ad layer runs without
    /// them: no game hook reads as -1, and no daily count hook reads as 0 shows.
    /// </summary>
    public static calleeCollectAD? calleeADDataCollect = DefaultCollectAD;
    public static calleeMainThread? calleeMainThread;
    public static calleeVoid2Void? calleeMainTicker;
    public static calleeFetchMainCamera? calleeFetchMainCamera;
    public static calleeFetchFBBannerHolder? calleeFetchFbBannerHolder = DefaultFbBannerHolder;
    public static calleePipelineInovke? calleePipleInvoke;
    public static calleeBool2Void? calleeVideoStateChange;
    public static calleeVoid2Int? calleeLastGameName;
    public static calleeString2Int? calleeDailyShowCnt;
    public static calleeStr2Void? calleeShowOnce4DailySave;
    public static calleeVoid2Bool? calleeNativeInterstitialTrap;
    public static calleeVoid2Void? calleeNativeInterstitialCatchOnce;

    public static void Init(SceneObject? root, SceneObject? mono, int screenWidth, int screenHeight, float screenDpi, string countrycod,
        calleeMainThread threadMain, calleeFetchMainCamera? fetchMainCamera, calleeCollectAD? collector, calleeFetchFBBannerHolder? fbBannerFetcher,
        bool useRotateBannerInLandscape, int screenCutoutSize, int standDpi, bool bannerCreateHide, calleePipelineInovke? pipelineInvoke)
    {
        rootObj = root;
        rootMono = mono;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        ScreenDpi = screenDpi;
        curCountryCode = countrycod ?? "";
        calleeMainThread = threadMain;
        calleeFetchMainCamera = fetchMainCamera;
        calleeADDataCollect = collector ?? DefaultCollectAD;
        calleeFetchFbBannerHolder = fbBannerFetcher ?? DefaultFbBannerHolder;
        _useRotateBannerInLandscape = useRotateBannerInLandscape;
        _screenCutoutSize = screenCutoutSize;
        STANDARD_DPI = standDpi;
        BannerCreateHide = bannerCreateHide;
        calleePipleInvoke = pipelineInvoke;
        // The handler is added, not assigned, so Init belongs once per start; a second call
        // without ResetAll would tick the queue twice a frame.
        calleeMainTicker += AdReqCenter.inst.OnTicker;
        // A device that reports no density would divide by zero; take the standard one.
        var dpi = screenDpi > 0 ? screenDpi : standDpi;
        // Pixels become density-independent pixels, and adding 0.5 before the cast rounds to
        // nearest. A 1080 pixel width at 480 dpi with standard 160 gives 160 * 1080 / 480 = 360. A
        // rotated banner runs along the screen's height, so that side is measured instead.
        _smartBannerFullWidthInDp = (int)(STANDARD_DPI * (float)(useRotateBannerInLandscape ? ScreenHeight : ScreenWidth) / dpi + 0.5f);
        _ScreenSizeInDP = ((int)(STANDARD_DPI * (float)ScreenWidth / dpi + 0.5f), (int)(STANDARD_DPI * (float)ScreenHeight / dpi + 0.5f));
    }

    /// <summary>The clock step, every frame: the clock takes the given seconds, then the ticker runs.</summary>
    public static void OnUpdate(float secFromStar)
    {
        // The clock is set before the ticker runs, so handlers compare against this frame's time.
        realtimeSinceStartup = secFromStar;
        calleeMainTicker?.Invoke();
    }

    /// <summary>
    /// A start of -1 or 0 counts as no running load. With the default limit, a load started at 10
    /// is overtime only after 70, not at 70 itself.
    /// </summary>
    public static bool IsUnitLoadOvertime(float startSec) => startSec > 0 && realtimeSinceStartup - startSec > _unitLoadOvertimeSec;

    public static object? validCamera4NativeAd => calleeFetchMainCamera?.Invoke();

    /// <summary>Hands an action to the main thread; before the ads start, straight to the engine's work queue.</summary>
    internal static void PostMain(Action action)
    {
        if (calleeMainThread != null) calleeMainThread(action);
        else Runtime.Current.WorkQueue.Post(action);
    }

    /// <summary>
    /// Fills the two counters of the collector, fcnt and ftotal, with 0. Callers pass -1 for
    /// seconds or game when an event has none, and empty text for an unused name.
    /// </summary>
    internal static void Collect(string strEvent, string source, string unit, string reason, double loadSec, long game, string scene, string group) =>
        (calleeADDataCollect ?? DefaultCollectAD)(strEvent, source, unit, reason, loadSec, game, 0, 0, scene, group);

    /// <summary>
    /// Stands in when the game gives no collector: the event is dropped and only a log line is
    /// written.
    /// </summary>
    public static void DefaultCollectAD(string strEvent, string source, string unit, string reason, double loadSec, long game, long fcnt, long ftotal, string scene, string group) =>
        GameLog.Info("Please Insert collect function from your game logic to make sure the ad data can be collected!");

    public static Ad.IFBNativeBannerHolder? DefaultFbBannerHolder()
    {
        GameLog.Info("Please Insert fetch fb banner holder function from your game logic to show fb native banner !");
        return null;
    }

    public static void CloseAllBanner() => ADCenter.RemoveAllBanner();

    /// <summary>
    /// Banner height follows the screen height in density-independent pixels: up to 400 gives 32,
    /// below 720 gives 50, and from 720 on 90. A 1920 pixel screen at 480 dpi with standard 160 is
    /// 640 high, so the banner is 50.
    /// </summary>
    public static int CalSmartBannerHeightInDp()
    {
        var dpi = ScreenDpi > 0 ? ScreenDpi : STANDARD_DPI;
        var h = (int)(STANDARD_DPI * (float)ScreenHeight / dpi + 0.5f);
        return h <= 400 ? 32 : h < 720 ? 50 : 90;
    }

    public static void DevAdmobTestDevice(string device) { }
    public static void DevFbTestDevice(string device) { }

    /// <summary>The network of a configuration word, compared after invariant lower-casing; unknown words are <see cref="AD_CHANNEL.GOOGLE"/>.</summary>
    public static AD_CHANNEL Name2AD_CHANNEL(string? name) => (name ?? "").ToLowerInvariant() switch
    {
        "facebook" => AD_CHANNEL.FACEBOOK,
        "engineads" => AD_CHANNEL.ENGINE_ADS,
        "adcolony" => AD_CHANNEL.ADCOLONY,
        "mintegral" => AD_CHANNEL.MINTEGRAL,
        "chartboost" => AD_CHANNEL.CHARTBOOST,
        "baidu" => AD_CHANNEL.BAIDUAD,
        "wmad" => AD_CHANNEL.WMAD,
        "iron" => AD_CHANNEL.IRON,
        "applovin" => AD_CHANNEL.APPLOVIN,
        "vungle" => AD_CHANNEL.VUNGLE,
        "maxapplovin" => AD_CHANNEL.MAXAPPLOVIN,
        _ => AD_CHANNEL.GOOGLE,
    };

    /// <summary>
    /// Unlike an unknown network, which falls back to GOOGLE, an unknown format becomes NONE. Case
    /// is ignored, so "Reward.Video" is read as VIDEO.
    /// </summary>
    public static AD_TYPE Name2AD_TYPE(string? name) => (name ?? "").ToLowerInvariant() switch
    {
        "banner" => AD_TYPE.BANNER,
        "interstitial" => AD_TYPE.INTERSTITIAL,
        "reward.video" => AD_TYPE.VIDEO,
        "native" => AD_TYPE.NATIVE,
        "native.interstitial" => AD_TYPE.NATIVE_INTERSTITIAL,
        "native.banner" => AD_TYPE.NATIVE_BANNER,
        _ => AD_TYPE.NONE,
    };

    /// <summary>Normalises a configuration in place: the country override, the load timeout, the unit words and request cool-downs.</summary>
    public static void FormatAdCfg(AdCfg cfg)
    {
        // The country override works on the scenes only, and has to be done before the scenes are
        // built from this configuration.
        CountryDiffCvt(cfg);
        if (cfg.unitStandLoadSec > 0) _unitLoadOvertimeSec = cfg.unitStandLoadSec;
        foreach (var u in cfg.units)
        {
            AdUnitRawData.FormatInfo(u);
            // Facebook units without a cool-down of their own get 35 seconds; a configured value
            // other than 0 is kept. The test reads adChannel, so it follows FormatInfo.
            if (u.adChannel == AD_CHANNEL.FACEBOOK && u.reqcd == 0) u.reqcd = FACEBOOK_ERROR_REQ_CD;
        }
    }

    public static void CountryDiffCvt(AdCfg cfg)
    {
        foreach (var scene in cfg.scenes)
        {
            if (scene.countries == null || scene.countries.Count == 0) continue;
            // The comparison is exact, so "us" does not match "US". The first matching entry wins,
            // and a scene without a match keeps its own groups.
            var match = scene.countries.FirstOrDefault(c => string.Equals(c.code, curCountryCode, StringComparison.Ordinal));
            if (match != null) AdSceneInfo.CvtDiff(scene, match);
        }
    }

    /// <summary>
    /// Only the MAXAPPLOVIN channel yields a unit. Null for the others makes BuildUnits leave them
    /// out of its table, so groups that name them find nothing there.
    /// </summary>
    public static ADUnitBase? GenUnit(AdUnitRawData info) =>
        info.adChannel == AD_CHANNEL.MAXAPPLOVIN ? MaxAppLovinAdBroker.GenUnit(info) : null;

    /// <summary>
    /// Looks at built units, not at the configuration words, so it answers false until BuildUnits
    /// has run.
    /// </summary>
    public static bool ContainBanner(AdGroupRawData info) =>
        info.units.Any(b => ADUnitBase.FetchUnit(b.unit) is { } u && u.adType is AD_TYPE.BANNER or AD_TYPE.NATIVE_BANNER);

    /// <summary>Whether one of the group's units is a built native unit. Nothing calls it.</summary>
    public static bool ContainNative(AdGroupRawData info) =>
        info.units.Any(b => ADUnitBase.FetchUnit(b.unit) is { adType: AD_TYPE.NATIVE });

    /// <summary>Moves a native holder clear of the screen cut-out (along x in rotated landscape, else y). Nothing calls it.</summary>
    public static void FixNativePosWithScreenCutSize(Toolkit.Visual? holder, int fix)
    {
        if (_screenCutoutSize == 0 || holder == null) return;
        // The sign of fix sets the direction: a cut-out of 80 with fix -1 moves the holder by -80.
        var d = _screenCutoutSize * fix;
        if (_useRotateBannerInLandscape) holder.X += d;
        else holder.Y += d;
    }

    /// <summary>
    /// The key joins scene and group, so "end" and "video" give "end_video".
    /// ShowOnceInScene4DailySave must build the same key, or the count read here would not follow
    /// the shows saved there.
    /// </summary>
    public static int FetchDailyShowCntInScene(string sceneName, string groupName) =>
        calleeDailyShowCnt?.Invoke(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", sceneName, groupName)) ?? 0;

    public static void ShowOnceInScene4DailySave(string sceneName, string groupName) =>
        calleeShowOnce4DailySave?.Invoke(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", sceneName, groupName));

    /// <summary>Merges two load-check results: "add" wins, then "cd", else "exist".</summary>
    public static string GetSceneCheckResult(string newResult, string old)
    {
        // Anything other than "add" or "cd" ends as "exist", including the starting value
        // "no_group" once a group has answered.
        if (newResult == "add" || old == "add") return "add";
        if (newResult == "cd" || old == "cd") return "cd";
        return "exist";
    }

    /// <summary>Back to the static defaults (tests).</summary>
    internal static void ResetAll()
    {
        ScreenWidth = ScreenHeight = 0;
        ScreenDpi = 0;
        STANDARD_DPI = 160;
        curCountryCode = "";
        BannerCreateHide = false;
        realtimeSinceStartup = 0;
        rootObj = rootMono = null;
        _unitLoadOvertimeSec = DEFAULT_LOAD_OVERTIME_SEC;
        _useRotateBannerInLandscape = false;
        _smartBannerFullWidthInDp = 0;
        _ScreenSizeInDP = (0, 0);
        _screenCutoutSize = 0;
        calleeADDataCollect = DefaultCollectAD;
        calleeMainThread = null;
        // Drops the request queue's handler too, so the next Init adds it just once.
        calleeMainTicker = null;
        calleeFetchMainCamera = null;
        calleeFetchFbBannerHolder = DefaultFbBannerHolder;
        calleePipleInvoke = null;
        calleeVideoStateChange = null;
        calleeLastGameName = null;
        calleeDailyShowCnt = null;
        calleeShowOnce4DailySave = null;
        calleeNativeInterstitialTrap = null;
        calleeNativeInterstitialCatchOnce = null;
    }
}
