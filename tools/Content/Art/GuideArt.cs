using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Art;

/// <summary>The tutorial's pointing hand, drawn on the kit's 100 x 100 board with the fingertip at the top centre.</summary>
internal static class GuideArt
{
    public static readonly IReadOnlyDictionary<string, Icons.Painter> All = new Dictionary<string, Icons.Painter>(StringComparer.Ordinal)
    {
        ["guide_finger"] = Finger,
        ["guide_ring"] = Ring,
    };

    private static readonly Tone Skin = Tone.Of(0xFFE2C4, 0xFFC79A, 0xB9784A);
    private static readonly Tone Cuff = Tone.Of(0x8FDBFF, 0x34A3F0, 0x185FB0);

    private static void Finger(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using var hand = new SKPath();
        // Index finger up, the other three curled into the palm, thumb along the left.
        hand.AddRoundRect(new SKRect(40, 2, 58, 58), 9, 9);
        hand.AddRoundRect(new SKRect(56, 38, 72, 70), 8, 8);
        hand.AddRoundRect(new SKRect(68, 44, 82, 72), 7, 7);
        hand.AddRoundRect(new SKRect(26, 48, 82, 86), 14, 14);
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(16, 46, 32, 76), 8, 8);
        using var whole = hand.Op(thumb, SKPathOp.Union);
        using (var sh = Fill(new SKColor(0, 0, 0, 60))) { c.Save(); c.Translate(3, 4); c.DrawPath(whole, sh); c.Restore(); }
        Blob(c, whole, Skin, 4);
        // Knuckle creases and the nail.
        using (var crease = Stroke(Skin.Dark.WithAlpha(150), 2.5f))
        {
            c.DrawLine(58, 58, 58, 66, crease);
            c.DrawLine(70, 60, 70, 68, crease);
            c.DrawLine(30, 62, 36, 58, crease);
        }
        using (var nail = Fill(new SKColor(0xFF, 0xF3, 0xE8))) c.DrawRoundRect(new SKRect(44, 6, 54, 16), 4, 4, nail);
        Chunky(c, new SKRect(30, 82, 80, 98), 5, Cuff, 3);
        using var gloss = Fill(new SKColor(255, 255, 255, 110));
        c.DrawOval(new SKRect(43, 20, 49, 40), gloss);
    }

    // The ripple under the fingertip: a soft white ring.
    private static void Ring(SKCanvas c, IReadOnlyDictionary<string, string>? a)
    {
        using var glow = Stroke(new SKColor(255, 255, 255, 90), 14);
        c.DrawCircle(50, 50, 38, glow);
        using var ring = Stroke(new SKColor(255, 255, 255, 230), 6);
        c.DrawCircle(50, 50, 38, ring);
    }
}
