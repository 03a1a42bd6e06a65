using Toolkit;

namespace UI.Lobby;

/// <summary>A tip bubble with an arrow that points up or down.</summary>
public partial class UIGuidePopCom
{
    public void ShowTips(float x, float y, string tips)
    {
        SetPosition(x, y);
        if (lblTips != null) lblTips.Title = tips;
        tlFadeIn?.Play();
    }

    public void SetDirection(int direction)
    {
        // Pointing down, the bubble grows upward from its bottom edge.
        if (direction == 0) lblTips?.Links.Add(this, LinkKind.BottomBottom);
        ctrlDirection?.SetSelectedIndex(direction, false);
    }
}
