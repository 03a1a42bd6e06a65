using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// The coin fly-out: a pooled effect that sends coins from a point to the coin counter and credits
/// the reward 0.8 s after it starts. Every coin the player earns reaches the wallet here. The
/// coins in flight are a pending reward in the store, cleared in the credit's own store write.
/// </summary>
public partial class UIDiamondOutEftCom
{
    public const float _durShing = 2.0f;
    public const float DELAY_SHAKE_COIN = 0.8f;

    private static readonly EffectPool<UIDiamondOutEftCom> poolReuse = new(CreateInstance, "@UIDiamondOutEftCom the Common package has no DiamondOutEftCom");
    private static EffectDefinition? objDiamond;

    private COIN_OUT_EFT_TYPE _type;
    private int _cntRwd;
    private bool _creditPending;
    private int[] _pendingIds = [];

    internal static IReadOnlyList<UIDiamondOutEftCom> Pool => poolReuse.Items;

    /// <summary>True from the start of a fly-out until its coins are in the wallet.</summary>
    public bool creditPending => _creditPending;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Touchable = false;
    }

    public static UIDiamondOutEftCom FetchInst() => poolReuse.Fetch();

    public void Play(float x, float y, int cntRwd, COIN_OUT_EFT_TYPE type, Panel? holder) => Play(x, y, cntRwd, type, holder, null);

    /// <summary>
    /// As <see cref="Play(float, float, int, COIN_OUT_EFT_TYPE, Panel?)"/>, for coins whose pending
    /// records (<see cref="PendingRewards"/>) were written when they were decided; without them the
    /// coins are recorded now.
    /// </summary>
    public void Play(float x, float y, int cntRwd, COIN_OUT_EFT_TYPE type, Panel? holder, IReadOnlyList<int>? pendingIds)
    {
        // A fly-out played again before its credit ran pays the earlier amount now.
        CreditPending();
        _type = type;
        _cntRwd = cntRwd;
        var ids = pendingIds?.Where(id => id != PendingRewards.NONE).ToArray() ?? [];
        _pendingIds = ids.Length > 0 ? ids : [PendingRewards.inst.Add(PENDING_RWD_TYPE.COIN, cntRwd)];
        if (type == COIN_OUT_EFT_TYPE.DIAMOND && objDiamond == null)
            AssetManager.LoadResource<EffectDefinition>("Prefabs/Diamond_FX1", d => objDiamond = d, false);
        var pos = new Vector2(x, y);
        EffectPool<UIDiamondOutEftCom>.PlaceIn(this, pos, holder);
        var target = UIDiamondCom.posGlobal2FlyIn;
        if (wrpPfbEft != null)
        {
            wrpPfbEft.Play(objDiamond, OnPlayEnd, _durShing, Vector2.One, true);
            if (ParticleEndPosFixer.FindIn(wrpPfbEft) is { } fixer) fixer.posEnd = new Vector3(target.X, target.Y, 0);
        }
        else FrameTimers.CallLater(_durShing, OnPlayEnd);
        FrameTimers.Remove(OnShakeCoinCom);
        FrameTimers.CallLater(DELAY_SHAKE_COIN, OnShakeCoinCom);
        _creditPending = true;
        CoinCreditGuard.Track(this);
        SoundTool.inst.PlaySoundEffect("Sound/get_coin", false);
    }

    private void OnShakeCoinCom() => CreditPending();

    /// <summary>Puts the flying coins into the wallet, once.</summary>
    internal void CreditPending()
    {
        FrameTimers.Remove(OnShakeCoinCom);
        CoinCreditGuard.Untrack(this);
        if (!_creditPending) return;
        _creditPending = false;
        using (Engine.Runtime.Current.Store.Batch())
        {
            GameModel.inst.AddCoin(_cntRwd);
            PendingRewards.inst.Clear(_pendingIds);
        }
        _pendingIds = [];
    }

    private void OnPlayEnd() => Recycle(this);

    public static void Recycle(UIDiamondOutEftCom item)
    {
        item.CreditPending();
        poolReuse.Recycle(item);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        CreditPending();
        poolReuse.Forget(this);
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        poolReuse.Clear();
        objDiamond = null;
    }
}
