/*
 * Drives the PrefsManager singleton against a real file in the writable folder of a GameHost.
 * Initialize comes first in each test but the loose-file one; its arguments choose auto-save, the
 * file name and an optional codeword. Tests then set values and read them back from memory, from
 * the file text, or after a reload, which hands the result of GetSaveFileAsJson to
 * OverwriteLocalSaveFile. xUnit builds a new instance of the class for each case, so each one gets
 * its own host.
 */
using System.Globalization;
using System.Text.Json;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.CorePeriphery;

public sealed class PrefsManagerTests : IDisposable
{
    private readonly GameHost _host = new();
    private PrefsManager P => PrefsManager.inst;
    private string FilePath => Path.Combine(_host.Writable, "saves", "prefs.json");

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Initialize_creates_an_empty_file_with_five_arrays()
    {
        P.Initialize(true, "saves/prefs.json", null);
        Assert.True(P.hasInit);
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        foreach (var name in new[] { "StringData", "IntData", "UintData", "FloatData", "BoolData" })
            Assert.Equal(0, doc.RootElement.GetProperty(name).GetArrayLength());
    }

    [Fact]
    public void One_key_in_two_arrays_is_two_items_and_DeleteKey_removes_both()
    {
        P.Initialize(true, "saves/prefs.json", null);
        P.SetInt("k", 3);
        P.SetString("k", "three");
        // Setting the same key with the same type replaces the item: IntData stays at one entry,
        // going from 3 to 4, while "three" lives on in the string array under the same key.
        P.SetInt("k", 4);
        Assert.Single(P.GetSaveFile().IntData);
        Assert.Equal(4, P.GetInt("k"));
        Assert.Equal("three", P.GetString("k"));
        P.DeleteKey("k");
        Assert.False(P.HasKey("k"));
        P.OverwriteLocalSaveFile(P.GetSaveFileAsJson());   // reload from disk: the delete was written
        Assert.False(P.HasKeyForInt("k"));
        Assert.False(P.HasKeyForString("k"));
    }

    [Fact]
    public void Typed_values_survive_a_reload_and_missing_keys_give_the_default()
    {
        P.Initialize(true, "saves/prefs.json", null);
        // 4294967295 does not fit an int, so this value shows that uints keep their full range on
        // the way through the file. 1.5 is exact in binary, which lets the float be compared
        // without a tolerance.
        P.SetUint("u", uint.MaxValue);
        P.SetFloat("f", 1.5f);
        P.SetBool("b", true);
        P.OverwriteLocalSaveFile(P.GetSaveFileAsJson());
        Assert.Equal(uint.MaxValue, P.GetUint("u"));
        Assert.Equal(1.5f, P.GetFloat("f"));
        Assert.True(P.GetBool("b"));
        Assert.Equal(9, P.GetInt("none", 9));
        // The typed delete works on the float array alone, so the uint stored beside it stays.
        P.DeleteFloat("f");
        Assert.False(P.HasKeyForFloat("f"));
        Assert.True(P.HasKeyForUint("u"));
    }

    [Fact]
    public void With_auto_save_off_sets_stay_in_memory_until_a_manual_save()
    {
        P.Initialize(false, "saves/prefs.json", null);
        P.SetInt("coins", 10);
        Assert.DoesNotContain("coins", File.ReadAllText(FilePath));
        // With auto-save off, this call given false writes nothing; ManualySave writes whatever
        // the setting is.
        P.SaveSaveFile(false);
        Assert.DoesNotContain("coins", File.ReadAllText(FilePath));
        P.ManualySave();
        Assert.Contains("coins", File.ReadAllText(FilePath));
    }

    [Theory]
    [InlineData("code")]
    [InlineData("\ud83d\ude00")]   // an emoji: the XOR with plain text gives lone surrogates
    public void A_scrambled_file_reads_back_with_its_codeword_only(string codeword)
    {
        P.Initialize(true, "saves/prefs.json", codeword);
        P.SetString("name", "Zoë {quoted}");
        Assert.DoesNotContain("name", P.GetSaveFileAsJson());
        // The text handed out is already scrambled and is taken back in the same form, so both
        // calls must run under the same codeword.
        P.OverwriteLocalSaveFile(P.GetSaveFileAsJson());
        Assert.Equal("Zoë {quoted}", P.GetString("name"));

        // The reset lets the same file be opened a second time, now with another codeword. The
        // text then fails to read, and Initialize passes the exception on instead of starting with
        // an empty record.
        P.ResetForTests();
        Assert.ThrowsAny<Exception>(() => P.Initialize(true, "saves/prefs.json", "other"));
    }

    [Fact]
    public void The_scrambler_is_its_own_inverse()
    {
        P.Initialize(true, "saves/prefs.json", "xyz");
        // XOR with the same codeword cancels out, (c ^ k) ^ k = c, so one method both scrambles
        // and restores.
        var s = P.DataScrambler("hello, world");
        Assert.NotEqual("hello, world", s);
        Assert.Equal("hello, world", P.DataScrambler(s));
    }

    [Fact]
    public void Arrays_are_one_string_item_and_read_the_same_under_any_culture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, which is also the separator between array
            // items. Formatted by the current culture, the two floats would come out as
            // "1,5,-0,25" and read back as four numbers.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            P.Initialize(true, "saves/prefs.json", null);
            P.SetFloatArray("fa", [1.5f, -0.25f]);
            P.SetIntArray("ia", [1, -2, 3]);
            P.SetBoolArray("ba", [true, false]);
            P.SetStringArray("sa", ["a", "b"]);
            Assert.Equal("1.5,-0.25", P.GetString("fa"));
            Assert.Equal([1.5f, -0.25f], P.GetFloatArray("fa"));
            Assert.Equal([1, -2, 3], P.GetIntArray("ia"));
            Assert.Equal([true, false], P.GetBoolArray("ba"));
            Assert.Equal(["a", "b"], P.GetStringArray("sa"));
            Assert.Empty(P.GetUintArray("missing"));
        }
        finally { CultureInfo.CurrentCulture = old; }
    }

    [Fact]
    public void DeleteAll_leaves_an_empty_record_on_disk()
    {
        P.Initialize(true, "saves/prefs.json", null);
        P.SetInt("a", 1);
        P.DeleteAll();
        P.OverwriteLocalSaveFile(P.GetSaveFileAsJson());
        Assert.Empty(P.GetSaveFile().IntData);
    }

    /// <summary>
    /// Covers two ways out of the folder: climbing with ".." and a rooted path, which makes
    /// Path.Combine drop the folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("../outside.json")]
    [InlineData("/tmp/outside.json")]
    public void A_save_file_name_outside_the_writable_folder_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => P.Initialize(true, name, null));

    [Fact]
    public void Loose_json_files_sit_in_the_writable_folder()
    {
        // A file that does not exist reads as an empty string, not as an exception. Callers pass
        // the bare name; ".json" is added for them.
        Assert.Equal("", PrefsManager.ReadFileAsString("notes"));
        PrefsManager.WriteStringAsJson("notes", "{\"a\":1}");
        Assert.True(File.Exists(Path.Combine(_host.Writable, "notes.json")));
        Assert.Equal("{\"a\":1}", PrefsManager.ReadFileAsString("notes"));
        Assert.Throws<ArgumentException>(() => PrefsManager.WriteStringAsJson("../escape", "x"));
    }
}
