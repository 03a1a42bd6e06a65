/*
 * Translates a language code into a display name by looking it up in one fixed table. A code
 * without an entry yields an empty string and, when a runtime exists, an error in its log.
 */
using Engine;

namespace FindDiff;

/// <summary>Each language's name as the language picker shows it.</summary>
public static class LangueDef
{
    /// <summary>
    /// Covers the codes of LangueCode.All except "default", which therefore takes the error path. A
    /// new code needs an entry here too.
    /// </summary>
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        [LangueCode.en_US] = "English",
        [LangueCode.zh_CN] = "简体中文",
        [LangueCode.zh_TW] = "繁體中文",
        [LangueCode.ru] = "русский язык",
        [LangueCode.ko] = "한국어",
        [LangueCode.pt] = "Português",
        [LangueCode.vi] = "Tiếng việt",
        [LangueCode.fr] = "Le français",
        [LangueCode.de] = "Deutsche",
        [LangueCode.es] = "Español",
        [LangueCode.it] = "Italiano",
        [LangueCode.ja] = "日本語",
        [LangueCode.nl] = "Nederlands",
        [LangueCode.id] = "Indonesia",
        [LangueCode.ms] = "Melayu",
        [LangueCode.pl] = "Polski",
        [LangueCode.uk] = "Українська",
        [LangueCode.th] = "ไทย",
        [LangueCode.ar] = "العربية",
        [LangueCode.tr] = "Türk dili",
    };

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    public static string GetLangueName(string code)
    {
        if (code != null && Names.TryGetValue(code, out var name)) return name;
        if (Runtime.HasCurrent) Runtime.Current.Log.Error("@LangueDefine un handle langue name: " + code);
        return "";
    }
}
