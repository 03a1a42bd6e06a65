using System.Text.Json;
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>The game's only door to the ad layer, always by ad scene name.</summary>
public sealed class ADTrader
{
    public static ADTrader inst { get; private set; } = new();

    public bool hasInit;
    private AdCfg? _cfgAd;
    private string _strCacheTest = "";

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public AdCfg? cfgAd => _cfgAd;

    /// <summary>
    /// Reads and deploys a configuration. Text that is missing or unreadable, or that repeats a
    /// unit, group or scene code, is logged and deploys nothing: ads stay as they were (off at
    /// start) and the game keeps running.
    /// </summary>
    /// <param name="source">Where the text came from, named in the error when it is unusable.</param>
    public void Deploy(string? cfgJson, string? source = null)
    {
        _strCacheTest = cfgJson ?? "";
        var cfg = Parse(cfgJson, source);
        if (cfg == null) return;
        _cfgAd = cfg;
        ADUtil.FormatAdCfg(cfg);
        MaxAppLovinAdBroker.InitMob(cfg);
        ADCenter.DeployAd(cfg);
    }

    internal static AdCfg? Parse(string? cfgJson, string? source = null)
    {
        var what = "ad configuration" + (source != null ? " " + source : "");
        if (string.IsNullOrWhiteSpace(cfgJson))
        {
            GameLog.Error("@ADTrader no " + what + ": ads are off");
            return null;
        }
        AdCfg? cfg;
        try { cfg = JsonSerializer.Deserialize<AdCfg>(cfgJson, JsonOptions); }
        catch (JsonException e)
        {
            GameLog.Error("@ADTrader unreadable " + what + ", ads are off: " + e.Message);
            return null;
        }
        if (cfg == null)
        {
            GameLog.Error("@ADTrader empty " + what + ": ads are off");
            return null;
        }
        cfg.scenes ??= new();
        cfg.groups ??= new();
        cfg.units ??= new();
        var problem = NullEntry(cfg)
            ?? Duplicate("unit", cfg.units.Select(u => u.code))
            ?? Duplicate("group", cfg.groups.Select(g => g.code))
            ?? Duplicate("scene", cfg.scenes.Select(s => s.code));
        if (problem != null)
        {
            GameLog.Error("@ADTrader " + problem + " in " + what + ": ads are off");
            return null;
        }
        return cfg;
    }

    // Null lists read as empty; a null entry or a null reference is a malformed configuration.
    private static string? NullEntry(AdCfg cfg)
    {
        foreach (var s in cfg.scenes)
        {
            if (s == null) return "a null scene entry";
            s.groups ??= new();
            s.countries ??= new();
            if (s.groups.Any(g => g?.group == null)) return "a null group entry in scene " + s.code;
            foreach (var c in s.countries)
            {
                if (c == null) return "a null country entry in scene " + s.code;
                c.groups ??= new();
                if (c.groups.Any(g => g?.group == null)) return "a null group entry in a country of scene " + s.code;
            }
        }
        foreach (var g in cfg.groups)
        {
            if (g == null) return "a null group entry";
            g.units ??= new();
            if (g.units.Any(u => u?.unit == null)) return "a null unit entry in group " + g.code;
        }
        foreach (var u in cfg.units)
        {
            if (u == null) return "a null unit entry";
            if (u.unit == null || u.platform == null || u.format == null) return "unit " + u.code + " without its ad unit id, platform or format";
        }
        return null;
    }

    private static string? Duplicate(string what, IEnumerable<string?> codes)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var c in codes)
        {
            if (c == null) return "a " + what + " without code";
            if (!seen.Add(c)) return "repeated " + what + " code " + c;
        }
        return null;
    }

    /// <summary>The same deployment in four pipeline steps; without a pipeline hook the steps run at once.</summary>
    public void DeployAsync(string? cfgJson, Action? calleeClose)
    {
        _strCacheTest = cfgJson ?? "";
        var post = ADUtil.calleePipleInvoke ?? (a => a());
        AdCfg? cfg = null;
        post(() => { cfg = Parse(cfgJson, null); if (cfg != null) { _cfgAd = cfg; ADUtil.FormatAdCfg(cfg); } });
        post(() => { if (cfg != null) InitMobs(); });
        post(() => { if (cfg != null) ADCenter.DeployAd(cfg); });
        post(() => calleeClose?.Invoke());
    }

    public void Show(string sceneName) => ADSceneBase.FetchScene(sceneName)?.Show();

    public void Show(string sceneName, calleeVoid2Void calleeClose)
    {
        var s = ADSceneBase.FetchScene(sceneName);
        if (s == null) return;
        s.calleeClose = calleeClose;
        s.Show();
    }

    public void Show(string sceneName, calleeBool2Void calleeVideoClose)
    {
        var s = ADSceneBase.FetchScene(sceneName);
        if (s == null) return;
        s.calleeVideoClose = calleeVideoClose;
        s.Show();
    }

    public void Load(string sceneName) => ADSceneBase.FetchScene(sceneName)?.Load();

    /// <summary>Asks the scene for a native ad; an unknown scene does nothing.</summary>
    public void ShowNative(string sceneName, calleeFetchNative2Show calleeShowNative) =>
        ADSceneBase.FetchScene(sceneName)?.ShowNative(calleeShowNative);

    public bool IsAvaiable(string sceneName) => ADSceneBase.FetchScene(sceneName)?.isAvaiable ?? false;

    public void ShowBanner(string sceneName)
    {
        foreach (var u in ADUnitBase.AllUnits)
            if (u is IBanner b && u.showing) b.ShowBanner();
    }

    public void HideBanner(string sceneName)
    {
        foreach (var u in ADUnitBase.AllUnits)
            if (u is IBanner b && u.showing) b.HideBanner();
    }

    public void InitAd() => hasInit = true;

    public void InitMobs() => MaxAppLovinAdBroker.InitMob(_cfgAd);

    internal static void ResetAll() => inst = new ADTrader();
}
