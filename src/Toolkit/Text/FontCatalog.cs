using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Toolkit.Text;

/// <summary>
/// Finds system fonts through fontconfig: the span's family (or an alias of it), then a
/// preferred list for the script and language, then a per-character match. Shapers are
/// cached per typeface because building one parses the font tables.
/// </summary>
internal sealed class FontCatalog
{
    private static readonly string[] Generic = ["Noto Sans", "DejaVu Sans", "Liberation Sans", "FreeSans"];
    private static readonly string[] ArabicFamilies = ["Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans", "FreeSerif"];
    private static readonly string[] HebrewFamilies = ["Noto Sans Hebrew", "DejaVu Sans", "FreeSans"];
    private static readonly string[] ThaiFamilies = ["Noto Sans Thai", "Noto Sans Thai Looped", "Noto Looped Thai", "Loma", "Garuda", "Kinnari", "Norasi", "Tlwg Typo", "FreeSerif"];
    private static readonly string[] CjkTail = ["WenQuanYi Micro Hei", "WenQuanYi Zen Hei", "Droid Sans Fallback", "AR PL UMing CN", "Unifont"];
    private static readonly string[] HangulFamilies = ["Noto Sans CJK KR", "NanumGothic", "UnDotum", "Baekmuk Gulim", .. CjkTail];

    private readonly SKFontManager _manager = SKFontManager.Default;
    private readonly Dictionary<string, string[]> _aliases = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string, bool, bool), FontFace?> _faces = new();
    private readonly Dictionary<(string?, uint, string, bool, bool), FontFace[]> _chains = new();
    private readonly Dictionary<(int, string, bool, bool), FontFace?> _byChar = new();
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new(ReferenceEqualityComparer.Instance);

    public FontCatalog()
    {
        // The game asks for these by name; they must show every language it ships.
        _aliases["impact"] = ["Noto Sans Display", "Noto Sans", "DejaVu Sans Condensed", "DejaVu Sans"];
        _aliases["th"] = ["Noto Sans", "DejaVu Sans"];
    }

    public string DefaultFont { get; set; } = "Noto Sans";

    public void SetAlias(string name, string[] families)
    {
        _aliases[name] = families;
        _chains.Clear();
    }

    public void ResetChains() => _chains.Clear();

    public SKShaper Shaper(SKTypeface face)
    {
        if (!_shapers.TryGetValue(face, out var s)) _shapers[face] = s = new SKShaper(face);
        return s;
    }

    /// <summary>The face for one character of a span: the first of the chain that has it, else fontconfig's pick for it.</summary>
    public FontFace Pick(string? font, Script group, string lang, bool bold, bool italic, int codepoint)
    {
        var chain = Chain(font, group, lang, bold, italic);
        foreach (var f in chain)
            if (f.Has(codepoint)) return f;
        var key = (codepoint, lang, bold, italic);
        if (!_byChar.TryGetValue(key, out var found))
        {
            var style = Style(bold, italic);
            var tf = _manager.MatchCharacter(null, style, [lang], codepoint);
            found = tf == null ? null : Face(tf, bold, italic) is var cand && cand.Has(codepoint) ? cand : null;
            _byChar[key] = found;
        }
        return found ?? chain[0];
    }

    public FontFace Primary(string? font, Script group, string lang, bool bold, bool italic) => Chain(font, group, lang, bold, italic)[0];

    private FontFace[] Chain(string? font, Script group, string lang, bool bold, bool italic)
    {
        var key = (font, (uint)group, lang, bold, italic);
        if (_chains.TryGetValue(key, out var chain)) return chain;
        var names = new List<string>();
        var own = Expand(font ?? DefaultFont);
        var scriptNames = ScriptFamilies(group, lang);
        // Complex scripts read best in a face made for them; elsewhere the asked-for face wins.
        if (scriptNames.Length > 0) { names.AddRange(scriptNames); names.AddRange(own); }
        else { names.AddRange(own); }
        names.AddRange(Generic);
        var faces = new List<FontFace>();
        foreach (var n in names.Distinct(StringComparer.OrdinalIgnoreCase))
            if (Resolve(n, bold, italic) is { } f && !faces.Any(x => ReferenceEquals(x.Typeface, f.Typeface))) faces.Add(f);
        if (faces.Count == 0)
        {
            var tf = _manager.MatchFamily(null, Style(bold, italic)) ?? SKTypeface.Default;
            faces.Add(Face(tf, bold, italic));
        }
        return _chains[key] = faces.ToArray();
    }

    private IEnumerable<string> Expand(string name)
    {
        if (_aliases.TryGetValue(name, out var list)) return list;
        return [name];
    }

    private static string[] ScriptFamilies(Script group, string lang)
    {
        if (group == Script.Arabic) return ArabicFamilies;
        if (group == Script.Hebrew) return HebrewFamilies;
        if (group == Script.Thai) return ThaiFamilies;
        if (group == Script.Hangul) return HangulFamilies;
        if (group == Script.Han) return CjkFamilies(lang);
        return [];
    }

    private static string[] CjkFamilies(string lang)
    {
        var first = TextScripts.CjkRegion(lang) switch
        {
            "JP" => "Noto Sans CJK JP",
            "KR" => "Noto Sans CJK KR",
            "TC" => "Noto Sans CJK TC",
            "HK" => "Noto Sans CJK HK",
            _ => "Noto Sans CJK SC",
        };
        return [first, "Noto Sans CJK SC", "Noto Sans CJK JP", "Noto Sans CJK TC", "Noto Sans CJK KR", .. CjkTail];
    }

    private FontFace? Resolve(string family, bool bold, bool italic)
    {
        var key = (family, bold, italic);
        if (_faces.TryGetValue(key, out var f)) return f;
        // Unknown names give null; a face may report another of its family names
        // ("DejaVu Sans Condensed" is a "DejaVu Sans" of narrow width).
        var tf = _manager.MatchFamily(family, Style(bold, italic));
        f = tf == null ? null : Face(tf, bold, italic);
        return _faces[key] = f;
    }

    private static FontFace Face(SKTypeface tf, bool bold, bool italic) =>
        new(tf, bold && tf.FontWeight < (int)SKFontStyleWeight.SemiBold, italic && tf.FontSlant == SKFontStyleSlant.Upright);

    private static SKFontStyle Style(bool bold, bool italic) => new(
        bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
        italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
}
