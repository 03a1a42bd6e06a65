/*
 * Paints test images in code with Skia and turns them into engine textures. Create and Disc each
 * draw into a temporary premultiplied bitmap, then pass it to ToTexture, which copies the pixels
 * out before the bitmap is disposed. The caller owns the returned texture and has to destroy it.
 */
using SkiaSharp;

namespace FindDiff.Demo;

/// <summary>A generated scene (sky, sun, hills, a house and a tree) to prove pictures reach the screen.</summary>
internal static class DemoPicture
{
    /// <summary>
    /// The shapes use fixed pixel coordinates for this size. DemoScene draws the picture at y 220,
    /// which puts the sun's centre (600, 90) at its SunY of 310.
    /// </summary>
    public const int Width = 720, Height = 510;

    public static Engine.Texture Create()
    {
        using var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            // The gradient ends at y 330; Clamp carries its last colour down to the bottom edge.
            using var sky = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 330), [new SKColor(0x5B, 0xA8, 0xE8), new SKColor(0xCF, 0xEB, 0xFF)], SKShaderTileMode.Clamp) };
            c.DrawRect(0, 0, Width, Height, sky);
            // One paint is recoloured for each shape, and later shapes cover earlier ones, so the
            // order runs from back to front.
            using var p = new SKPaint { IsAntialias = true };
            p.Color = new SKColor(0xFF, 0xD2, 0x3F); c.DrawCircle(600, 90, 52, p);
            p.Color = new SKColor(0x6C, 0xC0, 0x4A); c.DrawOval(160, 430, 330, 140, p);
            p.Color = new SKColor(0x4F, 0xA3, 0x3A); c.DrawOval(560, 450, 320, 130, p);
            p.Color = new SKColor(0xE9, 0x6B, 0x4C); c.DrawRect(250, 250, 200, 150, p);
            using (var roof = SKPath.ParseSvgPathData("M230 255 L350 160 L470 255 Z"))
            {
                p.Color = new SKColor(0x8E, 0x3B, 0x2E); c.DrawPath(roof, p);
            }
            p.Color = new SKColor(0x5A, 0x3A, 0x22); c.DrawRect(330, 320, 42, 80, p);
            p.Color = new SKColor(0xFF, 0xF4, 0xB8); c.DrawRect(270, 280, 40, 36, p); c.DrawRect(392, 280, 40, 36, p);
            p.Color = new SKColor(0x6B, 0x45, 0x2A); c.DrawRect(108, 290, 22, 110, p);
            p.Color = new SKColor(0x2E, 0x8B, 0x3E); c.DrawCircle(119, 262, 56, p);
            p.Color = SKColors.White; c.DrawOval(170, 80, 60, 22, p); c.DrawOval(215, 70, 45, 20, p);
        }
        return ToTexture(bmp, "demo picture");
    }

    /// <summary>A soft-edged white disc on transparent, used as a mask shape.</summary>
    public static Engine.Texture Disc(int size)
    {
        using var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White };
            // The radius stops one pixel short of the edge, leaving room for the soft rim: size
            // 256 gives 127.
            c.DrawCircle(size / 2f, size / 2f, size / 2f - 1, p);
        }
        return ToTexture(bmp, "demo disc");
    }

    private static unsafe Engine.Texture ToTexture(SKBitmap bmp, string name)
    {
        var tex = new Engine.Texture(bmp.Width, bmp.Height) { Name = name };
        using var pix = bmp.PeekPixels();
        // The buffer is pinned while Skia writes to it, four bytes per pixel with no row padding.
        // Reading as Unpremul undoes the alpha scaling, so a half-covered white rim pixel stays
        // white at half alpha instead of turning grey.
        fixed (byte* d = tex.PixelBuffer)
            pix.ReadPixels(new SKImageInfo(bmp.Width, bmp.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)d, bmp.Width * 4);
        tex.Apply();
        return tex;
    }
}
