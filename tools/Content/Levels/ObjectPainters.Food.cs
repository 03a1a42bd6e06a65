/*
 * Paints food and kitchen things on the 100 x 100 board, where y grows downwards. Each painter
 * gets the canvas, the object's own tone m and a variant v that switches between two shapes. Parts
 * are laid from back to front, starting with Ground, so the order of the calls decides what covers
 * what. The painters keep no state between calls; they share the fixed tones below, and ObjectKind
 * calls them both to measure a kind and to paint it.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>Bakery and kitchen things: breads, cakes, sweets and tools.</summary>
internal static partial class ObjectPainters
{
    /// <summary>
    /// These three tones do not depend on m: a loaf has the same crust in each object colour, and m
    /// shows on its paper band.
    /// </summary>
    private static readonly Tone Crust = Tone.Of(0xF6C27A, 0xD98C3C, 0x8A4E1C);
    private static readonly Tone Dough = Tone.Of(0xFFF0C8, 0xF2CF8E, 0xB88646);
    private static readonly Tone Choc = Tone.Of(0xA8704A, 0x6E3E22, 0x3E2010);

    /// <summary>
    /// Variant 0 is one domed loaf; the other is three overlapping rounds, the first reaching from
    /// 4 to 48 and the second from 28 to 72.
    /// </summary>
    public static void Loaf(SKCanvas c, Tone m, int v)
    {
        Ground(c, 8, 92, 90);
        using var loaf = new SKPath();
        if (v == 0) { loaf.MoveTo(8, 86); loaf.CubicTo(4, 40, 30, 30, 50, 30); loaf.CubicTo(70, 30, 96, 40, 92, 86); loaf.Close(); }
        else foreach (var (x, y) in new[] { (26f, 64f), (50f, 52f), (74f, 64f) }) loaf.AddOval(new SKRect(x - 22, y - 18, x + 22, y + 26));
        // Simplify joins the overlapping rounds into one outline, so their edges do not run
        // through the bread. It gives null when it fails; the copy then stands in, so that each
        // using disposes a path of its own.
        using var merged = loaf.Simplify() ?? new SKPath(loaf);
        Blob(c, merged, Crust, 3);
        using var cut = Stroke(Dough.Light, 4);
        // Three slanted cuts 18 apart, from (30, 52) up to (40, 40) and so on. The other variant
        // gets one arc on each round instead.
        if (v == 0) for (var i = 0; i < 3; i++) c.DrawLine(30 + i * 18, 52, 40 + i * 18, 40, cut);
        else { c.DrawArc(new SKRect(12, 52, 40, 76), 200, 120, false, cut); c.DrawArc(new SKRect(36, 40, 64, 64), 200, 120, false, cut); c.DrawArc(new SKRect(60, 52, 88, 76), 200, 120, false, cut); }
        // The board colour is the loaf's paper band.
        using var band = new SKPath(); band.AddRoundRect(new SKRect(20, 72, 80, 84), 3, 3); Blob(c, band, m, 1.5f);
    }

    /// <summary>
    /// A row of ovals along an arch, five small or three large. They are painted one by one and not
    /// merged as in Loaf, so each overlaps the one before and the ridges stay visible.
    /// </summary>
    public static void Croissant(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 86);
        var n = v == 0 ? 5 : 3;
        for (var i = 0; i < n; i++)
        {
            // The middle of each segment's share of the arch: 0.1, 0.3, 0.5, 0.7 and 0.9 for five.
            var t = (i + 0.5f) / n;
            // Runs from the left end over the top to the right: t = 0.1 gives 0.98 pi, 0.5 gives
            // half pi and 0.9 gives 0.02 pi.
            var a = MathF.PI * (1.1f - 1.2f * t);
            // The sine is subtracted because y grows downwards; the middle segment lands at (50,
            // 44), the highest point.
            var x = 50 + MathF.Cos(a) * 34; var y = 80 - MathF.Sin(a) * 36;
            // Thins towards the tips: with five segments the middle one has radius 14 and the
            // outer ones 14 * 0.72, about 10.
            var r = (v == 0 ? 14 : 19) * (1 - MathF.Abs(t - 0.5f) * 0.7f);
            using var seg = new SKPath(); seg.AddOval(new SKRect(x - r, y - r * 0.9f, x + r, y + r * 0.9f));
            Blob(c, seg, Crust, 2.5f);
        }
        Gloss(c, new SKRect(40, 38, 56, 46));
        using var dust = Fill(m.Light.WithAlpha(220)); c.DrawCircle(50, 46, 3, dust); c.DrawCircle(36, 54, 2.5f, dust);
    }

    /// <summary>
    /// Built upwards from the plate, so each layer covers the edge of the one below. Variant 0 adds
    /// a small second tier, the other three candles.
    /// </summary>
    public static void Cake(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        Chunky(c, new SKRect(6, 84, 94, 94), 4, White, 2);
        Chunky(c, new SKRect(12, 52, 88, 86), 8, Dough, 3);
        using (var icing = new SKPath())
        {
            icing.MoveTo(12, 60); icing.LineTo(12, 50); icing.LineTo(88, 50); icing.LineTo(88, 60);
            // The outline has just come down the right side, so the drips run leftwards. A control
            // point at 72 between ends at 60 makes each drip hang to 66.
            for (var x = 88f; x > 12; x -= 12) icing.QuadTo(x - 6, 72, x - 12, 60);
            icing.Close(); Blob(c, icing, m, 2);
        }
        if (v == 0)
        {
            Chunky(c, new SKRect(28, 24, 72, 52), 6, Dough, 2);
            using var top = new SKPath(); top.AddRoundRect(new SKRect(28, 22, 72, 32), 5, 5); Blob(c, top, m, 2);
            Dot(c, 50, 16, 7, Styles["red"].Mid); Dot(c, 48, 14, 2.5f, Styles["red"].Light);
        }
        else
            for (var i = 0; i < 3; i++)
            {
                // Candles at 30, 50 and 70. They end at 50, where the icing starts, and each flame
                // ends at 26, where its candle begins.
                var x = 30 + i * 20;
                Chunky(c, new SKRect(x - 3, 26, x + 3, 50), 2, White, 1);
                using var flame = new SKPath(); flame.MoveTo(x, 12); flame.QuadTo(x + 6, 22, x, 26); flame.QuadTo(x - 6, 22, x, 12); flame.Close(); Blob(c, flame, Styles["yellow"], 1);
            }
    }

    public static void Cupcake(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        using (var cup = new SKPath()) { cup.MoveTo(20, 56); cup.LineTo(80, 56); cup.LineTo(70, 94); cup.LineTo(30, 94); cup.Close(); Blob(c, cup, Styles["white"], 2.5f); }
        // The ribs lean inwards like the sides of the cup: the one at 30 ends at 34, the one at 70
        // at 66, and one at 50 would stand upright.
        using (var ribs = Stroke(Styles["grey"].Mid, 2)) for (var x = 30f; x <= 70; x += 8) c.DrawLine(x, 58, x + (50 - x) * 0.2f, 92, ribs);
        using var top = new SKPath();
        top.AddOval(new SKRect(14, 40, 86, 66)); top.AddOval(new SKRect(24, 24, 76, 52));
        if (v == 0) top.AddOval(new SKRect(36, 12, 64, 36)); else { top.MoveTo(36, 30); top.LineTo(50, 4); top.LineTo(64, 30); top.Close(); }
        // The ovals and the tip become one outline, as in Loaf, so the icing reads as a single
        // swirl.
        using var merged = top.Simplify() ?? new SKPath(top);
        Blob(c, merged, m, 2.5f);
        if (v == 0) { Dot(c, 50, 10, 7, Styles["red"].Mid); Dot(c, 48, 8, 2, Styles["red"].Light); }
        else { using var sp = Stroke(Styles["yellow"].Mid, 3); c.DrawLine(30, 48, 36, 44, sp); c.DrawLine(62, 46, 68, 50, sp); c.DrawLine(46, 34, 52, 36, sp); }
    }

    public static void Donut(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 88);
        using var ring = new SKPath();
        ring.AddOval(new SKRect(8, 26, 92, 86));
        if (v == 1) ring.AddCircle(86, 36, 16);
        ring.AddOval(new SKRect(38, 46, 62, 64));
        // Even-odd leaves a point empty when it lies inside two outlines: (50, 55) is in the outer
        // and the inner oval, so it falls in the hole. Under the default rule both ovals, drawn
        // the same way round, would fill it.
        ring.FillType = SKPathFillType.EvenOdd;
        Blob(c, ring, Dough, 2.5f);
        using var glaze = new SKPath();
        glaze.AddOval(new SKRect(14, 28, 86, 78)); glaze.AddOval(new SKRect(34, 42, 66, 66));
        if (v == 1) glaze.AddCircle(86, 36, 20);
        // The hole in the glaze, 34 to 66, is wider than the one in the dough, 38 to 62, so a rim
        // of dough shows round it.
        glaze.FillType = SKPathFillType.EvenOdd;
        Blob(c, glaze, m, 2);
        foreach (var (x, y, col) in new[] { (26f, 44f, "yellow"), (40f, 34f, "blue"), (70f, 40f, "white"), (76f, 60f, "yellow"), (30f, 64f, "white"), (58f, 72f, "blue") })
        { using var s = Stroke(Styles[col].Mid, 3); c.DrawLine(x, y, x + 4, y - 3, s); }
    }

    public static void Pie(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 90);
        using (var dish = new SKPath()) { dish.MoveTo(4, 56); dish.LineTo(96, 56); dish.LineTo(86, 88); dish.LineTo(14, 88); dish.Close(); Blob(c, dish, m, 3); }
        using var top = new SKPath(); top.AddOval(new SKRect(8, 36, 92, 66));
        Blob(c, top, Crust, 3);
        if (v == 0)
        {
            using var lat = Stroke(Dough.Light, 4);
            // The strips run from 36 to 66, past the crust's edge, and the clip trims them to an
            // oval just inside it. Save and Restore keep that clip from cutting whatever is
            // painted on the canvas next.
            c.Save(); using var clip = new SKPath(); clip.AddOval(new SKRect(12, 38, 88, 64)); c.ClipPath(clip, antialias: true);
            for (var x = 16f; x < 90; x += 14) { c.DrawLine(x, 36, x + 10, 66, lat); c.DrawLine(x + 10, 36, x, 66, lat); }
            c.Restore();
        }
        else
        {
            using var slice = new SKPath(); slice.MoveTo(50, 51); slice.LineTo(92, 50); slice.LineTo(80, 62); slice.Close();
            using var fill = Fill(Styles["red"].Mid); c.DrawPath(slice, fill);
            using var slit = Stroke(Crust.Dark, 3); c.DrawLine(30, 46, 36, 50, slit); c.DrawLine(46, 42, 50, 48, slit); c.DrawLine(34, 56, 42, 58, slit);
        }
    }

    public static void Pretzel(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 90);
        using var dk = Stroke(Crust.Dark, 16); using var st = Stroke(Crust.Mid, 11); using var hi = Stroke(Crust.Light, 3);
        using var p = new SKPath();
        if (v == 0)
        {
            // The second strand mirrors the first about x = 50 (30 and 70, 10 and 90, 34 and 66),
            // which is why the kind is listed as symmetric. Change both together.
            p.MoveTo(30, 86); p.CubicTo(10, 60, 10, 26, 34, 24); p.CubicTo(54, 22, 60, 60, 70, 86);
            p.MoveTo(70, 86); p.CubicTo(90, 60, 90, 26, 66, 24); p.CubicTo(46, 22, 40, 60, 30, 86);
        }
        else p.AddOval(new SKRect(16, 26, 84, 86));
        // The same path three times, widest first: 16 under 11 leaves a dark edge of 2.5 on each
        // side. In another order the dark stroke would hide the rest.
        c.DrawPath(p, dk); c.DrawPath(p, st); c.DrawPath(p, hi);
        using var salt = Fill(m.Light);
        foreach (var (x, y) in new[] { (22f, 50f), (40f, 30f), (62f, 32f), (80f, 52f), (50f, 70f) }) c.DrawRect(x, y, 4, 4, salt);
    }

    public static void Cookie(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 90);
        // For variant 0 this starts as an empty path that the next line fills with a circle; the
        // star comes back ready made. The icing below works the same way with smaller measures,
        // leaving an 11 unit rim of dough on the round one.
        using var body = v == 0 ? new SKPath() : RoundedStar(50, 54, 44, 26, 5);
        if (v == 0) body.AddCircle(50, 54, 38);
        Blob(c, body, Dough, 3);
        using var ice = v == 0 ? new SKPath() : RoundedStar(50, 54, 32, 18, 5);
        if (v == 0) ice.AddCircle(50, 54, 27);
        Blob(c, ice, m, 0);
        foreach (var (x, y) in new[] { (38f, 44f), (60f, 46f), (46f, 64f), (62f, 64f), (34f, 58f) }) Dot(c, x, y, 4, Choc.Mid);
    }

    public static void RollingPin(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 76);
        if (v == 0)
        {
            Chunky(c, new SKRect(2, 56, 22, 66), 5, Wood, 1.5f);
            Chunky(c, new SKRect(78, 56, 98, 66), 5, Wood, 1.5f);
            // The roller comes after the handles and covers four units of each, 18 to 22 and 78 to
            // 82, so no gap shows at the joints.
            Chunky(c, new SKRect(18, 46, 82, 76), 14, m, 3);
        }
        else
        {
            using var pin = new SKPath(); pin.MoveTo(4, 61); pin.QuadTo(50, 40, 96, 61); pin.QuadTo(50, 82, 4, 61); pin.Close();
            Blob(c, pin, m, 3);
        }
        // Both lines lie inside either shape: the tapered pin is thickest in the middle, from 50.5
        // to 71.5.
        using var grain = Stroke(m.Dark.WithAlpha(90), 2); c.DrawLine(30, 54, 70, 54, grain); c.DrawLine(34, 68, 66, 68, grain);
    }

    public static void Sack(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 94);
        using var sack = new SKPath();
        sack.MoveTo(30, 26); sack.CubicTo(6, 40, 6, 94, 22, 94); sack.LineTo(78, 94); sack.CubicTo(94, 94, 94, 40, 70, 26); sack.Close();
        Blob(c, sack, Tone.Of(0xF4E6C8, 0xDCC49A, 0x8E7446), 3);
        if (v == 0)
        {
            using (var neck = new SKPath()) { neck.MoveTo(32, 28); neck.LineTo(40, 6); neck.LineTo(60, 6); neck.LineTo(68, 28); neck.Close(); Blob(c, neck, Tone.Of(0xF4E6C8, 0xDCC49A, 0x8E7446), 2.5f); }
            // The tie is drawn last, over the place where the neck meets the body.
            using var tie = Stroke(m.Dark, 5); c.DrawLine(34, 24, 66, 24, tie);
        }
        else
        {
            using (var flour = new SKPath()) { flour.AddOval(new SKRect(26, 16, 74, 36)); Blob(c, flour, White, 2); }
            // Angles run clockwise from the right, so 0 to 180 is the lower half: the rim passes
            // in front of the flour.
            using var lip = Stroke(Tone.Of(0xF4E6C8, 0xDCC49A, 0x8E7446).Dark, 4); c.DrawArc(new SKRect(24, 20, 76, 40), 0, 180, false, lip);
        }
        using var label = new SKPath(); label.AddRoundRect(new SKRect(30, 52, 70, 78), 5, 5); Blob(c, label, m, 2);
        // (50, 65) is the middle of the label above; move both together.
        Furniture.Petals(c, 50, 65, 6, Styles["white"]);
    }
}
