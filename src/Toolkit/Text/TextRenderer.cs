using SkiaSharp;

namespace Toolkit.Text;

/// <summary>Rasterises a layout into a straight-alpha RGBA texture.</summary>
internal static class TextRenderer
{
    public static Engine.Texture Render(TextLayout layout, float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) scale = 1f;
        var pad = layout.Padding;
        var w = Math.Max(1, (int)MathF.Ceiling((layout.Width + 2 * pad) * scale));
        var h = Math.Max(1, (int)MathF.Ceiling((layout.Height + 2 * pad) * scale));
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(pad, pad);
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
        }
        var tex = new Engine.Texture(w, h) { Name = "text" };
        using var pix = bmp.PeekPixels();
        unsafe
        {
            fixed (byte* p = tex.PixelBuffer)
                pix.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, w * 4);
        }
        tex.Apply();
        return tex;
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

    private static SKColor ToColor(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
