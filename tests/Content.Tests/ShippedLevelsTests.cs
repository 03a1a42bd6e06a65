/*
 * Judges the full set of shipped levels rather than samples. The fixture reads the settings and
 * the level manifest once, and the tests of the class share them without changing them. Most tests
 * work on the manifest's figures and layouts alone; one deciphers and decodes each pair of
 * pictures and recomputes the difficulty from the pixels, which ties the other tests' figures to
 * what is really shown. Spearman supplies the rank correlation for the test that difficulty rises.
 */
using Content.Build;
using Content.Levels;
using SkiaSharp;

namespace Content.Tests;

/// <summary>
/// The levels the game ships, as the build made them (out/content, built with the shipped settings
/// before these tests run): a new scene every level, a difficulty that rises with the level and is
/// what the pictures hold, and every fairness rule kept by every level.
/// </summary>
public sealed class ShippedLevelsFixture
{
    /// <summary>
    /// Needs a finished build in out/content. It does not start one, and without the manifest it
    /// throws, so the tests of the class fail with the path in the message.
    /// </summary>
    public ShippedLevelsFixture()
    {
        var root = RepoRoot.Find();
        Dir = Path.Combine(root, "out", "content");
        var path = Path.Combine(Dir, LevelManifest.FileName);
        if (!File.Exists(path)) throw new InvalidOperationException("no level manifest at " + path + " (building the tests builds it)");
        Settings = BuildSettings.Load(BuildSettings.DefaultPath(root));
        Levels = LevelManifest.Read(path);
    }

    public string Dir { get; }
    public BuildSettings Settings { get; }
    public IReadOnlyList<LevelManifest.Entry> Levels { get; }
}

public class ShippedLevelsTests(ShippedLevelsFixture fx) : IClassFixture<ShippedLevelsFixture>
{
    [Fact]
    public void The_manifest_holds_every_shipped_level_with_its_theme()
    {
        // Sorted level numbers must equal 1 to the configured count, so a missing, repeated or
        // surplus level fails.
        Assert.Equal(Enumerable.Range(1, fx.Settings.LevelCount), fx.Levels.Select(l => l.Level).Order());
        // Works both ways: each known theme has to occur, and the manifest may not name an unknown
        // one.
        Assert.Equal(Theme.All.Select(t => t.Name).Order(), fx.Levels.Select(l => l.Theme).Distinct().Order());
    }

    [Fact]
    public void Difficulty_rises_with_the_level()
    {
        var rho = Spearman(fx.Levels.Select(l => (double)l.Level).ToArray(), fx.Levels.Select(l => l.Difficulty).ToArray());
        // Ranks are compared, not values, so difficulty need not grow evenly. A limit of 0.8
        // allows single levels to be easier than the one before.
        Assert.True(rho >= 0.8, $"rank correlation of difficulty and level is {rho:0.000}");
    }

    [Fact]
    public void Scenes_are_dense_and_busier_later()
    {
        // Sorted by level first, because the slices below treat the position as the level's place
        // in the game.
        var objects = fx.Levels.OrderBy(l => l.Level).Select(l => l.Objects).ToArray();
        // For an even count this takes the upper of the two middle values: of 160 levels, the 81st
        // smallest.
        var median = objects.Order().ElementAt(objects.Length / 2);
        Assert.InRange(median, 40, 80);
        // At least 1, since with fewer than ten levels the slices would be empty and Average would
        // throw. With 160 levels each slice holds 16.
        var tenth = Math.Max(1, objects.Length / 10);
        Assert.True(objects[..tenth].Average() < objects[^tenth..].Average(), "the last levels hold no more objects than the first");
    }

    [Fact]
    public void No_two_levels_share_more_than_half_of_their_zones_and_props()
        => Assert.Empty(CompositionRules.Check(fx.Levels.Select(l => (l.Level, l.Layout)).ToArray()));

    [Fact]
    public void Every_level_keeps_the_layout_rules()
        => Assert.All(fx.Levels, l => Assert.Null(FairnessRules.Check(l.Layout, l.Diffs, Scene.Width, Scene.Height)));

    [Fact]
    public void Every_pair_keeps_the_pixel_rules_and_its_difficulty_is_what_the_pictures_hold()
    {
        var cipher = new AssetCipher(fx.Settings);
        // Several threads add faults at once, so the collection must be thread-safe. Faults are
        // gathered and asserted after the loop, so one run reports each bad level.
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(fx.Levels, l =>
        {
            using var a = Picture(cipher, l.FileA);
            using var b = Picture(cipher, l.FileB);
            var points = l.Diffs.Select(d => (d.X, d.Y)).ToArray();
            var err = DifferenceRules.Check(a.GetPixelSpan(), b.GetPixelSpan(), a.Width, a.Height, points);
            // Leaves only this level's turn of the parallel loop; a pair that breaks the rules is
            // not measured.
            if (err != null) { faults.Add($"level {l.Level}: {err}"); return; }
            var measure = DifferenceRules.Measure(a.GetPixelSpan(), b.GetPixelSpan(), a.Width, a.Height, points);
            var score = Difficulty.Score(l.Objects, measure);
            // The score is worked out again from the pixels and may differ from the manifest by up
            // to 0.05.
            if (Math.Abs(score - l.Difficulty) > 0.05) faults.Add($"level {l.Level}: the manifest says difficulty {l.Difficulty}, the pictures {score}");
            // The object count went into the score just above, so a wrong count in the manifest
            // would distort both figures alike; here it is counted anew from the layout.
            if (l.Objects != l.Layout.VisibleObjects(Scene.Width, Scene.Height)) faults.Add($"level {l.Level}: object count differs from its layout");
        });
        Assert.Empty(faults);
    }

    /// <summary>
    /// Returns a new bitmap that the caller must dispose; the decoded one is released here.
    /// </summary>
    private SKBitmap Picture(AssetCipher cipher, string file)
    {
        var png = cipher.Decipher(File.ReadAllBytes(Path.Combine(fx.Dir, "Data", "Brief", file)), file);
        using var decoded = SKBitmap.Decode(png);
        return decoded.Copy(SKColorType.Rgba8888);
    }

    /// <summary>
    /// Computes the ordinary correlation of the ranks: 1 for the same order, -1 for the reverse. If
    /// all values of one input are equal the division is 0 by 0 and gives NaN, which fails the
    /// &gt;= 0.8 test.
    /// </summary>
    private static double Spearman(double[] x, double[] y)
    {
        // Equal values share the mean of their places, so their order in the input does not
        // matter. For 10, 20, 20, 30 the ranks are 1, 2.5, 2.5, 4.
        static double[] Ranks(double[] v)
        {
            var order = Enumerable.Range(0, v.Length).OrderBy(i => v[i]).ToArray();
            var r = new double[v.Length];
            // The header has no step because the body jumps past a whole group of equal values at
            // once.
            for (var i = 0; i < order.Length;)
            {
                var j = i;
                while (j + 1 < order.Length && v[order[j + 1]] == v[order[i]]) j++;
                // Places i to j are counted from 0 and ranks from 1, hence the + 1: a tie at
                // places 1 and 2 gives 3 / 2.0 + 1 = 2.5.
                for (var k = i; k <= j; k++) r[order[k]] = (i + j) / 2.0 + 1;
                i = j + 1;
            }
            return r;
        }
        var rx = Ranks(x); var ry = Ranks(y);
        var mx = rx.Average(); var my = ry.Average();
        var cov = rx.Zip(ry).Sum(p => (p.First - mx) * (p.Second - my));
        return cov / Math.Sqrt(rx.Sum(a => (a - mx) * (a - mx)) * ry.Sum(b => (b - my) * (b - my)));
    }
}
