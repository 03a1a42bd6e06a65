/*
 * Forwards start, resume and pause to the attribution service and reports attribution changes as a
 * third-party event. SetAdjustConfig has to come before Init, which does nothing while the token
 * is empty.
 */
using Sdk;
using Sdk.Social;

namespace FindDiff;

/// <summary>The second attribution adapter: never started (no app token is set), apart from its resume and pause hooks.</summary>
public sealed class AdjustManager
{
    public static AdjustManager inst { get; private set; } = new();

    private string _appToken = "";
    public bool _hasInitComplete;

    public void SetAdjustConfig(string appToken) => _appToken = appToken ?? "";

    public void Init()
    {
        if (string.IsNullOrEmpty(_appToken)) return;
        // Set before Start is called, so it means Init passed the token check, not that the
        // service answered.
        _hasInitComplete = true;
        SdkServices.Current.Attribution.Start(new AttributionConfig(_appToken, Production: true, SuppressLog: true, onAttributionChangedDelegate));
    }

    private static void onAttributionChangedDelegate(string network) =>
        ThirdEvent.inst.SendEvent(THIRD_EVENT_TYPE.TET_ADJUST_ATTRIBUTION_CHANGE, network);

    /// <summary>
    /// Forwarded whether or not Init has run.
    /// </summary>
    public void OnActive() => SdkServices.Current.Attribution.OnResume();
    public void OnPause() => SdkServices.Current.Attribution.OnPause();

    internal static void ResetAll() => inst = new AdjustManager();
}
