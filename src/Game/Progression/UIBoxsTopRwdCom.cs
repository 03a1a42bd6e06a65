using System.Globalization;
using FindDiff;

namespace UI.Common;

/// <summary>The round's top reward on show: the furniture piece, or the coin amount with a shine.</summary>
public partial class UIBoxsTopRwdCom
{
    public void InitRwd(int rwdId)
    {
        if (BoxsRwdWindow.IsFurnitureId(rwdId))
        {
            ctrlState?.SetSelectedIndex(0, false);
            if (imgIcon != null) imgIcon.Url = BoxsRwdWindow.FetchFurnIcon(rwdId);
        }
        else
        {
            ctrlState?.SetSelectedIndex(1, false);
            if (lblTopRwdCnt != null) lblTopRwdCnt.Text = rwdId.ToString(CultureInfo.InvariantCulture);
            comCoin?.PlayShingIdle();
        }
        t0?.Play(null, -1, 0);
    }
}
