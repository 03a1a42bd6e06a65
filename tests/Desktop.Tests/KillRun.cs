using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using static Desktop.Tests.GameLayout;

namespace Desktop.Tests;

/// <summary>
/// A fresh install playing level 1 through its settlement (optionally with the settlement's video),
/// killed with SIGKILL after a chosen frame and started again on what it left. The frames come from
/// the log of a run that is not killed: the same script with a fixed frame time plays the same way.
/// </summary>
internal sealed partial class KillRun : IDisposable
{
    public const int SettleCoins = 30;
    public const int VideoCoins = 150;
    private const string FixedDt = "0.016";

    private readonly string _dir;
    private readonly string _play;
    private readonly string _restart;
    private readonly VirtualScreen _screen = new();
    private int _trials;

    /// <summary>Frames of the run that is not killed; null where it has no such moment.</summary>
    public sealed record Timeline(long Pass, long Paid, long? VideoDecided, long? VideoPaid, long End)
    {
        /// <summary>What a kill after <paramref name="frame"/> leaves the player owed in all: what was won by then.</summary>
        public int Won(long frame) => (frame >= Pass ? SettleCoins : 0) + (VideoDecided is { } v && frame >= v ? VideoCoins : 0);
    }

    /// <summary>What a start after a kill finds once it has shown the main screen.</summary>
    public sealed record Outcome(long KillFrame, long? SecondKillFrame, int Won, int CoinsLeftAtKill, int Coins, bool PendingLeft, int CurLevelId, string RestartLog)
    {
        /// <summary>How many starts after the kill began to pay what it left.</summary>
        public int Payouts => RestartLog.Split('\n').Count(l => l.Contains("@EarlierRunPayout", StringComparison.Ordinal));
        public bool Lost => Coins < Won;
        public bool PaidTwice => Coins > Won;
        public override string ToString() => FormattableString.Invariant(
            $"kill after frame {KillFrame}{(SecondKillFrame is { } s ? $" and the restart after frame {s}" : "")}: won {Won}, coins in the file at the kill {CoinsLeftAtKill}, after the restart {Coins}, pending left {PendingLeft}");
    }

    public KillRun(string dir, bool video)
    {
        _dir = dir;
        Levels = Manifest();
        var one = Levels.Single(l => l.Number == 1);
        var script = new ScriptBuilder()
            .Comment("a fresh install joins level 1 by itself; taps count after its first second")
            .Wait(2)
            .FindAll(one, PictureLayout.Read())
            .Comment("the sweep 3 s after the last find, the 30 coins within 2 s, their flight 0.8 s")
            .Wait(5.5);
        if (video)
            script.Comment("the video's 150 coins, then the settlement moves on to level 2 by itself")
                .Tap(Child("FlatSettleFrame", "btnMultiRwd").Centre)
                .Wait(12);
        _play = script.Quit().WriteTo(Path.Combine(dir, "play.txt"));
        _restart = new ScriptBuilder().Comment("the main screen pays what the killed run left").Wait(1.5).Quit().WriteTo(Path.Combine(dir, "restart.txt"));
        Reference = ReadReference(video);
    }

    public Level[] Levels { get; }
    public Timeline Reference { get; }

    private static List<string> Args(string data, string script) =>
        ["--data-dir", data, "--fixed-dt", FixedDt, "--ads-auto", "--frames", "3000", "--script", script];

    private Timeline ReadReference(bool video)
    {
        var data = Path.Combine(_dir, "reference");
        var r = HostProcess.Run(Args(data, _play), underXvfb: false, _screen.Env);
        Assert.True(r.ExitCode == 0, "the run that is not killed failed: " + r.StdErr);
        var log = File.ReadAllLines(Path.Combine(data, "game.log"));
        var records = log.Select(l => RecordLine().Match(l)).Where(m => m.Success).ToList();
        long Frame(Match m) => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        long PaidFrame(Match rec) => log.Select(l => PaidLine().Match(l)).Where(m => m.Success && m.Groups[2].Value == rec.Groups[2].Value).Select(Frame).Single();
        var settle = records.Single(m => m.Groups[3].Value == "30" && m.Groups[4].Value == "SETTLE");
        var vid = video ? records.Single(m => m.Groups[3].Value == "150") : null;
        var end = log.Select(l => QuitLine().Match(l)).Single(m => m.Success);
        var prefs = Prefs(data);
        Assert.Equal(SettleCoins + (video ? VideoCoins : 0), prefs.Coins);
        Assert.False(prefs.Pending);
        return new Timeline(Frame(settle), PaidFrame(settle), vid == null ? null : Frame(vid), vid == null ? null : PaidFrame(vid), long.Parse(end.Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// One fresh install killed after <paramref name="frame"/>; the start after it is itself killed
    /// after <paramref name="restartKillFrame"/> when given, and then started once more.
    /// </summary>
    public Outcome Trial(long frame, long? restartKillFrame = null)
    {
        var data = Path.Combine(_dir, "trial-" + Interlocked.Increment(ref _trials).ToString(CultureInfo.InvariantCulture));
        HostProcess.RunAndKillAtFrame(Args(data, _play), frame, _screen.Env);
        var atKill = Prefs(data);
        if (restartKillFrame is { } second) HostProcess.RunAndKillAtFrame(Args(data, _restart), second, _screen.Env);
        var r = HostProcess.Run(Args(data, _restart), underXvfb: false, _screen.Env);
        Assert.True(r.ExitCode == 0, "the start after the kill failed: " + r.StdErr);
        var after = Prefs(data);
        return new Outcome(frame, restartKillFrame, Reference.Won(frame), atKill.Coins, after.Coins, after.Pending, after.CurLevelId,
            string.Join('\n', File.ReadLines(Path.Combine(data, "game.log")).Where(l => l.Contains("@EarlierRunPayout", StringComparison.Ordinal) || l.Contains("@PendingRewards", StringComparison.Ordinal))));
    }

    private sealed record SavedPrefs(int Coins, bool Pending, int CurLevelId);

    private static SavedPrefs Prefs(string data)
    {
        var path = Path.Combine(data, "prefs.json");
        if (!File.Exists(path)) return new SavedPrefs(0, false, 0);
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = doc.RootElement;
        int Int(string key) => root.TryGetProperty("ints", out var ints) && ints.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
        var pending = root.TryGetProperty("strings", out var strings) && strings.TryGetProperty("pending_rwd", out _);
        return new SavedPrefs(Int("coin_cnt"), pending, Int("cur_level_id"));
    }

    [GeneratedRegex(@"^\[(\d+)\] Log: @PendingRewards #(\d+) (\d+) coins \((\w+)")]
    private static partial Regex RecordLine();

    [GeneratedRegex(@"^\[(\d+)\] Log: @PendingRewards #(\d+) paid")]
    private static partial Regex PaidLine();

    [GeneratedRegex(@"^\[\d+\] Log: @DesktopHost quit after (\d+) frames")]
    private static partial Regex QuitLine();

    public void Dispose() => _screen.Dispose();
}
