namespace FindDiff;

/// <summary>Puts the SDK and ad layer's process-wide state back to a fresh start (tests build a new host per case).</summary>
internal static class ServiceStatics
{
    internal static void ResetAll()
    {
        ThirdEvent.ResetAll();
        ThirdInit.ResetAll();
        FirebaseSDK.ResetAll();
        FacebookSDK.ResetAll();
        AdjustManager.ResetAll();
        AppsFlyerManager.ResetAll();
        BuglyManager.ResetAll();
        CommonManager.ResetAll();
        RemoteConfig.ResetAll();
        Firestore.ResetAll();
        RmtCfg.ResetAll();
        RmtCfgDef.ResetAll();
        AnalysticsUtil.ResetAll();
        CLog.FireLog = false;
        ADCenter.ResetAll();
        ADUtil.ResetAll();
        AdReqCenter.ResetAll();
        ADTrader.ResetAll();
        AdMonitor.Reset();
        AdLabor.ResetAll();
        AdAgent.ResetAll();
        Ad.FBNativePreloader.ResetAll();
        AliyunUtil.ResetAll();
        APICache.ResetAll();
        NotificationManager.ResetAll();
        DiffModel.ResetAll();
        DiffInfosSet.Clear();
    }
}
