/*
 * Paints household and garden pieces on a 100 x 100 board whose y axis points down; the caller
 * scales and places that board. All maps a piece's name to its painter, which receives the canvas,
 * a main tone and a level. Painters work from back to front, starting with the ground or wall
 * shadow, so the order of the calls decides what hides what. Level additions mostly test for lv >=
 * 2 and lv >= 3, so level 3 builds on level 2. Floor, Feet, Grain, Stitch, Dots and Petals draw
 * the recurring details, while the boxes and shapes come from ArtStyle's Chunky and Blob.
 */
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// Furniture on a 100 x 100 board in three levels: plain, nicer, fancy. Every level keeps the
/// piece's outline recognisable and adds to it: stitching, grain and handles from the start,
/// cushions, cloths and patterns at level 2, gold trim, carving and flowers at level 3.
/// The level pictures reuse these painters for their rooms.
/// </summary>
public static class Furniture
{
    /// <summary>
    /// Painters do not clamp the level; ArtKit limits it to 1 to 3 before calling. Some details
    /// test for lv == 1 exactly, so a level of 0 would lose them.
    /// </summary>
    public delegate void Painter(SKCanvas c, Tone main, int level);

    /// <summary>
    /// ArtKit publishes each key with the prefix "furn_", and ArtSheet picks it up from there, so
    /// an entry here is all a new piece needs to appear in both.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Painter> All = new Dictionary<string, Painter>(StringComparer.Ordinal)
    {
        ["sofa"] = Sofa, ["lamp"] = Lamp, ["table"] = Table, ["chair"] = Chair, ["bed"] = Bed, ["plant"] = Plant,
        ["rug"] = Rug, ["frame"] = Frame, ["cabinet"] = Cabinet, ["bathtub"] = Bathtub, ["stove"] = Stove,
        ["fridge"] = Fridge, ["flowerbed"] = FlowerBed, ["fountain"] = Fountain, ["bench"] = Bench, ["tree"] = Tree,
    };

    /// <summary>The main colour of each level in the house: fresh teal, warm coral, royal purple.</summary>
    public static Tone LevelTone(int level) => level switch
    {
        <= 1 => Styles["teal"],
        2 => Tone.Of(0xFFC0A8, 0xF47A5A, 0xA83A24),
        _ => Styles["purple"],
    };

    /// <summary>
    /// These tones stay the same whatever main colour is passed, which keeps wood, metal and leaves
    /// recognisable in each style.
    /// </summary>
    private static readonly Tone Wood = Tone.Of(0xE0A46A, 0xB87840, 0x6E4422);
    private static readonly Tone DarkWood = Tone.Of(0xB8804E, 0x8A5228, 0x4E2A10);
    private static readonly Tone Metal = Tone.Of(0xF0F3F6, 0xB8C0CA, 0x6A7480);
    private static readonly Tone Leaf = Tone.Of(0x9BE86A, 0x4FAE3A, 0x2A6E1E);
    /// <summary>
    /// Painters use this gold only from level 3, where it marks the top version of a piece.
    /// </summary>
    private static readonly Tone Trim = Tone.Of(0xFFEA80, 0xFFC02A, 0xB06A00);
    private static readonly Tone Cream = Tone.Of(0xFFFDF5, 0xFFF1D6, 0xD8B98A);

    /// <summary>
    /// A soft band 8 high, centred on y. It has to come before the piece, which would otherwise be
    /// darkened by it.
    /// </summary>
    private static void Floor(SKCanvas c, float x0, float x1, float y) => Shadow(c, new SKRect(x0, y - 4, x1, y + 4), 4, 3, 55);

    private static void Dots(SKCanvas c, SKColor col, float r, params (float X, float Y)[] at)
    {
        using var p = Fill(col);
        foreach (var (x, y) in at) c.DrawCircle(x, y, r, p);
    }

    /// <summary>
    /// Spaces the lines evenly without touching the upper or lower edge: two lines in a height of
    /// 10 lie 3.3 and 6.7 down. Odd lines bow upwards and even ones downwards, so the grain does
    /// not look ruled.
    /// </summary>
    private static void Grain(SKCanvas c, Tone t, SKRect r, int lines)
    {
        using var g = Stroke(t.Dark.WithAlpha(80), 1.2f);
        for (var i = 1; i <= lines; i++)
        {
            var y = r.Top + r.Height * i / (lines + 1);
            using var p = new SKPath(); p.MoveTo(r.Left + 3, y); p.QuadTo(r.MidX, y + (i % 2 == 0 ? 2 : -2), r.Right - 3, y);
            c.DrawPath(p, g);
        }
    }

    /// <summary>
    /// Dashes of 3 with gaps of 2.5. The round caps of Stroke add 0.6 at each end, so the visible
    /// gap is about 1.3.
    /// </summary>
    private static void Stitch(SKCanvas c, SKColor col, float x0, float y0, float x1, float y1)
    {
        using var p = Stroke(col, 1.2f);
        p.PathEffect = SKPathEffect.CreateDash([3, 2.5f], 0);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>
    /// y is the top of the feet and each x a centre line. They reach 7 or 8 below y, so callers
    /// pass a y inside the body and draw the body afterwards to hide the joint.
    /// </summary>
    private static void Feet(SKCanvas c, int lv, float y, params float[] xs)
    {
        foreach (var x in xs)
        {
            if (lv >= 3) { using var f = new SKPath(); f.MoveTo(x - 4, y); f.LineTo(x + 4, y); f.QuadTo(x + 5, y + 5, x + 2, y + 8); f.LineTo(x - 2, y + 8); f.QuadTo(x - 5, y + 5, x - 4, y); f.Close(); Blob(c, f, Trim, 1); }
            else Chunky(c, new SKRect(x - 3, y, x + 3, y + 7), 1.5f, lv == 2 ? DarkWood : Wood, 1);
        }
    }

    private static void Sofa(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 90);
        Feet(c, lv, 82, 14, 86);
        Chunky(c, new SKRect(12, 24, 88, 66), 12, m, 3);
        // Buttoned back.
        Dots(c, m.Dark, 1.6f, (30, 36), (50, 36), (70, 36), (40, 46), (60, 46));
        // The seat covers the lower part of the back, and the two arms that follow cover the ends
        // of the seat.
        Chunky(c, new SKRect(8, 52, 92, 84), 10, m, 4);
        Chunky(c, new SKRect(4, 42, 22, 84), 8, m, 3);
        Chunky(c, new SKRect(78, 42, 96, 84), 8, m, 3);
        // The upright seam splits the seat into two cushions; the light one follows its front
        // edge.
        Stitch(c, m.Dark, 50, 56, 50, 78);
        Stitch(c, Lighter(m.Light, 0.4f), 24, 58, 76, 58);
        if (lv >= 2)
        {
            // The cushions come after the seat, so they rest on it and lean against the back.
            Chunky(c, new SKRect(24, 32, 44, 54), 6, Styles["yellow"], 2);
            Chunky(c, new SKRect(56, 32, 76, 54), 6, Styles["white"], 2);
            Dots(c, Styles["yellow"].Dark, 1.5f, (34, 43));
            // A throw over one arm.
            using var throwCloth = new SKPath(); throwCloth.MoveTo(76, 44); throwCloth.LineTo(94, 44); throwCloth.LineTo(92, 74); throwCloth.LineTo(80, 70); throwCloth.Close();
            // The cloth is drawn after the right arm, which spans x 78 to 96, and so hangs over
            // it.
            Blob(c, throwCloth, Cream, 1.5f);
            using var check = Stroke(Styles["red"].Mid.WithAlpha(160), 1.5f); c.DrawLine(78, 52, 93, 52, check); c.DrawLine(79, 60, 92, 60, check); c.DrawLine(86, 45, 86, 71, check);
        }
        if (lv >= 3)
        {
            using var t = Stroke(Trim.Mid, 3); c.DrawLine(10, 82, 90, 82, t); c.DrawLine(14, 26, 86, 26, t);
            foreach (var x in new[] { 13f, 87f }) Dots(c, Trim.Dark, 2.5f, (x, 46));
            using var tassel = Stroke(Trim.Dark, 1.5f); c.DrawLine(44, 52, 46, 58, tassel); c.DrawLine(24, 52, 22, 58, tassel);
        }
    }

    private static void Lamp(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 30, 70, 92);
        // One tone serves foot, pole and knob, so the whole stand changes material with the level.
        var stand = lv >= 3 ? Trim : lv == 2 ? DarkWood : Metal;
        Chunky(c, new SKRect(32, 84, 68, 94), 4, stand, 2);
        // The pole runs from y 40, behind the shade that ends at 44, down into the foot, so
        // neither end shows a gap.
        using (var pole = Stroke(stand.Dark, 5)) c.DrawLine(50, 40, 50, 86, pole);
        using (var hi = Stroke(stand.Light, 1.5f)) c.DrawLine(48.5f, 44, 48.5f, 84, hi);
        if (lv >= 2) { using var knob = new SKPath(); knob.AddOval(new SKRect(45, 58, 55, 68)); Blob(c, knob, stand, 1.5f); }
        using var shade = new SKPath(); shade.MoveTo(34, 10); shade.LineTo(66, 10); shade.LineTo(80, 44); shade.LineTo(20, 44); shade.Close();
        // The glow fades to nothing at its rim and is drawn before the shade, which hides its
        // upper part and leaves light below.
        using (var glow = Radial(new SKPoint(50, 46), 34, new SKColor(255, 240, 170, 150), new SKColor(255, 240, 170, 0))) c.DrawCircle(50, 46, 34, glow);
        // From level 2 the shade turns yellow and the main tone moves to the band near its lower
        // edge, so the chosen colour still shows.
        Blob(c, shade, lv >= 2 ? Styles["yellow"] : m, 3);
        // Five pleats divide the top edge (x 34 to 66) and the bottom edge (x 20 to 80) into
        // sixths. They fan out with the shade, and the third is upright at x = 50.
        using (var pleat = Stroke((lv >= 2 ? Styles["yellow"] : m).Dark.WithAlpha(110), 1.3f))
            for (var i = 1; i < 6; i++) { var tx = 34 + i * 32 / 6f; var bx = 20 + i * 60 / 6f; c.DrawLine(tx, 12, bx, 42, pleat); }
        if (lv >= 2) { using var b = Stroke(m.Mid, 4); c.DrawLine(24, 38, 76, 38, b); }
        // Dots sit at x = 22, 28 and so on up to 76, just under the shade's edge at y 44.
        if (lv >= 3) { using var fringe = Fill(Trim.Mid); for (var x = 22f; x <= 78; x += 6) c.DrawCircle(x, 46, 2, fringe); }
    }

    private static void Table(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 90);
        // At level 1 the table itself has the main tone; from level 2 it is wooden and the cloth
        // carries that colour instead.
        var top = lv >= 2 ? Wood : m;
        using var leg = Fill(top.Dark);
        // The legs start at y 44, inside the top drawn later (34 to 50), so their upper ends stay
        // hidden.
        c.DrawRoundRect(new SKRect(16, 44, 24, 90), 3, 3, leg); c.DrawRoundRect(new SKRect(76, 44, 84, 90), 3, 3, leg);
        if (lv >= 3) { using var bar = Stroke(Trim.Mid, 2.5f); c.DrawLine(20, 74, 80, 74, bar); Dots(c, Trim.Dark, 2.5f, (20, 88), (80, 88)); }
        Chunky(c, new SKRect(6, 34, 94, 50), 6, top, 4);
        Grain(c, top, new SKRect(8, 35, 92, 45), 2);
        if (lv >= 2)
        {
            using var cloth = new SKPath(); cloth.MoveTo(20, 36); cloth.LineTo(80, 36); cloth.LineTo(72, 60); cloth.QuadTo(50, 64, 28, 60); cloth.Close();
            Blob(c, cloth, m, 2);
            using var lace = Stroke(Styles["white"].Light, 2); lace.PathEffect = SKPathEffect.CreateDash([2, 2], 0);
            using var edge = new SKPath(); edge.MoveTo(29, 58); edge.QuadTo(50, 62, 71, 58); c.DrawPath(edge, lace);
        }
        // The vase overlaps the table top by 2 so that it stands on it, and the flowers come last
        // to cover its mouth.
        if (lv >= 3) { Chunky(c, new SKRect(42, 16, 58, 36), 5, Styles["white"], 2); Petals(c, 46, 14, 5, Styles["pink"]); Petals(c, 55, 12, 5, Styles["yellow"]); }
    }

    private static void Chair(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 20, 80, 92);
        // Frame, legs and rung share this tone; the main colour stays on the back pad and, from
        // level 2, on the seat.
        var wood = lv >= 3 ? Trim : lv == 2 ? DarkWood : Wood;
        using var leg = Fill(wood.Dark);
        c.DrawRoundRect(new SKRect(24, 56, 31, 92), 2, 2, leg); c.DrawRoundRect(new SKRect(69, 56, 76, 92), 2, 2, leg);
        using (var rung = Stroke(wood.Dark, 2.5f)) c.DrawLine(28, 80, 72, 80, rung);
        Chunky(c, new SKRect(24, 8, 76, 58), 10, wood, 3);
        Chunky(c, new SKRect(30, 16, 70, 50), 8, m, 2);
        if (lv >= 2) Dots(c, m.Dark, 1.6f, (40, 26), (60, 26), (50, 34), (40, 42), (60, 42)); else Stitch(c, m.Dark, 34, 33, 66, 33);
        // Drawn after the back and legs because it hides the foot of the one and the tops of the
        // other.
        Chunky(c, new SKRect(18, 52, 82, 66), 5, lv >= 2 ? m : wood, 3);
        if (lv >= 3) { using var crest = RoundedStar(50, 8, 6, 3); Blob(c, crest, Trim, 1); }
    }

    private static void Bed(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 4, 96, 90);
        var wood = lv >= 3 ? Trim : lv == 2 ? DarkWood : Wood;
        // The head end on the left starts at y 16, well above the foot end at y 40, which gives
        // the bed its direction.
        Chunky(c, new SKRect(4, 16, 22, 90), 6, wood, 3);
        if (lv >= 2) { using var panel = Stroke(wood.Dark.WithAlpha(140), 1.5f); c.DrawRoundRect(new SKRect(8, 24, 18, 60), 3, 3, panel); }
        if (lv >= 3) { using var knob = new SKPath(); knob.AddCircle(13, 14, 5); Blob(c, knob, Trim, 1.5f); }
        Chunky(c, new SKRect(78, 40, 96, 90), 6, wood, 3);
        Chunky(c, new SKRect(8, 50, 92, 82), 8, Styles["white"], 3);
        // The blanket starts at x 38, so the white mattress stays visible beneath the pillow.
        Chunky(c, new SKRect(38, 46, 92, 80), 8, m, 3);
        using (var fold = Stroke(Lighter(m.Light, 0.4f), 3)) c.DrawLine(40, 52, 90, 52, fold);
        if (lv >= 2)
        {
            // A patchwork quilt.
            using var seam = Stroke(m.Dark.WithAlpha(140), 1.2f);
            // Seams fall at x = 52, 64, 76 and 88 and, across, at y = 66. The two patches below
            // are sized to lie within these cells, so a change of spacing must move them too.
            for (var x = 52f; x < 90; x += 12) c.DrawLine(x, 55, x, 78, seam);
            c.DrawLine(40, 66, 90, 66, seam);
            using var patch = Fill(Styles["yellow"].Light.WithAlpha(170)); c.DrawRect(53, 56, 10, 9, patch); c.DrawRect(77, 67, 10, 10, patch);
        }
        else Stitch(c, m.Dark, 42, 66, 90, 66);
        // Comes after the blanket, so the pillow lies on the blanket's edge where they overlap
        // from x 38 to 40.
        Chunky(c, new SKRect(20, 38, 40, 54), 8, lv >= 2 ? Styles["yellow"] : Styles["white"], 2);
        if (lv >= 3) { using var s = Stroke(Trim.Mid, 3); c.DrawLine(44, 60, 88, 60, s); c.DrawLine(44, 76, 88, 76, s); }
    }

    private static void Plant(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 28, 72, 92);
        var leaves = lv switch { <= 1 => 5, 2 => 7, _ => 9 };
        for (var i = 0; i < leaves; i++)
        {
            // Spreads the leaves over 120 degrees, from -150 to -30. Five leaves give steps of 30,
            // and as each leaf is drawn pointing up, the added 90 turns them from -60 to 60. The
            // division needs at least two leaves.
            var ang = -150 + i * (120f / (leaves - 1));
            // Save and Restore enclose each leaf; without them the rotations would add up from
            // leaf to leaf and tilt the pot as well.
            c.Save(); c.RotateDegrees(ang + 90, 50, 60);
            using var leaf = new SKPath(); leaf.MoveTo(50, 60); leaf.CubicTo(38, 44, 40, 22, 50, 10); leaf.CubicTo(60, 22, 62, 44, 50, 60); leaf.Close();
            Blob(c, leaf, Leaf, 2);
            using var vein = Stroke(Leaf.Dark.WithAlpha(150), 1.2f); c.DrawLine(50, 56, 50, 16, vein);
            c.Restore();
        }
        if (lv >= 3) { Petals(c, 36, 30, 5, Styles["pink"]); Petals(c, 64, 26, 5, Styles["pink"]); Petals(c, 50, 18, 5, Styles["yellow"]); }
        // The pot comes after leaves and flowers to hide where the leaves meet at (50, 60), and
        // the wider rim then covers its upper edge.
        using var pot = new SKPath(); pot.MoveTo(30, 60); pot.LineTo(70, 60); pot.LineTo(64, 94); pot.LineTo(36, 94); pot.Close();
        var potTone = lv >= 2 ? m : Styles["orange"];
        Blob(c, pot, potTone, 3);
        using (var band = Stroke(lv >= 3 ? Trim.Mid : Lighter(potTone.Light, 0.3f), 2.5f)) c.DrawLine(34, 80, 66, 80, band);
        Chunky(c, new SKRect(26, 56, 74, 66), 3, potTone, 2);
    }

    private static void Rug(SKCanvas c, Tone m, int lv)
    {
        var r = new SKRect(6, 30, 94, 74);
        Shadow(c, SKRect.Inflate(r, -2, -2), 22, 3, 40);
        // A thread every 8 degrees, 45 in all, from the rug's edge (radii 44 and 22) out to radii
        // 48 and 25. The rug drawn next covers the inner ends.
        using (var fringe = Stroke(lv >= 3 ? Trim.Mid : Cream.Dark, 1.5f))
            for (var a = 0; a < 360; a += 8) { var rad = a * MathF.PI / 180; c.DrawLine(50 + MathF.Cos(rad) * 44, 52 + MathF.Sin(rad) * 22, 50 + MathF.Cos(rad) * 48, 52 + MathF.Sin(rad) * 25, fringe); }
        using (var p = Vertical(r, m.Light, m.Mid)) c.DrawOval(r, p);
        using (var o = Stroke(m.Dark, 3)) c.DrawOval(SKRect.Inflate(r, -2, -2), o);
        using (var i = Stroke(lv >= 2 ? Styles["yellow"].Mid : m.Dark, 3)) c.DrawOval(SKRect.Inflate(r, -12, -8), i);
        // Twelve dots, one every 30 degrees, placed along the inner ring, whose radii are 44 - 12
        // = 32 and 22 - 8 = 14.
        if (lv >= 2) { using var dots = Fill(Styles["white"].Light.WithAlpha(200)); for (var a = 0; a < 360; a += 30) { var rad = a * MathF.PI / 180; c.DrawCircle(50 + MathF.Cos(rad) * 32, 52 + MathF.Sin(rad) * 15, 2, dots); } }
        if (lv >= 3) { using var s = RoundedStar(50, 52, 12, 6); Blob(c, s, Trim, 1.5f); }
    }

    private static void Frame(SKCanvas c, Tone m, int lv)
    {
        // The frame hangs on a wall, so its shadow is offset to the right and below instead of
        // lying on a floor.
        Shadow(c, new SKRect(14, 14, 90, 92), 4, 3, 60);
        var frame = lv >= 3 ? Trim : lv == 2 ? DarkWood : Wood;
        Chunky(c, new SKRect(10, 8, 90, 88), 6, frame, 3);
        if (lv >= 3) foreach (var (x, y) in new[] { (14f, 12f), (86f, 12f), (14f, 84f), (86f, 84f) }) { using var s = RoundedStar(x, y, 6, 3); Blob(c, s, Trim, 1); }
        var mat = new SKRect(17, 15, 83, 81);
        using (var matP = Fill(Cream.Light)) c.DrawRect(mat, matP);
        // From level 2 the picture is smaller, which widens the visible mat from 2 to 5 on each
        // side.
        var pic = lv >= 2 ? new SKRect(22, 20, 78, 76) : new SKRect(19, 17, 81, 79);
        using (var sky = Vertical(pic, new SKColor(0x9E, 0xDC, 0xFF), new SKColor(0xE4, 0xF6, 0xFF))) c.DrawRect(pic, sky);
        // The hills are set as fractions of the picture's rectangle, so the same scene fits both
        // sizes. The path closes along the bottom edge, and the outline of 0 in the Blob call
        // keeps a rim from showing there.
        using var hill = new SKPath(); hill.MoveTo(pic.Left, pic.Bottom); hill.QuadTo(pic.Left + pic.Width * 0.35f, pic.Top + pic.Height * 0.45f, pic.MidX, pic.Top + pic.Height * 0.7f); hill.QuadTo(pic.Left + pic.Width * 0.8f, pic.Top + pic.Height * 0.55f, pic.Right, pic.Top + pic.Height * 0.65f); hill.LineTo(pic.Right, pic.Bottom); hill.Close();
        Blob(c, hill, lv >= 2 ? m : Leaf, 0);
        using (var sun = Fill(Styles["yellow"].Mid)) c.DrawCircle(pic.Left + pic.Width * 0.75f, pic.Top + pic.Height * 0.25f, lv >= 2 ? 7 : 5, sun);
        if (lv >= 2) { using var tree = Fill(Leaf.Dark); c.DrawCircle(pic.Left + pic.Width * 0.25f, pic.Top + pic.Height * 0.55f, 5, tree); }
        // A pale slanted stroke over the upper left of the scene, drawn last so that it reads as a
        // reflection on glass.
        using var glass = Stroke(new SKColor(255, 255, 255, 120), 2); c.DrawLine(pic.Left + 6, pic.Top + 14, pic.Left + 18, pic.Top + 4, glass);
    }

    private static void Cabinet(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 92);
        Feet(c, lv, 86, 18, 82);
        var body = lv >= 2 ? m : Wood;
        Chunky(c, new SKRect(12, 12, 88, 88), 6, body, 4);
        // The gold top board is wider than the body, reaching 4 beyond it on each side.
        if (lv >= 3) Chunky(c, new SKRect(8, 6, 92, 14), 3, Trim, 2);
        using var split = Stroke(body.Dark, 3);
        // The two lines split the front into four doors; the inset rectangles and the knobs follow
        // this division, so move them together.
        c.DrawLine(50, 18, 50, 82, split); c.DrawLine(16, 48, 84, 48, split);
        using (var inset = Stroke(body.Dark.WithAlpha(110), 1.5f)) foreach (var r in new[] { new SKRect(19, 19, 45, 43), new SKRect(55, 19, 81, 43), new SKRect(19, 53, 45, 80), new SKRect(55, 53, 81, 80) }) c.DrawRoundRect(r, 3, 3, inset);
        // Only the level 1 body is wooden, so only that one shows grain.
        if (lv == 1) Grain(c, body, new SKRect(14, 14, 86, 46), 3);
        using var k = Fill(lv >= 3 ? Trim.Mid : Metal.Mid);
        // The knobs sit 6 to each side of the middle line, where each pair of doors meets.
        c.DrawCircle(44, 32, 3.5f, k); c.DrawCircle(56, 32, 3.5f, k); c.DrawCircle(44, 66, 3.5f, k); c.DrawCircle(56, 66, 3.5f, k);
    }

    private static void Bathtub(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 8, 92, 92);
        // Foam, tap and duck are drawn before the tub, so its front and rim hide their lower parts
        // and they seem to be inside or behind it.
        using (var bubble = Fill(new SKColor(255, 255, 255, 230))) { c.DrawCircle(30, 40, 9, bubble); c.DrawCircle(44, 36, 11, bubble); c.DrawCircle(60, 40, 9, bubble); if (lv >= 2) { c.DrawCircle(52, 30, 6, bubble); c.DrawCircle(24, 34, 5, bubble); } }
        using (var tap = Stroke(lv >= 3 ? Trim.Dark : Metal.Dark, 5)) { c.DrawLine(84, 44, 84, 22, tap); c.DrawLine(84, 22, 74, 22, tap); }
        if (lv >= 2) { using var duck = new SKPath(); duck.AddOval(new SKRect(62, 30, 74, 40)); duck.AddCircle(72, 28, 4); Blob(c, duck, Styles["yellow"], 1); }
        using var tub = new SKPath(); tub.MoveTo(6, 44); tub.LineTo(94, 44); tub.QuadTo(92, 86, 70, 86); tub.LineTo(30, 86); tub.QuadTo(8, 86, 6, 44); tub.Close();
        Blob(c, tub, lv >= 2 ? m : Styles["white"], 3);
        using (var shine = Stroke(new SKColor(255, 255, 255, 150), 3)) { using var s = new SKPath(); s.MoveTo(16, 54); s.QuadTo(20, 76, 34, 80); c.DrawPath(s, shine); }
        // The rim is wider than the tub's outline and drawn over it, which covers the straight
        // upper edge of the path.
        Chunky(c, new SKRect(4, 40, 96, 50), 4, lv >= 3 ? Trim : Styles["white"], 2);
        // Level 3 has golden claws that widen towards the floor; the lower levels have plain round
        // feet in the same two places.
        if (lv >= 3) foreach (var x in new[] { 24f, 76f }) { using var claw = new SKPath(); claw.MoveTo(x - 5, 84); claw.LineTo(x + 5, 84); claw.LineTo(x + 7, 94); claw.LineTo(x - 7, 94); claw.Close(); Blob(c, claw, Trim, 1); }
        else { using var foot = Fill(Metal.Dark); c.DrawCircle(24, 90, 4, foot); c.DrawCircle(76, 90, 4, foot); }
    }

    private static void Stove(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 92);
        if (lv >= 2)
        {
            using (var steam = Stroke(new SKColor(255, 255, 255, 170), 2.5f)) { c.DrawArc(new SKRect(24, -6, 34, 6), 90, 180, false, steam); c.DrawArc(new SKRect(28, -4, 38, 8), 270, 180, false, steam); }
            // The pot stands over the left hob, which is why the ring there is drawn only at level
            // 1.
            Chunky(c, new SKRect(18, 4, 44, 18), 4, lv >= 3 ? Trim : Metal, 2);
        }
        Chunky(c, new SKRect(12, 20, 88, 90), 6, lv >= 2 ? m : Styles["white"], 4);
        Chunky(c, new SKRect(22, 44, 78, 80), 4, Metal, 2);
        using (var win = Fill(new SKColor(0x40, 0x30, 0x28, 220))) c.DrawRoundRect(new SKRect(28, 50, 72, 72), 3, 3, win);
        // The oven's glow is twice as strong from level 2, with an alpha of 160 instead of 80. It
        // lies over the dark window, so it has to follow it.
        using (var glow = Fill(new SKColor(255, 160, 60, lv >= 2 ? (byte)160 : (byte)80))) c.DrawRoundRect(new SKRect(32, 62, 68, 70), 2, 2, glow);
        using (var handle = Stroke(Metal.Dark, 3)) c.DrawLine(32, 47, 68, 47, handle);
        using var k = Fill(Ink);
        // Knobs at x = 26, 42, 58 and 74. The gold dots of level 3 repeat these positions as fixed
        // numbers and must be changed with them.
        for (var i = 0; i < 4; i++) c.DrawCircle(26 + i * 16, 32, 4, k);
        using var ring = Stroke(Ink, 3); c.DrawOval(new SKRect(50, 12, 82, 22), ring);
        if (lv < 2) c.DrawOval(new SKRect(16, 12, 48, 22), ring);
        if (lv >= 3) { using var t = Stroke(Trim.Mid, 3); c.DrawLine(24, 41, 76, 41, t); Dots(c, Trim.Mid, 1.5f, (26, 32), (42, 32), (58, 32), (74, 32)); }
    }

    private static void Fridge(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 20, 80, 94);
        var body = lv >= 2 ? m : Styles["white"];
        Chunky(c, new SKRect(22, 4, 78, 94), 8, body, 4);
        // Divides the front into a small upper and a large lower door; each has its own handle and
        // its own streak of shine.
        using var split = Stroke(body.Dark, 3); c.DrawLine(24, 38, 76, 38, split);
        using var h = Stroke(lv >= 3 ? Trim.Dark : Metal.Dark, 5); c.DrawLine(68, 16, 68, 30, h); c.DrawLine(68, 46, 68, 66, h);
        using (var shine = Stroke(new SKColor(255, 255, 255, 140), 3)) { c.DrawLine(30, 10, 30, 32, shine); c.DrawLine(30, 44, 30, 84, shine); }
        if (lv >= 2)
        {
            // Two magnets and a note give the lower door some life; they stay clear of its handle
            // at x 68.
            Dots(c, Styles["red"].Mid, 4, (38, 56)); Dots(c, Styles["yellow"].Mid, 4, (48, 62));
            using var note = new SKPath(); note.AddRect(new SKRect(40, 70, 54, 84)); Blob(c, note, Cream, 1);
        }
        if (lv >= 3) { using var t = Stroke(Trim.Mid, 2.5f); c.DrawRoundRect(new SKRect(26, 8, 74, 90), 6, 6, t); }
    }

    private static void FlowerBed(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 90);
        var box = lv >= 3 ? Styles["white"] : Wood;
        Chunky(c, new SKRect(6, 62, 94, 90), 6, box, 3);
        if (lv == 1) Grain(c, box, new SKRect(8, 64, 92, 86), 2);
        else { using var plank = Stroke(box.Dark.WithAlpha(120), 1.5f); for (var x = 20f; x < 90; x += 14) c.DrawLine(x, 66, x, 86, plank); }
        using (var soil = Fill(new SKColor(0x6A, 0x42, 0x26))) c.DrawRect(12, 62, 76, 6, soil);
        // Gives 5, 7 and 9 flowers for levels 1 to 3.
        var count = 3 + lv * 2;
        for (var i = 0; i < count; i++)
        {
            // Spreads the flowers from x 14 to 86 whatever their number; five of them stand 18
            // apart. Heads alternate between y 30 and y 40 so that neighbours do not form a
            // straight row.
            var x = 14 + i * (72f / (count - 1));
            var top = 30 + (i % 2) * 10;
            // Stems start at y 64, within the strip of soil drawn just before, so they appear to
            // grow out of it.
            using var st = Stroke(Leaf.Dark, 3); c.DrawLine(x, 64, x, top, st);
            using (var lf = Fill(Leaf.Mid)) c.DrawOval(new SKRect(x, top + 14, x + 8, top + 20), lf);
            // Colours repeat every three flowers: main tone, yellow, pink. Level 1 therefore shows
            // the main tone twice.
            Petals(c, x, top, 7, i % 3 == 0 ? m : i % 3 == 1 ? Styles["yellow"] : Styles["pink"]);
        }
        if (lv >= 3) { using var t = Stroke(Trim.Mid, 2.5f); c.DrawLine(8, 70, 92, 70, t); }
    }

    /// <summary>
    /// Five petals 72 degrees apart, centred 0.9 r from the middle with a radius of 0.7 r, so
    /// neighbours overlap. The flower reaches 1.6 r from its centre: r = 5 needs 8 units of room.
    /// </summary>
    internal static void Petals(SKCanvas c, float x, float y, float r, Tone t)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.PI * 2 / 5;
            // The gradient spans the whole flower, not the single petal, so upper petals come out
            // lighter than lower ones.
            using var p = Vertical(new SKRect(x - r, y - r * 2, x + r, y + r * 2), t.Light, t.Mid);
            c.DrawCircle(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, r * 0.7f, p);
        }
        using var centre = Fill(Styles["yellow"].Dark); c.DrawCircle(x, y, r * 0.45f, centre);
    }

    private static void Fountain(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 90);
        // Two quarter arcs, mirrored about x = 50, form the jets. Being drawn first, they stay
        // behind the column and the bowls.
        using (var water = Stroke(new SKColor(0x8E, 0xD8, 0xFF, 220), 5)) { c.DrawArc(new SKRect(28, 14, 50, 60), 180, 90, false, water); c.DrawArc(new SKRect(50, 14, 72, 60), 270, 90, false, water); }
        using (var drops = Fill(new SKColor(0xC8, 0xEC, 0xFF))) { c.DrawCircle(26, 40, 2.5f, drops); c.DrawCircle(74, 40, 2.5f, drops); c.DrawCircle(50, 8, 3, drops); }
        Chunky(c, new SKRect(44, 26, 56, 64), 3, lv >= 2 ? m : Metal, 2);
        if (lv >= 2) Chunky(c, new SKRect(34, 38, 66, 44), 3, lv >= 3 ? Trim : Metal, 1.5f);
        // The basin hides the foot of the column, and the pool is painted on it afterwards so that
        // water shows inside its rim.
        Chunky(c, new SKRect(6, 60, 94, 88), 12, lv >= 3 ? Trim : lv >= 2 ? m : Metal, 4);
        // Joints run from y 74 to 86, below the pool that ends at 72. They keep the main tone's
        // dark colour at level 3, where the basin itself is gold.
        using (var stone = Stroke((lv >= 2 ? m : Metal).Dark.WithAlpha(110), 1.2f)) for (var x = 20f; x < 90; x += 16) c.DrawLine(x, 74, x, 86, stone);
        using var pool = Vertical(new SKRect(14, 62, 86, 72), new SKColor(0x6E, 0xCB, 0xFF), new SKColor(0x2E, 0x8E, 0xE0));
        c.DrawOval(new SKRect(14, 60, 86, 72), pool);
        using var ripple = Stroke(new SKColor(255, 255, 255, 160), 1.5f); c.DrawOval(new SKRect(30, 63, 70, 69), ripple);
    }

    private static void Bench(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 8, 92, 90);
        // The boards take the main colour from level 2, while legs and curls keep to metal or, at
        // level 3, gold.
        var w = lv >= 2 ? m : Wood;
        var iron = lv >= 3 ? Trim : Metal;
        using var leg = Fill(iron.Dark);
        c.DrawRoundRect(new SKRect(14, 56, 20, 90), 2, 2, leg); c.DrawRoundRect(new SKRect(80, 56, 86, 90), 2, 2, leg);
        if (lv >= 2) { using var curl = Stroke(iron.Dark, 2.5f); c.DrawArc(new SKRect(8, 64, 20, 78), 90, 180, false, curl); c.DrawArc(new SKRect(80, 64, 92, 78), 270, 180, false, curl); }
        Chunky(c, new SKRect(8, 26, 92, 40), 4, w, 2);
        Chunky(c, new SKRect(8, 42, 92, 52), 4, w, 2);
        // The seat is wider than the two back boards and comes last of the three, hiding the tops
        // of the legs.
        Chunky(c, new SKRect(4, 54, 96, 66), 4, w, 3);
        Grain(c, w, new SKRect(8, 27, 92, 38), 1);
        if (lv >= 3) { Dots(c, Trim.Mid, 3, (14, 33), (86, 33)); Chunky(c, new SKRect(60, 44, 80, 56), 5, Styles["yellow"], 1.5f); }
    }

    private static void Tree(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 22, 78, 94);
        // The trunk reaches up to y 56, behind the lowest crown circle, which ends at y 74, so no
        // gap can show between them.
        Chunky(c, new SKRect(42, 56, 58, 94), 4, Wood, 2);
        using (var bark = Stroke(Wood.Dark.WithAlpha(140), 1.5f)) { c.DrawLine(47, 62, 46, 90, bark); c.DrawLine(53, 66, 54, 88, bark); }
        var crown = lv >= 2 ? m : Leaf;
        using (var cp = Vertical(new SKRect(10, 4, 90, 70), crown.Light, crown.Mid))
        using (var co = Stroke(crown.Dark, 3))
        {
            // All outlines are drawn before any fill. The fills then cover the inner half of each
            // stroke and the lines where circles cross, leaving one outer contour; filling and
            // outlining circle by circle would show the separate balls.
            foreach (var (x, y, r) in new[] { (32f, 44f, 22f), (68f, 44f, 22f), (50f, 28f, 26f), (50f, 50f, 24f) })
            { c.DrawCircle(x, y, r, co); }
            foreach (var (x, y, r) in new[] { (32f, 44f, 22f), (68f, 44f, 22f), (50f, 28f, 26f), (50f, 50f, 24f) })
            { c.DrawCircle(x, y, r, cp); }
        }
        using (var hi = Stroke(Lighter(crown.Light, 0.3f).WithAlpha(160), 2.5f)) { c.DrawArc(new SKRect(34, 10, 58, 34), 200, 80, false, hi); c.DrawArc(new SKRect(16, 30, 36, 50), 200, 70, false, hi); }
        // Three fruits at level 2, and two more at level 3.
        if (lv >= 2) { using var f = Fill(Styles["red"].Mid); c.DrawCircle(36, 36, 5, f); c.DrawCircle(62, 30, 5, f); c.DrawCircle(56, 52, 5, f); if (lv >= 3) { c.DrawCircle(40, 54, 5, f); c.DrawCircle(70, 48, 5, f); } }
        // The ropes start inside the crown and are drawn over it, and the seat closes them at y
        // 80, above the ground shadow at 94.
        if (lv >= 3) { using var swing = Stroke(Cream.Dark, 1.5f); c.DrawLine(64, 56, 64, 80, swing); c.DrawLine(76, 54, 76, 80, swing); Chunky(c, new SKRect(60, 80, 80, 85), 2, Trim, 1); }
    }
}
