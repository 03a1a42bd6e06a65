namespace FindDiff;

/// <summary>Puts the key and box-round state back to a fresh start (tests build a new host per case).</summary>
internal static class RewardStatics
{
    internal static void ResetAll()
    {
        BoxsRwdWindow.inst = null;
        BoxFurtAchieveEftWindow.inst = null;
        UI.Common.UIKeyChainCltCom.ResetForTests();
        UI.Common.UIKeyChainCom.ResetForTests();
        EarlierRunPayout.ResetForTests();
    }
}
