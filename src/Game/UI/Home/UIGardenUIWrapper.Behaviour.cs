/*
 * Ties the garden view to its room proxy, which runs locking, entering and leaving. On top of that
 * it keeps the hedge image in step with the fence slot: ValidateWall runs when the garden reaches
 * the stage and on each change of the fence's show state.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>The garden's wrapper in the villa (or alone in the box round's reward).</summary>
public partial class UIGardenUIWrapper : IRoomWrapper
{
    public const string POS_ANCHOR = "posGarden";

    protected override void OnBuilt()
    {
        base.OnBuilt();
        pxyWrapper?.InitWrapper(this);
        OnAddedToStage.Add(ApplyAlphaVisibility);
        OnAddedToStage.Add(ValidateWall);
        if (room?.wall?.ctrlShowState is { } show) show.OnChanged.Add(ValidateWall);
    }

    private void ApplyAlphaVisibility() => Visible = Alpha > 0f;

    /// <summary>
    /// Falls back to the present position when there is no parent or anchor child.
    /// </summary>
    public Vector2 FetchPosInHouse() => Parent?.GetChild(POS_ANCHOR)?.XY ?? XY;

    public void JoinRoomState()
    {
        if (ctrlState != null) ctrlState.SelectedIndex = UIRoomWrapperProxy.STATE_ENTERED;
    }

    public UIRoomWrapperProxy? FetchWrapperProxy() => pxyWrapper;

    public Panel? FetchRoomCom() => room;

    // The bare hedge shows only while no fence is placed.
    private void ValidateWall()
    {
        // The hidden page means the slot has no level to show. A missing wall gives null, which
        // does not equal that page, so the hedge is then hidden too.
        if (room?.bgBlank?.imgWall is { } img) img.Visible = room.wall?.ctrlShowState?.SelectedIndex == UIHouseSlotProxy.SHOW_STATE_HIDDEN;
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
