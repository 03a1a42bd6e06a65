/*
 * Plays a sparkle at a given point for three seconds, then hands the instance back to a static
 * pool. Callers take an instance from FetchInst and call Play; the end callback recycles it, so
 * they need not release it. The effect definition is loaded on first use and shared by all
 * instances.
 */
using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>The hint sparkle: a pooled effect played where a hint points. It credits nothing.</summary>
public partial class UICustomCoinEftCom
{
    public const float _durShing = 3.0f;

    private static readonly EffectPool<UICustomCoinEftCom> poolReuse = new(CreateInstance, "@UICustomCoinEftCom the Common package has no CustomCoinEftCom");
    private static EffectDefinition? objCustomMoney;

    internal static IReadOnlyList<UICustomCoinEftCom> Pool => poolReuse.Items;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Touchable = false;
    }

    public static UICustomCoinEftCom FetchInst() => poolReuse.Fetch();

    /// <summary>At the stage's current touch position.</summary>
    public void Play() => Play(UiRoot.Instance.TouchPosition.X, UiRoot.Instance.TouchPosition.Y, null);

    public void Play(float x, float y, Panel? holder)
    {
        // A null result is not kept as final: the next Play tries the load again.
        objCustomMoney ??= LoadEffect();
        var pos = new Vector2(x, y);
        EffectPool<UICustomCoinEftCom>.PlaceIn(this, pos, holder);
        // Without a wrapper, a timer of the same length still brings the instance back to the
        // pool.
        if (wrpPfbEft != null) wrpPfbEft.Play(objCustomMoney, OnPlayEnd, _durShing, Vector2.One, true);
        else FrameTimers.CallLater(_durShing, OnPlayEnd);
    }

    private static EffectDefinition? LoadEffect()
    {
        EffectDefinition? def = null;
        // The method returns straight after this call, so the definition is only delivered if the
        // callback runs before LoadResource returns.
        AssetManager.LoadResource<EffectDefinition>("Prefabs/Settle_FX", d => def = d, false);
        return def;
    }

    private void OnPlayEnd() => Recycle(this);

    public static void Recycle(UICustomCoinEftCom item)
    {
        poolReuse.Recycle(item);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        poolReuse.Forget(this);
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        poolReuse.Clear();
        objCustomMoney = null;
    }
}
