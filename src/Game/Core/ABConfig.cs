namespace FindDiff;

/// <summary>Build-time feature flags.</summary>
public static class ABConfig
{
    public static bool USE_BANNER = true;
    public static bool HIDE_KEY_IN_CORRECT = true;
    public static bool JOIN_GAME_ON_FIRST_INSTALL = true;
    public static bool USE_SMOOTHING_LEVEL_DIFF = false;

    public const bool USE_CHALLENGE_MODE = true;
    public const bool USE_EXCLUSIVE_SETTLE = true;
    public const bool USE_LOCAL_PICTURE = true;
    public const bool USE_CIRRUS = true;
    public const bool FREE_INIT_PICTURE = true;
    public const bool NEED_VIDEO_4_DAILY = true;
    public const int INIT_COIN_CNT = 125;
    public const bool PLAY_VIDEO_ON_140_CONTINUE = false;
    public const bool PRELOAD_AUTO_JOIN = false;
    public const bool CLT_ENTER_IN_MINE = false;
    public const bool USE_SHARE = false;

    /// <summary>Called during start-up; the flags are already set.</summary>
    public static void Init() { }

    /// <summary>The flags' build values (tests flip them).</summary>
    internal static void ResetAll()
    {
        USE_BANNER = true;
        HIDE_KEY_IN_CORRECT = true;
        JOIN_GAME_ON_FIRST_INSTALL = true;
        USE_SMOOTHING_LEVEL_DIFF = false;
    }
}
