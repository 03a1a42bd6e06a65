namespace Toolkit;

public enum PackItemKind { Sprite, Component, Movie }

/// <summary>An item of a loaded package, addressed "ui://" + package id + item id.</summary>
public sealed class PackItem
{
    private Dictionary<NodeDoc, (string? Text, string? Title)>? _originals;

    internal PackItem(Pack owner, PackItemKind kind, string id, string name)
    {
        Owner = owner; Kind = kind; Id = id; Name = name;
    }

    public Pack Owner { get; }
    public PackItemKind Kind { get; }
    public string Id { get; }
    public string Name { get; }
    public string Url => "ui://" + Owner.Id + Id;
    /// <summary>The current strings source has been applied to this item.</summary>
    public bool Translated { get; internal set; }
    public TextureRegion? Texture { get; internal set; }
    public ComponentDoc? Component { get; internal set; }
    public MovieDoc? Movie { get; internal set; }

    /// <summary>Applies the current strings source to this item's texts (the untranslated text where it has none).</summary>
    public void Translate()
    {
        Translated = true;
        if (Component == null) return;
        var table = StringTable.Current;
        if (_originals == null)
        {
            if (table == null) return;
            _originals = new();
            foreach (var n in Component.Children) _originals[n] = (n.Text, n.Title);
        }
        foreach (var n in Component.Children)
        {
            var (text, title) = _originals.TryGetValue(n, out var o) ? o : (n.Text, n.Title);
            var key = Id + "-" + (n.Name ?? "");
            n.Text = text != null && table != null && table.TryGet(key, out var t) ? t : text;
            n.Title = title != null && table != null && table.TryGet(key + "-title", out var tt) ? tt : title;
        }
    }
}
