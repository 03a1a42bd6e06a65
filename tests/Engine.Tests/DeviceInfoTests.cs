/*
 * Checks how DeviceInfo turns locale strings into a culture and a language name, replaces a
 * useless dpi, and keeps an install id in the writable data folder. The locale tests pass their
 * strings in directly, so the machine's own settings play no part. The id test uses temporary
 * folders as separate installs.
 */
using System.Globalization;

namespace Engine.Tests;

public sealed class DeviceInfoTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_SG", "ChineseSimplified")]
    [InlineData("zh_Hans", "ChineseSimplified")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_HK", "ChineseTraditional")]
    [InlineData("zh_Hant_CN", "ChineseTraditional")]
    [InlineData("zh", "Chinese")]
    [InlineData("fr_FR.UTF-8", "French")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("de_DE@euro", "German")]
    [InlineData("ja_JP", "Japanese")]
    [InlineData("nb_NO", "Norwegian")]
    public void The_language_comes_from_the_os_locale_with_the_chinese_script(string locale, string expected)
    {
        var culture = DeviceInfo.CultureFromLocale(locale);
        Assert.NotNull(culture);
        Assert.Equal(expected, DeviceInfo.LanguageName(culture!));
    }

    [Fact]
    public void Locale_settings_are_read_in_order_skipping_c_and_unknown_names()
    {
        // The empty entry and C.UTF-8 are passed over, then the third entry is read as a
        // colon-separated list: its first name is unknown, so it_IT wins before fr_FR is reached.
        Assert.Equal("it-IT", DeviceInfo.CultureFromLocale("", "C.UTF-8", "xx_nonsense:it_IT", "fr_FR")!.Name);
        Assert.Null(DeviceInfo.CultureFromLocale(null, "POSIX", "C"));
        Assert.Equal("English", DeviceInfo.LanguageName(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// NaN is listed because a check for "zero or less" alone is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void Dpi_is_never_zero(float reported) => Assert.Equal(DeviceInfo.DefaultDpi, new DeviceInfo { Dpi = reported }.Dpi);

    [Fact]
    public void The_device_id_is_stable_per_install_and_new_for_a_fresh_one()
    {
        var root = Path.Combine(Path.GetTempPath(), "finddiff-dev-" + Guid.NewGuid().ToString("N"));
        try
        {
            var a = new EnginePaths(root, root, Path.Combine(root, "w1"));
            var first = DeviceInfo.FromSystem(a).UniqueId;
            Assert.Equal(first, DeviceInfo.FromSystem(a).UniqueId);
            Assert.NotEqual(first, DeviceInfo.FromSystem(new EnginePaths(root, root, Path.Combine(root, "w2"))).UniqueId);
            // An id file whose content is not 32 lowercase hex digits must not be used as it
            // stands; a well-formed id has to come back instead.
            File.WriteAllText(Path.Combine(a.WritableData, "device_id"), "../../bad id\n");
            Assert.Matches("^[0-9a-f]{32}$", DeviceInfo.FromSystem(a).UniqueId);
        }
        finally { Directory.Delete(root, true); }
    }
}
