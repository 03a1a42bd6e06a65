/*
 * Draws toys and fairground items straight onto the caller's canvas, one method per item, from
 * fixed coordinates and the tone passed in. A method works from back to front: a ground shadow
 * where the item stands on something, then limbs or sticks, then bodies, then faces and trim, so
 * the order of calls decides what hides what. The shapes go through Blob, Chunky, Fill and Stroke,
 * while Ground, Dot, Gloss and the Wood, White and Eye colours are the helpers shared with the
 * other scene objects. No state passes from one call to the next, and paints and paths are
 * released by using.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>Toys and fairground things.</summary>
internal static partial class ObjectPainters
{
    /// <summary>
    /// Variant 0 mirrors the left arm about x = 50, so 12..32 becomes 68..88. Any other value lifts
    /// the right arm to y 26..52, beside the head.
    /// </summary>
    public static void Teddy(SKCanvas c, Tone m, int v)
    {
        Ground(c, 16, 84, 94);
        var fur = m;
        using (var legs = new SKPath()) { legs.AddOval(new SKRect(18, 72, 44, 94)); legs.AddOval(new SKRect(56, 72, 82, 94)); Blob(c, legs, fur, 2.5f); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(26, 44, 74, 90)); Blob(c, body, fur, 3); }
        using (var arms = new SKPath())
        {
            arms.AddOval(new SKRect(12, 52, 32, 74));
            if (v == 0) arms.AddOval(new SKRect(68, 52, 88, 74)); else arms.AddOval(new SKRect(72, 26, 90, 52));
            Blob(c, arms, fur, 2.5f);
        }
        // Simplify merges ears and head into one outline and returns null on failure, when a copy
        // of the raw path is used instead; the copy gives each using its own object to dispose.
        // The ears barely touch the head: the centres are about 30.5 apart and the radii add up to
        // 31, so moving an ear outwards detaches it.
        using (var head = new SKPath()) { head.AddCircle(24, 14, 9); head.AddCircle(76, 14, 9); head.AddCircle(50, 30, 22); using var h = head.Simplify() ?? new SKPath(head); Blob(c, h, fur, 3); }
        Dot(c, 24, 14, 4, fur.Dark); Dot(c, 76, 14, 4, fur.Dark);
        // The snout has to come before the dots below, because the nose at (50, 36) lies inside
        // its oval and would be covered.
        using (var snout = Fill(fur.Light)) c.DrawOval(new SKRect(40, 32, 60, 46), snout);
        Dot(c, 42, 26, 3, Eye); Dot(c, 58, 26, 3, Eye); Dot(c, 50, 36, 3, Eye);
        using (var tummy = Fill(fur.Light.WithAlpha(200))) c.DrawOval(new SKRect(38, 58, 62, 84), tummy);
        using (var bow = new SKPath()) { bow.MoveTo(50, 50); bow.LineTo(38, 44); bow.LineTo(38, 56); bow.Close(); bow.MoveTo(50, 50); bow.LineTo(62, 44); bow.LineTo(62, 56); bow.Close(); Blob(c, bow, Styles["red"], 1.5f); }
    }

    public static void Blocks(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        var cols = new[] { m, Styles["yellow"], Styles["teal"] };
        // Boxes and colours are paired by index, so a fourth box needs a fourth colour or the loop
        // runs off the end of cols. In variant 0 the third box ends at y 62, where the lower two
        // begin, and straddles the gap between them.
        var boxes = v == 0
            ? new[] { new SKRect(6, 62, 38, 94), new SKRect(40, 62, 72, 94), new SKRect(22, 30, 54, 62) }
            : new[] { new SKRect(30, 62, 62, 94), new SKRect(30, 30, 62, 62), new SKRect(64, 66, 92, 94) };
        for (var i = 0; i < boxes.Length; i++)
        {
            Chunky(c, boxes[i], 4, cols[i], 2.5f);
            using var l = Stroke(White.Light, 3.5f);
            var b = boxes[i];
            // Two strokes form a peak measured from the box itself, so it follows boxes of
            // differing size. For the box 6, 62, 38, 94 they run (16, 85) to (22, 70) to (28, 85).
            c.DrawLine(b.MidX - 6, b.Bottom - 9, b.MidX, b.Top + 8, l); c.DrawLine(b.MidX, b.Top + 8, b.MidX + 6, b.Bottom - 9, l);
        }
    }

    public static void Train(SKCanvas c, Tone m, int v)
    {
        Ground(c, 4, 96, 92);
        Chunky(c, new SKRect(6, 50, 70, 80), 4, m, 3);
        Chunky(c, new SKRect(52, 24, 92, 80), 4, m, 3);
        using (var win = Fill(new SKColor(0xBF, 0xE8, 0xFF))) c.DrawRoundRect(new SKRect(60, 32, 84, 50), 3, 3, win);
        if (v == 0) { Chunky(c, new SKRect(16, 28, 30, 52), 3, Styles["grey"], 2); using var smoke = Fill(new SKColor(255, 255, 255, 200)); c.DrawCircle(22, 18, 7, smoke); c.DrawCircle(32, 10, 5, smoke); }
        else { using var roof = new SKPath(); roof.AddRoundRect(new SKRect(48, 16, 96, 26), 4, 4); Blob(c, roof, Styles["red"], 2); Chunky(c, new SKRect(2, 40, 20, 52), 3, Styles["yellow"], 2); }
        // Wheels come last to overlap the bodywork, which ends at y 80. Centre 82 plus radius 10
        // puts their lowest point at 92, the height given to Ground.
        foreach (var x in new[] { 20f, 44f, 74f }) { Dot(c, x, 82, 10, Ink); Dot(c, x, 82, 4, Styles["yellow"].Mid); }
    }

    public static void Robot(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        // DrawRect with four numbers takes x, y, width and height, unlike SKRect's four edges, so
        // these legs end at 78 + 16 = 94. Their top 4 units vanish behind the torso drawn next.
        using (var leg = Fill(Styles["grey"].Dark)) { c.DrawRect(34, 78, 10, 16, leg); c.DrawRect(56, 78, 10, 16, leg); }
        Chunky(c, new SKRect(24, 46, 76, 82), 6, m, 3);
        using (var arm = Stroke(Styles["grey"].Dark, 6)) { c.DrawLine(24, 54, 10, 68, arm); c.DrawLine(76, 54, 90, 68, arm); }
        if (v == 0) { Chunky(c, new SKRect(28, 14, 72, 46), 6, Styles["grey"], 3); using var ant = Stroke(Styles["grey"].Dark, 3); c.DrawLine(50, 14, 50, 4, ant); Dot(c, 50, 4, 4, Styles["red"].Mid); }
        else { using var h = new SKPath(); h.AddCircle(50, 30, 18); Blob(c, h, Styles["grey"], 3); }
        // One pair of eyes serves both heads. In the round head of radius 18 they reach 9 + 5 = 14
        // from the centre, so they still fit.
        Dot(c, 41, 30, 5, Styles["teal"].Light); Dot(c, 59, 30, 5, Styles["teal"].Light);
        using (var panel = Fill(Styles["yellow"].Mid)) { c.DrawCircle(40, 62, 4, panel); c.DrawCircle(52, 62, 4, panel); }
        using var grill = Stroke(m.Dark, 2); c.DrawLine(38, 72, 62, 72, grill);
    }

    public static void Kite(SKCanvas c, Tone m, int v)
    {
        using (var tail = Stroke(Styles["grey"].Dark, 2)) { using var t = new SKPath(); t.MoveTo(50, 70); t.CubicTo(36, 80, 64, 88, 48, 98); c.DrawPath(t, tail); }
        using (var bows = Fill(Styles["yellow"].Mid)) { c.DrawCircle(44, 80, 3, bows); c.DrawCircle(56, 88, 3, bows); }
        using var k = new SKPath();
        if (v == 0) { k.MoveTo(50, 4); k.LineTo(80, 32); k.LineTo(50, 72); k.LineTo(20, 32); k.Close(); }
        else { k.MoveTo(50, 6); k.LineTo(92, 52); k.LineTo(50, 44); k.LineTo(8, 52); k.Close(); }
        Blob(c, k, m, 3);
        using var spar = Stroke(m.Dark, 2);
        // The arrow-shaped kite ends at y 44 on its centre line, so its spar runs on to y 70,
        // where the tail starts. The diamond reaches y 72 and covers that joint itself.
        if (v == 0) { c.DrawLine(50, 4, 50, 72, spar); c.DrawLine(20, 32, 80, 32, spar); } else c.DrawLine(50, 6, 50, 70, spar);
        using var half = new SKPath(); half.MoveTo(50, 8); half.LineTo(v == 0 ? 78 : 88, v == 0 ? 32 : 50); half.LineTo(50, v == 0 ? 32 : 44); half.Close();
        using var hp = Fill(White.Light.WithAlpha(110)); c.DrawPath(half, hp);
    }

    public static void Drum(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 94);
        // The zigzag, skin and stick ends are measured from top while the base stays at 92, so
        // this one value changes the drum's height from 50 to 66.
        var top = v == 0 ? 42f : 26f;
        Chunky(c, new SKRect(12, top, 88, 92), 8, m, 3);
        // x takes the values 16, 28, 40, 52, 64 and 76, which gives six V shapes. The last one
        // ends at 76 + 12 = 88, the right edge of the drum.
        using (var zig = Stroke(White.Light, 3)) { using var z = new SKPath(); z.MoveTo(16, top + 8); for (var x = 16f; x < 86; x += 12) { z.LineTo(x + 6, 86); z.LineTo(x + 12, top + 8); } c.DrawPath(z, zig); }
        using (var head = new SKPath()) { head.AddOval(new SKRect(10, top - 8, 90, top + 8)); Blob(c, head, White, 2.5f); }
        if (v == 0) { using var st = Stroke(Wood.Dark, 5); c.DrawLine(28, 8, 56, top - 2, st); c.DrawLine(74, 8, 46, top - 2, st); Dot(c, 28, 8, 5, Wood.Mid); Dot(c, 74, 8, 5, Wood.Mid); }
    }

    public static void Duck(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 92);
        using (var body = new SKPath()) { body.MoveTo(10, 60); body.CubicTo(10, 92, 86, 96, 90, 62); body.CubicTo(80, 70, 60, 60, 50, 60); body.Close(); Blob(c, body, m, 3); }
        using (var head = new SKPath()) { head.AddCircle(34, 38, 18); Blob(c, head, m, 3); }
        using (var beak = new SKPath()) { beak.MoveTo(16, 38); beak.LineTo(2, 44); beak.LineTo(16, 48); beak.Close(); Blob(c, beak, Styles["orange"], 1.5f); }
        Dot(c, 30, 34, 3.5f, Eye);
        using var wing = new SKPath();
        if (v == 0) { wing.MoveTo(44, 70); wing.QuadTo(62, 58, 78, 70); wing.QuadTo(62, 82, 44, 70); }
        else { wing.MoveTo(50, 64); wing.LineTo(80, 34); wing.LineTo(74, 70); wing.Close(); }
        // Moving the tone down one step, with Mid in the light slot and Dark in the other two,
        // sets the wing off from a body painted in the same colour.
        Blob(c, wing, new Tone(m.Mid, m.Dark, m.Dark), 2);
    }

    public static void SpinningTop(SKCanvas c, Tone m, int v)
    {
        Ground(c, 34, 66, 96);
        using (var h = Stroke(Wood.Dark, 6)) c.DrawLine(50, 4, 50, 24, h);
        using var body = new SKPath();
        if (v == 0) { body.MoveTo(12, 40); body.CubicTo(20, 22, 80, 22, 88, 40); body.LineTo(50, 94); body.Close(); }
        else body.AddOval(new SKRect(16, 22, 84, 86));
        Blob(c, body, m, 3);
        // The ends must fit both outlines. At y 44 the pointed body spans roughly 15 to 85 and the
        // oval one roughly 18 to 82, so a longer band would stick out of the oval.
        using var band = Stroke(Styles["yellow"].Mid, 6); c.DrawLine(v == 0 ? 18 : 18, 44, v == 0 ? 82 : 82, 44, band);
        using var band2 = Stroke(White.Light, 3); c.DrawLine(24, 56, 76, 56, band2);
    }

    public static void IceCream(SKCanvas c, Tone m, int v)
    {
        using (var cone = new SKPath()) { cone.MoveTo(28, 50); cone.LineTo(72, 50); cone.LineTo(50, 98); cone.Close(); Blob(c, cone, Crust, 2.5f); }
        using (var grid = Stroke(Crust.Dark, 1.5f)) { c.DrawLine(34, 56, 58, 86, grid); c.DrawLine(66, 56, 42, 86, grid); c.DrawLine(46, 52, 64, 74, grid); c.DrawLine(54, 52, 36, 74, grid); }
        using var scoop = new SKPath();
        scoop.AddCircle(50, 40, 22);
        // The second scoop covers y 3..37 and overlaps the first, which starts at 18, so Simplify
        // can join them. The cherry below moves from y 20 to 4 to stay at the top of the stack.
        if (v == 1) scoop.AddCircle(50, 20, 17);
        using var s = scoop.Simplify() ?? new SKPath(scoop);
        Blob(c, s, m, 2.5f);
        Gloss(c, new SKRect(38, 30, 48, 38));
        Dot(c, 50, v == 1 ? 4 : 20, 5, Styles["red"].Mid);
    }

    public static void CottonCandy(SKCanvas c, Tone m, int v)
    {
        using (var stick = Stroke(Wood.Mid, 5)) c.DrawLine(50, 60, 50, 98, stick);
        using var puff = new SKPath();
        // Entries are centre x, centre y and radius. Neighbouring circles must overlap to merge
        // into one puff, and the lowest one has to reach below y 60 to hide the top of the stick.
        var pts = v == 0 ? new[] { (50f, 34f, 26f), (30f, 40f, 16f), (70f, 40f, 16f), (50f, 54f, 18f) } : new[] { (50f, 20f, 16f), (50f, 42f, 20f), (36f, 50f, 14f), (64f, 50f, 14f), (50f, 62f, 12f) };
        foreach (var (x, y, r) in pts) puff.AddCircle(x, y, r);
        using var merged = puff.Simplify() ?? new SKPath(puff);
        Blob(c, merged, m, 2.5f);
        using var swirl = Stroke(m.Light, 3); c.DrawArc(new SKRect(38, 26, 60, 46), 180, 200, false, swirl);
    }

    public static void Popcorn(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 96);
        var top = v == 0 ? 36f : 24f;
        using (var pop = Fill(Styles["cream"].Light))
        using (var edge = Stroke(Styles["cream"].Dark, 2))
            foreach (var (x, y) in new[] { (30f, top + 2), (44f, top - 6), (58f, top - 4), (70f, top + 2), (38f, top + 6), (52f, top + 4), (64f, top + 8) })
            { c.DrawCircle(x, y, 9, pop); c.DrawCircle(x, y, 9, edge); }
        using var box = new SKPath(); box.MoveTo(22, top + 6); box.LineTo(78, top + 6); box.LineTo(70, 96); box.LineTo(30, 96); box.Close();
        Blob(c, box, White, 2.5f);
        // The clip trims the straight stripes to the slanted sides of the box. A canvas clip can
        // only shrink until Restore, so without this pair the rim and later drawing would be cut
        // as well.
        c.Save(); c.ClipPath(box, antialias: true);
        // Stripes start at x 26, 42, 58 and 74. Their height of 100 deliberately overshoots, since
        // the clip cuts them off at the bottom of the box.
        using (var stripe = Fill(m.Mid)) for (var x = 26f; x < 80; x += 16) c.DrawRect(x, top, 8, 100, stripe);
        c.Restore();
        // Stroked after Restore, because inside the clip the outer half of the line would be lost.
        using var rim = Stroke(m.Dark, 2.5f); c.DrawPath(box, rim);
    }

    public static void Lollipop(SKCanvas c, Tone m, int v)
    {
        using (var stick = Stroke(White.Dark, 5)) c.DrawLine(50, 54, 50, 98, stick);
        if (v == 0)
        {
            using (var disc = new SKPath()) { disc.AddCircle(50, 32, 28); Blob(c, disc, m, 3); }
            using var sw = Stroke(White.Light, 5); using var sp = new SKPath(); sp.MoveTo(50, 32);
            // The spiral's radius is twice its angle in radians, so a = 3 lies 6 units from the
            // centre. Stopping at 12 gives nearly two turns and a radius of about 24, which with
            // half the stroke stays inside the disc of 28.
            for (var a = 0f; a < 12; a += 0.3f) sp.LineTo(50 + MathF.Cos(a) * a * 2, 32 + MathF.Sin(a) * a * 2);
            c.DrawPath(sp, sw);
        }
        else
        {
            using var cane = Stroke(m.Dark, 14); using var cane2 = Stroke(m.Mid, 10); using var p = new SKPath();
            p.MoveTo(50, 60); p.LineTo(50, 26); p.ArcTo(new SKRect(50, 8, 82, 40), 180, 180, false);
            // The same path is stroked wide and dark, then narrower and lighter, which leaves a
            // dark edge of (14 - 10) / 2 = 2 units on both sides.
            c.DrawPath(p, cane); c.DrawPath(p, cane2);
            using var stripe = Stroke(White.Light, 4); c.DrawLine(46, 48, 54, 42, stripe); c.DrawLine(46, 34, 54, 28, stripe); c.DrawLine(62, 14, 66, 22, stripe); c.DrawLine(76, 16, 72, 24, stripe);
        }
    }

    public static void Pennant(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 28, 96);
        using (var pole = Stroke(Styles["grey"].Dark, 5)) c.DrawLine(20, 6, 20, 96, pole);
        Dot(c, 20, 6, 5, Styles["yellow"].Mid);
        // The flag starts at x 22, just under the pole's right edge at 22.5, so no gap shows.
        // Variant 1 cuts a notch back to x 72 along the centre line y 28, on which the star also
        // sits.
        using var flag = new SKPath();
        if (v == 0) { flag.MoveTo(22, 10); flag.LineTo(94, 28); flag.LineTo(22, 46); flag.Close(); }
        else { flag.MoveTo(22, 10); flag.LineTo(94, 10); flag.LineTo(72, 28); flag.LineTo(94, 46); flag.LineTo(22, 46); flag.Close(); }
        Blob(c, flag, m, 2.5f);
        using var star = RoundedStar(44, 28, 9, 4); Blob(c, star, Styles["yellow"], 1);
    }
}
