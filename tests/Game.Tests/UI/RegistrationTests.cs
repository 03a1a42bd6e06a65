/*
 * Checks that the window table in WinTool agrees with the classes in the game assembly and with
 * what WindowManager ends up holding. WinTool.RegisterWindows feeds the table's rows to the
 * registry, and the tests read them back through GetWindowInfo and IsRegistered. The registry is
 * static, so the UiHost field resets the game's statics before a test body runs and again on
 * Dispose; without that, rows from one test would leak into the next.
 */
using FindDiff;

namespace Game.Tests.UI;

public sealed class RegistrationTests : IDisposable
{
    private readonly UiHost _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(WindowId.FULL_ROOT, "Preload", "UIFullBannerRootFrame", "FullBannerRootWindow", false)]
    [InlineData(WindowId.PRELOAD, "Preload", "UIPreloadFrame", "PreloadWindow", false)]
    [InlineData(WindowId.ASK, "Common", "UIAskFrame", "AskWindow", false)]
    [InlineData(WindowId.CONFIRM, "Common", "UIConfirmFrame", "ConfirmWindow", false)]
    [InlineData(WindowId.FLASH_TIP, "Common", "UIFlashTipFrame", "FlashTipWindow", true)]
    [InlineData(WindowId.WIN_SWEEP, "Common", "UIWinSweepFadeFrame", "WinSweepWindow", false)]
    [InlineData(WindowId.TOUCH_BLOCK, "Common", "UIWinPureBlockFrame", "TouchBlockWindow", false)]
    public void The_common_windows_register_with_their_package_frame_and_open_rule(WindowId id, string package, string frame, string window, bool multi)
    {
        WinTool.RegisterWindows();
        WinTool.RegisterWindows();   // once per process: no second registration warnings
        var info = WindowManager.GetWindowInfo(id)!;
        Assert.Equal((package, frame, window, multi), (info.packageName, info.skinType.Name, info.windowType.Name, info.multiOpen));
        // This text opens the warning WindowManager logs when an id is registered twice, so its
        // absence proves the second call above never reached Register for a known id.
        Assert.False(_ui.Log.Contains("@WindowManager registered"));
    }

    [Fact]
    public void Every_row_of_the_table_has_its_classes_and_registers()
    {
        WinTool.RegisterWindows();
        var asm = typeof(WinTool).Assembly;
        foreach (var (package, _, rows) in WinTool.Table)
            foreach (var (id, frame, window, _) in rows)
            {
                // Window names in the table lack their namespace and get "FindDiff." in front,
                // while frame names are stored in full, as in UI.Common.UIAskFrame.
                Assert.True(asm.GetType("FindDiff." + window) != null, window + " of " + id + " has no class");
                Assert.True(asm.GetType(frame) != null, frame + " of " + id + " has no class");
                Assert.True(WindowManager.IsRegistered(id), id + " is not registered");
                Assert.Equal(package, WindowManager.GetWindowInfo(id)!.packageName);
            }
        Assert.False(_ui.Log.Contains("@WinTool"));
        foreach (var never in new[] { WindowId.HOME_MAIN, WindowId.MY_VILLA, WindowId.AD_RECT })
            Assert.False(WindowManager.IsRegistered(never));
    }

    /// <summary>
    /// Each case breaks one name and keeps the other valid, so the error must name exactly the half
    /// that failed.
    /// </summary>
    [Theory]
    [InlineData("NoSuchWindow", "UI.Common.UIAskFrame", "window class NoSuchWindow of GAME_PLAY is missing")]
    [InlineData("ClgGameWindow", "UI.Common.UINoSuchFrame", "frame class UI.Common.UINoSuchFrame of GAME_PLAY is missing")]
    public void A_row_whose_class_is_missing_is_an_error_and_stays_unregistered(string window, string frame, string error)
    {
        // Registers a single hand-made row instead of the real table, so GAME_PLAY can only become
        // registered through this row.
        WinTool.Register([("Common", "UI.Common.CommonBinder", [(WindowId.GAME_PLAY, frame, window, false)])]);
        Assert.False(WindowManager.IsRegistered(WindowId.GAME_PLAY));
        Assert.Equal(1, _ui.Log.Recent.Count(e => e.Kind == Engine.LogKind.Error && e.Message == "@WinTool " + error));
    }
}
