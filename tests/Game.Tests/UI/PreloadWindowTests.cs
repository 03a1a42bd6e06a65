/*
 * Boots the game on the shipped data in a headless host and checks where the preload window leaves
 * it. Every test calls Start first, which builds the host, clears the static game state and
 * registers the windows; it then loads a scene and steps 30 frames to let the boot run.
 * NotFirstRun has to come between Start and Load, because it writes to the store of the new host
 * and the boot reads it. The failure cases take away the Common bundle or the SDK start-up object
 * and check how far the boot still gets.
 */
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;
using UI.Preload;

namespace Game.Tests.UI;

/// <summary>The boot through the preload window on the shipped packages.</summary>
public sealed class PreloadWindowTests : IDisposable
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "Data");
    private HeadlessHost? _host;
    private string? _copy;

    /// <summary>
    /// Usable only after Start; before that the field is null.
    /// </summary>
    private HeadlessHost Host => _host!;

    /// <summary>A host on the shipped data; <paramref name="withoutCommon"/> leaves the Common bundle out.</summary>
    private HeadlessHost Start(bool withoutCommon = false)
    {
        var data = Shipped;
        if (withoutCommon)
        {
            // A fresh name for each run keeps parallel or aborted runs from sharing a folder.
            _copy = Path.Combine(Path.GetTempPath(), "finddiff-boot-" + Guid.NewGuid().ToString("N"));
            data = Path.Combine(_copy, "Data");
            foreach (var f in Directory.GetFiles(Shipped, "*", SearchOption.AllDirectories))
            {
                var rel = Path.GetRelativePath(Shipped, f);
                // Leaves out the Common bundle itself and everything whose relative path starts
                // with "Brief"; the rest is copied with its folders, so the host finds the usual
                // layout.
                if (rel.StartsWith("Brief", StringComparison.Ordinal) || rel == Path.Combine("UI", "common")) continue;
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, rel))!);
                File.Copy(f, Path.Combine(data, rel));
            }
        }
        _host = new HeadlessHost(data, Path.Combine(AppContext.BaseDirectory, "Resources"));
        // Game state is static and outlives a host, so it is cleared before the UI is attached and
        // the windows are registered.
        GameStatics.ResetAll();
        UiSystem.Attach(_host.Runtime);
        WinTool.RegisterWindows();
        // Until the main screen is in the game, a plain full-screen window stands in for it.
        if (!WindowManager.IsRegistered(WindowId.MAIN))
            WindowManager.Register(WindowId.MAIN, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(TestMainScreen), false);
        return _host;
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        _host?.Dispose();
        // Runs after the host is disposed, so that the host no longer holds files in the folder. A
        // copy that still cannot be deleted must not fail the test.
        if (_copy != null) try { Directory.Delete(_copy, true); } catch (IOException) { }
    }

    /// <summary>A later run: the first run would start level 1 over the main screen by itself.</summary>
    private void NotFirstRun() => Host.Runtime.Store.SetString(GameModel.PREFS_INSTALLATION_UTC, "1");

    /// <summary>
    /// Works only while the preload window is open; with no window it throws, which also fails the
    /// test.
    /// </summary>
    private static UIPreloadFrame Frame() => (UIPreloadFrame)WindowManager.GetWindow(WindowId.PRELOAD)!.ContentPane!;

    [Fact]
    public void The_main_screen_opens_once_over_the_preload_window_which_stays_hidden_under_it()
    {
        Start();
        NotFirstRun();
        Host.Load(GameScene.Build([]));
        Host.Step(30);

        var preload = WindowManager.GetWindow(WindowId.PRELOAD)!;
        Assert.Single(WindowManager.GetWindows(WindowId.MAIN));
        Assert.True(WindowManager.IsOpened(WindowId.MAIN));
        // Still showing but not visible: the window stays open beneath the main screen and is
        // merely not drawn.
        Assert.True(preload.IsShowing);
        Assert.False(preload.Visible);
        Assert.Equal("WIN_MAIN", UIStacker.CurActiveState);
        Assert.DoesNotContain(Host.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_is_hidden_on_the_very_first_start_and_shows_the_untranslated_game_title_later(bool firstRun)
    {
        Start();
        if (!firstRun) NotFirstRun();
        Host.Load(GameScene.Build([]));
        Host.Step(30);
        var title = Frame().lblTitle!;
        // Only the visibility depends on the first run; the text is set in both cases.
        Assert.Equal(!firstRun, title.Visible);
        Assert.Equal(GameText.UI_4, title.Text);
    }

    [Fact]
    public void A_second_completion_of_the_common_package_neither_restarts_the_sdk_layer_nor_opens_a_second_main()
    {
        Start();
        NotFirstRun();
        Host.Load(GameScene.Build([]));
        Host.Step(30);
        var preload = (PreloadWindow)WindowManager.GetWindow(WindowId.PRELOAD)!;
        // Called by hand to play a second completion after the boot has already gone through.
        preload.OnLoadComplete();
        Host.Step(5);
        Assert.Single(WindowManager.GetWindows(WindowId.MAIN));
        Assert.True(ThirdInit.inst!.hasInit);
        var calls = Sdk.JsonLinesFile.Read(Sdk.SdkServices.Current.Calls.FilePath);
        // Counts the recorded call over both completions, so a restart of the SDK layer would make
        // it 2.
        Assert.Equal(1, calls.Count(l => (string?)l["kind"] == "call" && (string?)l["name"] == "CheckAndFixDependencies"));
    }

    [Fact]
    public void Without_the_common_package_the_preload_screen_says_loading_failed_and_goes_no_further()
    {
        Start(withoutCommon: true);
        NotFirstRun();
        Host.Load(GameScene.Build([]));
        Host.Step(30);
        Assert.Equal("Loading failed", Frame().lblLoading!.Text);
        Assert.Contains(Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("@PreloadWindow the game cannot go on without the Common package", StringComparison.Ordinal));
        Assert.False(WindowManager.IsOpened(WindowId.MAIN));
        // The boot stops before the SDK layer starts, and not just before the main screen.
        Assert.False(ThirdInit.inst!.hasInit);
        // An error is expected in the log here, but the missing bundle must not surface as an
        // exception.
        Assert.DoesNotContain(Host.Log.Recent, e => e.Kind is LogKind.Exception);
    }

    [Fact]
    public void Without_the_sdk_start_up_object_the_main_screen_still_opens_and_the_gap_is_an_error()
    {
        Start();
        NotFirstRun();
        // The scene is put together by hand so that ThirdInit can be left out.
        Host.Load(new StartScene().With<FindDiff.Core>().With<GameInit>().With<PreloadInit>().With<AdAgent>().With<AdCamera>());
        Host.Step(30);
        Assert.True(WindowManager.IsOpened(WindowId.MAIN));
        // Exactly one line: the gap is reported, but not again on later frames.
        Assert.Equal(1, Host.Log.Recent.Count(e => e.Kind == LogKind.Error && e.Message.Contains("@PreloadWindow no ThirdInit in the scene", StringComparison.Ordinal)));
        Assert.DoesNotContain(Host.Log.Recent, e => e.Kind is LogKind.Exception);
    }
}
