using System.Globalization;
using Engine;

namespace FindDiff;

/// <summary>
/// Start option "--join-level ID": once the boot has reached the preload screen and the Common
/// package is in, joins that level through <see cref="GameUtil.JoinGame"/>, for scripted runs.
/// </summary>
public sealed class JoinLevelOnBoot : SceneObject
{
    public const string OPTION = "--join-level";

    /// <summary>The level to join; set from the command line before the scene loads.</summary>
    public static int levelId;

    private bool _done;

    /// <summary>The id after the option, or 0 when the option is absent or not a number.</summary>
    public static int Parse(string[] args)
    {
        var i = Array.IndexOf(args, OPTION);
        if (i < 0 || i + 1 >= args.Length) return 0;
        if (int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)) return id;
        GameLog.Error("@JoinLevelOnBoot " + OPTION + " needs a level id, not " + args[i + 1]);
        return 0;
    }

    protected override void Update()
    {
        if (_done || levelId == 0) return;
        if (!WindowManager.IsOpened(WindowId.PRELOAD) || !UITool.IsAdded("Common")) return;
        // The preload screen starts the progress; make sure it has, then wait for the table.
        DiffModel.inst.InitCfgInfo();
        if (DiffInfosSet.totalCnt == 0) return;
        // The main screen joins by itself on the first run; let it, and join only what it did not.
        if (WindowManager.IsRegistered(WindowId.MAIN))
        {
            if (WindowManager.GetWindow(WindowId.MAIN) is not MainWindow { IsInitialised: true } main || main.isWaitingFirstJoin) return;
        }
        _done = true;
        if (ClgGameWindow.inst?.levelId == levelId) return;
        if (DiffInfosSet.FetchInfo(levelId) == null)
            GameLog.Error("@JoinLevelOnBoot level " + levelId.ToString(CultureInfo.InvariantCulture) + " is not in the level table");
        GameUtil.JoinGame(levelId, GameUtil.FROM_MAIN, false);
    }
}
