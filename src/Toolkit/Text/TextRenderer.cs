/*
 * Turns a built layout into a texture: Render settles a usable scale and bitmap size, Skia draws
 * premultiplied pixels directly into the texture's buffer, and Unpremultiply converts them in
 * place. DrawRun serves both the outline pass and the fill pass. The surface must be flushed and
 * disposed before the conversion touches the same memory, and Apply comes last so that it sees the
 * final pixels.
 */
using SkiaSharp;

namespace Toolkit.Text;

/// <summary>Rasterises a layout into a straight-alpha RGBA texture.</summary>
internal static class TextRenderer
{
    /// <summary>The largest side of a text texture, in pixels.</summary>
    public const int MaxSide = 4096;

    public static Engine.Texture Render(TextLayout layout, float scale)
    {
        // Written as a negation so that NaN also falls back to 1.
        if (!(scale > 0) || float.IsInfinity(scale)) scale = 1f;
        var pad = layout.Padding;
        // A text larger than any screen (a damaged font size) is drawn smaller instead of not at all.
        var side = Math.Max(layout.Width, layout.Height) + 2 * pad;
        // The negation also catches NaN. A side of 5000 units at scale 2 would need 10000 pixels,
        // so the scale drops to 4096 / 5000 = 0.8192.
        if (!(side * scale <= MaxSide))
        {
            UiLog.Warning(FormattableString.Invariant($"@TextRenderer a text of {side:F0} units is drawn at most {MaxSide} pixels wide"));
            scale = float.IsFinite(side) && side > 0 ? MaxSide / side : 1f;
        }
        // Rounding up keeps a partly covered last pixel; the minimum of 1 gives an empty layout a
        // texture too.
        var w = Math.Clamp((int)MathF.Ceiling((layout.Width + 2 * pad) * scale), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling((layout.Height + 2 * pad) * scale), 1, MaxSide);
        var tex = new Engine.Texture(w, h) { Name = "text" };
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            // Draw straight into the texture's buffer, then turn it to straight alpha in place.
            fixed (byte* p = tex.PixelBuffer)
            {
                using (var surface = SKSurface.Create(info, (IntPtr)p, w * 4))
                {
                    var canvas = surface.Canvas;
                    canvas.Scale(scale);
                    // Comes after Scale, so the padding counts in layout units.
                    canvas.Translate(pad, pad);
                    // A stroke is centred on the glyph's edge, so the doubled width leaves
                    // StrokeWidth units showing outside it.
                    if (layout.StrokeWidth > 0)
                    {
                        // Outlines first, so a neighbour's outline never covers a glyph's fill.
                        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = layout.StrokeWidth * 2, StrokeJoin = SKStrokeJoin.Round, Color = ToColor(layout.StrokeColor) };
                        foreach (var r in layout.Runs) DrawRun(canvas, r, stroke, true);
                    }
                    using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
                    foreach (var r in layout.Runs)
                    {
                        fill.Color = ToColor(r.Span.Color);
                        DrawRun(canvas, r, fill, false);
                    }
                    canvas.Flush();
                }
                Unpremultiply(p, w * h);
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// Divides each colour by its alpha, rounding to nearest: red 64 at alpha 128 becomes (64 * 255
    /// + 64) / 128 = 128.
    /// </summary>
    private static unsafe void Unpremultiply(byte* p, int count)
    {
        var px = (uint*)p;
        for (var i = 0; i < count; i++)
        {
            var v = px[i];
            var a = v >> 24;   // RGBA bytes in memory: alpha is the high byte of a little-endian word
            // Zero alpha would divide by zero, and at 255 both forms are equal.
            if (a == 0 || a == 255) continue;
            var r = ((v & 0xFF) * 255 + a / 2) / a;
            var g = (((v >> 8) & 0xFF) * 255 + a / 2) / a;
            var b = (((v >> 16) & 0xFF) * 255 + a / 2) / a;
            // The caps stop a channel larger than its alpha from spilling into the neighbouring
            // byte.
            px[i] = (a << 24) | (Math.Min(b, 255u) << 16) | (Math.Min(g, 255u) << 8) | Math.Min(r, 255u);
        }
    }

    private static void DrawRun(SKCanvas canvas, GlyphRun r, SKPaint paint, bool outline)
    {
        using var font = r.Face.CreateFont(r.Size);
        if (r.Glyphs.Length > 0)
        {
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(r.Glyphs, font, r.Positions);
            using var blob = builder.Build();
            if (blob != null) canvas.DrawText(blob, r.X, r.Baseline, paint);
        }
        if (r.Span.Underline)
        {
            var m = font.Metrics;
            // A font without a positive thickness gets a sixteenth of the size, 2 units at size
            // 32.
            var thick = m.UnderlineThickness is > 0 ? m.UnderlineThickness.Value : r.Size / 16f;
            var pos = m.UnderlinePosition ?? r.Size / 10f;
            var rect = SKRect.Create(r.X, r.Baseline + pos, r.Width, thick);
            if (outline) canvas.DrawRect(rect, paint);
            else
            {
                var style = paint.Style;
                paint.Style = SKPaintStyle.Fill;
                canvas.DrawRect(rect, paint);
                paint.Style = style;
            }
        }
    }

    /// <summary>
    /// Red is the high byte and alpha the low one: 0xFF000080 is half-transparent red.
    /// </summary>
    private static SKColor ToColor(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
