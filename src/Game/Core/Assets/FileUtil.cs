using System.Security.Cryptography;

namespace FindDiff;

/// <summary>
/// A stand-alone decipher with its own five-byte key and IV. Nothing calls it. AES refuses keys
/// of that size, so a non-empty input is refused with a logged error and comes back as null.
/// </summary>
public static class FileUtil
{
    public static readonly byte[] fileDir = [0x01, 0x02, 0x03, 0x04, 0x05];
    public static readonly byte[] filePath = [0x05, 0x04, 0x03, 0x02, 0x01];

    public static byte[]? LoadBytes(byte[]? bytes)
    {
        if (bytes == null) return null;
        if (bytes.Length == 0) return bytes;
        try
        {
            using var aes = Aes.Create();
            aes.Key = fileDir;
            return aes.DecryptCbc(bytes, filePath, PaddingMode.PKCS7);
        }
        catch (CryptographicException e)
        {
            GameLog.Error("@FileUtil cannot decipher: " + e.Message);
            return null;
        }
    }
}
