namespace Toolkit.Text;

/// <summary>
/// Shaped text for every script the game ships: the fonts shipped in "Fonts" beside the
/// executable first, the system's fonts through fontconfig as the fallback, per-script face
/// lists, HarfBuzz shaping, wrapping, alignment and rasterising to textures.
/// Meant for the main thread; calls are serialised by a lock so a warm-up worker or a test
/// runner on another thread cannot corrupt the shared font and shaper caches.
/// </summary>
public static class TextEngine
{
    private static readonly Lock Gate = new();
    private static readonly FontCatalog Fonts = new(ShippedFonts.Load(Path.Combine(AppContext.BaseDirectory, FontManifest.FolderName)));
    private static readonly LayoutBuilder Builder = new(Fonts);

    public static TextLayout Layout(IReadOnlyList<TextSpan> spans, TextBlockStyle style)
    {
        ArgumentNullException.ThrowIfNull(spans);
        lock (Gate) return Builder.Build(spans, style ?? new TextBlockStyle());
    }

    public static TextLayout Layout(TextSpan span, TextBlockStyle? style = null) => Layout([span], style ?? new TextBlockStyle());

    /// <summary>
    /// Rasterises a layout at <paramref name="scale"/> pixels per unit, with
    /// <see cref="TextLayout.Padding"/> on every side. The caller owns the texture (destroy it when done).
    /// </summary>
    public static Engine.Texture Render(TextLayout layout, float scale)
    {
        ArgumentNullException.ThrowIfNull(layout);
        lock (Gate) return TextRenderer.Render(layout, scale);
    }

    /// <summary>The family (or alias) used by spans that name none.</summary>
    public static void SetDefaultFont(string name)
    {
        lock (Gate)
        {
            Fonts.DefaultFont = string.IsNullOrWhiteSpace(name) ? FontCatalog.FallbackFamily : name;
            Fonts.ResetChains();
        }
    }

    /// <summary>Makes <paramref name="name"/> stand for the first of <paramref name="systemFamilies"/> that is shipped, else installed.</summary>
    public static void RegisterFontAlias(string name, params string[] systemFamilies)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate) Fonts.SetAlias(name, systemFamilies ?? []);
    }

    /// <summary>
    /// Lays out and renders a line in each script once, so the first real label does not pay for
    /// font set-up. May run on a worker thread while nothing else uses the engine.
    /// </summary>
    public static void Warm(string? language = null)
    {
        var layout = Layout(new TextSpan("Aa Яя 漢字 かな 한글 ไทย عربي", 16, 0xFFFFFFFF, Bold: true), new TextBlockStyle { Language = language, StrokeWidth = 1 });
        Render(layout, 1f);
    }
}
