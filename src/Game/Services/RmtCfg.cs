/*
 * Reads remote settings through ThirdSDK. InitRmtCfg must run first: until it sets hasInit, the
 * property getters answer with their fallback and make no lookup.
 */
namespace FindDiff;

/// <summary>Remote-configuration lookups: "and_" + key first, then the bare key.</summary>
public sealed class RmtCfg
{
    public static RmtCfg inst { get; private set; } = new();

    public bool hasInit;

    public void InitRmtCfg(Dictionary<string, object>? dictDef)
    {
        // Defaults go in before the fetch; null skips this step and leaves earlier defaults in
        // place.
        if (dictDef != null) ThirdSDK.inst.SetRemoteConfig(dictDef);
        ThirdSDK.inst.FetchRemoteConfig();
        // Set last, so an exception above leaves the getters on their fallbacks.
        hasInit = true;
    }

    /// <summary>
    /// FormatKey("Ad_Cfg_V1", true, false) gives "and_Ad_Cfg_V1"; with fixPlatform false the key
    /// comes back unchanged.
    /// </summary>
    public static string FormatKey(string key, bool fixPlatform, bool fixCh) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}{2}", fixPlatform ? "and_" : "", "", key);

    public string? FetchRmtValue(string key)
    {
        var k = FormatKey(key, true, false);
        // A prefixed value wins as soon as it exists, even when it is empty text.
        if (ThirdSDK.inst.HasRemoteConfig(k)) return ThirdSDK.inst.GetRemoteConfigValue<string>(k);
        return ThirdSDK.inst.GetRemoteConfigValue<string>(key);
    }

    /// <summary>The ad configuration text: "" before the remote config is set up or when the lookup fails; null when no remote value exists.</summary>
    public string? AdCfgJsonStr
    {
        get
        {
            if (!hasInit) return "";
            try { return FetchRmtValue(RmtCfgKey.AD_CFG); }
            catch (Exception e) when (e is InvalidCastException or FormatException or InvalidOperationException) { return ""; }
        }
    }

    public bool UseBillboard
    {
        get
        {
            if (!hasInit) return false;
            // Only the exact text "1" turns this on; "true" or a missing value gives false.
            try { return FetchRmtValue(RmtCfgKey.USE_BILLBOARD) == "1"; }
            catch (Exception e) when (e is InvalidCastException or FormatException or InvalidOperationException) { return false; }
        }
    }

    internal static void ResetAll() => inst = new RmtCfg();
}
