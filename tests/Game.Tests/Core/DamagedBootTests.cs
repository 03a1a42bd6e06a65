/*
 * Boots the headless game against a sound save with one piece damaged, then checks what the player
 * and the log see. Each test goes through the shared DamagedBootHost in the same order: put the
 * damaged file in place, boot with an optional callback that fills the store, step frames where
 * needed, then read the models, the log and the store. Results are read from static singletons
 * such as GameModel.inst and UIErrorNotice, so they describe the latest boot. Logged exceptions
 * are checked apart from errors, because a handled problem may be logged as an error but must not
 * surface as an exception.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using FindDiff;

namespace Game.Tests.Core;

/// <summary>
/// A later run of the real game with one damaged file: it reaches the main screen with a log line
/// naming the file and the saved game kept, or, without a package that everything is drawn from,
/// the on-screen error notice.
/// </summary>
public sealed class DamagedBootTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each row gets its own host
    /// and no damaged file carries over to the next.
    /// </summary>
    private readonly DamagedBootHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Encoding.UTF8.GetBytes adds no byte order mark, so the bytes are just the text; the mark in
    /// the store test is there only because its row spells it out.
    /// </summary>
    private static byte[] B(string s) => Encoding.UTF8.GetBytes(s);

    // File (under Data/, Resources/ or the writable W/), its damaged content, and what the log line about it names.
    public static TheoryData<string, string, byte[], string> DamagedFiles => new()
    {
        { "code table cut short", "Resources/Langue/en_US_code.xml", B("<codeTexts><text original=\"真棒！\">Gre"), "Langue/en_US_code" },
        { "code table empty", "Resources/Langue/en_US_code.xml", B(""), "Langue/en_US_code" },
        { "code table with a DTD", "Resources/Langue/en_US_code.xml", B("<!DOCTYPE t [<!ENTITY e \"x\">]><t><x original=\"a\">&e;</x></t>"), "Langue/en_US_code" },
        { "code table repeating an original", "Resources/Langue/en_US_code.xml", B("<t><x original=\"a\">1</x><x original=\"a\">2</x></t>"), "Langue/en_US_code" },
        { "code table of random bytes", "Resources/Langue/en_US_code.xml", [0x1F, 0x8B, 0x00, 0xFF, 0x3C, 0x3C], "Langue/en_US_code" },
        { "UI strings cut short", "Resources/Langue/en_US_ui.xml", B("<strings><string name=\"cs1y4-btnCancel-title\">N"), "Langue/en_US_ui" },
        { "house configuration with a null row", "Resources/cfg/hourse_info.json", B("{\"furnitureInfos\":[null,{\"id\":10101,\"cntCost\":50}]}"), "cfg/hourse_info" },
        { "house configuration not JSON", "Resources/cfg/hourse_info.json", B("{\"furnitureInfos\":[{\"id\":"), "cfg/hourse_info" },
        { "ad configuration with null entries", "Resources/cfg/AdCfg.json", B("{\"scenes\":[null],\"units\":[null]}"), "cfg/AdCfg" },
        { "ad configuration not JSON", "Resources/cfg/AdCfg.json", B("<html>"), "cfg/AdCfg" },
        { "remote configuration not JSON", "W/remote_config.json", B("{\"and_Ad_Cfg_V1\":"), "remote_config.json" },
        { "ad stand-in settings with a null unit", "W/ad_standin.json", B("{\"units\":{\"*\":null}}"), "ad_standin.json" },
        { "ad stand-in settings with a huge code", "W/ad_standin.json", B("{\"units\":{\"*\":{\"loads\":[\"nofill:99999999999\"]}}}"), "ad_standin.json" },
        { "level table not JSON", "Data/Logo/logo.png", B("{\"levels\":[{\"id\":"), "Logo/logo.png" },
        { "level table that does not decipher", "Data/Logo/logo.png", DamagedBootHost.FlippedShipped("Logo/logo.png"), "Logo/logo.png" },
        { "house package with a null component", "Data/UI/home", DamagedBootHost.DamagedPackage("Home", d => d["components"]!.AsArray()[0] = null), "UI package Home" },
    };

    /// <summary>
    /// The first column, what, only labels the failure message. The last one, named, must appear in
    /// an error or warning line, so rewording a loader's message without the file name breaks the
    /// row.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_shipped_or_side_file_leaves_the_game_on_the_main_screen_with_a_line_naming_it(string what, string file, byte[] content, string named)
    {
        // The damage has to be on disk before Boot, because the boot is what reads these files.
        _h.Replace(file, content);
        _h.Boot(DamagedBootHost.SaveGame);
        // Only the house package row opens the house window, so that its damaged package is asked
        // for. The check below then expects the player to be back on, or still on, the main
        // screen.
        if (file == "Data/UI/home") WindowManager.Open(WindowId.MY_HOUSE);
        // Thirty frames let the start-up and the window request settle before the state is read.
        _h.Host!.Step(30);

        Assert.True(_h.OnMainScreen, what + ": not on the main screen but " + UIStacker.CurActiveState);
        Assert.Contains(_h.Log.Recent, e => e.Kind is LogKind.Error or LogKind.Warning && e.Message.Contains(named, StringComparison.Ordinal));
        // An error line is the wanted outcome, while an Exception entry means the damage escaped
        // its loader.
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind == LogKind.Exception);
        // For the two level table rows, which start with Data/Logo, this passes false: progress in
        // the models depends on the level list, so there only coins, keys and the stored strings
        // are compared.
        AssertSavedGameKept(levelTableReadable: !file.StartsWith("Data/Logo", StringComparison.Ordinal));
    }

    // The same saved game as a store file, damaged in the ways the game meets.
    public static TheoryData<string, string, int, string> DamagedStores => new()
    {
        { "a byte order mark", "\uFEFF" + Store("\"box_keys_cnt\":2"), 2, "" },
        { "keys as a word", Store("\"box_keys_cnt\":\"two\""), 0, "prefs.json" },
        { "keys as a fraction", Store("\"box_keys_cnt\":2.0"), 2, "" },
        { "a null beside the rest", Store("\"box_keys_cnt\":2,\"join_cnt\":null"), 2, "prefs.json" },
    };

    /// <summary>
    /// Builds the store file by hand so that one part can be malformed. The keys argument is raw
    /// JSON spliced between two commas, so it must not begin or end with one: "box_keys_cnt":2
    /// gives {"ints":{"coin_cnt":…,"box_keys_cnt":2,"cur_lv":7}. The house and passed_info values
    /// are JSON texts held as strings, hence the extra Serialize that escapes their quotes. The
    /// passed levels are the first Passed entries of ShippedIds, which is the count the test
    /// expects back.
    /// </summary>
    private static string Store(string keys) =>
        "{\"ints\":{\"coin_cnt\":" + DamagedBootHost.Coins + "," + keys + ",\"cur_lv\":7},\"strings\":{\"installation_utc\":\"1700000000\",\"my_house_data\":"
        + System.Text.Json.JsonSerializer.Serialize(DamagedBootHost.House) + ",\"langue_code\":\"en_US\",\"passed_info\":"
        + System.Text.Json.JsonSerializer.Serialize("{\"data\":[" + string.Join(",", DamagedBootHost.ShippedIds.Take(DamagedBootHost.Passed)
            .Select(id => "{\"id\":" + id + ",\"durPass\":30,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":0,\"cntUseTips\":0}")) + "]}") + "}}";

    /// <summary>
    /// Each row gives the key count that must survive: the word "two" reads as 0, while 2.0 still
    /// reads as 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_file_keeps_every_value_that_reads_and_the_game_reaches_the_main_screen(string what, string file, int keys, string named)
    {
        _h.Replace("W/prefs.json", B(file));
        // Boots without a callback, since the save must come from the file just written and not
        // from values set afterwards.
        _h.Boot();

        Assert.True(_h.OnMainScreen, what + ": not on the main screen but " + UIStacker.CurActiveState);
        // Coins, passed levels and the parlor sit beside the damaged value in the same file, so
        // these three checks show that one bad entry does not discard its neighbours.
        Assert.Equal(DamagedBootHost.Coins, GameModel.inst.coin);
        Assert.Equal(DamagedBootHost.Passed, DiffModel.inst.FetchPassedCnt());
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.Equal(keys, GameModel.inst.cntKeys);
        // A row that names nothing expects a boot with no error at all; the byte order mark and
        // the fraction count as readable, not as damage to report.
        if (named.Length > 0) Assert.Contains(_h.Log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains(named, StringComparison.Ordinal));
        else Assert.DoesNotContain(_h.Log.Recent, e => e.Kind == LogKind.Error);
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind == LogKind.Exception);
    }

    // One saved value damaged in an otherwise sound store.
    [Theory]
    [InlineData(DiffModel.PREFS_PASSED_INFO, "{\"data\":[null,{\"id\":\"x\"}]}")]
    [InlineData(MyHouseData.PREFS_MY_HOUSE_DATA, "{\"lstRooms\":\"parlor\"}")]
    [InlineData(DailyData.PREFS_KEY, "{\"LoginDay\":\"many\"}")]
    [InlineData(GameModel.PREFS_COIN_CNT, "-50")]
    [InlineData(DiffModel.PREFS_CUR_LEVEL_ID, "987654")]
    public void A_damaged_saved_value_is_named_in_the_log_and_the_rest_of_the_save_stays(string key, string value)
    {
        // The callback first writes the whole sound save and then overwrites one key, so the order
        // of the two steps matters: reversed, SaveGame could put the good value back.
        _h.Boot(s =>
        {
            DamagedBootHost.SaveGame(s);
            // Picks the store type from the text. "-50" and "987654" parse and go in as ints,
            // while the JSON texts do not parse and go in as strings, as their readers expect.
            if (int.TryParse(value, out var n)) s.SetInt(key, n);
            else s.SetString(key, value);
        });

        Assert.True(_h.OnMainScreen, key + ": not on the main screen but " + UIStacker.CurActiveState);
        // The key is looked for in quotes or set off by spaces, so a longer word that merely
        // contains it does not count.
        Assert.Contains(_h.Log.Recent, e => e.Kind is LogKind.Error or LogKind.Warning && e.Message.Contains("\"" + key + "\"", StringComparison.Ordinal)
            || e.Message.Contains(" " + key + " ", StringComparison.Ordinal));
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind == LogKind.Exception);
        // From here on, each expectation changes only for the key that was damaged. A saved -50
        // coins reads as 0, and unreadable passed_info gives 0 passed levels, yet neither touches
        // the other. An unknown current level, 987654, costs none of the values checked here.
        Assert.Equal(key == GameModel.PREFS_COIN_CNT ? 0 : DamagedBootHost.Coins, GameModel.inst.coin);
        Assert.Equal(key == DiffModel.PREFS_PASSED_INFO ? 0 : DamagedBootHost.Passed, DiffModel.inst.FetchPassedCnt());
        Assert.Equal(key != MyHouseData.PREFS_MY_HOUSE_DATA, HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.Equal(DamagedBootHost.Keys, GameModel.inst.cntKeys);
    }

    [Theory]
    [InlineData("Preload")]
    [InlineData("Common")]
    public void Without_a_readable_package_everything_is_drawn_from_the_error_notice_shows_and_the_save_is_untouched(string package)
    {
        // The package name doubles as the lower-case file name, so "Preload" is read from
        // Data/UI/preload. Component 1 is set to null, and the log line checked below must report
        // that same index.
        _h.Replace("Data/UI/" + package.ToLowerInvariant(), DamagedBootHost.DamagedPackage(package, d => d["components"]!.AsArray()[1] = null));
        _h.Boot(DamagedBootHost.SaveGame);

        // With no package to draw from, the main window must not exist; the error notice takes its
        // place.
        Assert.Null(WindowManager.GetWindow(WindowId.MAIN));
        Assert.Contains(UIErrorNotice.Lines, l => l.Contains("\"" + package + "\"", StringComparison.Ordinal));
        Assert.True(UIErrorNotice.IsShown);
        Assert.Contains(_h.Log.Recent, e => e.Kind == LogKind.Error && e.Message.StartsWith("@UITool failed to load UI package " + package + ": description " + package + "_fui: component 1 is null", StringComparison.Ordinal));
        // Read from the store and not from a model, because the question is what remains saved
        // after the failed start.
        Assert.Equal(DamagedBootHost.Coins, _h.Store.GetInt(GameModel.PREFS_COIN_CNT));
        Assert.Equal(DamagedBootHost.House, _h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA));
    }

    [Fact]
    public void An_unwritable_data_folder_says_once_that_saving_is_off_and_the_game_plays_on()
    {
        // Folders take the file names inside the boot callback, after the save has been set, so
        // the game starts with its data but meets the failures when it writes.
        _h.Boot(s =>
        {
            DamagedBootHost.SaveGame(s);
            // From here on nothing can be written: where each file would go stands a folder.
            foreach (var f in new[] { "prefs.json.tmp", Sdk.SdkCallLog.FileName, Sdk.Analytics.AnalyticsService.FileName })
                Directory.CreateDirectory(Path.Combine(_h.Writable, f));
        });

        Assert.True(_h.OnMainScreen, "not on the main screen but " + UIStacker.CurActiveState);
        // Assert.Single demands exactly one such line, although three different files cannot be
        // written.
        Assert.Single(UIErrorNotice.Lines, l => l.StartsWith("Saving is off", StringComparison.Ordinal));
        Assert.True(UIErrorNotice.IsShown);
        // Ads must still start even though the call log cannot be written.
        Assert.True(AdAgent.inst!.isStart);
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind == LogKind.Exception);
        // Changes a saved value and steps on, giving the game another reason to save; the notice
        // must not gain a second line.
        GameModel.inst.AddBoxKey(1);
        _h.Host!.Step(5);
        Assert.Single(UIErrorNotice.Lines, l => l.StartsWith("Saving is off", StringComparison.Ordinal));
        // A tap on the notice clears it; the game goes on underneath.
        _h.Host.Tap(360, 40);
        _h.Host.Step(2);
        Assert.False(UIErrorNotice.IsShown);
        Assert.True(_h.OnMainScreen);
    }

    /// <summary>
    /// Compares both sides of the save: the models for what the game plays with, then the store for
    /// what a later run would load.
    /// </summary>
    private void AssertSavedGameKept(bool levelTableReadable)
    {
        Assert.Equal(DamagedBootHost.Coins, GameModel.inst.coin);
        Assert.Equal(DamagedBootHost.Keys, GameModel.inst.cntKeys);
        if (levelTableReadable)
        {
            Assert.Equal(DamagedBootHost.Passed, DiffModel.inst.FetchPassedCnt());
            // The index is zero-based, so ShippedIds[Passed] is the first level not yet passed:
            // with 3 passed, entries 0 to 2 are done and entry 3 is current.
            Assert.Equal(DamagedBootHost.ShippedIds[DamagedBootHost.Passed], DiffModel.inst.curLvId);
            Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
            Assert.Equal(10101, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        }
        // Whatever could not be read, nothing saved was overwritten with less.
        Assert.Equal(DamagedBootHost.House, _h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA));
        // The last passed level is the one a shortened rewrite would lose first. This holds for an
        // unreadable level table too, so it stands outside the condition.
        Assert.Contains("\"id\":" + DamagedBootHost.ShippedIds[DamagedBootHost.Passed - 1], _h.Store.GetString(DiffModel.PREFS_PASSED_INFO), StringComparison.Ordinal);
        Assert.Equal(LangueCode.en_US, _h.Store.GetString(LangueModel.PREFS_KEY_LANGUE));
    }
}
