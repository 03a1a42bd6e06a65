/*
 * Tests file and web requests, and the path rules that decide where the engine reads and writes.
 * Requests are started with Get and finish later, either when the host steps a frame or when
 * WaitAll is called, so the tests start one, advance, and then look at its result. Web answers
 * come from a handler installed in place of the network, and it must be installed before the
 * request starts. The second class checks how relative paths are joined to a root and how the
 * writable folder is chosen.
 */
using System.Net;
using System.Text;
using Engine.Headless;

namespace Engine.Tests;

public sealed class RequestsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private Requests Requests => _host.Runtime.Requests;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_packaged_file_is_done_at_the_next_poll_with_bytes_and_text()
    {
        // The file starts with the three-byte UTF-8 byte order mark, which must not show up in
        // Text.
        var full = _host.WritePackaged("Logo/logo.txt", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("héllo")]);
        var byPath = Requests.Get("Logo/logo.txt");
        var byUrl = Requests.Get("file://" + full);
        var byAbsolute = Requests.Get(full);
        // Even a local file is not finished inside Get; the step below completes it.
        Assert.False(byPath.IsDone);

        _host.Step();

        foreach (var r in new[] { byPath, byUrl, byAbsolute })
        {
            Assert.True(r.IsDone);
            Assert.Null(r.Error);
            Assert.Equal("héllo", r.Text);
            Assert.Equal(1f, r.Progress);
        }
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Logo/../../outside.txt")]
    [InlineData("/tmp/../etc/passwd")]
    [InlineData("file:///tmp/../etc/passwd")]
    [InlineData("file:///tmp/%2e%2e/etc/passwd")]
    [InlineData("file://otherhost/etc/passwd")]
    [InlineData("ftp://example.com/a")]
    [InlineData("market://details?id=x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("no/such/file.png")]
    [InlineData("file:///no/such/file.png")]
    public void Refused_unsupported_and_missing_targets_fail_with_an_error_text_and_never_throw(string url)
    {
        // Get must return a request object even for a target it refuses, because the failure is
        // reported through Error after the step.
        var r = Requests.Get(url);
        _host.Step();
        Assert.True(r.IsDone);
        Assert.False(string.IsNullOrEmpty(r.Error));
        Assert.Null(r.Bytes);
        Assert.Null(r.Text);
    }

    /// <summary>
    /// Replaces the network: it records each request and lets the test's delegate answer. The
    /// cancellation token is passed on so that a delegate can wait for the transfer to be
    /// cancelled.
    /// </summary>
    private sealed class Handler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public List<HttpRequestMessage> Seen { get; } = new();
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            Seen.Add(request);
            return answer(request, ct);
        }
    }

    [Fact]
    public void A_web_request_sends_its_headers_and_gets_the_body()
    {
        var handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent("{\"ok\":1}") }));
        Requests.UseHttpHandler(handler);

        var r = Requests.Get("https://example.test/cfg", new Dictionary<string, string> { ["X-Token"] = "abc" });
        // WaitAll finishes the request without stepping a frame.
        Requests.WaitAll();

        Assert.True(r.IsDone);
        Assert.Null(r.Error);
        Assert.Equal("{\"ok\":1}", r.Text);
        Assert.Equal("abc", Assert.Single(handler.Seen).Headers.GetValues("X-Token").Single());
    }

    [Fact]
    public void A_web_error_status_is_an_error_text()
    {
        Requests.UseHttpHandler(new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.NotFound))));
        var r = Requests.Get("http://example.test/missing");
        Requests.WaitAll();
        Assert.True(r.IsDone);
        // An HTTP error status counts as a failure: the code appears in Error and no body is kept.
        Assert.Contains("404", r.Error);
        Assert.Null(r.Bytes);
    }

    [Fact]
    public async Task A_request_that_never_answers_times_out_on_the_engine_clock()
    {
        var cancelled = new TaskCompletionSource();
        Requests.UseHttpHandler(new Handler(async (_, ct) =>
        {
            // Waits until the token is cancelled; the finally block then tells the test that this
            // happened.
            try { await Task.Delay(Timeout.Infinite, ct); }
            finally { cancelled.TrySetResult(); }
            throw new InvalidOperationException("unreachable");
        }));

        var r = Requests.Get("https://example.test/slow", timeoutSeconds: 2f);
        // The limit is 2 seconds of engine time: 1.9 stays below it, and a further 0.2 makes 2.1
        // and passes it. The test does not wait for real seconds.
        _host.StepSeconds(1.9);
        Assert.False(r.IsDone);
        _host.StepSeconds(0.2);

        Assert.True(r.IsDone);
        Assert.Equal("timeout", r.Error);
        // The ten seconds here are real time and only keep the test from hanging if the
        // cancellation never arrives.
        await cancelled.Task.WaitAsync(TimeSpan.FromSeconds(10));   // the transfer is cancelled, not left running
    }

    [Fact]
    public void Disposing_a_running_request_ends_it_so_a_waiting_job_goes_on()
    {
        Requests.UseHttpHandler(new Handler(async (_, ct) => { await Task.Delay(Timeout.Infinite, ct); return new HttpResponseMessage(); }));
        var r = Requests.Get("https://example.test/slow");
        r.Dispose();
        // The result is checked after a step, where a job polling IsDone would see the request
        // end.
        _host.Step();
        Assert.True(r.IsDone);
        Assert.Equal("disposed", r.Error);
        Assert.Equal(0, Requests.Running);
    }
}

/// <summary>
/// Checks the static path helpers, which need no host: Join returns null for a path it refuses, and
/// the writable folder is picked by a fixed priority.
/// </summary>
public sealed class EnginePathsTests
{
    /// <summary>
    /// Backslashes become slashes, while "." and empty segments drop out. Dots inside a name, as in
    /// "a..b", do not count as climbing.
    /// </summary>
    [Theory]
    [InlineData("UI/preload", "UI/preload")]
    [InlineData("UI\\preload", "UI/preload")]
    [InlineData("./Brief//1.png", "Brief/1.png")]
    [InlineData("a..b/c", "a..b/c")]
    public void Join_keeps_plain_relative_paths_under_the_root(string relative, string expected) =>
        Assert.Equal(Path.Combine("/root", expected), EnginePaths.Join("/root", relative));

    /// <summary>
    /// In "a/../../x" the first ".." only undoes "a", and the second would leave the root. Drive
    /// letters, NUL characters and the empty string are refused as well.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("a\\..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("\\etc\\passwd")]
    [InlineData("C:/x")]
    [InlineData("a\0b")]
    [InlineData("")]
    public void Join_refuses_rooted_paths_and_climbing(string relative) =>
        Assert.Null(EnginePaths.Join("/root", relative));

    /// <summary>
    /// The value may follow as the next argument or after an equals sign; the option with nothing
    /// behind it gives null.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/p1" }, "/tmp/p1")]
    [InlineData(new[] { "--frames", "3", "--data-dir=/tmp/p2" }, "/tmp/p2")]
    [InlineData(new[] { "--data-dir" }, null)]
    [InlineData(new string[0], null)]
    public void The_writable_folder_comes_from_the_command_line(string[] args, string? expected) =>
        Assert.Equal(expected, EnginePaths.DataDirFromArgs(args));

    [Fact]
    public void The_option_wins_over_the_environment_variable_which_wins_over_the_user_folder()
    {
        // Environment variables belong to the whole process, so the old values are kept and
        // restored in the finally block.
        var oldEnv = Environment.GetEnvironmentVariable(EnginePaths.DataDirEnv);
        var oldXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = Path.Combine(Path.GetTempPath(), "finddiff-paths-" + Guid.NewGuid().ToString("N"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "xdg"));
            Environment.SetEnvironmentVariable(EnginePaths.DataDirEnv, Path.Combine(root, "env"));
            // The engine's own variable names the folder itself, whereas under XDG_DATA_HOME the
            // application name is appended.
            Assert.Equal(Path.Combine(root, "env"), EnginePaths.Default("FindDiffTest").WritableData);
            Assert.Equal(Path.Combine(root, "opt"), EnginePaths.FromArgs("FindDiffTest", ["--data-dir", Path.Combine(root, "opt")]).WritableData);
            // Setting null removes the variable, which lets the next choice in the order apply.
            Environment.SetEnvironmentVariable(EnginePaths.DataDirEnv, null);
            Assert.Equal(Path.Combine(root, "xdg", "FindDiffTest"), EnginePaths.Default("FindDiffTest").WritableData);
        }
        finally
        {
            Environment.SetEnvironmentVariable(EnginePaths.DataDirEnv, oldEnv);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", oldXdg);
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }
}
