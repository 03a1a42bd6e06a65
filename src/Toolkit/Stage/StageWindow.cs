namespace Toolkit;

/// <summary>
/// A window: a panel shown on the root with a content pane. The first time it is added to the
/// root its UI sources load, then <see cref="OnInit"/> runs, then the show animation if it is still
/// on the root; every later addition runs the show animation at once. Hiding a window on the root
/// runs the hide animation (a window elsewhere is left alone); removal from the root runs
/// <see cref="OnHide"/> at once. The default show animation calls <see cref="OnShown"/>, the
/// default hide animation removes the window at once.
/// </summary>
public class StageWindow : Panel
{
    private readonly List<IUiSource> _sources = new();
    private Panel? _contentPane;
    private bool _initialised, _initialising;
    private int _pending;
    private readonly Action<UiEventArgs> _touchToFront;

    public StageWindow()
    {
        _touchToFront = _ => { if (BringToFrontOnClick && Parent is UiRoot r) r.BringToFront(this); };
        OnTouchBegin.Add(_touchToFront);
    }

    /// <summary>A touch on the window brings it to the front (on by default).</summary>
    public bool BringToFrontOnClick { get; set; } = true;
    public bool IsInitialised => _initialised;
    /// <summary>On the root.</summary>
    public bool IsShowing => Parent is UiRoot;
    public bool IsTop => UiRoot.HasInstance && UiRoot.Instance.TopWindow == this;
    public IReadOnlyList<IUiSource> UiSources => _sources;

    public Panel? ContentPane
    {
        get => _contentPane;
        set
        {
            if (_contentPane == value) return;
            if (_contentPane != null && _contentPane.Parent == this) RemoveChild(_contentPane);
            _contentPane = value;
            if (value != null)
            {
                AddChild(value);
                if (Width == 0 && Height == 0) SetSize(value.Width, value.Height);
            }
        }
    }

    /// <summary>The content pane's child "frame", when there is one.</summary>
    public Panel? Frame => _contentPane?.GetChild("frame") as Panel;

    public void AddUISource(IUiSource source) => _sources.Add(source);

    public void Show() => UiRoot.Instance.ShowWindow(this);
    public void Hide() { if (UiRoot.HasInstance) UiRoot.Instance.HideWindow(this); }
    public void HideImmediately() { if (UiRoot.HasInstance) UiRoot.Instance.HideWindowImmediately(this); }
    public void BringToFront() { if (UiRoot.HasInstance) UiRoot.Instance.BringToFront(this); }

    /// <summary>Once, after the UI sources are loaded.</summary>
    protected virtual void OnInit() { }
    /// <summary>After the show animation ends (at once with the default animation).</summary>
    protected virtual void OnShown() { }
    /// <summary>When the window has left the root.</summary>
    protected virtual void OnHide() { }
    /// <summary>Every frame while the window is on the root and initialised.</summary>
    protected virtual void OnUpdate() { }
    protected virtual void DoShowAnimation() => OnShown();
    protected virtual void DoHideAnimation() => HideImmediately();

    internal void AddedToRoot()
    {
        if (_initialised) { Safe(DoShowAnimation, "show animation"); return; }
        if (_initialising) return;
        _initialising = true;
        _pending = 0;
        foreach (var s in _sources) if (!s.Loaded) _pending++;
        if (_pending == 0) { FinishInit(); return; }
        foreach (var s in _sources.ToArray())
        {
            if (s.Loaded) continue;
            var done = false;
            s.Load(() =>
            {
                if (done) return;
                done = true;
                if (--_pending == 0) FinishInit();
            });
        }
    }

    private void FinishInit()
    {
        if (_initialised || IsDisposed) return;
        _initialised = true;
        _initialising = false;
        try { OnInit(); }
        catch (Exception e)
        {
            UiLog.Exception(e, "@StageWindow init threw");
            Safe(() => OnInitFailed(e), "init failure");
            return;
        }
        if (IsShowing && !IsDisposed) Safe(DoShowAnimation, "show animation");
    }

    /// <summary>Init threw; the show animation does not run. Owners decide what becomes of the window.</summary>
    protected virtual void OnInitFailed(Exception error) { }

    internal void RemovedFromRoot() => Safe(OnHide, "hide");
    internal void RunHideAnimation() => Safe(DoHideAnimation, "hide animation");
    internal void RunUpdate() => OnUpdate();

    private static void Safe(Action a, string what)
    {
        try { a(); }
        catch (Exception e) { UiLog.Exception(e, "@StageWindow " + what + " threw"); }
    }
}
