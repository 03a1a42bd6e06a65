using System.Numerics;
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>Conversions between screen pixels, density-independent units, UI units and world positions.</summary>
public static class UnitCvtUtil
{
    public const int STANDARD_DPI = 160;

    private static float Dpi => Runtime.Current.Device.Dpi;

    public static int Pix2DP(int pix) => (int)(pix * (float)STANDARD_DPI / Dpi);

    /// <summary>Rounds half up (for positive sizes).</summary>
    public static (int x, int y) Size2DP(Vector2 sizeInPix)
    {
        var dpi = Dpi;
        return ((int)(sizeInPix.X * STANDARD_DPI / dpi + 0.5f), (int)(sizeInPix.Y * STANDARD_DPI / dpi + 0.5f));
    }

    public static Vector2 UiSize2ActualPix(Vector2 sizeInUi) => sizeInUi * UiRoot.Instance.ContentScale;

    /// <summary>The main camera's screen point of a world position, y turned to grow downward; the origin without a camera.</summary>
    public static Vector2 EnginePos2UiGlobal(Vector3 pos)
    {
        if (OrthoCamera.main is not { } cam) return Vector2.Zero;
        var p = cam.WorldToScreenPoint(pos);
        return new Vector2(p.X, Runtime.Current.Screen.Height - p.Y);
    }

    public static Vector2 EngineScreenPos2Native(Vector3 pos) => new(pos.X, Runtime.Current.Screen.Height - pos.Y);
}
