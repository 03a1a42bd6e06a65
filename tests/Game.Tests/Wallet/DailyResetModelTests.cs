/*
 * Checks the daily record that DailyResetModel keeps in the store under "daily_reset". Each test
 * sets a UTC time and zone through WalletHost, calls DailyInitData and then reads both the model
 * and the stored JSON. A later launch is played by moving the clock, calling Restart to drop the
 * statics, and calling DailyInitData again. Only that call rolls the day over, so the order of
 * these steps matters.
 */
using System.Text.Json;
using FindDiff;

namespace Game.Tests.Wallet;

public class DailyResetModelTests
{
    private static DateTime Utc(int y, int mo, int d, int h, int mi = 0) => new(y, mo, d, h, mi, 0, DateTimeKind.Utc);

    [Fact]
    public void The_first_start_makes_a_record_of_day_one()
    {
        using var host = new WalletHost(utcNow: Utc(2024, 5, 10, 12));
        DailyResetModel.inst.DailyInitData();
        Assert.Equal(1, DailyResetModel.inst.LoginDay);
        using var doc = JsonDocument.Parse(host.Store.GetString("daily_reset"));
        Assert.Equal(1, doc.RootElement.GetProperty("LoginDay").GetInt32());
        Assert.Equal(TimeUtils.ToUtcSecond(Utc(2024, 5, 10, 12)), doc.RootElement.GetProperty("LastLoginUtc").GetUInt32());
        Assert.Equal(0, doc.RootElement.GetProperty("JoinGameCnt").GetInt32());
        Assert.Equal(0, doc.RootElement.GetProperty("HasSign").GetInt32());
    }

    /// <summary>
    /// Days are the difference between local dates, not elapsed time divided by 24 hours. With an
    /// offset of 9, 14:00 UTC is 23:00 and 16:00 UTC is 01:00 on the next date, so two hours add
    /// one day. A negative difference adds none.
    /// </summary>
    public static TheoryData<DateTime, DateTime, double, int> Starts => new()
    {
        // last roll-over, next start (UTC), device zone offset, days added
        { Utc(2023, 2, 28, 10), Utc(2023, 3, 3, 9), 0, 3 },      // non-leap February: 3 days, not 1
        { Utc(2024, 2, 28, 10), Utc(2024, 3, 1, 9), 0, 2 },      // leap year
        { Utc(2024, 5, 10, 1), Utc(2024, 5, 10, 23), 0, 0 },     // same day
        { Utc(2024, 5, 10, 12), Utc(2024, 5, 8, 12), 0, 0 },     // clock set back
        { Utc(2024, 1, 1, 23, 30), Utc(2024, 1, 2, 0, 30), 0, 1 },  // midnight in UTC...
        { Utc(2024, 1, 1, 23, 30), Utc(2024, 1, 2, 0, 30), 9, 0 },  // ...is mid-morning in Tokyo
        { Utc(2024, 1, 1, 14), Utc(2024, 1, 1, 16), 9, 1 },         // Tokyo passes midnight between two UTC afternoons
        { Utc(2024, 1, 2, 3), Utc(2024, 1, 2, 6), -5, 1 },          // New York: 22:00 then 01:00
        { Utc(2024, 1, 2, 3), Utc(2024, 1, 2, 6), 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_day_counter_grows_by_local_calendar_days_between_starts(DateTime last, DateTime next, double zoneHours, int added)
    {
        using var host = new WalletHost(utcNow: last, zone: WalletHost.Zone(zoneHours));
        DailyResetModel.inst.DailyInitData();
        // Signing in and joining once give both daily values a non-default state, so the next
        // start shows whether it cleared or kept them.
        DailyResetModel.inst.OnSignIn();
        DailyResetModel.inst.OnJoinGameOnce();
        var before = host.Store.GetString("daily_reset");

        host.SetUtc(next);
        host.Restart();
        DailyResetModel.inst.DailyInitData();

        // The first DailyInitData sets day 1, so a gap of three days gives 4, not a restart of the
        // count.
        Assert.Equal(1 + added, DailyResetModel.inst.LoginDay);
        if (added == 0)
        {
            // Equal text means the whole record stayed as it was, including LastLoginUtc, which
            // keeps the time of the last roll-over and not of the last start.
            Assert.Equal(before, host.Store.GetString("daily_reset"));
            Assert.True(DailyResetModel.inst.HasSignIn);
            Assert.Equal(1, DailyResetModel.inst.JoinGameCnt);
        }
        else
        {
            Assert.False(DailyResetModel.inst.HasSignIn);
            Assert.Equal(0, DailyResetModel.inst.JoinGameCnt);
            using var doc = JsonDocument.Parse(host.Store.GetString("daily_reset"));
            Assert.Equal(TimeUtils.ToUtcSecond(next), doc.RootElement.GetProperty("LastLoginUtc").GetUInt32());
        }
    }

    [Fact]
    public void A_run_past_midnight_keeps_its_day_until_the_next_start()
    {
        using var host = new WalletHost(utcNow: Utc(2024, 5, 10, 23));
        DailyResetModel.inst.DailyInitData();
        host.SetUtc(Utc(2024, 5, 11, 1));
        // Frames alone must not roll the day over, although the local date is now 11 May.
        host.Frames(3, 1.0);
        Assert.Equal(1, DailyResetModel.inst.LoginDay);
    }

    /// <summary>
    /// The rows are broken JSON, valid JSON of the wrong shape, and a JSON null, which parses
    /// without an error but holds no record.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void A_damaged_record_is_logged_and_started_afresh(string stored)
    {
        using var host = new WalletHost(utcNow: Utc(2024, 5, 10, 12));
        host.Store.SetString("daily_reset", stored);
        DailyResetModel.inst.DailyInitData();
        Assert.Equal(1, DailyResetModel.inst.LoginDay);
        Assert.Equal(1, host.Count(Engine.LogKind.Error, "@DailyData unreadable"));
        // For the array and null rows this shows that the bad text was overwritten by an object.
        Assert.StartsWith("{", host.Store.GetString("daily_reset"), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_record_the_counters_read_their_defaults()
    {
        // DailyInitData is left out on purpose here: the getters have to answer before any record
        // is loaded.
        using var host = new WalletHost();
        Assert.Equal(1, DailyResetModel.inst.LoginDay);
        Assert.Equal(0, DailyResetModel.inst.JoinGameCnt);
        Assert.False(DailyResetModel.inst.HasSignIn);
    }
}
