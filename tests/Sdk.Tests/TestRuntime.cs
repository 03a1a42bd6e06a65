/*
 * Gives each test its own engine runtime, temporary data folder and SDK services. The settings
 * file and the options are put in place before the runtime is built, and the services are created
 * on first use of Sdk. They are held statically, so tests must run one at a time and dispose this
 * object.
 */
using System.Collections.Concurrent;
using Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Sdk.Tests;

/// <summary>A fresh engine runtime over a temporary folder, stepped by hand.</summary>
internal sealed class TestRuntime : IDisposable
{
    public readonly string Dir = Path.Combine(Path.GetTempPath(), "sdk-tests-" + Guid.NewGuid().ToString("N"));
    public readonly Runtime Rt;
    public readonly ConcurrentQueue<(string What, int Thread)> Seen = new();

    public TestRuntime(string? adSettingsJson = null, bool? autoFinish = null)
    {
        var writable = Path.Combine(Dir, "w");
        Directory.CreateDirectory(writable);
        if (adSettingsJson != null) File.WriteAllText(Path.Combine(writable, "ad_standin.json"), adSettingsJson);
        SdkServices.Options = new SdkOptions { AutoFinishAds = autoFinish };
        Rt = new Runtime(new EnginePaths(Dir, Dir, writable));
    }

    public SdkServices Sdk => SdkServices.Current;
    public string Writable => Rt.Paths.WritableData;

    /// <summary>Steps frames of <paramref name="dt"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, double dt = 0.1)
    {
        // Rounds because the division is inexact: 0.3 / 0.1 comes out just under 3, and a plain
        // cast would drop a frame.
        var n = (int)Math.Round(seconds / dt);
        for (var i = 0; i < n; i++) Rt.Frame(dt);
    }

    public void Dispose()
    {
        SdkServices.Current.Dispose();
        SdkServices.Options = new SdkOptions();
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
