namespace Engine.Headless;

/// <summary>
/// Runs the engine with no window and no GPU: temporary (or given) packaged, resources and
/// writable folders, frames stepped on a fake clock, pointer input at screen points.
/// Input given between steps is seen by the next frame, as the desktop host feeds it.
/// <para>
/// <see cref="Runtime.Current"/> is process-wide, so a test assembly using this host must run
/// its tests one at a time: <c>[assembly: CollectionBehavior(DisableTestParallelization = true)]</c>.
/// Make a fresh host per test and dispose it.
/// </para>
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double DefaultDt = 1 / 60.0;
    private readonly string? _tempRoot;
    private bool _disposed;

    /// <summary>
    /// A host over the given folders; a null folder is made empty under a temporary root that
    /// <see cref="Dispose"/> deletes.
    /// </summary>
    public HeadlessHost(string? packagedData = null, string? resources = null, string? writableData = null,
        DeviceInfo? device = null, int screenWidth = 720, int screenHeight = 1280, int randomSeed = 12345)
    {
        if (packagedData == null || resources == null || writableData == null)
        {
            _tempRoot = Path.Combine(Path.GetTempPath(), "finddiff-headless-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_tempRoot);
        }
        packagedData ??= Make("Data");
        resources ??= Make("Resources");
        writableData ??= Make("Writable");
        Platform = new HeadlessPlatform();
        var paths = new EnginePaths(packagedData, resources, writableData);
        Runtime = new Runtime(paths, Platform, device ?? new DeviceInfo { UniqueId = "headless-device" });
        Runtime.Random = new Random(randomSeed);   // the same numbers every run
        Runtime.Screen.Width = screenWidth;
        Runtime.Screen.Height = screenHeight;
    }

    private string Make(string name)
    {
        var dir = Path.Combine(_tempRoot!, name);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public Runtime Runtime { get; }
    public Log Log => Runtime.Log;
    public KeyValueStore Store => Runtime.Store;
    public HeadlessPlatform Platform { get; }
    public EnginePaths Paths => Runtime.Paths;
    public InputState Input => Runtime.Input;
    public Clock Clock => Runtime.Clock;

    /// <summary>Loads a start scene (its objects are created at once, their Start runs in the next frame).</summary>
    public HeadlessHost Load(StartScene scene)
    {
        Runtime.LoadScene(scene);
        return this;
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each; input queued before is seen by the first.</summary>
    public void Step(int frames = 1, double dt = DefaultDt)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < frames; i++)
        {
            try { Runtime.Frame(dt); }
            finally { Runtime.Input.EndFrame(); }
        }
    }

    /// <summary>Runs frames of <see cref="DefaultDt"/> until <paramref name="seconds"/> of real time passed (the last frame takes the rest). Returns the frames run.</summary>
    public int StepSeconds(double seconds)
    {
        var frames = 0;
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = Math.Min(DefaultDt, left);
            // Avoid a sliver of a frame left over by rounding.
            if (left - dt < 1e-9) dt = left;
            Step(1, dt);
            left -= dt;
            frames++;
        }
        return frames;
    }

    public void Down(float x, float y, int pointerId = 0) => Runtime.Input.Pointer(PointerPhase.Down, x, y, pointerId);
    public void Move(float x, float y, int pointerId = 0) => Runtime.Input.Pointer(PointerPhase.Move, x, y, pointerId);
    public void Up(float x, float y, int pointerId = 0) => Runtime.Input.Pointer(PointerPhase.Up, x, y, pointerId);

    /// <summary>A down and an up at the same point, both seen by the next frame.</summary>
    public void Tap(float x, float y)
    {
        Down(x, y);
        Up(x, y);
    }

    /// <summary>A pinch of <paramref name="scale"/> (above 1 zooms in) around a screen point, seen by the next frame.</summary>
    public void Pinch(float scale, float cx, float cy) => Runtime.Input.Pinch(scale, cx, cy);

    public void Key(Key key) => Runtime.Input.KeyDown(key);
    public void Key(int key) => Runtime.Input.KeyDown(key);

    /// <summary>Writes a file under the packaged data folder (tests build small fixtures with it).</summary>
    public string WritePackaged(string relative, byte[] content) => WriteUnder(Paths.PackagedData, relative, content);
    /// <summary>Writes a file under the resources folder.</summary>
    public string WriteResource(string relative, byte[] content) => WriteUnder(Paths.Resources, relative, content);

    private static string WriteUnder(string root, string relative, byte[] content)
    {
        var path = EnginePaths.Join(root, relative) ?? throw new ArgumentException("refused path " + relative, nameof(relative));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
        return path;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Runtime.Dispose();
        if (_tempRoot != null)
        {
            try { Directory.Delete(_tempRoot, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
