using BenchmarkDotNet.Attributes;
using Content;
using Content.Art;
using Content.Build;
using SkiaSharp;

namespace Bench;

/// <summary>
/// The whole level step (planning, composing, drawing, checking, encoding and enciphering all
/// shipped levels) beside its floor: encoding and enciphering the same pictures, already drawn,
/// in parallel as the builder writes them.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class LevelBuildBench
{
    private BuildSettings _settings = null!;
    private AssetCipher _cipher = null!;
    private SKBitmap[] _pictures = [];

    [GlobalSetup]
    public void Setup()
    {
        _settings = BuildSettings.Load(BuildSettings.DefaultPath(RepoRoot.Find()));
        _cipher = new AssetCipher(_settings);
        _pictures = LevelStep.GenerateAll(_settings).SelectMany(l => new[] { l.PngA, l.PngB })
            .Select(png => { using var d = SKBitmap.Decode(png); return d.Copy(SKColorType.Rgba8888); }).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() { foreach (var p in _pictures) p.Dispose(); }

    [Benchmark(Baseline = true)]
    public long EncodeAndEncipherThePictures()
    {
        long bytes = 0;
        Parallel.ForEach(_pictures, p => Interlocked.Add(ref bytes, _cipher.Encipher(ArtKit.EncodePng(p)).Length));
        return bytes;
    }

    [Benchmark]
    public long BuildTheLevels()
    {
        long bytes = 0;
        Parallel.ForEach(LevelStep.GenerateAll(_settings), l => Interlocked.Add(ref bytes, _cipher.Encipher(l.PngA).Length + _cipher.Encipher(l.PngB).Length));
        return bytes;
    }
}
