using System.Drawing;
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
}
