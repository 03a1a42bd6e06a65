namespace FindDiff;

/// <summary>Puts the process-wide game state back to a fresh start (tests build a new host per case).</summary>
internal static class GameStatics
{
    internal static void ResetAll()
    {
        Message.ClearAll();
        TimeManager.ResetAll();
        CodePipeline.ResetAll();
        GameModel.ResetForTests();
        DailyResetModel.ResetForTests();
        SoundTool.ResetForTests();
        SoundCache.ResetForTests();
        LangueModel.inst.ResetForTests();
        // The UI-string table is the toolkit's and outlives a test; a language set by one test must not translate the next.
        Toolkit.Pack.SetStringsSource(null);
        TimeUtils.ResetCache();
        UIStatics.ResetAll();
        ZubraSishimi.ResetAll();
        JigsawAssetUtil.ResetAll();
        LoaderCluster.ResetAll();
        ABConfig.ResetAll();
        GlobalDef.useAliyun = false;
        GlobalDef.ratioScreenWH = 0.5f;
        ServiceStatics.ResetAll();
        PlayStatics.ResetAll();
        ProgressionStatics.ResetAll();
        UI.Common.UIDiamondCom.ResetForTests();
        UI.Common.UIDiamondOutEftCom.ResetForTests();
        UI.Common.UICustomCoinEftCom.ResetForTests();
        UI.Common.UIFlashEftCom.ResetForTests();
        UI.Common.UIInScreenProbe.ResetForTests();
        CoinCreditGuard.ResetForTests();
        RewardStatics.ResetAll();
        HouseStatics.ResetAll();
        UI.Common.UIFuriAchieveEftCom.ResetForTests();
        CorePeripheryStatics.ResetAll();
        JigsawStatics.ResetAll();
    }
}
