/*
 * Picks which ad to show at a named place in the game and tells the caller when it is over.
 * BuildScenes fills the static table from the configuration, and callers then look a scene up by
 * code, set a close callback and call Show. Show and ShowNative both ask FetchSuitGroup for the
 * first usable group, while Load walks the same group list to request units ahead of time. The
 * group reports back through OnGroupClose, which runs the callbacks and empties their slots. Show,
 * ShowNative and Load each send an analytics event with the outcome.
 */
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>A named placement the game shows: its groups in priority order and the close callbacks of the current show.</summary>
public class ADSceneBase
{
    internal static readonly Dictionary<string, ADSceneBase> _dictScene = new(StringComparer.Ordinal);

    protected AdSceneInfo? _info;
    public calleeVoid2Void? calleeClose;
    public calleeBool2Void? calleeVideoClose;

    public string name => _info?.code ?? "";

    public static ADSceneBase? FetchScene(string? code) => code != null && _dictScene.TryGetValue(code, out var s) ? s : null;

    /// <summary>
    /// Old scenes are destroyed before the table is cleared, so a reference kept from before the
    /// rebuild has no info left and finds no group. Callbacks still waiting on them are dropped
    /// without being run.
    /// </summary>
    public static void BuildScenes(List<AdSceneInfo> scenes)
    {
        foreach (var s in _dictScene.Values) s.Destroy();
        _dictScene.Clear();
        foreach (var info in scenes)
        {
            var s = new ADSceneBase();
            s.Init(info);
            _dictScene[info.code] = s;
        }
    }

    public void Init(AdSceneInfo info) => _info = info;

    public void Destroy()
    {
        _info = null;
        calleeClose = null;
        calleeVideoClose = null;
    }

    public bool isAvaiable => FetchSuitGroup() != null;

    /// <summary>The first group of the scene that exists, has a loaded unit and is out of its cooldown.</summary>
    public ADGroup? FetchSuitGroup()
    {
        if (_info == null) return null;
        foreach (var brief in _info.groups)
        {
            var g = ADGroup.FetchGroup(brief.group);
            // The check takes this group's own cooldown, so a later group can pass where an
            // earlier one is held back.
            if (g != null && g.isAvaiable && !AdMonitor.InGlobalGroupShowCD(g.info.cooldown)) return g;
        }
        return null;
    }

    public void Show()
    {
        var game = ADUtil.calleeLastGameName?.Invoke() ?? -1;
        var g = FetchSuitGroup();
        if (g != null)
        {
            // The listener is set before the group shows, so a close reported during Show already
            // finds it.
            g.calleeClose = OnGroupClose;
            g.Show(name);
            OnShow(g.code);
            ADUtil.Collect(AD_UNIT_EVT.SCENE_SHOW, "", "", "show", -1, game, name, "");
            return;
        }
        ADUtil.Collect(AD_UNIT_EVT.SCENE_SHOW, "", "", "fail", -1, game, name, "");
        // With no group to show, the plain close callback is discarded and only calleeVideoClose
        // runs, with false.
        calleeClose = null;
        OnGroupClose(false);
    }

    /// <summary>
    /// Hands the first loaded native unit of the suitable group to the callback, or null. The
    /// close callbacks and the cooldowns are not touched: the frame lays the ad out itself.
    /// </summary>
    public void ShowNative(calleeFetchNative2Show calleeShowNative)
    {
        var game = ADUtil.calleeLastGameName?.Invoke() ?? -1;
        var unit = FetchSuitGroup()?.FetchAvaiableNativeUnit();
        if (unit != null)
        {
            ADUtil.Collect(AD_UNIT_EVT.SCENE_SHOW, "", "", "show", -1, game, name, "");
            calleeShowNative(unit.PopAsWrapper());
            return;
        }
        ADUtil.Collect(AD_UNIT_EVT.SCENE_SHOW, "", "", "fail", -1, game, name, "");
        calleeShowNative(null);
    }

    public virtual void OnShow(string groupName)
    {
        // Only groups under the daily limit policy are counted; LoadGroup compares this count with
        // the group's weight.
        var brief = _info?.groups.FirstOrDefault(b => b.group == groupName && b.policy == (int)GROUP_POLICY.DAILY_CNT_LIMIT);
        if (brief != null) ADUtil.ShowOnceInScene4DailySave(name, groupName);
    }

    public void OnGroupClose(bool canVideoReward)
    {
        // Each callback leaves its slot before it runs, so it runs at most once, and a successor
        // of the same kind that it registers is not wiped.
        var close = calleeClose;
        calleeClose = null;
        close?.Invoke();
        var video = calleeVideoClose;
        calleeVideoClose = null;
        video?.Invoke(canVideoReward);
    }

    public void Load()
    {
        if (_info == null) return;
        var result = "";
        LoadGroup(ref result);
        ADUtil.Collect(AD_UNIT_EVT.CHECK, "", "", result, -1, -1, name, "");
    }

    public void LoadGroup(ref string result)
    {
        result = "no_group";
        var merged = "no_group";
        if (_info == null) return;
        foreach (var brief in _info.groups)
        {
            var g = ADGroup.FetchGroup(brief.group);
            if (g == null) continue;
            var r = "";
            // A daily-limited group still under its limit takes the load alone. With weight 3 and
            // 2 shows today the walk stops here; with 3 shows the next groups are loaded as well.
            if (brief.policy == (int)GROUP_POLICY.DAILY_CNT_LIMIT && ADUtil.FetchDailyShowCntInScene(name, g.code) < brief.weight)
            {
                g.LoadSingleUnit(ref r);
                return;
            }
            g.LoadSingleUnit(ref r);
            // For groups answering "exist" then "cd", merged goes from "no_group" to "exist" to
            // "cd". Missing groups are skipped and leave it unchanged.
            merged = ADUtil.GetSceneCheckResult(r, merged);
        }
        result = merged;
    }
}
