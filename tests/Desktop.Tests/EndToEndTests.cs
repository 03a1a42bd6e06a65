/*
 * Plays the game as a separate process, first with a script that wins level 1 with one deliberate
 * miss, then with a script that only waits, takes a screenshot and quits. Both runs use one data
 * folder, so the second starts from what the first saved. Each run's log is checked before the
 * next start replaces it; the saved numbers, the analytics events and the screenshots are read
 * after both. Tap positions come from GameLayout, which turns manifest points and layout boxes
 * into design units, so a script follows changes in the shipped content.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine;
using static Desktop.Tests.GameLayout;

namespace Desktop.Tests;

/// <summary>
/// The real game in a real window on a fresh data folder: level 1 is played through by a script
/// built from the shipped level manifest, the settlement moves on to level 2, and a second start
/// on the same folder keeps what was won. Checked through the files a player's run leaves behind.
/// </summary>
public sealed partial class EndToEndTests : IDisposable
{
    /// <summary>
    /// Least distance, in picture pixels, between the deliberate wrong tap and the nearest
    /// difference, so that the tap is not taken for a find.
    /// </summary>
    private const float MissClearance = 100;
    // A stop in case the script never reaches its quit (about 48 s of game time).
    private const int FrameCap = 3000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own empty folder,
    /// and Dispose removes it with all the runs left there.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("finddiff-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [XvfbFact]
    public void A_fresh_install_passes_level_one_moves_on_to_level_two_and_keeps_it_after_a_restart()
    {
        var levels = Manifest();
        var one = levels.Single(l => l.Number == 1);
        var two = levels.Single(l => l.Number == 2);
        var layout = PictureLayout.Read();
        var confirm = Child("FlatSettleFrame", "btnConfirm").Centre;
        var miss = FarthestFrom(one.Points);
        // Guards the script's premise: if the differences of level 1 ever cover the picture too
        // densely, the test stops here with a clear message instead of failing later on the error
        // count.
        Assert.True(one.Points.Min(p => Vector2.Distance(p, miss)) >= MissClearance, "level 1 leaves no room for a miss");

        var data = Path.Combine(_dir, "data");
        var playShot = Path.Combine(_dir, "play.png");
        var settleShot = Path.Combine(_dir, "settle.png");
        var script = new ScriptBuilder()
            .Comment("a fresh install joins level 1 by itself; taps count after its first second")
            .Wait(2)
            .Screenshot(playShot)
            .Tap(layout.At(miss, onB: false))
            .Wait(0.3);
        // The result of this chain is dropped, and the variable is written out below, so the
        // builder has to add steps to itself. A builder that returned copies would lose everything
        // from here on.
        script.FindAll(one, layout).Comment("the sweep comes 3 s after the last find; the settlement pays and shows its confirm within 2 s")
            .Wait(6)
            .Screenshot(settleShot)
            .Tap(confirm)
            .Wait(1.5)
            .Quit();

        var first = RunGame(data, script.WriteTo(Path.Combine(_dir, "first.txt")));
        AssertCleanRun(first, data);

        var restartShot = Path.Combine(_dir, "restart.png");
        // This script taps nothing, so what the saved numbers show afterwards is the first run's
        // progress as the restart kept it.
        var second = RunGame(data, new ScriptBuilder().Wait(1.5).Screenshot(restartShot).Quit().WriteTo(Path.Combine(_dir, "second.txt")));
        AssertCleanRun(second, data);

        using (var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json"))))
        {
            var ints = prefs.RootElement.GetProperty("ints");
            Assert.Equal(two.Number, ints.GetProperty("cur_lv").GetInt32());
            Assert.Equal(two.Id, ints.GetProperty("cur_level_id").GetInt32());
            // Read after the second start, so 30 shows both that the reward was saved and that the
            // restart did not pay it again.
            Assert.Equal(30, ints.GetProperty("coin_cnt").GetInt32());
        }

        // In this order, with whatever else between: the pass (one miss), its 30 coins, then level 2 joined and started.
        var events = File.ReadLines(Path.Combine(data, "analytics.jsonl")).Select(Event).Where(e => e.Kind == "event").ToList();
        // Each search begins one past the previous hit, which is what enforces the order; other
        // events in between are skipped.
        var at = IndexOf(events, 0, "game_end", e => e.Int("game_stage") == 1 && e.Int("task_id") == one.Id);
        Assert.Equal(1, events[at].Int("error_cnt"));
        at = IndexOf(events, at + 1, "obtain_gold", e => e.Int("num") == 30);
        at = IndexOf(events, at + 1, "join_game", e => e.Int("id") == two.Id);
        // The index is not needed here, since the search itself fails the test when there is no
        // match.
        IndexOf(events, at + 1, "game_start", e => e.Int("task_id") == two.Id && e.Int("game_stage") == two.Number);

        AssertNotBlank(playShot);
        AssertNotBlank(restartShot);
        var settle = AssertNotBlank(settleShot);
        // The confirm button is drawn where the layout says, which is where the script tapped.
        var area = GameArea.Fit(settle.Width, settle.Height);
        var edge = Child("FlatSettleFrame", "btnConfirm");
        // The sample point is 24 units in from the button's left edge at mid height, away from its
        // centre. FromDesign gives a position within the game area, so the area's own offset is
        // added to reach the screenshot's pixel.
        var (gx, gy) = area.FromDesign(edge.X + 24, confirm.Y);
        var px = settle.GetPixel((int)gx + area.X, (int)gy + area.Y);
        // The pixel is packed with red in the top byte, then green, blue and alpha. Green must
        // lead both others by more than 40, which leaves room for shading but rules out grey and
        // white.
        int r = (int)(px >> 24), g = (int)((px >> 16) & 0xFF), b = (int)((px >> 8) & 0xFF);
        Assert.True(g > r + 40 && g > b + 40, FormattableString.Invariant($"no green confirm button at design {edge.X + 24},{confirm.Y}: {px:X8}"));
    }

    /// <summary>
    /// With a fixed step of 0.016 s the script's waits are counted in game time: Wait(2) is about
    /// 125 frames however slowly the machine draws.
    /// </summary>
    private static HostProcess.Result RunGame(string data, string script) =>
        HostProcess.Run(["--data-dir", data, "--fixed-dt", "0.016", "--ads-auto", "--frames", FrameCap.ToString(CultureInfo.InvariantCulture), "--script", script], underXvfb: true);

    private static void AssertCleanRun(HostProcess.Result r, string data)
    {
        Assert.True(r.ExitCode == 0, FormattableString.Invariant($"exit code {r.ExitCode}: {r.StdErr}"));
        // The log is rewritten by each start, so each run is read right after it.
        var log = File.ReadAllLines(Path.Combine(data, "game.log"));
        var bad = log.Where(l => l.Contains("Exception", StringComparison.Ordinal) || BadKind().IsMatch(l)).ToList();
        Assert.True(bad.Count == 0, "the log has errors:\n" + string.Join('\n', bad.Take(20)));
        // A run ended by the frame cap can still exit with code 0, so the log line tells it from
        // one whose script reached its quit.
        Assert.DoesNotContain(log, l => l.Contains(FormattableString.Invariant($"quit after {FrameCap} frames"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Matches lines such as "[812] Error: text" but not "[812] Log: text", even when the text
    /// mentions an error.
    /// </summary>
    [GeneratedRegex(@"^\[\d+\] (Error|Assert|Exception):")]
    private static partial Regex BadKind();

    private static Texture AssertNotBlank(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        var img = Texture.FromImage(File.ReadAllBytes(path)) ?? throw new InvalidDataException("not a PNG: " + path);
        var colours = new HashSet<uint>();
        // Looks at every third pixel each way and keeps the top four bits of red, green and blue,
        // dropping alpha. Thus 0x12345678 counts as 0x10305000, and slight shading does not pass
        // for many colours.
        for (var y = 0; y < img.Height; y += 3)
            for (var x = 0; x < img.Width; x += 3) colours.Add(img.GetPixel(x, y) & 0xF0F0F000);
        Assert.True(colours.Count > 30, FormattableString.Invariant($"{Path.GetFileName(path)} has only {colours.Count} colours: blank?"));
        return img;
    }

    /// <summary>The grid point of the picture farthest from every difference.</summary>
    private static Vector2 FarthestFrom(Vector2[] points)
    {
        // Tries points 10 pixels apart, at least 40 from the picture's edges, and keeps the one
        // whose nearest difference is farthest. The start value of -1 lets the first point win,
        // and on a tie the earlier one stays. An empty array makes Min throw.
        var best = Vector2.Zero;
        var bestDist = -1f;
        for (var y = 40f; y <= PictureSize.Y - 40; y += 10)
            for (var x = 40f; x <= PictureSize.X - 40; x += 10)
            {
                var p = new Vector2(x, y);
                var d = points.Min(q => Vector2.Distance(p, q));
                if (d > bestDist) (best, bestDist) = (p, d);
            }
        return best;
    }

    private sealed record AnalyticsLine(string Kind, string Name, Dictionary<string, JsonElement> Params)
    {
        /// <summary>
        /// Gives null for a missing or non-numeric parameter; null equals no number, so the match
        /// just fails and the search goes on.
        /// </summary>
        public int? Int(string key) => Params.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : null;
    }

    private static AnalyticsLine Event(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var e = doc.RootElement;
        var ps = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // Turns the array of name and value pairs into a dictionary, where a repeated name keeps
        // its last value. Clone is needed because the document is disposed on return, and its
        // elements cannot be read after that.
        if (e.TryGetProperty("params", out var arr) && arr.ValueKind == JsonValueKind.Array)
            foreach (var p in arr.EnumerateArray()) ps[p.GetProperty("name").GetString()!] = p.GetProperty("value").Clone();
        return new AnalyticsLine(e.GetProperty("kind").GetString()!, e.TryGetProperty("name", out var n) ? n.GetString() ?? "" : "", ps);
    }

    private static int IndexOf(List<AnalyticsLine> events, int from, string name, Func<AnalyticsLine, bool> match)
    {
        for (var i = from; i < events.Count; i++)
            if (events[i].Name == name && match(events[i])) return i;
        Assert.Fail(FormattableString.Invariant($"no {name} event as expected after event {from}; events: ") + string.Join(", ", events.Skip(from).Select(e => e.Name)));
        // Not reached, as Assert.Fail throws; the compiler still wants a return on this path.
        return -1;
    }
}
