/*
 * Holds the named colour tones and the drawing helpers that the sprite painters share. Painters
 * pick a Tone, by name through Style or directly, and hand it to Chunky for rounded boxes or to
 * Blob for free paths, which turn its three colours into gradient and outline. Fill, Stroke,
 * Vertical and Radial create a new paint at each call, and the star methods a new path, which the
 * caller must dispose. Arg and IntArg read optional string arguments and give the fallback in
 * place of a missing or unusable value.
 */
using SkiaSharp;

namespace Content.Art;

/// <summary>Three tones of one colour: light top, mid body, dark rim and lip.</summary>
public readonly record struct Tone(SKColor Light, SKColor Mid, SKColor Dark)
{
    /// <summary>
    /// Takes plain RGB values and sets the top byte, so every tone is opaque. Use WithAlpha on a
    /// colour for a translucent one.
    /// </summary>
    public static Tone Of(uint light, uint mid, uint dark) => new(new SKColor(light | 0xFF000000), new SKColor(mid | 0xFF000000), new SKColor(dark | 0xFF000000));
}

/// <summary>The kit's shared palette and painting helpers, so every sprite looks like one family.</summary>
public static class ArtStyle
{
    /// <summary>
    /// Keys are compared by exact case, so "Green" is not found and leads to the fallback in Style.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Tone> Styles = new Dictionary<string, Tone>(StringComparer.Ordinal)
    {
        ["green"] = Tone.Of(0x9BE86A, 0x5DBB3A, 0x2F7D1C),
        ["yellow"] = Tone.Of(0xFFE985, 0xFFC83A, 0xD58A00),
        ["orange"] = Tone.Of(0xFFC27A, 0xFF8F2E, 0xC2530A),
        ["blue"] = Tone.Of(0x8FDBFF, 0x34A3F0, 0x185FB0),
        ["red"] = Tone.Of(0xFF9A8F, 0xF0503E, 0xA82418),
        ["purple"] = Tone.Of(0xD9A6F5, 0xA45BD9, 0x5E2A8F),
        ["grey"] = Tone.Of(0xE6E8EC, 0xAEB4BE, 0x6B7280),
        ["cream"] = Tone.Of(0xFFFDF5, 0xFFF1D6, 0xD8B98A),
        ["brown"] = Tone.Of(0xD9A66C, 0xB0743C, 0x6E4320),
        ["pink"] = Tone.Of(0xFFC4DA, 0xFF7FAE, 0xC2416F),
        ["teal"] = Tone.Of(0x8EF0DA, 0x2EC4A6, 0x127A66),
        ["white"] = Tone.Of(0xFFFFFF, 0xF3F5F9, 0xB8C0CC),
    };

    public static readonly SKColor Ink = new(0x4A, 0x2E, 0x1E);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);

    /// <summary>
    /// An unknown name gives the fallback's tone. The fallback itself must be a key of Styles, or
    /// the lookup throws.
    /// </summary>
    public static Tone Style(IReadOnlyDictionary<string, string>? args, string fallback)
    {
        var name = Arg(args, "style", fallback);
        return Styles.TryGetValue(name, out var t) ? t : Styles[fallback];
    }

    /// <summary>
    /// An empty value counts as missing.
    /// </summary>
    public static string Arg(IReadOnlyDictionary<string, string>? args, string key, string fallback)
        => args != null && args.TryGetValue(key, out var v) && !string.IsNullOrEmpty(v) ? v : fallback;

    /// <summary>
    /// A missing key passes an empty string to the parser, which fails and so yields the fallback,
    /// just as text that is no integer does.
    /// </summary>
    public static int IntArg(IReadOnlyDictionary<string, string>? args, string key, int fallback)
        => int.TryParse(Arg(args, key, ""), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Color = c, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps reach half the stroke width beyond each end of a line, which matters for short
    /// lines and dashes.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float w) => new()
    { IsAntialias = true, Color = c, Style = SKPaintStyle.Stroke, StrokeWidth = w, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// The radius is kept at 0.5 or more, so a tiny sprite still gets a usable gradient.
    /// </summary>
    public static SKPaint Radial(SKPoint c, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(c, Math.Max(radius, 0.5f), [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Blends each channel, alpha included, and cuts off the fraction: from 0 to 255 at t = 0.5
    /// gives 127. t is not clamped, so keep it within 0 to 1 or the byte casts go out of range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White and black are opaque, so lightening or darkening a translucent colour also raises its
    /// alpha.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White, t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>A soft shadow under a shape.</summary>
    public static void Shadow(SKCanvas c, SKRect r, float radius, float blur = 3f, byte alpha = 70)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        c.DrawRoundRect(r, radius, radius, p);
    }

    /// <summary>The kit's signature body: dark lip below, gradient face, dark rim, gloss on the top half.</summary>
    public static void Chunky(SKCanvas c, SKRect r, float radius, Tone t, float lip = -1)
    {
        // A negative lip asks for the default of 9 % of the height, at least 2: a box 100 high
        // gets 9, one 10 high gets 2.
        if (lip < 0) lip = Math.Max(2f, r.Height * 0.09f);
        var face = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        // The dark shape goes first and is shifted down by the lip; the face then covers all of it
        // but the strip at the bottom.
        using (var lp = Fill(t.Dark)) c.DrawRoundRect(new SKRect(r.Left, r.Top + lip, r.Right, r.Bottom), radius, radius, lp);
        using (var fp = Vertical(face, t.Light, t.Mid)) c.DrawRoundRect(face, radius, radius, fp);
        var rim = Math.Max(1.5f, Math.Min(r.Width, r.Height) * 0.035f);
        // A stroke lies half on each side of its path, so moving the path in by half the rim keeps
        // the outline within the face.
        var inset = SKRect.Inflate(face, -rim / 2, -rim / 2);
        using (var sp = Stroke(t.Dark, rim)) c.DrawRoundRect(inset, Math.Max(0, radius - rim / 2), Math.Max(0, radius - rim / 2), sp);
        var gloss = new SKRect(face.Left + rim * 2.2f, face.Top + rim * 1.8f, face.Right - rim * 2.2f, face.MidY);
        // Very small boxes have no room for the gloss, and the insets could even turn its
        // rectangle inside out.
        if (gloss.Width > 2 && gloss.Height > 2)
        {
            using var gp = Vertical(gloss, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 10));
            var gr = Math.Max(0, radius - rim * 2);
            c.DrawRoundRect(gloss, gr, gr, gp);
        }
    }

    /// <summary>A filled path with a gradient and a darker outline.</summary>
    public static void Blob(SKCanvas c, SKPath path, Tone t, float outline)
    {
        var b = path.Bounds;
        using (var fp = Vertical(b, t.Light, t.Mid)) c.DrawPath(path, fp);
        // An outline of 0 or less leaves the shape without a rim.
        if (outline > 0) { using var sp = Stroke(t.Dark, outline); c.DrawPath(path, sp); }
    }

    /// <summary>
    /// Places points * 2 corners at equal angles, outer and inner radius in turn. Five points give
    /// steps of 36 degrees, and since y grows downwards, the start at -90 puts the first tip at the
    /// top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath RoundedStar(float cx, float cy, float outer, float inner, int points = 5)
    {
        var star = Star(cx, cy, outer, inner, points);
        using var eff = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = eff, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        // Turns the corner effect into real geometry, so the result can be filled and outlined
        // like any other path.
        paint.GetFillPath(star, rounded);
        star.Dispose();
        return rounded;
    }
}
