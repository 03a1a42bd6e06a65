/*
 * Drives the static WindowManager, WinTool and UIStacker on a headless UI host and checks how
 * windows cover each other, close, fail, load and resize. xUnit builds a new instance of the class
 * for each test, so the constructor gives every test its own UiHost with a Common bundle and
 * registered windows, and Dispose takes it down. A test opens or closes windows, moves time on
 * with StepSeconds, then reads window state, the log or the recorded screen names. Registrations
 * and settings such as FixBottomHeight are static, so a test sets what it relies on before it
 * opens a window.
 */
using Engine;
using FindDiff;

namespace Game.Tests.UI;

public sealed class WindowStackTests : IDisposable
{
    private readonly UiHost _ui = new();

    public WindowStackTests()
    {
        // The bundle has to be in place before a window from Common opens; without it the load
        // fails, as the Home test below shows.
        _ui.AddBundle("Common", UiHost.Zip(TestPackages.Common()));
        // The stand-in screens take their ids before the real windows register.
        TestRegistry.RegisterScreens();
        WinTool.RegisterWindows();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Works for ids registered to a TestScreen. An id with no window gives null here, and the test
    /// then fails at the first member it touches.
    /// </summary>
    private static TestScreen Screen(WindowId id) => (TestScreen)WindowManager.GetWindow(id)!;

    [Fact]
    public void A_covered_screen_hides_and_comes_back_without_a_second_shown_hook()
    {
        WindowManager.Open(WindowId.MAIN);
        var main = Screen(WindowId.MAIN);
        Assert.Equal(1, main.ShownCount);

        WindowManager.Open(WindowId.GAME_PLAY);
        Assert.False(main.Visible);
        Assert.True(Screen(WindowId.GAME_PLAY).Visible);

        Screen(WindowId.GAME_PLAY).Close();
        // The window below shows before the closing one has faded out.
        Assert.True(main.Visible);
        Assert.True(WindowManager.IsClosing(WindowId.GAME_PLAY));
        // Close only starts the fade, so the window stays in the closing state until time moves.
        // Half a second outlasts both fade lengths used in this class, 0.3 and 0.36.
        _ui.StepSeconds(0.5);

        Assert.Null(WindowManager.GetWindow(WindowId.GAME_PLAY));
        Assert.True(main.Visible);
        // Still 1: becoming visible again after being covered does not count as being shown.
        Assert.Equal(1, main.ShownCount);
    }

    [Fact]
    public void Screen_names_follow_the_top_visible_window_and_repeat_nothing()
    {
        UIStacker.UpdateUIState(UI_STATE.NONE);
        WindowManager.Open(WindowId.MAIN);
        WinTool.FlashTip("saved");
        // Three seconds let the toast run out, which makes the main screen the top window again
        // and gives the second WIN_MAIN in the list.
        _ui.StepSeconds(3);
        WindowManager.Open(WindowId.GAME_PLAY);
        // Reports the same top window once more; the expected list has a single WIN_GAME_PLAY at
        // its end, so a repeated name must be dropped.
        UIStacker.OnWindowOpen();

        Assert.Equal(["STATE_NONE", "WIN_MAIN", "WIN_FLASH_TIP", "WIN_MAIN", "WIN_GAME_PLAY"], _ui.Screens);
        Assert.True(Screen(WindowId.MAIN).IsShowing); // the toast never hid the main screen
    }

    [Fact]
    public void A_window_whose_init_throws_is_closed_and_its_id_opens_again()
    {
        WindowManager.Register(WindowId.AD_RECT, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(ThrowingWindow), false);
        // The switch is static and outlives the window instance, so it must be turned off again
        // before the second open.
        ThrowingWindow.Throw = true;
        WindowManager.Open(WindowId.AD_RECT);

        Assert.True(_ui.Log.Contains("@WindowManager window failed to open AD_RECT"));
        Assert.False(WindowManager.IsOpening(WindowId.AD_RECT));
        Assert.Null(WindowManager.GetWindow(WindowId.AD_RECT));
        // The failed window must also be gone from the root, not just from the manager's lookup,
        // or a half-built window would stay on the screen.
        Assert.DoesNotContain(_ui.Root.Children, c => c is ThrowingWindow);

        ThrowingWindow.Throw = false;
        WindowManager.Open(WindowId.AD_RECT);
        Assert.True(WindowManager.IsOpened(WindowId.AD_RECT));
        Assert.True(WindowManager.GetWindow(WindowId.AD_RECT)!.IsShowing);
    }

    [Fact]
    public void A_window_whose_package_fails_is_logged_closed_and_opens_once_the_package_is_there()
    {
        WindowManager.Register(WindowId.MY_HOUSE, "Home", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(HomeScreen), false);
        // No Home bundle has been added yet, so this open fails while loading the package, before
        // a HomeScreen can be shown.
        WindowManager.Open(WindowId.MY_HOUSE);

        Assert.True(_ui.Log.Contains("@UITool failed to load UI package Home"));
        Assert.True(_ui.Log.Contains("@WindowManager window failed to open MY_HOUSE"));
        Assert.False(WindowManager.IsOpening(WindowId.MY_HOUSE));
        Assert.Contains(UIErrorNotice.Lines, l => l.Contains("Home", StringComparison.Ordinal));

        var home = TestPackages.Common();
        // The name must match the package name given to Register. The content can be that of
        // Common because the registered binder and frame classes are the Common ones.
        home.Name = "Home";
        home.Id = "3umuvs5r";
        _ui.AddBundle("Home", UiHost.Zip(home));
        WindowManager.Open(WindowId.MY_HOUSE);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
    }

    [Fact]
    public void Two_opens_while_the_package_loads_read_it_once_and_build_one_window()
    {
        // Holding the loads keeps MAIN in its opening state, so the second open and the close
        // below both meet a window that is still on its way.
        _ui.HoldLoads = true;
        WindowManager.Open(WindowId.MAIN);
        WindowManager.Open(WindowId.MAIN);
        WinTool.FlashTip("one");

        // Three requests, two for MAIN and one for the toast, wait on the same package and share
        // one read.
        Assert.Equal(1, _ui.Reads["Common"]);
        Assert.Equal(1, _ui.Count(LogKind.Warning, "@WindowManager can't open opening window MAIN"));
        // A close during loading is refused with a warning and not remembered: MAIN still ends up
        // open once the loads are released.
        WindowManager.Close(WindowId.MAIN);
        Assert.Equal(1, _ui.Count(LogKind.Warning, "@WindowManager can't close opening window MAIN"));

        _ui.ReleaseLoads();
        Assert.True(WindowManager.IsOpened(WindowId.MAIN));
        Assert.Single(WindowManager.GetWindows(WindowId.FLASH_TIP));
        Assert.Single(WindowManager.GetWindows(WindowId.MAIN));
    }

    [Fact]
    public void A_screen_above_the_banner_is_shorter_by_the_strip()
    {
        OcclusionFullWinExtend.FixBottomHeight = 70;
        WindowManager.Register(WindowId.MY_VILLA, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(AdaptingScreen), false);
        WindowManager.Open(WindowId.MY_VILLA);
        var w = WindowManager.GetWindow(WindowId.MY_VILLA)!;
        Assert.Equal(_ui.Root.Height - 70, w.Height);

        OcclusionFullWinExtend.FixBottomHeight = 0;
        // Applies the new strip height to windows that are already open; the height was first
        // taken when the window opened.
        UIStacker.AdaptWinValidateSize();
        Assert.Equal(_ui.Root.Height, w.Height);
    }

    [Theory]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.36)]    // a confirm dialog built in between sets the shared length for everyone
    public void The_last_constructor_decides_the_fade_length_of_every_later_window(bool confirmFirst, double length)
    {
        WindowManager.Open(WindowId.GAME_PLAY);
        // The dialog is built after GAME_PLAY opened and before it closes, so the longer fade
        // shows that the length is read at closing time and not kept per window.
        if (confirmFirst) WinTool.ShowConfirm("body", "");
        Screen(WindowId.GAME_PLAY).Close();
        // Checks just before and just after the end. For 0.3 that is 0.27 and 0.32 seconds; for
        // 0.36 it is 0.33 and 0.38, and at 0.33 a fade of 0.3 would already be over.
        _ui.StepSeconds(length - 0.03);
        Assert.True(WindowManager.IsClosing(WindowId.GAME_PLAY));
        _ui.StepSeconds(0.05);
        Assert.False(WindowManager.IsClosing(WindowId.GAME_PLAY));
    }

    [Fact]
    public void The_first_banner_raises_the_strip_and_shrinks_the_screens_above_it()
    {
        // The holder sits at Y 1280, directly under the 1280 high frame, so the strip is off
        // screen until a banner raises it. Its source component is 70 high, which is where the
        // expected height comes from.
        var preload = new Toolkit.PackDoc
        {
            Id = "q1gudxmw",
            Name = "Preload",
            Components =
            [
                new Toolkit.ComponentDoc { Id = "9a0l2whx", Name = "FullBannerRootFrame", W = 720, H = 1280,
                    Children = [new Toolkit.NodeDoc { Type = "component", Name = "comBannerHolder", Src = "BannerPlaceHolder", Y = 1280, W = 720, H = 1 }] },
                new Toolkit.ComponentDoc { Id = "9a0l2why", Name = "BannerPlaceHolder", W = 720, H = 70 },
            ],
        };
        _ui.AddBundle("Preload", UiHost.Zip(preload));
        WindowManager.Register(WindowId.MY_VILLA, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(AdaptingScreen), false);
        // The root window goes first because the strip instance read below belongs to its content.
        WindowManager.Open(WindowId.FULL_ROOT);
        WindowManager.Open(WindowId.MY_VILLA);
        var strip = global::UI.Preload.UIBannerPlaceHolder.inst!;
        Assert.Equal(0, OcclusionFullWinExtend.FixBottomHeight);

        strip.ShowBanner();
        // A second call must not raise the strip again: the height stays 70 and does not become
        // 140.
        strip.ShowBanner();
        Assert.Equal(70, OcclusionFullWinExtend.FixBottomHeight);
        Assert.Equal(70, strip.Height);
        // The strip's bottom meets the screen's bottom edge, so its top is at 1280 - 70 = 1210.
        Assert.Equal(1280, strip.Y + strip.Height);
        Assert.Equal(_ui.Root.Height - 70, WindowManager.GetWindow(WindowId.MY_VILLA)!.Height);
    }

    private sealed class HomeScreen : TestScreen { }

    private sealed class AdaptingScreen : TestScreen
    {
        /// <summary>
        /// Lets the window follow the strip height; the two strip tests measure exactly that.
        /// </summary>
        public AdaptingScreen() { _ignoreAdapt = false; }
    }
}
