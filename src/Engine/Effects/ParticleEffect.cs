using System.Numerics;

namespace Engine.Effects;

/// <summary>
/// A running particle effect: the simulation only, no drawing. The host reads
/// <see cref="Particles"/> each frame and draws a quad per particle with the texture of its
/// emitter (<see cref="TextureOf"/>). All positions are in host units: <see cref="Position"/> is
/// the effect's origin and <see cref="Scale"/> the host units per effect unit.
/// </summary>
public sealed class ParticleEffect
{
    private readonly Particle[] _items;
    private readonly Texture?[] _textures;
    private readonly EmitterState[] _state;
    private readonly Random _rng;
    private int _count;
    private Vector2 _position;

    public ParticleEffect(EffectDefinition definition, Func<string, Texture?>? loadTexture = null, int seed = 0)
    {
        Definition = definition;
        _items = new Particle[Math.Max(1, definition.MaxParticles)];
        _state = new EmitterState[definition.Emitters.Count];
        _rng = new Random(seed);
        loadTexture ??= p => Runtime.HasCurrent ? Runtime.Current.Resources.LoadTexture(p) : null;
        _textures = definition.Emitters.Select(e => e.Texture == null ? null : loadTexture(e.Texture)).ToArray();
    }

    public EffectDefinition Definition { get; }
    public float Scale { get; set; } = 1;
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds since <see cref="Play"/>.</summary>
    public float Time { get; private set; }

    /// <summary>The effect's origin. Moving it drags particles of local-space emitters along.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            var d = value - _position;
            _position = value;
            if (d == Vector2.Zero) return;
            for (var i = 0; i < _count; i++)
                if (Definition.Emitters[_items[i].Emitter].Space == SimulationSpace.Local) _items[i].Position += d;
        }
    }

    /// <summary>Where the end-point fixer pulls particles to (host units); null leaves them alone.</summary>
    public Vector2? EndPoint { get; set; }

    /// <summary>The live particles; change them freely to steer the effect.</summary>
    public Span<Particle> Particles => _items.AsSpan(0, _count);

    /// <summary>Playing, or particles still in flight.</summary>
    public bool IsAlive => _count > 0 || (IsPlaying && _state.Any(s => !s.Done));

    /// <summary>The first emitter's texture (most effects have one).</summary>
    public Texture? Texture => _textures.Length > 0 ? _textures[0] : null;

    public Texture? TextureOf(in Particle p) => _textures[p.Emitter];

    public IReadOnlyList<Texture?> Textures => _textures;

    public void Play()
    {
        IsPlaying = true;
        Time = 0;
        for (var i = 0; i < _state.Length; i++) _state[i] = default;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles go too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) _count = 0;
    }

    public void Update(float dt)
    {
        if (dt <= 0) return;
        var prevTime = Time;
        if (IsPlaying) Time += dt;
        Step(dt);
        if (IsPlaying) Emit(prevTime, Time);
        if (EndPoint is { } end && Definition.EndFixer is { } fix) PullToEnd(end, fix, dt);
    }

    private void Step(float dt)
    {
        for (var i = 0; i < _count;)
        {
            ref var p = ref _items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _items[i] = _items[--_count];
                continue;
            }
            var e = Definition.Emitters[p.Emitter];
            p.Velocity += new Vector2(e.GravityX, e.GravityY) * (Scale * dt);
            if (e.Drag > 0) p.Velocity *= MathF.Max(0, 1 - e.Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * e.SizeOverLife.Evaluate(t);
            p.Color = e.ColorOverLife.Evaluate(t);
            i++;
        }
    }

    private void Emit(float from, float to)
    {
        for (var k = 0; k < _state.Length; k++)
        {
            ref var s = ref _state[k];
            if (s.Done) continue;
            var e = Definition.Emitters[k];
            // Emitter-local time of this step.
            var a = from - e.StartDelay;
            var b = to - e.StartDelay;
            if (b < 0) continue;
            if (!e.Looping && a >= e.Duration) { s.Done = true; continue; }
            var cycle = e.Duration > 0 ? e.Duration : 1;
            foreach (var burst in e.Bursts)
            {
                // Every cycle's burst whose time falls in [a, b): a burst at 0 fires on the first step.
                var first = e.Looping ? MathF.Floor(MathF.Max(0, a) / cycle) : 0;
                for (var c = first; ; c++)
                {
                    var bt = c * cycle + burst.Time;
                    if (bt >= b) break;
                    if (bt >= a) Spawn(k, e, burst.Count);
                    if (!e.Looping) break;
                }
            }
            if (e.Rate > 0)
            {
                var end = e.Looping ? b : MathF.Min(b, e.Duration);
                var start = MathF.Max(0, a);
                if (end > start)
                {
                    s.Accumulator += (end - start) * e.Rate;
                    var n = (int)s.Accumulator;
                    s.Accumulator -= n;
                    Spawn(k, e, n);
                }
            }
            if (!e.Looping && b >= e.Duration) s.Done = true;
        }
    }

    private void Spawn(int emitter, EmitterDefinition e, int count)
    {
        for (var n = 0; n < count && _count < _items.Length; n++)
        {
            var offset = Vector2.Zero;
            var dir = Angle(e.Angle.Pick(_rng));
            switch (e.Shape)
            {
                case EmitShape.Circle:
                {
                    var ang = (float)_rng.NextDouble() * MathF.Tau;
                    var r = e.ShapeRadius * MathF.Sqrt((float)_rng.NextDouble());
                    offset = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * r;
                    if (e.Outward) dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
                    break;
                }
                case EmitShape.Ring:
                {
                    var ang = (float)_rng.NextDouble() * MathF.Tau;
                    offset = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * e.ShapeRadius;
                    if (e.Outward) dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
                    break;
                }
                case EmitShape.Box:
                    offset = new Vector2(((float)_rng.NextDouble() * 2 - 1) * e.ShapeRadius, ((float)_rng.NextDouble() * 2 - 1) * e.ShapeHeight);
                    if (e.Outward && offset != Vector2.Zero) dir = Vector2.Normalize(offset);
                    break;
                default:
                    if (e.Outward) dir = Angle((float)_rng.NextDouble() * 360);
                    break;
            }
            ref var p = ref _items[_count++];
            p = default;
            p.Emitter = emitter;
            p.Position = _position + offset * Scale;
            p.Velocity = dir * (e.Speed.Pick(_rng) * Scale);
            p.Lifetime = MathF.Max(0.01f, e.Lifetime.Pick(_rng));
            p.StartSize = e.StartSize.Pick(_rng) * Scale;
            p.Size = p.StartSize * e.SizeOverLife.Evaluate(0);
            p.Rotation = e.StartRotation.Pick(_rng);
            p.AngularVelocity = e.AngularVelocity.Pick(_rng);
            p.Color = e.ColorOverLife.Evaluate(0);
        }
    }

    /// <summary>
    /// Each particle keeps its own motion in an origin point O and is blended towards the end
    /// point E by the fixer's curve over the part of its life after the delay, so it lands on E
    /// as its life ends.
    /// </summary>
    private void PullToEnd(Vector2 end, EndPointFixerSettings fix, float dt)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _items[i];
            var span = p.Lifetime - fix.TimeDelay;
            if (span <= 0) continue;
            var r = p.Remaining;
            var before = 1 - (r + dt) / span;
            if (before <= 0) continue;
            var c = Math.Clamp(fix.Curve.Evaluate(before), 0, 1);
            // Once the blend is complete the origin is undefined; the particle stays on the end point.
            if (c >= 0.9999f) { p.Position = end; p.AngularVelocity = 0; continue; }
            var origin = (p.Position - c * end) / (1 - c);
            var now = Math.Clamp(fix.Curve.Evaluate(1 - r / span), 0, 1);
            p.Position = Vector2.Lerp(origin, end, now);
            p.AngularVelocity = 0;
        }
    }

    private static Vector2 Angle(float deg) => new(MathF.Cos(deg * MathF.PI / 180), MathF.Sin(deg * MathF.PI / 180));

    private struct EmitterState
    {
        public bool Done;
        public float Accumulator;
    }
}
