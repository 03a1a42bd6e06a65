/*
 * Describes a fairground stall with a big wheel behind it, and the areas where prizes, treats and
 * crowd items go. Counter and Ground are shared by Zones and PaintBackdrop, which keeps items
 * standing on the painted counter when either value changes. PaintBackdrop draws the sky and wheel
 * first, then lays the stall over the wheel's lower half, then adds the ground and trimmings. One
 * random colour serves both awning and counter front, so the stall looks like one piece.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Fairground : Theme
{
    private const float Counter = 300, Ground = 330;

    public override string Name => "fairground";
    public override IReadOnlyList<string> Variants { get; } = ["day", "evening", "lights"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "yellow", "blue", "pink", "purple", "teal", "orange"],
        ["coral", "gold", "mint", "lilac", "sky", "rose"],
        ["red", "navy", "gold", "white", "lime", "plum"],
    ];

    private static readonly string[] Prizes = ["teddy", "duck", "robot", "ball", "kite", "drum", "top", "owl"];
    private static readonly string[] Treats = ["cottoncandy", "popcorn", "lollipop", "icecream", "donut", "cupcake", "cookie"];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("sky", Layer.Back, R(60, 90, 680, 128), "balloon", "kite", "bird", "cloud", "star") { Capacity = 9, Size = 44 }),
        .. Halves(new("prize-shelf", Layer.Mid, R(30, 0, 690, 196), Prizes) { Flow = ZoneFlow.Row, Capacity = 12, Size = 44 }),
        .. Halves(new("treat-shelf", Layer.Mid, R(30, 0, 690, 196), Treats) { Flow = ZoneFlow.Row, Capacity = 12, Size = 44 }),
        .. Halves(new("prize-counter", Layer.Mid, R(30, 0, 690, Counter), Prizes) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        .. Halves(new("treat-counter", Layer.Mid, R(30, 0, 690, Counter), Treats) { Flow = ZoneFlow.Row, Capacity = 12, Size = 48 }),
        new("posts", Layer.Mid, R(30, 0, 690, Ground + 40), "lamppost", "pennant", "furn_bench", "sign", "balloon") { Flow = ZoneFlow.Row, Capacity = 6, Size = 70, Shrink = 0.1f, Picks = 2 },
        .. Halves(new("crowd-things", Layer.Front, R(40, 400, 690, 500), "balloon", "popcorn", "icecream", "gift", "backpack", "cat", "duck") { Capacity = 18, Size = 50 }),
        .. Halves(new("games", Layer.Front, R(40, 400, 690, 500), "ball", "bucket", "duck", "drum", "crate", "barrel", "lifering") { Capacity = 14, Size = 50 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        // Every variant other than day gets the dusk sky, so evening and lights look alike until
        // the bulbs are added at the end.
        var evening = variant != "day";
        Sky(c, evening ? new SKColor(0x2E, 0x2A, 0x6E) : new SKColor(0x7C, 0xC8, 0xF8), evening ? new SKColor(0xF0, 0x9A, 0xA8) : new SKColor(0xE4, 0xF6, 0xFF), 240);
        // A big wheel behind the stalls.
        var wx = Range(rng, 150, 570);
        using (var rim = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 200), 5)) c.DrawCircle(wx, 130, 110, rim);
        using (var spoke = Stroke(new SKColor(0xFF, 0xFF, 0xFF, 150), 2))
            for (var i = 0; i < 12; i++) { var a = i * MathF.PI / 6; c.DrawLine(wx, 130, wx + MathF.Cos(a) * 110, 130 + MathF.Sin(a) * 110, spoke); }
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Cars sit on the rim 30 degrees apart, and since y grows downwards, i = 3 is at the
            // bottom, (wx, 240), where the stall later hides it. Subtracting 9 centres the 18-wide
            // car on its rim point.
            using var car = new SKPath(); car.AddRoundRect(SKRect.Create(wx + MathF.Cos(a) * 110 - 9, 130 + MathF.Sin(a) * 110 - 6, 18, 14), 4, 4);
            Blob(c, car, Tones.Get(new[] { "red", "gold", "sky", "mint" }[i % 4]), 1.5f);
        }
        // The stall: a striped awning, a back wall with a shelf, and a counter.
        var stripe = Tones.Get(OneOf(rng, new[] { "red", "blue", "purple", "teal" }));
        using (var back = Vertical(new SKRect(0, 150, Scene.Width, Counter), Tones.Get("cream").Light, Tones.Get("cream").Mid)) c.DrawRect(0, 150, Scene.Width, Counter - 150, back);
        Chunky(c, new SKRect(10, 196, Scene.Width - 10, 206), 2, Tones.Get("brown"), 3);
        using (var awn = new SKPath())
        {
            awn.MoveTo(0, 130); awn.LineTo(Scene.Width, 130); awn.LineTo(Scene.Width, 152);
            // Traces the lower edge from right to left in scallops 40 wide, each curving down from
            // y 152 and back. The path began at the top left, so Close finishes it along the left
            // side.
            for (var x = Scene.Width; x > 0; x -= 40) awn.QuadTo(x - 20, 172, x - 40, 152);
            awn.Close();
            using var white = Fill(SKColors.White); c.DrawPath(awn, white);
            // The clip trims the stripes to the scalloped shape. Restore must come before the edge
            // is drawn, or the outer half of that line and everything after it would be cut off
            // too.
            c.Save(); c.ClipPath(awn, antialias: true);
            // Bars 40 wide every 80 leave white between them and match the scallop width. The
            // paint is named red but holds whichever stripe colour was picked.
            using (var red = Fill(stripe.Mid)) for (var x = 0f; x < Scene.Width; x += 80) c.DrawRect(x, 120, 40, 60, red);
            c.Restore();
            using var edge = Stroke(stripe.Dark, 2.5f); c.DrawPath(awn, edge);
        }
        Chunky(c, new SKRect(0, Counter, Scene.Width, Ground), 3, stripe, 4);
        // Counter + 15 is halfway down the front, which runs from 300 to 330.
        using (var dots = Fill(Tones.Get("gold").Light)) for (var x = 20f; x < Scene.Width; x += 40) c.DrawCircle(x, Counter + 15, 4, dots);
        using (var ground = Vertical(new SKRect(0, Ground, Scene.Width, Scene.Height), new SKColor(0xE8, 0xCC, 0x98), new SKColor(0xC8, 0xA0, 0x68))) c.DrawRect(0, Ground, Scene.Width, Scene.Height - Ground, ground);
        Speckle(c, rng, new SKRect(0, Ground + 6, Scene.Width, Scene.Height), 120, new SKColor(0xA0, 0x78, 0x48, 110), 1, 2.4f);
        Bunting(c, 0, 8, Scene.Width, 8, 24, ["red", "gold", "sky", "mint", "pink"]);
        if (variant == "lights")
            using (var bulb = Fill(new SKColor(0xFF, 0xF0, 0xA0)))
                for (var x = 10f; x < Scene.Width; x += 30) c.DrawCircle(x, 128, 3.5f, bulb);
    }
}
