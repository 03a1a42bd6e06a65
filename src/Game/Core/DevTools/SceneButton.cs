namespace FindDiff;

/// <summary>A plain button of a test scene: a label and a tap.</summary>
public sealed class SceneButton
{
    public string text = "";
    public event Action? onClick;

    public void AddListener(Action a) => onClick += a;

    /// <summary>What a tap on it does.</summary>
    public void Click() => onClick?.Invoke();
}
