using System.Text;

namespace Toolkit;

/// <summary>
/// The bracket-markup parser of rich text: turns "[color=#FF0000]hot[/color]" into the angle-tag
/// form the rich text lays out. Tags are handled by per-tag handlers, so a game can add its own
/// (a subclass registers them in its constructor); <see cref="Current"/> is the instance in use.
/// </summary>
public class MarkupParser
{
    /// <summary>Returns the text to emit for an opening or closing tag, or null to keep the tag as literal text.</summary>
    public delegate string? TagHandler(string tagName, bool end, string attr);

    private static MarkupParser? _current;
    public static MarkupParser Current { get => _current ??= new MarkupParser(); set => _current = value; }

    protected Dictionary<string, TagHandler> Handlers { get; } = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>Default size for [size] without a value, and the base for relative sizes like "+4".</summary>
    public float DefaultSize { get; set; } = 24;

    public MarkupParser()
    {
        Handlers["color"] = (_, end, attr) => end ? "</font>" : "<font color=" + attr + ">";
        Handlers["size"] = (_, end, attr) => end ? "</font>" : "<font size=" + attr + ">";
        Handlers["font"] = (_, end, attr) => end ? "</font>" : "<font face=" + attr + ">";
        Handlers["b"] = (_, end, _) => end ? "</b>" : "<b>";
        Handlers["i"] = (_, end, _) => end ? "</i>" : "<i>";
        Handlers["u"] = (_, end, _) => end ? "</u>" : "<u>";
        Handlers["url"] = (_, end, attr) => end ? "</a>" : "<a href=" + attr + ">";
    }

    public void AddHandler(string tag, TagHandler handler) => Handlers[tag] = handler;
    public void RemoveHandler(string tag) => Handlers.Remove(tag);

    public string Parse(string text)
    {
        var sb = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\\' && i + 1 < text.Length && text[i + 1] == '[') { sb.Append('['); i += 2; continue; }
            if (ch == '[')
            {
                var close = text.IndexOf(']', i + 1);
                if (close > i)
                {
                    var body = text.Substring(i + 1, close - i - 1);
                    var end = body.StartsWith('/');
                    if (end) body = body[1..];
                    var eq = body.IndexOf('=');
                    var name = (eq >= 0 ? body[..eq] : body).Trim();
                    var attr = eq >= 0 ? body[(eq + 1)..].Trim() : "";
                    if (name.Length > 0 && Handlers.TryGetValue(name, out var h))
                    {
                        var emitted = h(name, end, Escape(attr));
                        if (emitted != null)
                        {
                            sb.Append(emitted);
                            i = close + 1;
                            continue;
                        }
                    }
                }
            }
            AppendEscaped(sb, ch);
            i++;
        }
        return sb.ToString();
    }

    private static string Escape(string s) => s.Replace("&", "&amp;", StringComparison.Ordinal).Replace("<", "&lt;", StringComparison.Ordinal).Replace(">", "&gt;", StringComparison.Ordinal);

    private static void AppendEscaped(StringBuilder sb, char ch)
    {
        switch (ch)
        {
            case '<': sb.Append("&lt;"); break;
            case '>': sb.Append("&gt;"); break;
            case '&': sb.Append("&amp;"); break;
            default: sb.Append(ch); break;
        }
    }
}
