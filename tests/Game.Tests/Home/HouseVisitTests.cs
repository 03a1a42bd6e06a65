/*
 * Plays whole visits to the house window with analytics recorded, and checks the events against
 * the coins, slots and saved data they belong to. Visit builds the host, seeds the save, guide
 * marks and ad settings, plays the passes and opens the window; it leaves the host in _h, which
 * TapOn, Seconds, Sent and Last read, so it has to run before them. Enter and Pick then lead into
 * a room and to a slot's picker by taps and waits. Window, model, rooms and slots are reached
 * through static members, so a test reads the state of the one house that is open.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using FindDiff;
using Game.Tests.Play;
using Game.Tests.Rewards;
using Game.Tests.Services;
using Toolkit;
using UI.Common;
using UI.Home;

namespace Game.Tests.Home;

/// <summary>
/// A visit to the house on the shipped packages, with analytics: what it reports, the guide's
/// steps, and the picker's paths that the window tests leave out.
/// </summary>
public sealed class HouseVisitTests : IDisposable
{
    /// <summary>
    /// Null until Visit runs, hence the null check in Dispose. xUnit makes a new instance of the
    /// class for each test, so the tests do not share a host.
    /// </summary>
    private RewardHost? _h;

    public void Dispose() => _h?.Dispose();

    /// <summary>
    /// The names Sent keeps; anything else that is logged stays out of the comparisons. The order
    /// here has no effect: the first test expects room_enter before room_unlock, though they stand
    /// the other way round in this list.
    /// </summary>
    private static readonly string[] VisitEvents =
        ["home_enter", "room_unlock", "room_enter", "room_furt_click", "buy_furt", "room_exit", "home_exit", "join_game",
         "guide_slot", "click_slot", "guide_item", "click_item", "guide_buy", "click_buy", "video_more_ask", "obtain_gold"];

    /// <summary>The house opened from the main screen after <paramref name="passed"/> passes, with a save and coins.</summary>
    private RewardHost Visit(int passed, int coins, string? saved = null, string guideMarks = "1111", string? ads = null, string? adSettings = null,
        Func<string>? savedLater = null)
    {
        // The save and the guide marks are written in the callback so that they are in the store
        // before the table is loaded.
        _h = new RewardHost(ads: ads, beforeTable: p =>
        {
            // savedLater serves a save that can be worked out only once the host exists, such as
            // one whose ids depend on a UI package. A save passed directly wins over it.
            saved ??= savedLater?.Invoke();
            if (saved != null) p.Store.SetString(MyHouseData.PREFS_MY_HOUSE_DATA, saved);
            p.Store.SetString(GuideUtil.PREFS_GUIDE_MARK, guideMarks);
            if (adSettings != null) File.WriteAllText(Path.Combine(p.Host.Paths.WritableData, "ad_standin.json"), adSettings);
        });
        GuideUtil.InitGuideMark();
        // Passes decide which rooms can unlock but pay nothing: after five passes and 500 coins
        // the balance is exactly 500 until something is bought.
        for (var i = 1; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(i, 30));
        GameModel.inst.AddCoin(coins);
        _h.P.Seconds(0.2);
        // With the default marks "1111" the guide is not started, so its events do not turn up
        // among those of an ordinary visit.
        if (!GuideUtil.HasAllGuideFinished()) GuideManager.inst.Init();
        // Reported here by hand, before the window opens, which is why home_enter stands first in
        // the expected lists.
        HouseAnalysticUtil.OnEnterHome(GameUtil.FROM_MAIN);
        WindowManager.Open(WindowId.MY_HOUSE);
        _h.P.Step(2);
        return _h;
    }

    private List<string> Sent() => AnalyticsLog.Events(_h!.P.Host.Runtime, VisitEvents).Select(AnalyticsLog.Name).ToList();

    /// <summary>
    /// Last throws on an empty sequence, so an event that was never sent fails the test here.
    /// </summary>
    private JsonObject Last(string name) => AnalyticsLog.Events(_h!.P.Host.Runtime, name).Last();

    /// <summary>
    /// The tap goes to a screen point, the centre of the visual, and not to the visual itself, so
    /// it has to be on screen and uncovered to receive it.
    /// </summary>
    private void TapOn(Visual v)
    {
        var p = v.LocalToGlobal(new Vector2(v.Width / 2, v.Height / 2));
        _h!.P.Tap(p.X, p.Y);
    }

    private void Seconds(double s) => _h!.P.Seconds(s);

    /// <summary>
    /// The list is empty once the house is closed, and First then throws, so this works only while
    /// the window is open.
    /// </summary>
    private static UIRoomWrapperProxy Wrapper(HOUSE_ROOM_TYPE room) => UIRoomWrapperProxy.all.First(w => w.roomType == room);

    private static UIHouseSlotProxy Slot(HOUSE_ROOM_TYPE room, int num) => UIHouseSlotProxy.FetchSlot(room, num)!;

    private static Panel SlotView(HOUSE_ROOM_TYPE room, int num) => (Panel)Slot(room, num).itemSlot!;

    /// <summary>
    /// The room must be unlocked already and the house view showing. The assert stops the test here
    /// if the tap did not get in, before later taps land on the wrong view.
    /// </summary>
    private void Enter(HOUSE_ROOM_TYPE room)
    {
        TapOn(Wrapper(room).wrapperView!);
        Seconds(0.5);
        Assert.Equal(UIRoomWrapperProxy.STATE_ENTERED, Wrapper(room).state);
    }

    /// <summary>
    /// The room must be entered first, because buy markers are hidden in the house view. The picker
    /// returned is the shared instance, so a later Pick hands back the one static picker for the
    /// new slot.
    /// </summary>
    private UIFurtSltCom Pick(HOUSE_ROOM_TYPE room, int num)
    {
        TapOn(SlotView(room, num).GetChild("btnBuy")!);
        Seconds(0.5);
        return UIFurtSltCom.inst!;
    }

    /// <summary>A save with these rooms open, the given pieces owned and the placed ones in their slots.</summary>
    private static string Saved(int[] rooms, int[] owned, params int[] placed)
    {
        // A room's position in lstRooms is its type, so closed rooms still take a place as "{}".
        // Saved([1], [10101], 10101) gives {} at 0 and, at 1, a room of type 1 with the placed
        // list [0,10101].
        var lst = Enumerable.Range(0, rooms.Max() + 1).Select(i =>
        {
            if (!rooms.Contains(i)) return "{}";
            // A piece id is room * 10000 + slot * 100 + level, so 10102 is room 1, slot 1, level
            // 2. Placed pieces of a room that is not in rooms are dropped.
            var mine = placed.Where(id => id / 10000 == i).ToList();
            // Indexed by slot number with 0 for an empty slot, so the length is the highest slot
            // plus one: 2 for piece 10101, and 0 when nothing is placed.
            var slots = new int[mine.Count == 0 ? 0 : mine.Max(id => id / 100 % 100) + 1];
            foreach (var id in mine) slots[id / 100 % 100] = id;
            return "{\"type\":" + i + ",\"lstFurniturePlaced\":[" + string.Join(",", slots) + "],\"strUtc\":\"1\"}";
        });
        // Owned pieces come from their own argument. A placed piece is not added to them, so
        // callers list it in both.
        return "{\"lstRooms\":[" + string.Join(",", lst) + "],\"lstFurnitures\":[" + string.Join(",", owned.Select(id => "{\"id\":" + id + ",\"strUtcUnlock\":\"1\"}")) + "]}";
    }

    /// <summary>
    /// Starts with the marks at "1000", leaving the slot, item and buy steps. Each logs a guide_
    /// event when it is asked for and a click_ event when it is done, and the marks end at "1111".
    /// </summary>
    [Fact]
    public void A_first_visit_reports_the_unlock_the_guided_buy_and_play_from_inside_leaves_the_room_then_the_house_for_the_level()
    {
        Visit(5, 500, guideMarks: "1000");
        // The unlock check comes about one second after opening, so 1.1 s gets past it, and the
        // 3.4 s after that let the unlock animation end.
        Seconds(1.1);
        Seconds(3.4);
        // The parlor opened and entered itself; its end asked for the first guide step.
        // The unlock is announced first, and the animation enters the room, then it is reported.
        Assert.Equal(["home_enter", "room_enter", "room_unlock", "guide_slot"], Sent());
        Assert.Equal(GameUtil.FROM_MAIN, AnalyticsLog.Int(Last("home_enter"), "from"));
        Assert.Equal((int)HOUSE_ROOM_TYPE.PARLOR, AnalyticsLog.Int(Last("room_unlock"), "roomId"));
        Assert.Equal(DiffModel.inst.curLv, AnalyticsLog.Int(Last("room_unlock"), "curLv"));
        Assert.Equal((int)HOUSE_ROOM_TYPE.PARLOR, AnalyticsLog.Int(Last("room_enter"), "roomId"));

        var picker = Pick(HOUSE_ROOM_TYPE.PARLOR, 1);
        TapOn(picker.item0!.imgIcon!);
        Seconds(0.5);
        TapOn(picker.item0.btnBuy!);
        Seconds(1.5);
        // Taken from the game's data, so the expected balance follows the price table.
        var price = HouseDataUtil.FetchFuriturePrice(10101);
        Assert.Equal(500 - price, GameModel.inst.coin);
        Assert.Equal(["home_enter", "room_enter", "room_unlock", "guide_slot", "room_furt_click", "click_slot", "guide_item",
            "click_item", "guide_buy", "click_buy", "buy_furt"], Sent());
        Assert.Equal(10101, AnalyticsLog.Int(Last("buy_furt"), "furId"));
        Assert.Equal("1111", GuideUtil.Marks);

        // Read before the tap, so only the join made by this tap is counted.
        var joins = DiffModel.inst.cntJoinGame;
        TapOn(HouseWorldWindow.inst!.frame!.btnPlayGame!);
        Seconds(2);
        Assert.Null(HouseWorldWindow.inst);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        Assert.Equal(["room_exit", "home_exit", "join_game"], Sent()[^3..]);
        // The piece chosen and the piece bought: two choices, in the room and in the visit.
        var roomExit = Last("room_exit");
        Assert.Equal((int)HOUSE_ROOM_TYPE.PARLOR, AnalyticsLog.Int(roomExit, "roomId"));
        Assert.Equal(2, AnalyticsLog.Int(roomExit, "setFurtCnt"));
        // The waits between the unlock and the tap on play add up to about 6 s (3.4 + 0.5 + 0.5 +
        // 1.5), well inside the range on both sides.
        Assert.InRange((double)AnalyticsLog.Param(roomExit, "durSec"), 4, 10);
        var homeExit = Last("home_exit");
        Assert.Equal(2, AnalyticsLog.Int(homeExit, "setFurtCnt"));
        // The house visit starts before the room is entered and ends after it is left, so it must
        // be the longer one.
        Assert.True((double)AnalyticsLog.Param(homeExit, "durSec") > (double)AnalyticsLog.Param(roomExit, "durSec"));
        Assert.Equal(GameUtil.FROM_HOUSE, AnalyticsLog.Int(Last("join_game"), "from"));
    }

    [Fact]
    public void Each_room_visit_reports_once_and_only_finished_room_visits_count_in_the_house_visit()
    {
        // Both rooms are open in the save, so no unlock plays and no room_unlock event is
        // expected. With no coins, the pieces tapped below can only be previewed.
        Visit(30, 0, Saved([1, 4], []));
        Seconds(1.1);
        Enter(HOUSE_ROOM_TYPE.PARLOR);
        var picker = Pick(HOUSE_ROOM_TYPE.PARLOR, 1);
        TapOn(picker.item1!.imgIcon!);
        Seconds(0.4);
        TapOn(picker.item2!.imgIcon!);
        Seconds(0.4);
        TapOn(HouseWorldWindow.inst!.frame!.btnExitRoom!);
        Seconds(0.5);
        Enter(HOUSE_ROOM_TYPE.KITCHEN);
        picker = Pick(HOUSE_ROOM_TYPE.KITCHEN, 1);
        TapOn(picker.item0!.imgIcon!);
        Seconds(0.4);
        // Closed with the kitchen still entered: its choice is not in the house visit.
        WindowManager.Close(WindowId.MY_HOUSE);
        Seconds(1);
        Assert.Null(HouseWorldWindow.inst);
        // One room_exit for two room_enter events: closing the window ends the house visit without
        // ending the kitchen's.
        Assert.Equal(["home_enter", "room_enter", "room_furt_click", "room_exit", "room_enter", "room_furt_click", "home_exit"], Sent());
        var enters = AnalyticsLog.Events(_h!.P.Host.Runtime, "room_enter");
        Assert.Equal([(int)HOUSE_ROOM_TYPE.PARLOR, (int)HOUSE_ROOM_TYPE.KITCHEN], enters.Select(e => AnalyticsLog.Int(e, "roomId")));
        Assert.Equal(2, AnalyticsLog.Int(Last("room_exit"), "setFurtCnt"));
        // Two from the parlor; the choice in the kitchen would have made it 3.
        Assert.Equal(2, AnalyticsLog.Int(Last("home_exit"), "setFurtCnt"));
        // Nothing was bought: the saved house is as it was.
        Assert.Equal(0, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
    }

    [Fact]
    public void Buying_the_level_not_selected_pays_for_that_level_reports_the_one_shown_then_shows_and_selects_the_bought_one()
    {
        Visit(5, 1000, Saved([1], []));
        Seconds(1.1);
        Enter(HOUSE_ROOM_TYPE.PARLOR);
        var picker = Pick(HOUSE_ROOM_TYPE.PARLOR, 1);
        // Selects level 3 first, so that the buy button tapped next belongs to a piece that is not
        // the selected one.
        TapOn(picker.item2!.imgIcon!);
        Seconds(0.5);
        Assert.Equal(3, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
        Assert.Equal(1, picker.item2.ctrlSlt!.SelectedIndex);
        TapOn(picker.item1!.btnBuy!);
        Seconds(1.5);
        Assert.Equal(1000 - HouseDataUtil.FetchFuriturePrice(10102), GameModel.inst.coin);
        Assert.True(HouseModel.inst.HasAchieveFurniture(10102));
        Assert.False(HouseModel.inst.HasAchieveFurniture(10103));
        Assert.Equal(10102, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        Assert.Equal(10103, AnalyticsLog.Int(Last("buy_furt"), "furId"));
        Seconds(0.5);
        Assert.Equal(2, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
        // Index 1 means selected, so exactly the middle item, the level 2 piece just bought, may
        // have it.
        Assert.Equal([0, 1, 0], new[] { picker.item0!, picker.item1, picker.item2 }.Select(i => i.ctrlSlt!.SelectedIndex));
        Assert.Equal(UIFurtSltItem.STATE_USING, picker.item1.state);
    }

    [Fact]
    public void Tapping_an_owned_piece_not_in_use_places_it_and_saves_without_charging()
    {
        Visit(5, 40, Saved([1], [10101, 10102], 10101));
        Seconds(1.1);
        Enter(HOUSE_ROOM_TYPE.PARLOR);
        var picker = Pick(HOUSE_ROOM_TYPE.PARLOR, 1);
        // The states follow from the save: 10101 is owned and placed, 10102 is only owned, and
        // 10103 is neither.
        Assert.Equal([UIFurtSltItem.STATE_USING, UIFurtSltItem.STATE_OWNED, UIFurtSltItem.STATE_LOCKED],
            new[] { picker.item0!, picker.item1!, picker.item2! }.Select(i => i.state));
        TapOn(picker.item1!.imgIcon!);
        Seconds(0.5);
        Assert.Equal(10102, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        // Reads the store and not the model, which shows that the change was written out and not
        // merely held in memory.
        Assert.Contains("10102", _h!.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA), StringComparison.Ordinal);
        Assert.Equal([UIFurtSltItem.STATE_OWNED, UIFurtSltItem.STATE_USING, UIFurtSltItem.STATE_LOCKED],
            new[] { picker.item0!, picker.item1!, picker.item2! }.Select(i => i.state));
        Assert.Equal(40, GameModel.inst.coin);
        Assert.Empty(AnalyticsLog.Events(_h.P.Host.Runtime, "buy_furt"));
        // Closing the picker keeps it: it was placed, not previewed.
        picker.UnsetSlot();
        Seconds(0.5);
        Assert.Equal(2, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
    }

    /// <summary>A point of the slot's picture whose pixel is see-through, or one that is not.</summary>
    private static Vector2 PicturePoint(UIHouseSlotProxy slot, bool opaque)
    {
        // The cast relies on the slot's picture being an ImageLoader child named "furniture".
        var loader = (ImageLoader)((Panel)slot.itemSlot!).GetChild("furniture")!;
        // Probes one point in every 4 by 4 block, starting 2 in from the corner, and stops at the
        // first that fits. That keeps the number of hit tests down, but a patch smaller than the
        // step can be missed.
        for (var y = 2; y < loader.Height; y += 4)
            for (var x = 2; x < loader.Width; x += 4)
            {
                var p = loader.LocalToGlobal(new Vector2(x, y));
                if (GLoaderBaseHitTest.HitTest(loader, p) == opaque) return p;
            }
        // Failing here keeps a test from tapping a meaningless point and passing for the wrong
        // reason.
        throw new InvalidOperationException("no such pixel in the picture");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_on_a_placed_pictures_pixel_in_the_entered_room_opens_the_picker_on_it_and_a_see_through_one_does_not(bool opaque)
    {
        Visit(5, 0, Saved([1], [10101], 10101));
        Seconds(1.1);
        Enter(HOUSE_ROOM_TYPE.PARLOR);
        var slot = Slot(HOUSE_ROOM_TYPE.PARLOR, 1);
        // The piece has to be drawn before its pixels are probed, or the point found would say
        // nothing about the placed picture.
        Assert.Equal(UIHouseSlotProxy.SHOW_STATE_SHOWN, slot.slotView!.GetController("ctrlShowState")!.SelectedIndex);
        var p = PicturePoint(slot, opaque);
        _h!.P.Tap(p.X, p.Y);
        Seconds(0.5);
        var picker = UIFurtSltCom.inst!;
        if (opaque)
        {
            Assert.Same(slot, picker.proxySlot);
            Assert.Equal(UIFurtSltCom.STATE_OPEN, picker.ctrlState!.SelectedIndex);
        }
        else
        {
            // The picker instance exists even while it is closed, so an untouched picker shows as
            // one without a slot.
            Assert.Null(picker.proxySlot);
            Assert.Empty(AnalyticsLog.Events(_h.P.Host.Runtime, "room_furt_click"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_window_slot_cuts_its_hole_into_the_wall_and_background_only_while_a_window_is_placed(bool placedBefore)
    {
        // The parlor's window slot, by the number the package gives it.
        var win = 0;
        // The save is built while the host is being set up, because the slot number in the id is
        // read from the Home package. The callback also sets win, which the rest of the test uses.
        Visit(5, 1000, savedLater: () =>
        {
            // Level 1 of the window slot: a slot number of 7 would give 10701.
            win = 10000 * (int)HOUSE_ROOM_TYPE.PARLOR + WindowSlotNum() * 100 + 1;
            return placedBefore ? Saved([1], [win], win) : Saved([1], []);
        });
        Seconds(1.1);
        var room = Wrapper(HOUSE_ROOM_TYPE.PARLOR).wrapper!.FetchRoomCom()!;
        var slot = (UIWinCom)room.GetChild("comWin")!;
        var wall = (UIWallPaper)room.GetChild("wall")!;
        var bg = (UIBlankBGCom)room.GetChild("bgBlank")!;
        AssertHole(placedBefore, slot, wall, bg);
        // With the window placed from the start the open hole has been checked already; only the
        // empty slot goes on to receive one.
        if (placedBefore) return;

        // A window arrives while the house is open (as a box-round reward does): the hole opens at its change.
        HouseModel.inst.OnFurnitureUnlcok(win);
        // The model is given the piece first and the slots are told second, since the slot is to
        // show a piece the house already owns.
        UIHouseSlotProxy.Update4BuyFurniture(win);
        Seconds(0.6);
        Assert.Equal(UIHouseSlotProxy.SHOW_STATE_SHOWN, slot.ctrlShowState!.SelectedIndex);
        AssertHole(true, slot, wall, bg);
    }

    /// <summary>
    /// Creates a parlor only to read the number off its window slot, and disposes it at once. The
    /// package must be loaded before the instance can be created.
    /// </summary>
    private static int WindowSlotNum()
    {
        UITool.LoadUIPackage("Home", true);
        using var parlor = UIParlor.CreateInstance()!;
        return ((UIWinCom)parlor.GetChild("comWin")!).FetchSlotNum();
    }

    private static void AssertHole(bool open, UIWinCom slot, UIWallPaper wall, UIBlankBGCom bg)
    {
        Assert.Equal(open ? 1 : 0, wall.ctrlWinMask!.SelectedIndex);
        Assert.Equal(open ? 1 : 0, bg.ctrlWinMask!.SelectedIndex);
        // A closed hole has no position worth comparing.
        if (!open) return;
        // The slot, wall and background each have their own local coordinates, so the three mask
        // boxes are compared in global ones, where they must coincide.
        var hole = slot.gpWindowMask!.LocalToGlobal(new RectF(0, 0, slot.gpWindowMask.Width, slot.gpWindowMask.Height));
        foreach (var m in new[] { wall.gpWindowMask!, bg.gpWindowMask! })
        {
            var r = m.LocalToGlobal(new RectF(0, 0, m.Width, m.Height));
            Assert.Equal((hole.X, hole.Y, hole.Width, hole.Height), (r.X, r.Y, r.Width, r.Height), new RectClose());
        }
    }

    /// <summary>
    /// Compares boxes with a tolerance, because positions converted through several parents can
    /// differ by rounding. Each of the four numbers may be off by less than 0.5: 10 and 10.4 match,
    /// 10 and 10.5 do not.
    /// </summary>
    private sealed class RectClose : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.5f && MathF.Abs(a.Item2 - b.Item2) < 0.5f && MathF.Abs(a.Item3 - b.Item3) < 0.5f && MathF.Abs(a.Item4 - b.Item4) < 0.5f;

        /// <summary>
        /// Boxes that count as equal must share a hash, and near-equality has no finer hash that
        /// guarantees this, so all get the same one.
        /// </summary>
        public int GetHashCode((float, float, float, float) r) => 0;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_more_coins_video_reports_its_tap_and_the_150_coins_only_when_watched(bool watched)
    {
        // The scene leads to group g, and the group to the single rewarded video unit v.
        var ads = AdCfgText.Cfg([AdCfgText.Scene("scn_video_ask", "g")], [AdCfgText.Group("g", 0, "v")], [AdCfgText.Unit("v", "reward.video")]);
        // Ten coins do not cover the piece, so the tap on its price brings up the dialog. The
        // settings for the unwatched case add a "skip" entry for the units' shows.
        Visit(5, 10, Saved([1], []), ads: ads,
            adSettings: "{\"rewardedSec\":1,\"loadDelaySec\":0.2" + (watched ? "" : ",\"units\":{\"*\":{\"shows\":[\"skip\"]}}") + "}");
        Seconds(2);
        Enter(HOUSE_ROOM_TYPE.PARLOR);
        var picker = Pick(HOUSE_ROOM_TYPE.PARLOR, 1);
        TapOn(picker.item0!.btnBuy!);
        Seconds(1);
        var ask = (HouseMoreCoinAskWindow)WindowManager.GetWindow(WindowId.MORE_COIN_ASK)!;
        ask.frame!.btnMoreCoin!.FireClick();
        // Bounded at 600 steps, so a dialog that never closes fails the assert below instead of
        // hanging the run.
        for (var i = 0; i < 600 && WindowManager.GetWindow(WindowId.MORE_COIN_ASK) != null; i++) _h!.P.Step();
        // Watched through or not, the dialog closes after the video.
        Assert.Null(WindowManager.GetWindow(WindowId.MORE_COIN_ASK));
        // The coins arrive some time after the dialog has closed, so the balance and obtain_gold
        // are read only after this wait.
        Seconds(1.5);
        Assert.Single(AnalyticsLog.Events(_h!.P.Host.Runtime, "video_more_ask"));
        var gold = AnalyticsLog.Events(_h!.P.Host.Runtime, "obtain_gold");
        if (watched)
        {
            var g = Assert.Single(gold);
            Assert.Equal((int)COIN_IN.MORE_COIN_ASK, AnalyticsLog.Int(g, "type"));
            Assert.Equal(GlobalDef.VIDEO_COIN_OUT_CNT, AnalyticsLog.Int(g, "num"));
            Assert.Equal(10 + GlobalDef.VIDEO_COIN_OUT_CNT, GameModel.inst.coin);
        }
        else
        {
            Assert.Empty(gold);
            Assert.Equal(10, GameModel.inst.coin);
        }
    }

    [Fact]
    public void The_sky_starts_on_a_random_page_and_moves_on_one_page_per_opening_wrapping_round()
    {
        Visit(0, 0);
        var ctrl = HouseWorldWindow.inst!.frame!.comBg!.ctrlTime!;
        var count = ctrl.PageCount;
        // The starting page is random, so the expected pages are worked out from whatever it turns
        // out to be.
        var first = ctrl.SelectedIndex;
        Assert.InRange(first, 0, count - 1);
        var seen = new List<int> { first };
        for (var i = 0; i < count; i++)
        {
            WindowManager.Close(WindowId.MY_HOUSE, false);
            Seconds(1);
            WindowManager.Open(WindowId.MY_HOUSE);
            Seconds(0.5);
            // Looked up again through the static instance each time, because the window was closed
            // and reopened in between.
            seen.Add(HouseWorldWindow.inst!.frame!.comBg!.ctrlTime!.SelectedIndex);
        }
        // One more opening than there are pages, so the last must be back at the first: with 4
        // pages starting at 2 the list is 2, 3, 0, 1, 2.
        Assert.Equal(Enumerable.Range(0, count + 1).Select(i => (first + i) % count), seen);
    }
}
