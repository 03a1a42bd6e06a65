namespace FindDiff;

/// <summary>How a house row is sold; carried by the configuration, read by nothing.</summary>
public enum HOUSE_SELL_TYPE
{
    NONE = 0,
    DIAMOND = 1,
    AD = 2,
    MAX = 3,
}
