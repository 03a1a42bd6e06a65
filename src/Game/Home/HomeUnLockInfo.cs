namespace FindDiff;

/// <summary>An unlocked home and its bought furniture, as kept in memory.</summary>
public sealed class HomeUnLockInfo
{
    public int homeNumber { get; set; }
    public Dictionary<FurnitureType, FurnitureBuy> allBuyFurniture { get; set; } = [];
}

/// <summary>The stored form: furniture keyed by its type as decimal text.</summary>
public sealed class HomeUnLockInfoToJson
{
    public int homeNumber { get; set; }
    public Dictionary<string, FurnitureBuy> allBuyFurniture { get; set; } = new(StringComparer.Ordinal);
}

/// <summary>Every unlocked home; nothing uses it.</summary>
public sealed class HomeCompleteData
{
    public List<HomeUnLockInfo> allUnlockHome { get; set; } = [];
}
