/*
 * Turns the achievement template text into a table that is looked up by row id. Init has to run
 * before GetData can find anything; TemplateJson reads the members, giving 0 or "" for a missing
 * one.
 */
using System.Text.Json;

namespace FindDiff;

/// <summary>The achievement rows by id.</summary>
public static class AchieveTemplateData
{
    public static readonly Dictionary<uint, AchieveTemplate> Data = new();

    /// <summary>Replaces the rows with those of the template text; a repeated id stops the parse there.</summary>
    public static void Init(string json)
    {
        // Cleared before parsing, so malformed text throws and leaves the table empty, not with
        // its former rows.
        Data.Clear();
        using var doc = JsonDocument.Parse(json);
        foreach (var row in TemplateJson.Rows(doc))
        {
            var t = new AchieveTemplate
            {
                nId = TemplateJson.UInt(row, "nId"),
                nNextId = TemplateJson.UInt(row, "nNextId"),
                iType = TemplateJson.Int(row, "iType"),
                iCheckType = TemplateJson.Int(row, "iCheckType"),
                iCheckCnt = TemplateJson.Int(row, "iCheckCnt"),
                szCheckParam = TemplateJson.Text(row, "szCheckParam"),
                iPoint = TemplateJson.Int(row, "iPoint"),
                iMaxPoint = TemplateJson.Int(row, "iMaxPoint"),
                _szTitle = TemplateJson.Text(row, "szTitle"),
                _szDesc = TemplateJson.Text(row, "szDesc"),
            };
            // Add throws on a repeated id, keeping the rows before it. An unreadable id becomes 0,
            // so two such rows also collide.
            Data.Add(t.nId, t);
        }
    }

    /// <summary>
    /// An unknown id gives null; obj only supplies the type name for the error log, and passing
    /// null keeps the miss quiet.
    /// </summary>
    public static AchieveTemplate? GetData(uint nId, object? obj)
    {
        if (Data.TryGetValue(nId, out var t)) return t;
        if (obj != null) GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "AchieveTemplate is null, @key = {0}, @class = {1}", nId, obj.GetType()));
        return null;
    }
}
