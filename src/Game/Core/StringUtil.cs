using System.Globalization;

namespace FindDiff;

/// <summary>String helpers shared by several screens.</summary>
public static class StringUtil
{
    /// <summary>
    /// The string with its first character upper-cased (invariant culture, so a Turkish
    /// locale does not turn "i" into a dotted capital). Null or empty gives "".
    /// </summary>
    public static string ToUpper1st(string? s)
    {
        if (string.IsNullOrEmpty(s)) return "";
        if (s.Length == 1) return s.ToUpper(CultureInfo.InvariantCulture);
        return char.ToUpper(s[0], CultureInfo.InvariantCulture) + s[1..];
    }
}
