using System.Text.Json;
using FindDiff;

namespace Game.Tests.Home;

public class ShippedHouseConfigTests
{
    private static HouseInfoSet Shipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "cfg", "hourse_info.json");
        return JsonSerializer.Deserialize<HouseInfoSet>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true })!;
    }

    [Fact]
    public void Every_row_id_is_its_room_slot_and_level_and_every_slot_has_three_rising_prices()
    {
        var set = Shipped();
        Assert.Equal(set.furnitureInfos.Count, set.furnitureInfos.Select(r => r.id).Distinct().Count());
        foreach (var r in set.furnitureInfos)
        {
            Assert.Equal(HouseDataUtil.FetchFuritureId(r.typeRoom, r.slotNum, r.level), r.id);
            Assert.StartsWith("ui://3umuvs5r", r.strIcon, StringComparison.Ordinal);
        }
        foreach (var slot in set.furnitureInfos.GroupBy(r => r.id / 100))
        {
            var byLv = slot.OrderBy(r => r.level).ToList();
            Assert.Equal([1, 2, 3], byLv.Select(r => r.level));
            Assert.True(byLv[0].cntCost > 0 && byLv[0].cntCost < byLv[1].cntCost && byLv[1].cntCost < byLv[2].cntCost, "prices of slot " + slot.Key);
        }
        // Every room's open orders start at 1 and leave no hole, so each purchase reveals more slots.
        foreach (var room in set.furnitureInfos.Where(r => r.level == 1).GroupBy(r => r.typeRoom))
            Assert.Equal(Enumerable.Range(1, room.Count()), room.Select(r => r.openOrder).Order());
        Assert.Equal(5, set.furnitureInfos.Select(r => r.typeRoom).Distinct().Count());
    }

    [Fact]
    public void The_first_parlor_piece_is_affordable_at_the_parlor_and_the_whole_house_fits_a_long_play()
    {
        var set = Shipped();
        var firstParlor = set.furnitureInfos.Where(r => r.typeRoom == HOUSE_ROOM_TYPE.PARLOR && r.level == 1).Min(r => r.cntCost);
        // Five settlements at 30 coins each reach the parlor.
        Assert.True(firstParlor <= 5 * 30);
        // 160 levels at 30 coins plus the 150-coin video most of the time.
        var total = set.furnitureInfos.Sum(r => r.cntCost);
        Assert.InRange(total, 160 * 30, 160 * (30 + 150 + 100));
    }
}
