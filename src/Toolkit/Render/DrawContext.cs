using System.Numerics;
using Engine;

namespace Toolkit;

/// <summary>What a frame's draw pass carries: the list being filled and helpers to emit quads in local space.</summary>
public sealed class DrawContext
{
    internal DrawContext(DynamicAtlas atlas) => Atlas = atlas;

    internal DynamicAtlas Atlas { get; }
    public DrawList List { get; internal set; } = null!;
    /// <summary>Screen pixels per UI unit (the content scale).</summary>
    public float Scale { get; internal set; } = 1f;
    private Texture? _last;

    internal void Begin(DrawList list, float scale) { List = list; Scale = scale; _last = null; }

    /// <summary>A textured quad: the texel rectangle <paramref name="src"/> of <paramref name="tex"/> into the local rectangle.</summary>
    public void Quad(Texture tex, Vector4 src, float x, float y, float w, float h, in Matrix3x2 m, uint color)
    {
        ref var c = ref List.Add();
        c.Kind = DrawKind.Quad;
        c.Texture = tex;
        c.Source = src;
        c.P0 = Vector2.Transform(new Vector2(x, y), m);
        c.P1 = Vector2.Transform(new Vector2(x + w, y), m);
        c.P2 = Vector2.Transform(new Vector2(x + w, y + h), m);
        c.P3 = Vector2.Transform(new Vector2(x, y + h), m);
        c.C0 = c.C1 = c.C2 = c.C3 = color;
        _last = tex;
    }

    /// <summary>A quad with a colour per corner (top-left, top-right, bottom-right, bottom-left).</summary>
    public void SolidQuad(float x, float y, float w, float h, in Matrix3x2 m, uint c0, uint c1, uint c2, uint c3)
    {
        var tex = _last;
        Vector4 src;
        if (!WhiteTexels.TryGet(tex, out src)) { tex = Atlas.FirstPage; WhiteTexels.TryGet(tex, out src); }
        ref var c = ref List.Add();
        c.Kind = DrawKind.Quad;
        c.Texture = tex;
        c.Source = src;
        c.P0 = Vector2.Transform(new Vector2(x, y), m);
        c.P1 = Vector2.Transform(new Vector2(x + w, y), m);
        c.P2 = Vector2.Transform(new Vector2(x + w, y + h), m);
        c.P3 = Vector2.Transform(new Vector2(x, y + h), m);
        c.C0 = c0; c.C1 = c1; c.C2 = c2; c.C3 = c3;
        _last = tex;
    }

    public void Solid(float x, float y, float w, float h, in Matrix3x2 m, uint color) => SolidQuad(x, y, w, h, m, color, color, color, color);

    /// <summary>A region drawn into a local rectangle, as nine slices when it has a grid.</summary>
    public void Region(TextureRegion r, float x, float y, float w, float h, in Matrix3x2 m, uint color)
    {
        if (r.Grid is not { } g || (w == r.Width && h == r.Height))
        {
            Quad(r.Native, new Vector4(r.Region.X, r.Region.Y, r.Region.Width, r.Region.Height), x, y, w, h, m, color);
            return;
        }
        var res = r.Resolution;
        // Texel columns and rows of the slices, then the matching local sizes.
        float sl = g.X, st = g.Y, sr = r.Region.Width - g.Right, sb = r.Region.Height - g.Bottom;
        float ll = sl / res, lt = st / res, lr = sr / res, lb = sb / res;
        if (ll + lr > w) { var k = w / (ll + lr); ll *= k; lr *= k; }
        if (lt + lb > h) { var k = h / (lt + lb); lt *= k; lb *= k; }
        Span<float> sx = [0, sl, r.Region.Width - sr, r.Region.Width];
        Span<float> sy = [0, st, r.Region.Height - sb, r.Region.Height];
        Span<float> dx = [x, x + ll, x + w - lr, x + w];
        Span<float> dy = [y, y + lt, y + h - lb, y + h];
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            var dw = dx[i + 1] - dx[i]; var dh = dy[j + 1] - dy[j];
            if (dw <= 0 || dh <= 0) continue;
            Quad(r.Native, new Vector4(r.Region.X + sx[i], r.Region.Y + sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]), dx[i], dy[j], dw, dh, m, color);
        }
    }

    /// <summary>A texture with corners given freely (for radial fills), all in local space.</summary>
    public void FreeQuad(Texture tex, Vector4 src, Vector2 a, Vector2 b, Vector2 c2, Vector2 d, in Matrix3x2 m, uint color)
    {
        ref var c = ref List.Add();
        c.Kind = DrawKind.Quad;
        c.Texture = tex;
        c.Source = src;
        c.P0 = Vector2.Transform(a, m); c.P1 = Vector2.Transform(b, m); c.P2 = Vector2.Transform(c2, m); c.P3 = Vector2.Transform(d, m);
        c.C0 = c.C1 = c.C2 = c.C3 = color;
        _last = tex;
    }

    internal void BreakBatch() => _last = null;
}
