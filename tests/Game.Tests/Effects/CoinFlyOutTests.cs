/*
 * Checks the coin fly-out, in which UIDiamondOutEftCom carries an amount and pays it into
 * GameModel 0.8 seconds after Play, and the counter, which hears COIN_CHANGE and rolls to the new
 * total. The rule behind most tests is that an amount is credited exactly once, whether the flight
 * runs its course, is cut short or has no effect resource. Each test creates a CoinUiHost first
 * and moves time on by hand with Step and StepSeconds, so nothing is credited until the test steps
 * or ends the effect. Effects come from a static pool through FetchInst and go back through
 * Recycle.
 */
using System.Numerics;
using Engine;
using FindDiff;
using UI.Common;

namespace Game.Tests.Effects;

public class CoinFlyOutTests
{
    /// <summary>
    /// Takes an effect from the pool, or a new one if the pool is empty, and starts it. The coins
    /// are only pending on return.
    /// </summary>
    private static UIDiamondOutEftCom Fly(float x, float y, int coins)
    {
        var eft = UIDiamondOutEftCom.FetchInst();
        eft.Play(x, y, coins, COIN_OUT_EFT_TYPE.DIAMOND, null);
        return eft;
    }

    [Fact]
    public void A_fly_out_credits_once_0_8_seconds_after_it_starts_and_the_counter_rolls_in_a_quarter_second()
    {
        using var ui = new CoinUiHost();
        var counter = ui.Counter(500, 40);
        var changes = ui.Wallet.Listen(MsgType.COIN_CHANGE);
        Fly(360, 900, 30);

        // The two steps enclose the credit: 0.75 seconds is just before the 0.8 mark, 0.85 just
        // after it.
        ui.StepSeconds(0.75);
        Assert.Equal(0, GameModel.inst.coin);
        ui.StepSeconds(0.1);
        Assert.Equal(30, GameModel.inst.coin);
        Assert.Equal(30, ui.Wallet.Store.GetInt("coin_cnt"));
        Assert.Equal([(object)30], changes);

        // The roll starts at about 0.8 and takes 0.25 seconds: at 0.95 it is under way, at 1.15 it
        // has finished.
        ui.StepSeconds(0.1);
        Assert.InRange(counter.shownValue, 1, 29); // rolling
        ui.StepSeconds(0.2);
        Assert.Equal("30", counter.Text);

        ui.StepSeconds(3);
        Assert.Equal([(object)30], changes); // never again
        Assert.Contains("Sound/get_coin", ui.Wallet.Runtime.Audio.Played);
    }

    [Fact]
    public void Two_fly_outs_started_together_credit_both_amounts()
    {
        using var ui = new CoinUiHost();
        ui.Counter(500, 40);
        var a = Fly(100, 900, 30);
        var b = Fly(600, 900, 150);
        // Two effects, both busy: neither waits in the pool while its coins fly.
        Assert.NotSame(a, b);
        Assert.Empty(UIDiamondOutEftCom.Pool);
        Assert.True(a.creditPending && b.creditPending);
        ui.StepSeconds(0.75);
        Assert.Equal(0, GameModel.inst.coin);
        // At 0.9 seconds both flights have passed the mark, giving 30 + 150 = 180.
        ui.StepSeconds(0.15);
        Assert.Equal(180, GameModel.inst.coin);
        ui.StepSeconds(2);
        // Finished effects return to the pool by themselves, hidden and taken off their parent.
        Assert.Equal(2, UIDiamondOutEftCom.Pool.Count);
        Assert.All(UIDiamondOutEftCom.Pool, e => Assert.False(e.Visible));
        Assert.All(UIDiamondOutEftCom.Pool, e => Assert.Null(e.Parent));
    }

    /// <summary>
    /// The ways a flight can be cut off before its credit is due.
    /// </summary>
    public enum EarlyEnd { Disposed, Recycled, PlayedAgain, GameQuit }

    [Theory]
    [InlineData(EarlyEnd.Disposed)]
    [InlineData(EarlyEnd.Recycled)]
    [InlineData(EarlyEnd.PlayedAgain)]
    [InlineData(EarlyEnd.GameQuit)]
    public void Coins_in_flight_are_credited_at_once_when_the_effect_ends_early_and_never_twice(EarlyEnd how)
    {
        using var ui = new CoinUiHost();
        ui.Counter(500, 40);
        var eft = Fly(360, 900, 40);
        // Well before the 0.8 mark, so the coins are still in the air when the effect ends.
        ui.StepSeconds(0.3);
        Assert.Equal(0, GameModel.inst.coin);

        switch (how)
        {
            case EarlyEnd.Disposed: eft.Dispose(); break;
            case EarlyEnd.Recycled: UIDiamondOutEftCom.Recycle(eft); break;
            // Playing again first pays the 40 in flight, then starts a new flight with 5, which
            // makes 45 in the end.
            case EarlyEnd.PlayedAgain: eft.Play(10, 10, 5, COIN_OUT_EFT_TYPE.DIAMOND, null); break;
            default: ui.Wallet.Runtime.Quit(); break;
        }
        Assert.Equal(40, GameModel.inst.coin);
        // The saved total must be right at once too, since after a quit there may be no later
        // chance to write it.
        Assert.Equal(40, ui.Wallet.Store.GetInt("coin_cnt"));

        // Runs past the time of the first credit; a timer still alive would pay the 40 a second
        // time.
        ui.StepSeconds(3);
        Assert.Equal(how == EarlyEnd.PlayedAgain ? 45 : 40, GameModel.inst.coin);
    }

    [Fact]
    public void A_change_during_a_roll_jumps_to_the_previous_total_and_rolls_on()
    {
        using var ui = new CoinUiHost();
        var counter = ui.Counter(500, 40);
        GameModel.inst.AddCoin(100);
        ui.StepSeconds(0.1);
        Assert.InRange(counter.shownValue, 1, 99);
        // Arrives in the middle of the roll from 0 to 100. The counter jumps to 100 and rolls from
        // there to 200.
        GameModel.inst.AddCoin(100);
        ui.Step();
        Assert.InRange(counter.shownValue, 100, 120); // restarted from 100, not from the number shown
        ui.StepSeconds(0.3);
        Assert.Equal("200", counter.Text);
    }

    [Fact]
    public void A_counter_built_while_a_credit_is_pending_shows_the_total_and_rolls_when_it_arrives()
    {
        using var ui = new CoinUiHost();
        GameModel.inst.AddCoin(70);
        Fly(300, 900, 30);
        ui.StepSeconds(0.4);
        var late = ui.Counter(100, 40);
        // The 30 coins in flight are not part of the total yet, so a new counter starts at 70.
        Assert.Equal("70", late.Text);
        // Now 1.2 seconds after the start: the credit came at 0.8 and its roll ended at about
        // 1.05.
        ui.StepSeconds(0.8);
        Assert.Equal("100", late.Text);
    }

    [Fact]
    public void A_disposed_counter_stops_rolling_and_leaves_the_bus()
    {
        using var ui = new CoinUiHost();
        var counter = ui.Counter(500, 40);
        GameModel.inst.AddCoin(100);
        // Two frames leave the roll unfinished, so a counter that kept rolling after Dispose would
        // change its text below.
        ui.Step(2);
        var shown = counter.Text;
        counter.Dispose();
        ui.StepSeconds(0.5);
        Assert.Equal(shown, counter.Text);
        Assert.False(Message.HasListener(MsgType.COIN_CHANGE));
        GameModel.inst.AddCoin(5); // nothing hears it, nothing throws
    }

    [Fact]
    public void Coins_fly_to_the_most_recent_live_counter_and_converge_on_it()
    {
        using var ui = new CoinUiHost();
        // With no live counter the target is the zero point.
        Assert.Equal(Vector2.Zero, UIDiamondCom.posGlobal2FlyIn);
        var first = ui.Counter(40, 40);
        var second = ui.Counter(480, 60);
        Assert.Equal(second.FetchGlobalPos2FlyIn(), UIDiamondCom.posGlobal2FlyIn);
        // Disposing the newest counter makes the one before it the target again, so the counters
        // have to be remembered and not just the last position.
        second.Dispose();
        Assert.Equal(first.FetchGlobalPos2FlyIn(), UIDiamondCom.posGlobal2FlyIn);

        var eft = Fly(360, 1000, 10);
        var effect = eft.wrpPfbEft!.FetchNativeObject()!;
        Assert.NotNull(effect.EndPoint);
        var target = first.FetchGlobalPos2FlyIn();
        var toGlobal = eft.wrpPfbEft!.gpHolder!.GlobalMatrix;
        var start = eft.LocalToGlobal(Vector2.Zero);
        // Counts the coins actually checked. Without it the loop would also pass if no particle
        // ever came close to expiring.
        var landed = 0;
        for (var frame = 0; frame < 100; frame++)
        {
            ui.Step();
            foreach (var p in effect.Particles.ToArray())
            {
                // Only coins of the first emitter in their last one and a half frames are judged;
                // earlier ones are still on their way.
                if (p.Remaining > 1.5f / 60 || p.Emitter != 0) continue;
                // Drawn in global space, a coin about to expire has covered nearly all the way to the counter.
                var g = Vector2.Transform(p.Position * 100f, toGlobal);
                // At that moment a coin may be at most 8 percent of the whole distance away from
                // the counter.
                Assert.True(Vector2.Distance(g, target) < 0.08f * Vector2.Distance(start, target), $"particle at {g}, counter at {target}");
                landed++;
            }
        }
        Assert.True(landed > 0);
    }

    [Fact]
    public void Without_the_effect_resource_the_coins_are_still_credited()
    {
        using var ui = new CoinUiHost(withEffects: false);
        // The credit does not depend on the particles: with the resource missing it still arrives
        // after 0.8 seconds, and a warning names the resource.
        Fly(360, 900, 25);
        ui.StepSeconds(1);
        Assert.Equal(25, GameModel.inst.coin);
        Assert.True(ui.Wallet.Count(LogKind.Warning, "Prefabs/Diamond_FX1") >= 1);
    }

    [Fact]
    public void An_empty_pool_builds_a_new_effect_and_a_returned_one_is_reused()
    {
        using var ui = new CoinUiHost();
        var a = UIDiamondOutEftCom.FetchInst();
        Assert.False(a.Touchable);
        // Recycle detaches and hides the effect. The next fetch must return this same instance,
        // visible again, and take it out of the pool so that nobody else gets it.
        UIDiamondOutEftCom.Recycle(a);
        Assert.Null(a.Parent);
        Assert.False(a.Visible);
        var b = UIDiamondOutEftCom.FetchInst();
        Assert.Same(a, b);
        Assert.True(b.Visible);
        Assert.Empty(UIDiamondOutEftCom.Pool);
    }
}
