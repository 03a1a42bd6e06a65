using System.Numerics;

namespace Toolkit;

/// <summary>
/// The stage root: design size 720 x 1280 UI units scaled to the game area. Windows are its
/// children (last on top). Stage positions are screen pixels.
/// </summary>
public class UiRoot : Panel
{
    private static UiRoot? _instance;
    private readonly List<Visual> _tickers = new();
    private EventSlot? _onKeyDown;

    /// <summary>The root of the running engine; attached on first use when the game did not attach it.</summary>
    public static UiRoot Instance
    {
        get
        {
            UiSystem.EnsureAttached();
            return _instance ?? throw new InvalidOperationException("The UI root needs a running engine (UiSystem.Attach).");
        }
    }

    public static bool HasInstance => _instance != null;

    internal UiRoot() { Name = "Root"; SetOnStageRoot(); }

    public const float DesignWidth = 720, DesignHeight = 1280;
    public ScalerMode ScalerMode { get; set; } = ScalerMode.MatchWidth;
    /// <summary>Screen pixels per UI unit.</summary>
    public float ContentScale => ScaleX;
    /// <summary>Pointer position in stage (screen) pixels.</summary>
    public Vector2 TouchPosition { get; internal set; }
    public int TouchCount { get; internal set; }
    public bool IsTouchDown => TouchCount > 0;
    /// <summary>Raised when a key goes down (the key code as the event's KeyCode and data).</summary>
    public EventSlot OnKeyDown => _onKeyDown ??= new EventSlot("onKeyDown", this);
    internal Input.InputRouter Router { get; } = new();

    private void SetOnStageRoot() => SetOnStage(true);
    internal static void SetInstance(UiRoot? r) => _instance = r;

    /// <summary>Fits the root to a screen of <paramref name="w"/> x <paramref name="h"/> pixels.</summary>
    public void ApplyScreen(int w, int h)
    {
        float s = ScalerMode switch
        {
            ScalerMode.MatchWidth => w / DesignWidth,
            ScalerMode.MatchHeight => h / DesignHeight,
            _ => 1f,
        };
        if (s <= 0) s = 1;
        SetScale(s, s);
        SetSize(MathF.Round(w / s), MathF.Round(h / s));
    }

    // ---- windows ----

    /// <summary>Adds the window on top (its packages load and it initialises the first time); a shown window comes to the front.</summary>
    public void ShowWindow(StageWindow w)
    {
        if (w.Parent == this) { BringToFront(w); return; }
        AddChild(w);
    }

    /// <summary>Runs the window's hide animation when it is on the root; otherwise nothing happens.</summary>
    public void HideWindow(StageWindow w)
    {
        if (w.Parent != this) return;
        w.RunHideAnimation();
    }

    public void HideWindowImmediately(StageWindow w) { if (w.Parent == this) RemoveChild(w); }

    public void BringToFront(StageWindow w)
    {
        if (w.Parent != this) return;
        var top = NumChildren - 1;
        if (GetChildIndex(w) != top) SetChildIndex(w, top);
    }

    /// <summary>The topmost window child.</summary>
    public StageWindow? TopWindow
    {
        get
        {
            for (var i = NumChildren - 1; i >= 0; i--) if (GetChildAt(i) is StageWindow w) return w;
            return null;
        }
    }

    public override Visual AddChildAt(Visual child, int index)
    {
        base.AddChildAt(child, index);
        if (child is StageWindow w) w.AddedToRoot();
        return child;
    }

    public override Visual RemoveChildAt(int index, bool dispose = false)
    {
        var child = GetChildAt(index);
        base.RemoveChildAt(index, false);
        if (child is StageWindow w) w.RemovedFromRoot();
        if (dispose) child.Dispose();
        return child;
    }

    // ---- per-frame objects ----

    internal void SetTicking(Visual v, bool on)
    {
        var i = _tickers.IndexOf(v);
        if (on && i < 0) _tickers.Add(v);
        else if (!on && i >= 0) _tickers.RemoveAt(i);
    }

    internal void TickObjects(float dt)
    {
        for (var i = 0; i < _tickers.Count; i++)
        {
            var v = _tickers[i];
            try { v.Tick(dt); }
            catch (Exception e) { UiLog.Exception(e, "@UiRoot tick of " + v.Name + " threw"); }
        }
    }

    internal void UpdateWindows()
    {
        for (var i = NumChildren - 1; i >= 0; i--)
        {
            if (i >= NumChildren) continue;
            if (GetChildAt(i) is StageWindow w && w.IsInitialised)
            {
                try { w.RunUpdate(); }
                catch (Exception e) { UiLog.Exception(e, "@UiRoot window update threw"); }
            }
        }
    }

    internal void RaiseKey(int code)
    {
        if (_onKeyDown == null || _onKeyDown.IsEmpty) return;
        var a = EventSlot.Rent().Reset("onKeyDown", this, TouchPosition, code);
        a.KeyCode = code;
        try { _onKeyDown.Invoke(a); } finally { EventSlot.Return(a); }
    }
}
