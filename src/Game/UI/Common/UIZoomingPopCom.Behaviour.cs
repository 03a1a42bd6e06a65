using System.Globalization;
using Toolkit;

namespace UI.Common;

// The zoom label: the zoom in percent, fading out 2 s after the last change.
public partial class UIZoomingPopCom
{
    public const float FADE_AFTER = 2f;

    public static UIZoomingPopCom? inst;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
        Visible = false;
    }

    public void UpdateValue(float scaleValue)
    {
        var pct = (int)((scaleValue - 1) * 100);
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
