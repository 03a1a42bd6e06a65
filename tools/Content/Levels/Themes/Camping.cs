/*
 * Builds a campsite scene with mountains, a lake and a trail, and says which items belong in which
 * part of it. Zones holds the item areas as literal rectangles that line up with what
 * PaintBackdrop draws, for example the lake, so the two have to be changed together. PaintBackdrop
 * layers sky, mountains, grass, water and trail from far to near. PaintOverlay is a separate pass
 * that acts on the night variant alone and darkens whatever is already on the canvas.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Camping : Theme
{
    public override string Name => "camping site";
    public override IReadOnlyList<string> Variants { get; } = ["day", "sunset", "night"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["orange", "red", "yellow", "green", "blue", "brown"],
        ["coral", "gold", "sky", "mint", "plum", "sand"],
        ["navy", "forest", "orange", "red", "cream", "lime"],
    ];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        .. Halves(new("forest", Layer.Back, R(-30, 0, 750, 270), "pine", "furn_tree", "bush") { Flow = ZoneFlow.Row, Size = 130, Spread = 0.25f, Shrink = 0.1f, Capacity = 9, Background = true, Picks = 2, Colours = ["forest", "green", "teal", "lime"] }),
        new("sky", Layer.Back, R(60, 92, 680, 180), "bird", "cloud", "kite", "balloon", "butterfly") { Capacity = 7, Size = 44 },
        new("lake", Layer.Mid, R(420, 300, 680, 330), "canoe", "duck", "fish", "buoy", "lifering", "bird") { Capacity = 5, Size = 54, Picks = 2 },
        new("tents", Layer.Mid, R(40, 0, 400, 356), "tent", "canoe") { Flow = ZoneFlow.Row, Size = 140, Shrink = 0.1f, Capacity = 2, Candidates = false, Picks = 1 },
        new("camp", Layer.Mid, R(40, 340, 690, 400), "campfire", "logs", "backpack", "kettle", "lantern", "torch", "crate") { Capacity = 14, Size = 54 },
        new("crate-top", Layer.Mid, R(0, 0, 0, 0), "cup", "kettle", "torch", "candle", "apple", "books") { On = "camp", Capacity = 3, Size = 36 },
        .. Halves(new("picnic", Layer.Mid, R(40, 340, 690, 400), "cup", "kettle", "apple", "loaf", "cookie", "jar", "sack") { Capacity = 12, Size = 50 }),
        .. Halves(new("finds", Layer.Front, R(40, 410, 690, 500), "books", "globe", "hourglass", "teddy", "ball", "robot") { Capacity = 12, Size = 48 }),
        .. Halves(new("campers", Layer.Mid, R(40, 340, 690, 400), "backpack", "teddy", "books", "ball", "drum", "duck", "torch") { Capacity = 12, Size = 50 }),
        .. Halves(new("rocks-and-logs", Layer.Front, R(40, 410, 690, 500), "rock", "logs", "mushroom", "fern", "bush", "snail", "ladybug") { Capacity = 14, Size = 50 }),
        .. Halves(new("woods-floor", Layer.Front, R(40, 410, 690, 500), "mushroom", "rock", "flower", "fern", "snail", "ladybug", "bush") { Capacity = 20, Size = 50 }),
        .. Halves(new("gear", Layer.Front, R(40, 410, 690, 500), "backpack", "torch", "cup", "rope", "logs", "bucket", "trowel") { Capacity = 16, Size = 50 }),
        .. Halves(new("critters", Layer.Front, R(40, 410, 690, 500), "bird", "owl", "duck", "cat", "snail", "fish") { Capacity = 12, Size = 48 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var (top, bottom) = variant switch
        {
            "sunset" => (new SKColor(0xF0, 0x80, 0x6A), new SKColor(0xFF, 0xD8, 0x9A)),
            "night" => (new SKColor(0x10, 0x18, 0x44), new SKColor(0x3A, 0x40, 0x80)),
            _ => (new SKColor(0x7C, 0xC8, 0xF8), new SKColor(0xE0, 0xF4, 0xFF)),
        };
        Sky(c, top, bottom, 300);
        // Moon is handed the same top colour as the sky, so a change to the night gradient reaches
        // it as well. Night also passes rng to Speckle first, so later random positions need not
        // match those of the other variants.
        if (variant == "night") { Speckle(c, rng, new SKRect(0, 0, Scene.Width, 200), 90, new SKColor(255, 255, 230, 210), 0.8f, 1.8f); Moon(c, Range(rng, 80, 200), 70, 28, top); }
        else Sun(c, Range(rng, 500, 640), variant == "sunset" ? 170 : 60, 30);
        // Mountains behind the trees.
        var rock = variant == "night" ? Tone.Of(0x5A6A8A, 0x3A4A6A, 0x22304A) : Tone.Of(0xC4CEE0, 0x98A6C0, 0x5E6E8A);
        using (var m = new SKPath())
        {
            // The outline runs down to y 300, but the grass painted from 270 covers its foot. The
            // valleys, the lowest at 250, stay above that line and so remain visible.
            m.MoveTo(0, 250); m.LineTo(110, 120); m.LineTo(200, 200); m.LineTo(330, 90); m.LineTo(470, 210); m.LineTo(580, 130); m.LineTo(720, 230); m.LineTo(720, 300); m.LineTo(0, 300); m.Close();
            Blob(c, m, rock, 2.5f);
        }
        using (var snow = Fill(new SKColor(255, 255, 255, 230)))
            foreach (var (x, y) in new[] { (110f, 120f), (330f, 90f), (580f, 130f) }) { using var cap = new SKPath(); cap.MoveTo(x, y); cap.LineTo(x + 26, y + 26); cap.LineTo(x + 8, y + 20); cap.LineTo(x - 8, y + 28); cap.LineTo(x - 24, y + 24); cap.Close(); c.DrawPath(cap, snow); }
        var grass = variant == "night" ? Tone.Of(0x4A7A5A, 0x2E5A40, 0x1A3A28) : Tone.Of(0xA8E078, 0x6EBE4A, 0x3A8A2A);
        using (var g = Vertical(new SKRect(0, 270, Scene.Width, Scene.Height), grass.Light, grass.Mid)) c.DrawRect(0, 270, Scene.Width, Scene.Height - 270, g);
        using (var lake = Vertical(new SKRect(400, 280, 720, 340), new SKColor(0x8C, 0xD4, 0xF4), new SKColor(0x3A, 0x9A, 0xD8))) c.DrawOval(new SKRect(390, 282, 760, 344), lake);
        // The ranges keep each glint on the water: even one starting at the corner (440, 332) is
        // inside the oval, and the longest reach to the right is 680 + 18 = 698.
        using (var glint = Stroke(new SKColor(255, 255, 255, 160), 2)) for (var i = 0; i < 6; i++) { var x = Range(rng, 440, 680); var y = Range(rng, 296, 332); c.DrawLine(x, y, x + 18, y, glint); }
        // Tufts start at 346, just below the lake's lower edge of 344, so that grass does not grow
        // out of the water.
        Tufts(c, rng, new SKRect(0, 346, Scene.Width, Scene.Height - 4), 100, grass.Dark.WithAlpha(200));
        // The trail widens from 40 at y 360 to 80 at the bottom, which gives depth. It goes over
        // the tufts, and its alpha of 170 lets them show faintly.
        using (var trail = Fill(new SKColor(0xD8, 0xB8, 0x88, 170))) { using var p = new SKPath(); p.MoveTo(200, 360); p.CubicTo(260, 420, 160, 460, 240, Scene.Height); p.LineTo(320, Scene.Height); p.CubicTo(240, 460, 330, 420, 240, 360); p.Close(); c.DrawPath(p, trail); }
    }

    public override void PaintOverlay(SKCanvas c, Random rng, string variant)
    {
        // Returning here leaves the canvas untouched by day and at sunset. At night the blue wash
        // has alpha 50 of 255, about a fifth, so colours dim but stay readable.
        if (variant != "night") return;
        using var dark = Fill(new SKColor(10, 20, 60, 50));
        c.DrawRect(0, 0, Scene.Width, Scene.Height, dark);
    }
}
