namespace Toolkit;

/// <summary>The one place the toolkit lays out and rasterises text.</summary>
internal static class TextBackend
{
    /// <summary>Transparent margin the raster adds on every side, in pixels.</summary>
    public static int Pad => ShimText.Pad;

    public static LaidText Layout(IReadOnlyList<TextRun> runs, TextSettings settings) => ShimText.Layout(runs, settings);
    public static Engine.Texture Render(LaidText laid, float scale) => ShimText.Render(laid, scale);
    public static void SetDefaultFont(string name) => ShimText.DefaultFont = name;
    public static void RegisterFontAlias(string name, string[] families) => ShimText.RegisterAlias(name, families);
}
