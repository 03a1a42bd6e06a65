/*
 * Connects the scene to the ad layer. InitAd passes screen data and callbacks to ADUtil, deploys
 * the configuration through ADTrader, then opens the interstitial rules in AdLabor; AppStart
 * separately requests the first ads. Both can be called repeatedly, because a flag for each lets
 * the work run once. The registered instance also holds the native banner holder and the last
 * level value, which the ad layer reads through callbacks.
 */
using Engine;
using Sdk;

namespace FindDiff;

/// <summary>
/// Starts the ad layer once and feeds its clock with the engine's real time every frame. A
/// second copy destroys itself.
/// </summary>
public sealed class AdAgent : SceneObject
{
    public static AdAgent? inst { get; private set; }

    /// <summary>The game value of shown-ad events; nothing sets it, so it stays 0.</summary>
    public int lastJoinGame;
    /// <summary>The native banner holder handed to the ad layer; nothing sets it in this game.</summary>
    private Ad.IFBNativeBannerHolder? _fbNativeBannerHolder;
    private bool _isStart;
    private bool _hasInit;

    protected override void Awake()
    {
        // A destroyed holder does not block a new one, so the agent can be created again after its
        // scene object is gone. The early return keeps a duplicate from replacing inst or
        // surviving scene changes.
        if (inst != null && !inst.IsDestroyed && inst != this)
        {
            Destroy();
            return;
        }
        inst = this;
        KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        // A duplicate destroyed in Awake also ends up here; the comparison keeps it from clearing
        // the surviving agent.
        if (inst == this) inst = null;
    }

    protected override void Update() => ADUtil.OnUpdate((float)Runtime.Clock.RealTimeSinceStartup);

    public bool hasInit => _hasInit;
    public bool isStart => _isStart;

    public void InitAd()
    {
        if (_hasInit) return;
        var rt = Runtime;
        var queue = rt.WorkQueue;
        ADUtil.Init(this, this, rt.Screen.Width, rt.Screen.Height, rt.Device.Dpi, ThirdSDK.inst.GetCurCountryCode(),
            queue.Post, AdCamera.FetchMainCamera, AnalysticsUtil.CollectAD, FetchNativeBannerHolder,
            useRotateBannerInLandscape: false, screenCutoutSize: GlobalDef.ScreenCutoutSize, standDpi: ScreenAdaptUtil.StandDpi,
            bannerCreateHide: true, pipelineInvoke: null);
        ADUtil.calleeShowOnce4DailySave = ShowOnce4DailySave;
        ADUtil.calleeDailyShowCnt = DailyShowCnt;
        ADUtil.calleeVideoStateChange = AdLabor.OnVideoStateChange;
        ADUtil.calleeNativeInterstitialTrap = NeedTrapNativeInterstitial;
        ADUtil.calleeNativeInterstitialCatchOnce = OnNativeInterstitialCatchOnce;
        ADUtil.calleeLastGameName = FetchLastGameName;
        ADTrader.inst.hasInit = true;
        _hasInit = true;
        DeployAd();
        // Raised last, so the interstitial rules in AdLabor, which return while this flag is
        // false, stay idle until the configuration has been deployed.
        AdLabor.hasInit = true;
    }

    /// <summary>The standard screen density the ad layer measures banners against.</summary>
    public const int STAND_DPI = 160;

    public void AppStart()
    {
        if (_isStart) return;
        AdLabor.OnAppStartCheck();
        _isStart = true;
    }

    /// <summary>
    /// Prefers the remote text and falls back to the built-in default when that is null or empty;
    /// source only tells ADTrader where the text came from.
    /// </summary>
    public void DeployAd()
    {
        var text = RmtCfg.inst.AdCfgJsonStr;
        var source = "remote config " + RmtCfgKey.AD_CFG;
        if (string.IsNullOrEmpty(text))
        {
            text = RmtCfgDef.AdCfgDefault;
            source = RmtCfgDef.AD_CFG_RESOURCE;
        }
        ADTrader.inst.Deploy(text, source);
    }

    public void CloseAllBanner()
    {
        ADUtil.CloseAllBanner();
        // Dropping the holder makes FetchNativeBannerHolder answer null until
        // SetNativeBannerHolder is called again.
        _fbNativeBannerHolder = null;
    }

    public Ad.IFBNativeBannerHolder? FetchNativeBannerHolder() => _fbNativeBannerHolder;
    public void SetNativeBannerHolder(Ad.IFBNativeBannerHolder? holder) => _fbNativeBannerHolder = holder;

    private static void ShowOnce4DailySave(string name) { }
    private static int DailyShowCnt(string name) => 0;
    /// <summary>
    /// Answers the value AdLabor.GameStartCheck stored last, or 0 before the first one.
    /// </summary>
    private int FetchLastGameName() => lastJoinGame;
    /// <summary>
    /// True for about one call in ten: a draw of 0.07 traps, a draw of 0.1 does not.
    /// </summary>
    private bool NeedTrapNativeInterstitial() => Runtime.Random.NextDouble() < 0.1;
    private static void OnNativeInterstitialCatchOnce() { }

    public static void CollectAdData(string strEvent, string source, string unit, string reason, double loadSec, long game, long fcnt, long ftotal) =>
        CLog.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"CollectAdData e: [{strEvent}] source : [{source}] uint:[{unit}] r: [{reason}] + loadSec : [{loadSec}] game : [{game}]"));

    internal static void ResetAll() => inst = null;
}
