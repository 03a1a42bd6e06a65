namespace FindDiff;

/// <summary>Picture file names of a level, relative to "Brief/".</summary>
public sealed class DiffDataUtil
{
    public const string PICTURE_FOLDER = "Brief/";

    /// <summary>The B (bottom) or A (top) picture of a level; null for an id not in the table.</summary>
    public static string? FetchLvIcon(int id, bool isB)
    {
        var info = DiffInfosSet.FetchInfo(id);
        if (info == null) return null;
        return isB ? info.fileB : info.fileA;
    }
}
