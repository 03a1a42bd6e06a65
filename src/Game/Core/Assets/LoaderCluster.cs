using Engine;

namespace FindDiff;

/// <summary>
/// The process-wide request queue for packaged files and URLs: waiting URLs, the callers of
/// each URL, and at most two loaders running at once. When a request ends every caller of its
/// URL gets the result in one delivery and the freed loader takes the next waiting URL.
/// Main thread only.
/// </summary>
public sealed class LoaderCluster
{
    public delegate bool calleeRequireHeaders(string url);
    public delegate Dictionary<string, string> calleeUrl2Headers(string url);

    public const int MAX_LODER_CNT = 2;
    public const int MAX_ERROR = 3;

    public static LoaderCluster inst { get; private set; } = new();

    internal static SceneObject? _loaderTicker;
    internal static calleeRequireHeaders? _calleeRequireHeaders;
    internal static calleeUrl2Headers? _calleeUrl2Headers;

    private readonly Dictionary<string, List<Delegate>> _dictCallee = new(StringComparer.Ordinal);
    private readonly List<string> _lstPenddingUrl = new();
    private readonly List<ClusterLoader> _lstLoader = new();
    private readonly List<ClusterLoader> _lstLoaderIdle = new();

    /// <summary>Loader objects made so far (never more than two).</summary>
    public int LoaderObjects => _lstLoader.Count + _lstLoaderIdle.Count;
    public int Running => _lstLoader.Count;
    public IReadOnlyList<string> Pending => _lstPenddingUrl;

    /// <summary>Sets the object whose per-frame jobs poll the requests, and the optional header source.</summary>
    public void Init(SceneObject ticker, calleeUrl2Headers? url2Headers, calleeRequireHeaders? requireHeaders)
    {
        ArgumentNullException.ThrowIfNull(ticker);
        if ((url2Headers == null) != (requireHeaders == null))
            throw new ArgumentException("@LoaderCluster the two header callbacks come together or not at all");
        _loaderTicker = ticker;
        _calleeUrl2Headers = url2Headers;
        _calleeRequireHeaders = requireHeaders;
    }

    /// <summary>Asks for a URL; the callee later gets the bytes, or null on failure.</summary>
    public void Load(string url, DelegateDef.calleeBytes2Void callee)
    {
        if (!_lstPenddingUrl.Contains(url)) _lstPenddingUrl.Add(url);
        AddCallee(url, callee);
        Process();
    }

    /// <summary>Asks for a URL ahead of everything waiting; the callee later gets the text and the bytes ("" and null on failure).</summary>
    public void Load(string url, DelegateDef.calleeStrBytes2Void callee)
    {
        if (!_lstPenddingUrl.Contains(url)) _lstPenddingUrl.Insert(0, url);
        AddCallee(url, callee);
        Process();
    }

    public void Cancel(string url, DelegateDef.calleeBytes2Void callee) => CancelCallee(url, callee);
    public void Cancel(string url, DelegateDef.calleeStrBytes2Void callee) => CancelCallee(url, callee);

    public bool IsLoading(string url) => _lstLoader.Any(l => string.Equals(l._strUrl, url, StringComparison.Ordinal));

    public float CurProgress => _lstLoader.Count == 0 ? 0f : _lstLoader[0].Progress;

    private void AddCallee(string url, Delegate callee)
    {
        ArgumentNullException.ThrowIfNull(callee);
        if (!_dictCallee.TryGetValue(url, out var list)) _dictCallee[url] = [callee];
        else if (!list.Contains(callee)) list.Add(callee);
    }

    private void Process()
    {
        if (_lstPenddingUrl.Count == 0 || _lstLoader.Count >= MAX_LODER_CNT) return;
        if (_loaderTicker == null) throw new InvalidOperationException("@LoaderCluster Load before Init");
        ClusterLoader loader;
        if (_lstLoaderIdle.Count > 0) { loader = _lstLoaderIdle[0]; _lstLoaderIdle.RemoveAt(0); }
        else loader = new ClusterLoader();
        _lstLoader.Add(loader);
        var url = _lstPenddingUrl[0];
        _lstPenddingUrl.RemoveAt(0);
        loader.Load(url);
    }

    internal void OnLoad(ClusterLoader loader)
    {
        try { ProcessCallee(loader._strUrl, loader); }
        finally
        {
            // The slot comes back whatever the callees did.
            _lstLoader.Remove(loader);
            _lstLoaderIdle.Add(loader);
            Process();
        }
    }

    private void ProcessCallee(string url, ClusterLoader loader)
    {
        // Take the list out before handing anything over: a callee that asks for the same URL
        // again gets a fresh entry (and a fresh fetch), and one that cancels cannot upset the walk.
        if (!RemoveCallee(url, out var callees) || callees.Count == 0) return;
        var bytes = loader.bytes;
        var text = loader.text;
        foreach (var c in callees)
        {
            try
            {
                // Each callee gets its own kind of result.
                if (c is DelegateDef.calleeStrBytes2Void t) t(text, bytes);
                else ((DelegateDef.calleeBytes2Void)c)(bytes);
            }
            catch (Exception e) { GameLog.Error("@LoaderCluster a callee of " + url + " threw", e); }
        }
    }

    private bool RemoveCallee(string url, out List<Delegate> callees)
    {
        if (_dictCallee.Remove(url, out var list)) { callees = list; return true; }
        callees = [];
        return false;
    }

    private void CancelCallee(string url, Delegate callee)
    {
        if (!_dictCallee.TryGetValue(url, out var list) || list.Count == 0) return;
        var i = list.IndexOf(callee);
        if (i >= 0) list.RemoveAt(i);
        if (list.Count == 0) _lstPenddingUrl.Remove(url);
    }

    /// <summary>A fresh queue and no ticker (tests).</summary>
    internal static void ResetAll()
    {
        inst = new LoaderCluster();
        _loaderTicker = null;
        _calleeRequireHeaders = null;
        _calleeUrl2Headers = null;
    }
}
