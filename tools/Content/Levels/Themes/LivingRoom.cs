using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class LivingRoom : Theme
{
    public override string Name => "living room";
    private const float FloorY = 330;

    public override void PaintBackdrop(SKCanvas c, Random rng)
    {
        var wall = Pick(rng, "cream", "teal", "pink", "yellow", "blue");
        using (var w = Vertical(new SKRect(0, 0, Scene.Width, FloorY), Lighter(wall.Light, 0.3f), Lighter(wall.Mid, 0.2f))) c.DrawRect(0, 0, Scene.Width, FloorY, w);
        using (var stripe = Fill(new SKColor(255, 255, 255, 45)))
            for (var x = 0; x < Scene.Width; x += 48) c.DrawRect(x, 0, 20, FloorY, stripe);
        using (var floor = Vertical(new SKRect(0, FloorY, Scene.Width, Scene.Height), new SKColor(0xD8, 0x9E, 0x62), new SKColor(0xA8, 0x6C, 0x3A))) c.DrawRect(0, FloorY, Scene.Width, Scene.Height - FloorY, floor);
        using (var seam = Stroke(new SKColor(0x7A, 0x4A, 0x24, 90), 2))
            for (var y = FloorY + 30; y < Scene.Height; y += 36) c.DrawLine(0, y, Scene.Width, y, seam);
        using (var skirt = Vertical(new SKRect(0, FloorY - 14, Scene.Width, FloorY), SKColors.White, new SKColor(0xD8, 0xDC, 0xE2))) c.DrawRect(0, FloorY - 14, Scene.Width, 14, skirt);
        // A window with a view.
        var wx = Range(rng, 40, 140);
        var win = new SKRect(wx, 50, wx + 150, 210);
        Chunky(c, SKRect.Inflate(win, 10, 10), 8, Styles["white"], 4);
        using (var sky = Vertical(win, new SKColor(0x7C, 0xC8, 0xF8), new SKColor(0xD8, 0xF2, 0xFF))) c.DrawRect(win, sky);
        c.Save();
        c.ClipRect(win);
        CloudShape(c, win.Left + 30, win.Top + 50, 0.6f);
        using (var hill = Fill(new SKColor(0x7C, 0xC8, 0x5A))) c.DrawOval(new SKRect(win.Left - 40, win.Bottom - 40, win.Right + 40, win.Bottom + 40), hill);
        c.Restore();
        using (var bar = Stroke(Styles["white"].Mid, 6)) { c.DrawLine(win.MidX, win.Top, win.MidX, win.Bottom, bar); c.DrawLine(win.Left, win.MidY, win.Right, win.MidY, bar); }
        var curtain = Pick(rng, "red", "purple", "blue", "green");
        foreach (var side in new[] { win.Left - 22, win.Right - 4 })
        {
            using var cp = Vertical(new SKRect(side, 36, side + 26, 240), curtain.Light, curtain.Mid);
            c.DrawRoundRect(new SKRect(side, 36, side + 26, 240), 10, 10, cp);
        }
    }

    public override void Compose(Scene s, Random rng, float busy)
    {
        var taken = new List<SKPoint>();
        // Big furniture first, fixed in both pictures.
        var sofaX = Range(rng, 330, 470);
        Put(s, "furn_rug", sofaX, 430, 200, Pick(rng, "purple", "teal", "orange", "blue"), false, rng.Next(2));
        Put(s, "furn_sofa", sofaX, 300, 190, Pick(rng, "blue", "green", "red", "purple", "orange"), false, rng.Next(2));
        var lampX = sofaX > 400 ? sofaX - 150 : sofaX + 150;
        Put(s, "furn_lamp", lampX, 262, 140, Pick(rng, "yellow", "teal", "pink"), false, rng.Next(2));
        Put(s, "furn_cabinet", 640, 300, 130, Pick(rng, "grey", "brown", "teal"), false, 0);
        // Things on the wall, on the sofa, on the cabinet and on the floor.
        var n = 10 + (int)(busy * 5);
        foreach (var p in Spots(rng, new SKRect(260, 80, 680, 170), 3, 110, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "furn_frame", "wallclock", "furn_frame" }), p.X, p.Y, SmallSize(rng, busy));
        foreach (var p in Spots(rng, new SKRect(sofaX - 60, 270, sofaX + 60, 280), 2, 100, taken))
            PutSmall(s, rng, "cushion", p.X, p.Y, SmallSize(rng, busy) * 0.8f);
        var onTop = SmallSize(rng, busy);
        PutSmall(s, rng, OneOf(rng, new[] { "vase", "books", "jar", "teapot" }), 640, 252 - onTop / 2, onTop);
        taken.Add(new SKPoint(640, 252 - onTop / 2));
        foreach (var p in Spots(rng, new SKRect(40, 380, 680, 450), n - 5, 100, taken))
            PutSmall(s, rng, OneOf(rng, new[] { "ball", "cat", "furn_plant", "books", "gift", "furn_chair" }), p.X, p.Y, SmallSize(rng, busy));
    }
}
