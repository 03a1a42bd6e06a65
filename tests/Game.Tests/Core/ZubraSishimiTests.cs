/*
 * Checks ZubraSishimi.Cuisine, which deciphers byte arrays that start with a marker and returns
 * all others unchanged. InitSushi supplies the key, iv and marker and installs the b2bSer hook, so
 * the constructor calls it before each test. CipherFixture.Encipher builds matching input, or
 * deliberately mismatched input when given another key or marker. Marked data that cannot be
 * deciphered raise a CryptographicException, while FileUtil.LoadBytes, covered last, answers null
 * instead of throwing.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using FindDiff;

namespace Game.Tests.Core;

public sealed class ZubraSishimiTests : IDisposable
{
    private readonly GameHost _host = new();

    public ZubraSishimiTests() => ZubraSishimi.InitSushi(CipherFixture.KEY, CipherFixture.IV, CipherFixture.MARKER);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The lengths cover empty data, both sides of a 16-byte edge, and a large file that is no
    /// multiple of 16 (100,003 leaves 3), so padding errors would change the result.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(100_003)]
    public void A_marked_file_deciphers_to_exactly_its_plaintext(int length)
    {
        var plain = CipherFixture.Bytes(length);
        Assert.Equal(plain, ZubraSishimi.Cuisine(CipherFixture.Encipher(plain)));
    }

    [Fact]
    public void InitSushi_installs_the_hook()
    {
        Assert.NotNull(JigsawAssetUtil.b2bSer);
        var plain = Encoding.UTF8.GetBytes("{\"levels\":[]}");
        // The hook must give the same plaintext as a direct Cuisine call, since callers can reach
        // the cipher through it alone.
        Assert.Equal(plain, JigsawAssetUtil.b2bSer!(CipherFixture.Encipher(plain)));
    }

    [Theory]
    [InlineData("")]          // shorter than the marker
    [InlineData("@ZB")]
    [InlineData("@ZBR?xxxxxxxxxxxxxxxx")] // differs in the marker's last byte
    [InlineData("plain old text that is long enough")]
    public void Unmarked_data_come_back_as_the_same_array(string text)
    {
        var raw = Encoding.UTF8.GetBytes(text);
        // Same compares references: unmarked data are passed through without a copy, so caller and
        // result share one array.
        Assert.Same(raw, ZubraSishimi.Cuisine(raw));
    }

    [Fact]
    public void Null_stays_null() => Assert.Null(ZubraSishimi.Cuisine(null));

    [Fact]
    public void An_empty_marker_marks_everything()
    {
        ZubraSishimi.InitSushi(CipherFixture.KEY, CipherFixture.IV, "");
        var plain = CipherFixture.Bytes(40);
        Assert.Equal(plain, ZubraSishimi.Cuisine(CipherFixture.Encipher(plain, marker: "")));
    }

    /// <summary>
    /// Each row pairs a label with a function that spoils a good file. Cutting five bytes leaves a
    /// partial block; the last row ignores its input and returns a whole file made with a different
    /// key.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Tampered => new()
    {
        { "truncated mid-block", b => b[..^5] },
        { "marker and a stub", b => [.. b[..CipherFixture.MARKER.Length], 1, 2, 3] },
        { "last block flipped (bad padding)", b => { var c = (byte[])b.Clone(); c[^1] ^= 0x5A; c[^17] ^= 0x33; return c; } },
        { "other key", _ => CipherFixture.Encipher(CipherFixture.Bytes(64), key: "another key of exactly 32 bytes!") },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void Tampered_ciphertext_is_refused_and_the_next_file_still_deciphers(string what, Func<byte[], byte[]> tamper)
    {
        var plain = CipherFixture.Bytes(64);
        var bad = tamper(CipherFixture.Encipher(plain));
        // ThrowsAny also accepts derived exception types, so the test does not depend on which one
        // a given kind of damage raises.
        Assert.ThrowsAny<CryptographicException>(() => ZubraSishimi.Cuisine(bad));
        // Each file gets its own transform: a failure leaves nothing behind.
        Assert.Equal(plain, ZubraSishimi.Cuisine(CipherFixture.Encipher(plain)));
    }

    [Fact]
    public void A_later_InitSushi_takes_the_new_key_too()
    {
        var plain = CipherFixture.Bytes(33);
        Assert.Equal(plain, ZubraSishimi.Cuisine(CipherFixture.Encipher(plain)));
        const string other = "ABCDEFGHIJKLMNOP";
        // Calling InitSushi again replaces key and marker together. With the old key still in use,
        // the next line would fail to decipher.
        ZubraSishimi.InitSushi(other, CipherFixture.IV, "#M");
        Assert.Equal(plain, ZubraSishimi.Cuisine(CipherFixture.Encipher(plain, key: other, marker: "#M")));
    }

    [Theory]
    [InlineData("short key", CipherFixture.IV)]
    [InlineData(CipherFixture.KEY, "short iv")]
    public void A_key_or_iv_of_the_wrong_size_is_logged_and_marked_data_are_refused(string key, string iv)
    {
        // A wrong size does not throw here. It is logged once, and the failure surfaces later,
        // when marked data arrive.
        ZubraSishimi.InitSushi(key, iv, CipherFixture.MARKER);
        Assert.Equal(1, _host.Count(LogKind.Error, "@ZubraSishimi"));
        Assert.ThrowsAny<CryptographicException>(() => ZubraSishimi.Cuisine(CipherFixture.Encipher(CipherFixture.Bytes(16))));
        var plain = Encoding.UTF8.GetBytes("no marker here");
        // The marker is what decides, so plain files still load even though no usable key is set.
        Assert.Same(plain, ZubraSishimi.Cuisine(plain));
    }

    [Fact]
    public void FileUtil_passes_null_and_empty_and_refuses_the_rest_without_throwing()
    {
        Assert.Null(FileUtil.LoadBytes(null));
        byte[] empty = [];
        Assert.Same(empty, FileUtil.LoadBytes(empty));
        // These 32 bytes are neither null nor empty, so they are refused, and the caller sees null
        // rather than an exception.
        Assert.Null(FileUtil.LoadBytes(CipherFixture.Bytes(32)));
    }
}
