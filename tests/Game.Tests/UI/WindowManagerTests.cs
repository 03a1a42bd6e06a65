/*
 * Pins down the life cycle WindowManager gives a window: opening, opened, closing, then gone or
 * hidden. Two ids are registered before each test, MY_HOUSE with a single window and FLASH_TIP
 * with several. FakeWindow's static switches decide whether the package is ready, the hide takes
 * time or init throws, and its Built list shows which instances were made. Refused requests are
 * recognised by their warnings and by the state staying unchanged.
 */
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.UI;

public sealed class WindowManagerTests : IDisposable
{
    private readonly GameHost _host = new();

    public WindowManagerTests()
    {
        // The switches and the Built list are static, so they are cleared both before and after a
        // test; a leftover instance would spoil the counts and the Built[0] lookups.
        FakeWindow.Reset();
        // The binder and frame types are plain object because these tests watch only the window
        // class and the manager's bookkeeping.
        WindowManager.Register(WindowId.MY_HOUSE, "Home", typeof(object), typeof(object), typeof(FakeWindow), false);
        WindowManager.Register(WindowId.FLASH_TIP, "Common", typeof(object), typeof(object), typeof(FakeMultiWindow), true);
    }

    public void Dispose()
    {
        FakeWindow.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Counts warnings that contain the text, so asserting 1 checks both that a refusal was logged
    /// and that it was logged once.
    /// </summary>
    private int Warnings(string text) => _host.Count(LogKind.Warning, text);

    [Fact]
    public void Open_while_the_package_loads_makes_one_window_and_refuses_the_second()
    {
        // Holds the window in the opening state until LoadPackage is called, which lets the second
        // Open arrive in between.
        FakeWindow.PackageReady = false;
        WindowManager.Open(WindowId.MY_HOUSE);
        WindowManager.Open(WindowId.MY_HOUSE);

        // The instance is built at once, before its package is there, so the refused second
        // request must not add another.
        Assert.Single(FakeWindow.Built);
        Assert.Equal(1, Warnings("@WindowManager can't open opening window MY_HOUSE"));
        Assert.True(WindowManager.IsOpening(WindowId.MY_HOUSE));

        FakeWindow.LoadPackage();
        Assert.False(WindowManager.IsOpening(WindowId.MY_HOUSE));
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
    }

    [Fact]
    public void Open_of_a_shown_window_is_refused_as_already_on_stage()
    {
        WindowManager.Open(WindowId.MY_HOUSE);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE)); // loaded package: opened within the call
        WindowManager.Open(WindowId.MY_HOUSE);

        Assert.Single(FakeWindow.Built);
        // A different warning from the one for a window still opening, because here the first Open
        // has already finished.
        Assert.Equal(1, Warnings("@WindowManager window has added into stage MY_HOUSE"));
    }

    [Fact]
    public void Close_while_opening_is_refused_and_the_window_opens_anyway()
    {
        FakeWindow.PackageReady = false;
        WindowManager.Open(WindowId.MY_HOUSE);
        // The refusal does not queue the close for later: once the package arrives, the window is
        // shown and stays open.
        WindowManager.Close(WindowId.MY_HOUSE);
        Assert.Equal(1, Warnings("@WindowManager can't close opening window MY_HOUSE"));

        FakeWindow.LoadPackage();
        var w = Assert.Single(FakeWindow.Built);
        Assert.True(w.IsOnRoot);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
    }

    [Fact]
    public void While_the_hide_runs_close_and_open_are_refused()
    {
        // Makes the hide wait for FinishHide, so the window can be observed while closing. Without
        // it the close would complete within the call.
        FakeWindow.AnimatedHide = true;
        WindowManager.Open(WindowId.MY_HOUSE);
        WindowManager.Close(WindowId.MY_HOUSE);
        Assert.True(WindowManager.IsClosing(WindowId.MY_HOUSE));

        WindowManager.Close(WindowId.MY_HOUSE);
        WindowManager.Open(WindowId.MY_HOUSE);
        Assert.Equal(1, Warnings("@WindowManager can't close closing window MY_HOUSE"));
        Assert.Equal(1, Warnings("@WindowManager can't open closing window MY_HOUSE"));
        Assert.Single(FakeWindow.Built);

        // Only the end of the hide clears the closing state, and the window then no longer counts
        // as opened.
        FakeWindow.Built[0].FinishHide();
        Assert.False(WindowManager.IsClosing(WindowId.MY_HOUSE));
        Assert.False(WindowManager.IsOpened(WindowId.MY_HOUSE));
    }

    [Fact]
    public void Reopen_after_a_completed_close_builds_a_new_instance()
    {
        WindowManager.Open(WindowId.MY_HOUSE);
        var first = FakeWindow.Built[0];
        WindowManager.Close(WindowId.MY_HOUSE);

        Assert.True(first.Disposed);
        // A completed close also drops the old uuid from the lookup, so code that kept it gets
        // null and not the new window.
        Assert.Null(WindowManager.FindWindow(first.uuid));
        WindowManager.Open(WindowId.MY_HOUSE);

        Assert.Equal(2, FakeWindow.Built.Count);
        Assert.NotEqual(first.uuid, FakeWindow.Built[1].uuid);
        // Looking up by id has to give the replacement, while the uuids of the two instances
        // differ.
        Assert.Same(FakeWindow.Built[1], WindowManager.FindWindow(WindowId.MY_HOUSE));
    }

    [Fact]
    public void A_hidden_window_comes_back_as_the_same_instance_and_onOpened_runs_once()
    {
        var opened = 0;
        WindowManager.Open(WindowId.MY_HOUSE, () => opened++, ["first"]);
        var w = FakeWindow.Built[0];
        // Hiding takes the window off the root but keeps the instance alive, so IsOpened still
        // answers true below.
        WindowManager.Close(w.uuid, onlyHideWhenClose: true);
        Assert.False(w.IsOnRoot);
        Assert.False(w.Disposed);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));

        var reshown = 0;
        WindowManager.Open(WindowId.MY_HOUSE, () => reshown++, ["second"]);

        Assert.Single(FakeWindow.Built);
        Assert.True(w.IsOnRoot);
        // No constructor runs when a hidden window comes back, so the value "second" is dropped
        // and the window keeps "first".
        Assert.Equal("first", w.Arg);
        // The callback of the first Open does not run again on the second; only the one passed
        // with the reshow does, giving one run for each.
        Assert.Equal((1, 1), (opened, reshown));
        Assert.False(WindowManager.IsOpening(WindowId.MY_HOUSE));
    }

    [Fact]
    public void Constructor_values_pick_the_matching_constructor()
    {
        WindowManager.Open(WindowId.MY_HOUSE, ["tip"]);
        Assert.Equal("tip", FakeWindow.Built[0].Arg);
    }

    [Theory]
    [InlineData(WindowId.HOME_MAIN)]
    [InlineData(WindowId.MY_VILLA)]
    [InlineData(WindowId.AD_RECT)]
    public void An_unregistered_id_is_refused_and_changes_nothing(WindowId id)
    {
        WindowManager.Open(id);
        // The refusal comes before any window is built, so neither Built nor the opening state
        // changes.
        Assert.Equal(1, Warnings("@WindowManager unregister " + id));
        Assert.Empty(FakeWindow.Built);
        Assert.False(WindowManager.IsOpening(id));
    }

    [Fact]
    public void A_second_registration_is_refused_and_the_first_stays()
    {
        // Differs from the first registration in package, class and open rule, so an overwrite
        // would show up as "Common" in the package name.
        WindowManager.Register(WindowId.MY_HOUSE, "Common", typeof(object), typeof(object), typeof(FakeMultiWindow), true);
        Assert.Equal(1, Warnings("@WindowManager registered MY_HOUSE"));
        Assert.Equal("Home", WindowManager.GetWindowInfo(WindowId.MY_HOUSE)!.packageName);
    }

    [Fact]
    public void Multi_open_ids_make_a_window_per_open_and_close_all_of_them()
    {
        WindowManager.Open(WindowId.FLASH_TIP, ["a"]);
        WindowManager.Open(WindowId.FLASH_TIP, ["b"]);
        Assert.Equal(2, WindowManager.GetWindows(WindowId.FLASH_TIP).Count);
        // IsOpened is false for a multi-open id even with two windows live; use GetWindows to find
        // out whether there are any.
        Assert.False(WindowManager.IsOpened(WindowId.FLASH_TIP));

        // Closing by id takes down both windows; closing just one of them needs its uuid.
        WindowManager.Close(WindowId.FLASH_TIP);
        Assert.Empty(WindowManager.GetWindows(WindowId.FLASH_TIP));
        Assert.All(FakeWindow.Built, w => Assert.True(w.Disposed));
    }

    [Fact]
    public void A_window_whose_init_throws_is_logged_dropped_and_can_be_opened_again()
    {
        FakeWindow.ThrowOnInit = true;
        WindowManager.Open(WindowId.MY_HOUSE);

        Assert.True(_host.Log.Contains("@WindowManager window failed to open MY_HOUSE"));
        // The failed window must leave the opening state, or the next Open would be refused as
        // already opening.
        Assert.False(WindowManager.IsOpening(WindowId.MY_HOUSE));
        Assert.Empty(WindowManager.GetWindows(WindowId.MY_HOUSE));
        // The broken instance is disposed and stays in the test's Built list at index 0, so the
        // retry appears at index 1.
        Assert.True(FakeWindow.Built[0].Disposed);

        FakeWindow.ThrowOnInit = false;
        WindowManager.Open(WindowId.MY_HOUSE);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
        Assert.True(FakeWindow.Built[1].IsOnRoot);
    }

    [Fact]
    public void A_window_whose_package_fails_while_opening_is_dropped_and_can_be_opened_again()
    {
        FakeWindow.PackageReady = false;
        WindowManager.Open(WindowId.MY_HOUSE);
        // Reports the failure by hand with no exception, only a reason, and that reason is
        // appended to the logged message.
        WindowManager.OnWindowFailed(FakeWindow.Built[0], null, "package Home failed");

        Assert.True(_host.Log.Contains("@WindowManager window failed to open MY_HOUSE: package Home failed"));
        Assert.False(WindowManager.IsOpening(WindowId.MY_HOUSE));
        // Lets the retry open within the call, so IsOpened can be checked directly afterwards.
        FakeWindow.PackageReady = true;
        WindowManager.Open(WindowId.MY_HOUSE);
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
    }

    [Fact]
    public void Close_of_a_uuid_that_is_not_live_changes_nothing()
    {
        WindowManager.Open(WindowId.MY_HOUSE);
        // An unknown uuid must not throw and must not fall back to some other live window.
        WindowManager.Close("no-such-window");
        Assert.True(WindowManager.IsOpened(WindowId.MY_HOUSE));
        Assert.True(FakeWindow.Built[0].IsOnRoot);
    }
}
