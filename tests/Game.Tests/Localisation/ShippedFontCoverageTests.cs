/*
 * Lays out the shipped texts with TextEngine and fails on any glyph that is missing or borrowed
 * from a system font. Three collectors, for the language tables, the package JSON and the texts in
 * code, each return triples of text, font and language. The single theory picks a collector by
 * name and tries every triple in regular and bold. Files are read from the repository's content
 * folder, not from the test output.
 */
using System.Text.Json;
using System.Xml.Linq;
using FindDiff;
using Toolkit.Text;

namespace Game.Tests.Localisation;

/// <summary>
/// Every text the game ships draws in the fonts it ships, in both weights, with no glyph left
/// to a system font: a character the cut fonts lack fails here on any machine, whatever fonts
/// it has installed.
/// </summary>
public class ShippedFontCoverageTests
{
    /// <summary>
    /// Found once, when the class is first used. If the search throws, every test here fails with a
    /// type initialisation error.
    /// </summary>
    private static readonly string Root = FindRoot();

    /// <summary>
    /// These names select the arms of the switch in the test. Its last arm is a catch-all, so a new
    /// name without an arm of its own would just check the code texts again.
    /// </summary>
    public static TheoryData<string> Sources() => ["language tables", "package texts", "code texts"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void Every_shipped_text_draws_in_the_shipped_fonts_in_both_weights(string source)
    {
        var texts = source switch
        {
            "language tables" => TableTexts(),
            "package texts" => PackageTexts(),
            _ => CodeTexts(),
        };
        // An empty list would pass the loop below without checking anything.
        Assert.NotEmpty(texts);
        // Faults are gathered and reported together, so one run names every text that fails.
        var faults = new List<string>();
        foreach (var (text, font, lang) in texts)
            foreach (var bold in new[] { false, true })
            {
                var l = TextEngine.Layout(new TextSpan(text, 24, 0xFFFFFFFF, Bold: bold, Font: font), new TextBlockStyle { Language = lang });
                if (l.MissingGlyphs > 0 || l.SystemFontGlyphs > 0)
                    faults.Add($"{(bold ? "bold" : "regular")} {font} {lang}: {l.MissingGlyphs} missing, {l.SystemFontGlyphs} from system fonts in \"{text}\"");
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static List<(string, string, string?)> TableTexts()
    {
        var list = new List<(string, string, string?)>();
        var dir = Path.Combine(Root, "content", "resources", "Langue");
        foreach (var code in LangueCode.All.Where(c => c != LangueCode.@default))
        {
            // Thai is checked in the support font and every other language in the default one.
            var font = code == LangueCode.th ? CustomFontConfig.FONT_SUPPORT : CustomFontConfig.FONT_DEF;
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var file = Path.Combine(dir, code + "_code.xml");
            LangueModel.ParseCodeText(File.ReadAllText(file), file, table, null);
            var ui = XDocument.Load(Path.Combine(dir, code + "_ui.xml")).Root!.Elements("string").Select(e => e.Value);
            // The game names no language for its labels; shaping then goes by script.
            list.AddRange(table.Values.Concat(ui).Select(t => (t, font, (string?)null)));
        }
        return list;
    }

    private static List<(string, string, string?)> PackageTexts()
    {
        var list = new List<(string, string, string?)>();
        foreach (var file in Directory.GetFiles(Path.Combine(Root, "content", "ui"), "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            Collect(doc.RootElement, list);
        }
        return list;
    }

    /// <summary>
    /// Walks the JSON recursively. A font applies only to texts of the same object and is not
    /// inherited: {"font":"a","text":"Hi","children":[{"title":"Go"}]} gives Hi in a, and Go in the
    /// default font.
    /// </summary>
    private static void Collect(JsonElement e, List<(string, string, string?)> list)
    {
        if (e.ValueKind == JsonValueKind.Array)
            foreach (var c in e.EnumerateArray()) Collect(c, list);
        // Arrays, already walked above, and plain values stop here; only objects have properties
        // to read.
        if (e.ValueKind != JsonValueKind.Object) return;
        var font = e.TryGetProperty("font", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString()! : CustomFontConfig.FONT_DEF;
        foreach (var p in e.EnumerateObject())
        {
            // The name pattern covers both words before the && applies. A text or title that is
            // not a non-empty string goes to Collect, which still searches it if it is an object
            // or array.
            if (p.Name is "text" or "title" && p.Value.ValueKind == JsonValueKind.String && p.Value.GetString() is { Length: > 0 } t)
                list.Add((t, font, null));
            else Collect(p.Value, list);
        }
    }

    // Source texts show when a table lacks a line; the language names show in the picker whatever the language.
    private static List<(string, string, string?)> CodeTexts() =>
        GameText.SourceTexts.Values.Concat(LangueCode.All.Select(LangueDef.GetLangueName))
            .Where(t => t.Length > 0)
            .SelectMany(t => new[] { (t, CustomFontConfig.FONT_DEF, (string?)null), (t, CustomFontConfig.FONT_SUPPORT, null) })
            .ToList();

    private static string FindRoot()
    {
        // Climbs from the test output folder until a folder holds the solution file. Parent is
        // null at the top of the drive, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "FindDiff.slnx"))) return d.FullName;
        throw new InvalidOperationException("repository root not found");
    }
}
