using Toolkit;

namespace FindDiff.Ad;

/// <summary>The ad view inside a native-ad panel: its texts, media and icon holders and its buttons.</summary>
public sealed class FBNativeAd : Panel
{
    private bool _clickable = true;
    private bool _impression;
    private INativeWrapper? _nativeWrapper;

    public TextElement? advertiserName, socialContext, body, sponsored;
    public Visual? mediaView, iconImage;
    public PushButton? callToActionButton, callToActionAdChoise;
    public object? adChoices;
    public object? _nativeAd;

    public bool clickable => _clickable;
    public bool impression => _impression;
    public INativeWrapper? nativeWrapper => _nativeWrapper;

    /// <summary>A new show: no impression yet. The wrapper stays with the frame that asked for it.</summary>
    public void Show(INativeWrapper? unit) => _impression = false;

    public void NoAdd() => _impression = false;

    public void OnAdWillLogImpression() => _impression = true;

    public void SetEnable(bool value)
    {
        _clickable = value;
        if (callToActionButton != null) callToActionButton.Touchable = value;
    }

    public void OnAdChoiseClick() { }

    public override void Dispose()
    {
        _nativeWrapper = null;
        base.Dispose();
    }
}
