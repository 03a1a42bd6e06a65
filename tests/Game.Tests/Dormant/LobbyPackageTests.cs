/*
 * Exercises parts of the lobby package on their own: a list cell that takes its content at once or
 * after a delay, a tip bubble, a filter picker and the numbered easing curves. The constructor
 * boots a host and opens the lobby, since the views cannot be created until their package is
 * loaded. Delayed fills run on the host's clock, so those tests step it and then look at what was
 * fetched. Content records the cell's callbacks, which shows when an item was taken in and let go.
 */
using FindDiff;
using Game.Tests.Progression;
using Toolkit;
using UI.Lobby;

namespace Game.Tests.Dormant;

/// <summary>The delayed list cell, the tip bubble and the easing table behind the lobby.</summary>
public sealed class LobbyPackageTests : IDisposable
{
    private readonly ProgressionHost _h;

    public LobbyPackageTests()
    {
        _h = new ProgressionHost(withTable: true, laterRun: true).Boot();
        // Opening the lobby is what loads its package.
        WindowManager.Open(WindowId.LOBBY);
        _h.Host.Step(40);
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Keeps the callbacks in order, so a test can tell one removal from two, or a removal that
    /// came before the add.
    /// </summary>
    private sealed class Content : IWrapperItem
    {
        public readonly List<string> calls = new();
        public Visual obj { get; } = new Panel();
        public void OnAdd2Wrapper() => calls.Add("added");
        public void OnRemovedWrapper() => calls.Add("removed");
    }

    /// <summary>
    /// Fails with a clear message when the package is not loaded, instead of a null reference later
    /// in the test.
    /// </summary>
    private static UIItemWrapper NewCell() => UIItemWrapper.CreateInstance() ?? throw new InvalidOperationException("no ItemWrapper");

    [Fact]
    public void A_new_cell_is_empty_and_has_dropped_its_placeholder()
    {
        var cell = NewCell();
        Assert.Equal(-1, cell.index);
        Assert.Null(cell.GetItem<Content>());
        // The placeholder child from the package is gone as soon as the cell has been created.
        Assert.Null(cell.GetChild("gpPioneer"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_delay_of_zero_or_less_fills_before_returning(float delay)
    {
        var cell = NewCell();
        var added = 0;
        cell.onItemAdded = () => added++;
        var content = new Content();
        // No host step follows: for 0 and -1 the fetch, the parenting and both notifications have
        // to happen inside this call.
        cell.DelayWrap(delay, _ => content);
        Assert.Same(content, cell.GetItem<Content>());
        Assert.Same(cell, content.obj.Parent);
        Assert.Equal(["added"], content.calls);
        Assert.Equal(1, added);
        // Asking for a type the content does not have gives null and does not throw.
        Assert.Null(cell.GetItem<global::UI.Common.UIBriefItemAnm>());
    }

    [Fact]
    public void Two_delayed_fills_in_a_row_fill_once_with_the_second()
    {
        var cell = NewCell();
        var fetched = new List<string>();
        cell.DelayWrap(0.5f, _ => { fetched.Add("first"); return new Content(); });
        // The second call replaces the first. At 0.1 s neither delay has passed; at 1.1 s both
        // have, so a first fill that was still pending would show up in the list.
        cell.DelayWrap(0.2f, _ => { fetched.Add("second"); return new Content(); });
        _h.Host.StepSeconds(0.1);
        Assert.Empty(fetched);
        _h.Host.StepSeconds(1);
        Assert.Equal(["second"], fetched);
        Assert.Equal(0.2f, cell.delayWrapSec);
    }

    [Fact]
    public void Refilling_removes_the_old_content_and_takes_new_content_from_another_parent()
    {
        var cell = NewCell();
        var old = new Content();
        cell.DelayWrap(0, _ => old);
        var other = new Panel();
        var next = new Content();
        // The new content starts under another parent; the cell must take it over and leave that
        // parent empty.
        other.AddChild(next.obj);
        cell.DelayWrap(0, _ => next);
        Assert.Equal(["added", "removed"], old.calls);
        Assert.Null(old.obj.Parent);
        // The old content is detached but not disposed, so whoever supplied it still owns it and
        // may use it again.
        Assert.False(old.obj.IsDisposed);
        Assert.Same(cell, next.obj.Parent);
        Assert.Equal(0, other.NumChildren);
    }

    [Fact]
    public void Disposing_a_cell_cancels_its_pending_fill_and_releases_the_content()
    {
        var cell = NewCell();
        var held = new Content();
        cell.DelayWrap(0, _ => held);
        var fetched = 0;
        // This refill is still waiting when the cell is disposed. Its fetch must never run, while
        // the content already held gets its single removal call.
        cell.DelayWrap(0.3f, _ => { fetched++; return new Content(); });
        cell.Dispose();
        _h.Host.StepSeconds(1);
        Assert.Equal(0, fetched);
        Assert.Equal(["added", "removed"], held.calls);
    }

    [Fact]
    public void The_tip_bubble_shows_its_text_where_asked_and_points_as_told()
    {
        var pop = UIGuidePopCom.CreateInstance()!;
        pop.ShowTips(120, 300, "Tap here");
        pop.SetDirection(1);
        Assert.Equal((120f, 300f), (pop.X, pop.Y));
        Assert.Equal("Tap here", pop.lblTips!.Title);
        Assert.Equal(1, pop.ctrlDirection!.SelectedIndex);
        pop.SetDirection(0);
        // Direction 0 ties the label's bottom edge to the bubble's, so the label follows when the
        // bubble's height changes.
        Assert.Contains(pop.lblTips.Links.All, l => l.Target == pop && l.Kind == LinkKind.BottomBottom);
        Assert.Equal(0, pop.ctrlDirection.SelectedIndex);
    }

    [Fact]
    public void The_filter_picker_reports_filter_0_at_start_and_then_only_changes()
    {
        var picker = UICustomFilterSltCom.CreateInstance()!;
        var reported = new List<int>();
        // InitFilter reports the starting filter itself, before any click.
        picker.InitFilter(reported.Add);
        var list = picker.lstFilters!;
        // The enum's numbers double as list positions: there are MAX items, and child 2 is
        // CUBICLE.
        Assert.Equal((int)LUT_TYPE.MAX, list.NumItems);
        Assert.Equal([0], reported);
        var second = (UICustomFilterItem)list.GetChildAt(2);
        Assert.Equal(LUT_TYPE.CUBICLE, second.type);
        Assert.Equal(LUtFilter.FetchFilterName(LUT_TYPE.CUBICLE), second.lblName!.Text);
        second.FireClick();
        // A second click on the chosen filter is not a change, so the report holds a single 2.
        second.FireClick();
        ((PushButton)list.GetChildAt(0)).FireClick();
        Assert.Equal([0, 2, 0], reported);
    }

    /// <summary>
    /// Expected values follow from the progress t = time / duration. Curve 1 at 0.5 is 1 - cos(45°)
    /// = 0.2929, curve 5 is 1 - 0.5² = 0.75, and curve 9 at 0.75 is 1 - 4 * 0.25³ = 0.9375. Curves
    /// 16 and 17 are tested at their ends, where a bare power of two would miss 0 and 1 by about
    /// 0.001. Past the end, t = 2 gives 2² = 4 on curve 4.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 10f, 0.25f)]
    [InlineData(1, 5f, 10f, 0.2928932f)]
    [InlineData(2, 5f, 10f, 0.7071068f)]
    [InlineData(5, 5f, 10f, 0.75f)]
    [InlineData(6, 2.5f, 10f, 0.125f)]
    [InlineData(9, 7.5f, 10f, 0.9375f)]
    [InlineData(11, 5f, 10f, 0.9375f)]
    [InlineData(16, 0f, 10f, 0f)]
    [InlineData(17, 10f, 10f, 1f)]
    [InlineData(18, 5f, 10f, 0.5f)]
    [InlineData(20, 5f, 10f, 0.8660254f)]
    [InlineData(25, 5f, 10f, 0.75f)]      // back curves evaluate as quad-out
    [InlineData(1, 20f, 10f, 2f)]         // not clamped
    [InlineData(4, 20f, 10f, 4f)]         // not clamped
    public void Easing_follows_its_curve_by_number(int easeType, float time, float duration, float expected)
    {
        // Compared to five decimals, because the curves are computed in floating point.
        Assert.Equal(expected, UiEaseManager.Evaluate(easeType, time, duration), 5);
    }
}
