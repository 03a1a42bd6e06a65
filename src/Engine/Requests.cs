using System.Net.Http;

namespace Engine;

/// <summary>
/// A GET of a packaged file (a path under the packaged data, or a file:// URL) or an http(s) URL,
/// polled each frame until done.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    internal Task<byte[]>? Task;
    internal double? Deadline;

    internal WebRequest(string url, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds)
    {
        Url = url;
        Headers = headers;
        TimeoutSeconds = timeoutSeconds;
    }

    public string Url { get; }
    public IReadOnlyDictionary<string, string>? Headers { get; }
    public float TimeoutSeconds { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Null on success.</summary>
    public string? Error { get; internal set; }
    public byte[]? Bytes { get; internal set; }
    public string? Text => Bytes == null ? null : System.Text.Encoding.UTF8.GetString(Bytes);
    public float Progress => IsDone ? 1f : 0f;
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        IsDisposed = true;
        Bytes = null;
    }
}

/// <summary>Starts and polls <see cref="WebRequest"/>s.</summary>
public sealed class Requests
{
    private static readonly HttpClient Http = new();
    private readonly Runtime _rt;
    private readonly List<WebRequest> _running = new();

    internal Requests(Runtime rt) => _rt = rt;

    /// <summary>Starts a GET. Only file and http(s) are served; anything else fails at once.</summary>
    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = 0)
    {
        var req = new WebRequest(url, headers, timeoutSeconds);
        if (timeoutSeconds > 0) req.Deadline = _rt.Clock.RealTimeSinceStartup + timeoutSeconds;
        if (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            var msg = new HttpRequestMessage(HttpMethod.Get, url);
            if (headers != null) foreach (var kv in headers) msg.Headers.TryAddWithoutValidation(kv.Key, kv.Value);
            req.Task = Http.SendAsync(msg).ContinueWith(t => { t.Result.EnsureSuccessStatusCode(); return t.Result.Content.ReadAsByteArrayAsync().Result; });
        }
        else
        {
            string? path = url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? new Uri(url).LocalPath
                : url.Contains("://", StringComparison.Ordinal) ? null
                : Path.IsPathRooted(url) ? url : EnginePaths.Join(_rt.Paths.PackagedData, url);
            if (path == null) { req.Error = "unsupported or unsafe url: " + url; req.IsDone = true; return req; }
            req.Task = File.ReadAllBytesAsync(path);
        }
        _running.Add(req);
        return req;
    }

    /// <summary>Marks finished requests done; called once a frame by the runtime.</summary>
    internal void Poll()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var r = _running[i];
            if (r.IsDisposed) { _running.RemoveAt(i); continue; }
            var t = r.Task!;
            if (t.IsCompleted)
            {
                if (t.IsCompletedSuccessfully) r.Bytes = t.Result;
                else r.Error = t.Exception?.GetBaseException().Message ?? "cancelled";
                r.IsDone = true;
                _running.RemoveAt(i);
            }
            else if (r.Deadline is { } d && _rt.Clock.RealTimeSinceStartup > d)
            {
                r.Error = "timeout";
                r.IsDone = true;
                _running.RemoveAt(i);
            }
        }
    }

    /// <summary>Blocks until every running request finished (tests and start-up only).</summary>
    public void WaitAll()
    {
        foreach (var r in _running.ToArray()) try { r.Task?.Wait(); } catch (AggregateException) { }
        Poll();
    }
}
