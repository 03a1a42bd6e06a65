/*
 * Binds one rewarded ad unit to the mediation SDK. GenUint builds the unit and Init subscribes it
 * to the SDK's shared Callback, so OnSdkCallback keeps only rewarded answers for its own _key and
 * posts them to the main thread, where Handle turns them into base-class state changes. Load, show
 * and most answers end in ReportState, which pushes the current availability to
 * calleeVideoStateChange.
 */
using System.Globalization;
using Sdk;
using Sdk.Ads;
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>The rewarded-video unit; it reports its availability whenever it may have changed.</summary>
public sealed class MaxAppLovinRewardVideoAd : ADUnitBase
{
    private AdMediation? _sdk;
    public calleeBool2Void? calleeVideoStateChange;

    public static MaxAppLovinRewardVideoAd GenUint(AdUnitRawData info)
    {
        var u = new MaxAppLovinRewardVideoAd();
        u.Init(info);
        return u;
    }

    public void Init(AdUnitRawData info)
    {
        InitUint(info);
        calleeVideoStateChange = ADUtil.calleeVideoStateChange;
        _sdk = SdkServices.Current.Ads;
        _sdk.Callback += OnSdkCallback;
    }

    // SDK answers arrive on a worker thread: everything they do happens on the main thread.
    private void OnSdkCallback(AdCallback cb)
    {
        // Another format or another unit's id is dropped here, before anything is queued.
        if (cb.Format != AdFormat.Rewarded || cb.AdUnitId != _key) return;
        ADUtil.PostMain(() => Handle(cb));
    }

    private void Handle(AdCallback cb)
    {
        // An answer queued before Dispose can still run after it; the null _sdk turns it into a
        // no-op.
        if (_sdk == null) return;
        switch (cb.Kind)
        {
            case AdCallbackKind.Loaded: OnLoaded(); ReportState(); break;
            case AdCallbackKind.LoadFailed: OnError(cb.ErrorCode.ToString(CultureInfo.InvariantCulture)); ReportState(); break;
            case AdCallbackKind.DisplayFailed: OnError(cb.ErrorCode.ToString(CultureInfo.InvariantCulture), showing); ReportState(); break;
            case AdCallbackKind.Clicked: OnClick(); break;
            // Only marks the reward as earned; availability is unchanged, so nothing is reported.
            case AdCallbackKind.RewardReceived: _canBeRewared = true; break;
            case AdCallbackKind.Hidden: OnClose(); ReportState(); break;
        }
    }

    private void ReportState() => calleeVideoStateChange?.Invoke(IsUnitAvaiable());

    public override void LoadAd()
    {
        base.LoadAd();
        _sdk?.LoadRewarded(_key);
        ReportState();
    }

    public override void Show()
    {
        base.Show();
        _sdk?.ShowRewarded(_key);
        OnImpression();
        ReportState();
    }

    public override void Dispose()
    {
        base.Dispose();
        calleeVideoStateChange = null;
        if (_sdk != null) _sdk.Callback -= OnSdkCallback;
        _sdk = null;
    }
}
