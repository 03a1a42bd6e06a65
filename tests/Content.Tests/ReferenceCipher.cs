using System.Security.Cryptography;
using System.Text;

namespace Content.Tests;

/// <summary>
/// An independent reader of the shipped framing (marker, then AES-CBC/PKCS7 with key and IV from
/// their UTF-8 strings), written the long way with a crypto stream so it shares no code with the builder.
/// </summary>
internal static class ReferenceCipher
{
    public static byte[] Decipher(byte[] file, string key, string iv, string marker)
    {
        var m = Encoding.UTF8.GetBytes(marker);
        if (file.Length < m.Length || !file.AsSpan(0, m.Length).SequenceEqual(m)) return file;
        using var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        using var dec = aes.CreateDecryptor(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(iv));
        using var output = new MemoryStream();
        using (var cs = new CryptoStream(output, dec, CryptoStreamMode.Write, leaveOpen: true))
            cs.Write(file, m.Length, file.Length - m.Length);
        return output.ToArray();
    }
}
