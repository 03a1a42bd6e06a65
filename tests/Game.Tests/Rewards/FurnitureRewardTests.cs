using System.Numerics;
using FindDiff;

namespace Game.Tests.Rewards;

public sealed class FurnitureRewardTests : IDisposable
{
    private readonly RewardHost _h = new();

    public void Dispose() => _h.Dispose();

    private BoxFurtAchieveEftWindow Open(int id)
    {
        WindowManager.Open(WindowId.BOX_RWD_FURITURE, id, new Vector2(360, 900));
        _h.P.Seconds(0.1);
        return Assert.IsType<BoxFurtAchieveEftWindow>(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));
    }

    [Fact]
    public void The_piece_flies_into_its_slot_of_a_room_copy_and_is_saved_when_it_lands()
    {
        HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.GARDEN);
        var w = Open(20503);
        Assert.IsType<global::UI.Home.UIGardenUIWrapper>(w.wrapperRoom);
        Assert.False(HouseModel.inst.HasAchieveFurniture(20503));
        _h.P.Seconds(1.3);   // 0.3 s wait, then the flight
        Assert.True(w.granted);
        Assert.True(HouseModel.inst.HasAchieveFurniture(20503));
        Assert.Equal(20503, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.GARDEN, 5));
        Assert.Contains("20503", _h.Store.GetString("my_house_data", ""), StringComparison.Ordinal);
        Assert.NotNull(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));   // still fading
        _h.P.Seconds(3);
        Assert.Null(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));
    }

    [Fact]
    public void Closed_before_the_landing_the_piece_is_still_granted()
    {
        var w = Open(10203);
        w.Close();
        _h.P.Seconds(1);
        Assert.True(HouseModel.inst.HasAchieveFurniture(10203));
    }

    [Fact]
    public void An_id_of_no_room_grants_and_does_not_keep_the_player_waiting()
    {
        Open(90101);
        _h.P.Seconds(1);
        Assert.Null(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));
        Assert.True(HouseModel.inst.HasAchieveFurniture(90101));
    }
}
