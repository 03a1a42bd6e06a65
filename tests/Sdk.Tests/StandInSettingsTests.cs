/*
 * Feeds damaged and valid ad settings files to the SDK and checks what is left to work with. A bad
 * file goes through the whole runtime and must end in one logged error, default behaviour and a
 * single worker thread. A good file is parsed directly through the Load helper, which also
 * collects the reported errors.
 */
using Engine;
using Sdk.Ads;

namespace Sdk.Tests;

public class StandInSettingsTests
{
    // Each file is one damage that used to throw out of the SDK set-up (and start a worker thread per retry).
    [Theory]
    [InlineData("{\"units\":{\"*\":null}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[\"nofill:99999999999\"]}}}")]
    [InlineData("{\"units\":{\"u\":{\"shows\":[\"fail:-99999999999\"]}}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":null}}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[null]}}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[\"late:soon\"]}}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[\"late:1e999\"]}}}")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[\"late:-3\"]}}}")]
    [InlineData("{\"units\":null}")]
    [InlineData("{\"loadDelaySec\":-1}")]
    [InlineData("{\"rewardedSec\":1e300}")]
    [InlineData("{\"bannerHeightRatio\":5}")]
    [InlineData("{\"autoFinish\":\"yes\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"units\":{\"u\":{\"loads\":[\"fill\"")]
    public void Bad_settings_are_one_clear_error_and_the_defaults_with_one_worker_thread(string file)
    {
        using var t = new TestRuntime(file);
        // The count is shared by the whole process, so only the difference matters. It is read
        // before t.Sdk is first touched, because that access builds the services and starts the
        // worker; the 40 further reads must return the same instance and start no more.
        var started = SdkScheduler.WorkersStarted;
        var first = t.Sdk;
        for (var i = 0; i < 40; i++) Assert.Same(first, t.Sdk);
        Assert.Equal(started + 1, SdkScheduler.WorkersStarted);
        Assert.Single(t.Rt.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("@AdStandInSettings unreadable", StringComparison.Ordinal));

        // The defaults: every load fills after the default delay.
        var cbs = new List<AdCallback>();
        first.Ads.Callback += cb => { lock (cbs) cbs.Add(cb); };
        first.Ads.LoadRewarded("u");
        t.Run(1);
        Assert.Equal([new AdCallback(AdCallbackKind.Loaded, AdFormat.Rewarded, "u")], cbs);
    }

    [Fact]
    public void Good_settings_with_every_step_kind_are_taken_as_written()
    {
        // A delay of 0 is accepted, where -1 is refused above. Unit any has no entry and so gets
        // the four load steps listed under *.
        var s = Load("{\"loadDelaySec\":0,\"bannerHeightRatio\":0.2,\"units\":{\"*\":{\"loads\":[\"fill\",\"nofill\",\"hang\",\"late:2.5\"],\"shows\":[\"ok\",\"fail:3\",\"skip\",\"click\"]}}}", out var errors);
        Assert.Empty(errors);
        Assert.Equal(0, s.LoadDelaySec);
        Assert.Equal(4, s.ScriptOf("any").Loads.Count);
        Assert.Equal(2.5, AdStandInSettings.ParseLoad(s.ScriptOf("any").Loads[3]).Seconds);
    }

    /// <summary>
    /// Writes the JSON to a uniquely named temporary file and loads it. The finally block hands the
    /// collected errors to the caller and removes the file, even when loading throws.
    /// </summary>
    private static AdStandInSettings Load(string json, out List<string> errors)
    {
        var path = Path.Combine(Path.GetTempPath(), "standin-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, json);
        var list = new List<string>();
        try { return AdStandInSettings.Load(path, list.Add); }
        finally
        {
            errors = list;
            File.Delete(path);
        }
    }
}
