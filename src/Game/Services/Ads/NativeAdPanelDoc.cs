namespace FindDiff.Ad;

/// <summary>
/// The native-ad panel template as shipped: its size and its named parts (the ad texts, the media
/// and icon holders, the two buttons), each with a place, a size and an optional text.
/// </summary>
public sealed class NativeAdPanelDoc
{
    public float w;
    public float h;
    public List<Part>? parts;

    public sealed class Part
    {
        public string name = "";
        public float x, y, w, h;
        public string? text;
    }
}
