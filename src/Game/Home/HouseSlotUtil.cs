namespace FindDiff;

/// <summary>Page arithmetic of a slot view's picture controller.</summary>
public static class HouseSlotUtil
{
    /// <summary>The item page that shows level <paramref name="lv"/> in the selected style: three pages per style.</summary>
    public static int Lv2FurnitureStateIdx(Toolkit.PageController? ctrlType, int lv) =>
        Lv2FurnitureStateIdx(ctrlType?.SelectedIndex ?? 0, lv);

    public static int Lv2FurnitureStateIdx(int stylePage, int lv) => stylePage * GlobalDef.HOUSE_SLOT_LV_CNT + lv - 1;
}
