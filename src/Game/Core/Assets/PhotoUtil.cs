using System.Drawing;
using System.Globalization;
using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>Pixel copies of readable textures. Rectangles count rows from the bottom, as pixel access does.</summary>
public static class PhotoUtil
{
    /// <summary>A copy of the same size.</summary>
    public static Texture CloneTex(Texture tgt) => CloneTex(tgt, new Rectangle(0, 0, tgt.Width, tgt.Height));

    /// <summary>A new texture holding the rectangle's pixels (origin at the bottom-left corner).</summary>
    public static Texture CloneTex(Texture tgt, Rectangle rect)
    {
        // Our textures store rows top to bottom: flip the rectangle's row origin.
        var top = tgt.Height - rect.Y - rect.Height;
        var pixels = tgt.GetRegion(rect.X, top, rect.Width, rect.Height);
        return Texture.FromPixels(rect.Width, rect.Height, pixels, tgt.Name);
    }

    /// <summary>Border width in pixels on a 2000-pixel-wide picture.</summary>
    public const int STAND_BORDER_SIZE = 20;
    public const string WATERMARK_MAT_PATH = "Material/WatermarkMatTmp";

    private static PictureMaterial? _matWatermark;
    private static bool _watermarkTried;

    /// <summary>The rectangle given in fractions of the picture.</summary>
    public static Texture GenSubTex(Texture texRaw, RectangleF rectSub)
    {
        var x = (int)MathF.Floor(rectSub.X * texRaw.Width);
        var y = (int)MathF.Floor(rectSub.Y * texRaw.Height);
        var w = (int)MathF.Ceiling(rectSub.Width * texRaw.Width);
        var h = (int)MathF.Ceiling(rectSub.Height * texRaw.Height);
        return CloneTex(texRaw, new Rectangle(x, y, w, h));
    }

    /// <summary>Adds <paramref name="delta"/> to every pixel of the rectangle; the caller applies the texture.</summary>
    public static void AddColor(Texture tex, Rectangle rect, Vector4 delta)
    {
        for (var y = rect.Y; y < rect.Bottom; y++)
            for (var x = rect.X; x < rect.Right; x++)
                PictureColor.Set(tex, x, y, PictureColor.Get(tex, x, y) + delta);
    }

    public static int CalBorderSize(int texW) => Math.Max(1, texW * STAND_BORDER_SIZE / 2000);

    /// <summary>Lightens a frame <paramref name="line"/> pixels wide around the picture.</summary>
    public static void DrawBorder(Texture tex, int line)
    {
        int w = tex.Width, h = tex.Height;
        var lighten = new Vector4(0.2f, 0.2f, 0.2f, 1f);
        AddColor(tex, new Rectangle(0, 0, w, line), lighten);
        AddColor(tex, new Rectangle(0, h - line, w, line), lighten);
        AddColor(tex, new Rectangle(0, line, line, h - 2 * line), lighten);
        AddColor(tex, new Rectangle(w - line, line, line, h - 2 * line), lighten);
        tex.Apply();
    }

    /// <summary>A copy of the first piece's sheet. Every piece name less "mask" must be a number.</summary>
    public static Texture MixPhoto2Jigsaw(IReadOnlyList<JigsawSprite> pieces, Texture? photo)
    {
        foreach (var p in pieces) int.Parse(p.name.Replace("mask", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture);
        var copy = CloneTex(pieces[0].texture);
        copy.Apply();
        return copy;
    }

    /// <summary>
    /// Fills the opaque pixels of the piece rectangle with the photo at the offset, shaded by the
    /// piece's green minus blue, keeping the piece's alpha. Not applied.
    /// </summary>
    public static void MixPixes(Rectangle rectPiece, Point offset, Texture photo, Texture pieces)
    {
        for (var y = rectPiece.Y; y < rectPiece.Bottom; y++)
            for (var x = rectPiece.X; x < rectPiece.Right; x++)
            {
                var piece = PictureColor.Get(pieces, x, y);
                if (piece.W == 0) continue;
                var d = piece.Y - piece.Z;
                var c = PictureColor.Get(photo, x - rectPiece.X + offset.X, y - rectPiece.Y + offset.Y) + new Vector4(d, d, d, 0);
                c.W = piece.W;
                PictureColor.Set(pieces, x, y, c);
            }
    }

    /// <summary>Moves the offset back so the rectangle ends inside the illustration.</summary>
    public static Point FixOffset(Point offset, Rectangle rectPiece)
    {
        if (offset.X + rectPiece.Width > GlobalDef.illuW) offset.X = GlobalDef.illuW - rectPiece.Width;
        if (offset.Y + rectPiece.Height > GlobalDef.illuH) offset.Y = GlobalDef.illuH - rectPiece.Height;
        return offset;
    }

    /// <summary>
    /// Draws the source, stretched to <paramref name="sizeBuffer"/>, through the material and reads
    /// the sub-rectangle of the result into a new texture. Done on the CPU: the buffer lives only
    /// for this call.
    /// </summary>
    public static Texture Blit2Tex(Texture texSource, PictureMaterial? mat, Size sizeBuffer, Rectangle rectSub)
    {
        var result = new Texture(rectSub.Width, rectSub.Height) { Name = texSource.Name };
        for (var y = 0; y < rectSub.Height; y++)
            for (var x = 0; x < rectSub.Width; x++)
            {
                int bx = rectSub.X + x, by = rectSub.Y + y;
                if (bx < 0 || by < 0 || bx >= sizeBuffer.Width || by >= sizeBuffer.Height) continue;
                var uv = new Vector2((bx + 0.5f) / sizeBuffer.Width, (by + 0.5f) / sizeBuffer.Height);
                var c = PictureColor.Sample(texSource, uv.X, uv.Y);
                if (mat != null) c = mat.Shade(uv, c);
                PictureColor.Set(result, x, y, c);
            }
        result.Apply();
        return result;
    }

    /// <summary>The rectangle of the source drawn through the watermark material; the source itself when that material is missing.</summary>
    public static Texture GenWatermarkPicture(Texture texSource, Rectangle rectSub)
    {
        if (!_watermarkTried)
        {
            _watermarkTried = true;
            _matWatermark = PictureMaterial.Load(WATERMARK_MAT_PATH);
        }
        if (_matWatermark == null) return texSource;
        _matWatermark.SetFloat("_RatioU", rectSub.Width / 353f);
        _matWatermark.SetFloat("_RatioV", rectSub.Height / 82f);
        return Blit2Tex(texSource, _matWatermark, rectSub.Size, rectSub);
    }

    /// <summary>
    /// Blends the watermark over the bottom-left corner of the back picture by the watermark's
    /// alpha; a back picture smaller than the watermark is returned unchanged.
    /// </summary>
    public static Texture GenWatermarkPicture(Texture texBack, Toolkit.TextureRegion texWatermark)
    {
        var atlas = texWatermark.Native;
        var region = texWatermark.Region;
        int w = (int)region.Width, h = (int)region.Height;
        if (texBack.Width < w || texBack.Height < h) return texBack;
        // The region is kept in rows from the top; our pixel access counts from the bottom.
        var ox = (int)MathF.Ceiling(region.X);
        var oy = atlas.Height - (int)MathF.Ceiling(region.Y) - h;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var mark = PictureColor.Get(atlas, ox + x, oy + y);
                var back = PictureColor.Get(texBack, x, y);
                PictureColor.Set(texBack, x, y, back + (mark - back) * mark.W);
            }
        texBack.Apply();
        return texBack;
    }

    internal static void ResetStatics()
    {
        _matWatermark = null;
        _watermarkTried = false;
    }
}
