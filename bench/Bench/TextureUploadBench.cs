using System.Globalization;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Headless;
using Toolkit;

namespace Bench;

/// <summary>
/// The CPU side of a counter label changing on a shared 2048x2048 atlas page: the text is
/// rasterised into a new slot and the host packs pixels for the GPU. The bare copy of the whole
/// page is the baseline; beside it, packing the whole page premultiplied (what every change cost
/// before pages tracked their dirty rectangle), and a full label change with either upload.
/// </summary>
[MemoryDiagnoser]
public class TextureUploadBench
{
    private HeadlessHost _host = null!;
    private TextElement _label = null!;
    private DrawList _list = null!;
    private Texture _page = null!;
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
        _scratch = new byte[_page.PixelBuffer.Length];
    }

    [GlobalCleanup]
    public void Cleanup() { UiSystem.Detach(); UiSystem.Reset(); _host.Dispose(); }

    [Benchmark(Baseline = true)]
    public int BareWholePageCopy()
    {
        Buffer.BlockCopy(_page.PixelBuffer, 0, _scratch, 0, _scratch.Length);
        return _scratch[0];
    }

    [Benchmark]
    public int WholePagePremultiplied()
    {
        _page.ReadPremultiplied(0, 0, _page.Width, _page.Height, _scratch);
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
