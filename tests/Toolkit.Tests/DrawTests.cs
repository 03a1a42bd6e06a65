/*
 * Checks the draw list that UiSystem builds from the display tree: how few batches a full screen
 * needs, that a settled frame allocates nothing, and when text is rasterised again. The tests put
 * objects under a UiHarness root, call BuildDrawList and read the commands, their source
 * rectangles and the texture page behind them. The DrawList is reused between builds, so values
 * needed for a later comparison are taken out before the next build. BusyScreen supplies the
 * crowded scene and Count confirms its size.
 */
using Content.Packages;
using Engine;

namespace Toolkit.Tests;

public class DrawTests
{
    /// <summary>A busy screen: the sample screen plus rows of sprites and labels, about 300 objects.</summary>
    internal static Panel BusyScreen(UiRoot root)
    {
        var settings = new Dictionary<string, string> { ["cipherKey"] = "k", ["cipherIv"] = "i", ["cipherMarker"] = "m" };
        Pack.AddFromBytes(PackageCompiler.BuildAll(PackageCompilerTests.UiDir, settings)["Sample"], "Sample");
        var screen = (Panel)Pack.CreateObject("Sample", "SampleScreen")!;
        root.AddChild(screen);
        var grid = new Panel { Name = "grid" };
        grid.SetSize(720, 1280);
        root.AddChild(grid);
        string[] sprites = ["coin", "star", "key"];
        for (var i = 0; i < 260; i++)
        {
            var p = (Visual)Pack.CreateObject("Sample", sprites[i % 3])!;
            // The grid has 20 columns, 34 apart. The last sprite, i = 259, sits in column 19 and
            // row 12, at (666, 428), so with a size of 30 it still fits in the 720 by 1280 panel.
            p.SetPosition(20 + (i % 20) * 34, 20 + (i / 20) * 34);
            p.SetSize(30, 30);
            grid.AddChild(p);
        }
        return screen;
    }

    /// <summary>
    /// Counts the object itself plus its whole subtree; anything that is not a Panel counts as one.
    /// </summary>
    private static int Count(Visual v) => 1 + (v is Panel p ? p.Children.Sum(Count) : 0);

    [Fact]
    public void A_busy_screen_needs_few_draw_calls_and_allocates_nothing_per_frame_once_settled()
    {
        using var ui = new UiHarness();
        var screen = BusyScreen(ui.Root);
        using var pinch = new PinchTracker(screen);   // polled every frame, as the play screen's pictures are
        Assert.InRange(Count(ui.Root), 280, 340);
        ui.Step(3);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        // Used as the failure message: it names the texture of each quad and the kind of the other
        // commands, which shows where the sequence of textures is broken up.
        var trace = string.Join(" ", list.Commands.ToArray().Select(c => c.Kind == DrawKind.Quad ? c.Texture!.Name + c.Texture.Id : c.Kind.ToString()));
        Assert.True(UiSystem.CountBatches(list) is > 0 and < 10, trace);

        var rt = ui.Host.Runtime;
        // The same two calls as in the measured loop run once beforehand, so that first-use
        // allocations and the growth of the list fall outside the count.
        UiSystem.RunUpdate(rt);
        UiSystem.BuildDrawList(list);
        // The set-up allocates megabytes (packages, atlas pages), which can start a background
        // collection; on a loaded machine it is still running during the frames below, and while
        // it runs the runtime may retire this thread's allocation buffer and count its unused rest
        // (a few kilobytes) as allocated. Let it finish, so the count below is the frames' alone.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The limit is exactly zero over 20 frames, so even one 24-byte object per frame would
        // show up as 480 bytes.
        for (var i = 0; i < 20; i++) { UiSystem.RunUpdate(rt); UiSystem.BuildDrawList(list); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Text_is_rasterised_once_and_again_only_when_it_changes()
    {
        using var ui = new UiHarness();
        var t = new TextElement { Text = "Hello", FontSize = 30 };
        ui.Root.AddChild(t);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var first = list.Commands[0];
        var page = first.Texture!;
        var v = page.Version;
        UiSystem.BuildDrawList(list);
        // An unchanged source rectangle means the second build took the text from the same slot.
        // After the change the text must have a new slot, and the higher Version shows that this
        // same page was written to.
        Assert.Equal(first.Source, list.Commands[0].Source);
        t.Text = "Hello!";
        UiSystem.BuildDrawList(list);
        Assert.NotEqual(first.Source, list.Commands[0].Source);
        Assert.True(page.Version > v);
    }

    [Theory]
    [InlineData(218648f)]
    [InlineData(3e9f)]
    public void A_text_of_a_damaged_font_size_is_drawn_smaller_not_dropped(float size)
    {
        // Both sizes are far beyond any page. 3e9 is also above int.MaxValue (2147483647), so it
        // covers a size that does not fit an int. The text must still yield a command and a
        // warning, without a logged exception.
        using var ui = new UiHarness();
        var t = new TextElement { Text = "T", FontSize = size };
        ui.Root.AddChild(t);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        Assert.True(list.Commands.Length > 0);
        Assert.True(ui.Host.Log.Contains(Engine.LogKind.Warning, "@TextRenderer a text of"));
        Assert.DoesNotContain(ui.Host.Log.Recent, e => e.Kind == Engine.LogKind.Exception);
    }

    [Fact]
    public void A_text_change_marks_only_its_new_slot_of_the_page_dirty()
    {
        using var ui = new UiHarness();
        var steady = new TextElement { Text = "Level 12", FontSize = 30 };
        var counter = new TextElement { Text = "100", FontSize = 30 };
        counter.SetPosition(0, 100);
        ui.Root.AddChild(steady);
        ui.Root.AddChild(counter);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var page = list.Commands[0].Texture!;
        Assert.Same(page, list.Commands[1].Texture);
        // Taking the dirty area resets it, so what is read below comes from the later builds
        // alone.
        page.TakeDirty();   // as the host does when it uploads

        UiSystem.BuildDrawList(list);
        Assert.Equal((0, 0, 0, 0), page.DirtyRect);
        counter.Text = "101";
        UiSystem.BuildDrawList(list);
        // The counter was added second, so its quad is command 1. Its source rectangle must equal
        // the dirty area exactly: a dirty area that also covered the steady label would fail.
        var s = list.Commands[1].Source;
        Assert.Equal(((int)s.X, (int)s.Y, (int)s.Z, (int)s.W), page.DirtyRect);
    }

    [Fact]
    public void Clipping_and_masks_wrap_their_content_in_the_list()
    {
        using var ui = new UiHarness();
        var clip = UiHarness.Box(10, 10, 100, 100);
        clip.Overflow = Overflow.Hidden;
        var hole = new Shape(); hole.SetSize(50, 50); hole.DrawEllipse(0, 0, Colors.White);
        var fill = new Shape(); fill.SetSize(100, 100); fill.DrawRect(0, 0, Colors.Black);
        clip.AddChild(fill); clip.AddChild(hole);
        clip.Mask = hole; clip.ReversedMask = true;
        ui.Root.AddChild(clip);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();
        // The mask shape is drawn first although hole was added after fill: the quad between
        // MaskBegin and MaskShapeEnd is the hole, and the one before MaskEnd is the fill. The clip
        // encloses both.
        Assert.Equal([DrawKind.PushClip, DrawKind.MaskBegin, DrawKind.Quad, DrawKind.MaskShapeEnd, DrawKind.Quad, DrawKind.MaskEnd, DrawKind.PopClip], kinds);
        Assert.True(list.Commands[1].Inverted);
        Assert.Equal(new System.Numerics.Vector4(10, 10, 100, 100), list.Commands[0].Clip);
    }
}
