/*
 * Steps a particle effect by hand, without a game host, to check that a burst is neither missed
 * nor repeated.
 */
using Engine.Effects;

namespace Game.Tests.Effects;

public class ParticleBurstTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    public void A_burst_fires_once_at_its_time_including_time_zero(float delay)
    {
        // The cap of 40 leaves room for a second burst to show, and the 5 second lifetime keeps
        // particles from expiring during the count. Invariant formatting keeps 0.1 valid JSON in
        // any locale.
        var json = "{\"emitters\":[{\"name\":\"c\",\"maxParticles\":40,\"duration\":0.3,\"startDelay\":" + delay.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ",\"bursts\":[{\"time\":0,\"count\":10}],\"lifetime\":5,\"speed\":1}]}";
        var fx = new ParticleEffect(EffectDefinition.Parse(json, "burst", new Engine.Log(null, null))!, _ => null);
        fx.Play();
        var steps = 0;
        while (fx.Particles.Length == 0 && steps++ < 30) fx.Update(1f / 60);
        Assert.Equal(10, fx.Particles.Length);
        // One more second runs well past the 0.3 second duration.
        for (var i = 0; i < 60; i++) fx.Update(1f / 60);
        Assert.Equal(10, fx.Particles.Length);
    }
}
