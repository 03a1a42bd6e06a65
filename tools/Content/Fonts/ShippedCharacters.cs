using HarfBuzzSharp;

namespace Content.Fonts;

/// <summary>
/// The characters the game can show, which its fonts are cut to: every character of its texts
/// (the resources with the language tables, the UI packages' texts, the code's own strings such
/// as source-text fallbacks and language names) and, whole, the alphabets of the shipped
/// languages with digits and punctuation, so a name or a new translation in those scripts needs
/// no new cut. Han and Hangul are kept only as the texts use them: they are what makes fonts big.
/// </summary>
public static class ShippedCharacters
{
    private static readonly (int First, int Last)[] WholeRanges =
    [
        (0x0020, 0x007E), (0x00A0, 0x024F), (0x02B0, 0x036F),   // Latin, spacing and combining marks
        (0x0370, 0x03FF), (0x0400, 0x052F), (0x1E00, 0x1EFF),   // Greek, Cyrillic, Vietnamese letters
        (0x2000, 0x206F), (0x20A0, 0x20BF),                     // punctuation, currency
        (0x0600, 0x06FF), (0x0E00, 0x0E7F),                     // Arabic, Thai
        (0x3000, 0x30FF), (0xFF00, 0xFFEF),                     // CJK punctuation, kana, full-width forms
    ];

    /// <summary>Where the texts live, relative to the repository root, with the file endings read.</summary>
    private static readonly (string Dir, string[] Endings)[] TextSources =
    [
        ("content/resources", [".xml", ".json", ".txt"]),
        ("content/ui", [".json"]),
        ("src", [".cs"]),
    ];

    public static SortedSet<int> Collect(string repoRoot)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in WholeRanges)
            for (var cp = first; cp <= last; cp++) set.Add(cp);
        foreach (var file in TextFiles(repoRoot)) AddText(set, File.ReadAllText(file));
        return set;
    }

    public static IEnumerable<string> TextFiles(string repoRoot)
    {
        foreach (var (dir, endings) in TextSources)
        {
            var full = Path.Combine(repoRoot, dir);
            if (!Directory.Exists(full)) continue;
            foreach (var f in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var rel = Path.GetRelativePath(repoRoot, f).Replace('\\', '/');
                if (endings.Contains(Path.GetExtension(f), StringComparer.OrdinalIgnoreCase) && !rel.Contains("/bin/", StringComparison.Ordinal) && !rel.Contains("/obj/", StringComparison.Ordinal))
                    yield return f;
            }
        }
    }

    public static void AddText(ISet<int> set, string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
            if (cp > 0x20 && !(cp < 0xFFFF && char.IsControl((char)cp)) && !IsInvisible(cp)) set.Add(cp);
        }
    }

    /// <summary>Whether a face cut for <paramref name="role"/> keeps <paramref name="cp"/>: its own script and the shared signs.</summary>
    public static bool Wants(string role, int cp) => role switch
    {
        "arabic" => Is(cp, Script.Arabic) || IsShared(cp),
        "thai" => Is(cp, Script.Thai) || IsShared(cp),
        "cjk" => IsCjk(cp) || IsShared(cp),
        "latin" => !Is(cp, Script.Arabic) && !Is(cp, Script.Thai) && !IsCjk(cp),
        _ => throw new ContentException("unknown font role: " + role),
    };

    /// <summary>Characters that draw nothing (joiners, marks of direction, the byte-order mark): the text engine never asks a font for them.</summary>
    public static bool IsInvisible(int cp) => cp is >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x206F or 0xFEFF or 0x00AD;

    private static readonly UnicodeFunctions Unicode = UnicodeFunctions.Default;

    private static bool Is(int cp, Script s) => Unicode.GetScript(cp) == s;

    private static bool IsShared(int cp) => Unicode.GetScript(cp) is var s && (s == Script.Common || s == Script.Inherited);

    private static bool IsCjk(int cp) => Unicode.GetScript(cp) is var s
        && (s == Script.Han || s == Script.Hiragana || s == Script.Katakana || s == Script.Bopomofo || s == Script.Hangul);
}
