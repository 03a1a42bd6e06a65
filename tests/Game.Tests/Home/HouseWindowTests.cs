/*
 * Checks how the house window unlocks, enters, furnishes and leaves rooms, and what happens to
 * coins, save and touch blocking on the way. Open prepares the host and opens the window;
 * PickParlorSlot goes on from there to an open picker, and AskForCoins from there to the dialog
 * for more coins. Much depends on timing: the unlock check comes about a second after opening and
 * the animation is over by about 4.5 s, so the waits place each assert before, during or after it.
 * Rooms, slots and the picker are static, and each test disposes its host when it ends.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Game.Tests.Play;
using Toolkit;
using UI.Home;

namespace Game.Tests.Home;

/// <summary>The house window on the shipped packages, driven by taps on a headless 720x1280 screen.</summary>
public class HouseWindowTests
{
    /// <summary>
    /// Coins are added after the passes and are the whole balance. The table has only eight levels,
    /// but passed may be larger, as in Open(160, 0), since passes are what the rooms count.
    /// </summary>
    private static PlayWindowHost Open(int passed, int coins, string? saved = null)
    {
        // Loading of the table is held back here, so that the save is in the store by the time
        // LoadTable runs.
        var h = new PlayWindowHost(PlayHost.Table(Enumerable.Range(1, 8).Select(l => PlayHost.Level(l, l)).ToArray()), loadTable: false);
        if (saved != null) h.Store.SetString(MyHouseData.PREFS_MY_HOUSE_DATA, saved);
        h.LoadTable(PlayWindowHost.DefaultTable);
        for (var i = 1; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(i, 30));
        GameModel.inst.InitCfgInfo();
        GameModel.inst.AddCoin(coins);
        WindowManager.Open(WindowId.MY_HOUSE);
        h.Step(2);
        return h;
    }

    private static void TapOn(PlayWindowHost h, Visual v)
    {
        var p = v.LocalToGlobal(new Vector2(v.Width / 2, v.Height / 2));
        h.Tap(p.X, p.Y);
    }

    private static UIRoomWrapperProxy Wrapper(HOUSE_ROOM_TYPE room) => UIRoomWrapperProxy.all.First(w => w.roomType == room);

    private static UIHouseSlotProxy Slot(HOUSE_ROOM_TYPE room, int num) => UIHouseSlotProxy.FetchSlot(room, num)!;

    private static int ShowState(UIHouseSlotProxy p) => p.slotView!.GetController("ctrlShowState")!.SelectedIndex;

    /// <summary>Opens the parlor by its unlock, waits out the animation and taps slot 1's buy marker.</summary>
    private static UIFurtSltCom PickParlorSlot(PlayWindowHost h, int num = 1)
    {
        // Needs a house opened with five passes and no saved parlor, because the waits are those
        // of an unlock: 1.1 s to the check and 3.4 s for the animation, which leaves the room
        // entered. With nothing placed only slots 1 and 2 show a marker to tap.
        h.Seconds(1.1);
        h.Seconds(3.4);
        TapOn(h, ((Panel)Slot(HOUSE_ROOM_TYPE.PARLOR, num).itemSlot!).GetChild("btnBuy")!);
        h.Seconds(0.3);
        return UIFurtSltCom.inst!;
    }

    [Fact]
    public void With_five_passes_the_parlor_unlocks_a_second_after_opening_and_its_animation_empties_it()
    {
        using var h = Open(5, 0);
        var w = HouseWorldWindow.inst!;
        // The play button names the next level: five passed, so 6.
        Assert.Equal("6", w.frame!.btnPlayGame!.Title);
        Assert.Equal(UIRoomWrapperProxy.STATE_LOCKED, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);
        var ends = new List<object?>();
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, ends.Add);
        // The two waits bracket the check: at 0.8 s the room must still be closed, at 1.1 s it
        // must be open.
        h.Seconds(0.8);
        Assert.False(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        h.Seconds(0.3);
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        // Furnished at level 3 while the animation runs, every slot showing.
        Assert.Equal(3, Slot(HOUSE_ROOM_TYPE.PARLOR, 11).curLv);
        Assert.True(Wrapper(HOUSE_ROOM_TYPE.PARLOR).isPreviewMode);
        h.Seconds(3.4);
        // Other code waits for this message, so it must come once per unlock, neither missing nor
        // repeated.
        Assert.Single(ends);
        Assert.Equal(UIRoomWrapperProxy.STATE_ENTERED, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);
        // The parlor has 11 slots, and the furniture shown during the animation must be gone from
        // each of them.
        for (var n = 1; n <= 11; n++) Assert.Equal(UIHouseSlotProxy.SHOW_STATE_HIDDEN, ShowState(Slot(HOUSE_ROOM_TYPE.PARLOR, n)));
        // With nothing placed only the first two open orders show.
        Assert.Equal([true, true, false, false], Enumerable.Range(1, 4).Select(n => Slot(HOUSE_ROOM_TYPE.PARLOR, n).slotView!.Visible));
        Assert.True(Wrapper(HOUSE_ROOM_TYPE.KITCHEN).wrapperView!.Alpha < 0.01f);
        Assert.False(UIBuyBtn.isHideAll);
        // By now the unlock must count as finished, or the house would still be treated as busy
        // with it.
        Assert.False(HouseDataUtil.CheckingRoomUnlock());
    }

    /// <summary>
    /// The first piece costs 50. The first row is the edge case where the coins are exactly enough
    /// and 0 are left; the second leaves 500 - 50 = 450, which a second charge would bring down to
    /// 400.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(500, 450)]
    public void Buying_with_enough_coins_charges_once_places_the_piece_and_reveals_more_slots(int coins, int left)
    {
        using var h = Open(5, coins);
        var picker = PickParlorSlot(h);
        Assert.Equal(UIFurtSltCom.STATE_OPEN, picker.ctrlState!.SelectedIndex);
        var item = picker.item0!;
        Assert.Equal(UIFurtSltItem.STATE_LOCKED, item.state);
        Assert.Equal(50, item.cost);
        // A double tap on the price starts one buy.
        TapOn(h, item.btnBuy!);
        TapOn(h, item.btnBuy!);
        h.Seconds(1.5);
        Assert.Equal(left, GameModel.inst.coin);
        Assert.Equal(10101, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        Assert.Contains("10101", h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA), StringComparison.Ordinal);
        Assert.Equal(UIFurtSltItem.STATE_USING, item.state);
        // Slot 3 was hidden while nothing was placed; the first piece brings it out.
        Assert.True(Slot(HOUSE_ROOM_TYPE.PARLOR, 3).slotView!.Visible);
        // The picker is closed before the slot is checked, so that what shows is the placed piece
        // and not a preview.
        picker.UnsetSlot();
        h.Seconds(0.5);
        Assert.Equal(UIHouseSlotProxy.SHOW_STATE_SHOWN, ShowState(Slot(HOUSE_ROOM_TYPE.PARLOR, 1)));
        Assert.Equal(1, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
        // Drawn solid, though the unlock animation faded this slot out on the same page.
        Assert.Equal(1f, ((Panel)Slot(HOUSE_ROOM_TYPE.PARLOR, 1).itemSlot!).GetChild("furniture")!.Alpha);
    }

    // Share of a visual's box that lies over drawn pixels of a loader's picture.
    private static float Covered(ImageLoader loader, Visual over)
    {
        // The picture may be only a region of a larger texture, and may fill only part of the
        // loader's box, so both rectangles are needed to get from a screen point to a pixel.
        var tex = loader.Texture!;
        var region = tex.QuarlinHackFetchRegion();
        var content = loader.ContentRect();
        int hits = 0, n = 0;
        for (var i = 0; i < 8; i++)
            for (var j = 0; j < 8; j++)
            {
                n++;
                // Samples the middle of each cell in an 8 by 8 grid: on a marker 40 wide, x runs
                // 2.5, 7.5 and so on to 37.5. Global coordinates link the two visuals, which have
                // different parents.
                var g = over.LocalToGlobal(new Vector2((i + 0.5f) * over.Width / 8, (j + 0.5f) * over.Height / 8));
                var l = loader.GlobalToLocal(g) - content.Position;
                // A sample beside the picture counts in n but not as a hit. Skipping it also keeps
                // the pixel read inside the region.
                if (l.X < 0 || l.Y < 0 || l.X >= content.Width || l.Y >= content.Height) continue;
                // Scales the position in the content to the region: 30 of a content width of 60,
                // in a region starting at 100 and 120 wide, gives pixel 160.
                var tx = (int)(region.X + l.X / content.Width * region.Width);
                var ty = (int)(region.Y + l.Y / content.Height * region.Height);
                if (tex.Native.GetAlpha(tx, ty) > 0) hits++;
            }
        // The share moves in steps of 1/64, so the limit of 0.05 used below lets 3 samples through
        // (0.047) and fails at 4 (0.0625).
        return hits / (float)n;
    }

    [Fact]
    public void A_slots_buy_marker_stays_off_the_piece_it_shows_at_every_level()
    {
        using var h = Open(160, 0);
        var checkedSlots = 0;
        // Loops over a copy, so the steps taken inside cannot upset the enumeration by changing
        // the live collection.
        foreach (var p in UIHouseSlotProxy.all.ToList())
        {
            var view = (Panel)p.itemSlot!;
            if (view is UIFloor or UIWallPaper) continue;   // these fill their room; the marker sits on them by design
            var loader = (ImageLoader)view.GetChild("furniture")!;
            var marker = view.GetChild("btnBuy")!;
            for (var lv = 1; lv <= 3; lv++)
            {
                // Sets the pages directly instead of buying each level. The page for a level
                // depends on the slot's ctrlType, hence the lookup rather than lv itself.
                view.GetController("ctrlItem")!.SelectedIndex = HouseSlotUtil.Lv2FurnitureStateIdx(view.GetController("ctrlType"), lv);
                view.GetController("ctrlShowState")!.SelectedIndex = UIHouseSlotProxy.SHOW_STATE_SHOWN;
                h.Step();
                Assert.True(Covered(loader, marker) <= 0.05f, $"{view.GetType().Name} {p.itemSlot!.FetchSlotNum()} level {lv}: the marker covers {Covered(loader, marker):P0} of itself with the piece");
            }
            checkedSlots++;
        }
        // Guards against an empty pass: with no slots, or nearly all skipped, the loop would have
        // checked nothing.
        Assert.True(checkedSlots > 30);
    }

    [Fact]
    public void Too_few_coins_change_nothing_and_ask_for_more()
    {
        // One coin short of the price of 50, the nearest miss.
        using var h = Open(5, 49);
        var picker = PickParlorSlot(h);
        TapOn(h, picker.item0!.btnBuy!);
        h.Seconds(1.5);
        Assert.Equal(49, GameModel.inst.coin);
        Assert.Equal(0, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
        Assert.False(HouseModel.inst.HasAchieveFurniture(10101));
        Assert.True(WindowManager.IsOpened(WindowId.MORE_COIN_ASK));
    }

    [Fact]
    public void A_preview_that_is_not_bought_reverts_when_the_picker_closes()
    {
        // Slot 1 holds 10101; the 0 before it fills index 0, since the placed list is indexed by
        // slot number.
        const string saved = "{\"lstRooms\":[{},{\"type\":1,\"lstFurniturePlaced\":[0,10101],\"strUtc\":\"1\"}],\"lstFurnitures\":[{\"id\":10101,\"strUtcUnlock\":\"1\"}]}";
        using var h = Open(5, 0, saved);
        h.Seconds(1.1);
        TapOn(h, Wrapper(HOUSE_ROOM_TYPE.PARLOR).wrapperView!);
        h.Seconds(0.5);
        Assert.Equal(UIRoomWrapperProxy.STATE_ENTERED, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);
        TapOn(h, ((Panel)Slot(HOUSE_ROOM_TYPE.PARLOR, 1).itemSlot!).GetChild("btnBuy")!);
        h.Seconds(0.3);
        var picker = UIFurtSltCom.inst!;
        Assert.Equal(UIFurtSltItem.STATE_USING, picker.item0!.state);
        TapOn(h, picker.item2!);
        h.Seconds(0.5);
        Assert.Equal(3, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
        Assert.Equal(UIHouseSlotProxy.SHOW_STATE_PREVIEW, ShowState(Slot(HOUSE_ROOM_TYPE.PARLOR, 1)));
        // Taken while level 3 is still being previewed, so the comparison at the end shows that
        // closing the picker leaves the save as it was.
        var before = h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA);
        picker.UnsetSlot();
        h.Seconds(0.5);
        Assert.Equal(1, Slot(HOUSE_ROOM_TYPE.PARLOR, 1).curLv);
        Assert.Equal(UIHouseSlotProxy.SHOW_STATE_SHOWN, ShowState(Slot(HOUSE_ROOM_TYPE.PARLOR, 1)));
        Assert.Equal(before, h.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA));
    }

    [Fact]
    public void A_locked_room_tells_its_threshold_and_the_lock_label_shows_it()
    {
        using var h = Open(5, 0);
        // Just past the 4.5 s that the parlor's unlock takes. The unlock ends inside the parlor,
        // so the test has to go back to the house view before it can tap the kitchen.
        h.Seconds(4.6);
        UIRoomWrapperProxy.ExitRoom2House();
        h.Seconds(0.5);
        var kitchen = Wrapper(HOUSE_ROOM_TYPE.KITCHEN).wrapperView!;
        Assert.Equal("30", ((UIKitchenUIWrapper)kitchen).comLocked!.comLvLock!.Title);
        Assert.Equal("150", ((UIBathroomUIWrapper)Wrapper(HOUSE_ROOM_TYPE.BATHROOM).wrapperView!).comLocked!.comLvLock!.Title);
        TapOn(h, kitchen);
        h.Step(2);
        // The tap is answered with one tip and leaves the room locked.
        Assert.Single(WindowManager.GetWindows(WindowId.FLASH_TIP));
        Assert.Equal(UIRoomWrapperProxy.STATE_LOCKED, Wrapper(HOUSE_ROOM_TYPE.KITCHEN).state);
    }

    /// <summary>
    /// Needs a house opened with fewer than 50 coins, so that tapping the first piece's price
    /// brings up the dialog instead of buying. Ads are started before the picker is opened, which
    /// gives the video time to load; without them the dialog has none to offer.
    /// </summary>
    private static HouseMoreCoinAskWindow AskForCoins(PlayWindowHost h, bool ads)
    {
        if (ads)
            h.StartAds(Services.AdCfgText.Cfg([Services.AdCfgText.Scene("scn_video_ask", "g")], [Services.AdCfgText.Group("g", 0, "v")],
                [Services.AdCfgText.Unit("v", "reward.video")]), "{\"rewardedSec\":1,\"loadDelaySec\":0.2}");
        var picker = PickParlorSlot(h);
        TapOn(h, picker.item0!.btnBuy!);
        h.Seconds(1);
        return h.Window<HouseMoreCoinAskWindow>(WindowId.MORE_COIN_ASK)!;
    }

    [Fact]
    public void A_watched_video_in_the_more_coins_dialog_pays_150_when_the_coins_land()
    {
        using var h = Open(5, 10);
        var ask = AskForCoins(h, ads: true);
        h.Seconds(2);
        // State 0 is the button with a video ready; the test without ads sees 1, the loading
        // state.
        Assert.Equal(0, ask.frame!.btnMoreCoin!.ctrlState!.SelectedIndex);
        ask.frame.btnMoreCoin.FireClick();
        for (var i = 0; i < 600 && WindowManager.GetWindow(WindowId.MORE_COIN_ASK) != null; i++) h.Step();
        Assert.Null(WindowManager.GetWindow(WindowId.MORE_COIN_ASK));
        // The dialog is gone but the coins are still on their way, so the balance must not have
        // moved yet; it reaches 10 + 150 after the wait.
        Assert.Equal(10, GameModel.inst.coin);
        h.Seconds(1.5);
        Assert.Equal(160, GameModel.inst.coin);
    }

    [Fact]
    public void Without_a_video_the_dialog_shows_loading_and_its_confirm_leaves_the_house_for_the_level()
    {
        using var h = Open(5, 10);
        var ask = AskForCoins(h, ads: false);
        Assert.Equal(1, ask.frame!.btnMoreCoin!.ctrlState!.SelectedIndex);
        // With no video to play, the click only shows a tip: no coins are paid and the dialog
        // stays usable for the confirm below.
        ask.frame.btnMoreCoin.FireClick();
        h.Step(2);
        Assert.Single(WindowManager.GetWindows(WindowId.FLASH_TIP));
        Assert.Equal(10, GameModel.inst.coin);
        var joins = DiffModel.inst.cntJoinGame;
        ask.frame.btnConfirm!.OnClick.Call();
        h.Seconds(2);
        Assert.Null(WindowManager.GetWindow(WindowId.MORE_COIN_ASK));
        Assert.Null(HouseWorldWindow.inst);
        Assert.Equal(joins + 1, DiffModel.inst.cntJoinGame);
        Assert.NotNull(ClgGameWindow.inst);
    }

    [Fact]
    public void Closing_the_house_during_the_unlock_animation_gives_the_touches_back()
    {
        using var h = Open(5, 0);
        // In the middle of the animation, which runs from about 1 s to about 4.5 s, while touches
        // are blocked.
        h.Seconds(1.6);
        Assert.True(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
        WindowManager.Close(WindowId.MY_HOUSE, false);
        h.Seconds(1);
        Assert.Null(HouseWorldWindow.inst);
        // The animation can no longer finish and lift the block itself, so closing has to do it,
        // or the player could not touch anything afterwards.
        Assert.False(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
        // These lists are static and outlive the window; entries left behind would be found by
        // lookups in the next house opened.
        Assert.Empty(UIRoomWrapperProxy.all);
        Assert.Empty(UIHouseSlotProxy.all);
    }

    [Fact]
    public void Entering_moves_the_room_to_the_middle_and_leaving_puts_every_room_back()
    {
        const string saved = "{\"lstRooms\":[{},{\"type\":1,\"lstFurniturePlaced\":[],\"strUtc\":\"1\"}],\"lstFurnitures\":[]}";
        using var h = Open(5, 0, saved);
        h.Seconds(1.1);
        TapOn(h, Wrapper(HOUSE_ROOM_TYPE.PARLOR).wrapperView!);
        h.Seconds(0.5);
        Assert.Equal(HOUSE_ROOM_TYPE.PARLOR, UIRoomWrapperProxy.curRoomType);
        var parlor = Wrapper(HOUSE_ROOM_TYPE.PARLOR).wrapperView!;
        // Compared in global coordinates, because the target is a place on the screen and not one
        // within the room's parent.
        Assert.Equal(HouseWorldWindow.inst!.FetchRoomPos(), parlor.LocalToGlobal(Vector2.Zero));
        Assert.True(Wrapper(HOUSE_ROOM_TYPE.GARDEN).wrapperView!.Alpha < 0.01f);
        // Faded out, the other rooms are not shown at all.
        Assert.All(UIRoomWrapperProxy.all.Where(w => w.roomType != HOUSE_ROOM_TYPE.PARLOR), w => Assert.False(w.wrapperView!.Visible));
        Assert.Equal(1, HouseWorldWindow.inst.frame!.ctrlState!.SelectedIndex);
        TapOn(h, HouseWorldWindow.inst!.frame!.btnExitRoom!);
        h.Seconds(0.5);
        Assert.Equal(UIRoomWrapperProxy.STATE_OPEN, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);
        // The resting place is asked of the room itself, so the check holds for whatever layout
        // the package gives.
        Assert.Equal(((IRoomWrapper)parlor).FetchPosInHouse(), parlor.XY);
        Assert.Equal(1f, Wrapper(HOUSE_ROOM_TYPE.GARDEN).wrapperView!.Alpha);
        Assert.All(UIRoomWrapperProxy.all, w => Assert.True(w.wrapperView!.Visible));
        Assert.Equal(0, HouseWorldWindow.inst.frame!.ctrlState!.SelectedIndex);
        // The flag covers the markers of every room, and in the house view none may show.
        Assert.True(UIBuyBtn.isHideAll);
    }

    private static string OpenRooms(params int[] types)
    {
        // The position in lstRooms is the type, with "{}" holding the place of a closed room:
        // OpenRooms(1, 2, 4) fills 1, 2 and 4 and leaves 0 and 3 as "{}". An empty list of types
        // makes Max throw.
        var rooms = Enumerable.Range(0, types.Max() + 1).Select(i => types.Contains(i)
            ? "{\"type\":" + i + ",\"lstFurniturePlaced\":[],\"strUtc\":\"1\"}" : "{}");
        return "{\"lstRooms\":[" + string.Join(",", rooms) + "],\"lstFurnitures\":[]}";
    }

    /// <summary>
    /// Each row has a room's threshold in passes, the rooms already open so that this one is next
    /// to unlock, its preview level and its number of slots.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 1 }, HOUSE_ROOM_TYPE.KITCHEN, 3, 8)]
    [InlineData(100, new[] { 1, 2, 4 }, HOUSE_ROOM_TYPE.BEDROOM, 2, 10)]
    [InlineData(150, new[] { 1, 2, 3, 4 }, HOUSE_ROOM_TYPE.BATHROOM, 3, 11)]
    public void A_new_room_shows_furnished_at_its_preview_level_then_empties_from_the_highest_slot(int passed, int[] open, HOUSE_ROOM_TYPE room, int lv, int slots)
    {
        using var h = Open(0, 0, OpenRooms(open));
        // The passes come after the house is open but before the check at one second, so the check
        // has to see them. Their level numbers lie outside the eight-level table and still count
        // towards the room.
        for (var i = 1; i <= passed; i++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(1000 + i, 30));
        h.Seconds(1.1);
        Assert.True(HouseModel.inst.HasAchieveRoom(room));
        Assert.Equal(slots, Wrapper(room).FetchSlotCnt());
        Assert.All(Enumerable.Range(1, slots), n => Assert.Equal(lv, Slot(room, n).curLv));
        // Halfway through, the high numbers have emptied and the low ones still show.
        h.Seconds(2.2);
        // About 3.3 s after opening. Emptying runs from the last slot down, so the last is bare
        // while slot 1 still has its preview.
        Assert.Equal(0, Slot(room, slots).curLv);
        Assert.Equal(lv, Slot(room, 1).curLv);
        h.Seconds(1.2);
        Assert.All(Enumerable.Range(1, slots), n => Assert.Equal(0, Slot(room, n).curLv));
        Assert.False(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
    }

    [Fact]
    public void A_room_unlocking_while_the_player_is_in_another_plays_out_and_gives_back_that_rooms_buy_markers()
    {
        using var h = Open(30, 500, OpenRooms(1));
        var ends = new List<object?>();
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, ends.Add);
        // Tapped straight away, so that the player is already inside the parlor when the kitchen's
        // check comes: 0.5 s here and 0.6 s below make 1.1 s.
        TapOn(h, Wrapper(HOUSE_ROOM_TYPE.PARLOR).wrapperView!);
        h.Seconds(0.5);
        Assert.Equal(UIRoomWrapperProxy.STATE_ENTERED, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);
        Assert.False(UIBuyBtn.isHideAll);

        h.Seconds(0.6);
        // The kitchen opened at the one-second check and plays its unlock out of sight.
        var kitchen = Wrapper(HOUSE_ROOM_TYPE.KITCHEN);
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.KITCHEN));
        Assert.Equal(UIRoomWrapperProxy.STATE_OPEN, kitchen.state);
        Assert.True(kitchen.isPreviewMode);
        Assert.Equal(3, Slot(HOUSE_ROOM_TYPE.KITCHEN, 1).curLv);
        // The marker flag is shared by all rooms, so the kitchen's unlock hides the parlor's
        // markers too and must give them back when it ends.
        Assert.True(UIBuyBtn.isHideAll);
        Assert.True(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
        Assert.Equal(UIRoomWrapperProxy.STATE_ENTERED, Wrapper(HOUSE_ROOM_TYPE.PARLOR).state);

        h.Seconds(3.2);
        Assert.Single(ends);
        Assert.False(kitchen.isPreviewMode);
        Assert.Equal(0, Slot(HOUSE_ROOM_TYPE.KITCHEN, 1).curLv);
        Assert.False(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
        // Back in the parlor: its markers show and buy as before.
        Assert.False(UIBuyBtn.isHideAll);
        var marker = (UIBuyBtn)((Panel)Slot(HOUSE_ROOM_TYPE.PARLOR, 1).itemSlot!).GetChild("btnBuy")!;
        Assert.True(marker.Visible);
        // Goes on to a complete purchase, because a marker could be visible again and still not
        // react to a tap.
        TapOn(h, marker);
        h.Seconds(0.3);
        var picker = UIFurtSltCom.inst!;
        Assert.Equal(UIFurtSltCom.STATE_OPEN, picker.ctrlState!.SelectedIndex);
        TapOn(h, picker.item0!.btnBuy!);
        h.Seconds(1.5);
        Assert.Equal(10101, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));

        // Out in the house view the kitchen is open like any other.
        TapOn(h, HouseWorldWindow.inst!.frame!.btnExitRoom!);
        h.Seconds(0.5);
        // While the parlor was entered the kitchen was faded out; on return it must be fully
        // drawn, although its unlock played unseen.
        Assert.Equal(1f, kitchen.wrapperView!.Alpha);
        Assert.True(UIBuyBtn.isHideAll);
    }

    [Fact]
    public void A_buy_effect_whose_landing_never_comes_completes_once_after_three_seconds()
    {
        using var h = Open(5, 0);
        var calls = 0;
        var eft = global::UI.Common.UIFuriAchieveEftCom.FetchInst();
        eft.Play(new Vector2(100, 900), new Vector2(300, 400), () => calls++);
        // Removing the hook after Play has started means the landing is never announced, so only
        // the fallback after three seconds can complete the effect.
        eft.tlFly!.SetHook("posEnd", null);
        // The waits bracket the fallback: no call at 2.9 s, one at 3.2 s, and still one at 6.2 s,
        // so it does not repeat.
        h.Seconds(2.9);
        Assert.Equal(0, calls);
        h.Seconds(0.3);
        Assert.Equal(1, calls);
        h.Seconds(3);
        Assert.Equal(1, calls);
        Assert.False(WindowManager.IsOpened(WindowId.TOUCH_BLOCK));
        // Back in the pool, off the stage, and the next buy takes it and lands normally.
        Assert.Contains(eft, global::UI.Common.UIFuriAchieveEftCom.Pool);
        // An effect left on the stage or still playing would show up again, or be in a
        // half-finished state, when the pool hands it out next.
        Assert.Null(eft.Parent);
        Assert.False(eft.Visible);
        Assert.False(eft.tlFly.IsPlaying);
        var again = global::UI.Common.UIFuriAchieveEftCom.FetchInst();
        Assert.Same(eft, again);
        again.Play(new Vector2(100, 900), new Vector2(300, 400), () => calls++);
        // Longer than the fallback's three seconds, so a landing followed by a late fallback call
        // would bring the count to 3.
        h.Seconds(3.5);
        Assert.Equal(2, calls);
    }
}
