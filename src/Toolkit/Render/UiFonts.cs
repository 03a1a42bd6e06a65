namespace Toolkit;

/// <summary>Fonts by name for the interface: the default font and aliases such as "impact" and "th".</summary>
public static class UiFonts
{
    private static bool _registered;

    /// <summary>The font used where a text names none.</summary>
    public static string DefaultFont { get; private set; } = "";

    public static void SetDefault(string name)
    {
        EnsureAliases();
        DefaultFont = name;
        TextBackend.SetDefaultFont(name);
    }

    /// <summary>Makes <paramref name="name"/> stand for the first installed of <paramref name="systemFamilies"/>.</summary>
    public static void Register(string name, params string[] systemFamilies) => TextBackend.RegisterFontAlias(name, systemFamilies);

    /// <summary>The game's named fonts: a heavy display face and a face with Thai; other scripts fall back per glyph.</summary>
    public static void EnsureAliases()
    {
        if (_registered) return;
        _registered = true;
        Register("impact", "Impact", "Anton", "Noto Sans Display Black", "Noto Sans Black", "DejaVu Sans Condensed Bold", "DejaVu Sans Bold", "Noto Sans", "DejaVu Sans");
        Register("th", "Noto Sans Thai", "Noto Sans Thai UI", "Loma", "Garuda", "Tlwg Typist", "Noto Sans", "DejaVu Sans");
    }
}
