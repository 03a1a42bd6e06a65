/*
 * Holds either a texture or a component built from a package item, and draws it scaled and aligned
 * inside its own box. Setting Url or Texture first clears the old content, then stores the new
 * one, resizing the box if AutoSize is on. On each draw ContentRect works out the target rectangle
 * from the natural size, and DrawSelf maps the texture or component onto it.
 */
using System.Numerics;

namespace Toolkit;

/// <summary>
/// For 100x50 content in a 200x200 box, Scale gives 200x100, ScaleNoBorder and ScaleMatchHeight
/// 400x200, ScaleMatchWidth 200x100, ScaleFree 200x200 and None 100x50.
/// </summary>
public enum LoaderFill { None, Scale, ScaleMatchHeight, ScaleMatchWidth, ScaleFree, ScaleNoBorder }

/// <summary>
/// Shows a package item by "ui://" address (a sprite, or a component built as its child) or a
/// texture set by code, fitted into its box by the fill mode.
/// </summary>
public class ImageLoader : Visual, IColorable, IIconic
{
    private string? _url;
    /// <summary>
    /// At most one of _texture and _component is set, because both setters go through ClearContent
    /// first.
    /// </summary>
    private TextureRegion? _texture;
    private Visual? _component;

    public uint Color { get; set; } = Colors.White;
    public LoaderFill Fill { get; set; } = LoaderFill.None;
    public HAlign Align { get; set; }
    public VAlign VerticalAlign { get; set; }
    /// <summary>The box follows the content's natural size.</summary>
    public bool AutoSize { get; set; }
    public bool ShrinkOnly { get; set; }
    /// <summary>
    /// The fill settings and Color reach only the texture branch of DrawSelf; a component is drawn
    /// without them.
    /// </summary>
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set; } = 1f;
    public bool FillClockwise { get; set; } = true;

    /// <summary>Natural size of what is shown, in UI units.</summary>
    public float NaturalWidth => _texture?.Width ?? _component?.Width ?? 0;
    public float NaturalHeight => _texture?.Height ?? _component?.Height ?? 0;

    public string? Url
    {
        get => _url;
        set
        {
            // Assigning the same address again does not rebuild the content or repeat the lookup.
            if (_url == value) return;
            _url = value;
            // Cleared before the lookup, so an empty or unknown address leaves the loader showing
            // nothing.
            ClearContent();
            if (string.IsNullOrEmpty(value)) return;
            var item = Pack.GetItemByUrl(value);
            if (item == null) { UiLog.Warning("@ImageLoader no item " + value); return; }
            if (item.Kind == PackItemKind.Sprite) SetTextureInternal(item.Texture);
            else if (item.Kind == PackItemKind.Component) { _component = Pack.CreateFromItem(item); FitContent(); }
        }
    }

    public string? Icon { get => Url; set => Url = value; }

    /// <summary>A texture shown directly (the loader does not own it).</summary>
    public TextureRegion? Texture
    {
        get => _texture;
        // Forgetting the address lets a later Url assignment of that same address load again
        // instead of stopping at the equality check.
        set { _url = null; ClearContent(); SetTextureInternal(value); }
    }

    public void SetTexture(Engine.Texture? t) => Texture = t == null ? null : TextureRegion.Whole(t);

    /// <summary>The component shown when the address names one.</summary>
    public Visual? Component => _component;

    private void SetTextureInternal(TextureRegion? t)
    {
        _texture = t;
        // The box is sized only when content arrives, so AutoSize must be set before the content.
        if (t != null && AutoSize) SetSize(t.Width, t.Height);
    }

    private void ClearContent()
    {
        _texture = null;
        // The loader created this component and must dispose it; a texture is only let go.
        if (_component != null) { _component.Dispose(); _component = null; }
    }

    private void FitContent()
    {
        if (_component == null) return;
        if (AutoSize) SetSize(_component.Width, _component.Height);
        // The component gets no parent, since DrawSelf draws it explicitly with its own matrix.
        if (_component is Visual v) { v.Parent = null; }
    }

    /// <summary>Where the content goes inside the box, by the fill mode and alignment.</summary>
    public RectF ContentRect()
    {
        float nw = NaturalWidth, nh = NaturalHeight;
        // Without a natural size the scales below would divide by zero, so the whole box is
        // returned.
        if (nw <= 0 || nh <= 0) return new RectF(0, 0, Width, Height);
        float sx = 1, sy = 1;
        switch (Fill)
        {
            case LoaderFill.Scale: sx = sy = MathF.Min(Width / nw, Height / nh); break;
            case LoaderFill.ScaleMatchHeight: sx = sy = Height / nh; break;
            case LoaderFill.ScaleMatchWidth: sx = sy = Width / nw; break;
            case LoaderFill.ScaleFree: sx = Width / nw; sy = Height / nh; break;
            case LoaderFill.ScaleNoBorder: sx = sy = MathF.Max(Width / nw, Height / nh); break;
        }
        // Each axis is capped by itself, so ScaleFree may shrink one axis while the other stays at
        // 1.
        if (ShrinkOnly) { sx = MathF.Min(sx, 1); sy = MathF.Min(sy, 1); }
        var w = nw * sx; var h = nh * sy;
        // Content wider than the box gets a negative offset when centred: 400 in 200 starts at
        // -100.
        var x = Align switch { HAlign.Center => (Width - w) / 2, HAlign.Right => Width - w, _ => 0f };
        var y = VerticalAlign switch { VAlign.Middle => (Height - h) / 2, VAlign.Bottom => Height - h, _ => 0f };
        return new RectF(x, y, w, h);
    }

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        var r = ContentRect();
        if (_texture != null)
        {
            // The filter changes only what is drawn; the rectangle was already measured from the
            // unfiltered texture.
            var t = Filter is { } f ? f.Apply(_texture) : _texture;
            var color = Colors.Fade(Color, alpha);
            Picture.DrawRegion(ctx, t, r.X, r.Y, r.Width, r.Height, m, color, FillMethod, FillAmount, FillClockwise, false);
        }
        else if (_component != null && _component.ShownInTree)
        {
            var sx = _component.Width > 0 ? r.Width / _component.Width : 1;
            var sy = _component.Height > 0 ? r.Height / _component.Height : 1;
            // Applied left to right: scale to the target size, move to its corner, then the
            // loader's own transform.
            var cm = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(r.X, r.Y) * m;
            DrawBuilder.DrawNode(_component, ctx, cm, alpha * _component.Alpha);
        }
    }

    protected override void ReleaseResources() => ClearContent();
}
