/*
 * Fills a thumbnail from a level id: InitInfo writes the number, looks up the passed record and
 * picks the state page.
 */
using System.Globalization;
using FindDiff;

namespace UI.Common;

/// <summary>A level thumbnail: its number, its first picture and whether it was passed, perfectly or not.</summary>
public partial class UIBriefItem
{
    private LevelInst? _info;
    private int _id;

    public int id => _id;
    public LevelInst? info => _info;

    public void InitInfo(int levelId)
    {
        _id = levelId;
        if (lblNum != null) lblNum.Text = levelId.ToString(CultureInfo.InvariantCulture);
        // Without a record _info stays null, so the next call for the same id looks again and
        // notices a level passed since.
        if (_info == null || _info.id != levelId)
        {
            _info = DiffModel.inst.FetchPassedInfo(levelId);
            RefreshInfo();
        }
        UpdateState();
    }

    public void UpdateState()
    {
        if (ctrlState == null) return;
        // Page 0 means no record, 1 passed, 2 passed with five stars.
        ctrlState.SetSelectedIndex(_info == null ? 0 : LevelInst.Is5Star(_info) ? 2 : 1, false);
    }

    public void RefreshInfo()
    {
        if (imgIcon != null) imgIcon.Icon = DiffDataUtil.FetchLvIcon(_info?.id ?? _id, false);
    }
}
