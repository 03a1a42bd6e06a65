/*
 * Wraps one SDK banner as a unit of the ad layer. GenUint creates the banner and subscribes to SDK
 * events, which are filtered by format and id, posted to the main thread and turned into the base
 * class's load, error and click reports. Dispose ends the subscription.
 */
using System.Globalization;
using Sdk;
using Sdk.Ads;

namespace FindDiff;

/// <summary>The bottom banner unit. A served request shows it at once; the SDK loads and refreshes it by itself.</summary>
public sealed class MaxAppLovinBannerView : ADUnitBase, IBanner
{
    private AdMediation? _sdk;

    public static MaxAppLovinBannerView GenUint(AdUnitRawData info)
    {
        var u = new MaxAppLovinBannerView();
        u.Init(info);
        return u;
    }

    public void Init(AdUnitRawData info)
    {
        InitUint(info);
        _sdk = SdkServices.Current.Ads;
        // Subscribed before the banner is created, so no answer to the creation can be missed.
        _sdk.Callback += OnSdkCallback;
        _sdk.CreateBanner(_key);
        if (ADUtil.BannerCreateHide) _sdk.HideBanner(_key);
    }

    // SDK answers arrive on a worker thread: everything they do happens on the main thread.
    private void OnSdkCallback(AdCallback cb)
    {
        if (cb.Format != AdFormat.Banner || cb.AdUnitId != _key) return;
        ADUtil.PostMain(() => Handle(cb));
    }

    private void Handle(AdCallback cb)
    {
        // An answer posted before Dispose may run after it; the cleared field makes it a no-op.
        if (_sdk == null) return;
        switch (cb.Kind)
        {
            // A banner has no separate display event here, so each load also counts as an
            // impression.
            case AdCallbackKind.Loaded: OnLoaded(); OnImpression(); break;
            case AdCallbackKind.LoadFailed: OnError(cb.ErrorCode.ToString(CultureInfo.InvariantCulture)); break;
            case AdCallbackKind.Clicked: OnClick(); break;
        }
    }

    public override void LoadAd()
    {
        base.LoadAd();
        Show();
    }

    public override void Show()
    {
        base.Show();
        _sdk?.ShowBanner(_key);
    }

    public override void DisposeRawUnit()
    {
        base.DisposeRawUnit();
        _sdk?.DestroyBanner(_key);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_sdk != null) _sdk.Callback -= OnSdkCallback;
        _sdk = null;
    }

    public void CloseOnShow()
    {
        if (_curState != AD_UNIT_STATE.INIT) RebuildRawUnit();
    }

    /// <summary>
    /// These two only switch visibility in the SDK; the unit's state and reports stay untouched.
    /// </summary>
    public void ShowBanner() => _sdk?.ShowBanner(_key);
    public void HideBanner() => _sdk?.HideBanner(_key);
}
