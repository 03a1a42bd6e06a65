namespace FindDiff;

/// <summary>Puts the main screen's, the themes' and the guide marks' process-wide state back to a fresh start.</summary>
internal static class ProgressionStatics
{
    internal static void ResetAll()
    {
        UI.Preload.UIThemePickerCom.ResetForTests();
        UI.Preload.UIColorfulBgCom.ResetForTests();
        UI.Preload.UIImageSlideCom.ResetForTests();
        UI.Common.UILangPickerCom.ResetItems();
        GuideUtil.ResetForTests();
        GuideManager.inst.ResetForTests();
        ScreenAdaptUtil.ResetForTests();
        UISoundCache.ResetForTests();
        JigsawKeyboard.ResetForTests();
        UIAnmCfg.ResetForTests();
        OrthoCamera.main = null;
        MainWindow.calleeGuideInit = GuideManager.InitInst;
    }
}
