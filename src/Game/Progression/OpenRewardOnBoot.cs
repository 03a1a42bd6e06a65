using Engine;

namespace FindDiff;

/// <summary>
/// Start options "--open-box-round" and "--open-rate-us", for scripted runs and screenshots:
/// once the boot has reached the main screen, the box round (with 3 keys and a result of the
/// current level, as after a level) or the rate-us dialog opens.
/// </summary>
public sealed class OpenRewardOnBoot : SceneObject
{
    public const string OPTION_BOX_ROUND = "--open-box-round";
    public const string OPTION_RATE_US = "--open-rate-us";

    /// <summary>The window to open; set from the command line before the scene loads.</summary>
    public static WindowId? windowId;

    private bool _done;

    public static WindowId? Parse(string[] args)
    {
        if (args.Contains(OPTION_BOX_ROUND, StringComparer.Ordinal)) return WindowId.BOXS_RWD;
        if (args.Contains(OPTION_RATE_US, StringComparer.Ordinal)) return WindowId.RATE_US;
        return null;
    }

    protected override void Update()
    {
        if (_done || windowId == null) return;
        if (WindowManager.GetWindow(WindowId.MAIN) is not MainWindow { IsInitialised: true } main || main.isWaitingFirstJoin) return;
        if (!WindowManager.IsOpened(WindowId.MAIN) || WindowManager.IsOpening(WindowId.GAME_PLAY)) return;
        _done = true;
        if (windowId == WindowId.RATE_US)
        {
            WindowManager.Open(WindowId.RATE_US);
            return;
        }
        if (GameModel.inst.cntKeys < ClgGameWindow.KEYS_FOR_BOX_ROUND) GameModel.inst.AddBoxKey(ClgGameWindow.KEYS_FOR_BOX_ROUND - GameModel.inst.cntKeys);
        // A level under way (the first run joins one by itself) has no pass time yet: stand in a finished one.
        if (UI.Common.UIFindDiffItem.curLvInst is not { durPass: > 0 })
            UI.Common.UIFindDiffItem.curLvInst = LevelInst.GenInfo(DiffModel.inst.curLvId, 42f, [8f, 15f, 23f, 31f, 42f], 0, 0);
        // As at the end of a level: the change is made under the sweep.
        WinTool.Blink(() =>
        {
            WindowManager.Open(WindowId.BOXS_RWD);
            WindowManager.Close(WindowId.GAME_PLAY);
        });
    }
}
