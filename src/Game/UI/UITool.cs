/*
 * Tracks UI packages by name from request to added or failed. LoadUIPackage answers at once for an
 * added package, joins the waiting callers of one that is loading, and otherwise starts a load
 * through the bundle loader given to Init4ABMode or from resource bytes. Either route ends in
 * OnPackAdded or OnPackLoadFailed, which take the waiting lists out of the static tables before
 * running callbacks. Init4ABMode has to run before the first load that should come from a bundle.
 */
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>
/// Loads and unloads UI packages by name: which are added, which survive
/// <see cref="RemoveAllPackage"/>, and which are loading with the callbacks waiting for them.
/// Requests that arrive while a package loads share the one load.
/// </summary>
public static class UITool
{
    public delegate void OnBandleLoaded(Bundle bundle, string packName);
    public delegate bool UseBandleMode(string packageName);
    public delegate void AsyncLoadBandle(string packageName, OnBandleLoaded onBandleLoaded);

    public static string UI_DIR = "UI/";

    private static readonly List<string> _lstPackAdded = new();
    /// <summary>
    /// Names that RemoveAllPackage skips. A name enters on request, before its load has succeeded,
    /// and only Reset takes it out; RemovePackage ignores this list.
    /// </summary>
    private static readonly List<string> _lstPackPersistence = new();
    /// <summary>
    /// The key itself is the loading state, so it is written even for a request without a callback;
    /// that is why the lists may hold null.
    /// </summary>
    private static readonly Dictionary<string, List<Action?>> _dicLoadingCallBack = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds non-null handlers only, so a package can be loading without an entry here.
    /// </summary>
    private static readonly Dictionary<string, List<Action>> _dicFailedCallBack = new(StringComparer.Ordinal);
    private static UseBandleMode? _calleeUseBandleMode;
    private static AsyncLoadBandle? _calleeLoadBandle;

    /// <summary>
    /// Exposes the live list, not a copy: it changes under a caller who loads or removes packages
    /// while enumerating it.
    /// </summary>
    public static IReadOnlyList<string> AddedPackages => _lstPackAdded;
    public static bool IsAdded(string packageName) => _lstPackAdded.Contains(packageName);
    public static bool IsLoading(string packageName) => _dicLoadingCallBack.ContainsKey(packageName);

    public static void Init4ABMode(UseBandleMode calleeUseBandle, AsyncLoadBandle calleeLoadBandle)
    {
        _calleeUseBandleMode = calleeUseBandle;
        _calleeLoadBandle = calleeLoadBandle;
    }

    public static void LoadUIPackage(string packageName, bool needDisposeWhenRestart) =>
        LoadUIPackage(packageName, null, needDisposeWhenRestart, "");

    public static void LoadUIPackage(string packageName, Action? onComplete, bool needDisposeWhenRestart, string dirOffset) =>
        LoadUIPackage(packageName, onComplete, needDisposeWhenRestart, dirOffset, null);

    /// <summary>
    /// Makes sure the package is added and runs <paramref name="onComplete"/> once it is. When the
    /// package cannot be loaded, <paramref name="onFailed"/> runs instead and a later request tries again.
    /// </summary>
    public static void LoadUIPackage(string packageName, Action? onComplete, bool needDisposeWhenRestart, string dirOffset, Action? onFailed)
    {
        // Recorded before the early returns, so a later request with false makes an already added
        // or loading package persistent. A request with true never undoes that.
        if (!needDisposeWhenRestart && !_lstPackPersistence.Contains(packageName)) _lstPackPersistence.Add(packageName);
        if (_lstPackAdded.Contains(packageName))
        {
            // Runs inside the caller's own call, so an exception reaches the caller; queued
            // callbacks are caught in OnPackAdded instead.
            onComplete?.Invoke();
            return;
        }
        if (_dicLoadingCallBack.TryGetValue(packageName, out var waiting))
        {
            // Equal delegates are kept once, so passing the same method twice while loading runs
            // it once.
            if (!waiting.Contains(onComplete)) waiting.Add(onComplete);
            AddFailed(packageName, onFailed);
            return;
        }
        // Must be stored before the load starts: the resource route finishes within this call, and
        // OnPackAdded looks for its waiters under this key.
        _dicLoadingCallBack[packageName] = [onComplete];
        AddFailed(packageName, onFailed);
        if (_calleeUseBandleMode != null && _calleeLoadBandle != null && _calleeUseBandleMode(packageName))
        {
            // The package stays in the loading state until the loader calls back or
            // OnPackLoadFailed is called for it. The dirOffset is not passed on this route.
            _calleeLoadBandle(packageName, OnPackBandleLoaded);
            return;
        }
        // Plain concatenation: "UI/" with an empty offset and "Common" gives "UI/Common". A
        // non-empty offset has to bring its own trailing slash.
        var path = UI_DIR + dirOffset + packageName;
        var bytes = Runtime.Current.Resources.LoadBytes(path);
        string? error = null;
        var pack = bytes == null ? null : Pack.AddFromBytes(bytes, packageName, out error);
        if (pack == null) OnPackLoadFailed(packageName, error ?? "no package at resource " + path);
        else OnPackAdded(packageName);
    }

    private static void AddFailed(string packageName, Action? onFailed)
    {
        if (onFailed == null) return;
        if (!_dicFailedCallBack.TryGetValue(packageName, out var list)) _dicFailedCallBack[packageName] = list = new();
        if (!list.Contains(onFailed)) list.Add(onFailed);
    }

    private static void OnPackBandleLoaded(Bundle bundle, string packName)
    {
        // The name used here must equal the requested one, since the waiters are looked up by it.
        if (string.IsNullOrEmpty(packName)) packName = bundle.Name;
        Pack? pack;
        string? error;
        // A load always ends, added or failed: a fault in the package code must not leave its waiters waiting.
        try
        {
            pack = Pack.AddFromBundle(bundle, packName, out error);
            if (pack != null && PackageRules.FirstProblem(pack) is { } broken)
            {
                // The rules are checked on a package that has already been added, so a rejected
                // one is taken out again before the failure is reported.
                Pack.Remove(pack.Name);
                pack = null;
                error = "description " + packName + "_fui: " + broken;
            }
        }
        catch (Exception e)
        {
            GameLog.Exception(e, "@UITool package " + packName + " threw while being added");
            pack = null;
            error = e.GetType().Name + ": " + e.Message;
        }
        if (pack == null)
        {
            OnPackLoadFailed(packName, error ?? "bundle " + bundle.Name + " holds no readable " + packName + "_fui");
            return;
        }
        OnPackAdded(packName);
    }

    private static void OnPackAdded(string name)
    {
        if (!_lstPackAdded.Contains(name)) _lstPackAdded.Add(name);
        _dicFailedCallBack.Remove(name);
        // Both lists are detached before any callback runs, so a callback that requests this
        // package again finds it added and cannot change the list being walked.
        if (!_dicLoadingCallBack.Remove(name, out var waiting))
        {
            GameLog.Warning("@UITool package " + name + " was added but nothing asked for it under that name");
            return;
        }
        foreach (var action in waiting)
        {
            if (action == null) continue;
            // Caught one by one, so a throwing callback does not keep the remaining waiters from
            // being told.
            try { action(); }
            catch (Exception e) { GameLog.Exception(e, "@UITool completion of package " + name + " threw"); }
        }
    }

    /// <summary>
    /// The package could not be read or added: logged and shown on screen, its waiting callers
    /// are told, and it leaves the loading state so that a later request tries again.
    /// </summary>
    public static void OnPackLoadFailed(string packageName, string reason)
    {
        GameLog.Error("@UITool failed to load UI package " + packageName + ": " + reason);
        UIErrorNotice.Show("UI package \"" + packageName + "\" failed to load.");
        // Dropped without running the completions. Clearing the entry before the handlers run lets
        // a handler request the package again and start a new load.
        _dicLoadingCallBack.Remove(packageName);
        if (!_dicFailedCallBack.Remove(packageName, out var failed)) return;
        foreach (var action in failed)
        {
            try { action(); }
            catch (Exception e) { GameLog.Exception(e, "@UITool failure handler of package " + packageName + " threw"); }
        }
    }

    public static void RemovePackage(string packageName)
    {
        // Acts on added packages only; one that is still loading is not cancelled and is added
        // when its load ends.
        if (!_lstPackAdded.Remove(packageName)) return;
        Pack.Remove(packageName);
    }

    public static void RemoveAllPackage()
    {
        // Walks a copy because RemovePackage changes the list.
        foreach (var name in _lstPackAdded.ToArray())
            if (!_lstPackPersistence.Contains(name)) RemovePackage(name);
    }

    /// <summary>
    /// Forgets the bookkeeping without running waiters or calling Pack.Remove. A bundle that
    /// arrives afterwards finds no waiters and only draws the warning in OnPackAdded.
    /// </summary>
    internal static void Reset()
    {
        UI_DIR = "UI/";
        _lstPackAdded.Clear();
        _lstPackPersistence.Clear();
        _dicLoadingCallBack.Clear();
        _dicFailedCallBack.Clear();
        _calleeUseBandleMode = null;
        _calleeLoadBandle = null;
    }
}
