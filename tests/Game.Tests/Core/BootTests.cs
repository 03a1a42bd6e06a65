/*
 * Loads start scenes into the test host and reads the outcome back from its log, its object list
 * and the game's static state. Scene() supplies a scene of Core, GameInit and PreloadInit, and
 * Line() turns a logged text into its position, so that order in the log stands for order in time.
 * LoadScene alone already creates the objects and does part of the set-up; first-frame work needs
 * a call to Frame, and asynchronous loads need further frames.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class BootTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private static StartScene Scene() => new StartScene().With<FindDiff.Core>().With<GameInit>().With<PreloadInit>();

    /// <summary>
    /// Gives the index of the first entry that contains the text, or -1 when none does.
    /// </summary>
    private int Line(string text) => _host.Log.Recent.ToList().FindIndex(e => e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void The_start_up_objects_come_up_in_their_order()
    {
        _host.Runtime.LoadScene(Scene());
        _host.Frame();
        var order = new[] { "@Core created", "@GameInit created", "@PreloadInit created", "@PreloadInit ready", "@GameInit first frame done" }
            .Select(Line).ToArray();
        // A missing first entry would give -1 and still sort correctly, so absence is ruled out
        // before the order is compared.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
        Assert.Equal(Environment.CurrentManagedThreadId, FindDiff.Core.inst!.mainThreadID);
        Assert.True(FindDiff.Core.inst.IsMainThread);
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind is LogKind.Exception);
    }

    [Fact]
    public void The_game_start_scene_boots_with_nothing_thrown_and_the_demo_stays_behind_its_switch()
    {
        var scene = GameScene.Build([]);
        _host.Runtime.LoadScene(scene);
        Assert.IsType<FindDiff.Core>(_host.Runtime.Objects[0]);
        _host.Frames(10);
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind is LogKind.Exception);
        Assert.True(Line("@GameInit first frame done") >= 0);
        // This host ships no data: the pipeline asked for the Preload package and its absence is reported.
        Assert.Single(_host.Log.Recent, e => e.Kind == LogKind.Error);
        // The right side is known to be 0 or more by now, so this also fails when the Preload
        // entry is missing.
        Assert.True(Line("UI package Preload") > Line("@GameInit first frame done"));
        // An entry is a factory, so the trailing call creates the object whose type is checked.
        Assert.IsType<FindDiff.Demo.DemoScene>(GameScene.Build(["--demo"]).Entries.Single()());
    }

    [Fact]
    public void Loading_the_start_scene_again_leaves_one_core_and_one_game_init()
    {
        _host.Runtime.LoadScene(Scene());
        var core = FindDiff.Core.inst;
        var init = GameInit.inst;
        _host.Frame();
        _host.Runtime.LoadScene(Scene());
        _host.Frame();
        Assert.Single(_host.Runtime.Objects.OfType<FindDiff.Core>());
        Assert.Single(_host.Runtime.Objects.OfType<GameInit>());
        Assert.Same(core, FindDiff.Core.inst);
        Assert.Same(init, GameInit.inst);
    }

    [Fact]
    public void Start_up_switches_signing_off_and_sets_up_screen_and_queue()
    {
        // Set to true first, so that the check after LoadScene proves that start-up cleared it.
        GlobalDef.useAliyun = true;
        _host.Runtime.LoadScene(Scene());
        Assert.False(GlobalDef.useAliyun);
        Assert.False(_host.Runtime.Screen.VSync);
        Assert.Same(_host.Runtime.Find<PreloadInit>(), LoaderCluster._loaderTicker);
        // The ratio checked below follows from this size, 540 / 1200 = 0.45, which is set after
        // the load but before the first frame.
        _host.Runtime.Screen.Width = 540;
        _host.Runtime.Screen.Height = 1200;
        _host.Frame();
        var s = _host.Runtime.Screen;
        Assert.Equal((60, ScreenOrientation.Portrait, true, false), (s.TargetFrameRate, s.Orientation, s.NeverSleep, s.MultiTouchEnabled));
        Assert.Equal(0.45f, GlobalDef.ratioScreenWH, 5);
    }

    [Fact]
    public void The_click_sound_arrives_on_a_later_frame()
    {
        Directory.CreateDirectory(Path.Combine(_host.ResourcesDir, "Sound"));
        File.WriteAllBytes(Path.Combine(_host.ResourcesDir, "Sound", "button_click.wav"), [1, 2, 3, 4]);
        _host.Runtime.LoadScene(Scene());
        _host.Frame();
        Assert.Null(SoundCache.click);
        _host.Frames(2);
        Assert.Equal("Sound/button_click", SoundCache.click?.Name);
    }

    [Fact]
    public void The_pipeline_step_runs_after_game_init_on_the_first_frame()
    {
        CodePipeline.realTimeNow = () => 0; // no budget limit: the whole queue runs in the first step
        _host.Runtime.LoadScene(Scene());
        var seen = "";
        // The action notes whether the GameInit entry is already logged when it runs; if it never
        // ran, seen would stay empty and the check would fail.
        CodePipeline.Push4Invoke(() => seen = Line("@GameInit first frame done") >= 0 ? "after" : "before");
        _host.Frame();
        Assert.Equal("after", seen);
    }

    [Fact]
    public void Core_keeps_a_short_log_text()
    {
        var core = _host.Runtime.Create<FindDiff.Core>();
        for (var i = 0; i < 30; i++) core.HandleLog("line" + i, "", LogKind.Log);
        core.HandleLog("boom", "at Somewhere()", LogKind.Exception);
        // The 30 lines and the exception make 31 entries; dropping the oldest ten, line0 to line9,
        // leaves line10 to line29 and the exception.
        Assert.StartsWith("\n [Log] : line10\n", core.LogInfo); // 21 entries kept
        Assert.EndsWith("\n [Exception] : boom\nat Somewhere()", core.LogInfo);
        Assert.True(core.HasWriteAccessToFolder(_host.Writable));
        Assert.False(core.HasWriteAccessToFolder(Path.Combine(_host.Root, "no", "such")));
    }
}
