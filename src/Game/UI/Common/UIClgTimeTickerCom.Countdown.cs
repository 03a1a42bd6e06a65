using FindDiff;
using Toolkit;

namespace UI.Common;

// The level countdown: ticks of a 1-second toolkit timer, held by the pause window, the hint overlay and ads.
public partial class UIClgTimeTickerCom
{
    public const float START_SEC = 120f;
    public const float ERROR_CUT_SEC = 30f;
    public const float WARN_SEC = 60f;
    public const int MORE_TIME_SEC = 61;
    /// <summary>Game seconds an ad may hold the countdown without its close arriving.</summary>
    public const double AD_HOLD_TIMEOUT_SEC = 30;

    public static UIClgTimeTickerCom? inst;
    private static bool _globalBreaked;
    private static bool _adBreaked;
    private static double _adBreakSince;

    private float _secLeft;
    private bool _sfxPlayed;
    private bool _isPause;
    private bool _failed;
    private Action<object?>? _tick;

    public float secLeft => _secLeft;
    public bool isPause => _isPause;
    public static bool globalBreaked => _globalBreaked;
    public static bool adBreaked => _adBreaked;

    internal static void ResetAll()
    {
        inst = null;
        _globalBreaked = false;
        _adBreaked = false;
        _adBreakSince = 0;
    }

    /// <summary>
    /// A new level's time. An overlay hold left over from an earlier level is dropped; an ad hold
    /// stays, as the interstitial shown on the way into this level is still up.
    /// </summary>
    public void Start()
    {
        _globalBreaked = false;
        _secLeft = START_SEC;
        _sfxPlayed = false;
        _failed = false;
        _tick ??= OnSecTick;
        FrameTimers.Add(1f, 0, _tick);
    }

    public void OnSecTick(object? param)
    {
        if (_isPause || _globalBreaked || AdHolds()) return;
        if (_secLeft <= 0) return;
        _secLeft -= 1;
        ValidateSec();
        if (_secLeft <= WARN_SEC && !_sfxPlayed)
        {
            _sfxPlayed = true;
            SoundCache.Play(SoundCache.clock);
        }
    }

    public void ValidateSec()
    {
        if (_secLeft < 0) _secLeft = 0;
        ShowTime(_secLeft);
        if (_secLeft <= 0 && !_failed)
        {
            // Once per run out: a further miss at 0 must not open a second fail window.
            _failed = true;
            UIFindDiffItem.OnFail();
            WindowManager.Open(WindowId.DIFF_FAIL, UIFindDiffItem.curLvInst!);
        }
    }

    /// <summary>A miss: 30 s off, or down to 0 with 30 s or less left.</summary>
    public void OnErrorOnce()
    {
        _secLeft = _secLeft > ERROR_CUT_SEC ? _secLeft - ERROR_CUT_SEC : 0;
        PlayCut30();
        ValidateSec();
    }

    /// <summary>More time after the fail window's video; the warning may sound again.</summary>
    public void Append(int sec)
    {
        _secLeft = _secLeft > 0 ? _secLeft + sec : sec;
        _sfxPlayed = _secLeft < WARN_SEC;
        if (_secLeft > 0) _failed = false;
        ValidateSec();
    }

    public void OnPause(bool value) => _isPause = value;

    public void Stop()
    {
        if (_tick != null) FrameTimers.Remove(_tick);
    }

    public static void SetGlobalBreak(bool breaked) => _globalBreaked = breaked;

    /// <summary>
    /// An ad covers the game: the countdown holds, as the player cannot play meanwhile. The hold
    /// ends with the ad's close, or after <see cref="AD_HOLD_TIMEOUT_SEC"/> of game time (which
    /// stands still while an ad is up) when that close never comes.
    /// </summary>
    public static void SetAdBreak(bool breaked)
    {
        _adBreaked = breaked;
        if (breaked) _adBreakSince = GameTime;
    }

    private static double GameTime => Engine.Runtime.HasCurrent ? Engine.Runtime.Current.Clock.Time : 0;

    private static bool AdHolds()
    {
        if (!_adBreaked) return false;
        var held = GameTime - _adBreakSince;
        if (held < AD_HOLD_TIMEOUT_SEC) return true;
        _adBreaked = false;
        GameLog.Warning("@UIClgTimeTickerCom no ad close after " + held.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " s of play: the countdown runs again");
        return false;
    }

    /// <summary>Ends the countdown with its component.</summary>
    internal void ReleaseCountdown()
    {
        Stop();
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>Shows the time left (label and bar).</summary>
    partial void ShowTime(float secLeft);
    /// <summary>Plays the minus-30 animation.</summary>
    partial void PlayCut30();
}
