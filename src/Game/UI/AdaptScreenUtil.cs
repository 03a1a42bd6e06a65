/*
 * Centres a sprite on a camera and resizes it by one common factor until the view has no bare
 * edge.
 */
using System.Numerics;

namespace FindDiff;

/// <summary>Scales a sprite so it covers the whole view of the main camera.</summary>
public static class AdaptScreenUtil
{
    public static void FixSprite(SpriteRender render) => FixSprite(render, OrthoCamera.main);

    public static void FixSprite(SpriteRender render, OrthoCamera? cam)
    {
        if (cam == null || render.BoundsSize.X <= 0 || render.BoundsSize.Y <= 0) return;
        var viewH = 2 * cam.OrthographicSize;
        var viewW = viewH * cam.Aspect;
        // The larger ratio wins: a 10 x 20 view over a 5 x 5 sprite gives max(2, 4) = 4, so the
        // sprite becomes 20 x 20 and overhangs sideways.
        var f = MathF.Max(viewW / render.BoundsSize.X, viewH / render.BoundsSize.Y);
        render.Position = new Vector3(cam.Position.X, cam.Position.Y, render.ParentZ);
        render.LocalScale = new Vector3(render.LocalScale.X * f, render.LocalScale.Y * f, 0);
    }
}
