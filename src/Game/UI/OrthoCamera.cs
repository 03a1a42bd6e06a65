using System.Numerics;

namespace FindDiff;

/// <summary>
/// An orthographic view of the world: centred on <see cref="Position"/>, <see cref="OrthographicSize"/>
/// world units from the centre to the top edge. Screen points are pixels with y growing upward,
/// as the world's y does.
/// </summary>
public sealed class OrthoCamera
{
    /// <summary>The scene's main camera, when there is one.</summary>
    public static OrthoCamera? main;

    public Vector3 Position;
    public float OrthographicSize = 5f;
    public int PixelWidth = 720;
    public int PixelHeight = 1280;

    public float Aspect => PixelHeight == 0 ? 1f : PixelWidth / (float)PixelHeight;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewH = 2 * OrthographicSize;
        var viewW = viewH * Aspect;
        var x = (world.X - Position.X) / viewW * PixelWidth + PixelWidth / 2f;
        var y = (world.Y - Position.Y) / viewH * PixelHeight + PixelHeight / 2f;
        return new Vector3(x, y, world.Z - Position.Z);
    }
}
