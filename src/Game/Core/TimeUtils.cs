using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>
/// Whole UTC seconds since 1970 for saved records, and the way back to local dates.
/// Calendar time comes from <see cref="GameClock"/>; the one-second cache runs on the engine's real time.
/// </summary>
public static class TimeUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static uint _CacheUtcSecond;
    private static double _lastCheckSec;

    /// <summary>Current UTC seconds, recomputed at most once per second of real time.</summary>
    public static uint UtcSecond
    {
        get
        {
            var real = RealTime;
            // A fresh runtime starts its real time at 0 again; never trust a cache from "the future".
            if (_CacheUtcSecond != 0 && real - _lastCheckSec <= 1.0 && real >= _lastCheckSec) return _CacheUtcSecond;
            _CacheUtcSecond = (uint)SecondsSinceEpoch;
            _lastCheckSec = real;
            return _CacheUtcSecond;
        }
    }

    public static double SecondsSinceEpoch => Math.Floor((GameClock.UtcNow - Epoch).TotalSeconds);

    /// <summary>Seconds from the epoch to the timestamp's clock reading (its kind is ignored).</summary>
    public static double ToEpochSeconds(DateTime timestamp) =>
        Math.Floor(TimeSpan.FromTicks(timestamp.Ticks - Epoch.Ticks).TotalSeconds);

    public static uint ToUtcSecond(DateTime timestamp) => (uint)ToEpochSeconds(timestamp);

    public static uint ToUtcSecond(string? timeDec) => string.IsNullOrEmpty(timeDec) ? 0u : ToUtcSecond(FromStrTimeDec(timeDec));

    /// <summary>The moment <paramref name="totalSeconds"/> after the epoch, in the device's local time.</summary>
    public static DateTime FromEpochSeconds(double totalSeconds) => GameClock.ToLocal(Epoch.AddSeconds(totalSeconds));

    /// <summary>Midnight of a "yyyy-MM-dd" date; null or empty gives the epoch; anything else throws.</summary>
    public static DateTime FromStrTimeDec(string? timeDec) =>
        string.IsNullOrEmpty(timeDec) ? Epoch : DateTime.ParseExact(timeDec, "yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>Whether now lies in [begin, end]; an empty end means the range ended in 1970.</summary>
    public static bool TodayInRange(string? strBegin, string? strEnd)
    {
        if (string.IsNullOrEmpty(strBegin) && string.IsNullOrEmpty(strEnd)) return false;
        var now = GameClock.LocalNow;
        if (FromStrTimeDec(strBegin) > now) return false;
        return !(FromStrTimeDec(strEnd) < now);
    }

    /// <summary>Whether today's date lies between the two dates, both days included.</summary>
    public static bool TodayInRange(DateTime begin, DateTime end)
    {
        var today = GameClock.LocalNow.Date;
        return today >= begin.Date && today <= end.Date;
    }

    internal static void ResetCache()
    {
        _CacheUtcSecond = 0;
        _lastCheckSec = 0;
    }

    private static double RealTime => Runtime.HasCurrent ? Runtime.Current.Clock.RealTimeSinceStartup : 0;
}
