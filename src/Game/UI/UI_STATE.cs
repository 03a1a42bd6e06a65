namespace FindDiff;

/// <summary>Coarse UI state, reported as "STATE_" + name when no window is on top.</summary>
public enum UI_STATE
{
    NONE = 0,
    PRELOAD = 1,
    HOME = 2,
    SETTING = 3,
    DAILY = 4,
    STATIC = 5,
    GAME = 6,
    PACK = 7,
    PICTURE = 8,
    FLIP = 9,
    PACK_DETAIL = 10,
}
