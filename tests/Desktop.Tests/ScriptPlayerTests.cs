/*
 * Checks how a parsed input script becomes per-frame input: pointer events, pinches, keys, and
 * requests for a screenshot or to quit. The tap, wait and drag tests go through Play, which steps
 * a player for a fixed number of frames and logs each one; the last test steps the player by hand
 * to look at it between commands. Within a frame the order matters: Step feeds the InputState, the
 * test reads it, then EndFrame closes the frame.
 */
using Engine;

namespace Desktop.Tests;

public class ScriptPlayerTests
{
    /// <summary>
    /// Design points are halved here, so 720 becomes 360. Expected points are relative to the area:
    /// its left offset of 10 does not show in them.
    /// </summary>
    private static readonly GameArea Area = new(10, 0, 360, 640);   // half the design size

    /// <summary>Runs the script frame by frame and records what each frame fed.</summary>
    private static List<(List<PointerEvent> Pointer, float Pinch, bool Key)> Play(string script, int frames, double dt, out ScriptPlayer player)
    {
        player = new ScriptPlayer(InputScript.Parse(script));
        var input = new InputState();
        var log = new List<(List<PointerEvent>, float, bool)>();
        for (var i = 0; i < frames; i++)
        {
            player.Step(dt, Area, input);
            // Read before EndFrame, and copied, so a later frame cannot alter an entry already
            // logged.
            log.Add((input.PointerEvents.ToList(), input.PinchScale, input.IsKeyDownThisFrame((int)Key.Escape)));
            input.EndFrame();
        }
        return log;
    }

    [Fact]
    public void A_tap_presses_on_one_frame_and_releases_on_the_next_in_game_pixels()
    {
        var f = Play("tap 720 1280", 3, 0.016, out var p);
        Assert.Equal([new PointerEvent(PointerPhase.Down, 360, 640)], f[0].Pointer);
        Assert.Equal([new PointerEvent(PointerPhase.Up, 360, 640)], f[1].Pointer);
        Assert.Empty(f[2].Pointer);
        Assert.True(p.Finished);
    }

    [Fact]
    public void Waits_follow_the_frame_time()
    {
        var f = Play("wait 0.1\ntap 0 0", 12, 0.02, out _);
        var first = f.FindIndex(x => x.Pointer.Count > 0);
        // The wait starts on the first frame; five more frames of 0.02 s cover it.
        Assert.Equal(5, first);
    }

    [Fact]
    public void A_drag_moves_every_frame_from_start_to_end_then_releases()
    {
        var f = Play("drag 0 0 720 0 0.1", 10, 0.025, out _);
        // At 0.025 s a frame the 0.1 s drag takes four frames, hence four moves; the last is
        // already at 360 when the release comes there.
        var events = f.SelectMany(x => x.Pointer).ToList();
        Assert.Equal(new PointerEvent(PointerPhase.Down, 0, 0), events[0]);
        Assert.Equal(new PointerEvent(PointerPhase.Up, 360, 0), events[^1]);
        var moves = events.Where(e => e.Phase == PointerPhase.Move).Select(e => e.X).ToList();
        Assert.Equal(4, moves.Count);
        Assert.Equal(moves.OrderBy(x => x), moves);
        Assert.Equal(360, moves[^1], 3);
    }

    [Fact]
    public void Wheel_pinches_around_the_centre_or_the_given_point_and_keys_and_quit_arrive()
    {
        // Each command takes a step of its own. A wheel notch scales by 1.1, so 2 gives 1.21 and
        // -1 gives 1/1.1.
        var player = new ScriptPlayer(InputScript.Parse("wheel 2\nwheel -1 0 1280\nkey esc\nscreenshot a.png\nquit"));
        var input = new InputState();
        player.Step(0.016, Area, input);
        Assert.Equal(1.21f, input.PinchScale, 3);
        Assert.Equal((180f, 320f), (input.PinchCenterX, input.PinchCenterY));
        input.EndFrame();
        player.Step(0.016, Area, input);
        Assert.Equal(1 / 1.1f, input.PinchScale, 3);
        Assert.Equal((0f, 640f), (input.PinchCenterX, input.PinchCenterY));
        input.EndFrame();
        player.Step(0.016, Area, input);
        Assert.True(input.IsKeyDownThisFrame((int)Key.Escape));
        player.Step(0.016, Area, input);
        Assert.Equal("a.png", player.ScreenshotRequest);
        Assert.False(player.QuitRequested);
        player.Step(0.016, Area, input);
        Assert.True(player.QuitRequested);
    }
}
