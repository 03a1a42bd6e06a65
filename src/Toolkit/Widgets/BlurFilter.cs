using SkiaSharp;

namespace Toolkit;

/// <summary>
/// A blur on a picture. <see cref="BlurSize"/> is relative: the blur's deviation is that fraction
/// of 100 texels. The blurred copy is cached until the source or the size changes.
/// </summary>
public sealed class BlurFilter
{
    private TextureRegion? _source, _result;
    private int _sourceVersion;
    private float _madeFor;

    public BlurFilter(float blurSize = 1f) => BlurSize = blurSize;

    public float BlurSize { get; set; }

    internal TextureRegion Apply(TextureRegion src)
    {
        if (_result != null && ReferenceEquals(_source, src) && _sourceVersion == src.Native.Version && _madeFor == BlurSize) return _result;
        _source = src; _sourceVersion = src.Native.Version; _madeFor = BlurSize;
        // The old copy is no longer drawn from here on; free it so a changing picture does not leak one texture per change.
        Release();
        var w = (int)src.Region.Width; var h = (int)src.Region.Height;
        var pixels = src.GetPixels();
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var outTex = new Engine.Texture(w, h) { Name = "blur" };
        unsafe
        {
            fixed (byte* p = pixels)
            fixed (byte* dst = outTex.PixelBuffer)
            {
                using var image = SKImage.FromPixelCopy(info, (IntPtr)p, w * 4);
                using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
                var sigma = Math.Max(0.1f, BlurSize * 100f);
                using var blur = SKImageFilter.CreateBlur(sigma, sigma, SKShaderTileMode.Clamp);
                using var paint = new SKPaint { ImageFilter = blur };
                surface.Canvas.Clear(SKColors.Transparent);
                surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
                surface.ReadPixels(info, (IntPtr)dst, w * 4, 0, 0);
            }
        }
        _result = new TextureRegion(outTex, new RectF(0, 0, w, h), src.Resolution);
        return _result;
    }

    /// <summary>Frees the blurred copy (the owner calls this when it is disposed).</summary>
    public void Release()
    {
        _result?.Native.Destroy();
        _result = null;
    }
}
