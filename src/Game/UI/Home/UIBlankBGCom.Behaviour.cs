namespace UI.Home;

/// <summary>A room's bare background; every live one shows its shadow while a room is entered.</summary>
public partial class UIBlankBGCom
{
    private static readonly List<UIBlankBGCom> _lstCache = new();

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _lstCache.Add(this);
    }

    public static void OnRoomStateChange(bool joinRoom)
    {
        foreach (var bg in _lstCache) if (bg.ctlShadow != null) bg.ctlShadow.SelectedIndex = joinRoom ? 1 : 0;
    }

    public override void Dispose()
    {
        _lstCache.Remove(this);
        base.Dispose();
    }

    internal static void ResetAll() => _lstCache.Clear();
}
