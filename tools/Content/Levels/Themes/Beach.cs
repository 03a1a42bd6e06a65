/*
 * Sets up a beach scene: Zones places items in bands of sky, sea and sand, and PaintBackdrop
 * paints those bands at matching heights. The zone rectangles and the painted shapes hold separate
 * literal numbers, so moving the horizon or the shoreline means editing both. Painting goes from
 * sky to sea to sand, and each band hides the lower edge of the one before. Sun, clouds, waves and
 * ripples take their places from the one rng, so adding or reordering a draw changes the rest of
 * the picture for the same seed.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Beach : Theme
{
    public override string Name => "beach";
    public override IReadOnlyList<string> Variants { get; } = ["morning", "noon", "sunset"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "orange", "yellow", "pink", "blue", "purple", "teal"],
        ["coral", "gold", "mint", "sky", "rose", "lilac"],
        ["red", "navy", "white", "yellow", "teal", "orange"],
    ];

    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("sky", Layer.Back, R(240, 92, 700, 168), "bird", "cloud", "balloon", "kite") { Capacity = 7, Size = 48, Colours = ["white", "grey", "red", "yellow", "sky"] },
        new("horizon", Layer.Back, R(-20, 0, 740, 214), "sailboat", "canoe") { Flow = ZoneFlow.Row, Size = 70, Shrink = 0.2f, Capacity = 4, Background = true, Picks = 1 },
        .. Halves(new("sky-flyers", Layer.Back, R(240, 92, 700, 168), "kite", "balloon", "bird", "butterfly") { Capacity = 7, Size = 48 }),
        .. Halves(new("sea-toys", Layer.Back, R(60, 232, 660, 300), "ball", "duck", "lifering", "canoe", "buoy") { Capacity = 9, Size = 46 }),
        .. Halves(new("sea", Layer.Back, R(60, 232, 660, 300), "buoy", "duck", "lifering", "fish", "sailboat", "canoe", "bird") { Capacity = 9, Size = 46 }),
        new("shade", Layer.Mid, R(60, 0, 660, 372), "umbrella", "tent") { Flow = ZoneFlow.Row, Size = 150, Shrink = 0.1f, Capacity = 2, Candidates = false, Picks = 1 },
        .. Halves(new("picnic", Layer.Mid, R(60, 340, 660, 400), "icecream", "cup", "popcorn", "lollipop", "cottoncandy", "sack") { Capacity = 12, Size = 46 }),
        .. Halves(new("beach-bags", Layer.Mid, R(60, 340, 660, 400), "sack", "backpack", "bucket", "books", "cup", "teddy") { Capacity = 12, Size = 46 }),
        .. Halves(new("pools", Layer.Front, R(40, 380, 690, 500), "fish", "crab", "snail", "rock", "shell", "bird") { Capacity = 16, Size = 50 }),
        .. Halves(new("builders", Layer.Front, R(40, 380, 690, 500), "castle", "trowel", "bucket", "shell", "pennant", "starfish", "crab") { Capacity = 16, Size = 52 }),
        .. Halves(new("play", Layer.Front, R(40, 380, 690, 500), "castle", "bucket", "ball", "duck", "trowel", "teddy", "robot") { Capacity = 18, Size = 52 }),
        .. Halves(new("shore", Layer.Front, R(40, 380, 690, 500), "shell", "starfish", "crab", "rock", "seaweed", "anchor", "bottle", "lifering") { Capacity = 20, Size = 50 }),
        .. Halves(new("wet-sand", Layer.Mid, R(40, 318, 690, 348), "shell", "crab", "starfish", "bird", "duck", "rock", "bucket", "snail") { Capacity = 10, Size = 40, Picks = 2 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        // Noon is handled by the default arm, as is any string that matches neither sunset nor
        // morning, so a misspelt variant is painted as noon instead of failing.
        var (top, bottom, sea0, sea1) = variant switch
        {
            "sunset" => (new SKColor(0xF2, 0x7A, 0x6A), new SKColor(0xFF, 0xD8, 0x9A), new SKColor(0x5A, 0x70, 0xB8), new SKColor(0xE8, 0x9A, 0x9A)),
            "morning" => (new SKColor(0x9C, 0xD4, 0xF8), new SKColor(0xFF, 0xF0, 0xDA), new SKColor(0x4E, 0xB0, 0xE0), new SKColor(0x9C, 0xE4, 0xEC)),
            _ => (new SKColor(0x5E, 0xB8, 0xF4), new SKColor(0xE0, 0xF6, 0xFF), new SKColor(0x2E, 0x9E, 0xE0), new SKColor(0x6E, 0xD8, 0xE8)),
        };
        Sky(c, top, bottom, 210);
        // The sunset sun is placed at y 196, and the sea, painted afterwards from 206 down, covers
        // its lower part so that it seems to sink behind the horizon.
        if (variant == "sunset") Sun(c, Range(rng, 200, 520), 196, 44); else Sun(c, Range(rng, 80, 200), variant == "morning" ? 110 : 64, 34);
        for (var i = 0; i < 3; i++) CloudShape(c, Range(rng, 220, 640), Range(rng, 30, 110), Range(rng, 0.6f, 1f), variant == "sunset" ? (byte)160 : (byte)235);
        // The rectangle ends at 326, the lowest point of the sand's curved top edge, so no sky
        // shows between water and beach.
        using (var sea = Vertical(new SKRect(0, 206, Scene.Width, 320), sea0, sea1)) c.DrawRect(0, 206, Scene.Width, 120, sea);
        // Five rows result, at y 222 to 310. Each row starts up to 40 left of the canvas, and the
        // random step of 70 to 130 leaves gaps between the 40-wide crests.
        using (var wave = Stroke(new SKColor(255, 255, 255, 150), 3))
            for (var y = 222f; y < 314; y += 22)
                for (var x = Range(rng, -40, 0); x < Scene.Width; x += Range(rng, 70, 130))
                    c.DrawArc(new SKRect(x, y, x + 40, y + 14), 200, 140, false, wave);
        using var sand = new SKPath(); sand.MoveTo(0, 326); sand.CubicTo(200, 306, 480, 336, Scene.Width, 312); sand.LineTo(Scene.Width, Scene.Height); sand.LineTo(0, Scene.Height); sand.Close();
        // The foam is stroked before the sand is filled along the same path. The fill then hides
        // the inner half of the 10-wide line, leaving about 5 on the water side.
        using (var foam = Stroke(new SKColor(255, 255, 255, 220), 10)) c.DrawPath(sand, foam);
        using (var sp2 = Vertical(new SKRect(0, 300, Scene.Width, Scene.Height), new SKColor(0xFF, 0xE8, 0xB0), new SKColor(0xF0, 0xC8, 0x80))) c.DrawPath(sand, sp2);
        // The upper edge follows the sand curve 4 to 6 lower, and the lower edge is traced back
        // from right to left to close the band. Its low alpha lets the sand show through as damp.
        using (var wet = Fill(new SKColor(0xE0, 0xB8, 0x78, 90))) { using var band = new SKPath(); band.MoveTo(0, 330); band.CubicTo(200, 312, 480, 342, Scene.Width, 318); band.LineTo(Scene.Width, 350); band.CubicTo(480, 372, 200, 342, 0, 362); band.Close(); c.DrawPath(band, wet); }
        Speckle(c, rng, new SKRect(0, 340, Scene.Width, Scene.Height), 220, new SKColor(0xC8, 0x9A, 0x5A, 110), 1, 2.2f);
        using (var ripple = Stroke(new SKColor(0xD8, 0xAA, 0x6A, 120), 2))
            for (var i = 0; i < 14; i++) { var x = Range(rng, 0, 680); var y = Range(rng, 380, 500); c.DrawArc(new SKRect(x, y, x + 40, y + 8), 200, 140, false, ripple); }
    }
}
