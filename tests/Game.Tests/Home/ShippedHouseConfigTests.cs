using System.Text.Json;
using Engine.Headless;
using FindDiff;
using Toolkit;
using UI.Home;

namespace Game.Tests.Home;

/// <summary>The shipped house configuration against the shipped Home package and level table.</summary>
public sealed class ShippedHouseConfigTests : IDisposable
{
    private HeadlessHost? _host;

    public void Dispose()
    {
        if (_host == null) return;
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    private static HouseInfoSet Shipped()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "cfg", "hourse_info.json");
        return JsonSerializer.Deserialize<HouseInfoSet>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true })!;
    }

    /// <summary>The shipped data and packages on a headless screen, the cipher set from the preload package.</summary>
    private void BootShipped()
    {
        _host = new HeadlessHost(Path.Combine(AppContext.BaseDirectory, "Data"), Path.Combine(AppContext.BaseDirectory, "Resources"));
        GameStatics.ResetAll();
        UiSystem.Attach(_host.Runtime);
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        UITool.LoadUIPackage("Preload", false);
        var frame = global::UI.Preload.UIPreloadFrame.CreateInstance()!;
        ZubraSishimi.InitSushi(frame.gpBottom!.Data!, frame.gpTop!.Data!, frame.gpMiddle!.Data!);
        frame.Dispose();
        UITool.LoadUIPackage("Common", true);
        UITool.LoadUIPackage("Home", true);
    }

    /// <summary>Every slot view of the five rooms the package builds, by room and slot number.</summary>
    private static List<IHouseSlotItem> PackageSlots()
    {
        Panel?[] rooms = [UIParlor.CreateInstance(), UIGarden.CreateInstance(), UIBedroom.CreateInstance(), UIKitchen.CreateInstance(), UIBathroom.CreateInstance()];
        Assert.All(rooms, Assert.NotNull);
        return rooms.SelectMany(r => r!.Children.OfType<IHouseSlotItem>()).ToList();
    }

    private static int LevelTableCount()
    {
        var loaded = false;
        DiffInfosSet.Init(() => loaded = true);
        Assert.True(loaded);
        return DiffInfosSet.totalCnt;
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
    public void Every_slot_of_the_house_package_has_its_three_rows_with_its_own_pictures_and_every_row_a_slot()
    {
        BootShipped();
        HouseInfoSet.Init();
        var slots = PackageSlots();
        var ids = new HashSet<int>();
        foreach (var slot in slots)
            for (var lv = 1; lv <= GlobalDef.HOUSE_SLOT_LV_CNT; lv++)
            {
                var id = HouseDataUtil.FetchFuritureId(slot, lv);
                Assert.True(ids.Add(id), "two slot views of " + id);
                // A slot without its row would cost the default price and have no picture in the picker.
                var row = HouseInfoSet.FetchFurnInfo(id);
                Assert.True(row != null, "no row for " + id);
                Assert.Equal(slot.FetchIconUrl(lv), row.strIcon);
            }
        Assert.Equal(ids.Order(), Shipped().furnitureInfos.Select(r => r.id).Order());
        // The unlock animation empties slots from the room's slot count down to 1.
        foreach (var room in slots.GroupBy(s => s.FetchRoomType()))
            Assert.Equal(Enumerable.Range(1, room.Count()), room.Select(s => s.FetchSlotNum()).Order());
    }

    [Fact]
    public void The_shipped_level_table_lets_every_room_open()
    {
        BootShipped();
        var levels = LevelTableCount();
        Assert.True(levels >= HouseDataUtil.ROOM_UNLOCK_LV.Max(), levels + " levels");
        // With every level passed, the house window's checks open all five rooms, one per opening.
        DiffModel.inst.InitCfgInfo();
        for (var i = 1; i <= levels; i++) DiffModel.inst.OnLevelPassed(new LevelInst { id = DiffInfosSet.FetchIdByIdx(i - 1), durPass = 30, arrDurFinded = [1, 2, 3, 4, 5] });
        HouseModel.inst.Init();
        var opened = 0;
        while (HouseDataUtil.CheckingRoomUnlock()) opened++;
        Assert.Equal((int)HOUSE_ROOM_TYPE.MAX - 1, opened);
    }

    [Fact]
    public void The_first_parlor_piece_is_affordable_at_the_parlor_and_the_whole_house_fits_the_shipped_levels()
    {
        BootShipped();
        var levels = LevelTableCount();
        var set = Shipped();
        var firstParlor = set.furnitureInfos.Where(r => r.typeRoom == HOUSE_ROOM_TYPE.PARLOR && r.level == 1).Min(r => r.cntCost);
        // The settlements up to the parlor's threshold pay for its first piece.
        Assert.True(firstParlor <= HouseDataUtil.ROOM_UNLOCK_LV[(int)HOUSE_ROOM_TYPE.PARLOR] * ClgFlatSettleWindow.RWD_NORMAL);
        // Every level's settlement alone leaves furniture to buy; with its video and some box coins it buys it all.
        var total = set.furnitureInfos.Sum(r => r.cntCost);
        Assert.InRange(total, levels * ClgFlatSettleWindow.RWD_NORMAL, levels * (ClgFlatSettleWindow.RWD_NORMAL + GlobalDef.VIDEO_COIN_OUT_CNT + 100));
    }
}
