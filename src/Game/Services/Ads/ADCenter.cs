/*
 * Holds the unit data by code and the record of which groups currently wait on which unit.
 * DeployAd rebuilds everything from one configuration, while ADGroup adds and removes
 * subscriptions as it loads, shows and closes units. A group acts on a unit's failure or close
 * only while it is subscribed here.
 */
namespace FindDiff;

/// <summary>Deployment of the unit, group and scene tables, and which groups hold which unit.</summary>
public static class ADCenter
{
    internal static readonly Dictionary<string, AdUnitRawData> _dictUnitInfo = new(StringComparer.Ordinal);
    internal static readonly Dictionary<string, List<string>> _dictUnitSubscribe = new(StringComparer.Ordinal);

    public static AdUnitRawData? FetchUnitInfo(string code) => _dictUnitInfo.TryGetValue(code, out var i) ? i : null;

    public static void DeployAd(AdCfg cfg)
    {
        _dictUnitInfo.Clear();
        // When a code occurs twice, the later entry wins.
        foreach (var u in cfg.units) _dictUnitInfo[u.code] = u;
        _dictUnitSubscribe.Clear();
        // Units come before groups, because each group looks its units up by code while it is
        // built and skips those it cannot find.
        ADUnitBase.BuildUnits(cfg.units);
        ADGroup.BuildGroups(cfg.groups);
        ADSceneBase.BuildScenes(cfg.scenes);
    }

    /// <summary>
    /// Subscribing twice leaves one entry, so a single UnSubscribe always ends it.
    /// </summary>
    public static void Subscribe(string groupName, string unitName)
    {
        if (!_dictUnitSubscribe.TryGetValue(unitName, out var list)) _dictUnitSubscribe[unitName] = list = new List<string>();
        if (!list.Contains(groupName)) list.Add(groupName);
    }

    public static void UnSubscribe(string groupName, string unitName)
    {
        if (_dictUnitSubscribe.TryGetValue(unitName, out var list)) list.Remove(groupName);
    }

    public static bool HasSubscribe(string groupName, string unitName) =>
        _dictUnitSubscribe.TryGetValue(unitName, out var list) && list.Contains(groupName);

    /// <summary>Resets every banner unit and drops pending banner requests.</summary>
    public static void RemoveAllBanner()
    {
        foreach (var u in ADUnitBase.AllUnits)
            if (u is IBanner b) b.CloseOnShow();
        AdReqCenter.inst.RemovePendingBanner();
    }

    /// <summary>Orders pending codes by descending weight; equal weights compare equal.</summary>
    public static int SortReq(string key1, string key2) => Weight(key2).CompareTo(Weight(key1));

    private static int Weight(string code) => _dictUnitInfo.TryGetValue(code, out var i) ? i.weight : 0;

    internal static void ResetAll()
    {
        _dictUnitInfo.Clear();
        _dictUnitSubscribe.Clear();
        foreach (var u in ADUnitBase._dictUnit.Values) u.Dispose();
        ADUnitBase._dictUnit.Clear();
        foreach (var g in ADGroup._dictGroup.Values) g.Destroy();
        ADGroup._dictGroup.Clear();
        ADSceneBase._dictScene.Clear();
    }
}
