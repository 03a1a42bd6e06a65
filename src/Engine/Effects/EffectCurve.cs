/*
 * Turns sorted keys into a value at any time, for plain numbers in EffectCurve and packed colours
 * in EffectGradient. Both constructors replace an empty key set with one default key, so Evaluate
 * can rely on having at least one key, in time order. Evaluate walks to the first key at or after
 * t and blends from the key before it. The Read methods build the same objects from JSON and throw
 * on bad data, which EffectDefinition.Parse catches.
 */
using System.Text.Json;

namespace Engine.Effects;

/// <summary>A piecewise-linear curve over 0..1 (keys sorted by time); flat before the first and after the last key.</summary>
public sealed class EffectCurve
{
    private readonly (float T, float V)[] _keys;

    public EffectCurve(params (float T, float V)[] keys)
    {
        // OrderBy is stable, so keys with equal times keep their given order and can form a step:
        // with (0, 0), (0.5, 1), (0.5, 3), (1, 3), t = 0.5 gives 1 and anything just above it
        // gives 3.
        _keys = keys.Length == 0 ? [(0f, 1f)] : keys.OrderBy(k => k.T).ToArray();
    }

    public static EffectCurve Constant(float v) => new((0f, v));
    public static EffectCurve Linear(float from, float to) => new((0f, from), (1f, to));

    public IReadOnlyList<(float T, float V)> Keys => _keys;

    public float Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].T) return k[0].V;
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].T)
            {
                var span = k[i].T - k[i - 1].T;
                // With keys (0, 2) and (0.5, 4), t = 0.25 gives f = 0.5 and the result 3.
                var f = span <= 0 ? 1 : (t - k[i - 1].T) / span;
                return k[i - 1].V + (k[i].V - k[i - 1].V) * f;
            }
        }
        return k[^1].V;
    }

    /// <summary>Reads [[t, v], ...] or a plain number.</summary>
    internal static EffectCurve Read(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return Constant(e.GetSingle());
        var keys = new List<(float, float)>();
        foreach (var k in e.EnumerateArray()) keys.Add((k[0].GetSingle(), k[1].GetSingle()));
        // Without this check an empty array would quietly become the constructor's default, a
        // constant 1.
        if (keys.Count == 0) throw new FormatException("a curve needs at least one key");
        return new EffectCurve(keys.ToArray());
    }
}

/// <summary>Colour over a particle's life: keys of (time 0..1, 0xRRGGBBAA), blended linearly per channel.</summary>
public sealed class EffectGradient
{
    private readonly (float T, uint C)[] _keys;

    public EffectGradient(params (float T, uint C)[] keys)
    {
        _keys = keys.Length == 0 ? [(0f, 0xFFFFFFFFu)] : keys.OrderBy(k => k.T).ToArray();
    }

    public IReadOnlyList<(float T, uint C)> Keys => _keys;

    public uint Evaluate(float t)
    {
        var k = _keys;
        if (t <= k[0].T) return k[0].C;
        for (var i = 1; i < k.Length; i++)
        {
            if (t > k[i].T) continue;
            var span = k[i].T - k[i - 1].T;
            var f = span <= 0 ? 1 : (t - k[i - 1].T) / span;
            return Lerp(k[i - 1].C, k[i].C, f);
        }
        return k[^1].C;
    }

    public static uint Lerp(uint a, uint b, float f)
    {
        // Blends one 8-bit channel and shifts it back into place. The cast to float keeps the
        // difference signed where uint subtraction would wrap: from 255 to 0 at f = 0.25 gives
        // 191.25, rounded to 191.
        uint Ch(int shift)
        {
            var x = (a >> shift) & 0xFF;
            var y = (b >> shift) & 0xFF;
            return (uint)Math.Clamp(MathF.Round(x + (y - (float)x) * f), 0, 255) << shift;
        }
        return Ch(24) | Ch(16) | Ch(8) | Ch(0);
    }

    /// <summary>Reads [[t, "#RRGGBBAA"], ...] or a single "#RRGGBB(AA)".</summary>
    internal static EffectGradient Read(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String) return new EffectGradient((0f, ParseColor(e.GetString()!)));
        var keys = new List<(float, uint)>();
        foreach (var k in e.EnumerateArray()) keys.Add((k[0].GetSingle(), ParseColor(k[1].GetString()!)));
        if (keys.Count == 0) throw new FormatException("a gradient needs at least one key");
        return new EffectGradient(keys.ToArray());
    }

    public static uint ParseColor(string s)
    {
        var hex = s.StartsWith('#') ? s[1..] : s;
        // Six digits mean opaque: "#FF8000" becomes 0xFF8000FF, with red in the top byte and alpha
        // in the lowest.
        if (hex.Length == 6) hex += "FF";
        if (hex.Length != 8 || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v))
            throw new FormatException("bad colour " + s);
        return v;
    }
}
