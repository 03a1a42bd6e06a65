/*
 * Paints the house scenery at whatever pixel size the caller passes, so nearly every measure is a
 * fraction of w or h. The table maps a picture name to its painter: room surfaces go to RoomArt,
 * while the sky, villa and hedge are painted here. These three work from back to front, so the
 * order of the draw calls decides which edges stay visible. They keep no state between calls.
 */
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// House pictures drawn at the requested pixel size: the sky behind the villa ("house_sky", arg
/// "time" day/dusk/night), the villa ("house_villa"), the garden hedge ("house_hedge"), and the
/// rooms' surfaces from <see cref="RoomArt"/>: the bare rooms ("room_bg", arg "room") and the
/// three-level wall, floor and window pieces ("house_wall", "house_floor", "house_window", args
/// "room" and "level").
/// </summary>
internal static class HouseArt
{
    public static readonly IReadOnlyDictionary<string, UiShapes.Painter> All = new Dictionary<string, UiShapes.Painter>(StringComparer.Ordinal)
    {
        ["house_sky"] = Sky,
        ["house_villa"] = Villa,
        ["room_bg"] = RoomArt.RoomBg,
        ["house_wall"] = RoomArt.Wall,
        ["house_floor"] = RoomArt.Floor,
        ["house_window"] = RoomArt.Window,
        ["house_hedge"] = Hedge,
    };

    private static void Sky(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var time = Arg(a, "time", "day");
        // Any value other than "dusk" or "night", a misspelt one included, gets the day colours.
        var (top, bottom) = time switch
        {
            "dusk" => (new SKColor(0xFF, 0x9E, 0x7A), new SKColor(0xFF, 0xE2, 0xA8)),
            "night" => (new SKColor(0x1E, 0x2A, 0x5E), new SKColor(0x4A, 0x5C, 0x9E)),
            _ => (new SKColor(0x6C, 0xC8, 0xFF), new SKColor(0xD8, 0xF2, 0xFF)),
        };
        var r = new SKRect(0, 0, w, h);
        using (var p = Vertical(r, top, bottom)) c.DrawRect(r, p);
        // The fixed seed repeats the same sequence on each call, so the sky does not change
        // between builds. Adding or reordering NextSingle calls below moves the stars or clouds
        // that follow.
        var rnd = new Random(7);
        if (time == "night")
        {
            using var star = Fill(new SKColor(255, 255, 230, 200));
            // Stars stay in the top 60 percent, clear of the hills. The radius is 1 pixel plus up
            // to 0.3 percent of the width, so 1 to 4 pixels at w = 1000.
            for (var i = 0; i < 60; i++) c.DrawCircle(rnd.NextSingle() * w, rnd.NextSingle() * h * 0.6f, 1 + rnd.NextSingle() * w * 0.003f, star);
        }
        else
        {
            using var cloud = Fill(new SKColor(255, 255, 255, time == "dusk" ? (byte)150 : (byte)210));
            for (var i = 0; i < 5; i++)
            {
                // The puff radius follows the width but the height follows h: at 1000 x 500, s is
                // 50 to 100 and cy is 25 to 175.
                var cx = rnd.NextSingle() * w; var cy = h * (0.05f + rnd.NextSingle() * 0.3f); var s = w * (0.05f + rnd.NextSingle() * 0.05f);
                c.DrawCircle(cx, cy, s, cloud); c.DrawCircle(cx + s, cy + s * 0.2f, s * 0.8f, cloud); c.DrawCircle(cx - s, cy + s * 0.25f, s * 0.7f, cloud);
            }
        }
        // Rolling hills at the foot.
        var hill = time == "night" ? new SKColor(0x2E, 0x5A, 0x4A) : new SKColor(0x7C, 0xC8, 0x5A);
        // The darker far ridge goes first, because the near hill below must overlap its foot.
        using (var p = Fill(Darker(hill, 0.1f))) { using var path = new SKPath(); path.MoveTo(0, h * 0.82f); path.QuadTo(w * 0.3f, h * 0.74f, w * 0.62f, h * 0.8f); path.QuadTo(w * 0.85f, h * 0.84f, w, h * 0.78f); path.LineTo(w, h); path.LineTo(0, h); path.Close(); c.DrawPath(path, p); }
        using (var p = Fill(hill)) { using var path = new SKPath(); path.MoveTo(0, h * 0.88f); path.QuadTo(w * 0.4f, h * 0.82f, w, h * 0.9f); path.LineTo(w, h); path.LineTo(0, h); path.Close(); c.DrawPath(path, p); }
    }

    // The villa's outline behind the rooms: a cream front with a red roof.
    private static void Villa(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var roofH = h * 0.16f;
        // The wall starts above the eaves so that the roof, drawn later, hides its top edge. With
        // h = 1000, roofH is 160, the wall begins at 128 and the eaves end at 168.
        var body = new SKRect(w * 0.02f, roofH * 0.8f, w * 0.98f, h * 0.98f);
        Shadow(c, body, w * 0.02f, w * 0.01f, 70);
        using (var p = Vertical(body, new SKColor(0xFF, 0xF6, 0xE4), new SKColor(0xF0, 0xDC, 0xBA))) c.DrawRoundRect(body, w * 0.02f, w * 0.02f, p);
        // The floor of 2 pixels keeps the outline visible on pictures narrower than about 334
        // pixels.
        using (var p = Stroke(new SKColor(0xC8, 0xA0, 0x70), Math.Max(2, w * 0.006f))) c.DrawRoundRect(body, w * 0.02f, w * 0.02f, p);
        using var roof = new SKPath();
        roof.MoveTo(0, roofH * 1.05f); roof.LineTo(w * 0.5f, 0); roof.LineTo(w, roofH * 1.05f); roof.Close();
        Blob(c, roof, Styles["red"], Math.Max(2, w * 0.006f));
        using (var p = Fill(new SKColor(255, 255, 255, 90))) c.DrawCircle(w * 0.5f, roofH * 0.55f, roofH * 0.22f, p);
    }

    private static void Hedge(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var leaf = Styles["green"];
        for (var row = 0; row < 2; row++)
        {
            using var p = Fill(row == 0 ? leaf.Dark : leaf.Mid);
            var r = h * (0.34f - row * 0.04f);
            // Circles sit 1.2 radii apart, less than a diameter, so they overlap without gaps. The
            // second row shifts by half a step to fill the dips, and it rises higher: its tops
            // reach 0.28h against 0.354h.
            for (var x = -r * 0.5f; x < w + r; x += r * 1.2f) c.DrawCircle(x + row * r * 0.6f, h - r * (0.9f + row * 0.5f), r, p);
        }
        using var base0 = Fill(leaf.Dark);
        // Drawn last, this covers the lower parts of both rows with one solid band.
        c.DrawRect(0, h * 0.7f, w, h * 0.3f, base0);
    }
}
