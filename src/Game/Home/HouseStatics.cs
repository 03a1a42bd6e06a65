namespace FindDiff;

/// <summary>Puts the house state back to a fresh start (tests build a new host per case).</summary>
internal static class HouseStatics
{
    internal static void ResetAll()
    {
        HouseModel.ResetAll();
        HouseInfoSet.ResetAll();
        HouseAnalysticUtil.Clear();
        UI.Home.UIRoomWrapperProxy.ResetAll();
        UI.Home.UIHouseSlotProxy.ResetAll();
        UI.Home.UIBuyBtn.ResetAll();
        UI.Home.UIBlankBGCom.ResetAll();
        HouseWorldWindow.ResetAll();
    }
}
