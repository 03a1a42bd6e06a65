namespace Sdk.Ads;

public enum AdCallbackKind { SdkInitialized, Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, Hidden, RewardReceived }

/// <summary>One answer of the ad stand-in for one ad unit id. Raised on the worker thread.</summary>
public readonly record struct AdCallback(AdCallbackKind Kind, AdFormat Format, string AdUnitId, int ErrorCode = 0);

/// <summary>Error codes the stand-in itself reports (scripted failures carry their own codes).</summary>
public static class AdErrorCodes
{
    public const int NoFill = 204;
    /// <summary>Show of a unit that has nothing loaded.</summary>
    public const int NotReady = -24;
    /// <summary>Show while another full-screen ad is up.</summary>
    public const int AlreadyShowing = -23;
}
