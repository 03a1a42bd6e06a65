namespace Engine;

/// <summary>
/// The running engine: scene objects, clock, services and the fixed frame order.
/// One per process in the game; tests make a fresh one per case through the headless host.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    /// <summary>The runtime game code talks to. Set by the last constructed runtime.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running.");
    public static bool HasCurrent => _current != null;

    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _frame = new();
    private readonly List<IFrameStage> _stages = new();
    private IFrameStage[] _stageSnapshot = [];
    private bool _quitting;
    private bool _inFrame;

    public Clock Clock { get; } = new();
    public Log Log { get; }
    public EnginePaths Paths { get; }
    public KeyValueStore Store { get; }
    public DeviceInfo Device { get; }
    public ScreenInfo Screen { get; } = new();
    public InputState Input { get; } = new();
    public MainThreadQueue WorkQueue { get; }
    public JobRunner Jobs { get; }
    public Requests Requests { get; }
    public Resources Resources { get; }
    public AudioSystem Audio { get; }
    public IPlatformServices Platform { get; }
    public int MainThreadId { get; }
    public Random Random { get; set; } = new();
    /// <summary>What the UI built this frame; the host draws it.</summary>
    public DrawList DrawList { get; } = new();

    public Runtime(EnginePaths paths, IPlatformServices? platform = null, DeviceInfo? device = null)
    {
        MainThreadId = Environment.CurrentManagedThreadId;
        Input.Screen = Screen;
        Paths = paths;
        Platform = platform ?? new HeadlessPlatform();
        Log = new Log(this, paths.LogFile);
        Store = new KeyValueStore(paths.StoreFile, Log);
        Device = device ?? DeviceInfo.FromSystem(paths);
        WorkQueue = new MainThreadQueue(Log);
        Jobs = new JobRunner(this);
        Requests = new Requests(this);
        Resources = new Resources(this);
        Audio = new AudioSystem(this, Platform.Audio);
        _current = this;
    }

    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Creates a scene object: it joins the scene and its Awake runs at once.</summary>
    public T Create<T>(string? name = null) where T : SceneObject, new() => (T)Add(new T(), name);

    public SceneObject Add(SceneObject obj, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (name != null) obj.Name = name;
        if (obj.Owner == this || obj.IsDestroyed) return obj;
        obj.Owner = this;
        _objects.Add(obj);
        // Awake may destroy the object again (a duplicate singleton does); it then gets nothing more.
        Guard(obj.Awake, obj, "Awake");
        return obj;
    }

    public T? Find<T>() where T : SceneObject => _objects.OfType<T>().FirstOrDefault(o => !o.IsDestroyed);

    internal void DestroyObject(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.IsDestroyed = true;
        _objects.Remove(obj);
        Jobs.StopAll(obj);
        try { obj.OnDestroyed(); } catch (Exception e) { Log.Exception(e, "@Runtime OnDestroyed threw"); }
    }

    /// <summary>Loads a start scene: objects not kept across scenes are destroyed, then the scene's objects are created in its order.</summary>
    public void LoadScene(StartScene scene)
    {
        foreach (var o in _objects.Where(o => !o.KeptAcrossScenes).ToList()) DestroyObject(o);
        foreach (var make in scene.Entries)
        {
            SceneObject obj;
            try { obj = make(); }
            catch (Exception e) { Log.Exception(e, "@Runtime scene object could not be made"); continue; }
            Add(obj);
        }
    }

    /// <summary>Stages that run after the work queue each frame, by <see cref="IFrameStage.Order"/>, then registration order (the UI update, then the draw).</summary>
    public void AddFrameStage(IFrameStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (_stages.Contains(stage)) return;
        // Stable: stages of equal order keep their registration order.
        var i = _stages.FindLastIndex(s => s.Order <= stage.Order);
        _stages.Insert(i + 1, stage);
        _stageSnapshot = _stages.ToArray();
    }
    public void RemoveFrameStage(IFrameStage stage)
    {
        if (_stages.Remove(stage)) _stageSnapshot = _stages.ToArray();
    }

    /// <summary>
    /// One frame in the fixed order: Start of new objects, Update of all, stepwise jobs,
    /// request polling, the main-thread work queue, then the frame stages (UI update, draw).
    /// Fixed steps owed by this frame's game time run between Start and Update.
    /// </summary>
    public void Frame(double realDt)
    {
        if (_inFrame) throw new InvalidOperationException("Runtime.Frame called from inside a frame.");
        _inFrame = true;
        try
        {
            Clock.Advance(realDt);
            Log.Frame = Clock.FrameCount;
            // Objects created during this frame wait for the next one.
            _frame.Clear();
            _frame.AddRange(_objects);
            foreach (var o in _frame)
            {
                if (o.IsDestroyed || o.Started) continue;
                o.Started = true;
                try { o.Start(); } catch (Exception e) { Threw(e, o, "Start"); }
            }
            for (var n = Clock.TakeFixedSteps(); n > 0; n--)
                foreach (var o in _frame)
                    if (!o.IsDestroyed && o.Started)
                        try { o.FixedUpdate(); } catch (Exception e) { Threw(e, o, "FixedUpdate"); }
            foreach (var o in _frame)
                if (!o.IsDestroyed && o.Started)
                    try { o.Update(); } catch (Exception e) { Threw(e, o, "Update"); }
            Jobs.Tick();
            Requests.Poll();
            WorkQueue.Drain();
            foreach (var s in _stageSnapshot)
            {
                try { s.RunFrame(this); }
                catch (Exception e) { Log.Exception(e, $"@Runtime frame stage {s.GetType().Name} threw"); }
            }
            try { Audio.Update(Clock.UnscaledDeltaTime); }
            catch (Exception e) { Log.Exception(e, "@AudioSystem update threw"); }
        }
        finally
        {
            _inFrame = false;
            _frame.Clear();
        }
    }

    /// <summary>Pause or resume, as when the app goes to the background or a full-screen ad covers it.</summary>
    public void SetPaused(bool paused)
    {
        if (Clock.Paused == paused) return;
        Clock.Paused = paused;
        foreach (var o in _objects.ToArray()) if (!o.IsDestroyed) Guard(() => o.OnPause(paused), o, "OnPause");
    }

    /// <summary>Calls every object's OnQuit once.</summary>
    public void Quit()
    {
        if (_quitting) return;
        _quitting = true;
        foreach (var o in _objects.ToArray()) if (!o.IsDestroyed) Guard(o.OnQuit, o, "OnQuit");
        Log.Flush();
    }

    /// <summary>Focus gained or lost (the window on the desktop).</summary>
    public void SetFocus(bool focused)
    {
        foreach (var o in _objects.ToArray()) if (!o.IsDestroyed) Guard(() => o.OnFocus(focused), o, "OnFocus");
    }

    /// <summary>Opens a URL ("mailto:", "market://", http) through the host's opener, with a log line.</summary>
    public void OpenUrl(string url)
    {
        Log.Info("@Platform open url " + url);
        try { Platform.OpenUrl(url); }
        catch (Exception e) { Log.Exception(e, "@Platform open url failed"); }
    }

    /// <summary>Asks the device to vibrate; the desktop has no motor, so it is a log line there.</summary>
    public void Vibrate()
    {
        Log.Info("@Platform vibrate");
        try { Platform.Vibrate(); }
        catch (Exception e) { Log.Exception(e, "@Platform vibrate failed"); }
    }

    /// <summary>Closes the log file and stops being <see cref="Current"/>. No game callbacks run (see <see cref="Quit"/>).</summary>
    public void Dispose()
    {
        Requests.CancelAll();
        Log.Close();
        if (_current == this) _current = null;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    private void Guard(Action a, SceneObject o, string hook)
    {
        try { a(); }
        catch (Exception e) { Threw(e, o, hook); }
    }

    private void Threw(Exception e, SceneObject o, string hook) => Log.Exception(e, $"@{o.Name} {hook} threw");
}

/// <summary>A per-frame stage run after the work queue (the UI toolkit's update and the draw).</summary>
public interface IFrameStage
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }
    void RunFrame(Runtime rt);
}

/// <summary>The objects a scene creates, in creation order.</summary>
public sealed class StartScene
{
    public List<Func<SceneObject>> Entries { get; } = new();
    public StartScene With<T>() where T : SceneObject, new() { Entries.Add(() => new T()); return this; }
}
