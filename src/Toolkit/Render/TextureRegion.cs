namespace Toolkit;

/// <summary>
/// A picture for the toolkit: a rectangle of a native (often atlas) texture, its resolution in
/// texels per UI unit and, for nine-slice sprites, the slice grid.
/// </summary>
public sealed class TextureRegion
{
    public TextureRegion(Engine.Texture native, RectF region, float resolution = 1f, RectF? grid = null)
    {
        Native = native; Region = region; Resolution = resolution <= 0 ? 1 : resolution; Grid = grid;
    }

    /// <summary>The texture the region lives in (a shared atlas page once the toolkit adopted its package atlas).</summary>
    public Engine.Texture Native { get; internal set; }
    /// <summary>Texels of <see cref="Native"/>, rows counted from the top.</summary>
    public RectF Region { get; internal set; }
    public float Resolution { get; }
    /// <summary>Nine-slice centre rectangle in texels relative to the region, or null.</summary>
    public RectF? Grid { get; }
    /// <summary>Natural size in UI units.</summary>
    public float Width => Region.Width / Resolution;
    public float Height => Region.Height / Resolution;
    public string Name { get; init; } = "";
    // The atlas slot a run-time picture was given (it may be larger than the picture) and the
    // atlas generation it belongs to, so the next picture of the same owner can reuse it.
    internal int SlotWidth { get; init; }
    internal int SlotHeight { get; init; }
    internal int SlotGeneration { get; init; }
    internal bool SlotFreed { get; set; }

    /// <summary>The region rectangle inside the native texture, in texels (x, y, width, height).</summary>
    public RectF QuarlinHackFetchRegion() => Region;

    /// <summary>A copy of the region's pixels (RGBA, straight alpha, rows top to bottom).</summary>
    public byte[] GetPixels() => Native.GetRegion((int)Region.X, (int)Region.Y, (int)Region.Width, (int)Region.Height);

    /// <summary>A texel of the region (0 outside it), packed 0xRRGGBBAA.</summary>
    public uint GetPixel(int x, int y) =>
        x < 0 || y < 0 || x >= Region.Width || y >= Region.Height ? 0 : Native.GetPixel((int)Region.X + x, (int)Region.Y + y);

    public static TextureRegion Whole(Engine.Texture t) => new(t, new RectF(0, 0, t.Width, t.Height)) { Name = t.Name };
}
