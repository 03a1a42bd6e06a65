using System.Numerics;
using Engine;
using UI.Common;

namespace FindDiff.Demo;

/// <summary>
/// Start option "--demo-old-play", for looking at the older play window, which nothing in the
/// game opens: once the main screen is up it registers that window under an id of its own, opens
/// it on the current level and, once both pictures are in, makes three misses a second and a half
/// apart. Each miss goes through the picture view's judge (marks, sound, buzz) and is then told to
/// the older window, as the picture view would if it reported to it: the hearts empty one by one
/// and the third miss opens the fail window.
/// </summary>
public sealed class OldPlayDemo : SceneObject
{
    public const string OPTION = "--demo-old-play";
    public const float MISS_EVERY_SEC = 1.5f;

    /// <summary>The developer id the older window is registered under; the game's own ids never name it.</summary>
    public enum DevWindowId { OLD_GAME_PLAY = 1000 }

    private enum Stage { WaitMain, WaitPictures, Misses, Done }

    private Stage _stage;
    private float _wait;
    private int _misses;

    protected override void Update()
    {
        switch (_stage)
        {
            case Stage.WaitMain: OpenWhenMainIsUp(); break;
            case Stage.WaitPictures:
                if (GameWindow.inst is { IsInitialised: true } && UIFindDiffItem.BothLoaded)
                {
                    _wait = MISS_EVERY_SEC;
                    _stage = Stage.Misses;
                }
                break;
            case Stage.Misses:
                _wait -= Runtime.Clock.DeltaTime;
                if (_wait > 0) return;
                _wait = MISS_EVERY_SEC;
                MissOnce();
                break;
        }
    }

    private void OpenWhenMainIsUp()
    {
        if (WindowManager.GetWindow(WindowId.MAIN) is not MainWindow { IsInitialised: true } main || main.isWaitingFirstJoin) return;
        if (WindowManager.IsOpening(WindowId.GAME_PLAY) || WindowManager.IsClosing(WindowId.GAME_PLAY)) return;
        // The first run joins a level by itself: leave it, so the older window is the only play screen.
        if (WindowManager.IsOpened(WindowId.GAME_PLAY))
        {
            WindowManager.Close(WindowId.GAME_PLAY);
            return;
        }
        if (DiffInfosSet.FetchInfo(DiffModel.inst.curLvId) == null) return;
        if (!WindowManager.IsRegistered(DevWindowId.OLD_GAME_PLAY))
            WindowManager.Register(DevWindowId.OLD_GAME_PLAY, "Common", typeof(CommonBinder), typeof(UIGamePlayFrame), typeof(GameWindow), false);
        WindowManager.Open(DevWindowId.OLD_GAME_PLAY, DiffModel.inst.curLvId);
        _stage = Stage.WaitPictures;
    }

    private void MissOnce()
    {
        var w = GameWindow.inst;
        var item = UIFindDiffItem.arrItems[0];
        if (w == null || item?.holderPicture is not { } holder || UIFindDiffItem.curLvInst is not { } record)
        {
            _stage = Stage.Done;
            return;
        }
        var p = MissPoint(_misses);
        UIFindDiffItem.OnPictureClick(p * holder.Size / UIFindDiffItem.STAND_SIZE, false);
        _misses++;
        GameLog.Info("@OldPlayDemo miss " + _misses.ToString(System.Globalization.CultureInfo.InvariantCulture));
        w.OnError(record.cntError);
        if (_misses >= GameWindow.MAX_ERROR) _stage = Stage.Done;
    }

    // A picture point far from every difference, a different one for each miss.
    private static Vector2 MissPoint(int n)
    {
        var size = UIFindDiffItem.STAND_SIZE;
        var diffs = UIFindDiffItem.infoLv?.diffs ?? [];
        var found = 0;
        for (var y = size.Y * 0.15f; y < size.Y; y += size.Y * 0.2f)
            for (var x = size.X * 0.1f; x < size.X; x += size.X * 0.1f)
            {
                var p = new Vector2(x, y);
                if (diffs.Any(d => Vector2.Distance(d, p) < UIFindDiffItem.CORRECT_DELTA_MAX * 1.5f)) continue;
                if (found++ == n * 3) return p;
            }
        return new Vector2(size.X * 0.05f, size.Y * 0.05f);
    }
}
