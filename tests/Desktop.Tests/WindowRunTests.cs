/*
 * Runs the real game executable as a separate process through HostProcess and judges it only from
 * outside: by its exit code, its error output, the log in its data folder and the pixels of its
 * screenshots. Runs that draw use a virtual screen, while runs that must stop before the window
 * are given null display variables. The pixel checks share one path: LoadPng decodes the shot,
 * GameArea.Fit works out the game area from the image size, and Px turns design coordinates into
 * image pixels.
 */
using Engine;
using FindDiff.Demo;

namespace Desktop.Tests;

/// <summary>The real executable in a real window on a virtual screen.</summary>
public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and no log or
    /// screenshot of another run can satisfy its checks.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("finddiff-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Texture LoadPng(string path)
    {
        Assert.True(File.Exists(path), "no screenshot at " + path);
        return Texture.FromImage(File.ReadAllBytes(path)) ?? throw new InvalidDataException("not a PNG: " + path);
    }

    /// <summary>
    /// FromDesign gives a point relative to the game area, so the area's own offset is added to
    /// reach a pixel of the whole image. The casts drop the fraction.
    /// </summary>
    private static (int X, int Y) Px(GameArea a, float dx, float dy)
    {
        var (x, y) = a.FromDesign(dx, dy);
        return ((int)x + a.X, (int)y + a.Y);
    }

    /// <summary>
    /// Takes red from the top byte, then green, then blue; the lowest byte is ignored. The weights
    /// add up to 1000, so the result stays within 0 to 255: white gives 255, and pure red gives 255
    /// * 299 / 1000 = 76.
    /// </summary>
    private static int Luma(uint rgba) => (int)(((rgba >> 24) * 299 + ((rgba >> 16) & 0xFF) * 587 + ((rgba >> 8) & 0xFF) * 114) / 1000);

    [XvfbFact]
    public void A_fixed_run_draws_the_picture_the_text_and_the_mask()
    {
        var shot = Path.Combine(_dir, "shot.png");
        // 120 frames of 0.016 s make 1.92 s of scene time, however long the machine takes over
        // them.
        var r = HostProcess.Run(["--frames", "120", "--fixed-dt", "0.016", "--screenshot", shot, "--data-dir", Path.Combine(_dir, "data"), "--demo"], underXvfb: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        var img = LoadPng(shot);
        var area = GameArea.Fit(img.Width, img.Height);
        Assert.InRange(area.Height, 400, 1024);

        // Samples every third pixel both ways and keeps the top four bits of red, green and blue,
        // so 0x12345678 counts as 0x10305000. Slight shade differences therefore do not pass for a
        // drawn picture.
        var colours = new HashSet<uint>();
        for (var y = 0; y < img.Height; y += 3)
            for (var x = 0; x < img.Width; x += 3) colours.Add(img.GetPixel(x, y) & 0xF0F0F000);
        Assert.True(colours.Count > 30, $"only {colours.Count} colours: blank?");

        // The line of text: dark ink on the light page.
        var (x0, y0) = Px(area, 20, DemoScene.LineTop);
        var (x1, y1) = Px(area, 700, DemoScene.LineTop + DemoScene.LineSize * 1.4f);
        // Values from 90 to 220, such as smoothed glyph edges, count as neither ink nor paper.
        int ink = 0, paper = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var l = Luma(img.GetPixel(x, y));
                if (l < 90) ink++;
                else if (l > 220) paper++;
            }
        Assert.True(ink > 300, $"text region has {ink} ink pixels");
        Assert.True(paper > ink, "text region is not mostly paper");

        // The masked picture: picture inside the disc, page outside it.
        var page = img.GetPixel(Px(area, 40, 1000).X, Px(area, 40, 1000).Y);
        // This point lies 128 left of and 88 above the centre sampled below, about 155 design
        // units away, where the page must show. The tolerance of 8 allows for small differences in
        // shade.
        var corner = Px(area, 232, 912);
        Assert.True(Math.Abs(Luma(img.GetPixel(corner.X, corner.Y)) - Luma(page)) < 8, "the mask let the picture out of the disc");
        var centre = Px(area, 360, 1000);
        Assert.True(Math.Abs(Luma(img.GetPixel(centre.X, centre.Y)) - Luma(page)) > 20, "the disc shows no picture");

        // The inverted mask: the dimmed corner keeps a clear hole over the sun.
        var sun = Px(area, DemoScene.SunX, DemoScene.SunY);
        Assert.True(Luma(img.GetPixel(sun.X, sun.Y)) > 180, $"the hole is dimmed: {img.GetPixel(sun.X, sun.Y):X8}");
        // Both points have the same design height, so they differ only in which side they are on.
        // The dimmed one must be darker by more than 60 luma steps.
        var dimmed = Px(area, 710, 230);
        var clear = Px(area, 10, 230);
        Assert.True(Luma(img.GetPixel(dimmed.X, dimmed.Y)) < Luma(img.GetPixel(clear.X, clear.Y)) - 60, "the corner is not dimmed");
    }

    [XvfbFact]
    public void A_script_taps_takes_its_own_screenshot_and_quits()
    {
        var data = Path.Combine(_dir, "data");
        var shot = Path.Combine(_dir, "scripted.png");
        var script = Path.Combine(_dir, "run.txt");
        File.WriteAllText(script, $"# tap the picture, then the text\nwait 0.1\ntap 360 400\nwait 0.05\ntap 100 {DemoScene.LineTop}\nscreenshot {shot}\nquit\n");
        // 600 frames is only an upper limit: the script's own quit must end the run sooner, which
        // the check for the missing "quit after 600 frames" line proves.
        var r = HostProcess.Run(["--frames", "600", "--fixed-dt", "0.016", "--script", script, "--data-dir", data, "--demo"], underXvfb: true);
        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(File.Exists(shot));
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        var img = LoadPng(shot);
        var area = GameArea.Fit(img.Width, img.Height);
        // The log gives taps relative to the game area, so no offset is added here. The marker
        // further down is looked up in the image and does need area.X and area.Y.
        var (tx, ty) = area.FromDesign(360, 400);
        Assert.Contains(FormattableString.Invariant($"@DemoScene tap at {tx:F0},{ty:F0}"), log);
        // Exactly two lines for two tap commands: a tap that was lost or handled twice would
        // change the count.
        Assert.Equal(2, log.Split('\n').Count(l => l.Contains("@DemoScene tap at", StringComparison.Ordinal)));
        Assert.DoesNotContain("quit after 600 frames", log);
        // The tap marker is drawn where the last tap landed.
        var (mx, my) = area.FromDesign(100, DemoScene.LineTop);
        var marker = img.GetPixel((int)mx + area.X, (int)my + area.Y);
        // Asks for strong red and little green; blue is not checked.
        Assert.True(marker >> 24 > 0xC0 && ((marker >> 16) & 0xFF) < 0x60, $"no marker at the tap: {marker:X8}");
    }

    [Fact]
    public void Without_a_display_it_exits_with_a_clear_message()
    {
        var r = HostProcess.Run(["--frames", "1", "--data-dir", Path.Combine(_dir, "data")], underXvfb: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.NotEqual(0, r.ExitCode);
        Assert.Contains(DesktopHost.NoDisplayMessage, r.StdErr);
    }

    [Fact]
    public void A_bad_script_stops_before_the_window_with_its_line_number()
    {
        var script = Path.Combine(_dir, "bad.txt");
        File.WriteAllText(script, "wait 1\n\ntap 10\n");
        var r = HostProcess.Run(["--script", script], underXvfb: false, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, r.ExitCode);
        Assert.Contains("line 3", r.StdErr);
    }

    // Each names a folder that cannot be made: a file, a folder under a file, a name too long.
    [Theory]
    [InlineData("--data-dir", "file", "is a file, not a folder")]
    [InlineData("--data-dir", "file/sub", "is a file, not a folder")]
    [InlineData("--data-dir", "long", "too long")]
    [InlineData("env", "file", "FINDDIFF_DATA_DIR")]
    [InlineData("--screenshot", "file/shot.png", "--screenshot")]
    public void A_folder_that_cannot_be_made_stops_before_the_window_with_a_clear_message(string how, string path, string said)
    {
        // An ordinary file named "file" blocks both the path itself and anything below it, such as
        // file/sub, from becoming a folder.
        File.WriteAllText(Path.Combine(_dir, "file"), "in the way");
        // 300 characters exceed the 255-byte limit that common Linux file systems set for one
        // name.
        var full = path == "long" ? Path.Combine(_dir, new string('x', 300)) : Path.Combine(_dir, path);
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        // Each case leaves just one bad path. The env case passes no --data-dir, so the variable
        // decides; the screenshot case passes a usable data folder, so only the picture's folder
        // can fail.
        string[] args = how switch
        {
            "env" => ["--frames", "1"],
            "--screenshot" => ["--frames", "1", "--data-dir", Path.Combine(_dir, "data"), "--screenshot", full],
            _ => ["--frames", "1", "--data-dir", full],
        };
        if (how == "env") env["FINDDIFF_DATA_DIR"] = full;

        var r = HostProcess.Run(args, underXvfb: false, env);

        Assert.Equal(2, r.ExitCode);
        Assert.StartsWith("FindDiff: the ", r.StdErr);
        Assert.Contains("cannot be made", r.StdErr);
        Assert.Contains(said, r.StdErr);
        // .NET starts its crash report with "Unhandled exception", so this rules out a message
        // that comes from a crash.
        Assert.DoesNotContain("Unhandled", r.StdErr);
    }

    [XvfbFact]
    public void A_script_screenshot_that_cannot_be_written_is_logged_and_the_run_goes_on()
    {
        File.WriteAllText(Path.Combine(_dir, "file"), "in the way");
        var script = Path.Combine(_dir, "shots.txt");
        var good = Path.Combine(_dir, "good.png");
        // The first path runs through an ordinary file, so its folder cannot exist. The second
        // screenshot and the quit only happen if the script carries on after that failure; no
        // --frames limit would end the run instead.
        File.WriteAllText(script, $"wait 0.1\nscreenshot {Path.Combine(_dir, "file", "x", "bad.png")}\nwait 0.1\nscreenshot {good}\nquit\n");
        var data = Path.Combine(_dir, "data");

        var r = HostProcess.Run(["--fixed-dt", "0.016", "--script", script, "--data-dir", data, "--demo"], underXvfb: true);

        Assert.True(r.ExitCode == 0, r.StdErr);
        Assert.True(File.Exists(good));
        Assert.Contains("@DesktopHost cannot write screenshot " + Path.Combine(_dir, "file", "x", "bad.png"), File.ReadAllText(Path.Combine(data, "game.log")));
    }
}
