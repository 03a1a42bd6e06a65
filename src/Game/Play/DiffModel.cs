using System.Globalization;
using System.Text.Json;
using Engine;

namespace FindDiff;

/// <summary>
/// Level progress: the level the main screen plays next, the best record of every passed level
/// and the number of level starts since install. Written through on every change.
/// </summary>
public sealed class DiffModel
{
    public const string PREFS_CUR_LEVEL_ID = "cur_level_id";
    public const string PREFS_CUR_LV = "cur_lv";
    public const string PREFS_PASSED_INFO = "passed_info";
    public const string PREFS_JOIN_CNT = "join_cnt";
    /// <summary>Where a "passed_info" text that did not read is kept, so no history is lost.</summary>
    public const string PREFS_PASSED_INFO_DAMAGED = "passed_info_damaged";

    public static DiffModel inst { get; private set; } = new();

    /// <summary>Runs once the passed records are in (the house model's init goes here).</summary>
    public static Action? calleePassedInfoReady;

    private bool _hasInit;
    // Insertion order is the order levels were first passed; a replaced record keeps its place.
    private readonly Dictionary<int, LevelInst> _dictPass = new();
    private readonly List<int> _orderPass = new();

    public int curLvId;
    /// <summary>The level number of <see cref="curLvId"/>.</summary>
    public int curLv;
    /// <summary>Levels started since install.</summary>
    public int cntJoinGame;

    public bool hasInit => _hasInit;

    private static KeyValueStore Store => Runtime.Current.Store;

    internal static void ResetAll()
    {
        inst = new DiffModel();
        calleePassedInfoReady = null;
    }

    /// <summary>Loads the level table once per run, then the progress.</summary>
    public void InitCfgInfo()
    {
        if (_hasInit) return;
        _hasInit = true;
        DiffInfosSet.Init(OnDiffInfoComplete);
    }

    public void OnDiffInfoComplete()
    {
        InitPassedInfo();
        cntJoinGame = Store.GetInt(PREFS_JOIN_CNT, 0);
        HouseModel.inst.Init();
        calleePassedInfoReady?.Invoke();
    }

    /// <summary>Start-up reconciliation of the stored progress with the level table.</summary>
    public void InitPassedInfo()
    {
        _dictPass.Clear();
        _orderPass.Clear();
        var id = Store.GetInt(PREFS_CUR_LEVEL_ID, DiffInfosSet.totalCnt > 0 ? DiffInfosSet.FetchIdByIdx(0) : 0);
        curLvId = id;
        curLv = DiffInfosSet.Id2Lv(id);
        var text = Store.GetString(PREFS_PASSED_INFO, "");
        if (!string.IsNullOrEmpty(text)) ReadPassedInfo(text);
        if (curLv < 0 && DiffInfosSet.totalCnt > 0)
            GameLog.Warning("@DiffModel saved \"" + PREFS_CUR_LEVEL_ID + "\" " + id.ToString(CultureInfo.InvariantCulture) + " is not in the level table; "
                + (StoredLvInTable() ? "the saved level number is played" : "the first unpassed level is played"));
        AdaptDataChange();
    }

    // Every record that reads is kept. When anything did not read, the text as it was goes aside
    // once and the readable records replace it at once, so the next start meets no damage.
    private void ReadPassedInfo(string text)
    {
        var problems = new List<string>();
        foreach (var rec in ReadRecords(text, problems))
        {
            if (_dictPass.TryGetValue(rec.id, out var old))
            {
                // Two records for one level: keep the better one instead of failing the start.
                problems.Add("level " + rec.id.ToString(CultureInfo.InvariantCulture) + " is recorded twice");
                if (LevelInst.IsANewRecord(old, rec)) _dictPass[rec.id] = rec;
                continue;
            }
            _dictPass.Add(rec.id, rec);
            _orderPass.Add(rec.id);
        }
        if (problems.Count == 0) return;
        KeepAside(text, string.Join("; ", problems.Distinct().Take(3)));
        SavePassedInfo();
        GameLog.Warning("@DiffModel " + PREFS_PASSED_INFO + " is written anew with the " + _dictPass.Count.ToString(CultureInfo.InvariantCulture)
            + " records that read; the damaged text stays in " + PREFS_PASSED_INFO_DAMAGED);
    }

    private static List<LevelInst> ReadRecords(string text, List<string> problems)
    {
        var result = new List<LevelInst>();
        JsonDocument doc;
        try { doc = JsonDocument.Parse(text); }
        catch (JsonException e) { problems.Add(e.Message); return result; }
        using (doc)
        {
            var data = doc.RootElement.ValueKind == JsonValueKind.Object ? SavedJson.Member(doc.RootElement, "data", problems) : null;
            if (data is not { ValueKind: JsonValueKind.Array })
            {
                problems.Add("no \"data\" array");
                return result;
            }
            var i = -1;
            foreach (var el in data.Value.EnumerateArray())
            {
                i++;
                LevelInst? rec = null;
                try { rec = el.Deserialize<LevelInst>(DiffInfosSet.Json); }
                catch (JsonException) { }
                if (rec == null || !Sound(rec)) { problems.Add("record " + i.ToString(CultureInfo.InvariantCulture) + " does not read"); continue; }
                result.Add(rec);
            }
        }
        return result;
    }

    // A record the game can show and compare: finite times, five find times.
    private static bool Sound(LevelInst rec)
    {
        rec.arrDurFinded ??= new float[LevelInst.DIFF_CNT];
        if (rec.arrDurFinded.Length != LevelInst.DIFF_CNT) Array.Resize(ref rec.arrDurFinded, LevelInst.DIFF_CNT);
        return float.IsFinite(rec.durPass) && rec.arrDurFinded.All(float.IsFinite);
    }

    /// <summary>A damaged history is logged and copied aside (once) before it is replaced.</summary>
    private static void KeepAside(string text, string problem)
    {
        GameLog.Error("@DiffModel damaged " + PREFS_PASSED_INFO + " (" + problem + "); kept aside as " + PREFS_PASSED_INFO_DAMAGED);
        var prev = Store.GetString(PREFS_PASSED_INFO_DAMAGED, "");
        if (prev.Contains(text, StringComparison.Ordinal)) return;
        // A second damaged text never replaces the first one kept.
        Store.SetString(PREFS_PASSED_INFO_DAMAGED, prev.Length == 0 ? text : prev + "\n" + text);
    }

    /// <summary>Keeps the level number when a new level table moved ids to other numbers.</summary>
    public void AdaptDataChange()
    {
        var lv = Store.GetInt(PREFS_CUR_LV, 1);
        if (lv == DiffInfosSet.Id2Lv(curLvId)) return;
        if (DiffInfosSet.totalCnt == 0) return;
        int id;
        if (!StoredLvInTable() && (Store.HasKey(PREFS_CUR_LV) || DiffInfosSet.Id2Lv(curLvId) < 0))
        {
            // A number beyond the table: keep a current id that still exists, else start where play left off.
            if (Store.HasKey(PREFS_CUR_LV)) GameLog.Warning("@DiffModel stored level number " + lv.ToString(CultureInfo.InvariantCulture) + " is outside the table");
            if (DiffInfosSet.Id2Lv(curLvId) > 0) { SetCurLvId(curLvId, true); return; }
            id = DiffInfosSet.FetchNextIdUnpassed();
            if (id <= 0) id = DiffInfosSet.FetchIdByIdx(0);
        }
        else
        {
            id = DiffInfosSet.Lv2Id(lv);
            if (hasPassed(id)) id = DiffInfosSet.FetchNextId(id, true);
        }
        SetCurLvId(id);
    }

    // A saved level number the table has: a changed table keeps the player at that number.
    private static bool StoredLvInTable() =>
        Store.HasKey(PREFS_CUR_LV) && Store.GetInt(PREFS_CUR_LV, 0) is var lv && lv >= 1 && lv <= DiffInfosSet.totalCnt;

    public void SetCurLvId(int id) => SetCurLvId(id, false);

    private void SetCurLvId(int id, bool force)
    {
        if (id == curLvId && !force) return;
        curLvId = id;
        curLv = DiffInfosSet.Id2Lv(id);
        Store.SetInt(PREFS_CUR_LEVEL_ID, curLvId);
        Store.SetInt(PREFS_CUR_LV, curLv);
    }

    public LevelInst? FetchPassedInfo(int id) => _dictPass.TryGetValue(id, out var r) ? r : null;

    public bool hasPassed(int id) => _dictPass.ContainsKey(id);

    public int FetchPassedCnt() => _dictPass.Count;

    /// <summary>Records a pass (kept when it is the first or no worse), moves the current level on and announces it.</summary>
    public void OnLevelPassed(LevelInst instPassed)
    {
        if (!_dictPass.TryGetValue(instPassed.id, out var stored))
        {
            _dictPass.Add(instPassed.id, instPassed);
            _orderPass.Add(instPassed.id);
            SavePassedInfo();
        }
        else if (LevelInst.IsANewRecord(stored, instPassed))
        {
            _dictPass[instPassed.id] = instPassed;
            SavePassedInfo();
        }
        SetCurLvId(DiffInfosSet.FetchNextId(instPassed.id, true));
        Message.Send(MsgType.LOBBY_LV_PASSED, instPassed.id);
    }

    public void SavePassedInfo()
    {
        var set = new LevelInstSet();
        foreach (var id in _orderPass) set.data.Add(_dictPass[id]);
        Store.SetString(PREFS_PASSED_INFO, JsonSerializer.Serialize(set, DiffInfosSet.Json));
    }

    public void OnJoinOnce()
    {
        cntJoinGame++;
        Store.SetInt(PREFS_JOIN_CNT, cntJoinGame);
    }

    /// <summary>Forgets the progress; nothing calls it.</summary>
    public void Reset()
    {
        Store.DeleteKey(PREFS_CUR_LEVEL_ID);
        Store.DeleteKey(PREFS_CUR_LV);
        Store.DeleteKey(PREFS_PASSED_INFO);
        InitPassedInfo();
        Message.Send(MsgType.GAME_DATA_RESET, null);
    }
}
