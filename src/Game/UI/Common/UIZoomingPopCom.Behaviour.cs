using System.Globalization;
using Toolkit;

namespace UI.Common;

// The zoom label: the zoom in percent, fading out 2 s after the last change.
public partial class UIZoomingPopCom
{
    public const float FADE_AFTER = 2f;
    // Zooms are float sums, so 1.8 arrives as 1.7999999; a nudge far below a tenth of a percent
    // lets it show 80% while 1.999 still shows 99% (the value is truncated, never rounded).
    private const double LABEL_EPSILON = 1e-5;

    public static UIZoomingPopCom? inst;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
        Visible = false;
    }

    public void UpdateValue(float scaleValue)
    {
        var pct = (int)(((double)scaleValue - 1 + LABEL_EPSILON) * 100);
        Title = pct.ToString(CultureInfo.InvariantCulture) + "%";
        Visible = true;
        Alpha = 1;
        tlFadeOut?.Stop(false);
        FrameTimers.Remove(OnDelayFadeOut);
        FrameTimers.CallLater(FADE_AFTER, OnDelayFadeOut);
    }

    private void OnDelayFadeOut() => tlFadeOut?.Play();

    public override void Dispose()
    {
        FrameTimers.Remove(OnDelayFadeOut);
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }
}
