namespace FindDiff.Ad;

/// <summary>How a native ad is laid out in its rectangle.</summary>
public enum NATIVE_STYLE
{
    NONE = 0,
    NORMAL = 1,
    SMALL = 2,
}
