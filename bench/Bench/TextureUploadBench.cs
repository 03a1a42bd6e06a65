using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Headless;
using Toolkit;

namespace Bench;

/// <summary>
/// The CPU side of GPU uploads. A full 2048x2048 page of straight-alpha pixels: the bare copy
/// of it is the baseline, beside it packing it premultiplied, as the host does for a whole
/// page. Then a counter label changing on a shared atlas page: rasterised into its slot, and
/// the page packed whole (what every change cost before pages tracked their dirty rectangle)
/// or only the dirty rectangle.
/// </summary>
[MemoryDiagnoser]
public class TextureUploadBench
{
    private HeadlessHost _host = null!;
    private TextElement _label = null!;
    private DrawList _list = null!;
    private Texture _page = null!;
    private Texture _fullPage = null!;
    private byte[] _scratch = [];
    private int _coins = 1000;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = UiSystem.Attach(_host.Runtime);
        _label = new TextElement { Text = "1000", FontSize = 36 };
        root.AddChild(_label);
        _list = new DrawList();
        UiSystem.BuildDrawList(_list);
        _page = _list.Commands[0].Texture!;
        _fullPage = new Texture(2048, 2048);
        // Text, pictures and clear space: every alpha from clear to opaque.
        new Random(16).NextBytes(_fullPage.PixelBuffer);
        _scratch = new byte[_fullPage.PixelBuffer.Length];
    }

    [GlobalCleanup]
    public void Cleanup() { UiSystem.Detach(); UiSystem.Reset(); _host.Dispose(); }

    [Benchmark(Baseline = true)]
    public int BareWholePageCopy()
    {
        Buffer.BlockCopy(_fullPage.PixelBuffer, 0, _scratch, 0, _scratch.Length);
        return _scratch[0];
    }

    [Benchmark]
    public int WholePagePremultiplied()
    {
        _fullPage.ReadPremultiplied(0, 0, _fullPage.Width, _fullPage.Height, _scratch);
        return _scratch[0];
    }

    [Benchmark]
    public int LabelChangeWholePageUpload()
    {
        var page = ChangeLabel();
        page.TakeDirty();
        page.ReadPremultiplied(0, 0, page.Width, page.Height, _scratch);
        return _scratch[0];
    }

    [Benchmark]
    public int LabelChangeDirtyRectUpload()
    {
        var page = ChangeLabel();
        var (x, y, w, h) = page.TakeDirty();
        page.ReadPremultiplied(x, y, w, h, _scratch);
        return w * h;
    }

    private Texture ChangeLabel()
    {
        _label.Text = (++_coins).ToString(CultureInfo.InvariantCulture);
        UiSystem.BuildDrawList(_list);
        return _list.Commands[0].Texture!;
    }
}
