namespace FindDiff;

/// <summary>One numbered home: its unlock price and its furniture with prices.</summary>
public sealed class HomeData
{
    public int homeNumber { get; set; }
    /// <summary>0 unlocks the home at first use.</summary>
    public int unlockPrice { get; set; }
    public int homeType { get; set; }
    public List<FurnitureInfo> allFurniture { get; set; } = [];
}

public sealed class FurnitureInfo
{
    public FurnitureType type { get; set; }
    public int price { get; set; }
}
