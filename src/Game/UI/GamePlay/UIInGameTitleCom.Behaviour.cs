using FindDiff;

namespace UI.GamePlay;

// The jigsaw title drops in while coins fly and moves up again a few seconds later.
public partial class UIInGameTitleCom
{
    public const float MOVE_UP_DELAY = 4.0f;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        Message.AddListener(MsgType.GAME_COIN_FLY, OnCoinFlyIn);
    }

    public void OnCoinFlyIn(object? obj)
    {
        if (ctrlState != null) ctrlState.SelectedIndex = 0;
        // Every message arms its own timer; each one moves the title up when it fires.
        TimeManager.Add(MOVE_UP_DELAY, OnMoveUp, 1, this);
    }

    public void OnMoveUp()
    {
        if (ctrlState != null) ctrlState.SelectedIndex = 1;
    }

    public override void Dispose()
    {
        TimeManager.Remove(OnMoveUp, true);
        Message.RemoveListener(MsgType.GAME_COIN_FLY, OnCoinFlyIn);
        base.Dispose();
    }
}
