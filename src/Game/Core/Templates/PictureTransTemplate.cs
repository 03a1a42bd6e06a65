namespace FindDiff;

/// <summary>One picture transition row; its texts are translated at every read.</summary>
public sealed class PictureTransTemplate
{
    public uint nId;
    public string _szName = "";
    public string _szDesc = "";

    public string szName => GameText.__(_szName);
    public string szDesc => GameText.__(_szDesc);
}
