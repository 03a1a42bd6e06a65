namespace FindDiff;

/// <summary>Puts the store-file manager, templates and developer tools back to a fresh start (tests).</summary>
internal static class CorePeripheryStatics
{
    internal static void ResetAll()
    {
        PrefsManager.inst.ResetForTests();
        TemplateData.ResetForTests();
        ActiveTimeCounter.inst.ResetForTests();
        AndroidStream2Persistent.inst.ResetForTests();
        QualityUtil.ResetForTests();
        SceneCatalog.ResetForTests();
        NetworkUtil.IsAvaiableCache = false;
        AssetBundleDemo.texInAB = null;
    }
}
