using FindDiff;

namespace UI.Common;

/// <summary>The pointing bubble of a guide: the finger taps at the anchor, the tip text sits beside it.</summary>
public partial class UIGuidePopCom
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        Touchable = false;
        // The finger keeps tapping for as long as the bubble lives.
        comArrow?.tlTap?.Play(null, -1, 0);
    }

    /// <summary>Points down at pieces of the picker (the bubble above them), up at everything else.</summary>
    public void SetDirection(GUIDE_ID id)
    {
        if (ctrlDirection == null) return;
        ctrlDirection.SelectedIndex = id is GUIDE_ID.CLK_ITEM or GUIDE_ID.CLK_BUY ? 1 : 0;
    }

    /// <summary>Places the bubble's tip at (x, y); the text is the package's.</summary>
    public void ShowTips(float x, float y, string tips) => SetPosition(x, y);
}
