using System.Security.Cryptography;
using System.Text;
using Engine;

namespace FindDiff;

/// <summary>
/// The game's road to its files: packaged read-only data (pictures fall back to the writable
/// folder), the writable folder, downloads, and bytes into textures. Reads whose caller asks
/// for it pass through the cipher hook <see cref="b2bSer"/>. On this desktop packaged files are
/// read directly and the callee runs before the fetch returns; with
/// <see cref="packagedThroughQueue"/> they go through the two-slot request queue as on a phone.
/// Paths from data are joined under their root and never leave it. Main thread only.
/// </summary>
public static class JigsawAssetUtil
{
    private const string FAIL_2_LOAD = "Fail 2 load";

    /// <summary>The cipher hook; null until the cipher is handed its strings, and then data pass unchanged.</summary>
    public static DelegateDef.calleeBytes2Bytes? b2bSer;

    /// <summary>Read packaged files through the request queue (a phone's packaged data are URLs).</summary>
    public static bool packagedThroughQueue;

    private static readonly List<string> _lstQuickFinderIconCache = new();
    private static string _relativePath = "";

    /// <summary>The engine's number of the compressed RGB format; nothing reads it.</summary>
    public static int FORMAT_NO_ALPHA => 34;

    private static EnginePaths Paths => Runtime.Current.Paths;

    // ---- packaged reads -------------------------------------------------------------------

    /// <summary>Texture of a packaged file through the cipher, or null.</summary>
    public static void FetchTexInStreamAsync(string relativePath, DelegateDef.calleeTex2Void callee)
    {
        var url = Streaming(relativePath);
        if (url == null) { callee(null); return; }
        if (packagedThroughQueue)
        {
            LoaderCluster.inst.Load(url, bytes =>
            {
                if (bytes is { Length: > 0 }) callee(TexFromBytes(bytes, true, relativePath));
                else { GameLog.Info(FAIL_2_LOAD); callee(null); }
            });
            return;
        }
        callee(File.Exists(url) ? TexFromFile(url, relativePath) : null);
    }

    /// <summary>Texture from the packaged data, else from the writable folder, else null; both through the cipher.</summary>
    public static void FetchTexFromLocal(string relativePath, DelegateDef.calleeTex2Void callee)
    {
        FetchTexInStreamAsync(relativePath, tex =>
        {
            if (tex != null) { callee(tex); return; }
            var local = Writable(relativePath);
            callee(local != null && File.Exists(local) ? TexFromFile(local, relativePath) : null);
        });
    }

    /// <summary>
    /// As <see cref="FetchTexFromLocal(string, DelegateDef.calleeTex2Void)"/>, decoded into
    /// <paramref name="into"/> (a picture of the same size again needs no new pixel array); the
    /// callee gets <paramref name="into"/>, or null when no file decodes (it then keeps what it had).
    /// </summary>
    public static void FetchTexFromLocal(string relativePath, Texture into, DelegateDef.calleeTex2Void callee)
    {
        ArgumentNullException.ThrowIfNull(into);
        var url = Streaming(relativePath);
        if (url != null && packagedThroughQueue)
        {
            LoaderCluster.inst.Load(url, bytes =>
            {
                if (bytes is { Length: > 0 } && DecodeInto(bytes, relativePath, into)) { callee(into); return; }
                if (bytes is not { Length: > 0 }) GameLog.Info(FAIL_2_LOAD);
                callee(FromWritable(relativePath, into) ? into : null);
            });
            return;
        }
        if (url != null && File.Exists(url) && DecodeInto(File.ReadAllBytes(url), relativePath, into)) { callee(into); return; }
        callee(FromWritable(relativePath, into) ? into : null);
    }

    private static bool FromWritable(string relativePath, Texture into) =>
        Writable(relativePath) is { } local && File.Exists(local) && DecodeInto(File.ReadAllBytes(local), relativePath, into);

    private static bool DecodeInto(byte[]? bytes, string source, Texture into)
    {
        if (!TryZubra(ref bytes, source)) return false;
        if (bytes != null && into.LoadImage(bytes)) return true;
        GameLog.Warning("@JigsawAssetUtil picture does not decode: " + source);
        return false;
    }

    /// <summary>UTF-8 text of a packaged file (deciphered when asked), or null.</summary>
    public static void FetchStringInStreamAsync(string relativePath, DelegateDef.calleeStr2Void callee, bool needZubra)
    {
        var url = Streaming(relativePath);
        if (url == null) { callee(null); return; }
        if (packagedThroughQueue)
        {
            LoaderCluster.inst.Load(url, bytes =>
            {
                if (bytes is not { Length: > 0 }) { GameLog.Info(FAIL_2_LOAD); callee(null); return; }
                callee(needZubra && !TryZubra(ref bytes, relativePath) ? null : DecodeText(bytes!));
            });
            return;
        }
        if (!File.Exists(url)) { callee(null); return; }
        var data = File.ReadAllBytes(url);
        callee(needZubra && !TryZubra(ref data, relativePath) ? null : DecodeText(data!));
    }

    /// <summary>(relativePath, bytes) of a packaged file (deciphered when asked); bytes null on failure.</summary>
    public static void FetchRawBytesInStreamAsync(string relativePath, DelegateDef.calleeStrBytes2Void callee, bool needZubra)
    {
        var url = Streaming(relativePath);
        if (url == null) { callee(relativePath, null); return; }
        if (packagedThroughQueue)
        {
            LoaderCluster.inst.Load(url, bytes =>
            {
                if (bytes is not { Length: > 0 }) bytes = null;
                else if (needZubra) TryZubra(ref bytes, relativePath);
                callee(relativePath, bytes);
            });
            return;
        }
        byte[]? data = null;
        if (File.Exists(url))
        {
            data = File.ReadAllBytes(url);
            if (needZubra) TryZubra(ref data, relativePath);
        }
        callee(relativePath, data);
    }

    /// <summary>An engine bundle from the packaged data (when packWithApp) or the writable folder, or null.</summary>
    public static void FetchABFromLocal(string relativePath, DelegateDef.calleeAB2Void callee, bool packWithApp)
    {
        Bundle? ab = null;
        if (packWithApp && Streaming(relativePath) is { } s && File.Exists(s)) ab = Bundle.FromBytes(File.ReadAllBytes(s), relativePath);
        if (ab == null && Writable(relativePath) is { } w && File.Exists(w)) ab = Bundle.FromBytes(File.ReadAllBytes(w), relativePath);
        callee(ab);
    }

    // ---- textures -------------------------------------------------------------------------

    /// <summary>
    /// A texture decoded from the bytes (deciphered when asked). Never null: data that do not
    /// decode give a small empty texture and a warning.
    /// </summary>
    public static Texture GenTex(byte[]? bytes, bool needZubra) => GenTex(bytes, needZubra, "bytes");

    /// <summary>A texture decoded from the file at a full path, through the cipher. Never null.</summary>
    public static Texture GenTex(string path) => GenTex(File.ReadAllBytes(path), true, path);

    /// <summary><see cref="GenTex(string)"/> of the path, joined to the writable folder when relative.</summary>
    public static Texture? GenTex(string path, bool relative)
    {
        if (!relative) return GenTex(path);
        var full = Writable(path);
        return full == null ? null : GenTex(full);
    }

    /// <summary>Texture from the packaged folder as a plain file, else the writable folder, else null.</summary>
    public static Texture? GenJigsawTexFromCache(string relativePath)
    {
        if (PackagedFile(relativePath) is { } p) return GenTex(p);
        if (Writable(relativePath) is { } w && File.Exists(w)) return GenTex(w);
        return null;
    }

    private static Texture GenTex(byte[]? bytes, bool needZubra, string source)
    {
        if (needZubra) TryZubra(ref bytes, source);
        return Decode(bytes, source);
    }

    /// <summary>Null when the file does not decipher (already warned); otherwise a texture, as <see cref="GenTex(byte[], bool)"/>.</summary>
    private static Texture? TexFromBytes(byte[]? bytes, bool needZubra, string source) =>
        needZubra && !TryZubra(ref bytes, source) ? null : Decode(bytes, source);

    private static Texture? TexFromFile(string full, string source) => TexFromBytes(File.ReadAllBytes(full), true, source);

    private static Texture Decode(byte[]? bytes, string source)
    {
        var tex = new Texture(2, 2) { Name = source };
        if (bytes == null || !tex.LoadImage(bytes))
            GameLog.Warning("@JigsawAssetUtil picture does not decode, an empty texture stands in: " + source);
        return tex;
    }

    // ---- local files ----------------------------------------------------------------------

    /// <summary>True when the packaged folder (as a plain file) or the writable folder holds the file.</summary>
    public static bool HasCachedImage(string relativePath) =>
        PackagedFile(relativePath) != null || (Writable(relativePath) is { } w && File.Exists(w));

    /// <summary>True when "Brief/" + name is in the writable or packaged folder; a found name is remembered for the run.</summary>
    public static bool HasIconCached(string name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (_lstQuickFinderIconCache.Contains(name)) return true;
        _relativePath = GamePath.BRIEF_DIR + name;
        var found = (Writable(_relativePath) is { } w && File.Exists(w)) || (Streaming(_relativePath) is { } s && File.Exists(s));
        if (found) _lstQuickFinderIconCache.Add(name);
        return found;
    }

    /// <summary>UTF-8 text of a local file; "" for a missing relative file or one that does not decipher.</summary>
    public static string ReadFromLocal(string relativePath, bool fullPath, bool needZubra) =>
        ReadRawBytesFromLocal(relativePath, fullPath, needZubra) is { } b ? DecodeText(b) : "";

    /// <summary>
    /// Bytes of a local file (deciphered when asked). A relative path is under the writable
    /// folder and a missing file gives null; a full path is opened as it is.
    /// </summary>
    public static byte[]? ReadRawBytesFromLocal(string relativePath, bool fullPath, bool needZubra)
    {
        var path = fullPath ? relativePath : Writable(relativePath);
        if (path == null || (!fullPath && !File.Exists(path))) return null;
        var bytes = File.ReadAllBytes(path);
        if (needZubra) TryZubra(ref bytes, relativePath);
        return bytes;
    }

    /// <summary>Writes the file (its folder made when missing), replacing what was there.</summary>
    public static void Save2Local(string relativePath, byte[] bytes, bool fullPath)
    {
        var path = fullPath ? relativePath : Writable(relativePath);
        if (path == null) return;
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, bytes);
    }

    public static void Save2Local(string relativePath, string txt, bool fullPath) =>
        Save2Local(relativePath, Encoding.UTF8.GetBytes(txt), fullPath);

    public static void DelLocalFile(string relativePath, bool fullPath)
    {
        var path = fullPath ? relativePath : Writable(relativePath);
        if (path != null && File.Exists(path)) File.Delete(path);
    }

    // ---- downloads ------------------------------------------------------------------------

    /// <summary>Downloaded bytes (saved under the writable folder when pathSave2 is given), or null.</summary>
    public static void DownloadFile(string url, DelegateDef.calleeBytes2Void callee, string? pathSave2) =>
        LoaderCluster.inst.Load(url, bytes => callee(Downloaded(bytes, pathSave2)));

    public static void DownloadFile(string url, DelegateDef.calleeStrBytes2Void callee, string? pathSave2) =>
        LoaderCluster.inst.Load(url, bytes => callee(url, Downloaded(bytes, pathSave2)));

    /// <summary>Downloads an illustration into "Illustrate/"; true when it arrived.</summary>
    public static void DownloadFile(string strName, DelegateDef.calleeBool2Void callee)
    {
        var url = (GamePath.ILLUSTRATION_URL_ROOT ?? "") + strName;
        LoaderCluster.inst.Load(url, bytes =>
        {
            if (bytes is { Length: > 0 }) { Save2Local(GamePath.ILLUSTRATION + strName, bytes, false); callee(true); }
            else { GameLog.Info(FAIL_2_LOAD); callee(false); }
        });
    }

    /// <summary>Downloaded text, asked for ahead of waiting URLs (saved when pathSave2 is given), or null.</summary>
    public static void DownloadText(string url, DelegateDef.calleeStr2Void callee, string? pathSave2)
    {
        LoaderCluster.inst.Load(url, (string text, byte[]? bytes) =>
        {
            if (bytes is not { Length: > 0 }) { callee(null); return; }
            if (!string.IsNullOrEmpty(pathSave2)) Save2Local(pathSave2, bytes, false);
            callee(text);
        });
    }

    private static byte[]? Downloaded(byte[]? bytes, string? pathSave2)
    {
        if (bytes is not { Length: > 0 }) { GameLog.Info(FAIL_2_LOAD); return null; }
        if (!string.IsNullOrEmpty(pathSave2)) Save2Local(pathSave2, bytes, false);
        return bytes;
    }

    /// <summary>MD5 as hex text, each byte without its leading zero ("a" for 0x0A).</summary>
    public static string FetchMd5(byte[] bytes)
    {
        var sb = new StringBuilder(32);
        foreach (var b in MD5.HashData(bytes)) sb.Append(b.ToString("x", System.Globalization.CultureInfo.InvariantCulture));
        return sb.ToString();
    }

    // ---- helpers --------------------------------------------------------------------------

    /// <summary>
    /// Runs the cipher hook when installed. A file that does not decipher is a failed load: one
    /// warning naming it, and null in place of the bytes.
    /// </summary>
    internal static bool TryZubra(ref byte[]? bytes, string source)
    {
        var hook = b2bSer;
        if (hook == null || bytes == null) return true;
        try
        {
            bytes = hook(bytes);
            return true;
        }
        catch (CryptographicException e)
        {
            GameLog.Warning("@JigsawAssetUtil cannot decipher " + source + ": " + e.Message);
            bytes = null;
            return false;
        }
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    private static string? Streaming(string relativePath) => Under(Paths.PackagedData, relativePath);

    private static string? Writable(string relativePath) => Under(Paths.WritableData, relativePath);

    /// <summary>The packaged file as a plain file, when this platform has one.</summary>
    private static string? PackagedFile(string relativePath) =>
        !packagedThroughQueue && Streaming(relativePath) is { } p && File.Exists(p) ? p : null;

    private static string? Under(string root, string relativePath)
    {
        var full = EnginePaths.Join(root, relativePath ?? "");
        if (full == null) GameLog.Warning("@JigsawAssetUtil refused path " + relativePath);
        return full;
    }

    internal static void ResetAll()
    {
        b2bSer = null;
        packagedThroughQueue = false;
        _lstQuickFinderIconCache.Clear();
        _relativePath = "";
    }
}
