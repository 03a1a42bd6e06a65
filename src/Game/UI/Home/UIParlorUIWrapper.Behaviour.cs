using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>The parlor's wrapper in the villa (or alone in the box round's reward).</summary>
public partial class UIParlorUIWrapper : IRoomWrapper
{
    public const string POS_ANCHOR = "posParlor";

    protected override void OnBuilt()
    {
        base.OnBuilt();
        pxyWrapper?.InitWrapper(this);
        OnAddedToStage.Add(ApplyAlphaVisibility);
        if (!GuideUtil.HasFinished(GUIDE_ID.CLK_SLOT)) Message.AddListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, OnUnlockAnmEnd);
    }

    // The first step of the house guide points at the parlor's first slot once the parlor has opened.
    private void OnUnlockAnmEnd(object? _)
    {
        if (GuideUtil.HasFinished(GUIDE_ID.CLK_SLOT) || ctrlState?.SelectedIndex != UIRoomWrapperProxy.STATE_ENTERED) return;
        if (UIHouseSlotProxy.FetchSlotByOrder(HOUSE_ROOM_TYPE.PARLOR, 1)?.itemSlot is UIParlorFurniture { btnBuy: { } buy })
            GuideUtil.TryShowClkGuide(buy, GUIDE_ID.CLK_SLOT);
    }

    private void ApplyAlphaVisibility() => Visible = Alpha > 0f;

    public Vector2 FetchPosInHouse() => Parent?.GetChild(POS_ANCHOR)?.XY ?? XY;

    public void JoinRoomState()
    {
        if (ctrlState != null) ctrlState.SelectedIndex = UIRoomWrapperProxy.STATE_ENTERED;
    }

    public UIRoomWrapperProxy? FetchWrapperProxy() => pxyWrapper;

    public Panel? FetchRoomCom() => room;

    public override void Dispose()
    {
        Message.RemoveListener(MsgType.HOUSE_ROOM_UNLOCK_ANM_END, OnUnlockAnmEnd);
        base.Dispose();
    }
}
