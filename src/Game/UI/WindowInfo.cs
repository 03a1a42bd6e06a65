namespace FindDiff;

/// <summary>What the registry knows about one window id.</summary>
public sealed class WindowInfo
{
    public WindowInfo(Enum windowId, string packageName, Type binderType, Type skinType, Type windowType, bool multiOpen)
    {
        this.windowId = windowId;
        this.packageName = packageName;
        this.binderType = binderType;
        this.skinType = skinType;
        this.windowType = windowType;
        this.multiOpen = multiOpen;
    }

    public Enum windowId { get; }
    /// <summary>UI package holding the window's frame.</summary>
    public string packageName { get; }
    public Type binderType { get; }
    /// <summary>The generated frame class; its static CreateInstance builds the content pane.</summary>
    public Type skinType { get; }
    public Type windowType { get; }
    public bool multiOpen { get; }
}
