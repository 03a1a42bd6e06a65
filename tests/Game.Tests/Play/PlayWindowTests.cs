/*
 * Plays the ClgGameWindow play window from input to outcome: a test joins a level, sends taps,
 * drags or pinches at screen points, steps the clock, and reads what changed. Judging and zoom are
 * read from UIFindDiffItem, the countdown from UIClgTimeTickerCom, progress from DiffModel and
 * open windows from WindowManager, which are all static. A host is therefore built for each test
 * and its Dispose resets those statics. Join comes first and by default waits out the second in
 * which taps do not count; nothing moves on until frames are stepped.
 */
using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;
using UI.Common;

namespace Game.Tests.Play;

public sealed class PlayWindowTests : IDisposable
{
    private readonly PlayWindowHost _p = new();

    public void Dispose() => _p.Dispose();

    /// <summary>
    /// The nearest point decides: a tap 80 px away is a find, while 100 px is already a miss. The
    /// last row, (400,300), is about 141 px from its nearest point, (500,400).
    /// </summary>
    [Theory]
    // picture B?, tap in picture pixels, expected finds, misses
    [InlineData(false, 180, 100, 1, 0)]   // 80 px from point 0: a find
    [InlineData(true, 180, 100, 1, 0)]    // the same on B
    [InlineData(false, 200, 100, 0, 1)]   // 100 px from both neighbours: a miss
    [InlineData(true, 400, 300, 0, 1)]
    public void A_tap_on_either_picture_is_judged_in_picture_pixels(bool onB, float x, float y, int finds, int misses)
    {
        _p.Join(1);
        // The helper adds the picture's top to y, so (180,100) is tapped at screen y 275 on A and
        // at 789 on B.
        _p.TapPicture(onB, x, y);
        Assert.Equal(finds, UIFindDiffItem.cntCorrect);
        Assert.Equal(misses, UIFindDiffItem.curLvInst!.cntError);
        // a find marks both pictures centred on the point, a miss crosses both at the tap
        Assert.Equal(finds, PlayWindowHost.Marks(false));
        Assert.Equal(finds, PlayWindowHost.Marks(true));
        // The mark sits on the table point (100,100), not on the tap at (180,100), and it shows on
        // B whichever picture was tapped.
        if (finds == 1) Near(new Vector2(100, 100), PlayWindowHost.Item(true).holderPicture!.Children.OfType<UICorrectPosCom>().Single().XY);
        if (misses == 1)
        {
            Assert.True(PlayWindowHost.Cross(false).Visible && PlayWindowHost.Cross(true).Visible);
            Near(new Vector2(x, y), PlayWindowHost.Cross(false).XY);
            Near(PlayWindowHost.Cross(false).XY, PlayWindowHost.Cross(true).XY);
        }
    }

    [Fact]
    public void The_next_level_is_decoded_into_the_same_two_picture_textures()
    {
        var red = new Texture(720, 510);
        for (var y = 0; y < 510; y++) for (var x = 0; x < 720; x++) red.SetPixel(x, y, 0xFF0000FF);
        _p.Host.WritePackaged(DiffDataUtil.PICTURE_FOLDER + "lv2_a.png", _p.Encipher(red.EncodeToPng()));
        _p.Join(1);
        // Returns the texture object behind a picture, so that the identity checks below compare
        // the objects themselves and not their content.
        Texture Shown(bool b) => PlayWindowHost.Item(b).holderPicture!.imgPicture!.Texture!.Native;
        var (a, b) = (Shown(false), Shown(true));
        Assert.NotSame(a, b);
        // Versions and pixels are read before the second join, because the same texture objects
        // are written again and the first picture's values would be gone.
        var (va, vb) = (a.Version, b.Version);
        var firstPicture = a.GetPixels();

        _p.Join(2);
        Assert.Same(a, Shown(false));
        Assert.Same(b, Shown(true));
        Assert.True(a.Version > va && b.Version > vb, "the new pictures were not marked for upload");
        Assert.Equal((720, 510), (a.Width, a.Height));
        Assert.False(firstPicture.AsSpan().SequenceEqual(a.PixelBuffer), "level 2 shows level 1's picture");
        // The centre pixel carries the fill value written into lv2_a.png, which ties picture A to
        // level 2 and not merely to some changed content.
        Assert.Equal(0xFF0000FFu, a.GetPixel(360, 255));
    }

    private static void Near(Vector2 expect, Vector2 actual) => Assert.True(Vector2.Distance(expect, actual) < 0.01f, $"{expect} != {actual}");

    [Fact]
    public void A_tap_while_zoomed_and_dragged_is_judged_where_the_finger_is()
    {
        _p.Join(1);
        // The delta is added to the current scale, so 1 + 1 gives 2x, the upper limit.
        UIFindDiffItem.OnPinchScale(1f, false);   // 2x
        Assert.Equal(2f, UIFindDiffItem.scalePicture);
        // drag picture B right and down; picture A follows
        _p.Host.Down(300, 900); _p.Step();
        // The finger goes 200 right and 150 down within picture B, with a frame after each input
        // so that down, move and up are handled one after another.
        _p.Host.Move(500, 1050); _p.Step();
        _p.Host.Up(500, 1050); _p.Step();
        var hb = PlayWindowHost.Item(true).holderPicture!;
        var ha = PlayWindowHost.Item(false).holderPicture!;
        Assert.NotEqual(0f, hb.X);
        Assert.Equal(hb.XY, ha.XY);
        // point 0 (100,100) is now under this screen point of picture A
        var at = ha.LocalToGlobal(new Vector2(100, 100));
        _p.Seconds(0.5);
        // The tap point comes from A's holder after the drag, so it already includes both zoom and
        // offset; a judge that ignored either would look at another picture point.
        _p.Tap(at.X, at.Y);
        Assert.Equal(1, UIFindDiffItem.cntCorrect);
        Assert.True(UIFindDiffItem.IsFound(0));
    }

    [Fact]
    public void A_tap_on_B_is_mapped_through_B_s_own_holder()
    {
        _p.Join(1);
        // picture A shown at half size (as a squeezed layout would): B's taps must not be scaled by A
        var a = PlayWindowHost.Item(false);
        a.SetSize(360, 255);
        Assert.Equal(360f, a.holderPicture!.Width);
        // Point 1 is at (300,100). Mapped through A's half-size holder, the same tap would read as
        // (600,200), about 141 px from its nearest point (500,100), and so count as a miss.
        _p.TapPicture(true, 300, 100);
        Assert.True(UIFindDiffItem.IsFound(1));
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);
    }

    [Fact]
    public void Above_the_banner_strip_the_pictures_shrink_and_the_hint_button_moves_up()
    {
        // The strip height is set before Join, so the window is laid out with it from the start.
        OcclusionFullWinExtend.FixBottomHeight = 70;
        var w = _p.Join(1);
        var f = w.frame!;
        Assert.Equal(_p.Root.Height - 70, f.Height);
        // The button stands at 1205 without a strip, so a 70-high strip puts it at 1135.
        Assert.Equal(1205f - 70, f.btnUseTips!.Y);
        var a = PlayWindowHost.Item(false);
        var b = PlayWindowHost.Item(true);
        Assert.True(b.Y + b.Height <= f.btnUseTips.Y + 0.5f);
        Assert.Equal(720f / 510f, a.Width / a.Height, 3);
        Assert.Equal(a.Size, b.Size);
        // taps still land on the points of the smaller pictures
        var at = b.holderPicture!.LocalToGlobal(new Vector2(500, 400) / UIFindDiffItem.STAND_SIZE * b.holderPicture.Size);
        // The point (500,400) was scaled to the smaller holder and then turned into screen units,
        // so the tap follows wherever the layout put picture B.
        _p.Tap(at.X, at.Y);
        Assert.True(UIFindDiffItem.IsFound(4));
    }

    [Fact]
    public void Taps_in_the_first_second_and_before_both_pictures_arrive_are_not_judged()
    {
        // One tap would be a find and the other a miss, (700,500) being about 224 px from the
        // nearest point. Both counters at zero therefore show that neither was judged.
        _p.Join(1, waitTouchable: false);
        _p.TapPicture(false, 100, 100);
        _p.TapPicture(false, 700, 500);
        Assert.Equal(0, UIFindDiffItem.cntCorrect);
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);

        // B's file goes before level 2 is joined, so A loads alone. Join still waits out the first
        // second, which leaves the absent picture as the reason the tap is ignored.
        _p.RemovePicture("lv2_b.png");
        _p.Join(2);
        Assert.Equal(1, _p.Count(LogKind.Error, "Brief/lv2_b.png did not load"));
        _p.TapPicture(false, 700, 500);
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);
        Assert.True(UIClgTimeTickerCom.inst!.secLeft > 90);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void A_miss_buzzes_once_per_picture_unless_switched_off_and_costs_thirty_seconds(bool muted, int buzz)
    {
        SoundTool.inst.SetVibrateMute(muted);
        _p.Join(1);
        var before = UIClgTimeTickerCom.inst!.secLeft;
        _p.TapPicture(false, 700, 500);
        // One miss crosses both pictures and each cross buzzes, hence 2; muted, the miss still
        // costs its time.
        Assert.Equal(buzz, _p.Host.Platform.Vibrations);
        // An exact 30 holds because the tap steps just a frame or so after Join's 1.05 s, too
        // little to reach the next one-second tick.
        Assert.Equal(before - 30, UIClgTimeTickerCom.inst.secLeft);
    }

    [Fact]
    public void The_minus_thirty_label_of_a_miss_stays_clear_of_the_stars_and_the_pause_button()
    {
        var w = _p.Join(1);
        _p.TapPicture(false, 700, 500);
        var cut = UIClgTimeTickerCom.inst!.lblNumCut!;
        var stars = w.frame!.lstStar!;
        var others = Enumerable.Range(0, stars.NumChildren).Select(i => (Toolkit.Visual)stars.GetChildAt(i)).Append(w.frame.btnPause!).ToList();
        static Toolkit.RectF Box(Toolkit.Visual v) => v.LocalToGlobal(new Toolkit.RectF(0, 0, v.Width, v.Height));
        // Strict comparisons mean that boxes which merely share an edge do not overlap. The boxes
        // are in global units, so items with different parents can be compared.
        static bool Overlap(Toolkit.RectF a, Toolkit.RectF b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
        // The label is sampled six times, 0.15 s apart, from 0 to 0.75 s after the miss, because
        // it may move or fade; samples with zero alpha are skipped.
        for (var t = 0; t < 6; t++)
        {
            // the drawn text, centred in its field
            var f = Box(cut);
            var text = new Toolkit.RectF(f.X + (f.Width - cut.TextWidth) / 2, f.Y + (f.Height - cut.TextHeight) / 2, cut.TextWidth, cut.TextHeight);
            if (cut.Alpha > 0) Assert.DoesNotContain(others, o => Overlap(Box(o), text));
            _p.Seconds(0.15);
        }
    }

    [Fact]
    public void Five_finds_light_the_stars_record_the_pass_and_sweep_to_settlement()
    {
        _p.Join(1);
        var pts = PlayWindowHost.Diffs;
        for (var i = 0; i < 5; i++)
        {
            // Odd indexes are tapped on B and even ones on A, so finds from both pictures add to
            // one count. The repeat tap on A then hits a point already found, perhaps through the
            // other picture.
            _p.TapPicture(i % 2 == 1, pts[i].x, pts[i].y);
            _p.TapPicture(false, pts[i].x, pts[i].y);   // a second tap on a found point changes nothing
            var lit = ClgGameWindow.inst!.frame!.lstStar!.Children.Count(c => c is UIRateUsStar { ctrlSelected.SelectedIndex: 1 });
            Assert.Equal(i + 1, lit);
        }
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);
        Assert.True(DiffModel.inst.hasPassed(1));
        Assert.Equal(2, DiffModel.inst.curLvId);
        Assert.True(UIFindDiffItem.curLvInst.arrDurFinded.All(t => t > 0));
        // The two waits bracket the hand-off: no settlement at about 2.9 s after the last find,
        // and one by about 3.6 s.
        _p.Seconds(2.9);
        Assert.Null(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
        _p.Seconds(0.7);
        Assert.NotNull(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
        Assert.Null(WindowManager.GetWindow(WindowId.GAME_PLAY));
    }

    [Fact]
    public void After_the_seventh_pass_the_hand_off_waits_for_the_rate_us_dialog_to_close()
    {
        // Levels 2 to 7 make six passes, so finishing level 1 is the seventh.
        PlayWindowHost.PassSixOthers();
        _p.Join(1);
        _p.FindAll();
        Assert.Equal(7, DiffModel.inst.FetchPassedCnt());
        // Four seconds is longer than an ordinary hand-off takes, so a settlement still absent is
        // being held back by the open dialog.
        _p.Seconds(4);
        var rate = _p.Window<RateUsWindow>(WindowId.RATE_US);
        Assert.NotNull(rate);
        Assert.Null(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
        rate!.OnCloseClick(null);
        _p.Seconds(2);
        // No warning means that the hand-off came from the dialog closing and not from the
        // fallback for a dialog that did not open.
        Assert.Equal(0, _p.Count(LogKind.Warning, "rate-us dialog did not open"));
        Assert.NotNull(_p.Window<ClgFlatSettleWindow>(WindowId.DIFF_SETTLE));
    }

    [Fact]
    public void A_pinch_cut_short_by_a_new_level_does_not_leave_it_deaf_to_taps()
    {
        _p.Join(1);
        _p.Host.Pinch(1.2f, 360, 400); _p.Step();
        Assert.True(UIFindDiffItem.IsOnPinch);
        // Level 2 is joined while IsOnPinch is still set. If that state outlived the join, the tap
        // below would be ignored and the count would stay at 0.
        _p.Join(2);
        _p.TapPicture(false, 100, 100);
        Assert.Equal(1, UIFindDiffItem.cntCorrect);
    }

    [Fact]
    public void Taps_lifted_within_a_tenth_after_a_pinch_are_not_judged()
    {
        _p.Join(1);
        _p.Host.Pinch(1.1f, 360, 400); _p.Step();
        // The pinch is over at 0.25 s, so at 0.27 s the flag is off but the tenth of a second
        // after it still runs, and the tap is dropped. Another 0.1 s brings the clock past 0.35 s,
        // where the same tap counts as a miss.
        _p.Seconds(PinchEnd + 0.02);
        Assert.False(UIFindDiffItem.IsOnPinch);
        _p.TapPicture(false, 700, 500);
        Assert.Equal(0, UIFindDiffItem.curLvInst!.cntError);
        _p.Seconds(0.1);
        _p.TapPicture(false, 700, 500);
        Assert.Equal(1, UIFindDiffItem.curLvInst.cntError);
    }

    /// <summary>
    /// Seconds to step after a pinch input until IsOnPinch has gone off.
    /// </summary>
    private const double PinchEnd = 0.25;

    /// <summary>
    /// The scale is 1 plus the delta, held within 1 and 2, and the label is the part above 1 as a
    /// whole percent, cut and not rounded: 0.999 gives 99%. A delta of 3 stops at 2x and shows
    /// 100%; -1 stops at 1x and shows 0%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.999f, "99%")]
    [InlineData(0.8f, "80%")]             // 1.8 is 1.7999999 in float: truncated without a nudge it would show 79%
    [InlineData(0.3f, "30%")]
    [InlineData(3f, "100%")]
    [InlineData(-1f, "0%")]
    public void The_zoom_stays_between_1x_and_2x_and_the_label_shows_it(float delta, string label)
    {
        _p.Join(1);
        UIFindDiffItem.OnPinchScale(delta, false);
        Assert.InRange(UIFindDiffItem.scalePicture, 1f, 2f);
        Assert.Equal(label, UIZoomingPopCom.inst!.Title);
        Assert.True(UIZoomingPopCom.inst.Visible);
        // Picture B's holder has the scale too, although the call named picture A.
        Assert.Equal(UIFindDiffItem.scalePicture, PlayWindowHost.Item(true).holderPicture!.ScaleX);
    }

    [Fact]
    public void The_hint_spotlights_the_lowest_unfound_difference_and_holds_time_and_zoom()
    {
        _p.Join(1);
        _p.TapPicture(false, 100, 100);
        UIFindDiffItem.RandomFullTips();
        _p.Step();
        var tips = _p.Window<FullTipsWindow>(WindowId.FULL_TIPS);
        Assert.NotNull(tips);
        // Point 0 was found first, so the lowest one left is index 1.
        Assert.Equal(1, tips!.idx);
        Assert.Equal(1, UIFindDiffItem.curLvInst!.cntUseTips);
        var t = UIClgTimeTickerCom.inst!.secLeft;
        _p.Seconds(3);
        Assert.Equal(t, UIClgTimeTickerCom.inst.secLeft);
        // With the hint open the zoom request is dropped, so the scale stays 1 and does not become
        // 1.5.
        UIFindDiffItem.OnPinchScale(0.5f, false);
        Assert.Equal(1f, UIFindDiffItem.scalePicture);
        // a wrong tap passes through the overlay and still costs 30 s
        _p.TapPicture(true, 700, 500);
        Assert.Equal(t - 30, UIClgTimeTickerCom.inst.secLeft);
        // any find closes it
        _p.TapPicture(true, 500, 400);
        _p.Step();
        Assert.Null(WindowManager.GetWindow(WindowId.FULL_TIPS));
        _p.Seconds(1.05);
        // The 31 is the miss's 30 s plus one tick in 1.05 s, which shows that the countdown runs
        // again once the hint has closed.
        Assert.Equal(t - 31, UIClgTimeTickerCom.inst.secLeft);
    }

    [Fact]
    public void Joining_a_level_the_table_lacks_is_refused_and_the_open_level_plays_on()
    {
        var open = _p.Join(1);
        var joins = DiffModel.inst.cntJoinGame;
        // The table holds levels 1 to 8, so 999 is refused before the join is counted or the open
        // window is replaced.
        GameUtil.JoinGame(999, GameUtil.FROM_MAIN, false);
        _p.Step();
        Assert.Equal(1, _p.Count(LogKind.Error, "JoinGame level 999 is not in the level table"));
        Assert.Same(open, ClgGameWindow.inst);
        Assert.Same(open, WindowManager.GetWindow(WindowId.GAME_PLAY));
        Assert.Equal(joins, DiffModel.inst.cntJoinGame);
        _p.TapPicture(false, 100, 100);
        Assert.Equal(1, UIFindDiffItem.cntCorrect);
    }

    [Fact]
    public void Pause_holds_the_countdown_and_leaving_ends_the_level_without_a_fail_window()
    {
        _p.Join(1);
        ClgGameWindow.inst!.frame!.btnPause!.FireClick();
        _p.Step();
        var pause = _p.Window<PauseWindow>(WindowId.PAUSE)!;
        var t = UIClgTimeTickerCom.inst!.secLeft;
        _p.Seconds(5);
        Assert.Equal(t, UIClgTimeTickerCom.inst.secLeft);
        pause.frame!.btnExit!.FireClick();
        _p.Seconds(0.5);
        Assert.Null(WindowManager.GetWindow(WindowId.GAME_PLAY));
        Assert.Null(WindowManager.GetWindow(WindowId.DIFF_FAIL));
        // The recorded duration includes the pause although the countdown does not: about 1 s from
        // Join, 5 s paused and up to 0.5 s while leaving.
        Assert.InRange(UIFindDiffItem.curLvInst!.durPass, 6f, 7f);
    }

    [Fact]
    public void Continue_resumes_the_countdown()
    {
        _p.Join(1);
        ClgGameWindow.inst!.frame!.btnPause!.FireClick();
        _p.Step();
        _p.Window<PauseWindow>(WindowId.PAUSE)!.frame!.btnContinue!.FireClick();
        var t = UIClgTimeTickerCom.inst!.secLeft;
        // Two ticks fall within 2.05 s; the extra 0.05 s keeps the second one off the edge.
        _p.Seconds(2.05);
        Assert.Equal(t - 2, UIClgTimeTickerCom.inst.secLeft);
    }

    [Fact]
    public void Switches_in_the_pause_window_are_saved_and_shown_at_once()
    {
        _p.Join(1);
        ClgGameWindow.inst!.frame!.btnPause!.FireClick();
        _p.Step();
        var f = _p.Window<PauseWindow>(WindowId.PAUSE)!.frame!;
        // The button has two controllers: ctrlState picks the icon and ctrlSlt shows on or off, so
        // a click may change the second but not the first.
        var icon = f.btnMusic!.ctrlState!.SelectedIndex;
        f.btnMusic.FireClick();
        Assert.True(SoundTool.inst.musicMute);
        Assert.Equal(1, f.btnMusic.ctrlSlt!.SelectedIndex);
        Assert.Equal(icon, f.btnMusic.ctrlState.SelectedIndex);   // still the music icon
        Assert.True(f.btnMusic.imgOff!.ShownInTree);
        Assert.Equal(1, _p.Store.GetInt(SoundTool.PREFS_KEY_MUSIC_MUTE));
        f.btnMusic.FireClick();
        Assert.Equal(0, f.btnMusic.ctrlSlt.SelectedIndex);
        Assert.False(f.btnMusic.imgOff.ShownInTree);
    }

    [Fact]
    public void The_countdown_runs_again_however_the_pause_window_closes()
    {
        _p.Join(1);
        ClgGameWindow.inst!.frame!.btnPause!.FireClick();
        _p.Step();
        Assert.True(UIClgTimeTickerCom.inst!.isPause);
        // Closing through WindowManager goes past the continue and exit buttons, so the countdown
        // has to be released by the close itself.
        WindowManager.Close(WindowId.PAUSE);
        _p.Seconds(0.5);
        Assert.Null(WindowManager.GetWindow(WindowId.PAUSE));
        var t = UIClgTimeTickerCom.inst.secLeft;
        _p.Seconds(2.05);
        Assert.Equal(t - 2, UIClgTimeTickerCom.inst.secLeft);
    }
}
