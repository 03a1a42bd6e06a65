/*
 * Runs widgets and text elements and checks the numbers they give back: content boxes, quad
 * corners, sampled source areas, pixel values and frame indices. Tests that draw add a widget to
 * the Root of a UiHarness, have UiSystem.BuildDrawList fill a DrawList, then read its Commands.
 * Tests that depend on time move the harness forward with Step or StepSeconds between assertions.
 * The loader and blur tests need no harness, because they call ContentRect and Apply directly. The
 * text tests read sizes straight from the element without adding it to the root.
 */
using System.Numerics;
using Engine;

namespace Toolkit.Tests;

public class WidgetTests
{
    /// <summary>
    /// Gives every pixel the same colour, so a test that uses it depends on size and placement and
    /// not on picture content.
    /// </summary>
    private static TextureRegion Tex(int w, int h, uint rgba = 0xFFFFFFFF)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++) for (var x = 0; x < w; x++) t.SetPixel(x, y, rgba);
        return TextureRegion.Whole(t);
    }

    /// <summary>
    /// The 100 x 50 picture fits the box with a width ratio of 2 and a height ratio of 4. Scale
    /// takes the smaller, giving 200 x 100 with y = (200 - 100) / 2 = 50; ScaleNoBorder takes the
    /// larger, giving 400 x 200. ScaleFree uses each ratio on its own axis and so fills the box.
    /// </summary>
    [Theory]
    [InlineData(LoaderFill.None, 0, 0, 100, 50)]
    [InlineData(LoaderFill.Scale, 0, 50, 200, 100)]
    [InlineData(LoaderFill.ScaleMatchHeight, 0, 0, 400, 200)]
    [InlineData(LoaderFill.ScaleMatchWidth, 0, 50, 200, 100)]
    [InlineData(LoaderFill.ScaleFree, 0, 0, 200, 200)]
    [InlineData(LoaderFill.ScaleNoBorder, 0, 0, 400, 200)]
    public void Loader_fill_modes_place_a_100x50_picture_in_a_200x200_box(LoaderFill fill, float x, float y, float w, float h)
    {
        var l = new ImageLoader { Fill = fill, VerticalAlign = VAlign.Middle };
        l.SetSize(200, 200);
        l.Texture = Tex(100, 50);
        Assert.Equal((100f, 50f), (l.NaturalWidth, l.NaturalHeight));
        var r = l.ContentRect();
        // The None row carries y = 0 in its data; the value expected for it is put in here as (200
        // - 50) / 2 = 75, the unscaled picture centred vertically.
        Assert.Equal(new RectF(x, fill == LoaderFill.None ? 75 : y, w, h), r);
    }

    [Fact]
    public void A_nine_slice_picture_keeps_its_corners_and_stretches_the_middle()
    {
        using var ui = new UiHarness();
        var tex = new Texture(30, 30);
        // The last rectangle is the stretchable middle as x, y, width, height. In a 30 x 30
        // texture it leaves a border of 10 on each side.
        var pic = new Picture { Texture = new TextureRegion(tex, new RectF(0, 0, 30, 30), 1, new RectF(10, 10, 10, 10)) };
        pic.SetSize(300, 90);
        ui.Root.AddChild(pic);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var quads = list.Commands.ToArray();
        // Three rows of three cells, so index 0 is the upper left corner, 4 the centre and 8 the
        // lower right corner. The centre ends at (300 - 10, 90 - 10) = (290, 80), which is also
        // where the last corner starts.
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Vector2(0, 0), quads[0].P0);
        Assert.Equal(new Vector2(10, 10), quads[0].P2);              // corner at its own size
        Assert.Equal(new Vector2(290, 80), quads[8].P0);             // opposite corner likewise
        Assert.Equal(new Vector4(10, 10, 10, 10), quads[4].Source);  // the centre samples the middle
        Assert.Equal(new Vector2(290, 80), quads[4].P2);
    }

    [Fact]
    public void A_gradient_rectangle_gives_each_corner_its_colour()
    {
        using var ui = new UiHarness();
        var g = new Shape();
        g.SetSize(100, 100);
        // lower-left, upper-left, upper-right, lower-right
        g.DrawRect(0, 0, [0x000000FFu, 0xFF0000FFu, 0x00FF00FFu, 0x0000FFFFu]);
        ui.Root.AddChild(g);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var q = list.Commands[0];
        // DrawRect takes its colours from the lower left, while the quad counts from the upper
        // left, so input entries 1, 2, 3, 0 arrive as C0 to C3.
        Assert.Equal((0xFF0000FFu, 0x00FF00FFu, 0x0000FFFFu, 0x000000FFu), (q.C0, q.C1, q.C2, q.C3)); // TL, TR, BR, BL
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, 0.5f, 100f, 50f)]
    public void Fill_amount_crops_the_picture(FillMethod method, float amount, float w, float h)
    {
        using var ui = new UiHarness();
        // No size is set, so the picture takes the 100 x 100 of its texture and a fill of 0.25
        // should leave 25 x 100.
        var pic = new Picture { Texture = Tex(100, 100), FillMethod = method, FillAmount = amount };
        ui.Root.AddChild(pic);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var q = list.Commands[0];
        Assert.Equal(new Vector2(w, h), q.P2 - q.P0);
        // Source holds its width and height in Z and W. Their equality with the drawn size proves
        // a crop; a squashed picture would still sample 100 x 100.
        Assert.Equal(new Vector2(w, h), new Vector2(q.Source.Z, q.Source.W));
    }

    [Fact]
    public void Radial_fill_shows_only_the_swept_part()
    {
        using var ui = new UiHarness();
        var pic = new Picture { Texture = Tex(40, 40, 0xFF0000FF), FillMethod = FillMethod.Radial360, FillAmount = 0.25f };
        ui.Root.AddChild(pic);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        var q = list.Commands[0];
        // Reads alpha relative to the quad's Source origin, since the picture need not start at
        // (0, 0) of the texture that is drawn. The sweep is therefore checked in the texture's
        // pixels, not in the quad's shape.
        byte Alpha(int x, int y) => q.Texture!.GetAlpha((int)q.Source.X + x, (int)q.Source.Y + y);
        Assert.Equal(255, Alpha(30, 10)); // top right quarter: swept
        Assert.Equal(0, Alpha(10, 30));   // bottom left: not yet
    }

    [Fact]
    public void Blur_softens_a_hard_edge_and_is_cached()
    {
        var t = new Texture(40, 40);
        // Only columns 20 to 39 are painted, which puts the hard edge between x = 19 and x = 20.
        for (var y = 0; y < 40; y++) for (var x = 20; x < 40; x++) t.SetPixel(x, y, 0xFFFFFFFF);
        var src = TextureRegion.Whole(t);
        var f = new BlurFilter(0.08f);
        var a = f.Apply(src);
        Assert.Same(a, f.Apply(src));
        // Column 19 lies just on the unpainted side, so a low byte between 40 and 215 can only
        // come from mixing with the white next to it.
        Assert.InRange(a.GetPixel(19, 20) & 0xFF, 40u, 215u);
        // Applying the source texture again makes the cached copy stale: the next call must build
        // a new one and destroy the old one.
        t.Apply();
        var b = f.Apply(src);
        Assert.NotSame(a, b);
        Assert.True(a.Native.IsDestroyed, "the replaced blurred copy leaks");
        f.Release();
        Assert.True(b.Native.IsDestroyed);
    }

    [Fact]
    public void A_movie_clip_plays_its_range_once_and_rests_on_the_end_frame()
    {
        using var ui = new UiHarness();
        var m = new FrameAnim { Interval = 0.1f };
        for (var i = 0; i < 4; i++) m.AddFrame(Tex(2, 2));
        ui.Root.AddChild(m);
        var ended = 0;
        m.OnPlayEnd.Add(() => ended++);
        // The end of -1 stands for the last frame, here index 3, as the final assertion shows.
        m.SetPlaySettings(0, -1, times: 1);
        // At 0.1 s a frame, 0.25 s completes two intervals, hence frame 2. The further second is
        // far more than the clip needs, so it also proves that the clip neither loops nor reports
        // its end twice.
        ui.StepSeconds(0.25);
        Assert.Equal(2, m.Frame);
        ui.StepSeconds(1);
        Assert.Equal((1, 3, false), (ended, m.Frame, m.Playing));
    }

    [Fact]
    public void A_graph_hosts_an_effect_and_draws_its_particles_until_it_has_played_out()
    {
        using var ui = new UiHarness();
        // One burst of five particles at time 0 with speed 0: the count is exact and the particles
        // stay at the emitter's origin, which the position check relies on.
        var def = Engine.Effects.EffectDefinition.Parse(
            "{\"emitters\":[{\"maxParticles\":10,\"duration\":0.2,\"bursts\":[{\"time\":0,\"count\":5}],\"lifetime\":0.3,\"startSize\":10,\"speed\":0}]}",
            "test", ui.Host.Log)!;
        var fx = new Engine.Effects.ParticleEffect(def);
        fx.Play();
        var holder = new Shape();
        holder.SetPosition(100, 100);
        var host = new EffectHost(fx);
        holder.SetHosted(host);
        ui.Root.AddChild(holder);
        ui.Step(2);
        var list = new DrawList();
        UiSystem.BuildDrawList(list);
        Assert.Equal(5, list.Count);
        var q = list.Commands[0];
        // P0 and P2 are opposite corners, so their mean is the particle's centre whatever its
        // size.
        Assert.True(Vector2.Distance(new Vector2(100, 100), (q.P0 + q.P2) / 2) < 0.01f, "particle not at the graph's origin");
        // Emission lasts 0.2 s and a particle 0.3 s, so one second outlives both.
        ui.StepSeconds(1);
        Assert.False(fx.IsAlive);
        // Clearing the hosted object is what disposes the host; the effect ending by itself is not
        // asserted to do so.
        holder.SetHosted(null);
        Assert.True(host.IsDisposed);
    }
}

public class TextTests
{
    [Fact]
    public void Auto_sized_text_measures_on_demand_and_wraps_to_its_width()
    {
        using var ui = new UiHarness();
        var t = new TextElement { FontSize = 30, Text = "Hello" };
        // Reading Width straight after setting the text must trigger the measurement, as no frame
        // is stepped in between.
        var w1 = t.Width;
        Assert.True(w1 > 30 && t.Height > 25, $"{w1} x {t.Height}");
        t.Text = "Hello Hello";
        Assert.True(t.Width > w1 * 1.5f);
        var wrap = new MarkupText { FontSize = 30 };
        wrap.Width = 120;
        wrap.Text = "one two three four five six";
        Assert.True(wrap.LineCount >= 3);
        Assert.Equal(120, wrap.Width);
        var h = wrap.Height;
        // A wider box needs fewer lines, so the height has to drop, which shows that changing the
        // width lays the text out again.
        wrap.Width = 600;
        Assert.True(wrap.Height < h);
    }

    [Theory]
    // box width, height, floor -> the scale it is drawn at (1 = as designed), lines, fits its box
    [InlineData(300, 100, 0.6f, 1f, 2, true)]       // wraps to two lines at full size
    [InlineData(300, 44, 0.6f, 0.75f, 0, true)]      // one line high: shrinks, and wraps less as it does
    [InlineData(120, 30, 0.6f, 0.6f, 2, false)]      // far too long: stops at its floor and overflows
    public void A_shrinking_text_wraps_first_then_shrinks_down_to_its_floor(float w, float h, float floor, float scale, int lines, bool fits)
    {
        using var ui = new UiHarness();
        var t = new TextElement { AutoSize = TextAutoSize.Shrink, FontSize = 30, VerticalAlign = VAlign.Middle, MinShrink = floor, Text = "Watch a video for more time" };
        t.SetSize(w, h);
        // A text that shrinks and fits may settle anywhere from the floor to the given scale, for
        // example 0.6 to 0.75, as the exact value depends on glyph widths. Full size and the floor
        // itself are exact to 0.01.
        if (scale < 1 && fits) Assert.InRange(t.Shrink, floor, scale);
        else Assert.Equal(scale, t.Shrink, 0.01f);
        // A line count of 0 in the data means that the count is left open; it is also checked only
        // for text that fits.
        if (fits && lines > 0) Assert.Equal(lines, t.LineCount);
        var ink = t.InkBounds;
        // Compares for equality with fits, so the row that stops at its floor must really
        // overflow. Half a unit is allowed on each side.
        Assert.Equal(fits, ink.X >= -0.5f && ink.Right <= w + 0.5f && ink.Y >= -0.5f && ink.Bottom <= h + 0.5f);
        Assert.Equal(new System.Numerics.Vector2(w, h), t.Size);
    }

    [Fact]
    public void Shrink_fits_long_text_into_its_box()
    {
        using var ui = new UiHarness();
        var t = new TextElement { AutoSize = TextAutoSize.Shrink, FontSize = 40, SingleLine = true, Text = "A rather long line of text" };
        // With SingleLine set the text cannot wrap, so only shrinking can bring it inside the
        // width of 100.
        t.SetSize(100, 50);
        Assert.True(t.TextWidth <= 100.5f, t.TextWidth.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(new System.Numerics.Vector2(100, 50), t.Size);
    }
}
