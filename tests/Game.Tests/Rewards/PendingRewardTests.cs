/*
 * Each scenario plays in a headless host while StoreStates collects the contents written to the
 * store file, and SavedStore reads coins, keys and pending entries out of each one. The captured
 * texts are then handed to Restart, which boots a separate ProgressionHost over them and returns
 * the store it leaves behind. The first host is disposed before Restart runs, because both go
 * through the same static models such as GameModel.inst. Later tests skip the play and write a
 * store file by hand, so that odd or damaged pending records can be fed to the same start-up path.
 */
using System.Text.Json.Nodes;
using Engine;
using FindDiff;
using Game.Tests.Play;
using Game.Tests.Progression;
using UI.Common;

namespace Game.Tests.Rewards;

/// <summary>
/// Rewards decided before they are paid survive a kill or a quit at any moment, and are never
/// paid twice: every store file the game writes holds each reward either paid or pending, and the
/// next start pays what is pending, once, through the main screen.
/// </summary>
public sealed class PendingRewardTests
{
    /// <summary>
    /// Tap positions of the five differences of level 1, in the order they are tapped. The
    /// hidden-key test indexes this array with idxHideKey, so the order matters as well as the set.
    /// </summary>
    private static readonly (float x, float y)[] Diffs = [(100, 100), (300, 100), (500, 100), (100, 400), (500, 400)];

    /// <summary>
    /// Returns right after the last tap, with the settlement and its payment still to come; callers
    /// step the host as far as they need.
    /// </summary>
    private static void PlayLevelOne(RewardHost h)
    {
        h.P.Join(1);
        foreach (var (x, y) in Diffs) h.P.TapPicture(false, x, y);
    }

    /// <summary>A new start over the store file an earlier run left, stepped until the main screen's payment has landed.</summary>
    private static SavedStore Restart(string storeFile, Action<ProgressionHost>? atPayment = null)
    {
        // The host gets the text of a store file, not a path, so one captured state can be
        // restarted without touching the run it came from.
        using var h = new ProgressionHost(storeFile: storeFile);
        h.Host.Load(GameScene.Build([]));
        // Up to the main screen's first show, where an earlier run's rewards are paid.
        for (var i = 0; i < 600 && h.Main?.frame == null; i++) h.Host.Step();
        // The log line marks the payout. The limit of 120 steps lets the helper carry on when no
        // such line comes, so the same call serves stores that owe nothing.
        for (var i = 0; i < 120 && !h.Log.Contains("@EarlierRunPayout"); i++) h.Host.Step();
        // Runs on the step at which the payout was logged, before the two seconds that let a
        // flight land, so a callback can still see coins owed. Any time the callback steps comes
        // on top of those two seconds.
        atPayment?.Invoke(h);
        h.Host.StepSeconds(2);
        // Read while the host is still alive: this is the file as ordinary play leaves it, not one
        // written during disposal.
        return SavedStore.Parse(File.ReadAllText(h.Host.Paths.StoreFile));
    }

    [Fact]
    public void Every_store_file_from_the_last_find_to_the_credit_holds_the_thirty_coins_paid_or_owed_and_a_restart_pays_them_once()
    {
        List<SavedStore> states;
        using (var h = new RewardHost())
        {
            // Watching starts before the level is played, so states[0] is the content from before
            // the pass.
            using var watch = new StoreStates(h.Store);
            PlayLevelOne(h);
            h.P.Seconds(8);   // the hand-off after 3 s, the payment within 2 s, the flight 0.8 s
            Assert.Equal(ClgFlatSettleWindow.RWD_NORMAL, GameModel.inst.coin);
            states = watch.All;
        }

        // The pass and its reward are one write; so are the credit and the record's end.
        Assert.Contains(states, s => s.Passed(1) && s.Coins == 0 && s.PendingCoins == 30 && s.Int(DiffModel.PREFS_CUR_LEVEL_ID) == 2);
        // Checks the sum, not its parts: 0 coins with 30 pending and 30 coins with none pending
        // both pass, while 30 with 30 would be a double payment and 0 with 0 a loss once the level
        // is passed.
        foreach (var s in states)
        {
            Assert.True(s.Coins + s.PendingCoins == (s.Passed(1) ? 30 : 0), "coins paid or owed wrong in " + s);
            // The step to level 2 must share a write with the pass, or a kill between the two
            // would leave them disagreeing.
            Assert.Equal(s.Passed(1), s.Int(DiffModel.PREFS_CUR_LEVEL_ID) == 2);
        }
        Assert.Equal(30, states[^1].Coins);
        Assert.False(states[^1].HasPending);

        // Only files that hold the pass or a pending reward can pay anything. The starting content
        // is put in front as the opposite case, where a restart must leave 0 coins.
        foreach (var s in states.Where(s => s.Passed(1) || s.HasPending).Prepend(states[0]))
        {
            var after = Restart(s.Text);
            Assert.True(after.Coins == (s.Passed(1) ? 30 : 0), "a start after " + s + " left " + after);
            Assert.False(after.HasPending);
        }
    }

    [Fact]
    public void Every_store_file_of_the_box_round_holds_each_opened_box_paid_or_owed_and_a_restart_pays_them_once()
    {
        List<SavedStore> states;
        List<int> rewards;
        int top;
        using (var h = new RewardHost())
        {
            var w = h.OpenRound();
            // Copied before a box is opened, so the expected values stay fixed whatever the round
            // does to its own list.
            rewards = w.rewardsLeft.ToList();
            top = w.topRwd;
            using var watch = new StoreStates(h.Store);
            for (var i = 0; i < 3; i++)
            {
                RewardHost.Box(w, i).OnItemClick();
                // The gap is far shorter than a coin flight, so several boxes can be owed at the
                // same time.
                h.P.Seconds(0.1);
            }
            h.P.Seconds(3);
            states = watch.All;
        }
        // A box marked TOP_RWD_MARK is worth the round's top reward; other entries are the coin
        // amount itself.
        int Value(int i) => rewards[i] == BoxsRwdWindow.TOP_RWD_MARK ? top : rewards[i];

        foreach (var s in states)
        {
            // The round starts with three keys and each box costs one, so the keys left tell how
            // many boxes were opened. A file with 1 key must hold Value(0) + Value(1), paid and
            // pending together.
            var opened = 3 - s.Keys;
            Assert.True(s.Coins + s.PendingCoins == Enumerable.Range(0, opened).Sum(Value), "box coins paid or owed wrong in " + s);
        }
        Assert.Contains(states, s => s.Keys == 2 && s.PendingCoins == Value(0));   // the key and its box, one write
        Assert.Equal(Enumerable.Range(0, 3).Sum(Value), states[^1].Coins);
        Assert.False(states[^1].HasPending);

        foreach (var s in states.Where(s => s.HasPending))
        {
            var after = Restart(s.Text);
            // A restart pays only the boxes opened by then: from a file with 2 keys it yields
            // Value(0), and the two keys stay unspent.
            Assert.Equal(Enumerable.Range(0, 3 - s.Keys).Sum(Value), after.Coins);
            Assert.Equal(s.Keys, after.Keys);
            Assert.False(after.HasPending);
        }
    }

    [Fact]
    public void A_hidden_key_given_at_its_find_is_in_every_later_store_file_held_or_in_the_air_and_a_restart_lands_it()
    {
        List<SavedStore> states;
        using (var h = new RewardHost())
        {
            // These passes come before the watch starts, so their writes are not among the states
            // checked below.
            foreach (var id in new[] { 3, 4, 5 }) DiffModel.inst.OnLevelPassed(PlayHost.Pass(id, 30));
            using var watch = new StoreStates(h.Store);
            var w = h.P.Join(1);
            // The loop includes idxHideKey itself, so the last tap is the find that gives the key;
            // with an index of 2, three differences are tapped.
            for (var i = 0; i <= w.idxHideKey; i++) h.P.TapPicture(false, Diffs[i].x, Diffs[i].y);
            // Proves the key has not landed yet; without this the in-air state looked for below
            // might never have existed.
            Assert.True(UIKeyChainCltCom.inst!.keyInFlight);
            h.P.Seconds(2);
            Assert.Equal(1, GameModel.inst.cntKeys);
            states = watch.All;
        }

        // The find flag decides the expected total: with it set, exactly one key is held or
        // pending, otherwise none.
        foreach (var s in states)
            Assert.True(s.Keys + s.PendingKeys == (s.Int(UIKeyChainCltCom.PREFS_KEY_FIND) == 1 ? 1 : 0), "key held or in the air wrong in " + s);
        // Exactly one distinct content may carry the pending key, and the flag must already be set
        // in it, so that a restart cannot offer the same key again.
        var inAir = Assert.Single(states, s => s.PendingKeys == 1);
        Assert.Equal(1, inAir.Int(UIKeyChainCltCom.PREFS_KEY_FIND));

        var after = Restart(inAir.Text);
        Assert.Equal(1, after.Keys);
        Assert.False(after.HasPending);
    }

    [Fact]
    public void Coins_a_video_gives_are_owed_from_the_start_of_their_flight_until_its_credit()
    {
        List<SavedStore> states;
        using (var h = new RewardHost())
        {
            using var watch = new StoreStates(h.Store);
            // What the settlement's and the more-coins dialog's rewarded videos do when they close with a reward.
            UIDiamondOutEftCom.FetchInst().Play(360, 900, ClgFlatSettleWindow.RWD_VIDEO, COIN_OUT_EFT_TYPE.DIAMOND, null);
            h.P.Seconds(1);
            Assert.Equal(ClgFlatSettleWindow.RWD_VIDEO, GameModel.inst.coin);
            states = watch.All;
        }

        var inFlight = states.Where(s => s.HasPending).ToList();
        Assert.NotEmpty(inFlight);
        // In flight, the whole amount is pending and the wallet is still 0; a partial credit would
        // fail here.
        Assert.All(inFlight, s => Assert.Equal((0, 150), (s.Coins, s.PendingCoins)));
        // A sum of 300 would mean the credit was written while the debt still stood, and a 0 after
        // the flight began is ruled out by the check above.
        Assert.All(states, s => Assert.Contains(s.Coins + s.PendingCoins, new[] { 0, 150 }));
        Assert.Equal((150, false), (states[^1].Coins, states[^1].HasPending));
        // The earliest in-flight file stands for a kill just after take-off.
        Assert.Equal(150, Restart(inFlight[0].Text).Coins);
    }

    /// <summary>
    /// Moments of the settlement in the order they occur; the test steps the game until the chosen
    /// one is reached.
    /// </summary>
    public enum QuitAt { BeforeTheHandOff, SettlementBeforeItsPayment, CoinsInFlight, AfterTheCredit }

    [Theory]
    [InlineData(QuitAt.BeforeTheHandOff)]
    [InlineData(QuitAt.SettlementBeforeItsPayment)]
    [InlineData(QuitAt.CoinsInFlight)]
    [InlineData(QuitAt.AfterTheCredit)]
    public void An_ordinary_quit_anywhere_in_the_settlement_keeps_the_thirty_coins_once(QuitAt at)
    {
        string left;
        using (var h = new RewardHost())
        {
            PlayLevelOne(h);
            // The window has handed out its reward but the wallet still reads 0, which is the span
            // of the flight.
            bool Flying() => GameModel.inst.coin == 0 && WindowManager.GetWindow(WindowId.DIFF_SETTLE) is ClgFlatSettleWindow { hasGiveRwd: true };
            // The first case is true at once, so that run quits straight after the last tap. The
            // discard arm covers AfterTheCredit.
            Func<bool> reached = at switch
            {
                QuitAt.BeforeTheHandOff => () => true,
                QuitAt.SettlementBeforeItsPayment => () => WindowManager.GetWindow(WindowId.DIFF_SETTLE) != null,
                QuitAt.CoinsInFlight => Flying,
                _ => () => GameModel.inst.coin == 30,
            };
            // The limit keeps a condition that never comes true from hanging the run; the
            // assertion after the loop then reports it.
            for (var i = 0; i < 1000 && !reached(); i++) h.P.Step();
            Assert.True(reached());
            // Stepping stops at the first frame with the window present, and this confirms that
            // its payment has not started by then.
            if (at == QuitAt.SettlementBeforeItsPayment) Assert.False(((ClgFlatSettleWindow)WindowManager.GetWindow(WindowId.DIFF_SETTLE)!).hasGiveRwd);
            h.P.Host.Runtime.Quit();
            left = File.ReadAllText(h.Store.FilePath);
        }
        var quitState = SavedStore.Parse(left);
        // How the 30 is split depends on the moment of the quit, so only the total is fixed here;
        // the restart must then turn it into 30 real coins.
        Assert.Equal(30, quitState.Coins + quitState.PendingCoins);

        var after = Restart(left);
        Assert.Equal(30, after.Coins);
        Assert.False(after.HasPending);
    }

    /// <summary>
    /// One pending coin entry, kept as a constant because attribute arguments must be compile-time
    /// values.
    /// </summary>
    private const string Settle30 = """{"id":4,"type":0,"cnt":30,"from":2,"lv":1}""";

    /// <summary>
    /// The rows cover one entry, two entries that add up (30 + 150 = 180), a key, and a list with
    /// bad entries. In the last, the null, the count of -5, the type 7 and the second entry with id
    /// 4 are all dropped, leaving the first 30.
    /// </summary>
    [Theory]
    [InlineData("[" + Settle30 + "]", 30, 0, null)]
    [InlineData("[" + Settle30 + """,{"id":9,"type":0,"cnt":150,"from":3}]""", 180, 0, null)]
    [InlineData("""[{"id":1,"type":1,"cnt":1}]""", 0, 1, null)]
    [InlineData("[null," + Settle30 + """,{"id":5,"type":0,"cnt":-5},{"id":6,"type":7,"cnt":9},{"id":4,"type":0,"cnt":30}]""", 30, 0, "left out a malformed entry")]
    public void A_start_pays_what_an_earlier_run_left_once_through_a_fly_out_on_the_main_screen(string data, int coins, int keys, string? warning)
    {
        // The wallet starts at 7 rather than 0, so a payment that replaced the balance instead of
        // adding to it would show.
        var file = new JsonObject
        {
            ["ints"] = new JsonObject { [GameModel.PREFS_COIN_CNT] = 7 },
            ["strings"] = new JsonObject
            {
                [GameModel.PREFS_INSTALLATION_UTC] = "1",
                [PendingRewards.PREFS_PENDING_RWD] = "{\"data\":" + data + "}",
            },
        }.ToJsonString();

        var after = Restart(file, h =>
        {
            // The coins are on their way, not yet in the wallet: a kill now leaves them owed.
            Assert.Equal(7, GameModel.inst.coin);
            // The key row has no coins, so no coin flight is expected and this part is skipped.
            if (coins > 0)
            {
                Assert.Contains(Toolkit.UiRoot.Instance.Children, c => c is UIDiamondOutEftCom { creditPending: true });
                Assert.True(SavedStore.Parse(File.ReadAllText(h.Host.Paths.StoreFile)).HasPending);
            }
            // With a null warning the text searched for shrinks to the bare prefix, so the rows
            // with good data must log no PendingRewards warning whatever its wording.
            Assert.Equal(warning != null, h.Count(LogKind.Warning, "@PendingRewards " + warning) > 0);
            // Just longer than the 0.8 s flight: the wallet is credited, while the counter on
            // screen is still catching up.
            h.Host.StepSeconds(0.9);
            Assert.Equal(7 + coins, GameModel.inst.coin);
            var counter = h.Frame.comDiamond!;
            // The bounds exclude both ends of the roll: for 30 coins the range is 8 to 36,
            // strictly between the old 7 and the final 37.
            if (coins > 0) Assert.InRange(counter.shownValue, 8, 6 + coins);   // rolling as the coins arrive
            h.Host.StepSeconds(0.5);
            Assert.Equal((7 + coins).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Text);
        });
        Assert.Equal(7 + coins, after.Coins);
        Assert.Equal(keys, after.Keys);
        Assert.False(after.HasPending);

        // A second start over the file the first one left must add nothing.
        var again = Restart(after.Text);
        Assert.Equal(7 + coins, again.Coins);
        Assert.Equal(keys, again.Keys);
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_with_an_error_and_the_game_goes_on()
    {
        // JSON cut off in the middle of an entry, so it cannot be parsed at all, unlike the
        // malformed entries above, which are dropped one by one.
        const string damaged = "{\"data\":[{\"id\":1,";
        var file = new JsonObject
        {
            ["ints"] = new JsonObject { [GameModel.PREFS_COIN_CNT] = 7 },
            ["strings"] = new JsonObject { [GameModel.PREFS_INSTALLATION_UTC] = "1", [PendingRewards.PREFS_PENDING_RWD] = damaged },
        }.ToJsonString();

        var after = Restart(file, h => Assert.Equal(1, h.Count(LogKind.Error, "@PendingRewards unreadable " + PendingRewards.PREFS_PENDING_RWD)));

        Assert.Equal(7, after.Coins);
        Assert.False(after.HasPending);
        // The text is kept unchanged under a second key while the pending key itself is removed,
        // so later starts do not stumble over it again.
        Assert.Equal(damaged, (string?)after.Strings[PendingRewards.PREFS_PENDING_RWD_DAMAGED]);
    }

    [Fact]
    public void Furniture_an_earlier_round_gave_is_owned_and_placed_at_the_next_start()
    {
        string house;
        using (var h = new RewardHost())
        {
            // The house data is produced by the real model and read back from its store, so the
            // hand-made file below has the format the game writes.
            HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.PARLOR);
            HouseModel.inst.OnFurnitureUnlcok(10101);
            house = h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA, "");
        }
        // For this entry type cnt carries the furniture id, 10103, not an amount. The house so far
        // has only 10101 unlocked, so finding 10103 afterwards shows that the pending entry was
        // applied.
        var file = new JsonObject
        {
            ["strings"] = new JsonObject
            {
                [GameModel.PREFS_INSTALLATION_UTC] = "1",
                [MyHouseData.PREFS_MY_HOUSE_DATA] = house,
                [PendingRewards.PREFS_PENDING_RWD] = """{"data":[{"id":2,"type":2,"cnt":10103}]}""",
            },
        }.ToJsonString();

        var after = Restart(file);

        Assert.Contains("10103", (string?)after.Strings[MyHouseData.PREFS_MY_HOUSE_DATA], StringComparison.Ordinal);
        Assert.False(after.HasPending);
    }
}
