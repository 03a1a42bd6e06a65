/*
 * Creates a farmyard scene with a barn on the left and a fence running off to the right, plus the
 * areas for animals, crops and tools. Zones uses literal rectangles that fit around the barn and
 * fence painted by PaintBackdrop, so the layout has to be kept in step by hand. Painting runs from
 * sky to hills to field, and the barn and fence come last so that grass tufts do not cover them.
 * The harvest variant recolours land and barn, evening changes the sky, sun and cloud, and summer
 * is what remains when neither matches.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Farm : Theme
{
    public override string Name => "farm";
    public override IReadOnlyList<string> Variants { get; } = ["summer", "harvest", "evening"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["yellow", "orange", "red", "white", "brown", "pink"],
        ["gold", "coral", "cream", "sand", "rose", "lime"],
        ["red", "orange", "plum", "gold", "white", "sky"],
    ];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("sky-kites", Layer.Back, R(300, 96, 690, 190), "kite", "balloon", "butterfly") { Capacity = 6, Size = 46 },
        new("sky", Layer.Back, R(300, 96, 690, 190), "bird", "cloud", "balloon", "kite") { Capacity = 6, Size = 46, Colours = ["white", "grey", "red", "yellow", "sky"] },
        new("orchard", Layer.Back, R(310, 0, 740, 268), "furn_tree", "pine", "bush", "haystack") { Flow = ZoneFlow.Row, Size = 130, Spread = 0.2f, Shrink = 0.1f, Capacity = 5, Background = true, Picks = 2, Colours = ["green", "forest", "lime", "gold"] },
        .. Halves(new("fence-line", Layer.Mid, R(250, 0, 700, 306), "chicken", "cat", "bird", "pumpkin", "haystack", "sunflower", "bucket") { Flow = ZoneFlow.Row, Capacity = 10, Size = 48 }),
        .. Halves(new("fence-birds", Layer.Mid, R(250, 0, 700, 306), "bird", "cat", "owl", "lantern", "bucket", "wateringcan") { Flow = ZoneFlow.Row, Capacity = 10, Size = 46 }),
        .. Halves(new("yard-tools", Layer.Mid, R(40, 330, 680, 380), "bucket", "wateringcan", "sack", "barrel", "rope", "trowel", "logs") { Capacity = 14, Size = 52 }),
        .. Halves(new("barnyard", Layer.Mid, R(40, 330, 680, 380), "chicken", "duck", "cat", "haystack", "sack", "crate", "barrel") { Capacity = 14, Size = 52 }),
        .. Halves(new("animals", Layer.Front, R(40, 390, 690, 500), "chicken", "duck", "cat", "bird", "snail", "ladybug") { Capacity = 16, Size = 50 }),
        .. Halves(new("field", Layer.Front, R(40, 390, 690, 500), "pumpkin", "sunflower", "apple", "mushroom", "flower", "seedling", "tulips") { Capacity = 22, Size = 52 }),
        .. Halves(new("chores", Layer.Front, R(40, 390, 690, 500), "bucket", "wateringcan", "trowel", "sack", "rope", "chicken") { Capacity = 14, Size = 50 }),
        new("crates", Layer.Mid, R(240, 0, 680, 380), "crate") { Flow = ZoneFlow.Row, Size = 76, Shrink = 0.1f, Capacity = 2, Candidates = false, Picks = 1 },
        new("crate-top", Layer.Mid, R(0, 0, 0, 0), "apple", "pumpkin", "chicken", "cat", "jar", "loaf") { On = "crates", Capacity = 3, Size = 36 },
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var evening = variant == "evening";
        Sky(c, evening ? new SKColor(0xE8, 0x8A, 0x6A) : new SKColor(0x88, 0xD0, 0xFA), evening ? new SKColor(0xFF, 0xE2, 0xB0) : new SKColor(0xFF, 0xF0, 0xD0), 300);
        // In the evening the sun is placed lower and drawn larger, at 180 instead of 60 and at
        // size 38 instead of 30.
        Sun(c, Range(rng, 300, 420), evening ? 180 : 60, evening ? 38 : 30);
        CloudShape(c, Range(rng, 460, 600), 70, 0.9f, evening ? (byte)160 : (byte)235);
        var hill = variant == "harvest" ? new Tone(new SKColor(0xF0, 0xD8, 0x7A), new SKColor(0xD8, 0xB0, 0x50), new SKColor(0x9A, 0x7A, 0x2A)) : new Tone(new SKColor(0xC8, 0xE8, 0x7A), new SKColor(0xA0, 0xC8, 0x50), new SKColor(0x6A, 0x8E, 0x2A));
        Hills(c, rng, 230, 20, hill);
        var (f0, f1) = variant == "harvest" ? (new SKColor(0xD8, 0xD0, 0x6A), new SKColor(0xB0, 0x9A, 0x3A)) : (new SKColor(0x9E, 0xD8, 0x5E), new SKColor(0x64, 0xAE, 0x3A));
        // The field starts at 280 although the sky is asked to reach 300, so the overlap leaves no
        // bare strip between them.
        using (var field = Vertical(new SKRect(0, 280, Scene.Width, Scene.Height), f0, f1)) c.DrawRect(0, 280, Scene.Width, Scene.Height - 280, field);
        using (var row = Stroke(new SKColor(0x4A, 0x6A, 0x2A, 80), 3))
            for (var y = 300f; y < Scene.Height; y += 26) c.DrawLine(0, y, Scene.Width, y + 6, row);
        Tufts(c, rng, new SKRect(0, 300, Scene.Width, Scene.Height - 6), 90, new SKColor(0x3A, 0x6A, 0x22, 190));
        // The barn.
        const float bx = 20;
        var barn = Tones.Get(variant == "harvest" ? "brown" : "red");
        Chunky(c, new SKRect(bx, 160, bx + 200, 318), 4, barn, 5);
        using (var planks = Stroke(barn.Dark.WithAlpha(90), 2)) for (var px = bx + 14; px < bx + 200; px += 16) c.DrawLine(px, 170, px, 312, planks);
        // The roof overhangs the 200-wide wall by 14 on each side and reaches down to 166, so it
        // covers the wall's top edge at 160.
        using (var roof = new SKPath()) { roof.MoveTo(bx - 14, 166); roof.LineTo(bx + 44, 104); roof.LineTo(bx + 156, 104); roof.LineTo(bx + 214, 166); roof.Close(); Blob(c, roof, Styles["grey"], 3); }
        using (var loft = Fill(new SKColor(0xFF, 0xF4, 0xD8))) c.DrawRect(bx + 84, 124, 32, 28, loft);
        // An offset of 66 and a width of 68 centre the door on the barn: 20 + 66 + 34 = 120, the
        // same as 20 + 100. The loft window shares that centre.
        using (var door = Fill(SKColors.White)) c.DrawRect(bx + 66, 226, 68, 92, door);
        using (var x = Stroke(barn.Mid, 5)) { c.DrawLine(bx + 68, 228, bx + 132, 316, x); c.DrawLine(bx + 132, 228, bx + 68, 316, x); }
        using var fence = Fill(new SKColor(0xC8, 0x94, 0x5A));
        // The first post stands at x 240, just right of the roof's end at 234.
        for (var fx = bx + 220f; fx < Scene.Width; fx += 40) c.DrawRect(fx, 262, 8, 48, fence);
        // The rails are as wide as the whole scene but start at 240, so they run past the right
        // edge, where the canvas cuts them off.
        c.DrawRect(bx + 220, 274, Scene.Width, 7, fence); c.DrawRect(bx + 220, 292, Scene.Width, 7, fence);
    }
}
