/*
 * Feeds the house configuration loader damaged input and checks that the player's save survives.
 * The fixture writes both the configuration and the save before the game starts, so all loading
 * has happened once it is constructed. Each case then expects one exact error and compares prices,
 * rooms and furniture. Damage to one row costs only that row, while damage to the whole document
 * costs all the prices but nothing saved.
 */
using Engine;
using FindDiff;

namespace Game.Tests.Home;

public class HouseConfigDamageTests
{
    /// <summary>
    /// The sound row always comes first, at index 0, which is why the errors name row 1.
    /// </summary>
    private const string Good = "{\"id\":10101,\"cntCost\":50,\"strIcon\":\"i10101\",\"openOrder\":1}";
    /// <summary>
    /// Rooms are indexed by type and placed pieces by slot, so this save has the parlor open with
    /// 10101 in slot 1.
    /// </summary>
    private const string Saved = "{\"lstRooms\":[{\"type\":0},{\"type\":1,\"lstFurniturePlaced\":[0,10101],\"strUtc\":\"5\"}],\"lstFurnitures\":[{\"id\":10101,\"strUtcUnlock\":\"5\"}]}";

    // A damaged row beside a good one: the bad one is named and left out, the good one keeps its price.
    [Theory]
    [InlineData("null", "row 1 is null, not an object")]
    [InlineData("7", "row 1 is number, not an object")]
    [InlineData("{\"id\":10201,\"cntCost\":\"cheap\"}", "row 1 does not read")]
    [InlineData("{\"id\":10201,\"cntCost\":1.5}", "row 1 does not read")]
    [InlineData("{\"id\":10201,\"strIcon\":7}", "row 1 does not read")]
    [InlineData("{\"id\":10101,\"cntCost\":1}", "row 1 (id 10101) repeats id 10101")]
    [InlineData("{\"id\":10204,\"cntCost\":1}", "row 1 (id 10204) has no furniture id")]
    [InlineData("{\"id\":70201,\"cntCost\":1}", "row 1 (id 70201) has no furniture id")]
    [InlineData("{\"id\":300,\"cntCost\":1}", "row 1 (id 300) has no furniture id")]
    [InlineData("{\"id\":10201,\"cntCost\":-80}", "row 1 (id 10201) has a negative price -80")]
    public void A_malformed_row_is_left_out_with_an_error_naming_it_and_the_house_loads_its_save(string bad, string problem)
    {
        using var h = new HouseFixture(config: "{\"furnitureInfos\":[" + Good + "," + bad + "]}", saved: Saved);
        Assert.Equal(1, h.Play.Count(LogKind.Error, "@HouseInfoSet cfg/hourse_info " + problem));
        // The repeated id in one of the rows carries price 1, so 50 here also shows that the first
        // row wins.
        Assert.Equal(50, HouseDataUtil.FetchFuriturePrice(10101));
        // A price of 1000 is the default for an id without a row. None of the bad rows for 10201
        // may leave a price behind, not even a partly read one.
        Assert.Equal(1000, HouseDataUtil.FetchFuriturePrice(10201));
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.Equal(10101, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
    }

    /// <summary>
    /// An object without a usable array gets one message. A document that is not an object, or is
    /// cut short, gets the other.
    /// </summary>
    [Theory]
    [InlineData("{\"furnitureInfos\":null}", "@HouseInfoSet cfg/hourse_info has no \"furnitureInfos\" array")]
    [InlineData("{\"roomInfo\":[]}", "@HouseInfoSet cfg/hourse_info has no \"furnitureInfos\" array")]
    [InlineData("[1,2]", "@HouseModel house configuration cfg/hourse_info not loaded")]
    [InlineData("{\"furnitureInfos\":[", "@HouseModel house configuration cfg/hourse_info not loaded")]
    public void A_configuration_without_rows_leaves_default_prices_and_the_save_intact(string config, string error)
    {
        using var h = new HouseFixture(config: config, saved: Saved);
        Assert.Equal(1, h.Play.Count(LogKind.Error, error));
        Assert.Equal(1000, HouseDataUtil.FetchFuriturePrice(10101));
        Assert.True(HouseModel.inst.HasAchieveRoom(HOUSE_ROOM_TYPE.PARLOR));
        Assert.True(HouseModel.inst.HasAchieveFurniture(10101));
        // The saved text must still name the piece, so starting with a broken configuration has
        // not overwritten it.
        Assert.Contains("10101", h.Saved, StringComparison.Ordinal);
    }
}
