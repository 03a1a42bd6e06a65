/*
 * Covers a set of independent helpers for text, lists, JSON dictionaries, arithmetic, bits,
 * vectors, pooling, random ordering, reachability and the support mail link. The tests do not
 * build on one another and can be changed one at a time. A GameHost is made for each case, but it
 * matters only where a helper reaches outside its arguments: JsonToDic reports trouble to the log,
 * and NetworkUtil reads the device.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Game.Tests.Core;

namespace Game.Tests.CorePeriphery;

public sealed class SmallUtilityTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Null gives an empty string, and "iNDEX" becoming "INDEX" shows that the letters after the
    /// first are left as they are, not lowered.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("a", "A")]
    [InlineData("preload", "Preload")]
    [InlineData("iNDEX", "INDEX")]
    public void ToUpper1st_raises_only_the_first_letter(string? s, string expected) => Assert.Equal(expected, StringUtil.ToUpper1st(s));

    /// <summary>
    /// When the list is too short, its capacity becomes the larger of size and twice the old
    /// capacity, and the count rises to size. From capacity 4, size 10 gives max(10, 8) = 10 and
    /// size 5 gives max(5, 8) = 8.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 10, 10, 10)]
    [InlineData(3, 4, 5, 8, 5)]    // twice the old capacity wins when larger
    [InlineData(3, 4, 2, 4, 3)]    // long enough: unchanged
    public void EnsureSize_grows_the_capacity_then_appends(int count, int capacity, int size, int newCapacity, int newCount)
    {
        var list = new List<int>(capacity);
        for (var i = 0; i < count; i++) list.Add(i + 1);
        var same = CollectionsUtil.EnsureSize(list, size, 7);
        Assert.Same(list, same);
        Assert.Equal(newCapacity, list.Capacity);
        Assert.Equal(newCount, list.Count);
        // Checks the appended items only. In the case that appends nothing the sequence is empty,
        // and Assert.All passes on it.
        Assert.All(list.Skip(count), v => Assert.Equal(7, v));
    }

    [Fact]
    public void EnsureSize_refuses_a_null_list_and_a_negative_size()
    {
        Assert.Equal("list", Assert.Throws<ArgumentNullException>(() => CollectionsUtil.EnsureSize<int>(null!, 1)).ParamName);
        Assert.Equal("size", Assert.Throws<ArgumentOutOfRangeException>(() => CollectionsUtil.EnsureSize(new List<int>(), -1)).ParamName);
        // Without a fill argument the new items get the default of the type, here 0.
        Assert.Equal([0, 0], CollectionsUtil.EnsureSize(new List<int>(), 2));
    }

    [Fact]
    public void JsonToDic_keeps_the_entries_before_a_key_that_does_not_parse()
    {
        // Entries are taken in text order until a key fails: 7 is stored, "x" ends the reading,
        // and 9 is never reached. The caller gets the partial dictionary and an error in the log,
        // not an exception.
        var d = JsonUtlis.JsonToDic<uint, int>("{\"7\":1,\"x\":2,\"9\":3}");
        Assert.Equal(new Dictionary<uint, int> { [7] = 1 }, d);
        Assert.True(_host.Log.Contains(LogKind.Error, "@JsonUtlis parse json error !@"));
    }

    [Fact]
    public void JsonToDic_reads_int_and_string_keys_and_skips_other_key_types()
    {
        Assert.Equal(new Dictionary<int, string> { [-3] = "a" }, JsonUtlis.JsonToDic<int, string>("{\"-3\":\"a\"}"));
        Assert.Equal(new Dictionary<string, int> { ["k"] = 1 }, JsonUtlis.JsonToDic<string, int>("{\"k\":1}"));
        // A key type that is not handled is warned about once per entry, so two entries give the
        // two warnings counted below.
        Assert.Empty(JsonUtlis.JsonToDic<long, int>("{\"1\":1,\"2\":2}"));
        Assert.Equal(2, _host.Count(LogKind.Warning, "@JsonUtlis JsonToDic un handle type = Int64!"));
        Assert.Empty(JsonUtlis.JsonToDic<int, int>("not json"));
        Assert.True(_host.Log.Contains(LogKind.Error, "@JsonUtlis parse json error !@"));
    }

    /// <summary>
    /// Uses fields instead of properties, so the round trip also depends on JsonUtlis including
    /// fields, written in the order they are declared here.
    /// </summary>
    private sealed class Row { public int id; public string name = ""; }

    [Fact]
    public void DicToJson_writes_keys_as_text_and_reads_back()
    {
        var json = JsonUtlis.DicToJson(new Dictionary<uint, Row> { [12] = new Row { id = 12, name = "n" } });
        Assert.Equal("{\"12\":{\"id\":12,\"name\":\"n\"}}", json);
        Assert.Equal("n", JsonUtlis.JsonToDic<uint, Row>(json)[12].name);
    }

    /// <summary>
    /// Covers numbers with a common factor, a multiple of the other, equal numbers, coprime numbers
    /// (7 * 5 = 35) and zero, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 12)]
    [InlineData(5, 1, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(7, 5, 35)]
    [InlineData(0, 9, 0)]
    public void CalculateLCM(int a, int b, int lcm) => Assert.Equal(lcm, MathTool.CalculateLCM(a, b));

    /// <summary>
    /// Position 33 reads bit 33 - 32 = 1, and int.MinValue has only the sign bit, 31, set. The
    /// check is "not zero", so it does not depend on which value stands for a set bit.
    /// </summary>
    [Theory]
    [InlineData(0b1010, 1, true)]
    [InlineData(0b1010, 2, false)]
    [InlineData(0b1010, 33, true)]   // positions wrap at 32
    [InlineData(int.MinValue, 31, true)]
    public void GetBit(int bits, int pos, bool set) => Assert.Equal(set, BitUtil.GetBit(bits, pos) != 0);

    [Fact]
    public void SetBit_sets_and_clears_one_bit()
    {
        Assert.Equal(0b1011, BitUtil.SetBit(0b1010, 0, true));
        Assert.Equal(0b0010, BitUtil.SetBit(0b1010, 3, false));
    }

    /// <summary>
    /// The fixed vector is (1, 1). In the second case y matches exactly, but x is off by 0.1
    /// against an epsilon of 0.05, and one axis outside is enough to fail.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0f, 0.1f, true)]
    [InlineData(1.1f, 1.0f, 0.05f, false)]
    [InlineData(1.0f, 1.2f, 0.25f, true)]
    public void EpsilonEquals_checks_each_axis(float x, float y, float eps, bool equal) =>
        Assert.Equal(equal, new Vector2(1, 1).EpsilonEquals(new Vector2(x, y), eps));

    [Fact]
    public void ObjPool_gives_back_the_last_stored_object_reset()
    {
        var made = 0;
        var resets = 0;
        // The counters tell a reused object from a new one: after Get, Store and Get the factory
        // has run once and the reset once, so a round trip through the pool resets the object a
        // single time.
        var pool = new ObjPool<List<int>>(() => { made++; return new List<int>(); }, l => { resets++; l.Clear(); });
        var a = pool.Get();
        a.Add(1);
        pool.Store(a);
        Assert.Same(a, pool.Get());
        Assert.Empty(a);
        Assert.Equal((1, 1), (made, resets));
        pool.Store(a);
        pool.Clear();
        Assert.NotSame(a, pool.Get());
    }

    [Fact]
    public void RandomComparer_answers_minus_one_or_one_and_shuffles()
    {
        // Comparing each number with itself shows that the arguments do not matter: even equal
        // values give -1 or 1, never 0. If both answers are equally likely, 200 draws make it
        // practically impossible to miss one of them.
        var answers = Enumerable.Range(0, 200).Select(i => RandomComparer.Compare(i, i)).ToList();
        Assert.All(answers, a => Assert.True(a is -1 or 1));
        Assert.Contains(-1, answers);
        Assert.Contains(1, answers);
    }

    [Fact]
    public void NetworkUtil_follows_the_device_reachability()
    {
        Assert.True(NetworkUtil.IsNetworkAvaiable(false));
        NetworkUtil.UpdateCache();
        Assert.True(NetworkUtil.IsAvaiableCache);
        _host.Runtime.Device.InternetReachable = false;
        Assert.False(NetworkUtil.IsNetworkAvaiable(false));
        // The cached flag is read only after UpdateCache, here as above, while
        // IsNetworkAvaiable(false) shows the change at once. What the cache holds between the
        // change and the update is not pinned.
        NetworkUtil.UpdateCache();
        Assert.False(NetworkUtil.IsAvaiableCache);
    }

    [Fact]
    public void The_support_mail_has_no_plus_signs()
    {
        // The body has a literal plus and a space, the two characters that could leave a "+" in
        // the link. Spaces must come out as %20, because mail programs may show a plus in a mailto
        // link as it is.
        var url = EmailTool.BuildMailUrl("a@b.c", "Find it V1.0 Desk top", "x+y z");
        Assert.StartsWith("mailto:a@b.c?subject=Find%20it%20V1.0%20Desk%20top&body=", url, StringComparison.Ordinal);
        Assert.DoesNotContain("+", url, StringComparison.Ordinal);
    }
}
