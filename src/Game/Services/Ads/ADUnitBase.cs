/*
 * Tracks one ad unit from request to close and keeps the static table of built units by code.
 * Request marks the unit as loading and queues it, LoadAd stamps the start when the queue reaches
 * it, and OnLoaded or OnError ends the load. GroupShow notes who is showing the unit and calls
 * Show; OnImpression and OnClose then follow the ad on screen. Listeners are run through
 * ADUtil.PostMain, and each step reports to analytics through ADUtil.Collect. Times come from the
 * ad clock in ADUtil, where -1 stands for no time recorded.
 */
using static FindDiff.ADExternalHandleDef;

namespace FindDiff;

/// <summary>
/// One ad unit's state machine and bookkeeping: the load request, the last error and load
/// times, whether a rewarded video earned its reward, and the unit's analytics events. The
/// subclasses bind it to the ad-mediation SDK. Main thread only: SDK answers reach a unit
/// through the main-thread queue.
/// </summary>
public abstract class ADUnitBase
{
    /// <summary>The channel names units report as the analytics source, indexed by <see cref="AD_CHANNEL"/>.</summary>
    public static readonly string[] AD_CHANNEL_NAME =
        ["admob", "facebook", "engineads", "adcolony", "mintegral", "chartboost", "baidu", "wmad", "iron", "applovin", "vungle", "maxApplovin", ""];

    /// <summary>
    /// Holds only units that GenUnit could build, so a configured code may be absent and FetchUnit
    /// then returns null.
    /// </summary>
    internal static readonly Dictionary<string, ADUnitBase> _dictUnit = new(StringComparer.Ordinal);

    protected AD_CHANNEL _ch;
    protected AD_TYPE _type;
    protected string _key = "";
    protected string _code = "";
    protected string _strCh = "";
    protected int _gameName = -1;
    protected AD_UNIT_STATE _curState;
    protected bool _abandoned;
    protected float _reqStartTime = -1f;
    protected float _reqItvSec;
    /// <summary>
    /// Set by OnVideoReward and cleared by Show and RunClose, so a reward belongs to one show only.
    /// </summary>
    protected bool _canBeRewared;
    protected float _lastErrorTime = -1f;
    protected float _lastLoadedTime = -1f;
    protected string _lastGroupShown = "";
    protected string _lastSceneShown = "";

    public calleeUnitBack? calleeClose;
    public calleeUnitBack? calleeFail;
    public calleeUnitBack? calleeLoadFeedback;
    public string devLastError = "";
    public float devLoadSec;

    public string code => _code;
    public string key => _key;
    public AD_TYPE adType => _type;
    public AD_CHANNEL adChannel => _ch;
    public AD_UNIT_STATE curState => _curState;
    public string lastGroupShown => _lastGroupShown;

    public bool isInit => _curState == AD_UNIT_STATE.INIT;
    public bool isLoading => _curState == AD_UNIT_STATE.LOADING;
    public bool isAvaiable => IsUnitAvaiable();
    public bool failed => _curState == AD_UNIT_STATE.ERROR;
    public bool invalidate => _curState is AD_UNIT_STATE.ERROR or AD_UNIT_STATE.CLOSED;
    public bool showing => _curState is AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION;
    public bool canVideoReward => _canBeRewared;
    /// <summary>
    /// An error at second 100 with a 35 second cool-down blocks requests until second 135. A unit
    /// that has not failed yet is not on cool-down.
    /// </summary>
    public bool onReqCD => _lastErrorTime != -1f && ADUtil.realtimeSinceStartup - _lastErrorTime < _reqItvSec;
    public bool isLoadOvertime => _curState == AD_UNIT_STATE.LOADING && ADUtil.IsUnitLoadOvertime(_reqStartTime);

    public static ADUnitBase? FetchUnit(string? code) => code != null && _dictUnit.TryGetValue(code, out var u) ? u : null;

    /// <summary>Disposes every built unit and builds the table again from the records.</summary>
    public static void BuildUnits(List<AdUnitRawData> units)
    {
        // Dispose clears the listeners, so feedback already posted for an old unit finds nothing
        // to call.
        foreach (var u in _dictUnit.Values) u.Dispose();
        _dictUnit.Clear();
        foreach (var info in units)
            if (ADUtil.GenUnit(info) is { } unit) _dictUnit[info.code] = unit;
    }

    public static IEnumerable<ADUnitBase> AllUnits => _dictUnit.Values;

    public void InitUint(AdUnitRawData info)
    {
        _curState = AD_UNIT_STATE.INIT;
        _ch = info.adChannel;
        // A channel value outside the name table gives an empty source name instead of an index
        // error.
        _strCh = (int)_ch >= 0 && (int)_ch < AD_CHANNEL_NAME.Length ? AD_CHANNEL_NAME[(int)_ch] : "";
        _type = info.adType;
        _code = info.code;
        _key = info.unit;
        _reqItvSec = info.reqcd;
    }

    public virtual void Dispose()
    {
        calleeClose = null;
        calleeFail = null;
        calleeLoadFeedback = null;
    }

    public virtual bool occupied => false;

    public virtual void Request(bool isBackUp, int gameName)
    {
        // The game number is kept for the later request, click and close events, which do not ask
        // for it again.
        _gameName = gameName;
        _curState = AD_UNIT_STATE.LOADING;
        AdReqCenter.inst.LoadAd(_code);
    }

    /// <summary>The request queue serves the unit: the load starts now.</summary>
    public virtual void LoadAd()
    {
        // The start is taken here and not in Request, so time spent waiting in the queue is not
        // counted as load time.
        _reqStartTime = ADUtil.realtimeSinceStartup;
        ADUtil.Collect(AD_UNIT_EVT.REQUEST, _strCh, _code, "", -1, _gameName, "", "");
    }

    public virtual void RebuildRawUnit() => _curState = AD_UNIT_STATE.INIT;

    public virtual void DisposeRawUnit() => _curState = AD_UNIT_STATE.CLOSED;

    public virtual void Show()
    {
        // Clears any reward left from an earlier show before this one can earn its own.
        _canBeRewared = false;
        _curState = AD_UNIT_STATE.SHOWUP;
        // Paired with AdMonitor.OnUnitClose, which OnClose calls, as does OnError when the failure
        // ends a show.
        AdMonitor.OnUnitShow(_type);
    }

    public virtual bool IsUnitAvaiable() => _curState == AD_UNIT_STATE.LOADED;

    public void GroupShow(string group, string sceneName)
    {
        GameLog.Debug("GroupShow with group name" + group);
        // The names are stored before Show because OnImpression reports them.
        _lastGroupShown = group;
        _lastSceneShown = sceneName;
        Show();
    }

    public void OnLoaded()
    {
        _curState = AD_UNIT_STATE.LOADED;
        LoadFeedback();
        _lastLoadedTime = ADUtil.realtimeSinceStartup;
        // A load is reported once per start stamp: a start at 12 and an answer at 15.5 give 3.5
        // seconds, then the stamp goes back to -1 and a repeated answer sends no event.
        if (_reqStartTime != -1f)
        {
            var loadTime = ADUtil.realtimeSinceStartup - _reqStartTime;
            ADUtil.Collect(AD_UNIT_EVT.LOADED, _strCh, _code, "", loadTime, -1, "", "");
            devLoadSec = loadTime;
        }
        _reqStartTime = -1f;
        if (_abandoned) Dispose();
    }

    public void OnError(string reason) => OnError(reason, false);

    /// <summary>
    /// A load or display failure. When the unit was on screen (<paramref name="endsShow"/>), the
    /// show is over too: the close listeners run first, without reward, so the caller's close
    /// callback runs once and any ad break ends.
    /// </summary>
    protected void OnError(string reason, bool endsShow)
    {
        devLastError = reason;
        _curState = AD_UNIT_STATE.ERROR;
        _lastErrorTime = ADUtil.realtimeSinceStartup;
        LoadFeedback();
        // An empty reason still puts the unit in the error state and starts the cool-down, but
        // sends no error event.
        if (!string.IsNullOrEmpty(reason)) ADUtil.Collect(AD_UNIT_EVT.ERROR, _strCh, _code, reason, -1, -1, "", "");
        if (_abandoned) Dispose();
        if (endsShow)
        {
            _canBeRewared = false;
            AdMonitor.OnUnitClose(_type);
            // Posted before the failure listener below, which keeps close ahead of fail in the
            // queue.
            if (calleeClose != null) ADUtil.PostMain(RunClose);
        }
        if (calleeFail != null)
            ADUtil.PostMain(() => calleeFail?.Invoke(this));
    }

    public void OnImpression()
    {
        _curState = AD_UNIT_STATE.IMPRESSION;
        var game = ADUtil.calleeLastGameName?.Invoke() ?? -1;
        // The seconds sent here are how long the ad waited after loading, not a load time: loaded
        // at 20 and seen at 50 gives 30. The game is asked for now, since it may differ from the
        // one that requested the ad.
        ADUtil.Collect(AD_UNIT_EVT.SHOWED, _strCh, _code, "", ADUtil.realtimeSinceStartup - _lastLoadedTime, game, _lastSceneShown, _lastGroupShown);
    }

    public void OnClick() => ADUtil.Collect(AD_UNIT_EVT.CLICK, _strCh, _code, "", -1, _gameName, "", "");

    public void OnClose()
    {
        _curState = AD_UNIT_STATE.CLOSED;
        AdMonitor.OnUnitClose(_type);
        ADUtil.Collect(AD_UNIT_EVT.CLOSE, _strCh, _code, "", -1, _gameName, "", "");
        if (calleeClose != null) ADUtil.PostMain(RunClose);
    }

    private void RunClose()
    {
        // The listener runs before the fields are cleared, so it can still read lastGroupShown and
        // canVideoReward. A reward that arrives after OnClose but before this posted step is
        // therefore still counted.
        calleeClose?.Invoke(this);
        _lastGroupShown = "";
        _lastSceneShown = "";
        _canBeRewared = false;
        if (_abandoned) Dispose();
    }

    private void LoadFeedback()
    {
        // The listener is read again when the posted action runs, so a Dispose in between silently
        // cancels the feedback.
        if (calleeLoadFeedback != null) ADUtil.PostMain(() => calleeLoadFeedback?.Invoke(this));
    }

    public void OnRequest(bool isBackUp, int gameName)
    {
        _gameName = gameName;
        _curState = AD_UNIT_STATE.LOADING;
    }

    public void OnInterruptLoad()
    {
        _reqStartTime = ADUtil.realtimeSinceStartup;
        LoadFeedback();
    }

    public void OnVideoReward() => _canBeRewared = true;

    public void DetectAbandoned() { if (_abandoned) Dispose(); }

    public void DetectRequestConflict()
    {
        // Only reports the conflict; the state and the running load are left as they are.
        if (_curState == AD_UNIT_STATE.LOADING) ADUtil.Collect(AD_UNIT_EVT.ERROR, _strCh, _code, "Request On Loading", -1, -1, "", "");
    }
}
