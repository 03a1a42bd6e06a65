namespace FindDiff;

/// <summary>One owned piece of furniture and when it was first owned (UTC seconds as decimal text).</summary>
public sealed class FurnitureInst
{
    public int id;
    public string strUtcUnlock = "";
}
