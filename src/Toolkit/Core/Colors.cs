/*
 * Packs, blends, parses and prints colours held in a single uint, red in the top byte and alpha in
 * the lowest. Float channels pass through ToByte, which rounds and clamps them, while the blending
 * methods work on the packed bytes by shifting and masking. No method keeps state.
 */
using System.Globalization;

namespace Toolkit;

/// <summary>Colour helpers in the draw list's packing (0xRRGGBBAA, straight alpha).</summary>
public static class Colors
{
    public const uint White = 0xFFFFFFFF;
    public const uint Black = 0x000000FF;
    public const uint Clear = 0;

    public static uint Rgba(byte r, byte g, byte b, byte a = 255) => (uint)(r << 24 | g << 16 | b << 8 | a);
    public static uint FromFloats(float r, float g, float b, float a = 1f) =>
        Rgba(ToByte(r), ToByte(g), ToByte(b), ToByte(a));
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    public static float Alpha(uint c) => (c & 0xFF) / 255f;
    public static uint WithAlpha(uint c, float a) => (c & 0xFFFFFF00) | ToByte(a);

    /// <summary>Multiplies two colours channel by channel.</summary>
    public static uint Multiply(uint a, uint b)
    {
        if (b == White) return a;
        if (a == White) return b;
        // Adding 127 before the division rounds to the nearest value: 200 times 200 gives 40127 /
        // 255 = 157, where plain truncation would give 156.
        static uint Ch(uint x, uint y, int s) => (((x >> s) & 0xFF) * ((y >> s) & 0xFF) + 127) / 255;
        return Ch(a, b, 24) << 24 | Ch(a, b, 16) << 16 | Ch(a, b, 8) << 8 | Ch(a, b, 0);
    }

    /// <summary>Scales the alpha channel by <paramref name="alpha"/>.</summary>
    public static uint Fade(uint c, float alpha)
    {
        if (alpha >= 1f) return c;
        var a = (uint)((c & 0xFF) * Math.Clamp(alpha, 0f, 1f) + 0.5f);
        return (c & 0xFFFFFF00) | a;
    }

    public static uint Lerp(uint a, uint b, float t)
    {
        // The cast to float comes before the subtraction because a uint difference would wrap when
        // y's channel is the smaller. A t outside 0 to 1 extrapolates, and the clamp then holds
        // each channel within a byte.
        static uint Ch(uint x, uint y, int s, float t) => (uint)Math.Clamp((int)MathF.Round(((x >> s) & 0xFF) + ((float)((y >> s) & 0xFF) - ((x >> s) & 0xFF)) * t), 0, 255);
        return Ch(a, b, 24, t) << 24 | Ch(a, b, 16, t) << 16 | Ch(a, b, 8, t) << 8 | Ch(a, b, 0, t);
    }

    /// <summary>Parses "#RGB", "#RRGGBB" or "#RRGGBBAA" (the hash optional); null when malformed.</summary>
    public static uint? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var s = text.Trim();
        if (s[0] == '#') s = s[1..];
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return null;
        // The digit count picks the format. In the short form, times 17 doubles each digit, so
        // "#F80" gives 0xFF8800FF; three and six digits are opaque.
        return s.Length switch
        {
            3 => Rgba((byte)(((v >> 8) & 0xF) * 17), (byte)(((v >> 4) & 0xF) * 17), (byte)((v & 0xF) * 17)),
            6 => v << 8 | 0xFF,
            8 => v,
            _ => null,
        };
    }

    public static string ToHex(uint c) => "#" + (c >> 8).ToString("X6", CultureInfo.InvariantCulture) + ((c & 0xFF) == 0xFF ? "" : (c & 0xFF).ToString("X2", CultureInfo.InvariantCulture));
}
