namespace FindDiff;

/// <summary>How an achievement behaves once awarded.</summary>
public static class ACH_TYPE
{
    public const int NONE = 0;
    public const int REPEAT = 1;
    public const int SPECIAL = 2;
    public const int ONCE = 3;
    public const int CYCLE = 4;
}
