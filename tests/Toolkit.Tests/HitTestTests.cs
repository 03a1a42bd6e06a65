/*
 * Checks which object a touch reaches and which events follow from it. Some tests ask the root's
 * Router.HitTest directly for a point, others send touches through the UiHarness host and record
 * the order in which handlers run. Points are in screen pixels, which equal root units except in
 * the test that builds a half-size screen. Overlapping boxes are told apart by name, and a null
 * hit means that nothing took the touch.
 */
using System.Numerics;

namespace Toolkit.Tests;

public class HitTestTests
{
    // A parent panel at (100,100) 200x200 with one child box at (50,50) 50x50 inside it.
    [Theory]
    [InlineData("plain", 175, 175, "child")]
    [InlineData("plain", 110, 110, null)]          // empty area of a non-opaque panel lets the touch through
    [InlineData("opaque", 110, 110, "parent")]     // an opaque panel takes its whole box
    [InlineData("hidden-child", 175, 175, null)]
    [InlineData("untouchable-parent", 175, 175, null)] // the whole subtree is skipped
    [InlineData("alpha0-child", 175, 175, "child")]    // fully transparent still takes touches
    [InlineData("untouchable-child-opaque", 175, 175, "parent")]
    public void Rules(string setup, float x, float y, string? expected)
    {
        // The child covers 150 to 200 on both axes in root units, so (175, 175) is inside it and
        // (110, 110) touches the parent alone.
        using var ui = new UiHarness();
        var parent = UiHarness.Box(100, 100, 200, 200, "parent");
        var child = new Shape { Name = "child" };
        child.SetPosition(50, 50);
        child.SetSize(50, 50);
        child.DrawRect(0, 0, Colors.White);
        parent.AddChild(child);
        ui.Root.AddChild(parent);
        // The "plain" setup has no case and runs with the defaults.
        switch (setup)
        {
            case "opaque": parent.Opaque = true; break;
            case "hidden-child": child.Visible = false; break;
            // The parent is made opaque as well, so a null hit proves that being untouchable
            // outweighs being opaque, and that the child is skipped along with it.
            case "untouchable-parent": parent.Touchable = false; parent.Opaque = true; break;
            case "alpha0-child": child.Alpha = 0; break;
            case "untouchable-child-opaque": child.Touchable = false; parent.Opaque = true; break;
        }
        var hit = ui.Root.Router.HitTest(ui.Root, new Vector2(x, y));
        Assert.Equal(expected, hit?.Name);
    }

    [Fact]
    public void Topmost_child_wins_and_clicks_bubble_until_stopped()
    {
        using var ui = new UiHarness();
        var outer = UiHarness.Box(0, 0, 400, 400, "outer", opaque: true);
        var a = UiHarness.Box(10, 10, 100, 100, "a", opaque: true);
        var b = UiHarness.Box(50, 50, 100, 100, "b", opaque: true);
        outer.AddChild(a);
        outer.AddChild(b);
        ui.Root.AddChild(outer);
        var log = new List<string>();
        a.OnClick.Add(() => log.Add("a"));
        b.OnClick.Add(e => { log.Add("b@" + e.StageX + "," + e.StageY); });
        outer.OnClick.Add(() => log.Add("outer"));
        // The point lies in both a (10 to 110) and b (50 to 150), and b was added later, so it is
        // on top. The click then climbs to the parent; a is a sibling and hears nothing.
        ui.Tap(60, 60);
        Assert.Equal(["b@60,60", "outer"], log);

        log.Clear();
        // Set replaces the earlier handler, which is why the log holds a bare "b" and no
        // "b@60,60".
        b.OnClick.Set(e => { log.Add("b"); e.StopPropagation(); });
        ui.Tap(60, 60);
        Assert.Equal(["b"], log);
    }

    [Fact]
    public void Touch_is_captured_from_down_to_up_and_a_release_elsewhere_is_no_click()
    {
        using var ui = new UiHarness();
        var box = UiHarness.Box(0, 0, 100, 100, "box", opaque: true);
        ui.Root.AddChild(box);
        var events = new List<string>();
        box.OnTouchBegin.Add(_ => events.Add("begin"));
        box.OnTouchMove.Add(e => events.Add("move " + e.StageX));
        box.OnTouchEnd.Add(e => events.Add("end " + e.StageX));
        box.OnClick.Add(() => events.Add("click"));
        // All three inputs are queued before a single step, yet each must arrive in order. The
        // move and the release at x = 300 are outside the 100-wide box and still go to it, because
        // it took the touch-down.
        ui.Host.Down(50, 50);
        ui.Host.Move(300, 50);
        ui.Host.Up(300, 50);
        ui.Step();
        Assert.Equal(["begin", "move 300", "end 300"], events);
    }

    [Fact]
    public void Stage_positions_are_screen_pixels_on_a_scaled_root()
    {
        // The scale is 360 / 720 = 0.5, while the root keeps its 720 by 1280 units. The box
        // therefore covers pixels 50 to 100: pixel 60 is unit 120, inside, and pixel 110 is unit
        // 220, outside.
        using var ui = new UiHarness(360, 640);
        Assert.Equal(0.5f, ui.Root.ContentScale);
        Assert.Equal(new Vector2(720, 1280), ui.Root.Size);
        var box = UiHarness.Box(100, 100, 100, 100, "box", opaque: true);
        ui.Root.AddChild(box);
        Assert.Equal(new Vector2(50, 50), box.LocalToGlobal(Vector2.Zero));
        Assert.Same(box, ui.Root.Router.HitTest(ui.Root, new Vector2(60, 60)));
        Assert.Null(ui.Root.Router.HitTest(ui.Root, new Vector2(110, 110)));
    }

    [Fact]
    public void Reversed_mask_hole_lets_touches_through_and_a_mask_limits_them()
    {
        using var ui = new UiHarness();
        var below = UiHarness.Box(0, 0, 400, 400, "below", opaque: true);
        var cover = UiHarness.Box(0, 0, 400, 400, "cover", opaque: true);
        var hole = new Shape { Name = "hole" };
        hole.SetPosition(100, 100);
        hole.SetSize(100, 100);
        // The ellipse is centred on (150, 150) with a radius of 50. The test points are its centre
        // and a spot far away, so they do not tell the ellipse from its bounding box.
        hole.DrawEllipse(0, 0, Colors.White);
        cover.AddChild(hole);
        cover.Mask = hole;
        cover.ReversedMask = true;
        ui.Root.AddChild(below);
        ui.Root.AddChild(cover);
        Assert.Equal("below", ui.Root.Router.HitTest(ui.Root, new Vector2(150, 150))?.Name);
        Assert.Equal("cover", ui.Root.Router.HitTest(ui.Root, new Vector2(20, 20))?.Name);
        // With the same shape as a normal mask both answers swap: cover takes touches inside the
        // shape and lets those outside fall through to below.
        cover.ReversedMask = false;
        Assert.Equal("cover", ui.Root.Router.HitTest(ui.Root, new Vector2(150, 150))?.Name);
        Assert.Equal("below", ui.Root.Router.HitTest(ui.Root, new Vector2(20, 20))?.Name);
    }
}
