namespace FindDiff;

/// <summary>An ad scene: the name the game shows, its groups in priority order and per-country overrides.</summary>
public sealed class AdSceneInfo
{
    public string code = "";
    public int interval;
    public List<AdGroupBrief> groups = new();
    public List<AdSceneInfo> countries = new();

    /// <summary>Not part of the configuration.</summary>
    public string subType { get; set; } = "";

    /// <summary>Applies a country entry to a scene: its interval and groups replace the scene's, and the country list is dropped.</summary>
    public static void CvtDiff(AdSceneInfo raw, AdSceneInfo diff)
    {
        raw.interval = diff.interval;
        raw.groups = diff.groups ?? new();
        raw.countries = new();
    }
}
