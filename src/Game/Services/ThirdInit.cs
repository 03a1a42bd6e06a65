/*
 * Registers listeners for SDK reports, then hands the SDK starts to CodePipeline as separate
 * steps. Reports come back through ThirdEvent on the engine's work queue, so Start must supply
 * that queue before an SDK sends anything. Firebase success and failure both end in
 * OnFirebaseCheckOver, which announces completion and starts the ads. A deep link that arrives
 * before Firebase is available waits in a cache until the success report.
 */
using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>
/// Starts the outside SDKs once the common UI is loaded and turns their reports into game
/// actions: the analytics user property, the first analytics events, the start of the ads and
/// the deep-link event. Every listener here runs on the main thread.
/// </summary>
public sealed class ThirdInit : SceneObject
{
    public static ThirdInit? inst { get; private set; }

    public bool hasInit;
    /// <summary>
    /// Holds only the latest waiting link, already cut by FormatDLinkUrl; a newer one overwrites
    /// it.
    /// </summary>
    private string? _deepLinkCache;
    private string? _appFlyerCache;
    // Every resume fetches the deferred link again (and each ad pauses the app), so the same link
    // keeps arriving: it is reported once per run.
    private readonly HashSet<string> _reportedDeepLinks = new(StringComparer.Ordinal);
    private bool _hasComplete;

    public bool hasComplete => _hasComplete;

    protected override void Awake() => inst = this;

    protected override void Start()
    {
        var queue = Runtime.WorkQueue;
        // ThirdEvent drops events sent before it has a poster, so this must come before the SDK
        // starts.
        ThirdSDK.inst.InitEvent(queue.Post);
    }

    public void Init()
    {
        if (hasInit) return;
        // Set before the steps below are handed over, so a second call cannot register or start
        // anything twice.
        hasInit = true;
        var sdk = ThirdSDK.inst;
        sdk.AddListener(THIRD_EVENT_TYPE.TET_FB_DEEP_LINK_URL, OnFbDeepLink);
        // The listener is added before its SDK start is pushed, so an early report still finds it.
        CodePipeline.Push4Invoke(() => sdk.InitSdk(THIRD_SDK_TYPE.TST_FACEBOOK, this));
        sdk.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_COMPLETE, OnFirebaseInitComplete);
        sdk.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_INIT_FAILURE, OnFirebaseInitFail);
        sdk.AddListener(THIRD_EVENT_TYPE.TET_FIREBASE_LOGIN_SUCCESS, OnFirebaseLoginSuccess);
        sdk.AddListener(THIRD_EVENT_TYPE.TET_REMOTE_CONFIG_SUCCESS, OnRmtCfgComplete);
        CodePipeline.Push4Invoke(() => sdk.InitSdk(THIRD_SDK_TYPE.TST_FIREBASE, this));
        CodePipeline.Push4Invoke(AnalysticsUtil.Init);
        // defaultCfg is read when this step runs, not here; RmtCfgDef.InitDefault replaces that
        // dictionary, so it must have run by then.
        CodePipeline.Push4Invoke(() => RmtCfg.inst.InitRmtCfg(RmtCfgDef.defaultCfg));
        CodePipeline.Push4Invoke(() => Runtime.Log.Received += OnLogEntry);
    }

    internal static void ResetAll() => inst = null;

    protected override void OnDestroyed()
    {
        // The runtime may already be gone at teardown. Removing a handler that was not added does
        // nothing, so this also works when Init never ran.
        if (Runtime.HasCurrent) Runtime.Current.Log.Received -= OnLogEntry;
        // A newer instance may have taken over inst in its Awake; that one must stay.
        if (inst == this) inst = null;
    }

    private void OnFirebaseInitComplete(object? obj)
    {
        ThirdSDK.inst.LoginAnonymous();
        ThirdSDK.inst.SetUserProperty("loginDays", DailyResetModel.inst.LoginDay.ToString(CultureInfo.InvariantCulture));
        CLog.Log("OnFirebaseInitComplete and now try to LoginAnonymous");
        AnalysticsUtil.CollectEvent("FIREBASE_INIT_COMPLETE");
        if (!string.IsNullOrEmpty(_deepLinkCache))
        {
            ReportDeepLink(_deepLinkCache);
            _deepLinkCache = null;
        }
        OnFirebaseCheckOver();
    }

    private void OnFirebaseInitFail(object? obj) => OnFirebaseCheckOver();

    private void OnFirebaseCheckOver()
    {
        // Runs after failure too, so code waiting for completion is not held up by a Firebase
        // error.
        _hasComplete = true;
        Message.Send(MsgType.LOBBY_THIRD_INIT_COMPLETE, null);
        var agent = AdAgent.inst;
        // Checked after the message is sent: without an agent the lobby still hears of completion
        // and only the ads are left out.
        if (agent == null)
        {
            GameLog.Warning("@ThirdInit no AdAgent in the scene: ads not started");
            return;
        }
        agent.InitAd();
        agent.AppStart();
    }

    private void OnFirebaseLoginSuccess(object? obj)
    {
        AnalysticsUtil.uid = ThirdSDK.inst.GetUserId();
        AnalysticsUtil.CollectEvent("FIREBASE_LOGIN_SUCCESS");
    }

    private void OnRmtCfgComplete(object? obj) { }

    private void OnFbDeepLink(object? obj)
    {
        if (obj is not string s || s.Length == 0) return;
        var url = FormatDLinkUrl(s);
        if (ThirdSDK.inst.IsFirebaseAvaliable()) ReportDeepLink(url);
        else _deepLinkCache = url;
    }

    private void ReportDeepLink(string url)
    {
        // Add returns false for a link already in the set. The scheme was cut off earlier, so
        // links that differ only in scheme count as one.
        if (_reportedDeepLinks.Add(url)) AnalysticsUtil.CollectFbDeepLink(url);
    }

    /// <summary>The text after the first "://"; the whole text when there is none.</summary>
    public static string FormatDLinkUrl(string url)
    {
        var i = url.IndexOf("://", StringComparison.Ordinal);
        return i < 0 ? url : url[(i + 3)..];
    }

    public void OnAppsFlyerDeepLink(object? obj)
    {
        if (obj is not string s || s.Length == 0) return;
        if (ThirdSDK.inst.IsFirebaseAvaliable()) AnalysticsUtil.CollectAppsFlyerDeepLink(s);
        else _appFlyerCache = s;
    }

    private void OnLogEntry(LogEntry e) => OnLogCallback(e.Message, e.StackTrace, e.Kind);

    public static void OnLogCallback(string condition, string stackTrace, LogKind kind)
    {
        // Only these three kinds are forwarded; warnings and ordinary messages stop here.
        if (kind is LogKind.Error or LogKind.Assert or LogKind.Exception) ThirdSDK.inst.RecordException("", condition, stackTrace);
    }

    protected override void OnPause(bool paused)
    {
        // paused is false on resume; before Init there is nothing to wake.
        if (!paused && hasInit) ThirdSDK.inst.OnActive();
    }
}
