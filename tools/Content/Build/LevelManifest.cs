/*
 * Writes the generated levels as JSON text and reads that text back into entries that the layout
 * rules can run on. Write and Read mirror each other: a property added, renamed or left out in one
 * needs the same change in the other. Coordinates of boxes and the measured values are rounded to
 * one decimal on the way out, so what Read returns can differ slightly from what the generator
 * held. The seed and the measures of single discs are written for a reader of the file, and Read
 * ignores them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Content.Levels;

namespace Content.Build;

/// <summary>
/// The plain record of a level build, beside the output (not shipped): per level its theme and
/// backdrop variant, the difficulty and what it was computed from, the five differences with what
/// their discs measure, and every object with its zone and boxes, so the fairness and variety of
/// the levels can be checked without the generator. One level a line.
/// </summary>
public static class LevelManifest
{
    public const string FileName = "levels-manifest.json";

    /// <summary>
    /// Objects is the number of visible objects inside the scene, so it can differ from the number
    /// of items in Layout. ChangedArea and Contrast carry the level's mean values, not those of one
    /// difference.
    /// </summary>
    public sealed record Entry(int Id, int Level, string Theme, string Variant, string FileA, string FileB,
        double Difficulty, int Objects, double ChangedArea, double Contrast, IReadOnlyList<Difference> Diffs, LevelLayout Layout);

    public static string Write(IEnumerable<GeneratedLevel> levels, int seed)
    {
        var lines = new List<string>();
        foreach (var lv in levels.OrderBy(l => l.Level))
        {
            var diffs = new JsonArray();
            for (var i = 0; i < lv.Diffs.Count; i++)
            {
                // Differences and measured discs are paired by index, so Measure.Discs must follow
                // the order of Diffs and be at least as long.
                var d = lv.Diffs[i]; var m = lv.Measure.Discs[i];
                diffs.Add(new JsonObject
                {
                    ["x"] = d.X, ["y"] = d.Y, ["kind"] = d.Kind.ToString().ToLowerInvariant(), ["object"] = d.Object, ["item"] = d.Item,
                    ["clear"] = m.Clear, ["solid"] = m.Solid, ["contrast"] = Math.Round(m.Contrast, 1),
                });
            }
            var items = new JsonArray();
            foreach (var it in lv.Layout.Items)
            {
                var o = new JsonObject { ["kind"] = it.Kind, ["zone"] = it.Zone, ["layer"] = it.Layer.ToString().ToLowerInvariant() };
                // Optional properties are left out when they hold their default, which keeps the
                // lines short. Read puts the defaults back: no "background" means false, no "on"
                // means -1, and no "a" or "b" means a null box.
                if (it.Background) o["background"] = true;
                if (it.Parent >= 0) o["on"] = it.Parent;
                if (it.A is { } a) o["a"] = BoxJson(a);
                if (it.B is { } b) o["b"] = BoxJson(b);
                items.Add(o);
            }
            var entry = new JsonObject
            {
                ["id"] = lv.Id, ["level"] = lv.Level, ["theme"] = lv.Theme, ["variant"] = lv.Variant, ["fileA"] = lv.FileA, ["fileB"] = lv.FileB,
                ["difficulty"] = lv.Difficulty, ["objects"] = lv.Layout.VisibleObjects(Scene.Width, Scene.Height),
                ["changedArea"] = Math.Round(lv.Measure.MeanClear, 1), ["contrast"] = Math.Round(lv.Measure.MeanContrast, 1),
                ["diffs"] = diffs, ["items"] = items,
            };
            lines.Add("  " + entry.ToJsonString());
        }
        var sb = new StringBuilder();
        // The outer object is put together by hand to get one level a line, which the serialiser
        // would not do. Two levels give the header line, two indented objects parted by a comma
        // and a line break, and the closing "]}".
        sb.Append("{\"seed\":\"").Append(seed.ToString(CultureInfo.InvariantCulture)).Append("\",\"levels\":[\n");
        sb.Append(string.Join(",\n", lines));
        sb.Append("\n]}\n");
        return sb.ToString();
    }

    private static JsonArray BoxJson(Box b) => [Math.Round(b.X, 1), Math.Round(b.Y, 1), Math.Round(b.W, 1), Math.Round(b.H, 1)];

    /// <summary>
    /// Throws on a missing property, a wrong value type or an unknown enum name; Verifier catches
    /// these and reports them as one fault.
    /// </summary>
    public static IReadOnlyList<Entry> Read(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        var list = new List<Entry>();
        foreach (var e in doc.RootElement.GetProperty("levels").EnumerateArray())
        {
            // ToArray is needed here and for the items: the elements belong to doc, which is
            // disposed on return, so a lazy query would fail later. Enum names were written in
            // lower case, hence ignoreCase.
            var diffs = e.GetProperty("diffs").EnumerateArray().Select(d => new Difference(
                Enum.Parse<DiffKind>(d.GetProperty("kind").GetString()!, ignoreCase: true), d.GetProperty("x").GetInt32(), d.GetProperty("y").GetInt32(),
                d.GetProperty("object").GetString()!, d.GetProperty("item").GetInt32())).ToArray();
            var items = e.GetProperty("items").EnumerateArray().Select(i => new LayoutItem(
                i.GetProperty("kind").GetString()!, i.GetProperty("zone").GetString()!, Enum.Parse<Layer>(i.GetProperty("layer").GetString()!, ignoreCase: true),
                i.TryGetProperty("background", out var bg) && bg.GetBoolean(), i.TryGetProperty("on", out var on) ? on.GetInt32() : -1,
                ReadBox(i, "a"), ReadBox(i, "b"))).ToArray();
            list.Add(new Entry(e.GetProperty("id").GetInt32(), e.GetProperty("level").GetInt32(), e.GetProperty("theme").GetString()!, e.GetProperty("variant").GetString()!,
                e.GetProperty("fileA").GetString()!, e.GetProperty("fileB").GetString()!, e.GetProperty("difficulty").GetDouble(), e.GetProperty("objects").GetInt32(),
                e.GetProperty("changedArea").GetDouble(), e.GetProperty("contrast").GetDouble(), diffs, new LevelLayout(items)));
        }
        return list;
    }

    private static Box? ReadBox(JsonElement item, string name)
    {
        if (!item.TryGetProperty(name, out var v)) return null;
        // The order is X, Y, W, H, as BoxJson writes it.
        var f = v.EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new Box(f[0], f[1], f[2], f[3]);
    }
}
