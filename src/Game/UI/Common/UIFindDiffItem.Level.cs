using System.Numerics;
using Engine;
using FindDiff;

namespace UI.Common;

// The level being played, shared by both pictures, and the tap judging.
public partial class UIFindDiffItem
{
    /// <summary>Hit radius in picture pixels.</summary>
    public const float CORRECT_DELTA_MAX = 80f;
    /// <summary>Around a found point a tap that hits nothing new is ignored, not a miss.</summary>
    public const float FOUND_DEAD_ZONE = 48f;

    public const int IDX_MISS = -1;
    public const int IDX_IGNORE = -2;

    /// <summary>The pictures' pixel size; the size of the last picture that arrived.</summary>
    public static Vector2 STAND_SIZE = new(720, 510);

    public static readonly UIFindDiffItem?[] arrItems = new UIFindDiffItem?[2];
    public static LevelInfo? infoLv;
    public static LevelInst? curLvInst;
    public static int cntCorrect;
    public static readonly string[] arrCorrectSound = ["", "item_01", "item_02", "item_03", "item_04", "item_05"];

    private static float _starSec;
    // Found is its own flag: a find time is only a record and 0 there means "not found".
    private static readonly bool[] _arrFound = new bool[LevelInst.DIFF_CNT];

    private static float RealNow => (float)Runtime.Current.Clock.RealTimeSinceStartup;

    /// <summary>Seconds of real time since the level began.</summary>
    public static float ElapsedSec => RealNow - _starSec;

    /// <summary>Resets the shared level state for a new start of <paramref name="levelId"/> (pictures are loaded by the caller).</summary>
    internal static void BeginLevelState(int levelId)
    {
        cntCorrect = 0;
        _starSec = RealNow;
        infoLv = DiffInfosSet.FetchInfo(levelId);
        curLvInst = LevelInst.GenInfo(levelId, -1, null, 0, 0);
        Array.Clear(_arrFound);
        // A pinch cut short by the window closing must not leave the new level deaf to taps.
        IsOnPinch = false;
        _scalePicture = 1f;
    }

    internal static void ResetAll()
    {
        STAND_SIZE = new Vector2(720, 510);
        arrItems[0] = arrItems[1] = null;
        infoLv = null;
        curLvInst = null;
        cntCorrect = 0;
        _starSec = 0;
        Array.Clear(_arrFound);
        IsOnPinch = false;
        _scalePicture = 1f;
        _pinchScaleable = true;
    }

    public static bool IsFound(int idx) => idx >= 0 && idx < _arrFound.Length && _arrFound[idx];

    /// <summary>Maps a tap in a holder's local, unscaled space into picture pixels.</summary>
    public static Vector2 MapToPicture(Vector2 posInHolder, Vector2 holderSize)
    {
        if (holderSize.X <= 0 || holderSize.Y <= 0) return new Vector2(float.NaN, float.NaN);
        return STAND_SIZE * posInHolder / holderSize;
    }

    /// <summary>
    /// The nearest unfound point within 80 pixels (a tie goes to the later point); else -2 when
    /// the tap lies within 48 pixels of a found point, else -1 (a miss).
    /// </summary>
    public static int FetchCorrectIdxInRange(Vector2 pos)
    {
        var diffs = infoLv?.diffs;
        if (diffs == null || !float.IsFinite(pos.X) || !float.IsFinite(pos.Y)) return IDX_IGNORE;
        var best = -1;
        var bestDist = float.MaxValue;
        var nearFound = false;
        for (var i = 0; i < diffs.Length && i < _arrFound.Length; i++)
        {
            var d = Vector2.Distance(pos, diffs[i]);
            if (_arrFound[i])
            {
                if (d < FOUND_DEAD_ZONE) nearFound = true;
            }
            else if (d <= CORRECT_DELTA_MAX && d <= bestDist)
            {
                best = i;
                bestDist = d;
            }
        }
        if (best >= 0) return best;
        return nearFound ? IDX_IGNORE : IDX_MISS;
    }

    /// <summary>Counts a find of point <paramref name="idx"/> at the current real time.</summary>
    internal static void RecordFind(int idx)
    {
        _arrFound[idx] = true;
        cntCorrect++;
        // The record keeps 0 for "not found", so a find is never stored as 0.
        if (curLvInst != null) curLvInst.arrDurFinded[idx] = MathF.Max(ElapsedSec, 0.001f);
    }

    /// <summary>The lowest-numbered difference not yet found; -1 when all are.</summary>
    public static int FirstUnfound()
    {
        var n = infoLv?.diffs.Length ?? LevelInst.DIFF_CNT;
        for (var i = 0; i < n && i < _arrFound.Length; i++)
            if (!_arrFound[i]) return i;
        return -1;
    }

    /// <summary>The level is passed: the pass time is set and the pass recorded.</summary>
    public static void OnComplete()
    {
        if (curLvInst == null) return;
        curLvInst.durPass = ElapsedSec;
        // The settlement's coins are the player's from the pass on: recorded in the pass's own store write.
        using (Runtime.Current.Store.Batch())
        {
            DiffModel.inst.OnLevelPassed(curLvInst);
            PendingRewards.inst.Add(PENDING_RWD_TYPE.COIN, ClgFlatSettleWindow.RWD_NORMAL, COIN_IN.SETTLE, curLvInst.id);
        }
    }

    /// <summary>The play ended without a pass (time out or leaving): the play time so far.</summary>
    public static void OnFail()
    {
        if (curLvInst != null) curLvInst.durPass = ElapsedSec;
    }

    // ---- zoom state shared by both pictures -------------------------------------------

    public static bool IsOnPinch;
    internal static float _scalePicture = 1f;
    internal static bool _pinchScaleable = true;
    public const float SCALE_MIN = 1f;
    public const float SCALE_MAX = 2f;

    public static float scalePicture => _scalePicture;

    public static void PinchScaleable(bool value) => _pinchScaleable = value;
}
