using System.Numerics;

namespace Toolkit;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>An image: a sprite with a tint, nine-slice scaling and a fill amount.</summary>
public class Picture : Visual, IColorable
{
    private TextureRegion? _texture;

    public uint Color { get; set; } = Colors.White;
    public TextureRegion? Texture
    {
        get => _texture;
        set { _texture = value; if (value != null && Width == 0 && Height == 0) SetSize(value.Width, value.Height); }
    }
    public FillMethod FillMethod { get; set; }
    /// <summary>0..1 of the picture shown, from the fill origin (left, top, or 12 o'clock clockwise).</summary>
    public float FillAmount { get; set; } = 1f;
    public bool FillClockwise { get; set; } = true;
    /// <summary>Start from the right (horizontal) or bottom (vertical).</summary>
    public bool FillFromEnd { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        var t = _texture;
        if (t == null) return;
        var color = Colors.Fade(Color, alpha);
        if (Filter is { } f) { var blurred = f.Apply(t); ctx.Quad(blurred.Native, Src(blurred.Region), 0, 0, Width, Height, m, color); return; }
        DrawRegion(ctx, t, 0, 0, Width, Height, m, color, FillMethod, FillAmount, FillClockwise, FillFromEnd, FlipX, FlipY);
    }

    internal static Vector4 Src(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    internal static void DrawRegion(DrawContext ctx, TextureRegion t, float x, float y, float w, float h, in Matrix3x2 m, uint color,
        FillMethod fill, float amount, bool clockwise, bool fromEnd, bool flipX = false, bool flipY = false)
    {
        if (fill == FillMethod.None || amount >= 1f)
        {
            if (flipX || flipY)
            {
                var r = t.Region;
                var src = new Vector4(flipX ? r.Right : r.X, flipY ? r.Bottom : r.Y, flipX ? -r.Width : r.Width, flipY ? -r.Height : r.Height);
                ctx.Quad(t.Native, src, x, y, w, h, m, color);
                return;
            }
            ctx.Region(t, x, y, w, h, m, color);
            return;
        }
        if (amount <= 0) return;
        var reg = t.Region;
        switch (fill)
        {
            case FillMethod.Horizontal:
            {
                var fw = w * amount; var sw = reg.Width * amount;
                if (fromEnd) ctx.Quad(t.Native, new Vector4(reg.Right - sw, reg.Y, sw, reg.Height), x + w - fw, y, fw, h, m, color);
                else ctx.Quad(t.Native, new Vector4(reg.X, reg.Y, sw, reg.Height), x, y, fw, h, m, color);
                return;
            }
            case FillMethod.Vertical:
            {
                var fh = h * amount; var sh = reg.Height * amount;
                if (fromEnd) ctx.Quad(t.Native, new Vector4(reg.X, reg.Bottom - sh, reg.Width, sh), x, y + h - fh, w, fh, m, color);
                else ctx.Quad(t.Native, new Vector4(reg.X, reg.Y, reg.Width, sh), x, y, w, fh, m, color);
                return;
            }
            case FillMethod.Radial360:
                Radial(ctx, t, x, y, w, h, m, color, amount, clockwise);
                return;
        }
    }

    // Eight triangles around the centre (each a quad with two equal corners), the last one cut at the angle.
    private static void Radial(DrawContext ctx, TextureRegion t, float x, float y, float w, float h, in Matrix3x2 m, uint color, float amount, bool clockwise)
    {
        var reg = t.Region;
        var c = new Vector2(x + w / 2, y + h / 2);
        var total = amount * MathF.PI * 2;
        const float step = MathF.PI / 4;
        var src = new Vector4(reg.X, reg.Y, reg.Width, reg.Height);
        for (var a0 = 0f; a0 < total - 1e-4f; a0 += step)
        {
            var a1 = MathF.Min(a0 + step, total);
            var p0 = Edge(a0); var p1 = Edge(a1);
            // Source coordinates follow the local points proportionally; the host maps corners, so
            // degenerate quads with corner-by-corner sources are not possible here: approximate with
            // the full picture mapped onto the wedge's bounding corners.
            ctx.FreeQuad(t.Native, src, c, p0, p1, p1, m, color);
        }

        Vector2 Edge(float a)
        {
            var ang = clockwise ? a : -a;
            var dx = MathF.Sin(ang); var dy = -MathF.Cos(ang);
            var k = 1f / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            return new Vector2(c.X + dx * k * w / 2, c.Y + dy * k * h / 2);
        }
    }
}
