namespace FindDiff;

/// <summary>Puts the state of the jigsaw helpers and the numbered homes back to a fresh start (tests build a new host per case).</summary>
internal static class JigsawStatics
{
    internal static void ResetAll()
    {
        TexPool.inst.Reset();
        PhotoUtil.ResetStatics();
        LUtFilter.ResetStatics();
        SplashSlider.inst.Reset();
        UI.GamePlay.UINativeBanner.ResetStatics();
        HomeTool.ResetForTests();
        HomeModel.ResetForTests();
    }
}
