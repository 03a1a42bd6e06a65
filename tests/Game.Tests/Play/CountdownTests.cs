/*
 * Checks how a level's countdown runs down, is held, warns and times out, by driving a real ticker
 * on the simulated time of a PlayHost. Each test gets both from Start, advances the clock with
 * Seconds and reads secLeft; the sound warnings are counted from the audio the host has played.
 * The current ticker, its two break flags and the level state are static, so Start sets up the
 * level before the ticker and the test disposes the host.
 */
using Engine;
using FindDiff;
using UI.Common;

namespace Game.Tests.Play;

public class CountdownTests
{
    /// <summary>
    /// The level starts at 120 and loses one per whole second, so callers pass half seconds to stay
    /// clear of a tick: 10.5 leaves 110. The caller owns the returned host.
    /// </summary>
    private static (PlayHost h, UIClgTimeTickerCom c) Start(double runSeconds = 0)
    {
        var h = new PlayHost();
        h.StartWith(PlayHost.Table(1));
        UIFindDiffItem.BeginLevelState(101);
        // Clocks finds the warning by this clip name, so the two strings must agree.
        SoundCache.clock = new AudioClip("one_min_passed", "one_min_passed.wav", []);
        var c = new UIClgTimeTickerCom();
        UIClgTimeTickerCom.inst = c;
        c.Start();
        if (runSeconds > 0) h.Seconds(runSeconds);
        return (h, c);
    }

    private static int Clocks(PlayHost h) => h.Runtime.Audio.Played.Count(n => n.Contains("one_min_passed", StringComparison.Ordinal));

    /// <summary>
    /// A miss takes 30 from what is left: 0.5 seconds in, no tick has passed and 120 becomes 90.
    /// </summary>
    [Theory]
    // seconds run before the miss, left after it
    [InlineData(0.5, 90)]
    [InlineData(89.5, 1)]     // 31 left: 1
    [InlineData(90.5, 0)]     // exactly 30 left: out at once
    [InlineData(100.5, 0)]
    public void A_miss_costs_thirty_seconds_and_ends_the_level_at_thirty_or_less(double run, float left)
    {
        var (h, c) = Start(run);
        using var _ = h;
        c.OnErrorOnce();
        Assert.Equal(left, c.secLeft);
        // the time-out records the play time so far; otherwise the pass time is still unset
        Assert.Equal(left == 0, UIFindDiffItem.curLvInst!.durPass > 0);
    }

    [Fact]
    public void Pause_hint_overlay_and_ads_hold_the_time()
    {
        var (h, c) = Start(10.5);
        using var _ = h;
        Assert.Equal(110f, c.secLeft);
        c.OnPause(true);
        h.Seconds(5);
        c.OnPause(false);
        UIClgTimeTickerCom.SetGlobalBreak(true);
        h.Seconds(5);
        UIClgTimeTickerCom.SetGlobalBreak(false);
        UIClgTimeTickerCom.SetAdBreak(true);
        h.Seconds(5);
        UIClgTimeTickerCom.SetAdBreak(false);
        Assert.Equal(110f, c.secLeft);
        h.Seconds(2);
        Assert.Equal(108f, c.secLeft);
    }

    [Fact]
    public void The_clock_warns_once_at_sixty_and_again_after_more_time()
    {
        var (h, c) = Start(59.5);
        using var _ = h;
        Assert.Equal(0, Clocks(h));
        h.Seconds(1);
        Assert.Equal(60f, c.secLeft);
        Assert.Equal(1, Clocks(h));
        h.Seconds(60);
        Assert.Equal(0f, c.secLeft);
        Assert.Equal(1, Clocks(h));
        Assert.True(UIFindDiffItem.curLvInst!.durPass >= 120f);   // the play time is recorded at the time-out

        // The time-out does not end the ticker for good: appended time starts from 0, gives 61,
        // and the next tick reaches 60 and warns again.
        c.Append(UIClgTimeTickerCom.MORE_TIME_SEC);
        Assert.Equal(61f, c.secLeft);
        h.Seconds(1);
        Assert.Equal(60f, c.secLeft);
        Assert.Equal(2, Clocks(h));
        h.Seconds(3);
        Assert.Equal(2, Clocks(h));
    }

    /// <summary>
    /// The misses take 70 to 40 and then 10, jumping over 60, so the warning cannot depend on a
    /// tick landing exactly on 60.
    /// </summary>
    [Fact]
    public void Two_quick_misses_warn_at_the_next_tick_not_at_the_miss()
    {
        var (h, c) = Start(50.5);
        using var _ = h;
        c.OnErrorOnce();
        c.OnErrorOnce();
        Assert.Equal(10f, c.secLeft);
        Assert.Equal(0, Clocks(h));
        h.Seconds(1);
        Assert.Equal(9f, c.secLeft);
        Assert.Equal(1, Clocks(h));
    }

    [Fact]
    public void Stop_freezes_the_time()
    {
        var (h, c) = Start(3.5);
        using var _ = h;
        c.Stop();
        h.Seconds(5);
        Assert.Equal(117f, c.secLeft);
    }

    [Fact]
    public void A_new_level_drops_a_left_over_overlay_hold_but_keeps_the_ad_hold_of_its_interstitial()
    {
        var (h, c) = Start(5.5);
        using var _ = h;
        UIClgTimeTickerCom.SetGlobalBreak(true);   // an overlay whose close never came
        UIClgTimeTickerCom.SetAdBreak(true);       // the interstitial on the way into the next level
        var next = new UIClgTimeTickerCom();
        UIClgTimeTickerCom.inst = next;
        // Starting the new ticker clears the overlay flag only; the ad flag still holds it at 120.
        next.Start();
        h.Seconds(3);
        Assert.Equal(120f, next.secLeft);
        Assert.False(UIClgTimeTickerCom.globalBreaked);

        UIClgTimeTickerCom.SetAdBreak(false);      // its close
        h.Seconds(2);
        Assert.Equal(118f, next.secLeft);
    }

    [Fact]
    public void An_ad_hold_whose_close_never_comes_ends_after_thirty_seconds_of_play_with_a_warning()
    {
        var (h, c) = Start(10.5);
        using var _ = h;
        UIClgTimeTickerCom.SetAdBreak(true);
        // While the ad is up the engine is paused: that time does not count.
        h.Runtime.SetPaused(true);
        // These 300 seconds would far exceed the thirty-second limit if paused time counted.
        h.Seconds(300);
        h.Runtime.SetPaused(false);
        h.Seconds(29);
        Assert.Equal(110f, c.secLeft);
        Assert.Equal(0, h.Count(LogKind.Warning, "@UIClgTimeTickerCom no ad close"));

        h.Seconds(2);
        Assert.False(UIClgTimeTickerCom.adBreaked);
        Assert.Equal(1, h.Count(LogKind.Warning, "@UIClgTimeTickerCom no ad close"));
        var left = c.secLeft;
        // The hold ends between two checks, so the exact tick is left open; afterwards the count
        // must fall by one per second again.
        Assert.InRange(left, 108f, 109f);
        h.Seconds(5);
        Assert.Equal(left - 5, c.secLeft);
        Assert.Equal(1, h.Count(LogKind.Warning, "@UIClgTimeTickerCom no ad close"));
    }
}
