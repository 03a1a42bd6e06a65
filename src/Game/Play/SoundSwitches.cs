using Toolkit;
using UI.Common;

namespace FindDiff;

/// <summary>The three sound switches shared by the pause and settings windows.</summary>
internal sealed class SoundSwitches(UIBtnSettingItem? music, UIBtnSettingItem? sfx, UIBtnSettingItem? shake)
{
    public void Bind()
    {
        music?.OnClick.Add(OnMusicClick);
        sfx?.OnClick.Add(OnSfxClick);
        shake?.OnClick.Add(OnShakeClick);
    }

    public void Refresh()
    {
        RefreshSoundBtn();
        RefreshSfxBtn();
        RefreshVibrate();
    }

    private void OnMusicClick(UiEventArgs context) { SoundTool.inst.SwitchMusixMute(); RefreshSoundBtn(); }
    private void OnSfxClick(UiEventArgs context) { SoundTool.inst.SwitchSfxMute(); RefreshSfxBtn(); }
    private void OnShakeClick(UiEventArgs context) { SoundTool.inst.SwitchVibrateMute(); RefreshVibrate(); }

    public void RefreshSoundBtn() => Show(music, SoundTool.inst.musicMute);
    public void RefreshSfxBtn() => Show(sfx, SoundTool.inst.sfxMute);
    public void RefreshVibrate() => Show(shake, SoundTool.inst.vibrateMute);

    // The shared switch button shows on/off on its selection controller (page 1 = off) and which
    // sound it stands for on its state controller, set by each frame.
    private static void Show(UIBtnSettingItem? btn, bool muted) => btn?.ctrlSlt?.SetSelectedIndex(muted ? 1 : 0, false);
}
