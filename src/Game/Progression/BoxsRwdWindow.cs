using System.Numerics;
using Engine;
using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>
/// The nine-box reward round after a level ended with 3 keys: each box opened costs a key, eight
/// hold coins and one the round's top reward. Out of keys, a video gives 3 more. The round always
/// ends in the settlement of the level just played.
/// </summary>
public sealed class BoxsRwdWindow : WindowExtend
{
    public const int BOX_CNT = 9;
    /// <summary>The entry of the reward list that stands for the top reward.</summary>
    public const int TOP_RWD_MARK = -1;
    /// <summary>The top reward when no furniture is left to give.</summary>
    public const int TOP_RWD_COIN = 300;
    public const int VIDEO_KEYS = 3;
    public const float ALL_OPEN_EXIT_SEC = 3f;
    public const float FURNITURE_EXIT_SEC = 8f;
    public const string SOUND_TOP_RWD = "Sound/sfx_top_rwd";
    public const string HOME_PACKAGE = "Home";

    public const int PAGE_OPEN = 0;
    public const int PAGE_NO_KEYS = 1;
    public const int PAGE_ALL_OPENED = 2;

    public static BoxsRwdWindow? inst;

    private List<int>? _lstRwdCnt;
    public int topRwd;
    private UIBoxsRwdFrame? _frmRwd;
    private bool _isLeaving;

    private readonly Action<object?> _onAllOpenDelay;

    public BoxsRwdWindow()
    {
        // Furniture icons are items of the house package; without that package the round gives coins only.
        if (IsPackageShipped(HOME_PACKAGE)) AddUISource(new WindowResource(HOME_PACKAGE, this));
        GameUtil.RandomPlayBgSound(true);
        useModal = true;
        modalAlpha = 0.6f;
        fitType = FitScreen.FullScreen;
        inst = this;
        _onAllOpenDelay = OnAllOpenDelay;
        AnalysticsUtil.CollectEvent("box_view");
    }

    public UIBoxsRwdFrame? frame => _frmRwd;
    /// <summary>Rewards of the boxes still closed, in opening order.</summary>
    public IReadOnlyList<int> rewardsLeft => _lstRwdCnt ?? (IReadOnlyList<int>)Array.Empty<int>();

    protected override void OnInit()
    {
        base.OnInit();
        _frmRwd = ContentPane as UIBoxsRwdFrame;
        InitModel();
        InitView();
        InitControl();
        _frmRwd?.comBoxs?.PlayBoxFadeIn();
    }

    private void InitModel()
    {
        _lstRwdCnt = BuildRewardList(Runtime.Current.Random, FetchTopRwd(), out topRwd);
    }

    /// <summary>
    /// Nine rewards in opening order: the coins of <see cref="RdmCoinList"/> with one entry (never
    /// the first or the last) replaced by the top reward, furniture or else 300 coins.
    /// </summary>
    public static List<int> BuildRewardList(Random rdm, int furnitureId, out int top)
    {
        var lst = RdmCoinList(rdm);
        top = furnitureId == -1 ? TOP_RWD_COIN : furnitureId;
        lst[TopRwdPosition(rdm)] = TOP_RWD_MARK;
        return lst;
    }

    /// <summary>Three groups of three boxes sharing pools of 100, 150 and 150 coins: two draws and the rest.</summary>
    public static List<int> RdmCoinList(Random rdm)
    {
        var lst = new List<int>(BOX_CNT);
        var pool = 100;
        RdmAppendRwd(lst, rdm, ref pool, 24, 36);
        RdmAppendRwd(lst, rdm, ref pool, 30, 40);
        RdmAppendRwd(lst, rdm, ref pool, -1, 0);
        pool = 150;
        RdmAppendRwd(lst, rdm, ref pool, 40, 70);
        RdmAppendRwd(lst, rdm, ref pool, 40, 70);
        RdmAppendRwd(lst, rdm, ref pool, -1, 0);
        pool = 150;
        RdmAppendRwd(lst, rdm, ref pool, 30, 70);
        RdmAppendRwd(lst, rdm, ref pool, 40, 80);
        RdmAppendRwd(lst, rdm, ref pool, -1, 0);
        return lst;
    }

    private static void RdmAppendRwd(List<int> lst, Random rdm, ref int pool, int min, int max)
    {
        if (min == -1)
        {
            lst.Add(pool);
            pool = 0;
            return;
        }
        var v = rdm.Next(min, max);
        lst.Add(v);
        pool -= v;
    }

    /// <summary>0-based opening position of the top reward: 2nd or 3rd about 2 %, 4th to 6th about 38 %, 7th or 8th about 60 %.</summary>
    public static int TopRwdPosition(Random rdm)
    {
        var r = rdm.NextSingle();
        if (r < 0.02f) return r > 0.01f ? 1 : 2;
        return r > 0.4f ? rdm.Next(6, 8) : rdm.Next(3, 6);
    }

    // The house decides which piece is left to give; -1 when none is.
    private static int FetchTopRwd() => HouseModel.inst.RdmFetchBoxRwdId();

    private void InitView()
    {
        if (_frmRwd == null) return;
        _frmRwd.ctrlState?.SetSelectedIndex(PAGE_OPEN, false);
        _frmRwd.comTopRwd?.InitRwd(topRwd);
    }

    private void InitControl()
    {
        var ad = _frmRwd?.frmAd;
        ad?.btnAd2Keys?.OnClick.Add(OnAdClick);
        ad?.btnNoThanks?.OnClick.Add(OnNoThanks);
    }

    /// <summary>Spends a key and takes the next reward; 0 when nothing could be opened.</summary>
    public int UseKey2OpenBox() => UseKey2OpenBox(out _);

    /// <summary>
    /// As <see cref="UseKey2OpenBox()"/>; the reward is recorded as pending in the same store write
    /// as the key it costs, and <paramref name="pendingId"/> is that record.
    /// </summary>
    public int UseKey2OpenBox(out int pendingId)
    {
        pendingId = PendingRewards.NONE;
        if (GameModel.inst.cntKeys < 1 || _lstRwdCnt == null || _lstRwdCnt.Count == 0 || _isLeaving) return 0;
        var rwd = _lstRwdCnt[0];
        // The key it costs and the reward it opens are one store write.
        using (Runtime.Current.Store.Batch())
        {
            if (!GameModel.inst.CustomBoxKeyOnce()) return 0;
            _lstRwdCnt.RemoveAt(0);
            pendingId = rwd != TOP_RWD_MARK ? PendingRewards.inst.Add(PENDING_RWD_TYPE.COIN, rwd, COIN_IN.BOX)
                : IsFurnitureId(topRwd) ? PendingRewards.inst.Add(PENDING_RWD_TYPE.FURNITURE, topRwd)
                : PendingRewards.inst.Add(PENDING_RWD_TYPE.COIN, topRwd, COIN_IN.BOX);
        }
        if (_lstRwdCnt.Count == 0)
        {
            _frmRwd?.ctrlState?.SetSelectedIndex(PAGE_ALL_OPENED, false);
            FrameTimers.CallLater(ALL_OPEN_EXIT_SEC, _onAllOpenDelay);
        }
        else if (GameModel.inst.cntKeys < 1)
        {
            _frmRwd?.ctrlState?.SetSelectedIndex(PAGE_NO_KEYS, false);
            _frmRwd?.frmAd?.PlayFadeIn();
        }
        return rwd;
    }

    /// <summary>The round for analytics: 1 while more than 6 boxes are closed, 3 under 4, else 2; 0 before the list exists.</summary>
    public int FetchCurentRound()
    {
        if (_lstRwdCnt == null) return 0;
        var left = _lstRwdCnt.Count;
        if (left > 6) return 1;
        return left < 4 ? 3 : 2;
    }

    /// <summary>The furniture top reward was opened at global point <paramref name="posRwd"/>: the house window places it.</summary>
    public void OnOpenTopRwd(Vector2 posRwd)
    {
        SoundTool.inst.PlaySoundEffect(SOUND_TOP_RWD, false);
        if (!IsFurnitureId(topRwd)) return;
        if (WindowManager.IsRegistered(WindowId.BOX_RWD_FURITURE)) WindowManager.Open(WindowId.BOX_RWD_FURITURE, topRwd, posRwd);
        else
        {
            // Without the furniture window the piece is still the player's: own and place it now.
            GameLog.Warning("@BoxsRwdWindow no furniture reward window; placing " + topRwd.ToString(System.Globalization.CultureInfo.InvariantCulture) + " at once");
            BoxFurtAchieveEftWindow.GrantReward(topRwd);
        }
        if (_lstRwdCnt is { Count: 0 })
        {
            // Give the furniture window time to play before the round ends.
            FrameTimers.Remove(_onAllOpenDelay);
            FrameTimers.CallLater(FURNITURE_EXIT_SEC, _onAllOpenDelay);
        }
    }

    /// <summary>The icon address of a furniture piece, from the house's furniture table.</summary>
    public static string? FetchFurnIcon(int furnitureId) => HouseInfoSet.FetchFurnIcon(furnitureId);

    /// <summary>Reward values above 10000 are furniture ids; smaller ones are coins.</summary>
    public static bool IsFurnitureId(int rwd) => HouseDataUtil.IsFurnitureId(rwd);

    private void OnAdClick(UiEventArgs context)
    {
        if (_isLeaving) return;
        AnalysticsUtil.CollectEvent(rewardsLeft.Count > 3 ? "video_keys_1" : "video_keys_2");
        if (ADTrader.inst.IsAvaiable(AdSceneName.SCN_VIDEO_KEYS))
            ADTrader.inst.Show(AdSceneName.SCN_VIDEO_KEYS, new ADExternalHandleDef.calleeBool2Void(OnVideoClose));
        else
        {
            WinTool.FlashTip(GameText.UI_5);
            ADTrader.inst.Load(AdSceneName.SCN_VIDEO_KEYS);
        }
    }

    public void OnVideoClose(bool rwd)
    {
        AdLabor.OnVideoClose();
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_KEYS);
        if (IsDisposed || _frmRwd == null || !rwd || _isLeaving) return;
        GameModel.inst.AddBoxKey(VIDEO_KEYS);
        var frm = _frmRwd;
        if (frm.frmAd?.tlFadeOut is { } tl) tl.Play(() => OnAdPanelOut(frm));
        else OnAdPanelOut(frm);
    }

    private static void OnAdPanelOut(UIBoxsRwdFrame frm)
    {
        if (frm.IsDisposed) return;
        frm.frmAd?.StopIdle();
        frm.ctrlState?.SetSelectedIndex(PAGE_OPEN, false);
    }

    private void OnNoThanks(UiEventArgs context) => QuitBoxsRwd2Settle();

    private void OnAllOpenDelay(object? _) => QuitBoxsRwd2Settle();

    /// <summary>Leaves through the sweep to the settlement of the level just played; closed boxes are forfeited.</summary>
    public void QuitBoxsRwd2Settle()
    {
        if (_isLeaving || IsDisposed) return;
        _isLeaving = true;
        FrameTimers.Remove(_onAllOpenDelay);
        WinTool.Blink(() =>
        {
            if (_frmRwd != null) _frmRwd.Touchable = false;
            if (UIFindDiffItem.curLvInst is { } record) WindowManager.Open(WindowId.DIFF_SETTLE, record);
            else GameLog.Error("@BoxsRwdWindow no level result for the settlement");
            Close();
        });
    }

    public bool isLeaving => _isLeaving;

    private static bool IsPackageShipped(string packageName) =>
        Runtime.HasCurrent && File.Exists(Path.Combine(Runtime.Current.Paths.PackagedData, UITool.UI_DIR + packageName.ToLowerInvariant()));

    public override void Dispose()
    {
        FrameTimers.Remove(_onAllOpenDelay);
        // Boxes whose opening had not reached its pay-out yet still pay.
        _frmRwd?.comBoxs?.PayOutPending();
        base.Dispose();
        _frmRwd = null;
        if (ReferenceEquals(inst, this)) inst = null;
        GameUtil.RandomPlayBgSound(false);
    }
}
