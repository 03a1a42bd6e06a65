namespace FindDiff;

/// <summary>Kinds of coin fly-out.</summary>
public enum COIN_OUT_EFT_TYPE
{
    DIAMOND = 0,
    MAX = 1,
}
