using System.Numerics;
using Engine;
using Engine.Effects;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// The hidden-key flight of the play screen: a key flies from the find through the middle of the
/// screen into its slot, with a sparkle and two sounds; the wallet gains the key when it lands.
/// </summary>
public partial class UIKeyChainCltCom
{
    public const string PREFS_KEY_FIND = "key_find";
    public const string SOUND_FLY_BEGIN = "Sound/windflower03";
    public const string SOUND_FLY_END = "Sound/windflower01";
    public const string PREFAB_SHING = "Prefabs/Cirrus_FX";
    public const float DUR_SHING = 3.5f;

    public static UIKeyChainCltCom? inst;
    private static EffectDefinition? objShing;

    private Vector2 _posMiddleWay;
    // A key in the air belongs to the player even if the flight never lands (window closed mid-way).
    private bool _keyInFlight;
    // The key in the air as a pending reward in the store, so a kill mid-flight does not lose it.
    private int _pendingKeyId = PendingRewards.NONE;

    public bool keyInFlight => _keyInFlight;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
        tlCltKey?.SetHook("evtKeyFlyEnd", OnKeyFlyEnd);
        if (objShing == null) AssetManager.LoadResource<EffectDefinition>(PREFAB_SHING, d => objShing ??= d, false);
    }

    /// <summary>Starts a key flight from stage point <paramref name="posGlobal"/> through stage point <paramref name="posMiddleWay"/>.</summary>
    public void OnCltKey(Vector2 posGlobal, Vector2 posMiddleWay)
    {
        // A second flight before the first landed: the first key is the player's all the same.
        if (_keyInFlight) OnKeyFlyEnd();
        var start = GlobalToLocal(posGlobal);
        _posMiddleWay = GlobalToLocal(posMiddleWay);
        itemNewKey?.SetPosition(start.X, start.Y);
        InitFlyPos();
        if (eftHolder != null)
        {
            eftHolder.Stop(true);
            eftHolder.Play(objShing, null, DUR_SHING, Vector2.One, true);
        }
        _keyInFlight = true;
        _pendingKeyId = PendingRewards.inst.Add(PENDING_RWD_TYPE.BOX_KEY, 1);
        tlCltKey?.Play();
        SoundTool.inst.PlaySoundEffect(SOUND_FLY_BEGIN, false);
        SoundTool.inst.PlaySoundEffect(SOUND_FLY_END, false);
    }

    /// <summary>Aims the flight: from the key to the middle, then from the middle to the slot the new key fills.</summary>
    public void InitFlyPos()
    {
        var keys = GameModel.inst.cntKeys;
        var slot = keys <= 0 ? gpPosKey1 : keys == 1 ? gpPosKey2 : gpPosKey3;
        var tl = tlCltKey;
        if (tl == null) return;
        var begin = itemNewKey?.XY ?? Vector2.Zero;
        var end = slot?.XY ?? _posMiddleWay;
        tl.SetValue("posCenterBegin", begin.X, begin.Y);
        tl.SetValue("posCenterEnd", _posMiddleWay.X, _posMiddleWay.Y);
        tl.SetValue("posKeyBegin", _posMiddleWay.X, _posMiddleWay.Y);
        tl.SetValue("posKeyEnd", end.X, end.Y);
    }

    /// <summary>The key landed: one more key in the wallet, and the play window's own key icon lights.</summary>
    public void OnKeyFlyEnd()
    {
        if (!_keyInFlight) return;
        _keyInFlight = false;
        using (Runtime.Current.Store.Batch())
        {
            GameModel.inst.AddBoxKey(1);
            PendingRewards.inst.Clear(_pendingKeyId);
        }
        _pendingKeyId = PendingRewards.NONE;
        ClgGameWindow.inst?.OnRandomKeyClted();
    }

    /// <summary>True when level <paramref name="lvId"/> may carry a key: it is not the last level that gave one.</summary>
    public static bool CanRwdKey(int lvId) => lvId != Runtime.Current.Store.GetInt(PREFS_KEY_FIND, 0);

    /// <summary>Marks level <paramref name="lvId"/> as the last that gave its key.</summary>
    public static void OnKeyReward(int lvId) => Runtime.Current.Store.SetInt(PREFS_KEY_FIND, lvId);

    public override void Dispose()
    {
        if (IsDisposed) return;
        OnKeyFlyEnd();
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        inst = null;
        objShing = null;
    }
}
