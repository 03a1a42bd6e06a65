namespace FindDiff;

/// <summary>An ad group: an ordered waterfall of units with a cooldown in seconds (below 1: none).</summary>
public sealed class AdGroupRawData
{
    public string code = "";
    public int policy;
    public int limits;
    public int cooldown;
    public List<AdUnitBrief> units = new();
}
