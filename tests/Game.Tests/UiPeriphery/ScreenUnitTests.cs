/*
 * Checks maker detection, cut-out handling, unit conversions, banner height and sprite scaling on
 * headless screens of chosen size, density and model. Host clears the static state and attaches
 * the UI system to a new runtime, and Done undoes this. ScreenAdaptUtil, OrthoCamera.main and
 * UiSystem are static, so each test that calls Host must call Done in a finally block, or its
 * settings would reach the next test.
 */
using System.Numerics;
using Engine;
using Engine.Headless;
using FindDiff;
using Toolkit;

namespace Game.Tests.UiPeriphery;

/// <summary>Device makers, cut-outs and unit conversions on a headless screen.</summary>
public class ScreenUnitTests
{
    /// <summary>
    /// The defaults give two pixels per unit, 320 / 160, and a screen that matches the 720 x 1280
    /// design.
    /// </summary>
    private static HeadlessHost Host(float dpi = 320, string model = "Desktop", int w = 720, int h = 1280)
    {
        var host = new HeadlessHost(device: new DeviceInfo { UniqueId = "t", Dpi = dpi, Model = model }, screenWidth: w, screenHeight: h);
        ScreenAdaptUtil.ResetForTests();
        OrthoCamera.main = null;
        UiSystem.Attach(host.Runtime);
        return host;
    }

    private static void Done(HeadlessHost host)
    {
        ScreenAdaptUtil.ResetForTests();
        OrthoCamera.main = null;
        // The UI system lets go of the runtime before the host that owns it is disposed.
        UiSystem.Detach();
        UiSystem.Reset();
        host.Dispose();
    }

    /// <summary>
    /// The hybrid model contains two makers and VIVO wins although OPPO stands first in the text:
    /// the order of the search decides, not the position in the name. Letter case does not matter,
    /// as samsung and HUAWEI show.
    /// </summary>
    [Theory]
    [InlineData("n/a", ManufacturerType.NONE)]
    [InlineData("samsung SM-G991B", ManufacturerType.SAMSUNG)]
    [InlineData("OPPO-VIVO hybrid", ManufacturerType.VIVO)]
    [InlineData("Xiaomi Redmi Note 9", ManufacturerType.XIAOMI)]
    [InlineData("HUAWEI P30", ManufacturerType.HUAWEI)]
    [InlineData("Apple iPhone", ManufacturerType.NONE)]
    public void The_maker_is_the_first_found_in_search_order(string model, ManufacturerType expected) =>
        Assert.Equal(expected, ScreenAdaptUtil.ManufacturerOf(model));

    [Theory]
    [InlineData("OPPO A5", true, 80)]
    [InlineData("vivo Y20", true, 32)]
    [InlineData("HUAWEI P30", false, 0)]   // the desktop answers for the phone side: no cut-out
    [InlineData("Desktop", false, 0)]
    public void Cut_out_answers_by_maker(string model, bool oppoVivoNotch, int size)
    {
        var host = Host(model: model);
        try
        {
            // Set after Host, which resets ScreenAdaptUtil, and before the first question about
            // the cut-out. Notch has sizes just for Huawei and Xiaomi, both 0, so the expected 80
            // and 32 come from ScreenAdaptUtil itself.
            ScreenAdaptUtil.calleeCutoutQueries = () => new Notch(oppoVivoNotch);
            Assert.Equal(oppoVivoNotch, ScreenAdaptUtil.HasCutoutInScreen);
            Assert.Equal(size, ScreenAdaptUtil.CutoutSize);
            Assert.Equal(160, ScreenAdaptUtil.StandDpi);
        }
        finally { Done(host); }
    }

    private sealed class Notch(bool oppoVivo) : ICutoutQueries
    {
        public bool HasNotchInScreenAtHuawei() => false;
        public bool HasNotchInScreenAtXiaomi() => false;
        public bool HasNotchInScreenAtOppo() => oppoVivo;
        public bool HasNotchInScreenAtVivo() => oppoVivo;
        public int GetNotchSizeAtHuawei() => 0;
        public int GetNotchSizeAtXiaomi() => 0;
    }

    /// <summary>
    /// Units are pixels * 160 / dpi, rounded to whole numbers: 100 pixels at 480 dpi are 33.3, so
    /// 33, and 3 pixels are 1. At 160 dpi nothing changes.
    /// </summary>
    [Theory]
    [InlineData(320, 100, 160, 80, 50, 80, 40)]
    [InlineData(480, 100, 3, 3, 33, 1, 1)]
    [InlineData(160, 7, 7, 9, 7, 7, 9)]
    public void Pixels_convert_to_density_independent_units(float dpi, int pix, float sx, float sy, int dp, int ex, int ey)
    {
        var host = Host(dpi);
        try
        {
            Assert.Equal(dp, UnitCvtUtil.Pix2DP(pix));
            Assert.Equal((ex, ey), UnitCvtUtil.Size2DP(new Vector2(sx, sy)));
        }
        finally { Done(host); }
    }

    [Fact]
    public void Ui_sizes_and_world_points_convert_to_screen_pixels()
    {
        var host = Host(w: 360, h: 640);
        try
        {
            host.Step();
            // The screen is half the design size, so UI lengths are halved. The step above lets
            // the root take up that scale first.
            Assert.Equal(new Vector2(50, 100), UnitCvtUtil.UiSize2ActualPix(new Vector2(100, 200)));
            // The y axis turns over: 30 from the bottom of a 640 high screen is 610 from the top.
            Assert.Equal(new Vector2(10, 610), UnitCvtUtil.EngineScreenPos2Native(new Vector3(10, 30, 0)));
            // There is no main camera yet, and the answer is zero instead of an exception.
            Assert.Equal(Vector2.Zero, UnitCvtUtil.EnginePos2UiGlobal(Vector3.Zero));
            // The view reaches 5 world units up and down from its centre, so y = 5 is its top
            // edge, and x = 0 falls on the middle column, 360 / 2 = 180.
            OrthoCamera.main = new OrthoCamera { OrthographicSize = 5, PixelWidth = 360, PixelHeight = 640 };
            // The world's top edge is the screen's top row.
            Assert.Equal(new Vector2(180, 0), UnitCvtUtil.EnginePos2UiGlobal(new Vector3(0, 5, 0)));
        }
        finally { Done(host); }
    }

    /// <summary>
    /// 2340 / 1080 is about 2.17 and switches; 1920 / 1080 is about 1.78 and does not.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void Only_screens_twice_as_wide_or_more_switch_to_the_design_width(int w, int h, bool switches)
    {
        var host = Host(w: w, h: h);
        try
        {
            // Set by hand so that the second case can show that the mode is left alone.
            UiRoot.Instance.ScalerMode = ScalerMode.MatchHeight;
            ScreenAdaptUtil.AdaptWidthAspect();
            Assert.Equal(switches ? ScalerMode.MatchWidth : ScalerMode.MatchHeight, UiRoot.Instance.ScalerMode);
        }
        finally { Done(host); }
    }

    [Fact]
    public void A_cut_out_moves_the_root_clear_of_it_and_stays_after_a_resize()
    {
        var host = Host(w: 720, h: 1280);
        try
        {
            host.Step();
            ScreenAdaptUtil.AdaptCutoutScreen(80);
            Assert.Equal(80, UiRoot.Instance.X);
            // The root moves by 80 and gives up the same width, 720 - 80 = 640, so its far edge
            // stays on the screen.
            Assert.Equal(640, UiRoot.Instance.Width);
            // Twice the size gives a scale of 2. The offset stays 80 screen pixels and is taken
            // off before scaling: (1440 - 80) / 2 = 680.
            host.Runtime.Screen.Width = 1440;
            host.Runtime.Screen.Height = 2560;
            host.Step();
            Assert.Equal(80, UiRoot.Instance.X);
            Assert.Equal(MathF.Ceiling((1440 - 80) / 2f), UiRoot.Instance.Width);
        }
        finally { Done(host); }
    }

    /// <summary>
    /// The screen height is turned into units and rounded, which picks 32 up to 400, 50 below 720
    /// and 90 from there on; the result goes back to pixels. For 480 dpi, 2400 pixels are 800
    /// units, so 90 * 3 = 270. For 420 dpi, 1000 pixels are about 381 units, so 32 * 2.625 = 84.
    /// </summary>
    [Theory]
    [InlineData(160, 400, 32)]
    [InlineData(160, 401, 50)]
    [InlineData(160, 719, 50)]
    [InlineData(160, 720, 90)]
    [InlineData(320, 799, 64)]      // 399.5 units rounds to 400: still the small banner
    [InlineData(320, 801, 100)]     // 400.5 rounds to 401
    [InlineData(320, 1280, 100)]
    [InlineData(480, 2400, 270)]
    [InlineData(420, 1000, 84)]
    [InlineData(96, 960, 54)]
    public void The_adaptive_banner_height_follows_the_screen_height_in_units(float dpi, int h, int px)
    {
        var host = Host(dpi: dpi, h: h);
        try { Assert.Equal(px, global::UI.Preload.UIBannerPlaceHolder.CalSmartBannerHeightInPx()); }
        finally { Done(host); }
    }

    [Fact]
    public void A_sprite_grows_to_cover_the_camera_view()
    {
        var cam = new OrthoCamera { Position = new Vector3(3, 4, -10), OrthographicSize = 5, PixelWidth = 720, PixelHeight = 1280 };
        // The bounds are the size at the present scale of 2, so the new scale is the old one times
        // the growth needed. ParentZ supplies the z of the final position, while x and y come from
        // the camera.
        var sprite = new SpriteRender { BoundsSize = new Vector2(4, 4), LocalScale = new Vector3(2, 2, 1), ParentZ = 7 };
        AdaptScreenUtil.FixSprite(sprite, cam);
        // View 5.625 x 10: the height needs 2.5 times the size.
        Assert.Equal(new Vector3(3, 4, 7), sprite.Position);
        // The width alone would need 5.625 / 4, about 1.41, so the larger factor 2.5 is used on
        // both axes: 2 * 2.5 = 5. The z scale ends at 0.
        Assert.Equal(new Vector3(5, 5, 0), sprite.LocalScale);
    }
}
