/*
 * Launches the command after "--", lets it run for a second, then measures per-thread CPU time
 * between two snapshots of /proc and prints the eight largest differences. Read takes a snapshot
 * keyed by thread id; Run subtracts the two, turns ticks into a share of one core and kills the
 * command before printing.
 */
using System.Diagnostics;
using System.Globalization;

namespace Probe;

/// <summary>Runs a command for a while, then prints the CPU each of its threads used, busiest first.</summary>
internal static class Threads
{
    public static int Run(string[] args)
    {
        var seconds = 5.0;
        var i = 0;
        for (; i < args.Length && args[i] != "--"; i++)
            if (args[i] == "--seconds") seconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
        var cmd = args[(i + 1)..];
        if (cmd.Length == 0) { Console.Error.WriteLine("usage: probe threads [--seconds S] -- COMMAND..."); return 2; }
        var psi = new ProcessStartInfo(cmd[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in cmd[1..]) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // The output is thrown away but must still be read: a full pipe would block the command
        // and spoil the measurement.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Count from one second in, so the start-up's work does not hide a steady load.
        Thread.Sleep(1000);
        var before = Read(p.Id);
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        var after = Read(p.Id);
        var span = clock.Elapsed.TotalSeconds;
        try { p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit();
        var tick = 100.0; // USER_HZ
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"CPU per thread over {span:F1} s (share of one core)"));
        // A thread born after the first snapshot counts from zero; one that ended before the
        // second is not listed.
        foreach (var (tid, (name, ticks)) in after.OrderByDescending(kv => kv.Value.Ticks - (before.TryGetValue(kv.Key, out var b) ? b.Ticks : 0)).Take(8))
        {
            var used = ticks - (before.TryGetValue(tid, out var b0) ? b0.Ticks : 0);
            // 250 ticks over 5 s: 250 / 100 / 5 * 100 = 50 %.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {tid,8} {name,-16} {used / tick / span * 100,6:F1} %"));
        }
        return 0;
    }

    private static Dictionary<int, (string Name, long Ticks)> Read(int pid)
    {
        var d = new Dictionary<int, (string, long)>();
        foreach (var dir in Directory.GetDirectories($"/proc/{pid}/task"))
        {
            // A thread can end between the listing and the read; it is then left out.
            try
            {
                var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                // The name sits in parentheses and may hold spaces; the fields after it are fixed.
                var close = stat.LastIndexOf(')');
                var name = stat[(stat.IndexOf('(') + 1)..close];
                // Skipping ") " makes f[0] the state field, so f[11] and f[12] are user and system
                // time in ticks.
                var f = stat[(close + 2)..].Split(' ');
                d[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (name, long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture));
            }
            catch (IOException) { }
        }
        return d;
    }
}
