using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>The boot through the preload window on the shipped packages.</summary>
public sealed class PreloadWindowTests : IDisposable
{
    private readonly HeadlessHost _host;

    public PreloadWindowTests()
    {
        _host = new HeadlessHost(Path.Combine(AppContext.BaseDirectory, "Data"), Path.Combine(AppContext.BaseDirectory, "Resources"));
        GameStatics.ResetAll();
        UiSystem.Attach(_host.Runtime);
        WinTool.RegisterWindows();
        // Until the main screen is in the game, a plain full-screen window stands in for it.
        if (!WindowManager.IsRegistered(WindowId.MAIN))
            WindowManager.Register(WindowId.MAIN, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(TestMainScreen), false);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    [Fact]
    public void The_main_screen_opens_once_over_the_preload_window_which_stays_hidden_under_it()
    {
        // A later run: the first run would start level 1 over the main screen by itself.
        _host.Runtime.Store.SetString(GameModel.PREFS_INSTALLATION_UTC, "1");
        _host.Load(GameScene.Build([]));
        _host.Step(30);

        var preload = WindowManager.GetWindow(WindowId.PRELOAD)!;
        Assert.Single(WindowManager.GetWindows(WindowId.MAIN));
        Assert.True(WindowManager.IsOpened(WindowId.MAIN));
        Assert.True(preload.IsShowing);
        Assert.False(preload.Visible);
        Assert.Equal("WIN_MAIN", UIStacker.CurActiveState);
        Assert.DoesNotContain(_host.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }
}
