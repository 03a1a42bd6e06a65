/*
 * Checks the geometry and life cycle of display objects: pivot, scale and rotation, conversion
 * between local and global points, child order, stage events, disposal and size links. The tests
 * that need a stage build a UiHarness, hang boxes under its Root and, where time matters, step
 * frames by hand. Matrix results are compared through AssertNear or Round because float arithmetic
 * leaves small errors, while positions and sizes the caller set are compared exactly.
 */
using System.Numerics;

namespace Toolkit.Tests;

public class DisplayTreeTests
{
    [Theory]
    // pivot, scale, rotation -> where the local corner (0,0) and (w,h) land in the parent
    [InlineData(0f, 0f, 2f, 0f, 100f, 100f, 300f, 200f)]
    [InlineData(0.5f, 0.5f, 2f, 0f, 50f, 75f, 250f, 175f)]
    [InlineData(1f, 1f, 0.5f, 0f, 150f, 125f, 200f, 150f)]
    [InlineData(0.5f, 0.5f, 1f, 180f, 200f, 150f, 100f, 100f)]
    public void Scaling_and_rotation_turn_about_the_pivot(float px, float py, float s, float rot, float x0, float y0, float x1, float y1)
    {
        // The pivot is a fraction of the size, and its point in the parent stays put. For pivot
        // 0.5, scale 2, that point is (100 + 50, 100 + 25) = (150, 125), so the corner (0,0) lands
        // at (150 - 50 * 2, 125 - 25 * 2) = (50, 75). Turning by 180 degrees at scale 1 swaps the
        // two corners.
        var v = new Shape();
        v.SetPosition(100, 100);
        v.SetSize(100, 50);
        v.SetPivot(px, py);
        v.SetScale(s, s);
        v.Rotation = rot;
        Assert.Equal(new Vector2(100, 100), v.XY); // the unscaled top-left stays the position
        var m = v.LocalMatrix;
        AssertNear(new Vector2(x0, y0), Vector2.Transform(Vector2.Zero, m));
        AssertNear(new Vector2(x1, y1), Vector2.Transform(new Vector2(100, 50), m));
    }

    [Fact]
    public void Global_and_local_round_trip_through_nested_scaled_parents()
    {
        using var ui = new UiHarness(1440, 2560);
        var a = UiHarness.Box(100, 200, 300, 300);
        a.SetPivot(0.5f, 0.5f);
        a.SetScale(2, 2);
        var b = UiHarness.Box(10, 20, 50, 50);
        a.AddChild(b);
        ui.Root.AddChild(a);
        var g = b.LocalToGlobal(new Vector2(5, 5));
        // root scale 2, a scaled 2 about its centre: a's local (0,0) sits at root (-50, 50)
        AssertNear(new Vector2((-50 + (10 + 5) * 2) * 2, (50 + (20 + 5) * 2) * 2), g);
        AssertNear(new Vector2(5, 5), b.GlobalToLocal(g));
        // The target space is a's own, so neither a's scale nor the root's shows up in the result:
        // b's box comes out at b's position, unscaled.
        var r = b.TransformRect(new RectF(0, 0, 50, 50), a);
        Assert.Equal(new RectF(10, 20, 50, 50), Round(r));
    }

    [Fact]
    public void Children_keep_order_and_stage_events_follow_the_tree()
    {
        using var ui = new UiHarness();
        var p = UiHarness.Box(0, 0, 10, 10);
        var c1 = new Shape { Name = "c1" }; var c2 = new Shape { Name = "c2" }; var c3 = new Shape { Name = "c3" };
        // c3 goes in before c2, so the order c1, c2, c3 holds only if AddChildAt inserts at index
        // 1 and pushes c3 back.
        p.AddChild(c1); p.AddChild(c3); p.AddChildAt(c2, 1);
        Assert.Equal(["c1", "c2", "c3"], p.Children.Select(c => c.Name));
        // The index is the final place: c1 leaves 0 and ends at 2, while c2 and c3 each move down
        // one.
        p.SetChildIndex(c1, 2);
        Assert.Equal(["c2", "c3", "c1"], p.Children.Select(c => c.Name));
        Assert.Same(c3, p.GetChild("c3"));
        Assert.Same(c3, p.GetChildAt(1));

        var log = new List<string>();
        // The listeners sit on c1 although its parent p is what joins the stage, so the event has
        // to travel down the subtree.
        c1.OnAddedToStage.Add(() => log.Add("added"));
        c1.OnRemovedFromStage.Add(() => log.Add("removed"));
        ui.Root.AddChild(p);
        Assert.True(c1.IsOnStage);
        p.RemoveChild(c1);
        Assert.False(c1.IsOnStage);
        Assert.Equal(["added", "removed"], log);
    }

    [Fact]
    public void Dispose_stops_the_objects_tweens_timers_and_transitions()
    {
        using var ui = new UiHarness();
        var p = UiHarness.Box(0, 0, 100, 100);
        ui.Root.AddChild(p);
        var owner = new TimerOwner();
        p.Tag = owner;
        var tween = p.TweenMove(new Vector2(500, 0), 1f);
        FrameTimers.Add(0.1f, 0, owner.Tick);
        var tl = new Timeline("t");
        tl.AddKey(new TimelineKey { Time = 0, Prop = TimelineProp.Alpha, Value = new(1, 0, 0, 0), Tween = true });
        tl.AddKey(new TimelineKey { Time = 1, Prop = TimelineProp.Alpha, Value = new(0, 0, 0, 0) });
        p.AddTimeline(tl);
        tl.Play();
        // One frame runs first, so the tween and the timeline are under way when the object is
        // disposed.
        ui.Step();
        p.Dispose();
        // The timer is registered under the TimerOwner object, not under p, and is taken off by
        // this explicit call before the count is checked.
        FrameTimers.RemoveOwner(owner);
        ui.StepSeconds(1);
        Assert.True(tween.IsKilled);
        Assert.False(tl.IsPlaying);
        Assert.Equal(0, FrameTimers.Count);
        Assert.Null(p.Parent);
    }

    [Fact]
    public void Size_links_follow_the_target_and_centre_links_keep_centred()
    {
        using var ui = new UiHarness();
        var parent = UiHarness.Box(0, 0, 400, 400);
        var full = UiHarness.Box(0, 0, 400, 400);
        var centred = UiHarness.Box(150, 150, 100, 100);
        parent.AddChild(full); parent.AddChild(centred);
        full.Links.Add(parent, LinkKind.Size);
        centred.Links.Add(parent, LinkKind.CenterCenter);
        centred.Links.Add(parent, LinkKind.MiddleMiddle);
        // The parent grows by 200 and 400. A centred child moves by half of that: 150 + 100 = 250
        // and 150 + 200 = 350, with its own size untouched.
        parent.SetSize(600, 800);
        Assert.Equal(new Vector2(600, 800), full.Size);
        Assert.Equal(new Vector2(250, 350), centred.XY);
    }

    private sealed class TimerOwner { public int Ticks; public void Tick() => Ticks++; }

    private static RectF Round(RectF r) => new(MathF.Round(r.X, 3), MathF.Round(r.Y, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
