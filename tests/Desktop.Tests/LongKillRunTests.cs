using System.Globalization;
using System.Text;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>
/// The long kill run, not part of CI: FINDDIFF_LONG_KILLS=N kills a fresh install N times at random
/// frames of level 1 and its settlement with the video (half of them anywhere in the run, half in the
/// windows where coins are owed and not yet paid), and kills the start after it too in about half
/// of the trials. FINDDIFF_LONG_KILLS_SEED picks the frames; FINDDIFF_LONG_KILLS_REPORT names a file
/// for the summary.
/// </summary>
public sealed class LongKillRunTests(ITestOutputHelper output) : IDisposable
{
    private const string CountVar = "FINDDIFF_LONG_KILLS";
    private readonly string _dir = Directory.CreateTempSubdirectory("finddiff-longkill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    public sealed class OptInFactAttribute : FactAttribute
    {
        public OptInFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(CountVar))) Skip = "opt-in: set " + CountVar + "=N to run N random kills";
            else if (!TestSupport.XvfbFactAttribute.Available) Skip = TestSupport.XvfbFactAttribute.Reason;
        }
    }

    [OptInFact]
    public void Random_kills_across_a_level_and_its_settlement_lose_no_coin_and_pay_none_twice()
    {
        var count = int.Parse(Environment.GetEnvironmentVariable(CountVar)!, CultureInfo.InvariantCulture);
        var seed = int.TryParse(Environment.GetEnvironmentVariable(CountVar + "_SEED"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 13;
        using var run = new KillRun(_dir, video: true);
        var t = run.Reference;
        var rdm = new Random(seed);
        var plan = Enumerable.Range(0, count).Select(i =>
        {
            long frame = i % 2 == 0
                ? rdm.NextInt64(1, t.End + 1)
                : rdm.Next(2) == 0 ? rdm.NextInt64(t.Pass - 5, t.Paid + 6) : rdm.NextInt64(t.VideoDecided!.Value - 5, t.VideoPaid!.Value + 6);
            long? restart = rdm.Next(2) == 0 ? rdm.NextInt64(1, 80) : null;
            return (frame, restart);
        }).ToArray();

        var outcomes = new KillRun.Outcome[count];
        Parallel.For(0, count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(2, Environment.ProcessorCount / 3) },
            i => outcomes[i] = run.Trial(plan[i].frame, plan[i].restart));

        bool Owed(KillRun.Outcome o) => o.CoinsLeftAtKill < o.Won;
        var report = new StringBuilder()
            .AppendLine(FormattableString.Invariant($"seed {seed}; reference: pass at frame {t.Pass}, 30 coins credited at {t.Paid}, video reward at {t.VideoDecided}, its 150 coins credited at {t.VideoPaid}, run ends at {t.End}"))
            .AppendLine(FormattableString.Invariant($"kills: {count} (and {outcomes.Count(o => o.SecondKillFrame != null)} starts after them killed too)"))
            .AppendLine(FormattableString.Invariant($"kills that left coins owed and not yet paid: {outcomes.Count(Owed)}"))
            .AppendLine(FormattableString.Invariant($"coins lost: {outcomes.Count(o => o.Lost)} trials; paid twice: {outcomes.Count(o => o.PaidTwice)} trials; pending records left: {outcomes.Count(o => o.PendingLeft)}"));
        foreach (var o in outcomes.Where(o => o.Lost || o.PaidTwice || o.PendingLeft)) report.AppendLine("  " + o);
        output.WriteLine(report.ToString());
        if (Environment.GetEnvironmentVariable(CountVar + "_REPORT") is { Length: > 0 } path) File.WriteAllText(path, report.ToString());

        Assert.DoesNotContain(outcomes, o => o.Lost || o.PaidTwice || o.PendingLeft);
    }
}
