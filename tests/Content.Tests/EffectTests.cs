/*
 * Runs particle effects by hand, without a renderer, and checks what their particles do. Emitter
 * builds a definition with fixed values in place of random ranges, Play starts it, and Run
 * advances time in equal steps; the tests then read the live particles. The later tests cover
 * curves and gradients, the parsing of bad definitions, and the effects listed in EffectLibrary.
 */
using System.Numerics;
using Content.Effects;
using Engine;
using Engine.Effects;

namespace Content.Tests;

public class EffectTests
{
    /// <summary>
    /// Each range has equal ends, so lifetime, speed and angle are the same for each particle and
    /// results can be calculated in advance.
    /// </summary>
    private static EmitterDefinition Emitter(float rate = 0, int burst = 0, bool looping = false, float duration = 1, float delay = 0,
        SimulationSpace space = SimulationSpace.World, float life = 1, float speed = 0, float gravity = 0) => new()
    {
        MaxParticles = 100, Rate = rate, Bursts = burst > 0 ? [new Burst(0, burst)] : [], Looping = looping, Duration = duration,
        StartDelay = delay, Space = space, Lifetime = new FloatRange(life, life), Speed = new FloatRange(speed, speed),
        Angle = new FloatRange(0, 0), GravityY = gravity,
    };

    private static ParticleEffect Play(params EmitterDefinition[] emitters)
    {
        // The texture lookup returns null, so no image is needed.
        var fx = new ParticleEffect(new EffectDefinition { Name = "t", Emitters = emitters }, _ => null);
        fx.Play();
        return fx;
    }

    private static void Run(ParticleEffect fx, float seconds, float dt = 1 / 60f)
    {
        // The small margin stops rounding in the running sum from adding one step too many.
        for (var t = 0f; t < seconds - 1e-4f; t += dt) fx.Update(dt);
    }

    [Theory]
    [InlineData(0, 12, 0.1f, 12)]
    [InlineData(20, 0, 0.5f, 10)]
    [InlineData(20, 5, 0.5f, 15)]
    public void Bursts_and_rate_emit_the_expected_number(float rate, int burst, float seconds, int expected)
    {
        // A life of 5 seconds outlasts each run, so the live count equals the number emitted: 20
        // per second for 0.5 seconds plus a burst of 5 is 15. One either way is allowed for
        // emission that falls on a step boundary.
        var fx = Play(Emitter(rate: rate, burst: burst, life: 5));
        Run(fx, seconds);
        Assert.InRange(fx.Particles.Length, expected - 1, expected + 1);
    }

    [Fact]
    public void A_one_shot_effect_dies_after_its_particles_and_a_looping_one_lives_on()
    {
        var once = Play(Emitter(burst: 5, life: 0.5f, duration: 0.2f));
        var loop = Play(Emitter(rate: 10, looping: true, life: 0.5f));
        // One second covers the 0.2 second duration and the 0.5 second life; three seconds is
        // several times the looping emitter's duration.
        Run(once, 1); Run(loop, 3);
        Assert.False(once.IsAlive);
        Assert.True(loop.IsAlive);
        Assert.Equal(-1, loop.Definition.MeasuredDuration);
        // Stopping without clearing lets existing particles live out their 0.5 seconds, which the
        // next second covers.
        loop.Stop();
        Run(loop, 1);
        Assert.False(loop.IsAlive);
    }

    [Fact]
    public void Start_delay_holds_back_the_first_particle()
    {
        var fx = Play(Emitter(burst: 3, delay: 0.5f, life: 2));
        Run(fx, 0.4f);
        Assert.Equal(0, fx.Particles.Length);
        // Brings the total to 0.6 seconds, past the delay of 0.5.
        Run(fx, 0.2f);
        Assert.Equal(3, fx.Particles.Length);
    }

    [Fact]
    public void Gravity_and_speed_move_particles_in_host_units()
    {
        var fx = Play(Emitter(burst: 1, life: 5, speed: 1, gravity: 2));
        fx.Scale = 100;
        // Play has already started the effect before Scale was set, so it is cleared and restarted
        // to have the particle emitted at the new scale.
        fx.Stop(clear: true); fx.Play();
        Run(fx, 1, 1 / 100f);
        var p = fx.Particles[0];
        Assert.InRange(p.Position.X, 95, 105);   // 1 unit/s to the right, 100 host units per unit
        Assert.InRange(p.Position.Y, 90, 110);   // half of 2 units/s² over one second, y down
    }

    [Fact]
    public void Local_particles_follow_the_effect_and_world_particles_stay()
    {
        var fx = Play(Emitter(burst: 1, life: 5, space: SimulationSpace.Local), Emitter(burst: 1, life: 5, space: SimulationSpace.World));
        fx.Update(0.01f);
        // There is no update after the move, so the local particle's new position must already
        // show when Particles is read.
        fx.Position = new Vector2(50, 0);
        // ToDictionary throws on a repeated key, so this also checks that each emitter has no more
        // than one particle.
        var byEmitter = fx.Particles.ToArray().ToDictionary(p => p.Emitter, p => p.Position.X);
        Assert.Equal(50, byEmitter[0], 3);
        Assert.Equal(0, byEmitter[1], 3);
    }

    [Fact]
    public void The_end_point_fixer_lands_every_particle_on_the_end_point()
    {
        var def = new EffectDefinition
        {
            Name = "coins",
            Emitters = [new EmitterDefinition { MaxParticles = 20, Bursts = [new Burst(0, 10)], Lifetime = new FloatRange(1, 1.4f), Speed = new FloatRange(2, 4), Duration = 0.1f }],
            EndFixer = new EndPointFixerSettings(0.3f, new EffectCurve((0, 0), (1, 1))),
        };
        // The fixed seed makes the random lifetimes and speeds repeatable.
        var fx = new ParticleEffect(def, _ => null, seed: 3) { Scale = 100, EndPoint = new Vector2(400, -300) };
        fx.Play();
        var closest = float.MaxValue;
        // Up to two seconds of steps, longer than the longest life of 1.4 seconds.
        for (var i = 0; i < 200 && fx.IsAlive; i++)
        {
            fx.Update(1 / 100f);
            // Distance counts just in a particle's last 0.02 seconds. If none is ever seen there,
            // closest stays at its maximum and the test fails.
            foreach (var p in fx.Particles)
                if (p.Remaining < 0.02f) closest = MathF.Min(closest, Vector2.Distance(p.Position, new Vector2(400, -300)));
        }
        Assert.True(closest < 20, "closest " + closest);
    }

    [Fact]
    public void Particles_can_be_steered_by_writing_them()
    {
        var fx = Play(Emitter(burst: 2, life: 5));
        fx.Update(0.01f);
        // The ref variable writes to the effect's own storage; the next line reads Particles
        // afresh to prove it.
        foreach (ref var p in fx.Particles) p.Position = new Vector2(7, 9);
        Assert.All(fx.Particles.ToArray(), p => Assert.Equal(new Vector2(7, 9), p.Position));
    }

    [Fact]
    public void Colour_and_size_follow_their_curves()
    {
        var g = new EffectGradient((0, 0xFF000000), (1, 0x00FF00FF));
        // Each byte is blended separately: halfway between 0x00 and 0xFF is 127.5, rounded up to
        // 0x80, and the byte that is zero at both ends stays zero.
        Assert.Equal(0x80800080u, g.Evaluate(0.5f));
        var c = new EffectCurve((0, 0), (0.5f, 2), (1, 1));
        Assert.Equal(1f, c.Evaluate(0.25f), 4);
        Assert.Equal(1.5f, c.Evaluate(0.75f), 4);
        // Past the last key the curve holds its final value.
        Assert.Equal(1f, c.Evaluate(3));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{}")]
    [InlineData("{\"emitters\":[]}")]
    [InlineData("{\"emitters\":[{\"maxParticles\":0}]}")]
    [InlineData("{\"emitters\":[{\"colorOverLife\":\"#XYZ\"}]}")]
    [InlineData("{\"emitters\":[{\"shape\":\"hexagon\"}]}")]
    public void Malformed_definitions_give_null_and_a_logged_error(string json)
    {
        // Parse must report bad input through the log and a null result, not by throwing, and the
        // message must carry the path.
        var log = new Log(null, null);
        Assert.Null(EffectDefinition.Parse(json, "Prefabs/Bad", log));
        Assert.Contains(log.Recent, e => e.Kind == LogKind.Error && e.Message.Contains("Prefabs/Bad", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_effect_parses_and_the_coin_effect_carries_the_fixer()
    {
        foreach (var (path, json) in EffectLibrary.All)
        {
            var def = EffectDefinition.Parse(json.ToJsonString(), path, new Log(null, null));
            Assert.NotNull(def);
            // A null texture is allowed; otherwise the folder prefix is cut off, because
            // ParticleTextures.All is keyed without it.
            Assert.All(def.Emitters, e => Assert.True(e.Texture == null || ParticleTextures.All.ContainsKey(e.Texture[ParticleTextures.Folder.Length..])));
        }
        Assert.NotNull(EffectDefinition.Parse(EffectLibrary.All["Prefabs/Diamond_FX1"].ToJsonString(), "d", new Log(null, null))!.EndFixer);
    }

    /// <summary>
    /// Removing or renaming one of these library entries fails here.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Lock_FX")]
    [InlineData("Prefabs/Cirrus_FX")]
    [InlineData("Prefabs/Diamond_FX1")]
    [InlineData("Prefabs/Fly_FX")]
    [InlineData("Prefabs/ItemShowUp_FX")]
    [InlineData("Prefabs/hudie")]
    [InlineData("Prefabs/OpenBox_FX")]
    [InlineData("Prefabs/Settle_FX")]
    public void Every_effect_the_game_names_exists(string path) => Assert.True(EffectLibrary.All.ContainsKey(path));
}
