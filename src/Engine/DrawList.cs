using System.Numerics;

namespace Engine;

public enum DrawKind : byte
{
    /// <summary>A textured (or, with no texture, solid) quad.</summary>
    Quad,
    /// <summary>Limits later commands to <see cref="DrawCommand.Clip"/> (already intersected with the enclosing clip).</summary>
    PushClip,
    /// <summary>Restores the clip that was in force before the matching PushClip.</summary>
    PopClip,
    /// <summary>The quads up to <see cref="MaskShapeEnd"/> form a mask by their alpha; the content up to <see cref="MaskEnd"/> shows only inside it (or, when <see cref="DrawCommand.Inverted"/>, only outside it).</summary>
    MaskBegin,
    MaskShapeEnd,
    MaskEnd,
}

/// <summary>
/// One draw command in screen pixels. Quads have four corners (top-left, top-right,
/// bottom-right, bottom-left, so any affine transform fits), a source rectangle in texture
/// pixels and a colour per corner (straight alpha, multiplied with the texture).
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public bool Inverted;
    public Texture? Texture;
    /// <summary>Source rectangle in texture pixels: x, y, width, height.</summary>
    public Vector4 Source;
    public Vector2 P0, P1, P2, P3;
    public uint C0, C1, C2, C3;
    /// <summary>Clip rectangle for PushClip: x, y, width, height in screen pixels.</summary>
    public Vector4 Clip;

    /// <summary>Packs RGBA bytes into the colour format of the draw list.</summary>
    public static uint Rgba(byte r, byte g, byte b, byte a) => (uint)(r << 24 | g << 16 | b << 8 | a);
}

/// <summary>The flat list the UI builds each frame and the host draws in order.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];

    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Commands => _items.AsSpan(0, Count);
    /// <summary>The clear colour of the frame, the UI camera's background: the host clears its whole window with it.</summary>
    public uint Background { get; set; } = DrawCommand.Rgba(0, 0, 0, 255);

    public void Clear() => Count = 0;

    public ref DrawCommand Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        c = default;
        return ref c;
    }

    public void Quad(Texture? tex, Vector4 src, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, uint color)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.Quad;
        c.Texture = tex;
        c.Source = src;
        c.P0 = p0; c.P1 = p1; c.P2 = p2; c.P3 = p3;
        c.C0 = c.C1 = c.C2 = c.C3 = color;
    }

    /// <summary>An axis-aligned quad: the whole texture (or a solid colour) into a rectangle.</summary>
    public void Rect(Texture? tex, float x, float y, float w, float h, uint color)
    {
        var src = tex == null ? Vector4.Zero : new Vector4(0, 0, tex.Width, tex.Height);
        Quad(tex, src, new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h), color);
    }

    public void PushClip(float x, float y, float w, float h)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.PushClip;
        c.Clip = new Vector4(x, y, w, h);
    }

    public void PopClip() => Add().Kind = DrawKind.PopClip;

    public void MaskBegin(bool inverted)
    {
        ref var c = ref Add();
        c.Kind = DrawKind.MaskBegin;
        c.Inverted = inverted;
    }

    public void MaskShapeEnd() => Add().Kind = DrawKind.MaskShapeEnd;
    public void MaskEnd() => Add().Kind = DrawKind.MaskEnd;
}
