/*
 * Numbers the player actions that AchieveManager.AddCheckCnt matches against a template's
 * iCheckType; a value without a case in its switch is logged and ignored.
 */
namespace FindDiff;

/// <summary>The player action an achievement counts.</summary>
public static class ACH_CHECK_TYPE
{
    public const int FINISH_NEW_JIGSAW = 1;
    public const int WATCH_REWARD_VIDEO = 2;
    public const int BUY_JIGSAW_PACKAGE = 3;
    public const int FINISH_DIFFICULTY_JIGSAW = 4;
    public const int FINISH_WITHOUT_PREVIEW = 5;
    public const int SHARE_GAME = 6;
    public const int FINISH_DAILY_JIGSAW = 7;
}
