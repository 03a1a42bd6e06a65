using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Headless;
using SkiaSharp;

namespace Bench;

/// <summary>Write-through cost of one change to a 4 KB store, beside a bare write of the same size.</summary>
[MemoryDiagnoser]
public class EngineStoreBenchmarks
{
    private HeadlessHost _host = null!;
    private KeyValueStore _store = null!;
    private byte[] _bytes = null!;
    private string _barePath = null!;
    private int _n;

    [Params(false, true)]
    public bool FlushToDisk { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _store = _host.Store;
        for (var i = 0; _store.Count < 2 || new FileInfo(_store.FilePath).Length < 4096; i++)
            _store.SetString("key_" + i, "value of some saved setting " + i);
        _store.FlushToDisk = FlushToDisk;
        _bytes = File.ReadAllBytes(_store.FilePath);
        _barePath = Path.Combine(_host.Paths.WritableData, "bare.json");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareWriteAllBytes() => File.WriteAllBytes(_barePath, _bytes);

    [Benchmark]
    public void StoreSetInt() => _store.SetInt("counter", ++_n);
}

/// <summary>Decoding a 720x510 level-sized PNG into a texture, beside the bare decoder call.</summary>
[MemoryDiagnoser]
public class EngineTextureBenchmarks
{
    private byte[] _png = null!;
    private Texture _texture = null!;

    [GlobalSetup]
    public void Setup()
    {
        using var bmp = new SKBitmap(720, 510);
        using (var canvas = new SKCanvas(bmp))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(720, 510),
                [new SKColor(120, 190, 240), new SKColor(250, 220, 150)], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, 720, 510, paint);
            paint.Shader = null;
            var rnd = new Random(7);
            for (var i = 0; i < 60; i++)
            {
                paint.Color = new SKColor((byte)rnd.Next(256), (byte)rnd.Next(256), (byte)rnd.Next(256));
                canvas.DrawCircle(rnd.Next(720), rnd.Next(510), rnd.Next(10, 60), paint);
            }
        }
        using var img = SKImage.FromBitmap(bmp);
        _png = img.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        _texture = new Texture(720, 510);
    }

    [Benchmark(Baseline = true)]
    public int BareSkBitmapDecode()
    {
        using var b = SKBitmap.Decode(_png);
        return b.Width;
    }

    /// <summary>A picture reloaded into a texture of its size (pixels replaced in place).</summary>
    [Benchmark]
    public bool TextureLoadImageSameSize() => _texture.LoadImage(_png);

    /// <summary>A picture into a fresh texture, which has to get its own pixel buffer.</summary>
    [Benchmark]
    public int TextureFromImage() => Texture.FromImage(_png)!.Width;
}

/// <summary>One headless frame of an idle scene, beside calling the same objects' updates by hand.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private sealed class Idle : SceneObject
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    private HeadlessHost _host = null!;
    private Action[] _updates = null!;

    [Params(10)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var idle = Enumerable.Range(0, Objects).Select(_ => _host.Runtime.Create<Idle>()).ToArray();
        _updates = idle.Select(o => (Action)(() => o.Ticks++)).ToArray();
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareUpdateCalls()
    {
        foreach (var u in _updates) u();
    }

    [Benchmark]
    public void HeadlessStep() => _host.Step();
}
