/*
 * Keeps the app key and channel id given to SetUMengConfig in public fields; the other methods
 * have empty bodies, so events and level marks passed to them are dropped without an error.
 */
namespace FindDiff;

/// <summary>An analytics adapter that only stores its configuration.</summary>
public sealed class UMengManager
{
    public static UMengManager inst { get; private set; } = new();

    public string _appKey = "";
    public string _channelId = "";
    public bool _hasInitComplete;

    public void SetUMengConfig(string appKey, string channelId) { _appKey = appKey; _channelId = channelId; }
    public void Init() { }
    public void OnActive() { }
    public void SendAnalyticsEvent(string eventName, IDictionary<string, object?>? dicParam) { }
    public void StartAnalyticsLevel(string level) { }
    public void FinishAnalyticsLevel(string level) { }
}
