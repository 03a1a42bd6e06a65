namespace FindDiff;

/// <summary>The steps of the house tutorial; <see cref="MAX"/> is the end marker.</summary>
public enum GUIDE_ID
{
    NONE = 0,
    CLK_SLOT = 1,
    CLK_ITEM = 2,
    CLK_BUY = 3,
    MAX = 4,
}
