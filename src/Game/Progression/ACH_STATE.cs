namespace FindDiff;

/// <summary>Progress state of an accepted achievement.</summary>
public static class ACH_STATE
{
    public const int NONE = 0;
    public const int ACCEPTED = 1;
    public const int COMPLETE = 2;
    public const int AWARDED = 3;
}
