/*
 * Plays particle effects through UIParticleTool and checks when they end, where they move and what
 * is left behind. The tests share no state: a new PlayWindowHost is made wherever time must pass,
 * and h.Seconds drives the effect, its callback and its clean-up. Only the curve test works on
 * plain points without a host.
 */
using System.Numerics;
using Engine;
using Engine.Effects;
using FindDiff;
using Game.Tests.Play;
using Toolkit;

namespace Game.Tests.UiPeriphery;

/// <summary>Effects shown in the UI: completion after the measured time, paths and clean-up.</summary>
public class UIParticleTests
{
    /// <summary>
    /// Both ends of the lifetime range are the same and the single burst comes at time 0, so a
    /// non-looping effect lasts exactly life seconds.
    /// </summary>
    private static EffectDefinition Fx(float life, bool loops = false) => new()
    {
        Emitters = [new EmitterDefinition { Duration = 0.1f, Lifetime = new FloatRange(life, life), Looping = loops, Bursts = [new Burst(0, 5)] }],
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_played_effect_reports_its_end_once_and_is_disposed_only_when_asked(bool autoDestroy)
    {
        using var h = new PlayWindowHost(loadTable: false);
        var parent = new Panel();
        h.Root.AddChild(parent);
        var ends = 0;
        var p = UIParticleTool.PlayParticle(Fx(0.5f), parent, new Vector2(10, 20), autoDestroy, -1, () => ends++, false);
        Assert.Equal(new Vector2(10, 20), p.XY);
        // 0.4 s is short of the 0.5 s life; the next step brings the total to 0.7 s, past it.
        h.Seconds(0.4);
        Assert.Equal(0, ends);
        h.Seconds(0.3);
        Assert.Equal(1, ends);
        Assert.Equal(0.5f, p.monitor?.duration ?? 0.5f, 3);
        Assert.Equal(autoDestroy, p.IsDisposed);
        Assert.Equal(!autoDestroy, parent.Children.Contains(p));
        h.Seconds(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_looping_effect_never_completes()
    {
        using var h = new PlayWindowHost(loadTable: false);
        var ends = 0;
        var p = UIParticleTool.PlayParticle(Fx(0.2f, loops: true), h.Root, new Vector2(0, 0), true, -1, () => ends++, false);
        h.Seconds(3);
        Assert.Equal(0, ends);
        // A duration of -1 means there is no measured end, so autoDestroy never gets its moment.
        Assert.Equal(-1f, p.monitor!.duration);
    }

    [Fact]
    public void A_flight_needs_two_points_and_follows_its_path_to_the_end()
    {
        using var h = new PlayWindowHost(loadTable: false);
        Assert.Null(UIParticleTool.FlyParticle(Fx(1), [new Vector2(1, 1)], 1f, null, null, EaseKind.Linear, 5));
        Assert.Equal(1, h.Count(LogKind.Error, "@UIParticalTool fly ptah must more than 1 position!"));

        var ended = 0;
        var tween = UIParticleTool.FlyParticle(Fx(1), [new Vector2(0, 0), new Vector2(100, 0)], 1f, null, () => ended++, EaseKind.Linear, 5)!;
        var particle = (UIParticle)tween.Target!;
        h.Seconds(0.5);
        // Linear motion over 100 units in 1 s gives about 50 here; the range leaves room for frame
        // steps.
        Assert.InRange(particle.X, 40, 60);
        Assert.Equal(0, particle.Y, 3);
        h.Seconds(0.6);
        Assert.Equal(1, ended);
        Assert.True(particle.IsDisposed);
    }

    [Fact]
    public void Three_points_fly_a_smooth_curve_through_every_point()
    {
        var pts = new[] { new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 0) };
        var curve = UIParticleTool.Smooth(pts, 4);
        // Two segments of 4 steps plus the starting point make 9, which puts the middle point at
        // index 4.
        Assert.Equal(9, curve.Length);
        Assert.Equal(pts[1], curve[4]);
        Assert.Equal(pts[2], curve[^1]);
        // Index 2 is halfway along the first segment, where a straight line would give exactly 50.
        Assert.True(curve[2].Y > 50, "the curve bends towards the middle point");
    }
}
