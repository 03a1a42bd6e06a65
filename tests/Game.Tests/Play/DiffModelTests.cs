/*
 * Checks how the player's progress is kept: the current level, the best result of each passed
 * level and the join count. Each test starts a PlayHost with a level table, acts through
 * DiffModel.inst, and then looks at the model, the store keys or the log. Some tests write the
 * store before StartWith, or before Restart, because saved data is read during the start. Restart
 * runs the start again on the same store, which shows what survives.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Play;

public class DiffModelTests
{
    /// <summary>
    /// Ids 101 to 105 carry the level numbers 1 to 5.
    /// </summary>
    private static readonly string Five = PlayHost.Table(5);

    [Fact]
    public void First_run_starts_at_the_first_level_and_writes_nothing()
    {
        using var h = new PlayHost();
        // The entries are in reverse order, so the start must go by level number and not by place
        // in the table.
        h.StartWith(PlayHost.Table(PlayHost.Level(102, 2), PlayHost.Level(101, 1)));
        Assert.Equal(101, DiffModel.inst.curLvId);
        Assert.Equal(1, DiffModel.inst.curLv);
        Assert.False(h.Store.HasKey(DiffModel.PREFS_CUR_LEVEL_ID));
        Assert.False(h.Store.HasKey(DiffModel.PREFS_CUR_LV));
        Assert.Equal(0, DiffModel.inst.FetchPassedCnt());
    }

    [Fact]
    public void A_pass_moves_on_and_a_slower_replay_keeps_the_record_without_rewriting_it()
    {
        using var h = new PlayHost();
        h.StartWith(Five);
        var passed = h.Listen(MsgType.LOBBY_LV_PASSED);
        var first = PlayHost.Pass(101, 40);
        DiffModel.inst.OnLevelPassed(first);
        Assert.Equal(102, DiffModel.inst.curLvId);
        Assert.Equal(102, h.Store.GetInt(DiffModel.PREFS_CUR_LEVEL_ID));
        Assert.Equal(2, h.Store.GetInt(DiffModel.PREFS_CUR_LV));

        DiffModel.inst.SetCurLvId(101);
        // Taken after SetCurLvId, whose own writes must not be counted.
        var writes = h.Store.Writes;
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(101, 55));
        // Same instance, not just equal values: the 55-second result leaves the 40-second record
        // object untouched.
        Assert.Same(first, DiffModel.inst.FetchPassedInfo(101));
        Assert.Equal(writes + 2, h.Store.Writes);   // only the two current-level keys
        Assert.Equal(102, DiffModel.inst.curLvId);
        // The passed message goes out for both passes, even though the second set no record.
        Assert.Equal([101, 101], passed.Cast<int>());
    }

    [Fact]
    public void Records_come_back_in_first_pass_order_after_a_restart()
    {
        using var h = new PlayHost();
        h.StartWith(Five);
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(103, 70, errors: 2));
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(101, 30));
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(103, 60, errors: 1));   // better: replaces in place
        DiffModel.inst.OnJoinOnce();
        var saved = h.Store.GetString(DiffModel.PREFS_PASSED_INFO);
        // The better result for 103 must stay in its old place, ahead of 101, instead of moving to
        // the end of the saved text.
        Assert.True(saved.IndexOf("\"id\":103", StringComparison.Ordinal) < saved.IndexOf("\"id\":101", StringComparison.Ordinal));

        h.Restart(Five);
        Assert.Equal(2, DiffModel.inst.FetchPassedCnt());
        Assert.Equal(60f, DiffModel.inst.FetchPassedInfo(103)!.durPass);
        Assert.Equal(1, DiffModel.inst.FetchPassedInfo(103)!.cntError);
        Assert.Equal(5, DiffModel.inst.FetchPassedInfo(101)!.arrDurFinded.Length);
        Assert.Equal(1, DiffModel.inst.cntJoinGame);
        Assert.Equal(104, DiffModel.inst.curLvId);   // after the last pass, of level 3
    }

    [Theory]
    // a new table gives level 4 another id; the player keeps the number
    [InlineData(false, 204)]
    [InlineData(true, 205)]    // the new level 4 is passed: the next unpassed one
    public void A_new_table_keeps_the_level_number_not_the_id(bool newLevelPassed, int expectId)
    {
        using var h = new PlayHost();
        h.StartWith(Five);
        // This stores id 104 together with level number 4; after the restart the id is unknown and
        // only the number can find the level.
        DiffModel.inst.SetCurLvId(104);
        // Must be written before the restart, which reads it. With 204 passed, the search goes on
        // to 205 and does not go back to the unpassed 201.
        if (newLevelPassed) h.Store.SetString(DiffModel.PREFS_PASSED_INFO, "{\"data\":[{\"id\":204,\"durPass\":9,\"arrDurFinded\":[1,2,3,4,5],\"cntError\":0,\"cntUseTips\":0}]}");
        h.Restart(PlayHost.Table(Enumerable.Range(1, 5).Select(l => PlayHost.Level(200 + l, l)).ToArray()));
        Assert.Equal(expectId, DiffModel.inst.curLvId);
        Assert.Equal(expectId - 200, h.Store.GetInt(DiffModel.PREFS_CUR_LV));
    }

    /// <summary>
    /// The stored id is in the table, so it wins, and the wrong number 40 is replaced by 3, the
    /// number of level 103.
    /// </summary>
    [Fact]
    public void A_stored_level_number_beyond_the_table_does_not_stop_the_start()
    {
        using var h = new PlayHost();
        h.Store.SetInt(DiffModel.PREFS_CUR_LEVEL_ID, 103);
        h.Store.SetInt(DiffModel.PREFS_CUR_LV, 40);
        h.StartWith(Five);
        Assert.Equal(103, DiffModel.inst.curLvId);
        Assert.Equal(3, h.Store.GetInt(DiffModel.PREFS_CUR_LV));
    }

    /// <summary>
    /// The three texts are cut-off JSON, an array where an object is expected, and valid JSON that
    /// holds id 101 twice.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[{\"id\":101,")]
    [InlineData("[1,2]")]
    [InlineData("{\"data\":[{\"id\":101,\"durPass\":9,\"arrDurFinded\":[1,2,3,4,5]},{\"id\":101,\"durPass\":5,\"arrDurFinded\":[1,2,3,4,5]}]}")]
    public void A_damaged_history_is_logged_kept_aside_and_warned_about_when_rewritten(string damaged)
    {
        using var h = new PlayHost();
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, damaged);
        h.StartWith(Five);
        Assert.Equal(1, h.Count(LogKind.Error, "damaged passed_info"));
        Assert.Equal(damaged, h.Store.GetString(DiffModel.PREFS_PASSED_INFO_DAMAGED));

        // This pass rewrites the history, so the copy under the damaged key is then the one place
        // that still has the old text.
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(102, 30));
        Assert.Equal(1, h.Count(LogKind.Warning, "written anew"));
        Assert.Equal(damaged, h.Store.GetString(DiffModel.PREFS_PASSED_INFO_DAMAGED));
        Assert.True(DiffModel.inst.hasPassed(102));
    }

    /// <summary>
    /// The better result comes second here, so keeping whichever is read first would give 9 instead
    /// of 5.
    /// </summary>
    [Fact]
    public void A_repeated_record_keeps_the_better_one()
    {
        using var h = new PlayHost();
        h.Store.SetString(DiffModel.PREFS_PASSED_INFO, "{\"data\":[{\"id\":101,\"durPass\":9,\"arrDurFinded\":[1,2,3,4,5]},{\"id\":101,\"durPass\":5,\"arrDurFinded\":[1,2,3,4,5]}]}");
        h.StartWith(Five);
        Assert.Equal(5f, DiffModel.inst.FetchPassedInfo(101)!.durPass);
    }
}
