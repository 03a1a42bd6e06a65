/*
 * Turns the command line into one mode and runs it for each chosen loader. InputRandom derives the
 * random source from seed, loader name and index alone, so a campaign, a dump and a single re-run
 * build the same input for the same index. The modes that execute input go through RunOne, which
 * watches the log during the run and returns a fault or null with the time taken. Campaign groups
 * faults by Signature and saves the first input of each group.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;
using Fuzz.Targets;

namespace Fuzz;

/// <summary>
/// Damaged-input runs of every loader, in process, the same inputs for the same seed.
/// <code>
/// Fuzz [--loader NAME[,NAME]] [--count N] [--seed S] [--first K] [--out DIR] [--only K | --file PATH | --check-seeds | --list]
/// </code>
/// Reports per loader the inputs run, the unhandled exceptions (grouped by where they were
/// thrown, each with the number of an input that shows it, written under --out) and the inputs
/// that took over a second again when re-run alone. "--only K" re-runs input K and prints it;
/// "--file PATH" runs one saved input; "--check-seeds" runs the seeds unchanged (they must be clean).
/// </summary>
public static class Program
{
    private const double SlowSeconds = 1.0;

    /// <summary>
    /// Each call makes new targets, and Main disposes the ones it runs. A target's Name feeds
    /// InputRandom as well as --loader, so renaming one changes its inputs.
    /// </summary>
    public static Target[] AllTargets() =>
    [
        new StoreTarget(), new LevelTableTarget(), new CipherTarget(), new PackageTarget(), new LanguageCodeTarget(),
        new LanguageUiTarget(), new AdConfigTarget(), new HouseConfigTarget(), new AdStandInTarget(), new RemoteConfigTarget(),
        new SavedValueTarget("passed_info"), new SavedValueTarget("my_house_data"), new SavedValueTarget("daily_reset"),
        new ScriptTarget(),
    ];

    /// <summary>
    /// Returns 0 when nothing was counted, 1 for faults, bad seeds or slow inputs, and 2 for an
    /// unknown option or when no loader matches.
    /// </summary>
    public static int Main(string[] args)
    {
        string? loaders = null;
        int count = 100_000, seed = 1, first = 0;
        int? only = null;
        var checkSeeds = false;
        string? file = null;
        string? dump = null;
        string? minimise = null;
        var outDir = Path.GetFullPath("fuzz-out");
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i past the value so that the loop does not read it as an option; when there is
            // none, i stays put and the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException(args[i] + " needs a value");
            switch (args[i])
            {
                case "--loader": loaders = Next(); break;
                case "--count": count = Int(Next()); break;
                case "--seed": seed = Int(Next()); break;
                case "--first": first = Int(Next()); break;
                case "--out": outDir = Path.GetFullPath(Next()); break;
                case "--only": only = Int(Next()); break;
                case "--file": file = Next(); break;
                case "--dump": dump = Next(); break;
                case "--minimise": minimise = Next(); break;
                case "--check-seeds": checkSeeds = true; break;
                case "--list":
                    foreach (var t in AllTargets()) Console.WriteLine(t.Name);
                    return 0;
                default:
                    Console.Error.WriteLine("unknown option " + args[i]);
                    return 2;
            }
        }
        var wanted = loaders?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToHashSet(StringComparer.Ordinal);
        var targets = AllTargets().Where(t => wanted == null || wanted.Contains(t.Name)).ToList();
        if (targets.Count == 0)
        {
            Console.Error.WriteLine("no such loader; --list names them");
            return 2;
        }
        var faults = 0;
        foreach (var t in targets)
        {
            using (t)
            {
                // The first mode set wins in the order tested here, whatever the order on the
                // command line. Showing, minimising and dumping add nothing to faults, so they
                // leave the exit code at 0.
                if (only is { } k) { Show(t, seed, k); continue; }
                if (minimise != null)
                {
                    // The callback gives a candidate's signature, or null when it ran without a
                    // fault, so inputs can be compared by the fault they show.
                    var small = Minimiser.Run(t, File.ReadAllBytes(minimise), (tt, b) => RunOne(tt, b).Fault is { } f ? Signature(f) : null);
                    File.WriteAllBytes(minimise + ".min", small);
                    Console.WriteLine(Signature(RunOne(t, small).Fault!));
                    Console.WriteLine(Encoding.UTF8.GetString(t.Inner(small)));
                    continue;
                }
                if (dump != null)
                {
                    // The inputs only, to look at what the mutations make.
                    var dir = Directory.CreateDirectory(Path.Combine(dump, t.Name)).FullName;
                    for (var i = first; i < first + count; i++)
                        File.WriteAllBytes(Path.Combine(dir, i.ToString(CultureInfo.InvariantCulture) + ".bin"), t.Mutate(InputRandom(seed, t.Name, i)));
                    continue;
                }
                if (file != null)
                {
                    var (fault, sec) = RunOne(t, File.ReadAllBytes(file));
                    Console.WriteLine(FormattableString.Invariant($"{t.Name} {file}: {sec:F3} s, {fault?.ToString() ?? "no fault"}"));
                    faults += fault == null ? 0 : 1;
                    continue;
                }
                if (checkSeeds) { faults += CheckSeeds(t); continue; }
                faults += Campaign(t, seed, first, count, outDir);
            }
        }
        return faults == 0 ? 0 : 1;
    }

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>The random source of input <paramref name="index"/>: the same for the same seed, loader and index, whatever ran before.</summary>
    public static Random InputRandom(int seed, string loader, int index)
    {
        // string.GetHashCode differs from one process to the next, so a fixed hash is computed
        // here, wrapping on overflow. For ad-standin with seed 1 and index 42 it runs over
        // "ad-standin/1/42"; the slashes keep seed 1, index 23 apart from seed 12, index 3.
        var h = 2166136261u;
        foreach (var c in loader + "/" + seed.ToString(CultureInfo.InvariantCulture) + "/" + index.ToString(CultureInfo.InvariantCulture))
            h = (h ^ c) * 16777619u;
        return new Random((int)h);
    }

    private static int Campaign(Target t, int seed, int first, int count, string outDir)
    {
        // Builds the seeds before the clock starts, so their cost stays out of the reported time.
        _ = t.Seeds;
        // Example and Text belong to the first input that showed the signature; later ones only
        // raise the count, so a fault met 500 times saves one pair of files.
        var groups = new Dictionary<string, (int Count, int Example, string Text)>(StringComparer.Ordinal);
        var slow = new List<int>();
        var clock = Stopwatch.StartNew();
        for (var i = first; i < first + count; i++)
        {
            var input = t.Mutate(InputRandom(seed, t.Name, i));
            var (fault, sec) = RunOne(t, input);
            // Only the index is kept, since InputRandom can rebuild the input for the second
            // timing after the loop.
            if (sec > SlowSeconds) slow.Add(i);
            if (fault != null)
            {
                var key = Signature(fault);
                if (groups.TryGetValue(key, out var g)) groups[key] = (g.Count + 1, g.Example, g.Text);
                else
                {
                    groups[key] = (1, i, fault.ToString());
                    Save(outDir, t.Name, i, input, fault.ToString());
                }
            }
            if ((i - first + 1) % 5000 == 0)
                Console.Error.WriteLine(FormattableString.Invariant($"{t.Name}: {i - first + 1}/{count} in {clock.Elapsed.TotalSeconds:F0} s, {groups.Values.Sum(g => g.Count)} faults"));
        }
        // A slow input may only have met a busy machine: it counts when it is slow alone too.
        var stillSlow = slow.Where(i => RunOne(t, t.Mutate(InputRandom(seed, t.Name, i))).Seconds > SlowSeconds).ToList();
        var total = groups.Values.Sum(g => g.Count);
        Console.WriteLine(FormattableString.Invariant(
            $"{t.Name}: inputs {count} (#{first}..#{first + count - 1}, seed {seed}), unhandled {total}, over {SlowSeconds:F0} s alone {stillSlow.Count}, {clock.Elapsed.TotalSeconds:F0} s"));
        foreach (var (key, g) in groups.OrderByDescending(kv => kv.Value.Count))
            Console.WriteLine(FormattableString.Invariant($"  {g.Count} x {key} (e.g. #{g.Example})"));
        foreach (var i in stillSlow) Console.WriteLine(FormattableString.Invariant($"  slow: #{i}"));
        // An input that faults and also stays slow counts twice.
        return total + stillSlow.Count;
    }

    /// <summary>
    /// Catches what Run throws and returns it as Fault, so one bad input does not end a campaign. A
    /// stack overflow is the exception: it cannot be caught and ends the process.
    /// </summary>
    private static (Exception? Fault, double Seconds) RunOne(Target t, byte[] input)
    {
        var logged = new List<string>();
        void Watch(LogEntry e)
        {
            if (e.Kind == LogKind.Exception) lock (logged) logged.Add(e.Message + "\n" + e.StackTrace);
        }
        LogTap.Received += Watch;
        var sw = Stopwatch.StartNew();
        Exception? fault = null;
        // The handler must come off even after a throw, or it would stay attached and collect the
        // entries of later runs.
        try { t.Run(input); }
        catch (Exception e) { fault = e; }
        finally { LogTap.Received -= Watch; }
        sw.Stop();
        // A thrown exception takes precedence, and of the logged ones only the first is reported.
        if (fault == null && logged.Count > 0) fault = new FuzzFault("logged exception: " + logged[0]);
        return (fault, sw.Elapsed.TotalSeconds);
    }

    // Where it was thrown: the type and the first frame of our own code.
    private static string Signature(Exception e)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        // Frames are listed innermost first, so an error thrown inside the platform library is
        // filed under the nearest caller from the listed prefixes, not under the library's method.
        var frame = (inner.StackTrace ?? "").Split('\n').Select(l => l.Trim())
            .FirstOrDefault(l => l.StartsWith("at FindDiff", StringComparison.Ordinal) || l.StartsWith("at Engine", StringComparison.Ordinal)
                || l.StartsWith("at Toolkit", StringComparison.Ordinal) || l.StartsWith("at Sdk", StringComparison.Ordinal)
                || l.StartsWith("at Desktop", StringComparison.Ordinal) || l.StartsWith("at UI.", StringComparison.Ordinal));
        // The message is the key because a FuzzFault built in RunOne was never thrown and has no
        // stack. For a logged exception, the first line leaves out the stack text that RunOne
        // appended.
        if (inner is FuzzFault f) return "FuzzFault: " + Cut(f.Message.Split('\n')[0], 160);
        return inner.GetType().Name + " " + Cut(frame ?? "(no frame)", 200);
    }

    private static string Cut(string s, int n) => s.Length <= n ? s : s[..n];

    /// <summary>
    /// The .bin holds the exact input and can be run again with --file. Names come from the index
    /// alone, so another run into the same folder overwrites files of equal index.
    /// </summary>
    private static void Save(string outDir, string loader, int index, byte[] input, string text)
    {
        var dir = Directory.CreateDirectory(Path.Combine(outDir, loader)).FullName;
        var stem = Path.Combine(dir, index.ToString(CultureInfo.InvariantCulture));
        File.WriteAllBytes(stem + ".bin", input);
        File.WriteAllText(stem + ".txt", text);
    }

    // The seeds themselves must load without a fault, an error or a warning, or the campaign tests nothing.
    private static int CheckSeeds(Target t)
    {
        var verbose = Environment.GetEnvironmentVariable("FUZZ_VERBOSE") == "1";
        var bad = 0;
        for (var i = 0; i < t.Seeds.Count; i++)
        {
            var noise = new List<string>();
            void Watch(LogEntry e)
            {
                if (e.Kind != LogKind.Log || verbose) lock (noise) noise.Add(e.Kind + ": " + e.Message);
            }
            LogTap.Received += Watch;
            // SeedInput is used because a container target may have to wrap the seed before Run
            // can take it. RunOne adds its own watcher, so a logged exception reaches both noise
            // and fault.
            var (fault, sec) = RunOne(t, t.SeedInput(i));
            LogTap.Received -= Watch;
            Console.WriteLine(FormattableString.Invariant($"{t.Name} seed {i}: {t.Seeds[i].Length} bytes, {sec:F3} s, {(fault == null ? "ok" : fault.GetType().Name + ": " + fault.Message)}"));
            foreach (var n in noise.Distinct().Take(verbose ? 400 : 8)) Console.WriteLine("  " + Cut(n, 240));
            // Looks at the whole of noise, not just the lines printed above. Entries of other
            // kinds are printed but do not by themselves make the seed bad.
            if (fault != null || noise.Any(n => n.StartsWith("Error", StringComparison.Ordinal))) bad++;
        }
        return bad;
    }

    private static void Show(Target t, int seed, int index)
    {
        var input = t.Mutate(InputRandom(seed, t.Name, index));
        // The printed text stops at 4000 bytes, while the run below gets the whole input. Printing
        // first keeps the input visible even if the run hangs or ends the process.
        Console.WriteLine(Encoding.UTF8.GetString(input.Length > 4000 ? input[..4000] : input));
        var (fault, sec) = RunOne(t, input);
        Console.WriteLine(FormattableString.Invariant($"--- {sec:F3} s"));
        Console.WriteLine(fault?.ToString() ?? "no fault");
    }
}
