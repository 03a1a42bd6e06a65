/*
 * Builds an effect from JSON text and derives totals from its emitters. Parse hands the root to
 * Read, which checks the emitter list and calls ReadEmitter for each element; the small helpers at
 * the end supply defaults for absent keys. Malformed data throws on the way down and is caught in
 * Parse, so one bad emitter rejects the whole effect.
 */
using System.Text.Json;

namespace Engine.Effects;

/// <summary>
/// A particle effect definition read from "Prefabs/..." resources (".fx.json"): one or more
/// emitters and, for effects that fly to a target, the end-point fixer settings.
/// </summary>
public sealed class EffectDefinition
{
    public string Name { get; init; } = "";
    public IReadOnlyList<EmitterDefinition> Emitters { get; init; } = [];
    public EndPointFixerSettings? EndFixer { get; init; }

    /// <summary>The longest emitter's duration; -1 when any emitter loops.</summary>
    public float MeasuredDuration
    {
        get
        {
            var result = 0f;
            foreach (var e in Emitters)
            {
                var d = e.MeasuredDuration;
                // A negative duration marks an endless emitter, and one is enough to make the
                // whole effect endless. Otherwise emitters of 1.5 and 3 give 3, and an empty list
                // gives 0.
                if (d < 0) return -1;
                result = Math.Max(result, d);
            }
            return result;
        }
    }

    /// <summary>
    /// Adds up the emitters' caps, so 100 and 250 give 350; the list is walked again on each read.
    /// </summary>
    public int MaxParticles => Emitters.Sum(e => e.MaxParticles);

    /// <summary>Parses a definition; null and an error in the log when it is malformed.</summary>
    public static EffectDefinition? Parse(string json, string name, Log log)
    {
        try
        {
            // The elements read below belong to this document and become unusable once it is
            // disposed on return, so Read has to copy out plain values and must not keep a
            // JsonElement.
            using var doc = JsonDocument.Parse(json);
            return Read(doc.RootElement, name);
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            // The filter above covers what the readers throw: a value of the wrong JSON kind gives
            // InvalidOperationException, a pair that is too short IndexOutOfRangeException, an
            // unknown enum name ArgumentException. A new exception type thrown in Read would
            // escape Parse unless it is added there.
            log.Error("@EffectDefinition bad effect " + name + ": " + e.Message);
            return null;
        }
    }

    private static EffectDefinition Read(JsonElement root, string name)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the root must be an object");
        if (!root.TryGetProperty("emitters", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
            throw new FormatException("\"emitters\" must be a non-empty array");
        var emitters = new List<EmitterDefinition>();
        foreach (var e in list.EnumerateArray()) emitters.Add(ReadEmitter(e));
        EndPointFixerSettings? fixer = null;
        // An endFixer that is absent or not an object leaves the fixer null instead of failing the
        // effect.
        if (root.TryGetProperty("endFixer", out var f) && f.ValueKind == JsonValueKind.Object)
            fixer = new EndPointFixerSettings(Num(f, "timeDelay", 0), f.TryGetProperty("curve", out var c) ? EffectCurve.Read(c) : EffectCurve.Linear(0, 1));
        return new EffectDefinition { Name = name, Emitters = emitters, EndFixer = fixer };
    }

    private static EmitterDefinition ReadEmitter(JsonElement e)
    {
        // The fraction is cut off before the range check, so 0.5 becomes 0 and is refused.
        var max = (int)Num(e, "maxParticles", 100);
        if (max is < 1 or > 10000) throw new FormatException("maxParticles must be 1 to 10000");
        var bursts = new List<Burst>();
        if (e.TryGetProperty("bursts", out var b))
            foreach (var x in b.EnumerateArray()) bursts.Add(new Burst(Num(x, "time", 0), (int)Num(x, "count", 1)));
        // shapeHeight falls back to shapeRadius, so a radius alone sets both. A gravity array
        // needs two numbers, as a shorter one throws and rejects the effect. Shape and space names
        // are matched without regard to case.
        return new EmitterDefinition
        {
            Name = Str(e, "name") ?? "",
            Texture = Str(e, "texture"),
            MaxParticles = max,
            Duration = Num(e, "duration", 1),
            Looping = Bool(e, "looping"),
            StartDelay = Num(e, "startDelay", 0),
            Rate = Num(e, "rate", 0),
            Bursts = bursts,
            Lifetime = Range(e, "lifetime", 1),
            Speed = Range(e, "speed", 1),
            Angle = Range(e, "angle", new FloatRange(0, 360)),
            Outward = Bool(e, "outward"),
            Shape = Str(e, "shape") is { } sh ? Enum.Parse<EmitShape>(sh, true) : EmitShape.Point,
            ShapeRadius = Num(e, "shapeRadius", 0),
            ShapeHeight = Num(e, "shapeHeight", Num(e, "shapeRadius", 0)),
            GravityX = e.TryGetProperty("gravity", out var g) ? g[0].GetSingle() : 0,
            GravityY = e.TryGetProperty("gravity", out var g2) ? g2[1].GetSingle() : 0,
            Drag = Num(e, "drag", 0),
            StartSize = Range(e, "size", 0.2f),
            SizeOverLife = e.TryGetProperty("sizeOverLife", out var s) ? EffectCurve.Read(s) : EffectCurve.Constant(1),
            ColorOverLife = e.TryGetProperty("colorOverLife", out var c) ? EffectGradient.Read(c) : new EffectGradient((0f, 0xFFFFFFFF)),
            StartRotation = Range(e, "rotation", 0),
            AngularVelocity = Range(e, "angularVelocity", 0),
            Space = Str(e, "space") is { } sp ? Enum.Parse<SimulationSpace>(sp, true) : SimulationSpace.World,
            Additive = Bool(e, "additive"),
        };
    }

    /// <summary>
    /// The fallback covers an absent key only; a value that is present but not a number, JSON null
    /// included, throws.
    /// </summary>
    private static float Num(JsonElement e, string key, float fallback) => e.TryGetProperty(key, out var v) ? v.GetSingle() : fallback;
    private static bool Bool(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.GetBoolean();
    /// <summary>
    /// More lenient than Num and Bool: a value of another kind counts as absent, so a shape given
    /// as 3 yields Point, not an error.
    /// </summary>
    private static string? Str(JsonElement e, string key) => e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static FloatRange Range(JsonElement e, string key, FloatRange fallback)
    {
        if (!e.TryGetProperty(key, out var v)) return fallback;
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        var r = new FloatRange(v[0].GetSingle(), v[1].GetSingle());
        // Swaps a reversed pair, so [5, 2] is read as 2 to 5.
        return r.Min <= r.Max ? r : new FloatRange(r.Max, r.Min);
    }
}
