/*
 * Checks the steering that pulls a particle to an end point over the later part of its life. Step
 * takes the position, whole life, remaining life and time step, and returns a new position, or
 * null while the particle should move freely.
 */
using System.Numerics;
using FindDiff;

namespace Game.Tests.Effects;

public class ParticleEndPosSteerTests
{
    private static readonly Vector3 End = new(300, -200, 0);
    private static float Linear(float t) => t;
    private static float EaseIn(float t) => t * t;

    /// <summary>
    /// Elapsed life is 2 - 1.5 = 0.5, exactly the delay, so the boundary itself still counts as
    /// free motion.
    /// </summary>
    [Fact]
    public void Before_the_pull_starts_the_particle_keeps_its_own_motion() =>
        Assert.Null(ParticleEndPosSteer.Step(new Vector3(5, 5, 0), 2f, 1.5f, 0.02f, End, 0.5f, Linear));

    [Theory]
    [InlineData(2f, 2f)]    // the delay takes the whole life
    [InlineData(2f, 3f)]    // the delay is longer than the life
    public void Without_a_pulled_part_of_life_the_particle_sits_on_the_end_point(float life, float delay) =>
        Assert.Equal(End, ParticleEndPosSteer.Step(Vector3.Zero, life, 0.3f, 0.02f, End, delay, Linear));

    /// <summary>
    /// At 0.8 of its life the doubled curve is already capped at 1, as it was one step before. No
    /// part of the curve is left to share out the distance over.
    /// </summary>
    [Fact]
    public void A_curve_that_arrives_early_leaves_the_particle_on_the_end_point_not_at_infinity()
    {
        var p = ParticleEndPosSteer.Step(new Vector3(1, 1, 0), 1f, 0.2f, 0.02f, End, 0f, t => MathF.Min(1f, t * 2f));
        Assert.Equal(End, p);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moving_particle_arrives_on_the_end_point_when_its_life_runs_out(bool easeIn)
    {
        Func<float, float> ani = easeIn ? EaseIn : Linear;
        var pos = new Vector3(0, 0, 0);
        var velocity = new Vector3(-40, 90, 0);
        const float life = 2f, delay = 0.4f, dt = 0.02f;
        var closest = float.MaxValue;
        // The bound just below zero lets the last step run despite rounding, and the clamp then
        // hands Step a remaining life of exactly 0.
        for (var remaining = life - dt; remaining > -1e-4f; remaining -= dt)
        {
            pos += velocity * dt; // the particle system's own integration
            var steered = ParticleEndPosSteer.Step(pos, life, MathF.Max(remaining, 0f), dt, End, delay, ani);
            if (steered is { } s) pos = s;
            Assert.False(float.IsNaN(pos.X) || float.IsNaN(pos.Y));
            // Overwritten on each pass, so after the loop it holds the final distance, not the
            // smallest.
            closest = Vector3.Distance(pos, End);
        }
        Assert.True(closest < 0.5f, $"ended {closest} away");
    }
}
