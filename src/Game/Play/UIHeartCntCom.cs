/*
 * Redraws the hearts from the running miss total that GameWindow.OnError passes through inst,
 * which OnBuilt sets.
 */
namespace UI.Common;

/// <summary>The older play window's three error hearts: each miss empties one, from the right.</summary>
public partial class UIHeartCntCom
{
    private const int PAGE_LOST = 0, PAGE_KEPT = 1;

    public static UIHeartCntCom? inst;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        inst = this;
    }

    /// <summary>
    /// Sets every heart from the total, not step by step: 2 empties imgHeart2 and imgHeart1, and 0
    /// refills all three.
    /// </summary>
    public void UpdatePg(int cntError)
    {
        Keep(imgHeart2, cntError <= 0);
        Keep(imgHeart1, cntError < 2);
        Keep(imgHeart0, cntError < 3);
    }

    private static void Keep(UIHeartCom? heart, bool kept) => heart?.ctrlSelected?.SetSelectedIndex(kept ? PAGE_KEPT : PAGE_LOST, false);

    public override void Dispose()
    {
        // A component built later may already hold inst; leave that one in place.
        if (ReferenceEquals(inst, this)) inst = null;
        base.Dispose();
    }

    internal static void ResetAll() => inst = null;
}
