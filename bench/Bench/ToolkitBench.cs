/*
 * Times two toolkit jobs, a frame and a rich text layout, each in a category with its own
 * lower-level baseline. Setup attaches the UI to a headless host, compiles and loads the Sample
 * package, builds the screen, steps the host and then captures the quads that the frame baseline
 * replays. The text pair uses two prepared versions of one passage, swapped by a shared flag.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Content.Packages;
using Engine;
using Engine.Headless;
using Toolkit;
using Toolkit.Text;

namespace Bench;

/// <summary>
/// The toolkit's frame on a busy screen (about 300 objects: the sample screen and a grid of
/// sprites) beside the bare draw-list fill of the same number of quads, and a 200-character rich
/// text layout beside the shaped-text engine's layout of the same text without markup.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ToolkitBench
{
    private HeadlessHost _host = null!;
    private DrawList _list = null!, _bare = null!;
    private DrawCommand[] _quads = [];
    private MarkupText _rich = null!;
    private string _markupA = "", _markupB = "";
    private TextSpan[] _plainA = [], _plainB = [];
    /// <summary>
    /// Turns over on each text call so that consecutive calls never get the same string and each
    /// one has changed text to lay out.
    /// </summary>
    private bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var root = UiSystem.Attach(_host.Runtime);
        var repo = Content.RepoRoot.Find();
        var settings = new Dictionary<string, string> { ["cipherKey"] = "k", ["cipherIv"] = "i", ["cipherMarker"] = "m" };
        // The package has to be added before CreateObject can find its items by name.
        Pack.AddFromBytes(PackageCompiler.BuildAll(Path.Combine(repo, "content", "ui"), settings)["Sample"], "Sample");
        root.AddChild((Visual)Pack.CreateObject("Sample", "SampleScreen")!);
        var grid = new Panel();
        grid.SetSize(720, 1280);
        root.AddChild(grid);
        string[] sprites = ["coin", "star", "key"];
        for (var i = 0; i < 260; i++)
        {
            var p = (Visual)Pack.CreateObject("Sample", sprites[i % 3])!;
            // Twenty sprites to a row, 34 units apart: i = 45 lands in column 5, row 2, at (190,
            // 88).
            p.SetPosition(20 + (i % 20) * 34, 20 + (i / 20) * 34);
            p.SetSize(30, 30);
            grid.AddChild(p);
        }
        _host.Step(3);
        _list = new DrawList();
        UiSystem.BuildDrawList(_list);
        // Copied to an array because ToolkitUpdateAndDraw rebuilds _list; commands of other kinds
        // are left out, so the baseline's count can be lower than the list's.
        _quads = _list.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
        _bare = new DrawList();
        Console.WriteLine($"// busy screen: {_list.Count} commands, {UiSystem.CountBatches(_list)} draw calls");

        const string body = "Find all five differences before the clock runs out. A wrong tap costs thirty seconds, "
            + "so look closely; zoom in with two fingers and drag the picture. Hints show one spot for a video.";
        _markupA = "[b]Level 12[/b] [color=#E4572E]" + body[..60] + "[/color][size=28]" + body[60..] + "[/size]";
        // The digits 12 occur only in the level number, so the two versions differ by one
        // character and keep the same length.
        _markupB = _markupA.Replace("12", "13", StringComparison.Ordinal);
        _plainA = [new TextSpan("Level 12 " + body, 24, 0x000000FF)];
        _plainB = [new TextSpan("Level 13 " + body, 24, 0x000000FF)];
        _rich = new MarkupText { FontSize = 24 };
        _rich.SetSize(560, 100);
        // The 9 is the length of "Level 12 ", its trailing space included.
        Console.WriteLine($"// rich text: {_markupA.Length} characters of markup, {body.Length + 9} of text");
    }

    [GlobalCleanup]
    public void Cleanup() { UiSystem.Detach(); _host.Dispose(); }

    [Benchmark(Baseline = true), BenchmarkCategory("frame")]
    public int BareDrawListFill()
    {
        _bare.Clear();
        foreach (ref readonly var q in _quads.AsSpan()) _bare.Quad(q.Texture, q.Source, q.P0, q.P1, q.P2, q.P3, q.C0);
        return _bare.Count;
    }

    [Benchmark, BenchmarkCategory("frame")]
    public int ToolkitUpdateAndDraw()
    {
        UiSystem.RunUpdate(_host.Runtime);
        UiSystem.BuildDrawList(_list);
        return _list.Count;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("richtext")]
    public float BareShapedLayout()
    {
        _flip = !_flip;
        // The width limit equals the width set on _rich, so both benchmarks lay out for 560 units.
        return TextEngine.Layout(_flip ? _plainA : _plainB, new TextBlockStyle { MaxWidth = 560 }).Height;
    }

    [Benchmark, BenchmarkCategory("richtext")]
    public int ToolkitMarkupLayout()
    {
        _flip = !_flip;
        _rich.Text = _flip ? _markupA : _markupB;
        return _rich.LineCount;
    }
}
