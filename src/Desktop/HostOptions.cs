using System.Globalization;

namespace Desktop;

/// <summary>The host's command line; whatever it does not know goes to the game.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; private set; }
    /// <summary>Run this many frames, then quit (0 = until the window closes).</summary>
    public int Frames { get; private set; }
    /// <summary>Write a PNG of the last frame here.</summary>
    public string? Screenshot { get; private set; }
    /// <summary>Seconds per frame for both game and real time; null = the wall clock.</summary>
    public double? FixedDt { get; private set; }
    public string? ScriptPath { get; private set; }
    /// <summary>Stop after this frame, as if hung, until the process is killed (crash tests); null = never.</summary>
    public long? HoldAtFrame { get; private set; }
    public List<string> GameArgs { get; } = new();

    public const string Usage =
        "usage: FindDiff [--data-dir DIR] [--frames N] [--screenshot PATH] [--fixed-dt S] [--script PATH] [--hold-at-frame N] [game options]";

    /// <exception cref="ArgumentException">A known option lacks its value or the value is invalid.</exception>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(args, ref i, a); break;
                case "--frames":
                    o.Frames = int.TryParse(Value(args, ref i, a), NumberStyles.Integer, CultureInfo.InvariantCulture, out var f) && f > 0
                        ? f : throw new ArgumentException("--frames needs a positive whole number");
                    break;
                case "--screenshot": o.Screenshot = Path.GetFullPath(Value(args, ref i, a)); break;
                case "--fixed-dt":
                    o.FixedDt = double.TryParse(Value(args, ref i, a), NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) && dt > 0 && dt <= 1
                        ? dt : throw new ArgumentException("--fixed-dt needs seconds between 0 and 1");
                    break;
                case "--script": o.ScriptPath = Value(args, ref i, a); break;
                case "--hold-at-frame":
                    o.HoldAtFrame = long.TryParse(Value(args, ref i, a), NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) && h > 0
                        ? h : throw new ArgumentException("--hold-at-frame needs a positive whole number");
                    break;
                default: o.GameArgs.Add(a); break;
            }
        }
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 >= args.Count || args[i + 1].Length == 0) throw new ArgumentException($"{name} needs a value");
        return args[++i];
    }
}
