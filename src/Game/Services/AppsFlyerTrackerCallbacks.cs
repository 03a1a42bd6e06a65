using System.Text;
using System.Text.Json;
using Engine;
using Sdk;

namespace FindDiff;

/// <summary>
/// The scene object the first attribution SDK calls by method name. Calls may come on any
/// thread; each only sends a relay event or writes the debug log.
/// </summary>
public sealed class AppsFlyerTrackerCallbacks : SceneObject
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    protected override void Awake() => SdkServices.Current.Attribution.SetReceiver(Receive);

    protected override void OnDestroyed() => SdkServices.Current.Attribution.SetReceiver(null);

    private void Receive(string method, string text)
    {
        switch (method)
        {
            case "didReceiveConversionData": didReceiveConversionData(text); break;
            case "didReceiveConversionDataWithError": didReceiveConversionDataWithError(text); break;
            case "onAppOpenAttribution": onAppOpenAttribution(text); break;
            case "onAppOpenAttributionFailure": onAppOpenAttributionFailure(text); break;
            case "onInviteLinkGenerated": onInviteLinkGenerated(text); break;
            case "onOpenStoreLinkGenerated": onOpenStoreLinkGenerated(text); break;
        }
    }

    /// <summary>On a first launch, reports status, message and media source; unreadable data is logged and dropped.</summary>
    public static void didReceiveConversionData(string conversionData)
    {
        AppsFlyerConversionData? data;
        try { data = JsonSerializer.Deserialize<AppsFlyerConversionData>(conversionData ?? "", JsonOptions); }
        catch (JsonException e)
        {
            GameLog.Error("@AppsFlyerTrackerCallbacks unreadable conversion data: " + e.Message);
            return;
        }
        if (data == null || (data.is_first_launch != "true" && data.is_first_launch != "1")) return;
        var sb = new StringBuilder("appflyer:");
        foreach (var part in new[] { data.af_status, data.af_message, data.media_source })
            if (!string.IsNullOrEmpty(part)) sb.Append(part).Append(':');
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_APPSFLYER_DEEP_LINK_URL, sb.ToString());
    }

    public static void didReceiveConversionDataWithError(string error) => CLog.Log("AppsFlyerTrackerCallbacks:: got conversion data error = " + error);
    public static void onAppOpenAttribution(string validateResult) => CLog.Log("AppsFlyerTrackerCallbacks:: got onAppOpenAttribution  = " + validateResult);
    public static void onAppOpenAttributionFailure(string error) => CLog.Log("AppsFlyerTrackerCallbacks:: got onAppOpenAttributionFailure error = " + error);
    public static void onInviteLinkGenerated(string link) => CLog.Log("AppsFlyerTrackerCallbacks:: generated userInviteLink " + link);

    /// <summary>Opens a store link on the main thread; only store and web links are opened.</summary>
    public static void onOpenStoreLinkGenerated(string link)
    {
        if (link == null || !(link.StartsWith("market://", StringComparison.OrdinalIgnoreCase) || link.StartsWith("https://", StringComparison.OrdinalIgnoreCase)))
        {
            GameLog.Warning("@AppsFlyerTrackerCallbacks refused store link " + link);
            return;
        }
        var rt = Runtime.Current;
        rt.WorkQueue.Post(() => rt.Platform.OpenUrl(link));
    }
}
