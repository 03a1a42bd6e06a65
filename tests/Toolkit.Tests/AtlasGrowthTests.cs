/*
 * Checks how DynamicAtlas places pictures on shared pages: growth, reuse of slots, starting over,
 * and the packages whose atlases live there. The first tests use an atlas of their own; the later
 * ones go through UiHarness and the shared UiSystem.Atlas. Solid makes one-colour pictures, so
 * reading a single pixel tells whose data a slot holds, and LoadSolidPack wraps such a picture in
 * a package built in memory.
 */
using System.IO.Compression;
using System.Text.Json;
using Engine;

namespace Toolkit.Tests;

/// <summary>Atlas pages grow to what they hold, keep one decoded copy of a package, and go when their package does.</summary>
public sealed class AtlasGrowthTests
{
    [Fact]
    public void A_page_starts_small_and_grows_keeping_what_it_holds()
    {
        var atlas = new DynamicAtlas();
        var small = Solid(100, 60, 0x102030FF);
        var first = atlas.Add(small, 1f);
        var page = first.Native;
        Assert.Equal((DynamicAtlas.FirstPageSize, DynamicAtlas.FirstPageSize), (page.Width, page.Height));
        // Clears the dirty area left by the first picture, so that the rectangle read at the end
        // comes from the growth and the second picture alone.
        page.TakeDirty();

        var wide = atlas.Add(Solid(900, 700, 0x405060FF), 1f);
        Assert.Same(page, wide.Native);
        Assert.True(page.Width >= 904 && page.Height >= 700 && page.Width <= DynamicAtlas.PageSize);
        Assert.Equal(0x102030FFu, first.GetPixel(50, 30));
        Assert.Equal(0x405060FFu, wide.GetPixel(899, 699));
        // The host makes a new GPU copy of a grown page: what was there and what came are sent.
        var (x, y, w, h) = page.DirtyRect;
        Assert.True(x == 0 && y == 0 && w >= wide.Region.Right && h >= wide.Region.Bottom);
    }

    [Fact]
    public void A_label_drawn_again_reuses_its_slot_instead_of_filling_the_page()
    {
        var atlas = new DynamicAtlas();
        TextureRegion? r = null;
        var first = default(RectF);
        // Widths cycle through 60, 61 and 62, and each pass hands back the previous region. With a
        // new slot every time, 500 pictures would outgrow the first page.
        for (var i = 0; i < 500; i++)
        {
            // A counter's text changes by a pixel or two, and the slot takes either.
            r = atlas.Add(Solid(60 + i % 3, 30, 0xFFFFFFFF - (uint)i * 256), 1f, r);
            if (i == 0) first = r.Region;
        }
        Assert.Equal((first.X, first.Y), (r!.Region.X, r.Region.Y));
        Assert.Equal(DynamicAtlas.FirstPageSize, r.Native.Width);
        Assert.Equal(1, atlas.PageCount);
        // The narrower picture leaves nothing of the wider one beside it.
        r = atlas.Add(Solid(60, 30, 0xFF0000FF), 1f, r);
        r = atlas.Add(Solid(58, 30, 0x00FF00FF), 1f, r);
        // The last picture covers columns 0 to 57, and column 59 belonged to the 60-wide one
        // before it. It must read 0, or a red edge would show beside the label.
        Assert.Equal(0u, r.Native.GetPixel((int)r.Region.X + 59, (int)r.Region.Y + 10));
    }

    [Fact]
    public void Labels_that_come_and_go_reuse_the_slots_of_those_that_went()
    {
        using var ui = new UiHarness();
        var list = new Engine.DrawList();
        UiSystem.BuildDrawList(list);
        var pageBytes = 0L;
        for (var round = 0; round < 40; round++)
        {
            // A window's labels, built, drawn and closed again.
            var labels = Enumerable.Range(0, 6).Select(i => new TextElement { Text = "Try again " + i, FontSize = 30 }).ToList();
            foreach (var l in labels) ui.Root.AddChild(l);
            UiSystem.BuildDrawList(list);
            // The first round sets the size to beat. The 39 later rounds must fit into the slots
            // that Dispose gives back.
            if (round == 0) pageBytes = UiSystem.Atlas.PageBytes;
            foreach (var l in labels) l.Dispose();
        }
        Assert.Equal(pageBytes, UiSystem.Atlas.PageBytes);
    }

    [Fact]
    public void A_slot_given_back_twice_is_handed_out_once()
    {
        var atlas = new DynamicAtlas();
        var r = atlas.Add(Solid(40, 40, 0xFF0000FF), 1f);
        atlas.Free(r);
        // The second Free must do nothing. If the slot were listed twice, a and b would get the
        // same place and b's blue would overwrite a's green.
        atlas.Free(r);
        var a = atlas.Add(Solid(40, 40, 0x00FF00FF), 1f);
        var b = atlas.Add(Solid(40, 40, 0x0000FFFF), 1f);
        Assert.Equal(r.Region.Position, a.Region.Position);
        Assert.NotEqual(a.Region.Position, b.Region.Position);
        Assert.Equal(0x00FF00FFu, a.GetPixel(20, 20));
    }

    [Fact]
    public void A_slot_from_before_a_start_over_is_not_written_again()
    {
        var atlas = new DynamicAtlas();
        var old = atlas.Add(Solid(40, 40, 0xFF0000FF), 1f);
        atlas.Reset();
        var keep = atlas.Add(Solid(40, 40, 0x00FF00FF), 1f);
        // old still describes a slot from before Reset, and keep may now occupy that very place.
        // The stale region must be ignored as a slot to reuse, or keep would turn blue.
        var again = atlas.Add(Solid(40, 40, 0x0000FFFF), 1f, old);
        Assert.Equal(0x00FF00FFu, keep.GetPixel(10, 10));
        Assert.Equal(0x0000FFFFu, again.GetPixel(10, 10));
    }

    [Fact]
    public void A_package_keeps_one_decoded_copy_and_its_pages_go_with_it()
    {
        using var ui = new UiHarness();
        var shell = LoadSolidPack("Shell", "shel0001", 300, 200, 0xC08040FFu);
        var house = LoadSolidPack("House", "hous0001", 1800, 1500, 0x3366CCFFu);
        var shellSprite = shell.GetItem("all")!.Texture!;
        var houseSprite = house.GetItem("all")!.Texture!;
        // Drawn from the shared pages, which hold the only decoded pixels.
        Assert.All(shell.Atlases.Concat(house.Atlases), t => Assert.Equal("ui-atlas", t.Name));
        Assert.Equal(0xC08040FFu, shellSprite.GetPixel(150, 100));
        Assert.Equal(0x3366CCFFu, houseSprite.GetPixel(1000, 1000));
        var bytesBefore = UiSystem.Atlas.PageBytes;
        var housePage = houseSprite.Native;

        Pack.Remove("House");
        Assert.True(housePage.IsDestroyed);
        // House has 1800 x 1500 = 2,700,000 pixels against 60,000 for Shell, so dropping its pages
        // must free well over three quarters of the memory.
        Assert.True(UiSystem.Atlas.PageBytes < bytesBefore / 4, $"{UiSystem.Atlas.PageBytes} of {bytesBefore} bytes kept");
        // What stays is decoded again onto the new pages.
        Assert.False(shellSprite.Native.IsDestroyed);
        Assert.Equal(0xC08040FFu, shellSprite.GetPixel(150, 100));
    }

    [Fact]
    public void An_atlas_too_big_for_a_page_is_drawn_from_its_own_texture()
    {
        using var ui = new UiHarness();
        var wide = LoadSolidPack("Wide", "wide0001", DynamicAtlas.PageSize + 10, 40, 0x11AA22FFu);
        var sprite = wide.GetItem("all")!.Texture!;
        Assert.Equal((DynamicAtlas.PageSize + 10, 40), (sprite.Native.Width, sprite.Native.Height));
        Assert.Same(sprite.Native, Assert.Single(wide.Atlases));
        // This column lies beyond the width of a full page, so the colour can only be right if the
        // picture was not cut to page size.
        Assert.Equal(0x11AA22FFu, sprite.GetPixel(DynamicAtlas.PageSize + 5, 20));
    }

    [Fact]
    public void Package_atlases_go_back_onto_the_pages_when_they_start_over()
    {
        using var ui = new UiHarness();
        var pack = LoadSolidPack("Back", "back0001", 200, 100, 0x8844CCFFu);
        var sprite = pack.GetItem("all")!.Texture!;
        var before = sprite.Native;
        UiSystem.Atlas.Reset();
        Assert.Same(before, sprite.Native);
        // Wipes the page so that the old pixels cannot simply be carried over. After the second
        // Reset the colour must come from the package's own image again.
        before.ClearRegion(0, 0, before.Width, before.Height);
        UiSystem.Atlas.Reset();
        Assert.Equal(0x8844CCFFu, sprite.GetPixel(100, 50));
    }

    private static Texture Solid(int w, int h, uint rgba)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++) for (var x = 0; x < w; x++) t.SetPixel(x, y, rgba);
        return t;
    }

    /// <summary>
    /// Builds a package with one atlas image and one sprite, all, that covers the whole of it, then
    /// loads it from bytes. A failed load throws here rather than as a null reference later in the
    /// test.
    /// </summary>
    private static Pack LoadSolidPack(string name, string id, int w, int h, uint rgba)
    {
        var doc = new PackDoc
        {
            Id = id, Name = name, Atlases = { "atlas0.png" },
            Sprites = { ["all"] = new SpriteDoc { Id = "s1", W = w, H = h, Resolution = 1, Atlas = 0, Rect = [0, 0, w, h] } },
        };
        using var ms = new MemoryStream();
        // The archive must be closed before ToArray, since its directory is written on Dispose;
        // leaving the stream open keeps ms usable. Each entry is closed before the next, as create
        // mode allows one open entry at a time.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
        {
            using (var s = zip.CreateEntry(name + "_fui").Open()) s.Write(JsonSerializer.SerializeToUtf8Bytes(doc, PackDoc.Json));
            using (var s = zip.CreateEntry("atlas0.png").Open()) s.Write(Solid(w, h, rgba).EncodeToPng());
        }
        return Pack.AddFromBytes(ms.ToArray(), name) ?? throw new InvalidOperationException("package did not load");
    }
}
