/*
 * Maps named properties to display text, passing each Chinese or title literal through _ to
 * LangueModel, with the literal itself as the lookup text. Templates come back with their {0} and
 * {1} still in place, and the reader fills them in afterwards. SourceTexts repeats the same
 * literals untranslated, keyed by property name and built once when the class is initialised. The
 * two copies are kept in step by hand: a changed literal has to change in both, and in whatever
 * translations are looked up by it.
 */
namespace FindDiff;

/// <summary>
/// Every user-visible text that code supplies. A text with a source (simplified Chinese, the title
/// in Latin letters) is looked up in the current language at each read, so it follows a language
/// switch; the rest are empty.
/// </summary>
public static class GameText
{
    /// <summary>
    /// The argument must be the unformatted source text. A text with its number already filled in
    /// would differ for each level and no longer be the one literal the lookup is given.
    /// </summary>
    public static string _(string text) => LangueModel.inst.TransCodeText(text);

    /// <summary>
    /// Goes to TransTemplateText instead of TransCodeText; the properties below use _, so a change
    /// here leaves them as they are.
    /// </summary>
    public static string __(string text) => LangueModel.inst.TransTemplateText(text);

    /// <summary>
    /// The lookup runs inside the getter, so a string kept by the caller stays in the language it
    /// was read in; read the property again after a switch.
    /// </summary>
    public static string TIPS_0 => _("厉害啦！");
    public static string TIPS_1 => _("真棒！");
    public static string TIPS_2 => _("不错！");
    /// <summary>
    /// {0} takes the level number: string.Format with 12 gives "第12关解锁" from the source text. A
    /// translation has to keep the placeholder or the number disappears.
    /// </summary>
    public static string TIPS_3 => _("第{0}关解锁");
    public static string TIPS_4 => "";
    public static string TIPS_5 => "";
    public static string TIPS_6 => "";
    public static string TIPS_7 => "";
    public static string TIPS_8 => "";
    public static string TIPS_9 => "";
    public static string TIPS_10 => "";
    public static string TIPS_11 => "";
    public static string TIPS_12 => "";
    public static string TIPS_13 => "";
    public static string TIPS_14 => "";
    public static string TIPS_15 => "";
    public static string TIPS_16 => "";
    public static string TIPS_17 => "";
    public static string TIPS_18 => "";
    public static string TIPS_19 => "";
    public static string TIPS_20 => "";
    public static string TIPS_21 => "";
    public static string TIPS_22 => _("当前网络不可用，请检查后重试。");
    public static string TIPS_23 => "";
    /// <summary>
    /// The numbering has gaps, here at 24 and later after 55 and 74, so the names can't be walked
    /// as an unbroken range.
    /// </summary>
    public static string TIPS_25 => "";
    public static string TIPS_26 => "";
    public static string TIPS_27 => "";
    public static string TIPS_28 => "";
    public static string TIPS_29 => "";
    public static string TIPS_30 => "";
    public static string TIPS_31 => "";
    public static string TIPS_32 => "";
    public static string TIPS_33 => "";
    public static string TIPS_34 => "";
    public static string TIPS_35 => "";
    public static string TIPS_36 => "";
    public static string TIPS_37 => "";
    public static string TIPS_38 => "";
    public static string TIPS_39 => "";
    public static string TIPS_40 => "";
    public static string TIPS_41 => "";
    public static string TIPS_42 => "";
    public static string TIPS_43 => "";
    public static string TIPS_44 => "";
    public static string TIPS_45 => "";
    public static string TIPS_46 => "";
    public static string TIPS_47 => "";
    public static string TIPS_48 => "";
    public static string TIPS_49 => "";
    public static string TIPS_50 => "";
    public static string TIPS_51 => "";
    public static string TIPS_52 => "";
    public static string TIPS_53 => "";
    public static string TIPS_54 => "";
    public static string TIPS_55 => "";
    public static string TIPS_61 => "";
    public static string TIPS_62 => "";
    public static string TIPS_63 => "";
    public static string TIPS_64 => "";
    public static string TIPS_65 => "";
    public static string TIPS_66 => "";
    public static string TIPS_67 => "";
    public static string TIPS_68 => "";
    public static string TIPS_69 => "";
    public static string TIPS_70 => "";
    public static string TIPS_71 => "";
    public static string TIPS_72 => "";
    public static string TIPS_73 => "";
    public static string TIPS_74 => "";
    public static string TIPS_77 => "";
    public static string TIPS_78 => "";
    public static string TIPS_79 => "";
    public static string TIPS_80 => "";
    public static string TIPS_81 => "";
    public static string TIPS_82 => "";
    public static string STORE_TEXT_1 => "";
    public static string STORE_TEXT_2 => "";
    public static string STORE_TEXT_3 => "";
    public static string STORE_TEXT_4 => "";
    public static string COMMON_1 => "";
    /// <summary>
    /// The three seconds are written into the text, as in UI_2. They don't follow the hold time
    /// used by the code that reads the press, so the two must be changed together.
    /// </summary>
    public static string COMMON_2 => _("长按3秒退出游戏");
    public static string COMMON_7 => "";
    public static string COMMON_15 => "";
    public static string COMMON_16 => "";
    public static string TIME_0 => "";
    public static string TIME_1 => "";
    public static string TIME_2 => "";
    public static string NOTIFY_0 => "";
    public static string UI_0 => _("点击开始游戏");
    public static string UI_1 => _("重置游戏");
    public static string UI_2 => _("（长按3秒）");
    public static string UI_3 => _("（重置完毕）");
    public static string UI_4 => _("Vexilo!");
    public static string UI_5 => _("当前无可播放视频，请检查网络后重试。");
    public static string UI_6 => _("用时[color=#FFFF00]{0}[/color]秒");
    /// <summary>
    /// Square-bracket tags are markup for the text renderer; string.Format leaves them alone and
    /// replaces only the braces.
    /// </summary>
    public static string UI_7 => _("超越[color=#00FF00]{0}%[/color]的玩家！");
    /// <summary>
    /// The percent sign belongs to the template, so pass the bare number: 85 shows as "85%".
    /// </summary>
    public static string UI_8 => _("找茬[br][/br][size=24](第{0}关)[/size]");
    /// <summary>
    /// Needs two arguments in this order, seconds and then percentage; string.Format throws a
    /// FormatException if given only the first.
    /// </summary>
    public static string UI_9 => _("用时[color=#FFFF00]{0}[/color]秒,[br][/br]超越[color=#00FF00]{1}%[/color]的玩家！");
    public static string UI_10 => _("关卡{0}[br][/br]完成！");
    public static string UI_11 => _("金币不足，前往游戏赚取更多金币吧！");
    /// <summary>
    /// Shares its second line with UI_8, but each is looked up as a whole, so a change to that
    /// shared part has to be made in both.
    /// </summary>
    public static string UI_12 => _("解锁[br][/br][size=24](第{0}关)[/size]");

    /// <summary>Every property with a source text, by name, with that source text.</summary>
    public static readonly IReadOnlyDictionary<string, string> SourceTexts = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["TIPS_0"] = "厉害啦！",
        ["TIPS_1"] = "真棒！",
        ["TIPS_2"] = "不错！",
        ["TIPS_3"] = "第{0}关解锁",
        ["TIPS_22"] = "当前网络不可用，请检查后重试。",
        ["COMMON_2"] = "长按3秒退出游戏",
        ["UI_0"] = "点击开始游戏",
        ["UI_1"] = "重置游戏",
        ["UI_2"] = "（长按3秒）",
        ["UI_3"] = "（重置完毕）",
        ["UI_4"] = "Vexilo!",
        ["UI_5"] = "当前无可播放视频，请检查网络后重试。",
        ["UI_6"] = "用时[color=#FFFF00]{0}[/color]秒",
        ["UI_7"] = "超越[color=#00FF00]{0}%[/color]的玩家！",
        ["UI_8"] = "找茬[br][/br][size=24](第{0}关)[/size]",
        ["UI_9"] = "用时[color=#FFFF00]{0}[/color]秒,[br][/br]超越[color=#00FF00]{1}%[/color]的玩家！",
        ["UI_10"] = "关卡{0}[br][/br]完成！",
        ["UI_11"] = "金币不足，前往游戏赚取更多金币吧！",
        ["UI_12"] = "解锁[br][/br][size=24](第{0}关)[/size]",
    };
}
