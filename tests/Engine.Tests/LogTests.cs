/*
 * Exercises the engine log through a headless host that is created for each test and disposed
 * after it. One test writes six kinds of entry in a known frame, flushes, and reads the log file
 * back. The other attaches handlers and lets many threads write at once, then compares what
 * arrived with the log's recent entries.
 */
using System.Text.RegularExpressions;
using Engine.Headless;

namespace Engine.Tests;

public sealed class LogTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_file_line_carries_the_frame_number_and_every_kind_is_written()
    {
        var log = _host.Log;
        // Three steps bring the frame number to 3, hence the [3] in the expected texts.
        _host.Step(3);
        log.Info("plain");
        log.Debug("chatter");
        log.Warning("warn");
        log.Error("two\nlines");
        log.Assert(false, "assert failed");
        log.Assert(true, "not written");
        try { throw new InvalidOperationException("boom"); } catch (Exception e) { log.Exception(e, "@Test"); }
        log.Flush();

        var lines = File.ReadAllLines(log.FilePath!);
        Assert.All(lines, l => Assert.Matches(new Regex(@"^\[\d+\] "), l));
        var text = string.Join("\n", lines);
        // The two-line error becomes two file lines, each with its own prefix.
        foreach (var expected in new[] { "[3] Log: plain", "[3] Debug: chatter", "[3] Warning: warn", "[3] Error: two\n[3] lines", "[3] Assert: assert failed", "[3] Exception: @Test: InvalidOperationException: boom" })
            Assert.Contains(expected, text);
        Assert.DoesNotContain("not written", text);
    }

    [Fact]
    public void Subscribers_get_entries_from_any_thread_and_a_bad_or_logging_handler_breaks_nothing()
    {
        var log = _host.Log;
        var got = 0;
        log.Received += _ => throw new InvalidOperationException("bad handler");
        log.Received += e => { Interlocked.Increment(ref got); log.Info("logged from a handler"); };
        Parallel.For(0, 400, i => log.Warning("w" + i));
        // The count stays at 400, not 800, so entries logged inside a handler are stored but not
        // delivered to it again.
        Assert.Equal(400, got);
        Assert.Equal(400, log.Recent.Count(e => e.Kind == LogKind.Warning));
        Assert.Equal(400, log.Recent.Count(e => e.Message == "logged from a handler"));
    }
}
