using Toolkit;

namespace FindDiff.Ad;

/// <summary>The parts of a native banner panel, set where the panel is built; it has no behaviour of its own.</summary>
public sealed class FBNativeBannerHolder : Panel
{
    public object? adChoices;
    public RectF? rectIcon;
    public RectF? rectButton;
    public TextElement? advertiserName;
    public TextElement? sponsored;
    public TextElement? buttonText;
}
