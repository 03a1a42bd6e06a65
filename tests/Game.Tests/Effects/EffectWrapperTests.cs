/*
 * Checks how effect widgets start, replace, end and recycle their effects. Each test builds its
 * own host, plays an effect from the host's resources and steps frames past the moments when end
 * timers fall due. The wrapper tests watch the native object and the end callback, while the last
 * two follow pooled widgets from the stage back to their pool.
 */
using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;
using UI.Common;

namespace Game.Tests.Effects;

public class EffectWrapperTests
{
    private static UIPrefabEffectWrapper Wrapper(CoinUiHost ui, float w, float h)
    {
        var wrp = (UIPrefabEffectWrapper)Pack.CreateObject("Common", "PrefabEffectWrapper")!;
        ui.Root.AddChild(wrp);
        wrp.SetSize(w, h);
        return wrp;
    }

    /// <summary>
    /// The scale is the wrapper size over the stand size, times 100: 200 / 100 gives 200 and 200 /
    /// 50 gives 400. A stand size of zero falls back to 100 rather than dividing.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 200f, 200f, 200f, 400f)]
    [InlineData(0f, 0f, 200f, 200f, 100f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 100f, 100f)]
    public void The_live_copy_is_scaled_to_the_wrapper_by_its_stand_size(float sw, float sh, float w, float h, float sx, float sy)
    {
        using var ui = new CoinUiHost();
        var wrp = Wrapper(ui, w, h);
        wrp.Play("Prefabs/Settle_FX", null, 0, new Vector2(sw, sh), true);
        Assert.Equal(new Vector3(sx, sy, 100f), wrp.effectScale);
    }

    [Fact]
    public void Playing_again_replaces_the_old_effect_at_once_and_the_old_end_timer_does_not_cut_the_new_one()
    {
        using var ui = new CoinUiHost();
        var wrp = Wrapper(ui, 1, 1);
        var ends = new List<string>();
        wrp.Play("Prefabs/Settle_FX", () => ends.Add("first"), 1f, Vector2.One, true);
        var first = wrp.FetchNativeObject();
        ui.StepSeconds(0.5);
        wrp.Play("Prefabs/Settle_FX", () => ends.Add("second"), 1f, Vector2.One, true);
        Assert.NotSame(first, wrp.FetchNativeObject());
        Assert.Same(wrp.FetchNativeObject(), ((EffectHost)wrp.gpHolder!.Hosted!).Effect);
        // The clock is now at 1.2 seconds, past the first effect's end at 1.0 but before the
        // second's at 1.5, so a surviving old timer would show here.
        ui.StepSeconds(0.7);
        Assert.Empty(ends);
        Assert.NotNull(wrp.FetchNativeObject());
        // At 1.6 seconds the second timer has fired once, dropped its effect and hidden the
        // wrapper.
        ui.StepSeconds(0.4);
        Assert.Equal(["second"], ends);
        Assert.Null(wrp.FetchNativeObject());
        Assert.False(wrp.Visible);
    }

    [Fact]
    public void A_missing_effect_shows_nothing_but_still_ends()
    {
        using var ui = new CoinUiHost();
        var wrp = Wrapper(ui, 1, 1);
        var ended = 0;
        wrp.Play("Prefabs/Nothing_FX", () => ended++, 0.5f, Vector2.One, false);
        Assert.Null(wrp.FetchNativeObject());
        // The end callback hangs on the 0.5 second timer and not on the effect, so a caller
        // waiting for it is not left stuck.
        ui.StepSeconds(0.6);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Disposing_a_wrapper_drops_its_end_timer_and_effect()
    {
        using var ui = new CoinUiHost();
        var wrp = Wrapper(ui, 1, 1);
        var ended = 0;
        wrp.Play("Prefabs/Settle_FX", () => ended++, 0.5f, Vector2.One, true);
        wrp.Dispose();
        // One second is well past the 0.5 second end time, so a timer that outlived the wrapper
        // would have counted.
        ui.StepSeconds(1);
        Assert.Equal(0, ended);
        Assert.Null(wrp.FetchNativeObject());
    }

    [Fact]
    public void Two_box_open_effects_use_two_holders_and_the_next_one_reuses_the_first()
    {
        using var ui = new CoinUiHost();
        UIFlashEftCom.PlayBoxOpenEft(new Vector2(100, 100));
        UIFlashEftCom.PlayBoxOpenEft(new Vector2(300, 100));
        var busy = ui.Root.Children.OfType<UIFlashEftCom>().ToList();
        Assert.Equal(2, busy.Count);
        Assert.All(busy, b => Assert.False(b.Touchable));
        // Both effects have finished by now and left the stage for the pool, in the order they
        // were played. The next play takes the front one.
        ui.StepSeconds(2.1);
        Assert.Equal(busy, UIFlashEftCom.Pool);
        Assert.Empty(ui.Root.Children.OfType<UIFlashEftCom>());
        UIFlashEftCom.PlayBoxOpenEft(new Vector2(200, 200));
        Assert.Same(busy[0], ui.Root.Children.OfType<UIFlashEftCom>().Single());
    }

    [Fact]
    public void The_hint_sparkle_plays_where_asked_and_credits_nothing()
    {
        using var ui = new CoinUiHost();
        var eft = UICustomCoinEftCom.FetchInst();
        eft.Play(200, 300, null);
        Assert.NotNull(eft.wrpPfbEft!.FetchNativeObject());
        // The position is asked for in screen units, while the widget sits in root units, hence
        // the division by the content scale.
        Assert.Equal(new Vector2(200, 300) / ui.Root.ContentScale, eft.XY);
        ui.StepSeconds(3.1);
        Assert.Equal(0, GameModel.inst.coin);
        Assert.Single(UICustomCoinEftCom.Pool);
    }
}
