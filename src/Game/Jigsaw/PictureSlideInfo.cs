namespace FindDiff;

/// <summary>One picture of the remote slide show: its file name and its place (higher first).</summary>
public sealed class PictureSlideInfo
{
    public string file { get; set; } = "";
    public int sort { get; set; }
}
