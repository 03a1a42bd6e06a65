using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Engine;

/// <summary>
/// A texture with a CPU copy of its pixels (RGBA, 8 bits a channel, straight alpha, rows top
/// to bottom). The desktop host uploads it to the GPU whenever <see cref="Version"/> changes, and
/// then only the rectangle marked dirty since its last upload (<see cref="TakeDirty"/>).
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[] _pixels;
    // The union of the rectangles changed since the host last took them; x1 <= x0 is none.
    private int _dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1;

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        DirtyAll();
    }

    public int Id { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public string Name { get; set; } = "";
    /// <summary>Bumped by <see cref="Apply"/>, <see cref="MarkDirty"/>, <see cref="Resize"/> and a successful load.</summary>
    public int Version { get; private set; } = 1;
    public bool IsDestroyed { get; private set; }
    /// <summary>Raised once when the texture is destroyed (the host frees its GPU copy).</summary>
    public static event Action<Texture>? Destroyed;

    /// <summary>The live pixel buffer; call <see cref="Apply"/> or <see cref="MarkDirty"/> after changing it.</summary>
    public Span<byte> Pixels => _pixels;
    public byte[] PixelBuffer => _pixels;

    /// <summary>Largest width or height a decoded picture may have.</summary>
    public const int MaxSize = 16384;

    /// <summary>
    /// Decodes PNG or JPEG bytes into this texture, resizing it to the picture. On failure (not
    /// PNG or JPEG, corrupt, truncated, too big) the texture keeps its size and content and
    /// false is returned.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty) return false;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return false;
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || w > MaxSize || h > MaxSize) return false;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var size = w * h * 4;
        // The same size again (a picture reloaded): decode into a scratch buffer and copy, so a
        // failure half-way leaves our pixels alone and no new large array is made.
        var sameSize = w == Width && h == Height;
        var buf = sameSize ? RentScratch(size) : GC.AllocateUninitializedArray<byte>(size);
        unsafe
        {
            fixed (byte* p = buf)
            {
                // A truncated file decodes partly and says so: that is a failure here.
                if (codec.GetPixels(info, (IntPtr)p) != SKCodecResult.Success) return false;
            }
        }
        if (sameSize)
        {
            buf.AsSpan(0, size).CopyTo(_pixels);
            Apply();
            return true;
        }
        Width = w;
        Height = h;
        _pixels = buf;
        Apply();
        return true;
    }

    /// <summary>The size of PNG or JPEG bytes without decoding them; false when they are neither, or too big.</summary>
    public static bool TryReadImageSize(ReadOnlySpan<byte> encoded, out int width, out int height)
    {
        width = height = 0;
        if (encoded.IsEmpty) return false;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return false;
        (width, height) = (codec.Info.Width, codec.Info.Height);
        return width > 0 && height > 0 && width <= MaxSize && height <= MaxSize;
    }

    /// <summary>
    /// Decodes PNG or JPEG bytes straight into this texture with the picture's top-left at
    /// (x, y), with no copy of the picture in between. The picture must lie inside the texture.
    /// False when it does not: bytes that are no picture change nothing, and a picture that
    /// fails part-way (a truncated file) leaves its rectangle transparent. Call
    /// <see cref="MarkDirty"/> after.
    /// </summary>
    public bool DecodeInto(ReadOnlySpan<byte> encoded, int x, int y)
    {
        if (encoded.IsEmpty) return false;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) return false;
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || (long)x + w > Width || (long)y + h > Height) return false;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecResult result;
        unsafe
        {
            fixed (byte* p = _pixels)
                result = codec.GetPixels(info, (IntPtr)(p + ((long)y * Width + x) * 4), Width * 4, new SKCodecOptions());
        }
        if (result == SKCodecResult.Success) return true;
        ClearRegion(x, y, w, h);
        return false;
    }

    [ThreadStatic] private static byte[]? _scratch;
    private const int MaxKeptScratch = 8 * 1024 * 1024;

    private static byte[] RentScratch(int size)
    {
        if (_scratch != null && _scratch.Length >= size) return _scratch;
        var b = GC.AllocateUninitializedArray<byte>(size);
        if (size <= MaxKeptScratch) _scratch = b;
        return b;
    }

    public static Texture? FromImage(ReadOnlySpan<byte> encoded, string name = "")
    {
        var t = new Texture(2, 2) { Name = name };
        return t.LoadImage(encoded) ? t : null;
    }

    /// <summary>Wraps a straight-alpha RGBA buffer of the given size (no copy).</summary>
    public static Texture FromPixels(int width, int height, byte[] rgba, string name = "")
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match", nameof(rgba));
        var t = new Texture(width, height) { Name = name };
        t._pixels = rgba;
        return t;
    }

    public uint GetPixel(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) return 0;
        var i = (y * Width + x) * 4;
        return (uint)(_pixels[i] << 24 | _pixels[i + 1] << 16 | _pixels[i + 2] << 8 | _pixels[i + 3]);
    }

    /// <summary>Alpha of a pixel, 0 outside the texture.</summary>
    public byte GetAlpha(int x, int y) => (uint)x >= Width || (uint)y >= Height ? (byte)0 : _pixels[(y * Width + x) * 4 + 3];

    public void SetPixel(int x, int y, uint rgba)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        var i = (y * Width + x) * 4;
        _pixels[i] = (byte)(rgba >> 24); _pixels[i + 1] = (byte)(rgba >> 16); _pixels[i + 2] = (byte)(rgba >> 8); _pixels[i + 3] = (byte)rgba;
    }

    /// <summary>Copies a region of pixels out (rows top to bottom).</summary>
    public byte[] GetRegion(int x, int y, int w, int h)
    {
        if (w < 0 || h < 0) throw new ArgumentOutOfRangeException(nameof(w), "region size must not be negative");
        var outBuf = new byte[w * h * 4];
        var x0 = Math.Max(0, x);
        var x1 = Math.Min(Width, x + w);
        if (x1 <= x0) return outBuf;
        for (var row = 0; row < h; row++)
        {
            var sy = y + row;
            if ((uint)sy >= Height) continue;
            _pixels.AsSpan((sy * Width + x0) * 4, (x1 - x0) * 4).CopyTo(outBuf.AsSpan((row * w + (x0 - x)) * 4));
        }
        return outBuf;
    }

    /// <summary>A copy of all pixels (RGBA, rows top to bottom).</summary>
    public byte[] GetPixels() => (byte[])_pixels.Clone();

    /// <summary>Replaces all pixels; the buffer must be Width x Height x 4 bytes. Call <see cref="Apply"/> after.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _pixels.Length) throw new ArgumentException("pixel buffer size does not match", nameof(rgba));
        rgba.CopyTo(_pixels);
    }

    /// <summary>Writes a w x h block of RGBA pixels at (x, y); the parts outside the texture are dropped.</summary>
    public void SetRegion(int x, int y, int w, int h, ReadOnlySpan<byte> rgba)
    {
        if (w < 0 || h < 0 || rgba.Length < w * h * 4) throw new ArgumentException("region buffer too small", nameof(rgba));
        var x0 = Math.Max(0, x);
        var x1 = Math.Min(Width, x + w);
        if (x1 <= x0) return;
        for (var row = 0; row < h; row++)
        {
            var dy = y + row;
            if ((uint)dy >= Height) continue;
            rgba.Slice((row * w + (x0 - x)) * 4, (x1 - x0) * 4).CopyTo(_pixels.AsSpan((dy * Width + x0) * 4));
        }
    }

    /// <summary>Copies a w x h region of <paramref name="src"/> at (sx, sy) into this texture at (dx, dy), clipped to both.</summary>
    public void CopyRegion(Texture src, int sx, int sy, int w, int h, int dx, int dy)
    {
        ArgumentNullException.ThrowIfNull(src);
        var region = src.GetRegion(sx, sy, w, h);
        SetRegion(dx, dy, w, h, region);
    }

    /// <summary>Changes the size; the content becomes transparent black.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
        Apply();
    }

    /// <summary>
    /// Grows the texture to at least its size, keeping its pixels at the top left; the new part is
    /// transparent black. The kept part is marked dirty, since the host makes a new GPU copy.
    /// </summary>
    public void Grow(int width, int height)
    {
        if (width < Width || height < Height) throw new ArgumentOutOfRangeException(nameof(width), "a texture only grows");
        if (width == Width && height == Height) return;
        var grown = new byte[width * height * 4];
        for (var row = 0; row < Height; row++)
            Buffer.BlockCopy(_pixels, row * Width * 4, grown, row * width * 4, Width * 4);
        var (w, h) = (Width, Height);
        _pixels = grown;
        Width = width;
        Height = height;
        TakeDirty();
        MarkDirty(0, 0, w, h);
    }

    /// <summary>Makes a rectangle transparent black (clipped to the texture); call <see cref="MarkDirty"/> after.</summary>
    public void ClearRegion(int x, int y, int w, int h)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = (int)Math.Min(Width, (long)x + Math.Max(0, w)), y1 = (int)Math.Min(Height, (long)y + Math.Max(0, h));
        if (x1 <= x0) return;
        for (var row = y0; row < y1; row++) Array.Clear(_pixels, (row * Width + x0) * 4, (x1 - x0) * 4);
    }

    /// <summary>The pixels as PNG bytes.</summary>
    public byte[] EncodeToPng()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bmp = new SKBitmap();
        unsafe
        {
            fixed (byte* p = _pixels)
            {
                bmp.InstallPixels(info, (IntPtr)p, Width * 4);
                using var img = SKImage.FromBitmap(bmp);
                using var png = img.Encode(SKEncodedImageFormat.Png, 100);
                return png.ToArray();
            }
        }
    }

    /// <summary>Marks all pixels changed, so the host uploads them again.</summary>
    public void Apply()
    {
        DirtyAll();
        Version++;
    }

    /// <summary>
    /// Marks a rectangle changed (clipped to the texture), so the host uploads it again; a picture
    /// written into a corner of a large page then costs its own size, not the page's.
    /// </summary>
    public void MarkDirty(int x, int y, int w, int h)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y);
        int x1 = (int)Math.Min(Width, (long)x + Math.Max(0, w)), y1 = (int)Math.Min(Height, (long)y + Math.Max(0, h));
        if (x1 <= x0 || y1 <= y0) return;
        if (_dirtyX1 <= _dirtyX0) (_dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1) = (x0, y0, x1, y1);
        else
        {
            _dirtyX0 = Math.Min(_dirtyX0, x0); _dirtyY0 = Math.Min(_dirtyY0, y0);
            _dirtyX1 = Math.Max(_dirtyX1, x1); _dirtyY1 = Math.Max(_dirtyY1, y1);
        }
        Version++;
    }

    /// <summary>The union of the rectangles changed since the last <see cref="TakeDirty"/>; width 0 when none.</summary>
    public (int X, int Y, int Width, int Height) DirtyRect =>
        _dirtyX1 <= _dirtyX0 ? (0, 0, 0, 0) : (_dirtyX0, _dirtyY0, _dirtyX1 - _dirtyX0, _dirtyY1 - _dirtyY0);

    /// <summary>Returns <see cref="DirtyRect"/> and clears it (the host calls this when it uploads).</summary>
    public (int X, int Y, int Width, int Height) TakeDirty()
    {
        var r = DirtyRect;
        _dirtyX0 = _dirtyY0 = _dirtyX1 = _dirtyY1 = 0;
        return r;
    }

    private void DirtyAll() => (_dirtyX0, _dirtyY0, _dirtyX1, _dirtyY1) = (0, 0, Width, Height);

    /// <summary>
    /// Copies a w x h rectangle (inside the texture) into <paramref name="dst"/> as packed rows
    /// with premultiplied alpha, the layout a GPU upload of that rectangle takes.
    /// </summary>
    public void ReadPremultiplied(int x, int y, int w, int h, Span<byte> dst)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > Width || y + h > Height)
            throw new ArgumentOutOfRangeException(nameof(w), "rectangle must lie inside the texture");
        if (dst.Length < w * h * 4) throw new ArgumentException("destination too small", nameof(dst));
        var row = w * 4;
        // Whole rows side by side are one run.
        if (x == 0 && w == Width) Premultiply(_pixels.AsSpan(y * row, h * row), dst);
        else
            for (var r = 0; r < h; r++)
                Premultiply(_pixels.AsSpan(((y + r) * Width + x) * 4, row), dst.Slice(r * row, row));
    }

    /// <summary>
    /// Straight-alpha RGBA to premultiplied, rounding each channel as (c * a + 127) / 255. Four
    /// pixels at a time where the processor has vectors; the same bytes either way.
    /// </summary>
    public static void Premultiply(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        if (dst.Length < src.Length) throw new ArgumentException("destination too small", nameof(dst));
        var i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            // Each pixel's alpha in its three colour bytes; the alpha byte itself is scaled by 255,
            // which the rounding turns back into itself.
            var alphaAt = Vector128.Create((byte)3, 3, 3, 0xFF, 7, 7, 7, 0xFF, 11, 11, 11, 0xFF, 15, 15, 15, 0xFF);
            var alphaSelf = Vector128.Create(0xFF000000u).AsByte();
            var half = Vector128.Create((ushort)127);
            var one = Vector128.Create((ushort)1);
            ref var s0 = ref MemoryMarshal.GetReference(src);
            ref var d0 = ref MemoryMarshal.GetReference(dst);
            for (; i <= src.Length - 16; i += 16)
            {
                var v = Vector128.LoadUnsafe(ref s0, (nuint)i);
                var m = Vector128.Shuffle(v, alphaAt) | alphaSelf;
                var (vl, vh) = Vector128.Widen(v);
                var (ml, mh) = Vector128.Widen(m);
                var tl = vl * ml + half;
                var th = vh * mh + half;
                // t / 255 for every t up to 255 * 255 + 127, without a division.
                tl = (tl + (tl >>> 8) + one) >>> 8;
                th = (th + (th >>> 8) + one) >>> 8;
                Vector128.Narrow(tl, th).StoreUnsafe(ref d0, (nuint)i);
            }
        }
        for (; i <= src.Length - 4; i += 4)
        {
            int a = src[i + 3];
            dst[i] = (byte)((src[i] * a + 127) / 255);
            dst[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            dst[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            dst[i + 3] = (byte)a;
        }
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Destroyed?.Invoke(this);
    }
}
