using System.Numerics;

namespace FindDiff;

/// <summary>What the room proxy asks of a room wrapper view.</summary>
public interface IRoomWrapper
{
    /// <summary>The wrapper's home anchor in its parent's space.</summary>
    Vector2 FetchPosInHouse();
    void JoinRoomState();
    UI.Home.UIRoomWrapperProxy? FetchWrapperProxy();
    Toolkit.Panel? FetchRoomCom();
}
