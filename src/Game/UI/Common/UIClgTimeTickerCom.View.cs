/*
 * Publishes the built countdown as inst, draws the seconds left and plays the time-cut animation;
 * disposal ends the timer first.
 */
using FindDiff;

namespace UI.Common;

// The countdown's look: time label, bar and the minus-30 animation.
public partial class UIClgTimeTickerCom
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
    }

    partial void ShowTime(float secLeft)
    {
        if (imgPg != null) imgPg.FillAmount = secLeft / START_SEC;
        // ValidateSec raises a negative value to 0 beforehand, so the cast to uint only drops a
        // fraction.
        if (lblNum != null) lblNum.Text = TimeTool.FormatSecondToMMSS((uint)secLeft, "{0}:{1}");
    }

    partial void PlayCut30()
    {
        if (ctrlSize?.SelectedIndex == 1) tlCut30Up?.Play();
        else tlCut30?.Play();
    }

    public override void Dispose()
    {
        ReleaseCountdown();
        base.Dispose();
    }
}
