using Engine;
using UI.Common;

namespace FindDiff;

/// <summary>
/// Keeps coins in flight from being lost: a fly-out whose credit has not run yet is credited at
/// once when the game quits.
/// </summary>
internal sealed class CoinCreditGuard : SceneObject
{
    private static readonly List<UIDiamondOutEftCom> Pending = new();
    private static CoinCreditGuard? _inst;

    internal static void Track(UIDiamondOutEftCom eft)
    {
        if (!Pending.Contains(eft)) Pending.Add(eft);
        if (_inst == null || _inst.IsDestroyed || !ReferenceEquals(_inst.Runtime, Runtime.Current))
        {
            _inst = Runtime.Current.Create<CoinCreditGuard>("CoinCreditGuard");
            _inst.KeepAcrossScenes();
        }
    }

    internal static void Untrack(UIDiamondOutEftCom eft) => Pending.Remove(eft);

    /// <summary>Credits every pending fly-out now.</summary>
    internal static void CreditAll()
    {
        foreach (var eft in Pending.ToArray()) eft.CreditPending();
        Pending.Clear();
    }

    protected override void OnQuit() => CreditAll();

    internal static void ResetForTests()
    {
        Pending.Clear();
        _inst = null;
    }
}
