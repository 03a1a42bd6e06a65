/*
 * Keeps the app id and attribution flag given to SetKochavaConfig; Init and OnActive are empty, so
 * start-up and resume pass through without effect.
 */
namespace FindDiff;

/// <summary>An attribution adapter that only stores its configuration.</summary>
public sealed class KochavaManager
{
    public static KochavaManager inst { get; private set; } = new();

    public string _appGuid = "";
    public bool _hasInitComplete;
    public bool _isNeedGetAttr;

    public void SetKochavaConfig(string appGuid, bool needGetAttr) { _appGuid = appGuid; _isNeedGetAttr = needGetAttr; }
    public void Init() { }
    public void OnActive() { }
}
