/*
 * Maps short sprite names to functions that paint them, so nothing is drawn until a caller invokes
 * an entry. Shapes made here go through Draw, which supplies a cleared canvas, while Kit takes
 * ready icons from ArtKit. EffectLibrary refers to the sprites by Folder plus the short name.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Effects;

/// <summary>Particle sprites, white or in their own colours; the effects tint them over life.</summary>
public static class ParticleTextures
{
    public const string Folder = "Prefabs/tex/";

    /// <summary>
    /// Keys leave out Folder and are case-sensitive.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SKBitmap>> All { get; } = new Dictionary<string, Func<SKBitmap>>(StringComparer.Ordinal)
    {
        ["spark"] = () => Draw(64, c =>
        {
            using (var g = Radial(new SKPoint(32, 32), 30, new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0))) c.DrawCircle(32, 32, 30, g);
            using var s = Star(32, 32, 31, 5, 4, -90);
            using var p = Fill(SKColors.White);
            c.DrawPath(s, p);
        }),
        ["glow"] = () => Draw(64, c => { using var g = Radial(new SKPoint(32, 32), 32, new SKColor(255, 255, 255, 255), new SKColor(255, 255, 255, 0)); c.DrawCircle(32, 32, 32, g); }),
        ["ring"] = () => Draw(64, c =>
        {
            // The stroke reaches 26 + 2.5 = 28.5 from the centre, which leaves 3.5 pixels for the
            // blur to fade before the edge at 32.
            using var p = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 5, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) };
            c.DrawCircle(32, 32, 26, p);
        }),
        ["confetti"] = () => Draw(32, c => { using var p = Fill(SKColors.White); c.DrawRoundRect(new SKRect(6, 10, 26, 22), 3, 3, p); }),
        ["coin"] = () => Kit("icon_coin", 64),
        ["star"] = () => Kit("icon_star", 64),
        ["heart"] = () => Kit("icon_heart", 64),
        ["butterfly"] = () => Draw(64, c => { c.Scale(0.64f); Levels.ObjectPainters.Butterfly(c, Styles["pink"], 0); }),
    };

    private static SKBitmap Kit(string name, int size) => ArtKit.Draw(name, size, size)!;

    /// <summary>
    /// Each call returns a new bitmap, which the caller owns; only the canvas is disposed here.
    /// </summary>
    private static SKBitmap Draw(int size, Action<SKCanvas> paint)
    {
        var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        // Pixels not painted must stay transparent, so the sprite has no square background.
        c.Clear(SKColors.Transparent);
        paint(c);
        c.Flush();
        return bmp;
    }
}
