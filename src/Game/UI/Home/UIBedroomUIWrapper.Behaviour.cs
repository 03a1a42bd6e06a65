/*
 * Ties the bedroom view to its room proxy, which runs locking, entering and leaving; this class
 * supplies the room panel and the position to return to.
 */
using System.Numerics;
using FindDiff;
using Toolkit;

namespace UI.Home;

/// <summary>The bedroom's wrapper in the villa (or alone in the box round's reward).</summary>
public partial class UIBedroomUIWrapper : IRoomWrapper
{
    public const string POS_ANCHOR = "posBedroom";

    protected override void OnBuilt()
    {
        base.OnBuilt();
        pxyWrapper?.InitWrapper(this);
        OnAddedToStage.Add(ApplyAlphaVisibility);
    }

    private void ApplyAlphaVisibility() => Visible = Alpha > 0f;

    /// <summary>
    /// Without a parent or an anchor child the wrapper's present position is the answer, so leaving
    /// the room moves it nowhere.
    /// </summary>
    public Vector2 FetchPosInHouse() => Parent?.GetChild(POS_ANCHOR)?.XY ?? XY;

    public void JoinRoomState()
    {
        if (ctrlState != null) ctrlState.SelectedIndex = UIRoomWrapperProxy.STATE_ENTERED;
    }

    public UIRoomWrapperProxy? FetchWrapperProxy() => pxyWrapper;

    public Panel? FetchRoomCom() => room;

    public override void Dispose()
    {
        base.Dispose();
    }
}
