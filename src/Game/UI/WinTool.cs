/*
 * Turns a table of class names into types by reflection and registers them with WindowManager,
 * which the shortcut methods then use to open dialogs by id. RegisterWindows has to run before any
 * shortcut or window constructor, since both depend on the registration. Arguments for a dialog
 * travel as a positional array.
 */
using System.Reflection;

namespace FindDiff;

/// <summary>Window registration at start and the shortcuts for the common dialogs.</summary>
public static class WinTool
{
    /// <summary>One registration row of a package.</summary>
    public sealed record Window(WindowId windowId, Type skinType, Type windowType, bool multiOpen);

    private static bool _isRegistered;

    // The registration table, in order. A row whose window or frame class is missing is logged
    // as an error and left out, so opening its id is refused as unregistered.
    internal static readonly (string package, string binder, (WindowId id, string frame, string window, bool multi)[] rows)[] Table =
    [
        ("Preload", "UI.Preload.PreloadBinder",
        [
            (WindowId.FULL_ROOT, "UI.Preload.UIFullBannerRootFrame", "FullBannerRootWindow", false),
            (WindowId.PRELOAD, "UI.Preload.UIPreloadFrame", "PreloadWindow", false),
        ]),
        ("Common", "UI.Common.CommonBinder",
        [
            (WindowId.ASK, "UI.Common.UIAskFrame", "AskWindow", false),
            (WindowId.CONFIRM, "UI.Common.UIConfirmFrame", "ConfirmWindow", false),
            (WindowId.FLASH_TIP, "UI.Common.UIFlashTipFrame", "FlashTipWindow", true),
            (WindowId.LOBBY, "UI.Common.UILobbyFrame", "LobbyWindow", false),
            (WindowId.GAME_PLAY, "UI.Common.UIClgGamePlayFrame", "ClgGameWindow", false),
            (WindowId.DIFF_FAIL, "UI.Common.UIClgDiffFailFrame", "ClgDiffFailWindow", false),
            (WindowId.FULL_TIPS, "UI.Common.UIFullTipFrame", "FullTipsWindow", false),
            (WindowId.DIFF_SETTLE, "UI.Common.UIFlatSettleFrame", "ClgFlatSettleWindow", false),
            (WindowId.PAUSE, "UI.Common.UIPauseFrame", "PauseWindow", false),
            (WindowId.SETTING, "UI.Common.UIDiffSettingFrame", "DiffSettingWindow", false),
            (WindowId.MAIN, "UI.Common.UIMainFrame", "MainWindow", false),
            (WindowId.RATE_US, "UI.Common.UIRateUsFrame", "RateUsWindow", false),
            (WindowId.BOXS_RWD, "UI.Common.UIBoxsRwdFrame", "BoxsRwdWindow", false),
            (WindowId.WIN_SWEEP, "UI.Common.UIWinSweepFadeFrame", "WinSweepWindow", false),
            (WindowId.TOUCH_BLOCK, "UI.Common.UIWinPureBlockFrame", "TouchBlockWindow", false),
            (WindowId.MORE_COIN_ASK, "UI.Common.UIHomeMoreCoinAskFrame", "HouseMoreCoinAskWindow", false),
            (WindowId.FULL_GUIDE, "UI.Common.UIFullGuideFrame", "FullGuideWindow", true),
        ]),
        ("Home", "UI.Home.HomeBinder",
        [
            (WindowId.MY_HOUSE, "UI.Home.UIMyVillaWorldFrame", "HouseWorldWindow", false),
            (WindowId.BOX_RWD_FURITURE, "UI.Home.UIBoxFurtAchieveEftFrame", "BoxFurtAchieveEftWindow", false),
        ]),
        ("Lobby", "UI.Lobby.LobbyBinder", []),
    ];

    public static void RegisterWindows()
    {
        // Later calls do nothing until Reset clears the flag.
        if (_isRegistered) return;
        _isRegistered = true;
        Register(Table);
    }

    /// <summary>
    /// Has no once-only guard of its own, so each call registers the rows of the given table.
    /// </summary>
    internal static void Register((string package, string binder, (WindowId id, string frame, string window, bool multi)[] rows)[] table)
    {
        // Only this assembly is searched. Assembly.GetType returns null for an unknown name, so a
        // misspelt table entry shows up as a logged error, not an exception.
        var asm = typeof(WinTool).Assembly;
        foreach (var (package, binderName, rows) in table)
        {
            var windows = new List<Window>();
            foreach (var (id, frameName, windowName, multi) in rows)
            {
                // Window names in the table are bare and get the namespace here; frame and binder
                // names already carry theirs.
                var windowType = asm.GetType("FindDiff." + windowName);
                if (windowType == null)
                {
                    GameLog.Error("@WinTool window class " + windowName + " of " + id + " is missing");
                    // Drops this row only; the package's other rows are still registered.
                    continue;
                }
                var frameType = asm.GetType(frameName);
                if (frameType == null)
                {
                    GameLog.Error("@WinTool frame class " + frameName + " of " + id + " is missing");
                    continue;
                }
                windows.Add(new Window(id, frameType, windowType, multi));
            }
            var binder = asm.GetType(binderName);
            if (binder == null)
            {
                // A package without usable rows, such as "Lobby" with its empty list, may lack its
                // binder without an error. If the binder does exist, its BindAll is still run.
                if (windows.Count > 0) GameLog.Error("@WinTool binder " + binderName + " is missing");
                continue;
            }
            InitWindowPackage(binder, package, windows);
        }
    }

    public static void InitWindowPackage(Type binderType, string packageName, List<Window> windowList)
    {
        // Binding comes before the rows are registered. Only a public static BindAll without
        // parameters is found; when there is none the step is skipped silently, and an exception
        // from inside it arrives wrapped in a TargetInvocationException.
        binderType.GetMethod("BindAll", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes)?.Invoke(null, null);
        foreach (var w in windowList)
            WindowManager.Register(w.windowId, packageName, binderType, w.skinType, w.windowType, w.multiOpen);
    }

    /// <summary>
    /// The order in the array matters: content first, title second.
    /// </summary>
    public static void ShowConfirm(string ubbContent, string title) => WindowManager.Open(WindowId.CONFIRM, [ubbContent, title]);

    /// <summary>Opens the ask dialog; the two actions are hooked to its answers when its show starts.</summary>
    public static void ShowAsk(string ubbContent, Action? onConfirm, Action? onCancel)
    {
        WindowManager.Open(WindowId.ASK, () =>
        {
            // Looking the dialog up by id is enough because ASK is registered as not multi-open.
            // If the window found is not an AskWindow, nothing is hooked.
            if (WindowManager.GetWindow(WindowId.ASK) is not AskWindow ask) return;
            // Wrapped in a lambda so that a null action can be passed and the answer simply does
            // nothing more.
            ask.onConfirm.Add(() => onConfirm?.Invoke());
            ask.onCancel.Add(() => onCancel?.Invoke());
        }, [ubbContent]);
    }

    /// <summary>
    /// FLASH_TIP is registered as multi-open, unlike the other dialogs opened from here.
    /// </summary>
    public static void FlashTip(string htmlText) => WindowManager.Open(WindowId.FLASH_TIP, [htmlText]);

    /// <summary>A sweep across the screen; <paramref name="onBlink"/> runs once, at the covered moment.</summary>
    public static void Blink(DelegateDef.calleeVoid? onBlink) => WindowManager.Open(WindowId.WIN_SWEEP, [onBlink!]);

    /// <summary>
    /// Keeps no count of requests: a single false asks for the block to be closed, however many
    /// true calls came before. Closing with false disposes the window instead of keeping it hidden.
    /// </summary>
    public static void BlockTouch(bool block)
    {
        if (block) WindowManager.Open(WindowId.TOUCH_BLOCK, []);
        else WindowManager.Close(WindowId.TOUCH_BLOCK, false);
    }

    /// <summary>
    /// Only allows RegisterWindows to run again; the registrations themselves belong to
    /// WindowManager.
    /// </summary>
    internal static void Reset() => _isRegistered = false;
}
