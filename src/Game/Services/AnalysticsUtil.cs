/*
 * Builds the game's analytics events and hands them to ThirdSDK. Each public method names an event
 * and passes Send a callback that fills one shared parameter dictionary, which Send clears first
 * and then gives to the SDK. Init must run before anything is delivered, since it stores the SDK
 * reference that Send checks, and it also registers the filter that decides which names go on to
 * AppsFlyer. Exceptions raised while filling or sending end in a log, so game code can call these
 * methods without its own handling.
 */
using System.Collections;
using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>
/// Every analytics event the game sends, with its parameters in order. Events sent before
/// <see cref="Init"/> are lost; an analytics failure never reaches the caller.
/// </summary>
public static class AnalysticsUtil
{
    private static ThirdSDK? _sdk;
    /// <summary>
    /// Reused by every event that has parameters. Insertion order is the order the SDK sees, so
    /// moving an assignment inside a fill callback changes the order sent.
    /// </summary>
    private static readonly OrderedDictionary<string, object?> _dictParams = new(StringComparer.Ordinal);
    public static string uid = "";
    public static bool isTest;
    public static bool useUMeng;
    public static readonly List<string> LST_APPS_FLYER = ["level_up", "tutorial_done", "purchase", "first_open"];

    public static void Init()
    {
        _sdk = ThirdSDK.inst;
        _sdk.SetAppsFlyerCheckEventCallback(NeedSend2AppsFlyer);
    }

    /// <summary>
    /// The match is exact and case-sensitive: "purchase" passes, "game_end" and "Purchase" do not.
    /// </summary>
    public static bool NeedSend2AppsFlyer(string name) => LST_APPS_FLYER.Contains(name);

    private enum OnFail { ErrorLog, DebugLog }

    /// <summary>
    /// onFail picks the log for a caught exception: ErrorLog goes to GameLog, DebugLog to CLog,
    /// which writes only while FireLog is on.
    /// </summary>
    private static void Send(string name, OnFail onFail, Action<OrderedDictionary<string, object?>>? fill)
    {
        var sdk = _sdk;
        if (sdk == null) return;
        try
        {
            // Clearing before the fill, not after the send, also removes what a previous event
            // left behind when its fill threw halfway.
            _dictParams.Clear();
            // An event without parameters passes null, not an empty dictionary, so receivers must
            // accept null.
            if (fill == null) { sdk.SendAnalyticsEvent(name, null); return; }
            fill(_dictParams);
            // The shared instance itself is passed on. A receiver that keeps it beyond this call
            // will see it emptied and refilled by the next event, so it has to copy what it needs.
            sdk.SendAnalyticsEvent(name, _dictParams);
        }
        catch (Exception e)
        {
            if (onFail == OnFail.ErrorLog) GameLog.Error("@AnalysticsUtil " + name, e);
            else CLog.Log(e.ToString());
        }
    }

    public static void CollectEvent(string strEvent) => Send(strEvent, OnFail.ErrorLog, null);

    public static void CollectGameStart(int id) => Send("game_start", OnFail.ErrorLog, p =>
    {
        p["game_name"] = 0;
        p["game_level"] = 0;
        // The level lookup runs inside the fill, so it is skipped before Init and an exception
        // from it is logged by Send instead of reaching the game.
        p["game_stage"] = DiffInfosSet.Id2Lv(id);
        p["task_id"] = id;
    });

    /// <summary>
    /// Adds task_id after the common level parameters; fail, pause exit and skip send the common
    /// ones alone.
    /// </summary>
    public static void CollectGameEnd(LevelInst instLv) => Send("game_end", OnFail.ErrorLog, p => { GameParams(p, instLv); p["task_id"] = instLv.id; });
    public static void CollectGameFail(LevelInst instLv) => Send("game_fail", OnFail.ErrorLog, p => GameParams(p, instLv));
    public static void CollectPauseExit(LevelInst instLv) => Send("pause_exit", OnFail.ErrorLog, p => GameParams(p, instLv));
    public static void CollectGameSkip(LevelInst instLv) => Send("game_skip", OnFail.ErrorLog, p => GameParams(p, instLv));

    private static void GameParams(OrderedDictionary<string, object?> p, LevelInst instLv)
    {
        p["game_name"] = 0;
        p["game_level"] = 0;
        p["game_stage"] = DiffInfosSet.Id2Lv(instLv.id);
        // The cast drops any fraction: a duration of 83.7 is sent as 83.
        p["game_time"] = (long)instLv.durPass;
        p["game_tip"] = instLv.cntUseTips;
        p["error_cnt"] = instLv.cntError;
        p["net_state"] = NetState();
    }

    /// <summary>Network reachability: 0 none, 1 mobile data, 2 local network (what a desktop has).</summary>
    private static long NetState() => Runtime.HasCurrent && Runtime.Current.Device.InternetReachable ? 2L : 0L;

    public static void CollectFbDeepLink(string url)
    {
        // Logged before Send, so with FireLog on the link shows up even when the event itself is
        // lost for want of Init.
        CLog.Log(string.Format(CultureInfo.InvariantCulture, "FROM_AD {0} ", url));
        Send("from_ad", OnFail.ErrorLog, p => p["source"] = url);
    }

    public static void CollectAppsFlyerDeepLink(string url) => Send("APPS_FLYER_TEST", OnFail.ErrorLog, p => p["source"] = url);
    public static void OnCodeException(string log) => Send("CODE_EXCEPTION", OnFail.ErrorLog, p => p["clog"] = log);
    public static void OnRate(int star) => Send("RATE", OnFail.ErrorLog, p => p["rate_star"] = star);
    public static void OnBuyFurt(HOUSE_ROOM_TYPE room, int id) => Send("buy_furt", OnFail.DebugLog, p => { p["roomId"] = (int)room; p["furId"] = id; });
    /// <summary>
    /// curLv is read from DiffModel at the moment of sending, unlike OnRoomUnlock, where the caller
    /// supplies the level.
    /// </summary>
    public static void OnEnterHome(int from) => Send("home_enter", OnFail.DebugLog, p => { p["from"] = from; p["curLv"] = DiffModel.inst.curLv; });

    public static void OnExitHome(int setCnt, float durSec) => Send("home_exit", OnFail.DebugLog, p =>
    {
        p["curLv"] = DiffModel.inst.curLv;
        p["setFurtCnt"] = setCnt;
        p["durSec"] = durSec;
    });

    public static void OnRoomUnlock(HOUSE_ROOM_TYPE room, int lv) => Send("room_unlock", OnFail.DebugLog, p => { p["curLv"] = lv; p["roomId"] = (int)room; });
    public static void OnRoomEnter(HOUSE_ROOM_TYPE room) => Send("room_enter", OnFail.DebugLog, p => { p["roomId"] = (int)room; p["curLv"] = DiffModel.inst.curLv; });

    public static void OnRoomExit(HOUSE_ROOM_TYPE room, float durSec, int touchCnt) => Send("room_exit", OnFail.DebugLog, p =>
    {
        p["roomId"] = (int)room;
        p["curLv"] = DiffModel.inst.curLv;
        p["setFurtCnt"] = touchCnt;
        p["durSec"] = durSec;
    });

    public static void OnJoinGame(int id, int from) => Send("join_game", OnFail.DebugLog, p => { p["id"] = id; p["from"] = from; });
    public static void OnCoinIn(COIN_IN from, int cnt) => Send("obtain_gold", OnFail.DebugLog, p => { p["num"] = cnt; p["type"] = (int)from; });
    public static void OnCoinOut(int cnt) => Send("use_gold", OnFail.DebugLog, p => { p["num"] = cnt; p["type"] = 1; });
    public static void OnBoxTopRwd(int id, int round) => Send("box_top_rwd", OnFail.DebugLog, p => { p["id"] = id; p["round"] = round; });
    public static void OnSignIn(int type) => Send("DAILY_LOGIN", OnFail.ErrorLog, p => p["type"] = type);
    /// <summary>
    /// source is 2 when the start came from fromNt and 1 otherwise; message_id is sent in both
    /// cases.
    /// </summary>
    public static void OnAppStart(bool fromNt, int ntId) => Send("APP_START", OnFail.ErrorLog, p => { p["source"] = fromNt ? 2 : 1; p["message_id"] = ntId; });
    public static void OnSaveGalleryOp(int id, int type) => Send("SAVE_GALLERY_OP", OnFail.ErrorLog, p => { p["package_id"] = id; p["type"] = type; });

    /// <summary>The ad layer's event collector; absent values ("" texts, -1 load seconds and game, 0 counts) are left out.</summary>
    public static void CollectAD(string strEvent, string source, string unit, string reason, double loadSec, long game, long fcnt, long ftotal, string scene, string group)
    {
        CLog.Log(string.Format(CultureInfo.InvariantCulture,
            "CollectAdInfo e : [{0}] source : [{1}] unit : [{2}] r : [{3}] loadSec : [{4}] game : [{5}] fcnt : [{6}] ftotal : [{7}] scene : [{8}] group : [{9}]",
            strEvent, source, unit, reason, loadSec, game, fcnt, ftotal, scene, group));
        Send(strEvent, OnFail.ErrorLog, p =>
        {
            // source and unit are sent even when empty. With loadSec 2.5, game -1, fcnt 3, ftotal
            // 0 and empty texts, the event holds source "", unit "", load_sec 2.5 and fcnt 3.
            p["source"] = source ?? "";
            p["unit"] = unit ?? "";
            if (!string.IsNullOrEmpty(reason)) p["reason"] = reason;
            if (loadSec != -1) p["load_sec"] = loadSec;
            if (game != -1) p["game_name"] = game;
            if (fcnt != 0) p["fcnt"] = fcnt;
            if (ftotal != 0) p["ftotal"] = ftotal;
            if (!string.IsNullOrEmpty(scene)) p["scene"] = scene;
            if (!string.IsNullOrEmpty(group)) p["group"] = group;
        });
    }

    /// <summary>A GET of the URL whose outcome goes to the debug log; a stepwise job.</summary>
    public static IEnumerator SendPost(string url)
    {
        // The request starts on the first step of the enumerator, not when SendPost is called, so
        // the result must be run as a job. It then yields once per step until the request is done;
        // a non-empty Error means failure.
        var req = Runtime.Current.Requests.Get(url);
        while (!req.IsDone) yield return null;
        CLog.Log(string.IsNullOrEmpty(req.Error) ? "SendPost ok " + req.Text : "SendPost fail " + req.Error);
    }

    internal static void ResetAll()
    {
        // Back to the state before Init: events are dropped until Init runs again.
        _sdk = null;
        _dictParams.Clear();
        uid = "";
        isTest = false;
    }
}
