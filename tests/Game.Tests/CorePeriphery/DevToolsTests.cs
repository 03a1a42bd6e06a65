/*
 * Covers small services and demo components around the game: time counters, the frame-rate
 * fallback, pointer input, unpacking of packaged files, resolution presets and scene switching.
 * The constructor creates a Core on the host's runtime before each test. Tests then run frames of
 * chosen length and read the outcome from callbacks, the log, the screen, the store or the disk.
 * Many of these services are reached through a static inst or static fields, so values set in one
 * test can matter to another.
 */
using System.IO.Compression;
using System.Numerics;
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.CorePeriphery;

public sealed class DevToolsTests : IDisposable
{
    private readonly GameHost _host = new();

    public DevToolsTests() => _host.Runtime.Create<FindDiff.Core>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_time_counter_leaves_out_its_pauses()
    {
        var c = ActiveTimeCounter.inst;
        var a = c.CreateTimeCounter();
        var b = c.CreateTimeCounter();
        Assert.Equal((1u, 2u), (a, b));
        // This second passes before TimeStart, so it must not appear in the total.
        _host.Frames(1, 1.0);
        c.TimeStart(a);
        _host.Frames(1, 2.0);
        c.TimePause(a);
        c.TimePause(a);                 // a second pause changes nothing
        // These five seconds fall into the pause: the total stays at the 2 s measured before it.
        _host.Frames(1, 5.0);
        Assert.Equal(2f, c.GetTime(a), 3);
        c.TimeContinue(a);
        _host.Frames(1, 1.0);
        // 2 s before the pause plus 1 s after it.
        Assert.Equal(3f, c.GetTime(a), 3);
        // An id that was never issued reads as zero, just like a removed one, so callers need no
        // check of their own.
        Assert.Equal(0f, c.GetTime(99));
        c.RemoveTimeCounter(a);
        Assert.Equal(0f, c.GetTime(a));
    }

    [Fact]
    public void AutoFPS_drops_to_45_after_50_frames_below_the_full_rate_and_tries_again_a_minute_later()
    {
        // 30 is below the full rate of 60, so each frame counts as a failure.
        _host.Runtime.Screen.TargetFrameRate = 30;
        var fps = _host.Runtime.Create<AutoFPS>();
        Assert.Same(fps, AutoFPS.inst);
        // One frame short of the limit of 50, so the fallback must still be off; the next single
        // frame switches it on.
        _host.Frames(49);
        Assert.False(fps._beCmpt);
        _host.Frames(1);
        Assert.True(fps._beCmpt);
        Assert.Equal(AutoFPS.CMPT_FPS, _host.Runtime.Screen.TargetFrameRate);
        // 59 s are not yet a minute. The 1.5 s frame below takes the total to 60.5 s, and the full
        // rate of 60 is tried again.
        _host.Frames(1, 59.0);
        Assert.Equal(45, _host.Runtime.Screen.TargetFrameRate);
        _host.Frames(1, 1.5);
        Assert.Equal(60, _host.Runtime.Screen.TargetFrameRate);
    }

    [Fact]
    public void AutoFPS_leaves_a_full_target_rate_alone()
    {
        _host.Runtime.Screen.TargetFrameRate = 60;
        var fps = _host.Runtime.Create<AutoFPS>();
        // Frames of 0.1 s are slow, about ten a second, yet none is counted as a failure: with the
        // target at 60 the frame length alone does not trigger the fallback.
        _host.Frames(200, 0.1);
        Assert.False(fps._beCmpt);
        Assert.Equal(0, fps._failCnt);
    }

    [Theory]
    [InlineData("1,2,3", new[] { 1, 2, 3 })]
    [InlineData("", new int[0])]
    [InlineData("4, x,5", new[] { 4, 5 })]
    public void AnimaCfg_reads_its_piece_indexes(string text, int[] expected)
    {
        // The text is set before Add, and the parsed array can be read straight after it. Parts
        // that are not numbers are skipped, so "4, x,5" gives 4 and 5.
        var cfg = (AnimaCfg)_host.Runtime.Add(new AnimaCfg { strPieceIdxs = text });
        Assert.Equal(expected, cfg.arrPieceIdx);
    }

    [Fact]
    public void InputManager_reports_begin_move_and_end_of_the_primary_pointer()
    {
        var seen = new List<string>();
        var im = InputManager.inst;
        Assert.Same(im, InputManager.inst);
        Assert.True(im.KeptAcrossScenes);
        im.onTouchBegin = p => seen.Add("begin " + p.X);
        im.onTouchMove = p => seen.Add("move " + p.X);
        im.onTouchEnd = p => seen.Add("end " + p.X);
        _host.Frame();
        _host.Headless.Down(10, 20);
        _host.Frame();
        _host.Headless.Move(15, 20);
        _host.Frame();
        // The release comes at a new position, 18. It is reported as the end alone, with no extra
        // move before it.
        _host.Headless.Up(18, 20);
        _host.Frame();
        // A frame without input must add nothing to the list.
        _host.Frame();
        Assert.Equal(["begin 10", "move 15", "end 18"], seen);
    }

    [Fact]
    public void Unpack2Pre_copies_a_packaged_file_once_and_reports_its_key()
    {
        // The loader is given the Core from the constructor before any unpacking is asked for.
        LoaderCluster.inst.Init(_host.Runtime.Find<FindDiff.Core>()!, null, null);
        Directory.CreateDirectory(Path.Combine(_host.Packaged, "Brief"));
        File.WriteAllBytes(Path.Combine(_host.Packaged, "Brief", "1.png"), [1, 2, 3]);
        var keys = new List<string?>();
        // The key is handed back unchanged to the callback, which lets a caller tell several
        // requests apart.
        AndroidStream2Persistent.inst.Unpack2Pre("Brief/1.png", "k1", keys.Add);
        _host.Frames(3);
        Assert.Equal(["k1"], keys);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(_host.Writable, "Brief", "1.png")));
        AndroidStream2Persistent.inst.Unpack2Pre("Brief/1.png", "k2", keys.Add);
        Assert.Equal(["k1", "k2"], keys);      // already there: at once

        // The source does not exist. The key is still reported, so a caller waiting for it is not
        // left hanging, and the failure shows in the log alone.
        AndroidStream2Persistent.inst.Unpack2Pre("Brief/none.png", "k3", keys.Add);
        _host.Frames(3);
        Assert.Equal("k3", keys[^1]);
        Assert.True(_host.Log.Contains("Fail 2 load"));
    }

    /// <summary>
    /// One path climbs out with "..", the other is rooted; combining a folder with a rooted path
    /// would drop the folder.
    /// </summary>
    [Theory]
    [InlineData("../escape.png")]
    [InlineData("/etc/passwd")]
    public void Unpack2Pre_refuses_a_path_outside_its_folders(string path)
    {
        var keys = new List<string?>();
        AndroidStream2Persistent.inst.Unpack2Pre(path, "k", keys.Add);
        // A refused path also calls back, and at once: no frame has run since the request.
        Assert.Equal(["k"], keys);
        Assert.True(_host.Log.Contains(LogKind.Warning, "@AndroidStream2Persistent refused path"));
        Assert.False(File.Exists(Path.Combine(_host.Root, "escape.png")));
    }

    [Fact]
    public void CheckOver_stores_the_app_version_once_nothing_is_pending()
    {
        var u = AndroidStream2Persistent.inst;
        var over = 0;
        u.calleeOver = () => over++;
        // The pending lists are filled by hand, so completion can be tested without copying files.
        // Both lists must be empty before calleeOver runs.
        u._lstBrief.Add("a");
        u._lstFile.Add("b");
        u.OnOneComplete("a");
        // "b" is still pending in the other list, so neither the callback nor the stored version
        // may appear yet.
        Assert.Equal(0, over);
        Assert.False(_host.Runtime.Store.HasKey("sys_unpack_version"));
        u.OnOneComplete("b");
        Assert.Equal(1, over);
        Assert.Equal(_host.Runtime.Device.AppVersion, _host.Runtime.Store.GetString("sys_unpack_version"));
        var direct = 0;
        // The stored version now equals the app's, so Unpack has nothing to do and calls back
        // immediately.
        u.Unpack(() => direct++);
        Assert.Equal(1, direct);
    }

    [Fact]
    public void The_resolution_switch_stores_its_choice_and_applies_only_set_presets()
    {
        // With no choice stored, the high resolution is the default.
        Assert.True(QualityUtil.IsHeighResolution());
        QualityUtil.SetResolution(false);
        Assert.False(QualityUtil.IsHeighResolution());
        Assert.Equal((720, 1280), (_host.Runtime.Screen.Width, _host.Runtime.Screen.Height));   // no presets: untouched
        Assert.Equal(1f, GlobalDef.ResolutionRatio);

        QualityUtil.defaultResolution = (1080, 1920);
        QualityUtil.defaultLow = (540, 960);
        QualityUtil.SetResolution(false);
        // The ratio is the low preset over the default one: 540 / 1080 = 0.5.
        Assert.Equal(0.5f, GlobalDef.ResolutionRatio);
        Assert.Equal((540, 960), (_host.Runtime.Screen.Width, _host.Runtime.Screen.Height));
        QualityUtil.SetResolution(true);
        Assert.True(QualityUtil.IsHeighResolution());
        Assert.Equal(1f, GlobalDef.ResolutionRatio);
        Assert.Equal((1080, 1920), (_host.Runtime.Screen.Width, _host.Runtime.Screen.Height));
        // The ratio is static and outlives this test, so it is left at 1 for those that run later.
        GlobalDef.ResolutionRatio = 1f;
    }

    [Fact]
    public void ChangeState_loads_the_live_scene_on_a_tap()
    {
        // AnimaCfg serves as a marker here: finding it after the click proves that the "Live"
        // scene was built.
        SceneCatalog.Register("Live", () => new StartScene().With<AnimaCfg>());
        var button = new SceneButton();
        _host.Runtime.Add(new ChangeState { btnLive = button });
        _host.Frame();
        button.Click();
        Assert.NotNull(_host.Runtime.Find<AnimaCfg>());
        // The click replaces the scene at once, without another frame, and the old scene's
        // component is gone.
        Assert.Null(_host.Runtime.Find<ChangeState>());
        // An unknown scene name gives false and does not throw.
        Assert.False(SceneCatalog.Load("Nowhere"));
    }

    [Fact]
    public void DemoLobbyEnter_labels_its_eight_buttons()
    {
        var demo = _host.Runtime.Create<DemoLobbyEnter>();
        // Clicked before InitName has run, so a button must cope with being pressed while the
        // labels are not yet set.
        demo.arrSelect[3].Click();
        demo.InitName();
        Assert.Equal("浮世绘", demo.arrSelect[0].text);
        Assert.Equal("雷劫", demo.arrSelect[7].text);
        Assert.Equal("Demo", demo.arrName[7]);
    }

    [Fact]
    public void AssetBundleDemo_without_an_address_logs_an_error_and_goes_on()
    {
        // Created with its defaults, so it has no bundle address. The error is logged, the frames
        // go on and the static texture stays null.
        _host.Runtime.Create<AssetBundleDemo>();
        _host.Frames(3);
        Assert.Null(AssetBundleDemo.texInAB);
        Assert.True(_host.Log.Contains(LogKind.Error, "@AssetBundleDemo no bundle"));
    }

    [Fact]
    public void AssetBundleDemo_takes_its_texture_from_the_bundle()
    {
        // Two by two pixels at four bytes each make the 16 bytes; encoding them gives the bundle a
        // real image to decode.
        var png = Texture.FromPixels(2, 2, new byte[16]).EncodeToPng();
        // The bundle is an ordinary zip whose entry name is the asset name. The using statements
        // close the archive before the component is added, since the zip directory is written on
        // disposal.
        using (var zip = ZipFile.Open(Path.Combine(_host.Packaged, "demo.ab"), ZipArchiveMode.Create))
        using (var s = zip.CreateEntry("tex").Open()) s.Write(png);
        // The url is just a file name, found in the packaged folder where the archive was written.
        _host.Runtime.Add(new AssetBundleDemo { url = "demo.ab", assetName = "tex" });
        _host.Frames(3);
        Assert.Equal(2, AssetBundleDemo.texInAB?.Width);
        Assert.True(_host.Log.Contains("ab ok"));
    }

    /// <summary>
    /// The base class answers false, meaning not handled, for an instruction it does not know.
    /// </summary>
    [Fact]
    public void GMInstructionManagerBase_handles_nothing() => Assert.False(new GMInstructionManagerBase().GMInstructionHandle("coins 100"));
}
