/*
 * Checks the window that flies a won piece of furniture into a copy of its room and then grants
 * it. Open passes the furniture id and a position to the window manager and returns the window a
 * tenth of a second later. A test then lets the flight finish or closes the window early, and
 * looks at HouseModel and at the stored house data. In each of these endings the piece must end up
 * owned.
 */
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
        // Fails here if the window did not open or has closed again within 0.1 s, which holds for
        // an id of no room as well.
        return Assert.IsType<BoxFurtAchieveEftWindow>(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));
    }

    [Fact]
    public void The_piece_flies_into_its_slot_of_a_room_copy_and_is_saved_when_it_lands()
    {
        HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.GARDEN);
        var w = Open(20503);
        Assert.IsType<global::UI.Home.UIGardenUIWrapper>(w.wrapperRoom);
        // Opening the window grants nothing yet, so the later check shows that the landing did it.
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

    /// <summary>
    /// Reads the ids from the stored JSON and not from HouseModel, which proves the save. Without a
    /// stored value or an lstFurnitures entry the result is an empty list.
    /// </summary>
    private List<int> SavedOwned() =>
        System.Text.Json.Nodes.JsonNode.Parse(_h.Store.GetString("my_house_data", "{}"))!["lstFurnitures"]?.AsArray()
            .Select(f => (int)f!["id"]!).ToList() ?? [];

    [Fact]
    public void Closed_before_the_landing_the_piece_is_still_granted_and_saved()
    {
        var w = Open(10203);
        // Comes 0.1 s after opening, within the 0.3 s wait, so the flight has not begun and the
        // closing itself must grant the piece.
        w.Close();
        _h.P.Seconds(1);
        Assert.True(HouseModel.inst.HasAchieveFurniture(10203));
        // The parlor is not open, so nothing is placed; the piece is kept all the same.
        Assert.Equal([10203], SavedOwned());
    }

    [Fact]
    public void An_id_of_no_room_grants_saves_and_does_not_keep_the_player_waiting()
    {
        Open(90101);
        _h.P.Seconds(1);
        // Gone after about 1.1 s, whereas a window with a room is still fading at 1.4 s.
        Assert.Null(WindowManager.GetWindow(WindowId.BOX_RWD_FURITURE));
        Assert.True(HouseModel.inst.HasAchieveFurniture(90101));
        Assert.Equal([90101], SavedOwned());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_copy_shows_only_the_buy_marker_of_the_slot_the_piece_flies_to(bool markersShownInHouse)
    {
        HouseModel.inst.OnRoomUnlock(HOUSE_ROOM_TYPE.PARLOR);
        HouseModel.inst.OnFurnitureUnlcok(10101);
        // A static switch for the markers in the house. Both values must give the same result, as
        // the copy sets its own markers.
        global::UI.Home.UIBuyBtn.UpdateGlobalState(markersShownInHouse);
        var w = Open(10103);
        var room = w.wrapperRoom!.FetchRoomCom()!;
        // Checks the slot as well as its button, because a button inside a hidden slot can still
        // have its own Visible set.
        var shown = room.Children.OfType<IHouseSlotItem>()
            .Where(s => ((Toolkit.Panel)s).Visible && ((Toolkit.Panel)s).GetChild("btnBuy")!.Visible)
            .Select(s => s.FetchSlotNum()).ToList();
        Assert.Equal([1], shown);
        // More than one slot of the copy shows, so the others' markers are really hidden.
        Assert.True(room.Children.OfType<IHouseSlotItem>().Count(s => ((Toolkit.Panel)s).Visible) > 1);
        _h.P.Seconds(1.5);
        Assert.True(w.granted);
        Assert.Equal(10103, HouseModel.inst.FetchSlotFunitureId(HOUSE_ROOM_TYPE.PARLOR, 1));
    }
}
