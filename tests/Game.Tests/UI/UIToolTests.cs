/*
 * Covers how UITool loads, shares, removes and retries UI packages. UIToolTests serves bundles
 * from memory through UiHost, which counts reads and can hold deliveries back, while
 * BundleProxyTests goes through the bundle proxy to files written on the headless host. Unless
 * loads are held, a request is answered before LoadUIPackage returns, so the tests assert straight
 * after the call.
 */
using Engine;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public sealed class UIToolTests : IDisposable
{
    private readonly UiHost _ui = new();

    public UIToolTests()
    {
        _ui.AddBundle("Common", UiHost.Zip(TestPackages.Common()));
        // The same content under another name and id, since two packages have to be told apart by
        // both.
        var preload = TestPackages.Common();
        preload.Name = "Preload";
        preload.Id = "q1gudxmw";
        _ui.AddBundle("Preload", UiHost.Zip(preload));
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_same_completion_queued_twice_during_a_load_runs_once()
    {
        _ui.HoldLoads = true;
        var runs = 0;
        // Kept in a variable so both requests pass the same delegate; two separate lambdas would
        // count as different completions.
        Action a = () => runs++;
        UITool.LoadUIPackage("Common", a, true, "");
        UITool.LoadUIPackage("Common", a, true, "");
        // A request without a completion may join a running load as well.
        UITool.LoadUIPackage("Common", null, true, "");
        Assert.True(UITool.IsLoading("Common"));
        _ui.ReleaseLoads();

        Assert.Equal(1, runs);
        // Three requests during one load share a single read.
        Assert.Equal(1, _ui.Reads["Common"]);
        Assert.True(UITool.IsAdded("Common"));
    }

    [Fact]
    public void An_added_package_answers_within_the_call_without_a_read()
    {
        UITool.LoadUIPackage("Preload", null, false, "");
        var ran = false;
        UITool.LoadUIPackage("Preload", () => ran = true, false, "");
        Assert.True(ran);
        // Still 1 from the first load: the second request is answered from the added package.
        Assert.Equal(1, _ui.Reads["Preload"]);
    }

    [Fact]
    public void Removing_all_keeps_the_persistent_packages()
    {
        UITool.LoadUIPackage("Preload", false);
        UITool.LoadUIPackage("Common", true);
        UITool.RemoveAllPackage();

        // The boolean given at load time decides this: Preload was loaded with false and stays,
        // Common with true and goes.
        Assert.Equal(["Preload"], UITool.AddedPackages);
        Assert.NotNull(Pack.GetByName("Preload"));
        Assert.Null(Pack.GetByName("Common"));
        UITool.RemovePackage("Common");   // not added: nothing happens
    }

    [Fact]
    public void A_failed_load_is_reported_shown_and_tried_again_on_the_next_request()
    {
        var failed = 0;
        var done = 0;
        UITool.LoadUIPackage("Home", () => done++, true, "", () => failed++);
        // No bundle named Home exists yet, so the host reports a failure and only the failure
        // callback runs.
        Assert.Equal((0, 1), (done, failed));
        Assert.Equal(1, _ui.Count(LogKind.Error, "@UITool failed to load UI package Home"));
        Assert.False(UITool.IsLoading("Home"));
        Assert.Contains(_ui.Root.Children, c => c.Name == "ErrorNotice");

        var home = TestPackages.Common();
        home.Name = "Home";
        _ui.AddBundle("Home", UiHost.Zip(home));
        UITool.LoadUIPackage("Home", () => done++, true, "");
        Assert.Equal(1, done);
        // The failed attempt counts as a read too. A second read shows that the failure was not
        // remembered as an answer, and done reaches 1 only through the retry.
        Assert.Equal(2, _ui.Reads["Home"]);
    }
}

public sealed class BundleProxyTests : IDisposable
{
    private readonly UiHost _ui = new();

    /// <summary>
    /// Runs after the UiHost field has installed its in-memory loader, so the proxy's loading path
    /// takes over from it.
    /// </summary>
    public BundleProxyTests() => UIABandleProxy.inst.Init();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_plain_bundle_under_UI_loads_by_its_lower_case_name()
    {
        var doc = TestPackages.Common();
        doc.Name = "Preload";
        doc.Id = "q1gudxmw";
        // The file name is lower case while the request below says "Preload"; the load succeeds
        // only if the name is lowered for the path and still matches the package.
        _ui.Host.WritePackaged("UI/preload", UiHost.Zip(doc));
        var ran = false;
        UITool.LoadUIPackage("Preload", () => ran = true, false, "");
        Assert.True(ran);
        Assert.NotNull(Pack.GetByName("Preload"));
    }

    [Theory]
    [InlineData(null)]              // no file
    [InlineData("not a zip")]       // corrupt bytes
    public void A_missing_or_corrupt_bundle_is_an_error_naming_the_package(string? content)
    {
        // With null nothing is written, which gives the missing file case; the other case writes
        // bytes that are no zip archive.
        if (content != null) _ui.Host.WritePackaged("UI/common", System.Text.Encoding.UTF8.GetBytes(content));
        var failed = false;
        UITool.LoadUIPackage("Common", () => { }, true, "", () => failed = true);
        Assert.True(failed);
        Assert.Contains(_ui.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("UI package Common", StringComparison.Ordinal));
        // The failure has to reach the on-screen notice as well as the log, with the package name
        // in quotes.
        Assert.Contains(UIErrorNotice.Lines, l => l.Contains("\"Common\"", StringComparison.Ordinal));
    }
}
