namespace Toolkit.Text;

/// <summary>
/// A block of shaped, wrapped and aligned text. The box starts at (0, 0) and is
/// <see cref="Width"/> by <see cref="Height"/> units; every line is aligned inside it, so a
/// caller places the box by the same alignment. Immutable once built; render it as often as needed.
/// </summary>
public sealed class TextLayout
{
    internal TextLayout(string text, IReadOnlyList<TextLine> lines, List<GlyphRun> runs, IReadOnlyList<(RectF Bounds, string Link)> links,
        int missing, int systemGlyphs, int forcedBreaks, (float Top, float Bottom) ink, float padding, float strokeWidth, uint strokeColor)
    {
        Text = text;
        Lines = lines;
        Runs = runs;
        Links = links;
        MissingGlyphs = missing;
        SystemFontGlyphs = systemGlyphs;
        ForcedBreaks = forcedBreaks;
        (InkTop, InkBottom) = ink;
        Padding = padding;
        StrokeWidth = strokeWidth;
        StrokeColor = strokeColor;
        foreach (var l in lines) Width = Math.Max(Width, l.Width);
        Height = lines.Count == 0 ? 0 : lines[^1].Y + lines[^1].Height;
    }

    public float Width { get; }
    public float Height { get; }
    public int LineCount => Lines.Count;
    /// <summary>
    /// Top and bottom of what the glyphs (and their outline) cover, in layout units: inside the
    /// box for most faces, far inside it for faces that declare tall lines, a little outside it
    /// for stacked marks.
    /// </summary>
    public float InkTop { get; }
    public float InkBottom { get; }
    /// <summary>Lines broken inside a word or phrase because it alone was wider than the wrap width.</summary>
    public int ForcedBreaks { get; }
    /// <summary>Glyphs no shipped or installed font could show (drawn as boxes).</summary>
    public int MissingGlyphs { get; }
    /// <summary>Glyphs taken from a system font because no shipped font has them (they look different on every machine).</summary>
    public int SystemFontGlyphs { get; }
    public IReadOnlyList<(RectF Bounds, string Link)> Links { get; }
    public IReadOnlyList<TextLine> Lines { get; }
    /// <summary>The spans' text joined, as <see cref="TextLine.Start"/> indexes it.</summary>
    public string Text { get; }
    /// <summary>
    /// Margin in units that <see cref="TextEngine.Render"/> adds on every side (marks above the
    /// ascent, outlines, slanted glyphs). The texture's pixel (0, 0) is at (-Padding, -Padding).
    /// </summary>
    public float Padding { get; }
    /// <summary>Baseline of the first line (0 when empty).</summary>
    public float FirstBaseline => Lines.Count == 0 ? 0 : Lines[0].Baseline;

    internal List<GlyphRun> Runs { get; }
    internal float StrokeWidth { get; }
    internal uint StrokeColor { get; }

    /// <summary>The link under a point in layout units, or null.</summary>
    public string? LinkAt(float x, float y)
    {
        foreach (var (b, link) in Links)
            if (b.Contains(x, y)) return link;
        return null;
    }
}
