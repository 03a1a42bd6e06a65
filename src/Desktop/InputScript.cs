/*
 * Turns the text of an input script into the list of steps that ScriptPlayer later runs. Parse
 * cuts the text into lines, drops blanks and comments, and hands each remaining line to ParseLine,
 * which picks the step by its first word. Count checks the number of values before any is read,
 * and Num and NonNegative convert them. The first bad line throws ScriptFormatException, so a
 * caller gets the whole script or nothing.
 */
using System.Globalization;

namespace Desktop;

/// <summary>A script file's line was not understood; the message names the line.</summary>
public sealed class ScriptFormatException(int line, string message) : Exception($"script line {line}: {message}")
{
    public int Line { get; } = line;
}

/// <summary>
/// Parses input scripts: one step a line, blank lines and lines starting with '#' ignored.
/// <code>
/// wait S | tap X Y | down X Y | move X Y | up X Y | drag X1 Y1 X2 Y2 S
/// wheel N [X Y] | key NAME | screenshot PATH | quit
/// </code>
/// </summary>
public static class InputScript
{
    public static IReadOnlyList<ScriptStep> Parse(string text)
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            // Skipped lines still advance i, so the numbers in errors and steps match the file,
            // counted from 1.
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(line, i + 1));
        }
        return steps;
    }

    public static IReadOnlyList<ScriptStep> Load(string path) => Parse(File.ReadAllText(path));

    private static ScriptStep ParseLine(string line, int n)
    {
        // A null separator splits on any run of whitespace. The line is trimmed and not empty, so
        // parts[0] exists.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var cmd = parts[0].ToLowerInvariant();
        var args = parts.AsSpan(1);
        switch (cmd)
        {
            case "wait":
                Count(args, 1, n, cmd);
                return new ScriptStep(ScriptStepKind.Wait, n, Seconds: NonNegative(args[0], n));
            case "tap" or "down" or "move" or "up":
                Count(args, 2, n, cmd);
                var kind = cmd switch { "tap" => ScriptStepKind.Tap, "down" => ScriptStepKind.Down, "move" => ScriptStepKind.Move, _ => ScriptStepKind.Up };
                return new ScriptStep(kind, n, Num(args[0], n), Num(args[1], n));
            case "drag":
                Count(args, 5, n, cmd);
                return new ScriptStep(ScriptStepKind.Drag, n, Num(args[0], n), Num(args[1], n), Num(args[2], n), Num(args[3], n), Seconds: NonNegative(args[4], n));
            case "wheel":
                if (args.Length != 1 && args.Length != 3) throw new ScriptFormatException(n, "wheel takes N or N X Y");
                // The notches come first in the text but land in Amount: "wheel 2 100 300" gives
                // Amount 2, X 100, Y 300. Without a point, HasPoint is false and the player zooms
                // around the middle of the area.
                return args.Length == 1
                    ? new ScriptStep(ScriptStepKind.Wheel, n, Amount: Num(args[0], n), HasPoint: false)
                    : new ScriptStep(ScriptStepKind.Wheel, n, Num(args[1], n), Num(args[2], n), Amount: Num(args[0], n));
            case "key":
                Count(args, 1, n, cmd);
                // The name is checked here so that a typo fails at load; the step keeps the text,
                // and the player looks the key up again.
                if (!KeyNames.TryParse(args[0], out _)) throw new ScriptFormatException(n, $"unknown key '{args[0]}'");
                return new ScriptStep(ScriptStepKind.Key, n, Text: args[0]);
            case "screenshot":
                if (args.Length < 1) throw new ScriptFormatException(n, "screenshot needs a path");
                // The rest of the line is the path, so it may hold spaces.
                return new ScriptStep(ScriptStepKind.Screenshot, n, Text: line[(parts[0].Length)..].Trim());
            case "quit":
                Count(args, 0, n, cmd);
                return new ScriptStep(ScriptStepKind.Quit, n);
            default:
                throw new ScriptFormatException(n, $"unknown step '{parts[0]}'");
        }
    }

    private static void Count(ReadOnlySpan<string> args, int want, int n, string cmd)
    {
        if (args.Length != want) throw new ScriptFormatException(n, $"{cmd} takes {want} value{(want == 1 ? "" : "s")}, got {args.Length}");
    }

    private static float Num(string s, int n)
    {
        // Invariant culture reads "0.5" the same on every system. IsFinite turns away "NaN",
        // "Infinity" and values too large for a float.
        if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)) return v;
        throw new ScriptFormatException(n, $"'{s}' is not a number");
    }

    private static float NonNegative(string s, int n)
    {
        var v = Num(s, n);
        if (v < 0) throw new ScriptFormatException(n, $"'{s}' must not be negative");
        return v;
    }
}
