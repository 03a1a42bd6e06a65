using Toolkit;

namespace FindDiff.Ad;

/// <summary>Where a native banner's texts go and where its icon and call-to-action button sit.</summary>
public interface IFBNativeBannerHolder
{
    object? sceneObject4Banner { get; }
    RectF? rectIcon { get; }
    RectF? rectButton { get; }
    /// <summary>The social SDK's ad-choices view.</summary>
    object? adChoices { get; }
    void SetAdContent(int uniqueId, string title, string sponsored, string btnText);
    void Close(int uniqueId);
}
