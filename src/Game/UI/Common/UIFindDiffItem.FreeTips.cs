using Engine;

namespace UI.Common;

// The older play window's free hint: a sparkle on one unfound difference, on one of the pictures.
public partial class UIFindDiffItem
{
    /// <summary>Sparkles the lowest unfound difference on picture A or B (even odds); nothing when all are found.</summary>
    public static void RandomTips()
    {
        var i = FirstUnfound();
        if (i < 0 || curLvInst == null) return;
        curLvInst.cntUseTips++;
        var onA = Runtime.Current.Random.NextDouble() < 0.5;
        arrItems[onA ? 0 : 1]?.ShowTips(i);
    }

    public void ShowTips(int idx)
    {
        var p = FetchCorrectPos(idx);
        UICustomCoinEftCom.FetchInst().Play(p.X, p.Y, null);
    }
}
