/*
 * Plays rounds of the nine-box reward window: building the random rewards, opening boxes with
 * keys, watching a video for more keys and leaving for the settlement. OpenRound opens the window
 * with a given number of keys, and a tap, OnItemClick or UseKey2OpenBox then draws the next entry
 * from the front of rewardsLeft. Keys and rewardsLeft change within that call, while coins and
 * furniture are paid as the opening plays. Tests therefore read their expected rewards before the
 * first tap and let time pass before they look at the coins.
 */
using System.Numerics;
using FindDiff;
using UI.Common;

namespace Game.Tests.Rewards;

public sealed class BoxRoundTests : IDisposable
{
    private readonly RewardHost _h = new();

    public void Dispose() => _h.Dispose();

    private void TapBox(BoxsRwdWindow w, int i)
    {
        // A point inside the box in its own coordinates, converted to the screen position that Tap
        // needs.
        var p = RewardHost.Box(w, i).LocalToGlobal(new Vector2(95, 95));
        _h.P.Tap(p.X, p.Y);
    }

    /// <summary>
    /// An entry of rewardsLeft is either a coin amount or the mark that stands for the round's top
    /// reward. This fits coin rewards; with a furniture top reward it would return the furniture id
    /// as if it were coins.
    /// </summary>
    private static int Pay(int entry, int top) => entry == BoxsRwdWindow.TOP_RWD_MARK ? top : entry;

    [Fact]
    public void The_key_row_and_the_boxes_stand_above_the_banner_strip_and_apart()
    {
        var w = _h.OpenRound(3);
        var f = w.frame!;
        // Y grows downwards, so "above" means that a bottom edge is at most the next top edge. The
        // helpers convert to global positions because the compared parts need not share a parent.
        var stripTop = _h.P.Root.Height - global::UI.Preload.UIBannerPlaceHolder.BANNER_HEIGHT;
        float Top(Toolkit.Visual v) => v.LocalToGlobal(Vector2.Zero).Y;
        float Bottom(Toolkit.Visual v) => v.LocalToGlobal(new Vector2(0, v.Height)).Y;
        Assert.True(Bottom(f.comKeyChain!) <= stripTop, $"key row bottom {Bottom(f.comKeyChain!)} under the strip at {stripTop}");
        Assert.True(Bottom(f.comBoxs!) <= Top(f.comKeyChain!), "the key row overlaps the boxes");
        Assert.True(Bottom(f.comTopRwd!) <= Top(f.comBoxs!), "the top reward overlaps the boxes");
    }

    [Fact]
    public void Coin_lists_share_their_pools_and_stay_in_their_ranges()
    {
        // The fixed seed gives the same sequence on each run, so a failure can be repeated.
        var rdm = new Random(11);
        for (var n = 0; n < 2000; n++)
        {
            var l = BoxsRwdWindow.RdmCoinList(rdm);
            Assert.Equal(9, l.Count);
            // Each pool of three has a fixed sum, 100, 150 and 150, and its third entry is what
            // the first two leave. That rest stays positive even at the upper ends: 100 - 35 - 39
            // = 26, 150 - 69 - 69 = 12 and 150 - 69 - 79 = 2.
            Assert.Equal(100, l[0] + l[1] + l[2]);
            Assert.Equal(150, l[3] + l[4] + l[5]);
            Assert.Equal(150, l[6] + l[7] + l[8]);
            Assert.InRange(l[0], 24, 35); Assert.InRange(l[1], 30, 39);
            Assert.InRange(l[3], 40, 69); Assert.InRange(l[4], 40, 69);
            Assert.InRange(l[6], 30, 69); Assert.InRange(l[7], 40, 79);
            Assert.All(l, v => Assert.True(v > 0));
        }
    }

    [Fact]
    public void The_top_reward_is_never_first_or_last_and_mostly_late()
    {
        var rdm = new Random(5);
        var bins = new int[9];
        for (var n = 0; n < 20000; n++) bins[BoxsRwdWindow.TopRwdPosition(rdm)]++;
        Assert.Equal(0, bins[0]);
        Assert.Equal(0, bins[8]);
        // The bounds lie around 2, 38 and 60 percent. With 20000 draws the random spread is well
        // under one percent, so they leave ample room.
        Assert.InRange((bins[1] + bins[2]) / 20000.0, 0.01, 0.03);
        Assert.InRange((bins[3] + bins[4] + bins[5]) / 20000.0, 0.35, 0.41);
        Assert.InRange((bins[6] + bins[7]) / 20000.0, 0.57, 0.63);
        var list = BoxsRwdWindow.BuildRewardList(new Random(3), -1, out var top);
        Assert.Equal(BoxsRwdWindow.TOP_RWD_COIN, top);
        // The list holds the mark once, and the out value tells what that mark pays.
        Assert.Single(list, v => v == BoxsRwdWindow.TOP_RWD_MARK);
    }

    [Fact]
    public void Each_tap_spends_a_key_and_pays_the_next_reward_whichever_box_is_tapped()
    {
        var w = _h.OpenRound(3);
        // ToList fixes the three values now; a lazy query would run after the taps had removed
        // those entries. List order decides the payment, so boxes 8, 0 and 4 get entries 0, 1 and
        // 2.
        var expected = w.rewardsLeft.Take(3).Select(e => Pay(e, w.topRwd)).ToList();
        TapBox(w, 8);
        TapBox(w, 0);
        Assert.Equal(1, GameModel.inst.cntKeys);
        TapBox(w, 4);
        Assert.Equal(0, GameModel.inst.cntKeys);
        // The default -1 makes sure that a missing key cannot pass for a saved zero.
        Assert.Equal(0, _h.Store.GetInt(GameModel.PREFS_BOX_KEYS_CNT, -1));
        Assert.Equal(6, w.rewardsLeft.Count);
        // A box knows its reward as soon as it is tapped; the wallet receives the coins during the
        // two seconds that follow.
        Assert.Equal(expected, new[] { 8, 0, 4 }.Select(i => RewardHost.Box(w, i).cntRwd));
        _h.P.Seconds(2);
        Assert.Equal(expected.Sum(), GameModel.inst.coin);
        Assert.Equal(UIBoxRwdItem.PAGE_CLOSED, RewardHost.Box(w, 1).ctrlState!.SelectedIndex);
    }

    [Fact]
    public void A_double_tap_on_one_box_costs_one_key_and_pays_once()
    {
        var w = _h.OpenRound(3);
        var first = Pay(w.rewardsLeft[0], w.topRwd);
        var box = RewardHost.Box(w, 2);
        // Two direct calls with no step between them, then a tap through the input path: the box
        // has to refuse the second and third itself, whatever the input handling does.
        box.OnItemClick();
        box.OnItemClick();
        TapBox(w, 2);
        Assert.Equal(2, GameModel.inst.cntKeys);
        Assert.Equal(8, w.rewardsLeft.Count);
        _h.P.Seconds(2);
        Assert.Equal(first, GameModel.inst.coin);
    }

    [Fact]
    public void Out_of_keys_the_panel_shows_and_further_taps_open_nothing()
    {
        var w = _h.OpenRound(1);
        TapBox(w, 0);
        Assert.Equal(BoxsRwdWindow.PAGE_NO_KEYS, w.frame!.ctrlState!.SelectedIndex);
        // Called directly, so the refusal is tested even where the panel would catch a tap.
        RewardHost.Box(w, 1).OnItemClick();
        // A return value of 0 means that no box was opened.
        Assert.Equal(0, w.UseKey2OpenBox());
        Assert.Equal(0, GameModel.inst.cntKeys);
        Assert.Equal(8, w.rewardsLeft.Count);
        Assert.Equal(UIBoxRwdItem.PAGE_CLOSED, RewardHost.Box(w, 1).ctrlState!.SelectedIndex);
    }

    [Fact]
    public void A_watched_video_gives_three_keys_and_brings_the_boxes_back()
    {
        // Ends the field's host before a second one starts, because both work on the same static
        // models and windows. The class's Dispose runs on it again after the test, so RewardHost
        // has to accept a second call.
        _h.Dispose();
        using var h = new RewardHost(ads: RewardHost.KeysVideoCfg);
        var w = h.OpenRound(1);
        // Done by hand because TapBox sends its taps to the field's host.
        var p = RewardHost.Box(w, 0).LocalToGlobal(new Vector2(95, 95));
        h.P.Tap(p.X, p.Y);
        h.P.Seconds(2);
        Assert.True(ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_KEYS));
        Assert.Equal(0, w.frame!.frmAd!.btnAd2Keys!.ctrlState!.SelectedIndex);
        w.frame.frmAd.btnAd2Keys.FireClick();
        h.P.Seconds(40);   // the stand-in's video plays to its end and closes by itself
        Assert.Equal(BoxsRwdWindow.VIDEO_KEYS, GameModel.inst.cntKeys);
        Assert.Equal(BoxsRwdWindow.PAGE_OPEN, w.frame.ctrlState!.SelectedIndex);
        Assert.Single(h.Events("video_keys_1"));
        // The new keys work at once: three from the video, less one for this box, leaves two.
        RewardHost.Box(w, 5).OnItemClick();
        Assert.Equal(2, GameModel.inst.cntKeys);
    }

    [Fact]
    public void A_video_closed_without_its_reward_gives_nothing_and_the_panel_stays()
    {
        var w = _h.OpenRound(1);
        TapBox(w, 0);
        // Calls the close handler with false, the result of a video left early, so no video has to
        // be played.
        w.OnVideoClose(false);
        _h.P.Seconds(1);
        Assert.Equal(0, GameModel.inst.cntKeys);
        Assert.Equal(BoxsRwdWindow.PAGE_NO_KEYS, w.frame!.ctrlState!.SelectedIndex);
    }

    /// <summary>
    /// One opened box leaves eight closed and reports video_keys_1; six leave three closed and
    /// report video_keys_2.
    /// </summary>
    [Theory]
    [InlineData(1, "video_keys_1")]
    [InlineData(6, "video_keys_2")]
    public void The_video_tap_reports_how_many_boxes_were_still_closed(int keys, string ev)
    {
        var w = _h.OpenRound(keys);
        for (var i = 0; i < keys; i++) RewardHost.Box(w, i).OnItemClick();
        w.frame!.frmAd!.btnAd2Keys!.FireClick();
        Assert.Single(_h.Events(ev));
        Assert.NotNull(WindowManager.GetWindow(WindowId.FLASH_TIP));   // no video here: the tip says so
    }

    /// <summary>
    /// The number rises with every three opened boxes and stops at 3: five opened give 5 / 3 + 1 =
    /// 2, while nine would give 4 and stay at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(9, 3)]
    public void The_round_number_follows_the_boxes_still_closed(int opened, int round)
    {
        var w = _h.OpenRound(9);
        for (var i = 0; i < opened; i++) w.UseKey2OpenBox();
        Assert.Equal(round, w.FetchCurentRound());
    }

    [Fact]
    public void No_thanks_goes_to_the_settlement_once_with_the_closed_boxes_forfeited()
    {
        var w = _h.OpenRound(1);
        TapBox(w, 0);
        w.frame!.frmAd!.btnNoThanks!.OnClick.Call();
        // A second press and a direct quit follow in the same step. The single game_end event
        // below shows that just one of the three calls went through.
        w.frame.frmAd.btnNoThanks.OnClick.Call();
        w.QuitBoxsRwd2Settle();
        _h.P.Seconds(2);
        Assert.Null(WindowManager.GetWindow(WindowId.BOXS_RWD));
        Assert.IsType<ClgFlatSettleWindow>(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
        Assert.Equal(1, RewardHost.Param(Assert.Single(_h.Events("game_end")), "task_id"));
        Assert.Null(BoxsRwdWindow.inst);
    }

    [Fact]
    public void Leaving_while_a_box_is_opening_still_pays_it()
    {
        var w = _h.OpenRound(1);
        var first = Pay(w.rewardsLeft[0], w.topRwd);
        TapBox(w, 3);
        // No time passes between the tap and the exit, so the coins cannot have been paid before
        // the window starts to leave.
        w.QuitBoxsRwd2Settle();
        _h.P.Seconds(1.5);
        Assert.Null(WindowManager.GetWindow(WindowId.BOXS_RWD));
        Assert.Equal(first, GameModel.inst.coin);   // the settlement's own 30 come later
    }

    [Fact]
    public void A_full_round_pays_every_box_and_the_coin_top_reward_once_then_settles()
    {
        var w = _h.OpenRound(9);
        var expected = w.rewardsLeft.Sum(e => Pay(e, w.topRwd));
        // Boxes are tapped in index order and rewards are drawn in list order, so the mark's index
        // is also the index of the box that gets the top reward.
        var at = w.rewardsLeft.ToList().IndexOf(BoxsRwdWindow.TOP_RWD_MARK);
        Assert.Equal(BoxsRwdWindow.TOP_RWD_COIN, w.topRwd);
        Assert.Equal(1, w.frame!.comTopRwd!.ctrlState!.SelectedIndex);
        // A tenth of a second is shorter than an opening, so several openings overlap.
        for (var i = 0; i < 9; i++) { TapBox(w, i); _h.P.Seconds(0.1); }
        Assert.Equal(BoxsRwdWindow.PAGE_ALL_OPENED, w.frame.ctrlState!.SelectedIndex);
        Assert.Equal(0, GameModel.inst.cntKeys);
        Assert.Equal("300", RewardHost.Box(w, at).lblRwdDiamond!.Text);
        _h.P.Seconds(1.5);
        Assert.Equal(expected, GameModel.inst.coin);
        var top = Assert.Single(_h.Events("box_top_rwd"));
        Assert.Equal(BoxsRwdWindow.TOP_RWD_COIN, RewardHost.Param(top, "id"));
        // About 1.6 s after the last tap the window is still there; the next two seconds carry it
        // past its three-second exit.
        Assert.NotNull(WindowManager.GetWindow(WindowId.BOXS_RWD));
        _h.P.Seconds(2);
        Assert.Null(WindowManager.GetWindow(WindowId.BOXS_RWD));
        Assert.NotNull(WindowManager.GetWindow(WindowId.DIFF_SETTLE));
    }

    [Fact]
    public void A_furniture_top_reward_is_owned_once_and_gives_the_round_more_time_to_end()
    {
        // With the parlor open and 10101 owned, the round offers piece 10103 in place of the coin
        // top reward.
        HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.PARLOR);
        HouseModel.inst.OnFurnitureUnlcok(10101);
        var w = _h.OpenRound(9);
        Assert.Equal(10103, w.topRwd);
        Assert.Equal(0, w.frame!.comTopRwd!.ctrlState!.SelectedIndex);
        Assert.Equal(HouseInfoSet.FetchFurnIcon(10103), w.frame.comTopRwd.imgIcon!.Url);
        // Sums just the positive entries, which leaves out the mark; its reward here is a piece of
        // furniture and adds nothing to the wallet.
        var coins = w.rewardsLeft.Where(e => e > 0).Sum();
        var at = w.rewardsLeft.ToList().IndexOf(BoxsRwdWindow.TOP_RWD_MARK);
        for (var i = 0; i < 9; i++) TapBox(w, i);   // faster than the openings: the last pay-out comes after the last tap
        _h.P.Seconds(0.6);
        Assert.Equal(10103, Assert.IsType<BoxFurtAchieveEftWindow>(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE)).furnitureId);
        _h.P.Seconds(1.5);
        Assert.True(HouseModel.inst.HasAchieveFurniture(10103));
        Assert.Equal(1, RewardHost.Box(w, at).lblRwdDiamond!.ctrlType!.SelectedIndex);
        Assert.Equal(coins, GameModel.inst.coin);
        Assert.Equal(10103, RewardHost.Param(Assert.Single(_h.Events("box_top_rwd")), "id"));
        // Some 5.1 s have now passed since the last tap, beyond three seconds but short of eight.
        // The five seconds after that pass the later exit too.
        _h.P.Seconds(3);
        Assert.NotNull(WindowManager.GetWindow(WindowId.BOXS_RWD));   // the 3-second exit moved to 8 s
        _h.P.Seconds(5);
        Assert.Null(WindowManager.GetWindow(WindowId.BOXS_RWD));
    }
}
