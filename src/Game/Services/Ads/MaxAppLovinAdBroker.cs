/*
 * Bridges the ad configuration and the mediation SDK: InitMob starts the SDK only if a usable key
 * and at least one unit of its channel exist, and GenUnit picks the unit class by ad type,
 * answering null for types without one.
 */
using Sdk;

namespace FindDiff;

/// <summary>Starts the ad-mediation SDK and makes the units of its channel.</summary>
public static class MaxAppLovinAdBroker
{
    public static void InitMob(AdCfg? cfg)
    {
        if (cfg == null || string.IsNullOrEmpty(cfg.maxApplovinApp) || cfg.maxApplovinApp == "0" || !HasMaxAppLovinAdUnit(cfg)) return;
        var ads = SdkServices.Current.Ads;
        ads.SetSdkKey(cfg.maxApplovinApp);
        ads.Initialize();
    }

    /// <summary>
    /// Reads adChannel, which JSON does not fill; AdUnitRawData.FormatInfo must have run on the
    /// units first, or none matches.
    /// </summary>
    public static bool HasMaxAppLovinAdUnit(AdCfg cfg) => cfg.units.Any(u => u.adChannel == AD_CHANNEL.MAXAPPLOVIN);

    public static ADUnitBase? GenUnit(AdUnitRawData info) => info.adType switch
    {
        AD_TYPE.BANNER => MaxAppLovinBannerView.GenUint(info),
        AD_TYPE.INTERSTITIAL => MaxAppLovinInterstitialAd.GenUint(info),
        AD_TYPE.VIDEO => MaxAppLovinRewardVideoAd.GenUint(info),
        _ => null,
    };
}
