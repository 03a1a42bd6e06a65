using System.Numerics;
using Engine;
using FindDiff;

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
}
