using System.Security.Cryptography;
using System.Text;

namespace FindDiff;

/// <summary>
/// The asset cipher: data that start with the marker are AES-CBC/PKCS7 ciphertext behind it;
/// anything else passes unchanged. The key, IV and marker come from the Preload package's data
/// at start-up; the game holds no copy of them.
/// </summary>
public static class ZubraSishimi
{
    private static byte[] _mustard = [];
    private static byte[] _soySauce = [];
    private static byte[] _seaweed = [];
    private static int _incision;
    private static Aes? _pelkat;
    private static string? _keyProblem;

    /// <summary>Takes the key, IV and marker and installs the cipher as the asset read hook.</summary>
    public static void InitSushi(string mustard, string soySauce, string seaweed)
    {
        _mustard = Encoding.UTF8.GetBytes(mustard ?? "");
        _soySauce = Encoding.UTF8.GetBytes(soySauce ?? "");
        _seaweed = Encoding.UTF8.GetBytes(seaweed ?? "");
        _incision = _seaweed.Length;
        // A new key always takes effect: the algorithm object is rebuilt on the next marked input.
        _pelkat?.Dispose();
        _pelkat = null;
        _keyProblem = null;
        if (_mustard.Length is not (16 or 24 or 32))
            _keyProblem = $"key is {_mustard.Length} bytes, AES needs 16, 24 or 32";
        else if (_soySauce.Length != 16)
            _keyProblem = $"IV is {_soySauce.Length} bytes, AES needs 16";
        if (_keyProblem != null) GameLog.Error("@ZubraSishimi " + _keyProblem + "; enciphered data will not load");
        JigsawAssetUtil.b2bSer = Cuisine;
    }

    /// <summary>True when the data start with the marker (an empty marker marks everything).</summary>
    public static bool IsMarked(ReadOnlySpan<byte> raw) => raw.Length >= _incision && raw[.._incision].SequenceEqual(_seaweed);

    /// <summary>
    /// The read hook: null stays null, unmarked data come back as the same array, marked data
    /// are deciphered into a new array. Ciphertext that does not decipher (wrong key, truncated,
    /// bad padding) throws <see cref="CryptographicException"/>; the asset reads turn that into
    /// a failed load with a warning naming the file.
    /// </summary>
    public static byte[]? Cuisine(byte[]? raw)
    {
        if (raw == null) return null;
        if (!IsMarked(raw)) return raw;
        PelkatOnWork();
        // The one-shot call builds its own transform each time, so a failed file cannot leave
        // a half-used decryptor behind for the next one.
        return _pelkat!.DecryptCbc(raw.AsSpan(_incision), _soySauce, PaddingMode.PKCS7);
    }

    /// <summary>Builds the algorithm object on first need.</summary>
    public static void PelkatOnWork()
    {
        if (_pelkat != null) return;
        if (_keyProblem != null) throw new CryptographicException("@ZubraSishimi " + _keyProblem);
        var aes = Aes.Create();
        aes.Key = _mustard;
        aes.IV = _soySauce;
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.PKCS7;
        _pelkat = aes;
    }

    /// <summary>Forgets the strings and removes the hook (tests).</summary>
    internal static void ResetAll()
    {
        _pelkat?.Dispose();
        _pelkat = null;
        _mustard = _soySauce = _seaweed = [];
        _incision = 0;
        _keyProblem = null;
        if (JigsawAssetUtil.b2bSer == Cuisine) JigsawAssetUtil.b2bSer = null;
    }
}
