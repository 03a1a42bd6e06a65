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

    /// <summary>Space kept between the tip text and the screen's side.</summary>
    public const float EDGE_MARGIN = 12f;

    /// <summary>Places the bubble's tip at (x, y); the text is the package's.</summary>
    public void ShowTips(float x, float y, string tips)
    {
        SetPosition(x, y);
        KeepTipOnScreen();
    }

    // The tip text is centred on the finger; near a side of the screen it slides inward while the
    // finger stays on its target.
    private void KeepTipOnScreen()
    {
        if (imgBubble == null || Parent == null) return;
        var width = Parent.Width;
        var left = X + imgBubble.X;
        var right = left + imgBubble.Width;
        var dx = left < EDGE_MARGIN ? EDGE_MARGIN - left : right > width - EDGE_MARGIN ? width - EDGE_MARGIN - right : 0f;
        if (dx == 0) return;
        imgBubble.X += dx;
        if (lblTipsUp != null) lblTipsUp.X += dx;
        if (lblTipsDown != null) lblTipsDown.X += dx;
    }
}
