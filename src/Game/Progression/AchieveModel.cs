/*
 * Holds achievement progress by id, the point balance and the lottery round, and reports changes
 * as events for AchieveManager to save. An entry starts as ACCEPTED, becomes COMPLETE when its
 * count reaches the template's target, and can then be awarded for points. Values are changed
 * before the matching event is sent, so a listener reads the new ones.
 */
using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>Progress of the accepted achievements, the point balance and the lottery round.</summary>
public sealed class AchieveModel : ModelBase
{
    public static AchieveModel inst { get; private set; } = new();

    public Dictionary<uint, Achieve> dicAchieve = new();
    public int achievePoint;
    public int lotteryRound;

    internal static void ResetForTests() => inst = new AchieveModel();

    /// <summary>Restores saved progress; what cannot be read is logged and left out.</summary>
    public void InitAchieve(string json, int point, int round)
    {
        dicAchieve = ParseData(json);
        achievePoint = point;
        lotteryRound = round;
    }

    public void AcceptAchieve(uint id, bool init)
    {
        // Replaces an entry already held under this id, so its count starts again from 0.
        dicAchieve[id] = new Achieve { id = id, state = ACH_STATE.ACCEPTED, checkCnt = 0, acceptTime = TimeTool.GetUtcSecond() };
        if (!init) SendEvent(AchieveEvent.ACHIEVE_ACCEPTED, id);
    }

    public void AddCheckCnt(uint id, int cnt)
    {
        if (!dicAchieve.TryGetValue(id, out var ach))
        {
            GameLog.Warning("@AchieveModel->AddCheckCnt un accept this achieve id = " + Dec(id));
            return;
        }
        ach.checkCnt += cnt;
        var tpl = AchieveTemplateData.GetData(id, this);
        if (tpl == null) return;
        // With iCheckCnt 3, the third count completes the entry; a fourth raises checkCnt to 4 but
        // sends no second event, since the state is past ACCEPTED.
        if (ach.checkCnt >= tpl.iCheckCnt && ach.state <= ACH_STATE.ACCEPTED)
        {
            ach.state = ACH_STATE.COMPLETE;
            SendEvent(AchieveEvent.ACHIEVE_COMPLETE, id);
        }
    }

    public void AwardAchieve(uint id)
    {
        if (!dicAchieve.TryGetValue(id, out var ach))
        {
            GameLog.Warning("@AchieveModel->AwardAchieve un accept this achieve id = " + Dec(id));
            return;
        }
        if (ach.state != ACH_STATE.COMPLETE)
        {
            GameLog.Warning("@AchieveModel->AwardAchieve achieve is not complete " + Dec(id));
            return;
        }
        var tpl = AchieveTemplateData.GetData(id, this);
        if (tpl == null) return;
        // Next excludes its upper bound, hence the + 1: iPoint 5 and iMaxPoint 8 give 5 to 8.
        // Math.Max keeps the range valid when the maximum is the lower one: 5 and 3 give 5.
        var points = tpl.iMaxPoint > 0 ? Runtime.Current.Random.Next(tpl.iPoint, Math.Max(tpl.iPoint, tpl.iMaxPoint) + 1) : tpl.iPoint;
        AddAchievePoint(points);
        // Removal comes before the event, so that a save made by its listener no longer contains
        // the entry.
        if (tpl.iType != ACH_TYPE.REPEAT && tpl.iType != ACH_TYPE.CYCLE) dicAchieve.Remove(id);
        SendEvent(AchieveEvent.ACHIEVE_AWARDED, id);
    }

    public void AddAchievePoint(int point)
    {
        achievePoint += point;
        SendEvent(AchieveEvent.ACHIEVE_POINT_CHANGE, achievePoint);
    }

    public bool UseAchievePoint(int point)
    {
        // A balance equal to the price is enough and leaves 0; a smaller one changes nothing and
        // sends no event.
        if (achievePoint < point) return false;
        achievePoint -= point;
        SendEvent(AchieveEvent.ACHIEVE_POINT_CHANGE, achievePoint);
        return true;
    }

    public void SetLottryRound(int round)
    {
        if (round == lotteryRound) return;
        lotteryRound = round;
        SendEvent(AchieveEvent.ACHIEVE_LOTTERY_UPDATE, round);
    }

    public Achieve? GetAchieve(uint id) => dicAchieve.GetValueOrDefault(id);

    /// <summary>
    /// The list is a copy, so a caller may loop while entries are added or removed, but the Achieve
    /// objects in it are the live ones.
    /// </summary>
    public List<Achieve> GetAchieveList() => dicAchieve.Values.ToList();

    /// <summary>The saved form: an object keyed by decimal id, each value {id, state, checkCnt, acceptTime}.</summary>
    public string GenerateAchieveData() => JsonUtlis.DicToJson(dicAchieve);

    // Entries saved as null would break every later walk of the table.
    private static Dictionary<uint, Achieve> ParseData(string json)
    {
        if (string.IsNullOrEmpty(json)) return new Dictionary<uint, Achieve>();
        var parsed = JsonUtlis.JsonToDic<uint, Achieve?>(json);
        var result = new Dictionary<uint, Achieve>(parsed.Count);
        foreach (var (id, value) in parsed) if (value != null) result[id] = value;
        return result;
    }

    private static string Dec(uint id) => id.ToString(CultureInfo.InvariantCulture);
}
