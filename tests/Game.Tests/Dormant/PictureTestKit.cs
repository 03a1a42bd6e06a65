using System.Numerics;
using Engine;
using FindDiff;

namespace Game.Tests.Dormant;

internal static class PictureTestKit
{
    /// <summary>A texture whose pixel (x, y from the bottom) is given by the function.</summary>
    public static Texture Make(int w, int h, Func<int, int, Vector4> color)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) PictureColor.Set(t, x, y, color(x, y));
        return t;
    }

    /// <summary>Each pixel a different colour, so copies and offsets show.</summary>
    public static Texture Numbered(int w, int h) => Make(w, h, (x, y) => new Vector4(x / 255f * 10, y / 255f * 10, 0.5f, 1));

    public static void Near(Vector4 expected, Vector4 actual, float tolerance = 1.5f / 255f)
    {
        var d = Vector4.Abs(expected - actual);
        Assert.True(d.X <= tolerance && d.Y <= tolerance && d.Z <= tolerance && d.W <= tolerance, $"expected {expected}, got {actual}");
    }
}
