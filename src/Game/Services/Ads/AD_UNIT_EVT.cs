/*
 * Names the analytics events that units and scenes pass to ADUtil.Collect as the first argument.
 * The text goes to the collector unchanged, so editing a value renames the event there.
 */
namespace FindDiff;

/// <summary>The names of the ad analytics events.</summary>
public static class AD_UNIT_EVT
{
    public const string REQUEST = "ad_request";
    public const string ERROR = "ad_error";
    public const string LOADED = "ad_loaded";
    public const string SHOWED = "ad_showed";
    public const string CLICK = "ad_clicked";
    public const string CLOSE = "ad_close";
    public const string CHECK = "ad_check";
    public const string SCENE_SHOW = "ad_scene_show";
    public const string THROTTLE = "ad_throttle";
    public const string NATIVE_INTERSTITIAL_TRAP = "ad_native_insert_trap";
}
