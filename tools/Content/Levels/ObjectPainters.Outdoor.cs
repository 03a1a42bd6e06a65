/*
 * Paints winter, camping and garden objects on a Skia canvas from hand-placed shapes, in a space
 * roughly 100 units square with y growing downwards. The painters share one signature: the canvas,
 * a tone for the parts the caller may colour, and a variant number that switches shapes or adds
 * details. Parts with a set colour use fixed tones such as Snow and Stone. Depth comes only from
 * draw order, back to front, so moving a call changes what hides what. Nothing is kept between
 * calls, and canvas transforms are wrapped in Save and Restore, so painters can run in any order.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels;

/// <summary>Out-of-doors things: winter, camping and garden.</summary>
internal static partial class ObjectPainters
{
    /// <summary>
    /// Fixed tone for snow, so the snowman and the caps on pines and the cottage stay white
    /// whatever tone the caller passes.
    /// </summary>
    private static readonly Tone Snow = Tone.Of(0xFFFFFF, 0xEAF4FF, 0x9AB4D0);
    /// <summary>
    /// Fixed tone for masonry and rock: the cottage chimney, the campfire stones and the boulders.
    /// </summary>
    private static readonly Tone Stone = Tone.Of(0xC4CCD6, 0x8E98A6, 0x545E6C);

    /// <summary>
    /// The caller's tone colours the scarf and, for variants other than 0, the cap; the snow, top
    /// hat and nose keep fixed colours.
    /// </summary>
    public static void Snowman(SKCanvas c, Tone m, int v)
    {
        Ground(c, 16, 84, 96);
        // The body circle starts at y 50 and the head circle ends at y 57, so they overlap.
        // Simplify merges them into one outline, without the arcs that would otherwise cross
        // inside the figure. It returns null on failure; the fallback is then a copy, so that s is
        // an object of its own to dispose.
        using (var body = new SKPath()) { body.AddCircle(50, 74, 24); body.AddCircle(50, 40, 17); using var s = body.Simplify() ?? new SKPath(body); Blob(c, s, Snow, 3); }
        using (var arm = Stroke(Wood.Dark, 3)) { c.DrawLine(32, 60, 10, 46, arm); c.DrawLine(68, 60, 90, 46, arm); }
        // The brim is drawn second because it overlaps the foot of the crown between y 24 and 28.
        if (v == 0) { Chunky(c, new SKRect(36, 8, 64, 28), 2, Tone.Of(0x5A5A66, 0x3A3A44, 0x1E1E24), 2); Chunky(c, new SKRect(28, 24, 72, 30), 2, Tone.Of(0x5A5A66, 0x3A3A44, 0x1E1E24), 1); }
        else { using var hat = new SKPath(); hat.AddArc(new SKRect(34, 14, 66, 46), 180, 180); hat.Close(); Blob(c, hat, m, 2); Dot(c, 50, 12, 5, White.Light); }
        Dot(c, 44, 38, 2.5f, Eye); Dot(c, 56, 38, 2.5f, Eye);
        using (var nose = new SKPath()) { nose.MoveTo(50, 42); nose.LineTo(64, 45); nose.LineTo(50, 47); nose.Close(); Blob(c, nose, Styles["orange"], 1); }
        // The band covers y 52 to 60, where head and body meet, so it must come after both.
        using (var scarf = new SKPath()) { scarf.AddRoundRect(new SKRect(32, 52, 68, 60), 4, 4); scarf.AddRoundRect(new SKRect(56, 54, 64, 74), 3, 3); Blob(c, scarf, m, 2); }
        Dot(c, 50, 68, 2.5f, Eye); Dot(c, 50, 78, 2.5f, Eye);
    }

    /// <summary>
    /// Shared by Pine and SnowPine, which differ only in the snowy flag. Variant 0 has three tiers,
    /// any other value two.
    /// </summary>
    private static void PineShape(SKCanvas c, Tone m, int v, bool snowy)
    {
        Ground(c, 26, 74, 96);
        Chunky(c, new SKRect(44, 78, 56, 96), 2, Wood, 2);
        // Each tuple is (inset from the sides, bottom y, top y). Tiers are listed from the ground
        // up because a later tier is painted over the tip of the one below it.
        var tiers = v == 0 ? new[] { (8f, 82f, 50f), (16f, 62f, 32f), (26f, 42f, 8f) } : new[] { (10f, 82f, 40f), (22f, 52f, 6f) };
        foreach (var (inset, bottom, top) in tiers)
        {
            using var t = new SKPath(); t.MoveTo(50, top); t.LineTo(100 - inset, bottom); t.LineTo(inset, bottom); t.Close();
            Blob(c, t, m, 2.5f);
            if (snowy)
            {
                using var cap = new SKPath();
                // Going 40% down the tier and 40% of its half-width outwards puts the cap's
                // corners exactly on the sloping edges. For the tier (8, 82, 50), mid is 62.8 and
                // half is 16.8, giving corners at x 33.2 and 66.8. The control point 6 above mid
                // bows the lower edge of the snow upwards.
                var mid = top + (bottom - top) * 0.4f; var half = (50 - inset) * 0.4f;
                cap.MoveTo(50, top); cap.LineTo(50 + half, mid); cap.QuadTo(50, mid - 6, 50 - half, mid); cap.Close();
                Blob(c, cap, Snow, 1.5f);
            }
        }
    }

    public static void Pine(SKCanvas c, Tone m, int v) => PineShape(c, m, v, false);

    public static void SnowPine(SKCanvas c, Tone m, int v) => PineShape(c, m, v, true);

    /// <summary>
    /// Four overlapping circles are merged into one silhouette, as in Snowman, so no inner arcs
    /// show. Variant 1 adds flowers; other values get a highlight arc on the upper left instead.
    /// </summary>
    public static void Bush(SKCanvas c, Tone m, int v)
    {
        Ground(c, 8, 92, 94);
        using var b = new SKPath();
        foreach (var (x, y, r) in new[] { (28f, 66f, 22f), (50f, 52f, 28f), (72f, 66f, 22f), (50f, 74f, 20f) }) b.AddCircle(x, y, r);
        using var s = b.Simplify() ?? new SKPath(b);
        Blob(c, s, m, 3);
        if (v == 1) foreach (var (x, y) in new[] { (32f, 56f), (54f, 40f), (70f, 60f), (46f, 70f) }) Furniture.Petals(c, x, y, 5, Styles["pink"]);
        else { using var hi = Stroke(m.Light, 3); c.DrawArc(new SKRect(34, 32, 64, 60), 200, 80, false, hi); }
    }

    /// <summary>
    /// Variant 0 curls the front of the runner, and variant 1 has a straight runner and a back
    /// rest.
    /// </summary>
    public static void Sled(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 88);
        using (var run = Stroke(Styles["grey"].Dark, 5))
        {
            using var r = new SKPath(); r.MoveTo(10, 84); r.LineTo(80, 84);
            if (v == 0) r.CubicTo(96, 84, 98, 62, 84, 60);
            c.DrawPath(r, run);
            // The struts end at y 70, inside the deck's span of 58 to 72. The deck is painted
            // afterwards and hides their upper ends.
            c.DrawLine(24, 84, 24, 70, run); c.DrawLine(62, 84, 62, 70, run);
        }
        Chunky(c, new SKRect(8, 58, 80, 72), 4, m, 3);
        if (v == 1) { Chunky(c, new SKRect(8, 40, 20, 64), 3, m, 2); }
        using var slat = Stroke(m.Dark, 2); c.DrawLine(32, 60, 32, 70, slat); c.DrawLine(56, 60, 56, 70, slat);
    }

    /// <summary>
    /// Six arms are placed 60 degrees apart around (50, 50). For i = 1 the tip is at about (71,
    /// 86.4). Variant 1 adds two side branches per arm, 26 units out and turned 0.8 radians to
    /// either side.
    /// </summary>
    public static void Snowflake(SKCanvas c, Tone m, int v)
    {
        using var dk = Stroke(m.Dark, 8); using var st = Stroke(m.Light, 5);
        // The first pass draws the whole figure in the 8-wide dark stroke and the second repeats
        // it 5 wide in the light one, leaving a 1.5 rim on each side. Doing both strokes arm by
        // arm would let later dark strokes cut across light arms near the centre.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3;
                var (cx, cy, sx, sy) = (50f, 50f, MathF.Cos(a), MathF.Sin(a));
                var p = pass == 0 ? dk : st;
                c.DrawLine(cx, cy, cx + sx * 42, cy + sy * 42, p);
                if (v == 1)
                {
                    var bx = cx + sx * 26; var by = cy + sy * 26;
                    c.DrawLine(bx, by, bx + MathF.Cos(a + 0.8f) * 12, by + MathF.Sin(a + 0.8f) * 12, p);
                    c.DrawLine(bx, by, bx + MathF.Cos(a - 0.8f) * 12, by + MathF.Sin(a - 0.8f) * 12, p);
                }
            }
        Dot(c, 50, 50, 8, m.Light);
    }

    public static void Skates(SKCanvas c, Tone m, int v)
    {
        // Draws one skate, shifted right by dx. The blade comes first so that the boot, whose sole
        // is at y 80, covers the tops of the two struts.
        void One(float dx)
        {
            using (var blade = Stroke(Styles["grey"].Dark, 4)) { using var b = new SKPath(); b.MoveTo(dx + 8, 90); b.LineTo(dx + 56, 90); b.QuadTo(dx + 64, 90, dx + 62, 84); c.DrawPath(b, blade); c.DrawLine(dx + 16, 90, dx + 16, 80, blade); c.DrawLine(dx + 48, 90, dx + 48, 80, blade); }
            using var boot = new SKPath(); boot.MoveTo(dx + 10, 20); boot.LineTo(dx + 32, 20); boot.LineTo(dx + 34, 58); boot.LineTo(dx + 58, 66); boot.LineTo(dx + 58, 80); boot.LineTo(dx + 8, 80); boot.Close();
            Blob(c, boot, m, 2.5f);
            // Laces fall at y 30, 38, 46 and 54; the next step, 62, fails the test and would lie
            // below the shaft.
            using var lace = Stroke(White.Light, 2); for (var y = 30f; y < 60; y += 8) c.DrawLine(dx + 22, y, dx + 32, y + 2, lace);
        }
        Ground(c, 6, 94, 92);
        // A pair is made by squeezing each skate to 62% width about x = 0, so the blade's 8 to 64
        // becomes about 5 to 40. Translate comes before Scale so that the 38-unit shift is not
        // itself squeezed, which puts the second blade at about 43 to 78. Restore stops the first
        // scale from compounding with the second.
        if (v == 0) One(18);
        else { c.Save(); c.Scale(0.62f, 1, 0, 50); One(0); c.Restore(); c.Save(); c.Translate(38, 0); c.Scale(0.62f, 1, 0, 50); One(0); c.Restore(); }
    }

    /// <summary>
    /// The ring always uses the leaf tone; the caller's tone colours only the bow, which hangs at
    /// the bottom for variant 0 and sits at the top otherwise.
    /// </summary>
    public static void Wreath(SKCanvas c, Tone m, int v)
    {
        // The even-odd rule turns the inner circle into a hole. Both circles run in the same
        // direction, so the default winding rule would fill the centre.
        using var ring = new SKPath(); ring.AddCircle(50, 48, 38); ring.AddCircle(50, 48, 20); ring.FillType = SKPathFillType.EvenOdd;
        Blob(c, ring, Leaf, 3);
        using (var needle = Stroke(Leaf.Dark, 2))
            for (var i = 0; i < 16; i++) { var a = i * MathF.PI / 8; c.DrawLine(50 + MathF.Cos(a) * 24, 48 + MathF.Sin(a) * 24, 50 + MathF.Cos(a + 0.3f) * 34, 48 + MathF.Sin(a + 0.3f) * 34, needle); }
        var by = v == 0 ? 84f : 12f;
        using (var bow = new SKPath()) { bow.MoveTo(50, by); bow.LineTo(32, by - 10); bow.LineTo(32, by + 10); bow.Close(); bow.MoveTo(50, by); bow.LineTo(68, by - 10); bow.LineTo(68, by + 10); bow.Close(); Blob(c, bow, m, 2); }
        Dot(c, 50, by, 5, m.Dark);
        // Since y grows downwards, these angles put the berries in the lower half of the ring,
        // opposite the bow at y 12. The first lands at about (40, 76).
        if (v == 1) foreach (var a in new[] { 1.9f, 2.3f, 0.9f }) Dot(c, 50 + MathF.Cos(a) * 30, 48 + MathF.Sin(a) * 30, 4.5f, Styles["red"].Mid);
    }

    public static void Candle(SKCanvas c, Tone m, int v)
    {
        Ground(c, 16, 84, 94);
        // The gradient and the circle share a centre and a radius of 30, and the outer colour has
        // zero alpha, so the glow has no hard edge. It lies behind the candles because it is drawn
        // first.
        using (var glow = Radial(new SKPoint(50, 24), 30, new SKColor(255, 230, 140, 150), new SKColor(255, 230, 140, 0))) c.DrawCircle(50, 24, 30, glow);
        Chunky(c, new SKRect(16, 84, 84, 94), 4, Styles["yellow"], 2);
        // Draws a candle centred on x, with its wax starting at top and w wide. The foot is fixed
        // at y 86, just below the holder's upper edge at 84, so no gap shows. The flame spans top
        // - 22 to top - 2: for top = 36 that is 14 to 34, centred on the glow at y 24.
        void One(float x, float top, float w)
        {
            Chunky(c, new SKRect(x - w / 2, top, x + w / 2, 86), 4, m, 2);
            using var drip = Fill(m.Light); c.DrawRoundRect(new SKRect(x - w / 2 + 2, top, x - w / 2 + 7, top + 12), 3, 3, drip);
            using var flame = new SKPath(); flame.MoveTo(x, top - 22); flame.QuadTo(x + 8, top - 8, x, top - 2); flame.QuadTo(x - 8, top - 8, x, top - 22); flame.Close();
            Blob(c, flame, Styles["yellow"], 1);
        }
        if (v == 0) One(50, 36, 22); else { One(36, 46, 18); One(64, 30, 18); }
    }

    /// <summary>
    /// The post and base keep a fixed grey; the caller's tone colours the lantern's frame and cap,
    /// or the globe's rim and collar. The lantern comes after the post and the glow so that it
    /// covers the post's upper end.
    /// </summary>
    public static void Lamppost(SKCanvas c, Tone m, int v)
    {
        Ground(c, 36, 64, 96);
        using (var pole = Stroke(Tone.Of(0x6A7080, 0x4A5060, 0x2A303C).Mid, 6)) c.DrawLine(50, 30, 50, 92, pole);
        Chunky(c, new SKRect(38, 88, 62, 96), 3, Tone.Of(0x6A7080, 0x4A5060, 0x2A303C), 2);
        using (var glow = Radial(new SKPoint(50, 18), 34, new SKColor(255, 236, 160, 140), new SKColor(255, 236, 160, 0))) c.DrawCircle(50, 18, 34, glow);
        if (v == 0)
        {
            using var cage = new SKPath(); cage.MoveTo(38, 8); cage.LineTo(62, 8); cage.LineTo(58, 32); cage.LineTo(42, 32); cage.Close();
            using (var light = Fill(new SKColor(0xFF, 0xE8, 0x90))) c.DrawPath(cage, light);
            using var frame = Stroke(m.Dark, 3); c.DrawPath(cage, frame);
            using var cap = new SKPath(); cap.MoveTo(34, 8); cap.LineTo(50, 0); cap.LineTo(66, 8); cap.Close(); Blob(c, cap, m, 2);
        }
        else
        {
            using (var light = Fill(new SKColor(0xFF, 0xE8, 0x90))) c.DrawCircle(50, 18, 14, light);
            using var rim = Stroke(m.Dark, 3); c.DrawCircle(50, 18, 14, rim);
            // The collar covers y 30 to 36, hiding the join between the globe, which ends at y 32,
            // and the post.
            Chunky(c, new SKRect(42, 30, 58, 36), 2, m, 1);
        }
    }

    /// <summary>
    /// The caller's tone colours the walls and window bars. The roof overlaps the walls, and the
    /// snow in turn is laid over the roof.
    /// </summary>
    public static void Cottage(SKCanvas c, Tone m, int v)
    {
        Ground(c, 4, 96, 96);
        Chunky(c, new SKRect(12, 46, 88, 96), 3, m, 3);
        using (var roof = new SKPath()) { roof.MoveTo(2, 50); roof.LineTo(50, 8); roof.LineTo(98, 50); roof.Close(); Blob(c, roof, Tone.Of(0xB46A4A, 0x8A4430, 0x4E2418), 3); }
        // The snow follows the roof's slopes, but its lower edge is a curve that rises to y 39 in
        // the middle. The roof's own edge is at y 50, so a strip of roof stays visible below the
        // snow.
        using (var snow = new SKPath()) { snow.MoveTo(4, 48); snow.LineTo(50, 8); snow.LineTo(96, 48); snow.LineTo(88, 50); snow.QuadTo(50, 28, 12, 50); snow.Close(); Blob(c, snow, Snow, 1.5f); }
        // The slope runs from about y 24 to 34 across the chimney's width, so a chimney foot at y
        // 36 leaves no gap above the roof. It is drawn after the snow to stand in front of it.
        if (v == 1) { Chunky(c, new SKRect(68, 14, 80, 36), 2, Stone, 2); using var smoke = Fill(new SKColor(255, 255, 255, 170)); c.DrawCircle(76, 8, 6, smoke); c.DrawCircle(84, 2, 4, smoke); }
        using (var win = Fill(new SKColor(0xFF, 0xD8, 0x70))) { c.DrawRect(22, 58, 18, 16, win); c.DrawRect(60, 58, 18, 16, win); }
        using (var bars = Stroke(m.Dark, 2)) { c.DrawLine(31, 58, 31, 74, bars); c.DrawLine(69, 58, 69, 74, bars); }
        using var door = Fill(Wood.Dark); c.DrawRoundRect(new SKRect(42, 72, 58, 96), 6, 6, door);
    }

    /// <summary>
    /// Variant 0 is a ridge tent with its peak at y 8; other values give a dome. The dome's control
    /// points are at y 20, but the curve itself only reaches y 38.
    /// </summary>
    public static void Tent(SKCanvas c, Tone m, int v)
    {
        Ground(c, 2, 98, 94);
        using var shell = new SKPath();
        if (v == 0) { shell.MoveTo(50, 8); shell.LineTo(96, 92); shell.LineTo(4, 92); shell.Close(); }
        else { shell.MoveTo(4, 92); shell.CubicTo(4, 20, 96, 20, 96, 92); shell.Close(); }
        Blob(c, shell, m, 3);
        // The door's peak, 40 or 46, must stay below the top of the chosen shell. The flap repeats
        // the same choice, and the ridge tent's seam ends at 40, so change these values together.
        using var door = new SKPath(); door.MoveTo(50, v == 0 ? 40 : 46); door.LineTo(66, 92); door.LineTo(34, 92); door.Close();
        using (var dark = Fill(Darker(m.Dark, 0.35f))) c.DrawPath(door, dark);
        // The flap shares the door's peak and left foot and spreads 8 units further left, so it
        // reads as cloth folded back from the opening.
        using (var flap = new SKPath()) { flap.MoveTo(50, v == 0 ? 40 : 46); flap.LineTo(34, 92); flap.LineTo(26, 92); flap.Close(); Blob(c, flap, new Tone(m.Light, m.Light, m.Dark), 1.5f); }
        using var seam = Stroke(m.Dark, 2); if (v == 0) c.DrawLine(50, 8, 50, 40, seam); else c.DrawArc(new SKRect(18, 34, 82, 120), 200, 140, false, seam);
        using var peg = Stroke(Styles["grey"].Dark, 2); c.DrawLine(4, 92, 0, 98, peg); c.DrawLine(96, 92, 100, 98, peg);
    }

    public static void Campfire(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        using (var glow = Radial(new SKPoint(50, 60), 48, new SKColor(255, 190, 90, 130), new SKColor(255, 190, 90, 0))) c.DrawCircle(50, 60, 48, glow);
        // A larger value makes a lower fire, because it is added to y: 22 moves the outer tip from
        // 10 down to 32 while the base stays at 84. The inner flame takes only 60% of it at its
        // tip, moving from 40 to 53.2.
        var tall = v == 0 ? 0f : 22f;
        using (var outer = new SKPath()) { outer.MoveTo(50, 10 + tall); outer.CubicTo(80, 40 + tall, 76, 84, 50, 84); outer.CubicTo(24, 84, 20, 46 + tall, 36, 32 + tall); outer.CubicTo(38, 46 + tall, 44, 48 + tall, 50, 10 + tall); outer.Close(); Blob(c, outer, Styles["orange"], 1.5f); }
        using (var inner = new SKPath()) { inner.MoveTo(50, 40 + tall * 0.6f); inner.CubicTo(66, 56 + tall * 0.4f, 62, 84, 50, 84); inner.CubicTo(38, 84, 36, 60, 50, 40 + tall * 0.6f); inner.Close(); Blob(c, inner, Styles["yellow"], 0); }
        using (var log = new SKPath()) { log.AddRoundRect(new SKRect(8, 78, 92, 90), 6, 6); }
        // Both logs turn about (50, 84), the centre of their rectangle, so they cross in the
        // middle. They are drawn after the flames to cover the base of the fire, and Restore keeps
        // the two angles from adding up.
        c.Save(); c.RotateDegrees(-12, 50, 84); Chunky(c, new SKRect(10, 78, 90, 90), 6, Wood, 2); c.Restore();
        c.Save(); c.RotateDegrees(12, 50, 84); Chunky(c, new SKRect(10, 78, 90, 90), 6, Wood, 2); c.Restore();
        // The stones sit on a flat ellipse 44 wide and 4 high around (50, 90). Angles between 0
        // and pi keep them on its near side, in front of the logs.
        foreach (var a in new[] { 0.2f, 1.1f, 2.0f, 2.9f }) Dot(c, 50 + MathF.Cos(a) * 44, 90 + MathF.Sin(a) * 4, 5, Stone.Mid);
    }

    public static void Logs(SKCanvas c, Tone m, int v)
    {
        Ground(c, 4, 96, 94);
        // Draws a log from its left end x, with y as its centre line and w as its length. The pale
        // cut face on the right extends 4 units past x + w.
        void Log(float x, float y, float w)
        {
            Chunky(c, new SKRect(x, y - 12, x + w, y + 12), 10, Wood, 2);
            using (var end = Fill(Crust.Light)) c.DrawOval(new SKRect(x + w - 14, y - 11, x + w + 4, y + 11), end);
            using var ringS = Stroke(Wood.Dark, 1.5f); c.DrawOval(new SKRect(x + w - 10, y - 6, x + w, y + 6), ringS); c.DrawOval(new SKRect(x + w - 14, y - 11, x + w + 4, y + 11), ringS);
        }
        // Rows are 24 apart, exactly one log's thickness, so the stack touches without gaps.
        // Changing the 12-unit half-height in Log means changing these y values too.
        if (v == 0) { Log(6, 80, 80); Log(10, 56, 76); Log(18, 32, 62); }
        else
        {
            Log(4, 80, 86);
            using (var handle = Stroke(Wood.Dark, 6)) c.DrawLine(40, 64, 64, 18, handle);
            // The axe head is drawn over the top of the handle and is the only part of the scene
            // in the caller's tone.
            using var head = new SKPath(); head.MoveTo(56, 16); head.LineTo(80, 10); head.LineTo(78, 32); head.LineTo(62, 28); head.Close(); Blob(c, head, m, 2);
        }
    }

    public static void Backpack(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 94);
        // The strap's ends are at y 25, just inside the body that starts at y 24, so drawing the
        // body next hides them.
        using (var strap = Stroke(m.Dark, 5)) c.DrawArc(new SKRect(34, 10, 66, 40), 180, 180, false, strap);
        Chunky(c, new SKRect(16, 24, 84, 94), 16, m, 3);
        // Shifting the tone one step darker sets the pocket off from the body while keeping it in
        // the caller's colour.
        Chunky(c, new SKRect(26, 60, 74, 88), 8, new Tone(m.Mid, m.Dark, Darker(m.Dark, 0.3f)), 2);
        using (var buckle = Fill(Styles["yellow"].Mid)) { c.DrawRect(34, 44, 6, 10, buckle); c.DrawRect(60, 44, 6, 10, buckle); }
        if (v == 1) { Chunky(c, new SKRect(10, 12, 90, 30), 9, Styles["green"], 2); using var tie = Stroke(Ink, 2); c.DrawLine(30, 12, 30, 30, tie); c.DrawLine(70, 12, 70, 30, tie); }
    }

    public static void Canoe(SKCanvas c, Tone m, int v)
    {
        Ground(c, 4, 96, 80);
        using var hull = new SKPath(); hull.MoveTo(2, 52); hull.QuadTo(50, 60, 98, 52); hull.QuadTo(90, 80, 50, 80); hull.QuadTo(10, 80, 2, 52); hull.Close();
        Blob(c, hull, m, 3);
        // The rim repeats the hull's upper curve, pulled in 2 units at each end and 1 lower. If
        // the hull's top edge moves, this path has to follow.
        using (var rim = Stroke(Wood.Mid, 4)) { using var r = new SKPath(); r.MoveTo(4, 53); r.QuadTo(50, 61, 96, 53); c.DrawPath(r, rim); }
        using (var seat = Fill(Wood.Dark)) { c.DrawRect(30, 56, 6, 12, seat); c.DrawRect(64, 56, 6, 12, seat); }
        if (v == 0)
        {
            using var sh = Stroke(Wood.Dark, 4); c.DrawLine(20, 30, 72, 62, sh);
            // The paddle blade comes after the shaft so that it covers the shaft's upper end.
            using var blade = new SKPath(); blade.AddOval(new SKRect(6, 20, 28, 38)); Blob(c, blade, Wood, 2);
        }
    }

    public static void Torch(SKCanvas c, Tone m, int v)
    {
        Ground(c, 10, 70, 84);
        // The beam is translucent and drawn first; its narrow end at x 66 then disappears behind
        // the lamp head, which reaches x 70.
        if (v == 0) { using var beam = new SKPath(); beam.MoveTo(66, 60); beam.LineTo(100, 40); beam.LineTo(100, 92); beam.Close(); using var b = Fill(new SKColor(255, 240, 170, 140)); c.DrawPath(beam, b); }
        Chunky(c, new SKRect(10, 56, 56, 76), 6, m, 2.5f);
        using var head = new SKPath(); head.MoveTo(54, 52); head.LineTo(70, 48); head.LineTo(70, 84); head.LineTo(54, 80); head.Close();
        Blob(c, head, Styles["grey"], 2.5f);
        using (var lens = Fill(new SKColor(0xFF, 0xF0, 0xA8))) c.DrawRect(66, 52, 4, 28, lens);
        Dot(c, 30, 62, 3, Styles["red"].Mid);
    }

    public static void Kettle(SKCanvas c, Tone m, int v)
    {
        Ground(c, 12, 88, 94);
        using (var handle = Stroke(Ink, 4)) c.DrawArc(new SKRect(24, 6, 76, 50), 190, 160, false, handle);
        using var body = new SKPath();
        if (v == 0) { body.MoveTo(22, 40); body.LineTo(78, 40); body.LineTo(86, 92); body.LineTo(14, 92); body.Close(); }
        else { body.AddOval(new SKRect(16, 34, 84, 94)); }
        Blob(c, body, m, 3);
        // The spout is painted over the body, so its root must lie inside the outline or a gap
        // would show. The two shapes have different left edges: at y 58 the straight-sided body
        // starts near x 19 and the round one near 17, hence roots at 22 and 20.
        using (var spout = new SKPath()) { spout.MoveTo(v == 0 ? 22 : 20, 58); spout.LineTo(2, 40); spout.LineTo(6, 36); spout.LineTo(v == 0 ? 24 : 22, 48); spout.Close(); Blob(c, spout, m, 2); }
        Chunky(c, new SKRect(38, 30, 62, 40), 4, m, 1.5f);
        using var shine = Stroke(White.Light, 4); c.DrawLine(30, 56, 34, 80, shine);
    }

    /// <summary>
    /// The boulders use the fixed stone tone, and the caller's tone colours only the moss.
    /// </summary>
    public static void Rock(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 94);
        // Draws a boulder between x0 and x1 with its base at y 94 and its peak midway. The right
        // shoulder's control points differ from the left's, which keeps the outline uneven.
        void One(float x0, float x1, float top)
        {
            using var r = new SKPath(); r.MoveTo(x0, 94); r.CubicTo(x0, top + 10, x0 + (x1 - x0) * 0.3f, top, (x0 + x1) / 2, top); r.CubicTo(x1 - (x1 - x0) * 0.2f, top, x1, top + 20, x1, 94); r.Close();
            Blob(c, r, Stone, 3);
            using var hi = Stroke(Stone.Light, 3); c.DrawArc(new SKRect(x0 + 8, top + 6, x1 - 8, top + 40), 200, 70, false, hi);
        }
        // The smaller boulder is drawn second, so it stands in front where the two overlap, from x
        // 50 to 60.
        if (v == 0) One(6, 94, 30); else { One(4, 60, 36); One(50, 96, 58); }
        // The moss starts 4 units below the main boulder's peak in both layouts: 34 for a peak at
        // 30, and 40 for a peak at 36.
        using var moss = Fill(m.Mid.WithAlpha(220)); c.DrawOval(new SKRect(20, v == 0 ? 34 : 40, 46, v == 0 ? 44 : 50), moss);
    }

    public static void Cactus(SKCanvas c, Tone m, int v)
    {
        Ground(c, 22, 78, 96);
        using var plant = new SKPath();
        // Each arm is an upright piece plus a horizontal one that reaches into the trunk. All of
        // them must overlap for Simplify to fuse them into one outline.
        if (v == 0) { plant.AddRoundRect(new SKRect(38, 10, 62, 72), 12, 12); plant.AddRoundRect(new SKRect(16, 28, 30, 56), 7, 7); plant.AddRoundRect(new SKRect(22, 46, 42, 58), 6, 6); plant.AddRoundRect(new SKRect(70, 20, 84, 48), 7, 7); plant.AddRoundRect(new SKRect(58, 38, 78, 50), 6, 6); }
        else plant.AddOval(new SKRect(24, 22, 76, 74));
        using var merged = plant.Simplify() ?? new SKPath(plant);
        Blob(c, merged, Leaf, 3);
        using (var spine = Stroke(Leaf.Light, 2)) { if (v == 0) { c.DrawLine(50, 16, 50, 68, spine); } else { c.DrawLine(50, 26, 50, 70, spine); c.DrawArc(new SKRect(32, 24, 68, 72), 100, 160, false, spine); } }
        Furniture.Petals(c, 50, v == 0 ? 10 : 22, 6, Styles["pink"]);
        // The pot and its rim come last, hiding the plant's lower end at y 72 or 74.
        using var pot = new SKPath(); pot.MoveTo(24, 68); pot.LineTo(76, 68); pot.LineTo(68, 96); pot.LineTo(32, 96); pot.Close();
        Blob(c, pot, m, 3);
        Chunky(c, new SKRect(20, 64, 80, 74), 3, m, 2);
    }

    /// <summary>
    /// Variant 0 has one flower, other values three. The stems all meet at (50, 70), the pot's top
    /// edge.
    /// </summary>
    public static void Tulips(SKCanvas c, Tone m, int v)
    {
        Ground(c, 24, 76, 96);
        var heads = v == 0 ? new[] { (50f, 22f) } : new[] { (32f, 30f), (50f, 16f), (68f, 30f) };
        using (var st = Stroke(Leaf.Dark, 4)) foreach (var (x, y) in heads) c.DrawLine(x, y + 12, 50, 70, st);
        using (var lf = new SKPath()) { lf.MoveTo(50, 70); lf.QuadTo(30, 54, 28, 40); lf.QuadTo(44, 50, 50, 70); lf.MoveTo(50, 70); lf.QuadTo(70, 54, 72, 42); lf.QuadTo(56, 52, 50, 70); Blob(c, lf, Leaf, 1.5f); }
        foreach (var (x, y) in heads)
        {
            using var t = new SKPath(); t.MoveTo(x - 12, y - 8); t.LineTo(x - 6, y - 2); t.LineTo(x, y - 12); t.LineTo(x + 6, y - 2); t.LineTo(x + 12, y - 8); t.CubicTo(x + 14, y + 14, x - 14, y + 14, x - 12, y - 8); t.Close();
            // In variant 1 the outer flowers get a contrasting tone: red, or yellow when the
            // caller's tone is already red. The middle flower is recognised by x being exactly 50,
            // so moving it in the heads list would recolour it.
            var alt = m.Mid == Styles["red"].Mid ? Styles["yellow"] : Styles["red"];
            Blob(c, t, v == 1 && x != 50 ? alt : m, 2);
        }
        using var pot = new SKPath(); pot.MoveTo(28, 70); pot.LineTo(72, 70); pot.LineTo(66, 96); pot.LineTo(34, 96); pot.Close();
        Blob(c, pot, Crust, 3);
    }

    /// <summary>
    /// Variant 0 has a handle over the top and a sprinkler head; other values have a handle on the
    /// right side and a bare spout. The handle and spout come before the body so that it hides
    /// their joints.
    /// </summary>
    public static void WateringCan(SKCanvas c, Tone m, int v)
    {
        Ground(c, 8, 92, 94);
        using (var handle = Stroke(m.Dark, 6)) { if (v == 0) c.DrawArc(new SKRect(30, 14, 70, 54), 180, 180, false, handle); else c.DrawArc(new SKRect(50, 30, 86, 74), -90, 180, false, handle); }
        using (var spout = new SKPath()) { spout.MoveTo(30, 70); spout.LineTo(4, 34); spout.LineTo(10, 30); spout.LineTo(34, 58); spout.Close(); Blob(c, spout, m, 2); }
        if (v == 0) { using var rose = new SKPath(); rose.AddOval(new SKRect(0, 24, 16, 38)); Blob(c, rose, m, 2); }
        Chunky(c, new SKRect(26, 36, 76, 94), 8, m, 3);
        using var band = Stroke(White.Light, 4); c.DrawLine(30, 52, 72, 52, band);
    }

    public static void Seedling(SKCanvas c, Tone m, int v)
    {
        Ground(c, 24, 76, 96);
        using (var st = Stroke(Leaf.Dark, 4)) c.DrawLine(50, 62, 50, 30, st);
        var leaves = v == 0 ? new[] { (-1f, 34f), (1f, 34f) } : new[] { (-1f, 48f), (1f, 48f), (-1f, 28f), (1f, 28f) };
        // The sign s mirrors a leaf about the stem, and y sets its height. For y = 34 the leaf
        // starts at (50, 38), with its tip at (20, 28) or (80, 28).
        foreach (var (s, y) in leaves)
        {
            using var lf = new SKPath(); lf.MoveTo(50, y + 4); lf.QuadTo(50 + s * 10, y - 14, 50 + s * 30, y - 6); lf.QuadTo(50 + s * 22, y + 10, 50, y + 4); lf.Close();
            Blob(c, lf, Leaf, 1.5f);
        }
        // The soil covers the stem's foot, then the pot, whose top edge is at y 62, hides the
        // lower part of the soil.
        using (var soil = Fill(Choc.Mid)) c.DrawOval(new SKRect(28, 58, 72, 68), soil);
        using var pot = new SKPath(); pot.MoveTo(26, 62); pot.LineTo(74, 62); pot.LineTo(66, 96); pot.LineTo(34, 96); pot.Close();
        Blob(c, pot, m, 3);
        using var lab = Fill(White.Light); c.DrawRoundRect(new SKRect(40, 72, 60, 84), 2, 2, lab);
    }

    public static void Fern(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 96);
        var fronds = v == 0 ? new[] { -60f, -30f, 0f, 30f, 60f } : new[] { -16f, -6f, 6f, 16f };
        foreach (var a in fronds)
        {
            // Every frond is drawn upright and turned about (50, 70), the pot's top edge; negative
            // angles lean left. Without the Restore at the end of the loop, the angles would add
            // up from frond to frond.
            c.Save(); c.RotateDegrees(a, 50, 70);
            using (var st = Stroke(Leaf.Dark, 3)) c.DrawLine(50, 70, 50, 10, st);
            using var lf = Fill(Leaf.Mid); using var lo = Stroke(Leaf.Dark, 1.5f);
            for (var y = 16f; y < 66; y += 8)
            {
                // Leaflets widen towards the base: at y 16 they reach about 7.7 units from the
                // stem, at y 64 about 21.
                var w = (y - 10) * 0.28f;
                c.DrawOval(new SKRect(50 - w - 6, y - 3, 50, y + 3), lf); c.DrawOval(new SKRect(50, y - 3, 50 + w + 6, y + 3), lf);
            }
            c.Restore();
        }
        using var pot = new SKPath(); pot.MoveTo(28, 70); pot.LineTo(72, 70); pot.LineTo(66, 96); pot.LineTo(34, 96); pot.Close();
        Blob(c, pot, m, 3);
    }

    public static void Snail(SKCanvas c, Tone m, int v)
    {
        Ground(c, 6, 94, 92);
        using (var body = new SKPath()) { body.MoveTo(6, 90); body.LineTo(86, 90); body.QuadTo(96, 90, 94, 80); body.LineTo(90, v == 0 ? 58 : 46); body.QuadTo(80, v == 0 ? 54 : 40, 76, 64); body.LineTo(72, 80); body.LineTo(10, 84); body.Close(); Blob(c, body, Tone.Of(0xFFE2B8, 0xE8B888, 0x9A6A3E), 2.5f); }
        // The 58 or 46 here matches the head height in the body path above. Change both together,
        // or the feelers come away from the head.
        using (var ant = Stroke(Tone.Of(0xFFE2B8, 0xE8B888, 0x9A6A3E).Dark, 2.5f)) { var top = v == 0 ? 58f : 46f; c.DrawLine(86, top, 82, top - 16, ant); c.DrawLine(92, top, 96, top - 14, ant); Dot(c, 82, top - 16, 3, Eye); Dot(c, 96, top - 14, 3, Eye); }
        using (var shell = new SKPath()) { shell.AddCircle(40, 56, 30); Blob(c, shell, m, 3); }
        using var sp = Stroke(m.Dark, 3); using var spiral = new SKPath(); spiral.MoveTo(40, 56);
        // The radius grows by 1.9 per radian, so the spiral makes about two turns and stops near
        // radius 24.5, inside the shell's 30. Steps of 0.3 radians are short enough for straight
        // segments to look curved.
        for (var a = 0f; a < 13; a += 0.3f) spiral.LineTo(40 + MathF.Cos(a) * a * 1.9f, 56 + MathF.Sin(a) * a * 1.9f);
        c.DrawPath(spiral, sp);
    }

    public static void Ladybug(SKCanvas c, Tone m, int v)
    {
        Ground(c, 14, 86, 90);
        using (var legs = Stroke(Ink, 3)) for (var i = 0; i < 3; i++) { c.DrawLine(30, 50 + i * 14, 14, 46 + i * 18, legs); c.DrawLine(70, 50 + i * 14, 86, 46 + i * 18, legs); }
        using (var head = new SKPath()) { head.AddCircle(50, 26, 14); Blob(c, head, Tone.Of(0x4A4A52, 0x2A2A30, 0x101014), 2); }
        if (v == 1)
        {
            // The ternaries mirror the oval about x 50: 16 to 46 for the left wing and 54 to 84
            // for the right, before rotation. Save and Restore keep the first wing's turn out of
            // the second.
            foreach (var s in new[] { -1f, 1f }) { c.Save(); c.RotateDegrees(s * 24, 50, 40); using var w = new SKPath(); w.AddOval(new SKRect(50 + (s < 0 ? -34 : 4), 36, 50 + (s < 0 ? -4 : 34), 90)); Blob(c, w, m, 2.5f); c.Restore(); }
            using var wing = Fill(new SKColor(255, 255, 255, 120)); c.DrawOval(new SKRect(36, 40, 64, 88), wing);
        }
        else { using var shell = new SKPath(); shell.AddOval(new SKRect(18, 34, 82, 92)); Blob(c, shell, m, 3); using var split = Stroke(Ink, 2.5f); c.DrawLine(50, 36, 50, 90, split); }
        foreach (var (x, y) in new[] { (36f, 50f), (64f, 50f), (32f, 70f), (68f, 70f), (44f, 82f), (56f, 82f) }) Dot(c, x, y, 4.5f, Ink);
    }

    /// <summary>
    /// Variant 0 is a trowel blade and other values a three-pronged fork. The caller's tone colours
    /// only the handle.
    /// </summary>
    public static void Trowel(SKCanvas c, Tone m, int v)
    {
        Ground(c, 20, 80, 94);
        Chunky(c, new SKRect(42, 4, 58, 40), 7, m, 2);
        using (var neck = Stroke(Styles["grey"].Dark, 5)) c.DrawLine(50, 40, 50, 52, neck);
        if (v == 0) { using var blade = new SKPath(); blade.MoveTo(30, 52); blade.LineTo(70, 52); blade.QuadTo(70, 80, 50, 94); blade.QuadTo(30, 80, 30, 52); blade.Close(); Blob(c, blade, Styles["grey"], 2.5f); }
        else { using var tine = Stroke(Styles["grey"].Mid, 7); using var dk = Stroke(Styles["grey"].Dark, 10); foreach (var x in new[] { 34f, 50f, 66f }) { c.DrawLine(x, 52, x, 92, dk); c.DrawLine(x, 52, x, 92, tine); } using var bar = Stroke(Styles["grey"].Dark, 6); c.DrawLine(34, 54, 66, 54, bar); }
    }
}
