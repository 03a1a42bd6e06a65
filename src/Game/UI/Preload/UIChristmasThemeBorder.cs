namespace UI.Preload;

/// <summary>A seasonal border hook; no border is shipped, so it does nothing.</summary>
public class UIChristmasThemeBorder
{
    public static readonly List<object> _lstBorder = new();

    public static void UpdateState(bool inGame) { }
}
