namespace FindDiff;

/// <summary>
/// A day counter that grows by the calendar days (device local time) elapsed since the last
/// roll-over, checked at start-up only.
/// </summary>
public sealed class DailyResetModel
{
    public static DailyResetModel inst { get; private set; } = new();

    private DailyData? _dataCache;

    public void DailyInitData()
    {
        _dataCache = DailyData.FetchCache();
        if (_dataCache == null)
        {
            _dataCache = new DailyData();
            _dataCache.Reset(0);
            DailyData.Save(_dataCache);
            return;
        }
        var today = GameClock.LocalNow.Date;
        var last = TimeUtils.FromEpochSeconds(_dataCache.LastLoginUtc).Date;
        var days = (int)(today - last).TotalDays;
        if (days <= 0) return; // same day, or the clock was set back
        _dataCache.Reset(days);
        DailyData.Save(_dataCache);
    }

    public void Login() => DailyInitData();

    public int LoginDay => _dataCache?.LoginDay ?? 1;

    public int JoinGameCnt => _dataCache?.JoinGameCnt ?? 0;

    public bool HasSignIn => _dataCache != null && _dataCache.HasSign > 0;

    public void OnJoinGameOnce()
    {
        if (_dataCache == null) return;
        _dataCache.JoinGameCnt++;
        DailyData.Save(_dataCache);
    }

    public void OnSignIn()
    {
        if (_dataCache == null) return;
        _dataCache.HasSign = 1;
        DailyData.Save(_dataCache);
    }

    internal static void ResetForTests() => inst = new DailyResetModel();
}
