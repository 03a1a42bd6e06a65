/*
 * Keeps static tallies of ads on screen and ads shown, the times of the last opens and closes, and
 * group cooldowns, all measured on the ADUtil clock. Unit events move the tallies, while group
 * events stamp a table that InGlobalGroupShowCD compares with the current time. Groups are told
 * apart only by their cooldown length, so two groups of 30 seconds block each other.
 */
namespace FindDiff;

/// <summary>Shown-ad counts by type and the cooldown table shared by groups of equal cooldown.</summary>
public static class AdMonitor
{
    public static int VideoShowingCnt;
    public static int InterstitialShowingCnt;
    public static int _totalCntVideo;
    public static int _totalCntInterstitial;
    public static int _totalCntNative;
    public static float LastVideoOpenSec;
    public static float LastVideoCloseSec;
    public static float LastItstOpenSec;
    public static float LastItstCloseSec;
    /// <summary>Cooldown value in whole seconds to the ad clock of the last show or close of any group with that value.</summary>
    public static readonly Dictionary<int, float> _dictGlobalGroupLastShowSec = new();

    /// <summary>
    /// Totals grow with each show and do not drop on close; AdLabor.AlignAdShowedCnt compares them
    /// with its own copies to notice new shows.
    /// </summary>
    public static int VideoShowedCnt => _totalCntVideo;
    public static int InterstitialShowedCnt => _totalCntInterstitial;

    public static void OnUnitShow(AD_TYPE type)
    {
        switch (type)
        {
            case AD_TYPE.INTERSTITIAL or AD_TYPE.NATIVE_INTERSTITIAL:
                InterstitialShowingCnt++; _totalCntInterstitial++; LastItstOpenSec = ADUtil.realtimeSinceStartup; break;
            case AD_TYPE.VIDEO:
                VideoShowingCnt++; _totalCntVideo++; LastVideoOpenSec = ADUtil.realtimeSinceStartup; break;
            // Native ads only add to their total: they have no on-screen count and no open time,
            // and OnUnitClose ignores them. Types without a case, such as banners, change nothing.
            case AD_TYPE.NATIVE:
                _totalCntNative++; break;
        }
    }

    public static void OnUnitClose(AD_TYPE type)
    {
        switch (type)
        {
            case AD_TYPE.INTERSTITIAL or AD_TYPE.NATIVE_INTERSTITIAL:
                InterstitialShowingCnt--; LastItstCloseSec = ADUtil.realtimeSinceStartup; break;
            case AD_TYPE.VIDEO:
                VideoShowingCnt--; LastVideoCloseSec = ADUtil.realtimeSinceStartup; break;
        }
    }

    /// <summary>
    /// Stores the cooldown itself as the mark, not the clock. With 30, the check computes now - 30
    /// &lt; 30, so the group cools until the clock reaches 60.
    /// </summary>
    public static void OnGroupInit(int itvSec) { if (itvSec >= 1) _dictGlobalGroupLastShowSec[itvSec] = itvSec; }
    public static void OnGroupShow(int itvSec) { if (itvSec >= 1) _dictGlobalGroupLastShowSec[itvSec] = ADUtil.realtimeSinceStartup; }
    public static void OnGroupClose(int itvSec) { if (itvSec >= 1) _dictGlobalGroupLastShowSec[itvSec] = ADUtil.realtimeSinceStartup; }

    public static bool InGlobalGroupShowCD(int itvSec)
    {
        // Below 1 means no cooldown, matching the writers, which store no entry for such values.
        // Without an entry the time since startup is tested instead: a value of 30 blocks for the
        // first 30 seconds.
        if (itvSec < 1) return false;
        return _dictGlobalGroupLastShowSec.TryGetValue(itvSec, out var last)
            ? ADUtil.realtimeSinceStartup - last < itvSec
            : ADUtil.realtimeSinceStartup < itvSec;
    }

    public static void SetGlobalGroupShowSec(float startupTimeInSec)
    {
        // Passing -1 means now. Only cooldowns already in the table are moved; others keep the
        // startup rule.
        var t = startupTimeInSec == -1 ? ADUtil.realtimeSinceStartup : startupTimeInSec;
        foreach (var k in _dictGlobalGroupLastShowSec.Keys.ToList()) _dictGlobalGroupLastShowSec[k] = t;
    }

    public static void Reset()
    {
        VideoShowingCnt = InterstitialShowingCnt = 0;
        _totalCntVideo = _totalCntInterstitial = _totalCntNative = 0;
        LastVideoOpenSec = LastVideoCloseSec = LastItstOpenSec = LastItstCloseSec = 0;
        _dictGlobalGroupLastShowSec.Clear();
    }
}
