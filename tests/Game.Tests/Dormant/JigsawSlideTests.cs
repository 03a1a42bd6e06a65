/*
 * Covers the splash slide list, the jigsaw piece slot and the numbered editor piece. Slide data
 * goes through SplashSlider, which sorts it, refuses unsuitable names, and records usable files in
 * a comma-separated preference; pictures that are not cached arrive later through OnDownLoaded.
 * xUnit builds a new instance of the class for each case, so each one gets its own host. The
 * singletons are static, however, and have to be reset around each case. The slot tests move time
 * forward by stepping the host.
 */
using System.Numerics;
using Engine.Headless;
using FindDiff;
using Toolkit;
using static Game.Tests.Dormant.PictureTestKit;

namespace Game.Tests.Dormant;

public sealed class JigsawSlideTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public JigsawSlideTests()
    {
        // Singletons outlive a test instance, so leftovers are cleared before the toolkit is
        // attached to this host.
        GameStatics.ResetAll();
        UiSystem.Attach(_host.Runtime);
    }

    /// <summary>
    /// The toolkit is detached while the host still exists; the host goes last because the toolkit
    /// runs on its runtime.
    /// </summary>
    public void Dispose()
    {
        GameStatics.ResetAll();
        UiSystem.Detach();
        UiSystem.Reset();
        _host.Dispose();
    }

    private string Slides => _host.Store.GetString(SplashSlider.PREFS_SLIDE_PICTURES);

    /// <summary>
    /// Writes a real 2 by 2 PNG into the folder where the slider looks, so the name counts as
    /// already downloaded.
    /// </summary>
    private void Cache(string name)
    {
        var dir = Path.Combine(_host.Paths.WritableData, "Illustrate");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, name), Numbered(2, 2).EncodeToPng());
    }

    [Fact]
    public void Slides_load_highest_sort_first_and_cached_files_are_recorded_without_a_download()
    {
        foreach (var n in new[] { "a.png", "b.png", "c.png" }) Cache(n);
        SplashSlider.inst.UpdateSlideData(new PictureSlideData
        {
            data = [new() { file = "a.png", sort = 3 }, new() { file = "b.png", sort = 9 }, new() { file = "c.png", sort = 5 }],
        });
        // Sort values 9, 5 and 3 give b, c, a; the order of the incoming data does not matter.
        Assert.Equal(["b.png", "c.png", "a.png"], SplashSlider.inst.rmtFiles);
        Assert.Equal("b.png,c.png,a.png", Slides);
        // Queued and running loads are added together, so a download is noticed whichever state it
        // has reached.
        Assert.Equal(0, LoaderCluster.inst.Pending.Count + LoaderCluster.inst.Running);
    }

    [Fact]
    public void Recording_the_second_file_appends_it_once()
    {
        foreach (var n in new[] { "a.png", "b.png" }) Cache(n);
        // With a.png already stored, the update has just b.png to append. The later OnFileLoad
        // repeats a recorded name and must leave the string alone.
        _host.Store.SetString(SplashSlider.PREFS_SLIDE_PICTURES, "a.png");
        SplashSlider.inst.UpdateSlideData(new PictureSlideData { data = [new() { file = "a.png", sort = 2 }, new() { file = "b.png", sort = 1 }] });
        Assert.Equal("a.png,b.png", Slides);
        SplashSlider.inst.OnFileLoad("b.png");
        Assert.Equal("a.png,b.png", Slides);
    }

    /// <summary>
    /// The first three names would leave the picture folder or point below it. The comma is refused
    /// because it separates names in the stored list, where "a,b.png" would read back as two files.
    /// </summary>
    [Theory]
    [InlineData("../escape.png")]
    [InlineData("sub/dir.png")]
    [InlineData("..")]
    [InlineData("a,b.png")]
    [InlineData("")]
    public void A_slide_name_that_is_not_a_plain_file_name_is_refused_and_logged(string name)
    {
        SplashSlider.inst.UpdateSlideData(new PictureSlideData { data = [new() { file = name, sort = 1 }] });
        Assert.Equal("", Slides);
        Assert.Equal(0, LoaderCluster.inst.Pending.Count + LoaderCluster.inst.Running);
        Assert.Contains(_host.Log.Recent, e => e.Message.StartsWith("@SplashSlider refused slide file name", StringComparison.Ordinal));
    }

    [Fact]
    public void A_download_is_kept_and_recorded_only_when_it_is_a_picture()
    {
        // No file is cached in this test, so the slide has to come through a download, and the
        // loader is initialised before the update.
        LoaderCluster.inst.Init(_host.Runtime.Create<FindDiff.Core>(), null, null);
        SplashSlider.inst.UpdateSlideData(new PictureSlideData { data = [new() { file = "x y.png", sort = 1 }] });
        var file = Path.Combine(_host.Paths.WritableData, "Illustrate", "x y.png");
        // Neither an HTML error page nor null data is a picture, so no file and no record may
        // result.
        SplashSlider.inst.OnDownLoaded("x%20y.png", "<html>not found</html>"u8.ToArray());
        SplashSlider.inst.OnDownLoaded("x%20y.png", null);
        Assert.Equal("", Slides);
        Assert.False(File.Exists(file));
        // The name is taken from the last part of the address and unescaped: x%20y.png becomes "x
        // y.png", the name in the slide data.
        SplashSlider.inst.OnDownLoaded("https://example.invalid/x%20y.png", Numbered(2, 2).EncodeToPng());
        Assert.Equal("x y.png", Slides);
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_slot_takes_the_standard_size_fades_its_width_and_is_destroyed_after_fading_out()
    {
        var slot = new Panel();
        var content = new Panel();
        slot.AddChild(content);
        UiRoot.Instance.AddChild(slot);
        var holder = new PieceItemHolder(slot);
        Assert.Equal((210f, 200f), (slot.Width, slot.Height));

        holder.FadeIn();
        Assert.Equal(0f, slot.Width);
        _host.StepSeconds(0.1);
        // A broad range around half of 210, since the exact width depends on how the steps fall.
        Assert.InRange(slot.Width, 80f, 130f);
        _host.StepSeconds(0.2);
        Assert.Equal(210f, slot.Width);

        // The delay is 0.2 s and the move 0.5 s. At 0.15 s the content still waits at 20; at 0.75
        // s it is past the end at 0.7 s and rests at 0.
        var fly = holder.FlyIn(2)!;
        Assert.Equal((0.2f, 0.5f), (fly.Delay, fly.Duration));
        Assert.Equal(20f, content.X);
        _host.StepSeconds(0.15);
        Assert.Equal(20f, content.X);
        _host.StepSeconds(0.6);
        Assert.Equal(0f, content.X);

        holder.FadeOut();
        _host.StepSeconds(0.3);
        Assert.True(slot.IsDisposed);
        Assert.Null(holder.slot);
    }

    /// <summary>
    /// With 4 columns the tint is 128 where row plus column is even: index 5 is row 1, column 1,
    /// sum 2. Index 4 is row 1, column 0, sum 1, so 0. With 3 columns the pattern starts the other
    /// way round, 0 at index 0 and 128 at index 1.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 128)]
    [InlineData(4, 1, 0)]
    [InlineData(4, 4, 0)]
    [InlineData(4, 5, 128)]
    [InlineData(3, 0, 0)]
    [InlineData(3, 1, 128)]
    public void The_editor_piece_shows_its_number_on_a_checkerboard_tint(int columns, int idx, int alpha)
    {
        var sheet = Numbered(8, 8);
        // Six sprites cover the highest index tested, 5.
        TexPool.inst.arrJigsawTex = Enumerable.Range(0, 6).Select(i => new JigsawSprite("mask" + i, sheet, new System.Drawing.Rectangle(0, 0, 4, 2))).ToArray();
        GlobalDef.VCnt = columns;
        try
        {
            var piece = new PieceIniter4Editor();
            Assert.Same(piece, piece.Init(idx));
            // Alpha is the lowest byte, so 128 gives 0xFFFFFF80: white, half transparent.
            Assert.Equal((uint)(0xFFFFFF00 | (uint)alpha), piece.renderer.Color);
            Assert.Equal(idx.ToString(System.Globalization.CultureInfo.InvariantCulture), piece.label.Text);
            // The vertical axis is flipped: a 2 high rectangle at the top of an 8 high sheet
            // starts at 8 - 0 - 2 = 6.
            Assert.Equal(new RectF(0, 6, 4, 2), piece.renderer.Texture!.Region);
        }
        finally { GlobalDef.VCnt = 0; }
    }
}
