/*
 * Paints small scene objects such as plants, animals, vehicles and household things, and holds the
 * colours and small helpers that the toy painters use too. A painter builds its outline from fixed
 * coordinates, hands it to Blob or Chunky with a tone, and adds details with Dot, Gloss and plain
 * strokes. Nothing is returned and no state is kept: the result is what lands on the canvas, and
 * later calls cover earlier ones. Painters that rotate, mirror or move the canvas wrap that in
 * Save and Restore, so the caller gets its transform back. Position and size on the final picture
 * are up to the transform the caller has set beforehand.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>
/// Small scene objects on a 100 x 100 board: (canvas, main colour, shape variant 0 or 1).
/// Shape variants differ visibly in outline (petal count, a handle, a fin...), not in colour.
/// </summary>
internal static partial class ObjectPainters
{
    /// <summary>
    /// The three values run from palest to darkest, the same order in which tones are built from
    /// separate colours further down.
    /// </summary>
    internal static readonly Tone Leaf = Tone.Of(0x9BE86A, 0x4FAE3A, 0x2A6E1E);
    internal static readonly Tone Wood = Tone.Of(0xE0A46A, 0xB87840, 0x6E4422);
    /// <summary>
    /// Looked up while the type is being initialised. If the lookup threw, the type initialiser
    /// would fail and no painter here could be used, so the key has to exist in Styles.
    /// </summary>
    internal static readonly Tone White = Styles["white"];
    internal static readonly SKColor Eye = new(0x2A, 0x1C, 0x14);

    /// <summary>
    /// Builds a strip 6 units high centred on y: Ground(c, 20, 80, 94) covers y 91..97. Call it
    /// before the object, which then stands on top of its shadow.
    /// </summary>
    internal static void Ground(SKCanvas c, float x0, float x1, float y) => Shadow(c, new SKRect(x0, y - 3, x1, y + 3), 3, 2, 50);
    /// <summary>
    /// Creates and releases a paint per call. Dots are stacked to make eyes and wheels, so the
    /// larger one has to be drawn first.
    /// </summary>
    internal static void Dot(SKCanvas c, float x, float y, float r, SKColor col) { using var p = Fill(col); c.DrawCircle(x, y, r, p); }
    /// <summary>
    /// White at alpha 120 of 255 lets the colour beneath show through, so it belongs after the
    /// surface it is meant to shine on.
    /// </summary>
    internal static void Gloss(SKCanvas c, SKRect r) { using var p = Fill(new SKColor(255, 255, 255, 120)); c.DrawOval(r, p); }

    public static void Flower(SKCanvas c, Tone m, int v)
    {
        using (var st = Stroke(Leaf.Dark, 5)) c.DrawLine(50, 52, 50, 96, st);
        using (var lf = new SKPath()) { lf.MoveTo(50, 80); lf.QuadTo(70, 62, 80, 70); lf.QuadTo(66, 86, 50, 80); Blob(c, lf, Leaf, 2); }
        // The petal count is the variant: 5 petals stand 72 degrees apart, 8 stand 45 degrees
        // apart.
        var n = v == 0 ? 5 : 8;
        for (var k = 0; k < n; k++)
        {
            var a = k * MathF.PI * 2 / n;
            // The origin moves to the flower's centre and turns, so one upright oval serves for
            // all petals. Save and Restore within the loop keep the turns from adding up, as a is
            // already measured from zero.
            c.Save(); c.Translate(50, 36); c.RotateRadians(a);
            using var petal = new SKPath(); petal.AddOval(new SKRect(-9, -34, 9, -4));
            Blob(c, petal, m, 2);
            c.Restore();
        }
        // Drawn after the petals to hide their inner ends, which start 4 units from the centre,
        // well inside this radius of 10.
        Dot(c, 50, 36, 10, Styles["yellow"].Dark); Dot(c, 48, 34, 6, Styles["yellow"].Light);
    }

    public static void Butterfly(SKCanvas c, Tone m, int v)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            // A scale of -1 about x = 50 sends x to 100 - x, so the wing spot at 76 also appears
            // at 24. Edit only the right-hand shapes; the left side follows.
            c.Save(); c.Scale(s, 1, 50, 50);
            using var up = new SKPath(); up.MoveTo(50, 46); up.CubicTo(66, 10, 96, 14, 90, 42); up.CubicTo(86, 54, 66, 54, 50, 50); up.Close();
            Blob(c, up, m, 2.5f);
            using var lo = new SKPath();
            if (v == 0) { lo.MoveTo(50, 52); lo.CubicTo(76, 54, 84, 80, 66, 84); lo.CubicTo(56, 86, 52, 70, 50, 56); lo.Close(); }
            else { lo.MoveTo(50, 52); lo.LineTo(84, 60); lo.LineTo(70, 92); lo.Close(); }
            Blob(c, lo, m, 2.5f);
            Dot(c, 76, 32, 6, White.Light);
            c.Restore();
        }
        // Drawn once, after both wings, so that it covers the seam at x = 50.
        using var body = Stroke(Eye, 6); c.DrawLine(50, 30, 50, 80, body);
        using var ant = Stroke(Eye, 2); c.DrawLine(50, 30, 42, 16, ant); c.DrawLine(50, 30, 58, 16, ant);
    }

    public static void Bird(SKCanvas c, Tone m, int v)
    {
        Ground(c, 30, 74, 92);
        using (var leg = Stroke(Styles["orange"].Dark, 3)) { c.DrawLine(44, 78, 42, 92, leg); c.DrawLine(56, 78, 58, 92, leg); }
        // Only the tail's upper tip moves, from y 44 to 30. The body comes next and hides the
        // tail's base at x 22.
        using (var tail = new SKPath()) { tail.MoveTo(22, 56); tail.LineTo(4, v == 0 ? 44 : 30); tail.LineTo(8, 66); tail.Close(); Blob(c, tail, m, 2); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(18, 34, 78, 82)); Blob(c, body, m, 3); }
        using (var head = new SKPath()) { head.AddCircle(70, 36, 18); Blob(c, head, m, 3); }
        // The tone is shifted one step darker, as otherwise the wing would have the same colours
        // as the body behind it.
        using (var wing = new SKPath()) { wing.MoveTo(30, 54); wing.QuadTo(48, 40, 62, 58); wing.QuadTo(46, 72, 30, 54); Blob(c, wing, new Tone(m.Mid, m.Dark, m.Dark), 2); }
        using (var beak = new SKPath()) { beak.MoveTo(84, 32); beak.LineTo(98, 38); beak.LineTo(84, 44); beak.Close(); Blob(c, beak, Styles["orange"], 1.5f); }
        Dot(c, 74, 32, 4, Eye); Dot(c, 75, 31, 1.5f, SKColors.White);
        // The crest starts at the top of the head, whose circle ends at y 18, and is drawn after
        // it so the roots stay visible.
        if (v == 1) { using var crest = Stroke(m.Dark, 4); c.DrawLine(66, 20, 60, 8, crest); c.DrawLine(70, 19, 70, 6, crest); }
    }

    public static void Mushroom(SKCanvas c, Tone m, int v)
    {
        Ground(c, 26, 74, 94);
        Chunky(c, new SKRect(38, 48, 62, 94), 8, White, 2);
        using var cap = new SKPath();
        // A cubic does not reach its control points. With ends at y 58 and controls at 10, the
        // dome's top is at 0.25 * 58 + 0.75 * 10 = 22. Variant 1 is wider and flatter, with its
        // top at 38 and an underside that curves up to 57.
        if (v == 0) { cap.MoveTo(8, 58); cap.CubicTo(10, 10, 90, 10, 92, 58); cap.Close(); }
        else { cap.MoveTo(2, 62); cap.CubicTo(8, 30, 92, 30, 98, 62); cap.QuadTo(50, 52, 2, 62); cap.Close(); }
        Blob(c, cap, m, 3);
        Dot(c, 32, 40, 6, White.Light); Dot(c, 58, 28, 7, White.Light); Dot(c, 70, 46, 5, White.Light);
    }

    public static void Apple(SKCanvas c, Tone m, int v)
    {
        Ground(c, 22, 78, 92);
        using var body = new SKPath();
        // The outline is symmetric about x = 50: the second line repeats the first with x replaced
        // by 100 - x and the points in reverse order. A change to one side needs the matching
        // change on the other.
        body.MoveTo(50, 30); body.CubicTo(80, 14, 100, 50, 76, 82); body.CubicTo(64, 96, 56, 90, 50, 88);
        body.CubicTo(44, 90, 36, 96, 24, 82); body.CubicTo(0, 50, 20, 14, 50, 30); body.Close();
        Blob(c, body, m, 3);
        using (var st = Stroke(Wood.Dark, 5)) c.DrawLine(50, 30, 54, 12, st);
        if (v == 0) { using var lf = new SKPath(); lf.MoveTo(54, 18); lf.QuadTo(70, 4, 80, 14); lf.QuadTo(66, 26, 54, 18); Blob(c, lf, Leaf, 2); }
        Gloss(c, new SKRect(26, 38, 40, 56));
    }

    public static void Ball(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        // The gradient's centre sits up and left of the ball's own centre (50, 54), which puts the
        // light side there, close to the gloss added at the end.
        using (var b = Radial(new SKPoint(40, 36), 52, m.Light, m.Mid)) c.DrawCircle(50, 54, 38, b);
        using var band = Stroke(White.Light, 9);
        // Angles run clockwise from the right, so 200 plus 140 passes over the top and ends at
        // 340. The rectangle is the ball's own bounding box and has to change with its centre or
        // radius.
        if (v == 0) c.DrawArc(new SKRect(12, 16, 88, 92), 200, 140, false, band);
        else { c.DrawLine(50, 17, 50, 91, band); c.DrawLine(13, 54, 87, 54, band); }
        // The outline follows the bands so that it closes over their ends at the edge of the ball.
        using (var o = Stroke(m.Dark, 3)) c.DrawCircle(50, 54, 38, o);
        Gloss(c, new SKRect(30, 28, 46, 40));
    }

    public static void Cup(SKCanvas c, Tone m, int v)
    {
        Ground(c, 18, 82, 92);
        // The first arc is the left half of its oval and the second the right half, so the two
        // wisps bulge away from each other.
        using (var steam = Stroke(new SKColor(255, 255, 255, 170), 4)) { c.DrawArc(new SKRect(34, 4, 50, 30), 90, 180, false, steam); c.DrawArc(new SKRect(50, 8, 66, 34), 270, 180, false, steam); }
        // The handle is one arc stroked twice, 8 wide and then 4, leaving 2 units of dark edge on
        // both sides. The cup is painted afterwards and covers its ends; variant 1 has no handle.
        if (v == 0) { using var h = Stroke(m.Dark, 8); c.DrawArc(new SKRect(62, 44, 92, 74), -90, 180, false, h); using var h2 = Stroke(m.Mid, 4); c.DrawArc(new SKRect(62, 44, 92, 74), -90, 180, false, h2); }
        using var cup = new SKPath(); cup.MoveTo(18, 36); cup.LineTo(76, 36); cup.LineTo(68, 88); cup.LineTo(26, 88); cup.Close();
        Blob(c, cup, m, 3);
        using (var rim = Fill(new SKColor(0x6E, 0x3E, 0x1E))) c.DrawOval(new SKRect(21, 32, 73, 42), rim);
        using (var stripe = Stroke(White.Light, 4)) c.DrawLine(24, 56, 72, 56, stripe);
    }

    public static void Books(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 92);
        // The stack is painted from the bottom up, and neighbouring books overlap by 2 units
        // (70..92, 50..72, 30..52), which leaves no gap between them.
        Chunky(c, new SKRect(10, 70, 90, 92), 3, m, 2);
        Chunky(c, new SKRect(16, 50, 84, 72), 3, Styles["yellow"], 2);
        // The top book is tilted by 12 degrees in the other variant. Restore must come before the
        // page lines below, or they would tilt too.
        if (v == 0) Chunky(c, new SKRect(12, 30, 86, 52), 3, Styles["teal"], 2);
        else { c.Save(); c.RotateDegrees(-12, 50, 40); Chunky(c, new SKRect(12, 28, 86, 50), 3, Styles["teal"], 2); c.Restore(); }
        // These heights are the middles of the lower two books, 81 for 70..92 and 61 for 50..72,
        // so they must move along with them.
        using var pg = Stroke(White.Light, 2); c.DrawLine(14, 81, 86, 81, pg); c.DrawLine(20, 61, 80, 61, pg);
    }

    public static void Vase(SKCanvas c, Tone m, int v)
    {
        Ground(c, 28, 72, 94);
        Furniture.Petals(c, 38, 22, 8, Styles["pink"]);
        Furniture.Petals(c, 62, 18, 8, Styles["yellow"]);
        if (v == 1) Furniture.Petals(c, 50, 10, 8, Styles["red"]);
        // The stems run down to y 50, below the vase's mouth at 44, and the vase painted next
        // hides their lower ends.
        using (var st = Stroke(Leaf.Dark, 3)) { c.DrawLine(38, 22, 46, 50, st); c.DrawLine(62, 18, 54, 50, st); }
        using var vase = new SKPath(); vase.MoveTo(40, 44); vase.LineTo(60, 44); vase.CubicTo(60, 56, 78, 62, 74, 80); vase.CubicTo(72, 92, 28, 92, 26, 80); vase.CubicTo(22, 62, 40, 56, 40, 44); vase.Close();
        Blob(c, vase, m, 3);
        Gloss(c, new SKRect(32, 64, 40, 80));
    }

    public static void WallClock(SKCanvas c, Tone m, int v)
    {
        Shadow(c, new SKRect(12, 14, 92, 94), 40, 3, 60);
        using var rimPath = new SKPath();
        if (v == 0) rimPath.AddCircle(50, 50, 42); else rimPath.AddRoundRect(new SKRect(8, 8, 92, 92), 14, 14);
        Blob(c, rimPath, m, 3);
        using (var face = Fill(White.Light)) c.DrawCircle(50, 50, 31, face);
        using var tick = Stroke(Ink, 3);
        // Sine for x and minus cosine for y put i = 0 at the top and count clockwise. For i = 3
        // the angle is 90 degrees and the tick runs from (75, 50) to (79, 50), inside the face of
        // radius 31.
        for (var i = 0; i < 12; i++) { var a = i * MathF.PI / 6; c.DrawLine(50 + MathF.Sin(a) * 25, 50 - MathF.Cos(a) * 25, 50 + MathF.Sin(a) * 29, 50 - MathF.Cos(a) * 29, tick); }
        // The hands are fixed: the longer points straight up and the shorter at about 117 degrees,
        // so the clock reads close to four.
        using var hand = Stroke(Ink, 5); c.DrawLine(50, 50, 50, 28, hand); c.DrawLine(50, 50, 66, 58, hand);
        Dot(c, 50, 50, 4, Styles["red"].Mid);
    }

    public static void Cushion(SKCanvas c, Tone m, int v)
    {
        using var p = new SKPath();
        // The corners stay put while the control points pull the edges inwards. A curve reaches
        // half of the pull, so the top edge dips from y 20 to 25, not to 30.
        p.MoveTo(12, 20); p.QuadTo(50, 30, 88, 20); p.QuadTo(78, 50, 88, 80); p.QuadTo(50, 70, 12, 80); p.QuadTo(22, 50, 12, 20); p.Close();
        Shadow(c, new SKRect(14, 26, 90, 86), 10, 3, 50);
        Blob(c, p, m, 3);
        if (v == 0) { Dot(c, 50, 50, 6, m.Dark); }
        else { using var s = Stroke(White.Light, 4); c.DrawLine(20, 40, 80, 40, s); c.DrawLine(20, 60, 80, 60, s); }
    }

    public static void Shell(SKCanvas c, Tone m, int v)
    {
        Ground(c, 18, 82, 88);
        using var sh = new SKPath();
        sh.MoveTo(50, 86); sh.LineTo(14, 46); sh.CubicTo(14, 14, 86, 14, 86, 46); sh.Close();
        Blob(c, sh, m, 3);
        using var rib = Stroke(m.Dark, 2.5f);
        // The count must be at least 2, because the spacing below divides by ribs - 1.
        var ribs = v == 0 ? 5 : 8;
        // Ribs fan out from (50, 84) to x values spread evenly over 20..80: five ribs give 20, 35,
        // 50, 65 and 80. The 60f keeps the division from truncating, as 60 / 7 would give 8. The
        // outer ends drop with distance from the middle, y 26 at the centre and 38 at the sides,
        // to follow the rounded top.
        for (var i = 0; i < ribs; i++) { var x = 20 + i * (60f / (ribs - 1)); c.DrawLine(50, 84, x, 26 + MathF.Abs(x - 50) * 0.4f, rib); }
    }

    public static void Starfish(SKCanvas c, Tone m, int v)
    {
        Ground(c, 16, 84, 90);
        using var s = RoundedStar(50, 52, 44, 18, v == 0 ? 5 : 6);
        Blob(c, s, m, 3);
        // 1.256 is about a fifth of a full turn in radians and 1.57 a quarter turn, so the first
        // dot is straight above the centre at (50, 32) and the others follow clockwise on a circle
        // of radius 20.
        for (var i = 0; i < 5; i++) Dot(c, 50 + MathF.Cos(i * 1.256f - 1.57f) * 20, 52 + MathF.Sin(i * 1.256f - 1.57f) * 20, 3, m.Light);
    }

    public static void Crab(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 92);
        // Three legs per side, stepping 6 units at the body and 7 at the feet so they spread.
        // Their inner ends lie within the body oval, drawn later; the lowest at (30, 78) is only
        // just inside, so a fourth step would show.
        using (var leg = Stroke(m.Dark, 4)) for (var i = 0; i < 3; i++) { c.DrawLine(30, 66 + i * 6, 12, 76 + i * 7, leg); c.DrawLine(70, 66 + i * 6, 88, 76 + i * 7, leg); }
        using (var arm = Stroke(m.Dark, 5)) { c.DrawLine(30, 56, 18, 36, arm); c.DrawLine(70, 56, 82, 36, arm); }
        // Both claws are built from their centre x alone, so they stay identical. They sit over
        // the arm ends at (18, 36) and (82, 36).
        foreach (var x in new[] { 16f, 84f })
        {
            using var claw = new SKPath();
            if (v == 0) { claw.AddCircle(x, 28, 11); }
            else { claw.MoveTo(x - 10, 36); claw.LineTo(x, 12); claw.LineTo(x + 10, 36); claw.Close(); }
            Blob(c, claw, m, 2.5f);
        }
        using (var body = new SKPath()) { body.AddOval(new SKRect(22, 46, 78, 84)); Blob(c, body, m, 3); }
        using (var st = Stroke(m.Dark, 3)) { c.DrawLine(42, 48, 40, 36, st); c.DrawLine(58, 48, 60, 36, st); }
        // Whites come before pupils, and both follow the stalks, whose tips end under them at y
        // 36.
        Dot(c, 40, 34, 5, White.Light); Dot(c, 60, 34, 5, White.Light); Dot(c, 40, 34, 2.5f, Eye); Dot(c, 60, 34, 2.5f, Eye);
    }

    public static void Bucket(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        // Start 180 and sweep 180 draw the upper half of the oval. Its ends are at y 37, just
        // above the bucket's rim at 38, where the body painted next meets them.
        using (var h = Stroke(Styles["grey"].Dark, 4)) c.DrawArc(new SKRect(22, 14, 78, 60), 180, 180, false, h);
        using var b = new SKPath(); b.MoveTo(18, 38); b.LineTo(82, 38); b.LineTo(72, 92); b.LineTo(28, 92); b.Close();
        Blob(c, b, m, 3);
        using (var s = Stroke(White.Light, 5)) c.DrawLine(22, 56, 78, 56, s);
        if (v == 1) { using var sp = Stroke(Styles["yellow"].Dark, 6); c.DrawLine(60, 44, 86, 8, sp); Chunky(c, new SKRect(78, 2, 96, 18), 4, Styles["yellow"], 2); }
    }

    public static void Castle(SKCanvas c, Tone m, int v)
    {
        Ground(c, 8, 92, 94);
        var sand = m;
        Chunky(c, new SKRect(10, 50, 90, 94), 4, sand, 3);
        Chunky(c, new SKRect(8, 28, 32, 60), 3, sand, 2);
        Chunky(c, new SKRect(68, 28, 92, 60), 3, sand, 2);
        // Without this middle tower the pole needs another footing, so the pole and flag below
        // switch from the tower's top at 16 to the wall's top at 50.
        if (v == 0) Chunky(c, new SKRect(38, 16, 62, 56), 3, sand, 2);
        using (var door = Fill(sand.Dark)) c.DrawRoundRect(new SKRect(42, 70, 58, 94), 8, 8, door);
        using (var pole = Stroke(Wood.Dark, 2)) c.DrawLine(50, v == 0 ? 16 : 50, 50, v == 0 ? 2 : 36, pole);
        // fy repeats the pole's upper end from the line above, 2 or 36; change both together or
        // the flag leaves its pole.
        using var flag = new SKPath(); var fy = v == 0 ? 2f : 36f; flag.MoveTo(50, fy); flag.LineTo(66, fy + 5); flag.LineTo(50, fy + 10); flag.Close();
        Blob(c, flag, Styles["red"], 1);
    }

    public static void Fish(SKCanvas c, Tone m, int v)
    {
        // Variant 0 has a wide tail with a notch at x 12. In the other the middle point shares x 4
        // with the tips, so the back edge is straight.
        using (var tail = new SKPath()) { tail.MoveTo(30, 50); tail.LineTo(4, v == 0 ? 26 : 34); tail.LineTo(v == 0 ? 12 : 4, 50); tail.LineTo(4, v == 0 ? 74 : 66); tail.Close(); Blob(c, tail, m, 2.5f); }
        // Fin and tail precede the body, which hides where they join. Raising the control point
        // from y 10 to 2 lifts the fin's top by only half of that, 4 units.
        using (var fin = new SKPath()) { fin.MoveTo(40, 32); fin.QuadTo(54, v == 0 ? 10 : 2, 68, 30); fin.Close(); Blob(c, fin, m, 2); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(22, 26, 94, 74)); Blob(c, body, m, 3); }
        using (var st = Stroke(m.Dark, 3)) { c.DrawArc(new SKRect(44, 30, 64, 70), -60, 120, false, st); }
        Dot(c, 78, 44, 6, White.Light); Dot(c, 79, 44, 3, Eye);
    }

    public static void Bubbles(SKCanvas c, Tone m, int v)
    {
        var pts = v == 0 ? new[] { (50f, 70f, 18f), (30f, 38f, 12f), (64f, 24f, 10f) } : new[] { (40f, 66f, 14f), (64f, 50f, 16f), (36f, 30f, 10f), (60f, 16f, 8f) };
        foreach (var (x, y, r) in pts)
        {
            // Highlights scale with r, so they suit bubbles of different sizes. For (50, 70, 18)
            // the gradient centre is (44.6, 64.6) and the glint is at (43.7, 63.7) with a radius
            // of about 4.
            using (var f = Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r, new SKColor(255, 255, 255, 120), new SKColor(m.Light.Red, m.Light.Green, m.Light.Blue, 60))) c.DrawCircle(x, y, r, f);
            using (var o = Stroke(new SKColor(255, 255, 255, 220), 2.5f)) c.DrawCircle(x, y, r, o);
            Dot(c, x - r * 0.35f, y - r * 0.35f, r * 0.22f, SKColors.White);
        }
    }

    public static void Jellyfish(SKCanvas c, Tone m, int v)
    {
        using (var t = Stroke(m.Dark, 3.5f))
            for (var i = 0; i < (v == 0 ? 4 : 6); i++)
            {
                // Spreads the tentacles evenly over x 28..72; four of them are 44 / 3 or about
                // 14.7 apart. The count here repeats the one in the loop condition, so change both
                // together.
                var x = 28 + i * (44f / ((v == 0 ? 4 : 6) - 1));
                using var p = new SKPath(); p.MoveTo(x, 48); p.CubicTo(x - 8, 62, x + 8, 76, x - 2, 94); c.DrawPath(p, t);
            }
        using var dome = new SKPath(); dome.MoveTo(14, 52); dome.CubicTo(14, 6, 86, 6, 86, 52); dome.QuadTo(50, 60, 14, 52); dome.Close();
        // Only the light and mid colours become slightly see-through; Dark keeps the alpha it has.
        // The tentacles start at y 48, behind the dome's lower edge.
        Blob(c, dome, new Tone(m.Light.WithAlpha(235), m.Mid.WithAlpha(235), m.Dark), 3);
        Dot(c, 40, 36, 3.5f, Eye); Dot(c, 60, 36, 3.5f, Eye);
        Gloss(c, new SKRect(28, 18, 44, 28));
    }

    public static void Coral(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 96);
        using var br = Stroke(m.Mid, 10);
        using var dk = Stroke(m.Dark, 14);
        using var p = new SKPath();
        p.MoveTo(50, 96); p.LineTo(50, 40); p.MoveTo(50, 70); p.LineTo(26, 46); p.LineTo(24, 20);
        p.MoveTo(50, 60); p.LineTo(76, 38); p.LineTo(78, 14); p.MoveTo(50, 40); p.LineTo(50, 10);
        // The extra twigs begin at (26, 46) and (76, 38), the bends of the existing branches, so
        // they join without a gap.
        if (v == 1) { p.MoveTo(26, 46); p.LineTo(10, 34); p.MoveTo(76, 38); p.LineTo(92, 28); }
        // All branches share one path and are stroked dark first, then lighter and narrower.
        // Stroking branch by branch would instead leave dark edges across the joints.
        c.DrawPath(p, dk); c.DrawPath(p, br);
        using var hi = Stroke(m.Light, 3); c.DrawPath(p, hi);
    }

    public static void Chest(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 94);
        Chunky(c, new SKRect(10, 46, 90, 92), 6, m, 3);
        // The open lid turns by -20 degrees about (10, 40), its lower left corner, like a hinge,
        // which lifts the other corner to about (85, 13). The glow fades to alpha 0 so it has no
        // hard rim, and it is drawn before the lid so the lid stays in front.
        if (v == 0) Chunky(c, new SKRect(8, 22, 92, 50), 14, m, 3);
        else { using var g = Radial(new SKPoint(50, 44), 30, new SKColor(255, 230, 120, 240), new SKColor(255, 230, 120, 0)); c.DrawCircle(50, 44, 30, g); c.Save(); c.RotateDegrees(-20, 10, 40); Chunky(c, new SKRect(10, 16, 90, 40), 12, m, 3); c.Restore(); }
        var gold = Styles["yellow"];
        using (var band = Fill(gold.Mid)) { c.DrawRect(24, 46, 8, 44, band); c.DrawRect(68, 46, 8, 44, band); }
        Chunky(c, new SKRect(42, 42, 58, 60), 3, gold, 2);
    }

    public static void Car(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 86);
        using var body = new SKPath();
        if (v == 0) { body.MoveTo(6, 70); body.LineTo(6, 52); body.LineTo(24, 48); body.LineTo(36, 28); body.LineTo(68, 28); body.LineTo(80, 48); body.LineTo(94, 52); body.LineTo(94, 70); body.Close(); }
        else { body.MoveTo(6, 70); body.LineTo(6, 50); body.LineTo(18, 26); body.LineTo(88, 26); body.LineTo(94, 50); body.LineTo(94, 70); body.Close(); }
        Blob(c, body, m, 3);
        using (var win = Fill(new SKColor(0xBF, 0xE8, 0xFF)))
        {
            // The windows are placed separately for each body, since the roofs differ in width and
            // height: 36..68 at y 28 against 18..88 at y 26.
            if (v == 0) { c.DrawRoundRect(new SKRect(38, 32, 50, 48), 2, 2, win); c.DrawRoundRect(new SKRect(54, 32, 66, 48), 2, 2, win); }
            else { c.DrawRoundRect(new SKRect(24, 30, 50, 46), 2, 2, win); c.DrawRoundRect(new SKRect(54, 30, 84, 46), 2, 2, win); }
        }
        // Wheels follow the body, whose lower edge at y 70 would otherwise cut across them. They
        // end at 72 + 12 = 84, within the ground shadow's strip of 83..89.
        foreach (var x in new[] { 26f, 74f }) { Dot(c, x, 72, 12, Ink); Dot(c, x, 72, 5, Styles["grey"].Light); }
        Dot(c, 90, 58, 3, Styles["yellow"].Light);
    }

    public static void Balloon(SKCanvas c, Tone m, int v)
    {
        using (var str = Stroke(Styles["grey"].Dark, 2)) { using var s = new SKPath(); s.MoveTo(50, 66); s.CubicTo(40, 78, 60, 86, 50, 98); c.DrawPath(s, str); }
        using var b = new SKPath();
        // The oval ends at y 66 and the heart at 62. Both reach the knot's upper point at (50,
        // 62), so the knot and string need no variants.
        if (v == 0) b.AddOval(new SKRect(22, 4, 78, 66));
        else { b.MoveTo(50, 62); b.CubicTo(10, 36, 20, 6, 36, 6); b.CubicTo(44, 6, 50, 14, 50, 18); b.CubicTo(50, 14, 56, 6, 64, 6); b.CubicTo(80, 6, 90, 36, 50, 62); b.Close(); }
        Blob(c, b, m, 3);
        using (var k = new SKPath()) { k.MoveTo(45, 70); k.LineTo(50, 62); k.LineTo(55, 70); k.Close(); Blob(c, k, m, 1.5f); }
        Gloss(c, new SKRect(32, 14, 44, 30));
    }

    public static void Sign(SKCanvas c, Tone m, int v)
    {
        Ground(c, 38, 62, 96);
        using (var pole = Stroke(Styles["grey"].Dark, 6)) c.DrawLine(50, 40, 50, 96, pole);
        using var plate = new SKPath();
        // Both plates reach below y 40, where the pole begins, the circle to 56 and the triangle
        // to 54, so the pole's top stays hidden.
        if (v == 0) plate.AddCircle(50, 30, 26); else { plate.MoveTo(50, 2); plate.LineTo(78, 54); plate.LineTo(22, 54); plate.Close(); }
        Blob(c, plate, m, 3);
        using (var inner = Stroke(White.Light, 5)) { if (v == 0) c.DrawCircle(50, 30, 18, inner); else c.DrawLine(50, 20, 50, 38, inner); }
    }

    public static void Hydrant(SKCanvas c, Tone m, int v)
    {
        Ground(c, 26, 74, 94);
        Chunky(c, new SKRect(30, 30, 70, 92), 8, m, 3);
        // The half oval ends at y 30 on both sides, exactly the top of the column, and Close adds
        // the straight edge between those ends.
        using var cap = new SKPath(); cap.AddArc(new SKRect(30, 14, 70, 46), 180, 180); cap.Close(); Blob(c, cap, m, 3);
        Chunky(c, new SKRect(18, 48, 32, 62), 3, m, 2);
        // Variant 0 has an outlet on both sides; the other keeps just the left one.
        if (v == 0) Chunky(c, new SKRect(68, 48, 82, 62), 3, m, 2);
        Chunky(c, new SKRect(24, 84, 76, 94), 3, m, 2);
    }

    public static void Jar(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        Chunky(c, new SKRect(20, 30, 80, 94), 12, new Tone(new SKColor(0xE8, 0xF6, 0xFF, 230), new SKColor(0xB8, 0xDC, 0xF0, 230), new SKColor(0x6A, 0x90, 0xA8)), 2);
        // The jam goes over the glass, inset 6 units from its sides. The rectangle appears twice,
        // once for the gradient and once for the shape, and both must match for the colours to
        // span the whole fill.
        using (var jam = Vertical(new SKRect(26, 46, 74, 88), m.Light, m.Mid)) c.DrawRoundRect(new SKRect(26, 46, 74, 88), 8, 8, jam);
        // The lid's colour changes with the variant as well, alongside the label; m colours
        // nothing but the jam.
        Chunky(c, new SKRect(24, 14, 76, 32), 4, v == 0 ? Styles["red"] : Styles["yellow"], 2);
        if (v == 1) { using var lab = Fill(White.Light); c.DrawRoundRect(new SKRect(32, 56, 68, 74), 3, 3, lab); }
    }

    public static void Bottle(SKCanvas c, Tone m, int v)
    {
        Ground(c, 30, 70, 96);
        using var b = new SKPath();
        if (v == 0) { b.MoveTo(42, 6); b.LineTo(58, 6); b.LineTo(58, 30); b.CubicTo(72, 36, 72, 44, 72, 52); b.LineTo(72, 94); b.LineTo(28, 94); b.LineTo(28, 52); b.CubicTo(28, 44, 28, 36, 42, 30); b.Close(); }
        else { b.MoveTo(44, 6); b.LineTo(56, 6); b.LineTo(56, 40); b.CubicTo(80, 48, 80, 94, 50, 94); b.CubicTo(20, 94, 20, 48, 44, 40); b.Close(); }
        Blob(c, b, new Tone(m.Light.WithAlpha(240), m.Mid.WithAlpha(240), m.Dark), 3);
        // x, y, width and height: the label covers 32..68 by 58..76. That fits the straight
        // bottle, 28..72 wide there, and the round one, which is about as wide at the label's
        // upper edge.
        using (var lab = Fill(White.Light)) c.DrawRect(32, 58, 36, 18, lab);
        Chunky(c, new SKRect(40, 2, 60, 12), 2, Wood, 1);
    }

    public static void Teapot(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 94);
        // The spout is left open between (70, 48) and (70, 60). Filling closes a contour by
        // itself, and the body oval painted later covers that side.
        using (var sp = new SKPath()) { sp.MoveTo(70, 60); sp.LineTo(96, 34); sp.LineTo(92, 30); sp.LineTo(70, 48); Blob(c, sp, m, 2.5f); }
        if (v == 0) { using var h = Stroke(m.Dark, 7); c.DrawArc(new SKRect(6, 40, 34, 76), 90, 180, false, h); }
        else { using var h = Stroke(m.Dark, 5); c.DrawArc(new SKRect(28, 16, 72, 56), 180, 180, false, h); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(20, 36, 80, 94)); Blob(c, body, m, 3); }
        Chunky(c, new SKRect(36, 28, 64, 40), 5, m, 2);
        Dot(c, 50, 26, 5, m.Dark);
        using (var s = Stroke(White.Light, 4)) c.DrawArc(new SKRect(28, 44, 72, 86), 200, 60, false, s);
    }

    public static void Star(SKCanvas c, Tone m, int v)
    {
        // Inner and outer colours differ only in alpha, so the glow thins out to nothing at radius
        // 50 without shifting in hue.
        using (var g = Radial(new SKPoint(50, 50), 50, m.Light.WithAlpha(120), m.Light.WithAlpha(0))) c.DrawCircle(50, 50, 50, g);
        // The variant changes two arguments together, 18 with 5 and 10 with 4, so the second
        // outline is sharper as well as different in count.
        using var s = RoundedStar(50, 52, 40, v == 0 ? 18 : 10, v == 0 ? 5 : 4);
        Blob(c, s, m, 2.5f);
    }

    public static void Planet(SKCanvas c, Tone m, int v)
    {
        using (var b = Radial(new SKPoint(40, 38), 46, m.Light, m.Dark)) c.DrawCircle(50, 50, 30, b);
        if (v == 0)
        {
            using var ring = Stroke(Styles["yellow"].Light, 5);
            // The level oval is tilted by the canvas, about the planet's centre. It is drawn after
            // the planet, so the whole ring lies in front of it.
            c.Save(); c.RotateDegrees(-18, 50, 50); c.DrawOval(new SKRect(6, 40, 94, 60), ring); c.Restore();
        }
        else { Dot(c, 40, 44, 6, m.Dark); Dot(c, 60, 60, 4, m.Dark); Dot(c, 58, 36, 3, m.Dark); }
    }

    public static void Rocket(SKCanvas c, Tone m, int v)
    {
        using (var flame = new SKPath()) { flame.MoveTo(40, 80); flame.LineTo(50, 100); flame.LineTo(60, 80); flame.Close(); Blob(c, flame, Styles["orange"], 0); }
        // One fin is mirrored about x = 50, as with the butterfly's wings. Its outer tip is at y
        // 82 or 70, which sweeps it down or up, and the body drawn next covers the inner edge.
        foreach (var s in new[] { -1f, 1f }) { c.Save(); c.Scale(s, 1, 50, 50); using var fin = new SKPath(); fin.MoveTo(62, 56); fin.LineTo(80, v == 0 ? 82 : 70); fin.LineTo(62, 78); fin.Close(); Blob(c, fin, Styles["red"], 2); c.Restore(); }
        using (var body = new SKPath()) { body.MoveTo(50, 4); body.CubicTo(70, 20, 66, 60, 62, 82); body.LineTo(38, 82); body.CubicTo(34, 60, 30, 20, 50, 4); body.Close(); Blob(c, body, m, 3); }
        Dot(c, 50, 40, 9, Styles["blue"].Dark); Dot(c, 50, 40, 6, Styles["blue"].Light);
    }

    public static void Cloud(SKCanvas c, Tone m, int v)
    {
        using var p = new SKPath();
        p.AddCircle(30, 58, 20); p.AddCircle(52, 44, 26); p.AddCircle(74, 58, 20);
        if (v == 1) p.AddCircle(60, 28, 16);
        // The rounded bar gives the cloud a flat base: it ends at y 78, where the side circles
        // also end (58 + 20), and it fills the hollows between the circles.
        p.AddRoundRect(new SKRect(12, 54, 90, 78), 12, 12);
        // Merging removes the circles' inner edges, so a single outline remains. Simplify gives
        // null when it fails, and the copy then stands in.
        using var merged = p.Simplify() ?? new SKPath(p);
        Blob(c, merged, m, 2.5f);
    }

    public static void Chicken(SKCanvas c, Tone m, int v)
    {
        Ground(c, 24, 76, 94);
        using (var leg = Stroke(Styles["orange"].Dark, 3)) { c.DrawLine(42, 78, 40, 94, leg); c.DrawLine(56, 78, 58, 94, leg); }
        using (var tail = new SKPath()) { tail.MoveTo(24, 56); tail.LineTo(8, 30); tail.LineTo(30, 44); tail.Close(); Blob(c, tail, m, 2); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(16, 38, 80, 84)); Blob(c, body, m, 3); }
        using (var head = new SKPath()) { head.AddCircle(70, 34, 16); Blob(c, head, m, 3); }
        using (var comb = new SKPath()) { comb.AddCircle(66, 17, 5); comb.AddCircle(74, 16, 5); if (v == 1) comb.AddCircle(60, 20, 4); Blob(c, comb, Styles["red"], 1.5f); }
        using (var beak = new SKPath()) { beak.MoveTo(84, 32); beak.LineTo(96, 37); beak.LineTo(84, 42); beak.Close(); Blob(c, beak, Styles["orange"], 1); }
        Dot(c, 74, 31, 3, Eye);
        // With y pointing down, the angles 20 to 160 trace the lower edge of the oval, which reads
        // as a folded wing.
        using (var w = Stroke(m.Dark, 3)) c.DrawArc(new SKRect(30, 48, 62, 74), 20, 140, false, w);
    }

    public static void Pumpkin(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 92);
        // Pairs are position and width, moved right by 6 when used: (22, 36) covers x 10..46 and
        // (64, 36) covers 52..88. The outer segments come first so that the middle ones overlap
        // them.
        foreach (var (x, w) in new[] { (22f, 36f), (64f, 36f), (36f, 28f), (50f, 32f) })
        { using var seg = new SKPath(); seg.AddOval(new SKRect(x - w / 2 + 6, 30, x + w / 2 + 6, 90)); Blob(c, seg, m, 2.5f); }
        using (var st = Stroke(Leaf.Dark, 7)) c.DrawLine(56, 32, v == 0 ? 60 : 48, 14, st);
        if (v == 1) { using var lf = new SKPath(); lf.MoveTo(56, 28); lf.QuadTo(74, 10, 86, 20); lf.QuadTo(70, 34, 56, 28); Blob(c, lf, Leaf, 2); }
    }

    public static void Haystack(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        using var h = new SKPath();
        if (v == 0) { h.MoveTo(8, 94); h.CubicTo(8, 20, 92, 20, 92, 94); h.Close(); }
        else { h.AddRoundRect(new SKRect(8, 40, 92, 94), 8, 8); }
        Blob(c, h, m, 3);
        using var s = Stroke(m.Dark, 2);
        // Straws are 12 apart at the foot but 11 at the top, so their lean shrinks from 6 units at
        // the first (20 to 26) to 1 at the last (80 to 81).
        for (var i = 0; i < 6; i++) c.DrawLine(20 + i * 12, 88, 26 + i * 11, v == 0 ? 50 : 46, s);
    }

    public static void Sunflower(SKCanvas c, Tone m, int v)
    {
        using (var st = Stroke(Leaf.Dark, 6)) c.DrawLine(50, 50, 50, 98, st);
        using (var lf = new SKPath()) { lf.MoveTo(50, 76); lf.QuadTo(24, 58, 14, 70); lf.QuadTo(30, 86, 50, 76); Blob(c, lf, Leaf, 2); }
        var n = v == 0 ? 12 : 7;
        for (var k = 0; k < n; k++)
        {
            // Uses the flower's scheme of moving to the centre, turning, drawing one upright petal
            // and restoring. Petals start 10 units out, so the core of radius 14 drawn afterwards
            // covers their inner ends.
            c.Save(); c.Translate(50, 36); c.RotateRadians(k * MathF.PI * 2 / n);
            using var p = new SKPath(); p.AddOval(new SKRect(-7, -34, 7, -10)); Blob(c, p, m, 1.5f);
            c.Restore();
        }
        Dot(c, 50, 36, 14, Wood.Dark); Dot(c, 50, 36, 9, Wood.Mid);
    }

    public static void Cat(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        // Only the tail's tip moves, from x 84 to 96. Its root at (70, 86) falls inside the body
        // oval, which is painted afterwards and hides it.
        using (var tail = Stroke(m.Dark, 9)) { using var t = new SKPath(); t.MoveTo(70, 86); t.CubicTo(96, 80, 92, 50, v == 0 ? 84 : 96, 40); c.DrawPath(t, tail); }
        using (var body = new SKPath()) { body.AddOval(new SKRect(22, 46, 78, 94)); Blob(c, body, m, 3); }
        using (var head = new SKPath())
        {
            head.AddCircle(50, 36, 22);
            head.MoveTo(30, 28); head.LineTo(32, 6); head.LineTo(46, 18); head.Close();
            head.MoveTo(70, 28); head.LineTo(68, 6); head.LineTo(54, 18); head.Close();
            using var h2 = head.Simplify() ?? new SKPath(head);
            Blob(c, h2, m, 3);
        }
        Dot(c, 42, 34, 4, Eye); Dot(c, 58, 34, 4, Eye); Dot(c, 50, 42, 2.5f, Styles["pink"].Dark);
        using var wh = Stroke(m.Dark, 1.5f); c.DrawLine(30, 42, 42, 44, wh); c.DrawLine(70, 42, 58, 44, wh);
    }

    public static void Lantern(SKCanvas c, Tone m, int v)
    {
        using (var glow = Radial(new SKPoint(50, 56), 48, new SKColor(255, 230, 140, 170), new SKColor(255, 230, 140, 0))) c.DrawCircle(50, 56, 48, glow);
        using (var h = Stroke(Styles["grey"].Dark, 3)) c.DrawArc(new SKRect(36, 2, 64, 26), 180, 180, false, h);
        // The rib and both caps take their heights from this rectangle, so the tall, narrow
        // variant needs no numbers of its own. The caps straddle the edges: a top of 22 gives a
        // cap from 18 to 26.
        var body = v == 0 ? new SKRect(26, 22, 74, 92) : new SKRect(32, 16, 68, 96);
        using (var l = new SKPath()) { l.AddRoundRect(body, 18, 18); Blob(c, l, m, 3); }
        using var rib = Stroke(m.Dark, 2.5f); c.DrawLine(50, body.Top + 2, 50, body.Bottom - 2, rib);
        Chunky(c, new SKRect(38, body.Top - 4, 62, body.Top + 4), 2, Styles["yellow"], 1);
        Chunky(c, new SKRect(38, body.Bottom - 4, 62, body.Bottom + 4), 2, Styles["yellow"], 1);
    }

    public static void Umbrella(SKCanvas c, Tone m, int v)
    {
        Ground(c, 30, 70, 96);
        using (var pole = Stroke(Styles["grey"].Light, 4)) c.DrawLine(50, 20, 56, 96, pole);
        using var canopy = new SKPath();
        canopy.MoveTo(4, 46); canopy.CubicTo(10, 0, 90, 0, 96, 46);
        var n = v == 0 ? 4 : 6;
        // The dome ends at the right, so the scallops must run from right to left; counting
        // upwards would send lines across the canopy. With n = 4 they are 23 wide, and the first
        // goes from x 96 to 73 around a control point at 84.5. The last ends at x 4, where the
        // path began.
        for (var i = n - 1; i >= 0; i--) { var x0 = 4 + (i + 1) * 92f / n; var x1 = 4 + i * 92f / n; canopy.QuadTo((x0 + x1) / 2, 36, x1, 46); }
        canopy.Close();
        Blob(c, canopy, m, 3);
        using var s = Stroke(White.Light, 5); c.DrawLine(50, 6, 50, 40, s);
    }

    public static void Seaweed(SKCanvas c, Tone m, int v)
    {
        using var st = Stroke(m.Mid, 9); using var dk = Stroke(m.Dark, 13);
        for (var i = 0; i < (v == 0 ? 3 : 4); i++)
        {
            var x = 30 + i * 16;
            // Strands stand 16 apart, at 30, 46, 62 and in the second variant 78. The 6 * i makes
            // each strand's tip 6 units lower than the one before.
            using var p = new SKPath(); p.MoveTo(x, 98); p.CubicTo(x - 16, 70, x + 16, 40, x - 4, 8 + i * 6);
            c.DrawPath(p, dk); c.DrawPath(p, st);
        }
    }

    public static void Window(SKCanvas c, Tone m, int v)
    {
        Chunky(c, new SKRect(10, 8, 90, 92), 6, m, 3);
        var glass = new SKRect(20, 18, 80, 80);
        // The gradient and the pane share one rectangle, so the colours run over exactly the
        // visible glass.
        using (var g = Vertical(glass, new SKColor(0xFF, 0xE8, 0x90), new SKColor(0xFF, 0xB8, 0x40))) c.DrawRect(glass, g);
        using var bar = Stroke(m.Dark, 5);
        c.DrawLine(50, 18, 50, 80, bar);
        // y 49 is the middle of the pane's 18..80; variant 1 keeps only the upright bar.
        if (v == 0) c.DrawLine(20, 49, 80, 49, bar);
        Chunky(c, new SKRect(6, 80, 94, 94), 3, m, 2);
    }

    public static void Gift(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 94);
        Chunky(c, new SKRect(14, 40, 86, 94), 4, m, 3);
        Chunky(c, new SKRect(8, 28, 92, 44), 4, m, 2);
        // A strip 12 wide from y 28 to 28 + 66 = 94, which crosses lid and box in one piece. It
        // therefore has to follow both and precede the bow.
        using (var r = Fill(Styles["yellow"].Mid)) { c.DrawRect(44, 28, 12, 66, r); }
        using var bow = new SKPath();
        // Both bows meet at x 50, the middle of the ribbon: two ovals that touch there, or two
        // triangles that share the point (50, 28).
        if (v == 0) { bow.AddOval(new SKRect(26, 10, 50, 30)); bow.AddOval(new SKRect(50, 10, 74, 30)); }
        else { bow.MoveTo(50, 28); bow.LineTo(30, 8); bow.LineTo(34, 28); bow.Close(); bow.MoveTo(50, 28); bow.LineTo(70, 8); bow.LineTo(66, 28); bow.Close(); }
        Blob(c, bow, Styles["yellow"], 2);
    }
}
