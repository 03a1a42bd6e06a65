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

    public static bool IsCjk(int cp)
    {
        var s = Group(ScriptOf(cp));
        if (s == Script.Han || s == Script.Hangul) return true;
        // CJK punctuation, full-width forms, kana marks.
        return cp is >= 0x3000 and <= 0x303F or >= 0xFF00 and <= 0xFFEF or >= 0x30A0 and <= 0x30FF;
    }

    // Kinsoku: these never start a line ...
    private const string NoBreakBefore = "、。，．・：；？！ー―‐〜～）］｝〕〉》」』】〙〗〟’”｠»ゝゞヽヾ々〻ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ.,:;!?)]}%";
    // ... and these never end one.
    private const string NoBreakAfter = "（［｛〔〈《「『【〘〖〝‘“｟«([{";

    /// <summary>Whether a line may break between <paramref name="prev"/> and <paramref name="cur"/> (code points).</summary>
    public static bool CanBreakBetween(int prev, int cur)
    {
        if (IsSpace(cur)) return false;
        if (IsSpace(prev)) return true;
        if (cur < 0x10000 && NoBreakBefore.Contains((char)cur)) return false;
        if (prev < 0x10000 && NoBreakAfter.Contains((char)prev)) return false;
        if (IsCjk(prev) || IsCjk(cur)) return true;
        if (prev == '-' || prev == 0x2014 || prev == 0x2013) return IsLetter(cur);
        return false;
    }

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
