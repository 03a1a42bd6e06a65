using System.Security.Cryptography;
using System.Text;
using Engine;

namespace FindDiff;

/// <summary>
/// Text answers of URLs, kept in memory and in files under the writable data folder. A cache
/// file is named only by the MD5 of its URL ("RRFC/" + 32 hex digits + ".bmp", UTF-8 text
/// despite the extension), so no part of a URL ever reaches a path. Main thread only.
/// </summary>
public sealed class APICache
{
    public static APICache inst { get; private set; } = new();

    private readonly Dictionary<string, string> _dictFileNameCache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _dictApiCache = new(StringComparer.Ordinal);

    public bool HasKey(string url) => File.Exists(Url2LocalPath(url));

    public string Url2LocalPath(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (_dictFileNameCache.TryGetValue(url, out var path)) return path;
        path = EnginePaths.Join(Runtime.Current.Paths.WritableData, GamePath.DATA_DIR + Md5Sum(url) + ".bmp")
            ?? throw new InvalidOperationException("@APICache no cache path");
        _dictFileNameCache[url] = path;
        return path;
    }

    /// <summary>The text stored in this run, else the cache file's text; "" when there is none or it cannot be read.</summary>
    public string GetString(string url)
    {
        if (_dictApiCache.TryGetValue(url, out var text)) return text;
        var path = Url2LocalPath(url);
        if (!File.Exists(path)) return "";
        try { return JigsawAssetUtil.ReadFromLocal(path, true, false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("@APICache cannot read cache file " + Path.GetFileName(path), e);
            return "";
        }
    }

    /// <summary>Stores the text for this run and writes it to the cache file, replacing an older one.</summary>
    public void SetString(string url, string content)
    {
        _dictApiCache[url] = content ?? "";
        var path = Url2LocalPath(url);
        try { JigsawAssetUtil.Save2Local(path, content ?? "", true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("@APICache cannot write cache file " + Path.GetFileName(path), e);
        }
    }

    /// <summary>MD5 of the UTF-8 bytes, as 32 lowercase hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt ?? "")));

    internal static void ResetAll() => inst = new APICache();
}
