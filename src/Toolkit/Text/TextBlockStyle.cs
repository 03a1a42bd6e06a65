namespace Toolkit.Text;

/// <summary>How a block of spans is laid out. Sizes are in the same units as <see cref="TextSpan.Size"/>.</summary>
public sealed class TextBlockStyle
{
    /// <summary>Wrap width; 0 means no wrapping.</summary>
    public float MaxWidth;
    public TextAlign Align;
    /// <summary>Extra space between lines.</summary>
    public float LineSpacing;
    /// <summary>Everything on one line: newlines become spaces and nothing wraps.</summary>
    public bool SingleLine;
    /// <summary>Outline width around the glyphs (0 = none).</summary>
    public float StrokeWidth;
    public uint StrokeColor;
    /// <summary>BCP-47 language of the text ("ja", "ar", "zh-Hant"): picks fonts and shaping rules.</summary>
    public string? Language;
}
