/*
 * Checks the pair of files each language has in content/resources/Langue. The code table must
 * cover GameText.SourceTexts exactly, keep the markup, survive formatting and draw without missing
 * glyphs. The UI strings table must have the same keys as the English one, and the English keys
 * must name texts found in the package JSON. Together these two checks tie every language's keys
 * to real package texts.
 */
using System.Globalization;
using System.Xml.Linq;
using FindDiff;
using Toolkit.Text;

namespace Game.Tests.Localisation;

/// <summary>The language tables we ship: complete, loadable, and safe to format.</summary>
public class ShippedTablesTests
{
    /// <summary>
    /// Climbs from the test output to the folder with the solution file, so the tables in the
    /// repository are read, not copies beside the test binaries.
    /// </summary>
    private static string LangueDir()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "FindDiff.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "content", "resources", "Langue");
    }

    /// <summary>
    /// Gives one case per language, so a code added to LangueCode.All needs both of its files
    /// before these tests pass.
    /// </summary>
    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var c in LangueCode.All.Where(c => c != LangueCode.@default)) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_translates_every_source_text_and_keeps_its_markup(string code)
    {
        var file = Path.Combine(LangueDir(), code + "_code.xml");
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        LangueModel.ParseCodeText(File.ReadAllText(file), file, table, null);

        foreach (var (name, source) in GameText.SourceTexts)
        {
            Assert.True(table.TryGetValue(source, out var t), $"{code} lacks {name}");
            Assert.False(string.IsNullOrWhiteSpace(t), $"{code} {name} is blank");
            // Compares counts, not positions: a translation may move a coloured part within the
            // sentence but must keep as many opening and closing tags as its source.
            foreach (var tag in new[] { "[br][/br]", "[/color]", "[/size]", "[size=24]", "[color=#FFFF00]", "[color=#00FF00]" })
                Assert.True(Count(source, tag) == Count(t!, tag), $"{code} {name}: markup {tag} differs");
            // Throws, and so fails the test, on a stray brace or on a placeholder above {1}, since
            // just two arguments are passed.
            _ = string.Format(CultureInfo.InvariantCulture, t!, "1", "2");
        }
        // Every source was found above, so a larger table means that an entry matches no source
        // text any more.
        Assert.Equal(GameText.SourceTexts.Count, table.Count);
        // One text serves as a sample to catch a table left untranslated. The sources are
        // simplified Chinese, so zh_CN may repeat them.
        if (code is not LangueCode.zh_CN)
            Assert.NotEqual(GameText.SourceTexts["UI_0"], table[GameText.SourceTexts["UI_0"]]);
        // The lang attribute must agree with the file name, which catches a table copied from
        // another language and not relabelled.
        Assert.Equal(code, XDocument.Load(file).Root!.Attribute("lang")!.Value);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_translation_is_drawn_without_missing_glyphs_in_its_languages_font(string code)
    {
        var file = Path.Combine(LangueDir(), code + "_code.xml");
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        LangueModel.ParseCodeText(File.ReadAllText(file), file, table, null);
        var font = code == LangueCode.th ? CustomFontConfig.FONT_SUPPORT : CustomFontConfig.FONT_DEF;
        // Keeps the part before the underscore: zh_TW becomes zh, and ru stays ru.
        var lang = code.Split('_')[0];
        var ui = XDocument.Load(Path.Combine(LangueDir(), code + "_ui.xml")).Root!.Elements("string").Select(e => e.Value);
        foreach (var text in table.Values.Concat(ui))
        {
            // Counts only glyphs that no font could supply; one taken from a system font passes
            // here.
            var layout = TextEngine.Layout(new TextSpan(text, 24, 0xFFFFFFFF, Font: font), new TextBlockStyle { Language = lang });
            Assert.True(layout.MissingGlyphs == 0, $"{code}: {layout.MissingGlyphs} missing glyphs in \"{text}\"");
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_language_has_a_ui_strings_table_with_the_keys_of_the_english_one(string code)
    {
        var keys = UiKeys(code);
        Assert.NotNull(Toolkit.StringTable.Parse(File.ReadAllText(Path.Combine(LangueDir(), code + "_ui.xml"))));
        // Both lists are sorted, so order in the file is free. They are not reduced to distinct
        // keys, so a repeated key fails just as a missing or extra one does.
        Assert.Equal(UiKeys(LangueCode.en_US).Order(StringComparer.Ordinal), keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_ui_string_names_a_text_of_a_shipped_package_item()
    {
        var texts = new HashSet<string>(StringComparer.Ordinal);
        // Two steps up from content/resources/Langue lead to content, where the ui folder lies.
        var ui = Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(LangueDir()))!, "ui");
        foreach (var file in Directory.GetFiles(ui, "*.json", SearchOption.AllDirectories))
        {
            if (Path.GetFileName(file) == "package.json") continue;
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            var root = doc.RootElement;
            var name = root.TryGetProperty("name", out var n) ? n.GetString()! : Path.GetFileNameWithoutExtension(file);
            // An item without an id of its own gets one computed from its name, which in turn
            // falls back to the file name.
            var id = root.TryGetProperty("id", out var i) ? i.GetString()! : ItemId(name);
            if (!root.TryGetProperty("children", out var children)) continue;
            foreach (var c in children.EnumerateArray())
            {
                var child = c.TryGetProperty("name", out var cn) ? cn.GetString() : null;
                // Builds keys in the form the UI tables use: item x1 with child lblTitle gives
                // x1-lblTitle for its text and x1-lblTitle-title for its title.
                if (c.TryGetProperty("text", out _)) texts.Add(id + "-" + child);
                if (c.TryGetProperty("title", out _)) texts.Add(id + "-" + child + "-title");
            }
        }
        // Checked in one direction only: a key must name a package text, but a package text may go
        // without a key.
        Assert.All(UiKeys(LangueCode.en_US), k => Assert.Contains(k, texts));
    }

    private static List<string> UiKeys(string code) =>
        XDocument.Load(Path.Combine(LangueDir(), code + "_ui.xml")).Root!.Elements("string").Select(e => (string)e.Attribute("name")!).ToList();

    /// <summary>
    /// Takes the first four bytes of the hash as eight lowercase hex digits after an x. The id
    /// depends on the name alone, so renaming an item changes its keys.
    /// </summary>
    private static string ItemId(string name)
    {
        var h = System.Security.Cryptography.SHA1.HashData(System.Text.Encoding.UTF8.GetBytes("c:" + name));
        return "x" + Convert.ToHexString(h, 0, 4).ToLowerInvariant();
    }

    /// <summary>
    /// Counts matches that do not overlap, resuming after the end of each one. The searched text
    /// must not be empty, or the position would never advance.
    /// </summary>
    private static int Count(string s, string what)
    {
        var n = 0;
        for (var i = s.IndexOf(what, StringComparison.Ordinal); i >= 0; i = s.IndexOf(what, i + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }
}
