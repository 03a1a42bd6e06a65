/*
 * Draws a texture region into the picture's box, whole, mirrored or partly filled. DrawSelf picks
 * the filtered texture or passes the settings to DrawRegion, which is static and takes everything
 * as arguments. Straight fills shrink the source and target rectangles together. Radial fills
 * can't be done with one rectangle, so Radial has PieCut make a cut-out texture, puts it in the
 * atlas and keeps it in a static cache shared by all pictures, which is emptied when the atlas
 * generation changes.
 */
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
        // The picture takes the texture's size only while it has none, so a size set earlier
        // survives a change of texture.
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
        // The filter returns a region of its own, and that region, not the original one, has to be
        // used as the source.
        if (Filter is { } f) { var blurred = f.Apply(t); ctx.Quad(blurred.Native, Src(blurred.Region), 0, 0, Width, Height, m, color); return; }
        DrawRegion(ctx, t, 0, 0, Width, Height, m, color, FillMethod, FillAmount, FillClockwise, FillFromEnd, FlipX, FlipY);
    }

    /// <summary>
    /// The layout is position plus size, not two corners, which is what lets a negative size mirror
    /// the source.
    /// </summary>
    internal static Vector4 Src(RectF r) => new(r.X, r.Y, r.Width, r.Height);

    internal static void DrawRegion(DrawContext ctx, TextureRegion t, float x, float y, float w, float h, in Matrix3x2 m, uint color,
        FillMethod fill, float amount, bool clockwise, bool fromEnd, bool flipX = false, bool flipY = false)
    {
        // A full fill needs no cutting, so it takes the plain path whatever the fill method.
        if (fill == FillMethod.None || amount >= 1f)
        {
            if (flipX || flipY)
            {
                var r = t.Region;
                // Mirrors by starting at the far edge with a negative size: a region at X 10 with
                // width 30 is read from 40 with width -30.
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
                // Source and target are cut by the same fraction, so the visible part isn't
                // stretched. At 0.25, a box 200 wide and a region 50 wide give 50 and 12.5.
                var fw = w * amount; var sw = reg.Width * amount;
                // From the end, both rectangles keep their right edge and move their left one.
                if (fromEnd) ctx.Quad(t.Native, new Vector4(reg.Right - sw, reg.Y, sw, reg.Height), x + w - fw, y, fw, h, m, color);
                else ctx.Quad(t.Native, new Vector4(reg.X, reg.Y, sw, reg.Height), x, y, fw, h, m, color);
                return;
            }
            case FillMethod.Vertical:
            {
                // The same cut along the height; from the end, the bottom edges stay in place.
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

    /// <summary>
    /// Keyed by region, step in degrees and direction, so pictures showing the same cut share one
    /// texture region.
    /// </summary>
    private static readonly Dictionary<(TextureRegion, int, bool), TextureRegion> RadialCache = new();
    private static int _radialGeneration;

    // A pie cut of the picture, made with anti-aliased edges and cached per 1/360 of a turn.
    private static void Radial(DrawContext ctx, TextureRegion t, float x, float y, float w, float h, in Matrix3x2 m, uint color, float amount, bool clockwise)
    {
        // The cached cuts lie in the atlas, so they are dropped once its generation has moved on.
        if (_radialGeneration != ctx.Atlas.Generation) { RadialCache.Clear(); _radialGeneration = ctx.Atlas.Generation; }
        // Rounding to whole degrees bounds the number of cuts an animated fill creates: 0.25
        // becomes step 90, and nearby amounts reuse it.
        var step = (int)MathF.Round(amount * 360);
        if (!RadialCache.TryGetValue((t, step, clockwise), out var cut))
        {
            // Keeps the cache from growing without end; cuts still in use are made again when next
            // drawn.
            if (RadialCache.Count > 512) RadialCache.Clear();
            var tex = PieCut(t, step / 360f, clockwise);
            cut = ctx.Atlas.Add(tex, t.Resolution);
            // If the atlas returned a region of another texture, the temporary one is no longer
            // needed. If it returned this very texture, the cut still draws from it and it must
            // stay.
            if (cut.Native != tex) tex.Destroy();
            RadialCache[(t, step, clockwise)] = cut;
        }
        // The cut is as large as the source region, with the missing part transparent, so it fills
        // the whole box.
        ctx.Quad(cut.Native, Src(cut.Region), x, y, w, h, m, color);
    }

    private static Engine.Texture PieCut(TextureRegion t, float amount, bool clockwise)
    {
        var w = (int)t.Region.Width; var h = (int)t.Region.Height;
        var pixels = t.GetPixels();
        // Both pixel buffers hold straight alpha while the drawing surface is premultiplied; Skia
        // converts when drawing and again when reading back.
        var info = new SkiaSharp.SKImageInfo(w, h, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul);
        var result = new Engine.Texture(w, h) { Name = "radial" };
        unsafe
        {
            fixed (byte* src = pixels)
            fixed (byte* dst = result.PixelBuffer)
            {
                using var image = SkiaSharp.SKImage.FromPixelCopy(info, (IntPtr)src, w * 4);
                using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(w, h, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Premul));
                var c = surface.Canvas;
                c.Clear(SkiaSharp.SKColors.Transparent);
                using (var pb = new SkiaSharp.SKPathBuilder())
                {
                    // The full diagonal as radius puts the arc well outside the corners, so only
                    // the two straight edges cut the picture: 30 by 40 gives 50, with the corners
                    // 25 from the centre.
                    var r = MathF.Sqrt(w * w + h * h);
                    pb.MoveTo(w / 2f, h / 2f);
                    // Skia measures angles clockwise from three o'clock, so -90 is the top. An
                    // amount of 0.25 sweeps 90 degrees, or -90 counter-clockwise.
                    pb.ArcTo(new SkiaSharp.SKRect(w / 2f - r, h / 2f - r, w / 2f + r, h / 2f + r), -90, (clockwise ? 1 : -1) * amount * 360, false);
                    pb.Close();
                    using var path = pb.Snapshot();
                    // The clip must be in place before the image is drawn; its last argument turns
                    // on the smooth edges.
                    c.ClipPath(path, SkiaSharp.SKClipOperation.Intersect, true);
                }
                c.DrawImage(image, 0, 0, new SkiaSharp.SKSamplingOptions(SkiaSharp.SKFilterMode.Nearest));
                surface.ReadPixels(info, (IntPtr)dst, w * 4, 0, 0);
            }
        }
        return result;
    }
}
