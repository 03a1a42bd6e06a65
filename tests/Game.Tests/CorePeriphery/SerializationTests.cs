/*
 * Checks that the Serialization wrappers carry a dictionary or a list through System.Text.Json and
 * back, a dictionary being split into "keys" and "values" lists that are paired by index.
 */
using System.Text.Json;
using FindDiff;

namespace Game.Tests.CorePeriphery;

public sealed class SerializationTests
{
    /// <summary>
    /// System.Text.Json leaves public fields out unless IncludeFields is set, so writing and
    /// reading share these options.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    [Fact]
    public void A_dictionary_goes_out_as_two_lists_in_its_order_and_comes_back()
    {
        var s = new Serialization<string, int>(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 });
        var json = JsonSerializer.Serialize(s, Options);
        Assert.Contains("\"keys\":[\"b\",\"a\"]", json, StringComparison.Ordinal);
        var back = JsonSerializer.Deserialize<Serialization<string, int>>(json, Options)!;
        Assert.Equal(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }, back.ToDictionary());
    }

    [Fact]
    public void Lists_of_unequal_length_give_the_first_pairs()
    {
        // Pairing stops at the shorter list: 1 goes with "x", 2 with "y", and key 3 has no value
        // and is dropped.
        var back = JsonSerializer.Deserialize<Serialization<int, string>>("{\"keys\":[1,2,3],\"values\":[\"x\",\"y\"]}", Options)!;
        Assert.Equal(new Dictionary<int, string> { [1] = "x", [2] = "y" }, back.ToDictionary());
    }

    [Fact]
    public void A_list_wrapper_round_trips()
    {
        var json = JsonSerializer.Serialize(new Serialization<int>([3, 1]), Options);
        Assert.Equal([3, 1], JsonSerializer.Deserialize<Serialization<int>>(json, Options)!.ToList());
    }
}
