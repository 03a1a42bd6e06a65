/*
 * FromTags scans the text once, gathering literal characters in a buffer and cutting a run each
 * time a style tag is met. The style in force is an immutable value: an opening tag pushes it and
 * derives a new one, and a closing tag pops the old one back. FontTag and Attr read a tag's
 * attributes and undo the escaping that MarkupParser applied to them. Text that is no known tag or
 * entity stays in the output as written, so malformed markup is shown instead of raising an error.
 */
using System.Globalization;
using System.Text;

namespace Toolkit;

/// <summary>Turns the angle-tag form (font, b, i, u, a, br) into styled runs.</summary>
public static class RichRuns
{
    /// <summary>
    /// Link is null outside a link and an empty string for an a tag without href, so a null test
    /// tells plain text from a link.
    /// </summary>
    private readonly record struct Style(float Size, uint Color, bool Bold, bool Italic, bool Underline, string? Font, string? Link);

    public static List<TextRun> FromTags(string tagged, float size, uint color, string? font, bool bold = false, bool italic = false, bool underline = false)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Style>();
        var cur = new Style(size, color, bold, italic, underline, font, null);
        var sb = new StringBuilder();
        var i = 0;
        while (i < tagged.Length)
        {
            var ch = tagged[i];
            if (ch == '&')
            {
                var semi = tagged.IndexOf(';', i);
                // The longest names known here, quot and apos, put the semicolon five characters
                // after the ampersand. The limit keeps a lone ampersand from pairing with a
                // distant semicolon; an unknown name falls through and is kept as text.
                if (semi > i && semi - i <= 6)
                {
                    var ent = tagged.Substring(i + 1, semi - i - 1);
                    var rep = ent switch { "lt" => "<", "gt" => ">", "amp" => "&", "quot" => "\"", "apos" => "'", _ => null };
                    if (rep != null) { sb.Append(rep); i = semi + 1; continue; }
                }
            }
            if (ch == '<')
            {
                var close = tagged.IndexOf('>', i + 1);
                if (close > i)
                {
                    var body = tagged.Substring(i + 1, close - i - 1).Trim();
                    var end = body.StartsWith('/');
                    if (end) body = body[1..].Trim();
                    var sp = body.IndexOfAny([' ', '=']);
                    // For "font size=30" the name is "font" and attrs is " size=30", leading space
                    // included. Trimming the slash lets "br/" match "br".
                    var name = (sp >= 0 ? body[..sp] : body).TrimEnd('/').ToLowerInvariant();
                    var attrs = sp >= 0 ? body[sp..] : "";
                    if (name is "br") { sb.Append('\n'); i = close + 1; continue; }
                    if (name is "font" or "b" or "i" or "u" or "a")
                    {
                        // Flushed before the style changes, or the text gathered so far would take
                        // on the new style.
                        Flush();
                        // A closing tag undoes the latest open one whatever its name, and does
                        // nothing to the style when none is open.
                        if (end) { if (stack.Count > 0) cur = stack.Pop(); }
                        else
                        {
                            stack.Push(cur);
                            cur = name switch
                            {
                                "b" => cur with { Bold = true },
                                "i" => cur with { Italic = true },
                                "u" => cur with { Underline = true },
                                "a" => cur with { Link = Attr(attrs, "href") ?? "", Underline = true },
                                _ => FontTag(cur, attrs, size),
                            };
                        }
                        i = close + 1;
                        continue;
                    }
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), cur.Size, cur.Color, cur.Bold, cur.Italic, cur.Underline, cur.Font, cur.Link));
            sb.Clear();
        }
    }

    /// <summary>
    /// Changes what the tag names and keeps the rest of cur. A font tag with no attributes goes
    /// back to baseSize, the size FromTags was given.
    /// </summary>
    private static Style FontTag(Style cur, string attrs, float baseSize)
    {
        var c = Attr(attrs, "color");
        if (c != null)
        {
            // A list of colours (a gradient) takes the first.
            var first = c.Split(',')[0];
            if (Colors.Parse(first) is { } col) cur = cur with { Color = col };
        }
        var s = Attr(attrs, "size");
        if (s != null)
        {
            // A signed size is relative to the surrounding style: "+4" inside size 24 gives 28. An
            // unsigned one replaces the size if above zero, and unreadable text leaves it alone.
            if ((s.StartsWith('+') || s.StartsWith('-')) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)) cur = cur with { Size = cur.Size + d };
            else if (float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0) cur = cur with { Size = v };
        }
        else if (attrs.Length == 0) cur = cur with { Size = baseSize };
        var f = Attr(attrs, "face");
        if (f != null) cur = cur with { Font = f };
        return cur;
    }

    /// <summary>Reads name=value (quoted or bare) from a tag's attribute text.</summary>
    private static string? Attr(string attrs, string name)
    {
        var i = 0;
        while (i < attrs.Length)
        {
            while (i < attrs.Length && attrs[i] == ' ') i++;
            var eq = attrs.IndexOf('=', i);
            if (eq < 0) return null;
            var key = attrs[i..eq].Trim();
            var j = eq + 1;
            string val;
            // A quoted value may hold spaces and, lacking its closing quote, runs to the end; a
            // bare value stops at the next space.
            if (j < attrs.Length && (attrs[j] == '"' || attrs[j] == '\''))
            {
                var q = attrs[j];
                var e = attrs.IndexOf(q, j + 1);
                if (e < 0) e = attrs.Length;
                val = attrs[(j + 1)..e];
                i = Math.Min(attrs.Length, e + 1);
            }
            else
            {
                var e = attrs.IndexOf(' ', j);
                if (e < 0) e = attrs.Length;
                val = attrs[j..e];
                i = e;
            }
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return Unescape(val);
        }
        return null;
    }

    /// <summary>
    /// The ampersand is restored last, so an escaped "&amp;amp;lt;" comes back as the text
    /// "&amp;lt;" and is not unescaped twice.
    /// </summary>
    private static string Unescape(string s) => s.Replace("&lt;", "<", StringComparison.Ordinal).Replace("&gt;", ">", StringComparison.Ordinal).Replace("&amp;", "&", StringComparison.Ordinal);
}
