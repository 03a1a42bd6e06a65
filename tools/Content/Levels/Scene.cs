using SkiaSharp;

namespace Content.Levels;

/// <summary>A composed picture pair: a theme's backdrop and the objects on it, back to front.</summary>
public sealed class Scene(Theme theme, int backdropSeed)
{
    public const int Width = 720;
    public const int Height = 510;

    public Theme Theme { get; } = theme;
    public int BackdropSeed { get; } = backdropSeed;
    public List<SceneItem> Items { get; } = new();

    public SKBitmap Render(bool pictureB)
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.White);
        Theme.PaintBackdrop(c, new Random(BackdropSeed));
        foreach (var item in Items) item.Draw(c, pictureB);
        Theme.PaintOverlay(c, new Random(BackdropSeed + 1));
        c.Flush();
        return bmp;
    }
}
