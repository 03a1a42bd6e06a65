/*
 * Paints the game's icons as vector shapes at fixed coordinates on a 100 x 100 board. The table
 * maps an icon name to a painter, with small lambdas adapting methods that take a flag, such as
 * open or closed. Plain white symbols go through Glyph, for filled shapes, or GlyphStroke, for
 * lines, which add the same shade and dark edge. Coloured pictures instead stack shadow, body and
 * gloss themselves, so the order of calls decides what covers what. Painters that move or turn the
 * canvas restore it before returning, and none keeps state between calls.
 */
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>Icons drawn on a 100 x 100 board; the kit scales them to the sprite size.</summary>
internal static class Icons
{
    /// <summary>
    /// The arguments may be null. Only Clock and Heart pass them on, to pick a tone; the other
    /// painters ignore them.
    /// </summary>
    public delegate void Painter(SKCanvas c, IReadOnlyDictionary<string, string>? args);

    /// <summary>
    /// Names match by exact case. The table holds only delegates, so it can stand above the static
    /// colours it depends on: those are set before a painter is looked up and run. Two names,
    /// icon_hint and icon_magnifier, give the same picture.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Painter> All = new Dictionary<string, Painter>(StringComparer.Ordinal)
    {
        ["icon_coin"] = Coin,
        ["icon_key"] = Key,
        ["icon_box_closed"] = (c, a) => Box(c, false),
        ["icon_box_open"] = (c, a) => Box(c, true),
        ["icon_star"] = StarIcon,
        ["icon_star_empty"] = (c, a) => { using var s = RoundedStar(50, 53, 44, 20); using var p = Fill(new SKColor(0, 0, 0, 60)); c.DrawPath(s, p); using var o = Stroke(new SKColor(255, 255, 255, 140), 4); c.DrawPath(s, o); },
        ["icon_clock"] = Clock,
        ["icon_hint"] = Magnifier,
        ["icon_magnifier"] = Magnifier,
        ["icon_bulb"] = Bulb,
        ["icon_pause"] = (c, a) => { Glyph(c, p => { p.AddRoundRect(new SKRect(26, 20, 42, 80), 5, 5); p.AddRoundRect(new SKRect(58, 20, 74, 80), 5, 5); }); },
        ["icon_play"] = (c, a) => Glyph(c, p => { p.MoveTo(32, 18); p.LineTo(82, 50); p.LineTo(32, 82); p.Close(); }, round: 6),
        ["icon_settings"] = Gear,
        ["icon_close"] = (c, a) => GlyphStroke(c, p => { p.MoveTo(24, 24); p.LineTo(76, 76); p.MoveTo(76, 24); p.LineTo(24, 76); }, 17),
        ["icon_check"] = (c, a) => GlyphStroke(c, p => { p.MoveTo(20, 52); p.LineTo(42, 74); p.LineTo(82, 28); }, 17),
        ["icon_plus"] = (c, a) => GlyphStroke(c, p => { p.MoveTo(50, 20); p.LineTo(50, 80); p.MoveTo(20, 50); p.LineTo(80, 50); }, 18),
        ["icon_arrow_left"] = (c, a) => Arrow(c, true),
        ["icon_arrow_right"] = (c, a) => Arrow(c, false),
        ["icon_back"] = Back,
        ["icon_sound_on"] = (c, a) => Speaker(c, true),
        ["icon_sound_off"] = (c, a) => Speaker(c, false),
        ["icon_music_on"] = (c, a) => Music(c, true),
        ["icon_music_off"] = (c, a) => Music(c, false),
        ["icon_vibration"] = Vibration,
        ["icon_house"] = House,
        ["icon_video"] = Video,
        ["icon_lock"] = Lock,
        ["icon_heart"] = Heart,
    };

    private static readonly SKColor GlyphWhite = new(255, 255, 255);
    private static readonly SKColor GlyphEdge = new(0x3A, 0x2A, 0x20, 200);

    // White symbol with a dark edge: reads on any button colour.
    private static void Glyph(SKCanvas c, Action<SKPath> build, float round = 0)
    {
        // The helper owns this path and disposes it; the callback only adds contours to it.
        using var path = new SKPath();
        build(path);
        // The stroke is centred on the outline, so 4.5 units fall outside and 4.5 inside. The fill
        // drawn later hides the inner half, along with seams where contours overlap.
        using var edge = Stroke(GlyphEdge, 9);
        using var shade = Fill(new SKColor(0, 0, 0, 50));
        c.Save(); c.Translate(0, 3); c.DrawPath(path, shade); c.Restore();
        // The value of round acts as a switch: anything above 0 sets round joins, and its size
        // changes nothing.
        if (round > 0) { edge.StrokeJoin = SKStrokeJoin.Round; }
        c.DrawPath(path, edge);
        // The gradient spans the symbol's own bounds, so a low symbol gets the full range from
        // white to grey too.
        using var fill = Vertical(path.Bounds, GlyphWhite, new SKColor(0xE4, 0xEA, 0xF2));
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// For symbols made of open lines, where filling the path would give the wrong shape. The dark
    /// pass is 8 wider than the white one, leaving 4 units of edge on each side: width 17 gives an
    /// edge stroke of 25.
    /// </summary>
    private static void GlyphStroke(SKCanvas c, Action<SKPath> build, float width)
    {
        using var path = new SKPath();
        build(path);
        using var shade = Stroke(new SKColor(0, 0, 0, 50), width + 8);
        c.Save(); c.Translate(0, 3); c.DrawPath(path, shade); c.Restore();
        using var edge = Stroke(GlyphEdge, width + 8);
        c.DrawPath(path, edge);
        using var fill = Stroke(GlyphWhite, width);
        c.DrawPath(path, fill);
    }

    public static void Coin(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        Shadow(c, new SKRect(12, 14, 92, 94), 40, 3, 60);
        using (var rim = Fill(new SKColor(0xC9, 0x7A, 0x00))) c.DrawCircle(50, 52, 42, rim);
        // The face is smaller than the rim and sits 4 units higher. The rim therefore shows 6
        // units at the bottom (94 against 88) and none at the top, which makes the coin look
        // thick.
        using (var face = Vertical(new SKRect(10, 6, 90, 90), new SKColor(0xFF, 0xEB, 0x7A), new SKColor(0xFF, 0xB3, 0x1A))) c.DrawCircle(50, 48, 40, face);
        using (var inner = Stroke(new SKColor(0xE0, 0x92, 0x00), 4)) c.DrawCircle(50, 48, 29, inner);
        using (var star = RoundedStar(50, 49, 19, 8.5f))
        using (var sp = Fill(new SKColor(0xFF, 0xF6, 0xC8))) { c.DrawPath(star, sp); using var so = Stroke(new SKColor(0xE0, 0x92, 0x00), 2.5f); c.DrawPath(star, so); }
        using var gloss = Fill(new SKColor(255, 255, 255, 150));
        c.DrawOval(new SKRect(24, 14, 50, 26), gloss);
    }

    private static void Key(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        var gold = Tone.Of(0xFFEA80, 0xFFC02A, 0xB86E00);
        // The key is laid out upright and turned 40 degrees anticlockwise about the board's
        // centre, so the coordinates below are those of the upright key.
        c.Save(); c.RotateDegrees(-40, 50, 50);
        using var path = new SKPath();
        path.AddCircle(50, 26, 20);
        path.AddRoundRect(new SKRect(43, 38, 57, 90), 5, 5);
        path.AddRoundRect(new SKRect(50, 66, 70, 75), 3, 3);
        path.AddRoundRect(new SKRect(50, 79, 66, 88), 3, 3);
        using var hole = new SKPath(); hole.AddCircle(50, 26, 8);
        // Cutting the hole out of the shape, not painting over it, lets the background show
        // through. The operation also merges the overlapping pieces into one outline, so no seams
        // are stroked inside the key.
        using var key = path.Op(hole, SKPathOp.Difference);
        // This offset turns with the key: (3, 4) lands at about (4.9, 1.1) on the board.
        using (var sh = Fill(new SKColor(0, 0, 0, 60))) { c.Save(); c.Translate(3, 4); c.DrawPath(key, sh); c.Restore(); }
        Blob(c, key, gold, 4);
        using var gl = Fill(new SKColor(255, 255, 255, 140));
        c.DrawOval(new SKRect(36, 10, 52, 18), gl);
        c.Restore();
    }

    private static void Box(SKCanvas c, bool open)
    {
        var wood = Tone.Of(0xE8A862, 0xC07434, 0x7A4218);
        var band = Tone.Of(0xFFE680, 0xFFC02A, 0xB06A00);
        Shadow(c, new SKRect(12, 78, 88, 94), 8, 4, 60);
        var body = new SKRect(14, 46, 86, 90);
        if (open)
        {
            // The dark inside and the glow come before the body, whose front then covers them from
            // y = 46 down. That leaves an 8 unit strip of the inside visible.
            using (var inside = Fill(new SKColor(0x5A, 0x2E, 0x10))) c.DrawRoundRect(new SKRect(16, 38, 84, 56), 6, 6, inside);
            using var glow = Radial(new SKPoint(50, 42), 36, new SKColor(255, 240, 160, 230), new SKColor(255, 240, 160, 0));
            c.DrawCircle(50, 40, 36, glow);
        }
        Chunky(c, body, 8, wood, 4);
        using (var bp = Vertical(new SKRect(44, 46, 56, 90), band.Light, band.Mid)) c.DrawRect(new SKRect(44, 47, 56, 86), bp);
        if (!open)
        {
            // The lid overhangs the body by 4 units on each side. The clasp comes last because it
            // straddles the lid's lower edge at y = 52.
            Chunky(c, new SKRect(10, 30, 90, 52), 8, wood, 4);
            using var bp2 = Vertical(new SKRect(44, 30, 56, 50), band.Light, band.Mid);
            c.DrawRect(new SKRect(44, 31, 56, 48), bp2);
            Chunky(c, new SKRect(42, 42, 58, 58), 4, band, 2);
        }
        else
        {
            // The pivot lies near the lid's lower left corner, so the left end stays by the box
            // while the right end swings up: the point (90, 40) goes to about (83, 9).
            c.Save(); c.RotateDegrees(-24, 14, 40);
            Chunky(c, new SKRect(12, 20, 90, 40), 8, wood, 4);
            c.Restore();
        }
    }

    private static void StarIcon(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        // The same numbers as in the icon_star_empty entry, so a full star fits exactly over an
        // empty one. Change both together.
        using var s = RoundedStar(50, 53, 44, 20);
        using (var sh = Fill(new SKColor(0, 0, 0, 60))) { c.Save(); c.Translate(0, 4); c.DrawPath(s, sh); c.Restore(); }
        Blob(c, s, Tone.Of(0xFFF08A, 0xFFC21F, 0xC77A00), 4.5f);
        using var gl = Fill(new SKColor(255, 255, 255, 130));
        c.DrawOval(new SKRect(38, 24, 56, 40), gl);
    }

    private static void Clock(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        var t = Style(a, "blue");
        Shadow(c, new SKRect(10, 14, 90, 94), 40, 3, 60);
        using (var rim = Vertical(new SKRect(8, 8, 92, 92), t.Light, t.Dark)) c.DrawCircle(50, 50, 42, rim);
        using (var face = Vertical(new SKRect(16, 16, 84, 84), SKColors.White, new SKColor(0xE6, 0xEE, 0xF6))) c.DrawCircle(50, 50, 32, face);
        using var tick = Stroke(new SKColor(0x55, 0x66, 0x77), 4);
        // Only the quarter hours are marked. Sine for x and minus cosine for y make angle 0 point
        // up and run clockwise: i = 3 draws from (74, 50) to (78, 50).
        for (var i = 0; i < 12; i += 3)
        {
            var ang = i * MathF.PI / 6;
            c.DrawLine(50 + MathF.Sin(ang) * 24, 50 - MathF.Cos(ang) * 24, 50 + MathF.Sin(ang) * 28, 50 - MathF.Cos(ang) * 28, tick);
        }
        using var hand = Stroke(Ink, 6);
        c.DrawLine(50, 50, 50, 30, hand);
        // This hand is about 15 long against 20 for the upright one, so the clock reads a little
        // before four. The hub then hides where they meet.
        c.DrawLine(50, 50, 64, 56, hand);
        using var hub = Fill(t.Dark); c.DrawCircle(50, 50, 5, hub);
    }

    private static void Magnifier(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using (var sh = Stroke(new SKColor(0, 0, 0, 60), 16)) c.DrawLine(64, 68, 86, 90, sh);
        // The handle starts inside the lens disc, which is painted afterwards and hides that end.
        using (var handle = Stroke(new SKColor(0x7A, 0x42, 0x18), 16)) c.DrawLine(62, 62, 84, 84, handle);
        using (var handleHi = Stroke(new SKColor(0xC0, 0x74, 0x34), 8)) c.DrawLine(62, 62, 82, 82, handleHi);
        // A full disc, not a stroke; the glass of radius 23 on top leaves a ring 9 units wide.
        using (var ring = Vertical(new SKRect(8, 8, 76, 76), new SKColor(0xFF, 0xE0, 0x70), new SKColor(0xE0, 0x90, 0x10))) c.DrawCircle(42, 42, 32, ring);
        using (var glass = Radial(new SKPoint(36, 34), 30, new SKColor(0xE8, 0xFA, 0xFF), new SKColor(0x7C, 0xC8, 0xF0))) c.DrawCircle(42, 42, 23, glass);
        using var gl = Fill(new SKColor(255, 255, 255, 200));
        c.DrawOval(new SKRect(28, 26, 42, 36), gl);
    }

    private static void Bulb(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        // The gradient reaches zero alpha at the circle's own radius of 48, so the glow has no
        // hard rim.
        using (var glow = Radial(new SKPoint(50, 40), 48, new SKColor(255, 240, 150, 160), new SKColor(255, 240, 150, 0))) c.DrawCircle(50, 40, 48, glow);
        using var bulb = new SKPath();
        bulb.AddCircle(50, 38, 28);
        bulb.AddRoundRect(new SKRect(38, 50, 62, 70), 4, 4);
        Blob(c, bulb, Tone.Of(0xFFF7B0, 0xFFD23A, 0xC98800), 4);
        var metal = Tone.Of(0xE8ECF0, 0xA8B0BA, 0x5E6670);
        // Starts at 68 while the glass neck ends at 70, so the metal covers the neck's lower edge.
        Chunky(c, new SKRect(37, 68, 63, 88), 5, metal, 2);
        using var fil = Stroke(new SKColor(0xE0, 0x80, 0x00), 3);
        c.DrawLine(44, 50, 50, 40, fil); c.DrawLine(50, 40, 56, 50, fil);
        using var gl = Fill(new SKColor(255, 255, 255, 170));
        c.DrawOval(new SKRect(32, 18, 46, 30), gl);
    }

    private static void Gear(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            var ang = i * MathF.PI * 2 / (teeth * 4);
            // Four points make one tooth: two on the outer radius, two on the inner. The 32 points
            // lie 11.25 degrees apart, so i = 0 is (92, 50) and i = 2 drops to about (78.6, 61.9).
            var r = (i % 4) < 2 ? 42f : 31f;
            var p = new SKPoint(50 + MathF.Cos(ang) * r, 50 + MathF.Sin(ang) * r);
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        using var hole = new SKPath(); hole.AddCircle(50, 50, 13);
        // With the hole cut into the path, Glyph also strokes a dark edge around it.
        using var g = gear.Op(hole, SKPathOp.Difference);
        Glyph(c, p => p.AddPath(g));
    }

    private static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        // Together these map x to 100 - x, so the tip at 86 moves to 14. The order matters:
        // swapped, the tip would land at -186, off the board.
        if (left) { c.Scale(-1, 1); c.Translate(-100, 0); }
        Glyph(c, p => { p.MoveTo(18, 38); p.LineTo(50, 38); p.LineTo(50, 16); p.LineTo(86, 50); p.LineTo(50, 84); p.LineTo(50, 62); p.LineTo(18, 62); p.Close(); });
        c.Restore();
    }

    private static void Back(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using var arc = new SKPath();
        arc.MoveTo(40, 36);
        arc.LineTo(62, 36);
        // Sweeps the right half of the oval from its top (65, 36) to its bottom (65, 78). With
        // false as the last argument, a line joins it to the previous point and no new contour
        // starts.
        arc.ArcTo(new SKRect(46, 36, 84, 78), -90, 180, false);
        arc.LineTo(36, 78);
        GlyphStroke(c, p => p.AddPath(arc), 13);
        // The head comes after the shaft to cover its start: the shaft begins at x = 40, inside
        // the head, which ends at 44.
        Glyph(c, p => { p.MoveTo(14, 36); p.LineTo(44, 14); p.LineTo(44, 58); p.Close(); });
    }

    private static void Speaker(SKCanvas c, bool on)
    {
        Glyph(c, p => { p.MoveTo(14, 38); p.LineTo(30, 38); p.LineTo(52, 18); p.LineTo(52, 82); p.LineTo(30, 62); p.LineTo(14, 62); p.Close(); });
        if (on)
            GlyphStroke(c, p => { p.AddArc(new SKRect(46, 32, 74, 68), -50, 100); p.AddArc(new SKRect(48, 18, 90, 82), -50, 100); }, 7);
        else
            Cross(c);
    }

    private static void Music(SKCanvas c, bool on)
    {
        Glyph(c, p =>
        {
            p.AddOval(new SKRect(14, 62, 40, 84));
            p.AddOval(new SKRect(54, 54, 80, 76));
            // The stems and beam form one contour, with each stem on the right edge of its note
            // head. It runs clockwise like the ovals; under the path's default winding fill, the
            // opposite direction would cut holes where they overlap.
            p.MoveTo(32, 70); p.LineTo(32, 22); p.LineTo(80, 12); p.LineTo(80, 64); p.LineTo(72, 64); p.LineTo(72, 26); p.LineTo(40, 33); p.LineTo(40, 70); p.Close();
        });
        if (!on) Cross(c);
    }

    /// <summary>
    /// The "off" mark is a single slash, not an X. It must follow the symbol it strikes out, and
    /// its dark stroke shows 4 units on each side of the red.
    /// </summary>
    private static void Cross(SKCanvas c)
    {
        using var edge = Stroke(GlyphEdge, 18);
        c.DrawLine(18, 18, 84, 84, edge);
        using var red = Stroke(new SKColor(0xF0, 0x44, 0x36), 10);
        c.DrawLine(18, 18, 84, 84, red);
    }

    private static void Vibration(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        Glyph(c, p => p.AddRoundRect(new SKRect(32, 14, 68, 86), 8, 8));
        using var screen = Fill(new SKColor(0x7C, 0xC8, 0xF0)); c.DrawRoundRect(new SKRect(38, 22, 62, 72), 3, 3, screen);
        GlyphStroke(c, p =>
        {
            // The two zigzags mirror each other about x = 50 (20 and 80, 14 and 86, 22 and 78), so
            // edit them in pairs.
            p.MoveTo(20, 30); p.LineTo(14, 40); p.LineTo(22, 50); p.LineTo(14, 60); p.LineTo(20, 70);
            p.MoveTo(80, 30); p.LineTo(86, 40); p.LineTo(78, 50); p.LineTo(86, 60); p.LineTo(80, 70);
        }, 5);
    }

    private static void House(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        Shadow(c, new SKRect(14, 80, 86, 94), 6, 4, 60);
        Chunky(c, new SKRect(20, 44, 80, 90), 6, Tone.Of(0xFFF4DC, 0xFFE0A8, 0xB8864A), 3);
        using var roof = new SKPath(); roof.MoveTo(8, 50); roof.LineTo(50, 12); roof.LineTo(92, 50); roof.Close();
        using var rr = new SKPath();
        // This writes the roof with its corners rounded into rr as plain geometry, so that Blob
        // receives a path that is already rounded.
        using (var eff = SKPathEffect.CreateCorner(6)) using (var pp = new SKPaint { PathEffect = eff }) pp.GetFillPath(roof, rr);
        // Painted over the walls, the roof hides their top 6 units and reaches 12 beyond them on
        // each side.
        Blob(c, rr, Tone.Of(0xFF8A70, 0xE8442E, 0x9A2010), 4);
        Chunky(c, new SKRect(42, 60, 58, 90), 4, Tone.Of(0xC98A50, 0x9A5A28, 0x5E3414), 2);
        using var win = Fill(new SKColor(0x7C, 0xC8, 0xF0));
        c.DrawRoundRect(new SKRect(26, 54, 38, 66), 2, 2, win);
        c.DrawRoundRect(new SKRect(62, 54, 74, 66), 2, 2, win);
    }

    private static void Video(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        Chunky(c, new SKRect(8, 22, 70, 80), 10, Tone.Of(0xFF9A8F, 0xF0503E, 0xA82418), 4);
        // The wedge starts at x = 66, inside the body that ends at 70, so no gap shows between
        // them.
        using var cam = new SKPath(); cam.MoveTo(66, 42); cam.LineTo(92, 28); cam.LineTo(92, 72); cam.LineTo(66, 58); cam.Close();
        Blob(c, cam, Tone.Of(0xFF9A8F, 0xF0503E, 0xA82418), 3);
        using var tri = new SKPath(); tri.MoveTo(30, 36); tri.LineTo(52, 50); tri.LineTo(30, 64); tri.Close();
        using var w = Fill(SKColors.White); c.DrawPath(tri, w);
    }

    private static void Lock(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        // Draws the top half of the oval, ending at y = 38. The straight legs carry on to 50, and
        // the body, painted later from 44, hides their ends.
        using (var sh = Stroke(new SKColor(0x6B, 0x72, 0x80), 12)) c.DrawArc(new SKRect(28, 14, 72, 62), 180, 180, false, sh);
        using (var sh2 = Stroke(new SKColor(0xC8, 0xCE, 0xD6), 6)) c.DrawArc(new SKRect(28, 14, 72, 62), 180, 180, false, sh2);
        using (var l1 = Stroke(new SKColor(0x6B, 0x72, 0x80), 12)) { c.DrawLine(28, 38, 28, 50, l1); c.DrawLine(72, 38, 72, 50, l1); }
        Chunky(c, new SKRect(16, 44, 84, 90), 10, Tone.Of(0xFFE985, 0xFFC02A, 0xB86E00), 4);
        using var kh = Fill(new SKColor(0x7A, 0x42, 0x18));
        c.DrawCircle(50, 62, 7, kh); c.DrawRoundRect(new SKRect(47, 62, 53, 76), 2, 2, kh);
    }

    private static void Heart(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using var p = new SKPath();
        p.MoveTo(50, 86);
        // The curves on the right mirror those on the left about x = 50, such as 10 and 90 or 18
        // and 82. Change both sides to keep the heart even.
        p.CubicTo(10, 60, 6, 36, 18, 24);
        p.CubicTo(30, 12, 46, 18, 50, 32);
        p.CubicTo(54, 18, 70, 12, 82, 24);
        p.CubicTo(94, 36, 90, 60, 50, 86);
        p.Close();
        using (var sh = Fill(new SKColor(0, 0, 0, 60))) { c.Save(); c.Translate(0, 4); c.DrawPath(p, sh); c.Restore(); }
        Blob(c, p, Style(a, "red"), 4);
        using var gl = Fill(new SKColor(255, 255, 255, 150)); c.DrawOval(new SKRect(22, 26, 38, 38), gl);
    }
}
