using System.Security.Cryptography;
using System.Text;

namespace Content.Build;

/// <summary>
/// The shipped-file framing: the marker's UTF-8 bytes, then AES-CBC ciphertext with PKCS7
/// padding under the key and IV (UTF-8 bytes of their strings). The IV is not stored in the file.
/// </summary>
public sealed class AssetCipher
{
    private readonly byte[] _key;
    private readonly byte[] _iv;

    public AssetCipher(string key, string iv, string marker)
    {
        _key = Encoding.UTF8.GetBytes(key);
        _iv = Encoding.UTF8.GetBytes(iv);
        Marker = Encoding.UTF8.GetBytes(marker);
        if (_key.Length is not (16 or 24 or 32)) throw new ArgumentException("AES key must be 16, 24 or 32 bytes", nameof(key));
        if (_iv.Length != 16) throw new ArgumentException("AES IV must be 16 bytes", nameof(iv));
    }

    public AssetCipher(BuildSettings s) : this(s.CipherKey, s.CipherIv, s.CipherMarker) { }

    public byte[] Marker { get; }

    public bool IsMarked(ReadOnlySpan<byte> data) => data.Length >= Marker.Length && data[..Marker.Length].SequenceEqual(Marker);

    public byte[] Encipher(ReadOnlySpan<byte> plain)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        var body = aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7);
        var result = new byte[Marker.Length + body.Length];
        Marker.CopyTo(result, 0);
        body.CopyTo(result, Marker.Length);
        return result;
    }

    /// <summary>Deciphers a marked file; throws <see cref="ContentException"/> saying what is wrong with it.</summary>
    public byte[] Decipher(ReadOnlySpan<byte> data, string name)
    {
        if (!IsMarked(data)) throw new ContentException(name + ": does not start with the cipher marker");
        var body = data[Marker.Length..];
        if (body.Length == 0 || body.Length % 16 != 0)
            throw new ContentException($"{name}: truncated: {body.Length} bytes of ciphertext is not a whole number of 16-byte blocks");
        try
        {
            using var aes = Aes.Create();
            aes.Key = _key;
            return aes.DecryptCbc(body, _iv, PaddingMode.PKCS7);
        }
        catch (CryptographicException)
        {
            throw new ContentException(name + ": does not decipher (bad padding: tampered, truncated or enciphered with another key)");
        }
    }
}
