using Toolkit;

namespace FindDiff;

/// <summary>Colour setters from a packed 0xRRGGBB integer, at full alpha; higher bits are ignored.</summary>
public static class UiExtend
{
    public static uint Rgba(int color) => ((uint)color & 0xFFFFFFu) << 8 | 0xFFu;

    public static void SetColor(this Picture widget, int color) => widget.Color = Rgba(color);
    public static void SetColor(this TextElement widget, int color) => widget.Color = Rgba(color);
    public static void SetColor(this Shape widget, int color) => widget.Color = Rgba(color);
    public static void SetColor(this ImageLoader widget, int color) => widget.Color = Rgba(color);
}
