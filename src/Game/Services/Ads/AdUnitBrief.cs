namespace FindDiff;

/// <summary>A group's reference to a unit.</summary>
public sealed class AdUnitBrief
{
    public string unit = "";
    public int weight;
}
