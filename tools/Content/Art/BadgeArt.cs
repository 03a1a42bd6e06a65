using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>
/// Badges that say what the number beside them counts, so a bare number is not read as a price:
/// the locked room's "levels to pass" badge (a padlock and a goal flag at its left, the number at
/// its right) and the play button's round play mark.
/// </summary>
internal static class BadgeArt
{
    public static readonly IReadOnlyDictionary<string, UiShapes.Painter> All = new Dictionary<string, UiShapes.Painter>(StringComparer.Ordinal)
    {
        ["level_lock_badge"] = LevelLockBadge,
        ["play_mark"] = PlayMark,
    };

    // Violet, unlike the green price buttons and the gold coins, so it does not read as money.
    private static readonly Tone Body = Tone.Of(0x8C6CF0, 0x5E3FC4, 0x35208A);
    private static readonly Tone Disc = Tone.Of(0xFFF3C2, 0xFFD45A, 0xC98A10);

    private static void LevelLockBadge(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var r = new SKRect(1, 1, w - 1, h - 1);
        Shadow(c, SKRect.Inflate(r, -1, -1), h / 2f, Math.Max(1, h * 0.04f), 70);
        using (var rim = Fill(SKColors.White)) c.DrawRoundRect(r, h / 2f, h / 2f, rim);
        var inner = SKRect.Inflate(r, -Math.Max(1.5f, h * 0.07f), -Math.Max(1.5f, h * 0.07f));
        using (var f = Vertical(inner, Body.Light, Body.Mid)) c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, f);
        using (var edge = Stroke(Body.Dark.WithAlpha(140), Math.Max(1, h * 0.03f))) c.DrawRoundRect(inner, inner.Height / 2, inner.Height / 2, edge);

        // The padlock on a gold disc at the left end.
        var d = inner.Height - 2;
        var disc = new SKRect(inner.Left + 1, inner.Top + 1, inner.Left + 1 + d, inner.Top + 1 + d);
        using (var g = Radial(new SKPoint(disc.MidX - d * 0.15f, disc.MidY - d * 0.2f), d * 0.7f, Disc.Light, Disc.Mid)) c.DrawOval(disc, g);
        using (var o = Stroke(Disc.Dark, Math.Max(1, d * 0.05f))) c.DrawOval(disc, o);
        Padlock(c, disc);

        // The goal flag: the levels the room waits for.
        var fx = disc.Right + h * 0.12f;
        var top = inner.Top + inner.Height * 0.16f;
        var foot = inner.Bottom - inner.Height * 0.14f;
        var fw = h * 0.42f;
        using (var pole = Stroke(SKColors.White, Math.Max(1.5f, h * 0.06f))) c.DrawLine(fx, top, fx, foot, pole);
        using var flag = new SKPath();
        flag.MoveTo(fx, top);
        flag.LineTo(fx + fw, top + fw * 0.32f);
        flag.LineTo(fx, top + fw * 0.64f);
        flag.Close();
        using (var fp = Fill(new SKColor(0xFF, 0x5A, 0x4A))) c.DrawPath(flag, fp);
        using (var fo = Stroke(SKColors.White, Math.Max(1, h * 0.03f))) c.DrawPath(flag, fo);
    }

    private static void Padlock(SKCanvas c, SKRect disc)
    {
        var s = disc.Width / 100f;
        c.Save();
        c.Translate(disc.Left, disc.Top);
        c.Scale(s);
        var ink = new SKColor(0x5A, 0x36, 0x10);
        using (var shackle = Stroke(ink, 10)) c.DrawArc(new SKRect(32, 18, 68, 58), 180, 180, false, shackle);
        using (var legs = Stroke(ink, 10)) { c.DrawLine(32, 38, 32, 48, legs); c.DrawLine(68, 38, 68, 48, legs); }
        using (var body = Fill(ink)) c.DrawRoundRect(new SKRect(22, 44, 78, 84), 9, 9, body);
        using var hole = Fill(Disc.Light);
        c.DrawCircle(50, 60, 6, hole);
        c.DrawRoundRect(new SKRect(47.5f, 60, 52.5f, 73), 2, 2, hole);
        c.Restore();
    }

    // A white disc with a green play triangle, for the house's play button.
    private static void PlayMark(SKCanvas c, int w, int h, IReadOnlyDictionary<string, string>? a)
    {
        var d = Math.Min(w, h) - 2f;
        var disc = new SKRect((w - d) / 2, (h - d) / 2, (w + d) / 2, (h + d) / 2);
        Shadow(c, disc, d / 2, Math.Max(1, d * 0.04f), 60);
        using (var f = Fill(SKColors.White)) c.DrawOval(disc, f);
        var t = Style(a, "green");
        using var tri = new SKPath();
        tri.MoveTo(disc.Left + d * 0.38f, disc.Top + d * 0.26f);
        tri.LineTo(disc.Left + d * 0.76f, disc.MidY);
        tri.LineTo(disc.Left + d * 0.38f, disc.Bottom - d * 0.26f);
        tri.Close();
        using (var p = Vertical(disc, t.Mid, t.Dark)) c.DrawPath(tri, p);
    }
}
