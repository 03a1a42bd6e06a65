/*
 * Runs the level grid as a player would meet it: cells filling row by row, thumbnails following
 * results, taps starting a level, and two ways of closing. Open boots a host, opens the lobby and
 * steps it 40 times, which fills the first row but not the later ones. Tests that need the whole
 * grid therefore step a further 2.5 seconds. Cell reaches a thumbnail through its list wrapper and
 * gives null while that wrapper is still waiting.
 */
using System.Globalization;
using Engine;
using FindDiff;
using Game.Tests.Progression;
using Toolkit;
using UI.Common;
using UI.Lobby;

namespace Game.Tests.Dormant;

/// <summary>The level grid, opened directly since no screen of the game opens it.</summary>
public sealed class LobbyTests : IDisposable
{
    /// <summary>
    /// Stays null in the delay test, which calls a static method and never boots a host; hence the
    /// null check in Dispose.
    /// </summary>
    private ProgressionHost? _h;

    public void Dispose() => _h?.Dispose();

    /// <summary>
    /// Counts quit notifications, so a test can see that the application was asked to quit without
    /// ending the test run.
    /// </summary>
    private sealed class QuitProbe : SceneObject
    {
        public int quits;
        protected override void OnQuit() => quits++;
    }

    private (ProgressionHost Host, LobbyWindow Lobby) Open()
    {
        var h = _h = new ProgressionHost(withTable: true, laterRun: true).Boot();
        WindowManager.Open(WindowId.LOBBY);
        h.Host.Step(40);
        var lobby = Assert.IsType<LobbyWindow>(WindowManager.GetWindow(WindowId.LOBBY));
        return (h, lobby);
    }

    private static ItemList List(LobbyWindow w) => w.frame!.lstBriefs!.lstPack!;

    /// <summary>
    /// The child index is a position among the list's present children, not a level number.
    /// Children 0 to 2 have no delay, so they can be read straight after Open.
    /// </summary>
    private static UIBriefItemAnm? Cell(LobbyWindow w, int childIndex) =>
        (List(w).GetChildAt(childIndex) as UIItemWrapper)?.GetItem<UIBriefItemAnm>();

    [Fact]
    public void The_grid_lists_every_level_numbered_by_id_and_the_first_rows_fill_over_two_seconds()
    {
        var (h, lobby) = Open();
        var list = List(lobby);
        Assert.Equal(DiffInfosSet.totalCnt, list.NumItems);
        Assert.NotNull(Cell(lobby, 0));
        Assert.True(list.NumChildren > 18);
        // Item 18 is in row 6, whose delay is 2 * (1 - cos(54°)) = 0.82 s.
        Assert.Equal(18, ((UIItemWrapper)list.GetChildAt(18)).index);
        Assert.Null(Cell(lobby, 18));              // 0.82 s: not yet
        // The longest delay, for items 27 to 29, is about 1.69 s, so 2.5 s covers the grid.
        h.Host.StepSeconds(2.5);
        for (var i = 0; i < list.NumChildren; i++)
        {
            var wrapper = (UIItemWrapper)list.GetChildAt(i);
            var cell = Assert.IsType<UIBriefItemAnm>(wrapper.GetItem<UIBriefItemAnm>());
            // The level is looked up from the wrapper's own item index, not from i.
            Assert.Equal(DiffInfosSet.FetchIdByIdx(wrapper.index), cell.lvId);
            Assert.Equal(cell.lvId.ToString(CultureInfo.InvariantCulture), cell.comPicture!.lblNum!.Text);
            Assert.Equal(new System.Numerics.Vector2(201, 160), wrapper.Size);
        }
        Assert.False(UIAnmCfg.pictureItemAnm);
        Assert.DoesNotContain(h.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }

    /// <summary>
    /// The row is index / 3 in whole numbers: 5 gives row 1, the same as 3, and 2 * (1 - cos(9°)) =
    /// 0.0246. Index 29 is row 9, at 2 * (1 - cos(81°)) = 1.687. From 30 on the delay is 0, so
    /// cells met later by scrolling do not wait.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    [InlineData(3, 0.0246233f)]    // 2 x sine-in at 1 of 10
    [InlineData(5, 0.0246233f)]
    [InlineData(29, 1.6871311f)]   // 2 x sine-in at 9 of 10
    [InlineData(30, 0f)]
    [InlineData(500, 0f)]
    public void Cells_of_one_row_of_three_share_a_delay_and_from_30_on_fill_at_once(int index, float delay)
    {
        Assert.Equal(delay, LobbyWindow.CellDelay(index), 5);
    }

    [Fact]
    public void A_level_passed_while_the_lobby_is_open_updates_its_thumbnail()
    {
        var (h, lobby) = Open();
        var cell = Cell(lobby, 0)!;
        Assert.Equal(0, cell.comPicture!.ctrlState!.SelectedIndex);
        // Thirty seconds with no errors or hints is a perfect result, page 2. The neighbouring
        // cell must stay on page 0.
        DiffModel.inst.OnLevelPassed(LevelInst.GenInfo(cell.lvId, 30, [1, 2, 3, 4, 5], 0, 0));
        Assert.Equal(2, cell.comPicture.ctrlState.SelectedIndex);
        Assert.Equal(0, Cell(lobby, 1)!.comPicture!.ctrlState!.SelectedIndex);
    }

    /// <summary>
    /// Page 2 needs a quick pass without errors or hints. A time of 121 s, a single error or a
    /// single hint each brings it down to page 1, passed.
    /// </summary>
    [Theory]
    [InlineData(30f, 0, 0, 2)]
    [InlineData(121f, 0, 0, 1)]
    [InlineData(30f, 1, 0, 1)]
    [InlineData(30f, 0, 1, 1)]
    public void A_thumbnail_shows_passed_or_perfect(float dur, int errors, int hints, int page)
    {
        var (h, lobby) = Open();
        var id = DiffInfosSet.FetchIdByIdx(1);
        DiffModel.inst.OnLevelPassed(LevelInst.GenInfo(id, dur, [1, 2, 3, 4, 5], errors, hints));
        Assert.Equal(page, Cell(lobby, 1)!.comPicture!.ctrlState!.SelectedIndex);
    }

    [Fact]
    public void A_tap_on_a_thumbnail_starts_its_level()
    {
        var (h, lobby) = Open();
        var id = Cell(lobby, 0)!.lvId;
        // A point near the middle of a 201 by 160 cell, turned into stage coordinates because Tap
        // works on the stage.
        var p = List(lobby).GetChildAt(0).LocalToGlobal(new System.Numerics.Vector2(100, 80));
        h.Tap(p.X, p.Y);
        h.Host.Step(5);
        Assert.Equal([id], PlayStandIn.Opened);
    }

    [Theory]
    [InlineData(1.0, false)]
    [InlineData(3.2, true)]
    public void The_exit_button_closes_on_a_short_press_and_quits_when_held_3_seconds(double held, bool quits)
    {
        var (h, lobby) = Open();
        var probe = h.Host.Runtime.Create<QuitProbe>();
        var btn = lobby.frame!.btnExist!;
        var p = btn.LocalToGlobal(new System.Numerics.Vector2(btn.Width / 2, btn.Height / 2));
        h.Host.Down(p.X, p.Y);
        h.Host.StepSeconds(held);
        Assert.Equal(quits ? 1 : 0, probe.quits);
        // In the long case the quit has come while the button is still down, so there is no
        // release to test.
        if (quits) return;
        h.Host.Up(p.X, p.Y);
        h.Host.Step(60);
        Assert.False(WindowManager.IsOpened(WindowId.LOBBY));
        Assert.NotNull(WindowManager.GetWindow(WindowId.FLASH_TIP));
        // More than three further seconds pass, which shows that the release cancelled the pending
        // quit and did not merely delay it.
        h.Host.StepSeconds(3.5);
        Assert.Equal(0, probe.quits);
    }

    [Fact]
    public void The_fly_out_close_sends_the_cells_away_and_then_closes()
    {
        var (h, lobby) = Open();
        // Waits until the delayed cells are filled, so that the fly-out has a full grid to send
        // away.
        h.Host.StepSeconds(2.5);
        lobby.OnBackClick();
        h.Host.StepSeconds(1.5);
        Assert.False(WindowManager.IsOpened(WindowId.LOBBY));
        Assert.DoesNotContain(h.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }
}
