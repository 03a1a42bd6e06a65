namespace Toolkit;

/// <summary>
/// A label: a component with a title (its child text named "title") and an icon (its child
/// loader named "icon"). Title and icon are kept even when the children are missing.
/// </summary>
public class Caption : Panel, IIconic, IColorable
{
    private string _title = "";
    private string? _icon;

    public string Title
    {
        get => _title;
        set { _title = value ?? ""; if (TitleField is { } t) t.Text = _title; }
    }

    /// <summary>Same as <see cref="Title"/>.</summary>
    public string Text { get => Title; set => Title = value; }

    public virtual string? Icon
    {
        get => _icon;
        set { _icon = value; if (IconLoader is { } l) l.Url = value; }
    }

    public TextElement? TitleField => GetChild("title") as TextElement;
    public ImageLoader? IconLoader => GetChild("icon") as ImageLoader;

    public uint Color
    {
        get => TitleField?.Color ?? Colors.Black;
        set { if (TitleField is { } t) t.Color = value; }
    }

    public float TitleFontSize
    {
        get => TitleField?.FontSize ?? 0;
        set { if (TitleField is { } t) t.FontSize = value; }
    }

    protected override void BuildFromItem(PackItem item, ComponentDoc doc)
    {
        base.BuildFromItem(item, doc);
        if (TitleField is { } t) _title = t.Text;
        if (IconLoader is { } l) _icon = l.Url;
    }
}
