/*
 * Checks the house model: opening rooms by passed levels, placing furniture, saving, loading older
 * or damaged saves and drawing a box reward. Tests start a fixture, sometimes with a prepared
 * save, act through the model or its helpers, then compare the live state with the stored JSON. In
 * a save, the index of a room record is its room type, and the index of a placed piece is its
 * slot. Gaps in both lists are therefore filled, not skipped.
 */
using System.Text.Json.Nodes;
using Engine;
using FindDiff;

namespace Game.Tests.Home;

public class HouseModelTests
{
    /// <summary>
    /// The kitchen is within reach at 40 levels and the garden only at 70, yet at 70 the garden
    /// opens first, because candidates are taken in type order and not by the levels they need.
    /// </summary>
    [Theory]
    [InlineData(4, new HOUSE_ROOM_TYPE[0])]
    [InlineData(5, new[] { HOUSE_ROOM_TYPE.PARLOR })]
    [InlineData(40, new[] { HOUSE_ROOM_TYPE.PARLOR, HOUSE_ROOM_TYPE.KITCHEN })]
    [InlineData(70, new[] { HOUSE_ROOM_TYPE.PARLOR, HOUSE_ROOM_TYPE.GARDEN, HOUSE_ROOM_TYPE.KITCHEN })]
    [InlineData(200, new[] { HOUSE_ROOM_TYPE.PARLOR, HOUSE_ROOM_TYPE.GARDEN, HOUSE_ROOM_TYPE.BEDROOM, HOUSE_ROOM_TYPE.KITCHEN, HOUSE_ROOM_TYPE.BATHROOM })]
    public void Each_check_opens_one_room_in_type_order_among_those_the_passed_levels_reach(int passed, HOUSE_ROOM_TYPE[] expected)
    {
        using var h = new HouseFixture();
        h.Pass(passed);
        var unlocked = h.Play.Listen(MsgType.HOUSE_ROOM_UNLOCK);
        var writes = new List<long>();
        for (var i = 0; i < expected.Length; i++)
        {
            // Writes are counted around each check, so every opened room must reach the store by
            // itself and not wait for a later save.
            var before = h.Play.Store.Writes;
            Assert.True(HouseDataUtil.CheckingRoomUnlock());
            writes.Add(h.Play.Store.Writes - before);
        }
        // With every reachable room open, one more check must report that nothing changed.
        Assert.False(HouseDataUtil.CheckingRoomUnlock());
        Assert.Equal(expected.Cast<object?>(), unlocked);
        Assert.All(writes, w => Assert.True(w >= 1));
        foreach (var t in Enum.GetValues<HOUSE_ROOM_TYPE>().Where(t => t is > HOUSE_ROOM_TYPE.NONE and < HOUSE_ROOM_TYPE.MAX))
            Assert.Equal(expected.Contains(t), HouseModel.inst.HasAchieveRoom(t));
    }

    [Fact]
    public void Without_a_save_no_room_is_open_and_a_short_pass_count_changes_nothing()
    {
        using var h = new HouseFixture();
        h.Pass(4);
        Assert.Null(HouseModel.inst.FetchRoomInst(HOUSE_ROOM_TYPE.PARLOR));
        Assert.False(HouseDataUtil.CheckingRoomUnlock());
        // A check that opens nothing must not create a save either.
        Assert.Equal("", h.Saved);
    }

    /// <summary>
    /// Forty levels open the parlor, type 1, and the kitchen, type 4. The list therefore has five
    /// records, with empty ones at 0, 2 and 3.
    /// </summary>
    [Fact]
    public void The_save_writes_gaps_as_default_records_and_reads_back_the_same_house()
    {
        using var h = new HouseFixture();
        h.Pass(40);
        HouseDataUtil.CheckingRoomUnlock();
        HouseDataUtil.CheckingRoomUnlock();
        // Unlocking also places the piece. 10202 belongs to slot 2, so slots 0 and 1 are written
        // as 0.
        HouseModel.inst.OnFurnitureUnlcok(10202);
        var rooms = h.SavedJson["lstRooms"]!.AsArray();
        Assert.Equal(5, rooms.Count);
        foreach (var i in new[] { 0, 2, 3 })
        {
            Assert.Equal(0, (int)rooms[i]!["type"]!);
            Assert.Empty(rooms[i]!["lstFurniturePlaced"]!.AsArray());
            Assert.Equal("", (string)rooms[i]!["strUtc"]!);
        }
        Assert.Equal(1, (int)rooms[1]!["type"]!);
        Assert.Equal([0, 0, 10202], rooms[1]!["lstFurniturePlaced"]!.AsArray().Select(n => (int)n!));
        Assert.Equal(4, (int)rooms[4]!["type"]!);
        Assert.Equal(10202, (int)h.SavedJson["lstFurnitures"]![0]!["id"]!);

        // The restart clears the house statics and loads from the same store, so what follows
        // comes from the save and not from memory.
        h.Restart();
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.KITCHEN));
        Assert.False(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.GARDEN));
        Assert.Equal(10202, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 2));
        Assert.True(HouseModel.inst.HasAchieveFurniture(10202));
        Assert.True(HouseModel.inst.IsOnUsing(10202));
        // Slot 7 lies beyond the end of the placed list and reads as 0, the same as an empty slot.
        Assert.Equal(0, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 7));
    }

    /// <summary>
    /// A record with type 0 counts as open if its placed list has any entry, even a lone 0. One
    /// that names its type is open with an empty list. An open room without an unlock time is given
    /// one on loading.
    /// </summary>
    [Theory]
    [InlineData(3, "[0, 30102]", "", true)]
    [InlineData(2, "[0]", "", true)]
    [InlineData(2, "[]", "", false)]
    [InlineData(1, "[]", "\"\"", true)]
    public void Older_saves_open_rooms_by_their_placed_entries_and_get_an_unlock_time(int idx, string placed, string strUtc, bool open)
    {
        // The text parameter acts as a switch: when it has content, the record under test names
        // its own type, otherwise it stays at 0. The stored time is empty in both cases.
        var type = strUtc.Length > 0 ? idx : 0;
        var rooms = string.Join(",", Enumerable.Range(0, idx + 1).Select(i => i == idx
            ? $"{{\"type\":{type},\"lstFurniturePlaced\":{placed},\"strUtc\":{(strUtc.Length > 0 ? strUtc : "\"\"")}}}"
            : "{\"type\":0,\"lstFurniturePlaced\":[],\"strUtc\":\"\"}"));
        using var h = new HouseFixture(saved: $"{{\"lstRooms\":[{rooms}],\"lstFurnitures\":[]}}");
        Assert.Equal(open, HouseModel.inst.HasAchieveRoom((HOUSE_ROOM_TYPE)idx));
        if (open) Assert.False(string.IsNullOrEmpty(HouseModel.inst.FetchRoomInst((HOUSE_ROOM_TYPE)idx)!.strUtc));
    }

    /// <summary>
    /// Slot 0 is filled at the start. Placing 10203 in slot 2 pads slot 1 with 0, and 10201 then
    /// takes over slot 2. The replaced piece stays owned.
    /// </summary>
    [Fact]
    public void Placing_pads_the_slot_list_and_replaces_the_piece_of_that_slot()
    {
        using var h = new HouseFixture(saved: "{\"lstRooms\":[{\"type\":0},{\"type\":1,\"lstFurniturePlaced\":[10001],\"strUtc\":\"5\"}],\"lstFurnitures\":[]}");
        HouseModel.inst.OnFurnitureUnlcok(10203);
        Assert.Equal([10001, 0, 10203], HouseModel.inst.FetchRoomInst(HOUSE_ROOM_TYPE.PARLOR)!.lstFurniturePlaced!);
        HouseModel.inst.OnFurnitureUnlcok(10201);
        Assert.Equal([10001, 0, 10201], HouseModel.inst.FetchRoomInst(HOUSE_ROOM_TYPE.PARLOR)!.lstFurniturePlaced!);
        Assert.True(HouseModel.inst.HasAchieveFurniture(10203));
        // A room without its record takes nothing and saves nothing.
        var before = h.Saved;
        HouseModel.inst.OnUsingFurniture(40101);
        Assert.Equal(before, h.Saved);
    }

    [Fact]
    public void The_highest_placed_open_order_drives_which_slots_show()
    {
        // Neither of these needs a configuration, so they run before the fixture is started.
        Assert.Equal(0, RoomInst.TopOrderPlaced(null));
        Assert.Equal(0, RoomInst.TopOrderPlaced(new RoomInst { lstFurniturePlaced = [0, 0] }));
        using var h = new HouseFixture();
        // The level-1 rows give 1, 3 and 2 for these pieces, so the top is 3. The 9 on the row of
        // 10202 is not used.
        Assert.Equal(3, RoomInst.TopOrderPlaced(new RoomInst { lstFurniturePlaced = [0, 10102, 10301, 10202] }));
        Assert.Equal(100, RoomInst.TopOrderPlaced(new RoomInst { lstFurniturePlaced = [20503] }));
    }

    /// <summary>
    /// Owning 10201 and 40101 makes 10203 and 40103 candidates. Parlor slot 1 offers nothing while
    /// no piece of it is owned, nor once its level 3 is. With no candidate the draw returns -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10201, 10202, 40101 }, new[] { 10203, 40103 })]
    [InlineData(new[] { 10203 }, new int[0])]
    [InlineData(new[] { 10101, 10103 }, new int[0])]
    [InlineData(new int[0], new int[0])]
    public void The_box_round_gets_the_top_level_of_a_slot_bought_into_and_not_yet_topped(int[] owned, int[] candidates)
    {
        var furn = string.Join(",", owned.Select(id => $"{{\"id\":{id},\"strUtcUnlock\":\"1\"}}"));
        using var h = new HouseFixture(saved: $"{{\"lstRooms\":[],\"lstFurnitures\":[{furn}]}}");
        var before = h.Saved;
        var seen = new HashSet<int>();
        // Forty seeds make it practically certain that each candidate turns up, and the set
        // comparison also rejects any id that should not.
        for (var seed = 0; seed < 40; seed++)
        {
            Runtime.Current.Random = new Random(seed);
            seen.Add(HouseModel.inst.RdmFetchBoxRwdId());
        }
        Assert.Equal(candidates.Length == 0 ? [-1] : candidates.ToHashSet(), seen);
        // Drawing only picks an id. It must not grant the piece or touch the save.
        Assert.Equal(before, h.Saved);
    }

    /// <summary>
    /// Broken syntax, a wrong type and a bare null, which is valid JSON, are all treated as damage.
    /// The text is copied to a second key before the house starts empty.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"lstRooms\":\"parlor\"}")]
    [InlineData("null")]
    public void A_damaged_save_is_logged_and_kept_aside_and_the_house_starts_empty(string damaged)
    {
        using var h = new HouseFixture(saved: damaged);
        Assert.Equal(1, h.Play.Count(LogKind.Error, "@MyHouseData damaged my_house_data"));
        Assert.Equal(damaged, h.Play.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA_DAMAGED));
        h.Pass(5);
        Assert.True(HouseDataUtil.CheckingRoomUnlock());
        Assert.Equal(1, (int)h.SavedJson["lstRooms"]![1]!["type"]!);
        // The new save has been written by now, and the copy set aside must still hold the damaged
        // text.
        Assert.Equal(damaged, h.Play.Store.GetString(MyHouseData.PREFS_MY_HOUSE_DATA_DAMAGED));
    }
}
