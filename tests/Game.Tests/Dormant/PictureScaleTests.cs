/*
 * Checks TextureScale, which resizes a texture in place, by nearest pixel or by bilinear blending.
 * The nearest result is compared with an untouched twin of the source, the blended one with
 * fractions worked out by hand.
 */
using System.Numerics;
using FindDiff;
using static Game.Tests.Dormant.PictureTestKit;

namespace Game.Tests.Dormant;

public sealed class PictureScaleTests
{
    [Theory]
    [InlineData(2, 2, 4, 4)]
    [InlineData(4, 4, 2, 2)]
    [InlineData(3, 5, 7, 1)]
    [InlineData(2, 3, 2, 97)]
    public void Nearest_scaling_takes_each_target_pixel_from_its_source_cell(int w, int h, int nw, int nh)
    {
        var src = Numbered(w, h);
        var tex = Numbered(w, h);
        var version = tex.Version;
        TextureScale.Point(tex, nw, nh);
        Assert.Equal((nw, nh), (tex.Width, tex.Height));
        Assert.True(tex.Version > version);
        // Rows are split top to bottom in memory; compare in memory order.
        var before = src.GetPixels();
        var after = tex.GetPixels();
        for (var y = 0; y < nh; y++)
            for (var x = 0; x < nw; x++)
            {
                // From width 2 to 4, the target columns 0 to 3 read source columns 0, 0, 1, 1.
                // Rows go through a float ratio, and the Min keeps a rounded-up index inside the
                // source.
                int sx = Math.Min(x * w / nw, w - 1), sy = Math.Min((int)(y * ((float)h / nh)), h - 1);
                Assert.Equal(before.AsSpan((sy * w + sx) * 4, 4).ToArray(), after.AsSpan((y * nw + x) * 4, 4).ToArray());
            }
    }

    [Fact]
    public void Bilinear_scaling_keeps_the_corners_and_blends_between_them()
    {
        var tex = Make(2, 1, (x, _) => x == 0 ? new Vector4(0, 0, 0, 1) : new Vector4(1, 1, 1, 1));
        TextureScale.Bilinear(tex, 4, 3);
        for (var y = 0; y < 3; y++)
        {
            Near(new Vector4(0, 0, 0, 1), PictureColor.Get(tex, 0, y));
            // Four columns span the two source pixels in steps of 1/3, so the outer ones hit the
            // corners exactly. The single source row fills all three target rows.
            Near(new Vector4(1 / 3f, 1 / 3f, 1 / 3f, 1), PictureColor.Get(tex, 1, y));
            Near(new Vector4(1, 1, 1, 1), PictureColor.Get(tex, 3, y));
        }
    }

    [Fact]
    public void A_size_of_0_is_refused()
    {
        var tex = Numbered(2, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => TextureScale.Bilinear(tex, 0, 2));
        // The size is refused before anything changes, so the texture stays usable.
        Assert.Equal((2, 2), (tex.Width, tex.Height));
    }
}
