/*
 * Checks how the level table is read, which entries it refuses, and how levels are looked up and
 * followed. Each test writes a table through a PlayHost and then either calls DiffInfosSet.Init,
 * counting its callback, or uses StartWith when progress matters too. The callback count tells a
 * usable table from a refused one, and the log tells why something was refused. Choosing the next
 * level also draws on the passes recorded in DiffModel.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Play;

public class LevelTableTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_table_loads_enciphered_or_plain_and_is_played_in_level_order(bool encipher)
    {
        using var h = new PlayHost();
        h.WriteTable(PlayHost.Table(PlayHost.Level(30, 3), PlayHost.Level(10, 1), PlayHost.Level(20, 2)), encipher);
        var done = 0;
        DiffInfosSet.Init(() => done++);

        // Read straight after Init, so the callback must have run before Init returns.
        Assert.Equal(1, done);
        Assert.Equal(3, DiffInfosSet.totalCnt);
        // Positions count from 0 and level numbers from 1: position 1 and level 2 are both id 20.
        Assert.Equal([10, 20, 30], Enumerable.Range(0, 3).Select(DiffInfosSet.FetchIdByIdx));
        Assert.Equal(20, DiffInfosSet.Lv2Id(2));
        Assert.Equal(3, DiffInfosSet.Id2Lv(30));
        Assert.Equal(new System.Numerics.Vector2(300, 100), DiffInfosSet.FetchInfo(20)!.diffs[1]);
        Assert.Equal("lv20_b.png", DiffDataUtil.FetchLvIcon(20, true));
        Assert.Equal("lv20_a.png", DiffDataUtil.FetchLvIcon(20, false));
    }

    [Fact]
    public void Unknown_ids_give_no_level_and_five_finds_are_always_needed()
    {
        using var h = new PlayHost();
        h.StartWith(PlayHost.Table(3));
        Assert.Equal(-1, DiffInfosSet.Id2Lv(999));
        Assert.Null(DiffInfosSet.FetchInfo(999));
        Assert.Null(DiffDataUtil.FetchLvIcon(999, false));
        // The number of finds does not depend on the level being known, unlike the lookups above.
        Assert.Equal(5, DiffInfosSet.FetchCorrectCnt2Pass(999));
        Assert.Equal(5, DiffInfosSet.FetchCorrectCnt2Pass(101));
    }

    [Theory]
    // levels passed (by number), from level, unpassedFirst, expected level
    [InlineData("", 3, false, 1)]          // the last is followed by the first
    [InlineData("2,3,4", 4, true, 5)]      // candidate not passed
    [InlineData("2,3,4", 3, true, 1)]      // candidate passed: first unpassed in order
    [InlineData("1,2,3,4", 5, true, 5)]    // wraps to a passed first level: level 5 itself
    [InlineData("1,2,3,4,5", 2, true, 3)]  // all passed: the plain next
    [InlineData("1,2,3,4,5", 5, true, 1)]
    [InlineData("", 0, false, 1)]          // an id not in the table: the first level
    [InlineData("1", 0, true, 2)]
    public void Next_level_follows_the_order_and_prefers_unpassed_levels(string passed, int fromLv, bool unpassedFirst, int expectLv)
    {
        using var h = new PlayHost();
        // Only the first row gets three levels, so that level 3 is the last one and has to wrap to
        // level 1.
        h.StartWith(PlayHost.Table(fromLv == 3 && passed == "" ? 3 : 5));
        foreach (var lv in passed.Split(',', StringSplitOptions.RemoveEmptyEntries))
            DiffModel.inst.OnLevelPassed(PlayHost.Pass(100 + int.Parse(lv, System.Globalization.CultureInfo.InvariantCulture), 50));
        // Level 0 stands for id 999, which the table lacks. The search then begins at the first
        // level, and if that is passed, as in the last row, goes on to level 2.
        var fromId = fromLv == 0 ? 999 : 100 + fromLv;
        Assert.Equal(100 + expectLv, DiffInfosSet.FetchNextId(fromId, unpassedFirst));
    }

    [Fact]
    public void First_unpassed_is_minus_one_when_every_level_is_passed()
    {
        using var h = new PlayHost();
        h.StartWith(PlayHost.Table(2));
        Assert.Equal(101, DiffInfosSet.FetchNextIdUnpassed());
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(101, 10));
        DiffModel.inst.OnLevelPassed(PlayHost.Pass(102, 10));
        Assert.Equal(-1, DiffInfosSet.FetchNextIdUnpassed());
    }

    [Theory]
    [InlineData("not json", "not valid JSON")]
    [InlineData("{\"other\":[]}", "no \"levels\" array")]
    [InlineData("{\"levels\":[]}", "no playable level")]
    public void A_table_that_cannot_be_read_is_refused_with_an_error(string text, string error)
    {
        using var h = new PlayHost();
        h.WriteTable(text);
        var done = 0;
        DiffInfosSet.Init(() => done++);
        // A refused table never calls back, so code waiting for the callback does not go on with
        // an empty table.
        Assert.Equal(0, done);
        Assert.Equal(0, DiffInfosSet.totalCnt);
        Assert.Equal(1, h.Count(LogKind.Error, error));
    }

    [Fact]
    public void Bad_entries_are_left_out_and_the_rest_plays()
    {
        using var h = new PlayHost();
        // Four points where five are needed. Its level number 2 is also used by id 9, which can
        // load only if the refused entry does not keep the number.
        var four = PlayHost.Level(7, 2, (1, 1), (2, 2), (3, 3), (4, 4));
        h.WriteTable(PlayHost.Table(PlayHost.Level(5, 1), PlayHost.Level(5, 3), four, PlayHost.Level(9, 2)));
        var done = 0;
        DiffInfosSet.Init(() => done++);
        Assert.Equal(1, done);
        Assert.Equal([5, 9], Enumerable.Range(0, DiffInfosSet.totalCnt).Select(DiffInfosSet.FetchIdByIdx));
        // Of the two entries with id 5 the first stays, so its level number is 1 and not 3.
        Assert.Equal(1, DiffInfosSet.Id2Lv(5));
        Assert.Equal(1, h.Count(LogKind.Error, "repeated level id 5"));
        Assert.Equal(1, h.Count(LogKind.Error, "level 7 has 4 points"));
    }

    /// <summary>
    /// When two entries share a level number, the earlier in the file keeps it. A gap ends the
    /// table: with numbers 1, 3 and 4, both 9 and 7 are dropped, and the error names 9.
    /// </summary>
    [Theory]
    // id:level of each entry in file order, ids kept in play order, error naming the refused entry
    [InlineData("5:1,0:2,9:2", "5,9", "level number 2 has id 0, below 1")]
    [InlineData("5:1,-3:2,9:2", "5,9", "has id -3, below 1")]
    [InlineData("5:1,7:2,9:2", "5,7", "level 9 has level number 2, already taken")]
    [InlineData("5:1,9:3,7:4", "5", "level 9 has level number 3, after a gap: the numbers stop at 1")]
    [InlineData("5:0,7:1,9:2", "7,9", "level 5 has level number 0")]
    [InlineData("9:2,5:1", "5,9", null)]
    public void Level_numbers_run_from_one_without_gaps_or_repeats_and_ids_start_at_one(string entries, string kept, string? error)
    {
        using var h = new PlayHost();
        var rows = entries.Split(',').Select(e => e.Split(':').Select(int.Parse).ToArray()).Select(a => PlayHost.Level(a[0], a[1])).ToArray();
        h.WriteTable(PlayHost.Table(rows));
        var done = 0;
        DiffInfosSet.Init(() => done++);
        Assert.Equal(1, done);
        var ids = kept.Split(',').Select(int.Parse).ToArray();
        // The kept ids are listed in play order, so this checks the order as well as the
        // selection.
        Assert.Equal(ids, Enumerable.Range(0, DiffInfosSet.totalCnt).Select(DiffInfosSet.FetchIdByIdx));
        // level n and position n - 1 name the same level, and a refused entry is not in the table
        for (var n = 1; n <= ids.Length; n++) Assert.Equal(n, DiffInfosSet.Id2Lv(DiffInfosSet.Lv2Id(n)));
        Assert.All(entries.Split(',').Select(e => int.Parse(e.Split(':')[0])).Except(ids), id => Assert.Null(DiffInfosSet.FetchInfo(id)));
        // A row without an error text demands that the table logs no error at all, so file order
        // alone must not count as a fault.
        if (error != null) Assert.Equal(1, h.Count(LogKind.Error, error));
        else Assert.Equal(0, h.Count(LogKind.Error, "@DiffInfosSet"));
    }

    [Fact]
    public void A_missing_table_is_an_error_not_a_crash()
    {
        using var h = new PlayHost();
        // No table was written, and the load goes through DiffModel, as opposed to the direct Init
        // calls above. It must return normally, leaving no levels and one logged error.
        DiffModel.inst.InitCfgInfo();
        Assert.Equal(0, DiffInfosSet.totalCnt);
        Assert.Equal(1, h.Count(LogKind.Error, "could not be read"));
    }
}
