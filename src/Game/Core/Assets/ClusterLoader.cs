using System.Collections;
using Engine;

namespace FindDiff;

/// <summary>One loader slot of <see cref="LoaderCluster"/>: runs one engine request at a time and polls it each frame.</summary>
public sealed class ClusterLoader
{
    internal string _strUrl = "";
    private WebRequest? _loader;
    private int _errorCnt;
    private bool _loadFail;
    private JobHandle? _job;
    private string? _startError;

    public string Url => _strUrl;

    public byte[]? bytes => _loader is { IsDone: true } && !_loadFail ? _loader.Bytes : null;

    public string text => _loader is { IsDone: true } && !_loadFail ? _loader.Text ?? "" : "";

    public float Progress => _loader == null ? 0f : Math.Max(0f, _loader.Progress);

    /// <summary>Why the last request failed, or null.</summary>
    public string? Error => _startError ?? (_loadFail ? _loader?.Error : null);

    public void Load(string url)
    {
        _strUrl = url;
        StartLoading(false);
    }

    public void StartLoading(bool isErrorReload)
    {
        _errorCnt = isErrorReload ? _errorCnt + 1 : 0;
        DestoryCurLoader();
        _loadFail = false;
        var requests = Runtime.Current.Requests;
        var sign = LoaderCluster._calleeRequireHeaders;
        _startError = null;
        try
        {
            _loader = sign != null && sign(_strUrl)
                ? requests.Get(_strUrl, LoaderCluster._calleeUrl2Headers!(_strUrl))
                : requests.Get(_strUrl);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            // A request that cannot even start is a failed request, delivered like any other.
            _startError = e.Message;
        }
        _job = LoaderCluster._loaderTicker!.StartJob(LoadProcess());
    }

    public void DestoryCurLoader()
    {
        if (_loader == null) return;
        LoaderCluster._loaderTicker?.StopJob(_job);
        _job = null;
        _loader.Dispose();
        _loader = null;
    }

    public IEnumerator LoadProcess()
    {
        var req = _loader;
        // Never deliver inside the Load call, even for a request that failed at once.
        yield return null;
        while (req is { IsDone: false }) yield return null;
        _loadFail = req == null || !string.IsNullOrEmpty(req.Error);
        _job = null;
        LoaderCluster.inst.OnLoad(this);
    }
}
