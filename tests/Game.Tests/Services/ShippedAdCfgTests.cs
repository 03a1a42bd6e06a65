/*
 * Guards the AdCfg.json that ships with the game: it must parse, cover the scenes named in
 * AdSceneName, and deliver a rewarded video when deployed on the headless engine.
 */
using System.Reflection;
using FindDiff;

namespace Game.Tests.Services;

public class ShippedAdCfgTests
{
    private static string ShippedText()
    {
        // Climbs from the test binaries to the folder holding FindDiff.slnx, and the assertion
        // fails if no parent has it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FindDiff.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return File.ReadAllText(Path.Combine(dir!.FullName, "content", "resources", "cfg", "AdCfg.json"));
    }

    [Fact]
    public void The_shipped_configuration_defines_every_scene_the_game_names_with_a_request_cool_down_on_every_unit()
    {
        using var h = new SdkHost();
        var cfg = ADTrader.Parse(ShippedText());
        Assert.NotNull(cfg);
        var names = typeof(AdSceneName).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetValue(null)!).ToList();
        // Reflection picks up new scene names by itself, but this count must be changed with them.
        Assert.Equal(11, names.Count);
        Assert.All(names, n => Assert.Contains(cfg!.scenes, s => s.code == n));
        Assert.All(cfg!.units, u => Assert.True(u.reqcd > 0, u.code));
        Assert.False(string.IsNullOrEmpty(cfg.maxApplovinApp));
    }

    [Fact]
    public void The_shipped_configuration_deploys_and_serves_a_rewarded_video()
    {
        using var h = new SdkHost().WithAds(ShippedText());
        Assert.False(h.Host.Log.Contains("@ADTrader"));
        h.Step(1);
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
        h.Step(2);
        // Availability is asked for another scene than the one loaded, so the video must be usable
        // from SCN_VIDEO_TIME too.
        Assert.True(ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_TIME));
    }
}
