/*
 * Connects a bedroom furniture view to its slot proxy, which does the level display, while this
 * class answers what depends on the view: icon address, room and slot number.
 */
using System.Globalization;
using FindDiff;

namespace UI.Home;

/// <summary>A furniture slot of the bedroom.</summary>
public partial class UIBedroomFurniture : IHouseSlotItem
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        pxySlot?.InitSlot(this);
    }

    public string? FetchIconUrl(int lv) => furniture == null ? null : GearIconUtil.FetchUrl(furniture, HouseSlotUtil.Lv2FurnitureStateIdx(ctrlType, lv));

    public HOUSE_ROOM_TYPE FetchRoomType() => HOUSE_ROOM_TYPE.BEDROOM;

    /// <summary>
    /// The slot number is the view's Data text; empty or non-numeric text makes the parse throw.
    /// </summary>
    public int FetchSlotNum() => int.Parse(Data ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    public UIHouseSlotProxy? FetchSlotProxy() => pxySlot;

    public void UpdateItemInfo(int lv) => pxySlot?.UpdateItemInfo(lv, true);
}
