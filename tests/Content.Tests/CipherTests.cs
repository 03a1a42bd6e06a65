/*
 * Checks the asset cipher and the settings that feed it. Enciphered data is read back twice, by an
 * independent reference routine and by the cipher itself, so a matching mistake in both of its
 * directions would still be caught. The other tests cover validation messages, placeholder
 * substitution, the packages left plain and the settings file in the repository.
 */
using Content.Build;

namespace Content.Tests;

public class CipherTests
{
    private const string Key = "0123456789abcdef", Iv = "abcdefghijklmnop", Marker = "MRK!";

    /// <summary>
    /// The lengths sit on and beside the 16-byte block boundary, with empty input and a long one as
    /// extremes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(5000)]
    public void Enciphered_bytes_carry_the_marker_and_read_back_with_the_reference(int length)
    {
        // The cast wraps at 256, and since 31 is odd every byte value occurs once per 256 bytes.
        var plain = Enumerable.Range(0, length).Select(i => (byte)(i * 31)).ToArray();
        var c = new AssetCipher(Key, Iv, Marker);
        var file = c.Encipher(plain);
        Assert.True(file.AsSpan().StartsWith("MRK!"u8));
        // The four marker bytes stay outside the cipher; the rest must be whole blocks.
        Assert.Equal(0, (file.Length - 4) % 16);
        Assert.Equal(plain, ReferenceCipher.Decipher(file, Key, Iv, Marker));
        Assert.Equal(plain, c.Decipher(file, "x"));
    }

    /// <summary>
    /// Each row spoils one string, and the error must name that setting.
    /// </summary>
    [Theory]
    [InlineData("short key", "abcdefghijklmnop", "M", "cipherKey")]
    [InlineData("0123456789abcdef", "short iv", "M", "cipherIv")]
    [InlineData("0123456789abcdef", "abcdefghijklmnop", "", "cipherMarker")]
    public void Settings_refuse_unusable_cipher_strings(string key, string iv, string marker, string named)
    {
        var s = new BuildSettings { CipherKey = key, CipherIv = iv, CipherMarker = marker };
        Assert.Contains(named, Assert.Throws<ContentException>(s.Validate).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Package_descriptions_get_the_cipher_strings_substituted()
    {
        var s = new BuildSettings { CipherKey = "K", CipherIv = "I", CipherMarker = "M" };
        // An unknown placeholder must pass through unchanged.
        Assert.Equal("K|I|M|{{other}}", s.Substitute("{{cipherKey}}|{{cipherIv}}|{{cipherMarker}}|{{other}}"));
    }

    [Fact]
    public void Only_the_preload_bundle_ships_plain()
    {
        Assert.True(BuildContext.IsPlainPackage("Preload"));
        Assert.True(BuildContext.IsPlainPackage("preload"));
        Assert.False(BuildContext.IsPlainPackage("Common"));
    }

    [Fact]
    public void The_shipped_settings_file_is_valid()
    {
        var s = BuildSettings.Load(BuildSettings.DefaultPath(RepoRoot.Find()));
        Assert.True(s.LevelCount >= 160);
    }
}
