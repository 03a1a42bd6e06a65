/*
 * Keeps the key, app id and event filter it is given and does nothing with them: start-up,
 * activation and event calls have empty bodies, so an event passed here goes no further.
 */
namespace FindDiff;

/// <summary>The first attribution adapter: it only stores its configuration.</summary>
public sealed class AppsFlyerManager
{
    public static AppsFlyerManager inst { get; private set; } = new();

    public string _appsFlyerKey = "";
    public string _appId = "";
    public bool _hasInitComplete;
    public CheckSendAnalyticsEventCallback? _checkEventCallback;

    public void SetAppsFlyerConfig(string appsFlyerKey, string appId) { _appsFlyerKey = appsFlyerKey; _appId = appId; }
    public void SetAppsFlyerCheckEventCallback(CheckSendAnalyticsEventCallback callback) => _checkEventCallback = callback;
    public void Init(object? rootObj) { }
    public void SetAppsFlyerExtraCollect() { }
    public void OnActive() { }
    public void SendAnalyticsEvent(string eventName, IDictionary<string, object?>? dicParam) { }

    /// <summary>
    /// Replaces the instance, so references taken earlier keep the old configuration.
    /// </summary>
    internal static void ResetAll() => inst = new AppsFlyerManager();
}
