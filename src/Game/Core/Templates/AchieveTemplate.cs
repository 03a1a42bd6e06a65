namespace FindDiff;

/// <summary>One achievement row: what it counts, its target, and the points it pays.</summary>
public sealed class AchieveTemplate
{
    public uint nId;
    public uint nNextId;
    public int iType;
    public int iCheckType;
    public int iCheckCnt;
    public string szCheckParam = "";
    public int iPoint;
    public int iMaxPoint;
    public string _szTitle = "";
    public string _szDesc = "";

    public string szTitle => GameText.__(_szTitle);
    public string szDesc => GameText.__(_szDesc);
}
