/*
 * Collects the nine box slots when built and starts their fade-ins in slot order from a single
 * tween. The tween's value is a box index, and _idxProcessed remembers the last box started, so
 * each box is started once per run. PayOutPending passes a forced pay-out on to the boxes, and
 * Dispose kills the tween before dropping the list.
 */
using Toolkit;

namespace UI.Common;

/// <summary>The nine boxes; they come in one after another.</summary>
public partial class UIBoxsRwdTile
{
    public const float FADE_IN_SEC = 0.5f;

    private List<UIBoxRwdItem>? _lstItem;
    private Tween? _tlFadeOut;
    private int _idxProcessed;

    public IReadOnlyList<UIBoxRwdItem> items => _lstItem ?? (IReadOnlyList<UIBoxRwdItem>)Array.Empty<UIBoxRwdItem>();

    protected override void OnBuilt()
    {
        base.OnBuilt();
        _lstItem = new List<UIBoxRwdItem>(9);
        foreach (var s in new[] { slot0, slot1, slot2, slot3, slot4, slot5, slot6, slot7, slot8 })
            if (s != null) _lstItem.Add(s);
    }

    public void PlayBoxFadeIn()
    {
        // Minus one lets the first step, at value 0, start box 0.
        _idxProcessed = -1;
        _tlFadeOut?.Kill(false);
        _tlFadeOut = Tweens.To(0, 8, FADE_IN_SEC).SetEase(EaseKind.Linear).SetTarget(this).OnUpdate(OnFadeInStep);
    }

    private void OnFadeInStep(Tween t)
    {
        if (IsDisposed || _lstItem == null) { t.Kill(false); return; }
        // A slow frame may jump from 2.4 to 5.1; boxes 3, 4 and 5 then start together.
        var upTo = Math.Min((int)t.X, _lstItem.Count - 1);
        for (var i = _idxProcessed + 1; i <= upTo; i++) _lstItem[i].PlayFadeIn();
        if (upTo > _idxProcessed) _idxProcessed = upTo;
    }

    /// <summary>Pays the boxes that were opened but had not reached their pay-out yet.</summary>
    public void PayOutPending()
    {
        if (_lstItem == null) return;
        foreach (var item in _lstItem) item.PayOutPending();
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        _tlFadeOut?.Kill(false);
        _tlFadeOut = null;
        _lstItem = null;
        base.Dispose();
    }
}
