using System.Globalization;

namespace FindDiff;

/// <summary>One room of the saved house: its type when open, the id placed per slot, and when it opened.</summary>
public sealed class RoomInst
{
    public HOUSE_ROOM_TYPE type;
    public List<int>? lstFurniturePlaced;
    public string? strUtc;

    public static int FetchId(RoomInst? inst, int slotNum)
    {
        var l = inst?.lstFurniturePlaced;
        return l == null || slotNum < 0 || slotNum >= l.Count ? 0 : l[slotNum];
    }

    public static void UpdateFurniturePlaced(RoomInst inst, int slotNum, int id)
    {
        inst.lstFurniturePlaced ??= new List<int>();
        while (inst.lstFurniturePlaced.Count < slotNum + 1) inst.lstFurniturePlaced.Add(0);
        inst.lstFurniturePlaced[slotNum] = id;
    }

    /// <summary>Older saves marked open rooms only by having placed furniture.</summary>
    public static void Compatible(RoomInst inst, int idx)
    {
        if (inst.type == HOUSE_ROOM_TYPE.NONE)
        {
            if (inst.lstFurniturePlaced is { Count: > 0 })
            {
                inst.type = (HOUSE_ROOM_TYPE)idx;
                inst.strUtc = NowText();
            }
        }
        else if (string.IsNullOrEmpty(inst.strUtc)) inst.strUtc = NowText();
    }

    /// <summary>The highest open order among the placed pieces; 0 when nothing is placed.</summary>
    public static int TopOrderPlaced(RoomInst? inst)
    {
        if (inst?.lstFurniturePlaced == null) return 0;
        var top = 0;
        foreach (var id in inst.lstFurniturePlaced)
            if (id > 0) top = Math.Max(top, HouseInfoSet.FetchOpenOrder(id));
        return top;
    }

    internal static string NowText() => TimeUtils.UtcSecond.ToString(CultureInfo.InvariantCulture);
}
