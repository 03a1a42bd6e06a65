/*
 * Checks the text formats and calendar helpers of TimeTool and the clock conversions of TimeUtils.
 * The formatting tests are pure calls with numbers; those that depend on now or on the device zone
 * first create a WalletHost, which sets the game clock and clears the cached second. In the cache
 * test wall time and engine time are moved separately.
 */
using FindDiff;

namespace Game.Tests.Wallet;

public class TimeUtilsTests
{
    [Theory]
    [InlineData(125u, "02:05")]
    [InlineData(0u, "00:00")]
    [InlineData(59u, "00:59")]
    [InlineData(6000u, "100:00")]
    public void Minutes_and_seconds_are_two_digit_and_minutes_are_not_capped(uint seconds, string expected) =>
        Assert.Equal(expected, TimeTool.FormatSecondToMMSS(seconds, "{0}:{1}"));

    /// <summary>
    /// Values sit on each side of a unit boundary, and the rest is cut off, not rounded: 3599 s is
    /// 59 minutes and 86399 s is 23 hours.
    /// </summary>
    [Theory]
    [InlineData(59u, "s59")]
    [InlineData(60u, "m1")]
    [InlineData(3599u, "m59")]
    [InlineData(3600u, "h1")]
    [InlineData(86399u, "h23")]
    [InlineData(86400u, "d1")]
    public void The_fitting_unit_is_the_largest_one_the_value_reaches(uint seconds, string expected) =>
        Assert.Equal(expected, TimeTool.FormatSecondToFitUnit(seconds, "d{0}", "h{0}", "m{0}", "s{0}"));

    /// <summary>
    /// 90061 s is one day, one hour, one minute and one second. Without a day field the hours run
    /// on to 25. The day is unpadded in DHMS but two-digit in DHM, which drops the seconds.
    /// </summary>
    [Theory]
    [InlineData(3725u, "01:02:05", "0:01:02:05", "00:01:02")]
    [InlineData(90061u, "25:01:01", "1:01:01:01", "01:01:01")]
    public void Hour_and_day_formats_split_the_seconds(uint seconds, string hms, string dhms, string dhm)
    {
        Assert.Equal(hms, TimeTool.FormatSecondToHMS(seconds, "{0}:{1}:{2}"));
        Assert.Equal(dhms, TimeTool.FormatSecondToDHMS(seconds, "{0}:{1}:{2}:{3}"));
        Assert.Equal(dhm, TimeTool.FormatSecondToDHM(seconds, "{0}:{1}:{2}"));
    }

    [Fact]
    public void Date_texts_are_read_as_midnight_and_one_day_apart_by_86400_seconds()
    {
        Assert.Equal(0u, TimeUtils.ToUtcSecond(""));
        Assert.Equal(0u, TimeUtils.ToUtcSecond((string?)null));
        // This is midnight UTC of that date. Text must be year first; the day-first form below
        // throws.
        Assert.Equal(1577923200u, TimeUtils.ToUtcSecond("2020-01-02"));
        Assert.Equal(86400u, TimeUtils.ToUtcSecond("2020-01-02") - TimeUtils.ToUtcSecond("2020-01-01"));
        Assert.Throws<FormatException>(() => TimeUtils.FromStrTimeDec("02/01/2020"));
    }

    /// <summary>
    /// An empty end does not leave the range open: the answer is false.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("2000-01-01", "", false)]
    [InlineData("2000-01-01", "2999-01-01", true)]
    [InlineData("2999-01-01", "2999-12-31", false)]
    public void Date_ranges_compare_with_the_local_now(string begin, string end, bool expected)
    {
        using var host = new WalletHost();
        Assert.Equal(expected, TimeUtils.TodayInRange(begin, end));
    }

    [Fact]
    public void UtcSecond_is_held_for_one_second_of_engine_real_time()
    {
        var t0 = new DateTime(2024, 5, 10, 12, 0, 0, DateTimeKind.Utc);
        using var host = new WalletHost(utcNow: t0);
        // This first read fills the cache, so it has to come before the clock jumps.
        var first = TimeUtils.UtcSecond;
        Assert.Equal(TimeUtils.ToUtcSecond(t0), first);

        host.SetUtc(t0.AddSeconds(5)); // the wall clock jumps, real time has not moved
        host.Frame(0.5);
        Assert.Equal(first, TimeUtils.UtcSecond);

        host.Frame(0.6); // now 1.1 s of real time since the last computation
        Assert.Equal(first + 5, TimeUtils.UtcSecond);
    }

    [Fact]
    public void Epoch_seconds_come_back_as_local_time_of_the_device_zone()
    {
        using var host = new WalletHost(zone: WalletHost.Zone(9));
        var local = TimeUtils.FromEpochSeconds(1577923200);
        // Midnight UTC plus nine hours. Comparing by ticks leaves the kind or offset of the value
        // out.
        Assert.Equal(new DateTime(2020, 1, 2, 9, 0, 0), new DateTime(local.Ticks));
    }

    [Fact]
    public void Calendar_helpers()
    {
        Assert.Equal(29, TimeTool.GetMonthNumberDay(2024, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeTool.GetMonthNumberDay(2024, 13));
        // Only 25 hours and 5 minutes lie between them, but the dates are two apart because 2024
        // has a 29 February.
        Assert.Equal(2, TimeTool.GetTimeSpanDays(new DateTime(2024, 3, 1, 0, 5, 0), new DateTime(2024, 2, 28, 23, 0, 0)));
        Assert.True(TimeTool.IsSameDay(new DateTime(2024, 3, 1, 0, 0, 1), new DateTime(2024, 3, 1, 23, 59, 0)));
    }
}
