using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// House backgrounds drawn at the requested pixel size: the sky behind the villa ("house_sky",
/// arg "time" day/dusk/night), the bare rooms ("room_bg", arg "room" parlor/garden/bedroom/kitchen/
/// bathroom), and the three-level wall, floor and window pieces ("house_wall", "house_floor",
/// "house_window", args "room" and "level").
/// </summary>
internal static class HouseArt
{
    public static readonly IReadOnlyDictionary<string, UiShapes.Painter> All = new Dictionary<string, UiShapes.Painter>(StringComparer.Ordinal)
    {
        ["house_sky"] = Sky,
        ["house_villa"] = Villa,
        ["room_bg"] = RoomBg,
        ["house_wall"] = Wall,
        ["house_floor"] = FloorPiece,
        ["house_window"] = Window,
        ["house_hedge"] = Hedge,
    };

    // Wall colour, floor colour and the share of the height that is wall, per room.
    private static (SKColor wall, SKColor floor, float split) Palette(string room) => room switch
    {
        "garden" => (new SKColor(0xA8, 0xDD, 0xF5), new SKColor(0x8C, 0xCF, 0x5A), 0.42f),
        "bedroom" => (new SKColor(0xE9, 0xD8, 0xF4), new SKColor(0xC8, 0x9A, 0x6A), 0.62f),
        "kitchen" => (new SKColor(0xFF, 0xF0, 0xC8), new SKColor(0xD9, 0xC9, 0xB0), 0.62f),
        "bathroom" => (new SKColor(0xD2, 0xF0, 0xF2), new SKColor(0xB8, 0xD4, 0xE0), 0.62f),
        _ => (new SKColor(0xFF, 0xE6, 0xCC), new SKColor(0xD8, 0xA0, 0x68), 0.62f),
    };

    private static void Sky(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var time = Arg(a, "time", "day");
        var (top, bottom) = time switch
        {
            "dusk" => (new SKColor(0xFF, 0x9E, 0x7A), new SKColor(0xFF, 0xE2, 0xA8)),
            "night" => (new SKColor(0x1E, 0x2A, 0x5E), new SKColor(0x4A, 0x5C, 0x9E)),
            _ => (new SKColor(0x6C, 0xC8, 0xFF), new SKColor(0xD8, 0xF2, 0xFF)),
        };
        var r = new SKRect(0, 0, w, h);
        using (var p = Vertical(r, top, bottom)) c.DrawRect(r, p);
        var rnd = new Random(7);
        if (time == "night")
        {
            using var star = Fill(new SKColor(255, 255, 230, 200));
            for (var i = 0; i < 60; i++) c.DrawCircle(rnd.NextSingle() * w, rnd.NextSingle() * h * 0.6f, 1 + rnd.NextSingle() * w * 0.003f, star);
        }
        else
        {
            using var cloud = Fill(new SKColor(255, 255, 255, time == "dusk" ? (byte)150 : (byte)210));
            for (var i = 0; i < 5; i++)
            {
                var cx = rnd.NextSingle() * w; var cy = h * (0.05f + rnd.NextSingle() * 0.3f); var s = w * (0.05f + rnd.NextSingle() * 0.05f);
                c.DrawCircle(cx, cy, s, cloud); c.DrawCircle(cx + s, cy + s * 0.2f, s * 0.8f, cloud); c.DrawCircle(cx - s, cy + s * 0.25f, s * 0.7f, cloud);
            }
        }
        // Rolling hills at the foot.
        var hill = time == "night" ? new SKColor(0x2E, 0x5A, 0x4A) : new SKColor(0x7C, 0xC8, 0x5A);
        using (var p = Fill(Darker(hill, 0.1f))) { using var path = new SKPath(); path.MoveTo(0, h * 0.82f); path.QuadTo(w * 0.3f, h * 0.74f, w * 0.62f, h * 0.8f); path.QuadTo(w * 0.85f, h * 0.84f, w, h * 0.78f); path.LineTo(w, h); path.LineTo(0, h); path.Close(); c.DrawPath(path, p); }
        using (var p = Fill(hill)) { using var path = new SKPath(); path.MoveTo(0, h * 0.88f); path.QuadTo(w * 0.4f, h * 0.82f, w, h * 0.9f); path.LineTo(w, h); path.LineTo(0, h); path.Close(); c.DrawPath(path, p); }
    }

    // The villa's outline behind the rooms: a cream front with a red roof.
    private static void Villa(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var roofH = h * 0.16f;
        var body = new SKRect(w * 0.02f, roofH * 0.8f, w * 0.98f, h * 0.98f);
        Shadow(c, body, w * 0.02f, w * 0.01f, 70);
        using (var p = Vertical(body, new SKColor(0xFF, 0xF6, 0xE4), new SKColor(0xF0, 0xDC, 0xBA))) c.DrawRoundRect(body, w * 0.02f, w * 0.02f, p);
        using (var p = Stroke(new SKColor(0xC8, 0xA0, 0x70), Math.Max(2, w * 0.006f))) c.DrawRoundRect(body, w * 0.02f, w * 0.02f, p);
        using var roof = new SKPath();
        roof.MoveTo(0, roofH * 1.05f); roof.LineTo(w * 0.5f, 0); roof.LineTo(w, roofH * 1.05f); roof.Close();
        Blob(c, roof, Styles["red"], Math.Max(2, w * 0.006f));
        using (var p = Fill(new SKColor(255, 255, 255, 90))) c.DrawCircle(w * 0.5f, roofH * 0.55f, roofH * 0.22f, p);
    }

    private static void RoomBg(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var room = Arg(a, "room", "parlor");
        var (wall, floor, split) = Palette(room);
        var wy = h * split;
        var wr = new SKRect(0, 0, w, wy);
        using (var p = Vertical(wr, Lighter(wall, 0.25f), wall)) c.DrawRect(wr, p);
        var fr = new SKRect(0, wy, w, h);
        using (var p = Vertical(fr, floor, Darker(floor, 0.18f))) c.DrawRect(fr, p);
        if (room == "garden")
        {
            // Distant hedge and a stone path.
            using (var p = Fill(new SKColor(0x5E, 0xB0, 0x48))) { for (var x = -w * 0.05f; x < w * 1.05f; x += w * 0.09f) c.DrawCircle(x, wy, w * 0.07f, p); }
            using (var p = Fill(new SKColor(0xE8, 0xDC, 0xC4))) { using var path = new SKPath(); path.MoveTo(w * 0.44f, wy + h * 0.04f); path.LineTo(w * 0.56f, wy + h * 0.04f); path.LineTo(w * 0.7f, h); path.LineTo(w * 0.3f, h); path.Close(); c.DrawPath(path, p); }
            using (var p = Fill(new SKColor(255, 255, 255, 200))) { c.DrawCircle(w * 0.15f, h * 0.12f, w * 0.05f, p); c.DrawCircle(w * 0.2f, h * 0.13f, w * 0.04f, p); }
        }
        else
        {
            using (var p = Fill(Darker(wall, 0.22f))) c.DrawRect(0, wy - h * 0.025f, w, h * 0.025f, p);
            using (var p = Stroke(new SKColor(0, 0, 0, 22), Math.Max(1, h * 0.004f)))
                for (var i = 1; i < 6; i++) { var y = wy + (h - wy) * i / 6f; c.DrawLine(0, y, w, y, p); }
            // Soft light from the top corner.
            using (var p = Radial(new SKPoint(w * 0.2f, 0), w * 0.7f, new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0))) c.DrawRect(0, 0, w, wy, p);
        }
        using (var p = Stroke(new SKColor(0, 0, 0, 40), Math.Max(2, w * 0.006f))) c.DrawRect(new SKRect(1, 1, w - 1, h - 1), p);
    }

    private static Tone LevelTone(int lv) => lv switch { <= 1 => Styles["cream"], 2 => Styles["blue"], _ => Styles["purple"] };

    private static void Wall(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var room = Arg(a, "room", "parlor");
        var r = new SKRect(0, 0, w, h);
        if (room == "garden")
        {
            // A picket fence that grows fancier.
            var wood = lv switch { 1 => Styles["white"], 2 => Styles["brown"], _ => Styles["pink"] };
            var n = 14; var pw = w / (float)n;
            using (var rail = Fill(wood.Dark)) { c.DrawRect(0, h * 0.45f, w, h * 0.08f, rail); c.DrawRect(0, h * 0.75f, w, h * 0.08f, rail); }
            for (var i = 0; i < n; i++)
            {
                using var path = new SKPath(); var x = i * pw + pw * 0.15f;
                path.MoveTo(x, h * 0.25f); path.LineTo(x + pw * 0.35f, h * 0.08f); path.LineTo(x + pw * 0.7f, h * 0.25f); path.LineTo(x + pw * 0.7f, h); path.LineTo(x, h); path.Close();
                Blob(c, path, wood, Math.Max(1, w * 0.002f));
            }
            if (lv >= 3) { using var f = Fill(Styles["yellow"].Mid); for (var i = 0; i < n; i += 2) c.DrawCircle(i * pw + pw * 0.5f, h * 0.2f, pw * 0.16f, f); }
            return;
        }
        var (baseWall, _, _) = Palette(room);
        var tone = lv switch { 1 => Lighter(baseWall, 0.1f), 2 => Mix(baseWall, Styles["blue"].Light, 0.45f), _ => Mix(baseWall, Styles["purple"].Light, 0.5f) };
        using (var p = Vertical(r, Lighter(tone, 0.2f), tone)) c.DrawRect(r, p);
        var stripe = Darker(tone, 0.08f);
        if (lv == 1) { using var p = Fill(stripe); for (var x = 0f; x < w; x += w / 12f) c.DrawRect(x, 0, w / 36f, h, p); }
        else if (lv == 2) { using var p = Fill(stripe); for (var y = h * 0.08f; y < h; y += h / 6f) for (var x = w / 24f; x < w; x += w / 12f) c.DrawCircle(x, y, Math.Min(w, h) * 0.015f, p); }
        else
        {
            using var p = Fill(new SKColor(0xFF, 0xD8, 0x70, 120));
            for (var y = h * 0.12f; y < h; y += h / 5f) for (var x = w / 16f; x < w; x += w / 8f) { using var s = Star(x, y, Math.Min(w, h) * 0.035f, Math.Min(w, h) * 0.015f); c.DrawPath(s, p); }
            using var trim = Fill(Styles["yellow"].Mid); c.DrawRect(0, h * 0.94f, w, h * 0.06f, trim);
        }
    }

    private static void FloorPiece(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var room = Arg(a, "room", "parlor");
        var r = new SKRect(0, 0, w, h);
        if (room == "garden")
        {
            var grass = lv switch { 1 => new SKColor(0x9A, 0xD8, 0x62), 2 => new SKColor(0x7C, 0xCC, 0x58), _ => new SKColor(0x66, 0xC2, 0x5A) };
            using (var p = Vertical(r, grass, Darker(grass, 0.15f))) c.DrawRect(r, p);
            var rnd = new Random(3);
            using var blade = Stroke(Darker(grass, 0.25f), Math.Max(1, w * 0.003f));
            for (var i = 0; i < 80; i++) { var x = rnd.NextSingle() * w; var y = rnd.NextSingle() * h; c.DrawLine(x, y, x + w * 0.005f, y - h * 0.03f, blade); }
            if (lv >= 2) { using var f = Fill(lv == 2 ? Styles["yellow"].Light : Styles["pink"].Mid); for (var i = 0; i < 30; i++) c.DrawCircle(rnd.NextSingle() * w, rnd.NextSingle() * h, Math.Max(2, w * 0.006f), f); }
            return;
        }
        var tone = lv switch { 1 => new SKColor(0xD9, 0xB0, 0x80), 2 => new SKColor(0xB8, 0x7A, 0x48), _ => new SKColor(0xE8, 0xE4, 0xF0) };
        using (var p = Vertical(r, Lighter(tone, 0.1f), Darker(tone, 0.12f))) c.DrawRect(r, p);
        if (lv < 3)
        {
            using var p = Stroke(Darker(tone, 0.2f), Math.Max(1, h * 0.01f));
            for (var i = 1; i < 5; i++) { var y = h * i / 5f; c.DrawLine(0, y, w, y, p); for (var x = (i % 2) * w / 8f; x < w; x += w / 4f) c.DrawLine(x, y - h / 5f, x, y, p); }
        }
        else
        {
            // Chequered marble.
            var n = 10; var tw = w / (float)n; var rows = 4; var th = h / (float)rows;
            using var dark = Fill(new SKColor(0x9A, 0x8C, 0xB8));
            for (var y = 0; y < rows; y++) for (var x = 0; x < n; x++) if ((x + y) % 2 == 0) c.DrawRect(x * tw, y * th, tw, th, dark);
        }
    }

    private static void Hedge(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var leaf = Styles["green"];
        for (var row = 0; row < 2; row++)
        {
            using var p = Fill(row == 0 ? leaf.Dark : leaf.Mid);
            var r = h * (0.34f - row * 0.04f);
            for (var x = -r * 0.5f; x < w + r; x += r * 1.2f) c.DrawCircle(x + row * r * 0.6f, h - r * (0.9f + row * 0.5f), r, p);
        }
        using var base0 = Fill(leaf.Dark);
        c.DrawRect(0, h * 0.7f, w, h * 0.3f, base0);
    }

    private static void Window(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var lv = Math.Clamp(IntArg(a, "level", 1), 1, 3);
        var frame = lv switch { 1 => Styles["white"], 2 => Styles["brown"], _ => Styles["yellow"] };
        var outer = new SKRect(w * 0.08f, h * 0.06f, w * 0.92f, h * 0.9f);
        Shadow(c, outer, w * 0.05f, w * 0.02f, 60);
        Chunky(c, outer, w * 0.05f, frame, 3);
        var glass = SKRect.Inflate(outer, -w * 0.07f, -h * 0.07f);
        using (var p = Vertical(glass, new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0xE0, 0xF6, 0xFF))) c.DrawRect(glass, p);
        using (var p = Fill(new SKColor(255, 255, 255, 200))) c.DrawCircle(glass.MidX + glass.Width * 0.2f, glass.Top + glass.Height * 0.3f, glass.Width * 0.12f, p);
        using (var p = Stroke(frame.Dark, Math.Max(2, w * 0.04f))) { c.DrawLine(glass.MidX, glass.Top, glass.MidX, glass.Bottom, p); c.DrawLine(glass.Left, glass.MidY, glass.Right, glass.MidY, p); }
        if (lv >= 2)
        {
            var curtain = lv == 2 ? Styles["red"] : Styles["purple"];
            using var l = new SKPath(); l.MoveTo(outer.Left, outer.Top); l.LineTo(outer.Left + w * 0.22f, outer.Top); l.QuadTo(outer.Left + w * 0.1f, outer.MidY, outer.Left + w * 0.16f, outer.Bottom); l.LineTo(outer.Left, outer.Bottom); l.Close();
            Blob(c, l, curtain, 2);
            using var r = new SKPath(); r.MoveTo(outer.Right, outer.Top); r.LineTo(outer.Right - w * 0.22f, outer.Top); r.QuadTo(outer.Right - w * 0.1f, outer.MidY, outer.Right - w * 0.16f, outer.Bottom); r.LineTo(outer.Right, outer.Bottom); r.Close();
            Blob(c, r, curtain, 2);
        }
        if (lv >= 3) { using var box = new SKPath(); box.AddRoundRect(new SKRect(outer.Left, outer.Bottom - h * 0.06f, outer.Right, outer.Bottom + h * 0.06f), 4, 4); Blob(c, box, Styles["brown"], 2); using var f = Fill(Styles["pink"].Mid); for (var i = 0; i < 5; i++) c.DrawCircle(outer.Left + w * 0.12f + i * w * 0.16f, outer.Bottom - h * 0.06f, w * 0.05f, f); }
    }
}
