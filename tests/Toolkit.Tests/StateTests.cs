/*
 * Exercises page controllers together with the gears and timelines that react to them. Setup
 * builds a panel with a two-page controller and one child; tests hang gears on the child, change
 * the page and read the child's properties. The timeline tests add the one-second fade from Fade,
 * put the panel under the harness root and step the fake clock, so the expected values follow from
 * the elapsed time.
 */
using System.Numerics;

namespace Toolkit.Tests;

public class StateTests
{
    private static (Panel owner, PageController ctrl, Shape child) Setup()
    {
        var owner = UiHarness.Box(0, 0, 400, 400);
        var ctrl = new PageController("c1");
        // The first argument is the page name, used by SelectedPage; the second is the id, used by
        // gears and SelectedPageId. Index 0 is selected at the start.
        ctrl.AddPage("off", "p0");
        ctrl.AddPage("on", "p1");
        owner.AddController(ctrl);
        var child = new Shape { Name = "child" };
        child.SetSize(10, 10);
        owner.AddChild(child);
        return (owner, ctrl, child);
    }

    /// <summary>
    /// With two pages, 2 is the first index past the end and -1 the first below the start.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_page_the_controller_lacks_leaves_the_page_with_a_warning(int page)
    {
        using var ui = new UiHarness();
        var (_, ctrl, _) = Setup();
        // Starting from page 1 tells "left unchanged" apart from a fall back to page 0.
        ctrl.SelectedIndex = 1;
        ctrl.SelectedIndex = page;
        Assert.Equal(1, ctrl.SelectedIndex);
        Assert.True(ui.Host.Log.Contains(Engine.LogKind.Warning, "@PageController c1 has no page " + page));
    }

    [Fact]
    public void Pages_drive_display_position_and_colour_gears_and_values_read_back()
    {
        var (_, ctrl, child) = Setup();
        var show = child.Gears.Add(GearKind.Display, ctrl);
        show.ShowOnPage("p1");
        var pos = child.Gears.Add(GearKind.Position, ctrl);
        // Only p1 gets a value. For p0 the gear falls back to the position the child had when the
        // gear was added, which is why XY is zero there.
        pos.SetValue("p1", new Vector4(50, 60, 0, 0));
        var col = child.Gears.Add(GearKind.Color, ctrl);
        col.SetValue("p1", Gear.Unpack(0xFF0000FF));
        // Applies the gears for the page already selected, without a page change; p0 is not among
        // the display gear's pages, so the child is hidden.
        child.Owner().ControllerChanged(ctrl);
        Assert.False(child.ShownInTree);
        Assert.Equal(Vector2.Zero, child.XY);

        ctrl.SelectedIndex = 1;
        Assert.True(child.ShownInTree);
        Assert.Equal(new Vector2(50, 60), child.XY);
        Assert.Equal(0xFF0000FFu, child.Color);
        Assert.Equal(new Vector4(50, 60, 0, 0), pos.GetValue("p1"));

        ctrl.SelectedPage = "off";
        Assert.False(child.ShownInTree);
        Assert.Equal(Vector2.Zero, child.XY);
    }

    [Fact]
    public void Silent_page_change_moves_gears_but_raises_no_event()
    {
        var (_, ctrl, child) = Setup();
        child.Gears.Add(GearKind.Display, ctrl).ShowOnPage("p1");
        var changes = 0;
        ctrl.OnChanged.Add(() => changes++);
        ctrl.SetSelectedIndex(1, silent: true);
        Assert.True(child.ShownInTree);
        Assert.Equal(0, changes);
        ctrl.SelectedIndex = 0;
        Assert.Equal(1, changes);
        // The silent change raised no event but still counts as the previous page.
        Assert.Equal(1, ctrl.PreviousIndex);
        Assert.Equal("p0", ctrl.SelectedPageId);
    }

    [Fact]
    public void Icon_gear_keeps_an_address_per_page()
    {
        var (owner, ctrl, _) = Setup();
        var loader = new ImageLoader { Name = "icon" };
        owner.AddChild(loader);
        var g = loader.Gears.Add(GearKind.Icon, ctrl);
        g.SetValue("p1", "ui://pkg1item2");
        ctrl.SelectedIndex = 1;
        Assert.Equal("ui://pkg1item2", loader.Url);
        Assert.Equal("ui://pkg1item2", g.GetText(ctrl.GetPageId(1)!));
        // A page that was never given an address reads back as null.
        Assert.Null(g.GetText("p0"));
    }

    /// <summary>
    /// Adds a linear fade of the child from alpha 1 to 0 over one second, so alpha is 1 minus the
    /// time played. The labels "mid", at 0.5 s, and "end" let tests attach hooks and change values.
    /// </summary>
    private static Timeline Fade(Panel owner, string name)
    {
        var t = new Timeline(name);
        t.AddKey(new TimelineKey { Time = 0, Target = "child", Prop = TimelineProp.Alpha, Value = new(1, 0, 0, 0), Tween = true, Ease = EaseKind.Linear });
        t.AddKey(new TimelineKey { Time = 0.5f, Prop = TimelineProp.Hook, Label = "mid" });
        t.AddKey(new TimelineKey { Time = 1, Target = "child", Prop = TimelineProp.Alpha, Value = new(0, 0, 0, 0), Label = "end" });
        owner.AddTimeline(t);
        return t;
    }

    [Fact]
    public void Entering_a_page_plays_its_transition()
    {
        using var ui = new UiHarness();
        var (owner, ctrl, child) = Setup();
        ui.Root.AddChild(owner);
        Fade(owner, "fade");
        ctrl.PlayOnPage(1, "fade");
        ctrl.SelectedIndex = 1;
        Assert.True(owner.GetTransition("fade")!.IsPlaying);
        ui.StepSeconds(1.1);
        Assert.Equal(0, child.Alpha);
    }

    [Fact]
    public void Hooks_fire_each_loop_and_a_looping_transition_runs_until_stopped()
    {
        using var ui = new UiHarness();
        var (owner, _, child) = Setup();
        ui.Root.AddChild(owner);
        var t = Fade(owner, "fade");
        var hooks = 0; var completed = 0;
        t.SetHook("mid", () => hooks++);
        t.SetHook("no-such-label", () => hooks += 100); // tolerated
        // A count of -1 loops without end. After 3.2 s the hook has fired at 0.5, 1.5 and 2.5 s,
        // and the fourth round is 0.2 s in, so alpha is near 0.8; the range allows for frame
        // steps.
        t.Play(() => completed++, times: -1);
        ui.StepSeconds(3.2);
        Assert.Equal(3, hooks);
        Assert.True(t.IsPlaying);
        Assert.InRange(child.Alpha, 0.7f, 0.9f);
        t.Stop();
        // Stopping moves the child to the end value but does not call the completion callback.
        Assert.Equal(0, completed);
        Assert.Equal(0, child.Alpha); // stop jumps to the end by default
    }

    [Fact]
    public void Play_times_delay_and_completion_and_set_value_at_a_label()
    {
        using var ui = new UiHarness();
        var (owner, _, child) = Setup();
        ui.Root.AddChild(owner);
        var t = Fade(owner, "fade");
        // The fade now ends at 0.5 instead of 0; the unknown label on the next line is ignored.
        t.SetValue("end", 0.5f);
        t.SetValue("missing", 1f);
        var completed = 0;
        // The delay applies once, so the end is due at 0.5 + 2 × 1 = 2.5 s. The checks fall at 0.4
        // s (still waiting), 1.9 s (second round) and 2.6 s (done).
        t.Play(() => completed++, times: 2, delay: 0.5f);
        ui.StepSeconds(0.4);
        Assert.Equal(1, child.Alpha);
        ui.StepSeconds(1.5);
        Assert.Equal(0, completed);
        ui.StepSeconds(0.7);
        Assert.Equal(1, completed);
        Assert.False(t.IsPlaying);
        Assert.Equal(0.5f, child.Alpha);
    }

    [Fact]
    public void A_fade_stopped_half_way_leaves_the_page_gears_their_own_values_while_code_changes_stick()
    {
        using var ui = new UiHarness();
        var (owner, ctrl, child) = Setup();
        ui.Root.AddChild(owner);
        var look = child.Gears.Add(GearKind.Look, ctrl);
        // The first component of a look value is alpha, so p1 wants 0.7 while p0 keeps the child's
        // initial 1.
        look.SetValue("p1", new Vector4(0.7f, 0, 0, 0));
        var t = Fade(owner, "fade");
        // Switches the page in the middle of the fade, when alpha is about 0.5, so that both pages
        // are touched while the timeline drives the property.
        t.SetHook("mid", () => ctrl.SelectedIndex = 1);
        t.Play();
        ui.StepSeconds(0.6);
        // At 0.6 s alpha is about 0.4: the fade kept control after the page change, and this stop
        // leaves the value where it is.
        t.Stop(setToComplete: false);
        Assert.InRange(child.Alpha, 0.3f, 0.5f);
        // Page p0 was left half faded, page p1 entered half way: neither keeps the fade's value.
        ctrl.SelectedIndex = 0;
        Assert.Equal(1, child.Alpha);
        ctrl.SelectedIndex = 1;
        Assert.Equal(0.7f, child.Alpha);
        // Unlike a value written by the timeline, one set by code is stored for the current page,
        // so p1 returns with 0.2 instead of 0.7.
        child.Alpha = 0.2f;
        ctrl.SelectedIndex = 0;
        ctrl.SelectedIndex = 1;
        Assert.Equal(0.2f, child.Alpha);
    }
}

internal static class VisualTestExtensions
{
    /// <summary>
    /// Meant for a visual that already has a parent, as the child from Setup does; the ! operator
    /// adds no check at run time.
    /// </summary>
    public static Panel Owner(this Visual v) => v.Parent!;
}
