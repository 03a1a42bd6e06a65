namespace Toolkit;

/// <summary>
/// Fonts by name for the interface: the default font and aliases. The text engine knows "impact"
/// (the display face) and "th" (a face with Thai) and falls back per glyph for every other script.
/// </summary>
public static class UiFonts
{
    /// <summary>Language of the interface ("ja", "zh-Hant", "ar"): texts that name none shape for it.</summary>
    public static string? Language { get; set; }

    /// <summary>The font used where a text names none.</summary>
    public static string DefaultFont { get; private set; } = "";

    public static void SetDefault(string name)
    {
        DefaultFont = name;
        TextBackend.SetDefaultFont(name);
    }

    /// <summary>Makes <paramref name="name"/> stand for the first of <paramref name="systemFamilies"/> that is shipped, else installed.</summary>
    public static void Register(string name, params string[] systemFamilies) => TextBackend.RegisterFontAlias(name, systemFamilies);
}
