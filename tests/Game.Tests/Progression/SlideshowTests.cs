/*
 * Drives the preload screen's slideshow through its cycle of a sideways pan and then a zoom, and
 * checks how one picture replaces another and when textures are destroyed. xUnit creates a new
 * instance of the class per test, so the field initialiser boots a host of its own for each test
 * and Dispose ends it. The tests call the component directly through Slide and move time by
 * stepping the host, so nothing animates or loads between two asserts unless a step stands between
 * them.
 */
using System.Numerics;
using Engine;
using FindDiff;
using UI.Preload;

namespace Game.Tests.Progression;

public sealed class SlideshowTests : IDisposable
{
    private readonly ProgressionHost _h = new ProgressionHost(laterRun: true).Boot();

    public void Dispose() => _h.Dispose();

    private UIImageSlideCom Slide => _h.Frame.comNextSlider!;

    /// <summary>
    /// Gives the bare file name of a level's icon, which is why texture names are cut at their last
    /// slash before being compared with it.
    /// </summary>
    private static string Pic(int idx) => DiffDataUtil.FetchLvIcon(DiffInfosSet.FetchIdByIdx(idx), false)!;

    [Fact]
    public void The_picture_is_as_high_as_the_screen_and_pans_across_its_width_at_twenty_units_a_second()
    {
        var img = Slide.imgSlide!;
        Assert.Equal(1280, UIImageSlideCom.AdaptSize.Y, 3);
        // Keeps the proportions 720 to 510 at the height of the screen: 720 * 1280 / 510 is about
        // 1807 units.
        Assert.Equal(720f * 1280 / 510, UIImageSlideCom.AdaptSize.X, 2);
        Slide.PlayPosAnm();
        Assert.Equal(0, img.X);
        // Negative, because the picture is wider than the component and moves left until the right
        // edges meet. With a component 720 wide the way is about 1087 units, or 54 seconds at
        // twenty units a second.
        var end = Slide.Width - img.Width;
        var dur = -end / UIImageSlideCom.PAN_SPEED;
        _h.Host.StepSeconds(dur / 2);
        Assert.Equal(end / 2, img.X, 0);
        Assert.True(Slide.IsPanning);
        // The extra tenth of a second carries the cycle past the end of the pan. The zoom has then
        // already moved a little, hence the loose comparison of the scale.
        _h.Host.StepSeconds(dur / 2 + 0.1);
        Assert.True(Slide.IsZooming);
        Assert.Equal(UIImageSlideCom.ZOOM_FROM, img.ScaleX, 1);
    }

    [Fact]
    public void A_pan_shorter_than_forty_units_still_takes_two_seconds()
    {
        var img = Slide.imgSlide!;
        // Leaves 30 units to travel, which would take 1.5 s at twenty units a second. The
        // two-second minimum decides instead: still panning at 1.9 s, zooming at 2.1 s.
        Slide.SetSize(img.Width - 30, Slide.Height);
        Slide.PlayPosAnm();
        _h.Host.StepSeconds(1.9);
        Assert.True(Slide.IsPanning);
        _h.Host.StepSeconds(0.2);
        Assert.True(Slide.IsZooming);
    }

    [Fact]
    public void A_new_picture_during_a_zoom_stops_the_zoom_and_starts_its_own_cycle()
    {
        var img = Slide.imgSlide!;
        Slide.PlayScaleAnm();
        _h.Host.StepSeconds(3);
        Assert.InRange(img.ScaleX, 1.05f, 1.25f);
        // The second argument picks how the cycle begins, true with the pan and false with the
        // zoom. A pan needs scale one, so the half-finished zoom has to be undone as well as
        // stopped.
        Slide.FadeIn(Pic(1), true, false);
        Assert.True(Slide.IsPanning);
        Assert.Equal(Vector2.One, img.Scale);
        Slide.FadeIn(Pic(1), false, true);
        Assert.True(Slide.IsZooming);
        Assert.Equal(UIImageSlideCom.ZOOM_FROM, img.ScaleX);
    }

    [Fact]
    public void The_shown_picture_is_released_only_once_its_successor_is_on_screen_and_late_answers_are_dropped()
    {
        var first = Slide.CurrentTexture!;
        // Makes picture loads answer on a later step, so that both requests below are open at the
        // same time.
        JigsawAssetUtil.packagedThroughQueue = true;
        Slide.FadeIn(Pic(1), true, false);
        Slide.FadeIn(Pic(2), true, false);
        // Nothing has arrived: the old picture is still the one drawn, and still alive.
        Assert.Same(first, Slide.CurrentTexture);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, Slide.imgSlide!.Texture!.Native);
        var destroyed = new List<Texture>();
        // The blur keeps its own copy of each picture and frees it when the picture changes; count only pictures.
        void Track(Texture t) { if (t.Name != "blur") destroyed.Add(t); }
        // A static event: without the removal in the finally block this handler would go on
        // counting during later tests.
        Texture.Destroyed += Track;
        try { _h.Host.Step(20); }
        finally { Texture.Destroyed -= Track; }
        var now = Slide.CurrentTexture!;
        Assert.Equal(Pic(2), now.Name.Split('/').Last());
        Assert.Same(now, Slide.imgSlide.Texture!.Native);
        Assert.False(now.IsDestroyed);
        // The late first answer and the replaced picture are both gone; nothing else.
        Assert.Equal(2, destroyed.Count);
        Assert.Contains(first, destroyed);
        Assert.DoesNotContain(now, destroyed);
    }

    [Fact]
    public void Without_a_picture_name_or_file_the_background_stays_and_nothing_fails()
    {
        var first = Slide.CurrentTexture!;
        Slide.FadeIn(null, true, false);
        Slide.FadeIn("no_such_picture.png", false, false);
        _h.Host.Step(5);
        Assert.Same(first, Slide.CurrentTexture);
        Assert.False(first.IsDestroyed);
        // Neither call changed the texture, yet the false of the second one still started a zoom
        // on the old picture.
        Assert.True(Slide.IsZooming);
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }

    [Fact]
    public void A_minimised_window_leaves_the_picture_size_finite()
    {
        var parent = Slide.Parent!;
        var slide = Slide;
        // Taking the component out and putting it back at 0 by 0, then again at 720 by 1280, makes
        // it enter the tree under both sizes. Float division by zero throws nothing, so the
        // results are tested for being finite.
        _h.Host.Runtime.Screen.Width = 0;
        _h.Host.Runtime.Screen.Height = 0;
        _h.Host.Step(2);
        slide.RemoveFromParent();
        parent.AddChildAt(slide, 0);
        _h.Host.Runtime.Screen.Width = 720;
        _h.Host.Runtime.Screen.Height = 1280;
        _h.Host.Step(2);
        slide.RemoveFromParent();
        parent.AddChildAt(slide, 0);
        Assert.True(float.IsFinite(UIImageSlideCom.AdaptSize.X) && float.IsFinite(UIImageSlideCom.AdaptSize.Y));
        Assert.Equal(1280, UIImageSlideCom.AdaptSize.Y, 3);
        Slide.PlayPosAnm();
        _h.Host.Step(2);
        Assert.True(float.IsFinite(slide.imgSlide!.X));
    }

    [Fact]
    public void Disposing_the_slideshow_stops_the_cycle_and_releases_its_picture()
    {
        // Fetched beforehand, so that the check below does not have to ask a disposed component
        // for its texture.
        var tex = Slide.CurrentTexture!;
        var slide = Slide;
        slide.PlayPosAnm();
        slide.Dispose();
        Assert.True(tex.IsDestroyed);
        Assert.False(slide.IsPanning || slide.IsZooming);
        // A tween left running would act during these steps, and its error would show in the log.
        _h.Host.Step(3);
        Assert.DoesNotContain(_h.Log.Recent, e => e.Kind is LogKind.Exception or LogKind.Error);
    }
}
