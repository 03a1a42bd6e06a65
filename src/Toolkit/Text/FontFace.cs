using SkiaSharp;

namespace Toolkit.Text;

/// <summary>A typeface chosen for a run, shipped or the system's, with the styles the face lacks made up at draw time.</summary>
internal sealed class FontFace(SKTypeface typeface, bool fakeBold, bool fakeItalic, bool shipped = false)
{
    private SKFont? _probe;

    public SKTypeface Typeface { get; } = typeface;
    public bool FakeBold { get; } = fakeBold;
    public bool FakeItalic { get; } = fakeItalic;
    /// <summary>One of the game's own fonts (not found through the system's font configuration).</summary>
    public bool Shipped { get; } = shipped;

    public bool Has(int codepoint) => (_probe ??= new SKFont(Typeface, 12)).ContainsGlyph(codepoint);

    public SKFont CreateFont(float size) => new(Typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Subpixel = true,
        Hinting = SKFontHinting.Slight,
        Embolden = FakeBold,
        SkewX = FakeItalic ? -0.2f : 0f,
    };
}
