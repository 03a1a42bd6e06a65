/*
 * Starts the engine with a damaged remote configuration in its writable folder and runs the ad
 * start-up against it.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Fuzz.Targets;

/// <summary>The local remote configuration "remote_config.json": fetched, and its ad configuration deployed.</summary>
public sealed class RemoteConfigTarget : Target
{
    public override string Name => "remote-config";

    protected override IReadOnlyList<byte[]> MakeSeeds()
    {
        // The ad configuration is embedded as a JSON string, not a nested object; the seeds differ
        // in key prefixes and in a text "1" against a number 0.
        var ad = File.ReadAllText(Path.Combine(World.ShippedResources, "cfg", "AdCfg.json"));
        return
        [
            Encoding.UTF8.GetBytes(new JsonObject { ["and_Ad_Cfg_V1"] = ad, ["Use_Billboard"] = "1" }.ToJsonString()),
            Encoding.UTF8.GetBytes(new JsonObject { ["Ad_Cfg_V1"] = ad, ["and_Use_Billboard"] = 0 }.ToJsonString()),
        ];
    }

    public override void Run(byte[] input)
    {
        // Start empties the writable folder first, so both files must be written from this
        // callback.
        var rt = W.Start(dir =>
        {
            File.WriteAllBytes(Path.Combine(dir, Sdk.Analytics.RemoteConfigService.FileName), input);
            File.WriteAllText(Path.Combine(dir, Sdk.Ads.AdStandInSettings.FileName), "{\"autoFinish\":true,\"rewardedSec\":1,\"interstitialSec\":1}");
        });
        AdStart.Run(rt);
        W.Stop();
    }
}
