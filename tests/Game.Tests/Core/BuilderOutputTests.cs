/*
 * Runs the game's asset reads and its start-up against the data and resources that lie beside the
 * test binaries. BuilderOutputTests takes the cipher strings from content/build-settings.json and
 * then reads single files, while ShippedBootTests sets none and expects the boot to get them from
 * the Preload package. Both classes reset the game's statics after building the host and again
 * before disposing of it, because static state outlives a test instance.
 */
using System.Text.Json;
using Engine;
using Engine.Headless;
using FindDiff;

namespace Game.Tests.Core;

/// <summary>The cipher and the asset reads on the data the content builder ships beside the tests.</summary>
public sealed class BuilderOutputTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Data");
    /// <summary>
    /// The fresh GUID gives each test instance its own folder, so files written by one test are not
    /// found by another.
    /// </summary>
    private readonly string _writable = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public BuilderOutputTests()
    {
        _host = new HeadlessHost(Shipped, Path.Combine(AppContext.BaseDirectory, "Resources"), _writable);
        GameStatics.ResetAll();
        using var doc = JsonDocument.Parse(File.ReadAllText(Settings()));
        var r = doc.RootElement;
        ZubraSishimi.InitSushi(r.GetProperty("cipherKey").GetString()!, r.GetProperty("cipherIv").GetString()!, r.GetProperty("cipherMarker").GetString()!);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _host.Dispose();
        // A folder that was never created or a file still in use raises an IOException, which must
        // not fail a finished test; other exception types still surface.
        try { Directory.Delete(_writable, true); } catch (IOException) { }
    }

    /// <summary>
    /// Walks up from the folder of the test binaries to the root of the drive and returns the first
    /// settings file it meets, so the binaries must lie somewhere below the folder that holds
    /// content.
    /// </summary>
    private static string Settings()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "content", "build-settings.json");
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException("content/build-settings.json not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_level_table_deciphers_to_its_levels()
    {
        string? text = null;
        // Despite its .png name this file holds the level table, which is JSON once deciphered. No
        // frame is stepped, so the callback has to run before the call returns.
        JigsawAssetUtil.FetchStringInStreamAsync("Logo/logo.png", t => text = t, true);
        Assert.NotNull(text);
        using var doc = JsonDocument.Parse(text!);
        var levels = doc.RootElement.GetProperty("levels");
        // Enough levels for the last room of the house to open.
        Assert.True(levels.GetArrayLength() >= HouseDataUtil.ROOM_UNLOCK_LV.Max());
        var first = levels[0];
        Assert.Equal(5, first.GetProperty("diffs").GetArrayLength());
        Assert.StartsWith("lv", first.GetProperty("fileA").GetString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_levels_two_pictures_become_textures_of_the_picture_size()
    {
        // Sorting by ordinal name picks the same two pictures on each run, whatever order the file
        // system lists them in.
        var pics = Directory.GetFiles(Path.Combine(Shipped, "Brief")).Select(Path.GetFileName).Order(StringComparer.Ordinal).Take(2).ToArray();
        Assert.Equal(2, pics.Length);
        foreach (var name in pics)
        {
            Texture? tex = null;
            JigsawAssetUtil.FetchTexFromLocal("Brief/" + name, t => tex = t);
            Assert.Equal((720, 510), (tex!.Width, tex.Height));
        }
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind == LogKind.Warning);
    }

    [Fact]
    public void Tampered_builder_output_is_a_failed_load_with_one_warning()
    {
        var name = Directory.GetFiles(Path.Combine(Shipped, "Brief")).Order(StringComparer.Ordinal).First();
        var bytes = File.ReadAllBytes(name);
        Directory.CreateDirectory(Path.Combine(_writable, "Brief"));
        // Ciphertext comes in 16-byte AES blocks, so cutting 9 bytes leaves 7 bytes of the last
        // block and deciphering must fail. The cut copy goes to the writable folder, which the
        // same kind of relative path also reaches, and the shipped picture stays as it is.
        File.WriteAllBytes(Path.Combine(_writable, "Brief", "cut.png"), bytes[..^9]);
        Texture? tex = null;
        // Tells a callback with null apart from no callback at all, since tex is null in both
        // cases.
        var called = false;
        JigsawAssetUtil.FetchTexFromLocal("Brief/cut.png", t => { tex = t; called = true; });
        Assert.True(called);
        Assert.Null(tex);
        Assert.Single(_host.Log.Recent, e => e.Kind == LogKind.Warning && e.Message.Contains("cannot decipher Brief/cut.png", StringComparison.Ordinal));
    }
}

/// <summary>The whole start scene on the shipped data, as far as the built screens reach.</summary>
public sealed class ShippedBootTests : IDisposable
{
    private readonly string _writable = Path.Combine(Path.GetTempPath(), "finddiff-tests", Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public ShippedBootTests()
    {
        _host = new HeadlessHost(Path.Combine(AppContext.BaseDirectory, "Data"), Path.Combine(AppContext.BaseDirectory, "Resources"), _writable);
        GameStatics.ResetAll();
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        _host.Dispose();
        try { Directory.Delete(_writable, true); } catch (IOException) { }
    }

    [Fact]
    public void The_boot_opens_the_preload_window_and_loads_the_enciphered_common_package_with_its_strings()
    {
        _host.Load(GameScene.Build([]));
        _host.Step(30);
        // A window that is still opening counts too, as the check is about the boot reaching it
        // and not about its opening being finished.
        Assert.True(WindowManager.IsOpened(WindowId.PRELOAD) || WindowManager.IsOpening(WindowId.PRELOAD));
        Assert.NotNull(JigsawAssetUtil.b2bSer); // the Preload package handed over the cipher strings
        Assert.True(UITool.IsAdded("Preload") && UITool.IsAdded("Common"));
        Assert.True(_host.Log.Contains("@PreloadInit Preload package ready"));
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind == LogKind.Exception);
        Assert.DoesNotContain(_host.Log.Recent, e => e.Message.Contains("cannot decipher", StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Log.Recent, e => e.Message.Contains("failed to load UI package", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_root_opens_only_when_banners_are_on(bool banner)
    {
        // Set after the reset in the constructor and before the load, so that the boot runs with
        // this value.
        ABConfig.USE_BANNER = banner;
        _host.Load(GameScene.Build([]));
        _host.Step(30);
        Assert.Equal(banner, WindowManager.IsOpened(WindowId.FULL_ROOT) || WindowManager.IsOpening(WindowId.FULL_ROOT));
        Assert.True(WindowManager.IsOpened(WindowId.PRELOAD) || WindowManager.IsOpening(WindowId.PRELOAD));
    }
}
