using System.Numerics;
using Engine;

namespace FindDiff;

/// <summary>Hit test against the opaque pixels of a loader's picture.</summary>
public static class GLoaderBaseHitTest
{
    /// <summary>
    /// Whether the picture is opaque at a local point. One local unit is one texel of the
    /// sprite's region in its atlas; the texel is judged by its alpha alone (transparent white
    /// is a miss, opaque black a hit), and only texels inside both the region and the atlas are read.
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
