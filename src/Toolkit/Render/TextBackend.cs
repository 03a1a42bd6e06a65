/*
 * Adapts the toolkit's text types to TextEngine and back, so callers work only with TextRun,
 * TextSettings and LaidText. Layout converts the runs and settings, measures them and keeps the
 * engine's own layout inside the result. Render later takes that layout out again to make pixels,
 * so it needs a LaidText that came from Layout here.
 */
using Toolkit.Text;

namespace Toolkit;

/// <summary>The one place the toolkit lays out and rasterises text (through the shaped-text engine).</summary>
internal static class TextBackend
{
    public static LaidText Layout(IReadOnlyList<TextRun> runs, TextSettings s)
    {
        // One span per run in the same order, with the style copied field by field.
        var spans = new TextSpan[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            spans[i] = new TextSpan(r.Text, r.Size, r.Color, r.Bold, r.Italic, r.Underline, r.Font, r.Link);
        }
        var style = new TextBlockStyle
        {
            MaxWidth = s.MaxWidth,
            Align = s.Align switch { HAlign.Center => TextAlign.Center, HAlign.Right => TextAlign.Right, _ => TextAlign.Left },
            LineSpacing = s.LineSpacing, SingleLine = s.SingleLine, StrokeWidth = s.StrokeWidth, StrokeColor = s.StrokeColor,
            Language = s.Language,
        };
        var layout = TextEngine.Layout(spans, style);
        // Link bounds are copied into the toolkit's RectF, so no engine type shows in the public
        // result.
        var links = new (RectF, string)[layout.Links.Count];
        for (var i = 0; i < links.Length; i++)
        {
            var (b, l) = layout.Links[i];
            links[i] = (new RectF(b.X, b.Y, b.Width, b.Height), l);
        }
        // Backend carries the engine layout that Render casts back; without it there is nothing to
        // draw.
        return new LaidText
        {
            Width = layout.Width, Height = layout.Height, LineCount = layout.LineCount, MissingGlyphs = layout.MissingGlyphs,
            ForcedBreaks = layout.ForcedBreaks, InkTop = layout.InkTop, InkBottom = layout.InkBottom, Text = layout.Text, LineStarts = layout.Lines.Select(l => l.Start).ToArray(),
            Links = links, Padding = layout.Padding, Backend = layout,
        };
    }

    /// <summary>A new texture (the caller owns it); pixel (0, 0) sits at (-Padding, -Padding) units.</summary>
    public static Engine.Texture Render(LaidText laid, float scale) => TextEngine.Render((TextLayout)laid.Backend!, scale);
    public static void SetDefaultFont(string name) => TextEngine.SetDefaultFont(name);
    public static void RegisterFontAlias(string name, string[] families) => TextEngine.RegisterFontAlias(name, families);
}
