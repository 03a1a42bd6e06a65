/*
 * Holds the bare key names; RmtCfg tries the "and_" form first.
 */
namespace FindDiff;

/// <summary>Remote-config key names.</summary>
public static class RmtCfgKey
{
    public const string AD_CFG = "Ad_Cfg_V1";
    public const string USE_BILLBOARD = "Use_Billboard";
}
