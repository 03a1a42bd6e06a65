using SkiaSharp;

namespace Toolkit.Text;

/// <summary>Shaped glyphs of one span, font, script and direction on one line, placed in layout units.</summary>
internal sealed class GlyphRun
{
    public required FontFace Face;
    public required TextSpan Span;
    public required float Size;
    public required ushort[] Glyphs;
    /// <summary>Glyph origins relative to the run's pen start on the baseline.</summary>
    public required SKPoint[] Positions;
    public required float Width;
    public int Line;
    /// <summary>Left edge of the run in the layout.</summary>
    public float X;
    /// <summary>Baseline of its line in the layout.</summary>
    public float Baseline;
    public int Start, Length;
    public int Level;
}
