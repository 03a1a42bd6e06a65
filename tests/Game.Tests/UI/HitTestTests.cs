using System.Numerics;
using Engine;
using FindDiff;
using Toolkit;

namespace Game.Tests.UI;

public class HitTestTests
{
    // A 16x16 atlas, opaque around an 8x8 sprite at (4, 6) (its neighbours in the atlas). The
    // sprite is opaque but for its top-left corner texel, which is transparent white; one texel
    // of its top row is opaque black.
    private static Texture Atlas()
    {
        var t = new Texture(16, 16);
        for (var y = 0; y < 16; y++) for (var x = 0; x < 16; x++) t.SetPixel(x, y, 0xFF0000FF);
        for (var y = 6; y < 14; y++)
            for (var x = 4; x < 12; x++)
                t.SetPixel(x, y, 0x40A0FFFF);
        t.SetPixel(4, 6, 0xFFFFFF00);
        t.SetPixel(7, 6, 0x000000FF);
        return t;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]   // transparent corner
    [InlineData(3.2f, 0f, true)]      // opaque black on the top row
    [InlineData(5f, 0f, true)]        // top row
    [InlineData(7.9f, 7.9f, true)]    // bottom-right texel
    [InlineData(8f, 3f, false)]       // just right of the sprite: an opaque neighbour in the atlas
    [InlineData(-0.1f, 3f, false)]
    [InlineData(3f, 8f, false)]
    public void Judged_by_alpha_inside_the_sprite_region(float x, float y, bool hit)
    {
        Assert.Equal(hit, GLoaderBaseHitTest.HitTexel(Atlas(), 4, 6, 8, 8, new Vector2(x, y)));
    }

    [Fact]
    public void A_region_reaching_past_the_atlas_reads_nothing_outside_it()
    {
        var t = new Texture(4, 4);
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) t.SetPixel(x, y, 0xFFFFFFFF);
        Assert.True(GLoaderBaseHitTest.HitTexel(t, 0, 2, 4, 4, new Vector2(1, 1)));
        Assert.False(GLoaderBaseHitTest.HitTexel(t, 0, 2, 4, 4, new Vector2(1, 2.5f)));
    }

    // Generated art: an 8x8-texel sprite at (4, 6) of an opaque atlas, shown at 2 texels a unit
    // (4x4 units). Its top-left 2x2 texels are transparent, and so is its top row but for the
    // last two texels, which are opaque black.
    private static ImageLoader GeneratedArtLoader()
    {
        var t = Atlas();
        for (var x = 4; x < 12; x++) t.SetPixel(x, 6, 0xFFFFFF00);
        t.SetPixel(4, 7, 0xFFFFFF00);
        t.SetPixel(5, 7, 0xFFFFFF00);
        t.SetPixel(10, 6, 0x000000FF);
        t.SetPixel(11, 6, 0x000000FF);
        var loader = new ImageLoader();
        loader.Texture = new TextureRegion(t, new RectF(4, 6, 8, 8), resolution: 2);
        loader.SetSize(4, 4);
        loader.SetPosition(10, 20);
        return loader;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false)]   // transparent corner
    [InlineData(0.5f, 1.2f, true)]    // just below the corner
    [InlineData(2f, 2f, true)]        // centre
    [InlineData(1.5f, 0.2f, false)]   // top row, transparent part
    [InlineData(3.5f, 0.2f, true)]    // top row, its opaque black end
    [InlineData(3.9f, 3.9f, true)]    // bottom-right texel
    [InlineData(4.1f, 2f, false)]     // right of the sprite: an opaque neighbour in the atlas
    public void Generated_art_is_read_at_its_resolution(float x, float y, bool hit)
    {
        var loader = GeneratedArtLoader();
        Assert.Equal(hit, GLoaderBaseHitTest.HitTest(loader, loader.LocalToGlobal(new Vector2(x, y))));
    }
}
