/*
 * Compares the text engine's cost for one line with a single HarfBuzz shaping and a Skia draw.
 * Setup runs for each Kind, lays the text out once to learn its size, and creates the bitmap,
 * canvas and pixel buffer that the baseline reuses on each call. The engine benchmarks lay the
 * text out afresh, with and without rendering, so their difference shows the share of rendering.
 */
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Toolkit.Text;

namespace Bench;

/// <summary>
/// One 40-character line laid out and rendered to a texture by the text engine, beside the bare
/// library doing the least it can: one SKShaper shape of the whole line drawn into a bitmap of
/// the same size and read back as straight-alpha RGBA.
/// </summary>
[MemoryDiagnoser]
public class TextLineBench
{
    [Params("latin", "mixed")]
    public string Kind { get; set; } = "latin";

    private string _text = "";
    private SKTypeface _face = null!;
    private SKShaper _shaper = null!;
    private SKFont _font = null!;
    private SKBitmap _bitmap = null!;
    private SKCanvas _canvas = null!;
    private SKPaint _paint = null!;
    private byte[] _pixels = [];
    private TextBlockStyle _style = new();

    [GlobalSetup]
    public void Setup()
    {
        _text = Kind == "latin" ? "The quick brown fox jumps over a lazy dog" : "Find it! Найди! 找不同 ค้นหา ابحث 123";
        // MatchFamily may give null when the font is not installed, hence the default face.
        _face = SKFontManager.Default.MatchFamily("Noto Sans") ?? SKTypeface.Default;
        _shaper = new SKShaper(_face);
        _font = new SKFont(_face, 32) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var layout = TextEngine.Layout(new TextSpan(_text, 32, 0x000000FF), _style);
        // Padding counts on both sides and the sum is rounded up: width 600.2 with padding 4 gives
        // 609 pixels.
        var w = (int)MathF.Ceiling(layout.Width + 2 * layout.Padding);
        var h = (int)MathF.Ceiling(layout.Height + 2 * layout.Padding);
        _bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        _canvas = new SKCanvas(_bitmap);
        _paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        _pixels = new byte[w * h * 4];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _canvas.Dispose(); _bitmap.Dispose(); _paint.Dispose(); _font.Dispose(); _shaper.Dispose();
    }

    [Benchmark(Baseline = true)]
    public unsafe byte[] BareShaperShapeAndDraw()
    {
        var r = _shaper.Shape(_text, _font);
        using (var builder = new SKTextBlobBuilder())
        {
            var glyphs = new ushort[r.Codepoints.Length];
            // After shaping, Codepoints holds glyph indices, not characters; a blob run takes them
            // as 16-bit values.
            for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)r.Codepoints[i];
            builder.AddPositionedRun(glyphs, _font, r.Points);
            using var blob = builder.Build();
            // The bitmap is reused, so the previous call's glyphs must be cleared first.
            _canvas.Clear(SKColors.Transparent);
            _canvas.DrawText(blob, 10, 40, _paint);
        }
        using var pix = _bitmap.PeekPixels();
        // The buffer is pinned while Skia writes through the raw pointer, converting premultiplied
        // to straight alpha at four bytes a pixel.
        fixed (byte* p = _pixels)
            pix.ReadPixels(new SKImageInfo(_bitmap.Width, _bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, _bitmap.Width * 4);
        return _pixels;
    }

    [Benchmark]
    public Engine.Texture LayoutAndRender() => TextEngine.Render(TextEngine.Layout(new TextSpan(_text, 32, 0x000000FF), _style), 1f);

    [Benchmark]
    public TextLayout LayoutOnly() => TextEngine.Layout(new TextSpan(_text, 32, 0x000000FF), _style);
}
