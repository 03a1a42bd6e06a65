/*
 * Holds two GUI dimensions, a count and a seven-entry reward table, without logic.
 */
namespace FindDiff;

public static class GlobalData
{
    public const int GUI_WIDTH = 1136;
    public const int GUI_HEIGHT = 640;
    public const int DEFAULT_AD_TO_TIPS_CNT = 5;
    public static readonly int[] DAY_REWARD = [25, 30, 35, 40, 45, 50, 100];
}
