/*
 * Checks the finished output of the content build as the game would read it. The shared fixture
 * supplies the output folder and settings, and Plain turns a shipped file back into clear bytes
 * with ReferenceCipher instead of the builder's own cipher. From there the tests follow the data:
 * each file, then the level table, then the picture pairs it names, then the manifest beside the
 * data. The last tests run the Verifier on the intact build and on damaged copies, and repeat the
 * build to see that nothing is done twice.
 */
using System.Text;
using System.Text.Json;
using Content.Build;
using Content.Levels;
using SkiaSharp;

namespace Content.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, so the rebuild test below cannot
/// overlap with others that read the same output.
/// </summary>
[Collection("built content")]
public class ShippedDataTests(BuiltContentFixture fx)
{
    /// <summary>
    /// Takes a path relative to the data folder. A file without the marker comes back unchanged
    /// from ReferenceCipher, so callers that care about the marker have to check it themselves.
    /// </summary>
    private byte[] Plain(string rel) =>
        ReferenceCipher.Decipher(File.ReadAllBytes(Path.Combine(fx.Data, rel)), fx.Settings.CipherKey, fx.Settings.CipherIv, fx.Settings.CipherMarker);

    [Fact]
    public void Every_shipped_data_file_is_marked_and_deciphers_with_a_reference_decryptor()
    {
        var marker = Encoding.UTF8.GetBytes(fx.Settings.CipherMarker);
        var files = Directory.EnumerateFiles(fx.Data, "*", SearchOption.AllDirectories).ToArray();
        Assert.NotEmpty(files);
        foreach (var f in files)
        {
            // Turns Windows separators into slashes, or the Brief/ test below would not match
            // there and the pictures would go unchecked.
            var rel = Path.GetRelativePath(fx.Data, f).Replace('\\', '/');
            Assert.True(File.ReadAllBytes(f).AsSpan().StartsWith(marker), rel + " lacks the marker");
            // Deciphering throws on a bad length or bad padding, so this call is a check even for
            // files that are not looked at further.
            var plain = Plain(rel);
            if (rel.StartsWith("Brief/", StringComparison.Ordinal))
            {
                // Decode returns null for bytes it cannot read as a picture.
                using var bmp = SKBitmap.Decode(plain);
                Assert.NotNull(bmp);
                Assert.Equal((720, 510), (bmp.Width, bmp.Height));
            }
        }
    }

    [Fact]
    public void Level_table_has_the_game_format_and_rules()
    {
        // Despite its picture name this file holds the level table as JSON.
        using var doc = JsonDocument.Parse(Plain("Logo/logo.png"));
        var levels = doc.RootElement.GetProperty("levels").EnumerateArray().ToArray();
        Assert.Equal(fx.Settings.LevelCount, levels.Length);
        var ids = new HashSet<int>();
        var order = new List<int>();
        foreach (var l in levels)
        {
            var id = l.GetProperty("id").GetInt32();
            var level = l.GetProperty("level").GetInt32();
            // Add returns false when the id is already in the set, which makes this the uniqueness
            // check.
            Assert.True(ids.Add(id));
            Assert.True(id >= 1);
            Assert.Equal(0, l.GetProperty("from").GetInt32());
            order.Add(level);
            var diffs = l.GetProperty("diffs").EnumerateArray().ToArray();
            Assert.Equal(5, diffs.Length);
            // The values are thrown away: GetProperty and GetDouble throw when a coordinate is
            // missing or not a number, and that is the test.
            foreach (var d in diffs) { _ = d.GetProperty("x").GetDouble(); _ = d.GetProperty("y").GetDouble(); }
            Assert.True(File.Exists(Path.Combine(fx.Data, "Brief", l.GetProperty("fileA").GetString()!)));
            Assert.True(File.Exists(Path.Combine(fx.Data, "Brief", l.GetProperty("fileB").GetString()!)));
        }
        // Sorted, the level numbers must be exactly 1 to N, so gaps and repeats both fail.
        Assert.Equal(Enumerable.Range(1, levels.Length), order.Order());
        // The table itself must not list the levels in ascending order.
        Assert.NotEqual(order.Order(), order);
        Assert.DoesNotContain(ids, id => order.Contains(id));
    }

    [Fact]
    public void Shipped_pairs_keep_the_difference_rules()
    {
        using var doc = JsonDocument.Parse(Plain("Logo/logo.png"));
        foreach (var l in doc.RootElement.GetProperty("levels").EnumerateArray())
        {
            using var a = SKBitmap.Decode(Plain("Brief/" + l.GetProperty("fileA").GetString()));
            using var b = SKBitmap.Decode(Plain("Brief/" + l.GetProperty("fileB").GetString()));
            // Both pictures are brought to the same four-byte pixel format before their raw bytes
            // are handed to the rules.
            using var ra = a.Copy(SKColorType.Rgba8888);
            using var rb = b.Copy(SKColorType.Rgba8888);
            // The cast drops the fraction, so 120.7 becomes 120.
            var pts = l.GetProperty("diffs").EnumerateArray().Select(p => ((int)p.GetProperty("x").GetDouble(), (int)p.GetProperty("y").GetDouble())).ToArray();
            Assert.Null(DifferenceRules.Check(ra.GetPixelSpan(), rb.GetPixelSpan(), 720, 510, pts));
        }
    }

    [Fact]
    public void Manifest_sits_beside_the_data_and_names_each_difference()
    {
        // The manifest belongs in the output folder next to Data; a copy anywhere below Data would
        // be shipped with it.
        Assert.Empty(Directory.EnumerateFiles(fx.Data, LevelStep.ManifestFile, SearchOption.AllDirectories));
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(fx.OutDir, LevelStep.ManifestFile)));
        // The manifest writes the kinds in lower case, so the enum names are lowered before
        // comparing.
        var kinds = Enum.GetNames<DiffKind>().Select(n => n.ToLowerInvariant()).ToHashSet();
        foreach (var l in doc.RootElement.GetProperty("levels").EnumerateArray())
            foreach (var d in l.GetProperty("diffs").EnumerateArray())
                Assert.Contains(d.GetProperty("kind").GetString()!, kinds);
    }

    [Fact]
    public void Verifier_accepts_the_build()
        => Assert.Contains("ok", new Verifier(fx.Settings).Verify(fx.OutDir), StringComparison.Ordinal);

    public enum Damage { FlipByte, TruncateBlock, TruncatePartial, StripMarker }

    [Theory]
    [InlineData("Brief", Damage.FlipByte, "tampered")]
    [InlineData("Brief", Damage.TruncatePartial, "truncated")]
    [InlineData("Brief", Damage.TruncateBlock, "does not decipher")]
    [InlineData("Brief", Damage.StripMarker, "marker")]
    [InlineData("Logo", Damage.FlipByte, "tampered")]
    [InlineData("Logo", Damage.TruncatePartial, "truncated")]
    public void Verifier_refuses_damaged_files_with_a_clear_error(string folder, Damage damage, string expected)
    {
        // Damages a copy, because the other tests of the collection still need the fixture's own
        // output intact.
        var dir = fx.CopyOutput();
        // Sorting makes the choice of file the same on every file system.
        var file = Directory.EnumerateFiles(Path.Combine(dir, "Data", folder)).Order(StringComparer.Ordinal).First();
        var bytes = File.ReadAllBytes(file);
        var m = fx.Settings.CipherMarker.Length;
        // With a body of 160 bytes after the marker, FlipByte changes byte 80 and keeps the
        // length, TruncateBlock leaves 144, still whole AES blocks but without the padded last
        // one, and TruncatePartial leaves 155, which is no multiple of 16. Each therefore reaches
        // a different check in the verifier.
        bytes = damage switch
        {
            Damage.FlipByte => Flip(bytes, m + (bytes.Length - m) / 2),
            Damage.TruncateBlock => bytes[..^16],
            Damage.TruncatePartial => bytes[..^5],
            _ => bytes[m..],
        };
        File.WriteAllBytes(file, bytes);
        var e = Assert.Throws<ContentException>(() => new Verifier(fx.Settings).Verify(dir));
        Assert.Contains(Path.GetFileName(file), e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Changes the array in place and returns the same one. XOR with a non-zero value is sure to
    /// alter the byte; in CBC mode damage in the middle leaves the final padding readable, so
    /// deciphering alone would not reveal it.
    /// </summary>
    private static byte[] Flip(byte[] b, int at) { b[at] ^= 0x5A; return b; }

    [Fact]
    public void A_rebuild_without_changes_runs_no_step_and_keeps_the_files()
    {
        // Notes the write time of each output file before the second build.
        var before = Directory.EnumerateFiles(fx.OutDir, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.GetLastWriteTimeUtc);
        var said = fx.Build();
        // The phrase marks a step that really ran, so it must be missing from everything the
        // second build reports.
        Assert.DoesNotContain(said, s => s.Contains("built in", StringComparison.Ordinal));
        // A deleted file fails here as well, since GetLastWriteTimeUtc gives a date in 1601 for a
        // path that does not exist.
        foreach (var (f, t) in before) Assert.Equal(t, File.GetLastWriteTimeUtc(f));
    }
}
