/*
 * Lets a test hold a managed window at a chosen step of opening or closing, through static
 * switches and calls made by hand. ShowWindow leads through InitAndShow to StartShow, at once or
 * when LoadPackage is called; HideWindow leads to LeaveRoot, at once or when FinishHide is called.
 * The switches and the Built list are shared by all instances, so a test that changes them needs
 * Reset before the next one.
 */
using FindDiff;

namespace Game.Tests.UI;

/// <summary>
/// A stand-in window with the toolkit's life cycle reduced to what the registry sees: it waits
/// for its package when <see cref="PackageReady"/> is false, fires its opened listeners when
/// its show starts and its closed listeners when it leaves the root.
/// </summary>
internal class FakeWindow : IManagedWindow
{
    public static bool PackageReady = true;
    public static bool AnimatedHide;
    public static bool ThrowOnInit;
    public static readonly List<FakeWindow> Built = new();

    private readonly List<Action> _opened = new();
    private readonly List<Action> _closed = new();
    private bool _inited;
    private bool _waitingForPackage;

    public FakeWindow() : this("") { }

    public FakeWindow(string arg)
    {
        Arg = arg;
        // Looked up by runtime type, so a subclass gets its own registration; the type has to be
        // registered before an instance is built.
        windowInfo = WindowManager.GetWindowInfo(GetType())!;
        Built.Add(this);
    }

    public string Arg { get; }
    public string uuid { get; } = Guid.NewGuid().ToString("N");
    public WindowInfo windowInfo { get; }
    public bool onlyHideWhenClose { get; set; }
    public bool IsOnRoot { get; private set; }
    public bool Disposed { get; private set; }
    public bool HideRunning { get; private set; }
    public int ShowStarts { get; private set; }

    public static void Reset()
    {
        PackageReady = true;
        AnimatedHide = false;
        ThrowOnInit = false;
        Built.Clear();
    }

    /// <summary>The package arrives: every window waiting for it initialises and starts showing.</summary>
    public static void LoadPackage()
    {
        PackageReady = true;
        // Loops over a copy, because a listener may build another window and so add to Built. The
        // waiting flag is cleared first, so a later call does not initialise the window twice.
        foreach (var w in Built.ToArray())
            if (w._waitingForPackage) { w._waitingForPackage = false; w.InitAndShow(); }
    }

    public void AddOpenedListener(Action listener) => _opened.Add(listener);
    public void ClearOpenedListeners() => _opened.Clear();
    public void AddClosedListener(Action listener) => _closed.Add(listener);
    public void ClearClosedListeners() => _closed.Clear();

    public void ShowWindow()
    {
        IsOnRoot = true;
        if (_inited) StartShow();
        else if (PackageReady) InitAndShow();
        else _waitingForPackage = true;
    }

    public void HideWindow()
    {
        // A window already off the root ignores the call, so its closed listeners do not fire
        // again.
        if (!IsOnRoot) return;
        if (AnimatedHide) HideRunning = true;
        else LeaveRoot();
    }

    public void FinishHide()
    {
        HideRunning = false;
        LeaveRoot();
    }

    public void ReShow(object[] values) => ShowWindow();

    /// <summary>
    /// Drops the window without telling its closed listeners, and disposes it even when
    /// onlyHideWhenClose is set.
    /// </summary>
    public void Abandon()
    {
        IsOnRoot = false;
        Disposed = true;
    }

    private void InitAndShow()
    {
        // Throws before _inited is set, so a later show tries to initialise again.
        if (ThrowOnInit) throw new InvalidOperationException("init failed");
        _inited = true;
        StartShow();
    }

    private void StartShow()
    {
        ShowStarts++;
        foreach (var a in _opened.ToArray()) a();
    }

    private void LeaveRoot()
    {
        IsOnRoot = false;
        foreach (var a in _closed.ToArray()) a();
        if (!onlyHideWhenClose) Disposed = true;
    }
}

internal sealed class FakeMultiWindow : FakeWindow
{
    public FakeMultiWindow() { }
    public FakeMultiWindow(string arg) : base(arg) { }
}
