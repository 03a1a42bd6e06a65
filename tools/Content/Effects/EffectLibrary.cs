/*
 * Builds a table that maps an effect's path to a JSON tree describing its particle emitters. Build
 * runs once, when All is initialised: Game creates the dictionary and AddHomeEffects adds to that
 * same instance. Each entry is put together from the inside out, as Emitter turns its arguments
 * into one JsonObject and Effect or EffectWithFixer gathers these under "emitters". Texture names
 * are joined to ParticleTextures.Folder, and each short name used here is also a key of
 * ParticleTextures.All.
 */
using System.Text.Json.Nodes;

namespace Content.Effects;

/// <summary>
/// The effect definitions the game loads from "Prefabs/...". Units: 1 effect unit is 100 UI
/// units at the standard size; y points down; speeds per second.
/// </summary>
public static class EffectLibrary
{
    /// <summary>
    /// Built once and then shared. The dictionary is read-only to callers but the JsonObjects in it
    /// are not, so a change made to one is seen by later readers. Clone an entry before editing it.
    /// </summary>
    public static IReadOnlyDictionary<string, JsonObject> All { get; } = Build();

    private static Dictionary<string, JsonObject> Build()
    {
        var d = Game();
        AddHomeEffects(d);
        return d;
    }

    /// <summary>
    /// Keys are compared ordinally, so a path must match in case too. Entries are set through the
    /// indexer: a path written twice would not throw, the later entry would silently replace the
    /// earlier one. In each emitter the burst stays within max, for example 18 of 24 for the
    /// "stars" of "Prefabs/Lock_FX"; keep to that when tuning.
    /// </summary>
    private static Dictionary<string, JsonObject> Game() => new(StringComparer.Ordinal)
    {
        // Completion of a level: a burst of stars and sparks with a widening ring.
        ["Prefabs/Lock_FX"] = Effect(
            Emitter("stars", "star", max: 24, duration: 0.1f, burst: 18, life: [0.9f, 1.4f], speed: [2.5f, 5], size: [0.18f, 0.32f],
                gravity: [0, 4], drag: 1.2f, spin: [-220, 220], sizeCurve: [[0, 0.4f], [0.15f, 1], [1, 0.7f]], colors: [[0, "#FFFFFFFF"], [0.7f, "#FFFFFFFF"], [1, "#FFFFFF00"]]),
            Emitter("sparks", "spark", max: 40, duration: 0.6f, rate: 50, burst: 10, life: [0.4f, 0.8f], speed: [1, 3], size: [0.1f, 0.22f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFF6B0FF"], [1, "#FFC83000"]], additive: true, shape: "circle", radius: 0.3f),
            Emitter("ring", "ring", max: 1, duration: 0.1f, burst: 1, life: [0.6f, 0.6f], speed: [0, 0], size: [0.6f, 0.6f],
                sizeCurve: [[0, 0.5f], [1, 3.2f]], colors: [[0, "#FFFFFFE0"], [1, "#FFE08000"]], additive: true)),
        // The key's sparkle while it flies: a steady trail.
        ["Prefabs/Cirrus_FX"] = Effect(
            Emitter("trail", "spark", max: 60, duration: 1, looping: true, rate: 40, life: [0.4f, 0.7f], speed: [0.1f, 0.5f], size: [0.08f, 0.18f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFF8C0FF"], [1, "#FFB02000"]], additive: true, shape: "circle", radius: 0.12f, space: "world"),
            Emitter("glow", "glow", max: 1, duration: 1, looping: true, burst: 1, life: [1, 1], speed: [0, 0], size: [0.6f, 0.6f],
                colors: [[0, "#FFF0A060"], [0.5f, "#FFF0A0A0"], [1, "#FFF0A060"]], additive: true, space: "local")),
        // Coin fly-out: coins burst out, then the end-point fixer pulls them onto the counter.
        ["Prefabs/Diamond_FX1"] = EffectWithFixer(
            new JsonObject { ["timeDelay"] = 0.45, ["curve"] = Keys([0, 0], [0.5f, 0.3f], [1, 1]) },
            Emitter("coins", "coin", max: 16, duration: 0.3f, burst: 12, life: [1.1f, 1.5f], speed: [1.5f, 3.2f], size: [0.3f, 0.42f],
                drag: 2.5f, spin: [-120, 120], sizeCurve: [[0, 0.3f], [0.12f, 1], [0.85f, 1], [1, 0.6f]], colors: [[0, "#FFFFFFFF"], [1, "#FFFFFFFF"]]),
            Emitter("sparkle", "spark", max: 30, duration: 0.2f, burst: 20, life: [0.3f, 0.6f], speed: [1, 3], size: [0.08f, 0.16f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFFCD0FF"], [1, "#FFC83000"]], additive: true)),
        // Furniture flying to its slot: a sparkling comet.
        ["Prefabs/Fly_FX"] = Effect(
            Emitter("trail", "spark", max: 80, duration: 2, rate: 45, life: [0.4f, 0.8f], speed: [0.1f, 0.6f], size: [0.1f, 0.22f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFFFFFFF"], [0.5f, "#A0E8FFFF"], [1, "#60A0FF00"]], additive: true, shape: "circle", radius: 0.15f),
            Emitter("head", "glow", max: 1, duration: 2, burst: 1, life: [2, 2], speed: [0, 0], size: [0.7f, 0.7f],
                colors: [[0, "#FFFFFFC0"], [0.9f, "#FFFFFFC0"], [1, "#FFFFFF00"]], additive: true, space: "local")),
        // A piece of furniture appears: a pop of stars and a glow.
        ["Prefabs/ItemShowUp_FX"] = Effect(
            Emitter("glow", "glow", max: 1, duration: 0.1f, burst: 1, life: [0.8f, 0.8f], speed: [0, 0], size: [1.2f, 1.2f],
                sizeCurve: [[0, 0.3f], [0.3f, 1.2f], [1, 1.6f]], colors: [[0, "#FFF8D0FF"], [1, "#FFF8D000"]], additive: true),
            Emitter("stars", "star", max: 16, duration: 0.1f, burst: 12, life: [0.7f, 1.1f], speed: [2, 3.5f], size: [0.14f, 0.24f],
                drag: 2, spin: [-200, 200], sizeCurve: [[0, 0.3f], [0.2f, 1], [1, 0.5f]], colors: [[0, "#FFFFFFFF"], [0.7f, "#FFFFFFFF"], [1, "#FFFFFF00"]])),
        // Butterflies drifting about the house.
        ["Prefabs/hudie"] = Effect(
            Emitter("butterflies", "butterfly", max: 6, duration: 4, looping: true, rate: 0.8f, burst: 2, life: [5, 7], speed: [0.25f, 0.5f], angle: [200, 340],
                size: [0.3f, 0.42f], spin: [-20, 20], shape: "box", radius: 2.5f, height: 2.5f,
                colors: [[0, "#FFFFFF00"], [0.1f, "#FFFFFFFF"], [0.85f, "#FFFFFFFF"], [1, "#FFFFFF00"]], sizeCurve: [[0, 1], [0.25f, 0.85f], [0.5f, 1], [0.75f, 0.85f], [1, 1]])),
        // Box opening: a flash, confetti and sparks.
        ["Prefabs/OpenBox_FX"] = Effect(
            Emitter("flash", "glow", max: 1, duration: 0.1f, burst: 1, life: [0.5f, 0.5f], speed: [0, 0], size: [1.6f, 1.6f],
                sizeCurve: [[0, 0.4f], [0.4f, 1.2f], [1, 1.5f]], colors: [[0, "#FFF6C0FF"], [1, "#FFE08000"]], additive: true),
            Emitter("confetti", "confetti", max: 40, duration: 0.1f, burst: 30, life: [1.0f, 1.6f], speed: [2.5f, 5], angle: [200, 340], size: [0.1f, 0.16f],
                gravity: [0, 5], drag: 1.5f, spin: [-400, 400], colors: [[0, "#FF6FA8FF"], [0.25f, "#FFD23AFF"], [0.5f, "#5DBB3AFF"], [0.75f, "#34A3F0FF"], [1, "#A45BD900"]]),
            Emitter("sparks", "spark", max: 24, duration: 0.1f, burst: 18, life: [0.4f, 0.8f], speed: [1.5f, 3.5f], size: [0.1f, 0.2f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFFFFFFF"], [1, "#FFD04000"]], additive: true)),
        // Hint sparkle on the picture.
        ["Prefabs/Settle_FX"] = Effect(
            Emitter("twinkle", "spark", max: 40, duration: 2.2f, rate: 14, burst: 8, life: [0.5f, 0.9f], speed: [0.05f, 0.3f], size: [0.12f, 0.3f],
                sizeCurve: [[0, 0], [0.3f, 1], [1, 0]], colors: [[0, "#FFFFFFFF"], [1, "#FFE06000"]], additive: true, shape: "circle", radius: 0.45f, spin: [-90, 90]),
            Emitter("glow", "glow", max: 1, duration: 0.1f, burst: 1, life: [2.6f, 2.6f], speed: [0, 0], size: [1, 1],
                sizeCurve: [[0, 0.6f], [0.5f, 1], [1, 0.6f]], colors: [[0, "#FFF8B000"], [0.2f, "#FFF8B0A0"], [0.8f, "#FFF8B0A0"], [1, "#FFF8B000"]], additive: true)),
    };

    // The older home screens name three effects of their own; nothing reaches them, but they load.
    private static void AddHomeEffects(Dictionary<string, JsonObject> d)
    {
        // With no rate given it stays 0, so the 10 particles of the burst at time 0 are all this
        // emitter asks for, under its cap of 12.
        d["Home/Prefabs/Gear/BirthFX"] = Effect(
            Emitter("pop", "spark", max: 12, duration: 0.1f, burst: 10, life: [0.3f, 0.6f], speed: [1, 2.5f], size: [0.08f, 0.16f],
                sizeCurve: [[0, 1], [1, 0]], colors: [[0, "#FFFFFFFF"], [1, "#FFE08000"]], additive: true));
        // No sizeCurve is passed, so this emitter has no "sizeOverLife" key at all, unlike the
        // "stars" of the level effects above.
        d["Home/Prefabs/Gear/Unlock_house"] = Effect(
            Emitter("stars", "star", max: 20, duration: 0.1f, burst: 16, life: [0.8f, 1.2f], speed: [2, 4], size: [0.15f, 0.28f],
                drag: 1.5f, spin: [-200, 200], colors: [[0, "#FFFFFFFF"], [0.7f, "#FFFFFFFF"], [1, "#FFFFFF00"]]));
        // Shares its speed, angle, size, gravity, drag and spin with the confetti of
        // "Prefabs/OpenBox_FX", but has a burst of 40 instead of 30, a cap of 50 instead of 40 and
        // lives 0.2 longer at both ends. The two are separate literals, so a change to one does
        // not reach the other.
        d["Home/Prefabs/Gear/Complete_house"] = Effect(
            Emitter("confetti", "confetti", max: 50, duration: 0.1f, burst: 40, life: [1.2f, 1.8f], speed: [2.5f, 5], angle: [200, 340], size: [0.1f, 0.16f],
                gravity: [0, 5], drag: 1.5f, spin: [-400, 400], colors: [[0, "#FF6FA8FF"], [0.3f, "#FFD23AFF"], [0.6f, "#34A3F0FF"], [1, "#5DBB3A00"]]));
    }

    /// <summary>
    /// Passing null leaves the "endFixer" key out of the result.
    /// </summary>
    private static JsonObject Effect(params JsonObject[] emitters) => EffectWithFixer(null, emitters);

    /// <summary>
    /// Joins finished emitters into one effect, keeping the order of the arguments.
    /// "Prefabs/Diamond_FX1", for instance, becomes an object whose "emitters" holds coins and then
    /// sparkle, followed by its "endFixer".
    /// </summary>
    private static JsonObject EffectWithFixer(JsonObject? endFixer, params JsonObject[] emitters)
    {
        // A JSON node can have only one parent, so every effect needs emitters of its own: putting
        // the same JsonObject into a second effect would throw. Call Emitter again instead of
        // sharing its result.
        var o = new JsonObject { ["emitters"] = new JsonArray(emitters.Select(e => (JsonNode)e).ToArray()) };
        // The key is written only when there is a fixer, so its absence, not a null value, marks a
        // plain effect.
        if (endFixer != null) o["endFixer"] = endFixer;
        return o;
    }

    /// <summary>
    /// Turns number pairs into an array of two-element arrays: [0, 0], [0.5, 0.3], [1, 1] gives
    /// three inner arrays. The cast makes Select yield JsonNode, so the resulting array fits the
    /// JsonArray constructor and each key becomes one element. Only the first two numbers of a key
    /// are read, and a shorter key throws.
    /// </summary>
    private static JsonArray Keys(params float[][] keys) => new(keys.Select(k => (JsonNode)new JsonArray(k[0], k[1])).ToArray());

    /// <summary>
    /// Turns one emitter's settings into JSON. The array arguments life, speed, size, angle,
    /// gravity and spin must hold at least two values, since elements 0 and 1 are read without a
    /// check. Apart from the two curves, each setting is written even when the caller leaves it
    /// out, so a change to a default here alters every emitter that relies on it.
    /// </summary>
    private static JsonObject Emitter(string name, string texture, int max, float duration, float[] life, float[] speed, float[] size,
        object[][]? colors = null, float[][]? sizeCurve = null, bool looping = false, float rate = 0, int burst = 0, float[]? angle = null,
        float[]? gravity = null, float drag = 0, float[]? spin = null, bool additive = false, string shape = "point", float radius = 0, float height = -1,
        string space = "world")
    {
        // Some values are derived. A negative height, the default, means "same as radius": radius
        // 0.3 alone gives shapeHeight 0.3, while an explicit height of 0 stays 0. A burst of 18
        // becomes one entry with time 0 and count 18, and a burst of 0 gives an empty array, so
        // "bursts" is present either way. Without an angle the range is 0 to 360, and "rotation"
        // has that range for every emitter, as no argument sets it.
        var o = new JsonObject
        {
            ["name"] = name, ["texture"] = ParticleTextures.Folder + texture, ["maxParticles"] = max, ["duration"] = duration, ["looping"] = looping,
            ["rate"] = rate, ["lifetime"] = new JsonArray(life[0], life[1]), ["speed"] = new JsonArray(speed[0], speed[1]),
            ["angle"] = new JsonArray((angle ?? [0, 360])[0], (angle ?? [0, 360])[1]), ["size"] = new JsonArray(size[0], size[1]),
            ["gravity"] = new JsonArray((gravity ?? [0, 0])[0], (gravity ?? [0, 0])[1]), ["drag"] = drag,
            ["rotation"] = new JsonArray(0, 360), ["angularVelocity"] = new JsonArray((spin ?? [0, 0])[0], (spin ?? [0, 0])[1]),
            ["shape"] = shape, ["shapeRadius"] = radius, ["shapeHeight"] = height < 0 ? radius : height, ["space"] = space, ["additive"] = additive,
            ["bursts"] = burst > 0 ? new JsonArray(new JsonObject { ["time"] = 0, ["count"] = burst }) : new JsonArray(),
        };
        // Without a curve the key is left out instead of being written as an empty array.
        if (sizeCurve != null) o["sizeOverLife"] = new JsonArray(sizeCurve.Select(k => (JsonNode)new JsonArray(k[0], k[1])).ToArray());
        // Colour keys mix types in an object array: the position is a boxed int when written as 0
        // or 1 and a boxed float when written as 0.7f. A direct cast to float would fail on the
        // int, so Convert.ToSingle handles both. The second element must be a string, or the cast
        // throws.
        if (colors != null) o["colorOverLife"] = new JsonArray(colors.Select(k => (JsonNode)new JsonArray(Convert.ToSingle(k[0], System.Globalization.CultureInfo.InvariantCulture), (string)k[1])).ToArray());
        return o;
    }
}
