/*
 * Splits a count of seconds into unit fields by integer division and remainder, and places them in
 * a caller's format string with invariant digits. Each formatter passes its fields largest unit
 * first, so {0} is the biggest unit. The epoch conversions both start from LocalEpoch, so they
 * work on local clock readings, not UTC ones. The remaining helpers compare calendar days.
 */
using System.Globalization;

namespace FindDiff;

/// <summary>Seconds as display text (two-digit fields), and small local-calendar helpers.</summary>
public static class TimeTool
{
    public const uint DAY_HOUR = 24;
    public const uint DAY_MINUTE = 1440;
    public const uint DAY_SECOND = 86400;
    public const uint HOUR_MINUTE = 60;
    public const uint HOUR_SECOND = 3600;
    public const uint MINUTE_SECOND = 60;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Pads to at least two digits and never cuts: 5 gives "05", 125 gives "125".
    /// </summary>
    private static string D2(uint v) => v.ToString("D2", Inv);

    /// <summary>{0} minutes (not capped at 59), {1} seconds.</summary>
    public static string FormatSecondToMMSS(uint second, string timeText) =>
        string.Format(Inv, timeText, D2(second / MINUTE_SECOND), D2(second % MINUTE_SECOND));

    /// <summary>
    /// Hours do not wrap into days and leftover seconds are dropped: 90061 gives "25" and "01".
    /// </summary>
    public static string FormatSecondToHM(uint second, string timeText) =>
        string.Format(Inv, timeText, D2(second / HOUR_SECOND), D2(second % HOUR_SECOND / MINUTE_SECOND));

    public static string FormatSecondToHMS(uint second, string timeText) =>
        string.Format(Inv, timeText, D2(second / HOUR_SECOND), D2(second % HOUR_SECOND / MINUTE_SECOND), D2(second % MINUTE_SECOND));

    public static string FormatSecondToDHM(uint second, string timeText) =>
        string.Format(Inv, timeText, D2(second / DAY_SECOND), D2(second % DAY_SECOND / HOUR_SECOND), D2(second % HOUR_SECOND / MINUTE_SECOND));

    /// <summary>
    /// Days are unpadded here, unlike in FormatSecondToDHM: 90061 gives "1", "01", "01", "01".
    /// </summary>
    public static string FormatSecondToDHMS(uint second, string timeText) =>
        string.Format(Inv, timeText, (second / DAY_SECOND).ToString(Inv), D2(second % DAY_SECOND / HOUR_SECOND),
            D2(second % HOUR_SECOND / MINUTE_SECOND), D2(second % MINUTE_SECOND));

    /// <summary>
    /// From one full day on, only whole days are shown: 86399 gives 23, 59, 59, but 172799 gives 1.
    /// </summary>
    public static string FormatSecondToBestFit(uint second, string dayText, string timeText) =>
        second >= DAY_SECOND ? string.Format(Inv, dayText, second / DAY_SECOND) : FormatSecondToHMS(second, timeText);

    /// <summary>The largest unit the value reaches, unpadded.</summary>
    public static string FormatSecondToFitUnit(uint second, string dayText, string hourText, string minText, string secText)
    {
        // Tested from the largest unit down, so the first match wins and the rest is dropped: 7199
        // gives 1 hour.
        if (second >= DAY_SECOND) return string.Format(Inv, dayText, second / DAY_SECOND);
        if (second >= HOUR_SECOND) return string.Format(Inv, hourText, second / HOUR_SECOND);
        if (second >= MINUTE_SECOND) return string.Format(Inv, minText, second / MINUTE_SECOND);
        return string.Format(Inv, secText, second);
    }

    private static DateTime LocalEpoch => GameClock.ToLocal(TimeUtils.Epoch);

    /// <summary>Whole seconds from the local reading of the epoch to the local now.</summary>
    public static uint GetUtcSecond() => GetUtcSecond(GameClock.LocalNow);

    /// <summary>
    /// Subtracting DateTimes ignores their Kind, so the argument must be a local reading, no
    /// earlier than LocalEpoch.
    /// </summary>
    public static uint GetUtcSecond(DateTime dateTime) => (uint)Math.Floor((dateTime - LocalEpoch).TotalSeconds);

    public static DateTime GetDatetimeFromUtcsecond(double utcSeconds) => LocalEpoch.AddSeconds(utcSeconds);

    public static string UtcsecondToMDYHMS(uint utcSecond, string format) => GetDatetimeFromUtcsecond(utcSecond).ToString(format, Inv);

    public static bool IsSameDay(DateTime dt1, DateTime dt2) => dt1.Year == dt2.Year && dt1.DayOfYear == dt2.DayOfYear;

    /// <summary>
    /// Times of day are dropped first, so 23:59 to 00:01 the next day counts as 1; argument order
    /// does not matter.
    /// </summary>
    public static int GetTimeSpanDays(DateTime dt1, DateTime dt2) => Math.Abs((dt1.Date - dt2.Date).Days);

    public static int GetMonthNumberDay(int year, int month) => DateTime.DaysInMonth(year, month);
}
