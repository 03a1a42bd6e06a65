/*
 * Checks what pointer input turns into: swipes, pinches, drags, scrolling, button clicks and the
 * count of fingers. Each test queues input on the UiHarness host and then steps frames, since
 * gestures, velocity and inertia depend on the time between the inputs. Handlers write to logs or
 * counters that are compared at the end. The second class covers two fingers at once.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests;

public class InputTests
{
    [Fact]
    public void Swipe_reports_each_step_and_the_release_velocity()
    {
        using var ui = new UiHarness();
        var box = UiHarness.Box(0, 0, 720, 1280, "box", opaque: true);
        ui.Root.AddChild(box);
        var swipe = new SwipeTracker(box);
        var moves = new List<Vector2>();
        var ended = Vector2.Zero;
        swipe.OnMoveGesture.Add(() => moves.Add(swipe.Delta));
        swipe.OnEndGesture.Add(() => ended = swipe.Velocity);
        ui.Host.Down(100, 100); ui.Step();
        for (var i = 1; i <= 5; i++) { ui.Host.Move(100, 100 + 15 * i); ui.Step(); }
        // The release is at the place of the last move (100 + 15 * 5 = 175), so the velocity has
        // to come from the earlier moves and not from this step of zero length.
        ui.Host.Up(100, 175); ui.Step();
        Assert.Equal(5, moves.Count);
        // Delta is the distance since the previous move. Measured from the touch-down it would
        // grow to 75.
        Assert.All(moves, d => Assert.Equal(new Vector2(0, 15), d));
        Assert.InRange(ended.Y, 800, 1000); // 15 px per 1/60 s = 900 px/s
        swipe.Dispose();
    }

    [Fact]
    public void Pinch_from_the_wheel_begins_reports_scale_changes_and_ends_after_a_pause()
    {
        using var ui = new UiHarness();
        var pic = UiHarness.Box(100, 100, 400, 400, "pic", opaque: true);
        ui.Root.AddChild(pic);
        var pinch = new PinchTracker(pic);
        var log = new List<string>();
        pinch.OnBeginGesture.Add(() => log.Add("begin"));
        pinch.OnAction.Add(() => log.Add(pinch.Delta.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)));
        pinch.OnEndGesture.Add(() => log.Add("end"));
        ui.Host.Pinch(1.25f, 300, 300); ui.Step();
        // The factors multiply up and Delta is the change of the total: 1 to 1.25 gives 0.25, then
        // 1.25 * 1.2 = 1.5 gives 0.25 again, not 0.20.
        ui.Host.Pinch(1.2f, 300, 300); ui.Step();
        ui.Host.Pinch(1.25f, 50, 50); ui.Step(); // outside the object: not its pinch
        // The wheel has no release, so half a second without input is what ends the gesture.
        ui.StepSeconds(0.5);
        Assert.Equal(["begin", "0.25", "0.25", "end"], log);
    }

    [Fact]
    public void Toolkit_dragging_follows_the_pointer_inside_its_bounds_and_a_drag_is_no_click()
    {
        using var ui = new UiHarness();
        var knob = UiHarness.Box(100, 100, 50, 50, "knob", opaque: true);
        knob.Draggable = true;
        knob.DragBounds = new RectF(0, 0, 300, 300);
        ui.Root.AddChild(knob);
        var clicks = 0; var drags = 0;
        knob.OnClick.Add(() => clicks++);
        knob.OnDragEnd.Add(() => drags++);
        ui.Host.Down(110, 110); ui.Step();
        // The finger took hold 10 units inside the knob and that offset is kept: (150 - 10, 130 -
        // 10) = (140, 120).
        ui.Host.Move(150, 130); ui.Step();
        Assert.Equal(new Vector2(140, 120), knob.XY);
        // The whole knob stays inside the bounds, so its corner stops at 300 - 50 = 250 on both
        // axes.
        ui.Host.Move(900, 900); ui.Step();
        Assert.Equal(new Vector2(250, 250), knob.XY);
        ui.Host.Up(900, 900); ui.Step();
        Assert.Equal((0, 1), (clicks, drags));
    }

    [Fact]
    public void Dragging_a_scroll_pane_scrolls_it_and_cancels_the_click_of_the_item_under_the_finger()
    {
        using var ui = new UiHarness();
        var pane = UiHarness.Box(0, 0, 300, 300, "pane");
        pane.Overflow = Overflow.Scroll;
        var item = UiHarness.Box(0, 0, 300, 1000, "item", opaque: true);
        pane.AddChild(item);
        ui.Root.AddChild(pane);
        var clicks = 0;
        item.OnClick.Add(() => clicks++);
        ui.Host.Down(100, 200); ui.Step();
        ui.Host.Move(100, 180); ui.Step();
        ui.Host.Move(100, 100); ui.Step();
        ui.Host.Up(100, 100); ui.Step();
        Assert.Equal(0, clicks);
        // The finger moved 100 up in total. The lower limit of 80 leaves room for movement used up
        // before scrolling starts; the upper one is the end of the content, 1000 - 300 = 700.
        Assert.InRange(pane.ScrollPane!.PosY, 80, 700);
        ui.StepSeconds(3); // inertia settles inside the content
        Assert.InRange(pane.ScrollPane.PosY, 0, 700);
        // The cancelled click belonged to the dragging touch alone; a fresh tap on the same item
        // counts again.
        ui.Tap(100, 100);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Over_scrolling_bounces_back_to_the_end()
    {
        using var ui = new UiHarness();
        var pane = UiHarness.Box(0, 0, 300, 300, "pane");
        pane.Overflow = Overflow.Scroll;
        pane.AddChild(UiHarness.Box(0, 0, 300, 600, "item", opaque: true));
        ui.Root.AddChild(pane);
        ui.Host.Down(100, 100); ui.Step();
        // The pane is already at its top, so pulling the finger down by 150 takes the position
        // below zero.
        for (var y = 110; y <= 250; y += 20) { ui.Host.Move(100, y); ui.Step(); }
        Assert.True(pane.ScrollPane!.PosY < 0);
        // The finger rests before it lifts, so the release follows a pause and not a fast
        // movement.
        ui.StepSeconds(0.3);
        ui.Host.Up(100, 250); ui.Step();
        ui.StepSeconds(1);
        // The position must be exactly 0 again, not merely close to it.
        Assert.Equal(0, pane.ScrollPane.PosY);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]  // interface sounds switched off
    [InlineData(true, false, 0)]  // this button uses no sound
    public void Buttons_play_the_shared_click_sound_unless_switched_off(bool soundsOn, bool useSound, int played)
    {
        using var ui = new UiHarness();
        var audio = ui.Host.Runtime.Audio;
        // The sound and the switch are static and shared by the buttons, so each case sets both
        // instead of relying on what an earlier test left behind.
        PushButton.ClickSound = new AudioClip("Sound/button_click", "", []);
        PushButton.SoundsEnabled = soundsOn;
        var b = new PushButton { UseSound = useSound };
        b.SetSize(100, 100);
        ui.Root.AddChild(b);
        var clicks = 0;
        b.OnClick.Add(() => clicks++);
        var before = audio.Played.Count;
        ui.Tap(50, 50);
        // The click itself has to arrive in the silent cases too; the sound alone is dropped.
        Assert.Equal(1, clicks);
        Assert.Equal(played, audio.Played.Count - before);
    }

    [Fact]
    public void Check_buttons_toggle_and_radio_buttons_select_their_page()
    {
        using var ui = new UiHarness();
        var owner = UiHarness.Box(0, 0, 400, 400);
        var ctrl = new PageController("c"); ctrl.AddPage("a"); ctrl.AddPage("b");
        owner.AddController(ctrl);
        var check = new PushButton { Mode = ButtonMode.Check }; check.SetSize(100, 100);
        // The page id "1" selects the page at index 1, which is the one named "b"; the name itself
        // is not the id.
        var radio = new PushButton { Mode = ButtonMode.Radio, RelatedController = ctrl, RelatedPageId = "1" };
        radio.SetSize(100, 100); radio.SetPosition(200, 0);
        owner.AddChild(check); owner.AddChild(radio);
        ui.Root.AddChild(owner);
        ui.Tap(50, 50);
        Assert.True(check.Selected);
        ui.Tap(50, 50);
        Assert.False(check.Selected);
        ui.Tap(250, 50);
        Assert.True(radio.Selected);
        Assert.Equal(1, ctrl.SelectedIndex);
    }
}

public class MultiTouchTests
{
    [Fact]
    public void A_second_finger_counts_but_does_not_steal_the_touch()
    {
        using var ui = new UiHarness();
        var box = UiHarness.Box(0, 0, 300, 300, "box", opaque: true);
        ui.Root.AddChild(box);
        var log = new List<string>();
        box.OnTouchBegin.Add(() => log.Add("begin" + ui.Root.TouchCount));
        box.OnClick.Add(() => log.Add("click"));
        ui.Host.Down(100, 100, 0); ui.Step();
        ui.Host.Down(200, 200, 1); ui.Step();
        Assert.Equal(2, ui.Root.TouchCount);
        ui.Host.Up(200, 200, 1); ui.Step();
        Assert.Equal(1, ui.Root.TouchCount);
        ui.Host.Up(100, 100, 0); ui.Step();
        Assert.Equal(0, ui.Root.TouchCount);
        // The begin handler ran once, when one finger was down. The second finger raised the count
        // to 2 but brought neither a begin nor, on its release, a click; the click comes from the
        // first finger.
        Assert.Equal(["begin1", "click"], log);
    }
}
