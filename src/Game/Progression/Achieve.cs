namespace FindDiff;

/// <summary>Progress of one accepted achievement, as saved.</summary>
public sealed class Achieve
{
    public uint id { get; set; }
    public int state { get; set; }
    public int checkCnt { get; set; }
    /// <summary>UTC seconds when it was accepted.</summary>
    public uint acceptTime { get; set; }
}
