namespace FindDiff;

/// <summary>Turns guide requests into guide windows and closes them when their step is done.</summary>
public sealed class GuideManager
{
    public static readonly GuideManager inst = new();

    public bool hasInit { get; private set; }

    private GuideManager() { }

    /// <summary>Starts listening; later calls do nothing.</summary>
    public void Init()
    {
        if (hasInit) return;
        hasInit = true;
        Message.AddListener(MsgType.LOBBY_SHOW_GUIDE, OnShowGuide);
        Message.AddListener(MsgType.LOBBY_GUIDE_CLOSED, OnGuideClosed);
        Message.AddListener(MsgType.LOBBY_GUIDE_FINISHED, OnGuideFinished);
    }

    /// <summary>The main screen's hook while steps are pending.</summary>
    public static void InitInst() => inst.Init();

    public bool HasOpenCurrently(GUIDE_ID id) =>
        WindowManager.GetWindows<FullGuideWindow>(WindowId.FULL_GUIDE).Any(w => w != null && w.guideType == id);

    private void OnShowGuide(object? obj)
    {
        // A boxed id asks for a guide with no target: there is nothing to point at.
        if (obj is not UI.Common.UIGuideTgtProbe probe) return;
        WindowManager.Open(WindowId.FULL_GUIDE, [probe]);
    }

    private void OnGuideClosed(object? obj) { }

    private void OnGuideFinished(object? obj)
    {
        if (obj is not GUIDE_ID id) return;
        GuideUtil.SendGuideEvent(id, true);
        CloseRelayWindow(id);
    }

    private static void CloseRelayWindow(GUIDE_ID id)
    {
        foreach (var w in WindowManager.GetWindows<FullGuideWindow>(WindowId.FULL_GUIDE))
            if (w != null && w.guideType == id) w.FadeOutClose();
    }

    /// <summary>Forgets the listeners' registration (tests clear the message bus too).</summary>
    internal void ResetForTests() => hasInit = false;
}
