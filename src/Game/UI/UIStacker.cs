
using Toolkit;

namespace FindDiff;

/// <summary>
/// Reads the UI root's children as a stack of windows (last child on top): hides full-screen
/// windows covered by another full-screen window, re-applies the banner height, and keeps the
/// current screen name for analytics.
/// </summary>
public static class UIStacker
{
    private static UI_STATE _curState = UI_STATE.NONE;
    private static string _CurActiveState = "";
    private static Dictionary<WindowId, int> _dictWinPriority = new();

    public static void InitWinPriority()
    {
        _dictWinPriority = new Dictionary<WindowId, int> { [WindowId.RATE_US] = 75 };
    }

    public static bool InGameUI => _curState == UI_STATE.GAME;
    public static string CurStateName => _curState.ToString();
    /// <summary>The screen name last reported.</summary>
    public static string CurActiveState => _CurActiveState;

    public static void UpdateUIState(UI_STATE state)
    {
        _curState = state;
        GameLog.Debug("_curState: " + state);
        UpdateActiveState();
    }

    public static void OnWindowOpen() => UpdateActiveState();
    public static void OnWindowClose() => UpdateActiveState();

    public static void OcclusionFullWinUpdate(bool hiddenAll) => OcclusionPass(RootChildrenTopDown(), hiddenAll);

    public static void AdaptWinValidateSize()
    {
        foreach (var child in RootChildrenTopDown())
            if (child is IAdaptFullWin adapt) adapt.ValidateSize();
    }

    public static bool CanWinOpen(WindowId id) => CanWinOpen(id, RootChildrenTopDown());

    /// <summary>Only the topmost full-screen window that is not closing stays visible.</summary>
    internal static void OcclusionPass(IEnumerable<object> topDown, bool hiddenAll)
    {
        var foundTop = false;
        foreach (var child in topDown)
        {
            if (child is not IOcclusionFullWin win) continue;
            if (hiddenAll) { win.OnOcclusUpdate(false); continue; }
            if (win.IsOnClosing()) continue;
            win.OnOcclusUpdate(!foundTop);
            foundTop = true;
        }
    }

    internal static bool CanWinOpen(WindowId id, IEnumerable<object> topDown)
    {
        if (!_dictWinPriority.TryGetValue(id, out var mine)) return true;
        foreach (var child in topDown)
        {
            if (child is not IWinPriority || child is not IManagedWindow w) continue;
            if (w.windowInfo.windowId is WindowId other && _dictWinPriority.TryGetValue(other, out var theirs) && theirs > mine)
                return false;
        }
        return true;
    }

    /// <summary>"WIN_" + id of the top visible window, else "STATE_" + the UI state.</summary>
    internal static string ScreenNameFor(object? topVisibleWindow) =>
        topVisibleWindow is IManagedWindow w ? "WIN_" + w.windowInfo.windowId : "STATE_" + _curState;

    private static void UpdateActiveState()
    {
        var name = ScreenNameFor(TopVisibleWindow());
        if (name == _CurActiveState) return;
        _CurActiveState = name;
        ReportScreen(name);
    }

    /// <summary>Raised with every new screen name (after the analytics SDK is told).</summary>
    internal static event Action<string>? ScreenReported;

    private static void ReportScreen(string name)
    {
        ThirdSDK.inst.SetAnalyticsCurrentScreen(name, name);
        CLog.Log("CurrentScene : [" + name + "]");
        ScreenReported?.Invoke(name);
    }

    // The UI root's children from the top (last) down; none before the root exists.
    private static IEnumerable<object> RootChildrenTopDown()
    {
        if (!UiRoot.HasInstance) yield break;
        var root = UiRoot.Instance;
        for (var i = root.NumChildren - 1; i >= 0; i--)
            if (i < root.NumChildren) yield return root.GetChildAt(i);
    }

    // A window the occlusion pass hid is skipped; one at alpha 0 still counts.
    private static object? TopVisibleWindow()
    {
        foreach (var child in RootChildrenTopDown())
            if (child is StageWindow w && w.Visible) return w;
        return null;
    }

    internal static void Reset()
    {
        _curState = UI_STATE.NONE;
        _CurActiveState = "";
        _dictWinPriority = new();
        ScreenReported = null;
    }
}
