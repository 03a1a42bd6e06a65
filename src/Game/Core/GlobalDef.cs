/*
 * Keeps global state as plain static fields beside compile-time constants, with no methods of its
 * own. Nothing here validates, locks or announces a change: a write is simply what the next reader
 * sees. Fields without an initializer start at zero, false or null.
 */
using System.Drawing;
using System.Numerics;

namespace FindDiff;

/// <summary>Process-wide switches and constants.</summary>
public static class GlobalDef
{
    /// <summary>Gateway request signing; switched off at start-up.</summary>
    public static bool useAliyun = false;
    /// <summary>Screen width / height, set at start-up.</summary>
    public static float ratioScreenWH = 0.5f;
    public static int Picture4NtfyClick = -1;
    public static int ScreenCutoutSize = 0;
    public static float ResolutionRatio = 1f;
    public static float DELTA_ANGLE = -90f;
    public static int NeighborCount = 4;
    public static float FingerMoveSensitivity = 0.1f;
    public static float fitUISizeRatio = 1f;
    public static float PieceSizeOnUI = 140f;
    public static float PieceHolderSize = 100f;
    public static bool PictureItemAdapt;
    public static bool BatchSweepSound;
    public static bool BatchSweepSoundPlayed;
    public static (int x, int y) sizePadTex = (1647, 1440);
    /// <summary>
    /// Written in capitals, yet this and SIZE_HD_ICON are ordinary assignable fields, unlike the
    /// const members further down.
    /// </summary>
    public static (int x, int y) SIZE_STAND_TEX = (2000, 1440);
    public static (int x, int y) SIZE_HD_ICON = (1000, 750);
    public static RectangleF RectPictureInMiddle;
    public static Vector2 posPictureInWorld;

    // Left from the jigsaw mode; they keep their zero values in this game.
    public static bool Jigsaw;
    public static int PieceW, PieceH, HCnt, VCnt, illuW, illuH, TotalCnt;
    public static Vector2 orignalOffset, sizePiece, sizeOnUI, stageTexSize, posFirstPiece;
    public static RectangleF rectRange;
    public static bool LockOrent, FreePicture, IgnoreGameSpin, HasOpenNewPackUpTip, ShowPreview, isPad;
    public static int CurPictureId, playStage, idxLastStyle;
    public static float scale4UI;
    public static long PackNewMarkStartUtc;
    public static string? strLikeTags;

    /// <summary>
    /// A const is copied into each assembly that uses it at compile time, so after changing a value
    /// here, rebuild the dependants too.
    /// </summary>
    public const float MOVE_DURATION = 0.25f;
    public const float ROTATE_DURATION = 0.15f;
    public const float SHADOW_NORM_Z = 800f;
    /// <summary>
    /// Equals the number of entries in GlobalData.DAY_REWARD (7). Change both together: code that
    /// indexes the table by day would run past its end if only this number grew.
    /// </summary>
    public const int SIGN_MAX_DAY = 7;
    public const int MIN_DUR_IN_SCREEN_CHANGE_PACK_ICON = 4;
    public const int CHANGE_PACK_ICON_IVT = 10;
    /// <summary>Seconds of a level's countdown.</summary>
    public const int MAX_SEC = 120;
    /// <summary>Furniture levels per slot.</summary>
    public const int HOUSE_SLOT_LV_CNT = 3;
    public const int HOUSE_SLOT_UNLOCK_CNT_SAME_TIME = 2;
    /// <summary>Coins of a reward video.</summary>
    public const int VIDEO_COIN_OUT_CNT = 150;
}
