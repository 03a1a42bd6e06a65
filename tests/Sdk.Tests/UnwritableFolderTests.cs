/*
 * Blocks the SDK's log and id files by putting folders in their places, then checks that ads still
 * load and that the failure is reported without an exception.
 */
using Engine;
using Sdk.Ads;

namespace Sdk.Tests;

public class UnwritableFolderTests
{
    [Fact]
    public void Logs_that_cannot_be_written_are_reported_once_and_every_sdk_call_still_works()
    {
        using var t = new TestRuntime();
        // A folder where the file should be: opening it for writing is refused, as in a read-only data folder.
        Directory.CreateDirectory(Path.Combine(t.Writable, SdkCallLog.FileName));
        Directory.CreateDirectory(Path.Combine(t.Writable, Analytics.AnalyticsService.FileName));
        Directory.CreateDirectory(Path.Combine(t.Writable, "analytics_uid"));
        var cbs = new List<AdCallback>();
        t.Sdk.Ads.Callback += cb => { lock (cbs) cbs.Add(cb); };

        for (var i = 0; i < 5; i++) t.Sdk.Ads.LoadInterstitial("u" + i);
        t.Sdk.Analytics.Initialize();
        t.Run(1);

        Assert.Equal(5, cbs.Count(c => c.Kind == AdCallbackKind.Loaded));
        // Five loads and their five callbacks all try to write to this file, yet only one error
        // may appear, or the log would fill with repeats.
        Assert.Equal(1, t.Rt.Log.Recent.Count(e => e.Kind == LogKind.Error && e.Message.Contains("@JsonLinesFile cannot write " + t.Sdk.Calls.FilePath, StringComparison.Ordinal)));
        Assert.DoesNotContain(t.Rt.Log.Recent, e => e.Kind == LogKind.Exception);
    }
}
