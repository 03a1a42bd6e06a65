/*
 * Lays out styled runs as positioned pieces of text and paints them into a texture with SkiaSharp.
 * Layout cuts each run into words, picks a face for each, wraps and measures, then stores the
 * pieces and line metrics in the result's Backend. Render reads them back, so it must be given a
 * result of this Layout. Resolved faces and aliases sit in static dictionaries without a lock, so
 * calls must not overlap across threads.
 */
using SkiaSharp;

namespace Toolkit;

/// <summary>
/// Stand-in text layout and raster (no shaping) used until the shared shaped-text engine is in
/// the build; it only measures, wraps and draws glyphs with font fallback.
/// </summary>
internal static class ShimText
{
    /// <summary>
    /// Keyed by the requested name, not the family found. A cached name is not resolved again, so
    /// register its alias before its first use.
    /// </summary>
    private static readonly Dictionary<(string, bool, bool), SKTypeface> Faces = new();
    private static readonly Dictionary<string, string[]> Aliases = new(StringComparer.OrdinalIgnoreCase);
    public static string DefaultFont = "DejaVu Sans";

    /// <summary>
    /// X is measured from the start of an unaligned line; the alignment offset is added when links
    /// are built and when drawing.
    /// </summary>
    private sealed record Piece(string Text, TextRun Run, SKTypeface Face, float X, float Width, int Line);
    private sealed record Layouted(List<Piece> Pieces, float[] LineY, float[] LineH, float[] LineW, float Width, TextSettings Settings);

    public static void RegisterAlias(string name, string[] families) => Aliases[name] = families;

    private static SKTypeface Face(string? font, bool bold, bool italic)
    {
        var name = font ?? DefaultFont;
        if (Faces.TryGetValue((name, bold, italic), out var f)) return f;
        var families = Aliases.TryGetValue(name, out var list) ? list : [name];
        SKTypeface? face = null;
        foreach (var fam in families)
        {
            face = SKTypeface.FromFamilyName(fam, bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
            // The font manager may answer with a substitute, so only a matching family name ends
            // the search. If none matches, the last answer is kept, and the default face serves
            // only when that is null.
            if (face != null && string.Equals(face.FamilyName, fam, StringComparison.OrdinalIgnoreCase)) break;
        }
        face ??= SKTypeface.Default;
        Faces[(name, bold, italic)] = face;
        return face;
    }

    /// <summary>
    /// Pieces are placed left to right at x, and lineW and lineH grow with the current line. Line
    /// tops can only be worked out afterwards, once the tallest run on each line is known.
    /// </summary>
    public static LaidText Layout(IReadOnlyList<TextRun> runs, TextSettings s)
    {
        var pieces = new List<Piece>();
        var lineW = new List<float> { 0 };
        var lineH = new List<float> { 0 };
        var line = 0;
        float x = 0;
        var missing = 0;
        foreach (var run in runs)
        {
            var baseFace = Face(run.Font, run.Bold, run.Italic);
            using var font = new SKFont(baseFace, run.Size);
            // Line height is 1.25 times the size, so 20 gives 25. Setting it here gives even an
            // empty run a height.
            lineH[line] = Math.Max(lineH[line], run.Size * 1.25f);
            var text = s.SingleLine ? run.Text.Replace('\n', ' ') : run.Text;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n') { NewLine(); i++; continue; }
                // A word (or a single CJK character) plus trailing spaces.
                var j = i;
                // Trailing spaces stay with their word: "ab  cd" gives "ab  " and "cd". A CJK
                // character stands alone, so a line can break on either side of it.
                if (IsCjk(text[j])) j++;
                else { while (j < text.Length && text[j] != ' ' && text[j] != '\n' && !IsCjk(text[j])) j++; while (j < text.Length && text[j] == ' ') j++; }
                if (j == i) j++;
                var word = text[i..j];
                var face = FaceFor(baseFace, word, run, ref missing);
                using var wf = new SKFont(face, run.Size);
                var w = wf.MeasureText(word);
                // Trailing spaces don't force a wrap: with MaxWidth 100 and x at 60, a word of 38
                // (43 with its space) stays, and the next word wraps. The x > 0 test keeps an
                // overlong word from leaving an empty line before it.
                if (s.MaxWidth > 0 && !s.SingleLine && x > 0 && x + wf.MeasureText(word.TrimEnd()) > s.MaxWidth) NewLine();
                pieces.Add(new Piece(word, run, face, x, w, line));
                x += w;
                lineW[line] = Math.Max(lineW[line], x);
                lineH[line] = Math.Max(lineH[line], run.Size * 1.25f);
                i = j;
            }
        }
        var ys = new float[lineH.Count];
        float y = 0;
        // A line without text, as between two newlines, takes its height from the last run, or 12
        // when there are no runs. Spacing goes only between lines: two of 25 with spacing 4 start
        // at 0 and 29 and total 54.
        for (var k = 0; k < lineH.Count; k++) { if (lineH[k] == 0) lineH[k] = runs.Count > 0 ? runs[^1].Size * 1.25f : 12; ys[k] = y; y += lineH[k] + (k < lineH.Count - 1 ? s.LineSpacing : 0); }
        var width = lineW.Count == 0 ? 0 : lineW.Max();
        var links = new List<(RectF, string)>();
        // Each word of a link gets its own rectangle at full line height, so a wrapped link is
        // covered on every line it touches.
        foreach (var p in pieces)
            if (p.Run.Link != null) links.Add((new RectF(p.X + AlignOffset(s, width, lineW[p.Line]), ys[p.Line], p.Width, lineH[p.Line]), p.Run.Link));
        return new LaidText
        {
            Width = MathF.Ceiling(width), Height = MathF.Ceiling(y), LineCount = lineH.Count, MissingGlyphs = missing, Links = links,
            Backend = new Layouted(pieces, ys, lineH.ToArray(), lineW.ToArray(), width, s),
        };

        // The lists must grow together with line, which indexes both.
        void NewLine() { line++; x = 0; lineW.Add(0); lineH.Add(0); }
    }

    /// <summary>
    /// Lines align within the widest line, not MaxWidth: a line of 60 in a width of 100 moves 20
    /// for Center and 40 for Right.
    /// </summary>
    private static float AlignOffset(TextSettings s, float width, float lineWidth) =>
        s.Align switch { HAlign.Center => (width - lineWidth) / 2, HAlign.Right => width - lineWidth, _ => 0 };

    private static SKTypeface FaceFor(SKTypeface face, string word, TextRun run, ref int missing)
    {
        using var f = new SKFont(face, run.Size);
        if (f.ContainsGlyphs(word.Trim())) return face;
        // The fallback is matched on the word's first code point and used for the whole word. If
        // there is none, missing rises by one per word, not per glyph.
        var cp = char.ConvertToUtf32(word.Trim().Length > 0 ? word.Trim() : " ", 0);
        var alt = SKFontManager.Default.MatchCharacter(null, run.Bold ? SKFontStyle.Bold : SKFontStyle.Normal, null, cp);
        if (alt == null) { missing++; return face; }
        return alt;
    }

    /// <summary>
    /// Surrogates lie outside these ranges, so a pair is never split into two pieces.
    /// </summary>
    private static bool IsCjk(char c) => c >= 0x3000 && c <= 0x9FFF || c >= 0xAC00 && c <= 0xD7AF || c >= 0xFF00 && c <= 0xFFEF;

    public const int Pad = 2;

    public static Engine.Texture Render(LaidText laid, float scale)
    {
        var l = (Layouted)laid.Backend!;
        var w = Math.Max(1, (int)MathF.Ceiling(laid.Width * scale) + Pad * 2);
        var h = Math.Max(1, (int)MathF.Ceiling(laid.Height * scale) + Pad * 2);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            // Translating before scaling keeps the margin at Pad pixels whatever the scale.
            canvas.Translate(Pad, Pad);
            canvas.Scale(scale);
            foreach (var p in l.Pieces)
            {
                using var font = new SKFont(p.Face, p.Run.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
                var baseline = l.LineY[p.Line] + l.LineH[p.Line] * 0.8f;
                var x = p.X + AlignOffset(l.Settings, l.Width, l.LineW[p.Line]);
                if (l.Settings.StrokeWidth > 0)
                {
                    // A stroke is centred on the outline, so it is doubled to show its full width
                    // outside; the fill drawn next covers the inner half.
                    using var sp = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = l.Settings.StrokeWidth * 2, Color = ToSk(l.Settings.StrokeColor), StrokeJoin = SKStrokeJoin.Round };
                    canvas.DrawText(p.Text, x, baseline, SKTextAlign.Left, font, sp);
                }
                using var paint = new SKPaint { IsAntialias = true, Color = ToSk(p.Run.Color) };
                canvas.DrawText(p.Text, x, baseline, SKTextAlign.Left, font, paint);
                if (p.Run.Underline) canvas.DrawRect(x, baseline + p.Run.Size * 0.1f, p.Width, Math.Max(1, p.Run.Size * 0.06f), paint);
            }
        }
        var tex = new Engine.Texture(w, h) { Name = "text" };
        // Skia draws in premultiplied alpha, and this read converts to straight alpha in the
        // texture's buffer, pinned while it is written.
        var unpremul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* dst = tex.PixelBuffer) bmp.PeekPixels().ReadPixels(unpremul, (IntPtr)dst, w * 4);
        }
        return tex;
    }

    /// <summary>
    /// The red byte is highest: 0xFF8000CC gives red 255, green 128, blue 0, alpha 204.
    /// </summary>
    private static SKColor ToSk(uint c) => new((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);
}
