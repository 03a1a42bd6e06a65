/*
 * Pins down the input script language and the key names it uses. InputScript.Parse turns text into
 * a list of steps, or throws ScriptFormatException for a bad line; KeyNames resolves key names as
 * well as raylib's numeric codes to the engine's Key values. The tests work on text and numbers
 * alone, so no window or running game is needed.
 */
using Engine;

namespace Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void Every_step_kind_is_read_with_its_values_and_line()
    {
        var steps = InputScript.Parse("""
            # comment
            wait 0.5
            tap 10 20
            down 1 2
            move 3.5 4

            up 5 6
            drag 1 2 3 4 0.25
            wheel -2
            wheel 3 100 200
            key Escape
            screenshot out/my shot.png
            QUIT
            """);
        // Steps are compared by value and in order. A wheel step without coordinates carries
        // HasPoint false, which keeps it apart from a wheel at 0, 0.
        Assert.Equal(
            [
                new ScriptStep(ScriptStepKind.Wait, 2, Seconds: 0.5f),
                new ScriptStep(ScriptStepKind.Tap, 3, 10, 20),
                new ScriptStep(ScriptStepKind.Down, 4, 1, 2),
                new ScriptStep(ScriptStepKind.Move, 5, 3.5f, 4),
                new ScriptStep(ScriptStepKind.Up, 7, 5, 6),
                new ScriptStep(ScriptStepKind.Drag, 8, 1, 2, 3, 4, Seconds: 0.25f),
                new ScriptStep(ScriptStepKind.Wheel, 9, Amount: -2, HasPoint: false),
                new ScriptStep(ScriptStepKind.Wheel, 10, 100, 200, Amount: 3),
                new ScriptStep(ScriptStepKind.Key, 11, Text: "Escape"),
                new ScriptStep(ScriptStepKind.Screenshot, 12, Text: "out/my shot.png"),
                new ScriptStep(ScriptStepKind.Quit, 13),
            ],
            steps);
    }

    [Theory]
    [InlineData("jump 1 2", 1)]
    [InlineData("wait 1\ntap 10", 2)]
    [InlineData("wait\n", 1)]
    [InlineData("wait -1", 1)]
    [InlineData("\n\ntap x 5", 3)]
    [InlineData("drag 1 2 3 4", 1)]
    [InlineData("wheel 1 2", 1)]
    [InlineData("key NoSuchKey", 1)]
    [InlineData("screenshot", 1)]
    [InlineData("quit now", 1)]
    [InlineData("tap NaN 1", 1)]
    public void A_bad_line_is_rejected_with_its_number(string text, int line)
    {
        // The rows cover missing, surplus, negative and unreadable values. NaN has its own row
        // because float parsing accepts it as a number.
        var e = Assert.Throws<ScriptFormatException>(() => InputScript.Parse(text));
        Assert.Equal(line, e.Line);
        // The number is in the message as well as in the Line property, so whoever reads only the
        // error text can find the line.
        Assert.StartsWith($"script line {line}:", e.Message);
    }

    [Theory]
    [InlineData("esc", Key.Escape)]
    [InlineData("Back", Key.Escape)]
    [InlineData("SPACE", Key.Space)]
    [InlineData("a", Key.A)]
    [InlineData("7", Key.D7)]
    [InlineData("Enter", Key.Return)]
    [InlineData("f12", Key.F12)]
    public void Key_names_map_to_engine_keys(string name, Key key)
    {
        // Names ignore case and may be aliases: "Back" gives Escape, and the digit "7" gives D7.
        Assert.True(KeyNames.TryParse(name, out var k));
        Assert.Equal(key, k);
    }

    [Theory]
    [InlineData(256, Key.Escape)]     // raylib's codes beyond ASCII differ from the engine's
    [InlineData(257, Key.Return)]
    [InlineData(265, Key.Up)]
    [InlineData(262, Key.Right)]
    [InlineData(290, Key.F1)]
    [InlineData(301, Key.F12)]
    [InlineData(341, Key.LeftControl)]
    [InlineData(65, Key.A)]
    [InlineData(48, Key.D0)]
    [InlineData(32, Key.Space)]
    [InlineData(39, Key.None)]        // apostrophe: no engine name
    [InlineData(348, Key.None)]
    public void Raylib_key_codes_map_to_engine_keys(int code, Key key)
    {
        // A code with no counterpart gives Key.None and does not throw.
        Assert.Equal(key, KeyNames.FromRaylib(code));
    }
}
