using System.Numerics;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// The buy effect: a sparkle flies from the picker to the slot and the piece pops in. It completes
/// the buy exactly once, at the landing or, should the landing never come, after 3 s; then it goes
/// back to the pool.
/// </summary>
public partial class UIFuriAchieveEftCom
{
    public const string PREFAB_FLY = "Prefabs/Fly_FX";
    public const string PREFAB_OPEN = "Prefabs/ItemShowUp_FX";
    public const float DUR_EFT = 2f;
    public const float DUR_FAIL_SAFE = 3f;

    public static EffectDefinition? objFlyIn, objOpen;
    private static readonly EffectPool<UIFuriAchieveEftCom> poolReuse = new(CreateInstance, "@UIFuriAchieveEftCom the Common package has no FuriAchieveEftCom");

    internal static IReadOnlyList<UIFuriAchieveEftCom> Pool => poolReuse.Items;

    private DelegateDef.calleeVoid? _calleeBuy;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Touchable = false;
    }

    public static UIFuriAchieveEftCom FetchInst() => poolReuse.Fetch();

    public void Play(Vector2 posBeginGlobal, Vector2 posEndGlobal, DelegateDef.calleeVoid? calleeOnBuy)
    {
        _calleeBuy = calleeOnBuy;
        WinTool.BlockTouch(true);
        var res = Engine.Runtime.Current.Resources;
        objFlyIn ??= res.LoadEffect(PREFAB_FLY);
        objOpen ??= res.LoadEffect(PREFAB_OPEN);
        UiRoot.Instance.AddChild(this);
        if (wrpPfbEft != null)
        {
            wrpPfbEft.Stop(true);
            wrpPfbEft.Visible = true;
            wrpPfbEft.Play(objFlyIn, () => { if (wrpPfbEft != null) wrpPfbEft.Visible = false; }, DUR_EFT, Vector2.One, true);
        }
        var b = GlobalToLocal(posBeginGlobal);
        var e = GlobalToLocal(posEndGlobal);
        if (wrpPfbOpen != null) { wrpPfbOpen.SetPosition(e.X, e.Y); wrpPfbOpen.Visible = false; }
        if (tlFly != null)
        {
            tlFly.SetValue("posBegin", b.X, b.Y);
            tlFly.SetValue("posEnd", e.X, e.Y);
            tlFly.SetHook("posEnd", OnFlyEftEnd);
            tlFly.SetHook("evtShowChange", null);
            tlFly.Play();
        }
        SoundTool.inst.PlaySoundEffect("Sound/unlockpic", false);
        FrameTimers.CallLater(DUR_FAIL_SAFE, OnFailSafe);
    }

    // The landing never came: the buy completes, and the flight is stopped so that no late hook
    // reaches this instance once the pool has handed it to the next buy.
    private void OnFailSafe()
    {
        tlFly?.Stop(false, false);
        wrpPfbEft?.Stop(true);
        ProcessBuy();
        Recycle(this);
    }

    private void OnFlyEftEnd()
    {
        if (wrpPfbOpen != null)
        {
            wrpPfbOpen.Visible = true;
            wrpPfbOpen.Play(objOpen, () => Recycle(this), DUR_EFT, Vector2.One, true);
        }
        else Recycle(this);
        ProcessBuy();
    }

    private void ProcessBuy()
    {
        FrameTimers.Remove(OnFailSafe);
        var callee = _calleeBuy;
        if (callee == null) return;
        _calleeBuy = null;
        WinTool.BlockTouch(false);
        callee();
    }

    public static void Recycle(UIFuriAchieveEftCom holder) => poolReuse.Recycle(holder);

    public override void Dispose()
    {
        if (IsDisposed) return;
        FrameTimers.Remove(OnFailSafe);
        poolReuse.Forget(this);
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        poolReuse.Clear();
        objFlyIn = objOpen = null;
    }
}
