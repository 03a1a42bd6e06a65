/*
 * Checks the analytics events from parameter typing up to the lines written to the log.
 * FirebaseSDK.ToParameters is called directly for the typing rules, while the other tests send
 * events through AnalysticsUtil or the ad units and read them back through SdkHost. Events reach
 * the log only once the catalogue has started and the dependency check has succeeded, which
 * WithAnalytics arranges.
 */
using System.Text.Json.Nodes;
using FindDiff;

namespace Game.Tests.Services;

public class AnalyticsRulesTests
{
    /// <summary>
    /// Keeps the parameters in the order they were sent, so tests can pick them by position.
    /// </summary>
    private static (string Type, JsonNode? Value)[] Params(JsonObject line) =>
        line["params"]!.AsArray().Select(p => ((string)p!["type"]!, p["value"])).ToArray();

    /// <summary>
    /// Null yields two parameters under the same key, while bool and short fall through to the
    /// other-type text. 4000000000 is above the int range, so that row fails if the value is
    /// narrowed to 32 bits. 1.25 and 0.5 have exact binary forms and print without rounding noise.
    /// </summary>
    public static TheoryData<object?, string[]> Values => new()
    {
        { 7L, ["int:7"] },
        { -3, ["int:-3"] },
        { 4000000000u, ["int:4000000000"] },
        { 1.25, ["double:1.25"] },
        { 0.5f, ["double:0.5"] },
        { "t", ["string:t"] },
        { null, ["string:is null value", "string:is other type"] },
        { true, ["string:is other type"] },
        { (short)3, ["string:is other type"] },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Parameter_values_are_logged_by_their_type(object? value, string[] expected)
    {
        var ps = FirebaseSDK.ToParameters("e", [new KeyValuePair<string, object?>("k", value)]);
        Assert.All(ps, p => Assert.Equal("k", p.Name));
        Assert.Equal(expected, ps.Select(p => p.Kind switch
        {
            Sdk.Analytics.AnalyticsValueKind.Integer => "int:" + p.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Sdk.Analytics.AnalyticsValueKind.Float => "double:" + p.Float.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => "string:" + p.Text,
        }));
    }

    [Fact]
    public void Events_before_the_catalogue_starts_or_before_set_up_are_lost_without_error()
    {
        using var h = new SdkHost().WithRelay();
        AnalysticsUtil.CollectEvent("early");
        AnalysticsUtil.Init();
        AnalysticsUtil.CollectEvent("before_set_up");
        FirebaseSDK.inst.Init();
        // The dependency check answers on the SDK worker, so two frames of 0.1 s must pass before
        // events are accepted.
        h.Step(0.2);
        AnalysticsUtil.CollectEvent("after");
        Assert.Equal(["after"], h.AnalyticsLines().Where(l => (string?)l["kind"] == "event").Select(l => (string)l["name"]!));
    }

    /// <summary>
    /// 59.9 gives 59, not 60, so the time is cut and not rounded, and -1 passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 59)]
    [InlineData(60f, 60)]
    [InlineData(-1f, -1)]
    public void Game_time_is_the_pass_time_truncated_to_whole_seconds(float dur, long expected)
    {
        using var h = new SdkHost().WithAnalytics();
        // The level must be registered first: game_stage takes its level, 4, while task_id carries
        // the id, 1001.
        DiffInfosSet.AddLevel(new LevelInfo { id = 1001, level = 4 });
        AnalysticsUtil.CollectGameEnd(LevelInst.GenInfo(1001, dur, null, 2, 1));
        var line = Assert.Single(h.Events("game_end"));
        var names = line["params"]!.AsArray().Select(p => (string)p!["name"]!).ToArray();
        Assert.Equal(["game_name", "game_level", "game_stage", "game_time", "game_tip", "error_cnt", "net_state", "task_id"], names);
        var ps = Params(line);
        Assert.Equal(4L, (long)ps[2].Value!);
        Assert.Equal(expected, (long)ps[3].Value!);
        Assert.Equal(1001L, (long)ps[7].Value!);
    }

    /// <summary>
    /// An empty string, or -1 for the load time and the game, means absent and drops the parameter.
    /// Game 0 is a real value, so the ad_showed row keeps game_name.
    /// </summary>
    [Theory]
    [InlineData("ad_loaded", "", 1.5, -1L, "", "", "source,unit,load_sec")]
    [InlineData("ad_check", "exist", -1.0, -1L, "scn", "", "source,unit,reason,scene")]
    [InlineData("ad_showed", "", 3.0, 0L, "scn", "grp", "source,unit,load_sec,game_name,scene,group")]
    [InlineData("ad_request", "", -1.0, -1L, "", "", "source,unit")]
    public void Ad_events_leave_out_their_absent_values(string evt, string reason, double loadSec, long game, string scene, string group, string expected)
    {
        using var h = new SdkHost().WithAnalytics();
        AnalysticsUtil.CollectAD(evt, "maxApplovin", "u", reason, loadSec, game, 0, 0, scene, group);
        var line = Assert.Single(h.Events(evt));
        Assert.Equal(expected, string.Join(",", line["params"]!.AsArray().Select(p => (string?)p!["name"])));
    }

    [Fact]
    public void Ad_events_from_the_units_carry_the_channel_and_an_error_code_as_text()
    {
        using var h = new SdkHost("{\"units\":{\"*\":{\"loads\":[\"nofill:204\"]}}}").WithAnalytics()
            .WithAds(AdCfgText.Cfg([AdCfgText.Scene("scn", "g")], [AdCfgText.Group("g", 0, "a")], [AdCfgText.Unit("a", "interstitial")]));
        h.Step(1);
        ADTrader.inst.Load("scn");
        h.Step(2);
        var names = h.AnalyticsLines().Where(l => (string?)l["kind"] == "event").Select(l => (string)l["name"]!).ToList();
        // The request and the check are logged before the scripted no-fill answer arrives as
        // ad_error.
        Assert.Equal(["ad_request", "ad_check", "ad_error"], names);
        var err = Params(h.Events("ad_error").Single());
        // The string cast throws on a JSON number, so it also proves that 204 was written as text.
        Assert.Equal(["maxApplovin", "a", "204"], err.Select(p => (string)p.Value!));
    }
}
