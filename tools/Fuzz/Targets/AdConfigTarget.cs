namespace Fuzz.Targets;

/// <summary>The shipped ad configuration "cfg/AdCfg", deployed and used.</summary>
public sealed class AdConfigTarget : Target
{
    private const string PATH = "cfg/AdCfg.json";
    public override string Name => "ad-config";

    protected override IReadOnlyList<byte[]> MakeSeeds() => [File.ReadAllBytes(Path.Combine(World.ShippedResources, PATH))];

    public override void Run(byte[] input)
    {
        W.Replace(W.Resources, PATH, input);
        // Ads finish by themselves so a shown card never waits for a tap.
        var rt = W.Start(dir => File.WriteAllText(Path.Combine(dir, Sdk.Ads.AdStandInSettings.FileName), "{\"autoFinish\":true,\"rewardedSec\":1,\"interstitialSec\":1}"));
        AdStart.Run(rt);
        W.Stop();
    }
}
