namespace FindDiff;

/// <summary>The saved list of best records, under "passed_info".</summary>
public sealed class LevelInstSet
{
    public List<LevelInst> data = new();
}
