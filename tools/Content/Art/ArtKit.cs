using SkiaSharp;

namespace Content.Art;

/// <summary>
/// The game's UI sprites, drawn on demand at the size asked for. Names are "panel", "button",
/// "icon_coin", "furn_sofa" and so on (see <see cref="Names"/>). Common args: "style" (green,
/// yellow, orange, blue, red, purple, grey, cream, white, ...), "radius" (pixels) for panels and
/// buttons, "level" (1 to 3) for furniture. Unknown names give null.
/// </summary>
public static class ArtKit
{
    private static readonly Dictionary<string, Action<SKCanvas, int, int, IReadOnlyDictionary<string, string>?>> Painters = Build();

    public static IReadOnlyList<string> Names { get; } = Painters.Keys.Order(StringComparer.Ordinal).ToArray();

    public static SKBitmap? Draw(string name, int width, int height, IReadOnlyDictionary<string, string>? args = null)
    {
        if (!Painters.TryGetValue(name, out var paint)) return null;
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "sprite size must be positive");
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        paint(canvas, width, height, args);
        canvas.Flush();
        return bmp;
    }

    /// <summary>Encodes a sprite as PNG with fixed encoder settings, so equal sprites give equal bytes.</summary>
    public static byte[] EncodePng(SKBitmap bmp)
    {
        using var pix = bmp.PeekPixels();
        using var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    private static Dictionary<string, Action<SKCanvas, int, int, IReadOnlyDictionary<string, string>?>> Build()
    {
        var d = new Dictionary<string, Action<SKCanvas, int, int, IReadOnlyDictionary<string, string>?>>(StringComparer.Ordinal);
        foreach (var (name, p) in UiShapes.All) d[name] = (c, w, h, a) => p(c, w, h, a);
        foreach (var (name, p) in HouseArt.All) d[name] = (c, w, h, a) => p(c, w, h, a);
        foreach (var (name, p) in Icons.All) d[name] = (c, w, h, a) => OnBoard(c, w, h, () => p(c, a));
        foreach (var (name, p) in GuideArt.All) d[name] = (c, w, h, a) => OnBoard(c, w, h, () => p(c, a));
        foreach (var (name, p) in BadgeArt.All) d[name] = (c, w, h, a) => p(c, w, h, a);
        foreach (var (name, p) in Furniture.All)
            d["furn_" + name] = (c, w, h, a) =>
            {
                var lv = Math.Clamp(ArtStyle.IntArg(a, "level", 1), 1, 3);
                var tone = a != null && a.ContainsKey("style") ? ArtStyle.Style(a, "grey") : Furniture.LevelTone(lv);
                OnBoard(c, w, h, () => p(c, tone, lv));
            };
        return d;
    }

    // Icons and furniture are drawn on a 100 x 100 board, fitted and centred in the sprite.
    private static void OnBoard(SKCanvas c, int w, int h, Action draw)
    {
        var s = Math.Min(w, h) / 100f;
        c.Save();
        c.Translate((w - 100 * s) / 2, (h - 100 * s) / 2);
        c.Scale(s);
        draw();
        c.Restore();
    }
}
