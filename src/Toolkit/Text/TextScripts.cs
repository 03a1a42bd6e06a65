using System.Globalization;
using HarfBuzzSharp;

namespace Toolkit.Text;

/// <summary>Character facts the layout needs: script groups, direction classes, break rules.</summary>
internal static class TextScripts
{
    private static readonly UnicodeFunctions Unicode = UnicodeFunctions.Default;

    public static Script ScriptOf(int cp) => Unicode.GetScript(cp);

    /// <summary>Han, kana and bopomofo shape and take fonts as one group.</summary>
    public static Script Group(Script s) =>
        s == Script.Hiragana || s == Script.Katakana || s == Script.Bopomofo ? Script.Han : s;

    public static bool IsWeakScript(Script s) => s == Script.Common || s == Script.Inherited || s == Script.Unknown;

    public static bool IsRtlScript(Script s) => s.HorizontalDirection == Direction.RightToLeft;

    public static bool IsKana(int cp) => ScriptOf(cp) is var s && (s == Script.Hiragana || s == Script.Katakana);

    public static UnicodeCategory Category(int cp) => CharUnicodeInfo.GetUnicodeCategory(cp);

    public static bool IsLetter(int cp) => Category(cp) is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
        or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter;

    public static bool IsMark(int cp) => Category(cp) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    public static bool IsDigit(int cp) => Category(cp) == UnicodeCategory.DecimalDigitNumber;

    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x00A0 || Category(cp) == UnicodeCategory.SpaceSeparator;

    /// <summary>Characters that take the direction and font of their neighbours.</summary>
    /// <summary>Signs that travel with a number: percent and per-mille, currency, degree, number sign, plus and minus.</summary>
    public static bool IsNumberTerminator(int cp) =>
        cp is '%' or '\u2030' or '\u2031' or '\u066A' or '#' or '\u00B0' or '+' or '-' or '\u2212' or '\u00B1'
        || Category(cp) == UnicodeCategory.CurrencySymbol;

    /// <summary>Signs that join two digits into one number: decimal and thousands separators, time and date marks.</summary>
    public static bool IsNumberSeparator(int cp) => cp is '.' or ',' or ':' or '/' or '\u066B' or '\u066C' or '\u00A0';

    public static bool IsNeutral(int cp) => !IsLetter(cp) && !IsDigit(cp) && !IsMark(cp);

    /// <summary>The zero-width space: an invisible mark of where a line may break (between the phrases of CJK or Thai text).</summary>
    public const int ZeroWidthSpace = 0x200B;

    // Ideographic punctuation and brackets, and the full-width signs (not full-width letters or digits).
    private static bool IsCjkPunctuation(int cp) => cp is >= 0x3000 and <= 0x3003 or >= 0x3008 and <= 0x3011 or >= 0x3014 and <= 0x301F
        || cp is >= 0xFF01 and <= 0xFF0F or >= 0xFF1A and <= 0xFF20 or >= 0xFF3B and <= 0xFF40 or >= 0xFF5B and <= 0xFF65;

    // Kinsoku: these never start a line ...
    private const string NoBreakBefore = "、。，．・：；？！ー―‐〜～）］｝〕〉》」』】〙〗〟’”｠»ゝゞヽヾ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ.,:;!?)]}%";
    // ... and these never end one.
    private const string NoBreakAfter = "（［｛〔〈《「『【〘〖〝‘“｟«([{";

    /// <summary>
    /// Whether a line may break between <paramref name="prev"/> and <paramref name="cur"/> (code
    /// points). Words break at spaces, zero-width spaces and after dashes. Chinese, Japanese and
    /// Korean keep their phrases whole too: they break at spaces and zero-width spaces, after
    /// their closing punctuation and before their opening brackets, never between two letters
    /// (a phrase such as 「もう一度」 stays on one line), and the kinsoku marks never start or end
    /// a line.
    /// </summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsSpace(cur) || cur == ZeroWidthSpace) return false;
        if (cur < 0x10000 && NoBreakBefore.Contains((char)cur)) return false;
        if (prev < 0x10000 && NoBreakAfter.Contains((char)prev)) return false;
        if (IsSpace(prev) || prev == ZeroWidthSpace) return true;
        if (IsCjkPunctuation(prev)) return true;                                     // after 、。！ and the like
        if (IsCjkPunctuation(cur)) return cur < 0x10000 && NoBreakAfter.Contains((char)cur);  // before an opening bracket
        if (prev == '-' || prev == 0x2014 || prev == 0x2013) return IsLetter(cur);
        return false;
    }

    /// <summary>Where a word too wide for its line may be cut: anywhere the kinsoku marks allow.</summary>
    public static bool CanBreakInsideWord(int prev, int cur) =>
        !(cur < 0x10000 && NoBreakBefore.Contains((char)cur)) && !(prev < 0x10000 && NoBreakAfter.Contains((char)prev));

    /// <summary>The CJK glyph region a language asks for: JP, KR, TC, HK or SC.</summary>
    public static string CjkRegion(string lang)
    {
        var l = lang.ToLowerInvariant();
        if (l.StartsWith("ja", StringComparison.Ordinal)) return "JP";
        if (l.StartsWith("ko", StringComparison.Ordinal)) return "KR";
        if (l.StartsWith("zh", StringComparison.Ordinal))
        {
            if (l.Contains("hk", StringComparison.Ordinal) || l.Contains("mo", StringComparison.Ordinal)) return "HK";
            if (l.Contains("hant", StringComparison.Ordinal) || l.Contains("tw", StringComparison.Ordinal)) return "TC";
        }
        return "SC";
    }

    /// <summary>The language to shape a run with when the block names none.</summary>
    public static string DefaultLanguage(Script group, bool hasKana)
    {
        if (group == Script.Han) return hasKana ? "ja" : "zh-Hans";
        if (group == Script.Hangul) return "ko";
        if (group == Script.Arabic) return "ar";
        if (group == Script.Hebrew) return "he";
        if (group == Script.Thai) return "th";
        if (group == Script.Cyrillic) return "ru";
        if (group == Script.Greek) return "el";
        return "en";
    }

    public static bool IsRtlLanguage(string? lang)
    {
        if (string.IsNullOrEmpty(lang)) return false;
        var l = lang.ToLowerInvariant();
        return l.StartsWith("ar", StringComparison.Ordinal) || l.StartsWith("he", StringComparison.Ordinal)
            || l.StartsWith("fa", StringComparison.Ordinal) || l.StartsWith("ur", StringComparison.Ordinal);
    }
}
