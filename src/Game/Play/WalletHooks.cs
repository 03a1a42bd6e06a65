namespace FindDiff;

/// <summary>
/// Where the wallet's start-up reaches the tutorial guide: loading the guide's marks. The guide
/// sets it when it is built.
/// </summary>
public static class WalletHooks
{
    /// <summary>Loads the tutorial guide's marks.</summary>
    public static Action? InitGuideMark;
}
