using Engine;

namespace Toolkit;

/// <summary>
/// Hooks the toolkit into an engine runtime: the UI update (input, timers, tweens, transitions,
/// scrolling, windows) and the draw-list build run as frame stages after the work queue.
/// </summary>
public static class UiSystem
{
    public const int UpdateOrder = 100, DrawOrder = 200;
    private static Stage? _update, _draw;
    private static DynamicAtlas _atlas = new();
    /// <summary>The shared atlas pages (package atlases and run-time pictures).</summary>
    internal static DynamicAtlas Atlas => _atlas;
    private static DrawContext _ctx = new(_atlas);

    public static Runtime? Runtime { get; private set; }
    /// <summary>Draw calls the last frame's list needs when a host batches one texture per call.</summary>
    public static int LastDrawCalls { get; private set; }
    /// <summary>Counts the batches of every frame (off by default; benchmarks and tests read it).</summary>
    public static bool CountDrawCalls { get; set; }

    /// <summary>Attaches a fresh root to <paramref name="rt"/>; by default the toolkit's process-wide state is reset first.</summary>
    public static UiRoot Attach(Runtime rt, bool reset = true)
    {
        Detach();
        if (reset) Reset();
        Runtime = rt;
        var root = new UiRoot();
        _root = root;
        UiRoot.SetInstance(root);
        root.ApplyScreen(rt.Screen.Width, rt.Screen.Height);
        _update = new Stage(UpdateOrder, RunUpdate);
        _draw = new Stage(DrawOrder, Draw);
        rt.AddFrameStage(_update);
        rt.AddFrameStage(_draw);
        return root;
    }

    /// <summary>Attaches to the running engine when the game has not (timers, tweens and the root need the frame stages).</summary>
    public static void EnsureAttached()
    {
        if (Runtime != null && (!Engine.Runtime.HasCurrent || Runtime == Engine.Runtime.Current)) return;
        if (Engine.Runtime.HasCurrent) Attach(Engine.Runtime.Current, reset: false);
    }

    public static void Detach()
    {
        if (Runtime != null)
        {
            if (_update != null) Runtime.RemoveFrameStage(_update);
            if (_draw != null) Runtime.RemoveFrameStage(_draw);
        }
        _update = _draw = null;
        Runtime = null;
        _root = null;
        UiRoot.SetInstance(null);
    }

    /// <summary>Forgets timers, tweens, playing transitions, packages, view registrations and fonts' state.</summary>
    public static void Reset()
    {
        FrameTimers.Clear();
        Tweens.Clear();
        Timeline.Playing.Clear();
        Gestures.PinchTracker.All.Clear();
        Pack.RemoveAll();
        ViewRegistry.Clear();
        MarkupParser.Current = new MarkupParser();
        PushButton.ClickSound = null;
        PushButton.SoundsEnabled = true;
        _atlas = new DynamicAtlas();
        _ctx = new DrawContext(_atlas);
    }

    private static UiRoot? _root;

    /// <summary>The UI update of one frame (the update stage runs it): input, timers, tweens, transitions, scrolling, windows.</summary>
    public static void RunUpdate(Runtime rt)
    {
        if (_root is not { } root) return;
        if (root.Width * root.ScaleX != rt.Screen.Width || root.Height * root.ScaleY != rt.Screen.Height) root.ApplyScreen(rt.Screen.Width, rt.Screen.Height);
        var dt = rt.Clock.DeltaTime;
        root.Router.Process(root, rt);
        for (var k = 0; k < 400; k++) if (rt.Input.IsKeyDownThisFrame(k)) root.RaiseKey(k);
        FrameTimers.Tick(dt);
        Tweens.Tick(dt, rt.Clock.UnscaledDeltaTime);
        Timeline.TickAll(dt);
        TickScrollers(root, dt);
        root.TickObjects(dt);
        root.UpdateWindows();
    }

    private static void TickScrollers(Panel p, float dt)
    {
        if (p.ScrollPane != null) p.ScrollPane.Tick(dt);
        var kids = p.ChildList;
        for (var i = 0; i < kids.Count; i++) if (kids[i] is Panel c && c.ShownInTree) TickScrollers(c, dt);
    }

    private static void Draw(Runtime rt)
    {
        if (_root == null) return;
        BuildDrawList(rt.DrawList);
    }

    /// <summary>Fills <paramref name="list"/> with the current tree (the draw stage does this every frame).</summary>
    public static void BuildDrawList(DrawList list)
    {
        list.Clear();
        var root = _root ?? UiRoot.Instance;
        _ctx.Begin(list, root.ScaleX);
        DrawBuilder.Build(root, _ctx);
        if (CountDrawCalls) LastDrawCalls = DrawBuilder.CountBatches(list);
    }

    public static int CountBatches(DrawList list) => DrawBuilder.CountBatches(list);

    private sealed class Stage(int order, Action<Runtime> run) : IFrameStage
    {
        public int Order => order;
        public void RunFrame(Runtime rt) => run(rt);
    }
}
