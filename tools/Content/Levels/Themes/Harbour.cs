/*
 * Supplies the zones and paintwork for a harbour scene: sea behind, a stone quay across the middle
 * and a boardwalk in front. The zones name the pieces for each region of the picture, and
 * PaintBackdrop draws the scenery those regions are measured against, so the two must be changed
 * together. They share the Quay height, while the other heights, such as 180 for the sea and 380
 * for the deck, are plain numbers repeated by hand. PaintOverlay adds haze for one variant only.
 */
using Content.Art;
using SkiaSharp;
using static Content.Art.ArtStyle;

namespace Content.Levels.Themes;

public sealed class Harbour : Theme
{
    /// <summary>
    /// Top edge of the quay wall and bottom edge of the sea. The cargo, shop and quay-life zones
    /// end at Quay + 40 = 358, which is on the stone band between 318 and 380.
    /// </summary>
    private const float Quay = 318;

    public override string Name => "harbour";
    /// <summary>
    /// These strings are matched literally in the paint methods. "noon" has no case of its own and
    /// takes the default sky, as would a misspelt name.
    /// </summary>
    public override IReadOnlyList<string> Variants { get; } = ["morning", "noon", "foggy"];
    public override IReadOnlyList<string[]> Palettes { get; } =
    [
        ["red", "blue", "yellow", "white", "orange", "teal"],
        ["navy", "coral", "gold", "sky", "mint", "white"],
        ["red", "forest", "slate", "cream", "plum", "orange"],
    ];

    /// <summary>
    /// The On value is the name of another zone in this list, so renaming "quay-cargo" means
    /// changing "crate-top" too. That zone has an all-zero rectangle because its place comes from
    /// the zone it names.
    /// </summary>
    public override IReadOnlyList<Zone> Zones { get; } =
    [
        new("far-boats", Layer.Back, R(-30, 0, 750, 178), "sailboat") { Flow = ZoneFlow.Row, Size = 80, Spread = 0.25f, Shrink = 0.15f, Capacity = 6, Background = true, Picks = 1 },
        .. Halves(new("sky", Layer.Back, R(130, 90, 680, 150), "bird", "cloud", "kite", "balloon") { Capacity = 8, Size = 42, Colours = ["white", "grey", "red", "yellow", "sky"] }),
        .. Halves(new("sky-gulls", Layer.Back, R(130, 90, 680, 150), "bird", "cloud") { Capacity = 8, Size = 42, Picks = 2, Colours = ["white", "grey", "cream"] }),
        .. Halves(new("water-birds", Layer.Mid, R(60, 200, 660, 290), "duck", "bird", "fish", "buoy", "canoe") { Capacity = 12, Size = 50 }),
        .. Halves(new("water", Layer.Mid, R(60, 200, 660, 290), "sailboat", "buoy", "duck", "lifering", "fish") { Capacity = 12, Size = 52 }),
        new("quay-cargo", Layer.Mid, R(30, 0, 690, Quay + 40), "crate", "barrel", "sack", "rope", "anchor") { Flow = ZoneFlow.Row, Capacity = 10, Size = 60 },
        new("crate-top", Layer.Mid, R(0, 0, 0, 0), "cat", "bird", "lantern", "bucket", "fish", "rope") { On = "quay-cargo", Capacity = 4, Size = 36 },
        .. Halves(new("quay-shop", Layer.Mid, R(30, 0, 690, Quay + 40), "furn_plant", "sign", "pennant", "furn_bench", "bush") { Flow = ZoneFlow.Row, Capacity = 8, Size = 60 }),
        .. Halves(new("quay-life", Layer.Mid, R(30, 0, 690, Quay + 40), "lamppost", "lifering", "bird", "cat", "lantern", "bucket") { Flow = ZoneFlow.Row, Capacity = 10, Size = 56 }),
        .. Halves(new("catch", Layer.Front, R(40, 410, 690, 500), "fish", "crab", "starfish", "shell", "bucket", "cat", "bird") { Capacity = 16, Size = 48 }),
        .. Halves(new("sailors", Layer.Front, R(40, 410, 690, 500), "backpack", "teddy", "lantern", "torch", "cup", "books", "duck") { Capacity = 14, Size = 48 }),
        .. Halves(new("boardwalk", Layer.Front, R(40, 410, 690, 500), "fish", "bucket", "rope", "crab", "starfish", "shell", "lifering") { Capacity = 18, Size = 50 }),
        .. Halves(new("gear", Layer.Front, R(40, 410, 690, 500), "anchor", "crate", "barrel", "torch", "backpack", "cup", "kettle") { Capacity = 14, Size = 50 }),
    ];

    public override void PaintBackdrop(SKCanvas c, Random rng, string variant)
    {
        var (top, bottom) = variant switch
        {
            "morning" => (new SKColor(0xA8, 0xD0, 0xF0), new SKColor(0xFF, 0xE8, 0xD0)),
            "foggy" => (new SKColor(0xC0, 0xCC, 0xD8), new SKColor(0xEC, 0xF0, 0xF4)),
            _ => (new SKColor(0x6C, 0xC0, 0xF4), new SKColor(0xE0, 0xF4, 0xFF)),
        };
        Sky(c, top, bottom, 190);
        // The sun stays at x 520 to 660 and the lighthouse at 40 to 120, so they can't collide.
        // Fog skips the sun's random draw as well, so the same seed puts the lighthouse elsewhere
        // in that variant.
        if (variant != "foggy") Sun(c, Range(rng, 520, 660), variant == "morning" ? 120 : 60, 28);
        // A lighthouse on a rock at the far end, then the sea.
        var lx = Range(rng, 40, 120);
        // The curve only reaches halfway to its control point, so the rock peaks at y 168, just
        // above the tower's foot at 170. Its own foot at 186 is hidden by the sea, which must
        // therefore be painted later.
        using (var rock = new SKPath()) { rock.MoveTo(lx - 50, 186); rock.QuadTo(lx, 150, lx + 60, 186); rock.Close(); Blob(c, rock, Tone.Of(0xB0B8C4, 0x7E8898, 0x4A5262), 2); }
        using (var tower = new SKPath()) { tower.MoveTo(lx - 12, 170); tower.LineTo(lx - 8, 90); tower.LineTo(lx + 8, 90); tower.LineTo(lx + 12, 170); tower.Close(); Blob(c, tower, Styles["white"], 2); }
        // The tower widens downwards, so the lower band is wider. Each is slightly broader than
        // the wall behind it: at y 110 the tower is 18 across and the band 22.
        using (var band = Fill(Styles["red"].Mid)) { c.DrawRect(lx - 11, 110, 22, 14, band); c.DrawRect(lx - 12, 140, 24, 14, band); }
        using (var lamp = Fill(new SKColor(0xFF, 0xE8, 0x90))) c.DrawRect(lx - 8, 78, 16, 12, lamp);
        using (var cap = new SKPath()) { cap.MoveTo(lx - 12, 78); cap.LineTo(lx, 66); cap.LineTo(lx + 12, 78); cap.Close(); Blob(c, cap, Styles["red"], 1.5f); }
        using (var sea = Vertical(new SKRect(0, 180, Scene.Width, Quay), new SKColor(0x3A, 0x9A, 0xD8), new SKColor(0x2A, 0x6E, 0xB0))) c.DrawRect(0, 180, Scene.Width, Quay - 180, sea);
        // Rows run from y 196 to 296, and the last arc ends at 306, clear of the quay. Steps of at
        // least 60 keep the 34-wide crests apart.
        using (var wave = Stroke(new SKColor(255, 255, 255, 120), 2.5f))
            for (var y = 196f; y < Quay - 10; y += 20)
                for (var x = Range(rng, -40, 0); x < Scene.Width; x += Range(rng, 60, 110)) c.DrawArc(new SKRect(x, y, x + 34, y + 10), 200, 140, false, wave);
        // The stone quay and the wooden boardwalk in front.
        using (var quay = Vertical(new SKRect(0, Quay, Scene.Width, 380), new SKColor(0xC8, 0xC8, 0xC0), new SKColor(0x98, 0x98, 0x90))) c.DrawRect(0, Quay, Scene.Width, 380 - Quay, quay);
        // The division is in floats, so the joints start at 27, 57 and 27 for y 338, 358 and 378,
        // not at 0 and 30. Neighbouring courses still differ by 30, half a stone.
        using (var stone = Stroke(new SKColor(0x6A, 0x6A, 0x64, 120), 2))
            for (var y = Quay + 20; y < 380; y += 20) { c.DrawLine(0, y, Scene.Width, y, stone); for (var x = (y / 20 % 2) * 30f; x < Scene.Width; x += 60) c.DrawLine(x, y - 20, x, y, stone); }
        using (var deck = Vertical(new SKRect(0, 380, Scene.Width, Scene.Height), ObjectPainters.Plank.Light, ObjectPainters.Plank.Mid)) c.DrawRect(0, 380, Scene.Width, Scene.Height - 380, deck);
        using (var gap = Stroke(ObjectPainters.Plank.Dark.WithAlpha(150), 2)) for (var y = 394f; y < Scene.Height; y += 22) c.DrawLine(0, y, Scene.Width, y, gap);
        // Nail rows use the same step of 22 as the plank gaps and start 6 higher, which keeps each
        // row inside a plank. Change both steps together.
        using (var nail = Fill(ObjectPainters.Plank.Dark)) for (var y = 388f; y < Scene.Height; y += 22) for (var x = Range(rng, 0, 60); x < Scene.Width; x += 120) c.DrawCircle(x, y, 1.8f, nail);
        // Posts run from y 298 to 324, standing up against the water and overlapping the quay by
        // 6, so they come after both.
        using (var post = Fill(ObjectPainters.Plank.Dark)) foreach (var x in new[] { 60f, 240f, 420f, 600f }) c.DrawRect(x, Quay - 20, 12, 26, post);
    }

    public override void PaintOverlay(SKCanvas c, Random rng, string variant)
    {
        if (variant != "foggy") return;
        // The alpha falls from 90 at the top to 0 at y 300, exactly where the rectangle ends, so
        // the haze leaves no visible edge.
        using var fog = Vertical(new SKRect(0, 0, Scene.Width, 300), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0));
        c.DrawRect(0, 0, Scene.Width, 300, fog);
    }
}
