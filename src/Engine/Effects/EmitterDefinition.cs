namespace Engine.Effects;

public enum SimulationSpace { World, Local }

public enum EmitShape { Point, Circle, Ring, Box }

/// <summary>A (min, max) pair; a value is drawn uniformly between them.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float v) => new(v, v);
    public float Pick(Random rng) => Min == Max ? Min : Min + (float)rng.NextDouble() * (Max - Min);
}

public readonly record struct Burst(float Time, int Count);

/// <summary>
/// One emitter of an effect. Units are effect units (the host scales them; 1 unit is 100 UI
/// units at the standard size); y points down; angles in degrees, 0 to the right, 90 down.
/// </summary>
public sealed class EmitterDefinition
{
    public string Name { get; init; } = "";
    /// <summary>Resource path of the particle texture ("Prefabs/tex/spark"); null draws a plain quad.</summary>
    public string? Texture { get; init; }
    public int MaxParticles { get; init; } = 100;
    /// <summary>Seconds the emitter emits in one cycle.</summary>
    public float Duration { get; init; } = 1f;
    public bool Looping { get; init; }
    public float StartDelay { get; init; }
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; init; }
    public IReadOnlyList<Burst> Bursts { get; init; } = [];
    public FloatRange Lifetime { get; init; } = new(1, 1);
    public FloatRange Speed { get; init; } = new(1, 1);
    /// <summary>Direction of the start velocity; ignored when <see cref="Outward"/>.</summary>
    public FloatRange Angle { get; init; } = new(0, 360);
    /// <summary>Start velocity points away from the shape's centre.</summary>
    public bool Outward { get; init; }
    public EmitShape Shape { get; init; } = EmitShape.Point;
    /// <summary>Circle or ring radius, or half the box size (x and y).</summary>
    public float ShapeRadius { get; init; }
    public float ShapeHeight { get; init; }
    /// <summary>Acceleration in units per second squared (x, y).</summary>
    public float GravityX { get; init; }
    public float GravityY { get; init; }
    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; init; }
    public FloatRange StartSize { get; init; } = new(0.2f, 0.2f);
    public EffectCurve SizeOverLife { get; init; } = EffectCurve.Constant(1);
    public EffectGradient ColorOverLife { get; init; } = new((0f, 0xFFFFFFFF));
    public FloatRange StartRotation { get; init; } = new(0, 0);
    public FloatRange AngularVelocity { get; init; } = new(0, 0);
    public SimulationSpace Space { get; init; } = SimulationSpace.World;
    /// <summary>Additive blending looks right for glows and sparks; the host decides how to honour it.</summary>
    public bool Additive { get; init; }

    /// <summary>How long one play lasts by the usual measure (delay plus life, or plus the emitting time when that is longer and the emitter has a rate); -1 when looping.</summary>
    public float MeasuredDuration => Looping ? -1 : StartDelay + (Rate > 0 ? Math.Max(Duration, Lifetime.Max) : Lifetime.Max);
}

/// <summary>
/// Settings that pull particles onto an end point over the last part of their life (the coin
/// fly-out): a particle keeps its own motion for <see cref="TimeDelay"/> seconds, then the
/// <see cref="Curve"/> blends it towards the end point so it arrives as its life ends.
/// </summary>
public sealed record EndPointFixerSettings(float TimeDelay, EffectCurve Curve);
