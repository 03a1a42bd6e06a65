/*
 * Publishes the live flowerbed through a static inst and plays the butterfly effect on it when
 * ShowButterfly is called.
 */
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>The garden's flowerbed with its butterflies.</summary>
public partial class UIFlowerbed
{
    public const string PREFAB_BUTTERFLY = "Prefabs/hudie";

    public static UIFlowerbed? inst { get; private set; }
    private static EffectDefinition? _objButterfly;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
    }

    public void ShowButterfly()
    {
        // Loaded on first use and shared by later flowerbeds; a failed load stays null, so the
        // next call tries again.
        _objButterfly ??= Engine.Runtime.Current.Resources.LoadEffect(PREFAB_BUTTERFLY);
        if (_objButterfly == null) { GameLog.Warning("Failed to load resource   " + PREFAB_BUTTERFLY); return; }
        eftButterfly?.Play(_objButterfly);
    }

    public override void Dispose()
    {
        // A newer flowerbed may already have taken inst, so an older one must not clear it.
        if (inst == this) inst = null;
        base.Dispose();
    }
}
