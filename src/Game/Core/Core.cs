using System.Text;
using Engine;

namespace FindDiff;

/// <summary>
/// The start-up object that records the main thread, ticks <see cref="TimeManager"/> every
/// frame and runs the framework's stepwise jobs (the code pipeline, asynchronous loads).
/// One per process: a second copy destroys itself.
/// </summary>
public sealed class Core : SceneObject
{
    public static Core? inst { get; private set; }

    public bool isDebug;
    public bool isEditor;
    public int mainThreadID;

    private string _logInfo = "";
    private readonly Queue<string> _logQueue = new(50);

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadID;

    public string LogInfo => _logInfo;

    protected override void Awake()
    {
        if (IsLive(inst) && !ReferenceEquals(inst, this))
        {
            GameLog.Info("@Core a second copy destroys itself");
            Destroy();
            return;
        }
        inst = this;
        KeepAcrossScenes();
        mainThreadID = Environment.CurrentManagedThreadId;
        GameLog.Info("@Core created");
    }

    protected override void Update() => TimeManager.Update(Runtime.Clock.DeltaTime);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>Keeps the last entries of the log as one text. Nothing installs it as a handler.</summary>
    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        if (_logQueue.Count > 20) _logQueue.Dequeue();
        var entry = "\n [" + type + "] : " + logString;
        if (type == LogKind.Exception) entry += "\n" + stackTrace;
        _logQueue.Enqueue(entry);
        var sb = new StringBuilder();
        foreach (var e in _logQueue) sb.Append(e);
        _logInfo = sb.ToString();
    }

    /// <summary>True when a scratch file can be created, written and deleted in the folder.</summary>
    public bool HasWriteAccessToFolder(string folderPath)
    {
        try
        {
            var file = Path.Combine(folderPath, Path.GetRandomFileName());
            using (var w = new StreamWriter(file)) w.Write("1");
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public void CoreDebug() { }

    /// <summary>
    /// A copy from a runtime that has gone (a test's earlier host) or that was destroyed is not
    /// live: only an object of the running scene blocks a new one.
    /// </summary>
    internal static bool IsLive(SceneObject? o) =>
        o != null && !o.IsDestroyed && Runtime.HasCurrent && ReferenceEquals(o.Runtime, Runtime.Current);
}
