/*
 * Checks the theme picker, the pieces it repaints and the colour gradient behind the interface.
 * Host creates a ProgressionHost, with a theme already in the store if one is given; tests that
 * look at windows also call Boot, while the others work on the picker's static members alone. The
 * current theme, the registered items and the gradient colours are static state, so a test builds
 * its host before it reads or changes them. A change travels from the picker to the store and to
 * the registered items.
 */
using Engine;
using FindDiff;
using Toolkit;
using UI.Preload;

namespace Game.Tests.Progression;

public sealed class ThemeTests : IDisposable
{
    /// <summary>
    /// Created by Host and not in an initialiser, since the stored theme differs per test. It stays
    /// null if a test ends before that call.
    /// </summary>
    private ProgressionHost? _h;

    public void Dispose() => _h?.Dispose();

    /// <summary>
    /// Keeps the whole sequence of calls, so a test can count repaints and not just see the last
    /// theme.
    /// </summary>
    private sealed class FakeItem : IThemeItem
    {
        public readonly List<int> Seen = new();
        public void UpdateTheme(int idxTheme) => Seen.Add(idxTheme);
    }

    private ProgressionHost Host(int? stored = null)
    {
        // With null nothing is written and the key stays absent, which is a different case from a
        // stored 0.
        _h = new ProgressionHost(laterRun: true, prepare: s => { if (stored is { } v) s.SetInt(UIThemePickerCom.PREFS_THEME_INFO, v); });
        return _h;
    }

    /// <summary>
    /// Themes 0 to 4 are valid. A missing key, 5, -1 and 99 all end at the default, 2.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 2)]
    [InlineData(-1, 2)]
    [InlineData(99, 2)]
    public void The_stored_theme_is_used_and_an_out_of_range_one_falls_back_to_the_default(int? stored, int expected)
    {
        Host(stored);
        var item = new FakeItem();
        UIThemePickerCom.AddItem(item);
        Assert.Equal((THEME_TYPE)expected, UIThemePickerCom.curTheme);
        // One entry: registering an item paints it immediately, without waiting for a change.
        Assert.Equal([expected], item.Seen);
    }

    [Fact]
    public void Changing_the_theme_saves_it_and_repaints_every_item_once_while_the_same_theme_does_nothing()
    {
        var h = Host();
        var a = new FakeItem();
        var b = new FakeItem();
        UIThemePickerCom.AddItem(a);
        UIThemePickerCom.AddItem(b);
        // A repeated registration adds no second entry but paints the item again, which explains
        // the two 2s in a.Seen below. Nothing was booted, so the count covers just these two
        // items.
        UIThemePickerCom.AddItem(a);
        Assert.Equal(2, UIThemePickerCom.Items.Count);

        UIThemePickerCom.ChangeTheme(2);
        // The default 2 is already current, so the call returns without saving and the key stays
        // absent.
        Assert.False(h.Host.Store.HasKey(UIThemePickerCom.PREFS_THEME_INFO));
        Assert.Equal([2, 2], a.Seen);

        UIThemePickerCom.ChangeTheme(3);
        Assert.Equal(3, h.Host.Store.GetInt(UIThemePickerCom.PREFS_THEME_INFO, -1));
        Assert.Equal([2, 2, 3], a.Seen);
        Assert.Equal([2, 3], b.Seen);

        // Registered after the change: painted in the new theme at once.
        var late = new FakeItem();
        UIThemePickerCom.AddItem(late);
        Assert.Equal([3], late.Seen);
        UIThemePickerCom.RemoveItem(b);
        UIThemePickerCom.ChangeTheme(1);
        // Still ends with 3, because b was removed before the change to 1.
        Assert.Equal([2, 3], b.Seen);
    }

    [Theory]
    [InlineData(0, true, 4)]
    [InlineData(4, false, 0)]
    [InlineData(2, true, 1)]
    [InlineData(2, false, 3)]
    public void The_picker_arrows_step_through_the_themes_and_wrap(int from, bool last, int expected)
    {
        var h = Host(from).Boot();
        var picker = h.Frame.comThemePicker!;
        var btn = last ? picker.btnLast! : picker.btnNext!;
        // Tap takes a screen position, so the button's centre is converted from its own
        // coordinates. From theme 0 the last button wraps to 4, and from 4 the next button wraps
        // to 0.
        var p = btn.LocalToGlobal(new System.Numerics.Vector2(btn.Width / 2, btn.Height / 2));
        h.Tap(p.X, p.Y);
        // Leaves time for a level start to show itself, so that the checks for none mean
        // something.
        h.Host.Step(60);
        Assert.Equal((THEME_TYPE)expected, UIThemePickerCom.curTheme);
        // The themed pieces follow, and a tap on the picker never starts a level.
        Assert.Equal(expected, h.Frame.comTitleBg!.ctrlTheme!.SelectedIndex);
        Assert.Equal(0, DiffModel.inst.cntJoinGame);
        Assert.Null(WindowManager.GetWindow(WindowId.WIN_SWEEP));
        var items = picker.lstThemes!.Children.OfType<UIThemeSltItem>().ToList();
        Assert.Equal(5, items.Count);
        // Exactly one dot is on page 1: for expected 3 the pages read 0, 0, 0, 1, 0.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == expected ? 1 : 0), items.Select(i => i.ctrlSelected!.SelectedIndex));
    }

    [Fact]
    public void A_tap_on_a_theme_dot_picks_that_theme_and_the_preload_background_follows()
    {
        var h = Host().Boot();
        // The dots stand in theme order, so the element at index 4 belongs to TE4.
        var dot = h.Frame.comThemePicker!.lstThemes!.Children.OfType<UIThemeSltItem>().ElementAt(4);
        var p = dot.LocalToGlobal(new System.Numerics.Vector2(dot.Width / 2, dot.Height / 2));
        h.Tap(p.X, p.Y);
        Assert.Equal(THEME_TYPE.TE4, UIThemePickerCom.curTheme);
        var preload = (UIPreloadFrame)WindowManager.GetWindow(WindowId.PRELOAD)!.ContentPane!;
        Assert.Equal(4, preload.imgBg!.ctrlTheme!.SelectedIndex);
        Assert.Equal(0, DiffModel.inst.cntJoinGame);
    }

    [Theory]
    [InlineData("#102030", "#405060", 0x405060FFu, 0x102030FFu)]
    [InlineData("#102030", "", 0x102030FFu, 0x102030FFu)]
    [InlineData("#102030", null, 0x102030FFu, 0x102030FFu)]
    [InlineData("oops", "#zz", 0xFFFFFFFFu, 0xFFFFFFFFu)]
    public void The_gradient_runs_from_the_top_colour_to_the_bottom_colour_on_every_live_background(string top, string? bottom, uint lower, uint upper)
    {
        var h = Host().Boot();
        UIColorfulBgCom.ChangeColor(top, bottom, false);
        // Entries 0 and 3 take the bottom colour, 1 and 2 the top one, as RGBA with full alpha:
        // "#102030" becomes 0x102030FF. An empty or null bottom repeats the top colour, and
        // unreadable text turns white.
        Assert.Equal([lower, upper, upper, lower], UIColorfulBgCom.ColorCube);
        var preload = (UIPreloadFrame)WindowManager.GetWindow(WindowId.PRELOAD)!.ContentPane!;
        Assert.Equal([lower, upper, upper, lower], preload.imgBg!.imgBg!.imgBg!.VertexColors);
        // Confirms that at least one background was registered to receive the change.
        Assert.True(UIColorfulBgCom.LiveCount >= 1);
    }

    [Fact]
    public void The_start_up_uses_the_flat_warm_default()
    {
        Host().Boot();
        // The same parsed value in all four corners means that no gradient shows after the boot.
        var c = Colors.Parse(UIColorfulBgCom.DEFAULT_COLOR)!.Value;
        Assert.Equal([c, c, c, c], UIColorfulBgCom.ColorCube);
    }

    [Fact]
    public void The_banner_strip_gives_its_colour_to_the_screen_behind_the_interface()
    {
        var h = Host().Boot();
        var strip = UIBannerPlaceHolder.inst!;
        var background = h.Host.Runtime.DrawList;
        // The colours must differ first, or the equality after the repaint would prove nothing.
        Assert.NotEqual(strip.gpHolder!.Color, background.Background);
        strip.UpdateTheme(3);
        Assert.Equal(strip.gpHolder.Color, background.Background);
    }
}
