namespace FindDiff;

/// <summary>A scene's reference to a group; with the daily-limit policy <see cref="weight"/> is the daily show limit.</summary>
public sealed class AdGroupBrief
{
    public string group = "";
    public int policy;
    public int weight;
}
