using SkiaSharp;

namespace Toolkit.Text;

/// <summary>A system typeface chosen for a run, with the styles the face lacks made up at draw time.</summary>
internal sealed class FontFace(SKTypeface typeface, bool fakeBold, bool fakeItalic)
{
    private SKFont? _probe;

    public SKTypeface Typeface { get; } = typeface;
    public bool FakeBold { get; } = fakeBold;
    public bool FakeItalic { get; } = fakeItalic;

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
