/*
 * Draws interface shapes onto a caller's Skia canvas, with one table leading from a shape's name
 * to its painter. A caller picks a Painter from All and runs it with the canvas, the pixel size
 * and optional string arguments; short shapes are lambdas in the table, longer ones are the
 * private methods below it. Shapes are stacked back to front, so the order of the draw calls is
 * what leaves rims, outlines and highlights visible. Many measures are shares of the height or the
 * shorter side, some with a pixel minimum so that edges survive at small sizes.
 */
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>Panels, buttons, badges, banners and bar parts, drawn at the requested pixel size.</summary>
internal static class UiShapes
{
    public delegate void Painter(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? args);

    /// <summary>
    /// Lookup is ordinal, so names are case-sensitive. "ribbon" and "banner" share one painter, so
    /// a change to Ribbon alters both.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Painter> All = new Dictionary<string, Painter>(StringComparer.Ordinal)
    {
        ["panel"] = Panel,
        ["panel_inner"] = PanelInner,
        ["panel_header"] = (c, w, h, a) => { var r = Radius(w, h, a, 0.3f); Chunky(c, new SKRect(1, 1, w - 1, h - 1), r, Style(a, "blue")); },
        ["button"] = Button,
        ["button_round"] = (c, w, h, a) =>
        {
            var d = Math.Min(w, h) - 2;
            // Centres the circle in whatever shape is asked for: at 100 by 60, d is 58 and the
            // square runs from 21 to 79 across and 1 to 59 down.
            var r = new SKRect((w - d) / 2f, (h - d) / 2f, (w + d) / 2f, (h + d) / 2f);
            Shadow(c, SKRect.Inflate(r, -1, -1), d / 2f, Math.Max(1, d * 0.03f), 60);
            Chunky(c, r, d / 2f, Style(a, "green"));
        },
        ["badge"] = (c, w, h, a) =>
        {
            var t = Style(a, "red");
            var r = new SKRect(1, 1, w - 1, h - 1);
            using (var b = Fill(SKColors.White)) c.DrawRoundRect(r, h / 2f, h / 2f, b);
            // The coloured pill is inset over the white one, and the uncovered white becomes the
            // rim. At height 40 the inset is 4, leaving an inner height of 30; below height 15 the
            // 1.5 pixel minimum takes over.
            var inner = SKRect.Inflate(r, -Math.Max(1.5f, h * 0.1f), -Math.Max(1.5f, h * 0.1f));
            using var f = Vertical(inner, t.Light, t.Mid);
            c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, f);
        },
        ["ribbon"] = Ribbon,
        ["banner"] = Ribbon,
        ["progress_bg"] = (c, w, h, a) =>
        {
            var r = new SKRect(1, 1, w - 1, h - 1);
            using (var p = Fill(new SKColor(0x5A, 0x3A, 0x22, 200))) c.DrawRoundRect(r, h / 2f, h / 2f, p);
            var inner = SKRect.Inflate(r, -h * 0.12f, -h * 0.12f);
            using var ip = Vertical(inner, new SKColor(0x3A, 0x24, 0x14, 220), new SKColor(0x6A, 0x48, 0x2E, 220));
            c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, ip);
        },
        ["progress_fill"] = (c, w, h, a) =>
        {
            var t = Style(a, "green");
            var r = new SKRect(0.5f, 0.5f, w - 0.5f, h - 0.5f);
            using (var p = Vertical(r, t.Light, t.Mid)) c.DrawRoundRect(r, h / 2f, h / 2f, p);
            // The gloss must follow the fill, and stops at the middle so only the upper half is
            // lit. At height 40 it spans 6.5 to 20 down and is pulled in 12 pixels at each end,
            // clear of the round caps.
            var gl = new SKRect(r.Left + h * 0.3f, r.Top + h * 0.15f, r.Right - h * 0.3f, r.MidY);
            using var g = Fill(new SKColor(255, 255, 255, 110));
            c.DrawRoundRect(gl, gl.Height / 2, gl.Height / 2, g);
        },
        ["disc"] = (c, w, h, a) => { var t = Style(a, "white"); using var p = Radial(new SKPoint(w / 2f, h / 2f), Math.Min(w, h) / 2f, t.Light, t.Mid); c.DrawOval(new SKRect(1, 1, w - 1, h - 1), p); },
        ["glow"] = (c, w, h, a) => { using var p = Radial(new SKPoint(w / 2f, h / 2f), Math.Min(w, h) / 2f, new SKColor(255, 250, 210, 230), new SKColor(255, 230, 120, 0)); c.DrawRect(0, 0, w, h, p); },
        ["circle_mark"] = (c, w, h, a) =>
        {
            var sw = Math.Max(2f, Math.Min(w, h) * 0.08f);
            var r = new SKRect(sw, sw, w - sw, h - sw);
            // The wider dark stroke goes first on the same oval, so it shows on both sides of the
            // green. At 100 by 100 the strokes are 13.6 and 8 wide, leaving 2.8 dark pixels either
            // side.
            using (var o = Stroke(new SKColor(0x20, 0x60, 0x10), sw * 1.7f)) c.DrawOval(r, o);
            using var p = Stroke(new SKColor(0x6C, 0xE8, 0x3A), sw);
            c.DrawOval(r, p);
        },
        ["cross_mark"] = (c, w, h, a) =>
        {
            var sw = Math.Max(3f, Math.Min(w, h) * 0.16f);
            // Both white strokes come before both red ones; finishing one diagonal at a time would
            // let the second white stroke cut across the first red one.
            using (var o = Stroke(SKColors.White, sw * 1.6f)) { c.DrawLine(sw, sw, w - sw, h - sw, o); c.DrawLine(w - sw, sw, sw, h - sw, o); }
            using var p = Stroke(new SKColor(0xF0, 0x3E, 0x2E), sw);
            c.DrawLine(sw, sw, w - sw, h - sw, p); c.DrawLine(w - sw, sw, sw, h - sw, p);
        },
        ["white"] = (c, w, h, a) => c.Clear(SKColors.White),
    };

    /// <summary>
    /// The share of the shorter side is only the fallback passed along with the "radius" argument:
    /// a 200 by 80 button with share 0.32 gives 25.6, rounded to 26.
    /// </summary>
    private static float Radius(int w, int h, IReadOnlyDictionary<string, string>? a, float share)
        => IntArg(a, "radius", (int)MathF.Round(Math.Min(w, h) * share));

    private static void Panel(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var t = Style(a, "cream");
        var r = Radius(w, h, a, 0.12f);
        var body = new SKRect(2, 2, w - 2, h - 2);
        Shadow(c, new SKRect(4, 6, w - 4, h - 1), r, 2.5f, 60);
        using (var edge = Fill(t.Dark)) c.DrawRoundRect(body, r, r, edge);
        // The dark body stays visible around this smaller face as the panel's edge. With r at 12
        // the inset is 3 pixels on each side.
        var face = SKRect.Inflate(body, -Math.Max(3, r * 0.25f), -Math.Max(3, r * 0.25f));
        // Raising the bottom thickens the lower edge, which gives the panel its depth: with r at
        // 12 it grows from 3 to 5.4 pixels.
        face.Bottom -= Math.Max(2, r * 0.2f);
        using var fp = Vertical(face, t.Light, t.Mid);
        // The radius shrinks by the same inset as the face, so the inner corners run parallel to
        // the outer ones; the floor of 1 covers very small radii.
        var fr = Math.Max(1, r - Math.Max(3, r * 0.25f));
        c.DrawRoundRect(face, fr, fr, fp);
    }

    private static void PanelInner(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var t = Style(a, "cream");
        var r = Radius(w, h, a, 0.1f);
        var body = new SKRect(1, 1, w - 1, h - 1);
        using (var p = Fill(Darker(t.Mid, 0.08f))) c.DrawRoundRect(body, r, r, p);
        using var inner = Stroke(new SKColor(0, 0, 0, 30), 2);
        c.DrawRoundRect(SKRect.Inflate(body, -1, -1), r, r, inner);
    }

    private static void Button(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var t = Style(a, "green");
        var r = Radius(w, h, a, 0.32f);
        Shadow(c, new SKRect(3, 4, w - 3, h - 1), r, Math.Max(1.5f, h * 0.03f), 60);
        // Stops one pixel above the shadow's rectangle, which ends at h - 1, so the shadow can
        // show beneath.
        Chunky(c, new SKRect(1, 1, w - 1, h - 2), r, t);
    }

    private static void Ribbon(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var t = Style(a, "red");
        // Both measures follow the height, so width only stretches the band. At height 100, tail
        // is 45 and fold is 18: the band starts 45 pixels in from each side and ends at 82, while
        // the tails run from 36 down to 100.
        var tail = h * 0.45f;
        var fold = h * 0.18f;
        // Tails behind the band.
        using (var tp = Fill(t.Dark))
        {
            // The tail reaches 1.6 times tail inwards, past the band's edge, so the band drawn
            // later hides the join. The last point cuts the notch: at height 100 it lies at 27
            // across, 68 down.
            using var l = new SKPath(); l.MoveTo(0, fold * 2); l.LineTo(tail * 1.6f, fold * 2); l.LineTo(tail * 1.6f, h); l.LineTo(0, h); l.LineTo(tail * 0.6f, (fold * 2 + h) / 2); l.Close();
            using var rt = new SKPath(); rt.MoveTo(w, fold * 2); rt.LineTo(w - tail * 1.6f, fold * 2); rt.LineTo(w - tail * 1.6f, h); rt.LineTo(w, h); rt.LineTo(w - tail * 0.6f, (fold * 2 + h) / 2); rt.Close();
            c.DrawPath(l, tp); c.DrawPath(rt, tp);
        }
        var band = new SKRect(tail, 0, w - tail, h - fold);
        using (var bp = Vertical(band, t.Light, t.Mid)) c.DrawRect(band, bp);
        // A stroke is centred on its path, so insetting by half its width keeps the outline within
        // the band from height 40 up, where the 2 pixel minimum no longer applies.
        using (var edge = Stroke(t.Dark, Math.Max(2, h * 0.05f))) c.DrawRect(SKRect.Inflate(band, -h * 0.025f, -h * 0.025f), edge);
        using var gl = Fill(new SKColor(255, 255, 255, 70));
        c.DrawRect(new SKRect(band.Left + 4, band.Top + h * 0.08f, band.Right - 4, band.Top + band.Height * 0.42f), gl);
    }
}
