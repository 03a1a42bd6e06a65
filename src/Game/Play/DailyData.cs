using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace FindDiff;

/// <summary>The daily counters, saved as JSON under "daily_reset".</summary>
public sealed class DailyData
{
    public const string PREFS_KEY = "daily_reset";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [JsonInclude] public int LoginDay = 1;
    [JsonInclude] public uint LastLoginUtc;
    [JsonInclude] public int JoinGameCnt;
    [JsonInclude] public int HasSign;

    /// <summary>A new day (or a new record): the day counter moves on, today's counters start at 0.</summary>
    public void Reset(int deltaDays)
    {
        LoginDay += deltaDays;
        LastLoginUtc = TimeUtils.UtcSecond;
        JoinGameCnt = 0;
        HasSign = 0;
    }

    /// <summary>The saved record; null when nothing is saved or the saved text is unreadable (logged).</summary>
    public static DailyData? FetchCache()
    {
        var text = Runtime.Current.Store.GetString(PREFS_KEY, "");
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<DailyData>(text, Json)
                ?? throw new JsonException("null record");
        }
        catch (JsonException e)
        {
            // A damaged record must not stop the start-up: the counters begin again from today.
            GameLog.Error("@DailyData unreadable \"" + PREFS_KEY + "\", starting a new record: " + e.Message);
            return null;
        }
    }

    public static void Save(DailyData data) => Runtime.Current.Store.SetString(PREFS_KEY, JsonSerializer.Serialize(data, Json));
}
