/*
 * Starts a command, times the first output line that holds each mark's text, and polls Linux's
 * /proc for its memory until it exits. Run's polling loop and its output callbacks work at the
 * same time: callbacks record marks and may kill the process, the loop samples memory, and one
 * lock guards what both touch. ReadKb supplies the memory figures.
 */
using System.Diagnostics;
using System.Globalization;

namespace Probe;

/// <summary>One run of a command: when each mark's line appeared, peak and sampled resident memory.</summary>
internal sealed class Sample
{
    public Dictionary<string, double> MarkMs { get; } = new();
    public double PeakMb { get; set; }
    public double WallMs { get; set; }
    public List<(double Seconds, double RssMb)> Rss { get; } = new();

    public static Sample Run(string command, IReadOnlyDictionary<string, string[]> marks, string? until, bool stopAtMarks, double rssEverySeconds)
    {
        // Plain split with no quoting, so an argument cannot hold a space.
        var parts = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var psi = new ProcessStartInfo(parts[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in parts[1..]) psi.ArgumentList.Add(a);
        var s = new Sample();
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var gate = new object();
        var done = false;
        void OnLine(string? line)
        {
            if (line == null) return;
            lock (gate)
            {
                foreach (var (name, texts) in marks)
                    if (!s.MarkMs.ContainsKey(name) && texts.Any(t => line.Contains(t, StringComparison.Ordinal)))
                        s.MarkMs[name] = clock.Elapsed.TotalMilliseconds;
                // The done flag lets the kill happen once. With three marks and stopAtMarks, the
                // line that records the third one ends the run.
                if (!done && ((until != null && line.Contains(until, StringComparison.Ordinal)) || (stopAtMarks && s.MarkMs.Count == marks.Count)))
                {
                    done = true;
                    // Read before the kill, because an exited process has no memory figures left
                    // to report.
                    s.PeakMb = Math.Max(s.PeakMb, ReadKb(p.Id, "VmHWM:") / 1024.0);
                    try { p.Kill(); } catch (InvalidOperationException) { }
                }
            }
        }
        p.OutputDataReceived += (_, e) => OnLine(e.Data);
        p.ErrorDataReceived += (_, e) => OnLine(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        var nextRss = 0.0;
        // The kernel's high-water mark only grows, so any read after the peak gives it exactly.
        while (!p.WaitForExit(5))
        {
            var hwm = ReadKb(p.Id, "VmHWM:") / 1024.0;
            lock (gate) if (!done) s.PeakMb = Math.Max(s.PeakMb, hwm);
            if (rssEverySeconds > 0 && clock.Elapsed.TotalSeconds >= nextRss)
            {
                var rss = ReadKb(p.Id, "VmRSS:") / 1024.0;
                if (rss > 0) s.Rss.Add((clock.Elapsed.TotalSeconds, rss));
                // Stepping from the due time, not from now, keeps the grid: 0, 0.5, 1.0 s for a
                // step of 0.5.
                nextRss += rssEverySeconds;
            }
        }
        // Unlike the timed overload, this also waits for both redirected streams to end, so the
        // last lines are still searched.
        p.WaitForExit();
        s.WallMs = clock.Elapsed.TotalMilliseconds;
        return s;
    }

    /// <summary>
    /// A line "VmRSS:   2048 kB" gives 2048; a missing key or an unreadable file gives 0.
    /// </summary>
    public static long ReadKb(int pid, string key)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(line[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return 0;
    }
}
