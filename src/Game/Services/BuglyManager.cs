namespace FindDiff;

/// <summary>The crash-report adapter: it only stores its configuration, so nothing leaves the process.</summary>
public sealed class BuglyManager
{
    public static BuglyManager inst { get; private set; } = new();

    public string _appId = "";
    public int recorded;

    public void SetBuglyConfig(string appId) => _appId = appId;
    public void Init() { }
    public void OnActive() { }
    public void RecordException(string name, string reason, string stackTrace) => recorded++;

    internal static void ResetAll() => inst = new BuglyManager();
}
