using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Toolkit.Text;

/// <summary>
/// Finds a face for a span: the span's family (or an alias of it), then a preferred list for the
/// script and language, then a per-character match. The game's shipped fonts answer first; the
/// system's fonts (fontconfig) only fill in what they lack, so text looks the same on every
/// machine. Shapers are cached per typeface because building one parses the font tables.
/// </summary>
internal sealed class FontCatalog
{
    public const string FallbackFamily = "DejaVu Sans";

    private static readonly string[] Generic = [FallbackFamily, "Noto Sans", "Liberation Sans", "FreeSans"];
    private static readonly string[] ArabicFamilies = ["Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans", "FreeSerif"];
    private static readonly string[] HebrewFamilies = ["Noto Sans Hebrew", "DejaVu Sans", "FreeSans"];
    private static readonly string[] ThaiFamilies = ["Noto Sans Thai", "Noto Sans Thai Looped", "Noto Looped Thai", "Loma", "Garuda", "Kinnari", "Norasi", "Tlwg Typo", "FreeSerif"];
    private static readonly string[] CjkTail = ["WenQuanYi Micro Hei", "WenQuanYi Zen Hei", "Droid Sans Fallback", "AR PL UMing CN", "Unifont"];
    private static readonly string[] HangulFamilies = ["Noto Sans CJK KR", "NanumGothic", "UnDotum", "Baekmuk Gulim", .. CjkTail];

    private readonly ShippedFonts _shipped;
    private SKFontManager? _manager;
    private readonly Dictionary<string, string[]> _aliases = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string, bool, bool), FontFace?> _systemFaces = new();
    private readonly Dictionary<(string?, uint, string, bool, bool), FontFace[]> _chains = new();
    private readonly Dictionary<(int, string, bool, bool), FontFace?> _byChar = new();
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new(ReferenceEqualityComparer.Instance);

    public FontCatalog(ShippedFonts shipped)
    {
        _shipped = shipped;
        // The game asks for these by name; with the script faces behind them they show every language it ships.
        _aliases["impact"] = ["DejaVu Sans Condensed", "DejaVu Sans"];
        _aliases["th"] = [FallbackFamily];
    }

    // fontconfig is set up on first use only: with the shipped fonts it is often never needed.
    private SKFontManager Manager => _manager ??= SKFontManager.Default;

    public string DefaultFont { get; set; } = FallbackFamily;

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
            found = _shipped.FindFor(codepoint, bold, italic);
            if (found == null)
            {
                var tf = Manager.MatchCharacter(null, Style(bold, italic), [lang], codepoint);
                found = tf == null ? null : SystemFace(tf, bold, italic) is var cand && cand.Has(codepoint) ? cand : null;
            }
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
        void Add(FontFace? f)
        {
            if (f != null && !faces.Any(x => ReferenceEquals(x.Typeface, f.Typeface))) faces.Add(f);
        }
        var distinct = names.Distinct(StringComparer.OrdinalIgnoreCase).ToArray();
        // Every shipped face of the list before any system one: a system font of a name higher
        // up must not change the look the shipped fonts give.
        foreach (var n in distinct) Add(_shipped.Find(n, bold, italic));
        foreach (var n in distinct) Add(ResolveSystem(n, bold, italic));
        if (faces.Count == 0)
            Add(_shipped.Any(bold, italic) ?? SystemFace(Manager.MatchFamily(null, Style(bold, italic)) ?? SKTypeface.Default, bold, italic));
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

    private FontFace? ResolveSystem(string family, bool bold, bool italic)
    {
        var key = (family, bold, italic);
        if (_systemFaces.TryGetValue(key, out var f)) return f;
        // Unknown names give null; a face may report another of its family names
        // ("DejaVu Sans Condensed" is a "DejaVu Sans" of narrow width).
        var tf = Manager.MatchFamily(family, Style(bold, italic));
        f = tf == null ? null : SystemFace(tf, bold, italic);
        return _systemFaces[key] = f;
    }

    private static FontFace SystemFace(SKTypeface tf, bool bold, bool italic) =>
        new(tf, bold && tf.FontWeight < (int)SKFontStyleWeight.SemiBold, italic && tf.FontSlant == SKFontStyleSlant.Upright);

    private static SKFontStyle Style(bool bold, bool italic) => new(
        bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal, SKFontStyleWidth.Normal,
        italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
}
