using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// Furniture on a 100 x 100 board in three levels: plain, nicer, fancy (richer colour and trim).
/// The level pictures reuse these painters for their rooms.
/// </summary>
public static class Furniture
{
    public delegate void Painter(SKCanvas c, Tone main, int level);

    public static readonly IReadOnlyDictionary<string, Painter> All = new Dictionary<string, Painter>(StringComparer.Ordinal)
    {
        ["sofa"] = Sofa, ["lamp"] = Lamp, ["table"] = Table, ["chair"] = Chair, ["bed"] = Bed, ["plant"] = Plant,
        ["rug"] = Rug, ["frame"] = Frame, ["cabinet"] = Cabinet, ["bathtub"] = Bathtub, ["stove"] = Stove,
        ["fridge"] = Fridge, ["flowerbed"] = FlowerBed, ["fountain"] = Fountain, ["bench"] = Bench, ["tree"] = Tree,
    };

    /// <summary>The default main colour of each level.</summary>
    public static Tone LevelTone(int level) => level switch
    {
        <= 1 => Styles["grey"],
        2 => Styles["blue"],
        _ => Styles["purple"],
    };

    private static readonly Tone Wood = Tone.Of(0xE0A46A, 0xB87840, 0x6E4422);
    private static readonly Tone Metal = Tone.Of(0xF0F3F6, 0xB8C0CA, 0x6A7480);
    private static readonly Tone Leaf = Tone.Of(0x9BE86A, 0x4FAE3A, 0x2A6E1E);
    private static readonly Tone Trim = Tone.Of(0xFFEA80, 0xFFC02A, 0xB06A00);

    private static void Floor(SKCanvas c, float x0, float x1, float y) => Shadow(c, new SKRect(x0, y - 4, x1, y + 4), 4, 3, 55);

    private static void Sofa(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 88);
        Chunky(c, new SKRect(12, 26, 88, 66), 12, m, 3);
        Chunky(c, new SKRect(8, 52, 92, 84), 10, m, 4);
        Chunky(c, new SKRect(4, 44, 22, 84), 8, m, 3);
        Chunky(c, new SKRect(78, 44, 96, 84), 8, m, 3);
        using var seam = Stroke(m.Dark, 2); c.DrawLine(50, 56, 50, 78, seam);
        if (lv >= 2) { Chunky(c, new SKRect(24, 34, 44, 54), 6, Styles["yellow"], 2); Chunky(c, new SKRect(56, 34, 76, 54), 6, Styles["yellow"], 2); }
        if (lv >= 3) { using var t = Stroke(Trim.Mid, 3); c.DrawLine(10, 82, 90, 82, t); }
        using var leg = Fill(Wood.Dark); c.DrawRect(10, 84, 6, 6, leg); c.DrawRect(84, 84, 6, 6, leg);
    }

    private static void Lamp(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 30, 70, 92);
        Chunky(c, new SKRect(32, 84, 68, 94), 4, lv >= 3 ? Trim : Metal, 2);
        using (var pole = Stroke(lv >= 3 ? Trim.Dark : Metal.Dark, 5)) c.DrawLine(50, 40, 50, 86, pole);
        using var shade = new SKPath(); shade.MoveTo(34, 10); shade.LineTo(66, 10); shade.LineTo(80, 44); shade.LineTo(20, 44); shade.Close();
        using (var glow = Radial(new SKPoint(50, 46), 34, new SKColor(255, 240, 170, 150), new SKColor(255, 240, 170, 0))) c.DrawCircle(50, 46, 34, glow);
        Blob(c, shade, lv >= 2 ? Styles["yellow"] : m, 3);
        if (lv >= 2) { using var b = Stroke(m.Mid, 4); c.DrawLine(24, 38, 76, 38, b); }
    }

    private static void Table(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 90);
        var top = lv >= 2 ? Wood : m;
        using var leg = Fill(top.Dark);
        c.DrawRoundRect(new SKRect(16, 44, 24, 90), 3, 3, leg); c.DrawRoundRect(new SKRect(76, 44, 84, 90), 3, 3, leg);
        Chunky(c, new SKRect(6, 34, 94, 50), 6, top, 4);
        if (lv >= 2) { using var cloth = new SKPath(); cloth.MoveTo(20, 36); cloth.LineTo(80, 36); cloth.LineTo(72, 60); cloth.LineTo(28, 60); cloth.Close(); Blob(c, cloth, m, 2); }
        if (lv >= 3) { Chunky(c, new SKRect(42, 16, 58, 36), 5, Styles["white"], 2); using var f = Fill(Styles["pink"].Mid); c.DrawCircle(46, 14, 6, f); c.DrawCircle(54, 12, 6, f); }
    }

    private static void Chair(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 20, 80, 92);
        var wood = lv >= 3 ? Trim : Wood;
        using var leg = Fill(wood.Dark);
        c.DrawRoundRect(new SKRect(24, 56, 31, 92), 2, 2, leg); c.DrawRoundRect(new SKRect(69, 56, 76, 92), 2, 2, leg);
        Chunky(c, new SKRect(24, 8, 76, 58), 10, wood, 3);
        Chunky(c, new SKRect(30, 16, 70, 50), 8, m, 2);
        Chunky(c, new SKRect(18, 52, 82, 66), 5, lv >= 2 ? m : wood, 3);
    }

    private static void Bed(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 4, 96, 90);
        Chunky(c, new SKRect(4, 18, 22, 90), 6, Wood, 3);
        Chunky(c, new SKRect(78, 40, 96, 90), 6, Wood, 3);
        Chunky(c, new SKRect(8, 50, 92, 82), 8, Styles["white"], 3);
        Chunky(c, new SKRect(38, 46, 92, 80), 8, m, 3);
        Chunky(c, new SKRect(20, 38, 40, 54), 8, lv >= 2 ? Styles["yellow"] : Styles["white"], 2);
        if (lv >= 3) { using var s = Stroke(Trim.Mid, 3); c.DrawLine(44, 60, 88, 60, s); c.DrawLine(44, 68, 88, 68, s); }
    }

    private static void Plant(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 28, 72, 92);
        var leaves = lv switch { <= 1 => 5, 2 => 7, _ => 9 };
        for (var i = 0; i < leaves; i++)
        {
            var ang = -150 + i * (120f / (leaves - 1));
            c.Save(); c.RotateDegrees(ang + 90, 50, 60);
            using var leaf = new SKPath(); leaf.MoveTo(50, 60); leaf.CubicTo(38, 44, 40, 22, 50, 10); leaf.CubicTo(60, 22, 62, 44, 50, 60); leaf.Close();
            Blob(c, leaf, Leaf, 2);
            c.Restore();
        }
        if (lv >= 3) { using var f = Fill(Styles["pink"].Mid); c.DrawCircle(36, 30, 6, f); c.DrawCircle(64, 26, 6, f); c.DrawCircle(50, 18, 6, f); }
        using var pot = new SKPath(); pot.MoveTo(30, 60); pot.LineTo(70, 60); pot.LineTo(64, 94); pot.LineTo(36, 94); pot.Close();
        Blob(c, pot, lv >= 2 ? m : Styles["orange"], 3);
        Chunky(c, new SKRect(26, 56, 74, 66), 3, lv >= 2 ? m : Styles["orange"], 2);
    }

    private static void Rug(SKCanvas c, Tone m, int lv)
    {
        var r = new SKRect(4, 30, 96, 74);
        Shadow(c, SKRect.Inflate(r, -2, -2), 22, 3, 40);
        using (var p = Vertical(r, m.Light, m.Mid)) c.DrawOval(r, p);
        using (var o = Stroke(m.Dark, 3)) c.DrawOval(SKRect.Inflate(r, -2, -2), o);
        using (var i = Stroke(lv >= 2 ? Styles["yellow"].Mid : m.Dark, 3)) c.DrawOval(SKRect.Inflate(r, -12, -8), i);
        if (lv >= 3) { using var s = RoundedStar(50, 52, 12, 6); Blob(c, s, Trim, 1.5f); }
    }

    private static void Frame(SKCanvas c, Tone m, int lv)
    {
        Shadow(c, new SKRect(14, 14, 90, 92), 4, 3, 60);
        Chunky(c, new SKRect(10, 8, 90, 88), 6, lv >= 3 ? Trim : Wood, 3);
        var pic = new SKRect(20, 18, 80, 76);
        using (var sky = Vertical(pic, new SKColor(0x9E, 0xDC, 0xFF), new SKColor(0xE4, 0xF6, 0xFF))) c.DrawRect(pic, sky);
        using var hill = new SKPath(); hill.MoveTo(20, 76); hill.QuadTo(40, 46, 60, 62); hill.QuadTo(72, 52, 80, 58); hill.LineTo(80, 76); hill.Close();
        Blob(c, hill, lv >= 2 ? m : Leaf, 0);
        using var sun = Fill(Styles["yellow"].Mid); c.DrawCircle(66, 32, lv >= 2 ? 8 : 6, sun);
    }

    private static void Cabinet(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 92);
        Chunky(c, new SKRect(12, 12, 88, 90), 6, lv >= 2 ? m : Wood, 4);
        using var split = Stroke((lv >= 2 ? m : Wood).Dark, 3);
        c.DrawLine(50, 18, 50, 84, split); c.DrawLine(16, 48, 84, 48, split);
        using var k = Fill(lv >= 3 ? Trim.Mid : Metal.Mid);
        c.DrawCircle(44, 34, 3.5f, k); c.DrawCircle(56, 34, 3.5f, k); c.DrawCircle(44, 66, 3.5f, k); c.DrawCircle(56, 66, 3.5f, k);
    }

    private static void Bathtub(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 8, 92, 92);
        using (var bubble = Fill(new SKColor(255, 255, 255, 230))) { c.DrawCircle(30, 40, 9, bubble); c.DrawCircle(44, 36, 11, bubble); c.DrawCircle(60, 40, 9, bubble); }
        using (var tap = Stroke(Metal.Dark, 5)) { c.DrawLine(84, 44, 84, 22, tap); c.DrawLine(84, 22, 74, 22, tap); }
        using var tub = new SKPath(); tub.MoveTo(6, 44); tub.LineTo(94, 44); tub.QuadTo(92, 86, 70, 86); tub.LineTo(30, 86); tub.QuadTo(8, 86, 6, 44); tub.Close();
        Blob(c, tub, lv >= 2 ? m : Styles["white"], 3);
        Chunky(c, new SKRect(4, 40, 96, 50), 4, lv >= 3 ? Trim : Styles["white"], 2);
        using var foot = Fill(lv >= 3 ? Trim.Dark : Metal.Dark); c.DrawCircle(24, 90, 4, foot); c.DrawCircle(76, 90, 4, foot);
    }

    private static void Stove(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 10, 90, 92);
        Chunky(c, new SKRect(12, 20, 88, 90), 6, lv >= 2 ? m : Styles["white"], 4);
        Chunky(c, new SKRect(22, 44, 78, 80), 4, Metal, 2);
        using (var win = Fill(new SKColor(0x40, 0x30, 0x28, 220))) c.DrawRoundRect(new SKRect(28, 50, 72, 72), 3, 3, win);
        using var k = Fill(Ink);
        for (var i = 0; i < 4; i++) c.DrawCircle(26 + i * 16, 32, 4, k);
        using var ring = Stroke(Ink, 3); c.DrawOval(new SKRect(16, 8, 48, 20), ring); c.DrawOval(new SKRect(52, 8, 84, 20), ring);
        if (lv >= 3) { using var t = Stroke(Trim.Mid, 3); c.DrawLine(24, 42, 76, 42, t); }
    }

    private static void Fridge(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 20, 80, 94);
        Chunky(c, new SKRect(22, 4, 78, 94), 8, lv >= 2 ? m : Styles["white"], 4);
        using var split = Stroke((lv >= 2 ? m : Styles["white"]).Dark, 3); c.DrawLine(24, 38, 76, 38, split);
        using var h = Stroke(lv >= 3 ? Trim.Dark : Metal.Dark, 5); c.DrawLine(68, 16, 68, 30, h); c.DrawLine(68, 46, 68, 66, h);
        if (lv >= 2) { using var mag = Fill(Styles["red"].Mid); c.DrawCircle(36, 56, 4, mag); using var mag2 = Fill(Styles["yellow"].Mid); c.DrawCircle(46, 62, 4, mag2); }
    }

    private static void FlowerBed(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 90);
        Chunky(c, new SKRect(6, 62, 94, 90), 6, Wood, 3);
        using (var soil = Fill(new SKColor(0x6A, 0x42, 0x26))) c.DrawRect(12, 62, 76, 6, soil);
        var count = 3 + lv * 2;
        for (var i = 0; i < count; i++)
        {
            var x = 14 + i * (72f / (count - 1));
            var top = 30 + (i % 2) * 10;
            using var st = Stroke(Leaf.Dark, 3); c.DrawLine(x, 64, x, top, st);
            Petals(c, x, top, 7, i % 3 == 0 ? m : i % 3 == 1 ? Styles["yellow"] : Styles["pink"]);
        }
    }

    internal static void Petals(SKCanvas c, float x, float y, float r, Tone t)
    {
        for (var k = 0; k < 5; k++)
        {
            var a = k * MathF.PI * 2 / 5;
            using var p = Vertical(new SKRect(x - r, y - r * 2, x + r, y + r * 2), t.Light, t.Mid);
            c.DrawCircle(x + MathF.Cos(a) * r * 0.9f, y + MathF.Sin(a) * r * 0.9f, r * 0.7f, p);
        }
        using var centre = Fill(Styles["yellow"].Dark); c.DrawCircle(x, y, r * 0.45f, centre);
    }

    private static void Fountain(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 6, 94, 90);
        using (var water = Stroke(new SKColor(0x8E, 0xD8, 0xFF, 220), 5)) { c.DrawArc(new SKRect(28, 14, 50, 60), 180, 90, false, water); c.DrawArc(new SKRect(50, 14, 72, 60), 270, 90, false, water); }
        Chunky(c, new SKRect(44, 26, 56, 64), 3, lv >= 2 ? m : Metal, 2);
        Chunky(c, new SKRect(6, 60, 94, 88), 12, lv >= 3 ? Trim : lv >= 2 ? m : Metal, 4);
        using var pool = Vertical(new SKRect(14, 62, 86, 72), new SKColor(0x6E, 0xCB, 0xFF), new SKColor(0x2E, 0x8E, 0xE0));
        c.DrawOval(new SKRect(14, 60, 86, 72), pool);
    }

    private static void Bench(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 8, 92, 90);
        var w = lv >= 2 ? m : Wood;
        using var leg = Fill(Metal.Dark);
        c.DrawRoundRect(new SKRect(14, 56, 20, 90), 2, 2, leg); c.DrawRoundRect(new SKRect(80, 56, 86, 90), 2, 2, leg);
        Chunky(c, new SKRect(8, 26, 92, 40), 4, w, 2);
        Chunky(c, new SKRect(8, 42, 92, 52), 4, w, 2);
        Chunky(c, new SKRect(4, 54, 96, 66), 4, w, 3);
        if (lv >= 3) { using var t = Fill(Trim.Mid); c.DrawCircle(14, 33, 3, t); c.DrawCircle(86, 33, 3, t); }
    }

    private static void Tree(SKCanvas c, Tone m, int lv)
    {
        Floor(c, 22, 78, 94);
        Chunky(c, new SKRect(42, 56, 58, 94), 4, Wood, 2);
        var crown = lv >= 2 ? m : Leaf;
        using (var cp = Vertical(new SKRect(10, 4, 90, 70), crown.Light, crown.Mid))
        using (var co = Stroke(crown.Dark, 3))
        {
            foreach (var (x, y, r) in new[] { (32f, 44f, 22f), (68f, 44f, 22f), (50f, 28f, 26f), (50f, 50f, 24f) })
            { c.DrawCircle(x, y, r, co); }
            foreach (var (x, y, r) in new[] { (32f, 44f, 22f), (68f, 44f, 22f), (50f, 28f, 26f), (50f, 50f, 24f) })
            { c.DrawCircle(x, y, r, cp); }
        }
        if (lv >= 2) { using var f = Fill(Styles["red"].Mid); c.DrawCircle(36, 36, 5, f); c.DrawCircle(62, 30, 5, f); c.DrawCircle(56, 52, 5, f); if (lv >= 3) { c.DrawCircle(40, 54, 5, f); c.DrawCircle(70, 48, 5, f); } }
    }
}
