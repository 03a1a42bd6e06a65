/*
 * Checks the desktop host's pure calculations and parsing, with no window opened: fitting the
 * portrait game area and window, monitor density, command line options and the filter for links.
 * Each test passes plain values to one static method and compares the result, so the data rows
 * serve as the specification and a change of rule shows up in them.
 */
namespace Desktop.Tests;

public class HostTests
{
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]     // landscape: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]       // tall: bars top and bottom
    [InlineData(518, 922, 0, 0, 518, 921)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void The_game_area_is_the_largest_centred_portrait_rectangle(int w, int h, int x, int y, int gw, int gh)
    {
        // The area keeps 9:16. For 1280 by 1024 the height limits it: 1024 * 9 / 16 = 576 wide,
        // leaving (1280 - 576) / 2 = 352 on each side.
        Assert.Equal(new GameArea(x, y, gw, gh), GameArea.Fit(w, h));
    }

    [Theory]
    [InlineData(1280, 1024, 518, 922)]
    [InlineData(3840, 2160, 720, 1280)]
    [InlineData(1920, 1080, 547, 972)]
    [InlineData(1080, 2400, 720, 1280)]
    public void The_window_fits_the_monitor_and_never_grows_past_the_design(int mw, int mh, int ww, int wh)
    {
        // The rows agree with 90 % of the monitor's height: 1080 gives 972, and 972 * 9 / 16
        // rounds to 547. For 2160 that would be 1944, so the design's 720 by 1280 caps it.
        Assert.Equal((ww, wh), GameArea.WindowFor(mw, mh));
    }

    [Theory]
    [InlineData(1920, 508, 96f)]
    [InlineData(1920, 254, 192f)]
    [InlineData(1280, 0, 96f)]       // no physical size known
    [InlineData(1280, 1, 96f)]       // a made-up size
    [InlineData(0, 300, 96f)]
    public void The_monitor_density_comes_from_its_pixels_and_millimetres(int px, int mm, float dpi)
    {
        // Dots per inch are pixels / millimetres * 25.4, so 1920 over 508 gives 96. Missing or
        // absurd sizes fall back to 96.
        Assert.Equal(dpi, MonitorDensity.Dpi(px, mm), 0.01f);
    }

    [Fact]
    public void Host_options_are_read_and_the_rest_goes_to_the_game()
    {
        var o = HostOptions.Parse(["--demo", "--frames", "120", "--fixed-dt", "0.016", "--screenshot", "a.png", "--data-dir", "d", "--script", "s.txt", "--hold-at-frame", "400", "level", "3"]);
        Assert.Equal(120, o.Frames);
        Assert.Equal(400, o.HoldAtFrame);
        Assert.Equal(0.016, o.FixedDt);
        Assert.Equal(Path.GetFullPath("a.png"), o.Screenshot);
        Assert.Equal("d", o.DataDir);
        Assert.Equal("s.txt", o.ScriptPath);
        // Arguments the host does not know keep their order, even when they begin with dashes.
        Assert.Equal(["--demo", "level", "3"], o.GameArgs);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "5")]
    [InlineData("--screenshot")]
    [InlineData("--hold-at-frame", "-3")]
    public void Bad_host_options_are_refused(params string[] args)
    {
        // Assert.Throws accepts exactly ArgumentException; a derived type such as
        // ArgumentOutOfRangeException would fail.
        Assert.Throws<ArgumentException>(() => HostOptions.Parse(args));
    }

    [Theory]
    [InlineData("https://example.com/a?b=c&d", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:help@example.com?subject=Hi there", true)]
    [InlineData("market://details?id=com.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/\nrm", false)]
    [InlineData("", false)]
    [InlineData("no-scheme", false)]
    public void Only_web_mail_and_store_links_are_opened(string url, bool ok)
    {
        // The scheme decides, but a line break refuses even an https link, while a space in a mail
        // subject is allowed.
        Assert.Equal(ok, DesktopPlatform.IsOpenable(url));
    }
}
