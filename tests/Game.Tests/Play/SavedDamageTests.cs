/*
 * Seeds the store with damaged JSON or impossible numbers, loads the models from it, and checks
 * what is kept, what is written back and what is logged. The history and house tests then restart
 * three more times, so damage that came back would raise the error count above one. The wallet and
 * level-id tests expect a single warning instead, together with a corrected value in the store.
 * The models are reached through static inst members, so each test reads them only after its host
 * has started.
 */
using Engine;
using FindDiff;
using Game.Tests.Home;
using Game.Tests.Wallet;

namespace Game.Tests.Play;

/// <summary>Damaged saved values: what reads is kept, the damage is set aside once and does not come back.</summary>
public class SavedDamageTests
{
    /// <summary>
    /// The expected ids below depend on this table: level number 1 is id 101, so number 4 is id
    /// 104.
    /// </summary>
    private static readonly string Five = PlayHost.Table(5);
    /// <summary>
    /// This has to stay const, because the InlineData arguments below are built from it by
    /// concatenation.
    /// </summary>
    private const string Rec101 = "{\"id\":101,\"durPass\":30,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":0,\"cntUseTips\":0}";
    private const string Rec102 = "{\"id\":102,\"durPass\":40,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":1,\"cntUseTips\":0}";

    // Each history holds levels 101 and 102 that read beside damage that does not.
    [Theory]
    [InlineData("{\"data\":[" + Rec101 + ",{\"id\":\"x\"}," + Rec102 + "]}")]
    [InlineData("{\"data\":[" + Rec101 + ",null," + Rec102 + "]}")]
    [InlineData("{\"data\":[" + Rec101 + ",{\"id\":103,\"durPass\":\"1e400\"}," + Rec102 + "]}")]
    [InlineData("{\"data\":[" + Rec101 + ",7," + Rec102 + "]}")]
    [InlineData("{\"data\":[" + Rec101 + ",{\"id\":103,\"durPass\":3.4E+39,\"arrDurFinded\":[1,2,3,4,5]}," + Rec102 + "]}")]
    [InlineData("{\"data\":[" + Rec101 + "," + Rec102 + "," + Rec101 + "]}")]
    public void A_history_keeps_every_record_that_reads_and_its_damage_is_kept_aside_only_once(string damaged)
    {
        using var h = new PlayHost();
        // The damage must be stored before StartWith, since that start is what reads the history.
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, damaged);
        h.StartWith(Five);

        Assert.True(DiffModel.inst.hasPassed(101) && DiffModel.inst.hasPassed(102));
        // Two is also right for the case that lists 101 twice: the repeated record counts as
        // damage and is dropped. In another case 3.4E+39 is valid JSON but about ten times the
        // largest float, so record 103 is dropped as well.
        Assert.Equal(2, DiffModel.inst.FetchPassedCnt());
        Assert.Equal(damaged, h.Store.GetString(DiffModel.PREFS_PASSED_INFO_DAMAGED));
        // The damaged original is replaced at once by the records that read.
        var saved = h.Store.GetString(DiffModel.PREFS_PASSED_INFO);
        Assert.NotEqual(damaged, saved);
        Assert.Equal(2, System.Text.Json.JsonDocument.Parse(saved).RootElement.GetProperty("data").GetArrayLength());

        // These starts should read the cleaned history. Treating it as damaged again would
        // overwrite the copy set aside or log a second error.
        for (var i = 0; i < 3; i++) h.Restart(Five);
        Assert.Equal(damaged, h.Store.GetString(DiffModel.PREFS_PASSED_INFO_DAMAGED));
        Assert.Equal(1, h.Count(LogKind.Error, "@DiffModel damaged passed_info"));
        Assert.Equal(2, DiffModel.inst.FetchPassedCnt());
    }

    /// <summary>
    /// Nothing can be rescued here: the text is cut off, or its root is an array or a string
    /// instead of an object holding data. The count of passed levels must therefore be 0.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[{\"id\":101,")]
    [InlineData("[1,2]")]
    [InlineData("\"passed\"")]
    public void An_unreadable_history_is_kept_aside_once_and_later_starts_do_not_meet_it(string damaged)
    {
        using var h = new PlayHost();
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, damaged);
        h.StartWith(Five);
        for (var i = 0; i < 3; i++) h.Restart(Five);
        Assert.Equal(damaged, h.Store.GetString(DiffModel.PREFS_PASSED_INFO_DAMAGED));
        Assert.Equal(1, h.Count(LogKind.Error, "@DiffModel damaged passed_info"));
        Assert.Equal(0, DiffModel.inst.FetchPassedCnt());
    }

    [Fact]
    public void A_damaged_house_keeps_its_readable_rooms_and_pieces_and_is_kept_aside_only_once()
    {
        // The room typed "garden" and the null entry cannot be read, nor can the piece whose id is
        // an array. The readable entries around them must survive.
        const string damaged = "{\"lstRooms\":[{\"type\":0},{\"type\":1,\"lstFurniturePlaced\":[0,10101],\"strUtc\":\"5\"},{\"type\":\"garden\"},null,"
            + "{\"type\":4,\"lstFurniturePlaced\":[],\"strUtc\":\"6\"}],\"lstFurnitures\":[{\"id\":10101,\"strUtcUnlock\":\"5\"},{\"id\":[1]},{\"id\":3}]}";
        using var h = new HouseFixture(saved: damaged);
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.KITCHEN));
        Assert.False(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.GARDEN));
        Assert.True(HouseModel.inst.HasAchieveFurniture(10101));
        // The position in lstFurniturePlaced is the slot number, so [0,10101] puts 10101 in slot
        // 1.
        Assert.Equal(10101, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        Assert.NotEqual(damaged, h.Saved);

        for (var i = 0; i < 3; i++) h.Restart();
        Assert.Equal(damaged, h.Play.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA_DAMAGED));
        Assert.Equal(1, h.Play.Count(LogKind.Error, "@MyHouseData damaged my_house_data"));
        // Checked again after the restarts, which shows that the rewritten save holds the rescued
        // rooms and not just the models in memory.
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.KITCHEN));
    }

    [Theory]
    [InlineData(GameModel.PREFS_COIN_CNT)]
    [InlineData(GameModel.PREFS_BOX_KEYS_CNT)]
    public void A_negative_wallet_count_reads_as_zero_with_a_warning_naming_the_key(string key)
    {
        using var host = new WalletHost();
        host.Store.SetInt(key, -40);
        GameModel.inst.InitCfgInfo();
        Assert.Equal(0, key == GameModel.PREFS_COIN_CNT ? GameModel.inst.coin : GameModel.inst.cntKeys);
        // The default of -1 tells a zero that was written back from a key that was merely removed.
        Assert.Equal(0, host.Store.GetInt(key, -1));
        Assert.Equal(1, host.Count(LogKind.Warning, "@GameModel saved \"" + key + "\" is -40; read as 0"));
    }

    [Theory]
    [InlineData(null, 103)]       // no level number saved: the first level not passed
    [InlineData(40, 103)]         // a number beyond the table: the same
    [InlineData(4, 104)]          // a number the table has: a changed table keeps the player there
    public void A_current_level_id_not_in_the_table_reads_as_the_first_unpassed_level_with_a_warning(int? savedLv, int expected)
    {
        using var h = new PlayHost();
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, "{\"data\":[" + Rec101 + "," + Rec102 + "]}");
        h.Store.SetInt(DiffModel.PREFS_CUR_LEVEL_ID, 99999);
        // With null the key stays absent, which is a different case from a stored 0.
        if (savedLv is { } lv) h.Store.SetInt(DiffModel.PREFS_CUR_LV, lv);
        h.StartWith(Five);
        Assert.Equal(expected, DiffModel.inst.curLvId);
        // The corrected id is stored too, so 99999 does not remain in the save.
        Assert.Equal(expected, h.Store.GetInt(DiffModel.PREFS_CUR_LEVEL_ID));
        Assert.Equal(1, h.Count(LogKind.Warning, "@DiffModel saved \"cur_level_id\" 99999 is not in the level table"));
    }
}
