using System.Text.Json;

namespace FindDiff;

/// <summary>The picture transition rows by id.</summary>
public static class PictureTransTemplateData
{
    public static readonly Dictionary<uint, PictureTransTemplate> Data = new();

    /// <summary>Replaces the rows with those of the template text; a repeated id stops the parse there.</summary>
    public static void Init(string json)
    {
        Data.Clear();
        using var doc = JsonDocument.Parse(json);
        foreach (var row in TemplateJson.Rows(doc))
        {
            var t = new PictureTransTemplate
            {
                nId = TemplateJson.UInt(row, "nId"),
                _szName = TemplateJson.Text(row, "szName"),
                _szDesc = TemplateJson.Text(row, "szDesc"),
            };
            Data.Add(t.nId, t);
        }
    }

    public static PictureTransTemplate? GetData(uint nId, object? obj)
    {
        if (Data.TryGetValue(nId, out var t)) return t;
        if (obj != null) GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "PictureTransTemplate is null, @key = {0}, @class = {1}", nId, obj.GetType()));
        return null;
    }
}
