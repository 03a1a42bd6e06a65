/*
 * Runs the ad demo scene from start to finish on the shipped ad configuration, then checks that
 * the video card came and went and that the analytics events were logged in the expected order.
 */
using FindDiff;
using FindDiff.Demo;

namespace Game.Tests.Services;

public class AdDemoTests
{
    [Fact]
    public void The_ad_demo_shows_the_hint_video_card_closes_it_and_the_analytics_log_holds_the_matching_events()
    {
        using var h = new SdkHost("{\"rewardedSec\":3}", autoFinish: true);
        // Climbs from the test's output folder to the one holding the solution file, where the
        // content folder lies.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "FindDiff.slnx"))) dir = dir.Parent;
        h.Host.WriteResource("cfg/AdCfg.json", File.ReadAllBytes(Path.Combine(dir.FullName, "content", "resources", "cfg", "AdCfg.json")));
        h.Host.Load(AdDemo.Scene());
        var sawCard = false;
        // 150 steps of 0.05 s make 7.5 s, enough for the 3 s video. The card is polled on each
        // step because it is gone again by the end.
        for (var i = 0; i < 150; i++)
        {
            h.Host.Step(1, 0.05);
            sawCard |= h.Sdk.Ads.Card.Visible;
        }
        Assert.True(sawCard);
        Assert.False(h.Sdk.Ads.Card.Visible);
        Assert.True(h.Host.Log.Contains("@AdDemo rewarded video closed, reward granted"));
        var names = h.AnalyticsLines().Where(l => (string?)l["kind"] == "event").Select(l => (string)l["name"]!).ToList();
        var order = new[] { "FIREBASE_INIT_COMPLETE", "video_tips", "ad_showed", "ad_scene_show", "ad_close" }.Select(n => names.IndexOf(n)).ToArray();
        // IndexOf gives -1 for a missing event, and a leading -1 would still pass the sort check
        // below, so absence is ruled out first.
        Assert.DoesNotContain(-1, order);
        Assert.Equal(order.Order(), order);
    }
}
