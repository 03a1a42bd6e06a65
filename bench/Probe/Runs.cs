/*
 * Compares commands by running them repeatedly and printing statistics for their time, memory and
 * marks. Run parses the options, collects a Sample per command and round, and then builds a list
 * of figures, each a name with a function that reads a nullable value from a Sample. Stat turns
 * each list of values, or of ratios to the first command, into text. An unknown option or no
 * command returns 2; malformed numbers and pairs throw.
 */
using System.Globalization;

namespace Probe;

/// <summary>
/// Runs each command in turn (A B A B ...), after warm-up runs, and prints each figure's min and
/// median, and against the first command the ratio run by run.
/// </summary>
internal static class Runs
{
    public static int Run(string[] args)
    {
        var runs = 5; var warmup = 1; string? until = null; var stopAtMarks = false; string? rssLog = null; var rssEvery = 0.0;
        var marks = new Dictionary<string, string[]>();
        var cmds = new List<(string Name, string Command)>();
        for (var i = 0; i < args.Length; i++)
        {
            // Becomes empty when the option is last, so a number option then fails in Parse.
            // Options that use v skip it with i++.
            var v = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--runs": runs = int.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--warmup": warmup = int.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--until": until = v; i++; break;
                case "--stop-at-marks": stopAtMarks = true; break;
                case "--rss-log": rssLog = v; i++; break;
                case "--rss-every": rssEvery = double.Parse(v, CultureInfo.InvariantCulture); i++; break;
                case "--mark": { var (n, t) = Split(v); marks[n] = t.Split('|'); i++; break; }
                case "--cmd": { var (n, c) = Split(v); cmds.Add((n, c)); i++; break; }
                default: Console.Error.WriteLine("unknown option " + args[i]); return 2;
            }
        }
        if (cmds.Count == 0) { Console.Error.WriteLine("no --cmd"); return 2; }
        if (rssLog != null && rssEvery <= 0) rssEvery = 1;
        // Names serve as keys here, so a repeated --cmd name throws.
        var samples = cmds.ToDictionary(c => c.Name, _ => new List<Sample>());
        // Negative rounds are warm-up and their samples are dropped: with the defaults r goes from
        // -1 to 4 and five are kept. Alternating the commands spreads slow changes in the machine
        // over all of them.
        for (var r = -warmup; r < runs; r++)
            foreach (var (name, cmd) in cmds)
            {
                var s = Sample.Run(cmd, marks, until, stopAtMarks, rssEvery);
                if (r >= 0) samples[name].Add(s);
            }

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"{runs} runs each after {warmup} warm-up, interleaved"));
        var figures = marks.Keys.Select(m => (Name: m + " ms", Get: (Func<Sample, double?>)(s => s.MarkMs.TryGetValue(m, out var v) ? v : null)))
            .Append(("peak RSS MB", s => s.PeakMb)).Append(("wall ms", s => s.WallMs)).ToList();
        var floor = cmds[0].Name;
        foreach (var (fname, get) in figures)
        {
            Console.WriteLine(fname);
            foreach (var (name, _) in cmds)
            {
                var vals = samples[name].Select(get).ToList();
                var line = string.Create(inv, $"  {name,-14} {Stat(vals)}");
                if (name != floor)
                {
                    // Pairs values by round: 300 against 200 gives 1.50. A missing value on either
                    // side, or a zero floor, gives null.
                    var ratios = vals.Zip(samples[floor].Select(get), (a, b) => a is { } x && b is { } y && y > 0 ? x / y : (double?)null).ToList();
                    line += string.Create(inv, $"   ratio to {floor}: {Stat(ratios, "F2")}");
                }
                Console.WriteLine(line);
            }
        }
        if (rssLog != null)
        {
            using var w = new StreamWriter(rssLog);
            w.WriteLine("command\trun\tseconds\trss_mb");
            foreach (var (name, list) in samples)
                for (var i = 0; i < list.Count; i++)
                    foreach (var (sec, mb) in list[i].Rss) w.WriteLine(string.Create(inv, $"{name}\t{i}\t{sec:F1}\t{mb:F1}"));
        }
        return 0;
    }

    /// <summary>
    /// Leaves nulls out but reports how many there were. For 10, null, 30, 20 the median is 20; for
    /// an even count it is the mean of the middle two.
    /// </summary>
    private static string Stat(List<double?> vals, string fmt = "F0")
    {
        var ok = vals.Where(v => v != null).Select(v => v!.Value).OrderBy(v => v).ToList();
        if (ok.Count == 0) return "n/a";
        var med = ok.Count % 2 == 1 ? ok[ok.Count / 2] : (ok[ok.Count / 2 - 1] + ok[ok.Count / 2]) / 2;
        var missing = vals.Count - ok.Count;
        return string.Create(CultureInfo.InvariantCulture, $"min {ok[0].ToString(fmt, CultureInfo.InvariantCulture)} median {med.ToString(fmt, CultureInfo.InvariantCulture)} max {ok[^1].ToString(fmt, CultureInfo.InvariantCulture)}")
            + (missing > 0 ? $" ({missing} runs without it)" : "");
    }

    /// <summary>
    /// Cuts at the first equals sign, so a command may contain more of them: a=b=c gives a and b=c.
    /// An empty name throws, an empty value passes.
    /// </summary>
    private static (string, string) Split(string v)
    {
        var i = v.IndexOf('=');
        if (i <= 0) throw new ArgumentException("expected NAME=VALUE: " + v);
        return (v[..i], v[(i + 1)..]);
    }
}
