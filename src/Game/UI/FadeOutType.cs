namespace FindDiff;

/// <summary>How a window's content goes out.</summary>
public enum FadeOutType
{
    None = 0,
    ScaleOut = 1,
    UpOut = 2,
    DownOut = 3,
    LeftOut = 4,
    RightOut = 5,
    AlphaOut = 6,
}
