/*
 * Checks how the game settles on a language and what follows from it. GetSystemDefaultLangue turns
 * the device language, and for some devices the country, into a code. LangueModel.Init uses that
 * code unless ChangeLangue has stored a pick under langue_code, then loads the matching table and
 * sets the default font. The remaining tests cover the fixed mappings from a code to its ISO form
 * and to its name in the picker.
 */
using Engine;
using FindDiff;
using Game.Tests.Wallet;

namespace Game.Tests.Localisation;

public class LangueRulesTests
{
    /// <summary>
    /// Plain Chinese counts as traditional. Italian and Arabic have no mapping of their own and end
    /// at en_US, but country MY turns Italian into ms.
    /// </summary>
    [Theory]
    [InlineData("French", "", "fr")]
    [InlineData("Italian", "", "en_US")]
    [InlineData("Italian", "MY", "ms")]
    [InlineData("Malay", "MY", "ms")]
    [InlineData("English", "US", "en_US")]
    [InlineData("Chinese", "", "zh_TW")]
    [InlineData("ChineseSimplified", "", "zh_CN")]
    [InlineData("ChineseTraditional", "", "zh_TW")]
    [InlineData("German", "", "de")]
    [InlineData("Indonesian", "", "id")]
    [InlineData("Japanese", "", "ja")]
    [InlineData("Korean", "", "ko")]
    [InlineData("Portuguese", "", "pt")]
    [InlineData("Russian", "", "ru")]
    [InlineData("Spanish", "", "es")]
    [InlineData("Thai", "", "th")]
    [InlineData("Turkish", "", "tr")]
    [InlineData("Vietnamese", "", "vi")]
    [InlineData("Arabic", "", "en_US")]
    public void The_device_language_maps_to_a_code(string device, string country, string code)
    {
        using var host = new WalletHost(language: device);
        // The country comes through a static delegate, so each case can supply its own answer in
        // place of a real lookup.
        LangueTool.calleeCountryCode = () => country;
        Assert.Equal(code, LangueTool.GetSystemDefaultLangue());
    }

    [Fact]
    public void A_failing_country_lookup_gives_english()
    {
        using var host = new WalletHost(language: "Italian");
        // Italian is used because its result depends on the country. The exception must be caught
        // inside GetSystemDefaultLangue, or the assertion would never be reached.
        LangueTool.calleeCountryCode = () => throw new InvalidOperationException("no sdk");
        Assert.Equal("en_US", LangueTool.GetSystemDefaultLangue());
    }

    [Fact]
    public void A_stored_pick_wins_over_the_device_language_at_the_next_start()
    {
        using var host = new WalletHost(language: "French");
        // The elements are named t and x here, not table and t: the loader goes by the original
        // attribute and not by element names.
        host.WriteResource("Langue/de_code.xml", "<t><x original=\"重置游戏\">Spiel zurücksetzen</x></t>");
        host.WriteResource("Langue/fr_code.xml", "<t><x original=\"重置游戏\">Réinitialiser le jeu</x></t>");
        LangueModel.inst.Init();
        Assert.Equal("fr", LangueModel.inst.langueCode);
        Assert.Equal("Réinitialiser le jeu", GameText.UI_1);

        LangueModel.inst.ChangeLangue("de");
        LangueModel.inst.Init();
        Assert.Equal("de", host.Runtime.Store.GetString("langue_code"));
        Assert.Equal("Spiel zurücksetzen", GameText.UI_1);

        // The restart drops the loaded texts but keeps the store. The device is still French, so
        // "de" afterwards can only come from the stored pick.
        host.Restart();
        Assert.Equal("重置游戏", GameText.UI_1); // nothing loaded before the start-up
        LangueModel.inst.Init();
        Assert.Equal("de", LangueModel.inst.langueCode);
        Assert.Equal("Spiel zurücksetzen", GameText.UI_1);
    }

    [Fact]
    public void Changing_to_the_current_language_writes_nothing()
    {
        using var host = new WalletHost(language: "Japanese");
        LangueModel.inst.Init();
        // Counted after Init, so only a write made by ChangeLangue can alter the number.
        var writes = host.Store.Writes;
        LangueModel.inst.ChangeLangue("ja");
        Assert.Equal(writes, host.Store.Writes);
        // A code taken from the device is not saved as if the player had picked it.
        Assert.False(host.Store.HasKey("langue_code"));
    }

    /// <summary>
    /// Some codes gain a region, as pt becomes pt_BR, while ru passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("pt", "pt_BR")]
    [InlineData("es", "es_ES")]
    [InlineData("ja", "ja_JP")]
    [InlineData("ko", "ko_KR")]
    [InlineData("ru", "ru")]
    public void Codes_map_to_iso_codes(string code, string iso) => Assert.Equal(iso, LangueCode.Code2Iso(code));

    /// <summary>
    /// Arabic has a name here although an Arabic device is given en_US.
    /// </summary>
    [Theory]
    [InlineData("en_US", "English")]
    [InlineData("ru", "русский язык")]
    [InlineData("vi", "Tiếng việt")]
    [InlineData("fr", "Le français")]
    [InlineData("de", "Deutsche")]
    [InlineData("th", "ไทย")]
    [InlineData("ar", "العربية")]
    [InlineData("tr", "Türk dili")]
    [InlineData("zh_TW", "繁體中文")]
    public void Display_names_are_the_pickers_texts(string code, string name) => Assert.Equal(name, LangueDef.GetLangueName(code));

    [Fact]
    public void An_unknown_code_has_no_name_and_logs_an_error()
    {
        using var host = new WalletHost();
        // An unknown code yields an empty string and no exception, so callers that list names have
        // to cope with a blank one. The host is there to capture the log.
        Assert.Equal("", LangueDef.GetLangueName("default"));
        Assert.Equal(1, host.Count(LogKind.Error, "@LangueDefine un handle langue name: default"));
    }

    [Theory]
    [InlineData("Thai", "th")]
    [InlineData("Japanese", "impact")]
    [InlineData("English", "impact")]
    public void The_default_font_follows_the_language(string device, string font)
    {
        using var host = new WalletHost(language: device);
        LangueModel.inst.Init();
        // curFont is static and set during Init, so it has to be read after that call.
        Assert.Equal(font, CustomFontConfig.curFont);
    }
}
