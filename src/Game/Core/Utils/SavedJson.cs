using System.Text.Json;

namespace FindDiff;

/// <summary>Reading saved JSON member by member, so that one damaged name costs that member only.</summary>
public static class SavedJson
{
    /// <summary>
    /// The member of <paramref name="obj"/> named <paramref name="name"/> (the last one when repeated), or
    /// null. A name with a broken escape (half a character pair) is noted in <paramref name="problems"/>
    /// and passed over, where a lookup by name would throw.
    /// </summary>
    public static JsonElement? Member(JsonElement obj, string name, List<string> problems)
    {
        JsonElement? found = null;
        foreach (var p in obj.EnumerateObject())
        {
            try { if (p.NameEquals(name)) found = p.Value; }
            catch (InvalidOperationException) { problems.Add("a member name does not read"); }
        }
        return found;
    }
}
