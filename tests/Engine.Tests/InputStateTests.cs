/*
 * Checks when queued input becomes visible and how fingers are counted. Tests queue input through
 * the host's Tap, Down, Move, Up, Pinch and Key; the first reads it frame by frame through a
 * Watcher, the second straight from the input state.
 */
using Engine.Headless;

namespace Engine.Tests;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    private sealed class Watcher : SceneObject
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Writes events first, then keys, pinch and touch count, so the order of Seen is fixed
        /// within a frame.
        /// </summary>
        protected internal override void Update()
        {
            var i = Runtime.Input;
            foreach (var e in i.PointerEvents) Seen.Add($"{e.Phase}:{e.X},{e.Y}#{e.PointerId}");
            if (i.IsKeyDownThisFrame(Key.Escape)) Seen.Add("escape");
            if (i.PinchActive) Seen.Add($"pinch:{i.PinchScale}");
            Seen.Add("touches:" + i.TouchCount);
        }
    }

    [Fact]
    public void Input_queued_between_steps_is_seen_by_the_next_frame_only()
    {
        var w = _host.Runtime.Create<Watcher>();
        _host.Tap(10, 20);
        _host.Key(Key.Escape);
        _host.Pinch(1.5f, 100, 100);
        _host.Pinch(2f, 100, 100);
        _host.Step();
        _host.Down(5, 6);
        _host.Step(2);

        // The two pinches multiply: 1.5 * 2 = 3. The tap goes down and up in one frame and leaves
        // no touch. The later Down is an event in its first frame only, but the held finger still
        // counts in the next.
        Assert.Equal(["Down:10,20#0", "Up:10,20#0", "escape", "pinch:3", "touches:0",
            "Down:5,6#0", "touches:1", "touches:1"], w.Seen);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_second_finger_counts_only_with_multi_touch_on(bool multiTouch, int expectedTouches)
    {
        var input = _host.Input;
        _host.Runtime.Screen.MultiTouchEnabled = multiTouch;
        _host.Down(1, 1, pointerId: 0);
        _host.Down(9, 9, pointerId: 1);
        _host.Move(8, 8, pointerId: 1);
        Assert.Equal(expectedTouches, input.TouchCount);
        // With multi-touch on, two downs and one move make three events; with it off, both events
        // of the second finger are dropped.
        Assert.Equal(multiTouch ? 3 : 1, input.PointerEvents.Count);
        Assert.Equal((1f, 1f), (input.PointerX, input.PointerY));   // the first finger stays the primary pointer
        _host.Up(1, 1, pointerId: 0);
        _host.Up(8, 8, pointerId: 1);
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.PointerPressed);
    }
}
