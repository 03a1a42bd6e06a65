namespace FindDiff;

/// <summary>How a window's content comes in.</summary>
public enum FadeInType
{
    None = 0,
    ScaleIn = 1,
    UpIn = 2,
    DownIn = 3,
    LeftIn = 4,
    RightIn = 5,
}
