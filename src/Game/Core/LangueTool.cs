using Engine;

namespace FindDiff;

/// <summary>Maps the device language to one of the game's language codes.</summary>
public static class LangueTool
{
    /// <summary>
    /// The current country code of the SDK facade. Replaceable so that the language rule can be
    /// checked for a country; throwing counts as no country.
    /// </summary>
    public static Func<string?> calleeCountryCode = () => ThirdSDK.inst.GetCurCountryCode();

    public static string GetSystemDefaultLangue()
    {
        var lang = Runtime.HasCurrent ? Runtime.Current.Device.Language : "English";
        return FromDeviceLanguage(lang);
    }

    /// <summary>The code for an engine language name ("French", "ChineseSimplified", ...).</summary>
    public static string FromDeviceLanguage(string language) => language switch
    {
        "Chinese" => LangueCode.zh_TW,
        "ChineseSimplified" => LangueCode.zh_CN,
        "ChineseTraditional" => LangueCode.zh_TW,
        "French" => LangueCode.fr,
        "German" => LangueCode.de,
        "Indonesian" => LangueCode.id,
        "Japanese" => LangueCode.ja,
        "Korean" => LangueCode.ko,
        "Portuguese" => LangueCode.pt,
        "Russian" => LangueCode.ru,
        "Spanish" => LangueCode.es,
        "Thai" => LangueCode.th,
        "Turkish" => LangueCode.tr,
        "Vietnamese" => LangueCode.vi,
        _ => ByCountry(),
    };

    private static string ByCountry()
    {
        try
        {
            return calleeCountryCode() == "MY" ? LangueCode.ms : LangueCode.en_US;
        }
        catch (Exception)
        {
            return LangueCode.en_US;
        }
    }
}
