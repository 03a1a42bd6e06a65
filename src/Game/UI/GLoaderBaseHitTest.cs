using System.Numerics;
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>Hit test against the opaque pixels of a loader's picture (furniture slots).</summary>
public static class GLoaderBaseHitTest
{
    /// <summary>False for a missing or hidden loader or one without a texture, rather than failing.</summary>
    public static bool HitTest(ImageLoader? loader, Vector2 posGlobal)
    {
        if (loader == null || !loader.ShownInTree || loader.Texture is not { } tex) return false;
        var bounds = loader.ContentRect();
        var local = loader.GlobalToLocal(posGlobal);
        if (!bounds.Contains(local)) return false;
        var region = tex.QuarlinHackFetchRegion();
        // The picture is shown at its natural size, where one local unit spans Resolution texels
        // (two for generated art).
        var inPicture = (local - bounds.Position) * tex.Resolution;
        return HitTexel(tex.Native, (int)region.X, (int)region.Y, (int)region.Width, (int)region.Height, inPicture);
    }

    /// <summary>
    /// Whether the picture is opaque at a point (in texels) of its sprite region. The texel is
    /// judged by its alpha alone (transparent white is a miss, opaque black a hit), and only texels
    /// inside both the region and the atlas are read.
    /// </summary>
    internal static bool HitTexel(Texture atlas, int regionX, int regionY, int regionW, int regionH, Vector2 local)
    {
        if (!(local.X >= 0 && local.Y >= 0 && local.X < regionW && local.Y < regionH)) return false;
        var tx = regionX + (int)local.X;
        var ty = regionY + (int)local.Y;
        if (tx < 0 || ty < 0 || tx >= atlas.Width || ty >= atlas.Height) return false;
        // Our textures keep rows top to bottom, so the local y reads the same row without a flip.
        return atlas.GetAlpha(tx, ty) > 0;
    }
}
