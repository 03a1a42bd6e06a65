using Toolkit.Text;

namespace FindDiff;

/// <summary>Picks the UI's default font for the current language.</summary>
public static class CustomFontConfig
{
    public const string FONT_SUPPORT = "th";
    public const string FONT_DEF = "impact";

    /// <summary>The font the last validation chose.</summary>
    public static string curFont { get; private set; } = FONT_DEF;

    public static void ValidateFontByLangCode()
    {
        var code = LangueModel.inst.langueCode;
        curFont = FONT_SUPPORT.Contains(code, StringComparison.Ordinal) ? FONT_SUPPORT : FONT_DEF;
        TextEngine.SetDefaultFont(curFont);
    }
}
