/*
 * Carries a game window from construction to disposal. The constructor fetches the registration,
 * OnInit builds skin, layout and modal layer, and DoShowAnimation raises the open events and
 * animates the content in. Closing goes through WindowManager; DoHideAnimation animates out, and
 * OnHide frees the layer and tweens, raises the close events and disposes the window unless it is
 * only being hidden. Frame timers, not tween completions, end both animations. Subclasses should
 * set the option fields before OnInit, which reads several of them.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Toolkit;

namespace FindDiff;

/// <summary>
/// The base of every game window. Adds to the toolkit window a registry identity, a modal layer
/// drawn by the window itself, a layout rule, show and hide animations, and the open and close
/// events the registry and the window stack listen to. Windows are opened and closed only
/// through <see cref="WindowManager"/>.
/// </summary>
public class WindowExtend : StageWindow, IManagedWindow
{
    private const int KEY_ESCAPE = (int)Key.Escape;

    /// <summary>Shared by every window: the last constructor that writes them wins (intended).</summary>
    public static float fadeInDuration = 0.5f;
    public static float fadeOutDuration = 0.3f;
    /// <summary>
    /// The clips are shared, but each window plays them only if its own playAudio is set.
    /// </summary>
    public static AudioClip? openAudio;
    public static AudioClip? closeAudio;
    public static Action? calleeWindowOpen;
    public static Action? calleeWindowClose;

    /// <summary>
    /// Must not be switched off while the layer exists, because ReleaseModalLayer checks it before
    /// freeing the layer.
    /// </summary>
    public bool useModal;
    /// <summary>
    /// Opacity from 0 to 1, read when the layer is drawn; a change shows only once the layer is
    /// built again.
    /// </summary>
    public float modalAlpha = 0.4f;
    public bool closeWhenClickModal;
    public FitScreen fitType = FitScreen.Center;
    public FadeInType fadeInType = FadeInType.None;
    public EaseKind fadeInEase = EaseKind.BackOut;
    public FadeOutType fadeOutType = FadeOutType.None;
    public EaseKind fadeOutEase = EaseKind.BackIn;
    public bool fadeModalLayer = true;
    protected Tween? _fadeInTweener;
    protected Tween? _fadeOutTweener;
    public bool playAudio;
    public bool closeWhenEscape;
    private Shape? _modalLayer;

    public WindowExtend()
    {
        // Tells apart several open windows of one type; Close passes it to the manager to name
        // this very window.
        uuid = Guid.NewGuid().ToString("N");
        onOpened = new EventSlot("onOpened", this);
        onClosed = new EventSlot("onClosed", this);
        BringToFrontOnClick = false;
        // GetType() is the concrete subclass, so each subclass needs its own registration before
        // it can be constructed.
        windowInfo = WindowManager.GetWindowInfo(GetType())
            ?? throw new InvalidOperationException("@WindowExtend " + GetType().Name + " is not registered");
        AddUISource(new WindowResource(windowInfo.packageName, this));
    }

    public string uuid { get; }
    public WindowInfo windowInfo { get; }
    public Enum windowId => windowInfo.windowId;
    /// <summary>
    /// True keeps the window alive after closing so that ReShow can bring it back; false makes
    /// OnHide dispose it.
    /// </summary>
    public bool onlyHideWhenClose { get; set; }
    public EventSlot onOpened { get; }
    public EventSlot onClosed { get; }
    public Shape? modalLayer => _modalLayer;
    public bool isTopWindow => IsTop;

    protected static UiRoot Root => UiRoot.Instance;

    /// <summary>
    /// Closes for good whatever onlyHideWhenClose held before, unlike the modal click and Escape,
    /// which reuse the stored value.
    /// </summary>
    public virtual void Close() => Close(false);

    public void Close(bool onlyHideWhenClose)
    {
        // Stored before the manager is called because OnHide reads it later, after any hide
        // animation.
        this.onlyHideWhenClose = onlyHideWhenClose;
        WindowManager.Close(uuid, onlyHideWhenClose);
    }

    /// <summary>Shows a window that was only hidden again; the values are not used.</summary>
    public virtual void ReShow(object[] values)
    {
        // OnHide freed the layer, so it has to be rebuilt before the window is shown again.
        if (useModal && _modalLayer == null) InitModalLayer();
        Show();
    }

    protected virtual void OnCloseBtnClick(UiEventArgs context) => Close();

    protected virtual void OnModalLayerClick(UiEventArgs context)
    {
        if (closeWhenClickModal) Close(onlyHideWhenClose);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // The order matters: centring in InitLayout and the placing of the modal layer both read
        // the window's size, and the close button is looked up in the frame, so the skin goes
        // first and the layer after the layout.
        ContentPane = CreateSkin(windowInfo.skinType);
        InitLayout();
        InitModalLayer();
        InitWindowBaseFrame();
    }

    protected override void OnInitFailed(Exception error) => WindowManager.OnWindowFailed(this, error);

    private static Panel? CreateSkin(Type skinType)
    {
        // The factory must be declared on the skin type itself, since an inherited static method
        // is not found with these flags. A missing factory or a result that is not a Panel gives
        // null.
        var create = skinType.GetMethod("CreateInstance", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        return create?.Invoke(null, null) as Panel;
    }

    private void InitLayout()
    {
        switch (fitType)
        {
            case FitScreen.FullScreen:
                SetSize(Root.Width, Root.Height);
                // Keeps the window the size of the root when the root is resized later.
                Links.Add(Root, LinkKind.Size);
                break;
            case FitScreen.Center:
                // Before the window has a parent, the root stands in for centring and for the
                // links.
                Visual parent = Parent ?? (Visual)Root;
                // The cast drops fractions to keep whole units: a parent 1080 wide and a window
                // 601 wide give 239.5, placed at 239.
                SetPosition((int)((parent.Width - Width) / 2), (int)((parent.Height - Height) / 2));
                Links.Add(parent, LinkKind.CenterCenter);
                Links.Add(parent, LinkKind.MiddleMiddle);
                break;
            default:
                GameLog.Warning("@WindowExtend unhandle fitType " + fitType);
                break;
        }
    }

    private void InitModalLayer()
    {
        // Called from both OnInit and ReShow; the null check keeps it to one layer at a time.
        if (!useModal || _modalLayer != null) return;
        var layer = new Shape { Name = "ModalLayer" };
        layer.SetSize(Root.Width, Root.Height);
        layer.DrawRect(0, 0, ModalColor(modalAlpha));
        _modalLayer = layer;
        PlaceModalLayer();
        layer.Links.Add(Root, LinkKind.Size);
        // Index 0 puts the layer behind the window's other children, so it does not cover the
        // content.
        AddChildAt(layer, 0);
        // The size link resizes the layer with the root, and this listener then centres it again.
        layer.OnSizeChanged.Add(PlaceModalLayer);
    }

    /// <summary>
    /// Packed as RGBA with only the alpha byte set, which is black: 0.4 gives 102, or 0x00000066.
    /// Values outside 0 to 1 are clamped.
    /// </summary>
    private static uint ModalColor(float alpha) => (uint)Math.Clamp((int)MathF.Round(alpha * 255), 0, 255);

    // Covers the whole root around the window, whatever the window's own size.
    private void PlaceModalLayer()
    {
        if (_modalLayer == null) return;
        // Coordinates are relative to the window: with a root 1000 wide and a window 600 wide, x
        // is -200, so the layer spans -200 to 800 and covers the root around a centred window.
        _modalLayer.SetPosition((Width - Root.Width) / 2, (Height - Root.Height) / 2);
    }

    private void InitWindowBaseFrame()
    {
        var frame = Frame;
        if (frame == null) return;
        // Found by name and optional: a frame without btnClose just gets no close handler.
        if (frame.GetChild("btnClose") is { } btnClose) btnClose.OnClick.Add(OnCloseBtnClick);
        if (fitType == FitScreen.FullScreen && frame.GetChild("imgBangs") is { } bangs)
            bangs.SetSize(bangs.Width, PlatformBangs ? 60 : 0);
    }

    // The desktop has no screen cut-out.
    private const bool PlatformBangs = false;

    protected override void OnShown()
    {
        base.OnShown();
        // Hooked only once the window counts as shown, so with a fade-in a click on the layer
        // cannot close it before FadeInComplete.
        _modalLayer?.OnClick.Add(OnModalLayerClick);
    }

    protected override void DoShowAnimation()
    {
        // Raised before the animation, so listeners run while the content may still be invisible
        // and untouchable.
        onOpened.Call();
        calleeWindowOpen?.Invoke();
        if (openAudio != null && playAudio) PlayEffect(openAudio);
        if (fadeInType == FadeInType.None)
        {
            base.DoShowAnimation();
            return;
        }
        // The alpha and the touch lock follow the shared fade-out duration, as they always have.
        Alpha = 0;
        this.TweenFade(1, fadeOutDuration).SetEase(EaseKind.QuartOut);
        var pane = ContentPane;
        if (pane != null) pane.Touchable = false;
        // Runs even without a content pane or with an unknown fade type, so OnShown is still
        // reached.
        FrameTimers.CallLater(fadeOutDuration, FadeInComplete);
        if (pane == null) return;
        switch (fadeInType)
        {
            case FadeInType.ScaleIn:
                // Scales about the centre, not the top left corner.
                pane.SetPivot(0.5f, 0.5f);
                pane.SetScale(0, 0);
                _fadeInTweener = pane.TweenScale(Vector2.One, fadeInDuration).SetEase(fadeInEase);
                break;
            case FadeInType.UpIn:
                // The slides start one root height or width off screen and end at (0, 0); negative
                // y is above.
                pane.SetPosition(0, -Root.Height);
                _fadeInTweener = pane.TweenMove(Vector2.Zero, fadeInDuration).SetEase(fadeInEase);
                break;
            case FadeInType.DownIn:
                pane.SetPosition(0, Root.Height);
                _fadeInTweener = pane.TweenMove(Vector2.Zero, fadeInDuration).SetEase(fadeInEase);
                break;
            case FadeInType.LeftIn:
                pane.SetPosition(-Root.Width, 0);
                _fadeInTweener = pane.TweenMove(Vector2.Zero, fadeInDuration).SetEase(fadeInEase);
                break;
            case FadeInType.RightIn:
                pane.SetPosition(Root.Width, 0);
                _fadeInTweener = pane.TweenMove(Vector2.Zero, fadeInDuration).SetEase(fadeInEase);
                break;
            default:
                GameLog.Warning("@WindowExtend->DoShowAnimation un handele FadeInType:" + fadeInType);
                break;
        }
    }

    private void FadeInComplete()
    {
        FrameTimers.Remove(FadeInComplete);
        if (ContentPane != null) ContentPane.Touchable = true;
        // The animated path does not call the base animation, so the shown step is run here.
        OnShown();
    }

    protected override void DoHideAnimation()
    {
        if (fadeOutType == FadeOutType.None)
        {
            // Without an animation the hide completes in this call.
            HideImmediately();
            return;
        }
        this.TweenFade(0, fadeOutDuration).SetEase(EaseKind.QuartIn);
        var pane = ContentPane;
        if (pane != null) pane.Touchable = false;
        // This timer performs the actual hide, so the window goes away even if no content tween
        // was started.
        FrameTimers.CallLater(fadeOutDuration, FadeOutComplete);
        if (pane == null) return;
        switch (fadeOutType)
        {
            case FadeOutType.ScaleOut:
                pane.SetPivot(0.5f, 0.5f);
                _fadeOutTweener = pane.TweenScale(Vector2.Zero, fadeOutDuration).SetEase(fadeOutEase);
                break;
            case FadeOutType.UpOut:
                _fadeOutTweener = pane.TweenMove(new Vector2(0, -Root.Height), fadeOutDuration).SetEase(fadeOutEase);
                break;
            case FadeOutType.DownOut:
                _fadeOutTweener = pane.TweenMove(new Vector2(0, Root.Height), fadeOutDuration).SetEase(fadeOutEase);
                break;
            case FadeOutType.LeftOut:
                _fadeOutTweener = pane.TweenMove(new Vector2(-Root.Width, 0), fadeOutDuration).SetEase(fadeOutEase);
                break;
            case FadeOutType.RightOut:
                _fadeOutTweener = pane.TweenMove(new Vector2(Root.Width, 0), fadeOutDuration).SetEase(fadeOutEase);
                break;
            case FadeOutType.AlphaOut:
                _fadeOutTweener = pane.TweenFade(0, fadeOutDuration).SetEase(fadeOutEase);
                break;
            default:
                GameLog.Warning("@WindowExtend->DoHideAnimation un handele fadeOutType:" + fadeOutType);
                break;
        }
    }

    private void FadeOutComplete()
    {
        FrameTimers.Remove(FadeOutComplete);
        // Undoes the lock set at the start of the hide, as a window that is only hidden can be
        // shown again.
        if (ContentPane != null) ContentPane.Touchable = true;
        HideImmediately();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (closeAudio != null && playAudio) PlayEffect(closeAudio);
        // A multi-open window may not be kept hidden: the request is logged and turned into a
        // disposal.
        if (onlyHideWhenClose && windowInfo.multiOpen)
        {
            GameLog.Error("@WindowExtend multi open window must be dispose when close!");
            onlyHideWhenClose = false;
        }
        ReleaseModalLayer();
        ReleaseFadeTweener();
        // Must come before Dispose, which clears the onClosed listeners.
        onClosed.Call();
        calleeWindowClose?.Invoke();
        if (!onlyHideWhenClose) Dispose();
    }

    private void ReleaseModalLayer()
    {
        if (!useModal || _modalLayer == null) return;
        _modalLayer.OnSizeChanged.Clear();
        _modalLayer.OnClick.Clear();
        _modalLayer.Dispose();
        // The null lets InitModalLayer build a new layer on the next show.
        _modalLayer = null;
    }

    private void ReleaseFadeTweener()
    {
        // The cast names the one-argument delegate type, matching how StandScaleFadeOut scheduled
        // the timer. Hiding the window thus cancels a pending OnStandFadeOut.
        FrameTimers.Remove((Action<object?>)OnStandFadeOut);
        _fadeInTweener?.Kill();
        _fadeInTweener = null;
        _fadeOutTweener?.Kill();
        _fadeOutTweener = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Needs the press to happen in this frame and the window to be on top, so windows lower in
        // the stack ignore the key.
        if (closeWhenEscape && Runtime.Current.Input.IsKeyDownThisFrame(KEY_ESCAPE) && isTopWindow && IsOnStage)
            Close(onlyHideWhenClose);
    }

    // ---- the standard dialog animation ----

    public void UseStandScaleFadeAnm()
    {
        // The types and eases belong to this window, while the two durations are static and also
        // change the timing of other windows.
        fadeInType = FadeInType.ScaleIn;
        fadeInEase = EaseKind.BackOut;
        fadeOutType = FadeOutType.ScaleOut;
        fadeOutEase = EaseKind.BackIn;
        fadeInDuration = 0.46f;
        fadeOutDuration = 0.36f;
    }

    public void StandScaleFadeIn()
    {
        var pane = ContentPane;
        if (pane == null) return;
        // Starts from whatever scale the pane has, so a caller who wants it to grow must shrink it
        // first. The alpha is full at 0.17, about halfway through the scaling.
        pane.TweenScale(Vector2.One, 0.33f).SetEase(EaseKind.BackOut);
        pane.Alpha = 0;
        pane.TweenFade(1, 0.17f).SetEase(EaseKind.Linear);
    }

    public void StandScaleFadeOut()
    {
        var pane = ContentPane;
        if (pane == null) return;
        pane.TweenScale(Vector2.Zero, 0.33f).SetEase(EaseKind.BackIn);
        FrameTimers.Remove((Action<object?>)OnStandFadeOut);
        // Fires 0.07 after the 0.33 scaling ends. Removing the earlier timer first makes a
        // repeated call restart the wait instead of calling OnStandFadeOut twice.
        FrameTimers.CallLater(0.4f, (Action<object?>)OnStandFadeOut, null);
    }

    /// <summary>
    /// Does nothing by default; a subclass overrides it to act after StandScaleFadeOut, which
    /// passes null.
    /// </summary>
    protected virtual void OnStandFadeOut(object? param) { }

    public override void Dispose()
    {
        // Pending timers are removed so that neither completion runs on a disposed window.
        FrameTimers.Remove(FadeInComplete);
        FrameTimers.Remove(FadeOutComplete);
        onOpened.Clear();
        onClosed.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Restores the initial durations, which UseStandScaleFadeAnm may have overwritten, and drops
    /// the global open and close hooks.
    /// </summary>
    internal static void ResetShared()
    {
        fadeInDuration = 0.5f;
        fadeOutDuration = 0.3f;
        calleeWindowOpen = null;
        calleeWindowClose = null;
    }

    private static void PlayEffect(AudioClip clip) => SoundTool.inst.PlaySoundEffect(clip, false);

    // ---- what the registry sees ----

    bool IManagedWindow.IsOnRoot => IsShowing;
    void IManagedWindow.AddOpenedListener(Action listener) => onOpened.Add(listener);
    void IManagedWindow.ClearOpenedListeners() => onOpened.Clear();
    void IManagedWindow.AddClosedListener(Action listener) => onClosed.Add(listener);
    void IManagedWindow.ClearClosedListeners() => onClosed.Clear();
    void IManagedWindow.ShowWindow() => Show();
    void IManagedWindow.HideWindow() => Hide();

    void IManagedWindow.Abandon()
    {
        // Skips the hide animation. OnHide may already dispose the window on the way, hence the
        // IsDisposed check; a window that was only hidden goes straight to Dispose.
        if (IsShowing) HideImmediately();
        if (!IsDisposed) Dispose();
    }
}
