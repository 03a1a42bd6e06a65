/*
 * Feeds small malformed inputs to the loaders for ads, remote configuration, language, saves and
 * UI packages, and checks how each one reports them. A test plants its text in a fixture, triggers
 * the load by the game's own calls, and then counts the error lines. The counts are exact, so both
 * a silent failure and a repeated report fail the test. Many tests also carry on using the feature
 * afterwards, to show that the bad input left it usable or turned off in an orderly way.
 */
using System.Globalization;
using System.Text;
using Engine;
using FindDiff;
using Game.Tests.Home;
using Game.Tests.Play;
using Game.Tests.Services;
using Game.Tests.UI;
using Game.Tests.Wallet;
using Toolkit;

namespace Game.Tests.Core;

/// <summary>
/// Inputs that once threw out of a loader, each cut down to the few bytes that did it (tools/Fuzz
/// found and shrank them). Each goes through its loader the way the game calls it and must end
/// in the loader's own error, with nothing thrown.
/// </summary>
public class FoundByFuzzingTests
{
    /// <summary>
    /// Looks in the log and not for a thrown exception, because one raised inside the running
    /// engine may be logged there instead of reaching the test. It sees only entries made so far,
    /// so call it last.
    /// </summary>
    private static void NothingThrown(Log log) => Assert.DoesNotContain(log.Recent, e => e.Kind == LogKind.Exception);

    /// <summary>
    /// The nulls sit at each depth of the scene, group and unit tree. The last row is the longest
    /// path: a scene points to grp_itst, which points to itst_a, whose unit is null, so the damage
    /// lies behind two sound references.
    /// </summary>
    [Theory]
    [InlineData("{\"scenes\":[null]}")]
    [InlineData("{\"groups\":[null]}")]
    [InlineData("{\"units\":[null]}")]
    [InlineData("{\"scenes\":[{\"groups\":[null]}]}")]
    [InlineData("{\"groups\":[{\"units\":[null]}]}")]
    [InlineData("{\"units\":[{\"unit\":null,\"platform\":\"maxapplovin\",\"format\":\"banner\"}]}")]
    [InlineData("{\"scenes\":[{\"groups\":[{\"group\":\"grp_itst\"}]}],\"groups\":[{\"code\":\"grp_itst\",\"units\":[{\"unit\":\"itst_a\"}]}],\"units\":[{\"code\":\"itst_a\",\"unit\":null,\"platform\":\"maxapplovin\",\"format\":\"interstitial\"}]}")]
    public void Ad_configuration(string text)
    {
        using var h = new SdkHost().WithAds(text);
        // Each scene is loaded, shown and queried even though the configuration is unusable, since
        // game code keeps making these calls when ads are off.
        foreach (var scene in new[] { "", AdSceneName.SCN_BANNER, AdSceneName.SCN_INSERT_START })
        {
            ADTrader.inst.Load(scene);
            ADTrader.inst.Show(scene, (bool _) => { });
            _ = ADTrader.inst.IsAvaiable(scene);
        }
        h.Step(1);
        // Three scenes were asked for, but the refusal must be logged only once.
        Assert.Single(h.Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("ads are off", StringComparison.Ordinal));
        NothingThrown(h.Host.Log);
    }

    /// <summary>
    /// The ad configuration is a JSON text inside a JSON string, so the outer file parses and only
    /// the inner text is damaged. The rows use the key with and without the and_ prefix, and both
    /// must be reported under Ad_Cfg_V1.
    /// </summary>
    [Theory]
    [InlineData("{\"Ad_Cfg_V1\":\"{\\\"scenes\\\":[null]}\"}")]
    [InlineData("{\"and_Ad_Cfg_V1\":\"{\\\"scenes\\\":[{\\\"code\\\":\\\"t\\\",\\\"groups\\\":[null]}]}\"}")]
    [InlineData("{\"Ad_Cfg_V1\":\"{\\\"units\\\":[null]}\"}")]
    public void Remote_configuration(string file)
    {
        using var h = new SdkHost();
        // The file goes in before InitRmtCfg, so that the configuration has it to read when it
        // starts.
        File.WriteAllText(Path.Combine(h.Host.Paths.WritableData, Sdk.Analytics.RemoteConfigService.FileName), file);
        RmtCfgDef.InitDefault();
        RmtCfg.inst.InitRmtCfg(RmtCfgDef.defaultCfg);
        // Creates the agent through the runtime first, because the next line relies on
        // AdAgent.inst being set.
        h.Rt.Create<AdAgent>();
        AdAgent.inst!.InitAd();
        ADTrader.inst.Load(AdSceneName.SCN_INSERT_START);
        h.Step(1);
        Assert.Single(h.Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("in ad configuration remote config Ad_Cfg_V1: ads are off", StringComparison.Ordinal));
        NothingThrown(h.Host.Log);
    }

    [Theory]
    [InlineData("{\"units\":{\"\":{\"shows\":null}}}")]
    [InlineData("{\"units\":{\"\":null}}")]
    public void Ad_stand_in_settings(string file)
    {
        // The settings are read while the host is being built, so the error is already in the log
        // on the next line, before any ad call.
        using var h = new SdkHost(adSettings: file);
        Assert.Single(h.Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("@AdStandInSettings unreadable", StringComparison.Ordinal));
        h.Sdk.Ads.LoadInterstitial("");
        h.Step(1);
        Assert.True(h.Sdk.Ads.IsInterstitialReady(""));
    }

    [Fact]
    public void House_configuration()
    {
        using var h = new HouseFixture(config: "{\"furnitureInfos\":[null]}");
        // A null row is skipped with its index in the message, and the house still initialises; a
        // single bad row does not refuse the whole table.
        Assert.True(HouseModel.inst.hasInit);
        Assert.Equal(1, h.Play.Count(LogKind.Error, "@HouseInfoSet cfg/hourse_info row 0 is null"));
        NothingThrown(h.Play.Game.Log);
    }

    [Theory]
    [InlineData("<codeTexts g=\"\"><text y=\"\" original=\"找茬[br][/br][size=24](第{0}关)[/size]\">틀</text><text y=\"\" original=\"找茬[br][/br][size=24](第{0}关)[/size]\">틀</text></codeTexts>")]
    [InlineData(">")]
    [InlineData("<?xml version=\"1.0n\" encoding=\"\"?>")]
    [InlineData("<codeTexts l=\"\">}<text y=\"\" l=\"\"></text></codeTexts>")]
    public void Language_code_table(string table)
    {
        using var host = new WalletHost(language: "English");
        // The table has to exist before Init, which is what loads it.
        host.WriteResource("Langue/en_US_code.xml", table);
        LangueModel.inst.Init();
        // With the table refused, the built-in Chinese text stays in place, and filling {0} with 7
        // gives 第7关. The first row repeats one original with the translation 틀, so a table
        // accepted in part would show here as 틀.
        Assert.Equal("找茬[br][/br][size=24](第7关)[/size]", string.Format(CultureInfo.InvariantCulture, GameText.UI_8, 7));
        Assert.Equal(1, host.Count(LogKind.Error, "@LangueModel unreadable code text table Langue/en_US_code"));
    }

    [Fact]
    public void Saved_passed_info()
    {
        using var h = new PlayHost();
        // Set before StartWith, so that the model meets the damaged text when it loads. The number
        // 4E39 is valid JSON but lies beyond the largest float, about 3.4E38.
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, "{\"data\":[{\"arrDurFinded\":[4E39]}]}");
        h.StartWith(PlayHost.Table(3));
        // Passing level 101 after the damaged load shows that progress can still be recorded. The
        // error count below stays at one, so this step must not report the old damage again.
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(101, 20));
        Assert.True(DiffModel.inst.hasPassed(101));
        Assert.Equal(1, h.Count(LogKind.Error, "@DiffModel damaged passed_info"));
        NothingThrown(h.Game.Log);
    }

    // Descriptions the package loader took apart or the builder choked on.
    [Theory]
    [InlineData("{\"components\":[{\"children\":[{\"links\":[{\"kind\":null}]}]}]}")]
    [InlineData("{\"components\":[{\"children\":[{\"links\":[null]}]}]}")]
    [InlineData("{\"components\":[{\"children\":[{\"gears\":[null]}]}]}")]
    [InlineData("{\"components\":[{\"controllers\":[{\"name\":\"ctrlState\"}],\"children\":[{\"gears\":[{\"kind\":null,\"controller\":\"ctrlState\"}]}]}]}")]
    [InlineData("{\"components\":[null]}")]
    [InlineData("{\"components\":[{\"name\":null}]}")]
    [InlineData("{\"components\":[{\"controllers\":[null]}]}")]
    [InlineData("{\"components\":[{\"children\":null}]}")]
    [InlineData("{\"components\":[{\"transitions\":[{\"name\":\"t\",\"keys\":[null]}]}]}")]
    [InlineData("{\"components\":[{\"children\":[null]}]}")]
    [InlineData("{\"components\":[{\"controllers\":[{\"name\":\"c\",\"pages\":[\"p\"]}],\"children\":[{\"gears\":[{\"kind\":\"xy\",\"controller\":\"c\",\"values\":{\"p\":\"#FF7A8A\"}}]}]}]}")]
    [InlineData("{\"components\":[{\"transitions\":[{\"keys\":null}]}]}")]
    [InlineData("{\"components\":[{\"transitions\":[null]}]}")]
    [InlineData("{\"components\":[{\"controllers\":[{\"name\":\"ctrlStyle\"}],\"children\":[{\"gears\":[{\"controller\":\"ctrlStyle\",\"values\":{\"\":\"#\"}}]}]}]}")]
    [InlineData("{\"components\":[{\"controllers\":[{\"name\":\"ctrlItem\"}],\"children\":[{\"gears\":[{\"kind\":\"icon\",\"controller\":\"ctrlItem\",\"values\":{\"\":null}}]}]}]}")]
    [InlineData("{\"components\":[{\"controllers\":[{\"name\":\"ctrlTime\"}],\"children\":[{\"gears\":[{\"controller\":\"ctrlTime\",\"values\":{\"\":null}}]}]}]}")]
    [InlineData("{\"sprites\":{\"\":null}}")]
    [InlineData("{\"components\":[{\"children\":[{\"type\":\"text\",\"text\":\"T\",\"fontSize\":1e400}]}]}")]
    public void Ui_package_description(string description)
    {
        // The rows put null where an object, list or name belongs, or a value of the wrong kind,
        // such as a colour for an xy gear or a font size of 1e400, which is past the range of a
        // double.
        using var ui = new UiHost();
        ui.AddBundle("Common", UiHost.Zip("Common", Encoding.UTF8.GetBytes(description)));
        int done = 0, failed = 0;
        // Both callbacks are counted, because a load must end in exactly one of them. No frame is
        // stepped, so the answer has to come before the call returns.
        UITool.LoadUIPackage("Common", () => done++, true, "", () => failed++);
        Assert.Equal((0, 1), (done, failed));
        Assert.Equal(1, ui.Count(LogKind.Error, "@UITool failed to load UI package Common: description Common_fui"));
        NothingThrown(ui.Log);
    }

    // A furniture slot whose number does not read: the house package is refused, not half built.
    [Theory]
    [InlineData("{\"id\":\"i9mqeqfss\",\"name\":\"Floor\",\"data\":\"0\"},{\"id\":\"w1\",\"name\":\"ParlorUIWrapper\",\"children\":[{\"type\":\"component\",\"name\":\"floor\",\"src\":\"Floor\",\"data\":\"#ff0000\"}]}",
        "component ParlorUIWrapper: slot floor has no slot number")]
    [InlineData("{\"id\":\"i9mqeqfss\",\"name\":\"Floor\",\"data\":\"0\"},{\"id\":\"w1\",\"name\":\"ParlorUIWrapper\",\"children\":[{\"type\":\"\",\"name\":\"floor\",\"src\":\"Floor\",\"data\":\"\"}]}",
        "component ParlorUIWrapper: slot floor has no slot number")]
    [InlineData("{\"id\":\"i9mqeqfss\",\"name\":\"Floor\",\"data\":\"\"}", "slot component Floor has no slot number")]
    [InlineData("{\"id\":\"i9mqeqfss\",\"name\":\"Floor\"}", "slot component Floor has no slot number")]
    public void Home_package_with_a_slot_that_has_no_number(string components, string cause)
    {
        using var ui = new UiHost();
        // Ties UIFloor to its URL before the package loads, so the loader can recognise the Floor
        // component as a furniture slot and check its number.
        ViewRegistry.Register(global::UI.Home.UIFloor.URL, typeof(global::UI.Home.UIFloor));
        // The rows hold one or two components already joined by commas, so the array brackets and
        // the package id are added here.
        ui.AddBundle("Home", UiHost.Zip("Home", Encoding.UTF8.GetBytes("{\"id\":\"3umuvs5r\",\"components\":[" + components + "]}")));
        var failed = 0;
        UITool.LoadUIPackage("Home", () => { }, true, "", () => failed++);
        Assert.Equal(1, failed);
        // A refused package must not stay registered, or later lookups would find it half built.
        Assert.Null(Pack.GetByName("Home"));
        // The cause tells the two places apart. In the first two rows Floor has the number 0 but
        // the child placed in ParlorUIWrapper carries bad data of its own; in the last two Floor
        // itself has an empty number or none.
        Assert.Equal(1, ui.Count(LogKind.Error, "@UITool failed to load UI package Home: description Home_fui: " + cause));
    }

    [Fact]
    public void Saved_house_with_a_name_cut_in_half()
    {
        using var h = new HouseFixture(saved: "{\"lstRooms\":[{\"type\":0},{\"type\":1,\"strUtc\":\"5\"}],\"\\ud800lstFurnitures\":0,\"lstFurnitures\":[]}");
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.Equal(1, h.Play.Count(LogKind.Error, "@MyHouseData damaged my_house_data"));
        NothingThrown(h.Play.Game.Log);
    }

    [Theory]
    [InlineData("{\"Use_Billboard\":\"\\udc00\"}")]
    [InlineData("{\"\\ud800\":1}")]
    public void Remote_configuration_with_a_character_cut_in_half(string file)
    {
        // The lone surrogate half is a value in the first row and a key in the second, since the
        // two may be read by different steps.
        using var h = new SdkHost();
        File.WriteAllText(Path.Combine(h.Host.Paths.WritableData, Sdk.Analytics.RemoteConfigService.FileName), file);
        RmtCfgDef.InitDefault();
        RmtCfg.inst.InitRmtCfg(RmtCfgDef.defaultCfg);
        // UseBillboard must come out as false and not as anything taken from the broken text.
        Assert.False(RmtCfg.inst.UseBillboard);
        Assert.Single(h.Host.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("@RemoteConfigService unreadable remote_config.json", StringComparison.Ordinal));
        NothingThrown(h.Host.Log);
    }

    [Fact]
    public void Ui_package_that_calls_itself_otherwise()
    {
        using var ui = new UiHost();
        ui.AddBundle("Common", UiHost.Zip("Common", Encoding.UTF8.GetBytes("{\"name\":\"P\"}")));
        var done = 0;
        // The description calls the package "P" while the game asks for "Common". The load
        // succeeds, and the package is found under the name that was asked for.
        UITool.LoadUIPackage("Common", () => done++, true, "");
        Assert.Equal(1, done);
        Assert.NotNull(Pack.GetByName("Common"));
    }
}
