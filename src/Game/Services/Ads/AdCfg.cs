namespace FindDiff;

/// <summary>The ad configuration: app ids, the load timeout, and the scenes, groups and units. Mapped from JSON by field name.</summary>
public sealed class AdCfg
{
    public string admobApp = "";
    public string engineAdsApp = "";
    public string adcolonyApp = "";
    public string mintegralApp = "";
    public string chartboostApp = "";
    public string baiduApp = "";
    public string wmadApp = "";
    public string ironApp = "";
    public string applovinApp = "";
    public string vungleApp = "";
    /// <summary>The ad-mediation SDK key; the SDK starts only when it is neither empty nor "0".</summary>
    public string maxApplovinApp = "";
    /// <summary>Load timeout in seconds; a value above 0 replaces the default 60.</summary>
    public float unitStandLoadSec;
    public float fbBannerAutoRefreshSec;
    public List<AdSceneInfo> scenes = new();
    public List<AdGroupRawData> groups = new();
    public List<AdUnitRawData> units = new();
}
