using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>A pooled one-shot effect holder: plays an effect at a point, then waits in the pool.</summary>
public partial class UIFlashEftCom
{
    private static EffectDefinition? _objBoxOpenEft;
    private static readonly EffectPool<UIFlashEftCom> poolReuse = new(CreateInstance, "@UIFlashEftCom the Common package has no FlashEftCom");

    internal static IReadOnlyList<UIFlashEftCom> Pool => poolReuse.Items;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Touchable = false;
    }

    public static void PlayBoxOpenEft(Vector2 pos)
    {
        if (_objBoxOpenEft == null)
            AssetManager.LoadResource<EffectDefinition>("Prefabs/OpenBox_FX", d => _objBoxOpenEft = d, false);
        FetchInst().Play(_objBoxOpenEft, pos, 2f, UiRoot.Instance);
    }

    public static UIFlashEftCom FetchInst() => poolReuse.Fetch();

    /// <summary>Plays at <paramref name="pos"/>: in the holder's space, or a global point when no holder is given.</summary>
    public void Play(object? objEft, Vector2 pos, float durSec, Panel? holder)
    {
        EffectPool<UIFlashEftCom>.PlaceIn(this, pos, holder);
        if (wrpPfbEft != null) wrpPfbEft.Play(objEft, OnPlayEnd, durSec, Vector2.One, true);
        else FrameTimers.CallLater(durSec, OnPlayEnd);
    }

    private void OnPlayEnd() => Recycle(this);

    public static void Recycle(UIFlashEftCom holder)
    {
        poolReuse.Recycle(holder);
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
        _objBoxOpenEft = null;
    }
}
