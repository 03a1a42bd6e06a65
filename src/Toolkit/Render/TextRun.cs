namespace Toolkit;

public enum HAlign { Left, Center, Right }
public enum VAlign { Top, Middle, Bottom }

/// <summary>A run of text in one style (colour packed 0xRRGGBBAA); a link run carries its target.</summary>
public sealed record TextRun(string Text, float Size, uint Color, bool Bold = false, bool Italic = false,
    bool Underline = false, string? Font = null, string? Link = null);

/// <summary>Block settings for laying out runs.</summary>
public sealed class TextSettings
{
    /// <summary>0 = no wrapping.</summary>
    public float MaxWidth;
    public HAlign Align;
    public float LineSpacing;
    public bool SingleLine;
    public float StrokeWidth;
    public uint StrokeColor;
    public string? Language;
}

/// <summary>The measured result of a layout, with the backend's own data for rendering.</summary>
public sealed class LaidText
{
    public float Width { get; init; }
    public float Height { get; init; }
    public int LineCount { get; init; }
    public int MissingGlyphs { get; init; }
    /// <summary>Top and bottom of what the glyphs cover, in layout units.</summary>
    public float InkTop { get; init; }
    public float InkBottom { get; init; }
    /// <summary>Lines broken inside a word or phrase because it alone was wider than the box.</summary>
    public int ForcedBreaks { get; init; }
    /// <summary>The laid-out text (markup removed) and where each line starts in it.</summary>
    public string Text { get; init; } = "";
    public IReadOnlyList<int> LineStarts { get; init; } = [];
    public IReadOnlyList<(RectF Bounds, string Link)> Links { get; init; } = [];
    /// <summary>Margin in units the raster adds on every side.</summary>
    public float Padding { get; init; }
    internal object? Backend { get; init; }
}
