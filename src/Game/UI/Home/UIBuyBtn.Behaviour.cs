namespace UI.Home;

/// <summary>The buy marker on a slot; all of them hide together in the house view and during an unlock.</summary>
public partial class UIBuyBtn
{
    private static readonly List<UIBuyBtn> _lstBuy = new();
    private static bool _isHideAll;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Visible = !_isHideAll;
        _lstBuy.Add(this);
    }

    public static void UpdateGlobalState(bool visible)
    {
        _isHideAll = !visible;
        foreach (var b in _lstBuy) b.Visible = visible;
    }

    public override void Dispose()
    {
        _lstBuy.Remove(this);
        base.Dispose();
    }

    internal static bool isHideAll => _isHideAll;

    internal static void ResetAll()
    {
        _lstBuy.Clear();
        _isHideAll = false;
    }
}
