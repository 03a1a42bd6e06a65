/*
 * Checks the Debugger console: how it collects log entries, samples the frame rate, takes typed
 * instructions and draws its tabs. Tests read and set its fields directly; where input matters
 * they queue a tap or key on the headless platform and run a frame to have it handled. Entries
 * logged on the test's own thread are in the list at once, while those from another thread arrive
 * with the next frame. Most tests build the console through Make, which replaces text measuring
 * with fixed arithmetic.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.CorePeriphery;

public sealed class DebuggerTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private Debugger Make(bool allow = true)
    {
        // AllowDebugging is set before Add, so the console already has its final value when it
        // joins the runtime.
        var d = (Debugger)_host.Runtime.Add(new Debugger { AllowDebugging = allow });
        // Every character counts as 10 units wide, so "FPS" measures 30 and the layout is the same
        // on any machine.
        d.Gui.Measure = (text, size) => new Vector2(text.Length * 10, size);   // no fonts needed
        return d;
    }

    /// <summary>
    /// Five log kinds map to four types: Error and Exception share "Error", and Assert becomes
    /// "Fatal".
    /// </summary>
    [Theory]
    [InlineData(LogKind.Log, "Info")]
    [InlineData(LogKind.Warning, "Warning")]
    [InlineData(LogKind.Error, "Error")]
    [InlineData(LogKind.Exception, "Error")]
    [InlineData(LogKind.Assert, "Fatal")]
    public void Log_entries_are_typed_and_counted(LogKind kind, string type)
    {
        var d = Make();
        _host.Log.Write(kind, "hello", "at x");
        var e = Assert.Single(d._logInformations);
        Assert.Equal((type, "hello", "at x"), (e.type, e.message, e.stackTrace));
        Assert.Matches("^[0-2][0-9]:[0-5][0-9]:[0-5][0-9]$", e.time);
        // The four counters add up to one, so the entry was counted once and not under two types.
        Assert.Equal(1, d._infoLogCount + d._warningLogCount + d._errorLogCount + d._fatalLogCount);
    }

    [Fact]
    public void The_fps_colour_turns_yellow_on_a_warning_and_red_on_an_error_for_good()
    {
        var d = Make();
        // The colours are compared with each other and not with fixed values, so restyling the
        // console does not break the test.
        var white = d._fpsColor;
        _host.Log.Warning("w");
        var yellow = d._fpsColor;
        Assert.NotEqual(white, yellow);
        _host.Log.Error("e");
        var red = d._fpsColor;
        Assert.NotEqual(yellow, red);
        // A warning after an error must not turn the colour back to yellow; the worst level seen
        // wins.
        _host.Log.Warning("w2");
        Assert.Equal(red, d._fpsColor);
        d.ClearLog();
        Assert.Empty(d._logInformations);
        // The selected index returns to -1, no entry, since any other value would point into an
        // emptied list.
        Assert.Equal(-1, d._currentLogIndex);
        Assert.Equal(0, d._errorLogCount);
    }

    [Fact]
    public void A_switched_off_console_hears_nothing_and_a_destroyed_one_lets_go()
    {
        var off = Make(false);
        _host.Log.Info("x");
        Assert.Empty(off._logInformations);
        var on = Make();
        // After Destroy the log goes on without this console, so its list must stay empty when "y"
        // is written.
        on.Destroy();
        _host.Log.Info("y");
        Assert.Empty(on._logInformations);
    }

    [Fact]
    public void Entries_logged_on_a_worker_reach_the_list_on_the_main_thread()
    {
        var d = Make();
        var worker = new Thread(() => _host.Log.Info("from a worker"));
        worker.Start();
        // Joining first makes sure the write is over, so the entry is absent because it is held
        // for the main thread and not because the worker was slow.
        worker.Join();
        Assert.DoesNotContain(d._logInformations, e => e.message == "from a worker");
        _host.Frame();
        Assert.Contains(d._logInformations, e => e.message == "from a worker");
    }

    [Fact]
    public void The_frame_rate_is_sampled_once_a_second_of_real_time()
    {
        var d = Make();
        // 30 frames of 0.02 s are 0.6 s, short of a full second, so no rate has been worked out
        // yet.
        _host.Frames(30, 0.02);
        Assert.Equal(0, d._fps);
        // 20 more frames complete the second: 50 frames in 1.0 s give 50.
        _host.Frames(20, 0.02);
        Assert.Equal(50, d._fps);
    }

    [Fact]
    public void An_instruction_goes_to_the_callback_or_is_reported_and_the_field_clears()
    {
        var d = Make();
        d._currGmInstruction = "coins 5";
        // With no callback set, the instruction ends as a log message instead of a null call.
        d.gmInstructionHandle();
        Assert.True(_host.Log.Contains("No gm instruction callback was registered!"));
        string? got = null;
        d.gmInstructionHandleCallback = s => { got = s; return true; };
        d._currGmInstruction = "keys 3";
        d.gmInstructionHandle();
        Assert.Equal("keys 3", got);
        Assert.Equal("", d._currGmInstruction);
    }

    [Fact]
    public void Tapping_the_fps_button_opens_the_full_console_and_the_filters_hide_entries()
    {
        var d = Make();
        _host.Frame();
        _host.Headless.Tap(50, 80);     // the small window's FPS button
        _host.Frame();
        Assert.True(d._expansion);
        // The expanded window covers the whole 720 by 1280 screen.
        Assert.Equal(new Toolkit.RectF(0, 0, 720, 1280), d._windowRect);
        _host.Log.Warning("w");
        // The double negative asserts that the warning passes the filters while they are all on.
        Assert.False(d.Passes(d._logInformations[0]) == false);
        // Switching the filter off hides the entry from view; it stays in the list, as the next
        // line still reads it by index.
        d._showWarningLog = false;
        Assert.False(d.Passes(d._logInformations[0]));
        _host.Frames(2);                // the full form draws without throwing
        // A failure while drawing is looked for in the log, under the text "frame stage".
        Assert.False(_host.Log.Contains(LogKind.Exception, "frame stage"));
    }

    [Fact]
    public void Typing_an_instruction_and_pressing_return_runs_it()
    {
        var d = Make();
        // Opens the console by its fields, so this test does not depend on the FPS button.
        d._expansion = true;
        d._windowRect = new Toolkit.RectF(0, 0, 720, 1280);
        string? got = null;
        d.gmInstructionHandleCallback = s => { got = s; return true; };
        _host.Frame();
        _host.Headless.Tap(20, 75);     // the instruction field, first control under the title
        _host.Frame();
        // Typed keys go to the focused control, so focus is confirmed before any key is sent.
        Assert.Equal(Debugger.TF_GM_INDTRUCTION, d.Gui.FocusedControl);
        // One key is sent per frame. G arrives as a lower-case "g" and D1 as "1", which together
        // give "g1".
        _host.Headless.Key(Key.G);
        _host.Frame();
        _host.Headless.Key(Key.D1);
        _host.Frame();
        Assert.Equal("g1", d._currGmInstruction);
        _host.Headless.Key(Key.Return);
        _host.Frame();
        Assert.Equal("g1", got);
        Assert.Equal("", d._currGmInstruction);
    }

    [Theory]
    [InlineData(DebugType.Console)]
    [InlineData(DebugType.Memory)]
    [InlineData(DebugType.System)]
    [InlineData(DebugType.Screen)]
    [InlineData(DebugType.Quality)]
    [InlineData(DebugType.Environment)]
    public void Every_tab_draws_its_text_over_the_frame(DebugType tab)
    {
        // Built without Make, so the console uses its own text measuring and the tabs are drawn
        // with real text.
        var d = (Debugger)_host.Runtime.Add(new Debugger());
        d._expansion = true;
        d._debugType = tab;
        d._windowRect = new Toolkit.RectF(0, 0, 720, 1280);
        // Gives the console tab an entry to list.
        _host.Log.Error("boom");
        _host.Frame();
        var textured = 0;
        // Text is drawn as textured quads, so counting those, and not plain fills, shows that a
        // tab has content beyond its background.
        foreach (var c in _host.Runtime.DrawList.Commands) if (c.Kind == DrawKind.Quad && c.Texture != null) textured++;
        Assert.True(textured > 10);
        Assert.False(_host.Log.Contains(LogKind.Exception, "frame stage"));
    }
}
