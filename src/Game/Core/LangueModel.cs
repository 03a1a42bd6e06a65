using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using Engine;

namespace FindDiff;

/// <summary>
/// The current language and its two tables: code texts (source text to translation, for
/// <see cref="GameText"/>) and the UI strings handed whole to the toolkit.
/// </summary>
public sealed partial class LangueModel
{
    public const string PREFS_KEY_LANGUE = "langue_code";

    public static readonly LangueModel inst = new();

    public string langueCode { get; private set; } = LangueCode.zh_CN;
    public string isoCode { get; private set; } = LangueCode.zh_CN;

    private readonly Dictionary<string, string> _dicCodeText = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _dicTemplateText = new(StringComparer.Ordinal);

    private LangueModel() { }

    public void Init()
    {
        var store = Runtime.Current.Store;
        langueCode = store.HasKey(PREFS_KEY_LANGUE) ? store.GetString(PREFS_KEY_LANGUE) : LangueTool.GetSystemDefaultLangue();
        isoCode = LangueCode.Code2Iso(langueCode);
        CustomFontConfig.ValidateFontByLangCode();
        LoadCodeText();
        LoadUIText();
    }

    /// <summary>Makes a picked language current and remembers it; the picker calls <see cref="Init"/> next.</summary>
    public void ChangeLangue(string code)
    {
        if (code == langueCode) return;
        langueCode = code;
        Runtime.Current.Store.SetString(PREFS_KEY_LANGUE, code);
    }

    public void LoadLangue()
    {
        LoadCodeText();
        LoadUIText();
    }

    /// <summary>
    /// Reads "Langue/&lt;code&gt;_code". A missing table keeps the old one. A malformed one is
    /// logged with its path and leaves the table empty, so every text shows its source text and
    /// the start-up goes on.
    /// </summary>
    public void LoadCodeText()
    {
        var path = "Langue/" + langueCode + "_code";
        var text = LoadText(path);
        if (text == null)
        {
            Runtime.Current.Log.Warning("un find langue code text @" + langueCode);
            return;
        }
        _dicCodeText.Clear();
        try
        {
            ParseCodeText(text, path, _dicCodeText, Runtime.Current.Log);
        }
        catch (Exception e) when (e is XmlException or InvalidDataException)
        {
            _dicCodeText.Clear();
            Runtime.Current.Log.Error("@LangueModel unreadable code text table " + path + " (" + e.Message + "); the source texts are shown");
        }
    }

    public void LoadUIText()
    {
        var path = "Langue/" + langueCode + "_ui";
        var text = LoadText(path);
        if (text == null)
        {
            Runtime.Current.Log.Warning("un find langue ui text @" + langueCode);
            return;
        }
        Toolkit.Pack.SetStringsSource(text);
        // The toolkit drops a table it cannot read; the packages then show their own texts.
        if (Toolkit.StringTable.Current == null)
            Runtime.Current.Log.Error("@LangueModel unreadable UI strings table " + path + "; the packages' own texts are shown");
    }

    public string TransCodeText(string original) =>
        original != null && _dicCodeText.TryGetValue(original, out var t) ? t : original!;

    public string TransTemplateText(string original) =>
        original != null && _dicTemplateText.TryGetValue(original, out var t) ? t : original!;

    /// <summary>
    /// Fills <paramref name="into"/> from a code-text document: the children of its last top-level
    /// node, each an element with an "original" attribute and the translation as its first child.
    /// </summary>
    internal static void ParseCodeText(string xml, string path, Dictionary<string, string> into, Log? log)
    {
        var doc = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
        {
            // A bad XML declaration is reported as an argument fault, not a parse fault: it is one all the same.
            try { doc.Load(reader); }
            catch (ArgumentException e) { throw new XmlException(e.Message, e); }
        }
        var table = doc.LastChild ?? throw new InvalidDataException("@LangueModel empty code text table " + path);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (XmlNode node in table.ChildNodes)
        {
            if (node is not XmlElement el)
                throw new InvalidDataException($"@LangueModel {path}: a {node.NodeType} where a text element belongs");
            var content = el.FirstChild ?? throw new InvalidDataException($"@LangueModel {path}: empty element <{el.Name}>");
            var original = el.GetAttribute("original");
            if (!seen.Add(original))
                throw new InvalidDataException($"@LangueModel {path}: repeated original \"{original}\"");
            var translated = content.Value ?? "";
            if (!FitsPlaceholders(original, translated))
            {
                // A translation that a caller's string format would choke on: show the source text instead.
                log?.Warning($"@LangueModel {path}: translation of \"{original}\" has stray braces or placeholders; source text kept");
                continue;
            }
            into[original] = translated;
        }
    }

    [GeneratedRegex(@"\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>True when whatever formats the source text can format the translation too.</summary>
    internal static bool FitsPlaceholders(string source, string translated)
    {
        var bare = source.Replace("{{", "", StringComparison.Ordinal).Replace("}}", "", StringComparison.Ordinal);
        var count = 0;
        foreach (Match m in Placeholder().Matches(bare))
            if (int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var i)) count = Math.Max(count, i + 1);
        var args = new object[count];
        for (var i = 0; i < count; i++) args[i] = "0";
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, source, args);
        }
        catch (FormatException)
        {
            return true; // the source itself is no format; nobody formats it
        }
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, translated, args);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static string? LoadText(string path)
    {
        string? text = null;
        AssetManager.LoadResource<string>(path, t => text = t, false);
        return text;
    }

    /// <summary>Back to the state before the first start-up (tests).</summary>
    internal void ResetForTests()
    {
        langueCode = LangueCode.zh_CN;
        isoCode = LangueCode.zh_CN;
        _dicCodeText.Clear();
        _dicTemplateText.Clear();
    }
}
