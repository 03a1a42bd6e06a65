/*
 * Checks how ShippedFonts reads a font list from a folder and answers lookups by family and style
 * or by character. The constructor makes a temporary folder for each test case, Load fills it with
 * copies of real fonts and a list of the given faces, and Dispose deletes it all. The faces come
 * from the Fonts folder beside the test binaries, which must hold the files named here.
 */
using Toolkit.Text;

namespace Toolkit.Tests;

/// <summary>Finding shipped faces by family and style through their list, and living with a broken list.</summary>
public sealed class ShippedFontsTests : IDisposable
{
    private static readonly string FontsDir = Path.Combine(AppContext.BaseDirectory, FontManifest.FolderName);
    private readonly string _root = Path.Combine(Path.GetTempPath(), "shipped-fonts-" + Guid.NewGuid().ToString("N"));
    private readonly string _dir;

    public ShippedFontsTests()
    {
        _dir = Path.Combine(_root, "Fonts");
        Directory.CreateDirectory(_dir);
        // A real font just outside the folder, for the list that tries to reach it.
        File.Copy(Path.Combine(FontsDir, "DejaVuSans.ttf"), Path.Combine(_root, "Outside.ttf"));
    }

    public void Dispose() => Directory.Delete(_root, true);

    private static FontManifest.Face Entry(string file, int weight, bool condensed, params string[] families) =>
        new() { File = file, Weight = weight, Condensed = condensed, Families = [.. families] };

    /// <summary>
    /// Only bare file names that exist among the shipped fonts are copied. Other entries still go
    /// into the list, which is how the last test gets faces that are missing or point elsewhere.
    /// Overwriting lets one test call this twice.
    /// </summary>
    private ShippedFonts Load(params FontManifest.Face[] faces)
    {
        foreach (var f in faces)
            if (Path.GetFileName(f.File) == f.File && File.Exists(Path.Combine(FontsDir, f.File))) File.Copy(Path.Combine(FontsDir, f.File), Path.Combine(_dir, f.File), true);
        File.WriteAllText(Path.Combine(_dir, FontManifest.FileName), new FontManifest { Faces = [.. faces] }.ToJson());
        return ShippedFonts.Load(_dir);
    }

    /// <summary>
    /// The face's own family comes first and the shared one second; the lookup has to tell these
    /// two roles apart.
    /// </summary>
    private static readonly FontManifest.Face Condensed = Entry("DejaVuSansCondensed.ttf", 400, true, "DejaVu Sans Condensed", "DejaVu Sans");
    private static readonly FontManifest.Face Regular = Entry("DejaVuSans.ttf", 400, false, "DejaVu Sans");
    private static readonly FontManifest.Face Bold = Entry("DejaVuSans-Bold.ttf", 700, false, "DejaVu Sans");

    [Theory]
    [InlineData("DejaVu Sans", false)]
    [InlineData("dejavu sans condensed", true)]
    public void A_family_answers_with_its_own_face_before_one_that_only_shares_the_name(string family, bool condensed)
    {
        // The condensed face comes first in the list and also answers to "DejaVu Sans".
        var fonts = Load(Condensed, Regular);
        // The lower-case row also shows that the case of a family name does not matter.
        var face = fonts.Find(family, bold: false, italic: false);
        Assert.NotNull(face);
        Assert.True(face!.Shipped);
        Assert.Equal(condensed, face.Typeface.FontWidth < (int)SkiaSharp.SKFontStyleWidth.Normal);
    }

    [Fact]
    public void The_nearest_weight_wins_and_a_weight_no_face_has_is_made_up()
    {
        var both = Load(Regular, Bold);
        var bold = both.Find("DejaVu Sans", bold: true, italic: true)!;
        Assert.Equal(700, bold.Typeface.FontWeight);
        Assert.False(bold.FakeBold);
        // Neither listed face is italic, so the slant is synthesised while the real bold face is
        // still used.
        Assert.True(bold.FakeItalic);
        // A repeated request returns the same object, not an equal new one.
        Assert.Same(bold, both.Find("DejaVu Sans", bold: true, italic: true));

        // The bold file from the first Load is still in the folder, but the new list no longer
        // names it, so lookups must follow the list and not the directory.
        var regularOnly = Load(Regular);
        var made = regularOnly.Find("DejaVu Sans", bold: true, italic: false)!;
        Assert.Equal(400, made.Typeface.FontWeight);
        Assert.True(made.FakeBold);
    }

    [Fact]
    public void A_character_is_found_in_whichever_face_has_it()
    {
        var fonts = Load(Regular, Entry("NotoSansThai-Regular.ttf", 400, false, "Noto Sans Thai"));
        Assert.True(fonts.FindFor('ก', false, false)!.Has('ก'));
        Assert.True(fonts.FindFor('A', false, false)!.Has('A'));
        // U+0378 is an unassigned code point, so no face has it and the answer is null rather than
        // a fallback face.
        Assert.Null(fonts.FindFor(0x0378, false, false));
    }

    /// <summary>
    /// The first row is not JSON at all; the second is valid JSON with a number where the list
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("not a list")]
    [InlineData("{\"faces\": 3}")]
    public void An_unreadable_list_ships_no_fonts_instead_of_failing(string list)
    {
        File.WriteAllText(Path.Combine(_dir, FontManifest.FileName), list);
        Assert.True(ShippedFonts.Load(_dir).IsEmpty);
        Assert.True(ShippedFonts.Load(Path.Combine(_dir, "no-such-folder")).IsEmpty);
    }

    /// <summary>
    /// The rows are a missing file, a relative path out of the folder and an absolute path. {root}
    /// stands in because attribute arguments must be constants. Outside.ttf is a real font, so only
    /// its location can rule it out.
    /// </summary>
    [Theory]
    [InlineData("missing.ttf")]
    [InlineData("../Outside.ttf")]
    [InlineData("{root}/Outside.ttf")]
    public void A_face_whose_file_is_missing_or_outside_the_folder_is_left_out(string file)
    {
        var fonts = Load(Regular, Entry(file.Replace("{root}", _root, StringComparison.Ordinal), 400, false, "Broken Family"));
        Assert.Null(fonts.Find("Broken Family", false, false));
        // One bad entry must not cost the good ones.
        Assert.NotNull(fonts.Find("DejaVu Sans", false, false));
    }
}
