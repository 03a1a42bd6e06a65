using System.Net.Http;
using System.Text;
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>
/// A GET of a packaged file (a path under the packaged data, an absolute path or a file:// URL)
/// or an http(s) URL, polled each frame until done. It never throws into its caller: a failure
/// shows as <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IWaitable, IDisposable
{
    internal Task<byte[]>? Task;
    internal CancellationTokenSource? Cancel;
    internal double? Deadline;
    internal byte[]? FileBytes;
    internal string? PendingError;
    internal long Received;
    internal long Total = -1;
    private string? _text;

    internal WebRequest(string url, IReadOnlyDictionary<string, string>? headers, float timeoutSeconds)
    {
        Url = url;
        Headers = headers;
        TimeoutSeconds = timeoutSeconds;
    }

    public string Url { get; }
    public IReadOnlyDictionary<string, string>? Headers { get; }
    /// <summary>Seconds of the engine's real time before the request fails with "timeout"; 0 = none.</summary>
    public float TimeoutSeconds { get; }
    public bool IsDone { get; internal set; }
    /// <summary>Null on success.</summary>
    public string? Error { get; internal set; }
    public byte[]? Bytes { get; internal set; }
    /// <summary>The body as UTF-8 (a byte order mark dropped), or null without a body.</summary>
    public string? Text => Bytes == null ? null : _text ??= DecodeText(Bytes);
    /// <summary>0 to 1; 1 once done.</summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            var total = Interlocked.Read(ref Total);
            return total > 0 ? Math.Clamp((float)Interlocked.Read(ref Received) / total, 0f, 0.999f) : 0f;
        }
    }
    public bool IsDisposed { get; private set; }

    /// <summary>Stops a running request and drops its body; a request not yet done ends with the error "disposed".</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (!IsDone) { Error = "disposed"; IsDone = true; }
        try { Cancel?.Cancel(); } catch (ObjectDisposedException) { }
        Bytes = null;
        FileBytes = null;
        _text = null;
    }

    private static string DecodeText(byte[] b)
    {
        var span = b.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}

/// <summary>
/// Starts and polls <see cref="WebRequest"/>s. Files are read when the request starts and
/// reported done at the next poll, so a run is the same every time; web requests run on the
/// thread pool and are reported at the first poll after they finish.
/// </summary>
public sealed partial class Requests
{
    private static readonly HttpClient SharedHttp = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    private readonly Runtime _rt;
    private readonly List<WebRequest> _running = new();
    private HttpClient _http = SharedHttp;

    internal Requests(Runtime rt) => _rt = rt;

    /// <summary>Requests not yet done.</summary>
    public int Running => _running.Count;

    /// <summary>Sends web requests through another handler (tests answer them without a network).</summary>
    public void UseHttpHandler(HttpMessageHandler handler) =>
        _http = new HttpClient(handler, disposeHandler: false) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9+.-]*:")]
    private static partial Regex SchemePrefix();

    /// <summary>Starts a GET. Only files and http(s) are served; anything else fails with an error text.</summary>
    public WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, float timeoutSeconds = 0)
    {
        url ??= "";
        var req = new WebRequest(url, headers, timeoutSeconds);
        if (timeoutSeconds > 0) req.Deadline = _rt.Clock.RealTimeSinceStartup + timeoutSeconds;
        try
        {
            var scheme = SchemePrefix().Match(url);
            var name = scheme.Success ? scheme.Value[..^1].ToLowerInvariant() : "";
            if (name is "http" or "https") StartHttp(req, url, headers);
            else if (name == "file") ReadFile(req, FilePathOfUrl(url));
            else if (scheme.Success) req.PendingError = "unsupported url scheme: " + name;
            else ReadFile(req, url.Length == 0 ? null : Path.IsPathRooted(url) ? SafeAbsolute(url) : EnginePaths.Join(_rt.Paths.PackagedData, url));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            req.PendingError ??= e.Message;
        }
        _running.Add(req);
        return req;
    }

    /// <summary>Absolute paths are served as given, unless they climb with "..".</summary>
    private static string? SafeAbsolute(string path) =>
        path.Replace('\\', '/').Split('/').Any(p => p == "..") || path.Contains('\0') ? null : path;

    private static string? FilePathOfUrl(string url)
    {
        var rest = url["file://".Length..];
        if (rest.StartsWith("localhost/", StringComparison.OrdinalIgnoreCase)) rest = rest["localhost".Length..];
        if (!rest.StartsWith('/')) return null;
        var q = rest.IndexOfAny(['?', '#']);
        if (q >= 0) rest = rest[..q];
        return SafeAbsolute(Uri.UnescapeDataString(rest));
    }

    private static void ReadFile(WebRequest req, string? path)
    {
        if (path == null) { req.PendingError = "refused path: " + req.Url; return; }
        try { req.FileBytes = File.ReadAllBytes(path); }
        catch (FileNotFoundException) { req.PendingError = "file not found: " + req.Url; }
        catch (DirectoryNotFoundException) { req.PendingError = "file not found: " + req.Url; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            req.PendingError = "cannot read " + req.Url + ": " + e.Message;
        }
    }

    private void StartHttp(WebRequest req, string url, IReadOnlyDictionary<string, string>? headers)
    {
        var msg = new HttpRequestMessage(HttpMethod.Get, url);
        if (headers != null)
            foreach (var kv in headers)
            {
                if (msg.Headers.TryAddWithoutValidation(kv.Key, kv.Value)) continue;
                // Content headers (such as Content-Type) ride on the body, empty for a GET.
                msg.Content ??= new ByteArrayContent([]);
                if (!msg.Content.Headers.TryAddWithoutValidation(kv.Key, kv.Value)) { req.PendingError = "bad header: " + kv.Key; msg.Dispose(); return; }
            }
        req.Cancel = new CancellationTokenSource();
        req.Task = Fetch(_http, msg, req, req.Cancel.Token);
    }

    private static async Task<byte[]> Fetch(HttpClient http, HttpRequestMessage msg, WebRequest req, CancellationToken ct)
    {
        using (msg)
        using (var resp = await http.SendAsync(msg, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false))
        {
            if (!resp.IsSuccessStatusCode)
                throw new HttpRequestException($"HTTP {(int)resp.StatusCode} {resp.ReasonPhrase}".TrimEnd(), null, resp.StatusCode);
            if (resp.Content.Headers.ContentLength is { } len) Interlocked.Exchange(ref req.Total, len);
            await using var body = await resp.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            using var ms = new MemoryStream();
            var buf = new byte[16 * 1024];
            int n;
            while ((n = await body.ReadAsync(buf, ct).ConfigureAwait(false)) > 0)
            {
                ms.Write(buf, 0, n);
                Interlocked.Add(ref req.Received, n);
            }
            return ms.ToArray();
        }
    }

    /// <summary>Marks finished requests done; called once a frame by the runtime.</summary>
    internal void Poll()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDisposed || Settle(r)) { _running.RemoveAt(i); i--; }
        }
    }

    private bool Settle(WebRequest r)
    {
        if (r.Task == null)
        {
            if (r.PendingError != null) r.Error = r.PendingError;
            else r.Bytes = r.FileBytes ?? [];
            r.FileBytes = null;
            r.IsDone = true;
            return true;
        }
        var t = r.Task;
        if (t.IsCompleted)
        {
            if (t.IsCompletedSuccessfully) r.Bytes = t.Result;
            else if (t.IsCanceled) r.Error = "cancelled";
            else r.Error = t.Exception?.GetBaseException().Message ?? "failed";
            r.IsDone = true;
            r.Cancel?.Dispose();
            return true;
        }
        if (r.Deadline is { } d && _rt.Clock.RealTimeSinceStartup >= d)
        {
            r.Error = "timeout";
            r.IsDone = true;
            try { r.Cancel?.Cancel(); } catch (ObjectDisposedException) { }
            return true;
        }
        return false;
    }

    /// <summary>Cancels every running request (the runtime's shutdown).</summary>
    internal void CancelAll()
    {
        foreach (var r in _running) try { r.Cancel?.Cancel(); } catch (ObjectDisposedException) { }
        _running.Clear();
    }

    /// <summary>Blocks until every running web request finished, then polls (tests and start-up only).</summary>
    public void WaitAll()
    {
        foreach (var r in _running.ToArray())
            try { r.Task?.Wait(); } catch (AggregateException) { }
        Poll();
    }
}
