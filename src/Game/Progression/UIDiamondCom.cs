using System.Globalization;
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// The coin counter: shows the wallet's total and rolls to the new total on every change.
/// The most recently built live counter is where flying coins head.
/// </summary>
public partial class UIDiamondCom
{
    private static readonly List<UIDiamondCom> lstDiamondCom = new();

    private int _curCoin;
    private int _twValue;
    private Tween? _twCoin;

    /// <summary>The global point coins fly to: the fly-in point of the last built live counter, else zero.</summary>
    public static Vector2 posGlobal2FlyIn => lstDiamondCom.Count == 0 ? Vector2.Zero : lstDiamondCom[^1].FetchGlobalPos2FlyIn();

    internal static IReadOnlyList<UIDiamondCom> Live => lstDiamondCom;

    /// <summary>The number on display (the roll's current value).</summary>
    public int shownValue => _twValue;

    public Vector2 FetchGlobalPos2FlyIn() => (gpFlyInPos ?? (Visual)this).LocalToGlobal(Vector2.Zero);

    public static void AddItem(UIDiamondCom item)
    {
        if (!lstDiamondCom.Contains(item)) lstDiamondCom.Add(item);
    }

    public static void RemoveItem(UIDiamondCom item) => lstDiamondCom.Remove(item);

    protected override void OnBuilt()
    {
        base.OnBuilt();
        AddItem(this);
        Message.AddListener(MsgType.COIN_CHANGE, OnCoinChange);
        UpdateCurDiamond();
    }

    public void UpdateCurDiamond()
    {
        _curCoin = GameModel.inst.coin;
        _twValue = _curCoin;
        Text = _curCoin.ToString(CultureInfo.InvariantCulture);
    }

    private void OnCoinChange(object? _)
    {
        // The roll restarts from the previous total, not from the number on display.
        _twValue = _curCoin;
        _curCoin = GameModel.inst.coin;
        _twCoin?.Kill(false);
        _twCoin = Tweens.To(_twValue, _curCoin, 0.25f).SetEase(EaseKind.Linear).SetTarget(this).OnUpdate(OnRollStep);
    }

    private void OnRollStep(Tween t)
    {
        if (IsDisposed) { t.Kill(false); return; }
        _twValue = (int)MathF.Round(t.X);
        Text = _twValue.ToString(CultureInfo.InvariantCulture);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        Message.RemoveListener(MsgType.COIN_CHANGE, OnCoinChange);
        RemoveItem(this);
        _twCoin?.Kill(false);
        _twCoin = null;
        base.Dispose();
    }

    internal static void ResetForTests() => lstDiamondCom.Clear();
}
