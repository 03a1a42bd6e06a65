using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Headless;
using FindDiff;
using SkiaSharp;
using Toolkit;
using UI.Common;

namespace Bench;

/// <summary>
/// Joining a level until both pictures are shown (one frame, animations excluded), beside a bare
/// SkiaSharp decode of the same two pictures; and a tap that finds a difference until its marks
/// are in the next frame's draw list, beside the bare draw-list build of the same screen.
/// Runs on the builder's output (out/content).
/// </summary>
[MemoryDiagnoser]
public class PlayBench
{
    private HeadlessHost _host = null!;
    private byte[] _plainA = [], _plainB = [];
    private int _levelId;

    [GlobalSetup]
    public void Setup()
    {
        var root = FindUp("out/content") ?? throw new InvalidOperationException("build the content first: dotnet run --project tools/Content -- build --out out/content");
        _host = new HeadlessHost(Path.Combine(root, "Data"), Path.Combine(root, "Resources"));
        UiSystem.Attach(_host.Runtime);
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        UITool.LoadUIPackage("Preload", false);
        var frame = UI.Preload.UIPreloadFrame.CreateInstance()!;
        ZubraSishimi.InitSushi(frame.gpBottom!.Data!, frame.gpTop!.Data!, frame.gpMiddle!.Data!);
        frame.Dispose();
        UITool.LoadUIPackage("Common", true);
        DiffModel.inst.InitCfgInfo();
        _levelId = DiffInfosSet.FetchIdByIdx(0);
        var a = File.ReadAllBytes(Path.Combine(root, "Data", "Brief", DiffDataUtil.FetchLvIcon(_levelId, false)!));
        var b = File.ReadAllBytes(Path.Combine(root, "Data", "Brief", DiffDataUtil.FetchLvIcon(_levelId, true)!));
        _plainA = ZubraSishimi.Cuisine(a)!;
        _plainB = ZubraSishimi.Cuisine(b)!;
        Join();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    private void Join()
    {
        GameUtil.JoinGame(_levelId, GameUtil.FROM_MAIN, false);
        _host.Step(1);
        if (!UIFindDiffItem.BothLoaded) throw new InvalidOperationException("pictures did not load");
    }

    private static string? FindUp(string rel)
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, rel);
            if (Directory.Exists(p)) return p;
        }
        return null;
    }

    [Benchmark(Baseline = true)]
    public int BareDecodeBothPictures()
    {
        using var a = SKBitmap.Decode(_plainA);
        using var b = SKBitmap.Decode(_plainB);
        return a.Width + b.Width;
    }

    [Benchmark]
    public bool JoinToPicturesShown()
    {
        Join();
        return UIFindDiffItem.BothLoaded;
    }
}

/// <summary>A find tap to the marks drawn, beside the bare draw-list build of the same screen.</summary>
[MemoryDiagnoser]
[InvocationCount(5)]
public class PlayTapBench
{
    private readonly PlayBench _setup = new();
    private readonly DrawList _list = new();
    private Vector2[] _points = [];
    private int _tap;

    [GlobalSetup]
    public void Setup() => _setup.Setup();

    [GlobalCleanup]
    public void Cleanup() => _setup.Cleanup();

    [IterationSetup]
    public void NewLevel()
    {
        _setup.JoinToPicturesShown();
        _points = UIFindDiffItem.infoLv!.diffs;
        _tap = 0;
    }

    [Benchmark(Baseline = true)]
    public int BareDrawListBuild()
    {
        UiSystem.BuildDrawList(_list);
        return _list.Count;
    }

    [Benchmark]
    public int TapToMarkDrawn()
    {
        var holder = UIFindDiffItem.arrItems[0]!.holderPicture!;
        var p = _points[_tap++ % _points.Length] / UIFindDiffItem.STAND_SIZE * holder.Size;
        UIFindDiffItem.OnPictureClick(p, false);
        UiSystem.BuildDrawList(_list);
        return _list.Count;
    }
}
