/*
 * Reads, writes and samples RGBA byte pixels for drawing on the CPU. Get and Set turn bottom-up
 * coordinates into a byte offset through Index, and Sample blends four edge-clamped Get reads. Set
 * changes only the buffer; applying the texture is left to the caller.
 */
using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>Colour access to texture pixels with rows counted from the bottom, colours as 0..1 RGBA.</summary>
public static class PictureColor
{
    public static Vector4 Get(Texture tex, int x, int y) => Get(tex.PixelBuffer, tex.Width, tex.Height, x, y);

    public static Vector4 Get(byte[] px, int w, int h, int x, int y)
    {
        var i = Index(w, h, x, y);
        return new Vector4(px[i], px[i + 1], px[i + 2], px[i + 3]) / 255f;
    }

    public static void Set(Texture tex, int x, int y, Vector4 c) => Set(tex.PixelBuffer, tex.Width, tex.Height, x, y, c);

    public static void Set(byte[] px, int w, int h, int x, int y, Vector4 c)
    {
        var i = Index(w, h, x, y);
        px[i] = ToByte(c.X); px[i + 1] = ToByte(c.Y); px[i + 2] = ToByte(c.Z); px[i + 3] = ToByte(c.W);
    }

    /// <summary>Bilinear sample at a texture coordinate (0..1, v from the bottom), clamped at the edges.</summary>
    public static Vector4 Sample(Texture tex, float u, float v)
    {
        // Pixel centres lie at halves: u = 0.5 on a width of 4 gives 1.5, an even mix of columns 1
        // and 2.
        var fx = u * tex.Width - 0.5f;
        var fy = v * tex.Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        var c00 = Clamped(tex, x0, y0); var c10 = Clamped(tex, x0 + 1, y0);
        var c01 = Clamped(tex, x0, y0 + 1); var c11 = Clamped(tex, x0 + 1, y0 + 1);
        return Vector4.Lerp(Vector4.Lerp(c00, c10, tx), Vector4.Lerp(c01, c11, tx), ty);
    }

    private static Vector4 Clamped(Texture t, int x, int y) => Get(t, Math.Clamp(x, 0, t.Width - 1), Math.Clamp(y, 0, t.Height - 1));

    /// <summary>
    /// Clamps before the cast so that sums outside 0..1 saturate: 1.2 gives 306, stored as 255.
    /// </summary>
    public static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);

    private static int Index(int w, int h, int x, int y)
    {
        // As unsigned, a negative coordinate becomes huge, so one comparison rejects both ends.
        if ((uint)x >= (uint)w || (uint)y >= (uint)h)
            throw new ArgumentOutOfRangeException(nameof(x), "pixel (" + x.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", " + y.ToString(System.Globalization.CultureInfo.InvariantCulture) + ") is outside the texture");
        // Rows are stored top first: in a 4x3 texture, (1, 0) starts at byte (2 * 4 + 1) * 4 = 36.
        return ((h - 1 - y) * w + x) * 4;
    }
}
