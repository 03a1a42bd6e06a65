namespace FindDiff;

/// <summary>What the model and the views ask of a furniture slot view.</summary>
public interface IHouseSlotItem
{
    string? FetchIconUrl(int lv);
    HOUSE_ROOM_TYPE FetchRoomType();
    int FetchSlotNum();
    UI.Home.UIHouseSlotProxy? FetchSlotProxy();
}
