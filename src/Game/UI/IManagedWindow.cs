namespace FindDiff;

/// <summary>
/// What the registry needs of a live window: its identity, the two one-shot listener lists
/// it fires when its show starts and when it has left the root, and show and hide requests.
/// </summary>
internal interface IManagedWindow
{
    string uuid { get; }
    WindowInfo windowInfo { get; }
    bool onlyHideWhenClose { get; set; }
    /// <summary>True while the window is a child of the UI root.</summary>
    bool IsOnRoot { get; }

    void AddOpenedListener(Action listener);
    void ClearOpenedListeners();
    void AddClosedListener(Action listener);
    void ClearClosedListeners();

    /// <summary>Adds the window to the root (its packages load, then init and the show animation).</summary>
    void ShowWindow();
    /// <summary>Runs the hide animation when the window is on the root; otherwise nothing.</summary>
    void HideWindow();
    void ReShow(object[] values);
    /// <summary>Drops a window that failed to come up: off the root without hooks, then disposed.</summary>
    void Abandon();
}
