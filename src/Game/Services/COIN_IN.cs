namespace FindDiff;

/// <summary>Where credited coins came from, reported with every coin credit.</summary>
public enum COIN_IN
{
    NONE = 0,
    BOX = 1,
    SETTLE = 2,
    SETTLE_VIDEO = 3,
    MORE_COIN_ASK = 4,
}
