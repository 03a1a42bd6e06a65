namespace UI.Preload;

/// <summary>A changing-background hook the main screen ticks every 10 s; no background is shipped, so it does nothing.</summary>
public class UIDynamicBgCom
{
    public static readonly List<object> _lstBorder = new();
    public static int _idxCur;

    public static void UpdateState() { }
}
