/*
 * Checks the pixel work of PhotoUtil on textures small enough to work out each expected colour by
 * hand. Numbered gives each pixel its own colour, so that a wrong offset shows, and Make fills a
 * texture from a function with y counted from the bottom. Results are read back through
 * PictureColor and compared exactly where pixels are only copied, or with Near where a calculation
 * may round. Most methods change the texture they are given, so a test that needs the old pixels
 * keeps a separate source.
 */
using System.Drawing;
using System.Numerics;
using Engine.Headless;
using FindDiff;
using static Game.Tests.Dormant.PictureTestKit;

namespace Game.Tests.Dormant;

public sealed class PictureHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PictureHelperTests() => GameStatics.ResetAll();

    public void Dispose()
    {
        GameStatics.ResetAll();
        _host.Dispose();
    }

    /// <summary>
    /// One hundredth of the width, rounded down and at least 1: 2099 gives 20, while 50 and 0 both
    /// give 1.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(0, 1)]
    [InlineData(2000, 20)]
    [InlineData(2099, 20)]
    [InlineData(3000, 30)]
    public void Border_size_scales_with_the_width_and_is_never_0(int width, int size) =>
        Assert.Equal(size, PhotoUtil.CalBorderSize(width));

    /// <summary>
    /// In the last row 0.3 * 4 = 1.2, so the corner floors to 1 and the size ceils to 2: the
    /// cut-out covers pixels 1 and 2 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 4, 4)]
    [InlineData(0.5f, 0f, 0.5f, 0.5f, 2, 0, 2, 2)]
    [InlineData(0.3f, 0.3f, 0.3f, 0.3f, 1, 1, 2, 2)]
    public void A_sub_picture_in_fractions_floors_its_corner_and_ceils_its_size(float fx, float fy, float fw, float fh, int x, int y, int w, int h)
    {
        var src = Numbered(4, 4);
        var sub = PhotoUtil.GenSubTex(src, new RectangleF(fx, fy, fw, fh));
        Assert.Equal((w, h), (sub.Width, sub.Height));
        for (var j = 0; j < h; j++)
            for (var i = 0; i < w; i++)
                Assert.Equal(PictureColor.Get(src, x + i, y + j), PictureColor.Get(sub, i, j));
    }

    [Fact]
    public void The_border_lightens_each_frame_pixel_once_and_leaves_the_inside()
    {
        // The strips of the frame meet in the corners. A corner lightened twice would reach 0.8
        // instead of 0.6.
        var tex = Make(8, 6, (_, _) => new Vector4(0.4f, 0.4f, 0.4f, 0.5f));
        var version = tex.Version;
        PhotoUtil.DrawBorder(tex, 2);
        Assert.True(tex.Version > version);
        for (var y = 0; y < 6; y++)
            for (var x = 0; x < 8; x++)
            {
                // With a border of 2 on 8x6 pixels, only x 2 to 5 and y 2 to 3 lie inside. In the
                // frame the alpha also rises, from 0.5 to 1.
                var frame = x < 2 || x >= 6 || y < 2 || y >= 4;
                Near(frame ? new Vector4(0.6f, 0.6f, 0.6f, 1f) : new Vector4(0.4f, 0.4f, 0.4f, 0.5f), PictureColor.Get(tex, x, y));
            }
    }

    [Fact]
    public void Piece_mixing_takes_the_photo_at_the_offset_shaded_by_green_minus_blue_and_keeps_the_piece_alpha()
    {
        var photo = Numbered(8, 8);
        // Column 0 is fully transparent and must stay untouched. The other pixels have green 0.3
        // and blue 0.1, which lightens the photo by 0.2.
        var pieces = Make(4, 4, (x, _) => x == 0 ? Vector4.Zero : new Vector4(0, 0.3f, 0.1f, 0.8f));
        PhotoUtil.MixPixes(new Rectangle(0, 0, 4, 4), new Point(3, 2), photo, pieces);
        Assert.Equal(Vector4.Zero, PictureColor.Get(pieces, 0, 1));
        // Piece pixel (2, 1) with offset (3, 2) takes photo pixel (5, 3). The photo's alpha gives
        // way to the piece's own 0.8.
        var expected = PictureColor.Get(photo, 3 + 2, 2 + 1) + new Vector4(0.2f, 0.2f, 0.2f, 0);
        expected.W = 0.8f;
        Near(expected, PictureColor.Get(pieces, 2, 1), 2.5f / 255f);
    }

    /// <summary>
    /// The illustration is 100x60 and the piece 20x20, so the largest offset is (80, 40). Each axis
    /// is corrected by itself: (95, 10) becomes (80, 10).
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, 10)]
    [InlineData(95, 10, 80, 10)]
    [InlineData(10, 55, 10, 40)]
    public void The_offset_is_moved_back_inside_the_illustration(int x, int y, int fixedX, int fixedY)
    {
        (GlobalDef.illuW, GlobalDef.illuH) = (100, 60);
        // FixOffset reads the illustration size from static fields, which are put back to 0 even
        // when the check fails.
        try { Assert.Equal(new Point(fixedX, fixedY), PhotoUtil.FixOffset(new Point(x, y), new Rectangle(0, 0, 20, 20))); }
        finally { (GlobalDef.illuW, GlobalDef.illuH) = (0, 0); }
    }

    [Fact]
    public void Mixing_a_sheet_copies_its_texture_and_refuses_a_piece_name_that_is_not_a_number()
    {
        var sheet = Numbered(4, 4);
        // With null as second argument the pixels stay as they are, but the result is still a new
        // texture.
        var copy = PhotoUtil.MixPhoto2Jigsaw([new JigsawSprite("mask3", sheet, new Rectangle(0, 0, 2, 2))], null);
        Assert.NotSame(sheet, copy);
        Assert.Equal(sheet.GetPixels(), copy.GetPixels());
        Assert.Throws<FormatException>(() => PhotoUtil.MixPhoto2Jigsaw([new JigsawSprite("maskX", sheet, default)], null));
    }

    [Fact]
    public void Blitting_draws_the_source_through_the_material_and_reads_the_sub_rectangle()
    {
        var src = Make(4, 4, (x, _) => x < 2 ? new Vector4(1, 0, 0, 1) : new Vector4(0, 0, 1, 1));
        // The source is first drawn at 8x8, so x 4 to 7 is its blue right half. The result has the
        // size of the rectangle, not of the drawing.
        var plain = PhotoUtil.Blit2Tex(src, null, new Size(8, 8), new Rectangle(4, 0, 4, 2));
        Assert.Equal((4, 2), (plain.Width, plain.Height));
        Near(new Vector4(0, 0, 1, 1), PictureColor.Get(plain, 3, 1));
        var invert = new PictureMaterial { Shader = (_, _, c) => new Vector4(1 - c.X, 1 - c.Y, 1 - c.Z, c.W) };
        var drawn = PhotoUtil.Blit2Tex(src, invert, new Size(8, 8), new Rectangle(0, 0, 2, 2));
        // Red through the inverting shader comes out as cyan.
        Near(new Vector4(0, 1, 1, 1), PictureColor.Get(drawn, 0, 0));
    }

    [Fact]
    public void Without_the_watermark_material_the_source_comes_back_unchanged()
    {
        var src = Numbered(4, 4);
        // The same instance comes back, so a caller cannot count on getting a copy.
        Assert.Same(src, PhotoUtil.GenWatermarkPicture(src, new Rectangle(0, 0, 2, 2)));
    }

    [Fact]
    public void A_watermark_blends_into_the_bottom_left_by_its_alpha_and_a_smaller_back_is_left_alone()
    {
        // Atlas rows from the top: the region (2, 0, 2, 2) is the top-right quarter.
        var atlas = Make(4, 4, (x, y) => x >= 2 && y >= 2 ? new Vector4(1, 1, 1, 0.5f) : new Vector4(0, 1, 0, 1));
        var region = new Toolkit.TextureRegion(atlas, new Toolkit.RectF(2, 0, 2, 2));
        var back = Make(3, 3, (_, _) => new Vector4(0, 0, 0, 1));
        Assert.Same(back, PhotoUtil.GenWatermarkPicture(back, region));
        // White at alpha 0.5 over opaque black gives colour 0.5 and alpha 0.5 * 0.5 + 1 * 0.5 =
        // 0.75. Any green here would mean that the wrong part of the atlas was read.
        Near(new Vector4(0.5f, 0.5f, 0.5f, 0.75f), PictureColor.Get(back, 1, 1));
        // The 2x2 mark covers only x and y 0 to 1, so this pixel keeps its colour.
        Near(new Vector4(0, 0, 0, 1), PictureColor.Get(back, 2, 2));
        var small = Make(1, 1, (_, _) => Vector4.Zero);
        Assert.Same(small, PhotoUtil.GenWatermarkPicture(small, region));
        Assert.Equal(Vector4.Zero, PictureColor.Get(small, 0, 0));
    }

    [Fact]
    public void Pixel_access_outside_the_texture_raises()
    {
        var tex = Numbered(2, 2);
        // The rectangle reaches x and y 2 on a 2x2 texture: it is refused, not clipped.
        Assert.Throws<ArgumentOutOfRangeException>(() => PhotoUtil.AddColor(tex, new Rectangle(1, 1, 2, 2), Vector4.One));
    }
}
