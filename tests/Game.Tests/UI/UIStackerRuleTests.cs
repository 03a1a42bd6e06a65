/*
 * Tests UIStacker's rules directly, with plain objects in place of real windows. FullWin records
 * the answers an occlusion pass hands it, and the lists passed in run from topmost to bottom. The
 * remaining tests cover the screen name fallback and the window priority check.
 */
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.UI;

public sealed class UIStackerRuleTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class FullWin(bool closing = false) : IOcclusionFullWin
    {
        /// <summary>
        /// Keeps each answer in order, so an empty list means the pass skipped this window, which
        /// differs from being told false.
        /// </summary>
        public readonly List<bool> Calls = new();
        public void OnOcclusUpdate(bool show) => Calls.Add(show);
        public bool IsOnClosing() => closing;
    }

    [Fact]
    public void Only_the_topmost_full_screen_window_that_is_not_closing_is_shown()
    {
        var top = new FullWin(closing: true);
        var middle = new FullWin();
        var bottom = new FullWin();
        // Does not implement IOcclusionFullWin, so it neither receives a call nor counts as the
        // topmost screen.
        var dialog = new object();

        UIStacker.OcclusionPass([dialog, top, middle, bottom], hiddenAll: false);

        // A closing window is left as it is and does not cover the next one: middle gets true, and
        // bottom, now covered, gets false.
        Assert.Empty(top.Calls);
        Assert.Equal([true], middle.Calls);
        Assert.Equal([false], bottom.Calls);
    }

    [Fact]
    public void Hidden_all_hides_every_full_screen_window_even_a_closing_one()
    {
        var a = new FullWin(closing: true);
        var b = new FullWin();
        UIStacker.OcclusionPass([a, b], hiddenAll: true);
        Assert.Equal([false], a.Calls);
        Assert.Equal([false], b.Calls);
    }

    [Fact]
    public void Screen_name_falls_back_to_the_state()
    {
        Assert.Equal("STATE_NONE", UIStacker.ScreenNameFor(null));
        UIStacker.UpdateUIState(UI_STATE.PICTURE);
        // A plain object yields no screen name of its own, so the name is built from the current
        // state, PICTURE.
        Assert.Equal("STATE_PICTURE", UIStacker.ScreenNameFor(new object()));
        Assert.True(_host.Log.Contains(LogKind.Debug, "_curState: PICTURE"));
    }

    [Fact]
    public void Priority_rule_answers_true_for_ids_without_an_entry()
    {
        UIStacker.InitWinPriority();
        Assert.True(UIStacker.CanWinOpen(WindowId.MAIN, [new object()]));
        Assert.True(UIStacker.CanWinOpen(WindowId.RATE_US, []));
    }
}
