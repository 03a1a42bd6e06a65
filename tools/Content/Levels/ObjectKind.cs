using Content.Art;
using SkiaSharp;

namespace Content.Levels;

/// <summary>A kind of scene object: how to paint it and which changes suit it.</summary>
public sealed record ObjectKind(string Name, Action<SKCanvas, Tone, int> Paint, bool Asymmetric, bool HasShapeVariant, float Aspect = 1f)
{
    private static readonly Dictionary<string, ObjectKind> ByName = Build();

    public static ObjectKind Get(string name) => ByName.TryGetValue(name, out var k) ? k : throw new ArgumentException("unknown object kind " + name, nameof(name));

    public static IEnumerable<ObjectKind> All => ByName.Values;

    private static Dictionary<string, ObjectKind> Build()
    {
        var d = new Dictionary<string, ObjectKind>(StringComparer.Ordinal);
        void Add(string n, Action<SKCanvas, Tone, int> p, bool asym, bool shape, float aspect = 1f) => d[n] = new ObjectKind(n, p, asym, shape, aspect);
        Add("flower", ObjectPainters.Flower, true, true, 0.7f);
        Add("butterfly", ObjectPainters.Butterfly, false, true);
        Add("bird", ObjectPainters.Bird, true, true);
        Add("mushroom", ObjectPainters.Mushroom, false, true);
        Add("apple", ObjectPainters.Apple, true, true);
        Add("ball", ObjectPainters.Ball, false, true);
        Add("cup", ObjectPainters.Cup, true, true);
        Add("books", ObjectPainters.Books, true, true);
        Add("vase", ObjectPainters.Vase, true, true, 0.7f);
        Add("wallclock", ObjectPainters.WallClock, true, true);
        Add("cushion", ObjectPainters.Cushion, false, true);
        Add("shell", ObjectPainters.Shell, false, true);
        Add("starfish", ObjectPainters.Starfish, false, true);
        Add("crab", ObjectPainters.Crab, false, true);
        Add("bucket", ObjectPainters.Bucket, true, true);
        Add("castle", ObjectPainters.Castle, false, true);
        Add("fish", ObjectPainters.Fish, true, true, 1.4f);
        Add("bubbles", ObjectPainters.Bubbles, true, true, 0.8f);
        Add("jellyfish", ObjectPainters.Jellyfish, false, true, 0.8f);
        Add("coral", ObjectPainters.Coral, true, true);
        Add("chest", ObjectPainters.Chest, false, true);
        Add("car", ObjectPainters.Car, true, true, 1.6f);
        Add("balloon", ObjectPainters.Balloon, false, true, 0.7f);
        Add("sign", ObjectPainters.Sign, false, true, 0.6f);
        Add("hydrant", ObjectPainters.Hydrant, true, true, 0.7f);
        Add("jar", ObjectPainters.Jar, false, true, 0.8f);
        Add("bottle", ObjectPainters.Bottle, false, true, 0.5f);
        Add("teapot", ObjectPainters.Teapot, true, true, 1.1f);
        Add("star", ObjectPainters.Star, false, true);
        Add("planet", ObjectPainters.Planet, false, true);
        Add("rocket", ObjectPainters.Rocket, false, true, 0.7f);
        Add("cloud", ObjectPainters.Cloud, true, true, 1.5f);
        Add("chicken", ObjectPainters.Chicken, true, true);
        Add("pumpkin", ObjectPainters.Pumpkin, true, true, 1.2f);
        Add("haystack", ObjectPainters.Haystack, false, true, 1.2f);
        Add("sunflower", ObjectPainters.Sunflower, true, true, 0.6f);
        Add("cat", ObjectPainters.Cat, true, true, 0.9f);
        Add("lantern", ObjectPainters.Lantern, false, true, 0.7f);
        Add("umbrella", ObjectPainters.Umbrella, true, true, 1.2f);
        Add("seaweed", ObjectPainters.Seaweed, true, true, 0.7f);
        Add("window", ObjectPainters.Window, false, true, 0.9f);
        Add("gift", ObjectPainters.Gift, false, true);
        foreach (var (name, paint) in Furniture.All)
            Add("furn_" + name, (c, t, v) => paint(c, t, v + 2), name is "lamp" or "chair" or "plant" or "tree" or "frame" ? false : true, true);
        return d;
    }
}
