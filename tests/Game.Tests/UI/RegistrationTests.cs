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
        Assert.False(_ui.Log.Contains("@WindowManager registered"));
    }

    [Fact]
    public void A_row_registers_exactly_when_its_window_class_exists()
    {
        WinTool.RegisterWindows();
        var asm = typeof(WinTool).Assembly;
        foreach (var (_, _, rows) in WinTool.Table)
            foreach (var (id, _, window, _) in rows)
                Assert.Equal(asm.GetType("FindDiff." + window) != null, WindowManager.IsRegistered(id));
        foreach (var never in new[] { WindowId.HOME_MAIN, WindowId.MY_VILLA, WindowId.AD_RECT })
            Assert.False(WindowManager.IsRegistered(never));
    }
}
