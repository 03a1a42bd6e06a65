/*
 * Keeps the table of objects a scene can show and measures how much of the board each one covers.
 * Build fills the table once, when the type is first used, pairing each name with its painter and
 * its limits; Get and All then read it. Shape paints a variant on a spare bitmap through Measure,
 * turns the pixels' alpha into board units and caches the result by name and variant. Measuring
 * runs the same Paint delegate the record carries, so a changed painter changes its measurements
 * with no numbers to update here, except the hand-written Top surfaces.
 */
using System.Collections.Concurrent;
using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>
/// Where a kind's variant paints on its board (units 0-100): everything it touches (Ink) and its
/// solid part (Body, without soft shadows and glows), and the share of the board that is solid.
/// </summary>
public readonly record struct KindShape(SKRect Ink, SKRect Body, float Fill);

/// <summary>A line on top of an object where smaller things can stand, in board units (0-100).</summary>
public readonly record struct Surface(float Left, float Right, float Y);

/// <summary>
/// A kind of scene object: how to paint it on its 100 x 100 board (two shape variants that differ
/// in outline), whether a mirror image looks different, its width to height and, for furniture
/// and crates, the top other objects can stand on.
/// </summary>
public sealed record ObjectKind(string Name, Action<SKCanvas, Tone, int> Paint, bool Asymmetric, float Aspect = 1f, Surface? Top = null)
{
    /// <summary>Colours the kind comes in by nature (trees are green); null for any.</summary>
    public IReadOnlyList<string>? Colours { get; init; }

    /// <summary>How many of the kind one scene holds at most: one campfire is a camp, eight are a fire.</summary>
    public int MaxCopies { get; init; } = MostCopies;

    /// <summary>Even small things repeat at most this often in one scene, so the eye meets variety.</summary>
    public const int MostCopies = 8;

    // Things a scene has only one or two of.
    private static readonly Dictionary<string, int> Few = new(StringComparer.Ordinal)
    {
        ["campfire"] = 2, ["tent"] = 2, ["castle"] = 3, ["umbrella"] = 2, ["canoe"] = 2, ["wallclock"] = 3, ["wreath"] = 3,
        ["globe"] = 3, ["snowman"] = 3, ["lamppost"] = 3, ["chest"] = 2, ["cottage"] = 6, ["furn_fountain"] = 1, ["furn_bench"] = 2,
        ["furn_sofa"] = 1, ["furn_bed"] = 1, ["furn_rug"] = 1, ["furn_table"] = 1, ["furn_cabinet"] = 2, ["furn_lamp"] = 2, ["furn_chair"] = 2,
        ["hourglass"] = 3, ["anchor"] = 3, ["rocket"] = 3, ["sled"] = 3, ["kettle"] = 3, ["teapot"] = 3, ["cake"] = 4, ["robot"] = 3,
        ["train"] = 3, ["drum"] = 3, ["lifering"] = 4, ["logs"] = 3, ["haystack"] = 3,
    };

    /// <summary>
    /// Static fields are set in the order they are written, and Build reads Few, so this must stay
    /// below Few. Moved above it, Few would still be null and the type would fail to initialise.
    /// </summary>
    private static readonly Dictionary<string, ObjectKind> ByName = Build();
    /// <summary>
    /// Filled on demand and shared between threads. Two threads asking for the same shape at once
    /// may both measure it, but one result is kept and both get that one. The key holds the name,
    /// not the record, so two records under one name would share a measurement.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, int), KindShape> Shapes = new();

    /// <summary>
    /// Names match exactly, case included, and furniture needs its prefix: "furn_sofa", not "sofa".
    /// An unknown name throws here, at the lookup, rather than handing on a null that fails later
    /// in the drawing.
    /// </summary>
    public static ObjectKind Get(string name) => ByName.TryGetValue(name, out var k) ? k : throw new ArgumentException("unknown object kind " + name, nameof(name));

    /// <summary>
    /// A dictionary promises no order, so code that needs a repeatable sequence should sort by name
    /// first.
    /// </summary>
    public static IEnumerable<ObjectKind> All => ByName.Values;

    /// <summary>Where a variant paints on its board, measured once by painting it.</summary>
    public KindShape Shape(int variant) => Shapes.GetOrAdd((Name, variant), _ => Measure(variant));

    /// <summary>
    /// Ink takes each pixel with any paint at all, while Body and Fill take those that are opaque
    /// enough. Both rectangles can reach below 0 or above 100, since the margin catches paint that
    /// leaves the board.
    /// </summary>
    private KindShape Measure(int variant)
    {
        // The board with half a board of room on every side, at 1.5 pixels a unit.
        const int size = 300; const float scale = 1.5f, offset = 75;
        // The fixed format gives four bytes a pixel with alpha last, which the scan below counts
        // on.
        using var bmp = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            // Untouched pixels must read as alpha 0, or the scan would take them for ink.
            c.Clear(SKColors.Transparent);
            // The shift comes before the scale because the offset is in pixels: unit 0 lands on
            // pixel 75 and unit 100 on 75 + 150 = 225. The other way round the shift would be
            // scaled too, to 112.5 pixels, and Units would no longer undo it.
            c.Translate(offset, offset);
            c.Scale(scale);
            Paint(c, ArtStyle.Styles["blue"], variant);
        }
        var px = bmp.GetPixelSpan();
        // The lows start past the last pixel and the highs before the first, so the first hit sets
        // both. A high still at -1 after the scan means nothing was found.
        int ix0 = size, iy0 = size, ix1 = -1, iy1 = -1, bx0 = size, by0 = size, bx1 = -1, by1 = -1, solid = 0;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Rows follow each other without padding, so pixel (75, 75), the board's top left
                // corner, has its alpha at (75 * 300 + 75) * 4 + 3 = 90303.
                var a = px[(y * size + x) * 4 + 3];
                if (a == 0) continue;
                ix0 = Math.Min(ix0, x); ix1 = Math.Max(ix1, x); iy0 = Math.Min(iy0, y); iy1 = Math.Max(iy1, y);
                // Alpha 95 widens the ink but not the body; 96 of 255, a little over a third
                // opaque, counts as solid.
                if (a < 96) continue;
                solid++;
                bx0 = Math.Min(bx0, x); bx1 = Math.Max(bx1, x); by0 = Math.Min(by0, y); by1 = Math.Max(by1, y);
            }
        // Without this check the untouched limits would come out as a rectangle from 150 to -50. A
        // solid pixel is ink as well, so testing the body covers both rectangles.
        if (bx1 < 0) throw new InvalidOperationException($"object kind {Name} variant {variant} paints nothing solid");
        // Undoes the shift and scale. The high is the last painted pixel, whose far edge lies one
        // further on, hence the + 1: pixels 75 to 224 give 0 to 100, where without it they would
        // end at 99.33.
        SKRect Units(int x0, int y0, int x1, int y1) => new((x0 - offset) / scale, (y0 - offset) / scale, (x1 + 1 - offset) / scale, (y1 + 1 - offset) / scale);
        // The board is 150 x 150 = 22500 pixels, so 11250 solid ones give 0.5. Solid pixels in the
        // margin count too, so a painter that leaves the board can push the share up beyond what
        // the board itself shows.
        return new KindShape(Units(ix0, iy0, ix1, iy1), Units(bx0, by0, bx1, by1), solid / (100 * scale * 100 * scale));
    }

    /// <summary>
    /// To add a kind, give it an Add line here and, if it should be rarer than MostCopies allows,
    /// an entry in Few under the same name.
    /// </summary>
    private static Dictionary<string, ObjectKind> Build()
    {
        var d = new Dictionary<string, ObjectKind>(StringComparer.Ordinal);
        // The copy limit is looked up by name: "campfire" gets 2 and "flower", not listed, gets 8.
        // A misspelt key in Few goes unnoticed and leaves the default. Writing through the indexer
        // means a repeated name replaces the earlier kind without an error.
        void Add(string n, Action<SKCanvas, Tone, int> p, bool asym, float aspect = 1f, Surface? top = null, string[]? colours = null) => d[n] = new ObjectKind(n, p, asym, aspect, top) { Colours = colours, MaxCopies = Few.TryGetValue(n, out var most) ? most : MostCopies };
        // One array shared by the kinds that use it, so changing an element would change them all.
        string[] leafy = ["green", "forest", "lime", "teal"];
        Add("flower", ObjectPainters.Flower, true, 0.7f);
        Add("butterfly", ObjectPainters.Butterfly, false);
        Add("bird", ObjectPainters.Bird, true);
        Add("mushroom", ObjectPainters.Mushroom, false);
        Add("apple", ObjectPainters.Apple, true);
        Add("ball", ObjectPainters.Ball, false);
        Add("cup", ObjectPainters.Cup, true);
        Add("books", ObjectPainters.Books, true);
        Add("vase", ObjectPainters.Vase, true, 0.7f);
        Add("wallclock", ObjectPainters.WallClock, true);
        Add("cushion", ObjectPainters.Cushion, false);
        Add("shell", ObjectPainters.Shell, false);
        Add("starfish", ObjectPainters.Starfish, false);
        Add("crab", ObjectPainters.Crab, false);
        Add("bucket", ObjectPainters.Bucket, true);
        Add("castle", ObjectPainters.Castle, false);
        Add("fish", ObjectPainters.Fish, true, 1.4f);
        Add("bubbles", ObjectPainters.Bubbles, true, 0.8f);
        Add("jellyfish", ObjectPainters.Jellyfish, false, 0.8f);
        Add("coral", ObjectPainters.Coral, true);
        Add("chest", ObjectPainters.Chest, false);
        Add("car", ObjectPainters.Car, true, 1.6f);
        Add("balloon", ObjectPainters.Balloon, false, 0.7f);
        Add("sign", ObjectPainters.Sign, false, 0.6f);
        Add("hydrant", ObjectPainters.Hydrant, true, 0.7f);
        Add("jar", ObjectPainters.Jar, false, 0.8f);
        Add("bottle", ObjectPainters.Bottle, false, 0.5f);
        Add("teapot", ObjectPainters.Teapot, true, 1.1f);
        Add("star", ObjectPainters.Star, false);
        Add("planet", ObjectPainters.Planet, false);
        Add("rocket", ObjectPainters.Rocket, false, 0.7f);
        // Naming the argument skips the optional top, which stays null: nothing stands on a cloud.
        Add("cloud", ObjectPainters.Cloud, true, 1.5f, colours: ["white", "cream", "grey", "sky"]);
        Add("chicken", ObjectPainters.Chicken, true);
        Add("pumpkin", ObjectPainters.Pumpkin, true, 1.2f);
        Add("haystack", ObjectPainters.Haystack, false, 1.2f, colours: ["yellow", "gold", "sand"]);
        Add("sunflower", ObjectPainters.Sunflower, true, 0.6f);
        Add("cat", ObjectPainters.Cat, true, 0.9f);
        Add("lantern", ObjectPainters.Lantern, false, 0.7f);
        Add("umbrella", ObjectPainters.Umbrella, true, 1.2f);
        Add("seaweed", ObjectPainters.Seaweed, true, 0.7f, colours: leafy);
        Add("window", ObjectPainters.Window, false, 0.9f);
        Add("gift", ObjectPainters.Gift, false);
        // Bakery and kitchen.
        Add("loaf", ObjectPainters.Loaf, false, 1.3f);
        Add("croissant", ObjectPainters.Croissant, false, 1.3f);
        Add("cake", ObjectPainters.Cake, false);
        Add("cupcake", ObjectPainters.Cupcake, false, 0.8f);
        Add("donut", ObjectPainters.Donut, true, 1.2f);
        Add("pie", ObjectPainters.Pie, true, 1.3f);
        Add("pretzel", ObjectPainters.Pretzel, false, 1.1f);
        Add("cookie", ObjectPainters.Cookie, false);
        Add("rollingpin", ObjectPainters.RollingPin, false, 1.8f);
        Add("sack", ObjectPainters.Sack, false, 0.9f);
        // Toys and the fair.
        Add("teddy", ObjectPainters.Teddy, true, 0.9f);
        Add("blocks", ObjectPainters.Blocks, true);
        Add("train", ObjectPainters.Train, true, 1.4f);
        Add("robot", ObjectPainters.Robot, false, 0.8f);
        Add("kite", ObjectPainters.Kite, false, 0.8f);
        Add("drum", ObjectPainters.Drum, false);
        Add("duck", ObjectPainters.Duck, true, 1.1f);
        // The key "top" is the toy painted by SpinningTop and has nothing to do with the Top
        // surface.
        Add("top", ObjectPainters.SpinningTop, false, 0.8f);
        Add("icecream", ObjectPainters.IceCream, false, 0.6f);
        Add("cottoncandy", ObjectPainters.CottonCandy, false, 0.7f);
        Add("popcorn", ObjectPainters.Popcorn, false, 0.8f);
        Add("lollipop", ObjectPainters.Lollipop, true, 0.7f);
        Add("pennant", ObjectPainters.Pennant, true, 0.8f);
        // Out of doors.
        Add("snowman", ObjectPainters.Snowman, true, 0.8f);
        Add("pine", ObjectPainters.Pine, false, 0.7f, colours: leafy);
        Add("snowpine", ObjectPainters.SnowPine, false, 0.7f, colours: leafy);
        Add("bush", ObjectPainters.Bush, false, 1.3f, colours: leafy);
        Add("sled", ObjectPainters.Sled, true, 1.5f);
        Add("snowflake", ObjectPainters.Snowflake, false, colours: ["white", "sky", "lilac", "mint"]);
        Add("skates", ObjectPainters.Skates, true);
        Add("wreath", ObjectPainters.Wreath, false);
        Add("candle", ObjectPainters.Candle, true, 0.7f);
        Add("lamppost", ObjectPainters.Lamppost, false, 0.4f);
        Add("cottage", ObjectPainters.Cottage, true);
        Add("tent", ObjectPainters.Tent, false, 1.3f);
        Add("campfire", ObjectPainters.Campfire, false);
        Add("logs", ObjectPainters.Logs, true, 1.2f);
        Add("backpack", ObjectPainters.Backpack, false, 0.8f);
        Add("canoe", ObjectPainters.Canoe, true, 2f);
        Add("torch", ObjectPainters.Torch, true, 1.3f);
        Add("kettle", ObjectPainters.Kettle, true);
        Add("rock", ObjectPainters.Rock, true, 1.3f);
        Add("cactus", ObjectPainters.Cactus, false, 0.8f);
        Add("tulips", ObjectPainters.Tulips, false, 0.8f);
        Add("wateringcan", ObjectPainters.WateringCan, true, 1.1f);
        Add("seedling", ObjectPainters.Seedling, false, 0.8f);
        Add("fern", ObjectPainters.Fern, false);
        Add("snail", ObjectPainters.Snail, true, 1.2f);
        Add("ladybug", ObjectPainters.Ladybug, false);
        Add("trowel", ObjectPainters.Trowel, false, 0.6f);
        // Harbour and library.
        Add("sailboat", ObjectPainters.Sailboat, true);
        Add("anchor", ObjectPainters.Anchor, true, 0.9f);
        Add("buoy", ObjectPainters.Buoy, false, 0.8f);
        // The surface repeats numbers from the painter: Crate draws its body from 8 to 92 with its
        // upper edge at 16. Things stand on that edge, kept six units in from each side. If the
        // painted body moves, this has to move with it.
        Add("crate", ObjectPainters.Crate, false, 1f, new Surface(14, 86, 16));
        Add("barrel", ObjectPainters.Barrel, true, 0.9f);
        Add("rope", ObjectPainters.Rope, true, 1.2f);
        Add("lifering", ObjectPainters.LifeRing, false);
        Add("globe", ObjectPainters.Globe, false, 0.8f);
        Add("hourglass", ObjectPainters.Hourglass, false, 0.7f);
        Add("inkpot", ObjectPainters.Inkpot, true, 0.8f);
        Add("scroll", ObjectPainters.Scroll, false, 1.2f);
        Add("owl", ObjectPainters.Owl, false, 0.8f);
        // Furniture, in its two better looks.
        var tops = new Dictionary<string, Surface>(StringComparer.Ordinal)
        {
            ["table"] = new(10, 90, 34), ["cabinet"] = new(16, 84, 12), ["sofa"] = new(24, 76, 52), ["bed"] = new(40, 90, 46),
            ["bench"] = new(10, 90, 54), ["fridge"] = new(26, 74, 4),
        };
        // Variants 0 and 1 become 2 and 3 for the furniture painters. The name is used bare for
        // the surface, the mirror test and the leafy colours, but with its prefix for the key and
        // so for Few: "sofa" finds its seat at 52 and "furn_sofa" its limit of 1. A piece newly
        // added to Furniture.All is picked up here by itself, as one whose mirror image differs,
        // with no surface and free in colour, until the lists say otherwise.
        foreach (var (name, paint) in Furniture.All)
            Add("furn_" + name, (c, t, v) => paint(c, t, v + 2), name is not ("lamp" or "chair" or "plant" or "tree" or "frame"), 1f, tops.TryGetValue(name, out var s) ? s : null, name == "tree" ? leafy : null);
        return d;
    }
}
