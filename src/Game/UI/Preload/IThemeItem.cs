namespace UI.Preload;

/// <summary>A component drawn in the current colour theme; each theme is a page of its theme controller.</summary>
public interface IThemeItem
{
    void UpdateTheme(int idxTheme);
}
