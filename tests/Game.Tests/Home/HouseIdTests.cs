/*
 * Checks the arithmetic behind furniture ids and the lookups made with them. An id holds room,
 * slot and level as room * 10000 + slot * 100 + level, and the first tests work on such numbers
 * without a game. The last two start the house fixture, with and without a configuration, to see
 * which defaults apply when a row is missing.
 */
using FindDiff;

namespace Game.Tests.Home;

public class HouseIdTests
{
    /// <summary>
    /// Bedroom is 3, so slot 7 at level 2 gives 30000 + 700 + 2 = 30702. Slot 99 is the largest
    /// that fits its two digits. Swapping the level leaves room and slot alone.
    /// </summary>
    [Theory]
    [InlineData(HOUSE_ROOM_TYPE.BEDROOM, 7, 2, 30702)]
    [InlineData(HOUSE_ROOM_TYPE.PARLOR, 0, 1, 10001)]
    [InlineData(HOUSE_ROOM_TYPE.BATHROOM, 99, 3, 59903)]
    public void A_furniture_id_packs_room_slot_and_level_and_unpacks_again(HOUSE_ROOM_TYPE room, int slot, int lv, int id)
    {
        Assert.Equal(id, HouseDataUtil.FetchFuritureId(room, slot, lv));
        Assert.Equal(room, HouseDataUtil.FuritureId2RoomType(id));
        Assert.Equal(slot, HouseDataUtil.FuritureId2SlotNum(id));
        Assert.Equal(lv, HouseDataUtil.FuritureId2Lv(id));
        Assert.Equal(id - lv + 3, HouseDataUtil.IdInSameSlot(id, 3));
    }

    [Theory]
    [InlineData(10000, false)]
    [InlineData(10001, true)]
    [InlineData(300, false)]
    [InlineData(0, false)]
    public void Only_ids_above_ten_thousand_are_furniture(int value, bool furniture) =>
        Assert.Equal(furniture, HouseDataUtil.IsFurnitureId(value));

    /// <summary>
    /// Each style takes three pages, one per level, so the page is style * 3 + level - 1: style 1
    /// at level 2 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 3, 2)]
    [InlineData(2, 1, 6)]
    [InlineData(1, 2, 4)]
    public void A_level_maps_to_its_page_within_the_style(int stylePage, int lv, int page) =>
        Assert.Equal(page, HouseSlotUtil.Lv2FurnitureStateIdx(stylePage, lv));

    [Fact]
    public void Lookups_without_a_row_fall_back_to_the_defaults_and_orders_come_from_level_one()
    {
        using var h = new HouseFixture();
        Assert.Equal(1000, HouseDataUtil.FetchFuriturePrice(30702));
        Assert.Equal(80, HouseDataUtil.FetchFuriturePrice(10102));
        Assert.Null(HouseInfoSet.FetchFurnIcon(30702));
        Assert.Equal("i20503", HouseInfoSet.FetchFurnIcon(20503));
        // The order of any level reads the slot's level-1 row, whatever the other rows say.
        Assert.Equal(2, HouseInfoSet.FetchOpenOrder(10202));
        // This slot has no level-1 row, so the order falls back to 100, although 20503 itself has
        // a row.
        Assert.Equal(100, HouseInfoSet.FetchOpenOrder(20503));
        Assert.Equal(100, HouseInfoSet.FetchOpenOrder(HOUSE_ROOM_TYPE.KITCHEN, 2));
        // The level 3 ids, in the order of the configuration's rows.
        Assert.Equal([10103, 10203, 40103, 20503], HouseInfoSet.lstBoxTopRwd);
    }

    [Fact]
    public void A_missing_configuration_is_logged_and_the_house_still_opens_at_default_prices()
    {
        using var h = new HouseFixture(config: null);
        Assert.True(HouseModel.inst.hasInit);
        Assert.Equal(1, h.Play.Count(Engine.LogKind.Error, "Failed to load resource   cfg/hourse_info"));
        Assert.Equal(1000, HouseDataUtil.FetchFuriturePrice(10101));
        // Five passed levels are enough for the parlor, and opening a room does not depend on the
        // price table.
        h.Pass(5);
        Assert.True(HouseDataUtil.CheckingRoomUnlock());
    }
}
