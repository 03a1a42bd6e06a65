/*
 * Checks that DynamicAtlas goes past its page limit when adopted blocks need the room: six 1500 by
 * 1500 textures go in, a run-time picture follows, and every block's region must then still find
 * its own marker pixel.
 */
using Engine;

namespace Toolkit.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void Packages_needing_more_pages_than_the_limit_get_them_without_starting_over_for_ever()
    {
        var atlas = new DynamicAtlas();
        var regions = new List<TextureRegion>();
        for (var i = 0; i < 6; i++)
        {
            var src = new Texture(1500, 1500);
            // The marker differs per block (0x11223344 + i), so a region left pointing at another
            // block's place fails the final read.
            src.SetPixel(0, 0, 0x11223344u + (uint)i);
            var r = new TextureRegion(src, new RectF(0, 0, 1500, 1500), 1f);
            regions.Add(r);
            Assert.True(atlas.Adopt(src, [r], owner: i));
        }
        // A run-time picture once every page is full starts the pages over; the six blocks go back in.
        var text = atlas.Add(new Texture(300, 40), 1f);
        Assert.True(atlas.PageCount >= 6);
        Assert.Equal(40, text.Region.Height);
        for (var i = 0; i < 6; i++)
        {
            var r = regions[i];
            Assert.Equal(0x11223344u + (uint)i, r.Native.GetPixel((int)r.Region.X, (int)r.Region.Y));
        }
    }
}
