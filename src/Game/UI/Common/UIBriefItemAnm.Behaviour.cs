/*
 * Wraps a thumbnail as a list cell. OnBuilt sizes the picture and subscribes to the level-passed
 * message, Init sets the level, and joining the wrapper starts the fade-in. Leaving the wrapper
 * disposes the cell, which also ends the subscription.
 */
using FindDiff;
using Toolkit;
using UI.Lobby;

namespace UI.Common;

/// <summary>The lobby cell content: a thumbnail that fades in once and turns passed as soon as its level is.</summary>
public partial class UIBriefItemAnm : IWrapperItem
{
    public static readonly (int Width, int Height) STAND_SIZE = (201, 160);

    public int lvId;
    private bool _anmPlayed;
    private Action<object?>? _onLvPassed;

    public Visual obj => this;

    protected override void OnBuilt()
    {
        base.OnBuilt();
        comPicture?.SetSize(STAND_SIZE.Width, STAND_SIZE.Height);
        _onLvPassed = OnLvPassed;
        Message.AddListener(MsgType.LOBBY_LV_PASSED, _onLvPassed);
    }

    public void Init(int lvId)
    {
        this.lvId = lvId;
        comPicture?.InitInfo(lvId);
    }

    public void DelayFlyOut(float dur)
    {
        if (tlFlyOut == null) return;
        tlFlyOut.SetValue("endValue", 0, UiRoot.Instance.Height);
        tlFlyOut.Play(null, 1, dur != 0 ? dur : 0);
    }

    public void OnAdd2Wrapper()
    {
        // With the animation switched off the flag stays false, so a later add can still play it.
        if (_anmPlayed || !UIAnmCfg.pictureItemAnm) return;
        _anmPlayed = true;
        tlFadeIn?.Play();
    }

    public void OnRemovedWrapper() => Dispose();

    private void OnLvPassed(object? param)
    {
        // The message reaches every cell, so other ids are ignored; for its own, InitInfo fetches
        // the record it lacked.
        if (param is int id && id == lvId) comPicture?.InitInfo(lvId);
    }

    public override void Dispose()
    {
        if (IsDisposed) return;
        if (_onLvPassed != null) Message.RemoveListener(MsgType.LOBBY_LV_PASSED, _onLvPassed);
        _onLvPassed = null;
        base.Dispose();
    }
}
