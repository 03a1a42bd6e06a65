/*
 * Gathers the strings under which values are saved, as constants without logic. The string, not
 * the constant's name, is what ends up in stored data: renaming a constant is harmless, but
 * changing its text makes values already saved under the old key unreachable. Two groups follow
 * each other, first the keys of the present game and then those of earlier modes. The values all
 * differ, and a new key must keep it so, or two owners would overwrite each other.
 */
namespace FindDiff;

/// <summary>
/// The key names of the key-value store. Each owning model decides what it keeps under its
/// keys; the sound switches, the language pick and the older home model keep theirs themselves.
/// </summary>
public static class PrefsDef
{
    public const string COIN_CNT = "coin_cnt";
    public const string BOX_KEYS_CNT = "box_keys_cnt";
    public const string SIGN_DAY = "sign_day";
    public const string INSTALLATION_UTC = "installation_utc";
    public const string FREE_GUESS_CNT = "free_guess_cnt";
    public const string DAILY_RESET = "daily_reset";
    public const string PASSED_INFO = "passed_info";
    /// <summary>
    /// Differs from CUR_LV in its text as well ("cur_level_id" against "cur_lv"), so the two are
    /// separate entries.
    /// </summary>
    public const string CUR_LV_ID = "cur_level_id";
    public const string CUR_LV = "cur_lv";
    public const string JOIN_CNT = "join_cnt";
    public const string KEY_FIND = "key_find";
    public const string IS_SCORED = "isScored";
    public const string GUIDE_MARK = "guide_mark";
    public const string THEME_INFO = "theme_info";
    public const string MY_HOUSE_DATA = "my_house_data";
    public const string ACHIEVE_DATA = "achieve_data";
    public const string ACHIEVE_POINT = "achieve_point";
    public const string ACHIEVE_LOTTERY_ROUND = "achieve_lottery_round";
    public const string SYS_HD_MOD = "sys_hd_mod";
    /// <summary>
    /// The text carries a "sys_" prefix that the constant's name lacks; search by value when
    /// tracing a stored key.
    /// </summary>
    public const string UNPACK_VERSION = "sys_unpack_version";
    public const string SLIDE_PICTURE_NAME = "slide_pictures";

    // Declared by earlier modes of the app and read by nothing now; kept so old saves stay explainable.
    public const string REPLAY_INFO = "Replay_{0}_{1}_{2}";
    /// <summary>
    /// A composite format string rather than a finished key: formatting it with 12 gives
    /// "Progress_12". REPLAY_INFO and PLAY_BACK_INFO work the same way with three arguments.
    /// </summary>
    public const string JIGSAW_PROGRESS = "Progress_{0}";
    public const string JIGSAW_COLLECT_STMP_CNT = "CollectStmpCnt";
    public const string JIGSAW_ON_PLAYING = "jigsaw_on_playing";
    public const string JIGSAW_DAILY = "my_daily";
    public const string GAME_RECORD = "game_record";
    public const string PACK_OP_UTC = "pack_op_utc";
    public const string FIRST_IN_GAME = "1stInGame";
    public const string HIGH_RESOLUTION = "high_resolution";
    public const string PICTURE_LIKED = "picture_liked";
    public const string PICTURE_LIKED_CLT = "picture_liked_clt";
    public const string EDITOR_RCMD_IDX = "editor_rcmd_idx";
    public const string JIGSAW_CAREER = "jigsaw_career";
    /// <summary>
    /// Spelled "my_colt" in storage; the spelling is part of the key.
    /// </summary>
    public const string MY_CLT = "my_colt";
    public const string PICTURE_INFO_CACHE = "picture_local_cache";
    public const string PACK_CLICK_INFO_CACHE = "pack_click_info_cache";
    public const string PACK_ICON_CACHE = "pack_icon_cache";
    public const string LOCAL_PICTURE_INCREASE_ID = "local_picture_increase_id";
    public const string NEED_VIDEO_4_START = "need_video_4_daily";
    public const string PLAY_BACK_INFO = "playback_{0}_{1}_{2}";
    public const string IS_FIRST_ROULETTE_REWARD = "IsFirstRouletteReward";
    public const string SYS_POWER_SAVING_MOD = "sys_save_power_mod";
    public const string SYS_QUALITY_MOD = "sys_quality_mod";
    public const string GUIDE_PACK = "guide_pack_click";
    public const string GUIDE_PICTURE = "guide_picture_click";
    public const string GUIDE_START = "guide_start_click";
    public const string GUIDE_DRAG = "guide_drag";
    public const string GUIDE_ROTATE = "guide_rotate";
    public const string USER_FOOT_PRINT = "my_foot_print";
    public const string GOLD = "gold";
}
