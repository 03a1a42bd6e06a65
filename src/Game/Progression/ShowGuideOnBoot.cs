using Engine;
using UI.Home;

namespace FindDiff;

/// <summary>
/// Start option "--show-guide", for scripted runs: with fewer than five levels passed it stands in
/// passes of the first five, opens the house once the main screen is up, and when the parlor's
/// unlock animation ends asks for the first guide step on the parlor's first slot.
/// </summary>
public sealed class ShowGuideOnBoot : SceneObject
{
    public const string OPTION = "--show-guide";
    public const int PASSES = 5;

    private bool _opened;

    protected override void Update()
    {
        if (_opened) return;
        if (!WindowManager.IsOpened(WindowId.MAIN) || !UITool.IsAdded("Common") || !HouseModel.inst.hasInit) return;
        if (DiffModel.inst.curLvId == 0) return;
        _opened = true;
        for (var id = 1; DiffModel.inst.FetchPassedCnt() < PASSES && id <= PASSES; id++)
            DiffModel.inst.OnLevelPassed(LevelInst.GenInfo(id, 40f, [8f, 15f, 23f, 31f, 40f], 0, 0));
        GuideManager.inst.Init();
        Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, OnParlorOpen);
        WindowManager.Open(WindowId.MY_HOUSE);
    }

    private void OnParlorOpen(object? param)
    {
        Message.RemoveListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, OnParlorOpen);
        if (UIHouseSlotProxy.FetchSlotByOrder(HOUSE_ROOM_TYPE.PARLOR, 1)?.itemSlot is Toolkit.Panel slot
            && slot.GetChild("btnBuy") is Toolkit.Panel buy)
            GuideUtil.TryShowClkGuide(buy, GUIDE_ID.CLK_SLOT);
        else GameLog.Warning("@ShowGuideOnBoot no first parlor slot to point at");
    }
}
