using System.Globalization;
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>Game-flow helpers: joining a level, the beat percentage, the rate-us trigger and the background music.</summary>
public static class GameUtil
{
    public const string PREFS_IS_SCORED = "isScored";
    /// <summary>Passed levels from which the rate-us dialog is offered.</summary>
    public const int RATE_US_PASSED_CNT = 7;

    public const int FROM_MAIN = 1;
    public const int FROM_SETTLE = 2;
    public const int FROM_HOUSE = 4;
    public const int FROM_FAIL_RETRY = 5;

    private static string? _strName;

    public static readonly string[] BG_MUSIC_LIST = ["bg_01", "bg_02", "bg_03", "bg_05", "bg_06", "bg_07", "bg_08", "bg_10", "bg_11"];

    internal static void ResetAll() => _strName = null;

    /// <summary>The one way every screen starts a level; an id outside the table is refused with an error.</summary>
    public static void JoinGame(int id, int from, bool fromSkip)
    {
        // A level the table does not hold would open a blank, timed screen.
        if (DiffInfosSet.FetchInfo(id) == null)
        {
            GameLog.Error("@GameUtil JoinGame level " + id.ToString(CultureInfo.InvariantCulture) + " is not in the level table; nothing opens");
            return;
        }
        AnalysticsUtil.OnJoinGame(id, from);
        WindowManager.Close(WindowId.FULL_TIPS);
        WindowManager.Close(WindowId.GAME_PLAY);
        if (fromSkip) AdLabor.ItstJoinGameNoCD();
        else AdLabor.ItstJoinGame();
        WindowManager.Open(WindowId.GAME_PLAY, id);
        DiffModel.inst.OnJoinOnce();
    }

    /// <summary>The share of players beaten, in percent, for a pass in <paramref name="durSec"/> seconds.</summary>
    public static int Time2BitThem(float durSec) => (int)Math.Min(99.0, BeatCurve(durSec));

    /// <summary>The same curve capped at 99.99 with two decimals; nothing calls it.</summary>
    public static string Time2ChallengeLv(float durSec) => Math.Min(99.99, BeatCurve(durSec)).ToString("f2", CultureInfo.InvariantCulture);

    private static double BeatCurve(float durSec)
    {
        var q = durSec / 92f;
        return (0.87f / Math.Exp(q) + 0.3f) * 100;
    }

    /// <summary>Opens the rate-us dialog 1 s from now when it is due; tells whether it will.</summary>
    public static bool Try2PopRate()
    {
        if (Runtime.Current.Store.GetInt(PREFS_IS_SCORED, 0) == 1) return false;
        if (DiffModel.inst.FetchPassedCnt() < RATE_US_PASSED_CNT) return false;
        FrameTimers.CallLater(1f, OnDelayPopRate);
        return true;
    }

    internal static readonly Action OnDelayPopRate = () => WindowManager.Open(WindowId.RATE_US);

    /// <summary>Starts background music "Sound/" + name unless it is the one playing.</summary>
    public static void PlayBg(string strName)
    {
        if (string.Equals(strName, _strName, StringComparison.Ordinal)) return;
        _strName = strName;
        SoundTool.inst.PlayBGM(GamePath.SOUND + strName, 1, true);
    }

    public static void RandomPlayBgSound(bool isJb) => PlayBg(isJb ? "bg_box" : "bg_05");

    /// <summary>Does nothing on this platform.</summary>
    public static void SaveHD2GalleryAfterVideo(string strPath) { }
}
