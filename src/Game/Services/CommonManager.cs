/*
 * Holds the set of event names to be ignored, filled by SetIgnoreEvent and queried by
 * IsIgnoreEvent.
 */
namespace FindDiff;

/// <summary>The analytics ignore set and the country code, which is always empty here.</summary>
public sealed class CommonManager
{
    public static CommonManager inst { get; private set; } = new();

    private readonly Dictionary<string, int> _ignoreEventDict = new(StringComparer.Ordinal);

    public string GetCurCountryCode() => "";
    public string GetCurFixedCountryCode() => "";

    public void SetIgnoreEvent(string ignoreStr)
    {
        // Names are not trimmed: "a,b" adds "a" and "b", but "a, b" adds " b". Repeated calls add
        // to the set.
        foreach (var p in (ignoreStr ?? "").Split(',')) _ignoreEventDict[p] = 1;
    }

    public bool IsIgnoreEvent(string eventName) => eventName != null && _ignoreEventDict.ContainsKey(eventName);

    internal static void ResetAll() => inst = new CommonManager();
}
