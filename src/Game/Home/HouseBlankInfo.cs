namespace FindDiff;

/// <summary>One room row of the house configuration; loaded with it and not read.</summary>
public sealed class HouseBlankInfo
{
    public HOUSE_ROOM_TYPE type;
    public HOUSE_SELL_TYPE typeSell;
    public int cntCost;
}
