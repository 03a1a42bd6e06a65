using Engine;

namespace FindDiff;

/// <summary>The remote-config defaults: the shipped ad configuration under its key.</summary>
public static class RmtCfgDef
{
    public const string AD_CFG_RESOURCE = "cfg/AdCfg";
    public const bool USE_BILLBOARD = false;

    public static Dictionary<string, object> defaultCfg = new(StringComparer.Ordinal);
    /// <summary>The text of the shipped resource "cfg/AdCfg"; "" when it is missing.</summary>
    public static string AdCfgDefault = "";

    public static void InitDefault()
    {
        defaultCfg = new Dictionary<string, object>(StringComparer.Ordinal);
        AdCfgDefault = ReadAdDefaultCfg();
        defaultCfg[RmtCfgKey.AD_CFG] = AdCfgDefault;
    }

    private static string ReadAdDefaultCfg() => Runtime.Current.Resources.LoadText(AD_CFG_RESOURCE) ?? "";

    internal static void ResetAll()
    {
        defaultCfg = new Dictionary<string, object>(StringComparer.Ordinal);
        AdCfgDefault = "";
    }
}
