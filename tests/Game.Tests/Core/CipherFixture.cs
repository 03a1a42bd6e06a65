/*
 * Makes test input: enciphered bytes, repeatable pseudo-random bytes and one-colour PNG pictures.
 */
using System.Security.Cryptography;
using System.Text;

namespace Game.Tests.Core;

/// <summary>Enciphers test data the way the content builder frames it: marker, then AES-CBC/PKCS7.</summary>
internal static class CipherFixture
{
    public const string KEY = "0123456789abcdef0123456789abcdef";
    public const string IV = "fedcba9876543210";
    public const string MARKER = "@ZBR!";

    /// <summary>
    /// Key and IV are used as their UTF-8 bytes: the 32 characters of KEY select AES-256 and the 16
    /// of IV fill one block. A key that is not 16, 24 or 32 bytes, or an IV that is not 16, makes
    /// the AES calls throw. The marker stays in plain form in front of the ciphertext.
    /// </summary>
    public static byte[] Encipher(byte[] plain, string key = KEY, string iv = IV, string marker = MARKER)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var body = aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(iv), PaddingMode.PKCS7);
        return [.. Encoding.UTF8.GetBytes(marker), .. body];
    }

    /// <summary>
    /// The same n and seed give the same bytes again, so a failing test can be repeated.
    /// </summary>
    public static byte[] Bytes(int n, int seed = 7)
    {
        var b = new byte[n];
        new Random(seed).NextBytes(b);
        return b;
    }

    /// <summary>A small valid PNG of the given size.</summary>
    public static byte[] Png(int w, int h)
    {
        using var bmp = new SkiaSharp.SKBitmap(w, h);
        bmp.Erase(new SkiaSharp.SKColor(10, 200, 30, 255));
        using var img = SkiaSharp.SKImage.FromBitmap(bmp);
        using var data = img.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
