using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// One live particle. Position and size are in host units (the effect's <see cref="ParticleEffect.Scale"/>
/// applied); Color is 0xRRGGBBAA. Fields are public so code can read and steer particles.
/// </summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    /// <summary>Current size (StartSize times the size curve), updated every step.</summary>
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public uint Color;
    /// <summary>Index of the emitter that made it (its texture and blending).</summary>
    public int Emitter;

    public readonly float Remaining => Lifetime - Age;
    public readonly float Progress => Lifetime <= 0 ? 1 : Math.Clamp(Age / Lifetime, 0, 1);
}
