/*
 * Drives LUtFilter from the bare table mix up to pooled materials that draw through a table read
 * from a bundle, and TexPool from its empty state to loaded mask sheets. All input is made on the
 * spot: AddResource writes material templates, Zip builds bundle bytes in memory and Lut computes
 * a table whose result is known for each colour. Both classes keep state between calls, LUtFilter
 * in static members and TexPool behind inst, so the statics are reset around each test. Within a
 * test the order of calls matters, since several checks compare the state before and after a
 * resource appears.
 */
using System.IO.Compression;
using System.Numerics;
using Engine;
using Engine.Headless;
using FindDiff;
using static Game.Tests.Dormant.PictureTestKit;

namespace Game.Tests.Dormant;

/// <summary>The lookup-table filters and the jigsaw texture pool.</summary>
public sealed class PictureFilterTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PictureFilterTests() => GameStatics.ResetAll();

    public void Dispose()
    {
        GameStatics.ResetAll();
        _host.Dispose();
    }

    private void AddResource(string path, string text)
    {
        var full = Path.Combine(_host.Paths.Resources, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// The archive is opened with leaveOpen set and closed before ToArray, because a zip gets its
    /// central directory only on closing. Read earlier, the bytes would not form a valid archive.
    /// </summary>
    private static byte[] Zip(params (string name, byte[] bytes)[] entries)
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, true))
            foreach (var (name, bytes) in entries)
                using (var s = zip.CreateEntry(name).Open()) s.Write(bytes);
        return ms.ToArray();
    }

    /// <summary>A 256x128 table mapping every colour to itself (or to its inverse).</summary>
    private static Texture Lut(bool invert) => Make(256, 128, (px, yb) =>
    {
        // yb counts from the bottom, while the table is laid out from the top.
        var py = 127 - yb;
        // The table is 8 by 4 tiles of 32x32: red runs across a tile, green down it, and blue
        // picks the tile. For px 40 and py 33 the slice is 1 * 8 + 1 = 9 and the colour (8/31,
        // 1/31, 9/31).
        var slice = py / 32 * 8 + px / 32;
        var c = new Vector3(px % 32 / 31f, py % 32 / 31f, slice / 31f);
        if (invert) c = Vector3.One - c;
        return new Vector4(c, 1);
    });

    [Theory]
    [InlineData(LUT_TYPE.NONE, "Normal")]
    [InlineData(LUT_TYPE.PALADIN, "Paladin")]
    [InlineData(LUT_TYPE.ZEKE, "Zeke")]
    public void A_filter_is_named_up_to_its_first_blank(LUT_TYPE type, string name) => Assert.Equal(name, LUtFilter.FetchFilterName(type));

    /// <summary>
    /// The third row lies exactly on table entries. The last one falls between them (0.45 * 31 =
    /// 13.95), so it also tests the blending of neighbours.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(10 / 31f, 20 / 31f, 5 / 31f)]
    [InlineData(0.3f, 0.7f, 0.45f)]
    public void The_table_mix_follows_the_table_and_intensity_0_gives_the_input(float r, float g, float b)
    {
        var col = new Vector4(r, g, b, 1);
        // Compared exactly, and with the inverting table, so any influence of the table at
        // intensity 0 would show.
        Assert.Equal(col, LUtFilter.LUtColorMix(col, Lut(true), 0f));
        Near(col, LUtFilter.LUtColorMix(col, Lut(false), 1f), 2.5f / 255f);
        Near(new Vector4(1 - r, 1 - g, 1 - b, 1), LUtFilter.LUtColorMix(col, Lut(true), 1f), 2.5f / 255f);
    }

    [Fact]
    public void A_returned_material_is_kept_once_and_reused_before_any_new_one()
    {
        // Making a new material needs this template, so it has to exist before the first PopMat.
        AddResource("Material/LUtFilterMatTmp.json", "{\"_Intensity\": 0}");
        var a = LUtFilter.PopMat(LUT_TYPE.VIREO);
        LUtFilter.PushMat(a);
        // Neither the second push of the same material nor the null may count, or one material
        // could later be handed to two users.
        LUtFilter.PushMat(a);
        LUtFilter.PushMat(null);
        Assert.Equal(1, LUtFilter.reuseCount);
        // The pool ignores which filter the material served before: it was made for VIREO and
        // comes back for NONE. The next pop finds the pool empty and makes a new one.
        Assert.Same(a, LUtFilter.PopMat(LUT_TYPE.NONE));
        Assert.NotSame(a, LUtFilter.PopMat(LUT_TYPE.NONE));
    }

    [Fact]
    public void Without_the_template_a_new_material_cannot_be_made()
    {
        var e = Assert.Throws<InvalidOperationException>(() => LUtFilter.PopMat(LUT_TYPE.NONE));
        Assert.Contains("Material/LUtFilterMatTmp", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_bundle_sets_up_filter_materials_that_draw_through_the_table()
    {
        AddResource("Material/LUtFilterMatTmp.json", "{}");
        var results = new List<bool>();
        LUtFilter.AsyncInitResource(results.Add);
        // Without a bundle the callback still runs, within the call itself, and gets false.
        Assert.Equal([false], results);
        var before = LUtFilter.PopMat(LUT_TYPE.CONTRAIL);
        // Materials can be made without the tables; this one has only what the empty template
        // gives it.
        Assert.False(before.HasFloat("_Intensity"));

        var lutDir = Path.Combine(_host.Paths.PackagedData, "Bundle");
        Directory.CreateDirectory(lutDir);
        File.WriteAllBytes(Path.Combine(lutDir, "lut"), Zip(("Contrail 35.png", Lut(true).EncodeToPng())));
        // The earlier failure is not remembered, so this call succeeds now that the bundle exists.
        // A further call reports true again.
        LUtFilter.AsyncInitResource(results.Add);
        LUtFilter.AsyncInitResource(results.Add);
        Assert.Equal([false, true, true], results);

        var mat = LUtFilter.PopMat(LUT_TYPE.CONTRAIL);
        Assert.Equal(1f, mat.GetFloat("_Intensity"));
        Assert.True(mat.HasFloat("_FlipIdx"));
        Assert.NotNull(mat.GetTexture("_LUtTex"));
        // Green (0, 1, 0) through the inverting table comes out as (1, 0, 1).
        Near(new Vector4(1, 0, 1, 1), mat.Shade(Vector2.Zero, new Vector4(0, 1, 0, 1)), 2.5f / 255f);
        LUtFilter.PushMat(mat);
        var none = LUtFilter.PopMat(LUT_TYPE.NONE);
        // The reused material must lose its table when it is popped for NONE. Otherwise the old
        // filter would go on colouring the picture.
        Assert.Same(mat, none);
        Assert.Null(none.GetTexture("_LUtTex"));
        Assert.Equal(new Vector4(0, 1, 0, 1), none.Shade(Vector2.Zero, new Vector4(0, 1, 0, 1)));
    }

    [Fact]
    public void Before_any_mask_load_every_piece_is_in_the_first_sheet_and_the_brief_table_is_empty()
    {
        // With no sheets loaded, even a name the pool has never seen counts as part of the first
        // sheet.
        Assert.True(TexPool.inst.MaskInFirst("mask7"));
        Assert.Null(TexPool.inst.GetBriefTex2d("anything"));
    }

    [Fact]
    public void The_piece_material_is_made_once_and_again_after_it_is_cleared()
    {
        // A missing template gives null, and the miss is not kept: once the file exists, the next
        // call makes the material.
        Assert.Null(TexPool.inst.PieceMatTmp(0));
        AddResource("Material/MaskPieceMatTmp.json", "{}");
        var a = TexPool.inst.PieceMatTmp(0);
        Assert.NotNull(a);
        Assert.Same(a, TexPool.inst.PieceMatTmp(3));
        // Clearing both destroys the material and forgets it, so that a later call cannot hand out
        // the destroyed one.
        TexPool.inst.ClearMat();
        Assert.True(a.IsDestroyed);
        Assert.NotSame(a, TexPool.inst.PieceMatTmp(0));
    }

    [Fact]
    public void Two_mask_sheets_give_sorted_sprites_premixed_copies_the_second_sheet_names_and_a_bordered_illustration()
    {
        // The names are deliberately out of order: mask2 comes before mask0 in the first sheet,
        // and mask1, which belongs between them, is in the second.
        var sheet = Numbered(8, 8).EncodeToPng();
        var bundle = Bundle.FromBytes(Zip(
            ("tile0.png", sheet), ("tile0.json", "{\"mask2\":[0,0,4,4],\"mask0\":[4,0,4,4]}"u8.ToArray()),
            ("tile1.png", sheet), ("tile1.json", "{\"mask1\":[0,4,4,4]}"u8.ToArray())), "live")!;
        var illu = Make(100, 50, (_, _) => new Vector4(0.5f, 0.5f, 0.5f, 1));
        // Must be set before LoadMaskTex, which draws the border straight into this texture.
        TexPool.inst.texIllumate = illu;
        TexPool.inst.LoadMaskTex("Jigsaw/Masks", 2, true, bundle);
        Assert.Equal(["mask0", "mask1", "mask2"], TexPool.inst.arrJigsawTex.Select(s => s.name));
        Assert.True(TexPool.inst.MaskInFirst("mask2"));
        Assert.False(TexPool.inst.MaskInFirst("mask1"));
        Assert.All(TexPool.inst.arrTexMask!, Assert.NotNull);
        Assert.All(TexPool.inst.arrTexMix!, Assert.NotNull);
        // A width of 100 gives a border of 1 pixel, so (0, 0) is lightened from 0.5 to 0.7 while
        // (1, 1) is already inside.
        Near(new Vector4(0.7f, 0.7f, 0.7f, 1), PictureColor.Get(illu, 0, 0));
        Near(new Vector4(0.5f, 0.5f, 0.5f, 1), PictureColor.Get(illu, 1, 1));

        // The pool destroys the illustration it was given, so a caller must not use that texture
        // afterwards.
        TexPool.inst.ClearAssetInPlayStage();
        Assert.Null(TexPool.inst.texIllumate);
        Assert.True(illu.IsDestroyed);
        Assert.Null(TexPool.inst.arrTexMask);
    }
}
