using SkiaSharp;

namespace Content.Packages;

/// <summary>
/// Packs sprites into atlas pages in rows (tallest first). Every page keeps an opaque white
/// block at its corner for solid fills, and every sprite gets its edge pixels repeated into the
/// gap around it so scaled sprites keep clean borders.
/// </summary>
public static class AtlasPacker
{
    /// <summary>Pages stay a little under 2048 so the toolkit can copy them into its shared pages.</summary>
    public const int MaxSize = 2040;
    private const int Gap = 2;

    public sealed record Placed(string Name, int Page, int X, int Y, int W, int H);

    /// <summary>A page as straight-alpha RGBA rows.</summary>
    public sealed record Page(int Width, int Height, byte[] Rgba)
    {
        public byte[] EncodePng()
        {
            var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            unsafe
            {
                fixed (byte* p = Rgba)
                {
                    using var pix = new SKPixmap(info, (IntPtr)p, Width * 4);
                    using var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
                        ?? throw new InvalidOperationException("PNG encoding failed");
                    return data.ToArray();
                }
            }
        }
    }

    public static (List<Page> Pages, Dictionary<string, Placed> Places) Pack(IReadOnlyList<(string Name, SKBitmap Bitmap)> sprites)
    {
        var order = sprites.OrderByDescending(s => s.Bitmap.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        // Rows as wide as a square page holding everything would need, so pages stay compact.
        long area = sprites.Sum(s => (long)(s.Bitmap.Width + 2 * Gap) * (s.Bitmap.Height + 2 * Gap));
        var rowWidth = 256;
        while (rowWidth < MaxSize && (long)rowWidth * rowWidth < area * 5 / 4) rowWidth *= 2;
        rowWidth = Math.Min(rowWidth, MaxSize);
        rowWidth = Math.Max(rowWidth, sprites.Count == 0 ? 16 : sprites.Max(s => s.Bitmap.Width) + 2 * Gap + 8);
        var places = new Dictionary<string, Placed>(StringComparer.Ordinal);
        var sizes = new List<(int W, int H)> { (0, 0) };
        int page = 0, x = 8, y = 0, shelf = 8, usedW = 8;
        foreach (var (name, bmp) in order)
        {
            var w = bmp.Width; var h = bmp.Height;
            if (w + 2 * Gap > MaxSize || h + 2 * Gap > MaxSize) throw new ContentException($"sprite {name} ({w}x{h}) is larger than an atlas page");
            if (x + w + 2 * Gap > rowWidth) { y += shelf; x = 0; shelf = 0; }
            if (y + h + 2 * Gap > MaxSize)
            {
                sizes[page] = (usedW, y);
                page++; sizes.Add((0, 0)); x = 8; y = 0; shelf = 8; usedW = 8;
            }
            places[name] = new Placed(name, page, x + Gap, y + Gap, w, h);
            x += w + 2 * Gap;
            usedW = Math.Max(usedW, x);
            shelf = Math.Max(shelf, h + 2 * Gap);
        }
        sizes[page] = (usedW, y + shelf);
        var pages = sizes.Select(s => { var (w, h) = (Pow2(s.W), Pow2(s.H)); return new Page(w, h, new byte[w * h * 4]); }).ToList();
        foreach (var p in pages)
            for (var yy = 0; yy < 4; yy++) for (var xx = 0; xx < 4; xx++) p.Rgba.AsSpan((yy * p.Width + xx) * 4, 4).Fill(255);
        foreach (var (name, bmp) in sprites) Blit(pages[places[name].Page], bmp, places[name].X, places[name].Y);
        return (pages, places);
    }

    private static int Pow2(int v) => Math.Min(MaxSize, Math.Max(16, (v + 3) / 4 * 4));

    /// <summary>Straight-alpha pixels of a bitmap, rows top to bottom.</summary>
    public static byte[] Pixels(SKBitmap src)
    {
        var info = new SKImageInfo(src.Width, src.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var buf = new byte[info.BytesSize];
        using var px = src.PeekPixels();
        unsafe { fixed (byte* b = buf) px.ReadPixels(info, (IntPtr)b, src.Width * 4); }
        return buf;
    }

    private static void Blit(Page dst, SKBitmap src, int ox, int oy)
    {
        var buf = Pixels(src);
        for (var y = -1; y <= src.Height; y++)
        {
            var sy = Math.Clamp(y, 0, src.Height - 1);
            for (var x = -1; x <= src.Width; x++)
            {
                var sx = Math.Clamp(x, 0, src.Width - 1);
                Buffer.BlockCopy(buf, (sy * src.Width + sx) * 4, dst.Rgba, ((oy + y) * dst.Width + ox + x) * 4, 4);
            }
        }
    }
}
