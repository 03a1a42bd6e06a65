namespace FindDiff;

/// <summary>
/// Where the wallet reaches the analytics layer and the guide marks. The start-up wires them to
/// the analytics coin-out event, the debug log switch and the guide's mark loading.
/// </summary>
public static class WalletHooks
{
    /// <summary>Switches the debug log off and marks analytics as not a test run.</summary>
    public static Action? OnInitCfg;
    /// <summary>Every spend attempt, refused or not.</summary>
    public static Action<int>? OnCoinOut;
    /// <summary>The debug log (switched off in shipped runs).</summary>
    public static Action<string>? DebugLog;
    /// <summary>Loads the tutorial guide's marks.</summary>
    public static Action? InitGuideMark;
}
