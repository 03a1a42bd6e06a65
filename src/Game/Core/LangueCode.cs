/*
 * Defines the language codes as string constants, lists them in All and turns a code into its
 * longer form in Code2Iso. LangueModel builds table paths from a code and stores the picked one,
 * so changing a value breaks both.
 */
namespace FindDiff;

/// <summary>The language codes of the text tables; each value equals its name.</summary>
public static class LangueCode
{
    /// <summary>
    /// The @ only lets a C# keyword serve as a name.
    /// </summary>
    public const string @default = "default";
    public const string en_US = "en_US";
    public const string zh_CN = "zh_CN";
    public const string zh_TW = "zh_TW";
    public const string pt = "pt";
    public const string ru = "ru";
    public const string ja = "ja";
    public const string es = "es";
    public const string ko = "ko";
    public const string id = "id";
    public const string de = "de";
    public const string ms = "ms";
    public const string th = "th";
    public const string vi = "vi";
    public const string ar = "ar";
    public const string it = "it";
    public const string fr = "fr";
    public const string tr = "tr";
    public const string uk = "uk";
    public const string pl = "pl";
    public const string nl = "nl";

    /// <summary>Every code, "default" first.</summary>
    public static readonly IReadOnlyList<string> All =
        [@default, en_US, zh_CN, zh_TW, pt, ru, ja, es, ko, id, de, ms, th, vi, ar, it, fr, tr, uk, pl, nl];

    /// <summary>
    /// Only four codes gain a region: "pt" gives "pt_BR", while "fr", "zh_CN" or an unknown code
    /// comes back unchanged.
    /// </summary>
    public static string Code2Iso(string code) => code switch
    {
        pt => "pt_BR",
        es => "es_ES",
        ja => "ja_JP",
        ko => "ko_KR",
        _ => code,
    };
}
