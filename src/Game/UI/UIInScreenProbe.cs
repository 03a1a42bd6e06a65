/*
 * Keeps one static list of check callbacks, which a probe joins on entering the stage and leaves
 * on removal or disposal. Each ticker call makes the listed probes compare their global position
 * with the shared view rectangle, so that rectangle has to be set beforehand. The owner's callback
 * runs only when the answer flips, not on every check.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Common;

/// <summary>
/// Tells its owner when it enters or leaves the view rectangle. Checks run when the screen that
/// owns the view calls <see cref="OnCheckTimeTicker"/>; only probes on stage are checked.
/// </summary>
public partial class UIInScreenProbe
{
    public static RectF RectViewPort;
    private static readonly List<DelegateDef.calleeVoid> lstTickerCallees = new();

    private bool _inView;
    /// <summary>
    /// NaN equals nothing, itself included, so the first check gets past the position comparison.
    /// </summary>
    private Vector3 _lastPos = new(float.NaN, float.NaN, 0);
    private DelegateDef.calleeBool2Void? calleeStateChange;

    public bool InView => _inView;

    public static void OnCheckTimeTicker()
    {
        foreach (var c in lstTickerCallees.ToArray()) c();
    }

    public static void Add2Ticker(DelegateDef.calleeVoid callee)
    {
        if (!lstTickerCallees.Contains(callee)) lstTickerCallees.Add(callee);
    }

    public static void RmInTicker(DelegateDef.calleeVoid callee) => lstTickerCallees.Remove(callee);

    public void Init(DelegateDef.calleeBool2Void onStateChange) => calleeStateChange = onStateChange;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        OnAddedToStage.Add(OnEnter);
        OnRemovedFromStage.Add(OnLeave);
        // A probe built while already on stage registers here; Add2Ticker ignores a duplicate.
        if (IsOnStage) OnEnter();
    }

    private void OnEnter() => Add2Ticker(Check);

    private void OnLeave() => RmInTicker(Check);

    private void Check()
    {
        var p = LocalToGlobal(Vector2.Zero);
        var pos = new Vector3(p, 0);
        if (pos == _lastPos) return;
        _lastPos = pos;
        var bottom = gpBottomProbe?.LocalToGlobal(Vector2.Zero) ?? p;
        // Either point inside is enough; without gpBottomProbe both are the probe's own origin.
        var inView = RectViewPort.Contains(p) || RectViewPort.Contains(bottom);
        if (inView == _inView) return;
        _inView = inView;
        calleeStateChange?.Invoke(inView);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        RmInTicker(Check);
        if (_inView)
        {
            // Cleared before the call, so an owner reading InView in its callback already sees
            // false.
            _inView = false;
            calleeStateChange?.Invoke(false);
        }
        calleeStateChange = null;
        base.Dispose();
    }

    internal static void ResetForTests()
    {
        RectViewPort = default;
        lstTickerCallees.Clear();
    }
}
