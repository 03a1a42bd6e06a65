using System.Text.Json.Nodes;
using Engine;
using Engine.Headless;
using FindDiff;
using Sdk;

namespace Game.Tests.Services;

/// <summary>
/// A headless engine with the game's statics reset and the SDK stand-ins scripted by an ad
/// settings file. Frames run on the fake clock; SDK answers come on the stand-in's worker.
/// </summary>
internal sealed class SdkHost : IDisposable
{
    public readonly HeadlessHost Host;

    public SdkHost(string? adSettings = null, bool? autoFinish = null)
    {
        Host = new HeadlessHost();
        GameStatics.ResetAll();
        if (adSettings != null) File.WriteAllText(Path.Combine(Host.Paths.WritableData, "ad_standin.json"), adSettings);
        SdkServices.Options = new SdkOptions { AutoFinishAds = autoFinish };
        _ = Sdk;
    }

    public Runtime Rt => Host.Runtime;
    public SdkServices Sdk => SdkServices.Current;
    public float AdClock => ADUtil.realtimeSinceStartup;

    /// <summary>Wires the relay to the work queue, as the SDK start-up's first frame does.</summary>
    public SdkHost WithRelay()
    {
        ThirdSDK.inst.InitEvent(Rt.WorkQueue.Post);
        return this;
    }

    /// <summary>Analytics set up: the relay, the catalogue and a successful dependency check.</summary>
    public SdkHost WithAnalytics()
    {
        WithRelay();
        AnalysticsUtil.Init();
        FirebaseSDK.inst.Init();
        Step(0.2);
        Assert.True(FirebaseSDK.inst.IsFirebaseAvaliable());
        return this;
    }

    /// <summary>Starts the ads on a configuration, with the agent feeding the ad clock every frame.</summary>
    public SdkHost WithAds(string cfgJson)
    {
        Rt.Create<AdAgent>();
        RmtCfgDef.AdCfgDefault = cfgJson;
        AdAgent.inst!.InitAd();
        return this;
    }

    /// <summary>Runs frames of 0.1 s until the given seconds have passed.</summary>
    public void Step(double seconds, double dt = 0.1)
    {
        var n = (int)Math.Round(seconds / dt);
        Host.Step(n, dt);
    }

    /// <summary>Steps until the ad clock reaches <paramref name="t"/>.</summary>
    public void StepTo(double t)
    {
        while (AdClock < t - 1e-4) Host.Step(1, Math.Min(0.1, t - Rt.Clock.RealTimeSinceStartup));
        Host.Step(1, 0);
    }

    public IReadOnlyList<JsonObject> AnalyticsLines() => AnalyticsLog.Lines(Rt);

    public IEnumerable<JsonObject> Events(string name) => AnalyticsLog.Events(Rt, name);

    public IReadOnlyList<JsonObject> SdkCalls() => JsonLinesFile.Read(Sdk.Calls.FilePath);

    public int CallCount(string name) => SdkCalls().Count(l => (string?)l["kind"] == "call" && (string?)l["name"] == name);

    public void Dispose()
    {
        SdkServices.Current.Dispose();
        SdkServices.Options = new SdkOptions();
        GameStatics.ResetAll();
        Host.Dispose();
    }
}

/// <summary>Small ad configurations for tests.</summary>
internal static class AdCfgText
{
    public static string Unit(string code, string format, int weight = 10, float reqcd = 5, string? id = null) =>
        $"{{\"code\":\"{code}\",\"unit\":\"{id ?? "id-" + code}\",\"platform\":\"maxapplovin\",\"format\":\"{format}\",\"weight\":{weight},\"reqcd\":{reqcd.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}";

    public static string Group(string code, int cooldown, params string[] units) =>
        $"{{\"code\":\"{code}\",\"cooldown\":{cooldown},\"units\":[{string.Join(",", units.Select(u => $"{{\"unit\":\"{u}\"}}"))}]}}";

    public static string Scene(string code, params string[] groups) =>
        $"{{\"code\":\"{code}\",\"groups\":[{string.Join(",", groups.Select(g => $"{{\"group\":\"{g}\",\"policy\":0,\"weight\":0}}"))}]}}";

    public static string Cfg(IEnumerable<string> scenes, IEnumerable<string> groups, IEnumerable<string> units, float loadSec = 0) =>
        $"{{\"maxApplovinApp\":\"test-key\",\"unitStandLoadSec\":{loadSec.ToString(System.Globalization.CultureInfo.InvariantCulture)},\"scenes\":[{string.Join(",", scenes)}],\"groups\":[{string.Join(",", groups)}],\"units\":[{string.Join(",", units)}]}}";
}
