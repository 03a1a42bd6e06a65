namespace FindDiff;

/// <summary>Puts the window framework's process-wide state back to a fresh start.</summary>
internal static class UIStatics
{
    internal static void ResetAll()
    {
        WindowManager.Reset();
        WinTool.Reset();
        UIStacker.Reset();
        UITool.Reset();
        UIErrorNotice.Reset();
        SavingOffNotice.Reset();
        UI.Preload.UIBannerPlaceHolder.ResetForTests();
        OcclusionFullWinExtend.FixBottomHeight = 0;
        WindowExtend.ResetShared();
    }
}
