/*
 * Shows LUT_TYPE.MAX filter cells and turns clicks into change reports. OnBuilt sets the renderer,
 * click handler and finger gesture before InitFilter stores the callback and fills the list. The
 * first selection and later clicks both go through OnFilterClick, which compares with _sltIdx.
 */
using Engine;
using FindDiff;
using Toolkit;

namespace UI.Lobby;

/// <summary>A swipeable row of the colour filters; reports the picked filter's index when it changes.</summary>
public partial class UICustomFilterSltCom
{
    /// <summary>The picture the filters are previewed on; nothing sets it yet.</summary>
    public static Texture? texBrief;
    public static Texture? texBriefWrapper;
    public static Texture? BriefWrapper => texBriefWrapper;

    private int _sltIdx = -1;
    private DelegateDef.calleeInt2Void? _calleeSltChange;
    private VListFinger? _finger;

    public int sltIdx => _sltIdx;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        if (lstFilters == null) return;
        lstFilters.ItemRenderer = OnFiterRender;
        lstFilters.OnClickItem.Add(OnFilterClick);
        _finger = new VListFinger();
        _finger.InitGesture(lstFilters);
    }

    public void InitFilter(DelegateDef.calleeInt2Void calleeSltChange)
    {
        _calleeSltChange = calleeSltChange;
        if (lstFilters == null) return;
        lstFilters.NumItems = (int)LUT_TYPE.MAX;
        lstFilters.SelectedIndex = 0;
        // On the first call _sltIdx is still -1, so index 0 counts as a change and the callback
        // runs before InitFilter returns.
        OnFilterClick();
    }

    public void OnFilterClick()
    {
        var idx = lstFilters?.SelectedIndex ?? -1;
        // Clicking the filter already picked ends here without a report.
        if (idx == _sltIdx) return;
        _sltIdx = idx;
        _calleeSltChange?.Invoke(idx);
    }

    /// <summary>
    /// InitLUtFilter casts the row index to LUT_TYPE, so rows follow the enum's values.
    /// </summary>
    public void OnFiterRender(int index, Visual item) => (item as UICustomFilterItem)?.InitLUtFilter(index);

    public override void Dispose()
    {
        if (IsDisposed) return;
        _finger?.Dispose();
        _finger = null;
        base.Dispose();
    }
}
