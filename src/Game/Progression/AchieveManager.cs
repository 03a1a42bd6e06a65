/*
 * Turns reported player actions into achievement progress and writes the results to the key-value
 * store. Init loads the saved table into AchieveModel, or accepts templates on a first run, and
 * then subscribes to the model's events. AddCheckCnt passes matching actions to the model, whose
 * events come back to the handlers here, which save. The table, the points and the lottery round
 * have separate keys, so a change of points or round does not rewrite the table.
 */
using Engine;

namespace FindDiff;

/// <summary>
/// Counts player actions against the accepted achievements and keeps the progress saved.
/// Nothing starts it yet; a later build calls <see cref="Init"/> after the table is read.
/// </summary>
public sealed class AchieveManager
{
    public const string PREFS_ACHIEVE_DATA = PrefsDef.ACHIEVE_DATA;
    public const string PREFS_ACHIEVE_POINT = PrefsDef.ACHIEVE_POINT;
    public const string PREFS_ACHIEVE_LOTTERY_ROUND = PrefsDef.ACHIEVE_LOTTERY_ROUND;

    public static AchieveManager inst { get; private set; } = new();

    private AchieveModel? _model;

    internal static void ResetForTests() => inst = new AchieveManager();

    private static KeyValueStore Store => Runtime.Current.Store;

    /// <summary>
    /// The templates must be read before this runs, because a first run accepts what the table
    /// holds at that moment.
    /// </summary>
    public void Init()
    {
        _model = AchieveModel.inst;
        InitModel();
        InitControl();
    }

    private void InitModel()
    {
        var data = Store.GetString(PREFS_ACHIEVE_DATA, "");
        if (string.IsNullOrEmpty(data)) InitAchieve();
        else _model!.InitAchieve(data, Store.GetInt(PREFS_ACHIEVE_POINT, 0), Store.GetInt(PREFS_ACHIEVE_LOTTERY_ROUND, 0));
    }

    // First run: everything is accepted quietly; it is saved with the first later event.
    private void InitAchieve()
    {
        // Lets only the first difficulty template met in the walk be accepted; with three of them,
        // the second and third are skipped.
        var difficultyTaken = false;
        foreach (var tpl in AchieveTemplateData.Data.Values)
        {
            if (tpl.iCheckType == ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW)
            {
                if (difficultyTaken) continue;
                difficultyTaken = true;
            }
            _model!.AcceptAchieve(tpl.nId, true);
        }
    }

    private void InitControl()
    {
        var m = _model!;
        m.AddListener(AchieveEvent.ACHIEVE_AWARDED, OnAchieveAwarded);
        m.AddListener(AchieveEvent.ACHIEVE_ACCEPTED, OnAchieveAccepted);
        m.AddListener(AchieveEvent.ACHIEVE_COMPLETE, OnAchieveComplete);
        m.AddListener(AchieveEvent.ACHIEVE_POINT_CHANGE, OnAchievePointChange);
        m.AddListener(AchieveEvent.ACHIEVE_LOTTERY_UPDATE, OnAchieveLotteryUpdate);
    }

    public void AddCheckCnt(int checkType, int cnt) => AddCheckCnt(checkType, cnt, "");

    /// <summary>Reports one player action: every matching accepted achievement counts 1.</summary>
    public void AddCheckCnt(int checkType, int cnt, string param)
    {
        // Before Init the field is null, and actions count against the shared model directly.
        var model = _model ?? AchieveModel.inst;
        switch (checkType)
        {
            case ACH_CHECK_TYPE.FINISH_NEW_JIGSAW:
            case ACH_CHECK_TYPE.WATCH_REWARD_VIDEO:
            case ACH_CHECK_TYPE.FINISH_WITHOUT_PREVIEW:
            case ACH_CHECK_TYPE.SHARE_GAME:
            case ACH_CHECK_TYPE.FINISH_DAILY_JIGSAW:
            case ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE:
            case ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW:
                break;
            default:
                GameLog.Warning("@AchieveManager->AddCheckCnt un handle ACH_CHECK_TYPE:" + checkType.ToString(System.Globalization.CultureInfo.InvariantCulture));
                return;
        }
        // For these two types the template's szCheckParam must equal param exactly, case included;
        // the other types ignore param.
        var withParam = checkType is ACH_CHECK_TYPE.BUY_JIGSAW_PACKAGE or ACH_CHECK_TYPE.FINISH_DIFFICULTY_JIGSAW;
        // A snapshot: counting may complete an entry, which raises events that save.
        foreach (var ach in model.GetAchieveList())
        {
            var tpl = AchieveTemplateData.GetData(ach.id, this);
            if (tpl == null || tpl.iCheckType != checkType) continue;
            if (withParam && !string.Equals(tpl.szCheckParam, param, StringComparison.Ordinal)) continue;
            // Entries already complete get here too; the model raises their count without
            // completing them again.
            model.AddCheckCnt(ach.id, 1);
        }
    }

    private void OnAchieveAccepted(object? _) => SaveAchieveData();

    private void OnAchieveComplete(object? _) => SaveAchieveData();

    /// <summary>
    /// The model changes achievePoint before it sends the event, so this reads the new balance.
    /// </summary>
    private void OnAchievePointChange(object? _) => Store.SetInt(PREFS_ACHIEVE_POINT, (_model ?? AchieveModel.inst).achievePoint);

    private void OnAchieveLotteryUpdate(object? _) => Store.SetInt(PREFS_ACHIEVE_LOTTERY_ROUND, (_model ?? AchieveModel.inst).lotteryRound);

    private void OnAchieveAwarded(object? param)
    {
        if (param is uint id && AchieveTemplateData.GetData(id, this) is { nNextId: not 0 })
        {
            (_model ?? AchieveModel.inst).AcceptAchieve(id, false);
            // Accepting with init false raises ACHIEVE_ACCEPTED, whose handler does the save, so
            // this path needs none of its own.
            return;
        }
        SaveAchieveData();
    }

    public void SaveAchieveData() => Store.SetString(PREFS_ACHIEVE_DATA, (_model ?? AchieveModel.inst).GenerateAchieveData());
}
