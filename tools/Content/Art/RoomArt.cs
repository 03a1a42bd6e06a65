/*
 * Paints the wall, floor, window and bare background of a room onto a Skia canvas as layers of
 * vector shapes, working from back to front so that later shapes hide the rough ends of earlier
 * ones. The public methods read their options from a string map, clamp the level to 1 to 3 where
 * they use one, and hand the drawing to private helpers; the garden takes its own branch through
 * Yard, Fence and Lawn. Measurements are mostly fractions of the width and height, so a picture
 * scales with the requested size. Nothing is remembered between calls: the shared tones are
 * read-only, and each random generator starts from a fixed seed, so scattered details fall in the
 * same places on each run.
 */
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// The surfaces of the house's rooms, drawn at the requested pixel size: the bare room behind every
/// slot ("room_bg": a wall with its corners, moulding and skirting, a floor going back, light from
/// the window side), and the wall, floor and window a player buys in three levels. Level 1 is a
/// fresh plain finish, level 2 a patterned one, level 3 the grand one; each level has its own
/// colours, so the three never look alike and every one reads as better than the bare room.
/// </summary>
internal static class RoomArt
{
    /// <summary>
    /// Each tone holds three shades given from palest to darkest. The drawing code takes Light and
    /// Mid for fills and Dark for lines, so a replacement should keep that order.
    /// </summary>
    private static readonly Tone Walnut = Tone.Of(0xC8875A, 0x9A5A32, 0x5A3018);
    private static readonly Tone Gilt = Tone.Of(0xFFEA98, 0xE8B840, 0x9A6E10);
    private static readonly Tone Oak = Tone.Of(0xD9A66C, 0xB0743C, 0x6E4320);

    // Per room: the bare wall, the bare floor and how much of the height is wall (the rest is floor).
    private static (SKColor Wall, SKColor Floor, float Split) Bare(string room) => room switch
    {
        "garden" => (new SKColor(0xA8, 0xDD, 0xF5), new SKColor(0x8C, 0xCF, 0x5A), 0.42f),
        "bedroom" => (new SKColor(0xEC, 0xE2, 0xF2), new SKColor(0xC8, 0xA4, 0x7C), 0.62f),
        "kitchen" => (new SKColor(0xF6, 0xEE, 0xD8), new SKColor(0xD4, 0xC8, 0xB4), 0.62f),
        "bathroom" => (new SKColor(0xE0, 0xF0, 0xF0), new SKColor(0xBC, 0xCE, 0xD6), 0.62f),
        _ => (new SKColor(0xF4, 0xE6, 0xD6), new SKColor(0xCE, 0xA0, 0x74), 0.62f),
    };

    /// <summary>
    /// Picks tiles over boards in the bare background and at floor levels 1 and 2; level 3 lays
    /// marble whichever room it is.
    /// </summary>
    private static bool Tiled(string room) => room is "kitchen" or "bathroom";

    /// <summary>
    /// The order of calls matters here: wall, skirting, floor, side walls, then light. The floor
    /// hides what spills below the wall, the side walls overlap the floor, and the light tints
    /// everything beneath it.
    /// </summary>
    public static void RoomBg(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        // "parlor" has no arm of its own in Bare, so it gets the colours of the fallback arm, as
        // does a name the switch does not know.
        var room = Arg(a, "room", "parlor");
        var (wall, floor, split) = Bare(room);
        // The y coordinate where wall meets floor. With a height of 1000, most rooms get 620 and
        // the garden 420, which leaves 580 for grass.
        var wy = h * split;
        // Outdoors there is no plaster, skirting or side wall, so the garden leaves before any of
        // them is drawn.
        if (room == "garden") { Yard(c, w, h, wy); return; }
        WallBase(c, new SKRect(0, 0, w, wy), wall);
        // Plaster: faint blotches so the bare wall is not a flat sheet.
        var rnd = new Random(11);
        // The random numbers place a blotch's top left corner, so one near the foot of the wall
        // can reach up to 3% of the height past it. The floor is painted later and covers that
        // part.
        using (var blot = Fill(Darker(wall, 0.05f).WithAlpha(60)))
            for (var i = 0; i < 40; i++) c.DrawOval(SKRect.Create(rnd.NextSingle() * w, rnd.NextSingle() * wy, w * (0.02f + rnd.NextSingle() * 0.05f), h * (0.01f + rnd.NextSingle() * 0.02f)), blot);
        // The board's lower edge sits exactly on the line between wall and floor, so the floor
        // drawn next starts right under it.
        Skirting(c, w, wy, h * 0.035f, Styles["white"]);
        var fr = new SKRect(0, wy, w, h);
        if (Tiled(room)) Tiles(c, fr, floor, Darker(floor, 0.12f), 8, false); else Boards(c, fr, floor, 7);
        // Must follow the floor, because the outer edges of the side walls reach down over it.
        SideWalls(c, w, h, wy, wall);
        DepthAndLight(c, w, h, wy, 0.8f);
    }

    /// <summary>The two side walls seen at an angle and the ceiling's edge, framing the back wall.</summary>
    private static void SideWalls(SKCanvas c, float w, float h, float wy, SKColor wall)
    {
        // Width of a side wall, depth of the ceiling strip, and how much lower a side wall ends at
        // the picture's edge than at the back corner.
        var sx = w * 0.06f; var top = h * 0.045f; var dy = h * 0.07f;
        using (var ceiling = Vertical(new SKRect(0, 0, w, top), Darker(wall, 0.12f), Darker(wall, 0.05f))) c.DrawRect(0, 0, w, top, ceiling);
        foreach (var side in new[] { -1, 1 })
        {
            var edge = side < 0 ? 0 : w; var inner = side < 0 ? sx : w - sx;
            // The slanted top and bottom give the perspective. For a 1000 by 1000 picture with the
            // wall ending at 620, the left wall runs through (0,0), (60,45), (60,620) and (0,690).
            using var p = new SKPath(); p.MoveTo(edge, 0); p.LineTo(inner, top); p.LineTo(inner, wy); p.LineTo(edge, wy + dy); p.Close();
            // The gradient runs from the picture's edge inward for both sides, so the shade is
            // deepest nearest the viewer on the left and on the right alike.
            using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(edge, 0), new SKPoint(inner, 0), [Darker(wall, 0.2f), Darker(wall, 0.08f)], SKShaderTileMode.Clamp) }) c.DrawPath(p, fill);
            // The skirting continues along the slanted foot of the side wall, raised by half a
            // percent of the height so that the thick line rests on the wall rather than astride
            // its edge.
            using var board = Stroke(Styles["white"].Dark, Math.Max(2, h * 0.012f)); c.DrawLine(inner, wy - h * 0.005f, edge, wy + dy - h * 0.005f, board);
            using var line = Stroke(Darker(wall, 0.3f).WithAlpha(120), Math.Max(1, w * 0.002f)); c.DrawLine(inner, top, inner, wy, line);
        }
        // Light from a window out of sight to the left, falling on the back wall.
        using var beam = new SKPath(); beam.MoveTo(sx, top + h * 0.05f); beam.LineTo(sx + w * 0.22f, top + h * 0.05f); beam.LineTo(sx + w * 0.3f, wy); beam.LineTo(sx, wy); beam.Close();
        // Opacity falls from 70 to 0 over 30% of the width, the beam's full reach at the floor, so
        // its right side fades out there instead of ending in a hard line.
        using var bp = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(sx, 0), new SKPoint(sx + w * 0.3f, 0), [new SKColor(255, 252, 235, 70), new SKColor(255, 252, 235, 0)], SKShaderTileMode.Clamp) };
        c.DrawPath(beam, bp);
    }

    /// <summary>
    /// Here the whole picture is wall, unlike the background where wall and floor share the height.
    /// The layers go from paint or paper through pattern, panelling and rail to moulding and
    /// skirting, and each covers the cut edges of the one before.
    /// </summary>
    public static void Wall(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        // Out of range levels are pulled to the nearest valid one, so 0 draws level 1 and 7 draws
        // level 3. That is why the default arms below can stand for level 3.
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var room = Arg(a, "room", "parlor");
        // The fence paints no backdrop of its own, so what is already on the canvas stays visible
        // above and between its parts.
        if (room == "garden") { Fence(c, w, h, lv); return; }
        var r = new SKRect(0, 0, w, h);
        var (bare, _, _) = Bare(room);
        // One hundredth of the shorter side, used as the unit for ornaments so that they keep
        // their proportions on wide and tall pictures. An 800 by 500 wall gives 5.
        var u = Math.Min(w, h) / 100f;
        switch (lv)
        {
            case 1:
            {
                // Fresh paint in a warm tint of the room with soft two-tone stripes.
                var paint = Mix(bare, new SKColor(0xFF, 0xD8, 0xA8), 0.35f);
                // Mixing from the room's bare colour, here and in the other two levels, keeps a
                // trace of that room in each finish, so one level looks different from room to
                // room.
                WallBase(c, r, paint);
                using var stripe = Fill(Lighter(paint, 0.35f).WithAlpha(150));
                // Eleven stripes fit, each a thirtieth of the width, starting at 2%. They end at
                // 90% of the height, just below the skirting's top edge at 89.5%, so the board
                // hides their lower ends.
                for (var x = w * 0.02f; x < w; x += w / 11f) c.DrawRect(x, h * 0.06f, w / 30f, h * 0.84f, stripe);
                Moulding(c, w, h, Styles["white"], u);
                Skirting(c, w, h * 0.965f, h * 0.07f, Styles["white"]);
                break;
            }
            case 2:
            {
                // Buttery wallpaper with sprigs over white panelling with a chair rail.
                var paper = Mix(bare, new SKColor(0xFF, 0xE6, 0x9A), 0.6f);
                WallBase(c, r, paper);
                // Motifs limits the centres only, so a sprig in the last row may hang below the
                // area. The panelling and rail drawn next cover the overhang.
                Motifs(c, new SKRect(0, h * 0.08f, w, h * 0.58f), u, (x, y) => Sprig(c, x, y, u * 4.5f, new SKColor(0x6E, 0xA8, 0x52), Styles["pink"].Mid));
                Panelling(c, new SKRect(0, h * 0.6f, w, h * 0.93f), Tone.Of(0xFFFFFF, 0xF1F4F6, 0xC4CCD4), u);
                // The rail spans 58.5% to 62% of the height and so hides the seam at 60%, where
                // paper meets panelling.
                Chunky(c, new SKRect(0, h * 0.585f, w, h * 0.62f), 2, Styles["white"], 2);
                Moulding(c, w, h, Styles["white"], u);
                Skirting(c, w, h * 0.965f, h * 0.07f, Styles["white"]);
                break;
            }
            default:
            {
                // Deep emerald damask above wood panelling, gold trim and two glowing sconces.
                var paper = Mix(bare, new SKColor(0x1E, 0x6E, 0x5A), 0.75f);
                // The same paper colour is lightened for the damask below, so the pattern reads as
                // a sheen in the paper rather than as a second colour.
                WallBase(c, r, paper);
                var gold = Gilt;
                Motifs(c, new SKRect(0, h * 0.08f, w, h * 0.56f), u, (x, y) => Damask(c, x, y, u * 6, Lighter(paper, 0.25f).WithAlpha(170)));
                Panelling(c, new SKRect(0, h * 0.58f, w, h * 0.93f), Walnut, u);
                // Covers the top of the panelling at 58% in the same way as the rail of level 2,
                // only in gold.
                Chunky(c, new SKRect(0, h * 0.56f, w, h * 0.6f), 2, gold, 2);
                foreach (var x in new[] { w * 0.12f, w * 0.88f }) Sconce(c, x, h * 0.3f, u, gold);
                Moulding(c, w, h, gold, u);
                Skirting(c, w, h * 0.965f, h * 0.07f, Walnut);
                break;
            }
        }
        // Comes last so that the corner shadows fall across trim, panelling and sconces as well as
        // the wall itself.
        Corners(c, w, h);
    }

    /// <summary>
    /// Lays a finish over the whole picture and then adds shade and sheen on top, so a new finish
    /// needs no lighting of its own. The garden returns early because Lawn does its own shading.
    /// </summary>
    public static void Floor(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var room = Arg(a, "room", "parlor");
        var r = new SKRect(0, 0, w, h);
        if (room == "garden") { Lawn(c, w, h, lv); return; }
        switch (lv)
        {
            case 1:
                if (Tiled(room)) Tiles(c, r, new SKColor(0xF4, 0xF0, 0xE6), new SKColor(0xC8, 0xC0, 0xB0), 9, false);
                else Boards(c, r, new SKColor(0xE8, 0xC0, 0x8A), 6);
                break;
            case 2:
                // With the pattern switched on, the near-white grout colour also fills every
                // second tile, which gives a blue and white checkerboard from just two colours.
                if (Tiled(room)) Tiles(c, r, new SKColor(0x9C, 0xD4, 0xE0), new SKColor(0xF8, 0xFC, 0xFF), 10, true);
                else Herringbone(c, r, new SKColor(0xB0, 0x6E, 0x3E));
                break;
            default:
                Marble(c, r);
                break;
        }
        // The far edge lies in the shade of the wall; the near edge catches the light.
        using (var shade = Vertical(new SKRect(0, 0, w, h * 0.3f), new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0))) c.DrawRect(0, 0, w, h * 0.3f, shade);
        // The sheen is stronger at level 3, opacity 70 against 40, so that the marble looks
        // polished next to the other finishes.
        using (var sheen = Radial(new SKPoint(w * 0.3f, h * 0.7f), w * 0.45f, new SKColor(255, 255, 255, lv == 3 ? (byte)70 : (byte)40), new SKColor(255, 255, 255, 0))) c.DrawRect(r, sheen);
    }

    /// <summary>
    /// Reads only the level, so a window looks the same in every room. The layers run from shadow,
    /// frame and view through bars and sill to curtains and flowers, and each may overlap the ones
    /// before it.
    /// </summary>
    public static void Window(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var frame = lv switch { 1 => Styles["white"], 2 => Oak, _ => Gilt };
        // The frame leaves 14% of the width free at each side for curtains and 14% of the height
        // below for the sill and flower box.
        var outer = new SKRect(w * 0.14f, h * 0.08f, w * 0.86f, h * 0.86f);
        Shadow(c, SKRect.Inflate(outer, 2, 2), w * 0.04f, w * 0.02f, 60);
        // Kept for the whole method because it serves twice: as the clip for the view and later as
        // the outline of the pane.
        using var glassPath = new SKPath();
        // Negative amounts shrink the rectangle, so the glass lies 7% of the width and 7% of the
        // height inside the frame.
        var glass = SKRect.Inflate(outer, -w * 0.07f, -h * 0.07f);
        if (lv == 3)
        {
            // An arched top.
            glassPath.MoveTo(glass.Left, glass.Bottom); glassPath.LineTo(glass.Left, glass.Top + glass.Width / 2);
            // The arc's box is a square as wide as the glass, and half a turn from 180 degrees
            // runs from its left side over the top to its right. It begins where the last line
            // ended, half a width below the top. A glass 58 wide with its top at 15 starts its
            // arch at 44.
            glassPath.ArcTo(new SKRect(glass.Left, glass.Top, glass.Right, glass.Top + glass.Width), 180, 180, false);
            glassPath.LineTo(glass.Right, glass.Bottom); glassPath.Close();
            using var outerPath = new SKPath();
            outerPath.MoveTo(outer.Left, outer.Bottom); outerPath.LineTo(outer.Left, outer.Top + outer.Width / 2);
            // Built like the glass but from the wider frame. The straight sides only exist while
            // the frame's height is at least half its width, which holds for pictures up to about
            // 2.1 times as wide as they are high.
            outerPath.ArcTo(new SKRect(outer.Left, outer.Top, outer.Right, outer.Top + outer.Width), 180, 180, false);
            outerPath.LineTo(outer.Right, outer.Bottom); outerPath.Close();
            Blob(c, outerPath, frame, Math.Max(1.5f, w * 0.012f));
        }
        else
        {
            glassPath.AddRect(glass);
            Chunky(c, outer, w * 0.03f, frame, Math.Max(1.5f, h * 0.02f));
        }
        c.Save();
        // Keeps the view within the pane, arched or square. The matching Restore must come before
        // the bars and sill, or they would be cut off at the glass too.
        c.ClipPath(glassPath, antialias: true);
        using (var sky = Vertical(glass, new SKColor(0x8C, 0xD4, 0xFF), new SKColor(0xE4, 0xF6, 0xFF))) c.DrawRect(glass, sky);
        using (var cloud = Fill(new SKColor(255, 255, 255, 230))) { c.DrawCircle(glass.Left + glass.Width * 0.3f, glass.Top + glass.Height * 0.4f, glass.Width * 0.12f, cloud); c.DrawCircle(glass.Left + glass.Width * 0.45f, glass.Top + glass.Height * 0.36f, glass.Width * 0.15f, cloud); }
        // The oval is much wider than the glass and reaches below it, so only a gentle crest
        // shows, rising to 22% of the glass height.
        using (var hill = Fill(new SKColor(0x7C, 0xC8, 0x5A))) c.DrawOval(new SKRect(glass.Left - glass.Width * 0.3f, glass.Bottom - glass.Height * 0.22f, glass.Right + glass.Width * 0.3f, glass.Bottom + glass.Height * 0.3f), hill);
        using (var shine = Stroke(new SKColor(255, 255, 255, 150), Math.Max(1.5f, w * 0.02f))) c.DrawLine(glass.Left + glass.Width * 0.7f, glass.Top + glass.Height * 0.15f, glass.Left + glass.Width * 0.55f, glass.Top + glass.Height * 0.45f, shine);
        c.Restore();
        // At level 3 the cross bar sits a tenth of the glass height below the middle, which makes
        // up for the arch taking space at the top.
        using (var bar = Stroke(frame.Dark, Math.Max(2, w * 0.03f))) { c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, bar); c.DrawLine(glass.Left, glass.MidY + (lv == 3 ? glass.Height * 0.1f : 0), glass.Right, glass.MidY + (lv == 3 ? glass.Height * 0.1f : 0), bar); }
        using (var inner = Stroke(frame.Dark.WithAlpha(160), Math.Max(1, w * 0.01f))) c.DrawPath(glassPath, inner);
        // The sill overlaps the last 2% of the frame, so no gap shows between them, and it sticks
        // out 6% of the width on either side.
        Chunky(c, new SKRect(outer.Left - w * 0.06f, outer.Bottom - h * 0.02f, outer.Right + w * 0.06f, outer.Bottom + h * 0.06f), 3, frame, 2);
        if (lv >= 2)
        {
            // Curtains, tied back; gathered drapes with a pelmet at level 3.
            var cloth = lv == 2 ? Tone.Of(0xFFB0A0, 0xF0705E, 0xA8342A) : Tone.Of(0xC8A0F0, 0x8A4EC8, 0x4E2280);
            foreach (var side in new[] { -1, 1 })
            {
                // x0 is the outer edge of the curtain and x1 its inner edge at the top.
                // Multiplying an offset by side moves it outward on both sides, so one formula
                // mirrors the pair.
                var x0 = side < 0 ? w * 0.04f : w * 0.96f;
                var x1 = side < 0 ? outer.Left + w * 0.12f : outer.Right - w * 0.12f;
                using var cp = new SKPath();
                cp.MoveTo(x0, h * 0.02f); cp.LineTo(x1, h * 0.02f);
                // The first curve bulges inward and then pinches the cloth at 55% of the height;
                // the second lets a narrow tail fall from there. With a width of 100 the left
                // curtain spans 4 to 26 at the top, is gathered at 2 and ends at 4.
                cp.QuadTo(x1 - side * w * 0.1f, h * 0.45f, x0 + side * w * 0.02f, h * 0.55f);
                cp.QuadTo(x0 + side * w * 0.04f, h * 0.75f, x0, h * 0.95f);
                cp.Close();
                Blob(c, cp, cloth, Math.Max(1, w * 0.01f));
                using var fold = Stroke(cloth.Dark.WithAlpha(130), Math.Max(1, w * 0.008f));
                c.DrawLine(x0 + side * w * 0.04f, h * 0.05f, x0 + side * w * 0.05f, h * 0.5f, fold);
                using var tie = Fill(lv == 3 ? Styles["yellow"].Mid : Styles["white"].Mid);
                c.DrawCircle(x0 + side * w * 0.03f, h * 0.55f, w * 0.025f, tie);
            }
            // The pelmet is drawn after the curtains to hide their straight tops, and the fringe
            // is centred just under its lower edge.
            if (lv == 3) { Chunky(c, new SKRect(w * 0.02f, 0, w * 0.98f, h * 0.08f), 3, cloth, 2); using var fringe = Fill(Styles["yellow"].Mid); for (var x = w * 0.06f; x < w * 0.95f; x += w * 0.08f) c.DrawCircle(x, h * 0.085f, w * 0.014f, fringe); }
            else { using var rod = Stroke(Oak.Dark, Math.Max(2, h * 0.02f)); c.DrawLine(w * 0.02f, h * 0.025f, w * 0.98f, h * 0.025f, rod); }
        }
        // A flower box on the sill at level 3, a pot plant at level 2.
        if (lv == 3)
        {
            Chunky(c, new SKRect(outer.Left, outer.Bottom + h * 0.02f, outer.Right, outer.Bottom + h * 0.12f), 3, Walnut, 2);
            // The five flowers stand at 10%, 30%, 50%, 70% and 90% of the frame's width, pink at
            // both ends and in the middle. They come after the box so that their heads overlap its
            // rim.
            for (var i = 0; i < 5; i++) Furniture.Petals(c, outer.Left + outer.Width * (0.1f + i * 0.2f), outer.Bottom + h * 0.01f, w * 0.03f, i % 2 == 0 ? Styles["pink"] : Styles["yellow"]);
        }
        else if (lv == 2)
        {
            var px = outer.Right - outer.Width * 0.2f;
            // The pot's rim lies 7% of the height above the frame's foot while the leaves reach
            // down to 5%, so the pot is painted after them to make them grow out of it.
            using var pot = new SKPath(); pot.MoveTo(px - w * 0.05f, outer.Bottom - h * 0.07f); pot.LineTo(px + w * 0.05f, outer.Bottom - h * 0.07f); pot.LineTo(px + w * 0.035f, outer.Bottom); pot.LineTo(px - w * 0.035f, outer.Bottom); pot.Close();
            using var leaf = Fill(new SKColor(0x5D, 0xBB, 0x3A)); c.DrawOval(new SKRect(px - w * 0.06f, outer.Bottom - h * 0.16f, px + w * 0.06f, outer.Bottom - h * 0.05f), leaf);
            Blob(c, pot, Styles["orange"], 1);
        }
    }

    // --- Shared parts ---------------------------------------------------------------------------

    private static void WallBase(SKCanvas c, SKRect r, SKColor paint)
    {
        // Slightly paler at the top than at the foot, which keeps a large plain wall from looking
        // flat.
        using var p = Vertical(r, Lighter(paint, 0.18f), Darker(paint, 0.04f));
        c.DrawRect(r, p);
    }

    /// <summary>The side walls' corners and the shadow under the ceiling, so a flat wall reads as the back of a room.</summary>
    private static void Corners(SKCanvas c, float w, float h)
    {
        // Each pair runs from the picture's edge inward, so the gradient starts dark at the edge
        // on both sides. The right pair therefore runs backwards, and Min and Abs below turn it
        // into a proper rectangle: for a width of 1000, x is 940 and the width 60.
        foreach (var (x0, x1) in new[] { (0f, w * 0.06f), (w, w * 0.94f) })
        {
            using var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0), [new SKColor(0, 0, 0, 50), new SKColor(0, 0, 0, 0)], SKShaderTileMode.Clamp) };
            c.DrawRect(Math.Min(x0, x1), 0, Math.Abs(x1 - x0), h, p);
        }
    }

    private static void Moulding(SKCanvas c, float w, float h, Tone t, float u)
    {
        Chunky(c, new SKRect(0, 0, w, h * 0.05f), 0, t, Math.Max(1.5f, u));
        // A soft shadow from 5% to 12% of the height, directly under the moulding, lifts it off
        // the wall.
        using var shade = Vertical(new SKRect(0, h * 0.05f, w, h * 0.12f), new SKColor(0, 0, 0, 40), new SKColor(0, 0, 0, 0));
        c.DrawRect(0, h * 0.05f, w, h * 0.07f, shade);
    }

    /// <summary>A skirting board of the given height standing on the foot of the wall.</summary>
    private static void Skirting(SKCanvas c, float w, float foot, float height, Tone t)
    {
        // The shadow darkens towards the board's top edge. A board 20 high with its foot at 620
        // covers 600 to 620, and its shadow 588 to 600.
        using (var shade = Vertical(new SKRect(0, foot - height * 1.6f, w, foot - height), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 35))) c.DrawRect(0, foot - height * 1.6f, w, height * 0.6f, shade);
        Chunky(c, new SKRect(0, foot - height, w, foot), 1, t, Math.Max(1.5f, height * 0.2f));
    }

    /// <summary>Repeats a motif over a grid, every other row shifted by half a step.</summary>
    private static void Motifs(SKCanvas c, SKRect area, float u, Action<float, float> motif)
    {
        // Columns are one step apart and rows 0.8 of a step. With u at 5 that is 110 and 88, and
        // odd rows shift by 55. The unit must be above zero, or neither loop would advance.
        var step = u * 22;
        var row = 0;
        for (var y = area.Top + step / 2; y < area.Bottom; y += step * 0.8f, row++)
            for (var x = area.Left + (row % 2) * step / 2; x < area.Right + step; x += step) motif(x, y);
    }

    private static void Sprig(SKCanvas c, float x, float y, float s, SKColor leaf, SKColor bud)
    {
        using var st = Stroke(leaf, Math.Max(1, s * 0.25f));
        // s is half the stem's height. The left leaf hangs lower than the right one so the sprig
        // does not look stiff, and the bud sits just above the tip.
        c.DrawLine(x, y + s, x, y - s, st);
        using var lf = Fill(leaf);
        c.DrawOval(new SKRect(x - s * 1.1f, y - s * 0.2f, x, y + s * 0.4f), lf);
        c.DrawOval(new SKRect(x, y - s * 0.7f, x + s * 1.1f, y - s * 0.1f), lf);
        using var b = Fill(bud); c.DrawCircle(x, y - s * 1.1f, s * 0.4f, b);
    }

    private static void Damask(SKCanvas c, float x, float y, float s, SKColor col)
    {
        using var p = Fill(col);
        using var d = new SKPath();
        // Two mirrored curves join at the top and bottom points. Their control points reach 0.9 of
        // s above the middle but only 0.5 below it, which makes the shape widest in its upper
        // half.
        d.MoveTo(x, y - s); d.CubicTo(x + s * 0.9f, y - s * 0.4f, x + s * 0.5f, y + s * 0.4f, x, y + s);
        d.CubicTo(x - s * 0.5f, y + s * 0.4f, x - s * 0.9f, y - s * 0.4f, x, y - s); d.Close();
        c.DrawPath(d, p);
        c.DrawCircle(x - s * 0.8f, y, s * 0.18f, p); c.DrawCircle(x + s * 0.8f, y, s * 0.18f, p);
        // A faint black disc that darkens the centre; it does not cut through to the paper.
        using var hole = Fill(new SKColor(0, 0, 0, 30)); c.DrawCircle(x, y, s * 0.25f, hole);
    }

    private static void Panelling(SKCanvas c, SKRect r, Tone t, float u)
    {
        using (var p = Vertical(r, t.Light, t.Mid)) c.DrawRect(r, p);
        // About one panel for every 40 units, rounded down but never fewer than three. On an 800
        // by 500 wall the unit is 5, so 800 / 200 gives four panels, each 200 wide.
        var n = Math.Max(3, (int)(r.Width / (u * 40)));
        var pw = r.Width / n;
        using var edge = Stroke(t.Dark.WithAlpha(150), Math.Max(1, u * 0.6f));
        using var hi = Stroke(Lighter(t.Light, 0.5f).WithAlpha(160), Math.Max(1, u * 0.5f));
        for (var i = 0; i < n; i++)
        {
            var box = new SKRect(r.Left + i * pw + pw * 0.12f, r.Top + r.Height * 0.18f, r.Left + (i + 1) * pw - pw * 0.12f, r.Bottom - r.Height * 0.16f);
            c.DrawRoundRect(box, u, u, edge);
            // The pale line lies one pixel below the dark outline, which makes the panel look
            // pressed into the wood.
            c.DrawLine(box.Left + 1, box.Bottom + 1, box.Right + 1, box.Bottom + 1, hi);
        }
    }

    private static void Sconce(SKCanvas c, float x, float y, float u, Tone gold)
    {
        // The glow is laid down first so the fitting and shade stay crisp in front of it. Its
        // centre is a little above y, towards the shade.
        using (var glow = Radial(new SKPoint(x, y - u * 4), u * 18, new SKColor(255, 230, 160, 150), new SKColor(255, 230, 160, 0))) c.DrawCircle(x, y - u * 4, u * 18, glow);
        Chunky(c, new SKRect(x - u * 2.5f, y - u * 2, x + u * 2.5f, y + u * 6), 2, gold, 1);
        // The shade opens upward: 6 units wide at its lower edge and 10 at the top.
        using var shade = new SKPath(); shade.MoveTo(x - u * 3, y - u * 3); shade.LineTo(x + u * 3, y - u * 3); shade.LineTo(x + u * 5, y - u * 10); shade.LineTo(x - u * 5, y - u * 10); shade.Close();
        Blob(c, shade, Tone.Of(0xFFF6D8, 0xFFE6A8, 0xC8A060), Math.Max(1, u * 0.5f));
    }

    /// <summary>
    /// Lays rows of planks with random lengths. The last plank of a row may run past the right side
    /// without being clipped, so the rectangle is expected to span the picture, as it does for both
    /// callers.
    /// </summary>
    private static void Boards(SKCanvas c, SKRect r, SKColor wood, int rows)
    {
        using (var p = Vertical(r, Lighter(wood, 0.08f), Darker(wood, 0.12f))) c.DrawRect(r, p);
        // All planks draw from this one sequence, so adding or removing a random call anywhere in
        // the loop reshuffles everything after it.
        var rnd = new Random(5);
        var rh = r.Height / rows;
        using var seam = Stroke(Darker(wood, 0.3f).WithAlpha(150), Math.Max(1, rh * 0.06f));
        using var grain = Stroke(Darker(wood, 0.18f).WithAlpha(90), Math.Max(1, rh * 0.03f));
        using var light = Fill(Lighter(wood, 0.25f).WithAlpha(60));
        for (var i = 0; i < rows; i++)
        {
            var y = r.Top + i * rh;
            c.DrawLine(r.Left, y, r.Right, y, seam);
            // Each row begins up to a quarter of the width off the left side, which keeps the end
            // joints of neighbouring rows from lining up. The offset is counted from zero, so it
            // relies on the rectangle starting at x = 0.
            var x = -rnd.NextSingle() * r.Width * 0.25f;
            while (x < r.Right)
            {
                // A plank is between 18% and 34% of the floor's width, so a row takes only a
                // handful.
                var len = r.Width * (0.18f + rnd.NextSingle() * 0.16f);
                // Roughly one plank in three gets a pale tint, inset by two pixels to leave the
                // seams dark.
                if (rnd.Next(3) == 0) c.DrawRect(x + 2, y + 2, len - 4, rh - 4, light);
                // Two grain lines lie at one third and two thirds of the plank's height and bow in
                // opposite directions.
                for (var g = 1; g < 3; g++) { using var gp = new SKPath(); var gy = y + rh * g / 3f; gp.MoveTo(x + len * 0.1f, gy); gp.QuadTo(x + len * 0.5f, gy + rh * 0.12f * (g == 1 ? 1 : -1), x + len * 0.9f, gy); c.DrawPath(gp, grain); }
                c.DrawLine(x + len, y, x + len, y + rh, seam);
                x += len;
            }
        }
    }

    private static void Herringbone(SKCanvas c, SKRect r, SKColor wood)
    {
        using (var p = Vertical(r, Lighter(wood, 0.1f), Darker(wood, 0.1f))) c.DrawRect(r, p);
        // An eighth of the floor's height sets the plank size, so the pattern grows with the
        // height and wider floors simply get more columns.
        var u = r.Height / 8f;
        // The loops below start and end outside the rectangle so the slanted planks fill its
        // edges; the clip cuts off what sticks out.
        c.Save(); c.ClipRect(r);
        using var seam = Stroke(Darker(wood, 0.35f).WithAlpha(170), Math.Max(1, u * 0.08f));
        using var pale = Fill(Lighter(wood, 0.2f).WithAlpha(70));
        var row = 0;
        for (var y = r.Top - u * 2; y < r.Bottom + u * 2; y += u * 1.4f, row++)
            for (var x = r.Left - u * 4; x < r.Right + u * 4; x += u * 2.8f)
            {
                foreach (var s in new[] { 1, -1 })
                {
                    using var plank = new SKPath();
                    var x0 = x + (s < 0 ? u * 1.4f : 0);
                    // A slanted plank that crosses 1.4 units sideways while dropping 1.4, and is
                    // 0.7 thick measured vertically. The sign of s decides whether it leans right
                    // or left.
                    plank.MoveTo(x0, y); plank.LineTo(x0 + u * 1.4f * s, y + u * 1.4f); plank.LineTo(x0 + u * 1.4f * s, y + u * 2.1f); plank.LineTo(x0, y + u * 0.7f); plank.Close();
                    // Even rows tint the planks leaning right and odd rows those leaning left, so
                    // the pale ones alternate down the floor.
                    if ((row + (s > 0 ? 0 : 1)) % 2 == 0) c.DrawPath(plank, pale);
                    c.DrawPath(plank, seam);
                }
            }
        c.Restore();
        using var varnish = Vertical(r, new SKColor(255, 255, 255, 40), new SKColor(255, 255, 255, 0));
        c.DrawRect(r.Left, r.Top, r.Width, r.Height * 0.5f, varnish);
    }

    /// <summary>
    /// The grout is a sheet painted first, and the joints are simply the parts the tiles leave
    /// open. The number of tiles across is fixed by the caller, while the number of rows follows
    /// from the shape of the floor.
    /// </summary>
    private static void Tiles(SKCanvas c, SKRect r, SKColor tile, SKColor grout, int across, bool pattern)
    {
        using (var g = Fill(grout)) c.DrawRect(r, g);
        var tw = r.Width / across;
        // Rounding keeps tiles close to square, and the height is then stretched to fill exactly.
        // A floor of 1000 by 380 with 8 across has tiles 125 wide; 3.04 rounds to 3 rows, each
        // about 126.7 high.
        var rows = Math.Max(2, (int)MathF.Round(r.Height / tw));
        var th = r.Height / rows;
        // Taken off every side of a tile, so the joint between two neighbours is twice this wide.
        var gap = Math.Max(1, tw * 0.05f);
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < across; x++)
            {
                var box = new SKRect(r.Left + x * tw + gap, r.Top + y * th + gap, r.Left + (x + 1) * tw - gap, r.Top + (y + 1) * th - gap);
                var col = pattern && (x + y) % 2 == 1 ? grout : tile;
                using (var p = Vertical(box, Lighter(col, 0.15f), Darker(col, 0.05f))) c.DrawRoundRect(box, gap, gap, p);
                if (pattern)
                {
                    // The diamond contrasts with its own tile: a paler blue on the blue ones, and
                    // the full tile colour on those painted in the grout colour.
                    using var dot = Fill(col == tile ? Lighter(tile, 0.5f) : tile);
                    using var d = new SKPath(); d.MoveTo(box.MidX, box.Top + box.Height * 0.2f); d.LineTo(box.Right - box.Width * 0.2f, box.MidY); d.LineTo(box.MidX, box.Bottom - box.Height * 0.2f); d.LineTo(box.Left + box.Width * 0.2f, box.MidY); d.Close();
                    c.DrawPath(d, dot);
                }
                using var hi = Stroke(new SKColor(255, 255, 255, 90), Math.Max(1, gap * 0.8f));
                c.DrawLine(box.Left + gap, box.Top + gap * 1.5f, box.Left + box.Width * 0.5f, box.Top + gap * 1.5f, hi);
            }
    }

    private static void Marble(SKCanvas c, SKRect r)
    {
        var light = new SKColor(0xF8, 0xF6, 0xF2); var dark = new SKColor(0x6E, 0x64, 0x78);
        const int across = 8;
        var tw = r.Width / across;
        // The same rounding as in Tiles, but the slabs touch each other without a gap.
        var rows = Math.Max(2, (int)MathF.Round(r.Height / tw));
        var th = r.Height / rows;
        var rnd = new Random(9);
        for (var y = 0; y < rows; y++)
            for (var x = 0; x < across; x++)
            {
                var box = new SKRect(r.Left + x * tw, r.Top + y * th, r.Left + (x + 1) * tw, r.Top + (y + 1) * th);
                var col = (x + y) % 2 == 0 ? light : dark;
                using (var p = Vertical(box, Lighter(col, 0.1f), Darker(col, 0.08f))) c.DrawRect(box, p);
                using var vein = Stroke((col == light ? new SKColor(0xB8, 0xB0, 0xC4) : new SKColor(0xA8, 0x9C, 0xB8)).WithAlpha(160), Math.Max(1, tw * 0.02f));
                using var v = new SKPath(); v.MoveTo(box.Left + rnd.NextSingle() * box.Width * 0.3f, box.Top);
                // A vein enters in the left 30% of the slab's top edge and leaves in the right 30%
                // of its bottom edge. All its points lie within the slab, so the curve stays there
                // without a clip.
                v.CubicTo(box.Left + box.Width * rnd.NextSingle(), box.MidY, box.Left + box.Width * rnd.NextSingle(), box.MidY, box.Right - rnd.NextSingle() * box.Width * 0.3f, box.Bottom);
                c.DrawPath(v, vein);
            }
        // A gold inlay where the tiles meet.
        using var inlay = Fill(new SKColor(0xE8, 0xB8, 0x40));
        // Needs its own pass after the slabs, since each diamond lies over the corners of four of
        // them and would be partly painted over otherwise. Starting at 1 skips the outer edges: 3
        // rows of 8 slabs give 14 diamonds.
        for (var y = 1; y < rows; y++) for (var x = 1; x < across; x++) { using var d = new SKPath(); var cx = r.Left + x * tw; var cy = r.Top + y * th; var s = tw * 0.08f; d.MoveTo(cx, cy - s); d.LineTo(cx + s, cy); d.LineTo(cx, cy + s); d.LineTo(cx - s, cy); d.Close(); c.DrawPath(d, inlay); }
    }

    private static void DepthAndLight(SKCanvas c, float w, float h, float wy, float strength)
    {
        // Shadow along the foot of the wall, side corners, a pool of window light on the floor.
        using (var foot = Vertical(new SKRect(0, wy, w, wy + (h - wy) * 0.25f), new SKColor(0, 0, 0, (byte)(70 * strength)), new SKColor(0, 0, 0, 0))) c.DrawRect(0, wy, w, (h - wy) * 0.25f, foot);
        using (var ceiling = Vertical(new SKRect(0, 0, w, wy * 0.18f), new SKColor(0, 0, 0, (byte)(45 * strength)), new SKColor(0, 0, 0, 0))) c.DrawRect(0, 0, w, wy * 0.18f, ceiling);
        using (var light = Radial(new SKPoint(w * 0.25f, wy * 0.2f), w * 0.6f, new SKColor(255, 250, 225, 90), new SKColor(255, 250, 225, 0))) c.DrawRect(0, 0, w, h, light);
        using var pool = new SKPath();
        // The pool starts narrow near the wall and widens towards the viewer, which makes it lie
        // flat on the floor.
        pool.MoveTo(w * 0.3f, wy + (h - wy) * 0.1f); pool.LineTo(w * 0.55f, wy + (h - wy) * 0.1f); pool.LineTo(w * 0.7f, h * 0.98f); pool.LineTo(w * 0.28f, h * 0.98f); pool.Close();
        // Clear at the wall and brightest at the front, so the pool's upper edge does not show as
        // a line.
        using var pp = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, wy), new SKPoint(0, h), [new SKColor(255, 250, 220, 0), new SKColor(255, 250, 220, 70)], SKShaderTileMode.Clamp) };
        c.DrawPath(pool, pp);
    }

    // --- The garden -------------------------------------------------------------------------------

    private static void Yard(SKCanvas c, float w, float h, float wy)
    {
        using (var sky = Vertical(new SKRect(0, 0, w, wy), new SKColor(0x7C, 0xC8, 0xF4), new SKColor(0xDC, 0xF4, 0xFF))) c.DrawRect(0, 0, w, wy, sky);
        using (var cloud = Fill(new SKColor(255, 255, 255, 220)))
            foreach (var (x, y, s) in new[] { (0.15f, 0.1f, 0.05f), (0.55f, 0.07f, 0.04f), (0.82f, 0.14f, 0.045f) })
            { c.DrawCircle(w * x, h * y, w * s, cloud); c.DrawCircle(w * (x + s), h * (y + 0.01f), w * s * 0.8f, cloud); c.DrawCircle(w * (x - s), h * (y + 0.015f), w * s * 0.7f, cloud); }
        using (var far = Fill(new SKColor(0xA8, 0xD8, 0x8C))) { using var p = new SKPath(); p.MoveTo(0, wy * 0.85f); p.QuadTo(w * 0.25f, wy * 0.6f, w * 0.5f, wy * 0.8f); p.QuadTo(w * 0.75f, wy * 0.95f, w, wy * 0.7f); p.LineTo(w, wy); p.LineTo(0, wy); p.Close(); c.DrawPath(p, far); }
        // The round crowns are centred just above the horizon and may hang below it. The grass is
        // painted next and gives them a straight foot.
        using (var trees = Fill(new SKColor(0x6E, 0xB8, 0x5A))) for (var x = w * 0.03f; x < w; x += w * 0.11f) c.DrawCircle(x, wy * 0.92f, w * 0.045f, trees);
        // Unkept grass with bare patches: a yard waiting for its garden.
        var lawn = new SKRect(0, wy, w, h);
        using (var g = Vertical(lawn, new SKColor(0xB8, 0xCC, 0x7C), new SKColor(0x92, 0xAA, 0x5C))) c.DrawRect(lawn, g);
        // Patches and blades share this sequence, so changing the number of patches also moves
        // every blade of grass.
        var rnd = new Random(3);
        using (var patch = Fill(new SKColor(0xC8, 0xAE, 0x7C, 150)))
            for (var i = 0; i < 9; i++) c.DrawOval(SKRect.Create(rnd.NextSingle() * w, wy + rnd.NextSingle() * (h - wy), w * (0.06f + rnd.NextSingle() * 0.08f), h * (0.02f + rnd.NextSingle() * 0.03f)), patch);
        using (var blade = Stroke(new SKColor(0x4A, 0x8E, 0x2E, 170), Math.Max(1, w * 0.003f)))
            for (var i = 0; i < 90; i++) { var x = rnd.NextSingle() * w; var y = wy + rnd.NextSingle() * (h - wy); c.DrawLine(x, y, x - w * 0.004f, y - h * 0.02f, blade); c.DrawLine(x, y, x + w * 0.004f, y - h * 0.018f, blade); }
        // Drawn over the grass so that no blade shows on it. It widens from 10% of the width near
        // the horizon to 36% at the front, which gives the depth.
        using (var path = Fill(new SKColor(0xE8, 0xDC, 0xC4))) { using var p = new SKPath(); p.MoveTo(w * 0.45f, wy + h * 0.03f); p.LineTo(w * 0.55f, wy + h * 0.03f); p.LineTo(w * 0.68f, h); p.LineTo(w * 0.32f, h); p.Close(); c.DrawPath(p, path); }
        using (var shade = Vertical(new SKRect(0, wy, w, wy + h * 0.08f), new SKColor(0, 40, 0, 50), new SKColor(0, 40, 0, 0))) c.DrawRect(0, wy, w, h * 0.08f, shade);
        using (var sun = Radial(new SKPoint(w * 0.9f, 0), w * 0.5f, new SKColor(255, 250, 210, 110), new SKColor(255, 250, 210, 0))) c.DrawRect(0, 0, w, h, sun);
    }

    /// <summary>
    /// Expects a level already clamped by Wall, so the default arm means level 3.
    /// </summary>
    private static void Fence(SKCanvas c, int w, int h, int lv)
    {
        switch (lv)
        {
            case 1:
            {
                // A white picket fence.
                var wood = Styles["white"];
                // The cast avoids whole number division, which would drop the remainder and leave
                // a strip without pickets at the right. A width of 1000 gives a spacing of 66.7,
                // not 66.
                var n = 15; var pw = w / (float)n;
                // The two rails come first because the pickets are nailed in front of them.
                Chunky(c, new SKRect(0, h * 0.42f, w, h * 0.52f), 1, wood, 1.5f);
                Chunky(c, new SKRect(0, h * 0.74f, w, h * 0.84f), 1, wood, 1.5f);
                for (var i = 0; i < n; i++)
                {
                    // A picket fills 64% of its spacing with 18% free on either side, so the gap
                    // between two is 36%.
                    using var path = new SKPath(); var x = i * pw + pw * 0.18f;
                    path.MoveTo(x, h * 0.24f); path.LineTo(x + pw * 0.32f, h * 0.08f); path.LineTo(x + pw * 0.64f, h * 0.24f); path.LineTo(x + pw * 0.64f, h); path.LineTo(x, h); path.Close();
                    Blob(c, path, wood, Math.Max(1, w * 0.002f));
                }
                break;
            }
            case 2:
            {
                // A warm wooden fence with ivy climbing over it.
                var wood = Tone.Of(0xE8B884, 0xC08450, 0x6E4424);
                // Only the upper part of this rail stays visible, as the boards start at 20% of
                // the height and cover the rest.
                Chunky(c, new SKRect(0, h * 0.1f, w, h * 0.24f), 2, wood, 2);
                var n = 11; var pw = w / (float)n;
                for (var i = 0; i < n; i++) Chunky(c, new SKRect(i * pw + pw * 0.06f, h * 0.2f, (i + 1) * pw - pw * 0.06f, h), 2, wood, 2);
                using (var grain = Stroke(wood.Dark.WithAlpha(90), Math.Max(1, w * 0.002f))) for (var i = 0; i < n; i++) c.DrawLine(i * pw + pw * 0.5f, h * 0.3f, i * pw + pw * 0.45f, h * 0.9f, grain);
                var rnd = new Random(4);
                using var ivy = Fill(new SKColor(0x4E, 0xA8, 0x3A));
                using var vine = Stroke(new SKColor(0x3A, 0x7A, 0x2A), Math.Max(1, w * 0.003f));
                for (var v = 0; v < 4; v++)
                {
                    var x0 = w * (0.1f + v * 0.25f);
                    using var p = new SKPath(); p.MoveTo(x0, h);
                    // The vine climbs from the ground in four steps of 22% of the height, swinging
                    // 3% of the width right and left in turn, and ends at 12%.
                    for (var k = 1; k <= 4; k++) p.LineTo(x0 + (k % 2 == 0 ? -1 : 1) * w * 0.03f, h - k * h * 0.22f);
                    c.DrawPath(p, vine);
                    // Seven leaves are scattered in a band around each vine's line, not attached
                    // to its bends.
                    for (var k = 0; k < 7; k++) c.DrawOval(SKRect.Create(x0 + (rnd.NextSingle() - 0.5f) * w * 0.08f, h * (0.15f + rnd.NextSingle() * 0.8f), w * 0.022f, h * 0.09f), ivy);
                }
                break;
            }
            default:
            {
                // A low brick wall with stone caps, rose bushes and lanterns.
                var brick = Tone.Of(0xF09A7A, 0xC8603E, 0x7A3018);
                var wall = new SKRect(0, h * 0.3f, w, h);
                using (var p = Vertical(wall, brick.Light, brick.Mid)) c.DrawRect(wall, p);
                using (var mortar = Stroke(new SKColor(0xF4, 0xE4, 0xD4), Math.Max(1, h * 0.025f)))
                    for (var row = 0; row < 5; row++)
                    {
                        var y = wall.Top + row * wall.Height / 5;
                        c.DrawLine(0, y, w, y, mortar);
                        // Bricks are a twelfth of the width long, and odd courses start half a
                        // brick further in, so the upright joints never line up between
                        // neighbouring courses.
                        for (var x = (row % 2) * w / 24f; x < w; x += w / 12f) c.DrawLine(x, y, x, y + wall.Height / 5, mortar);
                    }
                // The cap reaches from 22% to 34% of the height and hides the wall's upper edge at
                // 30%.
                Chunky(c, new SKRect(0, h * 0.22f, w, h * 0.34f), 2, Styles["grey"], 2);
                for (var i = 0; i < 6; i++)
                {
                    // Six bushes spaced 17% apart, from 8% to 93% of the width. They follow the
                    // cap so that they stand in front of it.
                    var x = w * (0.08f + i * 0.17f);
                    using (var bush = Fill(new SKColor(0x4E, 0xA0, 0x3A))) { c.DrawCircle(x, h * 0.24f, w * 0.035f, bush); c.DrawCircle(x + w * 0.03f, h * 0.2f, w * 0.03f, bush); c.DrawCircle(x - w * 0.03f, h * 0.22f, w * 0.028f, bush); }
                    Furniture.Petals(c, x, h * 0.16f, w * 0.01f, Styles["pink"]);
                    Furniture.Petals(c, x + w * 0.03f, h * 0.24f, w * 0.01f, Styles["red"]);
                }
                foreach (var x in new[] { w * 0.25f, w * 0.75f })
                {
                    // The glow goes under the lantern body, so the lantern keeps its clear
                    // outline.
                    using (var glow = Radial(new SKPoint(x, h * 0.08f), w * 0.05f, new SKColor(255, 230, 150, 170), new SKColor(255, 230, 150, 0))) c.DrawCircle(x, h * 0.08f, w * 0.05f, glow);
                    Chunky(c, new SKRect(x - w * 0.012f, h * 0.02f, x + w * 0.012f, h * 0.16f), 2, Tone.Of(0xFFF0B0, 0xFFD860, 0x9A7A20), 1);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Lays down the same grass for all levels, then the path or stones for the level, and finally
    /// a shade along the far edge that falls on everything.
    /// </summary>
    private static void Lawn(SKCanvas c, int w, int h, int lv)
    {
        var r = new SKRect(0, 0, w, h);
        var grass = lv switch { 1 => new SKColor(0x9A, 0xD8, 0x62), 2 => new SKColor(0x86, 0xD0, 0x5A), _ => new SKColor(0x72, 0xC6, 0x52) };
        using (var p = Vertical(r, Lighter(grass, 0.08f), Darker(grass, 0.15f))) c.DrawRect(r, p);
        // Six pale bands, each a twelfth of the height with an equal gap after it, look like mown
        // stripes.
        using (var stripe = Fill(Lighter(grass, 0.2f).WithAlpha(90))) for (var i = 0; i < 6; i++) c.DrawRect(0, h * i / 6f, w, h / 12f, stripe);
        // The grass takes its numbers first and the pebbles, daisies or bushes continue the
        // sequence, so a change to the blade count moves those too.
        var rnd = new Random(3);
        using (var blade = Stroke(Darker(grass, 0.3f), Math.Max(1, w * 0.003f)))
            for (var i = 0; i < 120; i++) { var x = rnd.NextSingle() * w; var y = rnd.NextSingle() * h; c.DrawLine(x, y, x - w * 0.004f, y - h * 0.03f, blade); c.DrawLine(x, y, x + w * 0.004f, y - h * 0.028f, blade); }
        if (lv == 1)
        {
            // A gravel path with an edge of bricks.
            using var path = new SKPath(); path.MoveTo(w * 0.45f, 0); path.LineTo(w * 0.55f, 0); path.LineTo(w * 0.66f, h); path.LineTo(w * 0.34f, h); path.Close();
            using (var gravel = Fill(new SKColor(0xE4, 0xD8, 0xC0))) c.DrawPath(path, gravel);
            // The pebbles are scattered over an upright band as wide as the path's front end, and
            // the clip drops those that fall outside its slanted sides. It is lifted before the
            // brick edging, which would otherwise lose its outer half.
            c.Save(); c.ClipPath(path, antialias: true);
            using (var stone = Fill(new SKColor(0xB8, 0xA8, 0x90))) for (var i = 0; i < 90; i++) c.DrawCircle(w * (0.33f + rnd.NextSingle() * 0.34f), rnd.NextSingle() * h, Math.Max(1, w * 0.003f), stone);
            c.Restore();
            using var edge = Stroke(new SKColor(0xC8, 0x70, 0x4E), Math.Max(2, w * 0.008f)); c.DrawLine(w * 0.45f, 0, w * 0.34f, h, edge); c.DrawLine(w * 0.55f, 0, w * 0.66f, h, edge);
        }
        else if (lv == 2)
        {
            // Stepping stones across the lawn and daisies.
            using var stone = Fill(new SKColor(0xE4, 0xDC, 0xD0)); using var rim = Stroke(new SKColor(0xA8, 0x9C, 0x8C), Math.Max(1, w * 0.003f));
            // The stones swing between 42% and 48% of the width and are 16% of the height apart,
            // the last one ending at 92%.
            for (var i = 0; i < 6; i++) { var oval = SKRect.Create(w * (0.42f + (i % 2) * 0.06f), h * (0.04f + i * 0.16f), w * 0.1f, h * 0.08f); c.DrawOval(oval, stone); c.DrawOval(oval, rim); }
            for (var i = 0; i < 26; i++) Furniture.Petals(c, rnd.NextSingle() * w, rnd.NextSingle() * h, Math.Max(2, w * 0.006f), Styles["white"]);
        }
        else if (lv == 3)
        {
            // A paved path and flower borders along the sides.
            using (var path = new SKPath())
            {
                path.MoveTo(w * 0.44f, 0); path.LineTo(w * 0.56f, 0); path.LineTo(w * 0.66f, h); path.LineTo(w * 0.34f, h); path.Close();
                using var pave = Fill(new SKColor(0xE8, 0xD8, 0xC0)); c.DrawPath(path, pave);
                c.Save(); c.ClipPath(path, antialias: true);
                using var joint = Stroke(new SKColor(0xB8, 0xA0, 0x84), Math.Max(1, w * 0.003f));
                // Dividing y by the row height gives the row number, and its remainder by 2 shifts
                // every other row by half a slab. With a height of 900, y = 100 is row 1 and moves
                // the joints by 3% of the width, while slabs are 6% wide.
                for (var y = 0f; y < h; y += h / 9f) { c.DrawLine(0, y, w, y, joint); for (var x = w * 0.3f + (y / (h / 9f) % 2) * w * 0.03f; x < w * 0.7f; x += w * 0.06f) c.DrawLine(x, y, x, y + h / 9f, joint); }
                c.Restore();
            }
            foreach (var side in new[] { 0.06f, 0.94f })
                for (var i = 0; i < 8; i++)
                {
                    // Each bush strays up to 4% of the width from its border's line, while the
                    // heights are evenly spaced from 6% to 90%.
                    var x = w * side + (rnd.NextSingle() - 0.5f) * w * 0.08f; var y = h * (0.06f + i * 0.12f);
                    using (var bush = Fill(new SKColor(0x4E, 0xA0, 0x3A))) c.DrawCircle(x, y, w * 0.025f, bush);
                    // The flower is raised slightly above the bush's centre, and the colours
                    // repeat in threes: pink, yellow, purple.
                    Furniture.Petals(c, x, y - w * 0.01f, Math.Max(2, w * 0.008f), i % 3 == 0 ? Styles["pink"] : i % 3 == 1 ? Styles["yellow"] : Styles["purple"]);
                }
        }
        using (var shade = Vertical(new SKRect(0, 0, w, h * 0.15f), new SKColor(0, 40, 0, 50), new SKColor(0, 40, 0, 0))) c.DrawRect(0, 0, w, h * 0.15f, shade);
    }
}
