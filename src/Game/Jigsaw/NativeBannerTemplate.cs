/*
 * Parses the banner JSON into a holder with three text elements and two optional rectangles. Build
 * does the whole job and leans on Number and Rect, which turn an absent property, or one of the
 * wrong JSON kind, into 0 or null. Text that cannot be parsed, or a rectangle entry that is not a
 * number, ends in a logged error and a null result.
 */
using System.Text.Json;
using FindDiff.Ad;
using Toolkit;

namespace FindDiff;

/// <summary>
/// Builds a native banner's parts from its template: a JSON text giving the size and the icon and
/// button rectangles ({"w":180,"h":1280,"icon":[x,y,w,h],"button":[x,y,w,h]}).
/// </summary>
public static class NativeBannerTemplate
{
    /// <summary>The parts laid out by the template, or null when the text is missing or not such a template.</summary>
    public static FBNativeBannerHolder? Build(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var h = new FBNativeBannerHolder
            {
                advertiserName = new TextElement { Name = "advertiserName", FontSize = 22 },
                sponsored = new TextElement { Name = "sponsored", FontSize = 16 },
                buttonText = new TextElement { Name = "buttonText", FontSize = 22 },
                rectIcon = Rect(root, "icon"),
                rectButton = Rect(root, "button"),
            };
            h.SetSize(Number(root, "w"), Number(root, "h"));
            h.AddChild(h.advertiserName);
            h.AddChild(h.sponsored);
            h.AddChild(h.buttonText);
            h.sponsored.SetPosition(0, 30);
            // Without a button rectangle the text keeps its default place and size, and the holder
            // is still returned.
            if (h.rectButton is { } b)
            {
                h.buttonText.SetPosition(b.X, b.Y);
                h.buttonText.SetSize(b.Width, b.Height);
            }
            return h;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            GameLog.Error("@NativeBannerTemplate bad banner template: " + e.Message);
            return null;
        }
    }

    private static float Number(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0f;

    private static RectF? Rect(JsonElement e, string name)
    {
        // Exactly four entries are required: [10,20,30] gives null, while [10,20,30,"x"] passes
        // here and makes GetSingle throw, so Build rejects the whole template.
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 4) return null;
        var a = v.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new RectF(a[0], a[1], a[2], a[3]);
    }
}
