namespace FindDiff;

/// <summary>The remote slide list.</summary>
public sealed class PictureSlideData
{
    public PictureSlideInfo[] data { get; set; } = [];
}
