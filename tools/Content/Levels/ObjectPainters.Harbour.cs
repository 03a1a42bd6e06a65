/*
 * Paints harbour and library things on the same 100 x 100 board and with the same arguments as the
 * other object painters: canvas, the object's tone m and variant v. Each method lays its parts
 * from back to front, and things that float or hang leave out the Ground call the standing ones
 * begin with. Stripes, sand and bands are drawn as plain rectangles and trimmed by a clip to the
 * body's outline. Such a clip sits between Save and Restore, because what follows, such as a pole
 * or an outline, would otherwise be cut as well.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>Harbour and library things.</summary>
internal static partial class ObjectPainters
{
    /// <summary>
    /// Wood that stays the same whatever m is; Crate and Barrel use it for their bodies and m for
    /// the smaller parts.
    /// </summary>
    internal static readonly Tone Plank = Tone.Of(0xD8A46C, 0xAE7440, 0x5E3A1C);

    /// <summary>
    /// The mast goes first: its foot reaches 70 and the hull, painted later from 66, covers the
    /// end.
    /// </summary>
    public static void Sailboat(SKCanvas c, Tone m, int v)
    {
        using (var mast = Stroke(Wood.Dark, 4)) c.DrawLine(50, 4, 50, 70, mast);
        using (var sail = new SKPath()) { sail.MoveTo(52, 6); sail.LineTo(90, 64); sail.LineTo(52, 64); sail.Close(); Blob(c, sail, White, 2.5f); }
        // The front sail ends at 48 and the main sail starts at 52, which leaves the four unit
        // mast visible between them. Its tone takes m.Light twice, so it differs from the hull in
        // the same colour.
        if (v == 1) { using var jib = new SKPath(); jib.MoveTo(48, 14); jib.LineTo(48, 64); jib.LineTo(16, 64); jib.Close(); Blob(c, jib, new Tone(m.Light, m.Light, m.Dark), 2); }
        using var hull = new SKPath(); hull.MoveTo(4, 66); hull.LineTo(96, 66); hull.LineTo(82, 92); hull.LineTo(18, 92); hull.Close();
        Blob(c, hull, m, 3);
        using var stripe = Stroke(White.Light, 4); c.DrawLine(12, 74, 88, 74, stripe);
        using var flag = new SKPath(); flag.MoveTo(50, 4); flag.LineTo(62, 8); flag.LineTo(50, 12); flag.Close(); Blob(c, flag, Styles["red"], 1);
    }

    public static void Anchor(SKCanvas c, Tone m, int v)
    {
        // Two strokes on one path: 12 under 7 leaves a dark edge of 2.5 on each side.
        using var dk = Stroke(m.Dark, 12); using var st = Stroke(m.Mid, 7);
        using var p = new SKPath();
        p.MoveTo(50, 22); p.LineTo(50, 88); p.MoveTo(32, 34); p.LineTo(68, 34);
        p.MoveTo(14, 66); p.QuadTo(20, 90, 50, 90); p.QuadTo(80, 90, 86, 66);
        c.DrawPath(p, dk); c.DrawPath(p, st);
        // Centre 13 and radius 9 put the ring's lowest point at 22, exactly where the shank
        // starts.
        using (var ring = Stroke(m.Dark, 5)) c.DrawCircle(50, 13, 9, ring);
        // The points reach from 56 to 70 and so cover the ends of the arms at 66.
        foreach (var x in new[] { 14f, 86f }) { using var tip = new SKPath(); tip.MoveTo(x - 8, 70); tip.LineTo(x, 56); tip.LineTo(x + 8, 70); tip.Close(); Blob(c, tip, m, 2); }
        // The rope starts at the ring's right side and is painted after the shank, so it crosses
        // in front of it.
        if (v == 1) { using var rope = Stroke(Styles["cream"].Dark, 4); using var r = new SKPath(); r.MoveTo(58, 13); r.CubicTo(80, 20, 70, 40, 56, 48); r.CubicTo(40, 56, 34, 68, 44, 76); c.DrawPath(r, rope); }
        using var hi = Stroke(m.Light, 2.5f); c.DrawLine(48, 40, 48, 80, hi);
    }

    public static void Buoy(SKCanvas c, Tone m, int v)
    {
        // The ripples come before the body, which then covers their inner ends. From 200 over 140
        // degrees is the upper part of each oval.
        using (var water = Stroke(new SKColor(255, 255, 255, 200), 3)) { c.DrawArc(new SKRect(4, 84, 34, 98), 200, 140, false, water); c.DrawArc(new SKRect(66, 84, 96, 98), 200, 140, false, water); }
        if (v == 0)
        {
            using var b = new SKPath(); b.AddOval(new SKRect(14, 34, 86, 94)); Blob(c, b, m, 3);
            // The band is as wide as the board, and the clip bends its ends to the round body.
            // Restore has to come before the pole, which stands almost wholly above the body and
            // would be clipped away.
            c.Save(); c.ClipPath(b, antialias: true); using (var band = Fill(White.Light)) c.DrawRect(0, 54, 100, 16, band); c.Restore();
            using (var pole = Stroke(Styles["grey"].Dark, 4)) c.DrawLine(50, 36, 50, 10, pole);
            Dot(c, 50, 10, 7, Styles["yellow"].Mid);
        }
        else
        {
            using var b = new SKPath(); b.MoveTo(36, 92); b.LineTo(40, 20); b.LineTo(60, 20); b.LineTo(64, 92); b.Close(); Blob(c, b, m, 3);
            c.Save(); c.ClipPath(b, antialias: true); using (var band = Fill(White.Light)) { c.DrawRect(0, 36, 100, 12, band); c.DrawRect(0, 64, 100, 12, band); } c.Restore();
            using (var cone = new SKPath()) { cone.MoveTo(38, 20); cone.LineTo(50, 2); cone.LineTo(62, 20); cone.Close(); Blob(c, cone, Styles["yellow"], 2); }
            // Painted last, so the float hides the foot of the column.
            Chunky(c, new SKRect(24, 86, 76, 96), 4, m, 2);
        }
    }

    public static void Crate(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        // The upper edge at 16 is also the height at which ObjectKind lets other things stand on a
        // crate; change the two together.
        Chunky(c, new SKRect(8, 16, 92, 94), 3, Plank, 3);
        using var slat = Stroke(Plank.Dark, 3);
        if (v == 0) { c.DrawLine(14, 22, 86, 88, slat); c.DrawLine(86, 22, 14, 88, slat); }
        else { c.DrawLine(10, 42, 90, 42, slat); c.DrawLine(10, 68, 90, 68, slat); }
        // The frame follows the slats and covers their ends, so they need not meet the edge
        // exactly.
        using (var frame = Stroke(Plank.Dark, 5)) c.DrawRect(new SKRect(12, 20, 88, 90), frame);
        // The label is where the object's colour shows: nearly square over the crossed slats, long
        // and low between the level ones.
        using var label = new SKPath(); label.AddRoundRect(v == 0 ? new SKRect(36, 44, 64, 64) : new SKRect(28, 48, 72, 62), 3, 3); Blob(c, label, m, 2);
    }

    /// <summary>
    /// Variant 0 stands upright, the other lies on its side with its round end to the right.
    /// </summary>
    public static void Barrel(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 90, 94);
        if (v == 0)
        {
            // Control points at 92 and 8 swell the sides to 85 and 15 at mid height.
            using var b = new SKPath(); b.MoveTo(22, 8); b.LineTo(78, 8); b.QuadTo(92, 50, 78, 92); b.LineTo(22, 92); b.QuadTo(8, 50, 22, 8); b.Close();
            Blob(c, b, Plank, 3);
            // At heights 26 and 74 the sides stand near 17 and 83, so hoops from 18 to 82 reach
            // almost across without sticking out. The narrower stroke in m on top leaves a dark
            // edge.
            using var hoop = Stroke(m.Dark, 6); c.DrawLine(18, 26, 82, 26, hoop); c.DrawLine(18, 74, 82, 74, hoop);
            using var hoop2 = Stroke(m.Mid, 3); c.DrawLine(18, 26, 82, 26, hoop2); c.DrawLine(18, 74, 82, 74, hoop2);
            using var st = Stroke(Plank.Dark, 2); c.DrawLine(40, 10, 38, 90, st); c.DrawLine(60, 10, 62, 90, st);
        }
        else
        {
            using var b = new SKPath(); b.MoveTo(8, 40); b.QuadTo(50, 28, 84, 40); b.LineTo(84, 92); b.QuadTo(50, 100, 8, 92); b.Close();
            Blob(c, b, Plank, 3);
            // The end is painted over the body, hiding its straight right side at 84.
            using (var end = new SKPath()) { end.AddOval(new SKRect(72, 40, 96, 92)); Blob(c, end, Plank, 2.5f); }
            using var hoop = Stroke(m.Mid, 5); c.DrawLine(28, 34, 28, 96, hoop); c.DrawLine(60, 32, 60, 98, hoop);
        }
    }

    public static void Rope(SKCanvas c, Tone m, int v)
    {
        Ground(c, 8, 92, 90);
        using var dk = Stroke(Tone.Of(0xF0DCA8, 0xD2B070, 0x8A6A34).Dark, 10); using var st = Stroke(Tone.Of(0xF0DCA8, 0xD2B070, 0x8A6A34).Mid, 6);
        for (var i = 0; i < 4; i++)
        {
            // Each coil is 8 narrower on both sides, while its top drops by 5 and its bottom rises
            // by 3: from 10-90 by 44-88 to 34-66 by 59-79. The middle sinks by one each time, so
            // the coil seems to be seen from above at a slant.
            var r = new SKRect(10 + i * 8, 44 + i * 5, 90 - i * 8, 88 - i * 3);
            c.DrawOval(r, dk); c.DrawOval(r, st);
        }
        // The loose end rises to 16, far above the coils at 44, which gives this variant a
        // different outline.
        if (v == 1) { using var end = new SKPath(); end.MoveTo(80, 66); end.CubicTo(96, 50, 84, 20, 66, 16); c.DrawPath(end, dk); c.DrawPath(end, st); }
        using var tie = Stroke(m.Mid, 6); c.DrawLine(24, 56, 24, 82, tie);
    }

    public static void LifeRing(SKCanvas c, Tone m, int v)
    {
        // Even-odd turns the inner circle into a hole, both for the fill and for the clip that
        // follows.
        using var ring = new SKPath(); ring.AddCircle(50, 50, 42); ring.AddCircle(50, 50, 20); ring.FillType = SKPathFillType.EvenOdd;
        Blob(c, ring, White, 3);
        c.Save(); c.ClipPath(ring, antialias: true);
        // One upright bar is turned to 45, 135, 225 and 315 degrees about the centre. The inner
        // Save and Restore undo each turn; without them the angles would add up and the second bar
        // would stand at 180.
        using (var band = Fill(m.Mid)) for (var i = 0; i < 4; i++) { c.Save(); c.RotateDegrees(45 + i * 90, 50, 50); c.DrawRect(40, 0, 20, 50, band); c.Restore(); }
        c.Restore();
        // The edges wait until the clip is gone, since inside it the outer half of each line would
        // be cut off.
        using (var o = Stroke(m.Dark, 2.5f)) { c.DrawCircle(50, 50, 42, o); c.DrawCircle(50, 50, 20, o); }
        // Four arcs of 50 degrees with gaps of 40, each centred on a coloured band (20 to 70 has
        // its middle at 45). At radius 48 they run outside the ring's 42.
        if (v == 1) { using var rope = Stroke(Styles["cream"].Dark, 3); foreach (var a in new[] { 0f, 90f, 180f, 270f }) c.DrawArc(new SKRect(2, 2, 98, 98), a + 20, 50, false, rope); }
    }

    public static void Globe(SKCanvas c, Tone m, int v)
    {
        Ground(c, 24, 76, 96);
        Chunky(c, new SKRect(30, 88, 70, 96), 3, Wood, 2);
        using (var stem = Stroke(Wood.Dark, 5)) c.DrawLine(50, 76, 50, 90, stem);
        // The gradient's point (42, 32) lies up and left of the ball's middle (50, 42), on the
        // side where the gloss is added later.
        using (var sea = Radial(new SKPoint(42, 32), 44, Styles["blue"].Light, Styles["blue"].Dark)) c.DrawCircle(50, 42, 32, sea);
        // There is no clip here, so the land's own coordinates must keep it on the ball, whose
        // edge is 32 from (50, 42).
        using (var land = Fill(m.Mid)) { using var l = new SKPath(); l.MoveTo(32, 26); l.QuadTo(44, 16, 52, 28); l.QuadTo(48, 40, 56, 50); l.QuadTo(44, 60, 36, 48); l.QuadTo(26, 38, 32, 26); l.Close(); c.DrawPath(l, land); c.DrawOval(new SKRect(60, 40, 74, 62), land); }
        // The stand's arc starts at the lower left, passes over the top and ends at the right, 6
        // units clear of the ball. The other variant has a flat ring round the middle instead.
        using (var arc = Stroke(Styles["yellow"].Dark, 4)) { if (v == 0) c.DrawArc(new SKRect(12, 4, 88, 80), 120, 240, false, arc); else c.DrawOval(new SKRect(14, 36, 86, 50), arc); }
        Gloss(c, new SKRect(34, 20, 46, 30));
    }

    public static void Hourglass(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 96);
        using var glass = new SKPath(); glass.MoveTo(28, 14); glass.LineTo(72, 14); glass.QuadTo(72, 40, 52, 50); glass.QuadTo(72, 60, 72, 86); glass.LineTo(28, 86); glass.QuadTo(28, 60, 48, 50); glass.QuadTo(28, 40, 28, 14); glass.Close();
        using (var g = Fill(new SKColor(0xE8, 0xF6, 0xFF, 200))) c.DrawPath(glass, g);
        // The sand is drawn as plain rectangles wider than the glass; the clip gives them its
        // curved sides.
        c.Save(); c.ClipPath(glass, antialias: true);
        // Variant 0 has nearly run through, with sand from 62 down and a thin layer on top; the
        // other has most of it still above the waist at 50.
        using (var sand = Fill(m.Mid)) { if (v == 0) { c.DrawRect(20, 62, 60, 30, sand); c.DrawRect(20, 14, 60, 10, sand); } else { c.DrawRect(20, 22, 60, 24, sand); c.DrawRect(20, 78, 60, 10, sand); } }
        c.Restore();
        // Drawn after Restore, so the line keeps its full width and covers the edge of the sand.
        using (var o = Stroke(Styles["grey"].Dark, 2.5f)) c.DrawPath(glass, o);
        Chunky(c, new SKRect(20, 6, 80, 16), 3, Wood, 2);
        Chunky(c, new SKRect(20, 84, 80, 94), 3, Wood, 2);
        using var post = Stroke(Wood.Dark, 4); c.DrawLine(24, 14, 24, 86, post); c.DrawLine(76, 14, 76, 86, post);
    }

    public static void Inkpot(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        if (v == 0)
        {
            // The quill goes first, so the neck and cap painted afterwards hide its lower end and
            // it seems to stand in the ink.
            using var quill = new SKPath(); quill.MoveTo(48, 40); quill.CubicTo(60, 20, 80, 6, 94, 2); quill.CubicTo(88, 18, 70, 34, 52, 44); quill.Close();
            Blob(c, quill, White, 2);
            using var vane = Stroke(White.Dark, 1.5f); c.DrawLine(52, 42, 92, 4, vane);
        }
        using var pot = new SKPath(); pot.MoveTo(36, 40); pot.LineTo(64, 40); pot.LineTo(64, 50); pot.CubicTo(84, 54, 84, 94, 50, 94); pot.CubicTo(16, 94, 16, 54, 36, 50); pot.Close();
        Blob(c, pot, m, 3);
        Chunky(c, new SKRect(34, 32, 66, 42), 3, Tone.Of(0x4A4A52, 0x2A2A30, 0x101014), 2);
        Gloss(c, new SKRect(30, 58, 42, 76));
        if (v == 1) { using var lab = Fill(White.Light); c.DrawRoundRect(new SKRect(36, 62, 64, 78), 3, 3, lab); }
    }

    public static void Scroll(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 92);
        var paper = Tone.Of(0xFFF6DC, 0xF2DEB0, 0xB89A62);
        // Variant 0 is rolled up with a ribbon in m; the other lies open, with writing in m.
        if (v == 0)
        {
            Chunky(c, new SKRect(6, 54, 94, 84), 14, paper, 3);
            using (var endS = Stroke(paper.Dark, 2)) c.DrawOval(new SKRect(80, 56, 94, 82), endS);
            // The ribbon runs from 52 to 86, two units beyond the roll on each side, so it seems
            // to go round it.
            using var rib = new SKPath(); rib.AddRect(new SKRect(44, 52, 56, 86)); Blob(c, rib, m, 1.5f);
        }
        else
        {
            using var sheet = new SKPath(); sheet.AddRect(new SKRect(16, 20, 84, 80)); Blob(c, sheet, paper, 2);
            // The rolls come after the sheet and cover its upper and lower edges at 20 and 80.
            Chunky(c, new SKRect(10, 12, 90, 26), 7, paper, 2);
            Chunky(c, new SKRect(10, 76, 90, 90), 7, paper, 2);
            // Lines at 36, 45, 54 and 63. The odd heights end at 66 and the even ones at 76, which
            // gives the uneven edge of written text.
            using var lines = Stroke(m.Mid, 3); for (var y = 36f; y < 72; y += 9) c.DrawLine(24, y, 76 - (y % 2) * 10, y, lines);
        }
    }

    public static void Owl(SKCanvas c, Tone m, int v)
    {
        Ground(c, 22, 78, 96);
        using var body = new SKPath(); body.AddOval(new SKRect(18, 24, 82, 96));
        // The two ears mirror each other about x = 50; the other variant keeps a plain round head.
        if (v == 0) { body.MoveTo(22, 30); body.LineTo(20, 6); body.LineTo(40, 24); body.Close(); body.MoveTo(78, 30); body.LineTo(80, 6); body.LineTo(60, 24); body.Close(); }
        // Merging ears and body leaves one outline, with no line where the ears join the head. If
        // Simplify gives null, the unmerged copy is painted.
        using var merged = body.Simplify() ?? new SKPath(body);
        Blob(c, merged, m, 3);
        using (var belly = Fill(m.Light)) c.DrawOval(new SKRect(32, 56, 68, 92), belly);
        // White, pupil and glint lie on top of each other with radius 12, 6 and 2, so their order
        // matters.
        foreach (var x in new[] { 36f, 64f }) { Dot(c, x, 44, 12, White.Light); Dot(c, x, 44, 6, Eye); Dot(c, x + 2, 42, 2, SKColors.White); }
        using (var beak = new SKPath()) { beak.MoveTo(46, 52); beak.LineTo(54, 52); beak.LineTo(50, 62); beak.Close(); Blob(c, beak, Styles["orange"], 1); }
        // Rows at 66, 74 and 82, each arc the lower half of its oval, all inside the pale belly
        // that ends at 92.
        using var fe = Stroke(m.Dark, 2); for (var y = 66f; y < 88; y += 8) { c.DrawArc(new SKRect(38, y, 48, y + 6), 0, 180, false, fe); c.DrawArc(new SKRect(52, y, 62, y + 6), 0, 180, false, fe); }
    }
}
