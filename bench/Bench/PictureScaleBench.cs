using BenchmarkDotNet.Attributes;
using Engine;
using FindDiff;
using SkiaSharp;

namespace Bench;

/// <summary>
/// Resizing an illustration in place on the CPU: the bare SkiaSharp resize of the same pixels is
/// the baseline, beside our sliced bilinear and nearest-pixel scaling.
/// </summary>
[MemoryDiagnoser]
public class PictureScaleBench
{
    private byte[] _pixels = [];
    private const int W = 1440, H = 1020, NW = 720, NH = 510;

    [GlobalSetup]
    public void Setup()
    {
        _pixels = new byte[W * H * 4];
        new Random(7).NextBytes(_pixels);
    }

    [Benchmark(Baseline = true)]
    public int SkiaResize()
    {
        using var src = new SKBitmap(new SKImageInfo(W, H, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(_pixels, 0, src.GetPixels(), _pixels.Length);
        using var dst = src.Resize(new SKImageInfo(NW, NH, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKFilterMode.Linear));
        return dst.Width;
    }

    [Benchmark]
    public int TextureScaleBilinear()
    {
        var tex = Texture.FromPixels(W, H, (byte[])_pixels.Clone());
        TextureScale.Bilinear(tex, NW, NH);
        return tex.Width;
    }

    [Benchmark]
    public int TextureScalePoint()
    {
        var tex = Texture.FromPixels(W, H, (byte[])_pixels.Clone());
        TextureScale.Point(tex, NW, NH);
        return tex.Width;
    }
}
