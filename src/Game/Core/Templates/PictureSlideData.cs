namespace FindDiff;

/// <summary>The list of slide pictures, written and read by field name.</summary>
[Serializable]
public sealed class PictureSlideData
{
    public PictureSlideInfo[] data = [];
}

/// <summary>One slide picture: its file name and its place in the show.</summary>
[Serializable]
public sealed class PictureSlideInfo
{
    public string file = "";
    public int sort;
}
