/*
 * Tells the kinds of wheel reward apart in RouletteRewardStruct.
 */
namespace FindDiff;

public enum RouletteRewardType
{
    ADD_COIN = 0,
    USE_TIP = 1,
    BUY_GOODS = 2,
}
