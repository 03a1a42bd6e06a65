/*
 * Supplies window classes for tests that need real screens or a failing window. TestScreen asks
 * UIStacker for a new occlusion pass on init, on show and after disposal, and the answer comes
 * back through OnUpdateOcclus. TestRegistry binds two such screens to ids, and must run before
 * those ids are opened.
 */
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

/// <summary>Full-screen windows standing in for screens, counting their shown hook.</summary>
internal class TestScreen : OcclusionFullWinExtend
{
    public int ShownCount;

    public TestScreen()
    {
        fitType = FitScreen.FullScreen;
    }

    protected override void OnInit()
    {
        base.OnInit();
        UIStacker.OcclusionFullWinUpdate(false);
    }

    protected override void OnShown()
    {
        base.OnShown();
        ShownCount++;
        UIStacker.OcclusionFullWinUpdate(false);
    }

    protected override void OnUpdateOcclus(bool show)
    {
        // Assigns only on a real change, so repeated passes with the same answer leave the window
        // alone.
        if (Visible != show) Visible = show;
    }

    public override void Dispose()
    {
        base.Dispose();
        // Comes after the base disposal, so the pass runs once this window has been torn down.
        UIStacker.OcclusionFullWinUpdate(false);
    }
}

internal sealed class TestMainScreen : TestScreen { }

internal sealed class TestPlayScreen : TestScreen
{
    public TestPlayScreen()
    {
        fadeOutType = FadeOutType.AlphaOut;
        fadeOutEase = EaseKind.Linear;
    }
}

internal sealed class ThrowingWindow : WindowExtend
{
    /// <summary>
    /// Static, so a test that clears it must set it back for later tests.
    /// </summary>
    public static bool Throw = true;

    protected override void OnInit()
    {
        base.OnInit();
        if (Throw) throw new InvalidOperationException("frame is broken");
    }
}

internal static class TestRegistry
{
    public static void RegisterScreens()
    {
        WindowManager.Register(WindowId.MAIN, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(TestMainScreen), false);
        WindowManager.Register(WindowId.GAME_PLAY, "Common", typeof(global::UI.Common.CommonBinder), typeof(global::UI.Common.UIWinPureBlockFrame), typeof(TestPlayScreen), false);
    }
}
