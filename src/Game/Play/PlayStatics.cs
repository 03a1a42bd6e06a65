namespace FindDiff;

/// <summary>Puts the play state back to a fresh start (tests build a new host per case).</summary>
internal static class PlayStatics
{
    internal static void ResetAll()
    {
        DiffModel.ResetAll();
        PendingRewards.ResetAll();
        DiffInfosSet.Clear();
        GameUtil.ResetAll();
        UI.Common.UIFindDiffItem.ResetAll();
        LevelPictureBuffers.ResetAll();
        UI.Common.UIClgTimeTickerCom.ResetAll();
        UI.Common.UIAllCorrectEftCom.ResetAll();
        UI.Common.UITimeTickerCom.ResetAll();
        UI.Common.UIHeartCntCom.ResetAll();
        GameWindow.ResetAll();
        ClgGameWindow.ResetAll();
    }
}
