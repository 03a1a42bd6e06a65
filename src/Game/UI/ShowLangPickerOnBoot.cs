using Engine;
using UI.Common;

namespace FindDiff;

/// <summary>
/// Start option "--show-lang-picker", for scripted runs: once the main screen is up, opens the
/// settings window and brings out its language picker with the list open (the window itself
/// keeps the picker hidden).
/// </summary>
public sealed class ShowLangPickerOnBoot : SceneObject
{
    public const string OPTION = "--show-lang-picker";

    private int _stage;

    protected override void Update()
    {
        switch (_stage)
        {
            case 0:
                if (!WindowManager.IsOpened(WindowId.MAIN)) return;
                _stage = 1;
                WindowManager.Open(WindowId.SETTING);
                break;
            case 1:
                if (!WindowManager.IsOpened(WindowId.SETTING) || WindowManager.IsOpening(WindowId.SETTING)) return;
                if ((WindowManager.GetWindow(WindowId.SETTING) as DiffSettingWindow)?.frame?.GetChild("comLangue") is not UILangPickerCom picker) return;
                _stage = 2;
                picker.Visible = true;
                picker.SwitchState(false);
                break;
        }
    }
}
