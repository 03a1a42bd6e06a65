namespace Desktop.Tests;

/// <summary>
/// The real game killed (SIGKILL) after chosen frames of a level's settlement window, from the
/// last find to the coins' credit, and started again: the coins are there exactly once.
/// </summary>
public sealed class KillTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("finddiff-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [XvfbFact]
    public void Killed_anywhere_from_the_last_find_to_the_credit_a_new_start_has_the_coins_exactly_once()
    {
        using var run = new KillRun(_dir, video: false);
        var t = run.Reference;
        Assert.InRange(t.Paid - t.Pass, 200, 400);   // about 4.8 s of frames of 0.016 s
        (long Frame, long? RestartFrame)[] kills =
        [
            (t.Pass - 1, null),              // the last find still to come: nothing won
            (t.Pass, null),                  // passed: the coins are owed and not paid
            ((t.Pass + t.Paid) / 2, null),   // the settlement on screen
            (t.Paid - 1, null),              // the coins in flight
            (t.Paid, null),                  // credited
            (t.Paid - 1, 20),                // and the start that pays them killed with those coins in flight
        ];
        var outcomes = new KillRun.Outcome[kills.Length];
        Parallel.For(0, kills.Length, new ParallelOptions { MaxDegreeOfParallelism = 3 }, i => outcomes[i] = run.Trial(kills[i].Frame, kills[i].RestartFrame));

        var one = run.Levels.Single(l => l.Number == 1).Id;
        var two = run.Levels.Single(l => l.Number == 2).Id;
        foreach (var o in outcomes)
        {
            Assert.True(o.Coins == o.Won && !o.PendingLeft, o + "\n" + o.RestartLog);
            if (o.Won > 0) Assert.Equal(two, o.CurLevelId);
            else Assert.Contains(o.CurLevelId, new[] { 0, one });
        }
        Assert.Equal([0, 0, 0, 0, KillRun.SettleCoins, 0], outcomes.Select(o => o.CoinsLeftAtKill));
        Assert.Equal([0, 1, 1, 1, 0, 2], outcomes.Select(o => o.Payouts));
    }
}
