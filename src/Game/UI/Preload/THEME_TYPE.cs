namespace UI.Preload;

/// <summary>The five colour themes; <see cref="MAX"/> is the end marker.</summary>
public enum THEME_TYPE
{
    TE0 = 0,
    TE1 = 1,
    TE2 = 2,
    TE3 = 3,
    TE4 = 4,
    MAX = 5,
}
