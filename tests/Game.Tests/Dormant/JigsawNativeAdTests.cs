/*
 * Checks how native adverts are placed and labelled: a banner holder that sits on the UI root, and
 * an adaptive frame that either lets the platform draw the ad or builds a panel of its own. The
 * tests build a JigsawViewFixture first, because the banner and frame need its attached toolkit
 * and loaded package. Templates are absent until a test writes one with AddResource, so the same
 * calls can be followed with and without them. FakeNative stands for the platform's ad unit, and
 * its channel decides which of the frame's two routes is taken.
 */
using System.Numerics;
using FindDiff;
using FindDiff.Ad;
using Toolkit;
using UI.GamePlay;

namespace Game.Tests.Dormant;

public sealed class JigsawNativeAdTests
{
    /// <summary>
    /// Rectangles are x, y, width, height: the button entry comes back from the banner as RectF(10,
    /// 300, 160, 60).
    /// </summary>
    private const string Template = "{\"w\":180,\"h\":400,\"icon\":[10,10,64,64],\"button\":[10,300,160,60]}";

    [Fact]
    public void The_banner_holder_is_fetched_once_added_to_the_root_once_and_hugs_its_right_edge()
    {
        using var f = new JigsawViewFixture();
        var root = UiRoot.Instance;
        var a = UINativeBanner.FetchNativeBannerHolder();
        var b = UINativeBanner.FetchNativeBannerHolder();
        var banner = Assert.IsType<UINativeBanner>(a);
        Assert.Same(a, b);
        Assert.Single(root.Children, c => c is UINativeBanner);
        Assert.Equal(UINativeBanner.SORTING_ORDER, banner.sortingOrder);
        Assert.True(banner.isOnStage);
        Assert.Equal(root.Height, banner.Height);
        Assert.Equal(root.Width - banner.Width, banner.X);
        // Width grows and height shrinks after the banner is already in place, so the two asserts
        // that follow fail if its size and position were worked out once at creation instead of
        // following the root.
        root.SetSize(root.Width + 100, root.Height - 200);
        Assert.Equal(root.Height, banner.Height);
        Assert.Equal(root.Width - banner.Width, banner.X);
    }

    [Fact]
    public void Content_before_the_template_is_in_place_logs_True_and_shows_nothing()
    {
        using var f = new JigsawViewFixture();
        var banner = (UINativeBanner)UINativeBanner.FetchNativeBannerHolder()!;
        Assert.Null(banner.sceneObject4Banner);
        Assert.Null(banner.rectIcon);
        banner.SetAdContent(1, "Shop", "Sponsored", "Install");
        // The flag in the message is True when the holder is missing, matching the null
        // sceneObject4Banner above; the Close test sees False once a holder exists.
        Assert.True(f.Logged("SetAdContent called cur _holderinfo is True"));
        Assert.False(banner.holderVisible);
    }

    [Fact]
    public void With_the_template_content_fills_the_labels_and_shows_and_Close_logs_False_and_hides()
    {
        using var f = new JigsawViewFixture();
        f.AddResource("Prefabs/NativeAdVBar.json", Template);
        var banner = (UINativeBanner)UINativeBanner.FetchNativeBannerHolder()!;
        banner.Show("scn_banner");
        Assert.Equal("scn_banner", banner.sceneName);
        // Show takes the scene name and reads the rectangles but leaves the banner hidden; it is
        // SetAdContent that makes it visible.
        Assert.False(banner.holderVisible);
        Assert.Equal(new RectF(10, 300, 160, 60), banner.rectButton);
        banner.SetAdContent(1, "Shop", "Sponsored", "Install");
        var holder = Assert.IsType<FBNativeBannerHolder>(banner.sceneObject4Banner);
        Assert.Equal(("Shop", "Sponsored", "Install"), (holder.advertiserName!.Text, holder.sponsored!.Text, holder.buttonText!.Text));
        Assert.True(banner.holderVisible);
        banner.Close(1);
        Assert.True(f.Logged("UINativeBanner Close called cur _holderinfo is False"));
        Assert.False(banner.holderVisible);
    }

    /// <summary>
    /// Records what the frame asks of an ad unit. With fail set, the sized Show throws, which
    /// imitates a platform error.
    /// </summary>
    private sealed class FakeNative(AD_CHANNEL channel, bool fail = false) : INativeWrapper
    {
        public List<(int, int, int, int, NATIVE_STYLE)> Placed { get; } = [];
        public int Disposed;
        public void Show() { }
        public void Dispose() => Disposed++;
        public AD_CHANNEL GetAdChannel() => channel;
        public void Show(int x, int y, int w, int h, NATIVE_STYLE style)
        {
            // Recorded before the throw, so the failing case still has one placement to compare
            // with the expected rectangle.
            Placed.Add((x, y, w, h, style));
            if (fail) throw new InvalidOperationException("platform show failed");
        }
        public T? Cvt2Native<T>() where T : class => null;
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, false)]
    [InlineData(1f, true)]
    public void A_platform_drawn_ad_is_placed_over_the_area_in_screen_units_and_a_failed_show_is_swallowed(float ratio, bool fail)
    {
        using var f = new JigsawViewFixture();
        // The ratio is static state shared with other tests, hence the reset to 1 in the finally
        // block even when an assert fails.
        GlobalDef.ResolutionRatio = ratio;
        try
        {
            var frame = UIAdaptiveAdFrame.CreateInstance()!;
            UiRoot.Instance.AddChild(frame);
            frame.SetPosition(60, 300);
            var unit = new FakeNative(AD_CHANNEL.GOOGLE, fail);
            frame.OnShowNative(unit);
            // Stage pixels to density-independent units (160 per inch) at the device's density.
            var dp = 160f / f.Host.Runtime.Device.Dpi;
            // Stage pixels are divided by the ratio and then scaled to 160 per inch. At 320 dpi dp
            // is 0.5, so an offset of 100 pixels at ratio 2 becomes 100 / 2 * 0.5 = 25.
            var p = frame.adCanvs!.LocalToGlobal(Vector2.Zero) / ratio * dp;
            // Width and Height are in the canvas's own units, so they need ContentScale to become
            // stage pixels; the position above went through LocalToGlobal instead.
            var s = new Vector2(frame.adCanvs.Width, frame.adCanvs.Height) * UiRoot.Instance.ContentScale / ratio * dp;
            var placed = Assert.Single(unit.Placed);
            Assert.Equal(NATIVE_STYLE.NORMAL, placed.Item5);
            // Adding 0.5 before the cast rounds halves up, so 12.5 gives 13, where Math.Round
            // would give 12 by default.
            Assert.Equal(((int)(p.X + 0.5f), (int)(p.Y + 0.5f), (int)(s.X + 0.5f), (int)(s.Y + 0.5f)), (placed.Item1, placed.Item2, placed.Item3, placed.Item4));
            Assert.Same(unit, frame.nativeWrapper);

            // Holding an ad, the frame asks for no other; dispose gives it back.
            frame.ShowAd();
            Assert.Same(unit, frame.nativeWrapper);
            frame.Dispose();
            // Exactly one Dispose: the frame owns the unit from OnShowNative on and must not
            // release it twice.
            Assert.Equal(1, unit.Disposed);
        }
        finally { GlobalDef.ResolutionRatio = 1f; }
    }

    [Fact]
    public void A_social_network_ad_without_its_panel_template_logs_and_shows_nothing()
    {
        using var f = new JigsawViewFixture();
        var frame = UIAdaptiveAdFrame.CreateInstance()!;
        // The count is taken before the call because the frame already has children of its own; an
        // unchanged number shows that no panel was added.
        var before = frame.NumChildren;
        frame.OnShowNative(new FakeNative(AD_CHANNEL.FACEBOOK));
        Assert.True(f.Logged("create ad panel fail"));
        Assert.Equal(before, frame.NumChildren);

        // An empty JSON object is enough for the panel to be built. A new frame is used, so the
        // failed attempt above cannot influence the result.
        f.AddResource("Prefabs/SettleNativeAdPanel.json", "{}");
        var second = UIAdaptiveAdFrame.CreateInstance()!;
        second.OnShowNative(new FakeNative(AD_CHANNEL.FACEBOOK));
        var panel = Assert.IsType<FBNativeAd>(second.GetChildAt(second.NumChildren - 1));
        // Building the panel does not yet count as an impression.
        Assert.False(panel.impression);
    }

    [Fact]
    public void A_null_unit_is_ignored()
    {
        using var f = new JigsawViewFixture();
        var frame = UIAdaptiveAdFrame.CreateInstance()!;
        frame.OnShowNative(null);
        Assert.Null(frame.nativeWrapper);
    }
}
