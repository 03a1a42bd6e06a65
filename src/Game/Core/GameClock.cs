namespace FindDiff;

/// <summary>
/// The one source of calendar time (today's date, the install moment, saved UTC stamps).
/// Tests move it and pick the time zone; nothing else in the game reads DateTime.Now.
/// Durations inside a run never come from here: they read the engine clock.
/// </summary>
public static class GameClock
{
    private static Func<DateTime>? _utcSource;
    private static TimeZoneInfo? _zone;

    /// <summary>Current UTC date-time (kind UTC).</summary>
    public static DateTime UtcNow
    {
        get
        {
            var now = _utcSource?.Invoke() ?? DateTime.UtcNow;
            return now.Kind == DateTimeKind.Utc ? now : DateTime.SpecifyKind(now, DateTimeKind.Utc);
        }
    }

    /// <summary>The device's time zone (the system's unless a test set one).</summary>
    public static TimeZoneInfo LocalZone => _zone ?? TimeZoneInfo.Local;

    /// <summary>Current local date-time in <see cref="LocalZone"/>.</summary>
    public static DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>A UTC moment as a local date-time of the device's zone.</summary>
    public static DateTime ToLocal(DateTime utc)
    {
        if (utc.Kind != DateTimeKind.Utc) utc = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        var zone = LocalZone;
        if (ReferenceEquals(zone, TimeZoneInfo.Local)) return utc.ToLocalTime();
        return TimeZoneInfo.ConvertTimeFromUtc(utc, zone);
    }

    /// <summary>Replaces the wall clock (tests, scripted runs); null restores it.</summary>
    public static void SetSource(Func<DateTime>? utcNow) => _utcSource = utcNow;

    /// <summary>Fixes the clock at one UTC moment.</summary>
    public static void SetUtc(DateTime utc) { var v = DateTime.SpecifyKind(utc, DateTimeKind.Utc); _utcSource = () => v; }

    /// <summary>Overrides the device's time zone; null restores it.</summary>
    public static void SetZone(TimeZoneInfo? zone) => _zone = zone;

    public static void Reset()
    {
        _utcSource = null;
        _zone = null;
    }
}
