/*
 * Checks how KeyValueStore reads, writes and repairs its JSON file. A test sets values through the
 * host's store or puts raw text at StorePath, then calls Reopen and looks at what a new start
 * would find. Damaged files must be kept aside and logged while the store stays usable. Writes go
 * to a .tmp file that is then renamed over the store, and several tests stop or disturb that
 * sequence.
 */
using Engine.Headless;

namespace Engine.Tests;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private string StorePath => _host.Paths.StoreFile;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The new store shares no memory with _host.Store, so what it returns came from the file. It
    /// shares the log, where the tests look for its messages.
    /// </summary>
    private KeyValueStore Reopen() => new(StorePath, _host.Log);

    [Fact]
    public void Values_survive_a_reopen_and_types_replace_each_other()
    {
        var s = _host.Store;
        s.SetInt("coins", 120);
        s.SetString("name", "Zoë \"quoted\" \n 漢字");
        s.SetInt("flip", 1);
        s.SetString("flip", "now a string");
        s.SetInt("gone", 5);
        s.DeleteKey("gone");

        var again = Reopen();
        Assert.Equal(120, again.GetInt("coins"));
        Assert.Equal("Zoë \"quoted\" \n 漢字", again.GetString("name"));
        Assert.Equal("now a string", again.GetString("flip"));
        // The later string replaced the number under this key, and its text is not a number, so
        // the caller's default 7 comes back.
        Assert.Equal(7, again.GetInt("flip", 7));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(-1, again.GetInt("missing", -1));
        Assert.Equal("dflt", again.GetString("missing", "dflt"));
    }

    [Fact]
    public void Every_change_is_written_through_with_no_temporary_file_left()
    {
        var s = _host.Store;
        s.SetInt("a", 1);
        Assert.Equal(1, Reopen().GetInt("a"));
        s.SetInt("a", 2);
        Assert.Equal(2, Reopen().GetInt("a"));
        s.DeleteAll();
        Assert.False(Reopen().HasKey("a"));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void Setting_the_same_value_does_not_rewrite_the_file()
    {
        var s = _host.Store;
        s.SetInt("a", 1);
        // Of the three calls that follow, only the first SetString changes anything, hence one
        // more write.
        var writes = s.Writes;
        s.SetInt("a", 1);
        s.SetString("b", "x");
        s.SetString("b", "x");
        Assert.Equal(writes + 1, s.Writes);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"a\":1}")]                 // cut short
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"ints\":{\"a\":\"one\"}}")]
    [InlineData("{\"ints\":{\"a\":99999999999}}")]
    [InlineData("{\"strings\":{\"a\":null}}")]
    [InlineData("{\"strings\":[]}")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_game_goes_on(string content)
    {
        File.WriteAllText(StorePath, content);

        var s = Reopen();

        // No case leaves a usable value: the text is broken, has the wrong shape, or holds only a
        // bad entry. An empty file counts as damage too, unlike a missing one.
        Assert.Equal(0, s.Count);
        Assert.NotNull(s.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(s.KeptAsidePath!));
        Assert.True(_host.Log.Contains(LogKind.Error, "@KeyValueStore unreadable store"));
        s.SetInt("after", 3);
        Assert.Equal(3, Reopen().GetInt("after"));
    }

    // Values that do not read beside ones that do: only the bad ones are lost.
    [Theory]
    [InlineData("{\"ints\":{\"coin_cnt\":\"lots\",\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\"}}", "ints.coin_cnt")]
    [InlineData("{\"ints\":{\"coin_cnt\":99999999999,\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\"}}", "ints.coin_cnt")]
    [InlineData("{\"ints\":{\"coin_cnt\":[1],\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\"}}", "ints.coin_cnt")]
    [InlineData("{\"ints\":{\"coin_cnt\":null,\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\"}}", "ints.coin_cnt")]
    [InlineData("{\"ints\":{\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\",\"guide_mark\":null}}", "strings.guide_mark")]
    [InlineData("{\"ints\":{\"cur_lv\":12,\"x\":1e400},\"strings\":{\"passed_info\":\"{}\"}}", "ints.x")]
    [InlineData("{\"ints\":{\"cur_lv\":12},\"strings\":{\"passed_info\":\"{}\",\"g\":\"\\ud800\"}}", "strings.g")]
    [InlineData("{\"ints\":{\"cur_lv\":12,\"\\udc00\":3},\"strings\":{\"passed_info\":\"{}\"}}", "ints.(a name that does not read)")]
    public void A_value_that_does_not_read_is_set_aside_and_every_other_value_kept(string content, string lost)
    {
        File.WriteAllText(StorePath, content);

        var s = Reopen();

        Assert.Equal(12, s.GetInt("cur_lv"));
        Assert.Equal("{}", s.GetString("passed_info"));
        Assert.Equal(content, File.ReadAllText(s.KeptAsidePath!));
        Assert.True(_host.Log.Contains(LogKind.Error, "@KeyValueStore unreadable store values in " + StorePath + ": " + lost));
        // The readable values were written back: the next start meets no damage and keeps nothing aside again.
        var again = Reopen();
        Assert.Null(again.KeptAsidePath);
        Assert.Equal(12, again.GetInt("cur_lv"));
        // One kept copy after two openings: the second start added none.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"coin_cnt\":\"345\"}}", 345)]
    [InlineData("{\"ints\":{\"coin_cnt\":345.0}}", 345)]
    [InlineData("{\"ints\":{\"coin_cnt\":345.9}}", 345)]
    [InlineData("{\"ints\":{\"coin_cnt\":\"3.45e2\"}}", 345)]
    [InlineData("{\"strings\":{\"coin_cnt\":\"345\"}}", 345)]
    [InlineData("\uFEFF{\"ints\":{\"coin_cnt\":345}}", 345)]
    public void A_number_written_as_text_or_with_a_fraction_or_behind_a_byte_order_mark_still_reads(string content, int coins)
    {
        File.WriteAllText(StorePath, content);   // WriteAllText adds no mark of its own; the content may carry one
        var s = Reopen();
        // Fractions are cut, not rounded, so 345.9 gives 345; 3.45e2 is 345 as well. A number
        // found among the strings also counts.
        Assert.Equal(coins, s.GetInt("coin_cnt"));
        Assert.Null(s.KeptAsidePath);
        Assert.False(_host.Log.Contains(LogKind.Error, "@KeyValueStore"));
    }

    [Fact]
    public void A_type_mixed_up_by_hand_reads_across_with_one_warning_naming_the_key()
    {
        File.WriteAllText(StorePath, "{\"ints\":{\"installation_utc\":1700000000},\"strings\":{\"coin_cnt\":\"80\",\"box_keys_cnt\":\"two\"}}");
        var s = Reopen();
        Assert.Equal("1700000000", s.GetString("installation_utc"));
        Assert.Equal(80, s.GetInt("coin_cnt"));
        // Read a second time on purpose: the count below must still find one warning for this key.
        Assert.Equal(80, s.GetInt("coin_cnt"));
        // "two" cannot be read as a number, so the default 3 is returned and named in the warning.
        Assert.Equal(3, s.GetInt("box_keys_cnt", 3));
        Assert.Equal(1, _host.Log.Recent.Count(e => e.Kind == LogKind.Warning && e.Message.Contains("\"coin_cnt\"", StringComparison.Ordinal)));
        Assert.True(_host.Log.Contains(LogKind.Warning, "\"box_keys_cnt\" holds text where a whole number belongs; 3 is used"));
        Assert.True(_host.Log.Contains(LogKind.Warning, "\"installation_utc\" holds a whole number where text belongs"));
    }

    [Fact]
    public void Two_corrupt_files_in_a_row_are_both_kept()
    {
        File.WriteAllText(StorePath, "bad one");
        var first = Reopen().KeptAsidePath;
        File.WriteAllText(StorePath, "bad two");
        var second = Reopen().KeptAsidePath;
        // The two files are damaged in quick succession, so the name of a kept copy must differ
        // even then, or the second would replace the first.
        Assert.NotEqual(first, second);
        Assert.Equal("bad one", File.ReadAllText(first!));
        Assert.Equal("bad two", File.ReadAllText(second!));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside()
    {
        // The folder can only be created once no file has that name. File.Delete does nothing if
        // the file is missing.
        File.Delete(StorePath);
        Directory.CreateDirectory(StorePath);
        var s = Reopen();
        s.SetInt("a", 1);
        Assert.Equal(1, Reopen().GetInt("a"));
    }

    /// <summary>
    /// A type of its own, since Assert.Throws accepts only the exact type: no other failure of the
    /// store can pass for the simulated kill.
    /// </summary>
    private sealed class SimulatedCrash : Exception;

    [Fact]
    public void A_process_killed_between_the_temporary_write_and_the_rename_leaves_the_old_value()
    {
        var s = _host.Store;
        s.SetInt("level", 4);
        // The hook runs after the .tmp file is complete and before it replaces the store, so
        // throwing here stops the write at that point.
        s.BeforeReplace = () => throw new SimulatedCrash();

        Assert.Throws<SimulatedCrash>(() => s.SetInt("level", 5));
        Assert.True(File.Exists(StorePath + ".tmp"));   // the complete new store never got renamed

        var after = Reopen();
        // The old file still decides, even though the .tmp beside it is complete and newer.
        // Opening the store also clears that leftover away.
        Assert.Equal(4, after.GetInt("level"));
        Assert.False(File.Exists(StorePath + ".tmp"));
        after.SetInt("level", 6);
        Assert.Equal(6, Reopen().GetInt("level"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\":{\"level\":")]
    [InlineData("{\"ints\":{\"level\":5},\"strings\":{\"na")]
    public void A_partly_written_temporary_file_does_not_disturb_the_old_value(string partial)
    {
        _host.Store.SetInt("level", 4);
        File.WriteAllText(StorePath + ".tmp", partial);

        var after = Reopen();

        // A leftover .tmp is never read as the store, nor does it count as damage, so nothing is
        // kept aside.
        Assert.Equal(4, after.GetInt("level"));
        Assert.Null(after.KeptAsidePath);
    }

    [Fact]
    public void A_first_write_killed_before_its_rename_leaves_an_empty_store()
    {
        // With only a partial .tmp and no store file, this is treated as a first start: empty, and
        // with nothing to keep aside.
        File.Delete(StorePath);
        File.WriteAllText(StorePath + ".tmp", "{\"ints\":{\"lev");
        var s = Reopen();
        Assert.Equal(0, s.Count);
        Assert.Null(s.KeptAsidePath);
    }

    [Fact]
    public void A_write_that_cannot_reach_the_disk_is_logged_and_the_value_kept_in_memory()
    {
        var dir = Path.Combine(_host.Paths.WritableData, "ro");
        Directory.CreateDirectory(dir);
        var s = new KeyValueStore(Path.Combine(dir, "prefs.json"), _host.Log);
        // This delete is not recursive and would throw if the folder held anything, so it also
        // shows that opening a store writes no file. The next write then has nowhere to go.
        Directory.Delete(dir);   // the folder vanishes under the store

        // The failed write must not throw: the game keeps the value in memory and the log tells of
        // the error.
        s.SetInt("a", 1);

        Assert.Equal(1, s.GetInt("a"));
        Assert.True(_host.Log.Contains(LogKind.Error, "@KeyValueStore cannot write"));
    }
}
