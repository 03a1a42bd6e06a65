namespace FindDiff;

/// <summary>
/// The request queue: requested units start loading only when served, highest weight first,
/// with a limit on loads running at once that grows while loads stall and shrinks back as they
/// answer. Main thread only.
/// </summary>
public sealed class AdReqCenter
{
    public const int STD_MAX_CNT = 5;

    public static AdReqCenter inst { get; private set; } = new();

    private int _maxCnt = STD_MAX_CNT;
    private readonly List<string> _lstPendingUnitCode = new();
    // Codes served and not yet answered. A unit has one load at a time, so an answer frees at
    // most one slot and an answer nobody waits for (a banner's own refresh, a failure to
    // display) frees none: the running count can never go below 0.
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private float _lastReqTimeMark;
    private float _lastProcessCheckTime;

    public int maxCnt => _maxCnt;
    public int curLoadingCnt => _loading.Count;
    public IReadOnlyList<string> pending => _lstPendingUnitCode;

    public void LoadAd(string unitCode)
    {
        if (_lstPendingUnitCode.Contains(unitCode)) return;
        _lstPendingUnitCode.Add(unitCode);
        SortPendingList();
        Process();
    }

    private void SortPendingList()
    {
        if (_lstPendingUnitCode.Count < 2) return;
        // A stable sort keeps equal weights in arrival order.
        var sorted = _lstPendingUnitCode.Select((c, i) => (c, i)).OrderBy(x => x, Comparer<(string c, int i)>.Create((a, b) =>
        {
            var r = ADCenter.SortReq(a.c, b.c);
            return r != 0 ? r : a.i.CompareTo(b.i);
        })).Select(x => x.c).ToList();
        _lstPendingUnitCode.Clear();
        _lstPendingUnitCode.AddRange(sorted);
    }

    public void Process()
    {
        while (_lstPendingUnitCode.Count > 0)
        {
            ConcurrentExpandsionCheck();
            if (curLoadingCnt > _maxCnt) return;
            var code = _lstPendingUnitCode[0];
            _lstPendingUnitCode.RemoveAt(0);
            // A code left over from an earlier deployment has no unit any more: drop it and serve the next.
            var unit = ADUnitBase.FetchUnit(code);
            if (unit == null) continue;
            unit.calleeLoadFeedback = OnUnitFeedback;
            _loading.Add(code);
            _lastReqTimeMark = ADUtil.realtimeSinceStartup;
            unit.LoadAd();
            return;
        }
    }

    public void OnUnitFeedback(ADUnitBase unit)
    {
        ConcurrentShrinkCheck();
        _loading.Remove(unit.code);
        Process();
    }

    /// <summary>
    /// The periodic check, on every clock update: once a load timeout has passed since the last
    /// check (the first one timeout after start), one processing step, so pending requests are
    /// not stuck behind loads that never answer.
    /// </summary>
    public void OnTicker()
    {
        if (ADUtil.realtimeSinceStartup - _lastProcessCheckTime <= ADUtil._unitLoadOvertimeSec) return;
        _lastProcessCheckTime = ADUtil.realtimeSinceStartup;
        Process();
    }

    public void RemovePendingBanner()
    {
        for (var i = _lstPendingUnitCode.Count - 1; i >= 0; i--)
            if (ADCenter.FetchUnitInfo(_lstPendingUnitCode[i]) is { adType: AD_TYPE.BANNER }) _lstPendingUnitCode.RemoveAt(i);
    }

    public void CancelAdInPending(string unitCode) => _lstPendingUnitCode.Remove(unitCode);

    public void ConcurrentExpandsionCheck()
    {
        if (curLoadingCnt >= _maxCnt && ADUtil.IsUnitLoadOvertime(_lastReqTimeMark)) _maxCnt++;
    }

    public void ConcurrentShrinkCheck()
    {
        if (_maxCnt >= STD_MAX_CNT + 1) _maxCnt--;
    }

    internal static void ResetAll() => inst = new AdReqCenter();
}
