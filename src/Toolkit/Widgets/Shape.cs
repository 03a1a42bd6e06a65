/*
 * Holds one figure and turns it into draw calls. The DrawRect, DrawEllipse and DrawPolygon calls
 * just record kind, colours and sizes and set _dirty; pixels are made later, when DrawSelf runs.
 * DrawSelf sends a plain rectangle straight out as quads and the curved or polygonal kinds through
 * DrawRaster, which keeps a region of the shared atlas and calls Rasterise again once the dirty
 * flag, atlas generation, scale or size no longer matches. Clear and ReleaseResources hand that
 * region back to the atlas.
 */
using System.Numerics;
using SkiaSharp;

namespace Toolkit;

public enum ShapeKind { Empty, Rect, RoundRect, Ellipse, Polygon }

/// <summary>
/// A graph: a rectangle (optionally with a colour per corner for gradients), a rounded rectangle,
/// an ellipse or a polygon, each with an outline; or an empty holder. Plain rectangles are drawn as
/// quads; curved shapes are rasterised with anti-aliasing at the screen scale and cached.
/// It can also host an engine object (an effect) drawn at its position.
/// </summary>
public class Shape : Visual, IColorable
{
    private ShapeKind _kind;
    private float _lineSize, _corner;
    private uint _lineColor = Colors.Black, _fillColor = Colors.White;
    /// <summary>
    /// Null means a flat fill. A rectangle holds exactly four entries, while a polygon's array is
    /// used when it has one entry per point.
    /// </summary>
    private uint[]? _vertexColors;
    private Vector2[]? _points;
    private TextureRegion? _raster;
    /// <summary>
    /// The atlas generation in which _raster was stored; once the atlas reports another one, the
    /// region is rebuilt before it is drawn.
    /// </summary>
    private int _rasterGen;
    private float _rasterScale, _rasterW, _rasterH;
    private bool _dirty = true;
    private IHostedObject? _hosted;

    public ShapeKind Kind => _kind;
    public float LineSize => _lineSize;
    public uint LineColor => _lineColor;
    public float CornerRadius => _corner;
    public IReadOnlyList<Vector2>? Points => _points;
    /// <summary>Corner colours of a rectangle, in the order lower-left, upper-left, upper-right, lower-right.</summary>
    public IReadOnlyList<uint>? VertexColors => _vertexColors;
    /// <summary>The fill colour.</summary>
    public uint Color { get => _fillColor; set { if (_fillColor == value) return; _fillColor = value; _dirty = true; } }
    public bool IsEmpty => _kind == ShapeKind.Empty;

    public void DrawRect(float lineSize, uint lineColor, uint fillColor, float cornerRadius = 0)
    {
        // A zero or negative radius stays a plain rectangle, which needs no atlas space.
        _kind = cornerRadius > 0 ? ShapeKind.RoundRect : ShapeKind.Rect;
        _lineSize = lineSize; _lineColor = lineColor; _fillColor = fillColor; _corner = cornerRadius; _vertexColors = null; _dirty = true;
    }

    /// <summary>A rectangle whose corners take <paramref name="colors"/> (lower-left, upper-left, upper-right, lower-right).</summary>
    public void DrawRect(float lineSize, uint lineColor, IReadOnlyList<uint> colors)
    {
        if (colors.Count != 4) throw new ArgumentException("a rectangle has four corner colours", nameof(colors));
        DrawRect(lineSize, lineColor, colors[1]);
        // Must follow the call above, which resets _vertexColors to null. The copy keeps later
        // changes to the caller's list out of this shape.
        _vertexColors = colors.ToArray();
    }

    public void DrawEllipse(float lineSize, uint lineColor, uint fillColor)
    {
        _kind = ShapeKind.Ellipse; _lineSize = lineSize; _lineColor = lineColor; _fillColor = fillColor; _vertexColors = null; _dirty = true;
    }

    /// <summary>A polygon through local points; per-vertex colours make a gradient.</summary>
    public void DrawPolygon(IReadOnlyList<Vector2> points, uint fillColor, float lineSize = 0, uint lineColor = Colors.Black, IReadOnlyList<uint>? vertexColors = null)
    {
        _kind = ShapeKind.Polygon; _points = points.ToArray(); _fillColor = fillColor; _lineSize = lineSize; _lineColor = lineColor;
        _vertexColors = vertexColors?.ToArray(); _dirty = true;
    }

    /// <summary>
    /// A hosted object is left in place and is still drawn and ticked; SetHosted(null) removes it.
    /// </summary>
    public void Clear() { _kind = ShapeKind.Empty; _dirty = true; UiSystem.Atlas.Free(_raster); _raster = null; }

    /// <summary>Shows an engine object (an effect) inside this graph; the graph owns it until replaced.</summary>
    public void SetHosted(IHostedObject? obj)
    {
        // Passing the object already shown must stop here, or it would be disposed and then kept
        // in use.
        if (_hosted == obj) return;
        _hosted?.Dispose();
        _hosted = obj;
        WantsTick = obj != null;
        // Off stage just WantsTick is remembered, and OnEnterStage registers the shape from it.
        if (IsOnStage) UiRoot.Instance.SetTicking(this, WantsTick);
    }

    public IHostedObject? Hosted => _hosted;

    internal override void Tick(float dt) => _hosted?.Update(dt);
    protected override void OnEnterStage() { if (WantsTick) UiRoot.Instance.SetTicking(this, true); }
    protected override void OnLeaveStage() { if (UiRoot.HasInstance) UiRoot.Instance.SetTicking(this, false); }

    protected internal override bool HitSelf(Vector2 p)
    {
        if (_kind == ShapeKind.Ellipse && Width > 0 && Height > 0)
        {
            // Maps the box onto a unit circle around its centre. In a 100 by 50 ellipse, (100, 25)
            // gives dx 1, dy 0 and hits; (90, 45) gives 0.8 and 0.8, a sum of 1.28, and misses
            // although it lies in the box.
            var dx = (p.X - Width / 2) / (Width / 2); var dy = (p.Y - Height / 2) / (Height / 2);
            return dx * dx + dy * dy <= 1;
        }
        return base.HitSelf(p);
    }

    internal override void DrawSelf(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        switch (_kind)
        {
            case ShapeKind.Rect:
                DrawPlainRect(ctx, m, alpha);
                break;
            case ShapeKind.RoundRect:
            case ShapeKind.Ellipse:
            case ShapeKind.Polygon:
                DrawRaster(ctx, m, alpha);
                break;
        }
        // Comes after the switch, so the hosted object lies over the figure and also shows when
        // the kind is Empty.
        _hosted?.Draw(ctx.List, m, alpha);
    }

    private void DrawPlainRect(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        float w = Width, h = Height, l = _lineSize;
        // Colours are stored from lower-left but passed from upper-left clockwise, hence the order
        // 1, 2, 3, 0. The fill is inset by the line width: 100 by 40 with a line of 2 leaves 96 by
        // 36 at (2, 2).
        if (_vertexColors is { } vc)
            ctx.SolidQuad(l, l, w - 2 * l, h - 2 * l, m, Colors.Fade(vc[1], alpha), Colors.Fade(vc[2], alpha), Colors.Fade(vc[3], alpha), Colors.Fade(vc[0], alpha));
        else if ((_fillColor & 0xFF) != 0)
            ctx.Solid(l, l, w - 2 * l, h - 2 * l, m, Colors.Fade(_fillColor, alpha));
        // The side strips stop short of the top and bottom ones, so no corner is painted twice,
        // which would show as a darker spot with a translucent line colour.
        if (l > 0 && (_lineColor & 0xFF) != 0)
        {
            var lc = Colors.Fade(_lineColor, alpha);
            ctx.Solid(0, 0, w, l, m, lc);
            ctx.Solid(0, h - l, w, l, m, lc);
            ctx.Solid(0, l, l, h - 2 * l, m, lc);
            ctx.Solid(w - l, l, l, h - 2 * l, m, lc);
        }
    }

    private void DrawRaster(DrawContext ctx, in Matrix3x2 m, float alpha)
    {
        if (Width <= 0 || Height <= 0) return;
        // The larger axis decides, so a shape stretched one way still gets enough pixels in that
        // direction.
        var scale = ctx.Scale * MathF.Max(MathF.Abs(ScaleX), MathF.Abs(ScaleY));
        // The upper bound limits texture size; the lower one keeps 1 / scale finite when the shape
        // is scaled to zero.
        scale = MathF.Min(MathF.Max(scale, 0.25f), 4f);
        // Alpha is absent here because it is applied to the quad, so fading reuses the picture,
        // while any change of size or clamped scale redraws it.
        if (_raster == null || _dirty || _rasterGen != ctx.Atlas.Generation || _rasterScale != scale || _rasterW != Width || _rasterH != Height)
        {
            var tex = Rasterise(scale);
            _raster = ctx.Atlas.Add(tex, scale, _raster);
            // When the region lives in another texture, the temporary one is finished with; when
            // the region uses it directly, destroying it would leave the region without pixels.
            if (_raster.Native != tex) tex.Destroy();
            // The generation is read after Add, so a change made during Add does not trigger a
            // needless rebuild on the next draw.
            _rasterGen = ctx.Atlas.Generation; _rasterScale = scale; _rasterW = Width; _rasterH = Height; _dirty = false;
        }
        // Rasterise leaves a margin of one pixel, which is 1 / scale local units (0.5 at scale 2);
        // shifting the quad back by it puts the figure's edge at the origin.
        var pad = 1f / scale;
        var r = _raster;
        ctx.Quad(r.Native, new Vector4(r.Region.X, r.Region.Y, r.Region.Width, r.Region.Height), -pad, -pad, r.Width, r.Height, m, Colors.Fade(Colors.White, alpha));
    }

    private Engine.Texture Rasterise(float scale)
    {
        // Two extra pixels give one transparent pixel on each side for anti-aliased edges. A width
        // of 100.2 at scale 2 gives 201 + 2 = 203.
        var w = Math.Max(1, (int)MathF.Ceiling(Width * scale) + 2);
        var h = Math.Max(1, (int)MathF.Ceiling(Height * scale) + 2);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        // Translating before scaling makes the shift one whole pixel at every scale, matching the
        // pad in DrawRaster.
        c.Translate(1, 1);
        c.Scale(scale);
        // Skia centres a stroke on its path, so the path is inset by half the line. With a line of
        // 4 the left edge runs at 2 and the stroke covers 0 to 4, inside the box.
        var half = _lineSize / 2;
        var rect = new SKRect(half, half, Width - half, Height - half);
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = Sk(_fillColor) };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = _lineSize, Color = Sk(_lineColor) };
        switch (_kind)
        {
            case ShapeKind.RoundRect:
                c.DrawRoundRect(rect, _corner, _corner, fill);
                if (_lineSize > 0) c.DrawRoundRect(rect, _corner, _corner, line);
                break;
            case ShapeKind.Ellipse:
                c.DrawOval(rect, fill);
                if (_lineSize > 0) c.DrawOval(rect, line);
                break;
            // With fewer than three points nothing is drawn and the texture stays transparent.
            case ShapeKind.Polygon when _points is { Length: >= 3 } pts:
                using (var builder = new SKPathBuilder())
                {
                    builder.AddPoly(pts.Select(q => new SKPoint(q.X, q.Y)).ToArray(), true);
                    using var path = builder.Snapshot();
                    if (_vertexColors is { } vc && vc.Length == pts.Length)
                    {
                        // Fan triangles with a colour per vertex, clipped to the path for a clean edge.
                        var verts = new List<SKPoint>(); var cols = new List<SKColor>();
                        // Each triangle shares point 0: five points give (0,1,2), (0,2,3) and
                        // (0,3,4).
                        for (var i = 1; i < pts.Length - 1; i++)
                        {
                            verts.Add(new SKPoint(pts[0].X, pts[0].Y)); cols.Add(Sk(vc[0]));
                            verts.Add(new SKPoint(pts[i].X, pts[i].Y)); cols.Add(Sk(vc[i]));
                            verts.Add(new SKPoint(pts[i + 1].X, pts[i + 1].Y)); cols.Add(Sk(vc[i + 1]));
                        }
                        c.Save();
                        c.ClipPath(path, SKClipOperation.Intersect, true);
                        using var vp = new SKPaint { IsAntialias = true };
                        // Vertex colours are the destination of this blend and the paint is the
                        // source, so Dst shows the vertex colours alone.
                        c.DrawVertices(SKVertexMode.Triangles, verts.ToArray(), null, cols.ToArray(), SKBlendMode.Dst, null, vp);
                        c.Restore();
                    }
                    else c.DrawPath(path, fill);
                    if (_lineSize > 0) c.DrawPath(path, line);
                }
                break;
        }
        var tex = new Engine.Texture(w, h) { Name = "shape" };
        unsafe
        {
            // Skia draws in premultiplied alpha; reading back as Unpremul makes it convert the
            // pixels while copying. The buffer is pinned just for that copy.
            fixed (byte* dst = tex.PixelBuffer)
                surface.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)dst, w * 4, 0, 0);
        }
        return tex;
    }

    /// <summary>
    /// Colours are packed with red in the top byte and alpha in the lowest, so 0xFF8000FF is opaque
    /// orange. The alpha tests in DrawPlainRect rely on the same layout.
    /// </summary>
    private static SKColor Sk(uint c) => new((byte)(c >> 24), (byte)(c >> 16), (byte)(c >> 8), (byte)c);

    /// <summary>
    /// SetHosted(null) disposes the hosted object and stops ticking.
    /// </summary>
    protected override void ReleaseResources() { UiSystem.Atlas.Free(_raster); _raster = null; SetHosted(null); }
}
