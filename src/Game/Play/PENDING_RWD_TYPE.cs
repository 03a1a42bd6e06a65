namespace FindDiff;

/// <summary>What a pending reward gives when it is paid.</summary>
public enum PENDING_RWD_TYPE
{
    COIN = 0,
    BOX_KEY = 1,
    FURNITURE = 2,
}
