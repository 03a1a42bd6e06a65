/*
 * Exercises the font pipeline at three points. FontSubsetter is run on the committed fonts and its
 * output is loaded with SkiaSharp and shaped with HarfBuzz; the output of the shared build is
 * compared with its own font list; and FontStep is run on a damaged private copy to see that it
 * refuses. The last theory asks ShippedCharacters which characters a role keeps. The committed
 * folder is only read, and whatever a test writes goes to its own temporary folder, which Dispose
 * removes.
 */
using Content.Build;
using Content.Fonts;
using HarfBuzzSharp;
using SkiaSharp;
using Toolkit.Text;
using Buffer = HarfBuzzSharp.Buffer;

namespace Content.Tests;

/// <summary>The font cutter, and the build step that ships the cut fonts.</summary>
[Collection("built content")]
public sealed class FontTests(BuiltContentFixture fx) : IDisposable
{
    private static readonly string Committed = FontCommand.FontsDir(RepoRoot.Find());
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a folder name
    /// of its own and parallel runs cannot collide.
    /// </summary>
    private readonly string _temp = Path.Combine(Path.GetTempPath(), "font-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the damage theory creates the folder; for the other tests there is nothing to
        // delete, and Directory.Delete would throw.
        if (Directory.Exists(_temp)) Directory.Delete(_temp, true);
    }

    private static byte[] Font(string file) => File.ReadAllBytes(Path.Combine(Committed, file));

    [Fact]
    public void A_cut_keeps_the_asked_characters_drops_the_rest_and_is_the_same_every_time()
    {
        var source = Font("DejaVuSans.ttf");
        // The cutter takes code points as integers. A char converts directly here because the
        // three letters each fit in one UTF-16 unit.
        var cut = FontSubsetter.Subset(source, 0, "ABé".Select(c => (int)c));
        // The same input must give identical bytes, not merely an equivalent font.
        Assert.Equal(cut, FontSubsetter.Subset(source, 0, "ABé".Select(c => (int)c)));
        Assert.True(cut.Length < source.Length / 10, $"{cut.Length} of {source.Length} bytes");
        using var font = new SKFont(SKTypeface.FromData(SKData.CreateCopy(cut)));
        Assert.All("ABé", c => Assert.True(font.ContainsGlyph(c), c.ToString()));
        // C was not asked for, so finding it would mean the cut had let other letters through.
        Assert.False(font.ContainsGlyph('C'));
    }

    [Fact]
    public void A_cut_arabic_face_still_joins_its_letters()
    {
        // One letter kept: its initial, medial and final forms come along through the layout tables.
        var cut = FontSubsetter.Subset(Font("NotoSansArabic-Regular.ttf"), 0, [0x0628]);
        using var blob = Blob.FromStream(new MemoryStream(cut));
        using var face = new HarfBuzzSharp.Face(blob, 0);
        using var font = new HarfBuzzSharp.Font(face);
        using var buf = new Buffer();
        // The text is the kept letter three times, so in a joined word it stands once at the
        // start, once in the middle and once at the end.
        buf.AddUtf16("ببب");
        // Sets direction and script from the text; shaping needs them to apply the Arabic joining
        // rules.
        buf.GuessSegmentProperties();
        font.Shape(buf);
        // After Shape the Codepoint field holds glyph numbers of the font, no longer characters.
        var glyphs = buf.GlyphInfos.Select(g => g.Codepoint).ToArray();
        Assert.Equal(3, glyphs.Length);
        // Glyph 0 is the font's mark for a missing character.
        Assert.DoesNotContain(0u, glyphs);
        // Three different glyphs for one repeated letter prove that the joining forms survived;
        // without the layout tables the same glyph would come back three times.
        Assert.Equal(3, glyphs.Distinct().Count());
    }

    [Fact]
    public void The_build_ships_every_listed_face_as_the_face_its_list_names_with_the_licences()
    {
        var dir = Path.Combine(fx.OutDir, FontManifest.FolderName);
        var list = FontManifest.Parse(File.ReadAllText(Path.Combine(dir, FontManifest.FileName)));
        Assert.NotEmpty(list.Faces);
        foreach (var f in list.Faces)
        {
            using var tf = SKTypeface.FromFile(Path.Combine(dir, f.File));
            Assert.NotNull(tf);
            // Opens the shipped file itself and compares what the font says of itself with the
            // list, so a swapped file or a stale entry shows up.
            Assert.Contains(tf.FamilyName, f.Families, StringComparer.OrdinalIgnoreCase);
            Assert.InRange(tf.FontWeight, f.Weight - 50, f.Weight + 50);
            // Condensed must be set exactly when the width class is below normal; both a missing
            // and a needless flag fail.
            Assert.Equal(f.Condensed, tf.FontWidth < (int)SKFontStyleWidth.Normal);
            // The glyph count ties the entry to this particular cut, since another cut of the same
            // family would share its name, weight and width.
            Assert.Equal(f.Glyphs, tf.GlyphCount);
        }
        // Ordinal order puts the full stop before the letter C, so LICENSE-Noto.txt comes before
        // LICENSE-NotoCJK.txt.
        Assert.Equal(["LICENSE-DejaVu.txt", "LICENSE-Noto.txt", "LICENSE-NotoCJK.txt"], list.Licences.Select(l => l.File).Order(StringComparer.Ordinal));
        // A length of over 1000 bytes rules out an empty or stub licence text.
        foreach (var l in list.Licences) Assert.True(new FileInfo(Path.Combine(dir, l.File)).Length > 1000, l.File);
    }

    [Theory]
    [InlineData("changed")]
    [InlineData("missing")]
    [InlineData("outside")]
    public void A_face_that_is_not_the_file_its_list_records_stops_the_build(string fault)
    {
        // FontStep gets _temp as the root in its context, so the copy must keep the content/fonts
        // path below it.
        var src = Path.Combine(_temp, "content", "fonts");
        Directory.CreateDirectory(src);
        foreach (var f in Directory.GetFiles(Committed)) File.Copy(f, Path.Combine(src, Path.GetFileName(f)));
        var list = FontManifest.Parse(File.ReadAllText(Path.Combine(src, FontManifest.FileName)));
        var victim = list.Faces[0];
        switch (fault)
        {
            case "changed":
                var bytes = File.ReadAllBytes(Path.Combine(src, victim.File));
                // Flips one bit of the last byte. The length stays the same, so a check of the
                // size alone would miss it.
                bytes[^1] ^= 1;
                File.WriteAllBytes(Path.Combine(src, victim.File), bytes);
                break;
            case "missing":
                File.Delete(Path.Combine(src, victim.File));
                break;
            default:
                // The font stays where it is and only the list changes: its path now leads out of
                // the fonts folder. The list must be written back, because the step reads it from
                // disk.
                victim.File = "../" + victim.File;
                File.WriteAllText(Path.Combine(src, FontManifest.FileName), list.ToJson());
                break;
        }
        var ctx = new BuildContext(_temp, Path.Combine(_temp, "out"), fx.Settings);
        var e = Assert.Throws<ContentException>(() => new FontStep().Run(ctx));
        // GetFileName drops the added ../ so the same check serves all three faults: the message
        // has to name the file.
        Assert.Contains(Path.GetFileName(victim.File), e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows come in kept and refused pairs. The digit 1 is kept for arabic though the Latin A
    /// is not, and cjk covers Han, kana and Hangul as well as the ideographic full stop.
    /// </summary>
    [Theory]
    [InlineData("latin", 'A', true)]
    [InlineData("latin", 'ب', false)]
    [InlineData("latin", '漢', false)]
    [InlineData("arabic", 'ب', true)]
    [InlineData("arabic", '1', true)]
    [InlineData("arabic", 'A', false)]
    [InlineData("thai", 'ก', true)]
    [InlineData("thai", 'A', false)]
    [InlineData("cjk", '漢', true)]
    [InlineData("cjk", 'か', true)]
    [InlineData("cjk", '한', true)]
    [InlineData("cjk", '。', true)]
    [InlineData("cjk", 'A', false)]
    public void Each_face_keeps_its_own_script_and_the_shared_signs(string role, char c, bool kept)
    {
        Assert.Equal(kept, ShippedCharacters.Wants(role, c));
    }
}
