namespace FindDiff;

/// <summary>Layout rule a window applies at init.</summary>
public enum FitScreen
{
    None = 0,
    Center = 1,
    FullScreen = 2,
}
