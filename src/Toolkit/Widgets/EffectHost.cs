using System.Numerics;
using Engine;
using Engine.Effects;

namespace Toolkit;

/// <summary>
/// A particle effect shown inside a graph: the graph ticks it and it draws one quad per live
/// particle. <see cref="LocalScale"/> maps effect units to the graph's units (it may differ per axis).
/// </summary>
public sealed class EffectHost : IHostedObject
{
    public EffectHost(ParticleEffect effect) => Effect = effect;

    public ParticleEffect Effect { get; }
    public Vector2 LocalScale { get; set; } = Vector2.One;
    public bool IsDisposed { get; private set; }

    /// <summary>A point of the graph's space in the effect's units (for end points and origins).</summary>
    public Vector2 ToEffect(Vector2 graphLocal) =>
        new(LocalScale.X == 0 ? 0 : graphLocal.X / LocalScale.X, LocalScale.Y == 0 ? 0 : graphLocal.Y / LocalScale.Y);

    public void Update(float dt)
    {
        if (!IsDisposed) Effect.Update(dt);
    }

    public void Draw(DrawList list, in Matrix3x2 toScreen, float alpha)
    {
        if (IsDisposed) return;
        var m = Matrix3x2.CreateScale(LocalScale) * toScreen;
        foreach (ref readonly var p in Effect.Particles)
        {
            var tex = Effect.TextureOf(p);
            var half = p.Size * 0.5f;
            var local = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position) * m;
            Vector2 Corner(float x, float y) => Vector2.Transform(new Vector2(x, y), local);
            var a = (uint)Math.Clamp((p.Color & 0xFF) * alpha, 0, 255);
            var color = (p.Color & 0xFFFFFF00) | a;
            var src = tex == null ? Vector4.Zero : new Vector4(0, 0, tex.Width, tex.Height);
            list.Quad(tex, src, Corner(-half, -half), Corner(half, -half), Corner(half, half), Corner(-half, half), color);
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Effect.Stop(clear: true);
    }
}
