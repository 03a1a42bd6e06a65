/*
 * Replays a draw list through rlgl's batch, once per Draw call, into the window or into off-screen
 * layers. Quads become premultiplied vertices shifted by the current offset; clips form a stack
 * whose top sets the scissor. A mask goes through three steps: its shape is drawn into one
 * texture, its content into another, then the content is cut by the shape's alpha and drawn onto
 * the enclosing target. Since rlgl defers drawing, the batch is flushed before blend, scissor or
 * target changes.
 */
using System.Numerics;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Draws the engine's draw list with rlgl: quads with a colour per corner, clip rectangles as
/// scissor, and masks by drawing shape and content into render textures and cutting the
/// content with the shape's alpha. Everything is blended premultiplied.
/// </summary>
internal sealed class DrawListRenderer : IDisposable
{
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private sealed class MaskLayer
    {
        public RenderTexture2D Shape, Content;
        public bool Inverted;
    }

    private readonly GpuTextures _textures = new();
    /// <summary>
    /// Indexed by nesting depth and kept between frames; every texture has the size of the current
    /// area.
    /// </summary>
    private readonly List<MaskLayer> _pool = new();
    private readonly List<Vector4?> _clips = new();
    /// <summary>
    /// Number of open masks; the innermost one uses _pool[_depth - 1].
    /// </summary>
    private int _depth;
    private GameArea _area;
    /// <summary>
    /// Corner of the game area while drawing to the window, zero while drawing into a layer.
    /// Vertices and scissor both add it.
    /// </summary>
    private Vector2 _offset;

    public int TextureCount => _textures.Count;

    public void Draw(DrawList list, GameArea area)
    {
        _textures.BeginFrame();
        // Layers are made at the area's size, so a resize drops them; a mere move of the area
        // keeps them.
        if (_area.Width != area.Width || _area.Height != area.Height) FreePool();
        _area = area;
        _offset = new Vector2(area.X, area.Y);
        _depth = 0;
        _clips.Clear();
        Rlgl.DisableBackfaceCulling();
        UsePremultiplied();
        ApplyClip();
        SolidQuad(0, 0, area.Width, area.Height, list.Background);
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawKind.Quad: Quad(in c); break;
                case DrawKind.PushClip:
                    _clips.Add(c.Clip);
                    ApplyClip();
                    break;
                case DrawKind.PopClip:
                    // A pop without a push is ignored.
                    if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
                    ApplyClip();
                    break;
                case DrawKind.MaskBegin: MaskBegin(c.Inverted); break;
                case DrawKind.MaskShapeEnd: MaskShapeEnd(); break;
                case DrawKind.MaskEnd: MaskEnd(); break;
            }
        }
        while (_depth > 0) MaskEnd();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    private void UsePremultiplied()
    {
        // Blend state applies when a batch is drawn, not when its quads are queued, so quads
        // already waiting must go out under the old state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    // Clip rectangles are in game pixels; on screen they also stay inside the game area.
    private void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        var r = new Vector4(0, 0, _area.Width, _area.Height);
        // Only the top clip counts: an inner clip replaces the outer one instead of narrowing it.
        // A null entry leaves just the game area.
        if (_clips.Count > 0 && _clips[^1] is { } c) r = Intersect(r, c);
        // Edges round outward so partly covered pixels stay: x 10.4 and width 5.2 with no offset
        // give 10 to 16, a width of 6.
        var x = (int)MathF.Floor(r.X + _offset.X);
        var y = (int)MathF.Floor(r.Y + _offset.Y);
        var w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Z + _offset.X) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.W + _offset.Y) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    /// <summary>
    /// Vectors hold x, y, width and height. Rectangles that do not meet give size zero, which hides
    /// everything, not a negative size.
    /// </summary>
    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.Z, b.X + b.Z);
        var y1 = Math.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Quad(in DrawCommand c)
    {
        uint tex;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (c.Texture is { } t)
        {
            tex = _textures.Get(t);
            if (tex == 0) return;
            var s = c.Source;
            // A source with no width or height stands for the whole texture.
            if (s.Z == 0 || s.W == 0) s = new Vector4(0, 0, t.Width, t.Height);
            u0 = s.X / t.Width; v0 = s.Y / t.Height;
            u1 = (s.X + s.Z) / t.Width; v1 = (s.Y + s.W) / t.Height;
        }
        else tex = Rlgl.GetTextureIdDefault();
        Emit(tex, c.P0, c.P1, c.P2, c.P3, c.C0, c.C1, c.C2, c.C3, u0, v0, u1, v1);
    }

    /// <summary>A draw-list colour (RGBA packed high to low) as raylib's, opaque: the window's clear colour.</summary>
    public static Color ToColor(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)255);

    private void SolidQuad(float x, float y, float w, float h, uint color) =>
        Emit(Rlgl.GetTextureIdDefault(), new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), color, color, color, color, 0, 0, 1, 1);

    private void Emit(uint tex, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, uint c0, uint c1, uint c2, uint c3,
        float u0, float v0, float u1, float v1)
    {
        // Makes room for all four vertices first, so a full batch is flushed between quads and not
        // inside one.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex);
        Rlgl.Begin(DrawMode.Quads);
        // Top-left, bottom-left, bottom-right, top-right: raylib's winding.
        Vertex(p0, c0, u0, v0);
        Vertex(p3, c3, u0, v1);
        Vertex(p2, c2, u1, v1);
        Vertex(p1, c1, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, uint rgba, float u, float v)
    {
        // The low byte is alpha. Colours are multiplied by it to suit the premultiplied blend,
        // with 127 added for rounding: 200 at alpha 128 gives (25600 + 127) / 255 = 100.
        int a = (byte)rgba;
        Rlgl.Color4ub((byte)(((rgba >> 24) * a + 127) / 255), (byte)((((rgba >> 16) & 0xFF) * a + 127) / 255),
            (byte)((((rgba >> 8) & 0xFF) * a + 127) / 255), (byte)a);
        // Colour and texture coordinate are current state that Vertex2f picks up, so they must be
        // set before it.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X + _offset.X, p.Y + _offset.Y);
    }

    private MaskLayer Layer(int depth)
    {
        while (_pool.Count <= depth)
        {
            var l = new MaskLayer
            {
                Shape = Raylib.LoadRenderTexture(_area.Width, _area.Height),
                Content = Raylib.LoadRenderTexture(_area.Width, _area.Height),
            };
            Raylib.SetTextureFilter(l.Shape.Texture, TextureFilter.Point);
            Raylib.SetTextureFilter(l.Content.Texture, TextureFilter.Point);
            _pool.Add(l);
        }
        return _pool[depth];
    }

    private void BindTarget(RenderTexture2D? target)
    {
        // Queued quads belong to the old target and must be drawn before the switch. The clip is
        // reapplied last because it depends on the new offset.
        Rlgl.DrawRenderBatchActive();
        if (target is { } rt) { Raylib.BeginTextureMode(rt); _offset = Vector2.Zero; }
        else { Raylib.EndTextureMode(); _offset = new Vector2(_area.X, _area.Y); }
        Rlgl.DisableBackfaceCulling();
        ApplyClip();
    }

    private void MaskBegin(bool inverted)
    {
        var layer = Layer(_depth++);
        layer.Inverted = inverted;
        BindTarget(layer.Shape);
        Rlgl.DrawRenderBatchActive();
        // A clear obeys the scissor, so it is lifted to wipe the whole reused texture and then
        // restored.
        Raylib.EndScissorMode();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        ApplyClip();
    }

    private void MaskShapeEnd()
    {
        if (_depth == 0) return;
        var layer = _pool[_depth - 1];
        BindTarget(layer.Content);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        ApplyClip();
    }

    private void MaskEnd()
    {
        if (_depth == 0) return;
        var layer = _pool[--_depth];
        // Keep the content only where the shape is (or is not): multiply it by the shape's alpha.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        // The source factor is zero, so the shape adds no colour and only scales the content still
        // bound as target. A shape alpha of 0.25 keeps a quarter of it, or three quarters when
        // inverted. Colour and alpha scale alike, so the result stays premultiplied.
        var keep = layer.Inverted ? GlOneMinusSrcAlpha : GlSrcAlpha;
        Rlgl.SetBlendFactorsSeparate(GlZero, keep, GlZero, keep, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        FullTexture(layer.Shape.Texture.Id);
        UsePremultiplied();
        // The cut content lands in the enclosing mask's content, or in the window when no mask is
        // left. Binding also brings back the scissor lifted above.
        BindTarget(_depth > 0 ? _pool[_depth - 1].Content : null);
        FullTexture(layer.Content.Texture.Id);
    }

    // Render textures are stored bottom row first, so they are sampled upside down.
    private void FullTexture(uint id)
    {
        const uint white = 0xFFFFFFFF;
        Emit(id, new(0, 0), new(_area.Width, 0), new(_area.Width, _area.Height), new(0, _area.Height), white, white, white, white, 0, 1, 1, 0);
    }

    private void FreePool()
    {
        foreach (var l in _pool) { Raylib.UnloadRenderTexture(l.Shape); Raylib.UnloadRenderTexture(l.Content); }
        _pool.Clear();
    }

    /// <summary>
    /// Must run while the window's GL context still exists, so the host calls it before
    /// CloseWindow.
    /// </summary>
    public void Dispose()
    {
        FreePool();
        _textures.Dispose();
    }
}
