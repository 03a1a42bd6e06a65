using SkiaSharp;

namespace Engine;

/// <summary>
/// A texture with a CPU copy of its pixels (RGBA, 8 bits a channel, straight alpha, rows top
/// to bottom). The desktop host uploads it to the GPU whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int _nextId;
    private byte[] _pixels;

    public Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        Id = Interlocked.Increment(ref _nextId);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public int Id { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public string Name { get; set; } = "";
    /// <summary>Bumped by <see cref="Apply"/> and by a successful load.</summary>
    public int Version { get; private set; } = 1;
    public bool IsDestroyed { get; private set; }
    /// <summary>Raised once when the texture is destroyed (the host frees its GPU copy).</summary>
    public static event Action<Texture>? Destroyed;

    /// <summary>The live pixel buffer; call <see cref="Apply"/> after changing it.</summary>
    public Span<byte> Pixels => _pixels;
    public byte[] PixelBuffer => _pixels;

    /// <summary>
    /// Decodes PNG or JPEG bytes into this texture, resizing it to the picture. On failure the
    /// texture keeps its size and content and false is returned.
    /// </summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty) return false;
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec == null) return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var buf = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = buf)
            {
                var r = codec.GetPixels(info, (IntPtr)p);
                if (r != SKCodecResult.Success && r != SKCodecResult.IncompleteInput) return false;
            }
        }
        Width = info.Width;
        Height = info.Height;
        _pixels = buf;
        Version++;
        return true;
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
        var outBuf = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            var sy = y + row;
            if ((uint)sy >= Height) continue;
            for (var col = 0; col < w; col++)
            {
                var sx = x + col;
                if ((uint)sx >= Width) continue;
                Buffer.BlockCopy(_pixels, (sy * Width + sx) * 4, outBuf, (row * w + col) * 4, 4);
            }
        }
        return outBuf;
    }

    public void Apply() => Version++;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Destroyed?.Invoke(this);
    }
}
