namespace FindDiff;

/// <summary>One furniture row of the house configuration: one level of one slot.</summary>
public sealed class HouseFurnitureInfo
{
    public int id;
    public HOUSE_ROOM_TYPE typeRoom;
    public int slotNum;
    public int level;
    public HOUSE_SELL_TYPE typeSell;
    public int cntCost;
    public string strIcon = "";
    public int openOrder;
}
