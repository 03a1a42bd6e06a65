using Engine;

namespace FindDiff;

/// <summary>
/// Fetches the pictures of the remote slide show into "Illustrate/" in the writable folder and
/// records in the store, comma-separated, which slide files are there.
/// </summary>
public sealed class SplashSlider
{
    public const string PREFS_SLIDE_PICTURES = PrefsDef.SLIDE_PICTURE_NAME;

    public static readonly SplashSlider inst = new();

    private PictureSlideData? _rmtSlideData;
    private readonly List<string> _lstRmtFiles = [];
    private int _curCnt;

    private SplashSlider() { }

    public IReadOnlyList<string> rmtFiles => _lstRmtFiles;
    /// <summary>Reset at each load pass; nothing counts with it.</summary>
    public int curCnt => _curCnt;

    private static KeyValueStore Store => Runtime.Current.Store;

    public void UpdateSlideData(PictureSlideData data)
    {
        _rmtSlideData = data;
        // Stable: equal sorts keep the list's order.
        data.data = data.data.OrderByDescending(s => s.sort).ToArray();
        foreach (var s in data.data) _lstRmtFiles.Add(s.file);
        AsyncLoadSlideFiles();
    }

    public void AsyncLoadSlideFiles()
    {
        _curCnt = 0;
        if (_rmtSlideData == null) return;
        foreach (var slide in _rmtSlideData.data)
        {
            // The names come from a server: only plain file names may become paths or URLs.
            if (!IsPlainFileName(slide.file))
            {
                GameLog.Error("@SplashSlider refused slide file name " + slide.file);
                continue;
            }
            var local = GamePath.ILLUSTRATION + slide.file;
            if (JigsawAssetUtil.HasCachedImage(local)) OnFileLoad(slide.file);
            else JigsawAssetUtil.DownloadFile(GamePath.IMG_RES_ROOT_URL + Uri.EscapeDataString(slide.file), OnDownLoaded, null);
        }
    }

    /// <summary>Records the slides whose names the URL holds; the bytes are saved only when they are a picture.</summary>
    public void OnDownLoaded(string param, byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) return;
        var tex = Texture.FromImage(bytes);
        if (tex == null)
        {
            GameLog.Error("@SplashSlider download is not a picture: " + param);
            return;
        }
        tex.Destroy();
        foreach (var name in _lstRmtFiles.ToArray())
        {
            if (!IsPlainFileName(name) || !param.Contains(Uri.EscapeDataString(name), StringComparison.Ordinal)) continue;
            JigsawAssetUtil.Save2Local(GamePath.ILLUSTRATION + name, bytes, false);
            OnFileLoad(name);
        }
    }

    public void OnFileLoad(string strFileName)
    {
        var s = Store.GetString(PREFS_SLIDE_PICTURES);
        if (s.Length == 0) { Store.SetString(PREFS_SLIDE_PICTURES, strFileName); return; }
        if (s.Contains(strFileName, StringComparison.Ordinal)) return;
        var i = _lstRmtFiles.IndexOf(strFileName);
        var parts = s.Split(',');
        if (i >= 0 && i < parts.Length)
        {
            parts[i] = strFileName;
            Store.SetString(PREFS_SLIDE_PICTURES, string.Join(",", parts));
        }
        else Store.SetString(PREFS_SLIDE_PICTURES, s + "," + strFileName);
    }

    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && name != ".." && name.IndexOfAny(['/', '\\', ':', ',']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains("..", StringComparison.Ordinal);

    internal void Reset()
    {
        _rmtSlideData = null;
        _lstRmtFiles.Clear();
        _curCnt = 0;
    }
}
