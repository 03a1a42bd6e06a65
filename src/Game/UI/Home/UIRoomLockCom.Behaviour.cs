using System.Globalization;
using FindDiff;

namespace UI.Home;

/// <summary>The padlock over a locked room, with the passed levels it needs.</summary>
public partial class UIRoomLockCom
{
    protected override void OnBuilt()
    {
        base.OnBuilt();
        OnAddedToStage.Add(ShowThreshold);
        ShowThreshold();
    }

    private void ShowThreshold()
    {
        var room = (ctrlType?.SelectedIndex ?? 0) + 1;
        if (comLvLock != null && room > 0 && room < HouseDataUtil.ROOM_UNLOCK_LV.Length)
            comLvLock.Title = string.Format(CultureInfo.InvariantCulture, "{0}", HouseDataUtil.ROOM_UNLOCK_LV[room]);
    }
}
