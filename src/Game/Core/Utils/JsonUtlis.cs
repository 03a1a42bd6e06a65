using System.Globalization;
using System.Text.Json;

namespace FindDiff;

/// <summary>A JSON object to a dictionary and back; keys are ints, uints or strings.</summary>
public static class JsonUtlis
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// The object as a dictionary. A key type other than int, uint or string is warned about and
    /// skipped; on any error the entries converted so far are returned and the error is logged.
    /// </summary>
    public static Dictionary<K, V> JsonToDic<K, V>(string json) where K : notnull
    {
        var result = new Dictionary<K, V>();
        try
        {
            var raw = JsonSerializer.Deserialize<Dictionary<string, V>>(json, Options);
            if (raw == null) return result;
            foreach (var (key, value) in raw)
            {
                object k;
                if (typeof(K) == typeof(int)) k = int.Parse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                else if (typeof(K) == typeof(uint)) k = uint.Parse(key, NumberStyles.None, CultureInfo.InvariantCulture);
                else if (typeof(K) == typeof(string)) k = key;
                else
                {
                    GameLog.Warning("@JsonUtlis JsonToDic un handle type = " + typeof(K).Name + "!");
                    continue;
                }
                result[(K)k] = value;
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or OverflowException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            GameLog.Error("@JsonUtlis parse json error !@" + e.Message);
        }
        return result;
    }

    /// <summary>The dictionary as a JSON object keyed by the keys' invariant text; "" on error.</summary>
    public static string DicToJson<K, V>(Dictionary<K, V> dic) where K : notnull
    {
        try
        {
            var text = new Dictionary<string, V>(dic.Count);
            foreach (var (k, v) in dic) text[Convert.ToString(k, CultureInfo.InvariantCulture) ?? ""] = v;
            return JsonSerializer.Serialize(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException or NullReferenceException)
        {
            GameLog.Error("@JsonUtlis DicToJson error !@" + e.Message);
            return "";
        }
    }
}
