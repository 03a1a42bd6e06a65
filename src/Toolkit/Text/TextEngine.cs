namespace Toolkit.Text;

/// <summary>
/// Shaped text for every script the game ships: system fonts through fontconfig with
/// per-script fallback, HarfBuzz shaping, wrapping, alignment and rasterising to textures.
/// Main thread only.
/// </summary>
public static class TextEngine
{
    private static readonly FontCatalog Fonts = new();
    private static readonly LayoutBuilder Builder = new(Fonts);

    public static TextLayout Layout(IReadOnlyList<TextSpan> spans, TextBlockStyle style)
    {
        ArgumentNullException.ThrowIfNull(spans);
        return Builder.Build(spans, style ?? new TextBlockStyle());
    }

    public static TextLayout Layout(TextSpan span, TextBlockStyle? style = null) => Layout([span], style ?? new TextBlockStyle());

    /// <summary>
    /// Rasterises a layout at <paramref name="scale"/> pixels per unit, with
    /// <see cref="TextLayout.Padding"/> on every side. The caller owns the texture (destroy it when done).
    /// </summary>
    public static Engine.Texture Render(TextLayout layout, float scale) => TextRenderer.Render(layout, scale);

    /// <summary>The family (or alias) used by spans that name none.</summary>
    public static void SetDefaultFont(string name)
    {
        Fonts.DefaultFont = string.IsNullOrWhiteSpace(name) ? "Noto Sans" : name;
        Fonts.ResetChains();
    }

    /// <summary>Makes <paramref name="name"/> stand for the first installed of <paramref name="systemFamilies"/>.</summary>
    public static void RegisterFontAlias(string name, params string[] systemFamilies) => Fonts.SetAlias(name, systemFamilies);

    /// <summary>Shapes a line in each script once, so the first real label does not pay for font set-up.</summary>
    public static void Warm(string? language = null)
    {
        Layout(new TextSpan("Aa Яя 漢字 かな 한글 ไทย عربي", 16, 0xFFFFFFFF), new TextBlockStyle { Language = language });
    }
}
