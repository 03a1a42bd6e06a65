/*
 * Checks the outer shape of a template strictly but its members leniently: a wrong root throws,
 * while a missing or unreadable member falls back to 0 or "".
 */
using System.Globalization;
using System.Text.Json;

namespace FindDiff;

/// <summary>Reads the members of template rows: numbers through their text form, texts as they stand.</summary>
internal static class TemplateJson
{
    /// <summary>The elements of the template's "data" array.</summary>
    public static IEnumerable<JsonElement> Rows(JsonDocument doc)
    {
        if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            throw new JsonException("@TemplateData a template is an object with a \"data\" array");
        // Elements read from the document's memory, so the caller must finish with them before
        // disposing it.
        return data.EnumerateArray();
    }

    private static string? Raw(JsonElement row, string name)
    {
        if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(name, out var v)) return null;
        // Strings are unquoted and other values keep their JSON text, so 5 and "5" parse alike.
        return v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
    }

    /// <summary>
    /// Digits only: "-1", "1.0" and values above the uint range give 0.
    /// </summary>
    public static uint UInt(JsonElement row, string name) =>
        uint.TryParse(Raw(row, name), NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static int Int(JsonElement row, string name) =>
        int.TryParse(Raw(row, name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static string Text(JsonElement row, string name) => Raw(row, name) ?? "";
}
