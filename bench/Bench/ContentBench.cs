/*
 * Times three steps of the content builder, each paired with a plain library call on the same
 * input. Setup builds one generated level and leaves its PNG, two decoded bitmaps, difference
 * points, cipher and AES object in fields that the benchmarks share. Each category has its own
 * baseline, so a ratio compares only the two methods of that pair.
 */
using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Content.Art;
using Content.Build;
using Content.Levels;
using SkiaSharp;

namespace Bench;

/// <summary>
/// The builder's hot paths beside the bare library calls they wrap: enciphering a picture
/// (AES-CBC), encoding it (PNG), and checking a pair against the difference rules (a plain
/// byte comparison of the two pictures as the floor).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ContentBench
{
    /// <summary>
    /// The key's 32 ASCII characters become 32 bytes, which selects AES-256; the IV's 16 fill one
    /// AES block.
    /// </summary>
    private const string Key = "0123456789abcdef0123456789abcdef", Iv = "fedcba9876543210";
    private AssetCipher _cipher = null!;
    private Aes _aes = null!;
    private byte[] _png = [];
    private SKBitmap _a = null!, _b = null!;
    private (int X, int Y)[] _points = [];

    [GlobalSetup]
    public void Setup()
    {
        var level = new LevelGenerator(1, 160).Generate(80, 2000);
        _png = level.PngA;
        // Both pictures are brought to RGBA, so the pixel spans read later have the same four-byte
        // layout.
        _a = SKBitmap.Decode(level.PngA).Copy(SKColorType.Rgba8888);
        _b = SKBitmap.Decode(level.PngB).Copy(SKColorType.Rgba8888);
        _points = level.Diffs.Select(d => (d.X, d.Y)).ToArray();
        _cipher = new AssetCipher(Key, Iv, "MRK");
        _aes = Aes.Create();
        _aes.Key = Encoding.UTF8.GetBytes(Key);
    }

    [GlobalCleanup]
    public void Cleanup() { _aes.Dispose(); _a.Dispose(); _b.Dispose(); }

    /// <summary>
    /// The IV goes in with each call, so the shared Aes object carries only the key.
    /// </summary>
    [Benchmark(Baseline = true), BenchmarkCategory("cipher")]
    public byte[] BareAesEncrypt() => _aes.EncryptCbc(_png, Encoding.UTF8.GetBytes(Iv), PaddingMode.PKCS7);

    [Benchmark, BenchmarkCategory("cipher")]
    public byte[] Encipher() => _cipher.Encipher(_png);

    [Benchmark(Baseline = true), BenchmarkCategory("png")]
    public byte[] BareSkiaPngEncode() { using var d = _a.Encode(SKEncodedImageFormat.Png, 100); return d.ToArray(); }

    [Benchmark, BenchmarkCategory("png")]
    public byte[] ArtKitPngEncode() => ArtKit.EncodePng(_a);

    [Benchmark(Baseline = true), BenchmarkCategory("rules")]
    public bool BarePixelCompare() => _a.GetPixelSpan().SequenceEqual(_b.GetPixelSpan());

    [Benchmark, BenchmarkCategory("rules")]
    public string? DifferenceCheck() => DifferenceRules.Check(_a.GetPixelSpan(), _b.GetPixelSpan(), _a.Width, _a.Height, _points);
}
