namespace FindDiff;

/// <summary>Every window of the game. The names show up in warnings and in analytics screen names.</summary>
public enum WindowId
{
    FULL_ROOT = 0,
    PRELOAD = 1,
    HOME_MAIN = 2,
    MY_HOUSE = 3,
    BOX_RWD_FURITURE = 4,
    MY_VILLA = 5,
    ASK = 6,
    CONFIRM = 7,
    FLASH_TIP = 8,
    WIN_SWEEP = 9,
    LOBBY = 10,
    GAME_PLAY = 11,
    DIFF_SETTLE = 12,
    DIFF_FAIL = 13,
    PAUSE = 14,
    SETTING = 15,
    MAIN = 16,
    BOXS_RWD = 17,
    RATE_US = 18,
    FULL_TIPS = 19,
    TOUCH_BLOCK = 20,
    FULL_GUIDE = 21,
    AD_RECT = 22,
    MORE_COIN_ASK = 23,
}
