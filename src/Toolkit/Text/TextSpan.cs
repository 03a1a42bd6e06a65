namespace Toolkit.Text;

/// <summary>
/// A stretch of text in one style. <paramref name="Color"/> uses the draw list's packing
/// (0xRRGGBBAA). <paramref name="Font"/> is a family or an alias; null means the default font.
/// </summary>
public sealed record TextSpan(string Text, float Size, uint Color, bool Bold = false, bool Italic = false,
    bool Underline = false, string? Font = null, string? Link = null);
