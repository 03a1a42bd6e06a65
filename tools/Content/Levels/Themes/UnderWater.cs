using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class UnderWater : Theme
{
    public override string Name => "under water";

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        Sky(c, new SKColor(0x3C, 0xC8, 0xE8), new SKColor(0x0E, 0x4E, 0x9A), Scene.Height);
        using (var ray = Fill(new SKColor(255, 255, 255, 28)))
            for (var i = 0; i < 5; i++)
            {
                var x = Range(rng, 0, Scene.Width);
                using var p = new SKPath(); p.MoveTo(x, 0); p.LineTo(x + 60, 0); p.LineTo(x - 60, 420); p.LineTo(x - 140, 420); p.Close();
                c.DrawPath(p, ray);
            }
        Hills(c, rng, 430, 18, new Tone(new SKColor(0xF4, 0xDC, 0xA0), new SKColor(0xD8, 0xB4, 0x70), new SKColor(0x9A, 0x78, 0x40)));
        var stone = new Tone(new SKColor(0x9A, 0xA8, 0xBC), new SKColor(0x6A, 0x7A, 0x92), new SKColor(0x3E, 0x4A, 0x60));
        for (var i = 0; i < 4; i++)
        {
            var x = i * 190 + Range(rng, 0, 60);
            using var rock = new SKPath();
            rock.MoveTo(x, 500); rock.CubicTo(x + 5, 450, x + 40, 440, x + 70, 446); rock.CubicTo(x + 100, 440, x + 130, 470, x + 128, 500); rock.Close();
            Blob(c, rock, stone, 3);
        }
        using var sb = Stroke(new SKColor(255, 255, 255, 80), 2);
        for (var i = 0; i < 20; i++) c.DrawCircle(Range(rng, 0, Scene.Width), Range(rng, 0, 400), Range(rng, 2, 5), sb);
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        for (var i = 0; i < 3; i++) Put(s, "seaweed", Range(rng, 30, 690), 400, Range(rng, 110, 150), Styles["green"], false, rng.Next(2));
        var n = 7 + (int)(busy * 4);
        foreach (var p in Spots(rng, new SKRect(80, 70, 640, 330), n, 100, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "fish", "fish", "jellyfish", "bubbles", "fish" }), p.X, p.Y, SmallSize(rng, busy));
        foreach (var p in Spots(rng, new SKRect(50, 410, 670, 450), 5 + (int)(busy * 2), 90, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "starfish", "shell", "crab", "coral", "chest" }), p.X, p.Y, SmallSize(rng, busy));
    }
}
