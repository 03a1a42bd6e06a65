using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace FindDiff;

/// <summary>
/// The level table: read once per run from the packaged "Logo/logo.png" (enciphered JSON), then
/// answered from statics by id and by level number, with the order of play and the next level.
/// </summary>
public sealed class DiffInfosSet
{
    public const string TABLE_PATH = "Logo/logo.png";
    public const int DIFF_CNT = 5;

    /// <summary>Only the root of the JSON text; after the load everything lives in the statics.</summary>
    public LevelInfo[]? levels;

    internal static readonly Dictionary<int, LevelInfo> _dictLevelTmp = new();
    internal static readonly List<int> _lstIdSorted = new();

    public static int totalCnt { get; private set; }

    internal static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>Empties the table, requests the file and builds the table when it arrives.</summary>
    public static void Init(DelegateDef.calleeVoid calleeComplete)
    {
        Clear();
        JigsawAssetUtil.FetchStringInStreamAsync(TABLE_PATH, text =>
        {
            if (Build(text)) calleeComplete();
        }, true);
    }

    internal static void Clear()
    {
        _dictLevelTmp.Clear();
        _lstIdSorted.Clear();
        totalCnt = 0;
    }

    /// <summary>
    /// Builds the table from its text. A table that cannot be read is refused with an error and
    /// leaves the table empty; single bad entries (a repeated id, an id below 1, not five points,
    /// a level number that repeats or leaves a gap) are left out with an error so the rest of the
    /// game still plays.
    /// </summary>
    internal static bool Build(string? text)
    {
        Clear();
        if (string.IsNullOrEmpty(text))
        {
            GameLog.Error("@DiffInfosSet level table " + TABLE_PATH + " could not be read");
            return false;
        }
        DiffInfosSet? data;
        try { data = JsonSerializer.Deserialize<DiffInfosSet>(text, Json); }
        catch (JsonException e)
        {
            GameLog.Error("@DiffInfosSet level table " + TABLE_PATH + " is not valid JSON: " + e.Message);
            return false;
        }
        if (data?.levels == null)
        {
            GameLog.Error("@DiffInfosSet level table " + TABLE_PATH + " has no \"levels\" array");
            return false;
        }
        var accepted = new List<LevelInfo>();
        foreach (var info in data.levels)
        {
            if (info == null) continue;
            if (info.diffs == null || info.diffs.Length != DIFF_CNT)
            {
                GameLog.Error("@DiffInfosSet level " + Num(info.id) + " has " + Num(info.diffs?.Length ?? 0) + " points, not " + Num(DIFF_CNT) + "; left out");
                continue;
            }
            // 0 is the stored "no level" (the last key level defaults to it), so an id must be at least 1.
            if (info.id < 1)
            {
                GameLog.Error("@DiffInfosSet level number " + Num(info.level) + " has id " + Num(info.id) + ", below 1; left out");
                continue;
            }
            if (!_dictLevelTmp.TryAdd(info.id, info))
            {
                GameLog.Error("@DiffInfosSet repeated level id " + Num(info.id) + "; the first entry is kept");
                continue;
            }
            accepted.Add(info);
        }
        // Level n and position n - 1 of the order must name the same level: the numbers run
        // 1, 2, 3, ... Entries that repeat a number (the first in the file is kept) or lie
        // beyond a gap are left out.
        var expect = 1;
        foreach (var info in accepted.OrderBy(i => i.level))
        {
            if (info.level == expect)
            {
                _lstIdSorted.Add(info.id);
                expect++;
                continue;
            }
            _dictLevelTmp.Remove(info.id);
            GameLog.Error("@DiffInfosSet level " + Num(info.id) + " has level number " + Num(info.level)
                + (info.level < expect ? ", already taken or below 1" : ", after a gap: the numbers stop at " + Num(expect - 1)) + "; left out");
        }
        totalCnt = _dictLevelTmp.Count;
        if (totalCnt == 0)
        {
            GameLog.Error("@DiffInfosSet level table " + TABLE_PATH + " holds no playable level");
            return false;
        }
        return true;
    }

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Adds one entry while the table is built; a repeated id is an error.</summary>
    internal static void AddLevel(LevelInfo info)
    {
        if (!_dictLevelTmp.TryAdd(info.id, info)) throw new InvalidOperationException("@DiffInfosSet repeated level id " + Num(info.id));
        _lstIdSorted.Add(info.id);
        _lstIdSorted.Sort((a, b) => _dictLevelTmp[a].level.CompareTo(_dictLevelTmp[b].level));
        totalCnt = _dictLevelTmp.Count;
    }

    public static LevelInfo? FetchInfo(int id) => _dictLevelTmp.TryGetValue(id, out var info) ? info : null;

    /// <summary>The level number of an id; -1 when the id is not in the table.</summary>
    public static int Id2Lv(int id) => _dictLevelTmp.TryGetValue(id, out var info) ? info.level : -1;

    public static int Lv2Id(int lv) => FetchIdByIdx(lv - 1);

    /// <summary>The id at a position of the play order; a position outside the table throws.</summary>
    public static int FetchIdByIdx(int idx) => _lstIdSorted[idx];

    /// <summary>The level after <paramref name="id"/> (the first after the last); with <paramref name="unpassedFirst"/> a passed one gives way to the first unpassed level.</summary>
    public static int FetchNextId(int id, bool unpassedFirst)
    {
        var p = _lstIdSorted.IndexOf(id);
        var candidate = _lstIdSorted[(p + 1) % totalCnt];
        if (!unpassedFirst || !DiffModel.inst.hasPassed(candidate)) return candidate;
        var u = FetchNextIdUnpassed();
        return u > 0 ? u : candidate;
    }

    /// <summary>The first id in play order without a passed record; -1 when every level is passed.</summary>
    public static int FetchNextIdUnpassed()
    {
        foreach (var id in _lstIdSorted)
            if (!DiffModel.inst.hasPassed(id)) return id;
        return -1;
    }

    /// <summary>Finds needed to pass a level.</summary>
    public static int FetchCorrectCnt2Pass(int id)
    {
        if (!ABConfig.USE_SMOOTHING_LEVEL_DIFF) return DIFF_CNT;
        var p = _lstIdSorted.IndexOf(id);
        if (p < 40) return 3;
        return p <= 79 ? 4 : 5;
    }

    /// <summary>1..numCnt with blocks of stageNum positions shuffled from position 14 on; the last position stays.</summary>
    public static List<int> RandomSortIdx(int stageNum, int numCnt)
    {
        var lst = new List<int>();
        for (var i = 1; i <= numCnt; i++) lst.Add(i);
        if (stageNum <= 0) return lst;
        var rnd = Engine.Runtime.HasCurrent ? Engine.Runtime.Current.Random : new Random();
        for (int k = 0, start = 14; start < numCnt; k++, start += stageNum)
        {
            var len = Math.Min(numCnt - 15 - k * stageNum, stageNum);
            if (len <= 1) continue;
            var block = lst.GetRange(start, len);
            for (var i = block.Count - 1; i > 0; i--)
            {
                var j = rnd.Next(i + 1);
                (block[i], block[j]) = (block[j], block[i]);
            }
            for (var i = 0; i < len; i++) lst[start + i] = block[i];
        }
        return lst;
    }

    /// <summary>Renumbers the levels above 14 by shuffled blocks; nothing calls it.</summary>
    public static void RandomSort(DiffInfosSet data)
    {
        if (data.levels == null || data.levels.Length < 500) return;
        var order = RandomSortIdx(50, 500);
        for (var i = 0; i < 500; i++)
        {
            var lv = data.levels[i];
            if (lv.level > 14 && lv.id >= 1 && lv.id <= 500) lv.level = order[lv.id - 1];
        }
    }

    /// <summary>Renumbers the levels by their place in the loaded order; nothing calls it.</summary>
    public static void FormatOld(DiffInfosSet data)
    {
        if (data.levels == null || data.levels.Length < 500) return;
        for (var i = 0; i < 500; i++) data.levels[i].level = _lstIdSorted.IndexOf(data.levels[i].id) + 1;
    }
}
