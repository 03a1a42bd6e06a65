/*
 * Pins the results of small, unrelated UI helpers: easing, colours, text markup, fades, sound
 * lookup, keyboard input and effect length. The pure ones are called directly. Those that need a
 * running game create a PlayWindowHost, which is disposed at the end of the test, and their
 * animations move only when the test calls Seconds.
 */
using System.Numerics;
using Engine.Effects;
using FindDiff;
using Game.Tests.Play;
using Toolkit;

namespace Game.Tests.UiPeriphery;

/// <summary>The small UI helpers nothing in the shipped game calls yet.</summary>
public class DormantHelperTests
{
    /// <summary>
    /// The duration is 1, so time is also the fraction done. Some values by hand: 1 - 0.5^2 = 0.75
    /// for ease 5, 1 - 0.5^4 = 0.9375 for ease 11, and 2 * 0.25^2 = 0.125 for ease 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(2, 0.5f, 0.70710677f)]
    [InlineData(5, 0.5f, 0.75f)]
    [InlineData(11, 0.5f, 0.9375f)]
    [InlineData(16, 0f, 0f)]
    [InlineData(17, 1f, 1f)]
    [InlineData(20, 0.5f, 0.8660254f)]
    [InlineData(25, 0.5f, 0.75f)]     // a back curve reads as quad-out
    [InlineData(6, 0.25f, 0.125f)]
    [InlineData(9, 0.75f, 0.9375f)]
    public void Ease_values_follow_the_standard_curves(int ease, float time, float expected) =>
        Assert.Equal(expected, UiEaseManager.Evaluate(ease, time, 1f), 5);

    /// <summary>
    /// The low 24 bits move up by eight and the freed low byte becomes FF, so 0x123456 turns into
    /// 0x123456FF.
    /// </summary>
    [Theory]
    [InlineData(0xFF0000, 0xFF0000FFu)]
    [InlineData(0x7F00FF00, 0x00FF00FFu)]   // bits above 23 are ignored
    [InlineData(0x123456, 0x123456FFu)]
    public void Packed_colours_set_full_alpha(int color, uint rgba)
    {
        var pic = new Picture();
        pic.SetColor(color);
        Assert.Equal(rgba, pic.Color);
    }

    [Fact]
    public void Colour_markup_is_built_in_the_toolkit_form()
    {
        Assert.Equal("[color=#FF0000]Hi[/color]", TextTool.FormatUbbColorText("Hi", "#FF0000"));
        // The toolkit tag takes four colours, so the two given ones are repeated as a pair.
        Assert.Equal("[color=#1,#2,#1,#2]Hi[/color]", TextTool.FormatUbbGradientText("Hi", "#1", "#2"));
    }

    [Fact]
    public void Fading_out_without_a_callback_ends_at_scale_and_alpha_zero_and_fading_in_calls_back()
    {
        using var h = new PlayWindowHost(loadTable: false);
        var v = new Panel();
        h.Root.AddChild(v);
        // A null callback is allowed and the fade must still run to its end. The fade-in below
        // then starts from the scale and alpha of zero left here.
        UIFadeProxy.FadeOut(v, null);
        h.Seconds(0.5);
        Assert.Equal(Vector2.Zero, v.Scale);
        Assert.Equal(0f, v.Alpha);
        var called = 0;
        UIFadeProxy.FadeIn(v, () => called++);
        h.Seconds(0.5);
        Assert.Equal(UIFadeProxy.vecStand, v.Scale);
        Assert.Equal(1f, v.Alpha);
        // Exactly one call: the callback may not fire again on later frames of the half second.
        Assert.Equal(1, called);
    }

    [Fact]
    public void A_sound_path_is_cached_once_even_when_it_names_no_clip()
    {
        using var h = new PlayWindowHost(loadTable: false);
        var a = UISoundCache.FetchSound("Sound/none_such");
        // The entry is stored even though its clip is null, so a missing path is not looked up as
        // new each time.
        Assert.Same(a, UISoundCache.FetchSound("Sound/none_such"));
        Assert.Null(a.clip);
    }

    [Fact]
    public void Without_a_touch_keyboard_an_open_answers_empty_at_once()
    {
        using var h = new PlayWindowHost(loadTable: false);
        var kb = h.Host.Runtime.Create<JigsawKeyboard>();
        string? typed = null;
        kb.OpenKeyboard("abc", t => typed = t);
        // No host step lies between the call and this check, so the callback has to run inside
        // OpenKeyboard itself. The variable starts as null, which tells a callback that never ran
        // from one that did.
        Assert.Equal("", typed);
        Assert.Same(kb, JigsawKeyboard.Inst);
    }

    /// <summary>
    /// First case: 0.5 delay plus 1 second gives 1.5. Second case: particles living up to 3 seconds
    /// outlast the 1 second duration, giving 3. A looping emitter makes the whole result -1. The
    /// upper end of the lifetime range counts, not the 0.5 at its lower end.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0f, 1f, 1.5f)]
    [InlineData(false, 0f, 2f, 3f, 3f)]
    [InlineData(true, 0f, 2f, 1f, -1f)]
    public void An_effect_lasts_its_longest_emitter_and_a_loop_forever(bool loops, float delay, float rate, float life, float expected)
    {
        var fx = new EffectDefinition
        {
            Emitters =
            [
                new EmitterDefinition { Duration = 1f, StartDelay = delay, Rate = rate, Lifetime = new FloatRange(0.5f, life), Looping = loops },
                new EmitterDefinition { Duration = 0.2f, Lifetime = new FloatRange(0.1f, 0.1f) },
            ],
        };
        Assert.Equal(expected, ParticleSystemTool.GetParticleSystemTime(fx), 5);
    }

    [Fact]
    public void Animation_tuning_starts_at_its_set_values()
    {
        Assert.Equal(0.5f, UIAnmCfg.coinChangeDur);
        Assert.Equal(0.59f, UIAnmCfg.pictureUnlockDelay);
        Assert.False(UIAnmCfg.pictureItemAnm);
    }
}
