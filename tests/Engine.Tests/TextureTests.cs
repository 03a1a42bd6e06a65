/*
 * Tests the texture class: decoding and encoding pictures, reading and copying pixels, tracking
 * changed areas, and premultiplying alpha. Pixels are passed as 32-bit numbers with red in the
 * highest byte, then green, blue and alpha in the lowest. Version and the dirty rectangle tell a
 * consumer that pixels changed, so several tests check that a failed load leaves them alone. Input
 * pictures come from two small helpers or from the texture's own PNG encoder.
 */
using SkiaSharp;

namespace Engine.Tests;

public sealed class TextureTests
{
    /// <summary>
    /// Encodes with SkiaSharp directly, so the load tests do not depend on the texture's own
    /// encoder.
    /// </summary>
    private static byte[] Encode(int w, int h, SKEncodedImageFormat format, SKColor color)
    {
        using var bmp = new SKBitmap(w, h);
        bmp.Erase(color);
        using var img = SKImage.FromBitmap(bmp);
        return img.Encode(format, 90).ToArray();
    }

    private static Texture Filled(int w, int h, uint rgba)
    {
        var t = new Texture(w, h);
        for (var y = 0; y < h; y++) for (var x = 0; x < w; x++) t.SetPixel(x, y, rgba);
        return t;
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    public void Png_and_jpeg_load_into_an_existing_texture_at_the_pictures_size(SKEncodedImageFormat format)
    {
        var t = new Texture(2, 2);
        var v = t.Version;
        Assert.True(t.LoadImage(Encode(30, 20, format, new SKColor(200, 40, 10))));
        Assert.Equal((30, 20), (t.Width, t.Height));
        Assert.True(t.Version > v);
        var p = t.GetPixel(15, 10);
        // JPEG is lossy, so red 200 and green 40 are allowed to be off by ten; alpha must be
        // exactly 255.
        Assert.InRange((int)(p >> 24), 190, 210);
        Assert.InRange((int)(p >> 16 & 0xFF), 30, 50);
        Assert.Equal(0xFFu, p & 0xFF);
    }

    /// <summary>
    /// Each item must be rejected as a whole, including the valid WebP picture, since only PNG and
    /// JPEG are accepted.
    /// </summary>
    public static TheoryData<byte[]> BadImages()
    {
        var png = Encode(16, 16, SKEncodedImageFormat.Png, SKColors.Blue);
        return new TheoryData<byte[]>
        {
            Array.Empty<byte>(),
            "definitely not a picture"u8.ToArray(),
            png[..(png.Length / 2)],                                     // truncated
            png[..8].Concat(new byte[64]).ToArray(),                     // PNG signature, garbage after
            Encode(16, 16, SKEncodedImageFormat.Webp, SKColors.Blue),    // a picture, but not PNG or JPEG
        };
    }

    [Theory]
    [MemberData(nameof(BadImages))]
    public void A_failed_load_is_reported_and_the_texture_keeps_its_size_and_content(byte[] bytes)
    {
        var t = Filled(4, 3, 0x11223344);
        var v = t.Version;
        Assert.False(t.LoadImage(bytes));
        Assert.Equal((4, 3), (t.Width, t.Height));
        Assert.Equal(0x11223344u, t.GetPixel(3, 2));
        // An unchanged version means that a failed load does not pose as new content.
        Assert.Equal(v, t.Version);
        Assert.Null(Texture.FromImage(bytes));
    }

    [Fact]
    public void Reloading_a_picture_of_the_same_size_replaces_the_pixels_in_place_and_a_failure_keeps_them()
    {
        var t = Filled(40, 30, 0x11223344);
        var buffer = t.PixelBuffer;
        var red = Encode(40, 30, SKEncodedImageFormat.Png, SKColors.Red);
        Assert.True(t.LoadImage(red));
        // At the same size the pixel array is reused, so a reference held elsewhere sees the new
        // picture.
        Assert.Same(buffer, t.PixelBuffer);
        Assert.Equal(0xFF0000FFu, t.GetPixel(39, 29));

        var blue = Encode(40, 30, SKEncodedImageFormat.Png, SKColors.Blue);
        // The header of the cut file is intact, so the failure comes only in the pixel data. The
        // red must survive in full, first and last pixel alike.
        Assert.False(t.LoadImage(blue[..(blue.Length * 2 / 3)]));
        Assert.Equal(0xFF0000FFu, t.GetPixel(39, 29));
        Assert.Equal(0xFF0000FFu, t.GetPixel(0, 0));
    }

    [Fact]
    public void Pixels_round_trip_through_png_and_regions_copy_clipped()
    {
        var src = new Texture(4, 4);
        // Red and green encode the position, in steps of 40, so a swapped or shifted pixel would
        // show. Blue is 0x80 and alpha is full.
        for (var y = 0; y < 4; y++) for (var x = 0; x < 4; x++) src.SetPixel(x, y, (uint)(x * 40 << 24 | y * 40 << 16 | 0x80FF));
        var back = Texture.FromImage(src.EncodeToPng())!;
        Assert.Equal(src.GetPixels(), back.GetPixels());

        var dst = Filled(3, 3, 0x000000FF);
        dst.CopyRegion(src, 2, 2, 4, 4, 1, 1);   // the source runs out at x/y 4, the target at 3
        Assert.Equal(src.GetPixel(2, 2), dst.GetPixel(1, 1));
        Assert.Equal(src.GetPixel(3, 3), dst.GetPixel(2, 2));
        Assert.Equal(0x000000FFu, dst.GetPixel(0, 0));
        // Reading outside the texture gives 0 and does not throw.
        Assert.Equal(0u, dst.GetPixel(5, 5));
        // The two pixels lie left of the edge and come back as eight zero bytes.
        Assert.Equal(new byte[8], src.GetRegion(-2, 0, 2, 1));
    }

    /// <summary>
    /// For the second case the corners span x 10 to 34 and y 2 to 15, which gives 24 by 13. For the
    /// fourth, x -5 to 15 and y 40 to 60 are cut to 0 to 15 and 40 to 50.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 5, 5 }, 10, 10, 5, 5)]
    [InlineData(new[] { 10, 10, 5, 5, 30, 2, 4, 4 }, 10, 2, 24, 13)]     // the union of both
    [InlineData(new[] { 10, 10, 5, 5, 11, 11, 2, 2 }, 10, 10, 5, 5)]     // one inside the other
    [InlineData(new[] { -5, 40, 20, 20 }, 0, 40, 15, 10)]                // clipped to the texture
    [InlineData(new[] { 200, 0, 5, 5, 10, 10, 0, 5, 3, 3, 4, -1 }, 0, 0, 0, 0)]  // outside or empty: nothing
    public void Marked_rectangles_add_up_to_their_union_inside_the_texture(int[] rects, int x, int y, int w, int h)
    {
        var t = new Texture(100, 50);
        // A new texture starts dirty all over, so that state is taken first; otherwise it would
        // swallow the marked rectangles.
        t.TakeDirty();
        var v = t.Version;
        // The array is flat, with four numbers per rectangle: x, y, width and height.
        for (var i = 0; i < rects.Length; i += 4) t.MarkDirty(rects[i], rects[i + 1], rects[i + 2], rects[i + 3]);
        Assert.Equal((x, y, w, h), t.DirtyRect);
        // Only a change that touches pixels asks for an upload.
        Assert.Equal(w > 0, t.Version > v);
        // TakeDirty hands out the rectangle and resets it, so the next read is empty.
        Assert.Equal((x, y, w, h), t.TakeDirty());
        Assert.Equal((0, 0, 0, 0), t.DirtyRect);
    }

    [Fact]
    public void New_applied_resized_and_loaded_textures_are_dirty_all_over()
    {
        var t = new Texture(8, 4);
        Assert.Equal((0, 0, 8, 4), t.TakeDirty());
        t.MarkDirty(1, 1, 1, 1);
        // Apply widens the single marked pixel to the whole texture.
        t.Apply();
        Assert.Equal((0, 0, 8, 4), t.TakeDirty());
        t.Resize(6, 6);
        Assert.Equal((0, 0, 6, 6), t.TakeDirty());
        Assert.True(t.LoadImage(Encode(5, 3, SKEncodedImageFormat.Png, SKColors.Red)));
        Assert.Equal((0, 0, 5, 3), t.TakeDirty());
        Assert.False(t.LoadImage("not a picture"u8));
        Assert.Equal((0, 0, 0, 0), t.DirtyRect);
    }

    [Fact]
    public void A_rectangle_reads_out_as_packed_premultiplied_rows()
    {
        var t = new Texture(4, 3);
        t.SetPixel(1, 1, 0xFF8000FF);
        t.SetPixel(2, 1, 0xFF800080);
        t.SetPixel(1, 2, 0x12345600);
        t.SetPixel(2, 2, 0x10203040);
        var got = new byte[16];
        t.ReadPremultiplied(1, 1, 2, 2, got);
        // With alpha 0x80, red 255 becomes 128 and green 128 becomes 64. With alpha 0x40, the
        // values 16, 32 and 48 become 4, 8 and 12. Alpha 0 clears the colour.
        Assert.Equal(new byte[] { 0xFF, 0x80, 0, 0xFF, 0x80, 0x40, 0, 0x80, 0, 0, 0, 0, 4, 8, 12, 0x40 }, got);
        // Unlike a region copy, this read does not clip: columns 3 and 4 of a texture 4 wide
        // throw. So does a 15-byte buffer where 2 × 2 × 4 = 16 are needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.ReadPremultiplied(3, 0, 2, 1, new byte[8]));
        Assert.Throws<ArgumentException>(() => t.ReadPremultiplied(0, 0, 2, 2, new byte[15]));
    }

    [Fact]
    public void Premultiply_rounds_every_colour_and_alpha_pair_the_same_in_vectors_and_in_the_tail()
    {
        // Every (channel, alpha) pair once, in a run whose length is not a multiple of the vector width.
        var src = new byte[256 * 256 * 4 + 12];
        for (var a = 0; a < 256; a++)
            for (var c = 0; c < 256; c++)
            {
                // Each pixel holds c, its complement and a scrambled form, so all three channels
                // meet all 256 values at each alpha.
                var i = (a * 256 + c) * 4;
                (src[i], src[i + 1], src[i + 2], src[i + 3]) = ((byte)c, (byte)(255 - c), (byte)(c ^ 0x5A), (byte)a);
            }
        // Fills the last three pixels, 12 bytes, with varied values; the cast keeps only the low
        // byte.
        for (var i = 256 * 256 * 4; i < src.Length; i++) src[i] = (byte)(i * 37);
        var dst = new byte[src.Length];
        Texture.Premultiply(src, dst);
        for (var i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            // Adding 127 before dividing rounds to the nearest value: for 128 and 128, (16384 +
            // 127) / 255 gives 64.
            for (var k = 0; k < 3; k++) Assert.Equal((byte)((src[i + k] * a + 127) / 255), dst[i + k]);
            Assert.Equal(src[i + 3], dst[i + 3]);
        }
    }

    [Fact]
    public void A_picture_decodes_straight_into_a_larger_texture_or_leaves_its_rectangle_clear()
    {
        var pic = new Texture(3, 2);
        pic.SetPixel(0, 0, 0x11223344); pic.SetPixel(2, 1, 0xAABBCCFF);
        var png = pic.EncodeToPng();
        Assert.True(Texture.TryReadImageSize(png, out var w, out var h));
        Assert.Equal((3, 2), (w, h));
        Assert.False(Texture.TryReadImageSize([1, 2, 3], out _, out _));

        var page = new Texture(8, 8);
        page.SetPixel(4, 4, 0xFFFFFFFF);
        Assert.True(page.DecodeInto(png, 2, 3));
        Assert.Equal(0x11223344u, page.GetPixel(2, 3));
        // The picture's pixel (2, 1) lands at (2 + 2, 3 + 1) and replaces the white set before.
        // The next column, 5, lies outside the picture and stays clear.
        Assert.Equal(0xAABBCCFFu, page.GetPixel(4, 4));
        Assert.Equal(0u, page.GetPixel(5, 4));
        // Starting at x 6, a picture 3 wide would need 9 columns, and the page has 8.
        Assert.False(page.DecodeInto(png, 6, 0));   // would not fit

        // A file cut short in its pixels fails and leaves its rectangle transparent, not half a picture.
        var noise = new Texture(64, 64);
        // The fixed seed makes the run repeatable. Noise hardly compresses, so cutting the file at
        // two thirds surely loses pixel rows.
        var rnd = new Random(7);
        for (var y = 0; y < 64; y++) for (var x = 0; x < 64; x++) noise.SetPixel(x, y, (uint)rnd.Next() | 0xFF);
        var big = new Texture(80, 80);
        for (var y = 0; y < 80; y++) for (var x = 0; x < 80; x++) big.SetPixel(x, y, 0xFFFFFFFF);
        var cut = noise.EncodeToPng();
        Assert.False(big.DecodeInto(cut.AsSpan(0, cut.Length * 2 / 3), 8, 8));
        // The rectangle covers 8 to 71 in both directions. Its corners are cleared, while (72,
        // 72), just outside, keeps its white.
        Assert.Equal(0u, big.GetPixel(8, 8));
        Assert.Equal(0u, big.GetPixel(71, 71));
        Assert.Equal(0xFFFFFFFFu, big.GetPixel(72, 72));
    }

    [Fact]
    public void Destroy_is_announced_once()
    {
        var t = new Texture(1, 1);
        var n = 0;
        // The event is static and can report other textures too, so only this one is counted. The
        // handler is removed in the finally block so that it does not stay attached after the
        // test.
        void OnDestroyed(Texture x) { if (x == t) n++; }
        Texture.Destroyed += OnDestroyed;
        try { t.Destroy(); t.Destroy(); }
        finally { Texture.Destroyed -= OnDestroyed; }
        Assert.Equal(1, n);
        Assert.True(t.IsDestroyed);
    }
}
