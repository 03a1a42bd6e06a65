/*
 * Wraps one SDK interstitial as a unit of the ad layer, with loading and showing as separate
 * steps. SDK events for this format and id are posted to the main thread, where Handle turns them
 * into the base class's load, error, click and close reports. Dispose ends the subscription.
 */
using System.Globalization;
using Sdk;
using Sdk.Ads;

namespace FindDiff;

/// <summary>The interstitial unit.</summary>
public sealed class MaxAppLovinInterstitialAd : ADUnitBase
{
    private AdMediation? _sdk;

    public static MaxAppLovinInterstitialAd GenUint(AdUnitRawData info)
    {
        var u = new MaxAppLovinInterstitialAd();
        u.Init(info);
        return u;
    }

    public void Init(AdUnitRawData info)
    {
        InitUint(info);
        _sdk = SdkServices.Current.Ads;
        _sdk.Callback += OnSdkCallback;
    }

    // SDK answers arrive on a worker thread: everything they do happens on the main thread.
    private void OnSdkCallback(AdCallback cb)
    {
        if (cb.Format != AdFormat.Interstitial || cb.AdUnitId != _key) return;
        ADUtil.PostMain(() => Handle(cb));
    }

    private void Handle(AdCallback cb)
    {
        // Skips answers that were queued before Dispose and run after it.
        if (_sdk == null) return;
        switch (cb.Kind)
        {
            case AdCallbackKind.Loaded: OnLoaded(); break;
            case AdCallbackKind.LoadFailed: OnError(cb.ErrorCode.ToString(CultureInfo.InvariantCulture)); break;
            // Unlike a load failure, this also passes on whether the unit was showing when the
            // error came.
            case AdCallbackKind.DisplayFailed: OnError(cb.ErrorCode.ToString(CultureInfo.InvariantCulture), showing); break;
            case AdCallbackKind.Clicked: OnClick(); break;
            case AdCallbackKind.Hidden: OnClose(); break;
        }
    }

    public override void LoadAd()
    {
        base.LoadAd();
        _sdk?.LoadInterstitial(_key);
    }

    public override void Show()
    {
        base.Show();
        _sdk?.ShowInterstitial(_key);
        // The impression is reported as soon as the show is requested, without waiting for an SDK
        // event; a display failure arrives later through Handle.
        OnImpression();
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_sdk != null) _sdk.Callback -= OnSdkCallback;
        _sdk = null;
    }
}
