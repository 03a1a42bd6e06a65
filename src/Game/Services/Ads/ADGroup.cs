/*
 * Works through a list of ad units in configured order, so that one of them is loaded or loading
 * when a scene wants to show. LoadSingleUnit requests a unit, OnUnitFail moves on to a later one,
 * Show presents the first loaded one, and OnUnitClose passes the outcome to calleeClose. Units are
 * looked up in a shared table and may sit in several groups, so each group subscribes in ADCenter
 * to the units it uses and ignores events from the others.
 */
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>
/// An ordered waterfall of units with a cooldown: loading keeps one unit ready, a failed unit
/// falls through to the next, and the showing unit's close reaches the scene. Main thread only.
/// </summary>
public class ADGroup
{
    internal static readonly Dictionary<string, ADGroup> _dictGroup = new(StringComparer.Ordinal);

    protected AdGroupRawData _info = new();
    protected List<ADUnitBase> _lstUnits = new();
    /// <summary>
    /// Used for one close only: OnUnitClose clears it before calling it, so it must be set again
    /// for the next show.
    /// </summary>
    public calleeBool2Void? calleeClose;
    public calleeStr2Void? calleeFailed;

    public AdGroupRawData info => _info;
    public IReadOnlyList<ADUnitBase> units => _lstUnits;
    public string code => _info.code;

    public static ADGroup? FetchGroup(string? code) => code != null && _dictGroup.TryGetValue(code, out var g) ? g : null;

    public static void BuildGroups(List<AdGroupRawData> groups)
    {
        foreach (var g in _dictGroup.Values)
        {
            g.calleeClose = null;
            // Unhooks the old group's handlers; a unit that outlives the group would otherwise
            // keep calling it.
            g.ReleaseUnits();
        }
        _dictGroup.Clear();
        foreach (var info in groups)
        {
            var g = ADUtil.ContainBanner(info) ? new BannerGroup() : new ADGroup();
            g._info = info;
            g.InitUnits();
            _dictGroup[info.code] = g;
            AdMonitor.OnGroupInit(info.cooldown);
        }
    }

    public void InitGroup(AdGroupRawData info)
    {
        _info = info;
        InitUnits();
    }

    public void InitUnits()
    {
        _lstUnits = new List<ADUnitBase>();
        foreach (var brief in _info.units)
        {
            var u = ADUnitBase.FetchUnit(brief.unit);
            // A code without a unit is left out, so the list can be shorter than the
            // configuration.
            if (u == null) continue;
            _lstUnits.Add(u);
            u.calleeFail += OnUnitFail;
            u.calleeClose += OnUnitClose;
        }
    }

    public void ReleaseUnits()
    {
        foreach (var u in _lstUnits)
        {
            u.calleeFail -= OnUnitFail;
            u.calleeClose -= OnUnitClose;
        }
        _lstUnits = new List<ADUnitBase>();
    }

    public void Destroy()
    {
        calleeClose = null;
        ReleaseUnits();
    }

    public bool isAvaiable => _lstUnits.Any(u => u.curState == AD_UNIT_STATE.LOADED);

    public void Load(ref string result) => LoadSingleUnit(ref result);

    /// <summary>
    /// The result is "exist" when a unit is already held, "add" when a request was made and
    /// "nounit" when no unit could be asked.
    /// </summary>
    public void LoadSingleUnit(ref string result)
    {
        result = "exist";
        if (!CheckGroup4Load(this)) return;
        // Units that overran their load time are passed over at first and tried only when no other
        // unit can be requested.
        if (!CheckLoadUnit(ref result, true)) CheckLoadUnit(ref result, false);
    }

    /// <summary>False (no load needed) when a unit is loaded, still loading in time, or showing; that unit is held.</summary>
    public static bool CheckGroup4Load(ADGroup group)
    {
        foreach (var u in group._lstUnits)
        {
            if (u.occupied) continue;
            if (u.curState == AD_UNIT_STATE.LOADED || (u.curState == AD_UNIT_STATE.LOADING && !u.isLoadOvertime) || u.showing)
            {
                // Subscribing to a unit that is already busy lets this group hear its later
                // failure or close, even if another group requested it.
                ADCenter.Subscribe(group.code, u.code);
                return false;
            }
        }
        return true;
    }

    public bool CheckLoadUnit(ref string result, bool isCheckOverTime)
    {
        foreach (var u in _lstUnits)
        {
            if (u.occupied || u.onReqCD) continue;
            if (isCheckOverTime && u.isLoadOvertime) continue;
            InvokeUnitLoad(u);
            result = "add";
            return true;
        }
        result = "nounit";
        return false;
    }

    public void InvokeUnitLoad(ADUnitBase unit)
    {
        // Subscribed before the request, so that a failure raised during Request is not ignored by
        // OnUnitFail.
        ADCenter.Subscribe(code, unit.code);
        unit.Request(false, -1);
    }

    public void LoadAllUnits()
    {
        foreach (var u in _lstUnits)
            if (!u.onReqCD && !u.isLoadOvertime) InvokeUnitLoad(u);
    }

    /// <summary>The first loaded unit of the list that offers native ads, or null.</summary>
    public Ad.INativeUnit? FetchAvaiableNativeUnit() =>
        _lstUnits.FirstOrDefault(u => u.curState == AD_UNIT_STATE.LOADED && u is Ad.INativeUnit) as Ad.INativeUnit;

    public void Show(string sceneName)
    {
        var u = _lstUnits.FirstOrDefault(x => x.curState == AD_UNIT_STATE.LOADED);
        // With nothing loaded the call ends silently and calleeClose stays set.
        if (u == null) return;
        ADCenter.Subscribe(code, u.code);
        u.GroupShow(code, sceneName);
        AdMonitor.OnGroupShow(_info.cooldown);
    }

    public virtual void OnUnitFail(ADUnitBase unit)
    {
        if (!ADCenter.HasSubscribe(code, unit.code)) return;
        // Unsubscribed before falling through, so one request's failure is handled once by this
        // group.
        ADCenter.UnSubscribe(code, unit.code);
        OnUnitLoadFail(unit);
    }

    public void OnUnitLoadFail(ADUnitBase unit)
    {
        var i = _lstUnits.IndexOf(unit);
        // Only units after the failed one are tried. With A, B, C, where A fails and B is on
        // cooldown, C is requested; if C fails too, the group reports failure.
        for (var k = i + 1; k < _lstUnits.Count; k++)
        {
            var u = _lstUnits[k];
            // A later unit that is ready, loading or on screen already covers the group, so no
            // further request is made.
            if (u.curState is AD_UNIT_STATE.LOADED or AD_UNIT_STATE.LOADING or AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION) return;
            if (u.onReqCD) continue;
            InvokeUnitLoad(u);
            return;
        }
        CheckGroupFailed();
    }

    public void CheckGroupFailed()
    {
        GameLog.Info("All unit Failed");
        // An earlier unit may still be loaded, in which case no failure is reported. The callback
        // stays set, unlike calleeClose.
        if (calleeFailed != null && !isAvaiable) calleeFailed(code);
    }

    public void OnUnitClose(ADUnitBase unit)
    {
        if (!ADCenter.HasSubscribe(code, unit.code)) return;
        ADCenter.UnSubscribe(code, unit.code);
        // The unit was last shown for another group, so this group's close callback must not run;
        // the group only refills if it has nothing loaded.
        if (unit.lastGroupShown != code)
        {
            OnUnitCloseOnOtherGroup(unit);
            return;
        }
        AdMonitor.OnGroupClose(_info.cooldown);
        var cb = calleeClose;
        // Cleared before the call, so a callback that sets a new calleeClose for its next show
        // does not lose it.
        calleeClose = null;
        cb?.Invoke(unit.canVideoReward);
    }

    public void OnUnitCloseOnOtherGroup(ADUnitBase unit)
    {
        if (isAvaiable) return;
        var r = "";
        LoadSingleUnit(ref r);
    }

    public AD_UNIT_STATE DevFetchState()
    {
        if (isAvaiable) return AD_UNIT_STATE.LOADED;
        var last = _lstUnits.LastOrDefault();
        // With nothing loaded, the last unit speaks for the group, as it is the end of the
        // waterfall; states other than LOADING and ERROR read as INIT.
        return last != null && last.curState is AD_UNIT_STATE.LOADING or AD_UNIT_STATE.ERROR ? last.curState : AD_UNIT_STATE.INIT;
    }

    public ADUnitBase? DevFetchUnit(string unitCode) => _lstUnits.FirstOrDefault(u => u.code == unitCode);
}
