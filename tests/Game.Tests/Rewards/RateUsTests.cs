/*
 * Exercises the rate-us dialog: when it falls due, what each star choice leads to, and what it
 * reports. Tests either ask GameUtil.Try2PopRate to show it or open it through Open, then drive
 * the window's buttons and step time. Results are read from three places: the window manager, the
 * RATE events in the analytics log, and the list of URLs the platform was asked to open.
 */
using FindDiff;
using Game.Tests.Play;
using UI.Common;

namespace Game.Tests.Rewards;

public sealed class RateUsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own host and
    /// store, and Dispose tears it down.
    /// </summary>
    private readonly RewardHost _h = new();

    public void Dispose() => _h.Dispose();

    private RateUsWindow Open()
    {
        WindowManager.Open(WindowId.RATE_US);
        _h.P.Seconds(0.5);
        return _h.P.Window<RateUsWindow>(WindowId.RATE_US)!;
    }

    /// <summary>
    /// A star counts as lit when its selection controller is on page 1.
    /// </summary>
    private static int Lit(RateUsWindow w) =>
        w.frame!.lstStar!.Children.OfType<UIStarIconBtn>().Count(s => s.ctrlSelected!.SelectedIndex == 1);

    /// <summary>
    /// The star counts reported so far, in log order. Reading them steps the game by 0.2 s, because
    /// Events lets the log catch up first.
    /// </summary>
    private List<int> Rates() => _h.Events("RATE").Select(e => RewardHost.Param(e, "rate_star")).ToList();

    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    public void The_dialog_is_due_from_the_seventh_pass_and_only_once(int passed, bool due)
    {
        // Passes levels 1 up to the given count, so 6 and 7 sit on either side of the threshold.
        for (var id = 1; id <= passed; id++) DiffModel.inst.OnLevelPassed(PlayHost.Pass(id, 30));
        Assert.Equal(due, GameUtil.Try2PopRate());
        _h.P.Seconds(1.2);
        var w = _h.P.Window<RateUsWindow>(WindowId.RATE_US);
        Assert.Equal(due, w != null);
        if (!due) return;
        Assert.Equal(1, _h.Store.GetInt(GameUtil.PREFS_IS_SCORED, 0));   // marked at the opening
        w!.OnCloseClick(null);
        _h.P.Seconds(1);
        // The stored mark outlives the dialog, so closing it without a rating does not make it due
        // again.
        Assert.False(GameUtil.Try2PopRate());
        Assert.Empty(Rates());   // a close by code is no rating
    }

    [Fact]
    public void Five_stars_open_the_store_page_and_the_close_is_announced_once()
    {
        var closes = new List<object?>();
        Message.AddListener(MsgType.LOBBY_RATE_US_CLOSE, closes.Add);
        var w = Open();
        Assert.False(w.frame!.btnRate!.Visible);
        // The index is zero-based: 4 is the fifth star, reported below as 5.
        w.UpdateStarView(4);
        Assert.True(w.frame.btnRate.Visible);
        Assert.False(w.frame.imgFinger!.Visible);
        w.frame.btnRate.FireClick();
        _h.P.Seconds(1);
        Assert.Equal([5], Rates());
        Assert.Null(WindowManager.GetWindow(WindowId.RATE_US));
        Assert.Equal(["market://details?id=" + _h.P.Host.Runtime.Device.AppId], _h.OpenedUrls);
        // One entry proves a single announcement, and its argument is null.
        Assert.Equal([null], closes);
    }

    /// <summary>
    /// Index 3 is the fourth star and is reported as 4; -1 skips the choice, so the rate button
    /// reports 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(-1, 0)]   // rate before any star
    public void Fewer_stars_turn_to_the_feedback_page_and_its_close_counts_as_zero(int index, int stars)
    {
        var w = Open();
        if (index >= 0) w.UpdateStarView(index);
        w.frame!.btnRate!.FireClick();
        Assert.Equal(RateUsWindow.PAGE_FEEDBACK, w.frame.ctrlState!.SelectedIndex);
        Assert.NotNull(WindowManager.GetWindow(WindowId.RATE_US));
        w.frame.btnClose!.FireClick();
        _h.P.Seconds(1);
        // Two events in order: the rating itself, then a 0 from the close button on the feedback
        // page.
        Assert.Equal([stars, 0], Rates());
        Assert.Null(WindowManager.GetWindow(WindowId.RATE_US));
        Assert.Empty(_h.OpenedUrls);
    }

    [Fact]
    public void The_feedback_mail_carries_subject_and_device_facts_with_no_plus_signs()
    {
        var w = Open();
        w.UpdateStarView(1);
        w.frame!.btnRate!.FireClick();
        w.frame.btnSendMail!.FireClick();
        _h.P.Seconds(1);
        var url = Assert.Single(_h.OpenedUrls);
        Assert.StartsWith("mailto:" + EmailTool.SUPPORT_MAIL + "?subject=", url, StringComparison.Ordinal);
        var d = _h.P.Host.Runtime.Device;
        Assert.Contains(Uri.EscapeDataString(d.AppName).Replace("+", "%20", StringComparison.Ordinal), url, StringComparison.Ordinal);
        Assert.Contains("&body=%0AApp%20version%3D" + d.AppVersion, url, StringComparison.Ordinal);
        // In a mailto address a plus sign stands for itself, so spaces have to be written as %20
        // to reach the mail program as spaces.
        Assert.DoesNotContain('+', url);
        Assert.DoesNotContain(' ', url);
        Assert.Null(WindowManager.GetWindow(WindowId.RATE_US));
    }

    [Fact]
    public void Choosing_a_lower_star_after_a_higher_one_lights_only_up_to_it()
    {
        var w = Open();
        w.UpdateStarView(4);
        Assert.Equal(5, Lit(w));
        // Index 2 must light three stars and put out the fourth and fifth lit before.
        w.UpdateStarView(2);
        Assert.Equal(3, Lit(w));
        w.frame!.lstStar!.GetChildAt(0).OnClick.Call();
        Assert.Equal(0, w.selectedIndex);
        Assert.Equal(1, Lit(w));
    }

    [Fact]
    public void Windows_opened_after_the_dialog_show_and_hide_in_a_third_of_a_second()
    {
        // The fade durations are static, so what the dialog sets still holds after it has closed.
        Open().OnCloseClick(null);
        _h.P.Seconds(1);
        Assert.Equal(RateUsWindow.FADE_SEC, WindowExtend.fadeInDuration);
        Assert.Equal(RateUsWindow.FADE_SEC, WindowExtend.fadeOutDuration);
    }
}
