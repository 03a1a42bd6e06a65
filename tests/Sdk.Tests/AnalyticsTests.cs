/*
 * Checks the analytics log, the dependency check, anonymous sign-in and remote config, all of
 * which keep their data as plain files in the runtime's writable folder. The tests call a service,
 * step frames where the answer is delayed, then read the file back. Analytics needs Initialize
 * before LogEvent.
 */
using Sdk.Analytics;

namespace Sdk.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Logging_before_set_up_throws_and_writes_nothing()
    {
        using var t = new TestRuntime();
        Assert.Throws<AnalyticsNotReadyException>(() => t.Sdk.Analytics.LogEvent("x"));
        Assert.Empty(JsonLinesFile.Read(t.Sdk.Analytics.FilePath));
    }

    [Fact]
    public void Events_properties_and_screens_are_one_typed_json_line_each()
    {
        using var t = new TestRuntime();
        var a = t.Sdk.Analytics;
        a.Initialize();
        // One parameter of each kind: the long 59 is written with type int, 1.5 with double and
        // the text with string.
        a.LogEvent("game_end", AnalyticsParameter.Of("game_time", 59L), AnalyticsParameter.Of("load_sec", 1.5), AnalyticsParameter.Of("scene", "scn"));
        a.SetUserProperty("loginDays", "3");
        a.SetCurrentScreen("WIN_MAIN", null);
        var lines = JsonLinesFile.Read(a.FilePath);
        Assert.Equal(["event", "user_property", "screen"], lines.Select(l => (string?)l["kind"]));
        var ps = lines[0]["params"]!.AsArray();
        Assert.Equal(["int", "double", "string"], ps.Select(p => (string?)p!["type"]));
        Assert.Equal(59L, (long)ps[0]!["value"]!);
        Assert.Equal("3", (string?)lines[1]["value"]);
    }

    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public void The_dependency_check_answers_its_scripted_status_on_the_worker(DependencyStatus status)
    {
        using var t = new TestRuntime();
        t.Sdk.Analytics.ScriptedStatus = status;
        DependencyStatus? got = null;
        var thread = 0;
        t.Sdk.Analytics.CheckAndFixDependencies(s => { got = s; thread = Environment.CurrentManagedThreadId; });
        // Still null right after the call, so the status is not handed over synchronously; it
        // comes within 0.2 s of frames.
        Assert.Null(got);
        t.Run(0.2);
        Assert.Equal(status, got);
        Assert.Equal(t.Sdk.Scheduler.WorkerThreadId, thread);
    }

    [Fact]
    public void The_anonymous_user_id_is_stable_for_the_data_folder()
    {
        using var t = new TestRuntime();
        string? first = null, second = null;
        t.Sdk.SignIn.SignInAnonymously(r => first = r.User?.UserId);
        t.Run(0.2);
        // Signing out must not discard the stored id. The second sign-in has to return the first
        // one's id, and the file must hold exactly that text with nothing around it.
        t.Sdk.SignIn.SignOut();
        t.Sdk.SignIn.SignInAnonymously(r => second = r.User?.UserId);
        t.Run(0.2);
        Assert.False(string.IsNullOrEmpty(first));
        Assert.Equal(first, second);
        Assert.Equal(first, File.ReadAllText(Path.Combine(t.Writable, SignInService.UidFileName)));
    }

    /// <summary>
    /// A missing file is normal and leaves the log quiet, while the cut-off array is logged as
    /// unreadable; both give no value. In the good file the number under n must not spoil the
    /// string beside it.
    /// </summary>
    [Theory]
    [InlineData(null, false, null)]
    [InlineData("{\"and_Ad_Cfg_V1\":\"{}\",\"n\":3}", true, "{}")]
    [InlineData("[1,2", false, null)]
    public void Remote_values_come_only_from_the_optional_local_file(string? file, bool has, string? value)
    {
        using var t = new TestRuntime();
        if (file != null) File.WriteAllText(Path.Combine(t.Writable, RemoteConfigService.FileName), file);
        var rc = t.Sdk.RemoteConfig;
        rc.Fetch();
        Assert.Equal(has, rc.HasValue("and_Ad_Cfg_V1"));
        Assert.Equal(value, rc.GetString("and_Ad_Cfg_V1"));
        Assert.Equal(file == "[1,2", t.Rt.Log.Contains("@RemoteConfigService unreadable"));
    }
}
