/*
 * Holds ad policy values as plain numbers, comma-separated lists and JSON text.
 */
namespace FindDiff;

/// <summary>Remote-config defaults of ad policies that the game keeps for its configuration tools; nothing reads them.</summary>
public static class RmtDef
{
    public const string DEF_AD_RS = "8,2";
    public const string DEF_AD_OD = "0,1";
    public const int DEF_AD_SS = 1;
    public const int DEF_ITL_CD_SC = 60;
    public const int DEF_ITL_ROOKIE_CD_SC = 120;
    public const int DEF_ROOKIE_PROTECT_SC = 86400;
    public const int FB_AD_CD_SC = 0;
    /// <summary>
    /// Numbers inside this JSON are quoted strings, so a parser must accept "120" as text.
    /// </summary>
    public const string DEF_AD_IST_POLICY = "{\"policy\":[{\"totalDay\":\"1\",\"cd\":\"120\",\"count\":\"0\"},{\"totalDay\":\"99999\",\"cd\":\"60\",\"count\":\"0\"}]}";
    /// <summary>
    /// The four entries are identical and repeat the values of DEF_AD_RS and DEF_AD_OD; the key
    /// spelling "firstChoise" is part of the data.
    /// </summary>
    public const string DEF_AD_CH_POLICY = "{\"policy\":[{\"firstChoise\":\"1\",\"arrRdmSeed\":[8,2],\"arrOrder\":[0,1]},{\"firstChoise\":\"1\",\"arrRdmSeed\":[8,2],\"arrOrder\":[0,1]},{\"firstChoise\":\"1\",\"arrRdmSeed\":[8,2],\"arrOrder\":[0,1]},{\"firstChoise\":\"1\",\"arrRdmSeed\":[8,2],\"arrOrder\":[0,1]}]}";
    public static string DEF_GAME_ORDER = "1,5,6,3,2,4,0";
}
