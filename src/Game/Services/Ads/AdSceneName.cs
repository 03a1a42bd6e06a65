/*
 * Holds the scene codes that game code passes to ADTrader to load or show an ad. Each text is a
 * lookup key, so changing one here requires the same change in the ad configuration.
 */
namespace FindDiff;

/// <summary>The ad scenes the game uses; the ad configuration defines each of them.</summary>
public static class AdSceneName
{
    public static readonly string SCN_INSERT_GAME_START = "scn_insert_game_start";
    public static readonly string SCN_INSERT_NOCD = "scn_insert_nocd";
    public static readonly string SCN_VIDEO_HINT = "scn_video_hint";
    public static readonly string SCN_VIDEO_TIME = "scn_video_time";
    public static readonly string SCN_VIDEO_KEYS = "scn_video_keys";
    /// <summary>
    /// The text says settle where the field says RWD; the text is what counts for the lookup.
    /// </summary>
    public static readonly string SCN_VIDEO_RWD = "scn_video_settle";
    public static readonly string SCN_VIDEO_HOME_ASK = "scn_video_ask";
    public static readonly string SCN_BANNER = "scn_banner";
    public static readonly string SCN_NATIVE_SETTLE = "scn_native_settle";
    public static readonly string SCN_INSERT_START = "scn_insert_start";
    public static readonly string SCN_VIDEO_POWER = "scn_video_power";
}
