/*
 * Tests how the game copes with a damaged ad settings file: the callback passed to W.Start writes
 * the input under the settings file name, then the SDK services are touched and the ads run
 * against it.
 */
using System.Text;

namespace Fuzz.Targets;

/// <summary>The ad stand-in's settings "ad_standin.json", read when the SDK layer starts and followed by every load and show.</summary>
public sealed class AdStandInTarget : Target
{
    public override string Name => "ad-standin";

    protected override IReadOnlyList<byte[]> MakeSeeds() =>
    [
        Encoding.UTF8.GetBytes("""
        {
          "loadDelaySec": 0.5, "interstitialSec": 1, "rewardedSec": 2, "bannerRefreshSec": 30, "bannerHeightRatio": 0.1, "autoFinish": true,
          "units": {
            "*": { "loads": ["fill", "nofill:204", "late:1.5", "fill"], "shows": ["ok", "skip", "click", "fail:3"] },
            "standin-rewarded-a": { "loads": ["late:0.2"], "shows": ["skip", "ok"] },
            "standin-banner-a": { "loads": ["hang", "fill"], "shows": ["ok"] }
          }
        }
        """),
        Encoding.UTF8.GetBytes("{\"autoFinish\":true,\"units\":{\"*\":{\"loads\":[\"nofill\"],\"shows\":[\"fail\"]}}}"),
    ];

    public override void Run(byte[] input)
    {
        var rt = W.Start(dir => File.WriteAllBytes(Path.Combine(dir, Sdk.Ads.AdStandInSettings.FileName), input));
        // Read for its effect only and ahead of AdStart.Run, so the SDK layer is asked for while
        // the damaged settings are already on disk.
        _ = Sdk.SdkServices.Current;
        AdStart.Run(rt);
        W.Stop();
    }
}
