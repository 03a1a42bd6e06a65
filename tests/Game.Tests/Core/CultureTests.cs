/*
 * Runs the decipher, URL and MD5 helpers under Turkish, German and Arabic cultures and expects
 * identical results from each. The culture found at the start is put back in Dispose, so that it
 * does not leak into other tests.
 */
using System.Globalization;
using System.Text;
using FindDiff;

namespace Game.Tests.Core;

public sealed class CultureTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly CultureInfo _was = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _was;
        _host.Dispose();
    }

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void Asset_texts_and_helpers_read_the_same_under_any_locale(string culture)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        // This marker has 3 characters but 5 UTF-8 bytes, so a length counted in characters would
        // split marker and ciphertext wrongly.
        ZubraSishimi.InitSushi(CipherFixture.KEY, CipherFixture.IV, "Iİı");
        const string json = "{\"levels\":[{\"id\":1,\"x\":1.5}]}";
        File.WriteAllBytes(Path.Combine(_host.Packaged, "table"), CipherFixture.Encipher(Encoding.UTF8.GetBytes(json), marker: "Iİı"));
        string? got = null;
        JigsawAssetUtil.FetchStringInStreamAsync("table", s => got = s, true);
        Assert.Equal(json, got);
        Assert.Equal("ui://PKG/item", GamePath.GetUiResUrl("PKG", "item"));
        // The MD5 of "a" begins with the byte 0c; its leading zero is not written, which leaves 31
        // digits.
        Assert.Equal("cc175b9c0f1b6a831c399e269772661", JigsawAssetUtil.FetchMd5("a"u8.ToArray()));
    }
}
