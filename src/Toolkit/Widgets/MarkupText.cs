using System.Numerics;

namespace Toolkit;

/// <summary>Rich text: bracket markup through <see cref="MarkupParser.Current"/>, with clickable links.</summary>
public class MarkupText : TextElement
{
    private EventSlot? _onLink;

    public MarkupText() { AutoSize = TextAutoSize.Height; }

    /// <summary>Raised with the link target (the event data) when a [url] run is clicked.</summary>
    public EventSlot OnClickLink => _onLink ??= new EventSlot("onClickLink", this);

    internal string? LinkAt(Vector2 local)
    {
        var l = Layout;
        if (l == null) return null;
        var x = Align switch { HAlign.Center => (Width - l.Width) / 2, HAlign.Right => Width - l.Width, _ => 0f };
        foreach (var (b, link) in l.Links)
            if (new RectF(b.X + x, b.Y, b.Width, b.Height).Contains(local)) return link;
        return null;
    }

    internal void RaiseLink(string link) => _onLink?.Call(link);
}
