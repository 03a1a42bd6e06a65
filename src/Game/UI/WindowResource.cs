using Toolkit;

namespace FindDiff;

/// <summary>The package a window needs before its init; one per window instance.</summary>
public sealed class WindowResource : IUiSource
{
    private readonly IManagedWindow? _owner;

    public WindowResource(string fileName) => this.fileName = fileName;

    internal WindowResource(string fileName, IManagedWindow owner) : this(fileName) => _owner = owner;

    public string fileName { get; }
    public Type? binderType { get; set; }
    public bool loaded { get; private set; }
    public bool Loaded => loaded;

    public void Load(Action callback)
    {
        UITool.LoadUIPackage(fileName, () =>
        {
            loaded = true;
            callback();
        }, true, "", OnFailed);
    }

    // The window would wait for good; drop it so its id can be opened again.
    private void OnFailed()
    {
        if (_owner != null) WindowManager.OnWindowFailed(_owner, null, "UI package " + fileName + " failed to load");
    }
}
