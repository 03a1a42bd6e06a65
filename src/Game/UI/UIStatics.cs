namespace FindDiff;

/// <summary>Puts the window framework's process-wide state back to a fresh start.</summary>
internal static class UIStatics
{
    internal static void ResetAll()
    {
        WindowManager.Reset();
        WinTool.Reset();
        UIStacker.Reset();
    }
}
