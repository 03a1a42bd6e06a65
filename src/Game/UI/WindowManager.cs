/*
 * Keeps a table of window registrations and tracks the live instances built from them. Open looks
 * up the registration, builds the window by reflection, stores it and shows it; listeners attached
 * to the window finish the job when it reports opened or closed. For single-open ids, three static
 * lists hold the current phase and decide whether a request is accepted. Register has to run
 * before an id can be opened. Failures while showing or loading end in OnWindowFailed, which
 * undoes the bookkeeping.
 */
using System.Reflection;

namespace FindDiff;

/// <summary>
/// The window registry. Windows are opened and closed only here, by id. Single-open ids move
/// through opening, opened and closing so a repeated request in between is refused instead of
/// building a second window or closing one that is not up yet.
/// </summary>
public static class WindowManager
{
    /// <summary>
    /// Boxed enums compare by type and value, so WindowId.MAIN (16) and a 16 from another enum are
    /// different keys.
    /// </summary>
    private static readonly Dictionary<Enum, WindowInfo> _dicWindowInfo = new();
    private static readonly List<WindowInfo> _lstInfoInOrder = new();
    /// <summary>
    /// These three lists hold single-open ids only; a multi-open id never enters them.
    /// </summary>
    private static readonly List<Enum> _lstOpeningWindow = new();
    /// <summary>
    /// An id stays here while its window is closing or merely hidden, and leaves on a full close or
    /// a failure.
    /// </summary>
    private static readonly List<Enum> _lstOpenedWindow = new();
    private static readonly List<Enum> _lstClosingWindow = new();
    // Live windows by uuid; the list keeps creation order for the lookups by id.
    private static readonly Dictionary<string, IManagedWindow> _dicInstancedWindow = new(StringComparer.Ordinal);
    private static readonly List<IManagedWindow> _lstInstanced = new();

    public static void Register(Enum windowId, string packageName, Type binderType, Type uiType, Type windowType, bool multiOpen)
    {
        // The first registration wins; a repeat is logged and changes nothing.
        if (_dicWindowInfo.ContainsKey(windowId))
        {
            GameLog.Warning("@WindowManager registered " + windowId);
            return;
        }
        var info = new WindowInfo(windowId, packageName, binderType, uiType, windowType, multiOpen);
        _dicWindowInfo[windowId] = info;
        _lstInfoInOrder.Add(info);
    }

    public static WindowInfo? GetWindowInfo(Enum windowId)
    {
        if (_dicWindowInfo.TryGetValue(windowId, out var info)) return info;
        GameLog.Warning("@WindowManager unregister " + windowId);
        return null;
    }

    /// <summary>The registration of a window class, or null; quiet, because constructors ask it.</summary>
    public static WindowInfo? GetWindowInfo(Type windowType)
    {
        // Scans in registration order, so a class registered under two ids yields the earlier one.
        foreach (var info in _lstInfoInOrder)
            if (info.windowType == windowType) return info;
        return null;
    }

    public static bool IsRegistered(Enum windowId) => _dicWindowInfo.ContainsKey(windowId);

    /// <summary>
    /// An Action passed right after the id binds to the other overload and becomes the callback,
    /// not a constructor value.
    /// </summary>
    public static void Open(Enum windowId, params object[] values) => Open(windowId, null, values);

    public static void Open(Enum windowId, Action? onOpened, params object[] values)
    {
        // A caller can pass a null array explicitly, and CreateWindow reads its Length.
        values ??= [];
        var info = GetWindowInfo(windowId);
        if (info == null) return;
        if (!info.multiOpen)
        {
            if (_lstOpeningWindow.Contains(windowId)) { GameLog.Warning("@WindowManager can't open opening window " + windowId); return; }
            if (_lstClosingWindow.Contains(windowId)) { GameLog.Warning("@WindowManager can't open closing window " + windowId); return; }
            if (_lstOpenedWindow.Contains(windowId))
            {
                // The id counts as opened both when visible and when hidden; only a live instance
                // that is off the root may be shown again.
                var shown = FindWindow(windowId);
                if (shown == null || shown.IsOnRoot)
                {
                    GameLog.Warning("@WindowManager window has added into stage " + windowId);
                    return;
                }
                // Only hidden: bring the same instance back; the new values are not used.
                shown.AddOpenedListener(() =>
                {
                    shown.ClearOpenedListeners();
                    _lstOpeningWindow.Remove(windowId);
                    onOpened?.Invoke();
                });
                // The id is now in both the opening and opened lists, so a second Open or a Close
                // is refused until the listener above runs.
                _lstOpeningWindow.Add(windowId);
                shown.ReShow(values);
                return;
            }
        }

        IManagedWindow w;
        try
        {
            w = CreateWindow(info, values);
        }
        catch (Exception e)
        {
            // Reflection wraps an exception thrown by a constructor; unwrapping it logs the real
            // cause. Nothing has been stored yet, so there is nothing to undo.
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            GameLog.Exception(inner, "@WindowManager can't create window " + windowId);
            return;
        }

        // Stored before showing, because OnWindowFailed cleans up only windows it finds here.
        _dicInstancedWindow[w.uuid] = w;
        _lstInstanced.Add(w);
        w.AddOpenedListener(() =>
        {
            // Clearing makes the listener serve one opening; otherwise a later re-show would call
            // this onOpened again.
            w.ClearOpenedListeners();
            if (!info.multiOpen)
            {
                _lstOpeningWindow.Remove(windowId);
                // Keeps one entry per id, since List.Remove takes out just the first match.
                if (!_lstOpenedWindow.Contains(windowId)) _lstOpenedWindow.Add(windowId);
            }
            onOpened?.Invoke();
        });
        // Marked before ShowWindow: if the window reported opened during that call, marking
        // afterwards would leave the id stuck as opening.
        if (!info.multiOpen) _lstOpeningWindow.Add(windowId);
        try
        {
            w.ShowWindow();
        }
        catch (Exception e)
        {
            OnWindowFailed(w, e);
        }
    }

    public static void Close(Enum windowId, bool onlyHideWhenClose = false)
    {
        // GetWindows returns a new list of uuids, so windows can leave _lstInstanced during this
        // loop.
        foreach (var uuid in GetWindows(windowId)) Close(uuid, onlyHideWhenClose);
    }

    public static void Close(string uuid, bool onlyHideWhenClose = false)
    {
        if (!_dicInstancedWindow.TryGetValue(uuid, out var w))
        {
            GameLog.Warning("@WindowManager can't close missing window " + uuid);
            return;
        }
        var info = w.windowInfo;
        var windowId = info.windowId;
        if (!info.multiOpen)
        {
            if (_lstOpeningWindow.Contains(windowId)) { GameLog.Warning("@WindowManager can't close opening window " + windowId); return; }
            if (_lstClosingWindow.Contains(windowId)) { GameLog.Warning("@WindowManager can't close closing window " + windowId); return; }
        }
        w.AddClosedListener(() =>
        {
            w.ClearClosedListeners();
            if (!info.multiOpen) _lstClosingWindow.Remove(windowId);
            // Read the flag now: a multi-open window turns a hide-only close into a full one.
            if (!w.onlyHideWhenClose)
            {
                // Skipped for a hide-only close, which keeps the id opened and the instance live
                // for Open to re-show.
                if (!info.multiOpen) _lstOpenedWindow.Remove(windowId);
                Forget(w);
            }
        });
        // Set before HideWindow so that a close reported during that call still finds the mark to
        // remove.
        if (!info.multiOpen) _lstClosingWindow.Add(windowId);
        w.onlyHideWhenClose = onlyHideWhenClose;
        w.HideWindow();
    }

    public static WindowExtend? GetWindow(Enum windowId) => FindWindow(windowId) as WindowExtend;

    public static WindowExtend? GetWindow(string uuid) => FindWindow(uuid) as WindowExtend;

    public static List<string> GetWindows(Enum windowId)
    {
        var list = new List<string>();
        foreach (var w in _lstInstanced)
            if (w.windowInfo.windowId.Equals(windowId)) list.Add(w.uuid);
        return list;
    }

    /// <summary>
    /// Windows of the id that are not a T appear as null, so the count matches the uuid list for
    /// the same id.
    /// </summary>
    public static List<T?> GetWindows<T>(Enum windowId) where T : class
    {
        var list = new List<T?>();
        foreach (var w in _lstInstanced)
            if (w.windowInfo.windowId.Equals(windowId)) list.Add(w as T);
        return list;
    }

    /// <summary>
    /// The states can overlap: a re-show is both opening and opened, a close both opened and
    /// closing. For multi-open ids all three answers are false.
    /// </summary>
    public static bool IsOpening(Enum windowId) => _lstOpeningWindow.Contains(windowId);
    public static bool IsOpened(Enum windowId) => _lstOpenedWindow.Contains(windowId);
    public static bool IsClosing(Enum windowId) => _lstClosingWindow.Contains(windowId);

    public static bool HasWindowInStage()
    {
        foreach (var w in _lstInstanced)
            if (w.IsOnRoot) return true;
        return false;
    }

    public static void CloseAllWindow()
    {
        // Iterates over a copy because closing can shrink the list. Close still refuses
        // single-open windows that are opening or closing, so those are left as they are.
        foreach (var w in _lstInstanced.ToArray()) Close(w.uuid, false);
    }

    public static void CloseAllWindowWithout(Enum windowId)
    {
        foreach (var w in _lstInstanced.ToArray())
            if (!w.windowInfo.windowId.Equals(windowId)) Close(w.uuid, false);
    }

    /// <summary>
    /// A window whose init threw or whose package could not be loaded: logged, taken off every
    /// list and disposed, so the id can be opened again instead of staying "opening" for good.
    /// </summary>
    internal static void OnWindowFailed(IManagedWindow w, Exception? error, string? reason = null)
    {
        var windowId = w.windowInfo.windowId;
        var why = reason ?? (error == null ? "" : error.GetType().Name + ": " + error.Message);
        if (error != null) GameLog.Exception(error, "@WindowManager window failed to open " + windowId);
        else GameLog.Error("@WindowManager window failed to open " + windowId + ": " + why);
        // A window already forgotten is only logged, so a second report neither clears the state
        // of a newer window with the same id nor abandons this one twice.
        if (!_dicInstancedWindow.ContainsKey(w.uuid)) return;
        if (!w.windowInfo.multiOpen)
        {
            _lstOpeningWindow.Remove(windowId);
            _lstOpenedWindow.Remove(windowId);
            _lstClosingWindow.Remove(windowId);
        }
        // Forgotten before Abandon, so the registry is consistent even if Abandon throws.
        Forget(w);
        try { w.Abandon(); }
        catch (Exception e) { GameLog.Exception(e, "@WindowManager dispose of failed window " + windowId + " threw"); }
    }

    internal static IManagedWindow? FindWindow(string uuid) => _dicInstancedWindow.TryGetValue(uuid, out var w) ? w : null;

    internal static IManagedWindow? FindWindow(Enum windowId)
    {
        // With several live windows of one id, the earliest created is returned.
        foreach (var w in _lstInstanced)
            if (w.windowInfo.windowId.Equals(windowId)) return w;
        return null;
    }

    private static void Forget(IManagedWindow w)
    {
        _dicInstancedWindow.Remove(w.uuid);
        _lstInstanced.Remove(w);
    }

    private static IManagedWindow CreateWindow(WindowInfo info, object[] values)
    {
        // Values become constructor arguments, matched by their runtime types: Open(id, 5, "a")
        // needs a constructor accepting an int and a string. Non-public constructors qualify, and
        // a missing match throws into Open's catch.
        var obj = values.Length == 0
            ? Activator.CreateInstance(info.windowType, nonPublic: true)
            : Activator.CreateInstance(info.windowType, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, values, null);
        return obj as IManagedWindow ?? throw new InvalidOperationException(info.windowType.Name + " is not a window");
    }

    /// <summary>Forgets every registration and live window (tests start from a clean registry).</summary>
    internal static void Reset()
    {
        // Only the collections are emptied; live windows are neither hidden nor abandoned.
        _dicWindowInfo.Clear();
        _lstInfoInOrder.Clear();
        _lstOpeningWindow.Clear();
        _lstOpenedWindow.Clear();
        _lstClosingWindow.Clear();
        _dicInstancedWindow.Clear();
        _lstInstanced.Clear();
    }
}
