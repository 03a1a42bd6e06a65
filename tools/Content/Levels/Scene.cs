using SkiaSharp;

namespace Content.Levels;

/// <summary>
/// A composed picture pair: a theme's backdrop in one of its variants and the objects on it. Once
/// sealed, the objects stand in drawing order and indices into <see cref="Items"/> are fixed.
/// </summary>
public sealed class Scene(Theme theme, string variant, int backdropSeed)
{
    public const int Width = 720;
    public const int Height = 510;

    public Theme Theme { get; } = theme;
    public string Variant { get; } = variant;
    public int BackdropSeed { get; } = backdropSeed;
    public List<SceneItem> Items { get; } = new();
    public bool Sealed { get; private set; }

    /// <summary>Sorts the objects into drawing order (by layer, then depth; an object right after what it stands on) and fixes their indices.</summary>
    public void Seal()
    {
        if (Sealed) return;
        var order = Enumerable.Range(0, Items.Count).ToList();
        float Key(int i) => Items[i].Parent >= 0 ? Key(Items[i].Parent) + 0.001f * (i + 1) : Items[i].Depth;
        order.Sort((x, y) =>
        {
            var c = Items[x].Layer.CompareTo(Items[y].Layer);
            if (c == 0) c = Key(x).CompareTo(Key(y));
            return c != 0 ? c : x.CompareTo(y);
        });
        var at = new int[Items.Count];
        for (var i = 0; i < order.Count; i++) at[order[i]] = i;
        var sorted = order.Select(i => Items[i] with { Parent = Items[i].Parent < 0 ? -1 : at[Items[i].Parent] }).ToList();
        Items.Clear();
        Items.AddRange(sorted);
        Sealed = true;
    }

    public LevelLayout Layout() => new(Items.Select(i => i.ToLayout()).ToArray());

    public SKBitmap RenderBackdrop()
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.White);
        Theme.PaintBackdrop(c, new Random(BackdropSeed), Variant);
        c.Flush();
        return bmp;
    }

    /// <summary>Picture A: the backdrop, every object, the overlay.</summary>
    public SKBitmap RenderA(SKBitmap backdrop)
    {
        var bmp = backdrop.Copy();
        using var c = new SKCanvas(bmp);
        foreach (var item in Items) item.Draw(c, false);
        Theme.PaintOverlay(c, new Random(BackdropSeed + 1), Variant);
        c.Flush();
        return bmp;
    }

    /// <summary>
    /// Picture B: picture A with each difference disc painted again from the backdrop up with the
    /// B poses, so nothing outside the discs can differ. Every change must lie inside its disc.
    /// </summary>
    public SKBitmap RenderB(SKBitmap a, SKBitmap backdrop, IEnumerable<(int X, int Y)> points)
    {
        var bmp = a.Copy();
        using var c = new SKCanvas(bmp);
        using var image = SKImage.FromBitmap(backdrop);
        foreach (var (x, y) in points) PaintDisc(c, image, x, y, true);
        c.Flush();
        return bmp;
    }

    /// <summary>One difference disc of picture A or B on its own, as a square of <see cref="PatchSize"/> pixels around the point.</summary>
    public SKBitmap RenderPatch(SKImage backdrop, int x, int y, bool pictureB)
    {
        var bmp = new SKBitmap(new SKImageInfo(PatchSize, PatchSize, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        c.Translate(DifferenceRules.DiscRadius - x, DifferenceRules.DiscRadius - y);
        PaintDisc(c, backdrop, x, y, pictureB);
        c.Flush();
        return bmp;
    }

    public const int PatchSize = DifferenceRules.DiscRadius * 2 + 1;

    private void PaintDisc(SKCanvas c, SKImage backdrop, int x, int y, bool pictureB)
    {
        // Pixel (x, y) of the rules is the square around (x + 0.5, y + 0.5) here.
        var r = DifferenceRules.DiscRadius - 0.5f;
        var cx = x + 0.5f; var cy = y + 0.5f;
        var reach = Box.FromEdges(cx - r - 1, cy - r - 1, cx + r + 1, cy + r + 1);
        c.Save();
        using (var clip = new SKPath()) { clip.AddCircle(cx, cy, r); c.ClipPath(clip, SKClipOperation.Intersect, false); }
        c.DrawImage(backdrop, 0, 0);
        foreach (var item in Items)
        {
            var ink = (item.A ?? item.B)!.Ink(item.Kind);
            if (item.B != null) ink = ink.Union(item.B.Ink(item.Kind));
            if (ink.Overlap(reach) > 0) item.Draw(c, pictureB);
        }
        Theme.PaintOverlay(c, new Random(BackdropSeed + 1), Variant);
        c.Restore();
    }
}
